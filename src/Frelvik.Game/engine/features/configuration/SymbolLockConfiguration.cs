using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the tall-symbol lock.</summary>
public sealed class SymbolLockConfiguration
{
    public bool hasSymbolLockSideExperience;
    public OddsData.SYMBOLS symbolToLock;
}
