/*
 * Turns the command line into one immutable options record that drives the whole run. Parse builds
 * the command tree, lets System.CommandLine match the arguments, throws on the first sign of
 * errors, and only then has the reader that came with the tree fill the record. Range and shape
 * checks sit in the custom parsers and validators, which report through AddError, so their
 * messages reach the user together in one exception. Rules that span options, such as headless
 * needing a frame count, are left to Program.Prepare. The computed sizes derive from the tablet
 * flag and the requested window.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Lotuswell;

/// <summary>What the command line asked for.</summary>
public sealed record ProgramOptions
{
    /// <summary>The help text, as --help prints it.</summary>
    public static string HelpText
    {
        get
        {
            // Runs the real help action on a fresh tree with a StringWriter as output, so the text
            // follows the option descriptions and nothing reaches the console.
            var (root, _) = Build();
            var text = new StringWriter();
            root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = text });
            return text.ToString();
        }
    }

    /// <summary>
    /// Set by Parse from the matched action, not by the reader in Build.
    /// </summary>
    public bool Help { get; init; }
    /// <summary>Set when the line asks the command-line library instead of the game (help, version, completions): it answers and gives the exit code.</summary>
    public Func<int>? Answer { get; init; }
    /// <summary>
    /// Wins over Demo when both are given, since GameStart.Begin tests it first.
    /// </summary>
    public bool Gallery { get; init; }
    /// <summary>
    /// Also true when only --demo-load was given.
    /// </summary>
    public bool Demo { get; init; }
    /// <summary>Moving sprites the demo scene adds (labels are a tenth of them); 0 for none.</summary>
    public int DemoLoad { get; init; }
    /// <summary>
    /// Null leaves Preferences.DataDirectory as it is.
    /// </summary>
    public string? DataDir { get; init; }
    /// <summary>
    /// Comes from the same --window value as WindowHeight, so a parse sets both or neither;
    /// WindowSize ignores one without the other.
    /// </summary>
    public int? WindowWidth { get; init; }
    public int? WindowHeight { get; init; }
    public bool Tablet { get; init; }
    public bool Headless { get; init; }
    /// <summary>
    /// Counts the first frame, which Program.Run presents separately before asking for Frames - 1
    /// more; null passes through that subtraction as null.
    /// </summary>
    public int? Frames { get; init; }
    /// <summary>
    /// Stays false under --headless alone; Program.Prepare tests both flags when it sets the clock.
    /// </summary>
    public bool FixedStep { get; init; }
    /// <summary>
    /// Has effect only with FixedStep: Program.Run passes on the two combined, and giving it alone
    /// is not an error.
    /// </summary>
    public bool Unpaced { get; init; }
    public string? Screenshot { get; init; }
    public string? InputFile { get; init; }
    /// <summary>
    /// Raw KEY=VALUE strings, not split or checked here; empty, not null, when none were given.
    /// </summary>
    public IReadOnlyList<string> Settings { get; init; } = [];
    /// <summary>
    /// Null means no seeding, so 0 is a real seed.
    /// </summary>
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
        // The tree and the reader must come from the same Build call, because the reader looks
        // values up by that tree's own option objects.
        var (root, read) = Build();
        var result = root.Parse(args);
        if (result.Errors.Count > 0) throw new ArgumentException(string.Join("; ", result.Errors.Select(e => e.Message)));
        // Help, the version and the shell's completion requests are the library's to answer.
        return read(result) with { Help = result.Action is HelpAction, Answer = result.Action != null ? () => result.Invoke() : null };
    }

    /// <summary>The command line's options, with a reader of what a parse found.</summary>
    static (RootCommand Root, Func<ParseResult, ProgramOptions> Read) Build()
    {
        var dataDir = new Option<string>("--data-dir")
        {
            HelpName = "DIR",
            Description = "keep preferences and settings in DIR (default $XDG_DATA_HOME/lotuswell, else ~/.local/share/lotuswell)",
        };
        // The nullable pair lets an absent option read as null instead of (0, 0).
        var window = new Option<(int, int)?>("--window")
        {
            HelpName = "WxH",
            Description = "starting window size in pixels, e.g. 450x800",
            CustomParser = r => ParseSize(r, r.Tokens[0].Value),
        };
        var tablet = new Option<bool>("--tablet") { Description = "a 3:4 tablet screen (768 x 1024) instead of the phone's 640 x 1136" };
        var headless = new Option<bool>("--headless") { Description = "no window, no sound; frames run on a fixed step" };
        var frames = new Option<int?>("--frames") { HelpName = "N", Description = "stop after N frames", CustomParser = r => ParseInt(r, "--frames", 1) };
        var fixedStep = new Option<bool>("--fixed-step")
        {
            Description = "advance the clock one frame time a frame, however long frames take (window runs that match a headless one on any machine)",
        };
        var unpaced = new Option<bool>("--unpaced")
        {
            Description = "with --fixed-step: draw each frame as soon as the last is done, without holding the window to 60 fps (scripted runs end sooner)",
        };
        var screenshot = new Option<string>("--screenshot") { HelpName = "FILE", Description = "write the last frame to FILE (PNG) before exit" };
        var input = new Option<string>("--input") { HelpName = "FILE", Description = "replay the timed clicks, drags and keys in FILE (see README.md)" };
        // Each --set takes one value: in "--set a=1 b=2" the b=2 falls to the link argument, whose
        // validator refuses it.
        var set = new Option<string[]>("--set")
        {
            HelpName = "KEY=VALUE",
            Description = "override a setting for this run (repeatable)",
            Arity = ArgumentArity.OneOrMore,
            AllowMultipleArgumentsPerToken = false,
        };
        // The minimum of int.MinValue sets no lower bound, so negative seeds pass.
        var seed = new Option<int?>("--seed") { HelpName = "N", Description = "seed every random generator with N", CustomParser = r => ParseInt(r, "--seed", int.MinValue) };
        var clockOffset = new Option<double?>("--clock-offset")
        {
            HelpName = "SECONDS",
            Description = "shift the clock by SECONDS (may be negative or fractional)",
            CustomParser = r =>
            {
                var text = r.Tokens[0].Value;
                // Accepts forms such as "-1.5" and "1e3". The limit of 1e10 seconds, about 317
                // years, stays inside TimeSpan's range, so TimeSpan.FromSeconds in Program.Prepare
                // cannot overflow.
                if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v) && Math.Abs(v) <= 1e10) return v;
                r.AddError($"--clock-offset: '{text}' is not a number of seconds");
                return null;
            },
        };
        var gallery = new Option<bool>("--gallery") { Description = "show the widget gallery instead of the game" };
        var demo = new Option<bool>("--demo") { Description = "show the window check scene (images, taps, keys) instead of the game" };
        var demoLoad = new Option<int?>("--demo-load")
        {
            HelpName = "N",
            Description = "the window check scene with N moving sprites and N/10 labels on top (the frame rate under load; the run's rate is logged at the end)",
            CustomParser = r => ParseInt(r, "--demo-load", 1),
        };
        var link = new Argument<string?>("lotuswell://link")
        {
            Description = "a link handed to the game as its launch link",
            Arity = ArgumentArity.ZeroOrOne,
        };
        link.Validators.Add(r =>
        {
            if (r.Tokens.Count > 0 && !r.Tokens[0].Value.StartsWith("lotuswell://", StringComparison.OrdinalIgnoreCase))
            {
                var arg = r.Tokens[0].Value;
                // A mistyped link may hold an activation code, which must not be printed back.
                if (arg.Contains("lotus", StringComparison.OrdinalIgnoreCase) || arg.Contains("regist", StringComparison.OrdinalIgnoreCase))
                    r.AddError("an argument that looks like a link but is not one (not shown here: it may hold a code); a link starts with lotuswell://");
                else
                    r.AddError($"unknown argument '{arg}' (a link starts with lotuswell://)");
            }
        });

        // An option's value is never the next option: "--data-dir --headless" lacks the directory.
        foreach (var o in new Option[] { dataDir, screenshot, input, set })
            o.Validators.Add(r =>
            {
                // Only free-text options need this, as "--headless" already fails the number and
                // size parsers. It also means a file or directory name starting with "--" is
                // refused.
                if (r.Tokens.Any(t => t.Value.StartsWith("--", StringComparison.Ordinal))) r.AddError($"{o.Name} needs a value");
            });

        var root = new RootCommand("Lotuswell, the frog-collecting and breeding game.");
        // An option created above but missing from this list would not be recognised on the
        // command line.
        foreach (var o in new Option[] { dataDir, window, tablet, headless, frames, fixedStep, unpaced, screenshot, input, set, seed, clockOffset, gallery, demo, demoLoad })
            root.Options.Add(o);
        root.Arguments.Add(link);
        return (root, r =>
        {
            var size = r.GetValue(window);
            // Absent gives 0; a given value is at least 1, so load > 0 below means the option was
            // used.
            int load = r.GetValue(demoLoad) ?? 0;
            return new ProgramOptions
            {
                DataDir = r.GetValue(dataDir),
                WindowWidth = size?.Item1,
                WindowHeight = size?.Item2,
                Tablet = r.GetValue(tablet),
                Headless = r.GetValue(headless),
                Frames = r.GetValue(frames),
                FixedStep = r.GetValue(fixedStep),
                Unpaced = r.GetValue(unpaced),
                Screenshot = r.GetValue(screenshot),
                InputFile = r.GetValue(input),
                Settings = r.GetValue(set) ?? [],
                Seed = r.GetValue(seed),
                ClockOffsetSeconds = r.GetValue(clockOffset),
                Gallery = r.GetValue(gallery),
                Demo = r.GetValue(demo) || load > 0,
                DemoLoad = load,
                Link = r.GetValue(link),
            };
        });
    }

    /// <summary>
    /// Null here signals failure, not absence: the added error makes Parse throw before the value
    /// is read. Numbers beyond int's range, such as 3000000000, fail the same way. The message
    /// names a bound only for a minimum of 1, so another real minimum needs its own wording.
    /// </summary>
    static int? ParseInt(ArgumentResult r, string option, int min)
    {
        var text = r.Tokens[0].Value;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) && v >= min) return v;
        r.AddError(min == 1 ? $"{option}: '{text}' is not a whole number of 1 or more" : $"{option}: '{text}' is not a whole number");
        return null;
    }

    static (int, int)? ParseSize(ArgumentResult r, string text)
    {
        var parts = text.Split('x', 'X', '×');
        // "450x800" splits into two parts and gives (450, 800). "450x" and "1x2x3" fail, and
        // NumberStyles.None refuses signs and spaces, so "450 x 800" fails too. Both limits are
        // inclusive.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= 100 and <= 16384 && h is >= 100 and <= 16384)
            return (w, h);
        r.AddError($"--window: '{text}' is not WIDTHxHEIGHT in pixels (100 to 16384 each), e.g. 450x800");
        return null;
    }
}
