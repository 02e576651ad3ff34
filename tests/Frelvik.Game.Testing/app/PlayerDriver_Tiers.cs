using Frelvik.Game.Machines.Screens.Tiers;
using Frelvik.Platform.Input;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>
    /// On the balance-tier tutorial, the continue button of the page that is in; on the tier-up
    /// gift, its collect button once the entrance has ended; null when neither waits for a tap.
    /// </summary>
    private Collider? TierScreenButton()
    {
        foreach (var tutorial in FindAll<BalanceTierSystemTutorialScreen>())
        {
            var live = new[] { tutorial.continueButtonWelcome, tutorial.continueButtonStages, tutorial.continueButtonGifts, tutorial.continueButtonDiamonds, tutorial.continueButtonBets }
                .FirstOrDefault(b => b is { IsActiveAndEnabled: true });
            if (Tappable(live) is { } area)
            {
                return area;
            }
        }

        foreach (var gift in FindAll<BalanceTierUpScreen>())
        {
            if (gift.isWaitingForCollect && Tappable(gift.collectButton) is { } area)
            {
                return area;
            }
        }

        return null;
    }

    private Collider? Tappable(UiButton? button) =>
        button?.Object.Get<Collider>() is { } area && IsPressable(area) && CoverOf(area) is null ? area : null;
}
