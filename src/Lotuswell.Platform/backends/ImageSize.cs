using System.Buffers.Binary;

namespace Lotuswell.Platform.Backends;

/// <summary>Reads an image's pixel size from its file header (PNG, JPEG) without decoding it.</summary>
public static class ImageSize
{
    /// <summary>The size, or null when the file is not a PNG or JPEG it can read.</summary>
    public static (int w, int h)? Read(string path)
    {
        if (!File.Exists(path)) return null;
        using var f = File.OpenRead(path);
        Span<byte> head = stackalloc byte[24];
        if (f.Read(head) < 24) return null;
        if (head[0] == 0x89 && head[1] == (byte)'P' && head[2] == (byte)'N' && head[3] == (byte)'G')
            return (BinaryPrimitives.ReadInt32BigEndian(head[16..]), BinaryPrimitives.ReadInt32BigEndian(head[20..]));
        if (head[0] == 0xFF && head[1] == 0xD8) return ReadJpeg(f);
        return null;
    }

    static (int w, int h)? ReadJpeg(FileStream f)
    {
        f.Position = 2;
        Span<byte> b = stackalloc byte[9];
        while (f.Read(b[..4]) == 4)
        {
            if (b[0] != 0xFF) return null;
            int marker = b[1], len = (b[2] << 8) | b[3];
            if (marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC)
            {
                if (f.Read(b[..5]) < 5) return null;
                return ((b[3] << 8) | b[4], (b[1] << 8) | b[2]);
            }
            f.Position += len - 2;
        }
        return null;
    }
}
