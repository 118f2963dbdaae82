namespace Lotuswell.Core;

/// <summary>The lost-and-found's caps: what it may hold of each kind.</summary>
public static class LostFoundLimits
{
    public const long maxLFPotions = 100;
    public const long maxLFStamps = 100;
    public const long maxLFFrogs = 8;
}
