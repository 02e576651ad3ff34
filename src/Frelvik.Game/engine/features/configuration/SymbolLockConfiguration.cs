using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the tall-symbol lock, a block of the machine's feature configuration.</summary>
public sealed class SymbolLockConfiguration
{
    public bool hasSymbolLockSideExperience = false;
    public OddsData.SYMBOLS symbolToLock;
}
