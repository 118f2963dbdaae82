/*
 * Exercises tutorial tips and step records through a GameDriver, whose fake clock, dialogs,
 * analytics and preferences the assertions read. xUnit builds a new instance of the class for each
 * test and disposes it afterwards, so Player and clock changes go through a driver that is torn
 * down each time. Tests that record steps call Init first, while the name look-ups need no started
 * game.
 */
using Lotuswell.Core;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Tests.Core;
public sealed class TutorialTests : IDisposable
{
    readonly GameDriver _bed = GameDriver.Rules();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void ATipShowsOnceAndRecordsOneStep()
    {
        _bed.Init();
        // Events recorded during Init are dropped, so that Single and index 0 below can only refer
        // to the tip's own event.
        _bed.Analytics.Events.Clear();
        Player.CheckTip(VHTutorial.Step.Awards);
        // The repeat must add neither a dialog nor an event; either one would make a Single call
        // below throw.
        Player.CheckTip(VHTutorial.Step.Awards);
        Assert.Equal("Awards:\n\nEarn awards be achieving specific things in the game. Awards earn you xp points.", _bed.Reported.Dialogs.Single());
        Assert.Equal("tutorial_step", _bed.Analytics.Names.Single());
        Assert.Equal("awards", _bed.Analytics.Param(0, "step_name"));
        Assert.Equal(7L, _bed.Analytics.Param(0, "step_number"));
        Assert.Equal(0L, _bed.Analytics.Param(0, "step_duration"));
        Assert.True(Player.Tips["Awards"]);
    }

    [Fact]
    public void StepsRecordTheSecondsSinceThePreviousOne()
    {
        _bed.Init();
        VHTutorial.CompleteTutorialStep(VHTutorial.Step.Tame, true);
        Clock.Advance(TimeSpan.FromSeconds(75));
        VHTutorial.CompleteTutorialStep(VHTutorial.Step.Breed, true);
        // A repeated step is ignored. Had it replaced the first record, Breed's duration would be
        // 0 instead of 75 and three events would be counted.
        VHTutorial.CompleteTutorialStep(VHTutorial.Step.Breed, true);
        var steps = Player.CompletedTutorialSteps;
        Assert.Equal((0L, 75L), (steps[VHTutorial.Step.Tame].Duration, steps[VHTutorial.Step.Breed].Duration));
        Assert.Equal(GameDriver.RulesNowUnix + 75, VHTutorial.GetLatestTutorialStep()!.CompletionTimestamp);
        Assert.Equal(2, _bed.Analytics.Names.Count(n => n == "tutorial_step"));
    }

    [Fact]
    public void TheNurseryTipIsNotShownToABabyproofPlayerButStillRecorded()
    {
        _bed.Init();
        Player.isVIP = true;
        Player.CheckTip(VHTutorial.Step.NurseryOpen);
        Assert.Empty(_bed.Reported.Dialogs);
        Assert.True(Player.CompletedTutorialSteps.ContainsKey(VHTutorial.Step.NurseryOpen));
        // Tips are keyed by tip name, not by step name: NurseryOpen is stored under "Nursery".
        Assert.True(Player.Tips["Nursery"]);
    }

    [Fact]
    public void ALoadedSaveCatchesUpOnTipsAlreadyShownWithoutAnalytics()
    {
        // Must be set before Init, which loads the save. Only Pond qualifies for catching up:
        // Mailbox is false and Unknown matches no step.
        Preferences.SetString(Player.SaveKey, "{\"nt\":2,\"tips\":{\"Pond\":true,\"Mailbox\":false,\"Unknown\":true}}");
        _bed.Init();
        Assert.Equal(new[] { VHTutorial.Step.Pond }, Player.CompletedTutorialSteps.Keys);
        Assert.DoesNotContain("tutorial_step", _bed.Analytics.Names);
    }

    [Fact]
    public void NothingIsRecordedOnceAllStepsAre()
    {
        _bed.Init();
        Assert.Equal(23, VHTutorial.NumberOfTutorialSteps);
        // Enum values come back in ascending order, so Skip(1) leaves out None and completes the
        // 23 real steps.
        foreach (var step in Enum.GetValues<VHTutorial.Step>().Skip(1)) VHTutorial.CompleteTutorialStep(step, false);
        Assert.True(Player.HasCompletedTutorial);
        VHTutorial.CompleteTutorialStep(VHTutorial.Step.None, true);
        Assert.Equal(23, Player.CompletedTutorialSteps.Count);
    }

    /// <summary>
    /// Matching is case-sensitive and uses the tip's own text, so "pond" finds nothing. Unmatched
    /// and empty names give None rather than an exception.
    /// </summary>
    [Theory]
    [InlineData("New Frogs", VHTutorial.Step.FrogIntro)]
    [InlineData("Lost & Found", VHTutorial.Step.LostAndFound)]
    [InlineData("ShipAlert", VHTutorial.Step.ShipAlert)]
    [InlineData("None", VHTutorial.Step.None)]
    [InlineData("", VHTutorial.Step.None)]
    [InlineData("pond", VHTutorial.Step.None)]
    public void TipNamesLeadToTheirSteps(string tip, VHTutorial.Step step) => Assert.Equal(step, VHTutorial.GetStepByTipName(tip));

    [Fact]
    public void NamesOfStepsOutsideTheTable()
    {
        // Value 40 is past the last step: its tip name is empty, but its step name falls back to
        // the number as text.
        Assert.Equal("", VHTutorial.GetStepTipName((VHTutorial.Step)40));
        Assert.Equal("40", VHTutorial.GetTutorialStepName((VHTutorial.Step)40));
        Assert.Equal("none", VHTutorial.GetTutorialStepName(VHTutorial.Step.None));
        // The analytics name is not simply the enum name in snake case, since FrogDetails loses
        // its final s.
        Assert.Equal("frog_detail", VHTutorial.GetTutorialStepName(VHTutorial.Step.FrogDetails));
        Assert.Equal("", VHTutorial.GetStepTipName(VHTutorial.Step.Tame));
    }

    [Fact]
    public void StepsAreStoredByNameWithTheirNumbers()
    {
        _bed.Init();
        VHTutorial.CompleteTutorialStep(VHTutorial.Step.LostAndFound, false);
        // The key is the enum member's name while Step inside is its number, so renaming a member
        // or renumbering it would each change the save format.
        Assert.Contains("\"completedTutorialSteps\":{\"LostAndFound\":{\"Step\":15,\"Number\":15,\"Duration\":0,\"CompletionTimestamp\":1772366400}}", Player.instance!.ToJson());
    }
}
