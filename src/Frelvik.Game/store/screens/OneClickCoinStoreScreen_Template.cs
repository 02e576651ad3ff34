using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Store.Screens;

public sealed partial class OneClickCoinStoreScreen
{
    public const int CARDS = 6;
    public const string TITLE = "COIN STORE";
    public const string SUBTITLE = "ONE TAP AND THE COINS ARE YOURS!";
    private const int Order = 300;

    /// <summary>
    /// The built-in template over 1920 × 1080 world units: a dimmer that takes every touch, the gold-rimmed
    /// panel with a slot for the downloaded background, the title ribbon, six pack cards in two rows of
    /// three (the biggest pack first) and the close button.
    /// </summary>
    public static SceneObject Build()
    {
        var root = new SceneObject(TEMPLATE_NAME) { LocalPosition = new Vector3(0f, 0f, -30f) };
        var shade = CoinStoreArt.Shade(root, Order);
        var panel = new SceneObject("Panel", root) { LocalPosition = new Vector3(0f, -12f, 0f) };
        var panelSize = new Vector2(1440f, 960f);
        CoinStoreArt.Panel(panel, panelSize, Order + 1);
        var background = StoreScreenArt.PictureSlot(panel, "Background", panelSize - new Vector2(40f, 40f), Vector3.Zero, Order + 4);
        StoreScreenArt.Ribbon(panel, TITLE, new Vector3(0f, 418f, 0f), 640f, Order + 8);
        CoinStoreArt.Text(panel, "Subtitle", SUBTITLE, 28f, SceneArt.Hex("#f3dcff"), new Vector3(0f, 328f, 0f), new Vector2(1100f, 40f), TextAlignment.Center, Order + 12, 1.5f);
        var cards = new UiButton[CARDS];
        for (var i = 0; i < CARDS; i++)
        {
            var at = new Vector3(((i % 3) - 1) * 440f, 130f - ((i / 3) * 330f), 0f);
            cards[i] = StoreScreenArt.OneClickCard(panel, "CoinPackButton" + (i + 1), at, CARDS - 1 - i, premium: false, Order + 14);
        }

        var close = StoreScreenArt.Close(panel, new Vector3(680f, 440f, 0f), Order + 40);
        panel.Add<DialogPop>();
        root.Add(new Screen { isTopScreen = true, fadeLayer = shade, fadeAmount = 0.78f, fadeDuration = 0.25f });
        root.Add(new OneClickCoinStoreScreen { closeButton = close, coinPackButtons = cards, background = background });
        BackKeyButton.On(root, close);
        return root;
    }
}
