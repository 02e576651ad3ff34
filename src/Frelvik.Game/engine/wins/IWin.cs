using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.SpinEngine.Wins;

/// <summary>
/// One thing to celebrate, raised by the presentation in display order. Features may attach
/// their records before it is shown; the list is absent until one does.
/// </summary>
public interface IWin
{
    WIN_TYPE getWinType();

    /// <summary>Coins for most kinds; a number of free spins for a scatter win.</summary>
    long getWinAmount();

    List<ISideExperienceResultData>? SideExperienceResultData { get; set; }
}
