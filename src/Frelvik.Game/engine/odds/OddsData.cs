namespace Frelvik.Game.SpinEngine;

// least form: the weight list of one reel (odds, setOddForSymbol, Copy …) is missing; only the symbol kinds are here.

/// <summary>The weight table of one reel, and the symbol kinds every table and grid speaks of.</summary>
public class OddsData
{
    /// <summary>Number of symbol kinds.</summary>
    public const int SYMBOLS_NUM = 18;

    /// <summary>Symbol kinds; the values are stored in machine definitions and must stay as they are.</summary>
    public enum SYMBOLS
    {
        NORMAL_1 = 0,
        NORMAL_2 = 1,
        NORMAL_3 = 2,
        NORMAL_4 = 3,
        NORMAL_5 = 4,
        NORMAL_6 = 5,
        NORMAL_7 = 6,
        NORMAL_8 = 7,
        SCATTER = 8,
        BONUS = 9,
        WILD = 10,
        JACKPOT = 11,
        NORMAL_9 = 12,
        NORMAL_10 = 13,
        NORMAL_11 = 14,
        MYSTERY_BOX = 15,
        NORMAL_12 = 16,
        NORMAL_13 = 17,
    }
}
