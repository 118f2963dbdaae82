namespace Lotuswell.Platform.Engine;

/// <summary>A text that cannot be read as the requested record at all; the message gives a position, never the text.</summary>
public sealed class JsonRecordException(string message) : Exception(message);
