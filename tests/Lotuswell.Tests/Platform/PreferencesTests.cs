/*
 * Checks the preference store through its files: values survive a reload, files are private to
 * their owner, and an unreadable or missing main file gives way to the backup. The usual pattern
 * is to set and flush twice, so that the main file holds the newest value and the backup the one
 * before, then to damage the folder, drop the store's memory with Reload and read again. The store
 * and the clock are static; each test gets its own folder and a fixed time, and Dispose moves the
 * store away before the folder is deleted.
 */
using Lotuswell.Platform.Engine;

namespace Lotuswell.Tests.Platform;
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class PreferencesTests : IDisposable
{
    /// <summary>
    /// Only a name at this point: the folder is not created here, so the first flush has to make
    /// it, and a test that writes a file by hand must create it first.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "lw-prefs-" + Guid.NewGuid().ToString("N"));
    readonly CapturedLog _log = new();

    public PreferencesTests()
    {
        Clock.Reset();
        // This time reappears as 20260301T120000Z in the names of files put aside, which two tests
        // rely on.
        Clock.Set(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
        Preferences.DataDirectory = _dir;
    }

    public void Dispose()
    {
        // The store has to let go of the folder before it is deleted, or a late write could bring
        // it back.
        Preferences.DataDirectory = Path.Combine(_dir, "gone");
        _log.Dispose();
        Clock.Reset();
        // A folder never created would make the delete throw.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    /// <summary>
    /// Reads nothing itself; it empties the store's memory, so the next call on Preferences loads
    /// from disk as a new start would.
    /// </summary>
    static void Reload() => Preferences.Unload();

    [Fact]
    public void ValuesSurviveARestartAndKindsReplaceEachOther()
    {
        Preferences.SetInt("batterySaver", 1);
        Preferences.Flush();
        Preferences.SetString("LWGame", "{\"l\":3}");
        Preferences.Flush();
        // One key is given first a text and then a number. A key has one kind at a time, so after
        // the reload GetInt gives 7 while GetString falls back to its default.
        Preferences.SetString("flip", "text");
        Preferences.Flush();
        Preferences.SetInt("flip", 7);
        Preferences.Flush();
        Assert.Equal("{\"l\":3}", Preferences.GetString("LWGame"));

        Reload();
        Assert.Equal(1, Preferences.GetInt("batterySaver"));
        Assert.Equal("{\"l\":3}", Preferences.GetString("LWGame"));
        Assert.Equal(7, Preferences.GetInt("flip"));
        Assert.Equal("none", Preferences.GetString("flip", "none"));
        Assert.False(Preferences.HasKey("missing"));
        Assert.Equal(-4, Preferences.GetInt("missing", -4));
        Assert.Empty(Preferences.Problems);

        // The removal has to reach the disk too, or the key would come back with the reload.
        Preferences.DeleteKey("flip");
        Preferences.Flush();
        Reload();
        Assert.False(Preferences.HasKey("flip"));
    }

    [Fact]
    public void FilesAreOwnerOnlyAndThePreviousGoodCopyIsKept()
    {
        Preferences.SetString("k", "one");
        Preferences.Flush();
        Preferences.SetString("k", "two");
        Preferences.Flush();
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Preferences.FilePath));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Preferences.FilePath + ".bak"));
        // The backup is the whole previous file, one save behind the main file.
        Assert.Contains("one", File.ReadAllText(Preferences.FilePath + ".bak"));
        Assert.Contains("two", File.ReadAllText(Preferences.FilePath));
        // The temporary file is renamed or removed, so none is left after a finished write.
        Assert.False(File.Exists(Preferences.FilePath + ".tmp"));
    }

    [Fact]
    public void AFileCopiedInOpenForAllBecomesOwnerOnlyAlsoAsTheBackup()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(Preferences.FilePath, "{\"ints\":{},\"texts\":{\"LWGame\":\"{\\\"playerS\\\":\\\"SALT\\\"}\"}}");
        // Adds read access for group and others to whatever mode the new file got, so the starting
        // point is open whatever the umask is.
        File.SetUnixFileMode(Preferences.FilePath, File.GetUnixFileMode(Preferences.FilePath) | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        Reload();
        Preferences.SetInt("batterySaver", 1);
        Preferences.Flush();
        // The backup descends from the file that was copied in, so it carries the same private
        // text and must not keep the open mode.
        Assert.Contains("SALT", File.ReadAllText(Preferences.FilePath + ".bak"));
        foreach (var file in new[] { Preferences.FilePath, Preferences.FilePath + ".bak" })
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
    }

    /// <summary>
    /// The torn and the mistyped case carry the word SALT, which the test then looks for in the
    /// log; the others fail before any content is reached.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\":{},\"texts\":{\"LWGame\":\"{\\\"playerS\\\":\\\"SALT")]   // torn mid-write
    [InlineData("")]                                                                     // empty
    [InlineData("\0\0\0\0")]                                                             // zeroed blocks
    [InlineData("[1,2]")]                                                                // not an object
    [InlineData("{\"ints\":{\"a\":\"SALTy\"},\"texts\":{}}")]                              // mistyped value
    public void AnUnreadableFileIsKeptAsideAndTheBackupUsed(string broken)
    {
        Preferences.SetString("LWGame", "good-save");
        Preferences.Flush();
        Preferences.SetString("LWGame", "newer-save");
        Preferences.Flush();
        File.WriteAllText(Preferences.FilePath, broken);
        Reload();

        Assert.Equal("good-save", Preferences.GetString("LWGame"));
        var aside = Directory.GetFiles(_dir, "preferences.json.unreadable-*");
        Assert.Single(aside);
        // The stamp comes from the clock set in the constructor and is in UTC, so the name can be
        // checked exactly.
        Assert.EndsWith("unreadable-20260301T120000Z", aside[0]);
        Assert.Equal(broken, File.ReadAllText(aside[0]));
        Assert.Single(Preferences.Problems);
        Assert.Contains(_log, l => l.StartsWith("error: preferences:"));
        // A parser message that quotes the offending value would put part of the save into the
        // log.
        Assert.DoesNotContain(_log, l => l.Contains("SALT"));
        // The recovered state is written back, so the next start reads it without problems.
        Reload();
        Assert.Equal("good-save", Preferences.GetString("LWGame"));
        Assert.Empty(Preferences.Problems);
    }

    [Fact]
    public void WithBothFilesUnreadableNothingIsLostAndThePlayerIsTold()
    {
        Preferences.SetString("k", "v1");
        Preferences.Flush();
        Preferences.SetString("k", "v2");
        Preferences.Flush();
        // Both files now break off in the middle, so neither can be used and both have to be put
        // aside.
        File.WriteAllText(Preferences.FilePath, "{");
        File.WriteAllText(Preferences.FilePath + ".bak", "{\"ints\":");
        Reload();

        Assert.False(Preferences.HasKey("k"));
        Assert.Equal(2, Directory.GetFiles(_dir, "preferences.json.unreadable-*").Length);
        Assert.Single(Preferences.Problems);
        // Clears the messages without a reload, for a player who has already been told.
        Preferences.ClearProblems();
        Assert.Empty(Preferences.Problems);
    }

    [Fact]
    public void AnUnreadableFileThatCannotBeMovedAsideIsNeverWrittenOver()
    {
        // After two rounds the backup holds v0, the value expected once the main file is broken.
        Preferences.SetString("k", "v0");
        Preferences.Flush();
        Preferences.SetString("k", "v1");
        Preferences.Flush();
        File.WriteAllText(Preferences.FilePath, "{broken");
        // A folder in the way makes the move fail even where permissions do not bind.
        Directory.CreateDirectory(Preferences.FilePath + ".unreadable-20260301T120000Z");
        Reload();

        // The readable backup is played on, read only.
        Assert.Equal("v0", Preferences.GetString("k"));
        // The changes are accepted and readable for this run, but neither flush may touch the
        // broken file or the backup, which are the last copies of the player's data.
        Preferences.SetString("k", "fresh");
        Preferences.Flush();
        Preferences.SetString("k", "fresher");
        Preferences.Flush();
        Assert.Equal("fresher", Preferences.GetString("k"));
        Assert.Equal("{broken", File.ReadAllText(Preferences.FilePath));
        Assert.Contains("v0", File.ReadAllText(Preferences.FilePath + ".bak"));
        // One message covers the failed move and both flushes that wrote nothing.
        Assert.Single(Preferences.Problems);
        Assert.Contains("will not be kept", Preferences.Problems[0]);
    }

    [Fact]
    public void AMissingMainFileFallsBackToTheBackup()
    {
        Preferences.SetString("k", "v1");
        Preferences.Flush();
        Preferences.SetString("k", "v2");
        Preferences.Flush();
        File.Delete(Preferences.FilePath);
        Reload();
        // The backup is one save behind, so v1 comes back and v2 is gone with the deleted file.
        Assert.Equal("v1", Preferences.GetString("k"));
        // Nothing was set since the load, yet the recovered state has to end up in a main file
        // again.
        Preferences.Flush();
        Assert.True(File.Exists(Preferences.FilePath));
    }

    [Fact]
    public void AnUnwritableFolderKeepsValuesInMemoryAndReportsOnce()
    {
        Preferences.SetString("k", "v1");
        Preferences.Flush();
        // Read and execute leave existing files readable but allow no file to be created, renamed
        // or deleted in the folder, which every replacement needs.
        File.SetUnixFileMode(_dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            // When the probe succeeds the mode has no effect and the test ends early, having
            // checked nothing further.
            if (File.Exists(Path.Combine(_dir, "probe")) || CanWrite(_dir)) return; // running as root: permissions do not bind
            Preferences.SetString("k", "v2");
            Preferences.Flush();
            Preferences.SetString("k", "v3");
            Preferences.Flush();
            Assert.Equal("v3", Preferences.GetString("k"));
            // Two writes fail for the same reason, and the player is told once.
            Assert.Single(Preferences.Problems);
        }
        finally { File.SetUnixFileMode(_dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute); }
    }

    /// <summary>
    /// Tries a real write, since the mode bits alone do not tell whether they bind this user. It
    /// deletes its probe again and counts both access and other I/O errors as no.
    /// </summary>
    static bool CanWrite(string dir)
    {
        try { File.WriteAllText(Path.Combine(dir, "probe"), ""); File.Delete(Path.Combine(dir, "probe")); return true; }
        catch (UnauthorizedAccessException) { return false; }
        catch (IOException) { return false; }
    }
}
