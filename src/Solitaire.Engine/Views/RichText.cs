/*
 * Cuts a label's string into runs that each carry one size and one colour. Parse walks the
 * characters and passes each bracketed body to Tag; what Tag rejects is gathered as plain text.
 * Tag looks a colour up by name first, then tries it through Hex.
 */
using System.Globalization;
using System.Text;

namespace Solitaire.Engine;

/// <summary>
/// Splits a label's text into runs at its inline tags: &lt;size=N%&gt; sets the size of what follows,
/// &lt;color="name"&gt; … &lt;/color&gt; colours what it encloses. Anything else between angle brackets stays text.
/// </summary>
public static class RichText
{
    /// <summary>The colours the tags may name; suit red and suit black read well on light and dark panels alike.</summary>
    public static readonly IReadOnlyDictionary<string, Color> Named = new Dictionary<string, Color>(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = Color.FromBytes(0xE5, 0x39, 0x35),
        ["black"] = Color.FromBytes(0x1F, 0x29, 0x37),
        ["white"] = Color.White,
    };

    public static IReadOnlyList<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        var size = 1f;
        // Nested colours stack, so closing an inner one brings the outer one back; size has no
        // stack, and its closing tag returns to 1.
        var colours = new Stack<Color>();
        var pending = new StringBuilder();
        void Flush()
        {
            // Runs before a tag changes the style, so gathered text keeps the style it was read
            // under; neighbouring tags leave nothing gathered and add no empty run.
            if (pending.Length == 0)
                return;
            runs.Add(new TextRun(pending.ToString(), size, colours.Count > 0 ? colours.Peek() : null));
            pending.Clear();
        }
        var i = 0;
        while (i < text.Length)
        {
            // A rejected '<' is kept as a single character and the scan resumes right after it, so
            // "<<size=50%>" yields a literal '<' and then a size tag.
            var close = text[i] == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close > 0 && Tag(text.AsSpan(i + 1, close - i - 1)) is { } tag)
            {
                Flush();
                switch (tag.Kind)
                {
                    case TagKind.Size: size = tag.Size; break;
                    case TagKind.EndSize: size = 1f; break;
                    case TagKind.Color: colours.Push(tag.Color); break;
                    // A closing tag with no open colour is dropped without an error.
                    case TagKind.EndColor: colours.TryPop(out _); break;
                }
                i = close + 1;
                continue;
            }
            pending.Append(text[i]);
            i++;
        }
        Flush();
        return runs;
    }

    private enum TagKind { Size, EndSize, Color, EndColor }

    private readonly record struct ParsedTag(TagKind Kind, float Size = 1f, Color Color = default);

    private static ParsedTag? Tag(ReadOnlySpan<char> body)
    {
        if (body.SequenceEqual("/size"))
            return new ParsedTag(TagKind.EndSize);
        if (body.SequenceEqual("/color"))
            return new ParsedTag(TagKind.EndColor);
        // The percent sign is required and the number must be positive: "size=150%" gives 1.5.
        if (body.StartsWith("size=") && body.EndsWith("%")
            && float.TryParse(body[5..^1], NumberStyles.Float, CultureInfo.InvariantCulture, out var percent) && percent > 0f)
            return new ParsedTag(TagKind.Size, percent / 100f);
        if (body.StartsWith("color="))
        {
            var name = body[6..].Trim('"').ToString();
            if (Named.TryGetValue(name, out var named))
                return new ParsedTag(TagKind.Color, Color: named);
            if (Hex(name) is { } hex)
                return new ParsedTag(TagKind.Color, Color: hex);
        }
        return null;
    }

    // "#RRGGBB" or "#RRGGBBAA".
    private static Color? Hex(string name)
    {
        if (name.Length is not (7 or 9) || name[0] != '#'
            || !uint.TryParse(name.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
            return null;
        // Six digits get an opaque alpha byte appended: E53935 becomes E53935FF.
        if (name.Length == 7)
            value = (value << 8) | 0xFF;
        return Color.FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }
}
