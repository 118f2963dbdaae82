using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.UI;
using Xunit.Abstractions;

namespace Lotuswell.Tests.Core.Game;

/// <summary>
/// Thousands of damaged preference files, each started as the game starts and run into its first habitat:
/// nothing escapes, nothing hangs, and every file is either read whole or kept aside byte for byte with
/// the player told. Seeded, so a failing case comes back the same.
/// </summary>
public sealed class PreferencesFuzzTests(ITestOutputHelper output)
{
    const int Cases = 2000;
    const int Seed = 20261229;
    static readonly TimeSpan HangAfter = TimeSpan.FromSeconds(20);

    [Fact]
    public void DamagedPreferenceFilesNeverCrashHangOrLoseTheirBytes()
    {
        var seed = SeedFile();
        var random = new Random(Seed);
        int keptAside = 0, readWhole = 0;
        var failures = new List<string>();
        var clock = Stopwatch.StartNew();

        for (int i = 0; i < Cases && failures.Count < 5; i++)
        {
            var (kind, bytes) = Mutate(seed, random);
            // Half the cases have the good previous copy beside the damaged file.
            bool withBackup = random.Next(2) == 0;
            string? failure = null;
            bool aside = false;
            var run = new Thread(() =>
            {
                try { failure = RunCase(bytes, withBackup ? seed : null, out aside); }
                catch (Exception e) { failure = "escaped: " + e; }
            }, 16 << 20);
            run.Start();
            if (!run.Join(HangAfter)) { failures.Add($"case {i} ({kind}): hung"); break; }
            if (failure != null) failures.Add($"case {i} ({kind}, backup {withBackup}): {failure}");
            else if (aside) keptAside++;
            else readWhole++;
        }

        output.WriteLine($"{Cases} cases in {clock.Elapsed.TotalSeconds:F1} s: {readWhole} read whole, {keptAside} kept aside, {failures.Count} failed");
        Assert.True(failures.Count == 0, string.Join("\n", failures));
        Assert.Equal(Cases, readWhole + keptAside);
        Assert.True(keptAside > Cases / 4 && readWhole > Cases / 10, $"the mutations should reach both outcomes: {readWhole} read, {keptAside} kept aside");
    }

    /// <summary>A real player's file as the store writes it: the golden save, its sets and a few integers.</summary>
    static byte[] SeedFile()
    {
        var dir = Directory.CreateTempSubdirectory("lw-fuzz-seed-").FullName;
        try
        {
            Preferences.DataDirectory = dir;
            Preferences.SetInt("batterySaver", 0);
            Preferences.SetString(Player.SetsKey, GameDriver.Fixture("golden-sets.json"));
            Preferences.SetString(Player.SaveKey, GameDriver.Fixture("golden-save.json"));
            Preferences.Flush();
            return File.ReadAllBytes(Preferences.FilePath);
        }
        finally
        {
            Preferences.DataDirectory = Path.Combine(dir, "gone");
            Directory.Delete(dir, true);
        }
    }

    /// <summary>Starts the game on the file (and backup) and checks what became of it; null when all is well.</summary>
    static string? RunCase(byte[] file, byte[]? backup, out bool keptAside)
    {
        keptAside = false;
        using var run = new GameDriver().PrepareThenStart(dir =>
        {
            File.WriteAllBytes(Path.Combine(dir, "preferences.json"), file);
            if (backup != null) File.WriteAllBytes(Path.Combine(dir, "preferences.json.bak"), backup);
        });
        run.Frames(40);
        var aside = Directory.GetFiles(run.Dir, "preferences.json.unreadable-*");
        var told = LWDialogQueue.dialogs.Select(d => d.messageText).Append(LWDialogQueue.currentDialog()?.messageText ?? "").ToList();
        var failed = run.LogLines.FirstOrDefault(l => l.Contains(" failed: System.", StringComparison.Ordinal));
        if (failed != null) return "a step failed: " + failed;
        // The seed is a level-7 player; a new player's two starters at level 1 is the game started afresh.
        bool afresh = Player.userLevel == 1 && Player.allFrogs().Count == 2;
        if (aside.Length == 0)
        {
            // Read whole: then a save that could not be read whole is itself kept and told, and none is lost unsaid.
            bool told2 = told.Any(t => t.Contains("saved game", StringComparison.Ordinal));
            if (Preferences.Keys.Any(k => k.StartsWith(Player.UnreadableKeyPrefix, StringComparison.Ordinal)) && !told2)
                return "the save was kept aside without a word";
            // A file read whole that holds no save (say "texts": {}) is a first start, rightly without a word.
            if (afresh && !told2 && HoldsASave(file)) return "a new game was started without a word";
            return null;
        }
        keptAside = true;
        if (!aside.Any(a => File.ReadAllBytes(a).AsSpan().SequenceEqual(file))) return "the damaged file was not kept byte for byte";
        if (!told.Any(t => t.StartsWith("Your saved data could not be read", StringComparison.Ordinal))) return "the player was not told: " + string.Join(" | ", told);
        if (backup != null && afresh) return "the good backup was not used";
        return null;
    }

