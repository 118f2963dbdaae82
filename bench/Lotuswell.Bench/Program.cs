/*
 * Picks the bench by the first argument: four names run their own code and return its exit code,
 * and anything else goes to BenchmarkDotNet with the arguments unchanged.
 */
using BenchmarkDotNet.Running;

namespace Lotuswell.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "sync-load") return SyncLoadBench.Run(args).GetAwaiter().GetResult();
        if (args.Length > 0 && args[0] == "save-hold") return SaveHoldBench.Run(args);
        if (args.Length > 0 && args[0] == "window-scenes") return WindowScenesBench.Run(args);
        if (args.Length > 0 && args[0] == "start-up") return StartUpBench.Run(args);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
