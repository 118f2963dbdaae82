namespace Lotuswell.ArtGen.Sound;

/// <summary>Tiny mono synthesiser: buffers of float samples in [-1, 1] at 44.1 kHz, oscillators with
/// gliding pitch, envelopes, seeded noise, biquad filters, a small reverb and loop seams.</summary>
public sealed class Synth
{
    public const int Rate = 44100;

    public Synth(float seconds, string seed)
    {
        Buf = new float[(int)(seconds * Rate)];
        Rng = new Rng("sound:" + seed);
    }

    public float[] Buf { get; }
    public Rng Rng { get; }
    public int Length => Buf.Length;

    public static int At(float seconds) => (int)(seconds * Rate);

    /// <summary>Adds a tone from t0 lasting dur: pitch glides exponentially f0 → f1, exponential decay
    /// with time constant tau (0 = none), attack in seconds; harmonics gives relative partial levels.</summary>
    public void Tone(float t0, float dur, float f0, float f1, float amp, float attack = 0.005f, float tau = 0,
                     float[]? harmonics = null, float vibHz = 0, float vibDepth = 0, float release = 0.02f)
    {
        harmonics ??= new[] { 1f };
        int s0 = At(t0), n = At(dur);
        double phase = 0;
        for (int i = 0; i < n && s0 + i < Buf.Length; i++)
        {
            if (s0 + i < 0) continue;
            float t = i / (float)Rate;
            float k = n > 1 ? i / (float)(n - 1) : 0;
            double f = f0 * Math.Pow(f1 / f0, k);
            if (vibHz > 0) f *= 1 + vibDepth * Math.Sin(2 * Math.PI * vibHz * t);
            phase += 2 * Math.PI * f / Rate;
            float env = Env(t, dur, attack, tau, release);
            float v = 0;
            for (int h = 0; h < harmonics.Length; h++)
                if (harmonics[h] != 0 && f * (h + 1) < Rate * 0.45) v += harmonics[h] * (float)Math.Sin(phase * (h + 1));
            Buf[s0 + i] += amp * env * v;
        }
    }

    /// <summary>A struck metal-like tone: inharmonic partials (ratios) each with its own decay.</summary>
    public void Bell(float t0, float f, float amp, float[] ratios, float[] levels, float tau, float dur)
    {
        for (int p = 0; p < ratios.Length; p++)
            Tone(t0, dur, f * ratios[p], f * ratios[p], amp * levels[p], 0.002f, tau / (1 + p * 0.6f));
    }

    static float Env(float t, float dur, float attack, float tau, float release)
    {
        float a = attack > 0 ? Math.Min(1, t / attack) : 1;
        float d = tau > 0 ? MathF.Exp(-Math.Max(0, t - attack) / tau) : 1;
        float r = release > 0 ? Math.Clamp((dur - t) / release, 0, 1) : 1;
        return a * d * r;
    }

    /// <summary>Adds filtered noise from t0 for dur with an envelope; the band-pass centre glides c0 → c1.</summary>
    public void Noise(float t0, float dur, float amp, float c0, float c1, float q, float attack = 0.005f, float tau = 0, float release = 0.02f)
    {
        int s0 = At(t0), n = At(dur);
        var bp = new Biquad();
        for (int i = 0; i < n && s0 + i < Buf.Length; i++)
        {
            float k = n > 1 ? i / (float)(n - 1) : 0;
            if (i % 32 == 0) bp.BandPass((float)(c0 * Math.Pow(c1 / c0, k)), q);
            float t = i / (float)Rate;
            float x = Rng.Range(-1, 1);
            if (s0 + i >= 0) Buf[s0 + i] += amp * Env(t, dur, attack, tau, release) * bp.Run(x);
        }
    }

    public void LowPass(float cutoff, float q = 0.707f)
    {
        var f = new Biquad();
        f.LowPass(cutoff, q);
        for (int i = 0; i < Buf.Length; i++) Buf[i] = f.Run(Buf[i]);
    }

    public void HighPass(float cutoff, float q = 0.707f)
    {
        var f = new Biquad();
        f.HighPass(cutoff, q);
        for (int i = 0; i < Buf.Length; i++) Buf[i] = f.Run(Buf[i]);
    }

