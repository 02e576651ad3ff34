using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Machines.Screens;

/// <summary>The gamble screen ("GambleScreen"): offers the last win at double or nothing and hands back what came of it.</summary>
public interface IGambleScreen
{
    /// <summary>Shows the screen for <paramref name="lastWinAmount"/> at the machine's gamble payout.</summary>
    void Show(long lastWinAmount, float constantGamblePayout);

    /// <summary>Asked for each gamble: (odds, bet) → the result.</summary>
    event Func<float, long, IGambleResult>? onGamble;

    /// <summary>Raised once when the screen closes, with the last gamble's result (bet 0 when nothing was gambled).</summary>
    event Action<IGambleResult>? onScreenClose;
}
