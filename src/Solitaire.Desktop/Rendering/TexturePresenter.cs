using Raylib_cs;
using SkiaSharp;
using PixelRect = System.Drawing.Rectangle;

namespace Solitaire.Desktop.Rendering;

/// <summary>
/// Where the window is not an X window this process can copy into, the frame goes up as a texture and
/// is drawn over the whole window with GL, then swapped.
/// </summary>
public sealed unsafe class TexturePresenter : IScreenPresenter
{
    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / 60.0);

    private Texture2D texture;
    private bool loaded;

    public SKColorType ColorType => SKColorType.Rgba8888;

    public void Present(SKBitmap frame, IReadOnlyList<PixelRect> areas)
    {
        if (loaded && (texture.Width != frame.Width || texture.Height != frame.Height))
            Dispose();
        if (!loaded)
        {
            var image = new Image
            {
                Data = (void*)frame.GetPixels(),
                Width = frame.Width,
                Height = frame.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
            loaded = true;
        }
        else
            Raylib.UpdateTexture(texture, (void*)frame.GetPixels());
        Raylib.BeginDrawing();
        Raylib.DrawTexture(texture, 0, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Raylib.SwapScreenBuffer();
    }

    /// <summary>Every present repaints the whole window, and the window system keeps what was swapped in.</summary>
    public void AddExposed(Damage into)
    {
    }

    /// <summary>
    /// Raylib offers no wait on its events here that also ends on time: a plain sleep, of a frame at
    /// most, so input is answered as quickly as at the full rate.
    /// </summary>
    public void WaitForInput(TimeSpan limit) => Thread.Sleep(limit < FrameTime ? limit : FrameTime);

    public void Dispose()
    {
        if (loaded)
            Raylib.UnloadTexture(texture);
        loaded = false;
    }
}
