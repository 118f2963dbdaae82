using System.Numerics;

namespace Lotuswell.Core;

// The catalogue ("veroderez"): one bit per possible genetic code, 32 to a word of the save's fd.
public partial class Player
{
    /// <summary>
    /// The bit of a code: pattern × (base colours × pattern colours) + base colour × pattern colours + pattern
    /// colour. A code outside the tables gets <see cref="uint.MaxValue"/>, a bit that lies beyond every word.
    /// </summary>
    public static uint frogedexBitForDNA(LWDNA dna)
    {
        int bases = ColorTable.baseColorCount, colours = ColorTable.patternColorCount, patterns = PatternTable.patternCount;
        if (dna.baseColorId < 0 || dna.baseColorId >= bases || dna.patternColorId < 0 || dna.patternColorId >= colours
            || dna.patternId < 0 || dna.patternId >= patterns)
            return uint.MaxValue;
        long bit = (long)dna.patternId * bases * colours + (long)dna.baseColorId * colours + dna.patternColorId;
        return bit > uint.MaxValue ? uint.MaxValue : (uint)bit;
    }

    /// <summary>Sets the code's bit; a code outside the tables or beyond the stored words is never catalogued.</summary>
    public static void markFrogedex(LWDNA dna)
    {
        uint b = frogedexBitForDNA(dna);
        if (b == uint.MaxValue) return;
        var fd = Current.fd;
        int word = (int)(b / 32);
        if (word < fd.Count) fd[word] |= 1u << (int)(b % 32);
    }

    public static bool isFrogedexed(LWDNA dna)
    {
        uint b = frogedexBitForDNA(dna);
        if (b == uint.MaxValue) return false;
        var fd = Current.fd;
        int word = (int)(b / 32);
        return word < fd.Count && (fd[word] & (1u << (int)(b % 32))) != 0;
    }

    /// <summary>Set bits over all words.</summary>
    public static int frogsInFrogedex()
    {
        int n = 0;
        foreach (var w in Current.fd) n += BitOperations.PopCount(w);
        return n;
    }

    public static int frogsInFrogedexWithPattern(int pattern)
    {
        int n = 0;
        for (int b = 0; b < ColorTable.baseColorCount; b++) n += frogsInFrogedexWithPatternAndBase(pattern, b);
        return n;
    }

    public static bool isPatternFrogedexed(int pattern) => frogsInFrogedexWithPattern(pattern) > 0;

    public static int frogsInFrogedexWithPatternAndBase(int pattern, int baseColor)
    {
        int n = 0;
        var code = new LWDNA { patternId = pattern, baseColorId = baseColor };
        for (int c = 0; c < ColorTable.patternColorCount; c++)
        {
            code.patternColorId = c;
            if (isFrogedexed(code)) n++;
        }
        return n;
    }

    /// <summary>Marks every code of the tables (a gift); not saved here.</summary>
    public static void completeFrogedex()
    {
        var code = new LWDNA();
        for (int p = 0; p < PatternTable.patternCount; p++)
            for (int b = 0; b < ColorTable.baseColorCount; b++)
                for (int c = 0; c < ColorTable.patternColorCount; c++)
                {
                    code.patternId = p;
                    code.baseColorId = b;
                    code.patternColorId = c;
                    markFrogedex(code);
                }
    }
}
