using Lotuswell.Core;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.UI;
using static Lotuswell.Menus.ListMenuParts;

namespace Lotuswell.Menus;

/// <summary>
/// The lost-and-found: the potions, stamps and frogs that gathered while the player played, a waiting frog
/// named when tapped, and Reset, which empties the stash once it holds its full eight frogs.
/// </summary>
public class LostFound : LWMenu
{
    const string PotionsImage = "Atlases/zuruzadu/com.tallowmere.lotuswell.potionsA";
    const string StampsImage = "Atlases/zuruzadu/com.tallowmere.lotuswell.stampsA";
    static readonly string[] Images = PadImages.Concat(new[] { PotionsImage, StampsImage }).ToArray();

    /// <summary>Most potions the stash holds.</summary>
    public static long maxLFPotions => LostFoundLimits.maxLFPotions;
    /// <summary>Most stamps the stash holds.</summary>
    public static long maxLFStamps => LostFoundLimits.maxLFStamps;
    /// <summary>Most frogs the stash holds, and the count at which Reset works.</summary>
    public static long maxLFFrogs => LostFoundLimits.maxLFFrogs;

    readonly FrogStrip _strip;
    readonly LWButton _resetBtn;
    readonly LWLabel _potions, _stamps;

    /// <summary>The screen of the stash as it is now.</summary>
    public LostFound()
    {
        Name = "lost_and_found";
        loadImages();
        addBackground();

        var bar = TitleBar();
        AddChild(bar);
        AddChild(MenuChrome.Title("Lost & Found", 0.6f, bar));

        FrogDetails.AddBand(this, -70, 170, "button-pad-left", "button-pad-middle", "button-pad-right", 1f, 0f, 0f);
        FrogDetails.AddBand(this, 100, 56, "badge-left", "badge-middle", "badge-right", 0f, 0.5f, 0.5f);

        _strip = new FrogStrip(this, 100);
        var frogs = Player.LostFoundFrogs;
        _strip.currentFrog.Visible = frogs.Count > 0;

        _potions = Amount(PotionsImage, -170, Player.LostFoundPotions);
        _stamps = Amount(StampsImage, 70, Player.LostFoundStamps);

        _resetBtn = SetButton("Reset", new Color4(1, 0, 0, 1), -185);
        _resetBtn.SignalRelease += HandleReset;
        if (frogs.Count != maxLFFrogs) _resetBtn.Alpha = DimAlpha;
        AddChild(_resetBtn);

        _strip.AddFrogs(frogs);
        Player.CheckTip(VHTutorial.Step.LostAndFound);
    }

    public IReadOnlyList<FrogNode> frogs => _strip.frogs;
    public LWButton resetButton => _resetBtn;
    public LWLabel potionsLabel => _potions;
    public LWLabel stampsLabel => _stamps;
    public LWLabel infoLabel => _strip.currentFrog;
    public LWLabel pointer => _strip.pointer;

    LWLabel Amount(string image, float x, long amount)
    {
        var icon = new Sprite(image) { X = x, Y = -20, Scale = 0.5f };
        AddChild(icon);
        var label = Text(Thousands(amount), 0.8f, icon.X + 30, icon.Y - 3, VHUtils.ColorRGB(30, 30, 30));
        AddChild(label);
        return label;
    }

    /// <summary>With the full eight frogs waiting, asks before emptying the stash.</summary>
    public void HandleReset(LWButton button)
    {
        if (Player.LostFoundFrogs.Count != maxLFFrogs) return;
        var dlg = new LWDialog("Remove all items from the Lost & Found?", "Cancel,Yes", false, false);
        dlg.SignalSelection += HandleResetDlg;
        LWDialogQueue.addDialog(dlg, false);
    }

    void HandleResetDlg(LWDialog dlg)
    {
        if (dlg.buttonIdx != 1) return;
        Player.LostFoundFrogs = new List<LWDNA>();
        Player.LostFoundPotions = 0;
        Player.LostFoundStamps = 0;
        Hud.HandleClose(null);
    }

    public override bool HandleSingleTouchBegan(Touch touch)
    {
        _strip.Began(touch);
        return true;
    }

    public override void HandleSingleTouchMoved(Touch touch) => _strip.Moved(touch);

    public override void HandleSingleTouchEnded(Touch touch) => _strip.Ended(touch);

    /// <summary>Unloads the images once the screen has left the stage.</summary>
    public override void HandleRemovedFromStage()
    {
        unloadImages();
        base.HandleRemovedFromStage();
    }

    public void loadImages() => Load(Images);
    public void unloadImages() => Unload(Images);
}
