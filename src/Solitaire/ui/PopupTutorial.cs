using System.Numerics;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>
/// How to play, in pages the player steps through with one button. Finishing it, or closing it early,
/// on the first run ends the first run and starts the first match; otherwise it just hides.
/// </summary>
public sealed class PopupTutorial : Component
{
    /// <summary>Seconds a page takes to leave, and the next one to arrive.</summary>
    private const float SlideTime = 0.2f;

    // Half a page and a little air: a page parked this far beyond the screen's edge is out of sight.
    private static readonly float PageReach = PopupBuilders.MediumPanel.X / 2f + 0.2f;

    /// <summary>The pages, in order.</summary>
    public SceneObject[] gameObjects = [];

    /// <summary>The page indicator, one per page.</summary>
    public Toggle[] toggles = [];

    /// <summary>Where waiting pages stand, off screen on the incoming side.</summary>
    public SceneObject posStart = null!;

    /// <summary>Where finished pages go, off screen on the outgoing side.</summary>
    public SceneObject posEnd = null!;

    public Button btnNext = null!;

    /// <summary>Leaves the tutorial from any page, as finishing it does.</summary>
    public Button btnClose = null!;
    public SceneObject Container = null!;

    /// <summary>The page shown.</summary>
    public int Index;

    private Action? closed;

    private LocalizedText NextLabel => btnNext.Owner.GetComponentsInChildren<LocalizedText>()[0];

    /// <summary>Where the page being read stands: the horizontal centre, at the height of the waiting pages.</summary>
    private Vector3 Centre => posStart.Position with { X = 0f };

    protected override void Awake()
    {
        btnNext.AddListener(ChangeIndex);
        btnClose.AddListener(OnClose);
    }

    protected override void Start() => ScreenShape.FitBelow(Runtime, Container, GameConfig.ReSize_Rate);

    /// <summary>Opens at the first page; <paramref name="onClosed"/> runs when it hides again.</summary>
    public void Show(Action? onClosed = null)
    {
        closed = onClosed;
        Index = 0;
        NextLabel.Text = Texts.TutorialNext;
        ParkBesideTheScreen();
        for (var i = 0; i < gameObjects.Length; i++)
        {
            // A slide left over from the last time must not carry a page off after the reset.
            gameObjects[i].DoKill();
            gameObjects[i].Position = i == 0 ? Centre : posStart.Position;
        }
        ShowIndicator();
        Owner.SetActive(true);
    }

    /// <summary>The next page; past the last one, the tutorial ends.</summary>
    public void ChangeIndex()
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        var old = Index;
        Index = old + 1;
        if (Index >= gameObjects.Length)
        {
            Finish();
            return;
        }
        // The page that arrives is the one of the latest press, so quick presses may skip a page.
        ParkBesideTheScreen();
        gameObjects[old].DoMove(posEnd.Position, SlideTime).SetEase(Ease.OutCubic)
            .OnComplete(() =>
            {
                // Pressed past the last page meanwhile: the tutorial has ended and no page arrives.
                if (Index < gameObjects.Length)
                    gameObjects[Index].DoMove(Centre, SlideTime).SetEase(Ease.OutCubic);
            });
        ShowIndicator();
        if (Index == gameObjects.Length - 1)
            NextLabel.Text = Texts.TutorialDone;
    }

    /// <summary>Leaves before the last page.</summary>
    public void OnClose()
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        Finish();
    }

    private void Finish()
    {
        if (LocalStore.IsFirst())
        {
            LocalStore.ChangeFirst();
            Runtime.LoadScene(SceneNames.GamePlay);
            return;
        }
        Owner.SetActive(false);
        closed?.Invoke();
    }

    /// <summary>Waiting and finished pages stand beside the screen, however wide the window is now.</summary>
    private void ParkBesideTheScreen()
    {
        var x = MathF.Max(TutorialBuilder.OffStage, (Runtime.WorldWidth / 2f + PageReach) / Container.LocalScale.X);
        posStart.LocalPosition = posStart.LocalPosition with { X = x };
        posEnd.LocalPosition = posEnd.LocalPosition with { X = -x };
    }

    private void ShowIndicator()
    {
        for (var i = 0; i < toggles.Length; i++)
            toggles[i].IsOn = i == Index;
    }
}
