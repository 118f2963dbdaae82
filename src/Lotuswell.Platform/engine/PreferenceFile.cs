using System.Text.Json;

namespace Lotuswell.Platform.Engine;

/// <summary>
/// The preference file on disk: reading it strictly (a file that is not exactly what the store writes is
/// unreadable) and replacing it so that a kill at any point leaves the newest good copy and the one before.
/// </summary>
internal static class PreferenceFile
{
    /// <summary>Far above the largest possible player (about 112 KB); a bigger file is damage, not a save.</summary>
    public const long MaxBytes = 32L << 20;

    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// Parses the store's two sections, "ints" of whole numbers and "texts" of strings, and nothing else.
    /// On failure the error says where (never what: the file holds the salt).
    /// </summary>
    public static bool TryParse(ReadOnlyMemory<byte> bytes, Dictionary<string, long> ints, Dictionary<string, string> texts, out string error)
    {
        error = "";
        // Editors on some systems start a text file with a byte-order mark; the reader does not skip it.
        if (bytes.Span.StartsWith(ByteOrderMark)) bytes = bytes[ByteOrderMark.Length..];
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) { error = "not an object"; return false; }
            bool sawInts = false, sawTexts = false;
            foreach (var part in doc.RootElement.EnumerateObject())
            {
                bool isInts = part.NameEquals("ints"), isTexts = part.NameEquals("texts");
                if (!isInts && !isTexts) { error = "a section other than \"ints\" and \"texts\""; return false; }
                if ((isInts && sawInts) || (isTexts && sawTexts)) { error = "a section given twice"; return false; }
                if (part.Value.ValueKind != JsonValueKind.Object) { error = $"section \"{(isInts ? "ints" : "texts")}\" is not an object"; return false; }
                sawInts |= isInts;
                sawTexts |= isTexts;
                foreach (var e in part.Value.EnumerateObject())
                {
                    // Names and texts are decoded here, so bytes that are not UTF-8 fail now, not at first use.
                    var name = e.Name;
                    if (isInts)
                    {
                        if (e.Value.ValueKind != JsonValueKind.Number || !e.Value.TryGetInt64(out var n)) { error = "an integer that is not a whole number"; return false; }
                        ints[name] = n;
                    }
                    else
                    {
                        if (e.Value.ValueKind != JsonValueKind.String) { error = "a text that is not a string"; return false; }
                        texts[name] = e.Value.GetString()!;
                    }
                }
            }
            if (!sawInts || !sawTexts) { error = $"section \"{(sawInts ? "texts" : "ints")}\" is missing"; return false; }
        }
        catch (JsonException e)
        {
            error = $"not valid JSON at line {(e.LineNumber ?? 0) + 1}, byte {(e.BytePositionInLine ?? 0) + 1}";
            return false;
        }
        catch (InvalidOperationException)
        {
            // The parser passes invalid UTF-8 and lone surrogate escapes inside strings; decoding them fails.
            error = "a text that is not valid UTF-8";
            return false;
        }
        return true;
    }

    /// <summary>
    /// Puts <paramref name="content"/> in place of <paramref name="main"/>. When <paramref name="previous"/> is
    /// given, it becomes the backup first, itself by a rename, so at every moment there is a whole main file
    /// or a whole backup of the newest state, and a whole backup of the one before it.
    /// </summary>
    public static void Replace(string main, ReadOnlySpan<byte> content, ReadOnlySpan<byte> previous, bool keepPrevious)
    {
        var tmp = main + ".tmp";
        WriteNew(tmp, content);
        Step?.Invoke();
        if (keepPrevious)
        {
            var bakTmp = main + ".bak.tmp";
            WriteNew(bakTmp, previous);
            Step?.Invoke();
            File.Move(bakTmp, main + ".bak", overwrite: true);
            Step?.Invoke();
        }
        File.Move(tmp, main, overwrite: true);
    }

    /// <summary>Called between the steps of a replacement, where a kill could stop it (tests).</summary>
    internal static Action? Step;

    /// <summary>
    /// Writes a fresh owner-only file. Whatever is at the path is removed first (a link is removed, never
    /// followed), and the file is created exclusively, so a link planted in between fails the write.
    /// </summary>
    static void WriteNew(string path, ReadOnlySpan<byte> content)
    {
        File.Delete(path);
        Step?.Invoke();
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnly;
        using var stream = new FileStream(path, options);
        stream.Write(content);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Whether the path is a symbolic link (of which the mode must not be changed: it would change the target's).</summary>
    public static bool IsLink(string path) => new FileInfo(path).LinkTarget != null;

    /// <summary>Makes a file owner-only, leaving links alone.</summary>
    public static void RestrictToOwner(string path)
    {
        if (OperatingSystem.IsWindows() || IsLink(path)) return;
        File.SetUnixFileMode(path, OwnerOnly);
    }
}
