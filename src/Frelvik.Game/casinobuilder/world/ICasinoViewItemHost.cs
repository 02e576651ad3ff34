using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>
/// What the spots and their touchable items need of the casino's world view: where presses and
/// releases on a placed item go, and the object the spots' timer bubbles hang under. The world
/// view implements it; tests give a recording one.
/// </summary>
public interface ICasinoViewItemHost
{
    /// <summary>The world view's own object (timer bubbles become its children).</summary>
    SceneObject ViewObject { get; }

    /// <summary>A finger went down on a placed item's touchable part.</summary>
    void OnItemPressHandler(CasinoViewItem item);

    /// <summary>The finger of a press on a placed item's touchable part lifted.</summary>
    void OnItemReleaseHandler(CasinoViewItem item);
}
