namespace Lotuswell.Platform.Sprites;

/// <summary>The 2D framework's error: a missing element or font, or a misuse of the display tree.</summary>
public sealed class FrameworkException(string message) : Exception(message);
