using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.InSpinRewards.ReelState;

/// <summary>
/// The record on a cell that trigger mode overwrote: the symbol the cell counted as before, and,
/// once the reel shows it, the displayed symbol and its reel (filled in by the reel part).
/// </summary>
public sealed class EnforceReelStateSymbolData(int origSymbolIdentifier) : ISideExperienceSymbolData
{
    public SideExperienceDataType type => SideExperienceDataType.ENFORCE_REEL_STATE;

    public int origSymbolIdentifier { get; } = origSymbolIdentifier;

    public Symbol? symbol { get; set; }

    public Reel? reel { get; set; }
}
