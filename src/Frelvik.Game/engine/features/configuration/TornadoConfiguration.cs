namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the tornado feature.</summary>
public sealed class TornadoConfiguration
{
    public int sideExperienceOrder;
}
