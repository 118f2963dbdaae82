using System.Globalization;

namespace Lotuswell;

/// <summary>What the command line asked for.</summary>
public sealed record ProgramOptions
{
    public const string HelpText = """
        Usage: Lotuswell [options] [lotuswell://link]

        Options:
          --help                 show this text and exit
          --data-dir DIR         keep preferences and settings in DIR
                                 (default $XDG_DATA_HOME/lotuswell, else ~/.local/share/lotuswell)
          --window WxH           starting window size in pixels, e.g. 450x800
          --tablet               a 3:4 tablet screen (768 x 1024) instead of the phone's 640 x 1136
          --headless             no window, no sound; frames run on a fixed step
          --frames N             stop after N frames
          --fixed-step           advance the clock one frame time a frame, however long frames take
                                 (window runs that match a headless one on any machine)
          --screenshot FILE      write the last frame to FILE (PNG) before exit
          --input FILE           replay the timed clicks, drags and keys in FILE (see README.md)
          --set KEY=VALUE        override a setting for this run (repeatable)
          --seed N               seed every random generator with N
          --clock-offset SECONDS shift the clock by SECONDS (may be negative or fractional)
          --gallery              show the widget gallery instead of the game
          --demo                 show the window check scene (images, taps, keys) instead of the game
          --demo-load N          the window check scene with N moving sprites and N/10 labels on top
                                 (the frame rate under load; the run's rate is logged at the end)

        A lotuswell:// link is handed to the game as its launch link.

        """;

    public bool Help { get; init; }
    public bool Gallery { get; init; }
    public bool Demo { get; init; }
    /// <summary>Moving sprites the demo scene adds (labels are a tenth of them); 0 for none.</summary>
    public int DemoLoad { get; init; }
    public string? DataDir { get; init; }
    public int? WindowWidth { get; init; }
    public int? WindowHeight { get; init; }
    public bool Tablet { get; init; }
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public bool FixedStep { get; init; }
    public string? Screenshot { get; init; }
    public string? InputFile { get; init; }
    public IReadOnlyList<string> Settings { get; init; } = [];
    public int? Seed { get; init; }
    public double? ClockOffsetSeconds { get; init; }
    public string? Link { get; init; }

    /// <summary>The game screen in pixels: the phone's, or a 3:4 tablet.</summary>
    public (int Width, int Height) ScreenSize => Tablet ? (768, 1024) : (640, 1136);

    /// <summary>Points across the screen: 640 on a phone, 720 on a tablet.</summary>
    public float DisplayScale => Tablet ? ScreenSize.Width / 720f : ScreenSize.Width / 640f;

    /// <summary>The starting window: as asked, else the screen's shape at 800 pixels high.</summary>
    public (int Width, int Height) WindowSize =>
        WindowWidth is { } w && WindowHeight is { } h ? (w, h) : (Tablet ? 600 : 450, 800);

    /// <summary>Reads the arguments; a bad one is an <see cref="ArgumentException"/> with a message for the user.</summary>
    public static ProgramOptions Parse(IReadOnlyList<string> args)
    {
        var o = new ProgramOptions();
        var settings = new List<string>();
        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string Value() => i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)
                ? args[++i]
                : throw new ArgumentException($"{arg} needs a value");
            switch (arg)
            {
                case "--help": case "-h": o = o with { Help = true }; break;
                case "--data-dir": o = o with { DataDir = Value() }; break;
                case "--window":
                    {
                        var (w, h) = ParseSize(Value());
                        o = o with { WindowWidth = w, WindowHeight = h };
                        break;
                    }
                case "--tablet": o = o with { Tablet = true }; break;
                case "--gallery": o = o with { Gallery = true }; break;
                case "--demo": o = o with { Demo = true }; break;
                case "--demo-load": o = o with { Demo = true, DemoLoad = ParseInt(arg, Value(), 1) }; break;
                case "--headless": o = o with { Headless = true }; break;
                case "--frames": o = o with { Frames = ParseInt(arg, Value(), 1) }; break;
                case "--fixed-step": o = o with { FixedStep = true }; break;
                case "--screenshot": o = o with { Screenshot = Value() }; break;
                case "--input": o = o with { InputFile = Value() }; break;
                case "--set": settings.Add(Value()); break;
                case "--seed": o = o with { Seed = ParseInt(arg, Value(), int.MinValue) }; break;
                case "--clock-offset":
                    {
                        var text = Value();
                        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !double.IsFinite(s) || Math.Abs(s) > 1e10)
                            throw new ArgumentException($"--clock-offset: '{text}' is not a number of seconds");
                        o = o with { ClockOffsetSeconds = s };
                        break;
                    }
                default:
                    if (arg.StartsWith("lotuswell://", StringComparison.OrdinalIgnoreCase))
                    {
                        if (o.Link != null) throw new ArgumentException("only one link can be given");
                        o = o with { Link = arg };
                        break;
                    }
                    // A mistyped link may hold an activation code, which must not be printed back.
                    if (!arg.StartsWith('-') && (arg.Contains("lotus", StringComparison.OrdinalIgnoreCase) || arg.Contains("regist", StringComparison.OrdinalIgnoreCase)))
                        throw new ArgumentException("an argument that looks like a link but is not one (not shown here: it may hold a code); a link starts with lotuswell://");
                    throw new ArgumentException($"unknown argument '{arg}'");
            }
        }
        return o with { Settings = settings };
    }

    static int ParseInt(string option, string text, int min)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) && v >= min) return v;
        throw new ArgumentException(min == 1 ? $"{option}: '{text}' is not a whole number of 1 or more" : $"{option}: '{text}' is not a whole number");
    }

    static (int, int) ParseSize(string text)
    {
        var parts = text.Split('x', 'X', '×');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= 100 and <= 16384 && h is >= 100 and <= 16384)
            return (w, h);
        throw new ArgumentException($"--window: '{text}' is not WIDTHxHEIGHT in pixels (100 to 16384 each), e.g. 450x800");
    }
}
