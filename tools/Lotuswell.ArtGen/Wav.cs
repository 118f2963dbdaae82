/*
 * Builds a whole WAV file in memory, a 44-byte header followed by the samples in the order given,
 * so multi-channel input must already be interleaved.
 */
namespace Lotuswell.ArtGen;

/// <summary>16-bit PCM WAV encoding.</summary>
public static class Wav
{
    public static byte[] Encode(float[] samples, int channels, int sampleRate)
    {
        using var ms = new MemoryStream();
        using var bw = new BinaryWriter(ms);
        int dataBytes = samples.Length * 2;
        bw.Write("RIFF"u8.ToArray());
        // Counts the bytes after this field: 36 of header plus the data, so two samples give 40.
        bw.Write(36 + dataBytes);
        bw.Write("WAVE"u8.ToArray());
        bw.Write("fmt "u8.ToArray());
        bw.Write(16);
        bw.Write((short)1);
        bw.Write((short)channels);
        bw.Write(sampleRate);
        bw.Write(sampleRate * channels * 2);
        bw.Write((short)(channels * 2));
        bw.Write((short)16);
        bw.Write("data"u8.ToArray());
        bw.Write(dataBytes);
        // Clamping before the cast stops loud samples wrapping round: 1.5 becomes 32767, not a
        // negative value.
        foreach (var s in samples)
            bw.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * 32767f));
        bw.Flush();
        return ms.ToArray();
    }
}
