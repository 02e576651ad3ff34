using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>A symbol a timed challenge may ask the player to collect, and how many of it.</summary>
public sealed class TimeChallengeSymbolCollectDefinition
{
    public OddsData.SYMBOLS symbol;
    public int target;
}
