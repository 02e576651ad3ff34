using System.Collections;
using System.Numerics;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Screens.Tiers;

public sealed partial class BalanceTierSystemTutorialScreen
{
    private void OnContinue(UiButton pressed)
    {
        if (tutorialStep == eTutorialStep.CLOSING)
        {
            return;
        }

        SetLive(pressed, false);
        switch (tutorialStep)
        {
            case eTutorialStep.WELCOME:
                tutorialStep = eTutorialStep.STAGES;
                StartRoutine(Turn(welcomeScreen, stagesScreen, continueButtonStages));
                StartRoutine(Lift(m_TierObject, 0f));
                break;
            case eTutorialStep.STAGES:
                tutorialStep = eTutorialStep.GIFTS;
                StartRoutine(Lift(m_BalanceObject, 0f));
                StartRoutine(Turn(stagesScreen, giftsScreen, continueButtonGifts));
                StartRoutine(Restore(m_TierObject, originalTierPos, FADE_SECONDS));
                break;
            case eTutorialStep.GIFTS:
                tutorialStep = eTutorialStep.DIAMONDS;
                StartRoutine(Lift(m_PremiumBalanceObject, 0f));
                StartRoutine(Turn(giftsScreen, diamondsScreen, continueButtonDiamonds));
                StartRoutine(Restore(m_BalanceObject, originalBalancePos, FADE_SECONDS));
                break;
            case eTutorialStep.DIAMONDS:
                tutorialStep = eTutorialStep.BETS;
                WriteTooltip();
                StartRoutine(Lift(m_MinMaxTooltip, Hud.Tiers.BalanceTierComponentUI.TOOLTIP_RISE));
                StartRoutine(Turn(diamondsScreen, betsScreen, continueButtonBets));
                StartRoutine(Restore(m_PremiumBalanceObject, originalPremiumBalancePos, FADE_SECONDS));
                break;
            default:
                tutorialStep = eTutorialStep.CLOSING;
                StartRoutine(Close());
                break;
        }
    }

    // The tooltip shows the tier's colour on its second picture and the tier's bets on its third and fourth texts.
    private void WriteTooltip()
    {
        if (m_MinMaxTooltip is null)
        {
            return;
        }

        var pictures = m_MinMaxTooltip.GetAllInChildren<Renderable>(includeInactive: true).Where(r => r is not TextLabel).ToList();
        if (pictures.Count > 1)
        {
            pictures[1].Tint = TierColour(m_Tier) with { A = pictures[1].Tint.A };
        }

        var texts = m_MinMaxTooltip.GetAllInChildren<TextLabel>(includeInactive: true);
        if (texts.Count > 2)
        {
            texts[2].Text = Bet(m_MinBet);
        }

        if (texts.Count > 3)
        {
            texts[3].Text = Bet(m_MaxBet);
        }
    }

    // The old page fades out, then the new one in; its continue button answers once it is in.
    private IEnumerator Turn(SceneObject? from, SceneObject? to, UiButton? next)
    {
        yield return Done(TierFades.Fade(from, FADE_SECONDS, 0f).Play());
        yield return Done(TierFades.Fade(to, FADE_SECONDS, 1f).Play());
        SetLive(next, true);
    }

    // Out, then in front of the pages at its own x and (raised) y, then in.
    private IEnumerator Lift(SceneObject? obj, float rise)
    {
        if (obj is null)
        {
            yield break;
        }

        yield return Done(TierFades.Fade(obj, FADE_SECONDS, 0f).Play());
        var at = obj.Position;
        obj.Position = new Vector3(at.X, at.Y + rise, Object.Position.Z - LIFT_DEPTH);
        yield return Done(FadeBack(obj, FADE_SECONDS).Play());
    }

    // Out, back where it stood when the tutorial began, then in over the given time.
    private IEnumerator Restore(SceneObject? obj, Vector3 position, float fadeIn)
    {
        if (obj is null)
        {
            yield break;
        }

        yield return Done(TierFades.Fade(obj, FADE_SECONDS, 0f).Play());
        obj.Position = position;
        yield return Done(FadeBack(obj, fadeIn).Play());
    }

    private IEnumerator Close()
    {
        StartRoutine(Restore(m_MinMaxTooltip, originalMinMaxPos, 0.1f));
        yield return Done(TierFades.Fade(Object, FADE_SECONDS, 0f).Play());
        yield return Wait.Seconds(0.1);
        EnableButtons();
        onScreenClosing?.Invoke();
    }

    // Every picture and text under the object back to the alpha it had when the tutorial began.
    private TweenFlow FadeBack(SceneObject obj, float seconds)
    {
        var flow = new TweenFlow();
        flow.Insert(0f, new TweenChain().AppendDelay(seconds));
        foreach (var drawn in obj.GetAllInChildren<Renderable>(includeInactive: true))
        {
            flow.Insert(0f, new Tween(drawn, seconds).Add(new TintAlphaProperty(restingAlpha.GetValueOrDefault(drawn, 1f))));
        }

        return flow;
    }

    private static Wait Done(Motion motion) => Wait.Until(() => motion.State is MotionState.Complete or MotionState.Destroyed);
}
