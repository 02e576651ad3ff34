namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>One reel of the enforced reel state's forced picture: the reel (from 0) and its item identifiers from the top row down.</summary>
public sealed class EnforceReelStateReelConfiguration
{
    public int index;
    public string[] symbols = [];
}
