using System.Diagnostics;
using System.Globalization;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Bench;

/// <summary>
/// How long a save of the largest possible player holds the frame: each save is timed on the wall clock
/// from the call to its return, the way the frame loop sees it, and the longest of many is the figure.
/// The write to disk that follows is waited for before the next save, so every save pays for its own.
/// </summary>
public static class SaveHoldBench
{
    public static int Run(string[] args)
    {
        int saves = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 200;
        Log.ToConsole = false;
        var dir = Path.Combine(Path.GetTempPath(), "lw-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            Preferences.DataDirectory = dir;
            Lotuswell.Game.GameSession.Begin();
            Player.Init();
            SaveLoadBenchmarks.Fill(Player.instance!.save);
            // Warm up: the first saves compile the writer's paths.
            for (int i = 0; i < 20; i++) { Player.Save(); Preferences.Flush(); }

            var held = new double[saves];
            var collected = new bool[saves];
            var written = new double[saves];
            var clock = new Stopwatch();
            for (int i = 0; i < saves; i++)
            {
                Player.instance.save.c = 1_000_000 + i;
                int gcs = GC.CollectionCount(0);
                clock.Restart();
                Player.Save();
                held[i] = clock.Elapsed.TotalMilliseconds;
                collected[i] = GC.CollectionCount(0) != gcs;
                Preferences.Flush();
                written[i] = clock.Elapsed.TotalMilliseconds;
            }
            // Saves during which the garbage collector ran, apart: their pause is the collector's, not the save's work.
            var clean = held.Where((_, i) => !collected[i]).Order().ToArray();
            Array.Sort(held);
            Array.Sort(written);
            string Ms(double v) => v.ToString("F2", CultureInfo.InvariantCulture);
            Console.WriteLine($"save of the largest player ({new FileInfo(Preferences.FilePath).Length.ToString("N0", CultureInfo.InvariantCulture)} bytes on disk), {saves.ToString(CultureInfo.InvariantCulture)} saves:");
            Console.WriteLine($"  frame held: median {Ms(held[saves / 2])} ms, p99 {Ms(held[saves * 99 / 100])} ms, longest {Ms(held[^1])} ms");
            if (clean.Length > 0) Console.WriteLine($"  without a collection during the save ({clean.Length.ToString(CultureInfo.InvariantCulture)}): median {Ms(clean[clean.Length / 2])} ms, p99 {Ms(clean[clean.Length * 99 / 100])} ms, longest {Ms(clean[^1])} ms");
            Console.WriteLine($"  until on disk: median {Ms(written[saves / 2])} ms, longest {Ms(written[^1])} ms");
            return held[^1] <= 2.0 ? 0 : 1;
        }
        finally
        {
            Preferences.DataDirectory = Path.Combine(dir, "gone");
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
