/*
 * Implements the challenge bar without drawing anything: calls from the displayer become short
 * texts in Calls, so a test can check their numbers and order. Win-screen callbacks wait in a
 * queue until a test closes the screen, which leaves the moment of closing to the test.
 */
using System.Collections;
using Frelvik.Game.Features.Collect.TimedChallenges;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;
using Challenge = Frelvik.Game.Features.Collect.TimedChallenges.TimedChallenge;

namespace Frelvik.Game.Tests.Features.Collect.TimedChallenges;

/// <summary>A challenge bar that records every call by name; its bar move lasts one second and its win screen waits for <see cref="CloseScreen"/>.</summary>
internal sealed class RecordingChallengeAnimator : Component, ITimedChallengeAnimator
{
    private readonly List<Action> screens = [];

    public List<string> Calls { get; } = [];

    public int OpenScreens => screens.Count;

    public void CloseScreen()
    {
        // Closes the oldest screen and throws when none is open, so the displayer must have
        // reached onChallengeComplete first. The entry is removed before its callback runs, so a
        // screen opened by the callback stays in the queue.
        var close = screens[0];
        screens.RemoveAt(0);
        // The callback runs twice, so a displayer that paid on every call would hand the prize
        // back twice.
        close();
        close();
    }

    public IEnumerator setBarProgression(int challengeProgress, int challengeGoal)
    {
        // Recorded only once the routine is stepped, not when the method is called; the "bar done"
        // text follows a second later.
        Calls.Add($"bar {challengeProgress}/{challengeGoal}");
        yield return Wait.Seconds(1f);
        Calls.Add($"bar done {challengeProgress}/{challengeGoal}");
    }

    public IEnumerator runSymbolCollection(List<TimedChallengeSideExperienceSymbolData> _sideExperienceResultSymbols)
    {
        Calls.Add($"collect {_sideExperienceResultSymbols.Count}");
        yield break;
    }

    public void setInitialBarProgression(int challengeProgress, int challengeGoal) => Calls.Add($"initial {challengeProgress}/{challengeGoal}");

    public void onChallengeComplete(TimedChallengeResultData challengeData, Action onWinScreenClose)
    {
        Calls.Add($"screen {challengeData.challengePrize}+{challengeData.challengeBonus}");
        screens.Add(onWinScreenClose);
    }

    public void setSymbolCollectionSprite(string spriteName, int numberOfDigits, int remainingDuration) => Calls.Add($"sprite {spriteName} {numberOfDigits} {remainingDuration}");

    public void setNonSymbolCollectChallenge() => Calls.Add("no sprite");

    /// <summary>
    /// A null challenge is recorded as "reset " with no number.
    /// </summary>
    public void resetBar(Challenge? challenge) => Calls.Add($"reset {challenge?.challengeGoal}");

    public void OnNewChallenge(Challenge challenge) => Calls.Add($"new {challenge.challengeType} {challenge.challengeGoal}");

    public void simulateBarClick() => Calls.Add("tap");

    public void DisplaySideExperienceOnSpinStart(ISpinResult spinResult) => Calls.Add("spin start");

    public void setTextChallengeOver(Challenge? challenge) => Calls.Add("time up");
}
