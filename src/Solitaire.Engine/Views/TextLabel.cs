namespace Solitaire.Engine;

/// <summary>A line of text; its font size is in world units, centred vertically in its owner's rectangle.</summary>
public sealed class TextLabel : View
{
    private string text = "";
    private float fontSize = 0.3f;

    public string Text
    {
        get => text;
        set
        {
            if (text == value)
                return;
            text = value;
            MarkChanged();
        }
    }

    public float FontSize
    {
        get => fontSize;
        set { fontSize = value; MarkChanged(); }
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
}
