namespace Lotuswell.Platform.Engine;

/// <summary>
/// A text of the preference store, or what makes it: a large text (the save) is made once, when first needed,
/// by the writer off the frame or by a read of its key, whichever comes first. What makes it must read only
/// what nothing changes any more (a copy taken when it was stored).
/// </summary>
internal sealed class StoredText
{
    readonly object _gate = new();
    Func<string>? _make;
    string? _text;

    public StoredText(string text) => _text = text;

    public StoredText(Func<string> make) => _make = make;

    /// <summary>The text, made now if it was not yet; a failure to make it is thrown to each asker in turn.</summary>
    public string Text
    {
        get
        {
            if (Volatile.Read(ref _text) is { } made) return made;
            lock (_gate)
            {
                if (_text == null)
                {
                    var text = _make!() ?? throw new InvalidOperationException("a stored text was made as null");
                    Volatile.Write(ref _text, text);
                    // The copy it was made from is not needed any longer.
                    _make = null;
                }
                return _text;
            }
        }
    }

    /// <summary>Whether this is <paramref name="text"/>, without making a text that was not made yet (then false).</summary>
    public bool Is(string text) => Volatile.Read(ref _text) is { } made && made == text;
}
