/*
 * Serves the coin store settings, with fresh defaults on each read when null.
 */
namespace Frelvik.Game.Kernel.Config;

public sealed partial class GameConfig
{
    public CoinStoreConfiguration COIN_STORE_CONFIGURATION => values.coinStoreConfiguration ?? new CoinStoreConfiguration();
}
