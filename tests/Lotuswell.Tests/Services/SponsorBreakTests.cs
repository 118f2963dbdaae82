/*
 * Plays rewarded videos through VHAdManager in a driven game and checks what different endings
 * pay, show and store. Play() asks for a video whose reward callback does nothing but raise _paid,
 * so that counter is the measure of payment. Showing gives the overlay of the current break, and
 * the driver moves the game on by frames or seconds. The ad and interstitial managers are static,
 * so a test sets them up directly instead of passing them in.
 */
using Lotuswell.Platform.Engine;
using Lotuswell.Menus;
using Lotuswell.Services;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.Services;

/// <summary>The rewarded video on the desktop: the sponsor break, its endings and its failure modes.</summary>
public sealed class SponsorBreakTests : IDisposable
{
    readonly GameDriver _game = new GameDriver().StartAndSettle();
    int _paid;

    public SponsorBreakTests() => _game.Continue();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Null when no break is up, and also when the current video is not a SponsorBreak.
    /// </summary>
    SponsorBreakOverlay? Showing => (VHAdManager.Video as SponsorBreak)?.Showing;

    void Play() { VHAdManager.PlayAd("Pro_shop", () => _paid++); _game.Frames(1); }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABreakWatchedToTheEndPaysExactlyOnceEvenIfTheWindowIsMinimised(bool minimised)
    {
        Play();
        Assert.NotNull(Showing);
        Assert.Equal(0f, VHSoundManager.volume);
        if (minimised)
        {
            _game.Backend.Minimise();
            _game.Seconds(2);
            _game.Backend.Restore();
        }
        // The first wait outlasts the break by a second; the second would expose a reward paid
        // again after the end.
        _game.Seconds(SponsorBreak.Seconds + 1);
        _game.Seconds(SponsorBreak.Seconds + 1);

        Assert.Equal(1, _paid);
        Assert.Null(Showing);
        Assert.Equal(1f, VHSoundManager.volume);
        Assert.Contains("ad_started", _game.AnalyticsEvents.Select(e => e.name));
        Assert.Contains("\"af_ad_place\":\"Pro_shop\"", AttributionManager.ReadAll());
    }

    [Fact]
    public void AWatchedBreakHoldsInterstitialsOffForADayAndTheNextDayStartsTheCountAgain()
    {
        // Starts above zero so that the reset to 0 below can be seen.
        VHInterstitialManager.InterstitialAdCount = 3;
        Play();
        _game.Seconds(SponsorBreak.Seconds + 1);
        var held = VHInterstitialManager.LastInterstitialShown;
        // The hold was stored at some moment during the wait, but LocalNow is read after it, so
        // the tolerance covers the whole wait plus a second.
        Assert.Equal(VHInterstitialManager.LocalNow.AddHours(24).DateTime, held.DateTime, TimeSpan.FromSeconds(SponsorBreak.Seconds + 2));
        // Stored as the round-trip text with its offset, and read back the same.
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{7}[+-]\d\d:\d\d$", Preferences.GetString(VHInterstitialManager.LAST_INTERSTITIAL_SHOWN_KEY));

        // The next start of the client finds another date, so the day's count starts again from now.
        VHInterstitialManager.ResetCounterPropertiesIfNewDay();
        Assert.Equal(0, VHInterstitialManager.InterstitialAdCount);
        Assert.Equal(VHInterstitialManager.LocalNow, VHInterstitialManager.LastInterstitialShown);

        // Text that does not parse reads as the earliest possible moment instead of throwing.
        Preferences.SetString(VHInterstitialManager.LAST_INTERSTITIAL_SHOWN_KEY, "not a date");
        Assert.Equal(DateTimeOffset.MinValue, VHInterstitialManager.LastInterstitialShown);
    }

    [Fact]
    public void ABreakClosedEarlyPaysNothingAndTheNextOneIsPaidOnItsOwn()
    {
        Play();
        _game.Seconds(2);
        _game.Tap(Showing!.closeButton);
        // Waits past the full length, so a reward still pending after the close would be counted.
        _game.Seconds(SponsorBreak.Seconds + 1);
        Assert.Equal(0, _paid);
        Assert.Null(Showing);
        Assert.False(_game.Dialog.IsShown);

        Play();
        _game.Seconds(SponsorBreak.Seconds + 1);
        Assert.Equal(1, _paid);
    }

    [Theory]
    [InlineData("unavailable")]
    [InlineData("failing")]
    public void AVideoThatCannotPlayShowsOneErrorAndPaysNothing(string mode)
    {
        VHAdManager.Video = new SponsorBreak { Mode = mode };
        Play();
        // Asks twice on purpose: a single Continue below must leave no dialog, so both failures
        // have to share one.
        Play();
        _game.Seconds(SponsorBreak.Seconds + 1);

        Assert.Equal(VHAdManager.ErrorMessage, _game.Dialog.Message);
        _game.Dialog.Press("Continue");
        _game.Frames(30);
        Assert.False(_game.Dialog.IsShown);
        Assert.Equal(0, _paid);
    }

    [Fact]
    public void WithOffersOffTheAgreementComesFirstAndOnlyItsThanksPlaysTheBreak()
    {
        VHAdManager.adsDisabled = true;
        Play();
        Assert.Equal(PrivacyPolicy.AGREEMENT, _game.Dialog.Message);
        _game.Dialog.Press("No");
        _game.Frames(30);
        Assert.False(_game.Dialog.IsShown);
        Assert.True(VHAdManager.adsDisabled);

        // Yes clears adsDisabled but shows only the thanks. Its Continue starts the break with the
        // callback of this same request, so _paid reaches 1 without another Play().
        Play();
        _game.Dialog.Press("Yes");
        _game.Frames(30);
        Assert.Equal(VHAdManager.OffersOnMessage, _game.Dialog.Message);
        Assert.Null(Showing);
        Assert.False(VHAdManager.adsDisabled);
        _game.Dialog.Press("Continue");
        _game.Seconds(SponsorBreak.Seconds + 1);
        Assert.Equal(1, _paid);
    }
}
