using System.Numerics;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.UI;

namespace Lotuswell.Menus;

/// <summary>
/// Picking a mate for a grown frog among the tame grown frogs of its habitat, with every possible offspring
/// growing in on the pad and the cost on the breed button. Split by concern: the screen and the pair
/// (here), and the breeding itself.
/// </summary>
public partial class BreedMenu : LWMenu
{
    const string Gui = "Atlases/gui/FrogFocus/";
    const string CandidateImage = Gui + "button";
    const string ChosenImage = "Atlases/gui/breed-frog-button-hilight";
    /// <summary>Units from an offspring's centre within which a tap names it.</summary>
    const float NameReach = 40f;

    static readonly string[] Images =
    {
        "Atlases/gui/breed-button", ChosenImage, "Atlases/gui/focus-pad", CaptionTagImage,
        Gui + "badge-left", Gui + "badge-middle", Gui + "badge-right", Gui + "button-pad-left",
        Gui + "button-pad-middle", Gui + "button-pad-right", Gui + "button-potions", CandidateImage,
    };

    static readonly Color4 TextColor = VHUtils.ColorRGB(61, 39, 30);
    /// <summary>A parchment tab under the caption over the pad's dark rim, where its olive would not read.</summary>
    public const string CaptionTagImage = "Atlases/gui/BreedMenu/caption-tag";

    Sprite fpad;
    FrogNode _mFrog;
    FrogNode? _mMate;
    readonly List<FrogNode> _offspring;
    readonly List<LWButton> _fBtns;
    LWLabel offName;
    LWLabel offMarker;
    LWButton breedBtn;
    LWLabel breedLbl;
    readonly Action _update;

    /// <summary>The screen for breeding the frog <paramref name="mFrogInfo"/>.</summary>
    public BreedMenu(FrogInfo mFrogInfo)
    {
        _update = HandleUpdate;
        _offspring = new List<FrogNode>();
        _fBtns = new List<LWButton>();
        Name = "breed_menu";
        loadImages();
        addBackground();

        fpad = new Sprite("Atlases/gui/focus-pad") { X = 8, Y = 300 };
        AddChild(fpad);
        _mFrog = new FrogNode(mFrogInfo) { magScale = 0.9f, X = fpad.X - 60, Y = fpad.Y + 50, Rotation = 135 };
        _mFrog.UpdateScale();
        AddChild(_mFrog);

        FrogDetails.AddBand(this, -140, 170, "button-pad-left", "button-pad-middle", "button-pad-right", 1f, 0f, 0f);
        FrogDetails.AddBand(this, 100, 56, "badge-left", "badge-middle", "badge-right", 0f, 0.5f, 0.5f);

        var caption = Text("Possible offspring:", 0.5f, 235, VHUtils.ColorRGB(82, 90, 41));
        AddChild(new NineSliceSprite(CaptionTagImage, caption.textWidth * caption.Scale + 36, 40, 0, 22, 0, 22) { Y = caption.Y });
        AddChild(caption);
        possibleOffspringCaption = caption;
        offName = Text("", 0.5f, 180, TextColor);
        // Inside the badge band's rounded ends, however long the name.
        offName.fitWidth = Director.ScreenWidth - 136;
        AddChild(offName);
        offMarker = Text("", 0.65f, 150, TextColor);
        offMarker.Rotation = 180;
        AddChild(offMarker);
        // Clear of the band's lower rim, on the candidates' tray, where the brown reads.
        AddChild(Text("Select frogs to breed below.\nOnly tamed adult frogs can be bred.", 0.5f, -44, TextColor));

        addButtons();

        breedBtn = new LWButton("Atlases/gui/breed-button", "menuClick") { hasTap = true, Y = -370, Visible = false };
        breedLbl = breedBtn.AddLabel("Breed (?c)", new Color4(1, 1, 1, 1), true, 0.6f);
        breedLbl.Y = 4;
        breedBtn.SignalRelease += HandleBreedButton;
        AddChild(breedBtn);

        Player.CheckTip(VHTutorial.Step.BreedScreen);
    }

    /// <summary>The first frog's node.</summary>
    public FrogNode firstFrog => _mFrog;
    /// <summary>The chosen mate's node, or null.</summary>
    public FrogNode? mate => _mMate;
    /// <summary>The offspring previews, in the order the mixes come.</summary>
    public IReadOnlyList<FrogNode> offspring => _offspring;
    /// <summary>The mate candidates, in habitat order.</summary>
    public IReadOnlyList<LWButton> mateButtons => _fBtns;
    public LWButton breedButton => breedBtn;
    public LWLabel breedLabel => breedLbl;
    public LWLabel offspringName => offName;
    /// <summary>The caption over the offspring.</summary>
    public LWLabel possibleOffspringCaption { get; }
    public LWLabel offspringMarker => offMarker;

