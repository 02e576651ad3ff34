using System.Numerics;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Machines.Art;

/// <summary>
/// The built-in HUD's pieces whose components stand above the machines (the store's deal pair and
/// collect indication, the social player card, the timed collect's button). The HUD template draws their art and asks for the
/// components here when it is first built; the app installs the maker in <see cref="HudPanelParts.Slot"/>. Unset,
/// the HUD has no deal button and no collect button, and its indication and card stay art without behaviour.
/// </summary>
public interface IHudPanelParts
{
    /// <summary>The deal and store pair at <paramref name="at"/> under the top bar, in the store button's place.</summary>
    void AddDealButton(SceneObject topBar, Vector3 at);

    /// <summary>The collect indication's animation on its (hidden) object.</summary>
    void AddCollectIndication(SceneObject indication);

    /// <summary>The player card's component on its object, over its two pictures.</summary>
    void AddPlayerCard(SceneObject card, SpriteView profilePhoto, SpriteView facebookPhoto);

    /// <summary>The timed collect's button at <paramref name="at"/> under <paramref name="parent"/>; its object, which carries the <see cref="Hud.Panels.IHudCollectButton"/>.</summary>
    SceneObject AddCollectButton(SceneObject parent, Vector3 at);
}

/// <summary>Where the app installs the HUD's upper-floor pieces.</summary>
public static class HudPanelParts
{
    public static ServiceSlot<IHudPanelParts> Slot { get; } = new("HudPanelParts");
}
