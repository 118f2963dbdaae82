using System.Globalization;
using System.Numerics;
using System.Text;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.Tests.Driver;

namespace Lotuswell.Tests.Window;

/// <summary>
/// Carrying scenery over the drop targets at the screen's sides: the tip stays on screen, and the item is
/// seen over the target, not under it. The ground item is found by playing the same seed and save headless.
/// </summary>
public sealed class SceneryDragWindowTests(XvfbServer server) : IClassFixture<XvfbServer>, IDisposable
{
    const int Seed = 5;
    const int PressFrame = 150, LiftedFrame = PressFrame + 40, OverFrame = LiftedFrame + 10, EndFrame = OverFrame + 30;

    readonly string _dir = Directory.CreateTempSubdirectory("lw-drag-window-").FullName;
    readonly DateTime _now = DateTime.UtcNow;

    public void Dispose() => Directory.Delete(_dir, true);

    string File(string name) => Path.Combine(_dir, name);

    string PreparedSave()
    {
        using var game = new GameDriver(_now, Seed).StartAndSettle();
        foreach (VHTutorial.Step step in Enum.GetValues<VHTutorial.Step>())
            Player.Tips[VHTutorial.GetStepTipName(step)] = true;
        Player.Save();
        return Preferences.GetString(Player.SaveKey);
    }

    /// <summary>The press, hold and carry to <paramref name="to"/>, frame by frame, as the input file says it.</summary>
    static List<(int Frame, string Line)> Steps(Vector2 from, Vector2 to)
    {
        var inv = CultureInfo.InvariantCulture;
        string P(Vector2 p) => p.X.ToString("0.##", inv) + " " + p.Y.ToString("0.##", inv);
        var steps = new List<(int, string)> { (PressFrame, "press " + P(from)) };
        for (int i = 1; i <= OverFrame - LiftedFrame; i++)
            steps.Add((LiftedFrame + i, "move " + P(Vector2.Lerp(from, to, i / (float)(OverFrame - LiftedFrame)))));
        return steps;
    }

    /// <summary>Plays the steps headless; checks the tip and the drawing order; returns the item's centre before.</summary>
    void Rehearse(string save, Func<TankPage, Vector2> target, out Vector2 from, out Vector2 to)
    {
        using var game = new GameDriver(_now, Seed);
        Preferences.SetString(Player.SaveKey, save);
        game.Start();
        game.Frames(PressFrame - 1 - (int)game.Host.FrameCount);
        var tank = Assert.IsType<TankPage>(LWGame.currentPage);
        Assert.False(game.Dialog.IsShown);
        var item = tank.scenery.First(s => s.info!.type != SceneryType.Background);
        from = item.tapRect.Center;
        to = target(tank);
        var steps = Steps(from, to);
        foreach (var (frame, line) in steps)
        {
            game.Frames(frame - 1 - (int)game.Host.FrameCount);
            var parts = line.Split(' ');
            var p = new Vector2(float.Parse(parts[1], CultureInfo.InvariantCulture), float.Parse(parts[2], CultureInfo.InvariantCulture));
            if (parts[0] == "press") game.Backend.Press(p.X, p.Y);
            else game.Backend.Move(p.X, p.Y);
        }
        game.Frames(EndFrame - (int)game.Host.FrameCount);
        Assert.Same(item, tank.draggingScenery);

        // The tip's art and text inside the screen; the item drawn after every target, the tip after it.
        float hw = Director.HalfWidth, hh = Director.HalfHeight;
        var tip = tank.dragTip.Background;
        var tipLeft = tank.dragTip.LocalToGlobal(new Vector2(tip.TextureRect.X, 0)).X;
        var tipRight = tank.dragTip.LocalToGlobal(new Vector2(tip.TextureRect.XMax, 0)).X;
        Assert.True(tipLeft >= -hw - 0.5f && tipRight <= hw + 0.5f, $"the tip spans {tipLeft} to {tipRight}");
        var text = tank.tipLabel;
        float textLeft = text.LocalToGlobal(new Vector2(text.textRect.X, 0)).X, textRight = text.LocalToGlobal(new Vector2(text.textRect.XMax, 0)).X;
        Assert.True(textLeft >= -hw && textRight <= hw && textLeft >= tipLeft && textRight <= tipRight, $"the tip's text spans {textLeft} to {textRight}");
        Assert.True(tank.dragTip.LocalToGlobal(new Vector2(0, tip.TextureRect.YMax)).Y <= hh + 0.5f, "the tip is above the screen");
        var drawn = Drawn(tank);
        foreach (var t in new[] { tank.sellTarget, tank.moveTarget, tank.giftTarget })
            Assert.True(drawn.IndexOf(item) > drawn.IndexOf(t), "the carried item is drawn under a target");
        Assert.True(drawn.IndexOf(tank.dragTip) > drawn.IndexOf(item), "the tip is drawn under the item");
    }

    static List<Node> Drawn(Node root)
    {
        var order = new List<Node>();
        void Walk(Node n)
        {
            order.Add(n);
            if (n is Container c) foreach (var child in c.Children) Walk(child);
        }
        Walk(root);
        return order;
    }

    WindowRun.Result Game(string name, string save, Vector2 from, Vector2 to)
    {
        var inv = CultureInfo.InvariantCulture;
        var script = new StringBuilder();
        foreach (var (frame, line) in Steps(from, to)) script.Append(frame.ToString(inv)).Append(' ').Append(line).Append('\n');
        System.IO.File.WriteAllText(File(name + ".txt"), script.ToString());
        Preferences.Unload();
        Preferences.DataDirectory = File(name);
        Preferences.SetString(Player.SaveKey, save);
        Preferences.Unload();
        // The run ends with the finger still down and the item held where it was carried.
        var r = WindowRun.Run(server, ["--data-dir", File(name), "--seed", Seed.ToString(inv), "--fixed-step", "--frames", EndFrame.ToString(inv),
            "--input", File(name + ".txt"), "--screenshot", File(name + ".png")]);
        Assert.True(r.ExitCode == 0, $"exit code {r.ExitCode}:\n{r.Output}");
        return r;
    }

    [WindowFact]
    public void TheCarriedItemShowsOverTheSellTargetAndTheTipStaysOnScreen()
    {
        string save = PreparedSave();
        Rehearse(save, t => t.giftTarget.GlobalPosition, out _, out _);
        Rehearse(save, t => t.sellTarget.GlobalPosition, out var from, out var sell);
        // The same lift carried to an open spot leaves the sell target bare, to compare with.
        var open = new Vector2(0, 200);

        Game("over", save, from, sell);
        Game("aside", save, from, open);
        var over = PngImage.Read(File("over.png"));
        var aside = PngImage.Read(File("aside.png"));
        int cx = (int)MathF.Round(sell.X + 320), cy = (int)MathF.Round(568 - sell.Y);
        long difference = 0;
        int samples = 0;
        for (int y = cy - 20; y <= cy + 20; y++)
            for (int x = cx - 20; x <= cx + 20; x++, samples++)
            {
                var (a, b) = (over[x, y], aside[x, y]);
                difference += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
            }
        // Under the item the target's middle would look as it does bare (only grown a little).
        Assert.True(difference / samples > 100, $"the sell target's middle changes by only {difference / samples} with the item over it: the item is under the target");
    }
}
