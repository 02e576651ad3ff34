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
                Turn(welcomeScreen, stagesScreen, continueButtonStages);
                Lift(m_TierObject, 0f);
                break;
            case eTutorialStep.STAGES:
                tutorialStep = eTutorialStep.GIFTS;
                Lift(m_BalanceObject, 0f);
                Turn(stagesScreen, giftsScreen, continueButtonGifts);
                Restore(m_TierObject, originalTierPos, FADE_SECONDS);
                break;
            case eTutorialStep.GIFTS:
                tutorialStep = eTutorialStep.DIAMONDS;
                Lift(m_PremiumBalanceObject, 0f);
                Turn(giftsScreen, diamondsScreen, continueButtonDiamonds);
                Restore(m_BalanceObject, originalBalancePos, FADE_SECONDS);
                break;
            case eTutorialStep.DIAMONDS:
                tutorialStep = eTutorialStep.BETS;
                WriteTooltip();
                Lift(m_MinMaxTooltip, Hud.Tiers.BalanceTierComponentUI.TOOLTIP_RISE);
                Turn(diamondsScreen, betsScreen, continueButtonBets);
                Restore(m_PremiumBalanceObject, originalPremiumBalancePos, FADE_SECONDS);
                break;
            default:
                tutorialStep = eTutorialStep.CLOSING;
                Close();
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
    private void Turn(SceneObject? from, SceneObject? to, UiButton? next)
    {
        var chain = new TweenChain();
        chain.Append(TierFades.Fade(from, FADE_SECONDS, 0f));
        chain.Append(TierFades.Fade(to, FADE_SECONDS, 1f));
        chain.OnComplete = _ => SetLive(next, true);
        chain.Play();
    }

    // Out, then in front of the pages at its own x and (raised) y, then in.
    private void Lift(SceneObject? obj, float rise)
    {
        if (obj is null)
        {
            return;
        }

        var chain = new TweenChain();
        var fadeOut = TierFades.Fade(obj, FADE_SECONDS, 0f);
        fadeOut.OnComplete = _ =>
        {
            var at = obj.Position;
            obj.Position = new Vector3(at.X, at.Y + rise, Object.Position.Z - LIFT_DEPTH);
        };
        chain.Append(fadeOut);
        chain.Append(FadeBack(obj, FADE_SECONDS));
        chain.Play();
    }

    // Out, back where it stood when the tutorial began, then in over the given time.
    private void Restore(SceneObject? obj, Vector3 position, float fadeIn)
    {
        if (obj is null)
        {
            return;
        }

        var chain = new TweenChain();
        var fadeOut = TierFades.Fade(obj, FADE_SECONDS, 0f);
        fadeOut.OnComplete = _ => obj.Position = position;
        chain.Append(fadeOut);
        chain.Append(FadeBack(obj, fadeIn));
        chain.Play();
    }

    // The whole tutorial fades out; once the tooltip is back too, the buttons answer again and the closing runs.
    private void Close()
    {
        Restore(m_MinMaxTooltip, originalMinMaxPos, 0.1f);
        var chain = new TweenChain();
        chain.Append(TierFades.Fade(Object, FADE_SECONDS, 0f));
        chain.AppendDelay(0.1f);
        chain.OnComplete = _ =>
        {
            EnableButtons();
            onScreenClosing?.Invoke();
        };
        chain.Play();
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
}
