namespace Lotuswell.Menus;

/// <summary>The lost-and-found's caps, read by the player's lost-and-found rules.</summary>
public partial class LostFound
{
    public static long maxLFPotions = 100;
    public static long maxLFStamps = 100;
    public static long maxLFFrogs = 8;
}
