using System.Globalization;
using System.Numerics;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Platform.Backends;

/// <summary>
/// Timed input read from a text file (--input), replayed frame by frame in place of (or beside) the
/// mouse and keyboard. One step a line, "FRAME ACTION ARGS"; '#' starts a comment. Frames count from 1
/// (the first frame of the run); positions are in points (origin at the screen centre, y up).
/// <code>
/// 30  tap 0 -400                  press, and release on the next frame
/// 40  press 100 200               low-level touch: press, move, release, cancel
/// 41  move 100 150
/// 45  release 100 150
/// 46  cancel
/// 50  drag 0 -300 0 300 20        press at the first point, move to the second over 20 frames, release
/// 60  back                        the back key (Escape)
/// 70  type hello world            typed characters: the rest of the line as written
/// 71  backspace
/// 72  enter
/// 80  pause | resume | close      minimise, restore, close the window
/// 90  figures                     the run's frame figures count from this frame on
/// 90  screenshot shots/habitat.png  the game screen as drawn on that frame, as a PNG
/// </code>
/// </summary>
public sealed class InputScript
{
    readonly SortedDictionary<int, List<InputEvent>> _byFrame = new();
    readonly SortedSet<int> _figuresFrom = new();
    readonly SortedDictionary<int, List<string>> _shots = new();

    /// <summary>The last frame that carries an event (0 when empty).</summary>
    public int LastFrame => Math.Max(_byFrame.Count == 0 ? 0 : _byFrame.Keys.Max(), _shots.Count == 0 ? 0 : _shots.Keys.Max());

    /// <summary>The screenshots asked for, in frame order: each is written once its frame is drawn.</summary>
    public IEnumerable<(int Frame, string Path)> Screenshots =>
        _shots.SelectMany(kv => kv.Value.Select(p => (kv.Key, p)));

    /// <summary>All events, in frame order.</summary>
    public IEnumerable<(int Frame, InputEvent Event)> Events =>
        _byFrame.SelectMany(kv => kv.Value.Select(e => (kv.Key, e)));

    /// <summary>Appends the events of one frame.</summary>
    public void AppendFrame(int frame, List<InputEvent> events)
    {
        if (_byFrame.TryGetValue(frame, out var list)) events.AddRange(list);
    }

    /// <summary>
    /// Feeds the script to a running host: the events of frame N (counted from 1) are handed to
    /// <paramref name="inject"/> before that frame reads its input.
    /// </summary>
    public void Attach(GameHost host, Action<InputEvent> inject) => Attach(host, inject, null);

    /// <summary>
    /// As <see cref="Attach(GameHost, Action{InputEvent})"/>; the screenshots of frame N go to <paramref name="screenshot"/>
    /// right after that frame is drawn (a failed one is logged, and the run goes on).
    /// </summary>
    public void Attach(GameHost host, Action<InputEvent> inject, Func<string, bool>? screenshot)
    {
        if (screenshot != null && _shots.Count > 0)
            host.AfterFrame += () =>
            {
                if (!_shots.TryGetValue((int)host.FrameCount, out var paths)) return;
                foreach (var path in paths)
                    if (!screenshot(path)) Log.Warning($"input: no screenshot written to {path} on frame {host.FrameCount.ToString(CultureInfo.InvariantCulture)}");
            };
        var pending = new List<InputEvent>();
        void Feed(int frame)
        {
            pending.Clear();
            AppendFrame(frame, pending);
            foreach (var e in pending) inject(e);
            // The frame before is the last one of the old count and the start of the new: frames from this one on are counted.
            if (_figuresFrom.Contains(frame))
            {
                host.Stats.Restart();
                Log.Info($"frames: counted from frame {frame.ToString(CultureInfo.InvariantCulture)} on");
            }
        }
        // The next frame to run is FrameCount + 1; after a frame's update it is still counted as running.
        Feed((int)host.FrameCount + 1);
        host.AfterUpdate += () => Feed((int)host.FrameCount + 2);
    }

    /// <summary>A script is a few hundred lines; a file far bigger is a mistake.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>The longest drag, in frames (a minute at 60 frames a second): each of its frames is an event.</summary>
    public const int MaxDragFrames = 3600;

    /// <summary>The last frame a step may name, far beyond any run.</summary>
    public const int MaxFrame = 100_000_000;

    /// <summary>
    /// Reads a script file; a bad line is an <see cref="FormatException"/> naming the file and line. A pipe or
    /// device is never opened (it could block the start for ever): like an empty file, it replays nothing.
    /// </summary>
    public static InputScript Load(string path)
    {
        string text;
        try
        {
            var bytes = BoundedFile.Read(path, MaxFileBytes, out var tooBig);
            if (tooBig) throw new FormatException($"{path}: larger than {(MaxFileBytes >> 20).ToString(CultureInfo.InvariantCulture)} MB; a script is a list of steps");
            if (bytes.Length == 0) Log.Warning($"input: {path} is empty or not a regular file; no input is replayed");
            using var reader = new StreamReader(new MemoryStream(bytes), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            text = reader.ReadToEnd();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new FormatException($"{path}: cannot be read ({e.Message})");
        }
        return Parse(text, path);
    }

    /// <summary>Parses a script; <paramref name="source"/> names it in error messages.</summary>
    public static InputScript Parse(string text, string source = "input")
    {
        var script = new InputScript();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            var code = StripComment(line).Trim();
            if (code.Length == 0) continue;
            try { script.ParseLine(code); }
            catch (FormatException e) { throw new FormatException($"{source}:{(i + 1).ToString(CultureInfo.InvariantCulture)}: {e.Message} in \"{line.Trim()}\""); }
        }
        return script;
    }

