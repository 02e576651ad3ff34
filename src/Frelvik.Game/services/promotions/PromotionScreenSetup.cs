using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Services.Promotions;

/// <summary>What every opener does with a promotion screen that opened: the picture loads, then the screen shows the record and is reported shown; a picture that fails closes it unreported.</summary>
public static class PromotionScreenSetup
{
    public static void Show(IPromotionScreen screen, IPromotionData data, string placement, Player? player)
    {
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(data);
        data.loadPromotionTexture(
            picture =>
            {
                LogManager.sharedManager.Log("Showing: " + data.promotionName);
                AnalyticsManager.Slot.ValueOrNull?.reportEvent("Shown " + data.promotionName, null);
                screen.Construct(picture, data, placement, player);
            },
            screen.Close);
    }
}
