/*
 * Writes settings files with undecodable text, a byte order mark, excess size or embedded line
 * breaks into a temporary folder, loads them through Settings, and checks the values read back and
 * the captured log. Settings is static, so it is reset before and after each test, and the folder
 * is deleted at the end. One test goes further and starts the program headless on such a folder.
 */
using System.Text;
using Lotuswell.Platform.Engine;
using Lotuswell.Tests.Window;

namespace Lotuswell.Tests.Platform;

/// <summary>Damaged and hostile settings files: the rest is read, the defaults stand in, the log stays one line a message.</summary>
public sealed class SettingsDamageTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("lw-settings-damage-").FullName;
    readonly CapturedLog _log = new();

    public SettingsDamageTests()
    {
        Settings.Reset();
    }

    public void Dispose()
    {
        Settings.Reset();
        _log.Dispose();
        Directory.Delete(_dir, true);
    }

    string FilePath => Path.Combine(_dir, Settings.FileName);

    /// <summary>
    /// The first two files are plain ASCII: the doubled backslash leaves a JSON escape in the file,
    /// so the surrogate appears only when the string is unescaped. The third holds a raw 0xFF, a
    /// byte that UTF-8 never uses. The web.host entry follows the bad one to show that reading goes
    /// on after it.
    /// </summary>
    public static TheoryData<string, byte[]> Undecodable => new()
    {
        { "a lone surrogate in a value", Encoding.UTF8.GetBytes("{\"sync.host\":\"\\ud800\",\"web.host\":\"https://web.example\"}") },
        { "a lone surrogate in a name", Encoding.UTF8.GetBytes("{\"\\udc00\":\"x\",\"web.host\":\"https://web.example\"}") },
        { "a byte that is not UTF-8 in a name", [.. Encoding.UTF8.GetBytes("{\"a"), 0xFF, .. Encoding.UTF8.GetBytes("\":\"x\",\"web.host\":\"https://web.example\"}")] },
    };

    [Theory]
    [MemberData(nameof(Undecodable))]
    public void AnUndecodableEntryIsSkippedAndTheRestRead(string kind, byte[] file)
    {
        File.WriteAllBytes(FilePath, file);
        Settings.Load(_dir);

        // The row's description serves as the failure message, so a failing case names itself.
        Assert.True(Settings.GetAddress("web.host") == "https://web.example", kind);
        Assert.Equal("http://127.0.0.1:5180", Settings.GetAddress("sync.host"));
        Assert.Contains(_log, l => l.StartsWith("warn: settings:", StringComparison.Ordinal) && l.Contains("UTF-8"));
    }

    [Fact]
    public void AnUndecodableSettingsFileStartsTheWholeProgram()
    {
        File.WriteAllText(FilePath, "{\"web.host\":\"\\ud83d\"}");
        var (code, output) = WindowRun.RunHeadless("--headless", "--frames", "3", "--data-dir", _dir);
        Assert.True(code == 0, output);
        Assert.Contains("is not valid UTF-8", output);
    }

    [Fact]
    public void AFileWithAByteOrderMarkIsRead()
    {
        File.WriteAllBytes(FilePath, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{\"web.host\":\"https://web.example\"}")]);
        Settings.Load(_dir);
        Assert.Equal("https://web.example", Settings.GetAddress("web.host"));
    }

    [Fact]
    public void AHugeFileIsNotReadAndTheDefaultsAreUsed()
    {
        // SetLength gives the file its size, one byte over the limit, without any content being
        // written.
        using (var f = File.OpenWrite(FilePath)) f.SetLength(Settings.MaxFileBytes + 1);
        Settings.Load(_dir);
        Assert.Equal("http://127.0.0.1:5180", Settings.Get("sync.host"));
        Assert.Contains(_log, l => l.StartsWith("error: settings:", StringComparison.Ordinal) && l.Contains("larger than"));
    }

    [Theory]
    [InlineData("web.host", "nope\nerror: preferences: forged line")]
    [InlineData("bad name\r\ninfo: forged", "x")]
    public void AValueOrNameWithALineBreakCannotForgeALogLine(string key, string value)
    {
        // The serializer escapes the line breaks, so the file is valid JSON and Settings gets the
        // real characters after parsing.
        File.WriteAllText(FilePath, System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string> { [key] = value }));
        Settings.Load(_dir);
        Log.Info("settings: " + Settings.Describe());
        Settings.GetAddress("web.host");

        Assert.NotEmpty(_log);
        Assert.All(_log, l => Assert.DoesNotMatch("[\r\n]", l));
        // A line break has to show up as the two visible characters backslash and n, not just
        // vanish.
        Assert.Contains(_log, l => l.Contains("\\n"));
    }

    [Fact]
    public void ALongValueIsCutInTheLog()
    {
        Settings.Set("web.host", new string('x', 100_000));
        Settings.GetAddress("web.host");
        Assert.All(_log, l => Assert.True(l.Length < 1000, l[..200]));
    }
}
