using Lotuswell.Platform.Engine;

namespace Lotuswell.Core;

/// <summary>
/// What the rules report to the layers above them. The rules raise these in the order things happen and
/// never learn who listens; the controller subscribes once, at start.
/// </summary>
public sealed class RulesEvents
{
    /// <summary>A counter the heads-up display shows has changed.</summary>
    public event Action? CountersChanged;

    /// <summary>Coins changed by this amount (positive or negative), to be animated.</summary>
    public event Action<long>? CoinsChanged;

    /// <summary>A sound effect by name, at full volume.</summary>
    public event Action<string>? Sound;

    /// <summary>A message for the player with one "Continue" button.</summary>
    public event Action<string>? Message;

    /// <summary>A question for the player: the message, its captions ("A,B"), and what to do with the pressed caption's index.</summary>
    public event Action<string, string, Action<int>>? Question;

    /// <summary>The player reached a new level: the message and the row of breed icons to show under it.</summary>
    public event Action<string, IReadOnlyList<LevelUpIcon>>? LevelUp;

    /// <summary>Close every menu and show this habitat of the player's (a save was taken over).</summary>
    public event Action<long>? HabitatToShow;

    /// <summary>The player asked for the awards list.</summary>
    public event Action? AwardsListWanted;

    /// <summary>A save was loaded: the firefly counters it holds.</summary>
    public event Action<FlyingRewards>? SaveLoaded;

    /// <summary>The device now holds this cloud version of the save.</summary>
    public event Action<int>? CloudVersionHeld;

    /// <summary>A cloud player id was stored.</summary>
    public event Action? PlayerIdSet;

    /// <summary>A save was taken over that may lack a cloud player id.</summary>
    public event Action? PlayerIdNeeded;

    /// <summary>A frog came into the player's keeping (or into the mailbox), with why.</summary>
    public event Action<LWDNA?, Frog.OriginSource>? FrogIn;

    /// <summary>Currency received: kind, amount, source, source id.</summary>
    public event Action<Currency.Type, long, Currency.Source, string>? CurrencyReceived;

    /// <summary>Currency spent: kind, amount, sink, sink id.</summary>
    public event Action<Currency.Type, long, Currency.Sink, string>? CurrencyUsed;

    /// <summary>A tutorial step was completed.</summary>
    public event Action<VHTutorial.TutorialStep>? TutorialStepCompleted;

    /// <summary>An award was gained: its name and experience.</summary>
    public event Action<string, double>? AwardGained;

    internal void RaiseCountersChanged() => CountersChanged?.Invoke();
    internal void RaiseCoinsChanged(long amount) => CoinsChanged?.Invoke(amount);
    internal void RaiseSound(string name) => Sound?.Invoke(name);

    internal void RaiseMessage(string text)
    {
        if (Message is { } show) show(text);
        else Unshown(text);
    }

    internal void RaiseQuestion(string message, string captions, Action<int> onButton)
    {
        if (Question is { } ask) ask(message, captions, onButton);
        else Unshown(message);
    }

    internal void RaiseLevelUp(string message, IReadOnlyList<LevelUpIcon> icons)
    {
        if (LevelUp is { } show) show(message, icons);
        else Unshown(message);
    }

    internal void RaiseHabitatToShow(long tankId) => HabitatToShow?.Invoke(tankId);
    internal void RaiseAwardsListWanted() => AwardsListWanted?.Invoke();
    internal void RaiseSaveLoaded(FlyingRewards rewards) => SaveLoaded?.Invoke(rewards);
    internal void RaiseCloudVersionHeld(int version) => CloudVersionHeld?.Invoke(version);
    internal void RaisePlayerIdSet() => PlayerIdSet?.Invoke();
    internal void RaisePlayerIdNeeded() => PlayerIdNeeded?.Invoke();
    internal void RaiseFrogIn(LWDNA? dna, Frog.OriginSource source) => FrogIn?.Invoke(dna, source);
    internal void RaiseCurrencyReceived(Currency.Type type, long amount, Currency.Source source, string id) => CurrencyReceived?.Invoke(type, amount, source, id);
    internal void RaiseCurrencyUsed(Currency.Type type, long amount, Currency.Sink sink, string id) => CurrencyUsed?.Invoke(type, amount, sink, id);
    internal void RaiseTutorialStepCompleted(VHTutorial.TutorialStep step) => TutorialStepCompleted?.Invoke(step);
    internal void RaiseAwardGained(string name, double xp) => AwardGained?.Invoke(name, xp);

    // Rules run without a screen in tools and tests: what the player would have read goes to the log.
    static void Unshown(string text) => Log.Warning("dialog not shown (nothing shows dialogs): " + text.Replace('\n', ' '));
}
