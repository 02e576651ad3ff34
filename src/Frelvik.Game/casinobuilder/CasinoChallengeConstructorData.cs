using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Challenges;
using Frelvik.Game.Players.Data;

namespace Frelvik.Game.CasinoBuilder;

/// <summary>
/// The stage data of a casino machine task: the challenge the machine's challenge engine runs (one
/// milestone at the task's target, the equation rule with reward factor 0, the task's saved
/// progress as the starting count, the built-in task bundle "frelvik_challenge_icons" as the
/// templates' request tag (the bar and complete screen of every task machine), the casino lobby
/// as its lobby), the story chapter it was opened from and whether the machine plays it
/// without crates. Made by the casino lobby when a task is opened, read by the machine's spin
/// service.
/// </summary>
public sealed class CasinoChallengeConstructorData : ChallengeConstructorData
{
    /// <summary>The casino lobby's tag, the task's <see cref="ChallengeConstructorData.lobbyTag"/>.</summary>
    public const string CASINO_LOBBY_TAG = "fv_casinobuilder";

    /// <summary>A record with no task in it: the machine opens without a challenge.</summary>
    public CasinoChallengeConstructorData()
    {
    }

    /// <summary>
    /// A task of <paramref name="challengeType"/> up to <paramref name="target"/> on the machine
    /// <paramref name="challengeMachineTag"/>; the info text is the kind's own (see
    /// <see cref="InfoFor"/>); a <paramref name="minBet"/> above 0 becomes the challenge's minimum bet.
    /// </summary>
    public CasinoChallengeConstructorData(string id, eChallengeType challengeType, string title, string info, int minBet, string challengeMachineTag, int target)
        : base(id, challengeType, title, InfoFor(challengeType, info), challengeMachineTag, target)
    {
        if (minBet > 0)
        {
            hasMinimumBet = true;
            minimumBet = minBet;
        }
    }

    /// <summary>The machine's crate feature is taken away for the task, and the crate symbol's weight with it.</summary>
    public bool ShouldDisableCrateSideExperience { get; set; }

    /// <summary>The story chapter that was current when the task was opened.</summary>
    public string chapterID { get; set; } = string.Empty;

    /// <summary>
    /// The stage data that opens <paramref name="task"/> on its machine: no title, the kind's
    /// info text, the task's saved progress <paramref name="accumulated"/>, the task machines'
    /// template bundle, its symbol, crate rule and minimum bet, the casino lobby's tag and the
    /// current chapter.
    /// </summary>
    public static CasinoChallengeConstructorData ForTask(CasinoTaskDefinition task, int accumulated, string chapterID)
    {
        ArgumentNullException.ThrowIfNull(task);
        return new CasinoChallengeConstructorData(task.id, task.ChallengeType, string.Empty, string.Empty, task.minBet, task.Machine, task.Target)
        {
            accumulated = accumulated,
            prefabRequestTag = Tasks.CasinoChallengeIcons.BUNDLE,
            symbolToCollect = task.SymbolToCollect,
            lobbyTag = CASINO_LOBBY_TAG,
            ShouldDisableCrateSideExperience = task.ShouldDisableCrateSideExperience,
            chapterID = chapterID ?? string.Empty,
        };
    }

    /// <summary>The instruction text of a task kind ({0} receives the target); kinds without one of their own keep <paramref name="info"/>.</summary>
    public static string InfoFor(eChallengeType challengeType, string info) => challengeType switch
    {
        eChallengeType.SYMBOL_COLLECTION_CHALLENGE => "Collect {0} symbols",
        eChallengeType.WINNING_SPINS_CHALLENGE => "Get {0} winning spins",
        eChallengeType.WINNING_STREAKS_CHALLENGE => "Get {0} winning streaks",
        eChallengeType.WIN_WITH_WILD_CHALLENGE => "Get {0} winning spins with a wild",
        eChallengeType.ACCUMULATED_BET_CHALLENGE => "Bet at least {0} to finish the challenge",
        _ => info ?? string.Empty,
    };

    /// <summary>Records this record's count as the task's progress in <paramref name="casino"/>, which saves it.</summary>
    public void UpdateProgress(CasinoData casino)
    {
        ArgumentNullException.ThrowIfNull(casino);
        casino.UpdateTaskProgress(id, accumulated);
    }
}
