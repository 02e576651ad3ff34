/*
 * Builds the object tree for the first-time tutorial: a root carrying the animator component, with
 * six picture buttons as its children. Build hands each button to the animator field that drives
 * it, and Bubble creates them inactive at the root's origin.
 */
using Frelvik.Game.Features.Tutorials;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;
using static Frelvik.Game.Skins.Durmast.Machines.DurmastMachineArt;

namespace Frelvik.Game.Skins.Durmast.Machines;

/// <summary>"FirstTimeExperience": the tutorial's six speech bubbles over the HUD, each a button of its baked picture.</summary>
internal static class DurmastTutorialTemplate
{
    private const int Order = 900;

    public static SceneObject Build()
    {
        var root = new SceneObject(MachineFirstTimeExperience.TEMPLATE) { SortingOrder = Order };
        root.Add(new DurmastFirstTimeExperienceAnimator
        {
            m_SpinToolTip = Bubble(root, "SpinToolTip", TIP_SPIN),
            m_LevelToolTip = Bubble(root, "LevelToolTip", TIP_LEVEL),
            m_BetToolTip = Bubble(root, "BetToolTip", TIP_BET),
            m_CoinStoreToolTip = Bubble(root, "CoinStoreToolTip", TIP_STORE),
            m_LobbyToolTip = Bubble(root, "LobbyToolTip", TIP_LOBBY),
            m_MaxBetToolTip = Bubble(root, "MaxBetToolTip", TIP_MAX_BET),
        });
        return root;
    }

    private static UiButton Bubble(SceneObject root, string name, string sprite)
    {
        var button = DurmastMachineKit.SpriteButton(root, name, sprite, TipSize, System.Numerics.Vector3.Zero, Order);
        // Starts hidden, so a fresh copy of the template shows no tip until a bubble is activated;
        // with all six at the same origin they would otherwise overlap.
        button.Object.SetActive(false);
        return button;
    }
}
