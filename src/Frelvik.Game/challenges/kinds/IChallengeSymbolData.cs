using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Challenges.Kinds;

/// <summary>A challenge's mark on one collected cell; the reel hook fills in the symbol the reel shows there, so the dial can fly particles from it.</summary>
public interface IChallengeSymbolData : ISideExperienceSymbolData
{
    /// <summary>The shown symbol; none until the reel shows the cell.</summary>
    Symbol? Symbol { get; set; }
}
