using System.Text.Json.Serialization;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Core;

/// <summary>The firefly reward counters, kept in the save under "flyingRewards".</summary>
public sealed class FlyingRewards
{
    /// <summary>A copy (its members are values, so a shallow one shares nothing that changes).</summary>
    public FlyingRewards Copy() => (FlyingRewards)MemberwiseClone();

    [JsonPropertyName("nextAvailableFrogDateTime")]
    public DateTime NextAvailableFrogDatetime { get; set; } = Clock.UtcNow;

    [JsonPropertyName("rewardsWindowDatetime")]
    public DateTime RewardsWindowDatetime { get; set; } = Clock.UtcNow;

    [JsonPropertyName("collectedCoins")]
    public long CollectedCoins { get; set; }

    [JsonPropertyName("collectedRewards")]
    public int CollectedRewards { get; set; }

    [JsonPropertyName("cumulativeAdChanceIndex")]
    public int CumulativeAdChanceIndex { get; set; }

    /// <summary>Minutes on the universal clock (VHUtils.GetCurrentMinutesTick).</summary>
    [JsonPropertyName("lastAdServedTimeMinuteTicks")]
    public long LastAdServedTimeMinuteTicks { get; set; }
}
