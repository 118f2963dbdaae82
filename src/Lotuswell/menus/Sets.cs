using Lotuswell.Core;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.UI;
using static Lotuswell.Menus.ListMenuParts;

namespace Lotuswell.Menus;

/// <summary>
/// The current weekly set: its frogs, which of them the player owns fully grown, the reward, and Redeem Set,
/// Get New Set and Completed Sets. Split by concern: the screen (here), and the download of the published list.
/// </summary>
public partial class Sets : LWMenu
{
    const string BreedGui = "Atlases/gui/BreedMenu/";
    const string RadioOn = BreedGui + "breed-radio-on";
    const string RadioOff = BreedGui + "breed-radio-off";

    static readonly string[] Images = PadImages.Concat(new[] { RadioOn, RadioOff }).ToArray();

    readonly LWLabel _titleLbl;
    readonly LWButton _redeemBtn;
    readonly LWButton _getSetBtn;
    readonly LWButton _completedBtn;
    readonly FrogStrip _strip;
    readonly List<bool> _found = new();
    readonly List<Sprite> _radios = new();
    WeeklySet? _currentSet;
    LWLabel? _nameLbl, _rewardLbl;

    /// <summary>The screen of the player's current set, or "No Active Set".</summary>
    public Sets()
    {
        Name = "sets";
        loadImages();
        addBackground();

        var bar = TitleBar();
        AddChild(bar);
        _titleLbl = MenuChrome.Title("No Active Set", 0.6f, bar);
        AddChild(_titleLbl);

        FrogDetails.AddBand(this, -140, 170, "button-pad-left", "button-pad-middle", "button-pad-right", 1f, 0f, 0f);
        FrogDetails.AddBand(this, 100, 56, "badge-left", "badge-middle", "badge-right", 0f, 0.5f, 0.5f);
        _strip = new FrogStrip(this, 100);

        _redeemBtn = SetButton("Redeem Set", new Color4(0, 1, 0, 1), -110);
        _redeemBtn.Alpha = DimAlpha;
        _redeemBtn.SignalRelease += HandleRedeem;
        AddChild(_redeemBtn);
        _getSetBtn = SetButton("Get New Set", new Color4(1, 0, 0, 1), -185);
        _getSetBtn.SignalRelease += HandleGetSet;
        AddChild(_getSetBtn);
        _completedBtn = SetButton("Completed Sets", new Color4(1, 1, 1, 1), -260);
        _completedBtn.SignalRelease += HandleCompleted;
        AddChild(_completedBtn);

        if (Player.currentSet != -1 && Player.currentSet != 0) loadSet();

        Player.CheckTip(VHTutorial.Step.WeeklySets);
        Hud.tankTabVisible = false;
    }

    public LWLabel titleLabel => _titleLbl;
    public LWLabel? nameLabel => _nameLbl;
    public LWLabel? rewardLabel => _rewardLbl;
    public LWLabel infoLabel => _strip.currentFrog;
    public LWLabel pointer => _strip.pointer;
    public LWButton redeemButton => _redeemBtn;
    public LWButton getSetButton => _getSetBtn;
    public LWButton completedButton => _completedBtn;
    /// <summary>The set's frogs in set order.</summary>
    public IReadOnlyList<FrogNode> frogs => _strip.frogs;
    /// <summary>Which slots an owned, fully grown frog fills.</summary>
    public IReadOnlyList<bool> found => _found;
    /// <summary>The marks under the frogs.</summary>
    public IReadOnlyList<Sprite> marks => _radios;
    /// <summary>The set shown, or null.</summary>
    public WeeklySet? currentSet => _currentSet;

