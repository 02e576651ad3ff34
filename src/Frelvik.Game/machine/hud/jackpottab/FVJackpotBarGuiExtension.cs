using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Hud.JackpotTab;

/// <summary>
/// The product skin's jackpot bar: a tab the player pulls out and pushes back with a tap. It moves
/// by <see cref="m_movementVector"/> in 0.5 s with its arrow turning half a turn, takes no taps while
/// moving, and after popping out goes back by itself 3 s later (or when a spin starts). Loop thread only.
/// </summary>
public sealed class FVJackpotBarGuiExtension : Component, IJackpotBarExtension
{
    public const float MOVE_SECONDS = 0.5f;
    public const float AUTO_RETRACT_SECONDS = 3f;

    public UiButton? m_JackpotTab { get; set; }

    public SceneObject? m_JackpotArrow { get; set; }

    /// <summary>Local offset from the popped-out position to the retracted one.</summary>
    public Vector3 m_movementVector { get; set; } = new(0f, 52f, 0f);

    public Tween? m_TogglePositionTween { get; private set; }

    public Tween? m_RotateArrowTween { get; private set; }

    public bool m_isJackpotShowing { get; private set; }

    public bool m_isDuringSpin { get; private set; }

    public Routine? m_WaitRoutine { get; private set; }

    public void PopOutJackpotBar()
    {
        if (m_isJackpotShowing)
        {
            return;
        }

        StopRoutine(m_WaitRoutine);
        m_WaitRoutine = null;
        m_isJackpotShowing = true;
        Move(-m_movementVector, () => m_WaitRoutine = StartRoutine(RetractLater()));
    }

    public void RetractJackpotBar()
    {
        if (!m_isJackpotShowing)
        {
            return;
        }

        m_isJackpotShowing = false;
        Move(m_movementVector, null);
    }

    public void SetIsDuringSpin(bool isDuringSpin) => m_isDuringSpin = isDuringSpin;

    /// <summary>A tap on the tab: back when out, out when back; nothing during a spin.</summary>
    public void ToggleJackpotPosition()
    {
        if (m_isDuringSpin)
        {
            return;
        }

        if (m_isJackpotShowing)
        {
            RetractJackpotBar();
        }
        else
        {
            PopOutJackpotBar();
        }
    }

    protected override void OnCreated() => m_JackpotTab?.Clicked += OnTabClicked;

    protected override void OnDestroyed()
    {
        m_JackpotTab?.Clicked -= OnTabClicked;
        m_TogglePositionTween?.Destroy();
        m_RotateArrowTween?.Destroy();
    }

    private void OnTabClicked(UiButton button) => ToggleJackpotPosition();

    // Clicks stay off while the tab moves; the move ends the arrow's turn with it.
    private void Move(Vector3 offset, Action? arrived)
    {
        if (m_JackpotTab is not { } tab)
        {
            return;
        }

        tab.Enabled = false;
        m_TogglePositionTween?.CompleteNow();
        m_RotateArrowTween?.CompleteNow();
        var target = tab.Object.LocalPosition + offset;
        m_TogglePositionTween = new Tween(tab.Object, MOVE_SECONDS)
        {
            Ease = Ease.Linear,
            OnComplete = _ =>
            {
                tab.Enabled = true;
                arrived?.Invoke();
            },
        }.Add(new LocalPositionProperty(target));
        m_TogglePositionTween.Play();
        if (m_JackpotArrow is not null)
        {
            m_RotateArrowTween = new Tween(m_JackpotArrow, MOVE_SECONDS).Add(new RotationProperty(new Vector3(0f, 0f, 180f), isRelative: true));
            m_RotateArrowTween.Play();
        }
    }

    private IEnumerator RetractLater()
    {
        yield return Wait.Seconds(AUTO_RETRACT_SECONDS);
        m_WaitRoutine = null;
        if (m_isJackpotShowing)
        {
            RetractJackpotBar();
        }
    }
}
