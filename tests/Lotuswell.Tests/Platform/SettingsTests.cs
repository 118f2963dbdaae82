/*
 * Checks where a setting's value comes from and how bad input is handled. Values arrive from
 * built-in defaults, from settings.json in a temporary folder and from key=value overrides passed
 * to Load, and are read back through the getters. A bad file or address is logged and replaced by
 * the default, while a malformed override throws. Settings is static, so the constructor and
 * Dispose reset it around each test.
 */
using Lotuswell.Platform.Engine;

namespace Lotuswell.Tests.Platform;
public sealed class SettingsTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("lw-settings-").FullName;
    readonly CapturedLog _log = new();

    public SettingsTests()
    {
        Settings.Reset();
    }

    public void Dispose()
    {
        Settings.Reset();
        _log.Dispose();
        Directory.Delete(_dir, true);
    }

    [Fact]
    public void CommandLineBeatsFileAndFileBeatsDefaults()
    {
        File.WriteAllText(Path.Combine(_dir, "settings.json"), """{ "sync.host": "https://file.example", "web.host": "https://web.example", "extra.count": 7 }""");
        // GetAddress returns this value without its trailing slash. static.host is given in
        // neither place, so it keeps its default.
        Settings.Load(_dir, ["sync.host=https://cli.example/"]);

        Assert.Equal("https://cli.example", Settings.GetAddress("sync.host"));
        Assert.Equal("https://web.example", Settings.GetAddress("web.host"));
        Assert.Equal("http://127.0.0.1:5180", Settings.GetAddress("static.host"));
        Assert.Equal(7, Settings.GetInt("extra.count", 0));
    }

    /// <summary>
    /// Broken syntax, valid JSON that is not an object, and an empty file are treated alike: one
    /// error naming the path, defaults in use, and the file left as it was.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void FileThatDoesNotParseIsReportedKeptAndDefaultsUsed(string text)
    {
        var path = Path.Combine(_dir, "settings.json");
        File.WriteAllText(path, text);
        Settings.Load(_dir);

        Assert.Equal("http://127.0.0.1:5180", Settings.Get("sync.host"));
        Assert.Equal(text, File.ReadAllText(path));
        Assert.Contains(_log, l => l.StartsWith("error: settings:") && l.Contains(path));
    }

    [Fact]
    public void AFileThatDoesNotParseIsReportedByPositionNeverByItsText()
    {
        var path = Path.Combine(_dir, "settings.json");
        File.WriteAllText(path, "{\n  \"sync.secretKey\": Zq9-unquoted\n}");
        Settings.Load(_dir);

        var line = Assert.Single(_log, l => l.StartsWith("error: settings:"));
        // Counting from 1, the Z is byte 21: two spaces, sixteen bytes of quoted name, a colon and
        // a space come before it.
        Assert.Contains("line 2, byte 21", line);
        Assert.DoesNotContain("'Z'", line);
    }

    /// <summary>
    /// The rows are no equals sign, an empty key, a space in the key and a slash in the key.
    /// </summary>
    [Theory]
    [InlineData("novalue")]
    [InlineData("=value")]
    [InlineData("bad key=1")]
    [InlineData("../x=1")]
    public void MalformedOverrideIsAClearError(string text)
    {
        var e = Assert.Throws<ArgumentException>(() => Settings.Load(_dir, [text]));
        Assert.Contains("--set", e.Message);
    }

    [Fact]
    public void OverrideValueMayHoldEqualsSigns()
    {
        // Only the first equals sign splits key from value; the later ones belong to the address.
        Settings.Load(_dir, ["page.guide=https://g.example/?a=1&b=2"]);
        Assert.Equal("https://g.example/?a=1&b=2", Settings.Get("page.guide"));
    }

    [Theory]
    [InlineData("ftp://files.example")]
    [InlineData("not an address")]
    [InlineData("javascript:alert(1)")]
    public void BadAddressFallsBackToTheDefaultWithAWarning(string value)
    {
        Settings.Load(_dir, ["sync.host=" + value]);
        Assert.Equal("http://127.0.0.1:5180", Settings.GetAddress("sync.host"));
        Assert.Contains(_log, l => l.StartsWith("warn: settings: 'sync.host'"));
    }

    [Fact]
    public void SecretsNeverReachTheLog()
    {
        Settings.Define("sync.signing", "default-signing-value", secret: true);
        File.WriteAllText(Path.Combine(_dir, "settings.json"), """{ "attribution.devKey": "file-dev-key-123" }""");
        Settings.Load(_dir, ["sync.signing=cli-signing-value"]);

        // The default has been overridden by now, but it must be masked just like the values in
        // use.
        Log.Info("sending cli-signing-value and file-dev-key-123 and default-signing-value");
        Log.Info(Settings.Describe());
        // Reading text as a number is one more path on which the value could end up in a log line.
        Settings.GetInt("sync.signing", 0);

        Assert.DoesNotContain(_log, l => l.Contains("signing-value") || l.Contains("dev-key-123"));
        Assert.Contains(_log, l => l.Contains("sync.signing=****"));
        // Masking applies to the log only; callers still get the real value.
        Assert.Equal("cli-signing-value", Settings.Get("sync.signing"));
    }

    [Fact]
    public void UndefinedKeyIsAProgrammingError()
    {
        Settings.Load(_dir);
        // Only Get treats an unknown key as fatal; Find and GetInt let a caller ask for one that
        // may not exist.
        Assert.Null(Settings.Find("nobody.defined"));
        Assert.Throws<KeyNotFoundException>(() => Settings.Get("nobody.defined"));
        Assert.Equal(5, Settings.GetInt("nobody.defined", 5));
    }
}
