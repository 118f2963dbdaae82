/*
 * Synthesises the game's sounds as sample buffers, pairing each asset name with the method that
 * makes it. A method opens a synth of a fixed length under the sound's name, adds tones and noise
 * to its buffer, treats the whole buffer with filters or reverb, tapers the ends and sets the
 * level last. That order matters, since reverb only colours what is already in the buffer, and a
 * later change would upset the final level. The two loops skip the taper and join their ends
 * instead. Times are in seconds and pitches in hertz, or in MIDI note numbers where Note converts
 * them.
 */
namespace Lotuswell.ArtGen.Sound;

/// <summary>Every effect and loop the game plays (Audio/name.wav, 16-bit mono 44.1 kHz), synthesised:
/// clicks, croaks, plops and splashes, coin and bell jingles, a whistle, a gong, a crowd murmur and a
/// calm pond ambience; the two loops fold their ends together so they repeat without a click.</summary>
public sealed class SoundArt : ICategory
{
    public string Name => "sound";

    /// <summary>The sounds that play in a loop (checked for a smooth seam).</summary>
    public static readonly string[] Loops = { "ambient_loop", "crowd" };

    /// <summary>
    /// Methods are handed over, not finished samples. The two frog calls need a lambda because they
    /// share one method with different bursts.
    /// </summary>
    public void Draw(AssetWriter w)
    {
        w.Sound("menuClick", MenuClick);
        w.Sound("frog_land", FrogLand);
        w.Sound("woosh", Woosh);
        w.Sound("ribbit1", () => Ribbit("ribbit1", new[] { (0f, 0.11f, 150f), (0.15f, 0.09f, 175f) }));
        w.Sound("ribbit2", () => Ribbit("ribbit2", new[] { (0f, 0.32f, 105f) }));
        w.Sound("splash1", Splash);
        w.Sound("award", Award);
        w.Sound("bellring", BellRing);
        w.Sound("coins", Coins);
        w.Sound("dropper", Dropper);
        w.Sound("eat", Eat);
        w.Sound("gong", Gong);
        w.Sound("lose", Lose);
        w.Sound("musical_pop", MusicalPop);
        w.Sound("scenery", Scenery);
        w.Sound("tame", Tame);
        w.Sound("whistle", Whistle);
        w.Sound("win", Win);
        w.Sound("ambient_loop", Ambient);
        w.Sound("crowd", Crowd);
    }

    /// <summary>Loudness of every effect, and of the two beds that play under them (quieter by design).</summary>
    const float Effects = -18, Bed = -30;

    /// <summary>
    /// Equal temperament: note 69 is 440 Hz and 12 steps double the pitch. Note 72 is three steps
    /// up, so about 523 Hz.
    /// </summary>
    static float Note(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);

    static float[] MenuClick()
    {
        var s = new Synth(0.09f, "menuClick");
        s.Tone(0, 0.07f, 1500, 700, 0.8f, 0.001f, 0.012f, new[] { 1f, 0.3f });
        s.Noise(0, 0.015f, 0.4f, 3500, 2500, 1.2f, 0.0005f, 0.004f);
        s.Fades(0.0005f, 0.01f);
        return s.NormalizeLoudness(Effects);
    }

    // Played at volume 3 on every dialog press, so it is authored quiet.
    static float[] FrogLand()
    {
        var s = new Synth(0.22f, "frog_land");
        s.Tone(0, 0.2f, 230, 95, 1f, 0.002f, 0.045f, new[] { 1f, 0.25f });
        s.Noise(0, 0.05f, 0.5f, 700, 300, 0.9f, 0.001f, 0.015f);
        s.LowPass(1800);
        s.Fades(0.001f, 0.02f);
        // Uses a different levelling call from the other effects and a number of its own, so
        // changing the Effects constant does not move this sound.
        return s.Normalize(-18);
    }

