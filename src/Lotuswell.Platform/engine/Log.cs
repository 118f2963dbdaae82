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
