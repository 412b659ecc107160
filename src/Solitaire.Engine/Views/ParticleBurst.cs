using System.Numerics;

namespace Solitaire.Engine;

/// <summary>Throws a burst of small pictures from its object's position; directions come from the cosmetic random source.</summary>
public sealed class ParticleBurst : View
{
    private Particle[] particles = Array.Empty<Particle>();
    private int alive;

    public Sprite? Sprite { get; set; }

    /// <summary>Particle size in world units at birth and at death.</summary>
    public float StartSize { get; set; } = 0.12f;
    public float EndSize { get; set; } = 0.04f;

    public float MinSpeed { get; set; } = 1f;
    public float MaxSpeed { get; set; } = 3f;
    public float MinLife { get; set; } = 0.6f;
    public float MaxLife { get; set; } = 1.2f;
    public Vector2 Gravity { get; set; } = new(0f, -4f);

    /// <summary>Colours picked at random per particle; white when empty.</summary>
    public Color[] Palette { get; set; } = Array.Empty<Color>();

    public ReadOnlySpan<Particle> Alive => particles.AsSpan(0, alive);

    /// <summary>The palette colour of the particle at the given index of <see cref="Alive"/>.</summary>
    public Color ColorOf(int index) => Palette.Length == 0 ? Color : Palette[index % Palette.Length];

    public bool IsPlaying => alive > 0;

    public void Emit(int count)
    {
        var random = Runtime.Platform.CosmeticRandom;
        if (particles.Length < alive + count)
            Array.Resize(ref particles, alive + count);
        var origin = new Vector2(Owner.Position.X, Owner.Position.Y);
        for (var i = 0; i < count; i++)
        {
            var angle = Unit(random) * MathF.Tau;
            var speed = MinSpeed + (MaxSpeed - MinSpeed) * Unit(random);
            particles[alive++] = new Particle
            {
                Position = origin,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Life = MinLife + (MaxLife - MinLife) * Unit(random),
                Spin = (Unit(random) - 0.5f) * 720f,
            };
        }
        MarkChanged();
    }

    private static float Unit(IRandomSource random) => random.R(0, 10000) / 10000f;

    protected internal override void Update()
    {
        if (alive == 0)
            return;
        var dt = Runtime.DeltaTime;
        var kept = 0;
        for (var i = 0; i < alive; i++)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
                continue;
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            particles[kept++] = p;
        }
        alive = kept;
        MarkChanged();
    }
}
