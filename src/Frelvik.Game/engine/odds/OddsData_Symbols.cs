namespace Frelvik.Game.SpinEngine.Odds;

public sealed partial class OddsData
{
    /// <summary>
    /// The symbol kinds. The values are stored in machine definitions and in content, so they
    /// never change; SCATTER, BONUS, JACKPOT and MYSTERY_BOX are the special kinds, which never
    /// pay on lines or ways.
    /// </summary>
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

    /// <summary>The number of symbol kinds; it sizes the per-kind rows of an editor odds table.</summary>
    public static readonly int SYMBOLS_NUM = 18;

    private static readonly string[] KindNames = Enumerable.Range(0, 18).Select(value => ((SYMBOLS)value).ToString()).ToArray();

    /// <summary>The enumeration name of a kind ("NORMAL_3", "MYSTERY_BOX"), without allocating for defined kinds.</summary>
    public static string KindName(SYMBOLS kind) =>
        (uint)kind < (uint)KindNames.Length ? KindNames[(int)kind] : kind.ToString();

    /// <summary>
    /// The default item name of a kind: its own name, except that MYSTERY_BOX and any value
    /// outside the enumeration give "NORMAL_1" (the reels show a mystery box with the
    /// dimensions of "NORMAL_1").
    /// </summary>
    public static string getItemIdentifierString(SYMBOLS symbolEnum) =>
        symbolEnum is < SYMBOLS.NORMAL_1 or > SYMBOLS.NORMAL_13 or SYMBOLS.MYSTERY_BOX
            ? KindNames[(int)SYMBOLS.NORMAL_1]
            : KindNames[(int)symbolEnum];
}