    static bool HoldsASave(byte[] file)
    {
        try { return JsonNode.Parse(file)?["texts"]?[Player.SaveKey] is JsonValue; }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException) { return true; }
    }

    static readonly string[] WrongValues = ["[]", "{}", "null", "true", "\"x\"", "1", "-1", "1e400", "99999999999999999999", "[[[]]]"];
    static readonly string[] Surrogates = ["\\ud800", "\\udfff", "\\ud83d", "\\\\ud800", "\\\\udc00x"];

    /// <summary>One value of the file, or of the save inside it, replaced by one of another kind; the rest stays valid JSON.</summary>
    static (string Kind, byte[] Bytes) WrongType(byte[] seed, Random random)
    {
        var root = JsonNode.Parse(seed)!.AsObject();
        JsonNode Wrong() => JsonNode.Parse(WrongValues[random.Next(WrongValues.Length)])!;
        string kind;
        switch (random.Next(4))
        {
            case 0:
            {
                var section = random.Next(2) == 0 ? "ints" : "texts";
                root[section] = random.Next(3) == 0 ? null : Wrong();
                kind = "section " + section;
                break;
            }
            case 1:
            {
                if (random.Next(2) == 0) root.Remove(random.Next(2) == 0 ? "ints" : "texts");
                else root[random.Next(2) == 0 ? "Texts" : "extra"] = new JsonObject();
                kind = "sections";
                break;
            }
            case 2:
            {
                var section = root[random.Next(2) == 0 ? "ints" : "texts"]!.AsObject();
                var key = section.Select(p => p.Key).ElementAt(random.Next(section.Count));
                section[key] = Wrong();
                kind = "entry " + key;
                break;
            }
            default:
            {
                var texts = root["texts"]!.AsObject();
                var save = JsonNode.Parse(texts[Player.SaveKey]!.GetValue<string>())!.AsObject();
                var key = save.Select(p => p.Key).ElementAt(random.Next(save.Count));
                save[key] = random.Next(4) == 0 ? null : Wrong();
                texts[Player.SaveKey] = save.ToJsonString();
                kind = "save member " + key;
                break;
            }
        }
        return ("wrong type: " + kind, Encoding.UTF8.GetBytes(root.ToJsonString()));
    }

    static (string Kind, byte[] Bytes) Mutate(byte[] seed, Random random)
    {
        var text = Encoding.UTF8.GetString(seed);
        switch (random.Next(8))
        {
            case 0:
            {
                var b = (byte[])seed.Clone();
                for (int n = random.Next(1, 4); n > 0; n--) b[random.Next(b.Length)] ^= (byte)(1 << random.Next(8));
                return ("bit flips", b);
            }
            case 1:
            {
                var b = (byte[])seed.Clone();
                // Inside a text: a high bit makes bytes that are not UTF-8.
                int at = text.IndexOf("\"LWGame\"", StringComparison.Ordinal) + random.Next(12, 2000);
                b[Math.Min(at, b.Length - 3)] |= 0x80;
                return ("high bit in a text", b);
            }
            case 2: return ("truncated", seed[..random.Next(seed.Length)]);
            case 3: return WrongType(seed, random);
            case 4:
            {
                int at = random.Next(text.Length);
                return ("surrogate", Encoding.UTF8.GetBytes(text[..at] + Surrogates[random.Next(Surrogates.Length)] + text[at..]));
            }
            case 5:
            {
                int depth = random.Next(2) == 0 ? random.Next(60, 200) : random.Next(1000, 20000);
                var nest = new string('[', depth) + new string(']', depth);
                bool inSave = random.Next(2) == 0;
                var anchor = inSave ? "\\\"tips\\\":" : "\"ints\": ";
                int at = text.IndexOf(anchor, StringComparison.Ordinal) + anchor.Length;
                return ("deep nesting", Encoding.UTF8.GetBytes(text[..at] + nest + "," + text[at..]));
            }
            case 6:
            {
                var huge = random.Next(3) switch
                {
                    0 => "\"" + new string('z', random.Next(100_000, 3_000_000)) + "\"",
                    1 => new string('9', random.Next(30, 100_000)),
                    _ => "1e" + random.Next(300, 100_000).ToString(System.Globalization.CultureInfo.InvariantCulture),
                };
                bool inSave = random.Next(2) == 0;
                var anchor = inSave ? "\\\"c\\\":" : "\"batterySaver\": ";
                int at = text.IndexOf(anchor, StringComparison.Ordinal) + anchor.Length;
                int end = text.IndexOfAny([',', '}'], at);
                if (inSave) huge = huge.Replace("\"", "\\\"");
                return ("huge value", Encoding.UTF8.GetBytes(text[..at] + huge + text[end..]));
            }
            default:
            {
                // Several small edits at once: bytes dropped, doubled or replaced.
                var b = new List<byte>(seed);
                for (int n = random.Next(1, 6); n > 0 && b.Count > 1; n--)
                {
                    int at = random.Next(b.Count);
                    switch (random.Next(3))
                    {
                        case 0: b.RemoveAt(at); break;
                        case 1: b.Insert(at, b[at]); break;
                        default: b[at] = (byte)random.Next(256); break;
                    }
                }
                return ("edits", b.ToArray());
            }
        }
    }
}