    static float[] Woosh()
    {
        var s = new Synth(0.5f, "woosh");
        int n = s.Length;
        var bp = new Synth.Biquad();
        for (int i = 0; i < n; i++)
        {
            float k = i / (float)n;
            // The filter is retuned once in 32 samples, under a millisecond, instead of on each
            // one. The first sample is included, so it is set before its first use. The centre
            // rises from 350 Hz to about 2950 halfway through and falls back.
            if (i % 32 == 0) bp.BandPass(350 + 2600 * MathF.Sin(k * MathF.PI) * MathF.Sin(k * MathF.PI * 0.9f + 0.2f), 1.4f);
            // k stays below 1, so the sine is not negative and the fractional power is defined.
            float env = MathF.Pow(MathF.Sin(k * MathF.PI), 1.6f);
            s.Buf[i] = env * bp.Run(s.Rng.Range(-1, 1));
        }
        s.Reverb(0.25f, 0.6f);
        s.Fades(0.005f, 0.05f);
        return s.NormalizeLoudness(Effects);
    }

    /// <summary>A frog call: a buzzy glottal pulse train (pulses at about 40 per second) through two
    /// throat formants, one burst per (start, length, pitch).</summary>
    static float[] Ribbit(string seed, (float T, float Dur, float F0)[] bursts)
    {
        // The last burst's end plus room for the reverb tail. For the first call that is 0.15 +
        // 0.09 + 0.12, or 0.36 seconds.
        float total = bursts.Max(b => b.T + b.Dur) + 0.12f;
        var s = new Synth(total, seed);
        var f1 = new Synth.Biquad(); f1.BandPass(520, 3.5f);
        var f2 = new Synth.Biquad(); f2.BandPass(1350, 5f);
        var f3 = new Synth.Biquad(); f3.BandPass(2600, 6f);
        // The raw buzz is kept apart from the output because the three filters each need the same
        // unfiltered input.
        var src = new float[s.Length];
        foreach (var (t0, dur, f0) in bursts)
        {
            int a = Synth.At(t0), n = Synth.At(dur);
            double ph = 0, pulse = 0;
            // The second test stops a burst at the end of the buffer, whatever the rounding of
            // start and length.
            for (int i = 0; i < n && a + i < src.Length; i++)
            {
                float k = i / (float)n;
                // Pitch arches up by 18 percent while sliding down by 10. A burst at 150 Hz is
                // near 168 halfway through and 135 at the end.
                float f = f0 * (1 + 0.18f * MathF.Sin(k * MathF.PI)) * (1 - 0.1f * k);
                // Phase is summed step by step because the pitch keeps moving; multiplying time by
                // the current pitch would make the wave jump.
                ph += f / Synth.Rate;
                pulse += 42.0 / Synth.Rate;
                float saw = (float)(2 * (ph - Math.Floor(ph)) - 1);
                // A raised cosine runs from 0 to 1, and cubing it narrows the open part, so the
                // buzz comes in separate pulses. A burst of 0.11 seconds holds between four and
                // five of them.
                float gate = MathF.Pow(0.5f + 0.5f * MathF.Cos((float)(pulse * 2 * Math.PI)), 3);
                // Full level is reached after a twelfth of the burst, and the last sixth fades
                // out, so the times scale with burst length.
                float env = MathF.Min(1, k * 12) * MathF.Min(1, (1 - k) * 6);
                src[a + i] += saw * gate * env + s.Rng.Range(-0.08f, 0.08f) * env;
            }
        }
        // One pass over the whole buffer lets the filters ring on past a burst and into the next.
        for (int i = 0; i < s.Length; i++)
        {
            float x = src[i];
            s.Buf[i] = f1.Run(x) * 1.0f + f2.Run(x) * 0.7f + f3.Run(x) * 0.25f;
        }
        s.Reverb(0.12f, 0.5f);
        s.Fades(0.002f, 0.03f);
        return s.NormalizeLoudness(Effects);
    }

    static float[] Splash()
    {
        var s = new Synth(0.75f, "splash1");
        s.Noise(0, 0.5f, 1f, 2200, 700, 0.7f, 0.003f, 0.09f, 0.1f);
        s.Noise(0, 0.08f, 0.8f, 500, 250, 0.8f, 0.001f, 0.03f);
        for (int i = 0; i < 7; i++)
        {
            // Droplets start between 0.04 and 0.44 seconds and last 0.06, so they finish well
            // inside the buffer and leave room for the reverb.
            float t = 0.04f + s.Rng.Range(0, 0.4f);
            float f = s.Rng.Range(900, 1800);
            s.Tone(t, 0.06f, f, f * 1.9f, 0.25f * s.Rng.Range(0.5f, 1f), 0.001f, 0.02f);
        }
        s.Reverb(0.2f, 0.7f);
        s.Fades(0.001f, 0.05f);
        return s.NormalizeLoudness(Effects);
    }

