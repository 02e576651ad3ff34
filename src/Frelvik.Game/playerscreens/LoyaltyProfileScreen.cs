using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;

namespace Frelvik.Game.PlayerScreens;

// least form: the profile, benefits and questions pages join this with the loyalty screens
/// <summary>The loyalty profile screen with its pages.</summary>
public sealed class LoyaltyProfileScreen : Component, ILoyaltyProfileScreen
{
    public eLoyaltyProfilePage page { get; private set; }

    public IReadOnlyList<LoyaltyTierData> tiers { get; private set; } = [];

    public void Init(Player player, IReadOnlyList<LoyaltyTierData> allTiers, eLoyaltyProfilePage profilePage, Action? onClose)
    {
        ArgumentNullException.ThrowIfNull(player);
        tiers = allTiers;
        page = profilePage;
        _ = onClose;
    }
}
