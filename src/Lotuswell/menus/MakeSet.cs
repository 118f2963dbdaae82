using System.Globalization;
using System.Text;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.UI;

namespace Lotuswell.Menus;

/// <summary>
/// A developer screen for composing a weekly set's frog line: eight slots, a frog's code copied from one slot to
/// another, and the line written to the log. Nothing in the game opens it.
/// </summary>
public sealed class MakeSet : LWMenu
{
    const string ButtonImage = "Atlases/gui/BreedMenu/breed-set-button";
    const float DimAlpha = 64f / 255f;
    static readonly string[] Images = { "Atlases/gui/title-bg-middle", ButtonImage };

    readonly LWLabel _currentFrog;
    readonly LWButton _copyBtn;
    readonly FrogNode[] _offspring = new FrogNode[8];
    FrogNode? _selFrog, _copyFrog;

    public MakeSet()
    {
        Name = "make_set";
        foreach (var image in Images) Director.AtlasManager.LoadImage(image, "png");
        addBackground();
        var bar = MenuChrome.TitleBar(out _);
        AddChild(bar);
        AddChild(MenuChrome.Title("Set Editor", 0.5f, bar));
        _currentFrog = new LWLabel("tap frogs for info") { Scale = 0.5f, Y = -40 };
        AddChild(_currentFrog);
        _copyBtn = Button("Copy Frog", -110, VHUtils.ColorRGB(0, 255, 0), _ => HandleCopy());
        _copyBtn.Alpha = DimAlpha;
        Button("Change Frog", -185, VHUtils.ColorRGB(255, 0, 0), _ => HandleChangeBtn());
        Button("Log Set String", -260, new Color4(1, 1, 1, 1), _ => HandleLogSetStr());
        loadSet();
        addNotchBackground();
    }

    /// <summary>The eight slots.</summary>
    public IReadOnlyList<FrogNode> slots => _offspring;

    LWButton Button(string text, float y, Color4 tint, Action<LWButton> onRelease)
    {
        var b = new LWButton(ButtonImage, "menuClick") { Y = y };
        b.AddLabel(text, new Color4(1, 1, 1, 1), true, 0.6f);
        b.color = tint;
        b.SignalRelease += onRelease;
        AddChild(b);
        return b;
    }

    void loadSet()
    {
        AddChild(new LWLabel("Set Editor") { Scale = 0.75f, Y = 230 });
        for (int i = 0; i < 8; i++)
        {
            var frog = new FrogNode(new LWDNA(0, 0, 0)) { X = 64 * i - 226, Y = i % 2 == 0 ? 50 : 110, Alpha = 0.25f, magScale = 0.75f };
            if (i % 2 == 1) frog.Rotation = 180;
            _offspring[i] = frog;
            // A clear button over each slot takes its taps.
            var hit = new LWButton("Atlases/white_pixel", null) { X = frog.X, Y = frog.Y, Scale = 14 };
            hit.color = new Color4(1, 1, 1, 0);
            int slot = i;
            hit.SignalRelease += _ => SelectFrog(_offspring[slot]);
            AddChild(frog);
            AddChild(hit);
        }
    }

    /// <summary>A tap on a slot: it takes the copied code when one is waiting, then becomes the selected frog.</summary>
    public void SelectFrog(FrogNode frog)
    {
        if (_copyFrog != null && _selFrog != null)
        {
            frog.UpdateDNA(_selFrog.dna);
            _copyFrog = null;
            _copyBtn.Alpha = DimAlpha;
        }
        _selFrog = frog;
        _currentFrog.text = frog.dna.speciesName;
        VHSoundManager.PlaySound("frog_land");
        _copyBtn.Alpha = 1;
    }

    public void HandleCopy()
    {
        if (_copyBtn.Alpha < 1) return;
        _copyFrog = _selFrog;
    }

    public void HandleChangeBtn() => LWMenuContainer.instance?.addMenu(new Frogedex(null), false);

    /// <summary>The selected slot takes the code (from the catalogue).</summary>
    public void NewFrogSelected(LWDNA code)
    {
        if (_selFrog == null) return;
        _selFrog.UpdateDNA(code);
        _currentFrog.text = code.speciesName;
    }

    /// <summary>The set line of the filled slots, "1:base:pattern colour:pattern" each.</summary>
    public string SetString()
    {
        var line = new StringBuilder();
        foreach (var f in _offspring)
            if (f.Alpha >= 1) line.Append(string.Create(CultureInfo.InvariantCulture, $"1:{f.dna.baseColorId}:{f.dna.patternColorId}:{f.dna.patternId},"));
        return line.ToString().TrimEnd(',');
    }

    public void HandleLogSetStr() => Log.Info("set editor: " + SetString());

    public override void HandleRemovedFromStage()
    {
        base.HandleRemovedFromStage();
        foreach (var image in Images) Director.AtlasManager.UnloadImage(image);
    }
}
