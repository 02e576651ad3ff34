namespace Frelvik.Game.CardGames.VideoPoker;

/// <summary>The two pay tables: nine rows for jacks or better, ten for deuces wild; a result with no row pays nothing.</summary>
public static class VideoPokerPayTableData
{
    private static readonly VideoPokerPayTableAttributeData[] JacksOrBetter =
    [
        new(ePokerResult.POKER_RESULT_JACKORHIGHER, "JACKS OR BETTER", 1),
        new(ePokerResult.POKER_RESULT_TWOPAIR, "TWO PAIR", 2),
        new(ePokerResult.POKER_RESULT_THREEOFAKIND, "THREE OF A KIND", 3),
        new(ePokerResult.POKER_RESULT_STRAIGHT, "STRAIGHT", 4),
        new(ePokerResult.POKER_RESULT_FLUSH, "FLUSH", 6),
        new(ePokerResult.POKER_RESULT_FULLHOUSE, "FULL HOUSE", 9),
        new(ePokerResult.POKER_RESULT_FOUROFAKIND, "FOUR OF A KIND", 25),
        new(ePokerResult.POKER_RESULT_STRAIGHTFLUSH, "STRAIGHT FLUSH", 50),
        new(ePokerResult.POKER_RESULT_ROYALFLUSH, "ROYAL FLUSH", 250),
    ];

    private static readonly VideoPokerPayTableAttributeData[] DucesWild =
    [
        new(ePokerResult.POKER_RESULT_THREEOFAKIND, "THREE OF A KIND", 1),
        new(ePokerResult.POKER_RESULT_STRAIGHT, "STRAIGHT", 2),
        new(ePokerResult.POKER_RESULT_FLUSH, "FLUSH", 2),
        new(ePokerResult.POKER_RESULT_FULLHOUSE, "FULL HOUSE", 3),
        new(ePokerResult.POKER_RESULT_FOUROFAKIND, "FOUR OF A KIND", 5),
        new(ePokerResult.POKER_RESULT_STRAIGHTFLUSH, "STRAIGHT FLUSH", 9),
        new(ePokerResult.POKER_RESULT_FIVEOFAKIND, "FIVE OF A KIND", 15),
        new(ePokerResult.POKER_RESULT_WILDROYALFLUSH, "WILD ROYAL FLUSH", 25),
        new(ePokerResult.POKER_RESULT_FOURDUCES, "FOUR DEUCES", 200),
        new(ePokerResult.POKER_RESULT_ROYALFLUSH, "ROYAL FLUSH", 250),
    ];

    /// <summary>A new dictionary of the variant's rows; any other theme value gives an empty one.</summary>
    public static Dictionary<ePokerResult, VideoPokerPayTableAttributeData> getPayTableData(eVideoPokerThemes theme)
    {
        var rows = theme switch
        {
            eVideoPokerThemes.JACKS_OR_BETTER => JacksOrBetter,
            eVideoPokerThemes.DUCES_WILD => DucesWild,
            _ => [],
        };
        return rows.ToDictionary(r => r.Result);
    }

    /// <summary>The rows top to bottom as the pay-table screen lists them (highest result first).</summary>
    public static IReadOnlyList<VideoPokerPayTableAttributeData> DisplayOrder(eVideoPokerThemes theme) =>
        [.. getPayTableData(theme).Values.OrderByDescending(r => r.Result)];
}
