/*
 * Describes each sound effect as a name, a length and a delegate that adds layers of notes, chimes
 * and noise into a Mix. All builds the list through Effect, which puts the prefix on the name;
 * samples are written only when a delegate is handed a Mix. Flick and Fanfare hold the layering
 * that is too long to write inline. Layers are summed, so those that overlap in time sound
 * together, and their gains set the balance within one effect.
 */
namespace Solitaire.Art.Audio;

/// <summary>The seventeen effects: what each one is made of. Pitches are in hertz, times in seconds.</summary>
internal static class SoundEffects
{
    public const string Prefix = "Sounds/";

    /// <summary>
    /// Equal-tempered pitches with A4 at 440 Hz; Fs6 is F sharp. A semitone is a factor of about
    /// 1.06, which is how sfx_lose fills the step between G4 and F4: 349.23 * 1.06 = 370.2 Hz.
    /// </summary>
    private const float C4 = 261.63f, E4 = 329.63f, F4 = 349.23f, G4 = 392f;
    private const float C5 = 523.25f, E5 = 659.26f, G5 = 783.99f, A5 = 880f, B5 = 987.77f;
    private const float C6 = 1046.5f, D6 = 1174.66f, E6 = 1318.51f, Fs6 = 1479.98f, G6 = 1567.98f, A6 = 1760f, B6 = 1975.53f;
    private const float C7 = 2093f, D7 = 2349.32f, E7 = 2637.02f, G7 = 3135.96f;

    /// <summary>
    /// In each entry the latest layer ends no later than the effect's length, as in
    /// sfx_ui_select_play, where 0.08 + 0.37 = 0.45. Mix stops writing at the end of its buffer, so
    /// a layer that runs past it loses its release; lengthen the effect along with the layer. Noise
    /// calls on one Mix draw from a single running generator, so reordering them changes the
    /// samples. Chime skips partials at or above rate / 2.2: at 22050 Hz, E7 would lose its 4.2
    /// partial, about 11075 Hz.
    /// </summary>
    public static IEnumerable<SoundRecipe> All() =>
    [
        Effect("sfx_ui_select", 0.09f, m => m
            .Note(0, 0.09f, 1500, 850, Wave.Sine, 0.8f, attack: 0.001f, decay: 0.025f)
            .Noise(0, 0.008f, 4000, 4000, 0.3f)),

        Effect("sfx_ui_select_play", 0.45f, m => m
            .Chime(0, 0.3f, E6, 0.6f, decay: 0.12f)
            .Chime(0.08f, 0.37f, A6, 0.7f, decay: 0.15f)
            .Note(0.08f, 0.3f, A5, A5, Wave.Triangle, 0.25f, decay: 0.1f)),

        Effect("sfx_diamond", 0.6f, m => m
            .Chime(0, 0.3f, C7, 0.5f, decay: 0.08f)
            .Chime(0.05f, 0.3f, E7, 0.5f, decay: 0.08f)
            .Chime(0.1f, 0.3f, G7, 0.5f, decay: 0.09f)
            .Chime(0.15f, 0.45f, C7 * 2, 0.45f, decay: 0.14f)
            .Noise(0, 0.5f, 7000, 9000, 0.06f, attack: 0.05f, decay: 0.15f, q: 3)),

        Effect("sfx_win", 1.8f, m => Fanfare(m, [C5, E5, G5], C6, [C5, E5, G5, C6], 0.12f, 1.8f)),

        Effect("sfx_lose", 1.3f, m => m
            .Note(0, 0.26f, G4, G4, Wave.Brass, 0.45f, attack: 0.02f, release: 0.06f)
            .Note(0.27f, 0.26f, F4 * 1.06f, F4 * 1.06f, Wave.Brass, 0.45f, attack: 0.02f, release: 0.06f)
            .Note(0.54f, 0.26f, F4, F4, Wave.Brass, 0.45f, attack: 0.02f, release: 0.06f)
            .Note(0.81f, 0.49f, E4, E4 * 0.97f, Wave.Brass, 0.45f, attack: 0.02f, release: 0.25f, vibrato: 0.012f)),

        Effect("sfx_revive", 1.0f, m => m
            .Noise(0, 0.55f, 300, 3000, 0.5f, attack: 0.25f, release: 0.2f, q: 2)
            .Note(0, 0.55f, 220, 660, Wave.Sine, 0.25f, attack: 0.2f, release: 0.15f)
            .Chime(0.45f, 0.55f, G5, 0.5f, decay: 0.3f)
            .Chime(0.45f, 0.55f, B5, 0.4f, decay: 0.3f)
            .Chime(0.45f, 0.55f, D6, 0.4f, decay: 0.3f)),

        Effect("sfx_challenge_win", 2.0f, m => Fanfare(m, [G4, C5, E5, G5, E5], G5, [G4, C5, E5, G5], 0.1f, 2.0f)),

        Effect("sfx_cup", 1.4f, m => m
            .Note(0, 1.4f, C4, C4, Wave.Triangle, 0.3f, attack: 0.005f, decay: 0.5f, release: 0.3f)
            .Chime(0, 1.4f, C6, 0.5f, decay: 0.45f)
            .Chime(0.03f, 1.37f, E6, 0.4f, decay: 0.45f)
            .Chime(0.06f, 1.34f, G6, 0.4f, decay: 0.45f)
            .Chime(0.3f, 0.5f, C7, 0.25f, decay: 0.1f)
            .Chime(0.42f, 0.5f, E7, 0.2f, decay: 0.1f)
            .Chime(0.54f, 0.6f, G7, 0.18f, decay: 0.12f)),

        Effect("sfx_ui_shop", 0.5f, m => m
            .Noise(0, 0.02f, 5000, 3000, 0.6f, decay: 0.006f)
            .Chime(0.05f, 0.45f, B6, 0.5f, decay: 0.12f)
            .Chime(0.12f, 0.38f, E7, 0.55f, decay: 0.16f)),

        Effect("sfx_item_hint", 0.6f, m => m
            .Chime(0, 0.3f, D6, 0.45f, decay: 0.1f)
            .Chime(0.06f, 0.3f, Fs6, 0.45f, decay: 0.1f)
            .Chime(0.12f, 0.3f, A6, 0.45f, decay: 0.12f)
            .Chime(0.18f, 0.42f, D7, 0.45f, decay: 0.18f)),

        Effect("sfx_item_return", 0.4f, m => m
            .Noise(0, 0.35f, 3500, 500, 0.6f, attack: 0.03f, release: 0.1f, q: 2.5f)
            .Note(0, 0.3f, 1100, 330, Wave.Triangle, 0.3f, attack: 0.01f, release: 0.08f)),

        Effect("sfx_card_arrange", 0.9f, m =>
        {
            // Created inside the delegate with a fixed seed, so composing the effect again repeats
            // the same jitter.
            var jitter = new Random(11);
            for (var i = 0; i < 12; i++)
            {
                // Starts are 65 ms apart plus up to 12 ms, so at least 53 ms separate two flicks
                // of 30 ms and they don't overlap. The last one ends by about 0.757 s, inside the
                // 0.9 s effect.
                var at = (i * 0.065f) + (jitter.NextSingle() * 0.012f);
                // The gain runs from 0.45 to 0.65. It takes the second random number of each pass,
                // so swapping the two draws would change both timing and loudness.
                Flick(m, at, 0.45f + (jitter.NextSingle() * 0.2f));
            }
        }),

        Effect("sfx_card_flip", 0.12f, m => m
            .Noise(0, 0.08f, 1200, 4500, 0.9f, attack: 0.004f, decay: 0.025f, q: 1.5f)
            .Noise(0.05f, 0.012f, 2500, 2500, 0.4f, decay: 0.004f)),

        Effect("sfx_card_move", 0.25f, m => m
            .Noise(0, 0.25f, 700, 1800, 0.7f, attack: 0.05f, release: 0.1f, q: 1.2f)),

        Effect("sfx_card_fail", 0.3f, m => m
            .Note(0, 0.12f, 220, 210, Wave.Hollow, 0.5f, attack: 0.004f, decay: 0.06f, release: 0.02f)
            .Note(0.13f, 0.16f, 175, 165, Wave.Hollow, 0.5f, attack: 0.004f, decay: 0.07f, release: 0.04f)),

        Effect("sfx_card_right", 0.14f, m => m
            .Note(0, 0.12f, 190, 90, Wave.Sine, 0.8f, attack: 0.002f, decay: 0.03f)
            .Noise(0, 0.02f, 2200, 1500, 0.5f, decay: 0.007f)),

        Effect("sfx_ace1", 0.6f, m => m
            .Chime(0, 0.6f, C6, 0.6f, decay: 0.2f)
            .Chime(0.005f, 0.595f, G6, 0.25f, decay: 0.15f)),
    ];

