namespace Frelvik.Game.Players.Economy;

/// <summary>
/// XP needed per level in the Durmast economy: a table for levels 1 to 31, then bands in
/// which XP = c + a × |level − b|.
/// </summary>
public static class DurmastLevelTable
{
    /// <summary>XP of levels 1 to 31 (index = level − 1).</summary>
    public static IReadOnlyList<double> TableXp { get; } =
    [
        1000, 7000, 17000, 35000, 50000, 75000, 95000, 120000, 150000, 200000, 250000, 250000, 350000, 350000,
        350000, 400000, 450000, 500000, 550000, 700000, 800000, 900000, 1000000, 1100000, 1200000, 1300000,
        1400000, 1500000, 1600000, 1700000, 2200000,
    ];

    /// <summary>Bands by their first level, ascending; a level takes the last band whose first level it reaches (the first band also serves levels below it).</summary>
    public static IReadOnlyList<(int FromLevel, int B, double A, double C)> Bands { get; } =
    [
        (int.MinValue, 31, 100000, 2200000),
        (90, 90, 200000, 15000000),
        (210, 210, 1000000, 60000000),
        (240, 240, 1000000, 110000000),
        (300, 300, 2500000, 220000000),
        (450, 450, 5000000, 595000000),
    ];

    public static double NeededXp(int level)
    {
        if (level >= 1 && level <= TableXp.Count)
        {
            return TableXp[level - 1];
        }

        var band = Bands.Last(b => level >= b.FromLevel);
        return band.C + (band.A * Math.Abs((double)level - band.B));
    }
}
