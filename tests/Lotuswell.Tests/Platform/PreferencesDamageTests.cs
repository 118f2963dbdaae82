/*
 * Puts broken, oversized, linked or half-written files where the preference store expects its own,
 * and checks what the store reads, keeps and reports. Most tests first let the store write a main
 * file and a backup, then change the folder behind its back, call Unload and read a key, which
 * makes the store load from disk again. Others run the program headless on the same folder and
 * judge its exit code and output. The store, its write hook and the clock are static, so the
 * constructor sets them and Dispose puts them back.
 */
using System.Text;
using Lotuswell.Platform.Engine;
using Lotuswell.Tests.Window;

namespace Lotuswell.Tests.Platform;

/// <summary>Damaged, odd and hostile preference files: nothing crashes, nothing is lost, the player is told.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class PreferencesDamageTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("lw-prefs-damage-").FullName;
    readonly CapturedLog _log = new();

    public PreferencesDamageTests()
    {
        // The store stamps the names of files it puts aside, so the time is fixed before anything
        // can be loaded.
        Clock.Reset();
        Clock.Set(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
        Preferences.DataDirectory = _dir;
    }

    public void Dispose()
    {
        // The hook is static and would otherwise run during the writes of later tests.
        PreferenceFile.Step = null;
        // Moving the store to another folder first makes it finish and forget this one, so nothing
        // is written here during or after the delete.
        Preferences.DataDirectory = Path.Combine(_dir, "gone");
        _log.Dispose();
        Clock.Reset();
        Directory.Delete(_dir, true);
    }

    static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Joins raw bytes into the text, since encoding a string as UTF-8 cannot produce the invalid
    /// sequences these cases need.
    /// </summary>
    static byte[] Spliced(string before, byte[] middle, string after) => [.. Bytes(before), .. middle, .. Bytes(after)];

    /// <summary>Files the parser accepts or nearly does but the store never writes.</summary>
    public static TheoryData<string, byte[]> NotWhatTheStoreWrites => new()
    {
        { "a text with a byte that is not UTF-8", Spliced("{\"ints\":{},\"texts\":{\"LWGame\":\"sa", [0xFF], "lt\"}}") },
        { "a text with one high bit flipped", Spliced("{\"ints\":{},\"texts\":{\"LWGame\":\"s", [(byte)('a' | 0x80)], "lt\"}}") },
        { "a key with a byte that is not UTF-8", Spliced("{\"ints\":{\"b", [0xC3], "\":1},\"texts\":{}}") },
        { "a lone high surrogate in a text", Bytes("{\"ints\":{},\"texts\":{\"LWGame\":\"\\ud800\"}}") },
        { "a lone low surrogate in a key", Bytes("{\"ints\":{\"\\udc00\":1},\"texts\":{}}") },
        { "texts a list", Bytes("{\"ints\":{},\"texts\":[]}") },
        { "ints a text", Bytes("{\"ints\":\"1\",\"texts\":{}}") },
        { "texts null", Bytes("{\"ints\":{},\"texts\":null}") },
        { "ints a number", Bytes("{\"ints\":5,\"texts\":{}}") },
        { "texts missing", Bytes("{\"ints\":{}}") },
        { "ints missing", Bytes("{\"texts\":{\"LWGame\":\"x\"}}") },
        { "no sections", Bytes("{}") },
        { "a near-miss section name", Bytes("{\"ints\":{},\"Texts\":{\"LWGame\":\"x\"}}") },
        { "a section twice", Bytes("{\"ints\":{},\"texts\":{},\"texts\":{}}") },
    };

    /// <summary>
    /// Each case must be refused as a whole, not repaired. The flipped bit, for example, turns 'a'
    /// (0x61) into 0xE1, which opens a three-byte sequence that the following 'l' cannot continue;
    /// a lenient decoder would put a replacement character there and quietly change the save.
    /// </summary>
    [Theory]
    [MemberData(nameof(NotWhatTheStoreWrites))]
    public void AFileThatIsNotWhatTheStoreWritesIsKeptAsideAndTheBackupUsed(string kind, byte[] broken)
    {
        // Each flush replaces the main file and keeps the one before as the backup, so two rounds
        // leave newer-save in the main file and good-save in the backup.
        Preferences.SetString("LWGame", "good-save");
        Preferences.Flush();
        Preferences.SetString("LWGame", "newer-save");
        Preferences.Flush();
        File.WriteAllBytes(Preferences.FilePath, broken);
        // Drops the values held in memory; without this the read below would still answer
        // newer-save and never touch the broken file.
        Preferences.Unload();

        Assert.True(Preferences.GetString("LWGame") == "good-save", kind);
        var aside = Assert.Single(Directory.GetFiles(_dir, "preferences.json.unreadable-*"));
        // The copy put aside has to match byte for byte, so that nothing in it is lost for a later
        // rescue by hand.
        Assert.Equal(broken, File.ReadAllBytes(aside));
        Assert.Contains("last good copy", Assert.Single(Preferences.Problems));
        Assert.Contains(_log, l => l.StartsWith("error: preferences:", StringComparison.Ordinal));
        Assert.DoesNotContain(_log, l => l.Contains("salt"));
        Preferences.Unload();
        Assert.Empty(Preferences.Problems);
    }

    /// <summary>Main file damaged or missing, and the backup damaged too (null: no main file).</summary>
    public static TheoryData<byte[]?, byte[]> BothDamaged => new()
    {
        { Bytes("{\"ints\":{},\"texts\":{\"k\":\"\\ud800\"}}"), Bytes("{\"ints\":{},\"texts\":{\"k\":\"\\udfff\"}}") },
        { null, Bytes("{\"ints\":{},\"texts\":{\"k\":\"\\ud800\"}}") },
        { null, Spliced("{\"ints\":{},\"texts\":{\"k\":\"", [0xE2, 0x28, 0xA1], "\"}}") },
        { Bytes("{\"ints\":{},\"texts\":[]}"), Bytes("{\"ints\":[],\"texts\":{}}") },
    };

    /// <summary>
    /// A null main stands for a missing file, which leads to the backup by another way than a
    /// damaged one does. In both cases the unreadable backup must be put aside too, not written
    /// over by the fresh start.
    /// </summary>
    [Theory]
    [MemberData(nameof(BothDamaged))]
    public void WithTheBackupDamagedTooTheGameStartsAfreshAndKeepsBothFiles(byte[]? main, byte[] bak)
    {
        Directory.CreateDirectory(_dir);
        if (main != null) File.WriteAllBytes(Preferences.FilePath, main);
        File.WriteAllBytes(Preferences.FilePath + ".bak", bak);
        Preferences.Unload();

        Assert.False(Preferences.HasKey("k"));
        // One message for the player, even when two files were unreadable.
        Assert.StartsWith("Your saved data could not be read", Assert.Single(Preferences.Problems));
        // Main file and backup are put aside under the same name pattern and perhaps within the
        // same second, so their names still have to differ or one would replace the other.
        var kept = Directory.GetFiles(_dir, "preferences.json.unreadable-*").Select(File.ReadAllBytes).ToList();
        Assert.Equal(main == null ? 1 : 2, kept.Count);
        Assert.Contains(kept, k => k.SequenceEqual(bak));
        if (main != null) Assert.Contains(kept, k => k.SequenceEqual(main));
    }

    [Fact]
    public void BothFilesDamagedWithUndecodableTextStartTheWholeProgram()
    {
        // The main file is plain ASCII and well-formed as JSON, but its escape is half a surrogate
        // pair and fails only when the text is decoded. The backup holds an overlong sequence that
        // UTF-8 forbids, so it fails at the byte level.
        File.WriteAllText(Preferences.FilePath, "{\"ints\":{},\"texts\":{\"LWGame\":\"\\ud800\"}}");
        File.WriteAllBytes(Preferences.FilePath + ".bak", Spliced("{\"ints\":{},\"texts\":{\"LWGame\":\"", [0xC0, 0xAF], "\"}}"));

        // A decoding error that escaped the store during start-up would show here as an exit code
        // other than 0.
        var (code, output) = WindowRun.RunHeadless("--headless", "--frames", "30", "--data-dir", _dir);

        Assert.True(code == 0, output);
        Assert.Equal(2, Directory.GetFiles(_dir, "preferences.json.unreadable-*").Length);
        Assert.Contains("preferences: the backup could not be read", output);
    }

    /// <summary>A good save of coins 4321 as the store writes it.</summary>
    byte[] GoodFile()
    {
        // The value is itself JSON, stored as one text. The number 4321 is what later checks look
        // for to tell that this save came through.
        Preferences.SetString("LWGame", "{\"nt\":2,\"c\":4321}");
        Preferences.Flush();
        // Read only after the flush, when the write is complete, and before the files are deleted
        // below.
        var bytes = File.ReadAllBytes(Preferences.FilePath);
        // The store leaves the folder before its files go, so this process cannot write them back
        // while the test lays out its own.
        Preferences.DataDirectory = Path.Combine(_dir, "gone");
        File.Delete(Path.Combine(_dir, "preferences.json"));
        File.Delete(Path.Combine(_dir, "preferences.json.bak"));
        return bytes;
    }

    /// <summary>
    /// The kind selects both the folder laid out before the run and the checks after it, so a new
    /// case needs a branch in both switches. Without one it falls into the default, which belongs
    /// to the file that cannot be moved aside.
    /// </summary>
    [Theory]
    [InlineData("a wrong-typed section beside a good backup")]
    [InlineData("a byte-order mark")]
    [InlineData("a link planted as the temporary file")]
    [InlineData("a damaged file that cannot be moved aside")]
    public void DamagedDataFoldersStartTheWholeProgram(string kind)
    {
        var good = GoodFile();
        var main = Path.Combine(_dir, "preferences.json");
        var victim = Path.Combine(_dir, "victim");
        switch (kind)
        {
            case "a wrong-typed section beside a good backup":
                File.WriteAllText(main, "{\"ints\":{},\"texts\":[]}");
                File.WriteAllBytes(main + ".bak", good);
                break;
            case "a byte-order mark":
                // The mark is put before otherwise good bytes. It has to be skipped, not taken for
                // damage.
                File.WriteAllBytes(main, [0xEF, 0xBB, 0xBF, .. good]);
                break;
            case "a link planted as the temporary file":
                File.WriteAllBytes(main, good);
                File.WriteAllText(victim, "keep me");
                // The link sits at the name the store writes to before it replaces the main file.
                // Opening it for writing would follow the link and overwrite the victim.
                File.CreateSymbolicLink(main + ".tmp", victim);
                break;
            // The stamp in the name has a resolution of one second, so ten folders cover the
            // current second and the nine after it. The program has to try its move within that
            // time, and a file cannot be renamed onto a folder.
            default:
                File.WriteAllText(main, "{broken");
                File.WriteAllBytes(main + ".bak", good);
                // Folders in the way of the names it would be moved to over the next seconds (permissions do not bind root).
                for (int s = 0; s < 10; s++)
                    Directory.CreateDirectory(main + ".unreadable-" + DateTime.UtcNow.AddSeconds(s).ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture));
                break;
        }

        var (code, output) = WindowRun.RunHeadless("--headless", "--frames", "40", "--data-dir", _dir);

        // Passing the output as the message shows what the program printed when it ends with
        // another code.
        Assert.True(code == 0, output);
        switch (kind)
        {
            case "a wrong-typed section beside a good backup":
                Assert.Equal("{\"ints\":{},\"texts\":[]}", File.ReadAllText(Assert.Single(Directory.GetFiles(_dir, "preferences.json.unreadable-*"))));
                // The run wrote the state recovered from the backup into a new main file.
                Assert.Contains("4321", File.ReadAllText(main));
                break;
            case "a byte-order mark":
                // Nothing was put aside, so the marked file was accepted directly and not rescued
                // by a backup.
                Assert.Empty(Directory.GetFiles(_dir, "preferences.json.unreadable-*"));
                Assert.Contains("4321", File.ReadAllText(main));
                break;
            case "a link planted as the temporary file":
                Assert.Equal("keep me", File.ReadAllText(victim));
                Assert.Contains("4321", File.ReadAllText(main));
                break;
            default:
                Assert.Contains("using the backup copy, read only", output);
                // As the damaged file could not be put aside, both it and the backup must be
                // unchanged after the run, which is what read only means here.
                Assert.Equal("{broken", File.ReadAllText(main));
                Assert.Equal(good, File.ReadAllBytes(main + ".bak"));
                break;
        }
    }

    [Fact]
    public void AFileStartingWithAByteOrderMarkIsRead()
    {
        // The accented letter takes two bytes in UTF-8, so the check covers decoding after the
        // mark as well as skipping it.
        File.WriteAllBytes(Preferences.FilePath, [0xEF, 0xBB, 0xBF, .. Bytes("{\"ints\":{\"n\":4},\"texts\":{\"k\":\"é\"}}")]);
        Preferences.Unload();

        Assert.Equal(4, Preferences.GetInt("n"));
        Assert.Equal("é", Preferences.GetString("k"));
        Assert.Empty(Preferences.Problems);
        Assert.Empty(Directory.GetFiles(_dir, "*.unreadable-*"));
    }

    [Fact]
    public void AFileFarLargerThanAnySaveIsKeptAsideUnread()
    {
        Preferences.SetString("k", "good");
        Preferences.Flush();
        Preferences.SetString("k", "newer");
        Preferences.Flush();
        // OpenWrite does not truncate, so the file still begins with the valid save and is
        // stretched to one byte over the limit, the smallest size that must be refused.
        using (var f = File.OpenWrite(Preferences.FilePath)) f.SetLength(PreferenceFile.MaxBytes + 1);
        Preferences.Unload();

        Assert.Equal("good", Preferences.GetString("k"));
        // The unchanged length shows that the file was moved as it was, neither shortened nor
        // rewritten.
        Assert.Equal(PreferenceFile.MaxBytes + 1, new FileInfo(Assert.Single(Directory.GetFiles(_dir, "preferences.json.unreadable-*"))).Length);
        Assert.Contains(_log, l => l.Contains("larger than"));
    }

    [Fact]
    public void APipeInPlaceOfTheFileNeverBlocksTheStart()
    {
        // Opening a pipe for reading waits until somebody opens it for writing, which nobody does
        // here. A store that simply opened the path would hang this test instead of failing it.
        using (var mk = System.Diagnostics.Process.Start("mkfifo", Preferences.FilePath)) mk.WaitForExit();
        Preferences.Unload();

        Assert.False(Preferences.HasKey("k"));
        Assert.Single(Preferences.Problems);
        Assert.Single(Directory.GetFiles(_dir, "preferences.json.unreadable-*"));
    }

    /// <summary>
    /// The two names are the temporary files for the main file and for the backup; a write that
    /// replaces both passes through each of them.
    /// </summary>
    [Theory]
    [InlineData("preferences.json.tmp")]
    [InlineData("preferences.json.bak.tmp")]
    public void ALinkPlantedWhereTheStoreWritesIsReplacedNeverFollowed(string planted)
    {
        var victim = Path.Combine(_dir, "victim");
        File.WriteAllText(victim, "keep me");
        // The victim is readable by all, so the test also notices a change of permissions made
        // through the link, not just a change of content.
        File.SetUnixFileMode(victim, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        // A first save has to exist before the link is planted, so that the next write has a
        // previous file to turn into the backup.
        Preferences.SetString("k", "one");
        Preferences.Flush();
        File.CreateSymbolicLink(Path.Combine(_dir, planted), victim);

        Preferences.SetString("k", "two");
        Preferences.Flush();

        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead, File.GetUnixFileMode(victim));
        Preferences.Unload();
        Assert.Equal("two", Preferences.GetString("k"));
        Assert.Contains("one", File.ReadAllText(Preferences.FilePath + ".bak"));
    }

    /// <summary>
    /// The two contents lead down different paths: the first is unreadable and has to be put aside,
    /// the second loads normally and is then replaced.
    /// </summary>
    [Theory]
    [InlineData("{broken")]
    [InlineData("{\"ints\":{},\"texts\":{\"k\":\"v\"}}")]
    public void ALinkedPreferenceFileNeverChangesItsTarget(string content)
    {
        var open = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        var victim = Path.Combine(_dir, "victim.json");
        File.WriteAllText(victim, content);
        File.SetUnixFileMode(victim, open);
        File.CreateSymbolicLink(Preferences.FilePath, victim);
        Preferences.Unload();

        // Two rounds, because the first write meets the link as the main file and the second has
        // to turn that result into the backup.
        Preferences.SetString("k", "mine");
        Preferences.Flush();
        Preferences.SetString("k", "mine again");
        Preferences.Flush();

        Assert.Equal(content, File.ReadAllText(victim));
        Assert.Equal(open, File.GetUnixFileMode(victim));
        // LinkTarget is null for an ordinary file, so the store has replaced the link itself.
        Assert.Null(new FileInfo(Preferences.FilePath).LinkTarget);
    }

    [Fact]
    public void AKillAtAnyStepOfAWriteLeavesTheNewestOrPreviousStateAndAReadableBackup()
    {
        Preferences.SetString("k", "v1");
        Preferences.Flush();
        Preferences.SetString("k", "v2");
        Preferences.Flush();
        var snapshots = new List<Dictionary<string, byte[]>>();
        // The hook runs at each step of a replacement and copies every file then in the folder,
        // which is what a process killed at that moment would leave.
        PreferenceFile.Step = () => snapshots.Add(Directory.GetFiles(_dir).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes));
        Preferences.SetString("k", "v3");
        // The flush returns when the write is done, so the list is complete before it is read.
        Preferences.Flush();
        PreferenceFile.Step = null;
        // Without a snapshot the loop below would check nothing and still pass.
        Assert.NotEmpty(snapshots);

        foreach (var (files, step) in snapshots.Select((s, i) => (s, i)))
        {
            // The run stopped here; the next start reads what was left.
            var left = Path.Combine(_dir, "after-kill-" + step);
            // Each snapshot gets a folder of its own, so what the store repairs or writes for one
            // step cannot help the next.
            Directory.CreateDirectory(left);
            foreach (var (name, bytes) in files) File.WriteAllBytes(Path.Combine(left, name), bytes);
            Preferences.DataDirectory = left;

            // v2 if the run stopped before the new file took the main name, v3 if after. The value
            // v1 would mean that a finished save was lost.
            Assert.Contains(Preferences.GetString("k"), new[] { "v2", "v3" });
            Assert.Empty(Preferences.Problems);
            Assert.True(files.ContainsKey("preferences.json.bak"), $"no backup after step {step}");
            var ints = new Dictionary<string, long>();
            var texts = new Dictionary<string, string>();
            // Parsed directly, because a load that finds a good main file would not show whether
            // the backup is readable.
            Assert.True(PreferenceFile.TryParse(files["preferences.json.bak"], ints, texts, out _));
            Assert.Contains(texts["k"], new[] { "v1", "v2" });
        }
    }
}
