using SkiaSharp;
using PixelRect = System.Drawing.Rectangle;

namespace Solitaire.Desktop.Rendering;

/// <summary>Puts areas of the painted frame on the window.</summary>
public interface IScreenPresenter : IDisposable
{
    /// <summary>The pixel layout the frame and every picture drawn into it are kept in, so nothing is converted on the way.</summary>
    SKColorType ColorType { get; }

    /// <summary>Shows the given areas of the frame, which is as large as the window.</summary>
    void Present(SKBitmap frame, IReadOnlyList<PixelRect> areas);

    /// <summary>Adds the areas of the window that lost their pixels since the last call (another window uncovered them).</summary>
    void AddExposed(Damage into);

    /// <summary>Sleeps for up to the given time, waking as soon as the window has input waiting.</summary>
    void WaitForInput(TimeSpan limit);
}
