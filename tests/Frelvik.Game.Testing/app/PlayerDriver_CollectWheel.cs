using Frelvik.Game.Lobbies.Collect;
using Frelvik.Game.Machines.Screens.Jackpots;
using Frelvik.Platform.Input;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>On an open collect-bonus wheel, taps its spin button once it answers, then its win screen's collect once that answers; says whether it tapped.</summary>
    public bool TapCollectWheel()
    {
        foreach (var wheel in FindAll<DurmastSlotsCollectBonus>())
        {
            if (!wheel.IsAlive || !wheel.Object.ActiveInHierarchy)
            {
                continue;
            }

            var target = wheel.IsSpinButtonEnabled ? wheel.spinButton?.Object.Get<Collider>() : null;
            if (target is null && wheel.WinScreen?.Get<FVProgressiveBonusWinScreen>() is { IsAlive: true, collectButton: { IsActiveAndEnabled: true } collect })
            {
                target = collect.Object.Get<Collider>();
            }

            if (target is not null && IsPressable(target) && CoverOf(target) is null)
            {
                Tapped.Add(target.Object.Name);
                TappedScreens.Add((ScreenNameOf(target.Object), TextsUnder(ScreenOf(target.Object))));
                Tap(target);
                return true;
            }
        }

        return false;
    }
}
