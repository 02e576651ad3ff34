namespace Frelvik.Game.Themes.EntryPoints;

/// <summary>
/// The level in which a run's line wins lie, as a whole multiple of the bet: the dragon's four
/// levels (50, 100, 175, 250) and the volcano's three (50, 125, 200). A bet of 0 or less reaches none.
/// </summary>
public static class WinLevels
{
    /// <summary>The total as a whole multiple of the bet; 0 when the bet is not above 0.</summary>
    public static long Ratio(long totalLineWin, long bet) => bet <= 0 ? 0 : totalLineWin / bet;

    public static WinLevel Dragon(long ratio) => ratio switch
    {
        >= 250 => WinLevel.Frelvik,
        >= 175 => WinLevel.Superb,
        >= 100 => WinLevel.Awesome,
        >= 50 => WinLevel.Great,
        _ => WinLevel.None,
    };

    public static WinLevel Volcano(long ratio) => ratio switch
    {
        >= 200 => WinLevel.Superb,
        >= 125 => WinLevel.Awesome,
        >= 50 => WinLevel.Great,
        _ => WinLevel.None,
    };
}
