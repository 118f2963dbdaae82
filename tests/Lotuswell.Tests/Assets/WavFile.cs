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

    /// <summary>Loudness in the manner of broadcast meters: the signal weighted by the ear's curve (a high
    /// shelf of +4 dB above 1.7 kHz and a cut below 38 Hz), then the loudest 400 ms (or the whole sound when it
    /// is shorter), in dB of mean square with the meters' -0.691 offset.</summary>
    public double Loudness()
    {
        var x = KWeighted();
        int win = Math.Min(x.Length, SampleRate * 4 / 10), hop = Math.Max(1, SampleRate / 100);
        double best = 0;
        for (int start = 0; start + win <= x.Length; start += hop)
        {
            double s = 0;
            for (int i = start; i < start + win; i++) s += x[i] * x[i];
            best = Math.Max(best, s / win);
        }
        return -0.691 + 10 * Math.Log10(Math.Max(best, 1e-12));
    }

    double[] KWeighted()
    {
        var y = Samples.Select(v => (double)v).ToArray();
        // RBJ high shelf (f 1681.97 Hz, gain 4 dB, Q 0.7072), then a high-pass (38.14 Hz, Q 0.5003).
        double A = Math.Pow(10, 4.0 / 40), w = 2 * Math.PI * 1681.97 / SampleRate, cs = Math.Cos(w), al = Math.Sin(w) / (2 * 0.7072);
        double sq = 2 * Math.Sqrt(A) * al;
        Run(y, A * ((A + 1) + (A - 1) * cs + sq), -2 * A * ((A - 1) + (A + 1) * cs), A * ((A + 1) + (A - 1) * cs - sq),
            (A + 1) - (A - 1) * cs + sq, 2 * ((A - 1) - (A + 1) * cs), (A + 1) - (A - 1) * cs - sq);
        w = 2 * Math.PI * 38.14 / SampleRate; cs = Math.Cos(w); al = Math.Sin(w) / (2 * 0.5003);
        Run(y, (1 + cs) / 2, -(1 + cs), (1 + cs) / 2, 1 + al, -2 * cs, 1 - al);
        return y;
    }

    static void Run(double[] x, double b0, double b1, double b2, double a0, double a1, double a2)
    {
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (int i = 0; i < x.Length; i++)
        {
            double y = (b0 * x[i] + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2) / a0;
            x2 = x1; x1 = x[i]; y2 = y1; y1 = y;
            x[i] = y;
        }
    }

    /// <summary>The share of the sound's energy between two frequencies (from a spectrum of 4096-sample frames).</summary>
    public double EnergyShare(double loHz, double hiHz)
    {
        const int n = 4096;
        double inBand = 0, all = 0;
        var re = new double[n];
        var im = new double[n];
        for (int start = 0; start < Samples.Length; start += n)
        {
            for (int i = 0; i < n; i++)
            {
                // A Hann window keeps a loud low partial from leaking into the band.
                double hann = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / n);
                re[i] = start + i < Samples.Length ? Samples[start + i] * hann : 0;
                im[i] = 0;
            }
            Fft(re, im);
            for (int k = 1; k < n / 2; k++)
            {
                double p = re[k] * re[k] + im[k] * im[k], f = k * (double)SampleRate / n;
                all += p;
                if (f >= loHz && f <= hiHz) inBand += p;
            }
        }
        return all == 0 ? 0 : inBand / all;
    }

    static void Fft(double[] re, double[] im)
    {
        int n = re.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) { (re[i], re[j]) = (re[j], re[i]); (im[i], im[j]) = (im[j], im[i]); }
        }
        for (int len = 2; len <= n; len <<= 1)
        {
            double a = -2 * Math.PI / len;
            for (int i = 0; i < n; i += len)
                for (int k = 0; k < len / 2; k++)
                {
                    double c = Math.Cos(a * k), s = Math.Sin(a * k);
                    double xr = re[i + k + len / 2] * c - im[i + k + len / 2] * s, xi = re[i + k + len / 2] * s + im[i + k + len / 2] * c;
                    re[i + k + len / 2] = re[i + k] - xr; im[i + k + len / 2] = im[i + k] - xi;
                    re[i + k] += xr; im[i + k] += xi;
                }
        }
    }
}
