namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the duel feature.</summary>
public sealed class PVPConfiguration
{
    public bool hasPVP;
}