    static readonly float[] Chime = { 1f, 0.35f, 0.12f };

    static float[] Award()
    {
        var s = new Synth(1.6f, "award");
        int[] notes = { 72, 76, 79, 84, 88 };
        // A rising C major chord. Starts move later by 0.085 while lengths shrink by 0.08, so the
        // notes end nearly together, between 1.2 and 1.22 seconds.
        for (int i = 0; i < notes.Length; i++)
            s.Tone(i * 0.085f, 1.2f - i * 0.08f, Note(notes[i]), Note(notes[i]), 0.5f, 0.004f, 0.35f, Chime);
        // Two of the chord's notes come back just after the last one starts at 0.34, to thicken
        // the held chord.
        s.Tone(0.36f, 1.1f, Note(76), Note(76), 0.25f, 0.01f, 0.5f, Chime);
        s.Tone(0.36f, 1.1f, Note(79), Note(79), 0.25f, 0.01f, 0.5f, Chime);
        for (int i = 0; i < 10; i++)
        {
            float f = s.Rng.Range(3000, 6000);
            s.Tone(0.3f + s.Rng.Range(0, 0.6f), 0.15f, f, f, 0.08f, 0.001f, 0.04f);
        }
        s.Reverb(0.35f);
        s.Fades(0.001f, 0.15f);
        return s.NormalizeLoudness(Effects);
    }

    /// <summary>
    /// Multiples of the strike pitch, matched by position with the levels below, so the two arrays
    /// must keep the same length. Ratios that are not whole numbers are what make the tone
    /// metallic.
    /// </summary>
    static readonly float[] BellRatios = { 1f, 2.0f, 2.76f, 5.4f, 8.93f };
    static readonly float[] BellLevels = { 1f, 0.6f, 0.45f, 0.25f, 0.12f };

    static float[] BellRing()
    {
        var s = new Synth(1.0f, "bellring");
        s.Bell(0, 1320, 0.5f, BellRatios, BellLevels, 0.35f, 0.95f);
        s.Bell(0.12f, 1760, 0.35f, BellRatios, BellLevels, 0.3f, 0.85f);
        s.Reverb(0.25f);
        s.Fades(0.001f, 0.1f);
        return s.NormalizeLoudness(Effects);
    }

    static float[] Coins()
    {
        var s = new Synth(0.75f, "coins");
        // The gaps are uneven on purpose of rhythm, between 0.045 and 0.09 seconds, and each coin
        // draws its own pitch. The last one ends at 0.66, inside the buffer.
        float[] times = { 0, 0.055f, 0.1f, 0.17f, 0.26f };
        foreach (var t in times)
        {
            float f = s.Rng.Range(2600, 3600);
            s.Bell(t, f, 0.4f, new[] { 1f, 1.51f, 2.3f, 3.2f }, new[] { 1f, 0.5f, 0.35f, 0.2f }, 0.09f, 0.4f);
            s.Noise(t, 0.01f, 0.3f, 6000, 5000, 1f, 0.0005f, 0.003f);
        }
        s.Reverb(0.2f, 0.6f);
        s.Fades(0.001f, 0.08f);
        return s.NormalizeLoudness(Effects);
    }

    static float[] Dropper()
    {
        var s = new Synth(0.45f, "dropper");
        s.Tone(0, 0.12f, 520, 1500, 0.8f, 0.002f, 0.05f);
        // The second drip starts 0.05 seconds after the first ends, and is higher and softer.
        s.Tone(0.17f, 0.12f, 650, 1800, 0.6f, 0.002f, 0.045f);
        s.Reverb(0.3f, 0.6f);
        s.Fades(0.001f, 0.05f);
        return s.NormalizeLoudness(Effects);
    }

    static float[] Eat()
    {
        var s = new Synth(0.35f, "eat");
        for (int k = 0; k < 2; k++)
        {
            // Two bites, 0.13 seconds apart. Within each, grains start about 0.012 apart but last
            // 0.025, so they overlap into one crackle.
            float t = k * 0.13f;
            s.Noise(t, 0.05f, 0.7f, 2200, 1400, 1.5f, 0.001f, 0.015f);
            // A crunch: grains of bright noise that a small speaker carries.
            for (int g = 0; g < 4; g++)
                s.Noise(t + g * 0.012f + s.Rng.Range(0, 0.006f), 0.025f, 2.2f, s.Rng.Range(2000, 3400), 1800, 1.6f, 0.0005f, 0.008f);
            s.Tone(t + 0.01f, 0.09f, 320, 140, 0.6f, 0.002f, 0.03f, new[] { 1f, 0.3f, 0.2f, 0.12f });
        }
        s.Fades(0.001f, 0.03f);
        return s.NormalizeLoudness(Effects);
    }

