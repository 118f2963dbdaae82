using System.Numerics;

namespace Lotuswell.Platform.Backends;

/// <summary>
/// Where the game screen (a fixed pixel size) sits in a window of any size: scaled to fit, centred,
/// with bars on the two free sides; and the way back from a window pixel to a stage point.
/// </summary>
public readonly record struct Letterbox(float X, float Y, float Width, float Height, float Scale)
{
    /// <summary>Fits a screen of <paramref name="screenW"/> × <paramref name="screenH"/> pixels into the window.</summary>
    public static Letterbox Fit(int windowW, int windowH, int screenW, int screenH)
    {
        if (windowW <= 0 || windowH <= 0 || screenW <= 0 || screenH <= 0) return new Letterbox(0, 0, 0, 0, 0);
        float scale = Math.Min(windowW / (float)screenW, windowH / (float)screenH);
        float w = screenW * scale, h = screenH * scale;
        return new Letterbox((windowW - w) / 2f, (windowH - h) / 2f, w, h, scale);
    }

    /// <summary>A window pixel as a game-screen pixel (origin top-left, y down); may lie outside the screen.</summary>
    public Vector2 ToScreenPixel(Vector2 window) =>
        Scale <= 0 ? Vector2.Zero : new Vector2((window.X - X) / Scale, (window.Y - Y) / Scale);

    /// <summary>
    /// A window pixel as a stage point: origin at the screen centre, y up, <paramref name="displayScale"/>
    /// pixels per point.
    /// </summary>
    public Vector2 ToPoint(Vector2 window, int screenW, int screenH, float displayScale)
    {
        var p = ToScreenPixel(window);
        return new Vector2((p.X - screenW / 2f) / displayScale, (screenH / 2f - p.Y) / displayScale);
    }

    /// <summary>The inverse of <see cref="ToPoint"/>: where a stage point shows in the window.</summary>
    public Vector2 FromPoint(Vector2 point, int screenW, int screenH, float displayScale) =>
        new(X + (point.X * displayScale + screenW / 2f) * Scale, Y + (screenH / 2f - point.Y * displayScale) * Scale);

    /// <summary>Whether a window pixel falls on the game screen rather than a bar.</summary>
    public bool Contains(Vector2 window) =>
        window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;
}
