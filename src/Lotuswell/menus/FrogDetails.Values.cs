using Lotuswell.Game;
using System.Globalization;
using Lotuswell.Core;
using Lotuswell.UI;

namespace Lotuswell.Menus;

// The values shown, and stepping to the habitat's other frogs.
public partial class FrogDetails
{
    const float DimmedAlpha = 0.64f;
    const float ToggleOffAlpha = 0.2f;

    /// <summary>Refreshes every value shown from the frog's record.</summary>
    public void UpdateFrog()
    {
        if (!_showingFriend) UpdateOwnControls();
        _frog.updateScale();
        ShowValues();
        VHSoundManager.PlaySound("frog_land", 1f);
    }

    /// <summary>
    /// Potions that still shorten the growth (4 hours each), counted from the stored scale; a grown but
    /// unhappy frog can still take one.
    /// </summary>
    int PotionsNeeded()
    {
        int pots = 0;
        if (_frog.frogScale < Frog.fullGrownScale)
        {
            double remaining = (1.0 - _frog.percentGrown) * PatternTable.termLengthForPattern(_frog.dna.patternId) * 60.0;
            pots = (int)Math.Ceiling(remaining / LWGame.potionValueSeconds);
        }
        if (_frog.h <= 254 && pots == 0) pots = 1;
        return pots;
    }

    // The action buttons and tame hint by the wild flag, the name colour, the potion count and the toggles.
    void UpdateOwnControls()
    {
        bool wild = _frog.isWild;
        if (_breedBtn != null) _breedBtn.Visible = !wild;
        if (_giftBtn != null) _giftBtn.Visible = !wild;
        if (_raceBtn != null) _raceBtn.Visible = !wild;
        if (_tameLbl != null) _tameLbl.Visible = wild;
        _breedName.color = wild ? WildColor : Black;

        _potsNeeded = PotionsNeeded();
        if (_potLbl != null) _potLbl.text = PotionCaption(_potsNeeded);
        if (_potBtn != null) _potBtn.Alpha = _potsNeeded == 0 ? DimmedAlpha : 1f;
        if (alertBtn != null) alertBtn.Alpha = _frog.hasAlerts ? 1f : ToggleOffAlpha;
        if (lockBtn != null) lockBtn.Alpha = _frog.isLocked ? 1f : ToggleOffAlpha;
    }

    static string PotionCaption(int pots) => "Use potion (" + pots.ToString(CultureInfo.InvariantCulture) + " max)";

    void ShowValues()
    {
        var code = _frog.dna;
        _breedName.text = _frog.speciesName;
        _breedName.color = _frog.isWild ? WildColor : Black;

        _rarity.text = code.level.ToString(CultureInfo.InvariantCulture) + " (" + _frog.levelName + ")";
        _rarity.color = _frog.levelColor;

        float grown = _frog.percentGrown;
        _matShade.ScaleX = 1f - grown;
        string maturity = _frog.timeToMaturity;
        if (grown >= 1f)
            maturity += "(" + VHUtils.secondsToString(PatternTable.termLengthForPattern(code.patternId) * 60L) + ")";
        _maturityTime.text = maturity;

        _hapShade.ScaleX = 1f - _frog.h / 255f;
        _happyPer.text = HappyText(_frog.h);

        _valueTotal.text = Coins(_frog.frogValue) + " (max " + Coins(code.maxValue) + ")";
        _speed.text = code.speed.ToString(CultureInfo.InvariantCulture) + "  Stamina:  " + code.stamina.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Happiness as the player reads it: floor(h / 255 × 100) followed by "% happy".</summary>
    public static string HappyText(long h)
    {
        long percent = (long)Math.Floor(h / 255.0 * 100.0);
        if (percent < 0 || percent >= HappyTexts.Length) return percent.ToString(CultureInfo.InvariantCulture) + "% happy";
        // The games show it every frame: each of the hundred and one texts is made once.
        return HappyTexts[percent] ??= percent.ToString(CultureInfo.InvariantCulture) + "% happy";
    }

    static readonly string?[] HappyTexts = new string?[101];

    /// <summary>A number of coins with thousands separators and no decimals.</summary>
    internal static string Coins(long amount) => amount.ToString("N0", CultureInfo.InvariantCulture);

    List<FrogInfo> HabitatFrogs() => _showingFriend ? Friend.frogsForTank(_tankID) : Player.frogsForTank(_tankID);

    /// <summary>The habitat's next frog after the shown one, the first after the last; null when the shown one has left.</summary>
    public FrogInfo? nextFrog()
    {
        var list = HabitatFrogs();
        int i = list.FindIndex(f => ReferenceEquals(f, _frog));
        if (i < 0) return null;
        return list[(i + 1) % list.Count];
    }

    /// <summary>The habitat's frog before the shown one, the last before the first; null when the shown one has left.</summary>
    public FrogInfo? prevFrog()
    {
        var list = HabitatFrogs();
        int i = list.FindIndex(f => ReferenceEquals(f, _frog));
        if (i < 0) return null;
        return list[(i - 1 + list.Count) % list.Count];
    }

    /// <summary>Shows another frog in place of the current one; null is ignored.</summary>
    public void swapFrog(FrogInfo? nFrog)
    {
        if (nFrog == null) return;
        int index = IndexOf(_frogImg);
        RemoveChild(_frogImg);
        _frog = nFrog;
        _frogImg = MakeFrogImage(nFrog);
        AddChildAtIndex(_frogImg, index < 0 ? ChildCount : index);
        UpdateFrog();
    }

    public void HandleNext(LWButton btn) => swapFrog(nextFrog());

    public void HandlePrev(LWButton btn) => swapFrog(prevFrog());
}
