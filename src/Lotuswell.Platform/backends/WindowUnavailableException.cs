namespace Lotuswell.Platform.Backends;

/// <summary>No window could be opened: no display, or no usable graphics.</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);
