using System.Buffers.Binary;
using System.Text;

namespace Lotuswell.Tests.Assets;

/// <summary>A PCM WAV read for checking: its format and its samples as floats in [-1, 1] (first channel).</summary>
public sealed class WavFile
{
    public int Channels { get; private init; }
    public int SampleRate { get; private init; }
    public int Bits { get; private init; }
    public float[] Samples { get; private init; } = [];

    public double Seconds => Samples.Length / (double)SampleRate;

    /// <summary>Parses the RIFF chunks; anything but 16-bit PCM is rejected with a message.</summary>
    public static WavFile Load(string path)
    {
        var b = File.ReadAllBytes(path);
        if (b.Length < 44 || Encoding.ASCII.GetString(b, 0, 4) != "RIFF" || Encoding.ASCII.GetString(b, 8, 4) != "WAVE")
            throw new InvalidDataException($"{path} is not a RIFF WAVE file");
        int pos = 12, channels = 0, rate = 0, bits = 0, format = 0;
        float[]? samples = null;
        while (pos + 8 <= b.Length)
        {
            var id = Encoding.ASCII.GetString(b, pos, 4);
            int len = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(pos + 4));
            if (pos + 8 + len > b.Length) throw new InvalidDataException($"{path}: chunk {id} runs past the end");
            var data = b.AsSpan(pos + 8, len);
            if (id == "fmt ")
            {
                format = BinaryPrimitives.ReadInt16LittleEndian(data);
                channels = BinaryPrimitives.ReadInt16LittleEndian(data[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(data[4..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(data[14..]);
            }
            else if (id == "data")
            {
                if (format != 1 || bits != 16 || channels < 1) throw new InvalidDataException($"{path}: not 16-bit PCM");
                int frames = len / (2 * channels);
                samples = new float[frames];
                for (int i = 0; i < frames; i++)
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2 * channels)..]) / 32768f;
            }
            pos += 8 + len + (len & 1);
        }
        if (samples == null) throw new InvalidDataException($"{path}: no data chunk");
        return new WavFile { Channels = channels, SampleRate = rate, Bits = bits, Samples = samples };
    }

    public float Peak => Samples.Length == 0 ? 0 : Samples.Max(Math.Abs);

    /// <summary>Root mean square over a range of samples (all by default).</summary>
    public double Rms(int start = 0, int count = -1)
    {
        if (count < 0) count = Samples.Length - start;
        double s = 0;
        for (int i = start; i < start + count; i++) s += Samples[i] * (double)Samples[i];
        return count == 0 ? 0 : Math.Sqrt(s / count);
    }

    public static double Db(double linear) => 20 * Math.Log10(Math.Max(linear, 1e-9));
}
