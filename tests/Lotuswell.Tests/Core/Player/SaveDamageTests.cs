/*
 * Gives Player.Init stored texts that are damaged, filed under a wrong key or very large, and
 * checks where each one ends up. Damaged text is set aside under a key that starts with
 * Player.UnreadableKeyPrefix, and older or oversized copies go to files in the bed's folder. Text
 * must be stored before Init or Restart, which is when it is read.
 */
using Lotuswell.Core;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Tests.Core;

/// <summary>Stored saves damaged inside a readable preference file: kept as they were, the player told, never silently replaced.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class SaveDamageTests : IDisposable
{
    readonly GameDriver _bed = GameDriver.Rules();

    public void Dispose() => _bed.Dispose();

    IEnumerable<string> KeptKeys => Preferences.Keys.Where(k => k.StartsWith(Player.UnreadableKeyPrefix, StringComparison.Ordinal));

    [Theory]
    [InlineData("{\"nt\":2,\"c\":777,\"playerE\":\"\\ud800\"}", "Part of your saved game")]      // a lone surrogate in a text member
    [InlineData("{\"nt\":2,\"c\":777,\"blf\":[\"ok\",\"\\udfff\"]}", "Part of your saved game")]  // in a list element
    [InlineData("{\"nt\":2,\"c\":777,\"tankNames\":{\"1\":\"\\ud83d\"}}", "Part of your saved game")] // in a map's value
    [InlineData("{\"nt\":2,\"c\":777,\"\\ud800\":1}", "Your saved game could not be read")]        // in a member name
    public void AnUndecodableTextInTheSaveIsKeptAsideAndTold(string stored, string told)
    {
        // A lone surrogate is well-formed as a JSON escape but cannot be decoded to valid text.
        // Inside a value it costs only that part, so the 777 coins survive; in a member name the
        // whole save is unreadable.
        Preferences.SetString(Player.SaveKey, stored);
        _bed.Init();

        Assert.StartsWith(told, _bed.Reported.Dialogs.Single());
        Assert.Equal(stored, Preferences.GetString(Assert.Single(KeptKeys)));
        if (told.StartsWith("Part", StringComparison.Ordinal)) Assert.Equal(777, Player.coins);
    }

    [Theory]
    [InlineData("lwgame")]
    [InlineData("LWGame ")]
    [InlineData("LWGAME")]
    [InlineData("LWGamf")]
    [InlineData("LWGme")]
    [InlineData("LWGamee")]
    public void ASaveUnderANearMissKeyIsKeptAndTheNewGameTold(string key)
    {
        // The keys differ from the real one by case, a trailing space, or one changed, missing or
        // extra letter. Such a save is reported but neither loaded nor moved.
        Preferences.SetString(key, "{\"nt\":2,\"c\":4321}");
        _bed.Init();

        Assert.Equal(1000, Player.coins);
        Assert.Contains("found under a name the game does not use", _bed.Reported.Dialogs.Single());
        Assert.Equal("{\"nt\":2,\"c\":4321}", Preferences.GetString(key));
    }

    [Fact]
    public void OnlyTheNewestKeptCopiesStayInThePreferencesAndTheOlderMoveToFiles()
    {
        var texts = Enumerable.Range(1, 5).Select(i => "{ damaged save " + i).ToList();
        foreach (var text in texts)
        {
            Preferences.SetString(Player.SaveKey, text);
            _bed.Restart();
            // Kept copies are named by time, so moving the clock a minute gives each its own name
            // and makes name order the order of age.
            Clock.Set(Clock.UtcNow.AddMinutes(1));
        }

        // The five texts are split without loss: the newest stay in the preferences and the rest
        // are in files, both compared oldest first.
        Assert.Equal(texts.TakeLast(Player.KeptAsideInPreferences), KeptKeys.OrderBy(k => k, StringComparer.Ordinal).Select(k => Preferences.GetString(k)));
        var files = Directory.GetFiles(_bed.Dir, Player.UnreadableKeyPrefix + "*").Order(StringComparer.Ordinal).ToList();
        Assert.Equal(texts.Take(5 - Player.KeptAsideInPreferences), files.Select(File.ReadAllText));
        Assert.All(files, f => Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(f)));
    }

    [Fact]
    public void AHugeDamagedSaveIsKeptInAFileOfItsOwn()
    {
        // The filler alone is as long as the limit, so the whole text exceeds it, and the missing
        // closing brace makes it unreadable.
        var huge = "{\"nt\":2,\"blob\":\"" + new string('x', Player.KeptAsideMaxChars) + "\"";
        Preferences.SetString(Player.SaveKey, huge);
        _bed.Init();

        Assert.Empty(KeptKeys);
        Assert.Equal(huge, File.ReadAllText(Assert.Single(Directory.GetFiles(_bed.Dir, Player.UnreadableKeyPrefix + "*"))));
        Preferences.Flush();
        // The size shows that the huge text is no longer carried in the preference file under any
        // key.
        Assert.True(new FileInfo(Preferences.FilePath).Length < 100_000);
        Assert.Single(_bed.Reported.Dialogs);
    }
}
