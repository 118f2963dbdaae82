using System.Globalization;
using System.Numerics;
using System.Text;
using Lotuswell.Platform.Sprites;
using Lotuswell.UI;

namespace Lotuswell.Bench;

/// <summary>
/// Steps played on a headless game and written down as an input script for the window: each step comes on
/// the frame the script gives it, so the frogs' hops draw the same random numbers in the window as here.
/// </summary>
public sealed class ScriptedStory(BenchGame game, int firstStep = 150, int betweenSteps = 60)
{
    readonly List<(int Frame, string Step)> _steps = new();

    /// <summary>The frame the next step comes on.</summary>
    public int Next { get; private set; } = firstStep;

    void RunTo(int frame) => game.Frames((int)(frame - 1 - game.Host.FrameCount));

    void Step(string step, Action input, int frames)
    {
        RunTo(Next);
        _steps.Add((Next, step));
        input();
        Next += frames;
        RunTo(Next);
    }

    /// <summary>A tap at a stage point, then the wait before the next step.</summary>
    public void Tap(Vector2 p, int frames = -1)
    {
        p = new(MathF.Round(p.X, 2), MathF.Round(p.Y, 2));
        Step(string.Create(CultureInfo.InvariantCulture, $"tap {p.X:0.##} {p.Y:0.##}"), () => game.TapAt(p), frames < 0 ? betweenSteps : frames);
    }

    /// <summary>A tap on a node where it is on screen.</summary>
    public void Tap(Node node) => Tap(BenchGame.ScreenPoint(node));

    /// <summary>Presses a caption of the dialog on top.</summary>
    public void Press(string caption)
    {
        var d = LWDialogQueue.currentDialog() ?? throw new InvalidOperationException($"no dialog to press \"{caption}\" on");
        int at = d.buttons.ToList().FindIndex(b => b.label?.text.Trim() == caption);
        if (at < 0) throw new InvalidOperationException($"the dialog has no \"{caption}\": {string.Join(", ", d.buttons.Select(b => b.label?.text))}");
        Tap(d.ButtonAtIndex(at)!);
    }

    /// <summary>Presses the last caption ("No Thanks", "Continue") of every dialog shown by the next step's frame, until none is left.</summary>
    public void DismissDialogs()
    {
        RunTo(Next);
        for (int i = 0; i < 20 && LWDialogQueue.currentDialog() is { } d; i++) Tap(d.ButtonAtIndex(d.buttons.Count - 1)!);
        if (LWDialogQueue.currentDialog() != null) throw new InvalidOperationException("the dialogs do not go away");
    }

    /// <summary>Frames go by with no input.</summary>
    public void Wait(int frames)
    {
        Next += frames;
        RunTo(Next);
    }

    /// <summary>The frame figures count from the next step's frame on.</summary>
    public int MarkFigures()
    {
        _steps.Add((Next, "figures"));
        return Next;
    }

    /// <summary>The steps as an input script.</summary>
    public string Script(string title)
    {
        var sb = new StringBuilder("# " + title + "\n");
        foreach (var (frame, step) in _steps) sb.Append(frame.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(step).Append('\n');
        return sb.ToString();
    }
}
