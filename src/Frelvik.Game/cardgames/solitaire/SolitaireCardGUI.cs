using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.CardGames.Solitaires;

/// <summary>
/// One card on the solitaire table: its face or the back, and its touch. A press lifts it nearer
/// the viewer and it follows the pointer (the cards above it in its pile come along); a release
/// within <see cref="timeTrashHold"/> seconds of the press is a tap (<see cref="OnCardPressed"/>),
/// later it is a drop (<see cref="OnCardDropped"/>) tested at the card's four corners. Either way
/// the card goes back where it was taken from; the game then moves it. Main thread only.
/// </summary>
public sealed class SolitaireCardGUI : Component, IPointerHandler
{
    public const float LIFT = 4.1f;

    private double pressedAt;
    private Vector2 grabbedAt;
    private List<(SceneObject Card, Vector3 From)> carried = [];
    private bool pressed;
    private bool dragged;

    public SolitaireCard? m_SolitaireCard { get; private set; }

    public SpriteView? m_Sprite { get; set; }

    public Collider? m_cardButton { get; set; }

    public string m_BackSideSprite { get; set; } = SolitaireCard.BACK_SPRITE;

    public float timeTrashHold { get; set; } = 0.3f;

    /// <summary>The views of the cards that travel with this one when it is dragged (those above it in its pile).</summary>
    public Func<SolitaireCard, IReadOnlyList<SolitaireCardGUI>>? RunOf { get; set; }

    /// <summary>Where the card lay when it was pressed.</summary>
    public Vector3 m_initialPosition { get; private set; }

    /// <summary>Where it was let go after a drag.</summary>
    public Vector3 m_droppedPosition { get; private set; }

    public event Action<SolitaireCard>? OnCardPressed;

    public event Action<SolitaireCard, IReadOnlyList<Vector2>>? OnCardDropped;

    public void initCard(SolitaireCard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        m_SolitaireCard = card;
        ShowFace();
    }

    /// <summary>Shows the face or the back as the card lies.</summary>
    public void ShowFace() => m_Sprite?.Sprite = m_SolitaireCard is { IsCardShown: true } card ? card.SpriteName : m_BackSideSprite;

    public void setCardActive(bool status)
    {
        if (m_cardButton != null)
        {
            m_cardButton.Enabled = status;
        }
    }

    public bool IsTouchable => m_cardButton?.Enabled ?? false;

    /// <summary>The corners of the card at <paramref name="at"/>: top right, top left, bottom right, bottom left.</summary>
    public static Vector2[] Corners(Vector3 at)
    {
        var (w, h) = (SolitaireArt.CardSize.X / 2f, SolitaireArt.CardSize.Y / 2f);
        return [new(at.X + w, at.Y + h), new(at.X - w, at.Y + h), new(at.X + w, at.Y - h), new(at.X - w, at.Y - h)];
    }

    void IPointerHandler.OnPointerDown(PointerEvent e)
    {
        if (m_SolitaireCard == null || !IsTouchable)
        {
            return;
        }

        pressed = true;
        dragged = false;
        pressedAt = Engine.Time.UnscaledTime;
        grabbedAt = e.WorldPosition;
        m_initialPosition = Object.Position;
        carried = [(Object, Object.Position), .. (RunOf?.Invoke(m_SolitaireCard) ?? []).Select(v => (v.Object, v.Object.Position))];
        var lift = 0;
        foreach (var (lifted, from) in carried)
        {
            lifted.Position = new Vector3(from.X, from.Y, from.Z - LIFT);
            lifted.SortingOrder = 900 + lift++;
        }
    }

    void IPointerHandler.OnPointerDrag(PointerEvent e)
    {
        if (!pressed)
        {
            return;
        }

        dragged = true;
        var delta = e.WorldPosition - grabbedAt;
        foreach (var (lifted, from) in carried)
        {
            lifted.Position = new Vector3(from.X + delta.X, from.Y + delta.Y, from.Z - LIFT);
        }
    }

    void IPointerHandler.OnPointerUp(PointerEvent e)
    {
        if (!pressed || m_SolitaireCard is not { } card)
        {
            return;
        }

        pressed = false;
        var held = Engine.Time.UnscaledTime - pressedAt;
        m_droppedPosition = Object.Position;
        foreach (var (moved, from) in carried)
        {
            moved.Position = from;
        }

        carried = [];
        if (held > timeTrashHold && dragged)
        {
            OnCardDropped?.Invoke(card, Corners(m_droppedPosition));
        }
        else
        {
            OnCardPressed?.Invoke(card);
        }
    }

    void IPointerHandler.OnPointerClick(PointerEvent e)
    {
    }

    protected override void OnCreated()
    {
        m_Sprite ??= Object.Get<SpriteView>();
        m_cardButton ??= Object.Get<Collider>();
    }
}
