using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Sync;
using Lotuswell.Tests.Driver;
using Lotuswell.Tests.Sync;
using Lotuswell.UI;

namespace Lotuswell.Tests.Window;

/// <summary>
/// One window run played headless first, to find where and when to tap: the whole game on a copy of the
/// data directory, against a twin of the sync service that holds the same players, save versions and
/// waiting gifts, so the rehearsal sends, receives and uploads nothing the real service sees. Every step
/// lands on the frame the script will give it, so the window draws the same random numbers.
/// </summary>
sealed class Rehearsal : IDisposable
{
    /// <summary>The first step's frame: the habitat has loaded and settled by then.</summary>
    public const int FirstStepFrame = 150;
    /// <summary>Frames from one step to the next unless a step says otherwise.</summary>
    public const int Gap = 45;
    /// <summary>
    /// Frames an answer of the service is given: three seconds in a window, which runs in real time. The
    /// rehearsal paces its waiting frames as the window does and must have had the answer in half of them.
    /// </summary>
    public const int AnswerFrames = 180;

    readonly LocalSyncService _twin;
    readonly string _copy;
    readonly List<(int Frame, string Step)> _steps = new();

    public GameDriver Game { get; }

    /// <summary>The frame of the next step.</summary>
    public int Next { get; private set; } = FirstStepFrame;

    public Rehearsal(LocalSyncService service, string dataDir, int seed, params string[] players)
    {
        _twin = new LocalSyncService();
        foreach (var id in players)
        {
            var p = service.Store.FindPlayer(id) ?? throw new InvalidOperationException("the service does not know player " + id);
            _twin.Store.AddPlayer(p.Id, p.Salt);
            if (p.Registered && p.Email != null) _twin.Store.SetRegistered(p.Id, p.Email);
            // Every version again, so the twin's numbers are the service's and a registered player pulls nothing new.
            if (service.Store.LatestSave(id) is { } save)
                for (int v = 1; v <= save.Version; v++) _twin.Store.PutSave(id, service.Store.SaveVersion(id, v) ?? save.Data);
        }
        // The waiting gifts under the service's own ids: a player remembers the ids it handled, so a gift the twin
        // numbered anew could pass for one handled long ago. Ids the twin has no gift for are taken by fillers.
        long last = 0;
        foreach (var item in players.SelectMany(id => service.Store.PendingItems(id, 100)).OrderBy(i => i.Id))
        {
            while (last < item.Id - 1) last = _twin.Store.AddItem("-", "-", "Gift", "filler");
            last = _twin.Store.AddItem(item.To, item.From, item.Type, item.Text);
            if (last != item.Id) throw new InvalidOperationException($"the twin numbered gift {item.Id.ToString(CultureInfo.InvariantCulture)} as {last.ToString(CultureInfo.InvariantCulture)}");
        }
        _copy = Directory.CreateTempSubdirectory("lw-rehearsal-").FullName;
        foreach (var file in Directory.GetFiles(dataDir)) File.Copy(file, Path.Combine(_copy, Path.GetFileName(file)));
        Preferences.Unload();
        Settings.Set(VHSync.HostSetting, _twin.Url);
        Game = new GameDriver(DateTime.UtcNow.AddSeconds(NeighboursLeg.ClockOffset), seed, dataDir: _copy, sync: new VHSync(new WebSyncTransport()));
        Game.Start();
    }

    /// <summary>The twin's store, to see what the rehearsal sent.</summary>
    public LocalSyncService Twin => _twin;

    void RunTo(int frame)
    {
        long n = frame - Game.Host.FrameCount;
        if (n < 0) throw new InvalidOperationException($"the rehearsal is at frame {Game.Host.FrameCount.ToString(CultureInfo.InvariantCulture)}, past the step's frame {frame.ToString(CultureInfo.InvariantCulture)}");
        Game.Frames((int)n);
    }

    /// <summary>Input on frame <see cref="Next"/>; the next step comes <paramref name="frames"/> later.</summary>
    public void Step(string step, Action input, int frames = Gap)
    {
        RunTo(Next - 1);
        _steps.Add((Next, step));
        input();
        Next += frames;
        RunTo(Next - 1);
    }

