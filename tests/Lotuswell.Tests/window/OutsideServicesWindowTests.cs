/*
 * Plays a new player's first session twice: headless through GameDriver, then as a scripted run of
 * the program in a window. The headless pass works out where each button is and records every tap
 * with the frames to wait after it. The test turns that list into an input script, adding up the
 * waits to get frame numbers. Both passes use the same seed and begin with the privacy agreement
 * unanswered, so the recorded taps meet the same screens. The window run is judged by its exit
 * code and the event names in its analytics file.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.Scenes;
using Lotuswell.Services;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.Window;

/// <summary>
/// A first start in the real window: the privacy agreement accepted, the free stamps claimed in the pro shop, a
/// sponsor break watched for a free gift, and the events found in analytics.jsonl. The taps come from playing the
/// same story headless first.
/// </summary>
public sealed class OutsideServicesWindowTests(XvfbServer server) : IClassFixture<XvfbServer>, IDisposable
{
    const int Seed = 5;
    /// <summary>
    /// Shared by both passes: the rehearsal runs 149 frames before its first tap, and the script
    /// places that tap at frame 150.
    /// </summary>
    const int FirstTapFrame = 150;

    readonly string _dir = Directory.CreateTempSubdirectory("lw-services-window-").FullName;
    readonly DateTime _now = DateTime.UtcNow;

    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>
    /// Hides System.IO.File inside this class, which is why the file calls below are written with
    /// their full name.
    /// </summary>
    string File(string name) => Path.Combine(_dir, name);

    List<(Vector2 at, int frames)> PlayHeadless()
    {
        var taps = new List<(Vector2, int)>();
        using var game = new GameDriver(_now, Seed, privacyAccepted: false);
        game.Start();
        game.Frames(FirstTapFrame - 1);
        // Records the tap before playing it, with its wait at 60 frames a second, so the default
        // wait is 60 frames.
        void Tap(Vector2 p, double seconds = 1)
        {
            int frames = (int)Math.Round(seconds * 60);
            taps.Add((p, frames));
            game.TapAt(p);
            game.Frames(frames);
        }
        // Presses the last button of each dialog in turn, stopping after ten so that a dialog that
        // keeps returning cannot hang the test.
        void AnswerAll()
        {
            for (int i = 0; i < 10 && game.Dialog.IsShown; i++)
            {
                game.SettleDialog();
                var d = LWDialogQueue.currentDialog()!;
                Tap(GameDriver.ScreenPoint(d.ButtonAtIndex(d.buttons.Count - 1)!));
            }
        }

        Assert.Equal(PrivacyPolicy.AGREEMENT, game.Dialog.Message);
        AnswerAll();
        Assert.True(VHAdManager.adsOffered);

        Tap(GameDriver.ScreenPoint(Hud.instance!.menuButton));
        AnswerAll();
        var main = Assert.IsType<MainMenu>(LWMenuContainer.topMenu);
        Tap(GameDriver.ScreenPoint(main.ButtonFor("Pro Shop")));
        AnswerAll();
        var shop = Assert.IsType<ProShop>(LWMenuContainer.topMenu);
        Tap(shop.freeStampItem.LocalToGlobal(shop.freeStampItem.itemRect.Center));
        AnswerAll();
        Assert.False(ProShop.IsFreeStampClaimable);
        // The menus must be closed before the free gift button on the heads-up display is tapped.
        Tap(GameDriver.ScreenPoint(Hud.instance!.closeButton));
        Assert.Empty(LWMenuContainer.menus);

        Tap(GameDriver.ScreenPoint(Hud.instance!.freeGiftButton));
        AnswerAll();
        var gifts = Assert.IsType<FreeGifts>(LWMenuContainer.topMenu);
        var tier = gifts.list.ItemAtIndex(1);
        // The wait outlasts the sponsor break by two seconds, so the dialogs answered next are
        // those that follow it.
        Tap(tier.LocalToGlobal(tier.itemRect.Center), SponsorBreak.Seconds + 2);
        AnswerAll();
        Assert.Equal(1, Lotuswell.Core.Player.curProgRewIndex);
        return taps;
    }

    [WindowFact]
    public void AFirstStartAcceptsTheAgreementClaimsTheFreeStampsAndWatchesABreakForAGift()
    {
        var taps = PlayHeadless();
        string data = File("data");
        Preferences.Unload();

        var script = new StringBuilder("# agreement, free stamps, a sponsor break for a free gift\n");
        int frame = FirstTapFrame;
        // A tap at frame 150 with a 60-frame wait puts the next one at 210. The invariant culture
        // keeps a point as the decimal mark.
        foreach (var (p, frames) in taps)
        {
            script.Append(CultureInfo.InvariantCulture, $"{frame} tap {p.X:0.##} {p.Y:0.##}\n");
            frame += frames;
        }
        System.IO.File.WriteAllText(File("services.txt"), script.ToString());
        var r = WindowRun.Run(server, ["--data-dir", data, WindowRun.AskPrivacy, "--seed", Seed.ToString(CultureInfo.InvariantCulture), "--fixed-step",
            "--frames", (frame + 60).ToString(CultureInfo.InvariantCulture), "--input", File("services.txt")]);
        Assert.True(r.ExitCode == 0, $"exit code {r.ExitCode}:\n{r.Output}");

        var analytics = System.IO.File.ReadAllText(Path.Combine(data, JsonLinesAnalyticsClient.FileName));
        // The quotes make the whole name match, not just part of a longer one.
        foreach (var e in new[] { "privacy_accepted", "shop_entered", "stamps_received", "ad_started", "ad_menu_claimed" })
            Assert.True(analytics.Contains("\"" + e + "\"", StringComparison.Ordinal), $"no {e} in analytics.jsonl:\n{r.Output}");
    }
}
