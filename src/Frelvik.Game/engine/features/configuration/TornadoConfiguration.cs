namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the tornado feature, a block of the machine's feature configuration.</summary>
public sealed class TornadoConfiguration
{
    public int sideExperienceOrder = 0;
}
