using System.Collections;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>The panel over a fully completed month that offers its cup; the calendar's claim button grants it.</summary>
public sealed class PanelClaim : Component
{
    private const int SparksPerBurst = 6;
    private const float BurstSeconds = 0.2f;

    public SceneObject Container = null!;
    public ParticleBurst ParticleLeft = null!;
    public ParticleBurst ParticleRight = null!;

    private Routine? sparks;

    protected override void Start() => ReSize(Container);

    // The sparks keep rising while the panel shows: the first ones are thrown while the calendar still slides in.
    protected override void OnEnable()
    {
        StopCoroutine(sparks);
        sparks = StartCoroutine(Sparks());
    }

    protected override void OnDisable()
    {
        StopCoroutine(sparks);
        sparks = null;
    }

    private IEnumerator Sparks()
    {
        while (Owner.ActiveInHierarchy)
        {
            ParticleLeft.Emit(SparksPerBurst);
            ParticleRight.Emit(SparksPerBurst);
            yield return new WaitForSeconds(BurstSeconds);
        }
    }

    /// <summary>Shrinks the panel as popups shrink on screens taller than 16:9.</summary>
    public float ReSize(SceneObject gameObject) => ScreenShape.FitBelow(Runtime, gameObject, GameConfig.ReSize_Rate);
}
