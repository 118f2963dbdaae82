namespace Lotuswell.Core;

/// <summary>
/// The screen as the shape tests see it: size and safe area in pixels (safe area measured from the
/// bottom edge) and the stage height in points.
/// </summary>
public readonly record struct ScreenShape(float Width, float Height, float SafeY, float SafeHeight, float StageHeight)
{
    /// <summary>The default phone screen: 640 × 1136 pixels at display scale 1, no notch.</summary>
    public static ScreenShape Phone => new(640, 1136, 0, 1136, 1136);
}
