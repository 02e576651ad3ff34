using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Rewards.DailyBonus;

/// <summary>
/// What a skin's daily bonus screen (<see cref="IDailyBonusScreen"/>) receives: the lobby GUI (whose
/// GUI extension shoots the coins), the player it credits, one amount per day, the consecutive days
/// (1-based) and the multiplier the amounts are shown and paid with.
/// </summary>
public sealed class DailyBonusData(object? lobbyGUI, IPlayer player, IReadOnlyList<long> rewards, int concurrentDaysPlayed, float rewardMultiplier)
{
    public object? LobbyGUI { get; } = lobbyGUI;

    public IPlayer player { get; } = player ?? throw new ArgumentNullException(nameof(player));

    public IReadOnlyList<long> Rewards { get; } = rewards ?? [];

    public int ConcurrentDaysPlayed { get; } = concurrentDaysPlayed;

    public float RewardMultiplier { get; } = rewardMultiplier;

    /// <summary>The lobby GUI's coin-shoot effects: an extension on its object or below, or the GUI itself.</summary>
    public IGUIExtension? GUIExtension => (LobbyGUI as Component)?.Object.GetInChildren<IGUIExtension>() ?? LobbyGUI as IGUIExtension;
}
