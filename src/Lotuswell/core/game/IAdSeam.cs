namespace Lotuswell.Core;

/// <summary>What the controller asks of the ad-mediation client.</summary>
public interface IAdSeam
{
    /// <summary>The player turned video offers off.</summary>
    bool adsDisabled { get; }

    /// <summary>Tells the client the application was paused or resumed.</summary>
    void SetPaused(bool paused);
}
