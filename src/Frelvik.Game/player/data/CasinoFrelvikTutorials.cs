using Frelvik.Game.Players.Persistence;

namespace Frelvik.Game.Players.Data;

/// <summary>
/// Which casino tutorial steps the player has seen: one flag per step in the settings store under
/// the step's key followed by <see cref="CASINO_FRELVIK_TUTORIAL_PREFIX"/>. Reached through the
/// casino model (<see cref="CasinoData.getTutorialSeen"/> and its neighbours). Loop thread only.
/// </summary>
public sealed class CasinoFrelvikTutorials
{
    public const string CASINO_FRELVIK_TUTORIAL_PREFIX = "_CF_Tutorial_Seen";

    // The steps a reset or a set-all writes, in their order; the mini lobby's first-machine focus is not among them.
    private static readonly string[] ResetSteps =
    [
        CasinoTutorialKeys.TUTORIAL_SPIN_BUTTON_FOCUS,
        CasinoTutorialKeys.TUTORIAL_CHALLENGE_WIN_FOCUS,
        CasinoTutorialKeys.TUTORIAL_FIRST_SPIN_WIN,
        CasinoTutorialKeys.TUTORIAL_CASINO_START,
        CasinoTutorialKeys.TUTORIAL_FIRST_TIME_CHALLENGES_SCREEN,
        CasinoTutorialKeys.TUTORIAL_ON_FIRST_MISSION_COMPLETED,
    ];

    /// <summary>Writes true under the step's flag.</summary>
    public void SetTutorialSeen(string tutorialName) => PlayerPreferencesWriter.SetBool(Key(tutorialName), true);

    /// <summary>The step's stored flag; false when it was never written (or cannot be read).</summary>
    public bool GetTutorialSeen(string tutorialName) =>
        PlayerPreferencesWriter.HasKey(Key(tutorialName)) && PlayerPreferencesWriter.TryGetBool(Key(tutorialName), out var seen) && seen;

    /// <summary>Writes false (not a deletion) under the six reset steps, in order, in one commit.</summary>
    public void ResetAllTutorials() => WriteAll(false);

    /// <summary>Writes true under the same six steps.</summary>
    public static void SetAllTutorialsSeen() => WriteAll(true);

    private static void WriteAll(bool seen) => PlayerPreferencesWriter.RunInTransaction(() =>
    {
        foreach (var step in ResetSteps)
        {
            PlayerPreferencesWriter.SetBool(Key(step), seen);
        }
    });

    private static string Key(string tutorialName) => tutorialName + CASINO_FRELVIK_TUTORIAL_PREFIX;
}
