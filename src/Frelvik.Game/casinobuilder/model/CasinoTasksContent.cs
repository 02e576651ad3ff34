using Frelvik.Game.Challenges;
using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.CasinoBuilder.Model;

/// <summary>
/// The build's machine task catalogue "fv_casinobuilder/CasinoTasks", built in: tasks on the
/// built-in line machines of the lobby, of the kinds a plain machine counts (winning spins,
/// streaks, wins with a wild, collected wilds, bets). Crate tasks are left out: no built-in
/// machine drops crates. The order is the order the casino offers them in; the last one waits for
/// the first chapter's first task.
/// </summary>
public static class CasinoTasksContent
{
    /// <summary>The first chapter task, which the later machine tasks wait for.</summary>
    public const string FIRST_CHAPTER_TASK = "R0_Build_Reception";

    public static IReadOnlyList<CasinoTaskDefinition> Build() =>
    [
        Task("task_goldenlines_winning_spins", eChallengeType.WINNING_SPINS_CHALLENGE, 20, "fv_goldenlines"),
        Task("task_cherryclassic_bets", eChallengeType.ACCUMULATED_BET_CHALLENGE, 1_000_000, "fv_cherryclassic"),
        Task("task_jaguarways_streaks", eChallengeType.WINNING_STREAKS_CHALLENGE, 5, "fv_jaguarways"),
        Task("task_frostpeaks_wild_wins", eChallengeType.WIN_WITH_WILD_CHALLENGE, 10, "fv_frostpeaks"),
        Task("task_treasuresofpersia_wilds", eChallengeType.SYMBOL_COLLECTION_CHALLENGE, 40, "fv_treasuresofpersia") with { SymbolToCollect = OddsData.SYMBOLS.WILD },
        Task("task_goldpots_winning_spins", eChallengeType.WINNING_SPINS_CHALLENGE, 50, "fv_goldpots") with { requiredChallengeID = FIRST_CHAPTER_TASK },
    ];

    private static CasinoTaskDefinition Task(string id, eChallengeType type, int target, string machine) =>
        new() { id = id, ChallengeType = type, Target = target, Machine = machine };
}
