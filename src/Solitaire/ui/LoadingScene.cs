using System.Collections;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>The loading screen: fills its bar over a fixed number of frames, then opens the home scene; a click or key fills it at once.</summary>
public sealed class LoadingScene : Component
{
    public PictureView fillImage = null!;
    public SceneObject Container = null!;

    /// <summary>Frame counter of the bar, in steps of 0.01.</summary>
    public float count;

    protected override void Start()
    {
        ScreenShape.ShrinkOnTall(Runtime, Container);
        fillImage.FillAmount = 0f;
        StartCoroutine(Loading());
    }

    private IEnumerator Loading()
    {
        while (true)
        {
            var p = count * 0.5f;
            // A player who clicks or presses a key has seen enough: the bar fills and the home screen follows.
            if (Runtime.Input.AnyPressThisFrame)
                fillImage.FillAmount = p = 1f;
            if (p >= 1f)
            {
                Runtime.LoadSceneAsync(1);
                yield break;
            }
            yield return null;
            count += 0.01f;
            fillImage.FillAmount = p;
        }
    }
}
