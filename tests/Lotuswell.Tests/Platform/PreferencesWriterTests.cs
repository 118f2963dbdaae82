/*
 * Checks how the preference store hands its writes to a writer thread, using two events as a gate
 * on the disk. The hook in PreferenceFile runs inside each replacement: it signals _writing, then
 * waits for _diskFree. A test closes the gate, makes a change, waits for _writing and then knows
 * that the writer is held in the middle of a write. It opens the gate and calls Flush, which
 * returns when the writes are done, before it looks at files, counts or problems.
 */
using Lotuswell.Platform.Engine;

namespace Lotuswell.Tests.Platform;

/// <summary>The store's writer off the caller's thread: the caller never waits for the disk, and the disk gets every change in order.</summary>
public sealed class PreferencesWriterTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("lw-prefs-writer-").FullName;
    /// <summary>
    /// Starts open, so writes pass freely until a test resets it.
    /// </summary>
    readonly ManualResetEventSlim _diskFree = new(true);
    readonly ManualResetEventSlim _writing = new(false);

    public PreferencesWriterTests()
    {
        Log.Reset();
        Log.ToConsole = false;
        Preferences.DataDirectory = _dir;
        // Each step of a replacement waits while the test holds the disk.
        PreferenceFile.Step = () =>
        {
            // Signals before it waits, so the test learns that the write has begun. The time limit
            // lets a failed test end instead of blocking the writer for good.
            _writing.Set();
            _diskFree.Wait(TimeSpan.FromSeconds(20));
        };
    }

    public void Dispose()
    {
        // The gate opens first, because changing DataDirectory waits for a write under way and
        // would sit behind the closed gate.
        _diskFree.Set();
        PreferenceFile.Step = null;
        Preferences.DataDirectory = Path.Combine(_dir, "gone");
        Log.Reset();
        Log.ToConsole = true;
        Directory.Delete(_dir, true);
    }

    /// <summary>
    /// Parses the file itself, past the store's memory, so it shows what is on disk even while the
    /// store holds a newer value.
    /// </summary>
    static string Stored(string file)
    {
        var ints = new Dictionary<string, long>();
        var texts = new Dictionary<string, string>();
        Assert.True(PreferenceFile.TryParse(File.ReadAllBytes(file), ints, texts, out var error), error);
        return texts["k"];
    }

    [Fact]
    public void ChangesMadeWhileTheDiskIsBusyReturnAtOnceAndOnlyTheNewestFollows()
    {
        Preferences.SetString("k", "v0");
        Preferences.Flush();
        _diskFree.Reset();
        // The write of v0 has already set this event; without the reset the wait below would
        // return before v1 is started.
        _writing.Reset();

        Preferences.SetString("k", "v1");
        Assert.True(_writing.Wait(TimeSpan.FromSeconds(20)), "the writer did not start");
        // v1 is on its way to the disk and held there; the changes after it do not wait for it.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 2; i <= 50; i++) Preferences.SetString("k", "v" + i);
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(5), $"the changes waited for the disk: {watch.Elapsed}");
        Assert.Equal("v50", Preferences.GetString("k"));
        // The replacement is held before it takes effect, so the file still has the old value
        // while memory has v50.
        Assert.Equal("v0", Stored(Preferences.FilePath));

        int writes = 0;
        // Subscribed while v1 is held, so the count covers the end of that write and whatever
        // follows, but not v0.
        Preferences.Written += Count;
        try
        {
            _diskFree.Set();
            Preferences.Flush();
        }
        finally { Preferences.Written -= Count; }

        // v1 finished, then one write of the newest: the 48 between were never worth a write.
        Assert.Equal(2, writes);
        Assert.Equal("v50", Stored(Preferences.FilePath));
        // The backup is the file that v50 replaced, which proves that v1 was written in full.
        Assert.Equal("v1", Stored(Preferences.FilePath + ".bak"));
        Preferences.Unload();
        Assert.Equal("v50", Preferences.GetString("k"));

        // The event can be raised on the writer thread, so the count is raised atomically.
        void Count() => Interlocked.Increment(ref writes);
    }

    [Fact]
    public void UnloadingWaitsForWhatWasHandedOverSoAnotherFolderNeverGetsIt()
    {
        _diskFree.Reset();
        Preferences.SetString("k", "first folder");
        Assert.True(_writing.Wait(TimeSpan.FromSeconds(20)));
        var other = Path.Combine(_dir, "other");
        // The setter blocks while the old folder has a write pending, so it runs on a thread of
        // its own and the test stays free to open the gate.
        var switched = new Thread(() => Preferences.DataDirectory = other);
        switched.Start();
        Assert.False(switched.Join(TimeSpan.FromMilliseconds(200)), "the folder changed while a write to the old one was under way");
        _diskFree.Set();
        Assert.True(switched.Join(TimeSpan.FromSeconds(20)));

        Assert.False(File.Exists(Path.Combine(other, "preferences.json")));
        Preferences.DataDirectory = _dir;
        Assert.Equal("first folder", Preferences.GetString("k"));
    }

    [Fact]
    public void AWriteThatFailsOnTheWriterIsAProblemOnceFlushed()
    {
        PreferenceFile.Step = null;
        Preferences.SetString("k", "kept");
        Preferences.Flush();
        // A folder at the name of the temporary file makes the write fail whatever the permissions
        // are.
        Directory.CreateDirectory(Preferences.FilePath + ".tmp");

        Preferences.SetString("k", "lost on disk");
        Preferences.Flush();

        // The failure happens on the writer and nothing is thrown here; the flush waits for it, so
        // the problem is already listed.
        Assert.Contains("could not be written", Assert.Single(Preferences.Problems));
        // The failed write costs the disk copy only: memory keeps the new value and the file the
        // last good one.
        Assert.Equal("lost on disk", Preferences.GetString("k"));
        Assert.Equal("kept", Stored(Preferences.FilePath));
    }

    [Fact]
    public void ATextMadeLaterIsMadeOnceByTheWriterOrByAReadWhicheverComesFirst()
    {
        PreferenceFile.Step = null;
        int made = 0;
        var callers = new List<int>();
        // Records each making and its thread. It may run on the writer or on the test's thread,
        // hence the atomic count and the lock.
        string Make(string text)
        {
            Interlocked.Increment(ref made);
            lock (callers) callers.Add(Environment.CurrentManagedThreadId);
            return text;
        }

        Preferences.SetStringMadeLater("k", () => Make("by the writer"));
        Preferences.Flush();
        Assert.Equal("by the writer", Stored(Preferences.FilePath));
        Assert.Equal("by the writer", Preferences.GetString("k"));
        Assert.Equal(1, made);
        // Nobody read the key before the flush, so the writer made the text on its own thread.
        Assert.NotEqual(Environment.CurrentManagedThreadId, callers[0]);

        // Read before the writer gets to it (held at the disk by another write): made here, once.
        _diskFree.Reset();
        _writing.Reset();
        PreferenceFile.Step = () =>
        {
            _writing.Set();
            _diskFree.Wait(TimeSpan.FromSeconds(20));
        };
        // A change to another key keeps the writer busy at the gate, so it cannot reach the text
        // set next.
        Preferences.SetString("other", "x");
        Assert.True(_writing.Wait(TimeSpan.FromSeconds(20)), "the writer did not start");
        Preferences.SetStringMadeLater("k", () => Make("read first"));
        Assert.Equal("read first", Preferences.GetString("k"));
        _diskFree.Set();
        Preferences.Flush();
        // One making in each half: the writer stored the text that the read had already made.
        Assert.Equal(2, made);
        Assert.Equal(Environment.CurrentManagedThreadId, callers[1]);
        Assert.Equal("read first", Stored(Preferences.FilePath));
    }

    [Fact]
    public void ATextThatCannotBeMadeFailsItsWriteAndLeavesTheFileAsItWas()
    {
        PreferenceFile.Step = null;
        Preferences.SetString("k", "kept");
        Preferences.Flush();

        // Lines can arrive from the writer thread, so the collection has to allow concurrent adds.
        var log = new System.Collections.Concurrent.ConcurrentQueue<string>();
        Log.Written += log.Enqueue;
        try
        {
            // Setting the value does not run the function; the exception comes up when the writer
            // needs the text, and it must become a reported problem rather than end the process.
            Preferences.SetStringMadeLater("k", () => throw new InvalidOperationException("broken record"));
            Preferences.Flush();
        }
        finally { Log.Written -= log.Enqueue; }

        Assert.Contains("could not be written", Assert.Single(Preferences.Problems));
        Assert.Equal("kept", Stored(Preferences.FilePath));
        Assert.Contains(log, line => line.Contains("InvalidOperationException"));
    }
}
