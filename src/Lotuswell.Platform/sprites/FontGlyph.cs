namespace Lotuswell.Platform.Sprites;

/// <summary>One character of a bitmap font: its rectangle on the glyph page (pixels) and its placement.</summary>
public readonly record struct FontGlyph(int Id, float X, float Y, float Width, float Height, float OffsetX, float OffsetY, float Advance);
