using System.Collections;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Tests.Platform;

/// <summary>
/// The log's lines kept in memory while a test runs, with the console quiet; disposing gives the log back.
/// Lines may come from the store's writer thread, so they are kept under a lock and read as a copy.
/// </summary>
public sealed class CapturedLog : IReadOnlyList<string>, IDisposable
{
    readonly List<string> _lines = new();

    public CapturedLog()
    {
        Log.Reset();
        Log.ToConsole = false;
        Log.Written += Add;
    }

    void Add(string line)
    {
        lock (_lines) _lines.Add(line);
    }

    string[] Copy()
    {
        lock (_lines) return _lines.ToArray();
    }

    public int Count => Copy().Length;

    public string this[int index] => Copy()[index];

    public IEnumerator<string> GetEnumerator() => ((IEnumerable<string>)Copy()).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Dispose()
    {
        Log.Reset();
        Log.ToConsole = true;
    }
}
