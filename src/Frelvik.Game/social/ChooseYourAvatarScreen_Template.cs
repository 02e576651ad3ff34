/*
 * Builds the default avatar picker in code: a window, a scroll area, one picture item, and the
 * save and close buttons. Only one item is made, because ChooseYourAvatarScreen copies it for each
 * id at run time. The parts are created first and the screen component is added to the root near
 * the end, holding references to them.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

public static class ChooseYourAvatarTemplate
{
    /// <summary>
    /// Base of the draw order; higher values lie in front. The well uses +9, the glow +11, the
    /// picture +12, the ring +13, save +20 and close +30.
    /// </summary>
    private const int Order = 1600;
    private static readonly Vector2 PanelSize = new(1000f, 640f);
    private static readonly Vector2 Viewport = new(900f, 480f);

    /// <summary>
    /// The built-in "ChooseYourAvatarScreen": a horizontally scrolling grid of the stock portraits
    /// in columns of three, each in a selection ring with a glow, and the save and close buttons.
    /// </summary>
    public static SceneObject Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var art = PlayerCardArt.Sheet(engine);
        var (root, panel) = SocialArt.Window(ChooseYourAvatarScreen.TEMPLATE_NAME, "CHOOSE AVATAR", PanelSize, -5f, Order);
        var areaObject = new SceneObject("AvatarsScroller", panel) { LocalPosition = new Vector3(0f, 30f, 0f), SortingOrder = Order + 10 };
        // The well is 920 by 500, so 10 units of it frame the viewport on each side.
        SceneArt.Rounded(areaObject, "Well", Viewport + new Vector2(20f, 20f), 30f, SocialArt.Ink, SceneArt.Hex("#2e0b58"), Vector3.Zero, Order + 9);
        var content = new SceneObject("Content", areaObject);
        // The grid starts at x = -900 / 2 + 90 = -360, which puts its origin 90 units inside the
        // left edge; item positions are added to this.
        var grid = new SceneObject("Grid", content) { LocalPosition = new Vector3((-Viewport.X / 2f) + 90f, 160f, 0f) };
        areaObject.Add(new BoxCollider { Size = Viewport });
        var area = areaObject.Add(new UiScrollArea { Content = content, ViewportSize = Viewport, Horizontal = true, Vertical = false });

        var item = new SceneObject("AvatarPickingItem", grid) { SortingOrder = Order + 12 };
        // The glow has its own object so that selection can switch it with SetActive without
        // touching the picture.
        var glow = new SceneObject("Glow", item);
        SceneArt.Glow(glow, new Vector2(190f, 190f), SocialArt.Gold.WithAlpha(0.45f), Vector3.Zero, Order + 11);
        // Sprite 1 is replaced when Construct runs. The collection matters more, as the screen
        // counts its definitions to size the grid.
        var pic = new SceneObject("pic", item) { SortingOrder = Order + 12 }
            .Add(new SpriteView { Collection = AvatarArt.Sheet(engine), Sprite = SocialPlayerManager.AvatarSpriteName(1), Size = new Vector2(128f, 128f) });
        var photo = new SceneObject("FBPic", item) { SortingOrder = Order + 12 }.Add(new SpriteView { Size = new Vector2(118f, 118f), Enabled = false });
        var selected = new SceneObject("selected", item) { SortingOrder = Order + 13 }
            .Add(new SpriteView { Collection = art, Sprite = AvatarPickingItem.UNSELECTED, Size = new Vector2(150f, 150f) });
        item.Add(new CircleCollider { Radius = 70f });
        // Created before the picking item so that the item already holds its button when it
        // subscribes.
        var button = item.Add(new UiButton());
        item.Add(new AvatarPickingItem { pic = pic, FBPic = photo, button = button, selected = selected, glow = glow });

        var saveHolder = new SceneObject("save_btn", panel) { LocalPosition = new Vector3(0f, -255f, 0f), SortingOrder = Order + 20 };
        new SceneObject("Sprite", saveHolder) { SortingOrder = Order + 20 }.Add(new SpriteView { Collection = art, Sprite = "save_btn", Size = new Vector2(260f, 86f) });
        saveHolder.Add(new BoxCollider { Size = new Vector2(260f, 86f) });
        var save = saveHolder.Add(new UiButton());
        // This gives (470, 290), 30 units in from the panel's top right corner.
        var close = SocialArt.CloseButton(panel, new Vector3((PanelSize.X / 2f) - 30f, (PanelSize.Y / 2f) - 30f, 0f), Order + 30);
        // Added after the item and the scroll area exist, since its OnCreated reads both to fill
        // the grid.
        root.Add(new ChooseYourAvatarScreen { avatarPickingItem = item, scrollableArea = area, save_btn = save, close_btn = close });
        BackKeyButton.On(root, close);
        return root;
    }
}
