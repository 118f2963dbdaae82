namespace Lotuswell.Platform.Engine;

/// <summary>Reading a file named from outside without letting it take all memory or block the start.</summary>
public static class BoundedFile
{
    /// <summary>
    /// Reads at most <paramref name="limit"/> bytes of a regular file. Anything the size of which the system
    /// does not know (a pipe, a device) reads as empty and is never opened, so it cannot block.
    /// </summary>
    public static byte[] Read(string path, long limit, out bool tooBig)
    {
        tooBig = false;
        var info = new FileInfo(path);
        if (info.Length == 0) return [];
        if (info.Length > limit) { tooBig = true; return []; }
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var buffer = new byte[info.Length];
        int read = 0;
        while (read < buffer.Length)
        {
            int n = stream.Read(buffer, read, buffer.Length - read);
            if (n == 0) break;
            read += n;
        }
        // Grown since the size was taken: a file still being written is not a whole one.
        if (read == buffer.Length && stream.ReadByte() >= 0) { tooBig = true; return []; }
        return read == buffer.Length ? buffer : buffer[..read];
    }
}
