/*
 * Plays the cloud menu inside a started game whose sync service talks to a fake transport. A
 * request stays in the transport until the test answers or fails it by its index, so the loading,
 * failure and success dialogs can be checked one after another. The helpers press through the
 * dialogs, find the latest request for a path and set the stored time of the activation e-mail.
 * That stored time decides whether a tap on the sync button leads to the code prompt or to the age
 * question.
 */
using System.Globalization;
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.Sync;
using Lotuswell.Tests.Sync;

namespace Lotuswell.Tests.Menus;

/// <summary>The cloud menu in the whole game, its requests kept by a fake transport until the test answers them.</summary>
public sealed class CloudMenuTests : IDisposable
{
    const string AgeQuestion = "You must be 16 years of age or older to use cloud services.";
    const string CodePrompt = "Enter the activation code just sent to your email, or enter a new email:";
    readonly FakeTransport _wire = new();
    readonly GameDriver _bed;

    public CloudMenuTests()
    {
        // The transport has to be handed over while the game is being built. The id and salt are
        // set after the start, so the tests know which id to expect in addresses and dialogs.
        _bed = new GameDriver(sync: new VHSync(_wire)).StartInHabitat().TipsSeen();
        Player.playerID = "MYC0D9";
        Player.playerSalt = "salt";
    }

    public void Dispose() => _bed.Dispose();

    Cloud Open() => _bed.OpenFromHabitat(new Cloud());

    /// <summary>
    /// Lets a fifth of a second of game time pass after an answer, so that its result reaches the
    /// menu, and then waits for the dialog it brings.
    /// </summary>
    void Settle()
    {
        _bed.Seconds(0.2);
        _bed.SettleDialog();
    }

    /// <summary>
    /// Settles the dialog before pressing, because consecutive questions replace each other, and
    /// leaves two frames for the button's effect, such as the next question or a request.
    /// </summary>
    void Answer(string caption, string? typed = null)
    {
        _bed.SettleDialog();
        if (typed != null) _bed.Type(typed);
        _bed.Dialog.Press(caption);
        _bed.Frames(2);
    }

    /// <summary>
    /// Searches from the end, so a repeated request is found rather than its already answered
    /// predecessor. The result is -1 when nothing matches.
    /// </summary>
    int Request(string path) => _wire.Sent.FindLastIndex(s => s.Url.Contains(path, StringComparison.Ordinal));

