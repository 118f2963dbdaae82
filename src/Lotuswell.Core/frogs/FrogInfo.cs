using System.Text.Json.Serialization;

namespace Lotuswell.Core;

/// <summary>
/// One owned frog exactly as the save stores it. Growth, scale, value and the countdown texts are
/// derived from the birth time, the clock and the growth term of the frog's pattern.
/// </summary>
public sealed class FrogInfo
{
    /// <summary>Unique frog id within the save.</summary>
    public long u;
    /// <summary>Habitat; 0 is the nursery.</summary>
    public long t;
    /// <summary>Genetic code in list form.</summary>
    public List<long>? d;
    /// <summary>Happiness 0 to 255.</summary>
    public long h;
    /// <summary>Birth time, Unix seconds.</summary>
    public long b;
    /// <summary>Last happiness update, Unix seconds.</summary>
    public long l;
    public long w;
    public long lk;
    public long a;

    LWDNA? _dna;
    float _frogScale;

    /// <summary>A copy sharing nothing that changes; its code is read again from the copied list.</summary>
    public FrogInfo Copy()
    {
        var copy = (FrogInfo)MemberwiseClone();
        copy.d = d == null ? null : new List<long>(d);
        copy._dna = null;
        return copy;
    }

    /// <summary>
    /// As <see cref="Copy"/>, into <paramref name="target"/> (a copy nothing uses any more) when there is one,
    /// reusing its code list; the copy is returned.
    /// </summary>
    public FrogInfo CopyInto(FrogInfo? target)
    {
        if (target == null || target == this) return Copy();
        var code = target.d;
        (target.u, target.t, target.h, target.b, target.l, target.w, target.lk, target.a) = (u, t, h, b, l, w, lk, a);
        target._frogScale = _frogScale;
        target._dna = null;
        if (d == null) target.d = null;
        else if (code == null) target.d = new List<long>(d);
        else
        {
            code.Clear();
            code.AddRange(d);
        }
        return target;
    }

    /// <summary>Repeats <see cref="a"/> in the stored form; reading it sets <see cref="a"/> again.</summary>
    [JsonPropertyOrder(1)]
    public bool hasAlerts { get => a == 1; set => a = value ? 1 : 0; }

    [JsonIgnore] public long ufid { get => u; set => u = value; }
    [JsonIgnore] public long tankId { get => t; set => t = value; }
    [JsonIgnore] public long happiness { get => h; set => h = value; }
    [JsonIgnore] public long birthdate { get => b; set => b = value; }
    [JsonIgnore] public long lastUpdate { get => l; set => l = value; }
    [JsonIgnore] public bool isWild { get => w == 1; set => w = value ? 1 : 0; }
    [JsonIgnore] public bool isLocked { get => lk == 1; set => lk = value ? 1 : 0; }

    /// <summary>The code, built from <see cref="d"/> once; setting it stores the list form too.</summary>
    [JsonIgnore]
    public LWDNA dna
    {
        get => _dna ??= LWDNA.dnaFromArr(d ?? (IReadOnlyList<long>)Array.Empty<long>());
        set { _dna = value; d = value.dnaToArr(); }
    }

    /// <summary>Growth term in seconds.</summary>
    long TermSeconds => PatternTable.termLengthForPattern(dna.patternId) * 60L;

    long Elapsed => VHUtils.now - b;

    /// <summary>
    /// Share of the growth term passed, 0 to 1. A birth time ahead of the clock (the clock set back)
    /// counts as just born rather than going below 0, which would shrink the egg past nothing and
    /// give it a negative price.
    /// </summary>
    [JsonIgnore]
    public float percentGrown => Math.Clamp(Elapsed / (float)TermSeconds, 0f, 1f);

    public void updateScale()
        => _frogScale = Math.Min(Frog.fullGrownScale, Frog.minFrogScale + (Frog.fullGrownScale - Frog.minFrogScale) * percentGrown);

    [JsonIgnore]
    public float frogScale
    {
        get
        {
            if (_frogScale <= 0) updateScale();
            return _frogScale;
        }
    }

    /// <summary>Still an egg: under 2/11 of the term grown.</summary>
    [JsonIgnore]
    public bool isEgg => frogScale < Frog.hatchScale;

    /// <summary>
    /// "Missing Frog" for an id outside its table, "Unidentified Egg" while the last computed scale is an
    /// egg's, else the breed name. The scale is read as stored: screens size the frog before naming it.
    /// </summary>
    [JsonIgnore]
    public string speciesName
    {
        get
        {
            var code = dna;
            if (!code.isInTables) return "Missing Frog";
            if (_frogScale < Frog.hatchScale) return "Unidentified Egg";
            return code.name;
        }
    }

    [JsonIgnore] public int level => dna.level;
    [JsonIgnore] public Lotuswell.Platform.Sprites.Color4 levelColor => dna.levelColor;
    [JsonIgnore] public string levelName => dna.levelName;

    /// <summary>"adult", or the countdown followed by " left".</summary>
    [JsonIgnore]
    public string timeToMaturity
    {
        get
        {
            long s = TermSeconds - Elapsed;
            return s <= 0 ? "adult" : VHUtils.secondsToString(s) + " left";
        }
    }

    /// <summary>Seconds until fully grown; negative once grown.</summary>
    [JsonIgnore]
    public long secondsToMaturity => TermSeconds - Elapsed;

    /// <summary>Seconds until the egg hatches; 0 once it has.</summary>
    [JsonIgnore]
    public long secondsToHatch
    {
        get
        {
            if (!isEgg) return 0;
            long eggLength = (long)MathF.Ceiling(Frog.hatchTermFraction * TermSeconds);
            return eggLength - Elapsed;
        }
    }

    /// <summary>
    /// Sale value: the grown share of 80 % of the breed's value plus up to 20 % more for happiness,
    /// rounded up, never above the value. Worked in whole numbers: single precision rounds a
    /// half-grown happy frog of many values up by one coin too many.
    /// </summary>
    [JsonIgnore]
    public int frogValue
    {
        get
        {
            long maxValue = dna.maxValue;
            long term = TermSeconds;
            long elapsed = Math.Clamp(Elapsed, 0, term);
            // elapsed/term × maxValue × (0.8 + 0.2 × h/255) = elapsed × maxValue × (1020 + h) / (term × 1275)
            long num = elapsed * maxValue * (1020 + Math.Clamp(h, 0, 255));
            long den = term * 1275;
            long value = num <= 0 ? 0 : (num + den - 1) / den;
            return (int)Math.Min(maxValue, value);
        }
    }
}
