using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Players.Economy;

/// <summary>The build configuration's rules that read the player (the configuration itself knows no player).</summary>
public static class GameConfigPlayerRules
{
    extension(IGameConfig config)
    {
        /// <summary>10000 in a Durmast- or 2020-economy build, else the per-level multiplier times the player's level.</summary>
        public int getFBConnectRewardForPlayer(IPlayer player)
        {
            ArgumentNullException.ThrowIfNull(player);
            return config.getFBConnectRewardForLevel(player.getLevel());
        }
    }
}
