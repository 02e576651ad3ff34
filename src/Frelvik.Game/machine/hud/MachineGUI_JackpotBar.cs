using System.Collections;
using System.Numerics;
using Frelvik.Game.Machines.Hud.JackpotTab;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Machines.Hud;

/// <summary>
/// The jackpot bar's peek: it slides down out of the top bar, stays a while and goes back. A change
/// of bet eligibility switches its look and peeks it; a peek while it is out is ignored.
/// </summary>
public partial class MachineGUI
{
    public const float JACKPOT_BAR_MOVE_SECONDS = 0.5f;

    private Routine? jackpotBarWait;
    private bool jackpotBarGoingBack;

    /// <summary>How far the bar moves down when it peeks out.</summary>
    public float JACKPOT_BAR_Y_OFFSET_TWEEN { get; set; } = 170f;

    /// <summary>The bar's eligible and not-eligible looks, taken from the bar when the HUD is created.</summary>
    public JackpotBarGUI? m_jackpotBarGUI { get; private set; }

    /// <summary>Whether the bar is out or moving.</summary>
    public bool m_isJackpotBarAnimated { get; private set; }

    /// <summary>
    /// A new eligibility: the bar switches its look and, unless it is out, peeks (through the skin's
    /// extension on a bet-dependent jackpot). The unchanged state, or a bar without looks, does nothing.
    /// </summary>
    public void showJackpotEligibiltyBanner(float duration, bool isEligible)
    {
        if (m_jackpotBarGUI is null || m_jackpotBarGUI.IsEligible == isEligible)
        {
            return;
        }

        m_jackpotBarGUI.ChangeEligibilityStatus(isEligible);
        if (m_isJackpotBarAnimated)
        {
            return;
        }

        if (machineSettings?.JACKPOT_CONFIGURATION.hasBetDependentJackpot == true && jackpotBarExtension is not null)
        {
            jackpotBarExtension.PopOutJackpotBar();
        }
        else
        {
            popOutJackpotBar(duration);
        }
    }

    /// <summary>The bar moves down in half a second and goes back <paramref name="duration"/> seconds later; nothing while it is out.</summary>
    public void popOutJackpotBar(float duration)
    {
        if (m_isJackpotBarAnimated || jackpotBar is not { IsAlive: true } bar)
        {
            return;
        }

        m_isJackpotBarAnimated = true;
        MoveJackpotBar(bar, -JACKPOT_BAR_Y_OFFSET_TWEEN, null);
        jackpotBarWait = StartRoutine(RetractJackpotBarLater(duration));
    }

    /// <summary>
    /// The bar moves back up in half a second; once there it is no longer out. Only a bar that is out
    /// goes back, once: a call while it is in place or already going back would move it above its place.
    /// </summary>
    public void retractJackpotBar()
    {
        if (!m_isJackpotBarAnimated || jackpotBarGoingBack)
        {
            return;
        }

        StopRoutine(jackpotBarWait);
        jackpotBarWait = null;
        if (jackpotBar is not { IsAlive: true } bar)
        {
            m_isJackpotBarAnimated = false;
            return;
        }

        jackpotBarGoingBack = true;
        MoveJackpotBar(bar, JACKPOT_BAR_Y_OFFSET_TWEEN, () =>
        {
            jackpotBarGoingBack = false;
            m_isJackpotBarAnimated = false;
        });
    }

    private void TakeJackpotBarLooks() => m_jackpotBarGUI = jackpotBar?.Get<JackpotBarGUI>();

    private static void MoveJackpotBar(SceneObject bar, float dy, Action? onComplete)
    {
        var tween = new Tween(bar, JACKPOT_BAR_MOVE_SECONDS) { Ease = Ease.BackInOut };
        tween.Add(new LocalPositionProperty(new Vector3(0f, dy, 0f), isRelative: true));
        if (onComplete is not null)
        {
            tween.OnComplete = _ => onComplete();
        }

        tween.Play();
    }

    private IEnumerator RetractJackpotBarLater(float duration)
    {
        yield return Wait.Seconds(duration);
        jackpotBarWait = null;
        retractJackpotBar();
    }
}
