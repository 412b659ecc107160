using System.Numerics;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>
/// The on-screen card: shows its face or back, turns over, flies, lifts with a shadow while dragged,
/// shakes when a tap finds no move, and reports pointer down, drag, up and right clicks to the match.
/// </summary>
public sealed class CardItem : Component, IPointerDownHandler, IPointerUpHandler, IPointerRightClickHandler
{
    /// <summary>Speed of the shake, in world units a second.</summary>
    private const float RingSpeed = 2.2f;

    public Card Card = null!;
    public CardMode CardMode;
    public int Col = -1;
    public int Index = -1;

    public PictureView image = null!;
    public SceneObject shadow = null!;
    public PictureView imgShadow = null!;
    public SceneObject s_on = null!;
    public SceneObject skLight = null!;

    public Action<Card> PointerDown = null!;
    public Action<Card> PointerUp = null!;
    public Action<Card> PointerDrag = null!;
    public Action? RingCompleted;

    public bool haveMove;
    public bool isMove;
    public Vector3 startpos;

    public bool isRing;
    public int ringCount;
    public bool isRight;
    public float left;
    public float right;

    // How much taller than the card its soft shadow picture is.
    private float shadowMargin;

    /// <summary>True while the face is shown or being turned to.</summary>
    public bool IsFace { get; set; }

    protected override void Awake() => shadowMargin = imgShadow.Owner.Size.Y - Owner.Size.Y;

    public void Init(Card card, CardMode cardMode, Action<Card> pointerDown, Action<Card> pointerUp, Action<Card> pointerDrag)
    {
        SetCard(card, cardMode);
        IsFace = false;
        image.Sprite = GameManager.Instance.GetCardBack();
        PointerDown = pointerDown;
        PointerUp = pointerUp;
        PointerDrag = pointerDrag;
    }

    public void SetCard(Card card, CardMode cardMode)
    {
        Card = card;
        CardMode = cardMode;
        Owner.Name = card.CardName;
    }

    public void RefreshSpriteCard() =>
        image.Sprite = IsFace ? GameManager.Instance.GetCardFace(Card.CardId) : GameManager.Instance.GetCardBack();

    public void Selected(bool select) => skLight.SetActive(select);

    public void ActiveShadow(bool open) => shadow.SetActive(open);

    /// <summary>Lays the drag shadow under a run of <paramref name="leght"/> cards, or puts it back under the card.</summary>
    public void OpenShaDow(int leght, bool open)
    {
        var h = Owner.Size.Y;
        if (open)
        {
            shadow.Position = s_on.Position;
            shadow.SetActive(true);
            SetShadowHeight(h + h * (leght - 1) / 3.7f);
        }
        else
        {
            shadow.Position = Owner.Position;
            shadow.SetActive(false);
            SetShadowHeight(h);
        }
    }

    // The stretched shadow grows downwards from the card's top edge, as the run hangs below it.
    private void SetShadowHeight(float height)
    {
        var owner = imgShadow.Owner;
        owner.Size = new Vector2(owner.Size.X, height + shadowMargin);
        owner.LocalPosition = new Vector3(0f, -(height - Owner.Size.Y) / 2f, 0f);
    }

    public Tween MoveTaget(Vector3 taget, float time, Action? callback)
    {
        // The flight is kept in the table's coordinates: when a resized window fits the table anew, a card
        // in flight is carried along and lands on its pile's new place.
        var local = Owner.Parent is { } table ? table.InverseTransformPoint(taget) : taget;
        var tween = Owner.DoLocalMove(local, time).SetEase(Ease.OutCubic);
        if (callback != null)
            tween.OnComplete(callback);
        return tween;
    }

    public void Flip(bool isFace) => Turn(isFace, withSound: true);

    public void FlipIgnoreSound(bool isFace) => Turn(isFace, withSound: false);

