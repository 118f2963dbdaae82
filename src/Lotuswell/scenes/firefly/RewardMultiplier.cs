namespace Lotuswell.Scenes;

/// <summary>A ladder of video bonuses for one reward type: each declined offer climbs a step, a watched one starts again.</summary>
public sealed class RewardMultiplier
{
    readonly List<int> _multipliers;
    int _currentMultiplierIndex;

    public RewardMultiplier(List<int> multipliers) => _multipliers = multipliers;

    /// <summary>The bonus now.</summary>
    public int CurrentMultiplier => _multipliers.Count == 0 ? 1 : _multipliers[_currentMultiplierIndex];

    /// <summary>One step up, no further than the last.</summary>
    public void IncreaseMultiplier() => _currentMultiplierIndex = Math.Clamp(_currentMultiplierIndex + 1, 0, Math.Max(0, _multipliers.Count - 1));

    /// <summary>Back to the first step.</summary>
    public void ResetMultiplier() => _currentMultiplierIndex = 0;
}
