using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Collect.TimedChallenges;

/// <summary>The record on a cell whose symbol the challenge collected; the reel part fills <see cref="symbol"/> with the shown symbol.</summary>
public sealed class TimedChallengeSideExperienceSymbolData : ISideExperienceSymbolData
{
    public Symbol? symbol { get; set; }

    public SideExperienceDataType type => SideExperienceDataType.TIMED_CHALLENGE_DATA;
}