    private void Turn(bool face, bool withSound)
    {
        if (IsFace == face)
            return;
        if (withSound && face)
            SoundManager.Instance.PlaySound("sfx_card_flip", false);
        IsFace = face;
        Owner.DoRotate(new Vector3(0f, 90f, 0f), 0.1f).OnComplete(() =>
        {
            image.Sprite = face ? GameManager.Instance.GetCardFace(Card.CardId) : GameManager.Instance.GetCardBack();
            Owner.DoRotate(Vector3.Zero, 0.1f);
        });
    }

    /// <summary>Starts the shake: right, left, right and back to the card's slot; the action runs at the end.</summary>
    public void EffectRing(Action? RingCallback)
    {
        RingCompleted = RingCallback;
        ringCount = 4;
        var x = Owner.Position.X;
        var step = GamePlay.Instance.Distance_Horizontal / 5f;
        left = x - step;
        right = x + step;
        isRight = true;
        Owner.Position = RestingSlot();
        isRing = true;
    }

    private Vector3 RestingSlot() => GamePlay.Instance.CardContainers[Col].GetPositionCard(Index);

    /// <summary>True when the card may not be picked up.</summary>
    public bool haveLock()
    {
        if (Col == -1)
            return true;
        if (Col is >= 0 and <= 6)
            return !IsFace;
        if (Col == 12)
            return true;
        return GamePlay.Instance.CardContainers[Col].listCards.Count != Index + 1;
    }

    /// <summary>The pointer's world position: the first touch, else the mouse.</summary>
    public Vector3 GetPos() => new(Runtime.Input.PointerPosition, 0f);

    public void OnPointerDown(PointerEvent e)
    {
        if (Col == -1 || !IsFace || GamePlay.Instance.Islock || haveLock() || haveMove)
            return;
        shadow.Position = s_on.Position;
        startpos = GetPos();
        var p = Owner.Position;
        Owner.Position = new Vector3(p.X, p.Y + GamePlay.Instance.Distance_Vertical / 3f, 0f);
        haveMove = true;
        isMove = false;
        PointerDown(Card);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (haveMove)
        {
            haveMove = false;
            PointerUp(Card);
        }
        shadow.Position = Owner.Position;
    }

    /// <summary>A right click sends the card to its foundation.</summary>
    public void OnPointerRightClick(PointerEvent e) => GamePlay.Instance.SendToFoundation(Card.CardId);

    protected override void Update()
    {
        if (haveMove)
        {
            if (!isMove)
            {
                var distance = Vector2.Distance(Runtime.Input.PointerPosition, new Vector2(startpos.X, startpos.Y));
                if (distance > GamePlay.Instance.Distance_Vertical / 3f)
                    isMove = true;
            }
            if (isMove)
                PointerDrag(Card);
        }
        if (isRing && !haveMove)
            Ring(Runtime.DeltaTime);
    }

    private void Ring(float dt)
    {
        var p = Owner.Position;
        if (ringCount >= 2)
        {
            var x = p.X + (isRight ? 1f : -1f) * RingSpeed * dt;
            if (isRight && x > right)
            {
                isRight = false;
                ringCount--;
            }
            else if (!isRight && x < left)
            {
                isRight = true;
                ringCount--;
            }
            Owner.Position = new Vector3(x, p.Y, p.Z);
            return;
        }
        if (ringCount == 1)
        {
            var slot = RestingSlot();
            var here = new Vector2(p.X, p.Y);
            var target = new Vector2(slot.X, slot.Y);
            var toSlot = target - here;
            var distance = toSlot.Length();
            var step = RingSpeed * dt;
            here = distance <= step ? target : here + toSlot / distance * step;
            Owner.Position = new Vector3(here, 0f);
            if (Vector2.Distance(here, target) >= 0.05f)
                return;
            Owner.Position = slot;
            var completed = RingCompleted;
            isRing = false;
            ringCount = 0;
            completed?.Invoke();
            return;
        }
        isRing = false;
        ringCount = 0;
    }
}
