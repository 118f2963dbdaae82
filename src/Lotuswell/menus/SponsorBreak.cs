using System.Globalization;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Services;
using Lotuswell.UI;

namespace Lotuswell.Menus;

/// <summary>
/// The desktop's rewarded video: a "sponsor break" over the whole screen with a countdown. Watched to the end it
/// pays once; closed early it pays nothing. The setting "video" makes it "unavailable" or "failing" for tests.
/// The countdown runs on frame time, so a minimised window only pauses it.
/// </summary>
public sealed class SponsorBreak : IRewardedVideo
{
    public const string ModeSetting = "video";
    public const double Seconds = 5;

    SponsorBreakOverlay? _showing;

    /// <summary>"on", "unavailable" or "failing"; the setting's value unless given.</summary>
    public string Mode { get; init; } = Settings.Find(ModeSetting) ?? "on";

    /// <summary>The break on screen, if one is.</summary>
    internal SponsorBreakOverlay? Showing => _showing;

    public bool Ready => Mode != "unavailable" && _showing == null;

    public event Action<bool>? AvailabilityChanged;

    public void Start(string? userId)
    {
        Log.Info("video: sponsor breaks " + (Mode == "on" ? "ready" : Mode));
        AvailabilityChanged?.Invoke(Ready);
    }

    public void Show(string placement, Action rewarded, Action closed, Action<string> failed)
    {
        if (Mode == "failing" || Director.StageNamed("dialog") is not { } stage)
        {
            failed(Mode == "failing" ? "the sponsor break failed to start" : "no screen to show it on");
            return;
        }
        float volume = VHSoundManager.volume;
        VHSoundManager.volume = 0;
        _showing = new SponsorBreakOverlay(placement, paid =>
        {
            _showing = null;
            VHSoundManager.volume = volume == 0 ? 1 : volume;
            Log.Info("video: sponsor break for " + placement + (paid ? " watched to the end" : " closed early"));
            if (paid) rewarded();
            closed();
            AvailabilityChanged?.Invoke(Ready);
        });
        stage.AddChild(_showing);
        AvailabilityChanged?.Invoke(false);
    }
}

/// <summary>The overlay itself: dim screen, a panel, the seconds left and a close button.</summary>
internal sealed class SponsorBreakOverlay : TouchContainer
{
    readonly Action<bool> _ended;
    readonly double _end;
    readonly LWLabel _countdown;
    readonly Action _update;
    bool _over;

    public SponsorBreakOverlay(string placement, Action<bool> ended)
    {
        _ended = ended;
        _end = Clock.SinceStart + SponsorBreak.Seconds;
        var dim = new Sprite("Atlases/white_pixel") { Color = new Color4(0.05f, 0.1f, 0.08f, 0.92f) };
        dim.Width = Director.ScreenWidth * 1.1f;
        dim.Height = Director.ScreenHeight * 1.1f;
        AddChild(dim);
        var title = new LWLabel("Sponsor break") { Y = 120 };
        AddChild(title);
        var note = new LWLabel("A word from our sponsors.\nStay to the end for your reward!") { Y = 40, Scale = 0.6f };
        AddChild(note);
        _countdown = new LWLabel(SecondsLeftText()) { Y = -60 };
        AddChild(_countdown);
        closeButton = new LWButton("Atlases/gui/Dialog/dialog-button", "button_click") { Y = -200 };
        closeButton.AddLabel("Close", new Color4(1, 1, 1, 1), true, 0.6f);
        closeButton.SignalRelease += _ => Finish(false);
        AddChild(closeButton);
        _update = Update;
    }

    /// <summary>The button that ends the break early.</summary>
    public LWButton closeButton { get; }

    string SecondsLeftText()
    {
        double left = Math.Max(0, _end - Clock.SinceStart);
        return Math.Ceiling(left).ToString(CultureInfo.InvariantCulture);
    }

    void Update()
    {
        if (_over) return;
        _countdown.text = SecondsLeftText();
        if (Clock.SinceStart >= _end) Finish(true);
    }

    void Finish(bool paid)
    {
        // One ending only: a close pressed in the very frame the countdown ends cannot pay twice or undo the pay.
        if (_over) return;
        _over = true;
        RemoveFromContainer();
        _ended(paid);
    }

    public override void HandleAddedToStage()
    {
        base.HandleAddedToStage();
        Director.Update.Add(_update);
    }

    public override void HandleRemovedFromStage()
    {
        Director.Update.Remove(_update);
        base.HandleRemovedFromStage();
    }
}
