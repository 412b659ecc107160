using Solitaire.Engine;

namespace Solitaire;

/// <summary>
/// The message line: one message at a time, shown for 1.5 s and faded out over 0.5 s. A message asked for
/// meanwhile is dropped, unless it is a notice that must be seen: that one waits its turn.
/// </summary>
public sealed class Toast : Component
{
    private const float ShowSeconds = 1.5f;
    private const float FadeSeconds = 0.5f;

    /// <summary>The message label; hidden while no message shows.</summary>
    public TextLabel txtMess = null!;

    /// <summary>Fades the message line as a whole, its text and its strip.</summary>
    public GroupAlpha fader = null!;

    /// <summary>The completion action of the message that is showing.</summary>
    public Action? callback;

    private readonly Queue<(string Mess, Action? Callback)> waiting = new();

    private bool IsShowing => txtMess.Owner.ActiveSelf;

    /// <summary>Shows the message now, or after the messages before it; it is never dropped.</summary>
    public void ShowQueued(string mess, Action? callback)
    {
        if (IsShowing)
            waiting.Enqueue((mess, callback));
        else
            Show(mess, callback);
    }

    /// <summary>Shows the message, then runs its action once it has faded; dropped entirely while another one shows.</summary>
    public void Show(string mess, Action? callback)
    {
        if (IsShowing)
            return;
        this.callback = callback;
        txtMess.Text = mess;
        Narrator.Say(mess);
        txtMess.Owner.SetActive(true);
        Invoke(FadeOut, ShowSeconds);
    }

    private void FadeOut() => fader.DoFade(0f, FadeSeconds).OnComplete(Hide);

    private void Hide()
    {
        txtMess.Owner.SetActive(false);
        fader.Alpha = 1f;
        callback?.Invoke();
        if (!IsShowing && waiting.TryDequeue(out var next))
            Show(next.Mess, next.Callback);
    }
}
