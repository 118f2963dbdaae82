using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Lotuswell.Platform.Engine;

/// <summary>
/// The integer and text preference store: one JSON file, preferences.json, in <see cref="DataDirectory"/>.
/// Every change is written at once, atomically (temporary file, flush, rename), keeping the previous good
/// file as preferences.json.bak; the files are readable by their owner only (they hold the sync salt).
/// The write itself runs off the caller's thread, so a save never holds a frame for the disk: the caller
/// hands over a copy of the maps, writes go out in order and the newest pending copy replaces older ones
/// not yet started. <see cref="Flush"/> waits for them (quitting, tests). A large text may be stored as what
/// makes it (<see cref="SetStringMadeLater"/>), so the writer makes it too, off the frame.
/// A file that does not parse is kept aside as preferences.json.unreadable-&lt;UTC&gt;, reported in the log
/// and in <see cref="Problems"/>, and the backup is used; nothing is silently reset.
/// </summary>
public static class Preferences
{
    const string FileName = "preferences.json";
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    const UnixFileMode OwnerOnlyDir = OwnerOnly | UnixFileMode.UserExecute;

    static string? _dataDirectory;
    static Dictionary<string, long>? _ints;
    static Dictionary<string, StoredText>? _texts;
    static readonly List<string> _problems = new();
    static bool _writesHeld;
    // The bytes of preferences.json as last read or written: the next write keeps them as the backup.
    static ReadOnlyMemory<byte>? _onDisk;
    static int _holds, _holdsEpoch;
    static bool _writePending;

    // The writer: the newest copy waiting to be written, whether one is being written, and the failures
    // it met, all under _gate; the main thread picks the failures up into _problems.
    static readonly object _gate = new();
    static PendingWrite? _next;
    static bool _writing;
    static Thread? _writer;
    static readonly List<string> _failures = new();

