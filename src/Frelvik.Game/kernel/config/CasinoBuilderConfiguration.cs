namespace Frelvik.Game.Kernel.Config;

/// <summary>
/// The build's casino-builder switch ("casinoBuilderConfig" of the build file): when on, every
/// machine not played in a trail context gets the casino's diamonds feature with its director and
/// displayer. The crate feature does not depend on it.
/// </summary>
public sealed class CasinoBuilderConfiguration
{
    public bool hasCasinoBuilder { get; set; }
}
