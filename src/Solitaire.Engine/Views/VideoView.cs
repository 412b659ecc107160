namespace Solitaire.Engine;

/// <summary>Draws the latest frame of a playing video stretched over its owner's rectangle; without a frame it draws nothing.</summary>
public sealed class VideoView : View
{
    private VideoFrame? frame;

    /// <summary>The frame shown. A new frame is a looping picture's change: it does not need the full frame rate.</summary>
    public VideoFrame? Frame
    {
        get => frame;
        set
        {
            if (ReferenceEquals(frame, value))
                return;
            frame = value;
            if (Owner.Runtime is not { } runtime)
                return;
            runtime.PosingLoop = true;
            runtime.MarkChanged();
            runtime.PosingLoop = false;
        }
    }
}
