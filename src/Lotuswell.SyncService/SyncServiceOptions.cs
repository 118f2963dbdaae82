namespace Lotuswell.SyncService;

/// <summary>How one service instance runs.</summary>
public sealed class SyncServiceOptions
{
    /// <summary>The default listening address: this machine only.</summary>
    public const string DefaultUrl = "http://127.0.0.1:5180";

    /// <summary>Where the database (SQLite) and the activation-code file live.</summary>
    public string DataDir { get; set; } = DefaultDataDir();

    /// <summary>Addresses to listen on.</summary>
    public string Urls { get; set; } = DefaultUrl;

    /// <summary>The signing suffix shared with the game; null for the built-in one.</summary>
    public string? SigningSuffix { get; set; }

    /// <summary>How long an activation code stays usable.</summary>
    public TimeSpan CodeLifetime { get; set; } = TimeSpan.FromHours(24);

    /// <summary>Wrong codes a player may try inside <see cref="CodeFailureWindow"/> before every pending code is dropped.</summary>
    public int MaxCodeFailures { get; set; } = 5;

    public TimeSpan CodeFailureWindow { get; set; } = TimeSpan.FromMinutes(15);

    /// <summary>Largest request body taken (an upload's compressed save and its form).</summary>
    public long MaxRequestBytes { get; set; } = 4 * 1024 * 1024;

    /// <summary>The weekly-set list served as /sets.txt.</summary>
    public string SetsFile { get; set; } = Path.Combine(AppContext.BaseDirectory, "wwwdata", "sets.txt");

    /// <summary>Time for codes and nonces.</summary>
    public TimeProvider Time { get; set; } = TimeProvider.System;

    /// <summary>Changes the logging set-up (tests keep the console quiet).</summary>
    public Action<ILoggingBuilder>? Logging { get; set; }

    /// <summary>Makes the store; by default the SQLite file in <see cref="DataDir"/>.</summary>
    public Func<SyncServiceOptions, ISyncStore>? Store { get; set; }

    /// <summary>The SQLite file.</summary>
    public string DatabaseFile => Path.Combine(DataDir, "sync.db");

    /// <summary>Where activation codes are written, one line each, in place of an e-mail.</summary>
    public string CodesFile => Path.Combine(DataDir, "activation-codes.txt");

    public string Suffix() => SigningSuffix ?? Lotuswell.Sync.SyncWire.DefaultSuffix();

    public static string DefaultDataDir()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = string.IsNullOrEmpty(xdg) ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share") : xdg;
        return Path.Combine(root, "lotuswell-sync");
    }
}
