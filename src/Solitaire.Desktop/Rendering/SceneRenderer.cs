/*
 * Turns the runtime's object tree into a flat DrawList for one frame; nothing is painted here.
 * Collect stores the frame's stage, window and scale in fields that the helpers below read, so it
 * has to run before them. It adds the backdrop, then walks the active scene and the persistent
 * objects depth first, and list order is drawing order, so whatever is added later covers what
 * came before. Each kind of view is converted from world units to window pixels by Place or
 * ToScreen and added under its view and a part number, which lets consecutive frames be compared.
 */
using System.Numerics;
using SkiaSharp;
using Solitaire.Engine;
using EngineColor = Solitaire.Engine.Color;
using PixelRect = System.Drawing.Rectangle;

namespace Solitaire.Desktop.Rendering;

/// <summary>
/// Lists what the runtime's tree draws into the window, in drawing order: the backdrop over the whole
/// window, then the scene clipped to the stage rectangle.
/// </summary>
public sealed class SceneRenderer(PictureCache pictures, FontCache fonts, VideoImages videos)
{
    /// <summary>
    /// The backdrop has no view to be named by, so this one lasting object stands in; a new object
    /// per frame would make DrawList.SameStart see a change at the first item.
    /// </summary>
    private static readonly object BackdropOwner = new();

    private readonly MirroredBackdrop backdrops = new();
    private StageLayout stage;
    private PixelRect stageArea;
    private PixelRect windowArea;
    private float pixelsPerUnit;
    private float worldWidth;
    private DrawList list = null!;

    /// <summary>
    /// The given list is emptied first, so it must not be the list of the previous frame that the
    /// new one is to be compared with.
    /// </summary>
    public void Collect(Runtime runtime, StageLayout layout, int windowWidth, int windowHeight, DrawList into)
    {
        list = into;
        list.Clear();
        stage = layout;
        stageArea = new PixelRect(layout.X, layout.Y, layout.Width, layout.Height);
        windowArea = new PixelRect(0, 0, windowWidth, windowHeight);
        pixelsPerUnit = runtime.PixelsPerUnit;
        worldWidth = runtime.WorldWidth;

        if (runtime.Backdrop is { } backdrop)
            AddBackdrop(backdrop, windowWidth, windowHeight);
        if (runtime.ActiveScene != null)
            AddNodes(runtime.ActiveScene.Roots);
        // Added after the active scene, so persistent objects draw over it. A view reachable from
        // both trees would throw, because DrawList.Add refuses an owner and part it already holds.
        AddNodes(runtime.Persistent.Roots);
        // Has to follow both walks, since AddVideo asks for its images during them.
        videos.ForgetUnused();
    }

    /// <summary>
    /// Covers the whole window with the picture as the stage shows it, mirrored outward from the stage's edges,
    /// so the margins continue the table without a seam.
    /// </summary>
    private void AddBackdrop(Sprite sprite, int windowWidth, int windowHeight)
    {
        var width = (int)MathF.Round(sprite.Width * pixelsPerUnit);
        var height = (int)MathF.Round(sprite.Height * pixelsPerUnit);
        if (pictures.Get(sprite, width, height) is not { Image: var image })
            return;
        // Where the stage's own background lands, as AddPicture places a picture drawn at its own size.
        var corner = new SKPointI((int)MathF.Round(stage.X + stage.Width / 2f - width / 2f), (int)MathF.Round(stage.Y + stage.Height / 2f - height / 2f));
        // The same image instance comes back while picture, window size and corner stay the same.
        // DrawItem.LooksLike compares images by reference, so an idle backdrop counts as
        // unchanged.
        var window = backdrops.Get(image, windowWidth, windowHeight, corner);
        list.Add(DrawItem.Picture(BackdropOwner, 0, new CachedPicture(window, false), new SKRect(0, 0, windowWidth, windowHeight), Vector2.Zero,
            new Vector2(windowWidth, windowHeight), Vector2.Zero, 0f, false, SKColors.White, windowArea, inStage: false));
    }

    // By index: a foreach over the tree's read-only lists would make an enumerator for every object, every frame.
    private void AddNodes(IReadOnlyList<SceneObject> nodes)
    {
        for (var i = 0; i < nodes.Count; i++)
            AddNode(nodes[i]);
    }

