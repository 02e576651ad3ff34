/*
 * Holds the coin store settings, preset to a default object for builds that omit them.
 */
namespace Frelvik.Game.Kernel.Config;

public sealed partial class GameConfigValues
{
    public CoinStoreConfiguration coinStoreConfiguration { get; set; } = new();
}
