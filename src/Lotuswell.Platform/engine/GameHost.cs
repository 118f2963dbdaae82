using System.Diagnostics;
using Lotuswell.Platform.Backends;
using Lotuswell.Platform.Sprites;
using Lotuswell.Platform.Tween;

namespace Lotuswell.Platform.Engine;

/// <summary>
/// The frame loop. Each frame: input and touches (window events go to <see cref="Lifecycle"/>), the clock,
/// the update signal, tweens, routines, drawing.
/// Headless it runs on a fixed step of one frame time; with a window on measured time, capped at 1/3 s.
/// </summary>
public sealed class GameHost
{
    /// <summary>The longest frame the game ever sees, so a stall cannot make movement explode.</summary>
    public const float MaxDelta = 1f / 3f;

    readonly List<InputEvent> _events = new();
    readonly Stopwatch _watch = new();
    bool _quit;
    double _lastWall = double.NaN;

    /// <summary>The frame rate the running game targets (60, or 30 with battery saving); constants switch on exactly 60.</summary>
    public static int TargetFrameRate { get; private set; } = 60;

    /// <summary>The host running now, or null.</summary>
    public static GameHost? Current { get; private set; }

    /// <summary>A host over a backend that is already open; starts the framework on it.</summary>
    public GameHost(IBackend backend, float displayScale)
    {
        Backend = backend;
        // A new host is a fresh platform: no tween, routine, key, audio or lifecycle handler of an earlier one survives.
        Tweener.Reset();
        TweenDefaults.Reset();
        Routines.StopAll();
        Input.Reset();
        Audio.Reset();
        var link = Lifecycle.LaunchLink;
        Lifecycle.Reset();
        Lifecycle.LaunchLink = link;
        Director.Init(backend, displayScale);
        Audio.Device = backend.AudioDevice;
        FixedStep = backend.IsHeadless;
        _watch.Start();
        WallSeconds = () => _watch.Elapsed.TotalSeconds;
        Current = this;
    }

    /// <summary>The backend.</summary>
    public IBackend Backend { get; }
    /// <summary>Whether frames advance the clock by a fixed step of one frame time (the default when headless).</summary>
    public bool FixedStep { get; set; }

    /// <summary>Seconds of wall time, for measuring frames; tests replace it.</summary>
    internal Func<double> WallSeconds { get; set; }
    /// <summary>The run's frame rate and work a frame, on the wall clock.</summary>
    public FrameStats Stats { get; } = new();
    /// <summary>Frames run so far.</summary>
    public long FrameCount { get; private set; }
    /// <summary>Whether the loop is to stop (<see cref="Quit"/> or the application's quit).</summary>
    public bool QuitRequested => _quit || Lifecycle.QuitRequested;

    /// <summary>Runs once a frame after the routines, before drawing (test drivers, tools).</summary>
    public event Action? AfterUpdate;

    /// <summary>Runs once a frame after the frame is drawn and counted (scripted screenshots).</summary>
    public event Action? AfterFrame;

    /// <summary>Sets the target frame rate (60 or 30).</summary>
    public void SetTargetFrameRate(int fps)
    {
        TargetFrameRate = fps > 0 ? fps : 60;
        Backend.SetTargetFrameRate(TargetFrameRate);
    }

    /// <summary>Stops the loop after the current frame.</summary>
    public void Quit() => _quit = true;

    /// <summary>Runs <paramref name="frames"/> frames, or until quit when null.</summary>
    public void Run(int? frames = null)
    {
        for (int i = 0; (frames == null || i < frames) && !QuitRequested; i++) Step();
    }

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        long start = Stopwatch.GetTimestamp();
        float delta = NextDelta();
        HandleInput();
        Clock.Tick(delta);
        Director.Update.Dispatch();
        Tweener.Update(delta);
        Routines.Update();
        AfterUpdate?.Invoke();
        Audio.Update();
        Backend.BeginFrame();
        Director.Render();
        Backend.EndFrame();
        Stats.Add(start, Backend.LastWaitSeconds);
        FrameCount++;
        AfterFrame?.Invoke();
    }

    float NextDelta()
    {
        float step = 1f / TargetFrameRate;
        double now = WallSeconds();
        double measured = now - _lastWall;
        bool first = double.IsNaN(_lastWall);
        _lastWall = now;
        if (FixedStep || first) return step;
        return (float)Math.Clamp(measured, 0, MaxDelta);
    }

    void HandleInput()
    {
        Input.BeginFrame();
        _events.Clear();
        Backend.PollInput(_events);
        var touch = Director.Touch;
        foreach (var e in _events)
        {
            switch (e.Kind)
            {
                case InputEventKind.TouchBegan: touch.Began(e.Position); break;
                case InputEventKind.TouchMoved: touch.Moved(e.Position); break;
                case InputEventKind.TouchEnded: touch.Ended(e.Position); break;
                case InputEventKind.TouchCanceled: touch.Canceled(); break;
                case InputEventKind.Back: Input.Back(); break;
                case InputEventKind.Char: Input.Typed(e.Char); break;
                case InputEventKind.Backspace: Input.Typed('\b'); break;
                case InputEventKind.Enter: Input.Typed('\n'); break;
                case InputEventKind.Pause: Lifecycle.Pause(); break;
                case InputEventKind.Resume: Lifecycle.Resume(); break;
                case InputEventKind.CloseRequested: Lifecycle.Quit(); break;
            }
        }
        Input.EndCollect();
    }
}
