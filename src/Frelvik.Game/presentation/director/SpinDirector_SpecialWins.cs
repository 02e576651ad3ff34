using Frelvik.Game.Kernel.Logging;
using System.Collections;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Progress;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Director;

public partial class SpinDirector
{
    private const double SpecialCombinationSeconds = 1.0;

    private IEnumerator SpecialWinStep(WinDisplay step) => step switch
    {
        WinDisplay.BONUS => displayBonusWinCoroutine(),
        WinDisplay.JACKPOT => displayJackpotWinCoroutine(),
        WinDisplay.MYSTERY_BOX => displayMysteryBoxWinCoroutine(),
        WinDisplay.BIG_WIN => displayBigWinCoroutine(),
        WinDisplay.LEVEL_UP => displayLevelUpWinCoroutine(),
        WinDisplay.SCATTER => displayScatterWinCoroutine(),
        _ => Enumerable.Empty<object>().GetEnumerator(),
    };

    /// <summary>The bonus: its combination shown (raising the record), or the record from the result's bonus outcome; then the feature wins after it.</summary>
    public IEnumerator displayBonusWinCoroutine()
    {
        var has = spinResult!.hasBonus;
        if (has)
        {
            m_EntryPointsAnimations?.runBonusWinAnimation();
        }

        return ShowOnce(has, ShowBonus, SideExperienceWinPosition.AFTER_BONUS_DISPLAY);
    }

    private IEnumerator ShowBonus()
    {
        if (SpecialCombination(spinResult!, OddsData.SYMBOLS.BONUS) is { } combination)
        {
            yield return ShowSpecialCombination(combination);
            yield return Wait.Seconds(SpecialCombinationSeconds);
        }
        else
        {
            onWinCallBack?.Invoke(BonusRecord(spinResult!, false));
        }
    }

    /// <summary>The jackpot, after its pause spot: its combination shown, or the record from the result's jackpot data.</summary>
    public IEnumerator displayJackpotWinCoroutine()
    {
        var has = spinResult!.hasJackpot;
        yield return PauseSpotSteps(ePauseSpotPosition.BEFORE_JACKPOT);
        if (has)
        {
            m_EntryPointsAnimations?.runJackpotWinAnimation();
        }

        yield return SpecialCombinationLoop(has, OddsData.SYMBOLS.JACKPOT, () => JackpotRecord(spinResult!));
    }

    /// <summary>The mystery box: its combination shown, or the record from the result's mystery-box amount.</summary>
    public IEnumerator displayMysteryBoxWinCoroutine() =>
        SpecialCombinationLoop(spinResult!.hasMysteryBox, OddsData.SYMBOLS.MYSTERY_BOX, () => new MysteryBoxWin(spinResult!.mysteryBoxWin));

    /// <summary>The big win, after its pause spot, unless the machine leaves it out on a jackpot; then the feature wins after it.</summary>
    public IEnumerator displayBigWinCoroutine()
    {
        var hadJackpot = spinResult!.hasJackpot;
        yield return PauseSpotSteps(ePauseSpotPosition.BEFORE_BIG_WIN);
        var show = spinResult!.bigWinType != BIG_WIN_TYPE.NONE
            && !(machineSettings!.JACKPOT_CONFIGURATION.shouldDisableBigWinOnJackpot && hadJackpot);
        yield return ShowOnce(show, ShowBigWin, SideExperienceWinPosition.AFTER_BIG_WIN_DISPLAY);
    }

    private IEnumerator ShowBigWin()
    {
        var win = new BigWin(spinResult!.winAmount, spinResult.bigWinType);
        m_EntryPointsAnimations?.runBigWinAnimation(win);
        onWinCallBack?.Invoke(win);
        yield return Wait.Seconds(SpecialCombinationSeconds);
    }

    /// <summary>The level-up, after its pause spot; the pause test follows the record in the same frame.</summary>
    public IEnumerator displayLevelUpWinCoroutine()
    {
        var has = spinResult!.hasLevelUp;
        yield return PauseSpotSteps(ePauseSpotPosition.BEFORE_LEVEL_UP);
        yield return ShowOnce(has, ShowLevelUp, SideExperienceWinPosition.AFTER_LEVELUP);
    }

    private IEnumerator ShowLevelUp()
    {
        onWinCallBack?.Invoke(new LevelUp(spinResult!.levelUpAmount));
        yield break;
    }

    /// <summary>The scatter, after its pause spot: the feature wins before it, its combination shown or a record of the free spins, then the feature wins after it.</summary>
    public IEnumerator displayScatterWinCoroutine()
    {
        var has = spinResult!.hasScatter;
        yield return PauseSpotSteps(ePauseSpotPosition.BEFORE_SCATTER);
        if (has)
        {
            m_EntryPointsAnimations?.runScatterWinAnimation();
        }

        yield return ShowOnce(has, ShowScatter, SideExperienceWinPosition.AFTER_SCATTER_DISPLAY);
    }

    private IEnumerator ShowScatter()
    {
        yield return CollectAndShow(spinResult!, SideExperienceWinPosition.BEFORE_SCATTER_DISPLAY);
        if (SpecialCombination(spinResult!, OddsData.SYMBOLS.SCATTER) is { } combination)
        {
            yield return ShowSpecialCombination(combination);
            yield return Wait.Seconds(SpecialCombinationSeconds);
        }
        else
        {
            RaiseWithFeatureData(new ScatterWin(spinResult!.freeSpins, false), spinResult);
        }
    }

    // The jackpot and mystery-box loop: the combination shown once and the step held while paused;
    // a result flagged without its combination raises the record from its own data, so no win is lost.
    private IEnumerator SpecialCombinationLoop(bool has, OddsData.SYMBOLS kind, Func<IWin> fromData) =>
        ShowOnce(has, () => ShowSpecialOrFromData(kind, fromData), null);

    private IEnumerator ShowSpecialOrFromData(OddsData.SYMBOLS kind, Func<IWin> fromData)
    {
        if (SpecialCombination(spinResult!, kind) is { } combination)
        {
            yield return ShowSpecialCombination(combination);
            yield return Wait.Seconds(SpecialCombinationSeconds);
        }
        else
        {
            LogManager.sharedManager.LogWarnning($"SpinDirector: machine '{machineSettings?.machineTag}' has a {kind} win without its combination; its record is raised from the result");
            RaiseWithFeatureData(fromData(), spinResult!);
        }
    }

    // A special win's step: held while paused, shown once (the pass after it clears the lines and ends
    // the step), then the feature wins of the position after it.
    private IEnumerator ShowOnce(bool has, Func<IEnumerator> show, SideExperienceWinPosition? after)
    {
        var raised = false;
        while (has)
        {
            yield return WaitWhilePaused();
            if (raised)
            {
                m_lineAnimator!.clearLine();
                break;
            }

            yield return show();
            raised = true;
        }

        if (raised && after is { } position)
        {
            yield return CollectAndShow(spinResult!, position);
        }
    }
}
