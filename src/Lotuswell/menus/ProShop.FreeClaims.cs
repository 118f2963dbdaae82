using Lotuswell.Core;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Menus;

// When the shop's two free rows can be claimed again; the main menu reads them for its badge.
public partial class ProShop
{
    /// <summary>Time between two free potions.</summary>
    public static readonly TimeSpan freePotionCooldown = TimeSpan.FromHours(12);
    /// <summary>Time between two free stamps.</summary>
    public static readonly TimeSpan freeStampCooldown = TimeSpan.FromHours(24);

    /// <summary>Last claim + cooldown − now; zero or less when the potion can be claimed.</summary>
    public static TimeSpan timeLeftForFreePotion => Player.LastFreePotionClaimDateTime + freePotionCooldown - Clock.UtcNow;

    /// <summary>Last claim + cooldown − now; zero or less when the stamp can be claimed.</summary>
    public static TimeSpan timeLeftForFreeStamp => Player.LastFreeStampClaimDateTime + freeStampCooldown - Clock.UtcNow;

    public static bool IsFreePotionClaimable => timeLeftForFreePotion.TotalSeconds <= 0;

    public static bool IsFreeStampClaimable => timeLeftForFreeStamp.TotalSeconds <= 0;
}
