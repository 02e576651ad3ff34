/*
 * Builds the purchase message as a tree of scene objects. Build hangs the shade and the panel
 * under one root, and the burst, texts, coin pile and button under the panel. The components on
 * the root come last, because PurchaseSuccessfulScreen is handed the amount label and the button
 * made before it. The amount is only "0" here, so the coins bought have to be written through that
 * label.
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

public sealed partial class PurchaseSuccessfulScreen
{
    /// <summary>
    /// Base of the sorting orders; the parts add 1 to 40 to it, so their stacking holds when this
    /// number changes.
    /// </summary>
    private const int Order = 600;

    /// <summary>
    /// The built-in template: a dimmer that takes every touch, a turning gold burst behind a velvet
    /// panel with "THANK YOU!", a coin pile, the coins bought and a green collect button.
    /// </summary>
    public static SceneObject Build()
    {
        var root = new SceneObject(TEMPLATE_NAME) { LocalPosition = new Vector3(0f, 0f, -40f) };
        // In the same plane as the panel, so it dims a store open beneath.
        var shade = CoinStoreArt.Shade(root, Order);
        shade.Object.LocalPosition = Vector3.Zero;
        var panel = new SceneObject("Panel", root);
        // Centred at height 70 like the coin pile, so the rays spread from behind the coins.
        var burst = new SceneObject("Burst", panel) { LocalPosition = new Vector3(0f, 70f, 0f) };
        SceneArt.Feathered(burst, "BurstGlow", ShapeKind.Ellipse, new Vector2(900f, 900f), CoinStoreArt.Gold.WithAlpha(0.25f), Vector3.Zero, Order + 1, 260f);
        SceneArt.Rays(burst, 24, 560f, 70f, 24f, CoinStoreArt.Gold, 0.16f, 0.08f, Order + 2);
        // Sits on the burst, which holds just the glow and the rays, so the panel and its texts
        // stay out of the spin.
        burst.Add<BurstSpin>();
        CoinStoreArt.Panel(panel, new Vector2(940f, 680f), Order + 3);
        var title = SceneArt.Glyph(panel, "Title", "THANK YOU!", 84f, CoinStoreArt.Gold, new Vector3(0f, 250f, 0f), Order + 12);
        CoinStoreArt.Text(panel, "Caption", "YOUR PURCHASE WAS SUCCESSFUL", 30f, SceneArt.Hex("#f3dcff"), new Vector3(0f, 172f, 0f), new Vector2(800f, 40f), TextAlignment.Center, Order + 12, 1.5f);
        CoinStoreArt.CoinPile(panel, new Vector3(0f, 70f, 0f), 6, 72f, Order + 9);
        var amount = CoinStoreArt.Text(panel, "WinAmount", "0", 92f, Color.White, new Vector3(0f, -50f, 0f), new Vector2(820f, 110f), TextAlignment.Center, Order + 40, 4f);
        amount.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#fff1a8"), CoinStoreArt.Gold, SceneArt.Hex("#ff9a1a"));
        CoinStoreArt.Text(panel, "Coins", "COINS", 34f, CoinStoreArt.Gold, new Vector3(0f, -118f, 0f), new Vector2(300f, 44f), TextAlignment.Center, Order + 40, 2f);
        var button = new SceneObject("CollectButton", panel) { LocalPosition = new Vector3(0f, -240f, 0f), SortingOrder = Order + 40 };
        CoinStoreArt.GreenButton(button, "Collect", "COLLECT", new Vector2(400f, 106f), 54f, Order + 40);
        // Same 400 by 106 as the drawn button, so the tap area matches it; change both sizes
        // together.
        button.Add(new BoxCollider { Size = new Vector2(400f, 106f) });
        panel.Add<DialogPop>();
        root.Add(new Screen { isTopScreen = true, fadeLayer = shade, fadeAmount = 0.8f, fadeDuration = 0.25f });
        var collect = button.Add(new UiButton());
        root.Add(new PurchaseSuccessfulScreen { m_WinAmount = amount, m_ScreenButton = collect });
        // The back key gets the same button as the screen, so both ways go through one control.
        BackKeyButton.On(root, collect);
        return root;
    }
}
