using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Jackpots;

/// <summary>The sprite a JACKPOT cell shows for the bet of its spin.</summary>
public sealed class ProgressiveJackpotSideExperienceSymbolData(string newSymbolName) : ISideExperienceSymbolData
{
    public string NewSymbolName { get; } = newSymbolName ?? throw new ArgumentNullException(nameof(newSymbolName));

    public SideExperienceDataType type => SideExperienceDataType.PROGRESSIVE_JACKPOT_SIDE_EXPERIENCE;
}
