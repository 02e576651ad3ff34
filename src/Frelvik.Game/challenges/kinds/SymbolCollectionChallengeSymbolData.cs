using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Challenges.Kinds;

/// <summary>Marks one collected symbol in a result grid; the reel fills in the shown symbol object when it displays it.</summary>
public sealed class SymbolCollectionChallengeSymbolData : IChallengeSymbolData
{
    public SideExperienceDataType type => SideExperienceDataType.CHALLENGE_EXPERIENCE;

    /// <summary>The shown symbol object; none until the reel shows it.</summary>
    public Symbol? Symbol { get; set; }
}
