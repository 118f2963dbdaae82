using System.Globalization;
using System.Numerics;
using System.Text;
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Menus;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.Window;

/// <summary>
/// A story played headless with <see cref="GameDriver"/> that records each step on the frame it happens, so the
/// same steps replayed as a scripted input file in the window, with the same seed and save, meet the same game:
/// the frogs' hops, the pond and the race draw the same random numbers there as here.
/// </summary>
public sealed class WindowStory(GameDriver game, int firstStepFrame = 150, int framesBetweenSteps = 60)
{
    readonly List<(int Frame, string Step)> _steps = new();

    /// <summary>The driver the story is played on.</summary>
    public GameDriver Game => game;

    /// <summary>The steps in frame order.</summary>
    public IReadOnlyList<(int Frame, string Step)> Steps => _steps;

    /// <summary>The frame the next step comes on.</summary>
    public int Next { get; private set; } = firstStepFrame;

    /// <summary>
    /// One step on frame <see cref="Next"/>: the frames before it run first, then <paramref name="input"/> (which runs
    /// the frames it needs), then the frames up to the next step's.
    /// </summary>
    public void Step(string step, Action input, int? frames = null)
    {
        RunTo(Next - 1);
        _steps.Add((Next, step));
        input();
        Next += frames ?? framesBetweenSteps;
        RunTo(Next - 1);
    }

    void RunTo(int frame)
    {
        int n = (int)(frame - game.Host.FrameCount);
        if (n < 0) throw new InvalidOperationException($"the story is at frame {game.Host.FrameCount}, past the step's frame {frame}");
        game.Frames(n);
    }

    static string At(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"{p.X:0.##} {p.Y:0.##}");

    static Vector2 Round(Vector2 p) => new(MathF.Round(p.X, 2), MathF.Round(p.Y, 2));

    /// <summary>A tap at a screen point, then the usual pause (or <paramref name="frames"/>).</summary>
    public void Tap(Vector2 p, int? frames = null)
    {
        p = Round(p);
        Step("tap " + At(p), () => game.TapAt(p), frames);
    }

    /// <summary>A tap on the middle of a node's picture.</summary>
    public void TapNode(Node n, int? frames = null) => Tap(GameDriver.ScreenPoint(n), frames);

    /// <summary>A drag from one point to another over <paramref name="dragFrames"/> frames, then <paramref name="frames"/> at rest.</summary>
    public void Drag(Vector2 from, Vector2 to, int dragFrames, int frames)
    {
        from = Round(from);
        to = Round(to);
        Step($"drag {At(from)} {At(to)} {dragFrames.ToString(CultureInfo.InvariantCulture)}", () =>
        {
            game.Press(from);
            for (int s = 1; s <= dragFrames; s++) game.Move(Vector2.Lerp(from, to, s / (float)dragFrames));
            game.Release(to);
        }, dragFrames + frames);
    }

    /// <summary>Typed text on the keyboard.</summary>
    public void Type(string text) => Step("type " + text, () => game.Type(text));

    /// <summary>Presses the shown dialog's button with that caption.</summary>
    public void Press(string caption, int? frames = null)
    {
        game.SettleDialog();
        var d = LWDialogQueue.currentDialog() ?? throw new InvalidOperationException($"no dialog to press \"{caption}\" on");
        int i = d.buttons.ToList().FindIndex(b => b.label?.text.Trim() == caption);
        if (i < 0) throw new InvalidOperationException($"the dialog \"{d.messageText}\" has no \"{caption}\" but {string.Join(", ", d.buttons.Select(b => b.label?.text))}");
        TapNode(d.ButtonAtIndex(i)!, frames);
    }

    /// <summary>Frames go by with no input; the next step comes after them.</summary>
    public void Wait(int frames)
    {
        Next += frames;
        RunTo(Next - 1);
    }

    /// <summary>
    /// Answers every dialog shown or coming with its last caption ("Continue", "No Thanks", "Accept"), returning their
    /// messages; tips and awards come this way.
    /// </summary>
    public List<string> AnswerDialogs(int frames = 30)
    {
        var seen = new List<string>();
        for (int i = 0; i < 30; i++)
        {
            game.SettleDialog();
            if (LWDialogQueue.currentDialog() is not { } d)
            {
                if (LWDialogQueue.dialogs.Count == 0) break;
                Wait(frames);
                continue;
            }
            seen.Add(d.messageText);
            TapNode(d.ButtonAtIndex(d.buttons.Count - 1)!, frames);
        }
        return seen;
    }

    /// <summary>Taps a habitat frog until its details open: it may hop away between press and release.</summary>
    public FrogDetails OpenDetails(FrogInfo frog)
    {
        for (int i = 0; i < 20; i++)
        {
            var tank = Assert.IsType<TankPage>(LWGame.currentPage);
            var node = tank.frogs.Single(f => f.fInfo == frog);
            if (!node.isJumping && Director.ScreenContains(node.tapRect.Center)) Tap(node.tapRect.Center, 20);
            else Wait(10);
            if (LWMenuContainer.topMenu is FrogDetails details) return details;
        }
        throw new InvalidOperationException("the frog's details did not open");
    }

    /// <summary>Drags a list up until the row is well inside the screen, then taps it.</summary>
    public void TapRow(LWListItem row, int? frames = null)
    {
        float bottom = Hud.marginBottom - Director.HalfHeight + 100;
        for (int i = 0; i < 20 && GameDriver.ScreenPoint(row).Y < bottom; i++)
            Drag(new(0, -300), new(0, 200), 40, 100);
        Assert.InRange(GameDriver.ScreenPoint(row).Y, bottom, Director.HalfHeight - 100);
        TapNode(row, frames);
    }

    /// <summary>A screenshot of the screen as it is now (the frame just run) into <paramref name="path"/>.</summary>
    public void Screenshot(string path) => _steps.Add(((int)game.Host.FrameCount, "screenshot " + path));

    /// <summary>Closes the window now: the leave path saves and the program ends.</summary>
    public void Close() => Step("close", () => { });

    /// <summary>The steps as a scripted input file.</summary>
    public string Script(string title)
    {
        var sb = new StringBuilder("# " + title + "\n");
        foreach (var (frame, step) in _steps.OrderBy(s => s.Frame)) sb.Append(frame.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(step).Append('\n');
        return sb.ToString();
    }
}
