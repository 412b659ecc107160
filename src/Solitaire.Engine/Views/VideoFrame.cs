namespace Solitaire.Engine;

/// <summary>One decoded picture of a video: premultiplied BGRA pixels, row after row, four bytes each.</summary>
public sealed class VideoFrame
{
    public VideoFrame(int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height * 4)
            throw new ArgumentException("A frame holds four bytes for each of its pixels.", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
}
