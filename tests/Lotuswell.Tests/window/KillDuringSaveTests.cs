/*
 * Starts the game as a child process on a prepared data folder, kills it after a random time and
 * reads the folder back as the next start would. For each run Seed writes the folder, KillAfter
 * runs and kills the program, and Check compares what is left with the seeded save. Preferences is
 * static and shared by these steps, so each step points it at the run's folder and then away
 * again. Failures are gathered over the runs and asserted at the end, together with a check that
 * enough kills came after saving had begun.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Xunit.Abstractions;

namespace Lotuswell.Tests.Window;

/// <summary>
/// The real program, saving over and over (minimised and restored every other frame, each time through the
/// leave path), killed outright at random moments: the data folder it leaves always reads whole.
/// </summary>
public sealed class KillDuringSaveTests(ITestOutputHelper output) : IDisposable
{
    const int Runs = 10;
    readonly string _root = Directory.CreateTempSubdirectory("lw-kill-").FullName;

    public void Dispose()
    {
        // Preferences is static and outlives this test, so it must not be left pointing into the
        // folder about to be deleted.
        Preferences.DataDirectory = Path.Combine(_root, "gone");
        Directory.Delete(_root, true);
    }

    /// <summary>A player's folder as the store writes it: the golden save and sets, the privacy agreement accepted.</summary>
    PlayerSave Seed(string dir)
    {
        Preferences.DataDirectory = dir;
        Preferences.SetInt(Lotuswell.Services.VHAdManager.AdsOfferedKey, 1);
        Preferences.SetString(Player.SetsKey, GameDriver.Fixture("golden-sets.json"));
        Preferences.SetString(Player.SaveKey, GameDriver.Fixture("golden-save.json"));
        // The child process sees only what is on disk, so the values must be written before the
        // directory is switched.
        Preferences.Flush();
        Preferences.DataDirectory = Path.Combine(_root, "gone");
        // The yardstick is read from the fixture and not from the store, so it does not depend on
        // the code under test.
        return JsonRecord.Read<PlayerSave>(GameDriver.Fixture("golden-save.json"));
    }

    [Fact]
    public void AProgramKilledWhileSavingLeavesAWholeSave()
    {
        var script = Path.Combine(_root, "leave-often.txt");
        var lines = new StringBuilder();
        // Pauses fall on even frames from 20 to 5988 and resumes on the odd ones after them: 2985
        // leaves, all inside the 6000 frames of the run.
        for (int frame = 20; frame < 5990; frame += 2)
            lines.Append(frame.ToString(CultureInfo.InvariantCulture)).Append(" pause\n").Append((frame + 1).ToString(CultureInfo.InvariantCulture)).Append(" resume\n");
        File.WriteAllText(script, lines.ToString());
        // A fixed seed gives the same delays on every test run, from 400 to 2499 ms; where in a
        // save the kill lands still depends on the machine's speed.
        var random = new Random(20261229);
        int whileSaving = 0;
        var failures = new List<string>();

        for (int run = 0; run < Runs; run++)
        {
            var dir = Path.Combine(_root, "run-" + run.ToString(CultureInfo.InvariantCulture));
            var seed = Seed(dir);
            var killAfter = TimeSpan.FromMilliseconds(random.Next(400, 2500));
            int leaves = KillAfter(killAfter, dir, script, out bool ended);
            // Counts a kill only if the program had logged a leave and was still running.
            if (leaves > 0 && !ended) whileSaving++;
            output.WriteLine($"run {run}: killed after {killAfter.TotalMilliseconds} ms, {leaves} leaves logged{(ended ? ", had ended" : "")}");
            if (Check(dir, seed) is { } failure) failures.Add($"run {run} (killed after {killAfter.TotalMilliseconds} ms, {leaves} saves begun): {failure}");
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
        // Without this the test could pass on a slow machine by killing programs that had not yet
        // saved; at least 5 of the 10 must count.
        Assert.True(whileSaving >= Runs / 2, $"only {whileSaving} of {Runs} kills came while the program was saving");
    }

    /// <summary>Starts the program and kills it (SIGKILL) after the time; the number of leave paths it logged by then.</summary>
    static int KillAfter(TimeSpan after, string dir, string script, out bool ended)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(WindowRun.GameDll);
        foreach (var a in new[] { "--headless", "--frames", "6000", "--fixed-step", "--seed", "5", "--data-dir", dir, "--input", script }) start.ArgumentList.Add(a);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("DBUS_SESSION_BUS_ADDRESS");
        int leaves = 0;
        using var p = new Process { StartInfo = start };
        // The handler runs on another thread, hence Interlocked here and Volatile at the end. Data
        // is null once the stream closes.
        p.ErrorDataReceived += (_, e) => { if (e.Data?.Contains("game: leaving", StringComparison.Ordinal) == true) Interlocked.Increment(ref leaves); };
        // The output is read and dropped, since a full pipe would block the child.
        p.OutputDataReceived += (_, _) => { };
        p.Start();
        p.BeginErrorReadLine();
        p.BeginOutputReadLine();
        // True when the program ended by itself within the time, in which case nothing is killed.
        ended = p.WaitForExit(after);
        if (!ended) p.Kill(entireProcessTree: true);
        Assert.True(p.WaitForExit(30_000), "the killed program did not go");
        // A run that ended before its kill ended as a run should.
        if (ended) Assert.Equal(0, p.ExitCode);
        return Volatile.Read(ref leaves);
    }

    /// <summary>What the next start reads from the folder; null when it is the player whole.</summary>
    static string? Check(string dir, PlayerSave seed)
    {
        // From here the checks go from the store, to its files, to the record inside, so the first
        // message names the outermost damage.
        Preferences.DataDirectory = dir;
        try
        {
            if (Preferences.Problems.Count > 0) return "the next start has problems: " + string.Join(" | ", Preferences.Problems);
            if (Directory.GetFiles(dir, "*.unreadable-*").Length > 0) return "a file was kept aside as unreadable";
            var save = JsonRecord.Read<PlayerSave>(Preferences.GetString(Player.SaveKey), out var problems);
            if (problems.Count > 0) return "the save reads only in part: " + string.Join(", ", problems);
            // Experience may have grown while the game ran, so only a loss counts; the frog count,
            // l and lf must be as seeded.
            if (save.f.Count != seed.f.Count || save.l != seed.l || save.x < seed.x || save.lf != seed.lf)
                return $"the save is not the player's: {save.f.Count} frogs, level {save.l}, {save.x} xp";
            var bak = Path.Combine(dir, "preferences.json.bak");
            // A missing backup is accepted, but one that exists must parse whole. The dictionaries
            // are thrown away; only the outcome and the error matter.
            if (File.Exists(bak) && !PreferenceFile.TryParse(File.ReadAllBytes(bak), new Dictionary<string, long>(), new Dictionary<string, string>(), out var error))
                return "the backup is torn: " + error;
            return null;
        }
        finally
        {
            // In the finally, so that the early returns also leave the store pointing away from
            // this run's folder.
            Preferences.DataDirectory = Path.Combine(dir, "gone");
        }
    }
}
