using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.Screens;

/// <summary>A panel that describes a running challenge: its header, what is left to collect and the kind's picture or symbol.</summary>
public interface IChallengeDetailsDisplay
{
    /// <summary>Fills the panel from the stage data; a symbol to collect comes from <paramref name="resourceRequestTag"/>'s "Symbol" template.</summary>
    void Display(ChallengeConstructorData challengeData, SymbolSpritesDefinitions? symbolSpriteDefinitions, string resourceRequestTag);

    /// <summary>The panel's scene object (the displayer hides the panel through it).</summary>
    SceneObject getGameObject();
}
