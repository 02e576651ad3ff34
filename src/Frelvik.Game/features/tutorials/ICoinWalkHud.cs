using System.Collections;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.Tutorials;

/// <summary>The HUD parts the coin-machine walk points at; a HUD without one of them answers none and the walk leaves its stop out.</summary>
public interface ICoinWalkHud
{
    /// <summary>The spin button's toolkit button.</summary>
    UiButton? WalkSpinButton { get; }

    /// <summary>The level progress bar's object.</summary>
    SceneObject? WalkLevelDisplay { get; }

    SceneObject? WalkTotalBetLabel { get; }

    UiButton? WalkStoreButton { get; }

    /// <summary>The more-games button, which is the machine's menu.</summary>
    UiButton? WalkMenuButton { get; }

    UiButton? WalkPlayerCardButton { get; }

    /// <summary>
    /// Opens the player card as a press of its button does, also while the HUD holds its buttons for
    /// the spin whose end the walk runs in.
    /// </summary>
    void OpenWalkPlayerCard();

    /// <summary>Ends once the HUD's own intro has played (at once when it has none).</summary>
    IEnumerator WaitForMachineIntro();
}
