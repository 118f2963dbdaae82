using Lotuswell.Platform.Backends;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;

namespace Lotuswell;

public static class Program
{
    /// <summary>When Main began, for the start-up figure.</summary>
    static long _started;

    public static int Main(string[] args)
    {
        _started = System.Diagnostics.Stopwatch.GetTimestamp();
        ProgramOptions options;
        try { options = ProgramOptions.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"lotuswell: {e.Message}\nTry 'Lotuswell --help'.");
            return 2;
        }
        if (options.Answer is { } answer) return answer();
        InputScript? script;
        try { script = Prepare(options); }
        catch (Exception e) when (e is ArgumentException or FormatException)
        {
            Console.Error.WriteLine($"lotuswell: {e.Message}");
            return 2;
        }
        try { return Run(options, script); }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine($"lotuswell: {e.Message}; --headless runs without one");
            return 1;
        }
        // However the run ends, what was saved reaches the disk before the process goes.
        finally { Preferences.Flush(); }
    }

    /// <summary>Sets the engine up from the options; a bad setting or input file is an error for the user.</summary>
    static InputScript? Prepare(ProgramOptions o)
    {
        if (o.Headless && o.Frames == null) throw new ArgumentException("--headless needs --frames N (there is no window to close)");
        var script = o.InputFile != null ? InputScript.Load(o.InputFile) : null;
        if (o.DataDir != null) Preferences.DataDirectory = o.DataDir;
        Settings.Load(Preferences.DataDirectory, o.Settings);
        Log.Info("settings: " + Settings.Describe());
        if (o.Seed is { } seed)
        {
            EngineRandom.Seed(seed);
            SpriteRandom.Seed(seed);
            Lotuswell.Core.VHUtils.SeedRandom(seed);
        }
        // On a fixed step the time of day moves with the frames as well, so what waits on it (hatching,
        // notifications, the heads-up display's fade) comes out as in a window however fast the frames run.
        if (o.FixedStep || o.Headless) Clock.Set(Clock.UtcNow);
        if (o.ClockOffsetSeconds is { } offset) Clock.SetOffset(TimeSpan.FromSeconds(offset));
        Lifecycle.LaunchLink = o.Link ?? "";
        Browser.Headless = Clipboard.Headless = o.Headless;
        return script;
    }

    /// <summary>Opens the backend, starts the game and runs the frame loop.</summary>
    static int Run(ProgramOptions o, InputScript? script)
    {
        var (sw, sh) = o.ScreenSize;
        var (ww, wh) = o.WindowSize;
        IBackend backend = o.Headless ? new HeadlessBackend() : new RaylibBackend();
        using (backend)
        {
            backend.Open(new BackendOptions { ScreenWidth = sw, ScreenHeight = sh, WindowWidth = ww, WindowHeight = wh, DisplayScale = o.DisplayScale, Unpaced = o.Unpaced && o.FixedStep });
            var host = new GameHost(backend, o.DisplayScale);
            if (o.FixedStep) host.FixedStep = true;
            script?.Attach(host, backend is RaylibBackend r ? r.Inject : ((HeadlessBackend)backend).Inject, backend.SaveScreenshot);
            GameStart.Begin(host, o);
            host.Run(1);
            Log.Info($"lotuswell: first frame presented {System.Diagnostics.Stopwatch.GetElapsedTime(_started).TotalMilliseconds.ToString("0", System.Globalization.CultureInfo.InvariantCulture)} ms after start");
            host.Run(o.Frames - 1);
            Log.Info("frames: " + host.Stats.Describe());

            int code = 0;
            if (o.Screenshot != null && !backend.SaveScreenshot(o.Screenshot))
            {
                Console.Error.WriteLine($"lotuswell: no screenshot written to {o.Screenshot}{(o.Headless ? " (there is no picture headless)" : "")}");
                code = 1;
            }
            // Running out of frames ends the run like closing the window: the leave path runs first.
            Lifecycle.Quit();
            // The leave path's save is written off the frame; the program does not end before it is on disk.
            Preferences.Flush();
            // The upload of the leave path gets a bounded wait; a service that is down costs at most that.
            if (!Game.GameSession.Current.Sync.WaitForUploads(Sync.VHSync.LeaveWait)) Log.Warning("sync: the upload did not finish before the game ended");
            Log.Info($"lotuswell: ended after {host.FrameCount.ToString(System.Globalization.CultureInfo.InvariantCulture)} frames");
            return code;
        }
    }
}
