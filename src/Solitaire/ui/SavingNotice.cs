using Solitaire.Engine;

namespace Solitaire;

/// <summary>
/// Tells the player on the message line when the store stops saving (a full disk, a read-only folder) and
/// when it saves again; a notice waits for a scene with a message line and is never dropped.
/// </summary>
public sealed class SavingNotice : Component
{
    private readonly Queue<GameText> waiting = new();
    private bool failing;

    protected override void Update()
    {
        var now = Runtime.Platform.Store.SaveFails;
        if (now != failing)
        {
            failing = now;
            waiting.Enqueue(now ? Texts.SavingFails : Texts.SavingWorks);
        }
        if (waiting.Count == 0 || MessageLine() is not { } line)
            return;
        while (waiting.TryDequeue(out var notice))
            line.ShowQueued(notice.Value, null);
    }

    private Toast? MessageLine() =>
        Runtime.ActiveScene?.Roots.SelectMany(root => root.GetComponentsInChildren<Toast>()).FirstOrDefault(t => t.Owner.ActiveInHierarchy);
}
