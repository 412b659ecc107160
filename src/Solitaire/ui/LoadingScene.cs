using System.Collections;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>The loading screen: fills its bar over a fixed number of frames, then opens the home scene.</summary>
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