    /// <summary>Shows the current set: its week, name, reward and frogs, with the slots the player's grown frogs fill.</summary>
    public void loadSet()
    {
        _currentSet = Player.getSetWithID(Player.currentSet);
        if (_currentSet == null) return;
        var set = _currentSet;
        _titleLbl.text = set.weekName;
        _nameLbl = Text(set.name, 0.75f, 0, 230, new Color4(1, 1, 1, 1), 0.5f);
        AddChild(_nameLbl);
        _rewardLbl = Text(RewardText(set.rewardCount), 0.45f, 0, -36, VHUtils.ColorRGB(30, 30, 30), 0.5f);
        AddChild(_rewardLbl);

        var codes = set.frogs;
        _found.AddRange(FoundSlots(codes));
        _strip.AddFrogs(codes);
        for (int i = 0; i < codes.Count; i++)
        {
            var mark = new Sprite(_found[i] ? RadioOn : RadioOff) { X = _strip.frogs[i].X, Y = 0 };
            _radios.Add(mark);
            AddChild(mark);
        }
        if (_found.Count > 0 && _found.All(f => f)) _redeemBtn.Alpha = 1f;
    }

    /// <summary>"reward: 1 stamp & 1 potion", "reward: 6 stamps & 6 potions".</summary>
    public static string RewardText(int r)
    {
        string s = r > 1 ? "s" : "";
        return "reward: " + Plain(r) + " stamp" + s + " & " + Plain(r) + " potion" + s;
    }

    /// <summary>
    /// The slots filled by owned frogs grown past their whole term: each frog, in the player's order, fills the
    /// first open slot of its exact code, and one frog fills one slot.
    /// </summary>
    public static List<bool> FoundSlots(IReadOnlyList<LWDNA> codes)
    {
        var found = new bool[codes.Count];
        long now = VHUtils.now;
        foreach (var frog in Player.allFrogs())
        {
            var dna = frog.dna;
            if (now - frog.b <= PatternTable.termLengthForPattern(dna.patternId) * 60L) continue;
            for (int i = 0; i < codes.Count; i++)
            {
                var c = codes[i];
                if (found[i] || c.baseColorId != dna.baseColorId || c.patternColorId != dna.patternColorId || c.patternId != dna.patternId) continue;
                found[i] = true;
                break;
            }
        }
        return found.ToList();
    }

    /// <summary>Once every slot is found: records the set completed (and saves) before paying its reward, then fetches the next set.</summary>
    public void HandleRedeem(LWButton button)
    {
        if (_redeemBtn.Alpha != 1f || _currentSet is not { } set) return;
        if (Player.completedSets.Contains(set.s))
        {
            LWDialogQueue.Dlg("This set has already been completed.");
            return;
        }
        // Recorded first: a crash between here and the reward must not let the set be redeemed again.
        Player.completedSets.Add(set.s);
        Player.Save();
        int r = set.rewardCount;
        if (r > 0)
        {
            string id = Plain(set.s);
            Player.AddStamps(r, Currency.Source.RedeemedSet, id, true);
            Player.AddPotions(r, Currency.Source.RedeemedSet, id, true);
        }
        _redeemBtn.label!.text = "Set Redeemed";
        _redeemBtn.Alpha = DimAlpha;
        Download(true);
        VHSoundManager.PlaySound("award", 1f);
    }

    /// <summary>"Get New Set": asks first while a set is shown.</summary>
    public void HandleGetSet(LWButton button) => GetLatestSet();

    /// <summary>Asks before dropping a shown set; without one fetches the list at once.</summary>
    public void GetLatestSet()
    {
        if (_strip.frogs.Count == 0)
        {
            Download(false);
            return;
        }
        var dlg = new LWDialog("Stop collecting this set and get a new one?", "Keep Set,Get New", false, false);
        dlg.SignalSelection += HandleConfirmGetSets;
        LWDialogQueue.addDialog(dlg, false);
    }

    /// <summary>"Get New" fetches the list.</summary>
    public void HandleConfirmGetSets(LWDialog dlg)
    {
        if (dlg.buttonIdx == 1) Download(false);
    }

    /// <summary>"Completed Sets" opens the list of completed sets.</summary>
    public void HandleCompleted(LWButton button) => LWMenuContainer.aMenu(new CompletedSets(), true);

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
