using Solitaire.Engine;

namespace Solitaire;

/// <summary>The panel over a fully completed month that offers its cup; the calendar's claim button grants it.</summary>
public sealed class PanelClaim : Component
{
    private const int SparkCount = 40;

    public SceneObject Container = null!;
    public ParticleBurst ParticleLeft = null!;
    public ParticleBurst ParticleRight = null!;

    protected override void Start() => ReSize(Container);

    protected override void OnEnable()
    {
        ParticleLeft.Emit(SparkCount);
        ParticleRight.Emit(SparkCount);
    }

    /// <summary>Shrinks the panel as popups shrink on screens taller than 16:9.</summary>
    public float ReSize(SceneObject gameObject) => ScreenShape.FitBelow(Runtime, gameObject, GameConfig.ReSize_Rate);
}
