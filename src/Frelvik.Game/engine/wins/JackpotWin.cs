using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.SpinEngine.Wins;

/// <summary>
/// A jackpot won, raised when its combination is shown. Without a win screen the machine screen
/// adds the amount to the shown win at once; otherwise the jackpot win screen opens first.
/// </summary>
public sealed class JackpotWin : IWin
{
    private readonly WIN_TYPE winType = WIN_TYPE.JACKPOT;
    private readonly long winAmount;
    private readonly eJackpotType jackpotType;

    public JackpotWin(long winAmount, eJackpotType jackpotType, bool shouldDisplayWinScreen)
    {
        this.winAmount = winAmount;
        this.jackpotType = jackpotType;
        ShouldDisplayWinScreen = shouldDisplayWinScreen;
    }

    public bool ShouldDisplayWinScreen { get; set; }

    public eJackpotType JackpotType => jackpotType;

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => winType;

    public long getWinAmount() => winAmount;
}
