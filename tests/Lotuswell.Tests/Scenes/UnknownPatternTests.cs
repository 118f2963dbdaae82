/*
 * Plants frogs with chosen pattern ids in a stored save and starts the game on it again. SaveWith
 * runs a first game to make the save text and disposes that game, so a test then needs a fresh
 * driver or a separate program run to load the text. The tests cover the tank pages and a
 * neighbour's tank, an install that lacks one pattern image, and the whole program run headless.
 * Preferences and Resources.Root are static, so the tests set them before the start that reads
 * them.
 */
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Scenes;
using Lotuswell.Sync;
using Lotuswell.Tests.Driver;
using Lotuswell.Tests.Window;

namespace Lotuswell.Tests.Scenes;

/// <summary>Frogs whose pattern id is not in the table (a newer build, a neighbour, a damaged save) are drawn, never a crash.</summary>
public sealed class UnknownPatternTests : IDisposable
{
    GameDriver _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>A stored save of the new player with one frog of the pattern in the habitat and one in the nursery.</summary>
    string SaveWith(int pattern)
    {
        // The game must have started before Player.instance is read, since the frogs are added to
        // the new player's own save object.
        _game.StartAndSettle();
        var save = Player.instance!.save;
        long now = VHUtils.now;
        foreach (var tank in new long[] { 1, 0 })
            save.f.Add(new FrogInfo { t = tank, u = ++save.lf, h = 200, l = now, b = now - 100_000, w = 1, d = new List<long> { 0, 0, pattern } });
        Player.Save();
        var text = Preferences.GetString(Player.SaveKey);
        // The text is read before the driver goes, and the field still holds the disposed driver.
        // A test that sets no new one has it disposed a second time at the end.
        _game.Dispose();
        return text;
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(116)]
    [InlineData(255)]
    [InlineData(99999)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void TheHabitatTheNurseryAndANeighboursHabitatDrawAFrogOfAnUnknownPattern(int pattern)
    {
        var stored = SaveWith(pattern);
        _game = new GameDriver();
        // The save has to be in Preferences before StartAndSettle, or the game would start as a
        // new player and show two frogs instead of three.
        Preferences.SetString(Player.SaveKey, stored);

        _game.StartAndSettle();
        var habitat = Assert.IsType<TankPage>(LWGame.currentPage);
        Assert.Equal(3, habitat.frogs.Count);
        // Looking up a drawn frog's pattern must give a table entry, while the save keeps the raw
        // number: for 99999, d[2] is still 99999 after the start. The long message lists each
        // frog's tank and d values if that fails.
        Assert.All(habitat.frogs, f => Assert.NotNull(PatternTable.patternWithID(f.dna.patternId)));
        Assert.True(Player.allFrogs().Any(f => f.t == 1 && f.d![2] == pattern), string.Join(" ", Player.allFrogs().Select(f => f.t + ":" + string.Join(",", f.d!))));

        LWGame.viewTank(0);
        _game.Seconds(0.6);
        Assert.Single(Assert.IsType<TankPage>(LWGame.currentPage).frogs);

        Friend.Init();
        // The same save text now plays the neighbour, so tank 1 again holds two starting frogs
        // plus the added one.
        Friend.instance!.FromJson(stored, true);
        LWGame.viewFriendTank(1);
        _game.Seconds(0.6);
        var neighbour = Assert.IsType<TankPage>(LWGame.currentPage);
        Assert.True(neighbour.showingFriend);
        Assert.Equal(3, neighbour.frogs.Count);
    }

    [Fact]
    public void APatternWhoseImageIsMissingFromTheInstallIsDrawnWithoutIt()
    {
        var stored = SaveWith(5);
        var real = Resources.Root;
        var farm = Directory.CreateTempSubdirectory("lw-art-").FullName;
        try
        {
            // The shipped resources, linked, less the one pattern's image.
            foreach (var entry in Directory.EnumerateFileSystemEntries(real))
                if (Path.GetFileName(entry) is not ("Atlases" or "manifest.json")) File.CreateSymbolicLink(Path.Combine(farm, Path.GetFileName(entry)), entry);
            Directory.CreateDirectory(Path.Combine(farm, "Atlases"));
            foreach (var entry in Directory.EnumerateFileSystemEntries(Path.Combine(real, "Atlases")))
                if (Path.GetFileName(entry) != "frogs") File.CreateSymbolicLink(Path.Combine(farm, "Atlases", Path.GetFileName(entry)), entry);
                else Directory.CreateDirectory(Path.Combine(farm, "Atlases", "frogs"));
            foreach (var file in Directory.EnumerateFiles(Path.Combine(real, "Atlases", "frogs")))
                if (!Path.GetFileName(file).StartsWith("frog_5_", StringComparison.Ordinal)) File.CreateSymbolicLink(Path.Combine(farm, "Atlases", "frogs", Path.GetFileName(file)), file);
            var manifest = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(real, "manifest.json")))!;
            // The pattern's image goes from the manifest as well as from the folder, so the two
            // agree that it is absent.
            manifest["images"]!.AsObject().Remove("Atlases/frogs/frog_5_256");
            File.WriteAllText(Path.Combine(farm, "manifest.json"), manifest.ToJsonString());
            Resources.Root = farm;

            _game = new GameDriver();
            Preferences.SetString(Player.SaveKey, stored);
            _game.StartAndSettle();

            Assert.Equal(3, Assert.IsType<TankPage>(LWGame.currentPage).frogs.Count);
            Assert.Contains(_game.LogLines, l => l.Contains("frog_5_256 could not be loaded"));
        }
        finally
        {
            // The root is static and must point at the real resources again before the folder is
            // deleted. The recursive delete removes the links and not the files they lead to.
            Resources.Root = real;
            Directory.Delete(farm, true);
        }
    }

    [Fact]
    public void ASaveWithAnUnknownPatternStartsTheWholeProgram()
    {
        var stored = SaveWith(99999);
        var dir = Directory.CreateTempSubdirectory("lw-pattern-").FullName;
        try
        {
            Preferences.DataDirectory = dir;
            Preferences.SetString(Player.SaveKey, stored);
            // With the save written, this process's Preferences move to another path, so that they
            // no longer name the folder the headless run is given.
            Preferences.DataDirectory = Path.Combine(dir, "gone");

            var (code, output) = WindowRun.RunHeadless("--headless", "--frames", "90", "--data-dir", dir);

            Assert.True(code == 0, output);
            Assert.Contains("first scene \"habitat_1\"", output);
        }
        finally { Directory.Delete(dir, true); }
    }
}
