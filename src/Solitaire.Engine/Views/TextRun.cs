namespace Solitaire.Engine;

/// <summary>A piece of a label's text drawn in one size and colour.</summary>
/// <param name="Text">The characters, tags removed.</param>
/// <param name="Size">The size relative to the label's font size (1 = the label's size).</param>
/// <param name="Color">The run's own colour, or null for the label's.</param>
public readonly record struct TextRun(string Text, float Size, Color? Color);
