/*
 * Supplies the fixed texts for the challenge details panel, with Build turning each row into a new
 * ChallengeTypeDescription. ChallengeDetailsDisplay takes the first entry of a challenge's kind
 * and fills in its info text, or its end text once the last target is met. A kind without an entry
 * only logs a warning there and leaves the panel's texts as they were.
 */
namespace Frelvik.Game.Challenges.Screens;

/// <summary>The built-in details panels' texts: one description per challenge kind.</summary>
public static class ChallengeDescriptions
{
    /// <summary>
    /// The leading space matters, because the phrase is appended straight to the end texts.
    /// </summary>
    private const string Progress = " TO PROGRESS IN THE LEADERBOARD";

    /// <summary>
    /// {target} and {symbol} are placeholders to keep intact when rewording. The amount given for
    /// {target} is the whole current span, not what remains: with targets 5 and 12 and a count of 6
    /// it is 12 - 5 = 7. End texts carry no {target}, as the display passes 0 for them.
    /// </summary>
    private static readonly (eChallengeType Type, string Title, string Info, string End)[] Rows =
    [
        (eChallengeType.BIG_WIN_CHALLENGE, "BIG WINS", "LAND {target} MORE BIG WINS", "LAND BIG WINS" + Progress),
        (eChallengeType.MEGA_WIN_CHALLENGE, "MEGA WINS", "LAND {target} MORE MEGA WINS", "LAND MEGA WINS" + Progress),
        (eChallengeType.ULTRA_WIN_CHALLENGE, "ULTRA WINS", "LAND {target} MORE ULTRA WINS", "LAND ULTRA WINS" + Progress),
        (eChallengeType.BONUS_SCORE_CHALLENGE, "BONUS HUNTER", "TRIGGER THE BONUS {target} MORE TIMES", "TRIGGER BONUS GAMES" + Progress),
        (eChallengeType.GENIE_CHALLENGE, "GENIE'S WISHES", "FIND THE GENIE {target} MORE TIMES", "FIND THE GENIE" + Progress),
        (eChallengeType.FLYING_SACK_CHALLENGE, "FLYING SACKS", "CATCH {target} MORE FLYING SACKS", "CATCH FLYING SACKS" + Progress),
        (eChallengeType.FLYING_DIAMOND_CHALLENGE, "FLYING DIAMONDS", "CATCH {target} MORE FLYING DIAMONDS", "CATCH FLYING DIAMONDS" + Progress),
        (eChallengeType.SYMBOL_COLLECTION_CHALLENGE, "SYMBOL COLLECTOR", "COLLECT {target} {symbol} SYMBOLS", "COLLECT {symbol} SYMBOLS" + Progress + "!"),
        (eChallengeType.WINNING_SPINS_CHALLENGE, "WINNING SPINS", "WIN ON {target} SPINS", "SPIN WINNING SPINS" + Progress),
        (eChallengeType.WINNING_STREAKS_CHALLENGE, "HOT STREAK", "WIN {target} SPINS IN A ROW AFTER A WIN", "WIN TWO SPINS IN A ROW" + Progress),
        (eChallengeType.WIN_WITH_WILD_CHALLENGE, "WILD WINS", "WIN {target} TIMES WITH A WILD SYMBOL", "WIN WITH A WILD SYMBOL" + Progress),
        (eChallengeType.WIN_CRATE, "CRATE WINS", "WIN {target} MORE CRATES", "WIN CRATES" + Progress),
        (eChallengeType.ACCUMULATED_BET_CHALLENGE, "HIGH BETTOR", "BET {target} MORE COINS IN TOTAL", "KEEP BETTING" + Progress),
    ];

    /// <summary>A fresh list, one entry for each kind.</summary>
    public static List<ChallengeTypeDescription> Build() =>
        [.. Rows.Select(r => new ChallengeTypeDescription { challengeType = r.Type, challengeTitleDescripiton = r.Title, challengeInfo = r.Info, challengeEndText = r.End })];
}
