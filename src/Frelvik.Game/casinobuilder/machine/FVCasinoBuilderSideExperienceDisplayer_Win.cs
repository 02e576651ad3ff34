using System.Collections;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;
using static Frelvik.Game.CasinoBuilder.Machines.CasinoBuilderDiamondConfiguarion;

namespace Frelvik.Game.CasinoBuilder.Machines;

public sealed partial class FVCasinoBuilderSideExperienceDisplayer
{
    /// <summary>The popup a completing diamond opened; none before or once it is closed.</summary>
    public FVCasinoBuilderMachinePopupScreen? completionPopup { get; private set; }

    /// <summary>The gem of the flight under way; none between flights.</summary>
    public FVCasinoBuilderGemScript? flyingGem { get; private set; }

    /// <summary>
    /// One diamond win: the gem flies to the icon (<see cref="FVCasinoBuilderGemScript.FLIGHT_SECONDS"/>),
    /// the shown state becomes the record's, and a completing diamond opens the popup, whose close
    /// ends the win; otherwise the win ends with 0 after the flight. A record that changes no
    /// colour's progress (a colour whose chain is done drew it) ends the win with 0 at once.
    /// </summary>
    public IEnumerator compareDataToExistingAndAnimateWinIfNeeded(FVCasinoBuilderSpinData casinoWinData, WinEndOnce onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(casinoWinData);
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (!getWinningGem(casinoWinData, out var oldTarget, out var oldTask, out var oldProgress, out var winningGem))
        {
            shown = Copy(casinoWinData);
            onWinEnd.End();
            yield break;
        }

        var before = shown;
        var target = casinoGemFlyPositionObject?.Position ?? Object.Position;
        var gem = Engine.Templates.Instantiate(gemPrefab, null, gemParent ?? Object.Parent);
        flyingGem = gem?.Get<FVCasinoBuilderGemScript>();
        if (flyingGem is { } script)
        {
            StartRoutine(TimedSteps.After(ICON_PARTICLE_SECONDS, () => diamondScaleParticle?.Play()));
            StartRoutine(TimedSteps.After(ICON_PULSE_SECONDS, () => StartRoutine(PulseIcon())));
            yield return script.runGemWinAnimation(casinoWinData, before.blueProgress, before.greenProgress, before.redProgress, before.yellowProgress, target);
        }
        else
        {
            LogManager.sharedManager.LogError("Casino builder - template " + gemPrefab + " is missing or has no gem; the diamond shows no flight");
        }

        shown = Copy(casinoWinData);
        gem?.Destroy();
        flyingGem = null;
        if (!casinoWinData.casinoDiamondWon)
        {
            onWinEnd.End();
            yield break;
        }

        if (Engine.Templates.Instantiate(casinoScreen)?.Get<FVCasinoBuilderMachinePopupScreen>() is not { } popup)
        {
            LogManager.sharedManager.LogError("Casino builder - template " + casinoScreen + " is missing or has no popup; the completed task's win ends without it");
            onWinEnd.End();
            yield break;
        }

        completionPopup = popup;
        popup.setupScreen(shown);
        popup.runWinAnimation(_ =>
        {
            completionPopup = null;
            onWinEnd.End();
        }, winningGem, oldTask, oldProgress, oldTarget);
        if (casinoWinData.lifeTimePremium >= maximumPremiumPossible)
        {
            casinoIconButton?.Object.SetActive(false);
        }
    }

    /// <summary>
    /// The won colour: the first of blue, green, red, yellow whose progress in the record differs from
    /// the shown one, its gem number (1 blue, 2 green, 3 red, 4 yellow) and its shown target, task and
    /// progress. False when no colour's progress differs.
    /// </summary>
    public bool getWinningGem(FVCasinoBuilderSpinData casinoWinData, out int oldTarget, out int oldTask, out int oldProgress, out int winningGem)
    {
        ArgumentNullException.ThrowIfNull(casinoWinData);
        ReadOnlySpan<eCasinoBuilderDiamondTypes> order = [eCasinoBuilderDiamondTypes.BLUE, eCasinoBuilderDiamondTypes.GREEN, eCasinoBuilderDiamondTypes.RED, eCasinoBuilderDiamondTypes.YELLOW];
        for (var i = 0; i < order.Length; i++)
        {
            var was = shown.Of(order[i]);
            if (casinoWinData.Of(order[i]).Progress != was.Progress)
            {
                (oldProgress, oldTarget, oldTask) = was;
                winningGem = i + 1;
                return true;
            }
        }

        (oldTarget, oldTask, oldProgress, winningGem) = (0, 0, 0, 0);
        return false;
    }

    // The icon swells as the gem lands and settles back.
    private IEnumerator PulseIcon()
    {
        if (casinoIconButton?.Object is not { } icon)
        {
            yield break;
        }

        yield return TimedSteps.Over(Engine, 0.15f, Platform.Tweens.Ease.QuadOut, t => icon.LocalScale = new System.Numerics.Vector3(1f + (0.25f * t), 1f + (0.25f * t), 1f));
        yield return TimedSteps.Over(Engine, 0.25f, Platform.Tweens.Ease.QuadIn, t => icon.LocalScale = new System.Numerics.Vector3(1.25f - (0.25f * t), 1.25f - (0.25f * t), 1f));
    }
}
