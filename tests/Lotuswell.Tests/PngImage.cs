/*
 * Decodes a PNG into a flat RGBA array, so that tests can look at pixels without an imaging
 * library. Read walks the chunks, joins the compressed data, then undoes the row filters with
 * Paeth's help and hands the result to a new instance, whose indexer and Alpha index that array.
 * ReadSize stands apart and takes the size from the first 24 bytes without decoding.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Lotuswell.Tests;

/// <summary>Just enough PNG reading for the art checks and the window screenshots: size from the header and
/// the pixels of 8-bit non-interlaced RGB/RGBA files (what the generator and the window write).</summary>
internal sealed class PngImage
{
    public int Width { get; private init; }
    public int Height { get; private init; }
    byte[] _rgba = Array.Empty<byte>();

    /// <summary>
    /// Rows run top to bottom with four bytes a pixel: at width 10, pixel (2, 1) starts at (10 + 2)
    /// * 4 = 48 and its alpha is at 51. Keep x below Width, as x equal to Width lands on the next
    /// row.
    /// </summary>
    public byte Alpha(int x, int y) => _rgba[(y * Width + x) * 4 + 3];

    /// <summary>(r, g, b, a) of a pixel.</summary>
    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            int i = (y * Width + x) * 4;
            return (_rgba[i], _rgba[i + 1], _rgba[i + 2], _rgba[i + 3]);
        }
    }

    public static (int W, int H) ReadSize(string path)
    {
        Span<byte> head = stackalloc byte[24];
        using var f = File.OpenRead(path);
        f.ReadExactly(head);
        // The 8-byte signature and the first chunk's length and type fill bytes 0 to 15, which
        // puts the width at 16 and the height at 20.
        return (BinaryPrimitives.ReadInt32BigEndian(head[16..]), BinaryPrimitives.ReadInt32BigEndian(head[20..]));
    }

    public static PngImage Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 8 || bytes[1] != 'P' || bytes[2] != 'N' || bytes[3] != 'G') throw new InvalidDataException($"{path} is not a PNG");
        int pos = 8, width = 0, height = 0, colourType = 0;
        // Image data may be split over several IDAT chunks that form one zlib stream, so they are
        // joined before inflating.
        using var idat = new MemoryStream();
        while (pos < bytes.Length)
        {
            int len = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4);
            var data = bytes.AsSpan(pos + 8, len);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8 || data[12] != 0) throw new NotSupportedException($"{path}: only 8-bit non-interlaced");
                colourType = data[9];
            }
            else if (type == "IDAT") idat.Write(data);
            else if (type == "IEND") break;
            // The 12 covers length, type and the trailing checksum, which is stepped over unread.
            pos += 12 + len;
        }
        int bpp = colourType switch { 6 => 4, 2 => 3, _ => throw new NotSupportedException($"{path}: colour type {colourType}") };
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        int stride = width * bpp;
        // Starts as zeros, which is what the filters expect above the first row.
        var prev = new byte[stride];
        var cur = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            int filter = z.ReadByte();
            z.ReadExactly(cur);
            for (int i = 0; i < stride; i++)
            {
                int a = i >= bpp ? cur[i - bpp] : 0, b = prev[i], c = i >= bpp ? prev[i - bpp] : 0;
                // The cast keeps the low eight bits, as PNG filters work modulo 256: 250 + 10
                // gives 4.
                cur[i] = (byte)(cur[i] + filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    0 => 0,
                    _ => throw new InvalidDataException($"{path}: filter {filter}"),
                });
            }
            for (int x = 0; x < width; x++)
            {
                int o = (y * width + x) * 4, s = x * bpp;
                rgba[o] = cur[s]; rgba[o + 1] = cur[s + 1]; rgba[o + 2] = cur[s + 2];
                rgba[o + 3] = bpp == 4 ? cur[s + 3] : (byte)255;
            }
            (prev, cur) = (cur, prev);
        }
        return new PngImage { Width = width, Height = height, _rgba = rgba };
    }

    static int Paeth(int a, int b, int c)
    {
        // With a = 10, b = 20, c = 12 the estimate is 18, the distances are 8, 2 and 6, and b
        // wins. Ties go to a, then b.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
