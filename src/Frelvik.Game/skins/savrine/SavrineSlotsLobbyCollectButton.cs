using System.Numerics;
using Frelvik.Game.Skins.Common;
using Frelvik.Game.Skins.Yaltor.Machines;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Savrine;

/// <summary>
/// The Savrine timed-collect button: a press (down) plays its collect animation and shakes the
/// menu; the press reaches the lobby only when the animation reaches its event
/// (<see cref="onOpenMouth"/>). While the animation runs, and after the one collect of a ready
/// state, further presses are ignored. Loop thread only.
/// </summary>
public sealed class SavrineSlotsLobbyCollectButton : Component, IStripCollectButton
{
    public const string COLLECT_STATE = "Collect";
    public const string OPEN_MOUTH_EVENT = "onOpenMouth";
    public const float SHAKE_SECONDS = 2f;
    public static readonly Vector3 ShakeMagnitude = new(1f, 2f, 0f);

    private bool bound;
    private bool animating;
    private bool collectedThisState;
    private bool? shownState;

    public UiButton? button { get; set; }

    public TextLabel? timeText { get; set; }

    public Action? OnCollectPress { get; set; }

    public SceneObject? enableCollectObject { get; set; }

    public SceneObject? disableCollectObject { get; set; }

    public Animator? m_Animator { get; set; }

    /// <summary>The object that shakes on a press.</summary>
    public SceneObject? m_Menu { get; set; }

    public SoundClip? collectSound { get; set; }

    /// <summary>A point set in the template where the coin shower starts.</summary>
    public SceneObject? shootCoinsStart { get; set; }

    public Vector3 shootCoinsStartPos => shootCoinsStart?.Position ?? Object.Position;

    public UiButton? CollectUiButton => button;

    /// <summary>True from the press until the animation's event.</summary>
    public bool isAnimating => animating;

    public void Display(bool canCollect, string newTimeString)
    {
        buttonState(canCollect);
        if (!canCollect)
        {
            timeText?.Text = newTimeString ?? string.Empty;
        }
    }

    /// <summary>Shows the ready or the waiting look; a new ready state rewinds the animation and takes one collect.</summary>
    public void buttonState(bool canCollect)
    {
        enableCollectObject?.SetActive(canCollect);
        disableCollectObject?.SetActive(!canCollect);
        if (canCollect && shownState != true && !animating)
        {
            collectedThisState = false;
            Rewind();
        }

        shownState = canCollect;
    }

    public void setEnabled(bool isEnabled) => button?.Enabled = isEnabled;

    /// <summary>The animation's event: the sound, then the press reaches the lobby.</summary>
    public void onOpenMouth()
    {
        if (!animating)
        {
            return;
        }

        animating = false;
        if (collectSound != null)
        {
            SoundManager.Slot.ValueOrNull?.playEffect(collectSound);
        }

        OnCollectPress?.Invoke();
    }

    protected override void OnCreated()
    {
        m_Animator?.Speed = 0f;
        if (button != null && !bound)
        {
            bound = true;
            button.Pressed += CollectStep;
        }

        m_Animator?.AddEventHandler(OPEN_MOUTH_EVENT, onOpenMouth);
    }

    protected override void OnDestroyed()
    {
        if (bound && button != null)
        {
            button.Pressed -= CollectStep;
        }

        m_Animator?.RemoveEventHandler(OPEN_MOUTH_EVENT, onOpenMouth);
    }

    private void Rewind()
    {
        if (m_Animator is { } animator && animator.Layers.Count > 0 && animator.Layers[0].FindState(COLLECT_STATE) != null)
        {
            animator.Play(COLLECT_STATE);
        }

        m_Animator?.Speed = 0f;
    }

    private void CollectStep(UiButton pressed)
    {
        if (!pressed.Enabled || animating || collectedThisState)
        {
            return;
        }

        animating = true;
        collectedThisState = true;
        m_Animator?.Speed = 1f;
        if (m_Menu != null)
        {
            new Tween(m_Menu, SHAKE_SECONDS).Add(new CosmeticShakeProperty(ShakeMagnitude)).Play();
        }

        // without an animation there is no event to wait for
        if (m_Animator == null)
        {
            onOpenMouth();
        }
    }
}
