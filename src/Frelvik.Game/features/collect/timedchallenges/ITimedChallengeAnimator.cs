using System.Collections;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Features.Collect.TimedChallenges;

/// <summary>
/// The machine theme's challenge bar, called by the timed-challenge displayer on the loop thread.
/// The routines are step-wise: the displayer starts them and waits for them where it says so.
/// </summary>
public interface ITimedChallengeAnimator
{
    /// <summary>Moves the bar to <paramref name="challengeProgress"/> out of <paramref name="challengeGoal"/>; waited for on a completion.</summary>
    IEnumerator setBarProgression(int challengeProgress, int challengeGoal);

    /// <summary>Shows the spin's collected symbols flying into the bar.</summary>
    IEnumerator runSymbolCollection(List<TimedChallengeSideExperienceSymbolData> _sideExperienceResultSymbols);

    /// <summary>Sets the bar at once.</summary>
    void setInitialBarProgression(int challengeProgress, int challengeGoal);

    /// <summary>Shows the completion; <paramref name="onWinScreenClose"/> runs once when the player closes it.</summary>
    void onChallengeComplete(TimedChallengeResultData challengeData, Action onWinScreenClose);

    /// <summary>Shows the symbol to collect, laid out for a goal of <paramref name="numberOfDigits"/> digits; below 1 s left, the time-up layout.</summary>
    void setSymbolCollectionSprite(string spriteName, int numberOfDigits, int remainingDuration);

    /// <summary>Hides the symbol to collect.</summary>
    void setNonSymbolCollectChallenge();

    /// <summary>Empties the bar for the (new) challenge.</summary>
    void resetBar(TimedChallenge? challenge);

    /// <summary>Shows a new or refreshed challenge: its description and layout.</summary>
    void OnNewChallenge(TimedChallenge challenge);

    /// <summary>Behaves as if the player tapped the bar.</summary>
    void simulateBarClick();

    /// <summary>A spin starts.</summary>
    void DisplaySideExperienceOnSpinStart(ISpinResult spinResult);

    /// <summary>The challenge's clock reached zero.</summary>
    void setTextChallengeOver(TimedChallenge? challenge);
}