    static string P(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(p.X, 2):0.##} {MathF.Round(p.Y, 2):0.##}");

    static Vector2 Rounded(Vector2 p) => new(MathF.Round(p.X, 2), MathF.Round(p.Y, 2));

    /// <summary>Runs up to the frame before the next step, so what is read now is what that step finds.</summary>
    public void Ready() => RunTo(Next - 1);

    public void Tap(Vector2 p, int frames = Gap)
    {
        p = Rounded(p);
        Step("tap " + P(p), () => Game.TapAt(p), frames);
    }

    /// <summary>Taps a node where it is on the step's frame.</summary>
    public void TapNode(Node n, int frames = Gap)
    {
        Ready();
        Tap(GameDriver.ScreenPoint(n), frames);
    }

    public void TapRow(LWListItem row, int frames = Gap)
    {
        Ready();
        Tap(row.LocalToGlobal(row.itemRect.Center), frames);
    }

    /// <summary>Taps the shown dialog's button with that caption.</summary>
    public void Press(string caption, int frames = Gap)
    {
        Ready();
        var d = LWDialogQueue.currentDialog() ?? throw new InvalidOperationException($"no dialog is shown to press \"{caption}\" on");
        var button = d.buttons.FirstOrDefault(b => b.label?.text == caption)
            ?? throw new InvalidOperationException($"no \"{caption}\" on the dialog \"{d.messageText}\": {string.Join(", ", d.buttons.Select(b => b.label?.text))}");
        TapNode(button, frames);
    }

    /// <summary>Characters typed into the shown dialog's field.</summary>
    public void Type(string text, int frames = Gap) => Step("type " + text, () => Game.Type(text), frames);

    /// <summary>A press held at <paramref name="from"/> for <paramref name="hold"/> frames, carried to <paramref name="to"/> over <paramref name="carry"/> frames and held there.</summary>
    public void PressAndCarry(Vector2 from, Vector2 to, int hold, int carry, int frames)
    {
        from = Rounded(from);
        to = Rounded(to);
        Step("press " + P(from), () => Game.Backend.Press(from.X, from.Y), hold);
        for (int i = 1; i <= carry; i++)
        {
            var at = Rounded(Vector2.Lerp(from, to, i / (float)carry));
            Step("move " + P(at), () => Game.Backend.Move(at.X, at.Y), i == carry ? frames : 1);
        }
    }

    public void Release(Vector2 at, int frames = Gap)
    {
        at = Rounded(at);
        Step("release " + P(at), () => Game.Backend.Release(at.X, at.Y), frames);
    }

    /// <summary>Frames go by with no input.</summary>
    public void Wait(int frames)
    {
        Next += frames;
        RunTo(Next - 1);
    }

    /// <summary>
    /// Gives what the service's answer brings <see cref="AnswerFrames"/> frames; it must come in half of them,
    /// paced at the window's 60 a second, so the window has it in time too.
    /// </summary>
    public void Await(Func<bool> condition, string what)
    {
        RunTo(Next - 1);
        var watch = Stopwatch.StartNew();
        int frames = 0;
        while (!condition())
        {
            if (frames >= AnswerFrames / 2) throw new TimeoutException($"{what} did not come within {frames.ToString(CultureInfo.InvariantCulture)} frames ({watch.ElapsedMilliseconds.ToString(CultureInfo.InvariantCulture)} ms)");
            Game.Frames(1);
            frames++;
            Thread.Sleep(16);
        }
        Next += AnswerFrames;
        RunTo(Next - 1);
    }

    /// <summary>The steps as an input script.</summary>
    public string Script(string title)
    {
        var sb = new StringBuilder("# " + title + "\n");
        foreach (var (frame, step) in _steps) sb.Append(frame.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(step).Append('\n');
        return sb.ToString();
    }

    public void Dispose()
    {
        Game.Dispose();
        Settings.Reset();
        _twin.Dispose();
        try { Directory.Delete(_copy, true); } catch (IOException) { }
    }
}
