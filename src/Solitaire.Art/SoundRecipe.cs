using Solitaire.Art.Audio;

namespace Solitaire.Art;

/// <summary>A sound effect as a synthesis recipe: mono 16-bit PCM at any sample rate.</summary>
public sealed class SoundRecipe
{
    private readonly Action<Mix> compose;

    internal SoundRecipe(string path, float length, Action<Mix> compose)
    {
        Path = path;
        Length = length;
        this.compose = compose;
    }

    /// <summary>The resource path the game plays it by, for example "Sounds/sfx_card_flip".</summary>
    public string Path { get; }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }

    /// <summary>Renders the sound: Length × sampleRate mono samples, faded in and out and normalised;
    /// a sample rate that is not positive yields no samples.</summary>
    public short[] Synthesize(int sampleRate)
    {
        if (sampleRate <= 0)
        {
            return [];
        }

        var mix = new Mix(Length, sampleRate);
        compose(mix);
        return Mastering.Finish(mix.Samples, sampleRate);
    }

    public override string ToString() => Path;
}