    static float[] Gong()
    {
        var s = new Synth(3.6f, "gong");
        float f = 98;
        // Read side by side with the levels below, so the two must have equal lengths. Each
        // partial starts one percent sharp and settles, and higher ones get a shorter decay: 1.6
        // for the first, about 0.5 for the seventh.
        float[] ratios = { 1f, 1.47f, 2.02f, 2.61f, 3.27f, 4.14f, 5.3f };
        float[] levels = { 1f, 0.7f, 0.55f, 0.45f, 0.3f, 0.2f, 0.12f };
        for (int p = 0; p < ratios.Length; p++)
            s.Tone(0, 3.5f, f * ratios[p] * 1.01f, f * ratios[p], 0.4f * levels[p], 0.01f + p * 0.01f, 1.6f / (1 + p * 0.35f), null, 0.6f + p * 0.3f, 0.002f, 0.3f);
        s.Noise(0, 0.06f, 0.4f, 800, 400, 0.8f, 0.001f, 0.02f);
        // The shimmer that blooms a moment after the strike: close inharmonic partials high up, so the gong
        // still sings on a phone speaker that cannot play its low hum.
        for (int p = 0; p < 14; p++)
        {
            // Each partial is 10.5 percent above the one before, from 1050 Hz to about 3850. The
            // random two percent either way keeps the spacing irregular.
            float hf = 1050 * MathF.Pow(1.105f, p) * s.Rng.Range(0.98f, 1.02f);
            s.Tone(0.02f, 3.2f, hf * 1.004f, hf, 0.12f * (1 - p / 20f), 0.2f + p * 0.02f, 1.3f - p * 0.04f, null, 4.5f + p * 0.3f, 0.0015f, 0.3f);
        }
        s.Noise(0, 0.12f, 0.25f, 2600, 1800, 1.2f, 0.002f, 0.05f);
        s.Reverb(0.3f, 1.2f);
        s.Fades(0.001f, 0.3f);
        return s.NormalizeLoudness(Effects);
    }

    static readonly float[] Brass = { 1f, 0.6f, 0.45f, 0.3f, 0.2f, 0.12f, 0.08f };

    static float[] Lose()
    {
        var s = new Synth(1.9f, "lose");
        // Three falling semitones, each sagging by 1.5 percent and ending 0.02 seconds before the
        // next starts. The long note that follows carries on down from 64 to 63.
        int[] notes = { 67, 66, 65 };
        for (int i = 0; i < 3; i++)
            s.Tone(i * 0.3f, 0.28f, Note(notes[i]), Note(notes[i]) * 0.985f, 0.4f, 0.02f, 0, Brass, 5, 0.004f, 0.06f);
        s.Tone(0.9f, 0.9f, Note(64), Note(63), 0.45f, 0.02f, 0.8f, Brass, 5.5f, 0.012f, 0.2f);
        s.LowPass(2200);
        s.Reverb(0.2f);
        s.Fades(0.003f, 0.1f);
        return s.NormalizeLoudness(Effects);
    }

    static float[] MusicalPop()
    {
        var s = new Synth(0.3f, "musical_pop");
        s.Noise(0, 0.012f, 0.6f, 1800, 1200, 1f, 0.0005f, 0.004f);
        s.Tone(0.004f, 0.25f, 700, 1050, 0.7f, 0.002f, 0.06f, Chime);
        s.Reverb(0.2f, 0.5f);
        s.Fades(0.0005f, 0.04f);
        return s.NormalizeLoudness(Effects);
    }

