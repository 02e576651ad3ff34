namespace Frelvik.Game.Kernel.Config;

/// <summary>Which catalogue service the coin store runs, and so how often its store data is reloaded.</summary>
public enum eCoinStoreServiceType
{
    /// <summary>The plain catalogue: the first good reply's store type holds for the run.</summary>
    Regular = 0,

    /// <summary>The bundled store: every opening reloads the store data.</summary>
    FullyOnline = 1,
}
