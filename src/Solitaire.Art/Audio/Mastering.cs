namespace Solitaire.Art.Audio;

/// <summary>Turns a mixed buffer into the shipped form: no offset, faded ends, even loudness, 16-bit.</summary>
internal static class Mastering
{
    /// <summary>Loudness target: the loudest 50 ms of every sound is brought to this RMS level.</summary>
    private const float TargetRms = 0.2f;

    /// <summary>No sample goes above this peak (about -1 dBFS).</summary>
    private const float Ceiling = 0.89f;

    private const float FadeIn = 0.003f;
    private const float FadeOut = 0.012f;

    public static short[] Finish(float[] samples, int rate)
    {
        RemoveOffset(samples, rate);
        Fade(samples, rate);
        var gain = Gain(samples, rate);
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            pcm[i] = (short)Math.Clamp(MathF.Round(samples[i] * gain * short.MaxValue), -short.MaxValue, short.MaxValue);
        }

        return pcm;
    }

    /// <summary>A gentle 20 Hz high-pass, so no sound ends away from silence.</summary>
    private static void RemoveOffset(float[] samples, int rate)
    {
        var k = MathF.Exp(-MathF.Tau * 20 / rate);
        float previousIn = 0, previousOut = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            previousOut = k * (previousOut + x - previousIn);
            previousIn = x;
            samples[i] = previousOut;
        }
    }

    /// <summary>Raised-cosine fades at both ends, so neither start nor stop clicks.</summary>
    private static void Fade(float[] samples, int rate)
    {
        var fadeIn = Math.Min(samples.Length / 2, (int)(FadeIn * rate));
        var fadeOut = Math.Min(samples.Length / 2, (int)(FadeOut * rate));
        for (var i = 0; i < fadeIn; i++)
        {
            samples[i] *= 0.5f * (1 - MathF.Cos(MathF.PI * i / fadeIn));
        }

        for (var i = 0; i < fadeOut; i++)
        {
            samples[samples.Length - 1 - i] *= 0.5f * (1 - MathF.Cos(MathF.PI * i / fadeOut));
        }
    }

    private static float Gain(float[] samples, int rate)
    {
        var peak = samples.Max(MathF.Abs);
        if (peak <= 0)
        {
            return 0;
        }

        var window = Math.Clamp(rate / 20, 1, samples.Length);
        double sum = 0, loudest = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            sum += samples[i] * samples[i];
            if (i >= window)
            {
                sum -= samples[i - window] * samples[i - window];
            }

            loudest = Math.Max(loudest, sum);
        }

        var rms = (float)Math.Sqrt(Math.Max(loudest, 0) / window);
        return Math.Min(TargetRms / rms, Ceiling / peak);
    }
}