    static float[] Scenery()
    {
        var s = new Synth(0.9f, "scenery");
        // Rustles begin 0.045 seconds apart with at most 0.02 of jitter, so they keep their order.
        // Two notes a fifth apart then ring over them.
        for (int i = 0; i < 5; i++)
            s.Noise(i * 0.045f + s.Rng.Range(0, 0.02f), 0.08f, 0.35f, 4000, 2500, 1.2f, 0.005f, 0.03f);
        s.Tone(0.12f, 0.7f, Note(79), Note(79), 0.35f, 0.004f, 0.25f, Chime);
        s.Tone(0.2f, 0.65f, Note(86), Note(86), 0.3f, 0.004f, 0.25f, Chime);
        s.Reverb(0.3f);
        s.Fades(0.002f, 0.1f);
        return s.NormalizeLoudness(Effects);
    }

    static float[] Tame()
    {
        var s = new Synth(1.5f, "tame");
        int[] notes = { 65, 69, 72, 77 };
        // An F major chord built upwards; later notes are shorter, so the four end within 0.06
        // seconds of each other.
        for (int i = 0; i < notes.Length; i++)
            s.Tone(i * 0.12f, 1.1f - i * 0.1f, Note(notes[i]), Note(notes[i]), 0.4f, 0.03f, 0.45f, new[] { 1f, 0.2f, 0.1f }, 5, 0.003f, 0.2f);
        for (int i = 0; i < 8; i++)
        {
            float f = s.Rng.Range(2500, 5000);
            s.Tone(0.4f + s.Rng.Range(0, 0.7f), 0.2f, f, f, 0.06f, 0.002f, 0.05f);
        }
        s.Reverb(0.4f);
        s.Fades(0.002f, 0.15f);
        return s.NormalizeLoudness(Effects);
    }

