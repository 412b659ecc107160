/*
 * Synthesizes the sound effects and measures the samples. The effects array is the expected list:
 * it feeds the theory through Names and is compared with the paths that Sounds offers, so a new
 * effect must be added here as well. Loudness is judged twice, by the peak and by
 * LoudestTwentieth, because a short click can have a high peak and still sound quiet.
 */
using Solitaire.Art;

namespace Solitaire.Tests.Art;

public class SoundTests
{
    private const int Rate = 44100;

    private static readonly string[] effects =
    [
        "sfx_ui_select", "sfx_ui_select_play", "sfx_diamond", "sfx_win", "sfx_lose", "sfx_revive",
        "sfx_challenge_win", "sfx_cup", "sfx_ui_shop", "sfx_item_hint", "sfx_item_return", "sfx_card_arrange",
        "sfx_card_flip", "sfx_card_move", "sfx_card_fail", "sfx_card_right", "sfx_ace1",
    ];

    public static TheoryData<string> Names() => [.. effects];

    [Theory]
    [MemberData(nameof(Names))]
    public void EachEffectIsShortCleanAndOfEvenLoudness(string name)
    {
        var recipe = Sounds.Find("Sounds/" + name);
        Assert.NotNull(recipe);

        var samples = recipe.Synthesize(Rate);

        Assert.InRange(recipe.Length, 0.05f, 2.5f);
        // The sample count comes from the length in seconds: 0.05 s at 44100 gives 2205.
        Assert.Equal((int)MathF.Round(recipe.Length * Rate), samples.Length);
        // A sound that starts or stops away from zero clicks, so both ends must be near silence,
        // the outermost samples within 30 of 32767.
        Assert.All(samples.Take(4).Concat(samples.TakeLast(4)), s => Assert.InRange(s, -200, 200));
        Assert.InRange(Math.Abs((int)samples[0]), 0, 30);
        Assert.InRange(Math.Abs((int)samples[^1]), 0, 30);
        // The cast to int comes before Abs because the absolute value of -32768 does not fit in a
        // short and would throw.
        Assert.InRange(samples.Max(s => Math.Abs((int)s)) / 32767.0, 0.25, 0.9);
        Assert.InRange(LoudestTwentieth(samples), 0.1, 0.22);
    }

    /// <summary>
    /// Sorting both sides makes the order irrelevant, while a missing, extra or doubled path still
    /// fails.
    /// </summary>
    [Fact]
    public void ThereAreExactlyTheSeventeenEffects() =>
        Assert.Equal(effects.Select(name => "Sounds/" + name).Order(), Sounds.AllPaths.Order());

    [Fact]
    public void SynthesisIsRepeatableAndFollowsTheSampleRate()
    {
        var recipe = Sounds.Find("Sounds/sfx_card_arrange")!;

        Assert.Equal(recipe.Synthesize(Rate), recipe.Synthesize(Rate));
        Assert.Equal((int)MathF.Round(recipe.Length * 22050), recipe.Synthesize(22050).Length);
        // A rate of zero gives an empty array, not an exception.
        Assert.Empty(recipe.Synthesize(0));
    }

    [Theory]
    [InlineData("Sounds/sfx_unknown")]
    [InlineData("sfx_card_flip")]
    [InlineData("Sounds/")]
    [InlineData("CardBacks/0")]
    [InlineData(null)]
    public void AnUnknownPathHasNoSound(string? path) => Assert.Null(Sounds.Find(path!));

    /// <summary>RMS of the loudest 50 ms, relative to full scale.</summary>
    private static double LoudestTwentieth(short[] samples)
    {
        // 44100 / 20 = 2205 samples, which is 50 ms.
        var window = Rate / 20;
        double sum = 0, loudest = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            // A running sum of squares: each step adds the new sample and, once the window is
            // full, drops the one that leaves it, so the clip is walked once.
            sum += (double)samples[i] * samples[i];
            if (i >= window)
            {
                sum -= (double)samples[i - window] * samples[i - window];
            }

            loudest = Math.Max(loudest, sum);
        }

        // A clip shorter than the window is averaged over its own length, as its sum never covered
        // more.
        return Math.Sqrt(loudest / Math.Min(window, samples.Length)) / 32767.0;
    }
}