    /// <summary>A small room: parallel damped combs into two all-passes, mixed in at wet.</summary>
    public void Reverb(float wet, float size = 1f)
    {
        int[] combs = { 1557, 1617, 1491, 1422 };
        int[] alls = { 225, 556 };
        var outp = new float[Buf.Length];
        foreach (var len0 in combs)
        {
            int len = (int)(len0 * size);
            var line = new float[len];
            float store = 0;
            int idx = 0;
            for (int i = 0; i < Buf.Length; i++)
            {
                float y = line[idx];
                store = y * 0.8f + store * 0.2f;
                line[idx] = Buf[i] + store * 0.78f;
                idx = (idx + 1) % len;
                outp[i] += y * 0.25f;
            }
        }
        foreach (var len in alls)
        {
            var line = new float[len];
            int idx = 0;
            for (int i = 0; i < outp.Length; i++)
            {
                float b = line[idx];
                float y = -outp[i] + b;
                line[idx] = outp[i] + b * 0.5f;
                idx = (idx + 1) % len;
                outp[i] = y;
            }
        }
        for (int i = 0; i < Buf.Length; i++) Buf[i] = Buf[i] * (1 - wet * 0.5f) + outp[i] * wet;
    }

    /// <summary>Short fades at both ends so nothing starts or stops with a click.</summary>
    public void Fades(float fadeIn = 0.002f, float fadeOut = 0.01f)
    {
        int a = At(fadeIn), b = At(fadeOut);
        for (int i = 0; i < a && i < Buf.Length; i++) Buf[i] *= i / (float)a;
        for (int i = 0; i < b && i < Buf.Length; i++) Buf[Buf.Length - 1 - i] *= i / (float)b;
    }

    /// <summary>Scales to the given peak in dBFS (after removing any DC offset).</summary>
    public float[] Normalize(float peakDb)
    {
        double mean = 0;
        foreach (var v in Buf) mean += v;
        mean /= Math.Max(1, Buf.Length);
        float peak = 0;
        for (int i = 0; i < Buf.Length; i++) { Buf[i] -= (float)mean; peak = Math.Max(peak, Math.Abs(Buf[i])); }
        float target = MathF.Pow(10, peakDb / 20);
        if (peak > 0) for (int i = 0; i < Buf.Length; i++) Buf[i] *= target / peak;
        return Buf;
    }

    /// <summary>Scales to a loudness (the loudest 400 ms, weighted by the ear's curve, in LUFS) rather than a peak,
    /// so a whistle and a croak sound as loud as each other; peaks above the ceiling are rounded off softly.</summary>
    public float[] NormalizeLoudness(float lufs, float ceilingDb = -1)
    {
        double mean = 0;
        foreach (var v in Buf) mean += v;
        mean /= Math.Max(1, Buf.Length);
        for (int i = 0; i < Buf.Length; i++) Buf[i] -= (float)mean;
        return ToLoudness(Buf, lufs, ceilingDb);
    }

    public static float[] ToLoudness(float[] buf, float lufs, float ceilingDb = -1)
    {
        float ceiling = MathF.Pow(10, ceilingDb / 20), knee = ceiling * 0.6f;
        for (int pass = 0; pass < 5; pass++)
        {
            double now = Loudness(buf);
            if (double.IsNegativeInfinity(now) || Math.Abs(now - lufs) < 0.05) return buf;
            float g = (float)Math.Pow(10, (lufs - now) / 20);
            for (int i = 0; i < buf.Length; i++)
            {
                float x = buf[i] * g, a = MathF.Abs(x);
                if (a > knee) x = MathF.Sign(x) * (knee + (ceiling - knee) * MathF.Tanh((a - knee) / (ceiling - knee)));
                buf[i] = x;
            }
        }
        return buf;
    }

