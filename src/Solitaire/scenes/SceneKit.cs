using System.Numerics;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>Small helpers the scene builders share to make pictures, labels and buttons.</summary>
public static class SceneKit
{
    /// <summary>The width of the stage every screen is laid out on, in world units.</summary>
    public const float StageWidth = 5.625f;

    /// <summary>The stage every screen is laid out on: 9:16, ten world units tall.</summary>
    public static readonly Vector2 Stage = new(StageWidth, 10f);

    public static Sprite? Sprite(string path) => ResourcesCache.Load<Sprite>(path);

    public static SceneObject Node(string name, SceneObject? parent, float x = 0f, float y = 0f) =>
        new(name, parent) { LocalPosition = new Vector3(x, y, 0f) };

    /// <summary>A picture at its natural size, or at the given size.</summary>
    public static PictureView Picture(string name, SceneObject? parent, string path, float x = 0f, float y = 0f, Vector2? size = null)
    {
        var node = Node(name, parent, x, y);
        var view = node.AddComponent<PictureView>();
        view.Sprite = Sprite(path);
        node.Size = size ?? (view.Sprite is { } s ? new Vector2(s.Width, s.Height) : Vector2.Zero);
        return view;
    }

    /// <summary>The table background filling the stage and the window's margins.</summary>
    public static PictureView Background(SceneObject parent, string path = "Backgrounds/0")
    {
        var picture = Picture("Background", parent, path, size: Stage);
        picture.Owner.AddComponent<ScreenBackground>();
        return picture;
    }

    public static TextLabel Label(string name, SceneObject? parent, string text, float fontSize, float x = 0f, float y = 0f,
        float width = 5f, Color? color = null, TextAlignment alignment = TextAlignment.Center)
    {
        var node = Node(name, parent, x, y);
        node.Size = new Vector2(width, fontSize * 1.4f);
        var label = node.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? Color.White;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A label showing an entry of the text table, following the language.</summary>
    public static TextLabel Label(string name, SceneObject? parent, GameText text, float fontSize, float x = 0f, float y = 0f,
        float width = 5f, Color? color = null, TextAlignment alignment = TextAlignment.Center)
    {
        var label = Label(name, parent, text.Value, fontSize, x, y, width, color, alignment);
        LocalizedText.Bind(label, text);
        return label;
    }

    /// <summary>A button with its picture and its press bounce; a label, when given, is drawn over it in proportion to its height.</summary>
    public static Button Button(string name, SceneObject parent, string path, float x, float y, Vector2 size, GameText? label = null)
    {
        var node = Picture(name, parent, path, x, y, size).Owner;
        node.AddComponent<ButtonEffect>();
        if (label != null)
            Label("Label", node, label, size.Y * 0.46f, width: size.X);
        return node.AddComponent<Button>();
    }

    /// <summary>
    /// A switch drawn as its off picture, with its on picture over it while on. A label, when given,
    /// is drawn in <paramref name="offInk"/> on the off picture and in white on the on picture.
    /// </summary>
    public static Toggle Toggle(string name, SceneObject parent, string off, string on, float x, float y, Vector2 size, bool isOn,
        GameText? label = null, Color? offInk = null)
    {
        var node = Picture(name, parent, off, x, y, size).Owner;
        if (label != null)
            Label("Label", node, label, size.Y * 0.45f, width: size.X, color: offInk);
        var check = Picture("Checkmark", node, on, size: size).Owner;
        if (label != null)
            Label("Label", check, label, size.Y * 0.45f, width: size.X);
        var toggle = node.AddComponent<Toggle>();
        toggle.Checkmark = check;
        check.SetActive(isOn);
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }
}
