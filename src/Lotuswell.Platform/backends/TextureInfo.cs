namespace Lotuswell.Platform.Backends;

/// <summary>A texture loaded by a backend: its id for drawing and its size in pixels.</summary>
public readonly record struct TextureInfo(int Id, int Width, int Height);
