namespace Frelvik.Game.Kernel.Config;

/// <summary>The build's coin store settings.</summary>
public sealed class CoinStoreConfiguration
{
    public const string DEFAULT_PREFAB_NAME = "CombinedStore";

    public eCoinStoreServiceType coinStoreServiceType { get; set; } = eCoinStoreServiceType.Regular;

    /// <summary>The content bundle and template of the bundled store screen.</summary>
    public string coinStorePrefabName { get; set; } = DEFAULT_PREFAB_NAME;
}
