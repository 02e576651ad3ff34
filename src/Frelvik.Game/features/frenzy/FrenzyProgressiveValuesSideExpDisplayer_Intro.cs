using System.Collections;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Frenzy;

public sealed partial class FrenzyProgressiveValuesSideExpDisplayer
{
    /// <summary>The longest the intro may hold the spin button off, in seconds of game time.</summary>
    public const float MAX_INTRO_SECONDS = 10f;

    /// <summary>The intro is playing: the HUD stands as in a spin, the spin button off.</summary>
    public bool IsPlayingIntro { get; private set; }

    // The HUD waits as in a spin while the product skin's intro and then the cabinet's intro play;
    // an intro that cannot play, or that has not reached "Idle" after MAX_INTRO_SECONDS, ends the
    // wait (logged), so the spin button never stays off.
    private IEnumerator IntroRoutine()
    {
        IsPlayingIntro = true;
        m_MachineGui?.setButtonsToInSpinState(true, MachineType.SPIN, m_IsStopSpinEnabled);
        m_MachineGui?.DisableSpinButton();
        var started = Engine.Time.Time;
        bool TimedOut() => Engine.Time.Time - started >= MAX_INTRO_SECONDS;
        if (m_MachineGui is not null)
        {
            var hudIntro = StartRoutine(m_MachineGui.WaitForMachineIntro());
            while (hudIntro.IsRunning && !TimedOut())
            {
                yield return null;
            }

            if (hudIntro.IsRunning)
            {
                hudIntro.Stop();
                Engine.Log.Error($"{Object.Name}: the HUD's intro did not end in {MAX_INTRO_SECONDS} s; the cabinet's intro goes on without it");
            }
        }

        if (m_RedovadIradodAnimationController is null)
        {
            Engine.Log.Error($"{Object.Name}: the cabinet has no animation controller; the machine intro is left out");
        }
        else if (m_RedovadIradodAnimationController.playIntro())
        {
            while (!m_RedovadIradodAnimationController.machineIntroFinished() && !TimedOut())
            {
                yield return Wait.EndOfFrame;
            }

            if (!m_RedovadIradodAnimationController.machineIntroFinished())
            {
                Engine.Log.Error($"{Object.Name}: the machine intro did not return to \"{RedovadIradodAnimationController.IDLE_STATE}\" in {MAX_INTRO_SECONDS} s; the spin button is switched on");
                m_RedovadIradodAnimationController.skipToIdle();
            }
        }

        IsPlayingIntro = false;

        // A spin the HUD let through meanwhile keeps its own button states; its end restores them.
        if (IsSpinning)
        {
            yield break;
        }

        SetSceneSpeed(0f);
        m_MachineGui?.setButtonsToInSpinState(false, MachineType.SPIN, m_IsStopSpinEnabled);
        m_MachineGui?.EnableSpinButton();
    }
}
