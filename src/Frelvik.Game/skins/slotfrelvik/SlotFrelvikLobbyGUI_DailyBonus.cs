using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Rewards.DailyBonus;

namespace Frelvik.Game.Skins.SlotFrelvik;

public sealed partial class SlotFrelvikLobbyGUI
{
    /// <summary>The paged lobby's daily bonus made last; null before.</summary>
    public FrelvikDailyBonus? DailyBonus { get; private set; }

    /// <summary>Opens "DailyBonusScreen" of <paramref name="resourceRequestTag"/> built for <paramref name="player"/>; the two callbacks are not used.</summary>
    public override void OnShowDailyBonus(string resourceRequestTag, IPlayer player, Action<long>? onFBConnect, Action<long>? onDailyBonusWin)
    {
        var created = Engine.Templates.Instantiate(FrelvikDailyBonus.TEMPLATE, resourceRequestTag, Object.Parent);
        if (created?.Get<FrelvikDailyBonus>() is not { } screen)
        {
            LogManager.sharedManager.LogError("paged lobby: no daily bonus screen \"" + FrelvikDailyBonus.TEMPLATE + "\" for " + resourceRequestTag);
            created?.Destroy();
            return;
        }

        DailyBonus = screen;
        screen.Construct(player, this);
    }
}