    /// <summary>Loudness as meters give it: a +4 dB shelf above 1.7 kHz and a cut below 38 Hz, then the mean square
    /// of the loudest 400 ms (the whole sound when shorter).</summary>
    public static double Loudness(float[] buf)
    {
        var x = new double[buf.Length];
        for (int i = 0; i < x.Length; i++) x[i] = buf[i];
        double A = Math.Pow(10, 4.0 / 40), w = 2 * Math.PI * 1681.97 / Rate, cs = Math.Cos(w), al = Math.Sin(w) / (2 * 0.7072), sq = 2 * Math.Sqrt(A) * al;
        Filter(x, A * ((A + 1) + (A - 1) * cs + sq), -2 * A * ((A - 1) + (A + 1) * cs), A * ((A + 1) + (A - 1) * cs - sq),
            (A + 1) - (A - 1) * cs + sq, 2 * ((A - 1) - (A + 1) * cs), (A + 1) - (A - 1) * cs - sq);
        w = 2 * Math.PI * 38.14 / Rate; cs = Math.Cos(w); al = Math.Sin(w) / (2 * 0.5003);
        Filter(x, (1 + cs) / 2, -(1 + cs), (1 + cs) / 2, 1 + al, -2 * cs, 1 - al);
        int win = Math.Min(x.Length, Rate * 4 / 10), hop = Rate / 100;
        if (win == 0) return double.NegativeInfinity;
        // A running sum over the window.
        double sum = 0, best = 0;
        for (int i = 0; i < win; i++) sum += x[i] * x[i];
        best = sum;
        for (int start = 1; start + win <= x.Length; start++)
        {
            sum += x[start + win - 1] * x[start + win - 1] - x[start - 1] * x[start - 1];
            if (start % hop == 0) best = Math.Max(best, sum);
        }
        return best <= 0 ? double.NegativeInfinity : -0.691 + 10 * Math.Log10(best / win);
    }

    static void Filter(double[] x, double b0, double b1, double b2, double a0, double a1, double a2)
    {
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (int i = 0; i < x.Length; i++)
        {
            double y = (b0 * x[i] + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2) / a0;
            x2 = x1; x1 = x[i]; y2 = y1; y1 = y;
            x[i] = y;
        }
    }

    /// <summary>Folds the last <paramref name="seam"/> seconds onto the start with a crossfade and cuts
    /// them off, so the sound loops without a jump: the end flows into the first sample.</summary>
    public float[] LoopSeam(float seam)
    {
        int f = At(seam), n = Buf.Length - f;
        var outp = new float[n];
        for (int i = 0; i < n; i++)
        {
            if (i < f)
            {
                float k = i / (float)f;
                float a = MathF.Sin(k * MathF.PI / 2), b = MathF.Cos(k * MathF.PI / 2);
                outp[i] = Buf[i] * a + Buf[n + i] * b;
            }
            else outp[i] = Buf[i];
        }
        return outp;
    }

    /// <summary>RBJ biquad filter.</summary>
    public sealed class Biquad
    {
        float b0, b1, b2, a1, a2, x1, x2, y1, y2;

        public void LowPass(float f, float q) => Set(f, q, 0);
        public void HighPass(float f, float q) => Set(f, q, 1);
        public void BandPass(float f, float q) => Set(f, q, 2);

        void Set(float f, float q, int kind)
        {
            f = Math.Clamp(f, 10, Rate * 0.45f);
            double w = 2 * Math.PI * f / Rate, cs = Math.Cos(w), sn = Math.Sin(w), alpha = sn / (2 * q);
            double nb0, nb1, nb2;
            switch (kind)
            {
                case 0: nb0 = (1 - cs) / 2; nb1 = 1 - cs; nb2 = (1 - cs) / 2; break;
                case 1: nb0 = (1 + cs) / 2; nb1 = -(1 + cs); nb2 = (1 + cs) / 2; break;
                default: nb0 = alpha; nb1 = 0; nb2 = -alpha; break;
            }
            double a0 = 1 + alpha;
            b0 = (float)(nb0 / a0); b1 = (float)(nb1 / a0); b2 = (float)(nb2 / a0);
            a1 = (float)(-2 * cs / a0); a2 = (float)((1 - alpha) / a0);
        }

        public float Run(float x)
        {
            float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            x2 = x1; x1 = x; y2 = y1; y1 = y;
            return y;
        }
    }
}
