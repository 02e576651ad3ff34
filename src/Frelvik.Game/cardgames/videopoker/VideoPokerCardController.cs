using System.Collections;
using System.Numerics;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CardGames.VideoPoker;

/// <summary>
/// One card slot of the video poker table (five on the table, five on each pay table): shows a
/// face or the back, turns cards over (the slot narrows to nothing in 0.1 s, the new face shows,
/// it widens back in 0.1 s), shows its hold, win and lose labels and its glow, fades a losing
/// card, and reports a tap as a hold tap or, in double-up mode, as a double-up pick, by its slot
/// index. Its routines die with it. Main thread only.
/// </summary>
public sealed class VideoPokerCardController : Component
{
    public const float HALF_FLIP_SECONDS = 0.1f;

    private bool fading;
    private Vector3? restScale;

    public SceneObject? m_holdLabel { get; set; }

    public SceneObject? m_winLabel { get; set; }

    public SceneObject? m_loseLabel { get; set; }

    public SceneObject? m_glow { get; set; }

    public int m_index { get; set; }

    public bool m_isPayTable { get; set; }

    public string? m_flipCardSound { get; set; }

    public SpriteView? m_sprite { get; set; }

    public UiButton? m_button { get; set; }

    public bool m_isHold { get; private set; }

    public bool m_isHoldAvailible { get; private set; }

    public bool m_isDoubleUp { get; set; }

    /// <summary>The card shown (the back when face down).</summary>
    public VideoPokerCard Card { get; private set; } = VideoPokerCard.Back;

    /// <summary>True while a flip runs.</summary>
    public bool IsFlipping { get; private set; }

    public event Action<int>? m_NotifyHold;

    public event Action<int>? m_NotifyDoubleUp;

    public void registerToNotifyHold(Action<int> func) => m_NotifyHold += func;

    public void unregisterToNotifyHold(Action<int> func) => m_NotifyHold -= func;

    public void registerToNotifyDoubleUp(Action<int> func) => m_NotifyDoubleUp += func;

    public void unregisterToNotifyDoubleUp(Action<int> func) => m_NotifyDoubleUp -= func;

    /// <summary>Shows or hides the hold label, only while holding is allowed.</summary>
    public void setHold(bool toHold)
    {
        if (!m_isHoldAvailible)
        {
            return;
        }

        m_isHold = toHold;
        m_holdLabel?.SetActive(toHold);
    }

    /// <summary>Clears the hold whatever the holding state (a new round, a double up).</summary>
    public void clearHold()
    {
        m_isHold = false;
        m_holdLabel?.SetActive(false);
    }

    public void setCanHold(bool canHold)
    {
        SetTouch(true);
        m_isHoldAvailible = canHold;
    }

    public void setGlow(bool b) => m_glow?.SetActive(b);

    public void setLose(bool b) => m_loseLabel?.SetActive(b);

    public void setWin(bool b) => m_winLabel?.SetActive(b);

    public void setDoubleUp(bool b) => m_isDoubleUp = b;

    public void setIsPayTable(bool b)
    {
        m_isPayTable = b;
        SetTouch(!b);
    }

    /// <summary>Fades the face to <paramref name="alpha"/> over <paramref name="duration"/>; taps are ignored until the fade ends.</summary>
    public void Fade(float duration, float alpha)
    {
        if (m_sprite == null)
        {
            return;
        }

        fading = true;
        Tweener.For(Engine).StopAll(m_sprite);
        new Tween(m_sprite, duration) { OnComplete = _ => fading = false }.Add(ColorProperty.Fade(alpha)).Play();
    }

    /// <summary>Stops a running fade and shows the face at full alpha.</summary>
    public void cancelAlpha()
    {
        fading = false;
        if (m_sprite != null)
        {
            Tweener.For(Engine).StopAll(m_sprite);
            m_sprite.Tint = m_sprite.Tint.WithAlpha(1f);
        }
    }

    /// <summary>The alpha of the face (1 unless faded).</summary>
    public float Alpha => m_sprite?.Tint.A ?? 1f;

    /// <summary>Turns the slot over to <paramref name="card"/>; the flip sound plays unless this is a pay-table card turning to the back.</summary>
    public void flipCard(VideoPokerCard card, bool playSound = true)
    {
        ArgumentNullException.ThrowIfNull(card);
        cancelAlpha();
        StartRoutine(Flipping(card, playSound));
    }

    /// <summary>Shows <paramref name="card"/> at once.</summary>
    public void flipCardNoAnimation(VideoPokerCard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        Card = card;
        m_sprite?.Sprite = card.SpriteName;
    }

    protected override void OnCreated()
    {
        m_sprite ??= Object.Get<SpriteView>();
        m_button ??= Object.Get<UiButton>();
        m_button?.Clicked += onClick;
        m_holdLabel?.SetActive(false);
        m_winLabel?.SetActive(false);
        m_loseLabel?.SetActive(false);
        m_glow?.SetActive(false);
    }

    protected override void OnDestroyed() => m_button?.Clicked -= onClick;

    private void onClick(UiButton button)
    {
        if (fading)
        {
            return;
        }

        if (m_isDoubleUp)
        {
            m_NotifyDoubleUp?.Invoke(m_index);
            return;
        }

        if (!m_isHoldAvailible)
        {
            return;
        }

        m_NotifyHold?.Invoke(m_index);
        setHold(!m_isHold);
    }

    private IEnumerator Flipping(VideoPokerCard card, bool playSound)
    {
        IsFlipping = true;
        // A flip that starts while another runs keeps the slot's own width, not the narrowed one.
        var scale = restScale ??= Object.LocalScale;
        if (playSound && !string.IsNullOrEmpty(m_flipCardSound) && !(m_isPayTable && card.Value == eCardValue.NONE))
        {
            SoundManager.instance?.playEffect(m_flipCardSound, string.Empty);
        }

        new Tween(Object, HALF_FLIP_SECONDS).Add(new ScaleProperty(new Vector3(0.01f * scale.X, scale.Y, scale.Z))).Play();
        yield return Wait.Seconds(HALF_FLIP_SECONDS);
        flipCardNoAnimation(card);
        new Tween(Object, HALF_FLIP_SECONDS).Add(new ScaleProperty(scale)).Play();
        yield return Wait.Seconds(HALF_FLIP_SECONDS);
        Object.LocalScale = scale;
        IsFlipping = false;
    }

    private void SetTouch(bool on)
    {
        if (m_button != null)
        {
            m_button.Enabled = on;
        }

        if (Object.Get<BoxCollider>() is { } collider)
        {
            collider.Enabled = on;
        }
    }
}