    static float[] Whistle()
    {
        var s = new Synth(0.8f, "whistle");
        // Stops 0.1 seconds before the buffer does, to leave room for the reverb. The same 0.7 is
        // used in the envelope and the noise below, and the three have to change together.
        int n = Synth.At(0.7f);
        double ph = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Synth.Rate;
            float trill = MathF.Sin(2 * MathF.PI * 28 * t);
            // The trill moves the pitch between 2640 and 2860 Hz and, through am, the loudness
            // between half and full, in step. Phase is summed so that the moving pitch makes no
            // clicks.
            double f = 2750 + 110 * trill;
            ph += 2 * Math.PI * f / Synth.Rate;
            // Rises over 10 milliseconds and falls to zero over the last 50, just as the loop
            // ends.
            float env = MathF.Min(1, t / 0.01f) * MathF.Min(1, (0.7f - t) / 0.05f);
            float am = 0.75f + 0.25f * trill;
            s.Buf[i] += env * am * (float)(Math.Sin(ph) + 0.15 * Math.Sin(2 * ph));
        }
        s.Noise(0, 0.7f, 0.18f, 3000, 3000, 2f, 0.01f, 0, 0.05f);
        s.Reverb(0.15f, 0.7f);
        s.Fades(0.001f, 0.05f);
        return s.NormalizeLoudness(Effects);
    }

    static float[] Win()
    {
        var s = new Synth(1.7f, "win");
        (float t, float d, int n)[] seq = { (0, 0.14f, 72), (0.15f, 0.14f, 76), (0.3f, 0.14f, 79), (0.45f, 1.0f, 84) };
        // Only the final note is longer than half a second, and that test gives it a different
        // decay and vibrato setting from the short ones. The second tone lies five semitones lower
        // at half the level.
        foreach (var (t, d, n) in seq)
        {
            s.Tone(t, d, Note(n), Note(n), 0.4f, 0.015f, d > 0.5f ? 0.6f : 0, Brass, 5, d > 0.5f ? 0.006f : 0, 0.05f);
            s.Tone(t, d, Note(n - 5), Note(n - 5), 0.2f, 0.015f, d > 0.5f ? 0.6f : 0, Brass, 0, 0, 0.05f);
        }
        s.LowPass(3500);
        s.Reverb(0.3f);
        s.Fades(0.002f, 0.15f);
        return s.NormalizeLoudness(Effects);
    }

    const float AmbientLength = 24f, Seam = 1.5f;

    /// <summary>A calm pond: a slow warm chord pad, soft lapping water, a few drips and distant chirps.</summary>
    static float[] Ambient()
    {
        // The buffer is longer than the loop by the seam, giving 25.5 seconds of sound for the
        // overlap that LoopSeam works on at the end.
        var s = new Synth(AmbientLength + Seam, "ambient_loop");
        int n = s.Length;
        float L = AmbientLength;
        // Two chords breathing in turn, each note a soft sine pair slightly detuned.
        int[][] chords = { new[] { 48, 55, 64, 71 }, new[] { 45, 52, 60, 67 } };
        // Phasors turned a step each sample stand in for sin() of a growing phase (the loop is long, and this
        // is the slowest sound to make); harmonics come from double-angle identities.
        var notes = chords.SelectMany((ch, c) => ch.Select(m => (Chord: c, F: Note(m)))).ToArray();
        // Each note has two cosine and sine pairs, both starting at angle zero. The second turns
        // 0.3 percent faster, so the two beat slowly: at note 60, a little under once a second.
        var z = notes.Select(_ => (C1: 1.0, S1: 0.0, C2: 1.0, S2: 0.0)).ToArray();
        var step = notes.Select(nt => (C1: Math.Cos(2 * Math.PI * nt.F / Synth.Rate), S1: Math.Sin(2 * Math.PI * nt.F / Synth.Rate),
                                      C2: Math.Cos(2 * Math.PI * nt.F * 1.003 / Synth.Rate), S2: Math.Sin(2 * Math.PI * nt.F * 1.003 / Synth.Rate))).ToArray();
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Synth.Rate;
            // Two whole swings fit the 24 seconds, so the balance at the loop's end equals that at
            // its start. The first chord is full at 0 seconds and the second at 6; their weights
            // add up to 1.
            float sway0 = 0.5f + 0.5f * MathF.Cos(2 * MathF.PI * (t / L * 2));
            double sum = 0;
            for (int k = 0; k < notes.Length; k++)
            {
                var (c1, s1, c2, s2) = z[k];
                // Multiplying by the step turns the pair by one sample's angle. The tuple
                // assignments below read both old values before writing; split into two
                // statements, the sine would use the already updated cosine and the note would
                // drift.
                var st = step[k];
                (c1, s1) = (c1 * st.C1 - s1 * st.S1, s1 * st.C1 + c1 * st.S1);
                (c2, s2) = (c2 * st.C2 - s2 * st.S2, s2 * st.C2 + c2 * st.S2);
                // Rounding slowly changes the length of each pair, and with it the loudness.
                // Dividing by the length every 4096 samples, about 0.09 seconds, pulls it back to
                // 1.
                if ((i & 4095) == 0)
                {
                    double r1 = Math.Sqrt(c1 * c1 + s1 * s1), r2 = Math.Sqrt(c2 * c2 + s2 * s2);
                    c1 /= r1; s1 /= r1; c2 /= r2; s2 /= r2;
                }
                z[k] = (c1, s1, c2, s2);
                // Doubling the angle once gives the second harmonic and doubling again the fourth;
                // the sixth is the sum of those two angles. No sine calls are needed inside the
                // loop.
                double s1x2 = 2 * s1 * c1, c1x2 = c1 * c1 - s1 * s1, s1x4 = 2 * s1x2 * c1x2, c1x4 = c1x2 * c1x2 - s1x2 * s1x2;
                double s2x2 = 2 * s2 * c2, c2x2 = c2 * c2 - s2 * s2, s2x4 = 2 * s2x2 * c2x2;
                double s1x6 = s1x4 * c1x2 + c1x4 * s1x2;
                float sway = notes[k].Chord == 0 ? sway0 : 1 - sway0;
                sum += sway * (s1 + s2 * 0.7 + s1x2 * 0.1 + s2x4 * 0.3 + s1x6 * 0.12);
            }
            s.Buf[i] += 0.05f * (float)sum;
        }
        // Water: low-passed noise with a slow lapping swell.
        var lp = new Synth.Biquad(); lp.LowPass(500, 0.7f);
        var bp = new Synth.Biquad(); bp.BandPass(1200, 1.2f);
        // Ripples catching the light as hiss between the laps: the loop's presence on a small speaker.
        var sparkle = new Synth.Biquad(); sparkle.BandPass(2600, 1.5f);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Synth.Rate;
            // Ranges from 0.2 to 1. The two periods do not divide evenly, so the laps vary in
            // strength.
            float lap = 0.6f + 0.4f * MathF.Sin(2 * MathF.PI * t / 3.2f) * MathF.Sin(2 * MathF.PI * t / 7.1f);
            float x = s.Rng.Range(-1, 1);
            // One noise sample feeds the three filters. The hiss is weighted the other way round:
            // 0.88 when the lap is lowest and 0.4 when it is highest.
            s.Buf[i] += 0.22f * lap * lp.Run(x) + 0.05f * lap * bp.Run(x) + 0.09f * (1 - lap * 0.6f) * sparkle.Run(x);
        }
        // Drips and a far-off frog now and then.
        for (int k = 0; k < 9; k++)
        {
            // Slots are about 2.4 seconds apart and the jitter is at most 1.2, so drips stay in
            // order, and the last comes before 22 seconds.
            float t = 1 + k * (L - 2) / 9 + s.Rng.Range(0, 1.2f);
            float f = s.Rng.Range(700, 1300);
            s.Tone(t, 0.1f, f, f * 1.8f, 0.05f, 0.002f, 0.03f);
        }
        // A wind chime now and then, on the notes of the chords, high and soft.
        int[] chime = { 84, 88, 91, 93, 96 };
        for (int k = 0; k < 14; k++)
        {
            // The latest note starts near 22.2 seconds and lasts 2.2, so it can run past the
            // 24-second mark into the extra seam time without being cut off.
            float t = 0.5f + k * (L - 1.5f) / 14 + s.Rng.Range(0, 0.8f);
            float f = Note(chime[s.Rng.Int(0, chime.Length)]);
            s.Tone(t, 2.2f, f, f, 0.035f, 0.004f, 0.7f, Chime);
        }
        for (int k = 0; k < 3; k++)
        {
            // Chirps come at the fixed times of 3, 10.5 and 18 seconds, in groups of three.
            float t = 3 + k * 7.5f;
            for (int j = 0; j < 3; j++)
                s.Tone(t + j * 0.14f, 0.08f, 1900, 2300, 0.04f, 0.01f, 0.03f, new[] { 1f, 0.3f });
        }
        // Reverb comes before the seam so that its tail is folded in too, and the level is set on
        // the finished loop. A fade here would leave a dip at each repeat.
        s.Reverb(0.35f, 1.3f);
        var outp = s.LoopSeam(Seam);
        return Synth.ToLoudness(outp, Bed);
    }

    const float CrowdLength = 8f;

    /// <summary>A murmuring crowd: many voices of band-passed noise with syllable rhythms and swells.</summary>
    static float[] Crowd()
    {
        var s = new Synth(CrowdLength + Seam, "crowd");
        int n = s.Length;
        for (int v = 0; v < 22; v++)
        {
            // Filters carry state from sample to sample, so each of the 22 voices needs its own
            // pair. Voices also draw from one generator in turn, so a change to one alters those
            // after it.
            var f1 = new Synth.Biquad(); f1.BandPass(s.Rng.Range(350, 800), 4);
            var f2 = new Synth.Biquad(); f2.BandPass(s.Rng.Range(1100, 2200), 5);
            float rate = s.Rng.Range(3, 6), phase = s.Rng.Range(0, 6.28f), swell = s.Rng.Range(0.1f, 0.4f), sp = s.Rng.Range(0, 6.28f);
            float level = s.Rng.Range(0.5f, 1f);
            for (int i = 0; i < n; i++)
            {
                float t = i / (float)Synth.Rate;
                // Only the upper half of the sine is kept, which leaves a silence after each
                // syllable, at three to six a second. The slow inner sine shifts the timing so
                // that a voice does not tick evenly.
                float syl = MathF.Max(0, MathF.Sin(2 * MathF.PI * rate * t + phase + 0.8f * MathF.Sin(2 * MathF.PI * 0.7f * t + sp)));
                // A slower swell moves each voice between 0.2 and full strength, so different
                // voices come forward at different times.
                float env = syl * (0.6f + 0.4f * MathF.Sin(2 * MathF.PI * swell * t + sp));
                float x = s.Rng.Range(-1, 1);
                s.Buf[i] += level * env * (f1.Run(x) + 0.5f * f2.Run(x));
            }
        }
        var lp = new Synth.Biquad(); lp.LowPass(250, 0.7f);
        // A steady low rumble without an envelope, which fills the moments when few voices sound.
        for (int i = 0; i < n; i++) s.Buf[i] += 0.8f * lp.Run(s.Rng.Range(-1, 1));
        s.Reverb(0.4f, 1.1f);
        var outp = s.LoopSeam(Seam);
        // Sits 2 above the ambience, at -28, while staying well under the effects.
        return Synth.ToLoudness(outp, Bed + 2);
    }
}
