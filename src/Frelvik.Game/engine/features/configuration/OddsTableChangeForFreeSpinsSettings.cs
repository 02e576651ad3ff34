namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the odds table changed for free spins, and the scatter win screens that show its choice, a block of the machine's feature configuration.</summary>
public sealed class OddsTableChangeForFreeSpinsSettings
{
}