    private static SoundRecipe Effect(string name, float length, Action<Mix> compose) => new(Prefix + name, length, compose);

    /// <summary>A card snapped off the deck: a short bright swish with a soft knock under it.</summary>
    private static void Flick(Mix mix, float at, float gain) => mix
        .Noise(at, 0.03f, 1800, 5000, gain, attack: 0.002f, decay: 0.009f, q: 1.4f)
        .Note(at, 0.03f, 160, 110, Wave.Sine, gain * 0.4f, attack: 0.002f, decay: 0.01f);

    /// <summary>Brass notes climbing up the run, then the chord held under a bell on its top note.</summary>
    private static void Fanfare(Mix mix, float[] run, float top, float[] chord, float step, float length)
    {
        for (var i = 0; i < run.Length; i++)
        {
            // Each note fills 95% of its step, which leaves a short gap that keeps repeated or
            // neighbouring notes apart.
            mix.Note(i * step, step * 0.95f, run[i], run[i], Wave.Brass, 0.35f, attack: 0.01f, release: 0.03f);
        }

        // The chord starts where the next run note would: three notes of 0.12 s put it at 0.36 s,
        // leaving 1.44 s of sfx_win's 1.8 s. The run has to be shorter than length, or the chord
        // and the bell get no samples.
        var hold = run.Length * step;
        foreach (var pitch in chord)
        {
            // The chord notes sound at once and add up, so each is quieter than a run note: four
            // at 0.22 can reach about 0.88 times the level of a single voice at full gain.
            mix.Note(hold, length - hold, pitch, pitch, Wave.Brass, 0.22f, attack: 0.02f, decay: 0.9f, release: 0.35f, vibrato: 0.006f);
        }

        // The bell rings an octave above top, and 0.15 s later a softer one at three times top, an
        // octave and a fifth up. For C6 that is 2093 Hz, then 3139.5 Hz, close to G7. The second
        // needs 0.75 s after the run to ring out in full.
        mix.Chime(hold, length - hold, top * 2, 0.35f, decay: 0.35f)
            .Chime(hold + 0.15f, 0.6f, top * 3, 0.15f, decay: 0.15f);
    }
}