    /// <summary>
    /// An inactive node hides its whole subtree. A node's own components are listed before its
    /// children, so children draw over their parent.
    /// </summary>
    private void AddNode(SceneObject node)
    {
        if (!node.ActiveSelf)
            return;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case PictureView { Enabled: true } picture:
                    AddPicture(picture);
                    break;
                case TextLabel { Enabled: true } label:
                    AddLabel(label);
                    break;
                case VideoView { Enabled: true } video:
                    AddVideo(video);
                    break;
                case ParticleBurst { Enabled: true } burst:
                    AddParticles(burst);
                    break;
            }
        }
        AddNodes(node.Children);
    }

    private void AddPicture(PictureView view)
    {
        if (view.Sprite is not { } sprite || view.FillAmount <= 0f)
            return;
        var owner = view.Owner;
        if (!Visible(view))
            return;
        // The size leaves out the node's world scale, so a picture growing or shrinking by scale
        // keeps using one rasterised image, which is stretched, instead of filling the cache with
        // a new size each frame.
        var pixelWidth = (int)MathF.Round(owner.Size.X * pixelsPerUnit);
        var pixelHeight = (int)MathF.Round(owner.Size.Y * pixelsPerUnit);
        if (pictures.Get(sprite, pixelWidth, pixelHeight) is { } picture)
            AddImage(view, picture, view.FillAmount, view.FillsWindow);
    }

    private void AddVideo(VideoView view)
    {
        if (view.Frame is { } frame && Visible(view))
            AddImage(view, new CachedPicture(videos.Get(view, frame), false), 1f, false);
    }

    private static bool Visible(View view) => view.DrawnAlpha > 0f && view.Owner.Size.X > 0f && view.Owner.Size.Y > 0f;

    private void AddImage(View view, CachedPicture picture, float fill, bool fillsWindow)
    {
        var owner = view.Owner;
        var alpha = view.DrawnAlpha;
        var placement = Place(owner.WorldMatrix);
        var width = owner.Size.X * placement.ScaleX * pixelsPerUnit;
        var height = owner.Size.Y * placement.ScaleY * pixelsPerUnit;
        if (width < 0.5f || height < 0.5f)
            return;
        var centre = placement.Centre;
        // A picture shown upright at its own size lands on whole pixels: it stays as sharp as it was
        // rasterised and is copied rather than resampled.
        if (placement.Rotation == 0f && MathF.Abs(width - picture.Width) < 0.5f && MathF.Abs(height - picture.Height) < 0.5f)
        {
            (width, height) = (picture.Width, picture.Height);
            // Rounds the left and top edges, not the centre, because an odd size has its centre on
            // a half pixel: 101 wide at centre 200.3 starts at 149.8, snaps to 150 and gets centre
            // 200.5.
            centre = new Vector2(MathF.Round(centre.X - width / 2f) + width / 2f, MathF.Round(centre.Y - height / 2f) + height / 2f);
        }
        // Stretches the whole picture over the window, ignoring the node's position, rotation and
        // fill amount, and clips to the window so that it covers the margins too.
        if (fillsWindow)
        {
            list.Add(DrawItem.Picture(view, 0, picture, new SKRect(0, 0, picture.Width, picture.Height), Vector2.Zero,
                new Vector2(windowArea.Width, windowArea.Height), Vector2.Zero, 0f, false, Tint(view.Color, alpha), windowArea, inStage: false));
            return;
        }
        var source = new SKRect(0, 0, picture.Width * fill, picture.Height);
        // The origin stays at the middle of the unfilled box, so the left edge holds still while
        // the fill changes: 200 wide at fill 0.25 gives a 50 wide box from 100 to 50 pixels left
        // of the centre.
        list.Add(DrawItem.Picture(view, 0, picture, source, centre, new Vector2(width * fill, height), new Vector2(width / 2f, height / 2f),
            placement.Rotation, placement.Mirrored, Tint(view.Color, alpha), stageArea, inStage: true));
    }

    private void AddLabel(TextLabel label)
    {
        var alpha = label.DrawnAlpha;
        if (alpha <= 0f || label.Text.Length == 0)
            return;
        var owner = label.Owner;
        var placement = Place(owner.WorldMatrix);
        var pixelSize = label.FontSize * placement.ScaleY * pixelsPerUnit;
        if (pixelSize < 2f)
            return;
        // The runs sit on one baseline: measure them all first, then lay them out from the aligned left edge.
        var runs = label.Runs;
        float width = 0f, height = 0f, baseline = 0f;
        for (var i = 0; i < runs.Count; i++)
        {
            var font = fonts.Get((int)MathF.Round(pixelSize * runs[i].Size));
            width += font.Measure(runs[i].Text);
            height = MathF.Max(height, font.PixelSize);
            baseline = MathF.Max(baseline, font.Baseline);
        }
        var boxWidth = owner.Size.X * placement.ScaleX * pixelsPerUnit;
        // Offset of the first run's left edge from the label's centre, before rotation. Runs are
        // not wrapped or shrunk, so text wider than the box overflows it.
        var left = label.Alignment switch
        {
            TextAlignment.Left => -boxWidth / 2f,
            TextAlignment.Right => boxWidth / 2f - width,
            _ => -width / 2f,
        };
        for (var i = 0; i < runs.Count; i++)
        {
            // Must round exactly as the measuring loop does, or the widths and baselines found
            // there would belong to another font size.
            var font = fonts.Get((int)MathF.Round(pixelSize * runs[i].Size));
            var size = new Vector2(font.Measure(runs[i].Text), font.PixelSize);
            // Runs of height 40 and 20 with baselines 30 and 15 get tops of -20 and -5, so both
            // baselines lie 10 below the centre.
            var top = -height / 2f + baseline - font.Baseline;
            // Line expects the anchor measured from the text's top left, hence the negated
            // offsets; all runs share the label's centre as anchor and so turn together as one
            // line.
            list.Add(DrawItem.Line(label, i, font, runs[i].Text, placement.Centre, new Vector2(-left, -top), placement.Rotation, size,
                Tint(runs[i].Color ?? label.Color, alpha), stageArea));
            left += size.X;
        }
    }

    private void AddParticles(ParticleBurst burst)
    {
        if (burst.Sprite is not { } sprite || !burst.IsPlaying)
            return;
        // Rasterised once at the larger of the two sizes, so particles share one image that is
        // only ever scaled down between start and end.
        var pixels = (int)MathF.Round(Math.Max(burst.StartSize, burst.EndSize) * pixelsPerUnit);
        if (pictures.Get(sprite, pixels, pixels) is not { } picture)
            return;
        var whole = new SKRect(0, 0, picture.Width, picture.Height);
        var groupAlpha = burst.DrawnAlpha;
        var alive = burst.Alive;
        for (var i = 0; i < alive.Length; i++)
        {
            var p = alive[i];
            var t = p.Progress;
            var size = (burst.StartSize + (burst.EndSize - burst.StartSize) * t) * pixelsPerUnit;
            var centre = ToScreen(p.Position);
            // Fades in step with progress: at 0.25 a particle keeps three quarters of the burst's
            // alpha.
            var tint = Tint(burst.ColorOf(i), groupAlpha * (1f - t));
            list.Add(DrawItem.Picture(burst, i, picture, whole, centre, new Vector2(size), new Vector2(size / 2f),
                -p.Rotation, false, tint, stageArea, inStage: true));
        }
    }

    /// <summary>Screen centre, scale and rotation of a world transform (y up in the world, down on screen).</summary>
    private (Vector2 Centre, float ScaleX, float ScaleY, float Rotation, bool Mirrored) Place(Matrix3x2 m)
    {
        var centre = ToScreen(new Vector2(m.M31, m.M32));
        var scaleX = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        var scaleY = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        // World angles run counterclockwise and canvas angles clockwise, hence the minus: a
        // quarter turn with M11 = 0 and M12 = 1 gives -90.
        var rotation = -MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        return (centre, scaleX, scaleY, rotation, m.M11 * m.M22 - m.M12 * m.M21 < 0f);
    }

    /// <summary>
    /// World x = 0 is the middle of the stage, and y = CameraHeight / 2 its top edge. With stage.X
    /// 100, a world 16 wide and 50 pixels per unit, x = 0 lands at 500.
    /// </summary>
    private Vector2 ToScreen(Vector2 world) => new(
        stage.X + (world.X + worldWidth / 2f) * pixelsPerUnit,
        stage.Y + (Runtime.CameraHeight / 2f - world.Y) * pixelsPerUnit);

    /// <summary>
    /// Adding 0.5 makes the truncating cast round to nearest: 0.5 becomes 128. The clamp keeps 1,
    /// which gives 255.5, and values out of range from overflowing the byte.
    /// </summary>
    private static SKColor Tint(EngineColor c, float alpha) => new(
        (byte)Math.Clamp(c.R * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.G * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.B * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(alpha * 255f + 0.5f, 0f, 255f));
}