    static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, Indented = true };

    /// <summary>
    /// The folder of the preferences and the other local files: the command line's --data-dir, else
    /// $XDG_DATA_HOME/lotuswell, else ~/.local/share/lotuswell. Setting it drops what was loaded.
    /// </summary>
    public static string DataDirectory
    {
        get => _dataDirectory ??= DefaultDataDirectory();
        set
        {
            _dataDirectory = Path.GetFullPath(value);
            Unload();
        }
    }

    /// <summary>The full path of the preference file.</summary>
    public static string FilePath => Path.Combine(DataDirectory, FileName);

    /// <summary>What went wrong reading the stored files, in words for the player; empty when all is well.</summary>
    public static IReadOnlyList<string> Problems
    {
        get
        {
            EnsureLoaded();
            TakeFailures();
            return _problems.ToArray();
        }
    }

    /// <summary>Whether there are problems to show, without loading anything: cheap enough to ask every frame.</summary>
    public static bool HasProblems
    {
        get
        {
            TakeFailures();
            return _problems.Count > 0;
        }
    }

    /// <summary>Forgets the problems once the game has shown them.</summary>
    public static void ClearProblems() => _problems.Clear();

    /// <summary>
    /// Waits until every change made so far is on disk (or its write has failed, which is then among
    /// <see cref="Problems"/>): before the program ends, and before anything reads the files themselves.
    /// </summary>
    public static void Flush()
    {
        lock (_gate)
            while (_next != null || _writing) Monitor.Wait(_gate);
        TakeFailures();
    }

    static void TakeFailures()
    {
        lock (_gate)
        {
            foreach (var f in _failures)
                if (!_problems.Contains(f)) _problems.Add(f);
            _failures.Clear();
        }
    }

    /// <summary>Whether an integer or a text is stored under the key.</summary>
    public static bool HasKey(string key)
    {
        EnsureLoaded();
        return _ints!.ContainsKey(key) || _texts!.ContainsKey(key);
    }

    /// <summary>The integer stored under the key, or the default when there is none.</summary>
    public static int GetInt(string key, int defaultValue = 0)
    {
        EnsureLoaded();
        if (!_ints!.TryGetValue(key, out var v)) return defaultValue;
        return v is >= int.MinValue and <= int.MaxValue ? (int)v : defaultValue;
    }

    /// <summary>Stores an integer (replacing a text of the same key) and writes the file.</summary>
    public static void SetInt(string key, int value)
    {
        EnsureLoaded();
        if (_ints!.TryGetValue(key, out var old) && old == value && !_texts!.ContainsKey(key)) return;
        _texts!.Remove(key);
        _ints[key] = value;
        WriteQuietly();
    }

    /// <summary>The text stored under the key, or the default when there is none.</summary>
    public static string GetString(string key, string defaultValue = "")
    {
        EnsureLoaded();
        return _texts!.TryGetValue(key, out var v) ? v.Text : defaultValue;
    }

    /// <summary>Stores a text (replacing an integer of the same key) and writes the file.</summary>
    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        EnsureLoaded();
        if (_texts!.TryGetValue(key, out var old) && old.Is(value) && !_ints!.ContainsKey(key)) return;
        _ints!.Remove(key);
        _texts[key] = new StoredText(value);
        WriteQuietly();
    }

    /// <summary>
    /// Stores a text made later, once, from what <paramref name="make"/> holds (replacing an integer of the
    /// same key), and writes the file: the writer makes it off the caller's thread, so a large text (the save)
    /// never holds a frame; a read of the key before that makes it at once. <paramref name="make"/> runs on
    /// either thread and must read only a copy that nothing changes.
    /// </summary>
    public static void SetStringMadeLater(string key, Func<string> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        EnsureLoaded();
        _ints!.Remove(key);
        _texts![key] = new StoredText(make);
        WriteQuietly();
    }

    /// <summary>Removes a key of either kind and writes the file.</summary>
    public static void DeleteKey(string key)
    {
        EnsureLoaded();
        bool removed = _ints!.Remove(key) | _texts!.Remove(key);
        if (removed) WriteQuietly();
    }

    /// <summary>Every stored key, integers and texts.</summary>
    public static IReadOnlyList<string> Keys
    {
        get
        {
            EnsureLoaded();
            return _ints!.Keys.Concat(_texts!.Keys).ToArray();
        }
    }

    /// <summary>
    /// Holds every write until the returned scope ends, then writes once: the changes made meanwhile reach
    /// the disk together or not at all (a payment and what it bought). Scopes nest.
    /// </summary>
    public static IDisposable HoldWrites()
    {
        _holds++;
        return new WriteHold(_holdsEpoch);
    }

    sealed class WriteHold(int epoch) : IDisposable
    {
        bool _done;

        public void Dispose()
        {
            // A scope from before an unload has nothing left to write.
            if (_done || epoch != _holdsEpoch) return;
            _done = true;
            if (--_holds > 0 || !_writePending) return;
            _writePending = false;
            WriteQuietly();
        }
    }

    /// <summary>
    /// Keeps a text as a file of its own in the data folder, owner-only, never replacing one: for copies too
    /// big or too many to carry in every write of the store. Null when the folder will not take it.
    /// </summary>
    public static string? KeepFileAside(string name, string text)
    {
        if (name.Length == 0 || name.IndexOfAny(['/', '\\', '\0']) >= 0 || name.StartsWith('.')) throw new ArgumentException($"'{name}' is not a file name", nameof(name));
        var path = Path.Combine(DataDirectory, name);
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnly;
            using var stream = new FileStream(path, options);
            stream.Write(Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"preferences: could not keep {name} aside: {e.GetType().Name}");
            return null;
        }
    }

    /// <summary>Drops what was loaded so that the next use reads the files again (tests, a new data folder).</summary>
    public static void Unload()
    {
        // What was handed to the writer belongs to the folder it was made for; it reaches the disk first.
        Flush();
        lock (_gate) _onDisk = null;
        _ints = null;
        _texts = null;
        _writesHeld = false;
        _holds = 0;
        _holdsEpoch++;
        _writePending = false;
        _problems.Clear();
    }

    static string DefaultDataDirectory()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "lotuswell");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "lotuswell");
    }

    static void EnsureLoaded()
    {
        if (_ints != null) return;
        _ints = new Dictionary<string, long>(StringComparer.Ordinal);
        _texts = new Dictionary<string, StoredText>(StringComparer.Ordinal);
        var main = FilePath;
        var bak = main + ".bak";

        if (File.Exists(main))
        {
            if (TryLoad(main, out var error)) return;
            var aside = KeepAside(main);
            Log.Error($"preferences: {FileName} could not be read ({error}); " + (aside != null ? $"kept as {Path.GetFileName(aside)}" : "left in place"));
            if (aside == null)
            {
                // Writing now would turn the unreadable file into the backup and then write over it.
                _writesHeld = true;
                lock (_gate) _onDisk = null;
                // The backup can still be read: play on from it, touching neither file.
                if (File.Exists(bak) && TryLoad(bak, out _))
                {
                    Log.Warning("preferences: using the backup copy, read only");
                    _problems.Add("Your saved data could not be read and the data folder cannot be written, so the last good copy is used but this game will not be kept. The unreadable file was left as it is.");
                    return;
                }
                ResetMaps();
                _problems.Add("Your saved data could not be read and the data folder cannot be written, so this game will not be kept. The unreadable file was left as it is.");
                return;
            }
            string bakError = "";
            if (File.Exists(bak) && TryLoad(bak, out bakError))
            {
                _problems.Add($"Your saved data could not be read, so the last good copy was used. {KeptText(aside)}");
                Log.Warning("preferences: using the backup copy");
                WriteQuietly();
                return;
            }
            if (File.Exists(bak))
            {
                var bakAside = KeepAside(bak);
                Log.Error($"preferences: the backup could not be read either ({bakError}); " + (bakAside != null ? $"kept as {Path.GetFileName(bakAside)}" : "left in place"));
                if (bakAside == null) _writesHeld = true;
            }
            _problems.Add($"Your saved data could not be read and there was no good copy to fall back on; the game starts afresh. {KeptText(aside)}");
            return;
        }

        // No main file but a backup: the last write was cut short after the copy; the backup is the newest good state.
        if (File.Exists(bak))
        {
            if (TryLoad(bak, out var bakError))
            {
                Log.Warning($"preferences: {FileName} was missing; restored from the backup copy");
                WriteQuietly();
                return;
            }
            var bakAside = KeepAside(bak);
            Log.Error($"preferences: the backup could not be read ({bakError}); " + (bakAside != null ? $"kept as {Path.GetFileName(bakAside)}" : "left in place"));
            if (bakAside == null)
            {
                _writesHeld = true;
                _problems.Add("Your saved data could not be read and the data folder cannot be written, so this game will not be kept. The unreadable file was left as it is.");
                return;
            }
            _problems.Add($"Your saved data could not be read; the game starts afresh. {KeptText(bakAside)}");
        }
    }

    /// <summary>
    /// Where the unreadable file went, for the player. The dialog wraps at blanks only, so the long file
    /// name itself (in the log) would run off the panel; its time stamp is short enough.
    /// </summary>
    static string KeptText(string aside)
    {
        var name = Path.GetFileName(aside);
        var stamp = name[(name.IndexOf(".unreadable-", StringComparison.Ordinal) + ".unreadable-".Length)..];
        return $"The unreadable file was kept in the data folder, its name ending in {stamp}.";
    }

    /// <summary>Reads one file into the maps; on failure the maps are left empty and the error says where (never what).</summary>
    static bool TryLoad(string path, out string error)
    {
        error = "";
        byte[] bytes;
        try
        {
            bytes = BoundedFile.Read(path, PreferenceFile.MaxBytes, out var tooBig);
            if (tooBig) { error = $"larger than {(PreferenceFile.MaxBytes >> 20).ToString(CultureInfo.InvariantCulture)} MB"; return false; }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.GetType().Name;
            return false;
        }
        var ints = new Dictionary<string, long>(StringComparer.Ordinal);
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!PreferenceFile.TryParse(bytes, ints, texts, out error)) return false;
        foreach (var (k, v) in ints) _ints![k] = v;
        foreach (var (k, v) in texts) { _ints!.Remove(k); _texts![k] = new StoredText(v); }
        lock (_gate) _onDisk = path == FilePath ? bytes : null;
        return true;
    }

    static void ResetMaps()
    {
        _ints!.Clear();
        _texts!.Clear();
    }

    /// <summary>Moves an unreadable file out of the way; null when the folder will not allow it.</summary>
    static string? KeepAside(string path)
    {
        var stamp = Clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = Path.Combine(DataDirectory, $"{FileName}.unreadable-{stamp}");
        for (int i = 2; File.Exists(target); i++)
            target = Path.Combine(DataDirectory, $"{FileName}.unreadable-{stamp}-{i.ToString(CultureInfo.InvariantCulture)}");
        try { File.Move(path, target); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"preferences: could not move {Path.GetFileName(path)} aside: {e.GetType().Name}");
            return null;
        }
        try { PreferenceFile.RestrictToOwner(target); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return target;
    }

    const string WriteFailed = "Your progress could not be written to disk. Check that the data folder is writable and has free space.";

    /// <summary>
    /// Hands a copy of the maps to the writer; a failure keeps the values in memory, is logged and listed
    /// once in <see cref="Problems"/> when the writer meets it.
    /// </summary>
    static void WriteQuietly()
    {
        if (_holds > 0)
        {
            _writePending = true;
            return;
        }
        if (_writesHeld)
        {
            Log.Error($"preferences: could not write {FileName}: an unreadable file could not be moved aside");
            return;
        }
        // Copying the maps is cheap (the texts are shared, not copied); making the JSON, the texts made later and the disk are not.
        var copy = new PendingWrite(DataDirectory, new Dictionary<string, long>(_ints!, StringComparer.Ordinal), new Dictionary<string, StoredText>(_texts!, StringComparer.Ordinal));
        lock (_gate)
        {
            // A copy not yet started is older than this one in every key: it need not be written at all.
            _next = copy;
            if (_writer == null)
            {
                _writer = new Thread(WriteLoop) { IsBackground = true, Name = "preferences writer" };
                _writer.Start();
            }
            Monitor.PulseAll(_gate);
        }
    }

    sealed record PendingWrite(string Directory, Dictionary<string, long> Ints, Dictionary<string, StoredText> Texts);

    static void WriteLoop()
    {
        while (true)
        {
            PendingWrite job;
            ReadOnlyMemory<byte>? previous;
            lock (_gate)
            {
                while (_next == null) Monitor.Wait(_gate);
                job = _next;
                _next = null;
                _writing = true;
                previous = _onDisk;
            }
            ReadOnlyMemory<byte>? written = null;
            string? failure = null;
            try { written = Write(job, previous); }
            // Whatever goes wrong is this write's failure, told as one; it must not end the writer.
            catch (Exception e) { failure = e.GetType().Name; }
            if (failure != null) Log.Error($"preferences: could not write {FileName}: {failure}");
            lock (_gate)
            {
                if (written != null) _onDisk = written;
                else if (!_failures.Contains(WriteFailed)) _failures.Add(WriteFailed);
            }
            if (written != null)
            {
                try { Written?.Invoke(); }
                catch (Exception e) { Log.Error($"preferences: a follower of the writes failed: {e.GetType().Name}"); }
            }
            lock (_gate)
            {
                _writing = false;
                Monitor.PulseAll(_gate);
            }
        }
    }

    // The writer's two file buffers, kept: one holds what is on disk (the next backup), the other takes the
    // next write. New ones each time were most of the large-object garbage a save made, and a full
    // collection every few saves held the frames after it.
    static readonly ArrayBufferWriter<byte>[] _fileBuffers = [new(16384), new(16384)];
    static int _freeBuffer;

    static ReadOnlyMemory<byte> Write(PendingWrite job, ReadOnlyMemory<byte>? previous)
    {
        var dir = job.Directory;
        if (!Directory.Exists(dir))
        {
            if (OperatingSystem.IsWindows()) Directory.CreateDirectory(dir);
            else Directory.CreateDirectory(dir, OwnerOnlyDir);
        }
        var buffer = _fileBuffers[_freeBuffer];
        buffer.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteStartObject("ints");
            foreach (var (k, v) in job.Ints) writer.WriteNumber(k, v);
            writer.WriteEndObject();
            writer.WriteStartObject("texts");
            foreach (var (k, v) in job.Texts) writer.WriteString(k, v.Text);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        // The current file was read or written by us, so it is the previous good copy and becomes the backup.
        PreferenceFile.Replace(Path.Combine(dir, FileName), buffer.WrittenSpan, previous.GetValueOrDefault().Span, previous != null);
        // Written: this buffer is what is on disk now; a failed write leaves the free one free.
        _freeBuffer ^= 1;
        return buffer.WrittenMemory;
    }

    /// <summary>Raised on the writer's thread after every write of the file (tests follow what a kill at any moment would leave).</summary>
    internal static event Action? Written;

    /// <summary>The text of the file as written (tests).</summary>
    internal static string ReadRawFile() => File.ReadAllText(FilePath, Encoding.UTF8);
}
