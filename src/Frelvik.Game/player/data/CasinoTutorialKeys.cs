/*
 * Supplies fixed strings in two groups, step names and then display texts, with no state or logic
 * of its own. The values are compile-time constants, so an assembly that uses one carries its own
 * copy and sees a changed value only after being rebuilt.
 */
namespace Frelvik.Game.Players.Data;

/// <summary>The names of the casino tutorials' steps and the texts the tutorials show, each used exactly as written.</summary>
public static class CasinoTutorialKeys
{
    public const string TUTORIAL_SPIN_BUTTON_FOCUS = "spinButtonFocus";
    public const string TUTORIAL_CHALLENGE_WIN_FOCUS = "challengeWinFocus";
    public const string TUTORIAL_FIRST_SPIN_WIN = "firstSpinWin";
    public const string TUTORIAL_FIRST_TIME_CHALLENGES_SCREEN = "firstTimeChallengesScreen";
    public const string TUTORIAL_FIRST_TIME_MINI_LOBBY = "firstTimeMiniLobby";
    public const string TUTORIAL_CASINO_START = "casinoStart";
    /// <summary>
    /// The value cannot be worked out from the constant's name: the step names above are their
    /// constant's name in camel case without the prefix, as TUTORIAL_CASINO_START gives
    /// "casinoStart", but this one is "casinoBackFromMachine".
    /// </summary>
    public const string TUTORIAL_ON_FIRST_MISSION_COMPLETED = "casinoBackFromMachine";

    public const string COLLECTING_CHALLENGE_TUTORIAL_TEXT = "You can track your progress here.";
    public const string SPIN_BUTTON_TUTORIAL_TEXT = "Click here to spin the machine.";
    public const string TASK_LIST_TEXT = "Here you can find your tasks list.";
    public const string FINISH_FIRST_TASK_TEXT = "Tap here to start the task.";
    public const string GET_MORE_MEMBERS_TEXT_1 = "The more members you get, the more money you will have and you will be ranked higher in the global casino ranking.";
    public const string GET_MORE_MEMBERS_TEXT_2 = "Get more members by completing tasks and improving your casino.";
    public const string CASINO_EMBLEM_BUTTON_TEXT = "Here you can change your casino\u2019s emblem.";
    public const string CASINO_PLAY_BUTTON_TEXT = "Click the play button to get to the next challenge and win diamonds.";
    public const string CASINO_COLLECT_COMPONENT_TEXT = "Here you can collect your casino's earnings";
    public const string CASINO_MINI_LOBBY_SELECT_TEXT = "Choose a machine to play, let's start with Zizeze Rado!";
    public const string MISSIONS_COMPLETED_TUTORIAL_TEXT = "All missions were completed, we are hard at work to provide new content. you can continue playing our slot machine here!";
}
