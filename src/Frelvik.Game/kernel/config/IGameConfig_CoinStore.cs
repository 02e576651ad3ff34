namespace Frelvik.Game.Kernel.Config;

public partial interface IGameConfig
{
    /// <summary>The coin store's service type and bundled-store template name.</summary>
    CoinStoreConfiguration COIN_STORE_CONFIGURATION { get; }
}
