using System.Reflection;

namespace Lotuswell.Core;

/// <summary>The application's version as built ("1.0.0").</summary>
public static class BuildConfig
{
    static readonly Version? _assembly = typeof(BuildConfig).Assembly.GetName().Version;

    public static string version => _assembly is { } v ? $"{v.Major}.{v.Minor}.{Math.Max(v.Build, 0)}" : "1.0.0";

    /// <summary>The same, or an empty text when the build carries none.</summary>
    public static string longVersion => _assembly is { } v ? $"{v.Major}.{v.Minor}.{Math.Max(v.Build, 0)}" : "";
}
