namespace Solitaire.Engine;

/// <summary>A line of text, with inline size and colour tags; its font size is in world units, centred vertically in its owner's rectangle.</summary>
public sealed class TextLabel : View
{
    private string text = "";
    private float fontSize = 0.3f;
    private IReadOnlyList<TextRun>? runs;

    public string Text
    {
        get => text;
        set
        {
            if (text == value)
                return;
            text = value;
            runs = null;
            MarkChanged();
        }
    }

    public float FontSize
    {
        get => fontSize;
        set { fontSize = value; MarkChanged(); }
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>The text cut at its inline size and colour tags (<see cref="RichText"/>); one run when it has none.</summary>
    public IReadOnlyList<TextRun> Runs => runs ??= text.Contains('<') ? RichText.Parse(text) : [new TextRun(text, 1f, null)];
}