    /// <summary>
    /// Stores the time as UTC ticks in invariant text, the form the menu reads. A negative span
    /// puts the e-mail in the future.
    /// </summary>
    static void EmailSent(TimeSpan ago) =>
        Preferences.SetString(Cloud._actEmailPrefKey, (Clock.UtcTicks - ago.Ticks).ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Evaluated anew at each use, so it gives the cloud events recorded up to that moment, in
    /// order.
    /// </summary>
    IEnumerable<string> CloudEvents => _bed.AnalyticsEvents.Where(e => e.name == "cloud").Select(e => (string)GameDriver.Param(e, "cloud")!);

    /// <summary>
    /// The window is open from the moment of sending until just under 24 hours: 1439 minutes still
    /// count, 1440 no longer do.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(23 * 60 + 59, true)]
    [InlineData(24 * 60, false)]
    // The clock set back to before the e-mail: the window counts as closed.
    [InlineData(-60, false)]
    [InlineData(-1, false)]
    public void TheCodePromptComesOnlyWithinADayOfTheEmail(int minutesAgo, bool prompt)
    {
        EmailSent(TimeSpan.FromMinutes(minutesAgo));
        var menu = Open();
        _bed.Tap(menu.syncButton);
        Assert.Equal(prompt ? CodePrompt : AgeQuestion, _bed.Dialog.Message);
        Assert.Equal(prompt, Cloud.activationWindowOpen());
    }

    /// <summary>
    /// Covers nothing stored, an empty text, a word and a negative number. None of them may throw
    /// or count as an open window.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("soon")]
    [InlineData("-5")]
    public void AnUnreadableEmailTimeAsksTheAgeQuestion(string? stored)
    {
        if (stored != null) Preferences.SetString(Cloud._actEmailPrefKey, stored);
        _bed.Tap(Open().syncButton);
        Assert.Equal(AgeQuestion, _bed.Dialog.Message);
    }

    [Fact]
    public void AnAddressAfterTheAgeQuestionAsksForTheEmailAndOpensTheWindow()
    {
        var menu = Open();
        Assert.Equal("Set-up", menu.syncLabel);
        _bed.Tap(menu.syncButton);
        Answer("cancel");
        Assert.False(_bed.Dialog.IsShown);
        _bed.Tap(menu.syncButton);
        Answer("I am 16+");
        Assert.Equal("Enter the email address you wish to link to this game:", _bed.Dialog.Message);
        // The blanks around the address must be gone from the form that is sent.
        Answer("Continue", " ann@example.org ");
        Assert.Equal("Loading", _bed.Dialog.Message);
        int i = Request("/register_email/");
        Assert.Equal("ann@example.org", _wire.Form(i, "email"));

        _wire.Fail(i);
        Settle();
        Assert.Equal("There was an error sending your email. Please try again later.", _bed.Dialog.Message);
        // The failed request must not start the window, otherwise the next tap would ask for a
        // code that was never mailed.
        Assert.False(Cloud.activationWindowOpen());
        _bed.Continue();

        _bed.Tap(menu.syncButton);
        Answer("I am 16+");
        Answer("Continue", "ann@example.org");
        _wire.Answer(Request("/register_email/"), """{"success":"Sent"}""");
        Settle();
        Assert.Equal("An activation email has been sent! Please check your email for further instructions.", _bed.Dialog.Message);
        Assert.Equal("Enter Code", menu.syncLabel);
        Assert.True(Cloud.activationWindowOpen());
        // The cancelled age question leaves no event; only the failure and the later success are
        // recorded.
        Assert.Equal(new[] { "email_error", "activate" }, CloudEvents);
    }

    [Fact]
    public void AtTheCodePromptATrimmedCodeIsSentAnAddressAsksAgainAndARefusedCodeKeepsTheWindow()
    {
        EmailSent(TimeSpan.FromHours(20));
        var menu = Open();
        _bed.Tap(menu.syncButton);
        Answer("Continue", "  b7c9 ");
        int i = Request("/verify_device/");
        // The address ends with the player id and the code, trimmed but in the letter case in
        // which it was typed.
        Assert.EndsWith("/MYC0D9/b7c9", _wire.Sent[i].Url);
        _wire.Answer(i, """{"error":"BadCode"}""");
        Settle();
        Assert.Equal("Activation error. Emailed codes are single-use and are valid for 24 hrs.", _bed.Dialog.Message);
        Assert.False(Player.playerRegistered);
        Assert.Equal("Set-up", menu.syncLabel);
        _bed.Continue();

        // Spaces alone are an empty code: refused without asking.
        int sent = _wire.Sent.Count;
        _bed.Tap(menu.syncButton);
        // The refused code did not close the window: the 20-hour-old e-mail still leads to the
        // code prompt and not back to the age question.
        Assert.Equal(CodePrompt, _bed.Dialog.Message);
        Answer("Continue", "   ");
        Settle();
        // The unchanged count proves that the blank code never reached the transport.
        Assert.Equal(sent, _wire.Sent.Count);
        Assert.StartsWith("Activation error.", _bed.Dialog.Message);
        _bed.Continue();

        // A new address at the code prompt asks for another e-mail and restarts the window.
        _bed.Tap(menu.syncButton);
        Answer("Continue", "new@example.org");
        _wire.Answer(Request("/register_email/"), """{"success":"Sent"}""");
        Settle();
        // The stored time was 20 hours old, so a difference of at most one second shows that it
        // has been written anew.
        Assert.InRange(Clock.UtcTicks - long.Parse(Preferences.GetString(Cloud._actEmailPrefKey), CultureInfo.InvariantCulture), 0, TimeSpan.TicksPerSecond);
        // The refused code and the blank one each record an error, and the new e-mail records the
        // activation.
        Assert.Equal(new[] { "activation_error", "activation_error", "activate" }, CloudEvents);
    }

    [Fact]
    public void ARegisteredPlayerSeesTheProfileFetchedOncePerOpening()
    {
        Player.playerRegistered = true;
        Player.playerEmail = "ann@example.org";
        var menu = Open();
        Assert.Equal("Enabled - ann@example.org", menu.syncLabel);
        Assert.Equal(new Lotuswell.Platform.Sprites.Color4(0, 1, 0, 1), menu.syncButton.color);

        _bed.Tap(menu.syncButton);
        Assert.Equal("Loading", _bed.Dialog.Message);
        _wire.Fail(Request("/player_details/"));
        Settle();
        Assert.Equal("There was an error updating your sync profile.", _bed.Dialog.Message);
        Assert.Equal(new[] { "sync_error" }, CloudEvents);
        _bed.Continue();

        _bed.Tap(menu.syncButton);
        // Hands the menu a successful update directly, in place of an answer through the
        // transport.
        menu.HandleUpdatePlayer(true);
        Settle();
        Assert.Equal("Sync ID: MYC0D9\n\nEmail: ann@example.org\n\nRegistered: yes", _bed.Dialog.Message);
        _bed.Continue();
        int sent = _wire.Sent.Count;
        // Once the profile has arrived, another tap in the same menu shows it again without a new
        // request.
        _bed.Tap(menu.syncButton);
        _bed.SettleDialog();
        Assert.StartsWith("Sync ID: MYC0D9", _bed.Dialog.Message);
        Assert.Equal(sent, _wire.Sent.Count);
    }

    [Fact]
    public void TheDataPolicyLinkOpensItsPage()
    {
        var menu = Open();
        _bed.Tap(menu.policyButton);
        Assert.Equal(Settings.GetAddress(Cloud.DataPolicySetting), Browser.LastOpened);
    }

    [Fact]
    public void WithoutAPlayerIdSyncIsNotOffered()
    {
        Player.playerID = "";
        _bed.Tap(Open().syncButton);
        Assert.Equal("Cloud Sync is not available at this time", _bed.Dialog.Message);
        // Only the ordinary registration may have been sent. A "/register_email/" address does not
        // contain "/register/", so it would be caught here.
        Assert.DoesNotContain(_wire.Sent, s => !s.Url.Contains("/register/", StringComparison.Ordinal));
    }

    [Fact]
    public void ACodeFirstActivatedElsewhereAnsweredWithCancelKeepsThisIdAndClosesTheMenus()
    {
        EmailSent(TimeSpan.FromHours(1));
        var menu = Open();
        _bed.Tap(menu.syncButton);
        Answer("Continue", "B7C9");
        // The answer names another id, 0THR1, for the same address, so the player has to choose
        // between the two.
        _wire.Answer(Request("/verify_device/"), """{"success":"NewDevice","player_id":"0THR1","player_ss":"s2","player_email":"ann@example.org"}""");
        Settle();
        Assert.StartsWith("This email address has been used to activate a previous device.", _bed.Dialog.Message);
        // The e-mail address is already linked before the question is answered; Cancel only
        // decides which id is kept.
        Assert.Equal("Enabled - ann@example.org", menu.syncLabel);
        Answer("Cancel");
        Assert.Equal("MYC0D9", Player.playerID);
        Assert.True(Player.playerRegistered);
        Assert.Empty(_bed.Menus);
    }
}
