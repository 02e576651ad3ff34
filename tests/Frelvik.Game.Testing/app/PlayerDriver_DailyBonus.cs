using Frelvik.Game.Debug.Autoplay;
using Frelvik.Game.Rewards;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>
    /// Plays the daily bonus wheel whenever it waits during a wait of the driver's (it pops up at a
    /// lobby's start when the bonus is due), as a player does: spin, then collect. On by default; a
    /// test of the wheel itself turns it off and plays it by hand.
    /// </summary>
    public bool PlaysDailyBonus { get; set; } = true;

    /// <summary>The coins the collectors' claims credited while this driver ran (a daily bonus wheel it played).</summary>
    public long CollectorsCredited { get; private set; }

    private void OnCollectorCredited(string collector, long amount) => CollectorsCredited += amount;

    /// <summary>A daily bonus wheel is open.</summary>
    public bool DailyBonusWheelOpen() => FindAll<CollectorsDailyBonusScreen>().Exists(w => w.IsAlive && w.Object.ActiveInHierarchy);

    /// <summary>On an open daily bonus wheel, taps its spin button while it waits, then its collect once offered; says whether it tapped.</summary>
    public bool PlayDailyBonusWheel() => InOneLook(() =>
    {
        if (WaitingScreens.DailyBonus.Find(Look(), HomeButtonName) is not { } tap)
        {
            return false;
        }

        Tapped.Add(tap.Tapped.Name);
        TappedScreens.Add((ScreenNameOf(tap.Tapped), TextsUnder(ScreenOf(tap.Tapped))));
        Tap(tap.Target);
        return true;
    });
}
