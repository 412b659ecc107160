using System.Numerics;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>Recycles the hint's ghost cards, so that no object is made while a hint repeats.</summary>
public sealed class PoolManager : Component
{
    public const string TemplatePath = "Items/CardItemMove";

    /// <summary>The pool of the loaded game scene.</summary>
    public static PoolManager Instance { get; private set; } = null!;

    /// <summary>Every ghost made so far, in the order made; inactive ones are idle.</summary>
    public List<SceneObject> ItemMovePools = new();

    protected override void Awake() => Instance = this;

    protected override void Start() => InitItemMove(2, Owner);

    /// <summary>The first idle ghost, moved under the parent; the pool grows by one when all are in use.</summary>
    public CardItemMove GetItemMove(SceneObject parent)
    {
        foreach (var ghost in ItemMovePools)
        {
            if (ghost.ActiveSelf)
                continue;
            ghost.SetParent(parent, worldPositionStays: false);
            return ghost.GetComponent<CardItemMove>()!;
        }
        return InitItemMove(1, parent);
    }

    /// <summary>Makes idle ghosts under the parent and returns the last ghost of the pool.</summary>
    public CardItemMove InitItemMove(int originCount, SceneObject parent)
    {
        for (var i = 0; i < originCount; i++)
        {
            var ghost = Runtime.Templates.Instantiate(TemplatePath, parent);
            ghost.LocalPosition = Vector3.Zero;
            ghost.LocalEulerAngles = Vector3.Zero;
            ghost.SetActive(false);
            ItemMovePools.Add(ghost);
        }
        return ItemMovePools[^1].GetComponent<CardItemMove>()!;
    }

    public void ReFreshPools()
    {
        foreach (var ghost in ItemMovePools)
            ghost.SetActive(false);
    }
}
