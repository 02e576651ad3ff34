using System.Collections;
using System.Numerics;

namespace Frelvik.Game.Features.Framework;

/// <summary>
/// What a displayer that pans the machine screen reads of the HUD (the machine screen's HUD
/// implements it): the win label's text and place, and the product skin's menu slides and intro
/// wait. Without the product's extension each routine ends at once (its callback still runs).
/// </summary>
public interface IMachineMenusHud
{
    /// <summary>The text the win label shows now.</summary>
    string getWinLabelText();

    Vector3 getWinTextPosition();

    /// <summary>True when the HUD carries the product's extension.</summary>
    bool hasGuiExtension { get; }

    IEnumerator SlideOutMenus(float slideDuration, float delayAnimation, Action? onComplete);

    IEnumerator SlideInMenus(float slideDuration, float delayAnimation, Action? onComplete);

    /// <summary>Ends once the extension's machine intro has played, plus <paramref name="appendDelay"/>.</summary>
    IEnumerator WaitForMachineIntro(float appendDelay);
}
