namespace Solitaire.Art.Audio;

/// <summary>A mono mixing buffer that notes, chimes and noise bursts are added into, in seconds and hertz.</summary>
internal sealed class Mix
{
    private readonly float[] samples;
    private readonly int rate;
    private uint noiseState;

    public Mix(float seconds, int sampleRate, uint seed = 0x9E3779B9u)
    {
        rate = sampleRate;
        samples = new float[Math.Max(1, (int)MathF.Round(seconds * sampleRate))];
        noiseState = seed | 1;
    }

    public float[] Samples => samples;

    /// <summary>A note gliding exponentially from one pitch to another under an attack, decay and release envelope;
    /// decay is the time constant of an exponential fall (infinity holds the level).</summary>
    public Mix Note(float at, float length, float from, float to, Wave wave, float gain,
        float attack = 0.005f, float decay = float.PositiveInfinity, float release = 0.03f, float vibrato = 0)
    {
        var phase = 0.0;
        Span(at, length, (i, t) =>
        {
            var glide = from * MathF.Pow(to / from, t / length);
            var wobble = vibrato > 0 ? 1 + (vibrato * MathF.Sin(MathF.Tau * 5.5f * t) * MathF.Min(1, t / 0.15f)) : 1;
            phase += glide * wobble / rate;
            samples[i] += gain * Envelope(t, length, attack, decay, release) * Oscillate(wave, phase, glide);
        });
        return this;
    }

    /// <summary>A bell-like chime: a sine with a few overtones that die away faster than the fundamental.</summary>
    public Mix Chime(float at, float length, float pitch, float gain, float decay = 0.25f)
    {
        (float Ratio, float Level, float Decay)[] partials = [(1, 1, 1), (2, 0.35f, 0.5f), (3, 0.15f, 0.3f), (4.2f, 0.08f, 0.2f)];
        foreach (var (ratio, level, fade) in partials)
        {
            if (pitch * ratio < rate / 2.2f)
            {
                Note(at, length, pitch * ratio, pitch * ratio, Wave.Sine, gain * level, attack: 0.002f, decay: decay * fade, release: 0.02f);
            }
        }

        return this;
    }

    /// <summary>A burst of noise through a band-pass filter whose centre glides from one frequency to another.</summary>
    public Mix Noise(float at, float length, float from, float to, float gain,
        float attack = 0.002f, float decay = float.PositiveInfinity, float release = 0.01f, float q = 1.2f)
    {
        float low = 0, band = 0;
        Span(at, length, (i, t) =>
        {
            var centre = from * MathF.Pow(to / from, t / length);
            var f = 2 * MathF.Sin(MathF.PI * MathF.Min(centre, rate / 6f) / rate);
            var white = NextNoise();
            low += f * band;
            var high = white - low - (band / q);
            band += f * high;
            samples[i] += gain * Envelope(t, length, attack, decay, release) * band;
        });
        return this;
    }

    private void Span(float at, float length, Action<int, float> sample)
    {
        var start = (int)(at * rate);
        var count = (int)(length * rate);
        for (var n = 0; n < count && start + n < samples.Length; n++)
        {
            sample(start + n, n / (float)rate);
        }
    }

    private static float Envelope(float t, float length, float attack, float decay, float release)
    {
        var level = t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);
        var left = length - t;
        return left < release ? level * 0.5f * (1 - MathF.Cos(MathF.PI * left / release)) : level;
    }

    private float Oscillate(Wave wave, double phase, float pitch)
    {
        var p = (float)(phase - Math.Floor(phase));
        switch (wave)
        {
            case Wave.Triangle:
                return 4 * MathF.Abs(p - 0.5f) - 1;
            case Wave.Brass:
                var sum = 0f;
                for (var h = 1; h <= 8 && pitch * h < rate / 2.2f; h++)
                {
                    sum += MathF.Sin(MathF.Tau * h * p) / h;
                }

                return sum * 0.6f;
            case Wave.Hollow:
                return MathF.Tanh(2.5f * MathF.Sin(MathF.Tau * p)) * 0.8f;
            default:
                return MathF.Sin(MathF.Tau * p);
        }
    }

    /// <summary>Deterministic white noise in [-1, 1] (xorshift), so every synthesis gives the same sound.</summary>
    private float NextNoise()
    {
        noiseState ^= noiseState << 13;
        noiseState ^= noiseState >> 17;
        noiseState ^= noiseState << 5;
        return (noiseState / (float)uint.MaxValue * 2) - 1;
    }
}
