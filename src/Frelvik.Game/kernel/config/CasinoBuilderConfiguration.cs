namespace Frelvik.Game.Kernel.Config;

// least form: the casino world's settings join this switch with the casino builder
/// <summary>The build's casino-builder settings: whether the meta game exists.</summary>
public sealed class CasinoBuilderConfiguration
{
    public bool hasCasinoBuilder { get; set; }
}
