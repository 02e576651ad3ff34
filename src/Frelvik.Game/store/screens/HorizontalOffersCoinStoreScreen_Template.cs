/*
 * Builds the scene objects of the horizontal offers store in code and hands the buttons, picture
 * slots and selector to the store component it puts on the root. Create later finds that component
 * in an instantiated template and gives it packs and pictures, then OnStart subscribes to the
 * buttons and fills the cards. The tree is built without knowing the packs, so it holds a fixed
 * number of cards and OnStart hides the spare ones.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Store.Screens;

public sealed partial class HorizontalOffersCoinStoreScreen
{
    /// <summary>
    /// OnStart pairs card i with pack i, so four packs leave the last two cards hidden and a
    /// seventh pack would get no card.
    /// </summary>
    public const int CARDS = 6;
    public const float CARD_PITCH = 236f;
    public const string TITLE = "COIN STORE";
    public const string SUBTITLE = "PICK YOUR PACK, THE BIGGER THE BETTER!";
    private const int Order = 300;

    /// <summary>
    /// The built-in template over 1920 × 1080 world units: a dimmer that takes every touch, the gold-rimmed
    /// panel with a slot for the downloaded background, the title ribbon, six tall pack cards in a row under
    /// a gold selection frame, the buy button and the close button.
    /// </summary>
    public static SceneObject Build()
    {
        var root = new SceneObject(TEMPLATE_NAME) { LocalPosition = new Vector3(0f, 0f, -30f) };
        var shade = CoinStoreArt.Shade(root, Order);
        var panel = new SceneObject("Panel", root) { LocalPosition = new Vector3(0f, -12f, 0f) };
        var panelSize = new Vector2(1560f, 980f);
        CoinStoreArt.Panel(panel, panelSize, Order + 1);
        // The slot is 1520 by 940, which leaves a 20-unit rim of the panel on each side; Create
        // fits the downloaded background to this size.
        var background = StoreScreenArt.PictureSlot(panel, "Background", panelSize - new Vector2(40f, 40f), Vector3.Zero, Order + 4);
        StoreScreenArt.Ribbon(panel, TITLE, new Vector3(0f, 428f, 0f), 640f, Order + 8);
        CoinStoreArt.Text(panel, "Subtitle", SUBTITLE, 28f, SceneArt.Hex("#f3dcff"), new Vector3(0f, 340f, 0f), new Vector2(1100f, 40f), TextAlignment.Center, Order + 12, 1.5f);
        var row = new SceneObject("Packs", panel) { LocalPosition = new Vector3(0f, 40f, 0f) };
        var (selector, selectorPicture) = StoreScreenArt.Selector(row, Order + 12);
        var cards = new UiButton[CARDS];
        for (var i = 0; i < CARDS; i++)
        {
            cards[i] = StoreScreenArt.HorizontalCard(row, i, CARDS, CARD_PITCH, Order + 16);
        }

        var buy = new SceneObject("BuyButton", panel) { LocalPosition = new Vector3(0f, -392f, 0f) };
        CoinStoreArt.GreenButton(buy, "Buy", "BUY NOW", new Vector2(470f, 118f), 60f, Order + 40);
        buy.Add(new BoxCollider { Size = new Vector2(470f, 118f) });
        var close = StoreScreenArt.Close(panel, new Vector3(742f, 452f, 0f), Order + 40);
        panel.Add<DialogPop>();
        // Sits on the same object as the store component, because OnStart looks the Screen up
        // there and onClose closes it.
        root.Add(new Screen { isTopScreen = true, fadeLayer = shade, fadeAmount = 0.78f, fadeDuration = 0.25f });
        root.Add(new HorizontalOffersCoinStoreScreen
        {
            buyButton = buy.Add(new UiButton()),
            closeButton = close,
            coinPackButtons = cards,
            background = background,
            selector = selector,
            selectorPicture = selectorPicture,
        });
        BackKeyButton.On(root, close);
        return root;
    }
}
