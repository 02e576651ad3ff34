namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the duel feature, a block of the machine's feature configuration.</summary>
public sealed class PVPConfiguration
{
    public bool hasPVP = false;
}
