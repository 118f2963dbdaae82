namespace Lotuswell.Platform.Engine;

/// <summary>The program's log. Lines go to standard error and, when set, to a file and to listeners (tests).</summary>
public static class Log
{
    static readonly object _gate = new();
    static readonly List<string> _secrets = new();
    static TextWriter? _file;

    /// <summary>Raised with every line written (after masking).</summary>
    public static event Action<string>? Written;

    /// <summary>Whether lines are echoed to standard error.</summary>
    public static bool ToConsole { get; set; } = true;

    public static void Info(string message) => Write("info", message);
    public static void Warning(string message) => Write("warn", message);
    public static void Error(string message) => Write("error", message);

    /// <summary>Registers a text that must never reach the log; it is masked wherever it appears.</summary>
    public static void AddSecret(string? secret)
    {
        if (string.IsNullOrEmpty(secret) || secret.Length < 4) return;
        lock (_gate) if (!_secrets.Contains(secret)) _secrets.Add(secret);
    }

    /// <summary>
    /// A value from outside (a file, the command line) in quotes, with control characters written as escapes,
    /// so that a value holding a line break cannot forge a log line; a long one is cut after
    /// <paramref name="max"/> characters.
    /// </summary>
    public static string Quote(string value, int max = 200)
    {
        var b = new System.Text.StringBuilder(Math.Min(value.Length, max) + 2).Append('\'');
        foreach (var c in value.Length > max ? value[..max] : value)
        {
            if (c == '\n') b.Append("\\n");
            else if (c == '\r') b.Append("\\r");
            else if (c == '\t') b.Append("\\t");
            else if (char.IsControl(c) || c is '\u2028' or '\u2029') b.Append("\\u").Append(((int)c).ToString("x4", System.Globalization.CultureInfo.InvariantCulture));
            else b.Append(c);
        }
        b.Append('\'');
        if (value.Length > max) b.Append("... (").Append(value.Length.ToString(System.Globalization.CultureInfo.InvariantCulture)).Append(" characters)");
        return b.ToString();
    }

    /// <summary>Also appends every line to <paramref name="path"/>.</summary>
    public static void OpenFile(string path)
    {
        lock (_gate)
        {
            _file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            _file = new StreamWriter(path, append: true) { AutoFlush = true };
        }
    }

    static void Write(string level, string message)
    {
        string line;
        lock (_gate)
        {
            foreach (var s in _secrets) message = message.Replace(s, "****", StringComparison.Ordinal);
            line = $"{level}: {message}";
            if (ToConsole) Console.Error.WriteLine(line);
            _file?.WriteLine(line);
        }
        Written?.Invoke(line);
    }

    /// <summary>Drops listeners, secrets and the file; used between tests.</summary>
    public static void Reset()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
            _secrets.Clear();
        }
        Written = null;
    }
}
