using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.InMachine;

/// <summary>The challenge's details panel (header, the goal left, the kind's icon or symbol), in the in-machine description screen and the complete screen.</summary>
public interface IChallengeDetailsDisplay
{
    void Display(ChallengeConstructorData challengeData, SymbolSpritesDefinitions symbolSpriteDefinitions, string resourceRequestTag);

    /// <summary>The panel's scene object (the displayer hides it through it).</summary>
    SceneObject getGameObject();
}
