using System.Numerics;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.MonsterTruck;

/// <summary>The points that float up from the truck, the smoke of a crushed car, the jump, and the wreck that ends the game once.</summary>
public sealed partial class MonsterTruckBonusScript
{
    /// <summary>The end's chain of pause, score-panel flow and pause; null until the wreck has played.</summary>
    public TweenChain? EndChain { get; private set; }

    /// <summary>The pointscore sound and a copy of the points text, "+value", above the truck.</summary>
    public void ShowPointsAnimation(int value)
    {
        Play(pointscore_sound);
        if (m_Points is not { } template)
        {
            return;
        }

        var at = (m_Truck?.Position ?? Vector3.Zero) + new Vector3(0f, m_PointsYoffset, 0f);
        var copy = Engine.Instantiate(template, at, m_Truck?.Parent ?? Object);
        copy.LocalEulerAngles = Vector3.Zero;
        copy.SetActive(true);
        copy.Get<MonsterTruckPointsScript>()?.SetText("+" + value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The exhaust sound and a copy of the smoke at <paramref name="at"/>, turned about y.</summary>
    public void ShowSmokePrticles(Vector3 at)
    {
        Play(exhaust_sound);
        if (m_ParticleFX is not { } template)
        {
            return;
        }

        var smoke = Engine.Instantiate(template, at, m_Truck?.Parent ?? Object);
        smoke.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        smoke.SetActive(true);
        smoke.Destroy(2f);
    }

    /// <summary>The hill-climb sound and the truck's jump.</summary>
    public void PlayJumpTruckAnimation()
    {
        Play(hillclimb_sound);
        m_MonsterTruckScript?.TruckJump();
    }

    /// <summary>
    /// The wreck, once: the truck shakes and flips; then the crash, the game over (the road stops),
    /// a pause, the score panel to the centre growing, a pause, the screen closes and the start
    /// score goes back. Later calls do nothing.
    /// </summary>
    public void EndBonus()
    {
        if (m_IsGameOverAnimation)
        {
            return;
        }

        m_IsGameOverAnimation = true;
        var chain = new TweenChain().AppendDelay(DELAY_BEFORE_WIN_ANIMATION);
        chain.Append(ScorePanelFlow());
        chain.AppendDelay(DELAY_AFTER_WIN_ANIMATION);
        chain.OnComplete = _ => CloseAndHandBack();
        EndChain = chain;
        if (m_MonsterTruckScript is { } truck)
        {
            truck.CarFlippedAnimation(OnFlipped);
        }
        else
        {
            OnFlipped();
        }
    }

    private void OnFlipped()
    {
        Play(crash_sound);
        m_IsGameOver = true;
        EndChain?.Play();
    }

    private TweenFlow ScorePanelFlow()
    {
        var flow = new TweenFlow
        {
            OnBegin = _ =>
            {
                SoundManager.instance?.StopEffectLooped(engineSound);
                engineSound = null;
                SoundManager.instance?.fadeOutSecondryBackgroundMusic(1f);
                Play(gameover_BONUSGAME);
            },
        };
        if (m_ScoreTextObject?.Parent is { } panel)
        {
            flow.Insert(0f, new Tween(panel, 1f).Add(new LocalPositionProperty(new Vector3(0f, 0f, panel.Position.Z))));
            flow.Insert(1.05f, new Tween(panel, 0.7f).Add(new ScaleProperty(new Vector3(MAX_SCALE_FOR_WIN_UI, MAX_SCALE_FOR_WIN_UI, 1f))));
        }

        return flow;
    }

    private void CloseAndHandBack()
    {
        EndChain = null;
        if (m_Screen is { IsAlive: true } screen)
        {
            screen.Close();
        }

        EndBonus(finalWinAmount);
    }
}