    static string StripComment(string line)
    {
        // "type" keeps '#' as a character; elsewhere it starts a comment.
        var parts = line.TrimStart().Split((char[]?)null, 3, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length >= 2 && parts[1].Equals("type", StringComparison.OrdinalIgnoreCase)) return line;
        int hash = line.IndexOf('#');
        return hash < 0 ? line : line[..hash];
    }

    void ParseLine(string code)
    {
        var head = code.Split((char[]?)null, 3, StringSplitOptions.RemoveEmptyEntries);
        if (head.Length < 2) throw new FormatException("expected FRAME ACTION");
        if (!int.TryParse(head[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame) || frame < 1 || frame > MaxFrame)
            throw new FormatException($"'{head[0]}' is not a frame number (1 to {MaxFrame.ToString(CultureInfo.InvariantCulture)})");
        var action = head[1].ToLowerInvariant();
        var rest = head.Length > 2 ? head[2] : "";
        if (action == "type")
        {
            var typed = code[(code.IndexOf(head[1], head[0].Length, StringComparison.Ordinal) + head[1].Length)..];
            if (typed.StartsWith(' ')) typed = typed[1..];
            if (typed.Length == 0) throw new FormatException("type needs text");
            foreach (var c in typed) Add(frame, new InputEvent(InputEventKind.Char, default, c));
            return;
        }
        if (action == "screenshot")
        {
            // The rest of the line is the file, so a path may hold spaces.
            var path = rest.Trim();
            if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) throw new FormatException("screenshot needs a FILE ending in .png");
            if (!_shots.TryGetValue(frame, out var paths)) _shots[frame] = paths = new();
            paths.Add(path);
            return;
        }
        var args = rest.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        switch (action)
        {
            case "tap":
            case "click":
                {
                    var p = Point(args, 0, 2);
                    Add(frame, new InputEvent(InputEventKind.TouchBegan, p));
                    Add(frame + 1, new InputEvent(InputEventKind.TouchEnded, p));
                    break;
                }
            case "press": Add(frame, new InputEvent(InputEventKind.TouchBegan, Point(args, 0, 2))); break;
            case "move": Add(frame, new InputEvent(InputEventKind.TouchMoved, Point(args, 0, 2))); break;
            case "release": Add(frame, new InputEvent(InputEventKind.TouchEnded, Point(args, 0, 2))); break;
            case "drag":
                {
                    var from = Point(args, 0, 5);
                    var to = Point(args, 2, 5);
                    int steps = Int(args[4]);
                    if (steps < 1 || steps > MaxDragFrames) throw new FormatException($"a drag takes 1 or more frames, at most {MaxDragFrames.ToString(CultureInfo.InvariantCulture)}");
                    Add(frame, new InputEvent(InputEventKind.TouchBegan, from));
                    for (int s = 1; s <= steps; s++)
                        Add(frame + s, new InputEvent(InputEventKind.TouchMoved, Vector2.Lerp(from, to, s / (float)steps)));
                    Add(frame + steps + 1, new InputEvent(InputEventKind.TouchEnded, to));
                    break;
                }
            case "cancel": NoArgs(args); Add(frame, new InputEvent(InputEventKind.TouchCanceled)); break;
            case "back": NoArgs(args); Add(frame, new InputEvent(InputEventKind.Back)); break;
            case "backspace": NoArgs(args); Add(frame, new InputEvent(InputEventKind.Backspace)); break;
            case "enter": NoArgs(args); Add(frame, new InputEvent(InputEventKind.Enter)); break;
            case "pause": NoArgs(args); Add(frame, new InputEvent(InputEventKind.Pause)); break;
            case "resume": NoArgs(args); Add(frame, new InputEvent(InputEventKind.Resume)); break;
            case "close": NoArgs(args); Add(frame, new InputEvent(InputEventKind.CloseRequested)); break;
            case "figures": NoArgs(args); _figuresFrom.Add(frame); break;
            default: throw new FormatException($"unknown action '{head[1]}'");
        }
    }

    void Add(int frame, InputEvent e)
    {
        if (!_byFrame.TryGetValue(frame, out var list)) _byFrame[frame] = list = new();
        list.Add(e);
    }

    static void NoArgs(string[] args)
    {
        if (args.Length != 0) throw new FormatException("this action takes no arguments");
    }

    static Vector2 Point(string[] args, int at, int count)
    {
        if (args.Length != count) throw new FormatException($"expected {count.ToString(CultureInfo.InvariantCulture)} numbers");
        return new Vector2(Number(args[at]), Number(args[at + 1]));
    }

    static float Number(string s)
    {
        if (float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v)) return v;
        throw new FormatException($"'{s}' is not a number");
    }

    static int Int(string s)
    {
        if (int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v)) return v;
        throw new FormatException($"'{s}' is not a whole number");
    }
}
