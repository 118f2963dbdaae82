/*
 * Checks what happens when a cloud save is pulled onto a device that already has a game. The
 * constructor stores a local save with 500 experience and its own identity, and each test then
 * pulls a JSON block and looks at Player, at the stored text in Preferences and at what the driver
 * reported. A save is taken over only if it is readable, not from a newer version and ahead in
 * experience.
 */
using Lotuswell.Core;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Tests.Core;
public sealed class CloudSaveTests : IDisposable
{
    readonly GameDriver _bed = GameDriver.Rules();

    public CloudSaveTests()
    {
        _bed.Init();
        Player.playerSalt = "LOCALSALT";
        Player.playerEmail = "me@example.org";
        Player.playerRegistered = true;
        Player.instance!.save.x = 500;
        // Stored now so that the refusal test has saved text to compare with afterwards.
        Player.Save();
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Builds the save as JSON text; a null v becomes a bare JSON null, not a quoted string. The 77
    /// coins and the CLOUDSALT identity differ from the local values, so a test can tell which save
    /// won. The extra text lands just before the closing brace and must start with its own comma.
    /// </summary>
    static string Cloud(long x, string? v = null, string extra = "") =>
        $"{{\"x\":{x},\"l\":5,\"c\":77,\"nt\":3,\"t\":2,\"v\":{(v == null ? "null" : $"\"{v}\"")},\"playerS\":\"CLOUDSALT\",\"playerE\":\"other@example.org\",\"playerR\":\"0\"{extra}}}";

    void Pull(string block, int version = 12) => _bed.Pull(block, version);

    [Fact]
    public void AHigherExperienceSaveIsTakenOverKeepingTheLocalIdentity()
    {
        Pull(Cloud(501, "1.0"));
        Assert.Equal(77, Player.coins);
        Assert.Equal(501, Player.xp);
        Assert.Equal(("LOCALSALT", "me@example.org", true), (Player.playerSalt, Player.playerEmail, Player.playerRegistered));
        Assert.Equal(12, _bed.Reported.SaveVersion);
        Assert.Equal(new long[] { 2 }, _bed.Reported.ViewedTanks);
        // The JSON has neither a tank order nor an fd list, yet both must be complete once the
        // save is taken over.
        Assert.Equal(new long[] { 0, 1, 2 }, Player.getTankOrder());
        Assert.Equal(Player.NumFrogedexInts, _bed.Save.fd.Count);
        // Stored at once, stamped with the running version although the cloud save came from an older one.
        var stored = JsonRecord.Read<PlayerSave>(Preferences.GetString(Player.SaveKey));
        Assert.Equal((77L, BuildConfig.version, "LOCALSALT"), (stored.c, stored.v, stored.playerS));
    }

    [Theory]
    [InlineData(500)]
    [InlineData(10)]
    public void ASaveWithNoMoreExperienceOnlyRecordsItsVersion(long x)
    {
        Pull(Cloud(x, "1.0"), 40);
        Assert.Equal(1000, Player.coins);
        Assert.Equal(40, _bed.Reported.SaveVersion);
        Assert.Empty(_bed.Reported.ViewedTanks);
    }

    [Fact]
    public void ASaveFromANewerVersionIsRefusedWithAMessage()
    {
        Pull(Cloud(9999, "99.1"));
        Assert.Equal(1000, Player.coins);
        // Unlike the other outcomes, a save that is too new does not have its version recorded.
        Assert.Null(_bed.Reported.SaveVersion);
        Assert.Equal("Your cloud save is from a newer version of the game (99.1). Check for an available update on this device to enable cloud sync!", _bed.Reported.Dialogs.Single());
    }

    [Theory]
    [InlineData("{\"x\":9999,")]                       // not JSON
    [InlineData("[1]")]                                // not a save
    [InlineData(null)]                                 // version null
    [InlineData("abc")]                                // version not numeric
    [InlineData("1.x")]
    [InlineData("partial")]                            // read only in part
    public void ACloudSaveThatCannotBeTrustedKeepsTheLocalSave(string? variant)
    {
        // The short variants become a full save with a bad version or an unreadable s field; the
        // others are pulled as they stand. Where x is present it is 9999, well above the local
        // 500, so experience cannot be the reason the local save is kept.
        string block = variant switch
        {
            null => Cloud(9999, null),
            "abc" or "1.x" => Cloud(9999, variant),
            "partial" => Cloud(9999, "1.0", ",\"s\":\"many\""),
            _ => variant,
        };
        var before = Preferences.GetString(Player.SaveKey);
        Pull(block);
        Assert.Equal(1000, Player.coins);
        Assert.Equal("LOCALSALT", Player.playerSalt);
        Assert.Equal(before, Preferences.GetString(Player.SaveKey));
        // Told once; the refused version counts as held, so the next return does not pull it again.
        Assert.Equal("Your cloud save could not be read, so the game on this device was kept.", _bed.Reported.Dialogs.Single());
        Assert.Equal(12, _bed.Reported.SaveVersion);
        Assert.DoesNotContain(_bed.LogLines, l => l.Contains("CLOUDSALT"));
    }
}