    /// <summary>One button per tame, grown frog of the first frog's habitat other than itself: four in the first row, the rest below.</summary>
    public void addButtons()
    {
        var first = _mFrog.fInfo!;
        int i = 0;
        foreach (var f in Player.frogsForTank((uint)first.t))
        {
            if (f.u == first.u || f.frogScale < Frog.fullGrownScale || f.isWild) continue;
            var btn = new LWButton(CandidateImage, "menuClick")
            {
                hasTap = true,
                Scale = 0.75f,
                X = (i % 4) * 105 - 160,
                Y = i < 4 ? -130 : -235,
            };
            var node = new FrogNode(f) { jumpEnabled = false, Rotation = 0, Y = -10 };
            btn.AddChildAtIndex(node, 1);
            btn.Data = node;
            btn.SignalRelease += HandleMateBtn;
            _fBtns.Add(btn);
            AddChild(btn);
            i++;
        }
    }

    /// <summary>Shows the pair, every possible offspring (growing in from nothing) and the cost.</summary>
    public void SetMate(FrogNode newMate)
    {
        _mMate?.RemoveFromContainer();
        _mMate = new FrogNode(newMate.fInfo!) { magScale = 0.9f, X = fpad.X + 45, Y = fpad.Y + 50, Rotation = 225 };
        _mMate.UpdateScale();
        AddChild(_mMate);

        foreach (var o in _offspring) o.RemoveFromContainer();
        _offspring.Clear();
        var mixes = Frog.possibleMixes(_mFrog.dna, newMate.dna);
        int count = mixes.Count;
        for (int i = 0; i < count; i++)
        {
            bool even = i % 2 == 0;
            var child = new FrogNode(mixes[i])
            {
                magScale = 0.05f,
                Rotation = even ? 0 : 180,
                X = i * 64 - count * 32 + 30,
                Y = even ? 50 : 110,
            };
            child.UpdateScale();
            _offspring.Add(child);
            AddChild(child);
        }

        breedLbl.text = "Breed (" + FrogDetails.Coins(Frog.breedCostsForFrogs(_mFrog.dna, _mMate.dna)) + "c)";
        breedBtn.Visible = true;
        offName.Visible = false;
        offMarker.Visible = false;
        VHSoundManager.PlaySound("frog_land", 1f);
    }

    /// <summary>Chooses the button's frog as the mate and highlights that button alone.</summary>
    public void HandleMateBtn(LWButton btn)
    {
        // The frog is kept on the button itself: the tap highlight is slotted in among its children.
        if (btn.Data is not FrogNode node) return;
        SetMate(node);
        foreach (var b in _fBtns) b.sprite.SetElementByName(CandidateImage);
        btn.sprite.SetElementByName(ChosenImage);
    }

    /// <summary>The previews grow to full size, the first fastest.</summary>
    public void HandleUpdate()
    {
        float step = Clock.DeltaTime * 30f;
        for (int i = 0; i < _offspring.Count; i++)
        {
            var o = _offspring[i];
            if (o.magScale < Frog.fullGrownScale) o.magScale += (0.2f - 0.01f * i) * step;
            else o.magScale = Frog.fullGrownScale;
        }
    }

    /// <summary>Subscribes the growth of the previews ahead of their own updates, so a preview draws the grown size the same frame.</summary>
    public override void HandleAddedToStage()
    {
        Director.Update.Add(_update);
        base.HandleAddedToStage();
    }

    /// <summary>Stops the growth and unloads the images; the base stops taking touches.</summary>
    public override void HandleRemovedFromStage()
    {
        Director.Update.Remove(_update);
        unloadImages();
        base.HandleRemovedFromStage();
    }

    /// <summary>A tap near an offspring names it and marks it.</summary>
    public override void HandleSingleTouchEnded(Touch touch)
    {
        var p = GlobalToLocal(touch.Position);
        foreach (var o in _offspring)
        {
            if (Vector2.Distance(o.Position, p) >= NameReach) continue;
            offName.text = o.dna.name;
            offName.Visible = true;
            offMarker.text = "^";
            offMarker.X = o.X;
            offMarker.Visible = true;
            return;
        }
    }

    /// <summary>Loads the screen's images.</summary>
    public void loadImages()
    {
        foreach (var image in Images) Director.AtlasManager.LoadImage(image, "png");
    }

    /// <summary>Unloads the screen's images (kept while anything on screen still uses them).</summary>
    public void unloadImages()
    {
        foreach (var image in Images) Director.AtlasManager.UnloadImage(image);
    }

    static LWLabel Text(string text, float scale, float y, Color4 color)
    {
        var l = new LWLabel(text) { Scale = scale, Y = y };
        l.SetAnchor(0.5f, 0.5f);
        l.color = color;
        return l;
    }
}
