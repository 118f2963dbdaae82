using Lotuswell.Platform.Sprites;

namespace Lotuswell.Tests.Driver;

/// <summary>What a probe needs of a driver: frames, taps and letting a dialog pop in.</summary>
public interface IDriverHands
{
    void Frames(int n);
    void Tap(Node node);
    void SettleDialog();
}
