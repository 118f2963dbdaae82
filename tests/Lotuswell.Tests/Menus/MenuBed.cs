using System.Text.Json;
using Lotuswell.Core;
using Lotuswell.Tests.Driver;

namespace Lotuswell.Tests.Menus;

/// <summary>
/// A player on the headless toolkit with helpers for the frog menus: frogs of a chosen pattern and age in a
/// habitat, the starters tamed, tips already seen, and the frogs as stored under "LWGame".
/// </summary>
internal sealed class MenuBed : IDisposable
{
    public readonly HabitatDriver Habitat;

    public MenuBed(int seed = 1)
    {
        Habitat = new HabitatDriver(seed);
        foreach (VHTutorial.Step step in Enum.GetValues<VHTutorial.Step>())
            Player.Tips[VHTutorial.GetStepTipName(step)] = true;
    }

    public UIDriver UI => Habitat.UI;

    public static long Now => VHUtils.now;

    public static long Term(int pattern) => PatternTable.termLengthForPattern(pattern) * 60L;

    /// <summary>The new player's two frogs, tamed: wild frogs cannot breed until tamed in the pond.</summary>
    public List<FrogInfo> TameStarters()
    {
        var starters = Player.frogsForTank(1);
        foreach (var f in starters) f.w = 0;
        Player.Save();
        return starters;
    }

    /// <summary>A frog added through the player (new id, catalogue bit, saved); grown unless an age is given.</summary>
    public FrogInfo Add(int pattern, uint tank = 1, long? age = null, long happiness = 255, bool wild = false,
        int baseColor = 0, int patternColor = 0)
    {
        var f = new FrogInfo
        {
            t = tank, h = happiness, l = Now, w = wild ? 1 : 0,
            b = Now - (age ?? Term(pattern)),
        };
        f.dna = new LWDNA(baseColor, patternColor, pattern);
        Player.AddFrog(f);
        f.updateScale();
        return f;
    }

    /// <summary>Answers "Continue" to every dialog shown or waiting (the awards that many frogs bring).</summary>
    public void DismissDialogs()
    {
        UI.Frames(1);
        while (UI.Dialog.IsShown) UI.Dialog.Press("Continue");
    }

    /// <summary>The frog with id <paramref name="u"/> as the stored save holds it, or null.</summary>
    public JsonElement? Stored(long u)
    {
        using var doc = JsonDocument.Parse(Habitat.StoredSave);
        foreach (var f in doc.RootElement.GetProperty("f").EnumerateArray())
            if (f.GetProperty("u").GetInt64() == u) return f.Clone();
        return null;
    }

    /// <summary>A number field of the stored save.</summary>
    public long StoredField(string name)
    {
        using var doc = JsonDocument.Parse(Habitat.StoredSave);
        return doc.RootElement.GetProperty(name).GetInt64();
    }

    public void Dispose() => Habitat.Dispose();
}
