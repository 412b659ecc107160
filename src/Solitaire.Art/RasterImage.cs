namespace Solitaire.Art;

/// <summary>A rasterised picture: RGBA8888 with straight (unpremultiplied) alpha, rows top to bottom.</summary>
public sealed record RasterImage(int Width, int Height, byte[] Rgba);
