namespace Lotuswell.Core;

/// <summary>
/// The two placement encodings of a scenery item, in stage units with the origin at the screen centre.
/// The on-screen node reads and writes its placement through these.
/// </summary>
public static class SceneryPlacement
{
    /// <summary>Where the item stands: by the newer encoding when it has one, else by the packed position.</summary>
    public static (float x, float y, float rotation) PoseOf(SceneryData data, float halfWidth, float halfHeight, float height)
    {
        if (data.newPosition)
            return (halfWidth * data.pX / 1000f, halfHeight * data.pY / 1000f, data.pR / 1000f);
        long p = data.position;
        // Only x keeps the lower digits, as a fraction; y and the rotation take their three digits each.
        float x = p / 1000000f - halfWidth;
        float y = (p / 1000 % 1000) / 1000f * height - halfHeight;
        float rotation = p % 1000;
        return (x, y, rotation);
    }

    /// <summary>Stores a placement in the newer encoding (halves round to even) and marks it as such.</summary>
    public static void Store(SceneryData data, float x, float y, float rotation, float halfWidth, float halfHeight)
    {
        data.pX = (long)MathF.Round(x / halfWidth * 1000f, MidpointRounding.ToEven);
        data.pY = (long)MathF.Round(y / halfHeight * 1000f, MidpointRounding.ToEven);
        data.pR = (long)MathF.Round(rotation * 1000f, MidpointRounding.ToEven);
        data.newPosition = true;
    }
}
