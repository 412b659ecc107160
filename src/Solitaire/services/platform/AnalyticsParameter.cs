namespace Solitaire;

/// <summary>One named parameter of an analytics event: a text or a number.</summary>
public sealed record AnalyticsParameter
{
    private AnalyticsParameter(string name, string? text, double? number)
    {
        Name = name;
        Text = text;
        Number = number;
    }

    public string Name { get; }

    /// <summary>The value when it is a text; null when it is a number.</summary>
    public string? Text { get; }

    /// <summary>The value when it is a number; null when it is a text.</summary>
    public double? Number { get; }

    public static AnalyticsParameter Of(string name, string text) => new(name, text, null);

    public static AnalyticsParameter Of(string name, double number) => new(name, null, number);
}
