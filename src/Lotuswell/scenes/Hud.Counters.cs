/*
 * Keeps the HUD's figures current. Refresh takes them from the player or the visited neighbour,
 * then shares one path for coins, level and experience. The floating coin change is separate:
 * animateCoinDifference places and shows its label, and UpdateCoinFloat must then run each frame
 * to raise, fade and finally hide it.
 */
using Lotuswell.UI;
using System.Globalization;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Scenes;

public partial class Hud
{
    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>Refreshes every counter from the player, or from the visited neighbour in neighbour mode.</summary>
    public static void updateHud() => instance?.Refresh();

    void Refresh()
    {
        float s = _hudScale;
        _xpBar.preventTouchDown = isPond(PageSlot.Current.current);

        long coins, xp, level;
        // Chosen together with level and xp, so the bar measures a neighbour's experience against
        // the neighbour's own thresholds.
        Func<long, long> toLevel;
        uint viewed;
        if (_showingFriend)
        {
            _potLbl.Visible = _stampLbl.Visible = _stampPotions.Visible = false;
            _blankMenu.Visible = _friendLbl.Visible = true;
            _friendLbl.Text = Player.friendFromID(Friend.playerID)?.n ?? "";
            coins = Friend.coins;
            viewed = (uint)Friend.viewingTank;
            _tankLbl.Text = viewed == 0 ? "N" : Player.TankIndexInOrder(viewed, true).ToString(Inv);
            level = Friend.userLevel;
            xp = Friend.xp;
            toLevel = Friend.xpToLevel;
        }
        else
        {
            _syncBtn.Visible = _tankTab.Visible && hasPendingGifts;
            _potLbl.Visible = _stampLbl.Visible = _stampPotions.Visible = true;
            _blankMenu.Visible = _friendLbl.Visible = false;
            coins = Player.coins;
            _stampLbl.Text = Player.stamps.ToString("N0", Inv);
            _potLbl.Text = Player.potions.ToString("N0", Inv);
            // From 1,000 on the text gains a separator and a fourth digit, so it is drawn smaller.
            _stampLbl.Scale = (Player.stamps < 1000 ? 0.45f : 0.35f) * s;
            _potLbl.Scale = (Player.potions < 1000 ? 0.45f : 0.35f) * s;
            viewed = (uint)Player.viewingTank;
            _tankLbl.Text = viewed == 0 ? "N" : Player.TankIndexInOrder(viewed, false).ToString(Inv);
            level = Player.userLevel;
            xp = Player.xp;
            toLevel = Player.xpToLevel;
        }
        _coinLbl.Text = coins.ToString("N0", Inv);
        _lvlLbl.Text = "lvl " + level.ToString(Inv);
        _xpLbl.Text = numAbrvStrShortest(xp) + " / " + numAbrvStrShortest(toLevel(level));

        // The shade covers the unearned part of the level. With thresholds 1,000 and 3,000, 1,500
        // xp gives earned 0.25 and a shade of 0.75 × s. Equal thresholds count as fully earned,
        // which avoids dividing by zero.
        float from = toLevel(level - 1), to = toLevel(level);
        float earned = to > from ? (xp - from) / (to - from) : 1f;
        // A save whose experience lies outside its level would otherwise draw the shade beyond the bar.
        _xpShade.ScaleX = (1f - Math.Clamp(earned, 0f, 1f)) * s;
    }

    /// <summary>The short number form: up to 9,999 in full, then K, M and B.</summary>
    public static string numAbrvStrShortest(long num)
    {
        // Tests run from the largest unit down, so the order matters: 1,234,567 gives "1.23M" and
        // 150,000 gives "150.00K". Values from 10,000 to 99,999 reach the last return and stay in
        // full, as do negative ones here.
        if (num <= 9999) return num.ToString("N0", Inv);
        if (num >= 1_000_000_000) return (num / 1e9).ToString("F4", Inv) + "B";
        if (num >= 1_000_000) return ((float)num / 1e6f).ToString("F2", Inv) + "M";
        if (num >= 100_000) return ((float)num / 1000f).ToString("F2", Inv) + "K";
        return num.ToString("n0", Inv);
    }

    /// <summary>Floats the coin change up from the coin count ("+" before a gain).</summary>
    public static void animateCoinDifference(int amt)
    {
        if (instance is not { } h) return;
        var label = h._coinFloatLbl;
        // A loss brings its own minus sign. The one label is reused, so a new change replaces a
        // float still running and restarts it at the coin count.
        label.Text = (amt > 0 ? "+" : "") + amt.ToString("n0", Inv);
        label.SetPosition(h._coinLbl.X, h._coinLbl.Y);
        label.Alpha = 1;
        label.Visible = true;
    }

    void UpdateCoinFloat()
    {
        var label = _coinFloatLbl;
        if (!label.Visible) return;
        float dt = Clock.DeltaTime;
        label.Y += 30 * dt;
        // Alpha falls from 1 to 0 in about 1.33 seconds, during which the label rises about 40
        // units.
        label.Alpha -= 0.75f * dt;
        if (label.Alpha <= 0) label.Visible = false;
    }
}
