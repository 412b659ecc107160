namespace Solitaire.Art.Audio;

/// <summary>Oscillator shapes of the synthesiser.</summary>
internal enum Wave
{
    Sine,
    Triangle,

    /// <summary>A saw built from its first harmonics: warm, brass-like.</summary>
    Brass,

    /// <summary>A sine driven into soft clipping: a dull, hollow buzz.</summary>
    Hollow,
}
