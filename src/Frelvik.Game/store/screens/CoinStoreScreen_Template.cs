using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Store.Screens;

public sealed partial class CoinStoreScreen
{
    public const int ROWS = 6;
    public const float ROW_PITCH = 104f;
    public const float FIRST_ROW_Y = 262f;
    public static readonly Vector2 RowSize = new(1340f, 90f);
    private const int Order = 300;

    /// <summary>Where the free collect's button stands on the panel: right of the buy button.</summary>
    public static readonly Vector3 CollectPosition = new(500f, -400f, 0f);

    /// <summary>The loyalty tier line the store shows when the build has it.</summary>
    public const string LOYALTY_TIER_INFO_TEMPLATE = "LoyaltyTierInfo";

    public const string COINS_TITLE = "COIN STORE";
    public const string COINS_SUBTITLE = "THE BIGGER THE PACK, THE BIGGER THE BONUS!";
    public const string PREMIUM_TITLE = "GEM STORE";
    public const string PREMIUM_SUBTITLE = "PICK A PACK OF GEMS";

    /// <summary>
    /// The built-in template over 1920 × 1080 world units: a dimmer that takes every touch, a
    /// gold-rimmed velvet panel with the title between coin piles (gem heaps on the gem side), six pack rows (coin pile, coins,
    /// bonus burst, total, green price) with a gold selection frame, the buy button, the free collect's button
    /// (hidden until a collect is offered) and a close button.
    /// </summary>
    public static SceneObject Build()
    {
        var root = new SceneObject(TEMPLATE_NAME) { LocalPosition = new Vector3(0f, 0f, -30f) };
        var shade = CoinStoreArt.Shade(root, Order);
        var panel = new SceneObject("Panel", root) { LocalPosition = new Vector3(0f, -12f, 0f) };
        CoinStoreArt.Panel(panel, new Vector2(1500f, 1010f), Order + 1);
        var (title, subtitle, coinArt, gemArt) = Header(panel);
        var rows = new UiButton[ROWS];
        for (var i = 0; i < ROWS; i++)
        {
            rows[i] = Row(panel, i);
        }

        var buy = new SceneObject("BuyButton", panel) { LocalPosition = new Vector3(0f, -400f, 0f) };
        CoinStoreArt.GreenButton(buy, "Buy", "BUY NOW", new Vector2(470f, 118f), 60f, Order + 40);
        buy.Add(new BoxCollider { Size = new Vector2(470f, 118f) });
        var close = new SceneObject("CloseButton", panel) { LocalPosition = new Vector3(708f, 462f, 0f) };
        CoinStoreArt.CloseButton(close, 96f, Order + 40);
        close.Add(new CircleCollider { Radius = 48f });
        TierInfo(panel);
        CoinStoreCollectTemplate.Add(panel, CollectPosition, Order + 60);
        panel.Add<DialogPop>();
        root.Add(new Screen { isTopScreen = true, fadeLayer = shade, fadeAmount = 0.78f, fadeDuration = 0.25f });
        root.Add(new CoinStoreScreen
        {
            buyButton = buy.Add(new UiButton()),
            closeButton = close.Add(new UiButton()),
            coinPackButtons = rows,
            titleText = title,
            subtitleText = subtitle,
            titleCoinArt = coinArt,
            titleGemArt = gemArt,
        });
        BackKeyButton.On(root, close.Get<UiButton>()!);
        return root;
    }

    // The player's loyalty tier and its coin-pack benefit, left of the buy button (the player's screens register it).
    private static void TierInfo(SceneObject panel)
    {
        if (Engine.Current.Templates.Get(LOYALTY_TIER_INFO_TEMPLATE) is not { } template)
        {
            return;
        }

        var info = Engine.Current.Instantiate(template, panel);
        info.Name = LOYALTY_TIER_INFO_TEMPLATE;
        // In the panel's plane (its order puts it over the panel): nearer, it would stand in front of
        // a screen opened over the store at the store's depth, as the purchase message is.
        info.LocalPosition = new Vector3(-530f, -400f, 0f);
        Raise(info, Order + 40);
    }

    private static void Raise(SceneObject node, int by)
    {
        node.SortingOrder += by;
        foreach (var child in node.Children)
        {
            Raise(child, by);
        }
    }

    // The title ribbon between two coin piles, or two gem heaps on the gem side (hidden until then).
    private static (TextLabel Title, TextLabel Subtitle, SceneObject[] CoinArt, SceneObject[] GemArt) Header(SceneObject panel)
    {
        var header = new SceneObject("Header", panel) { LocalPosition = new Vector3(0f, 438f, 0f) };
        SceneArt.Feathered(header, "HeaderGlow", ShapeKind.Ellipse, new Vector2(900f, 180f), CoinStoreArt.Gold.WithAlpha(0.3f), Vector3.Zero, Order + 8, 60f);
        SceneArt.Rounded(header, "RibbonRim", new Vector2(720f, 118f), 59f, SceneArt.Hex("#fff1a8"), CoinStoreArt.DeepGold, Vector3.Zero, Order + 9);
        SceneArt.Rounded(header, "Ribbon", new Vector2(702f, 100f), 50f, SceneArt.Hex("#8a2be2"), SceneArt.Hex("#3a0b6e"), Vector3.Zero, Order + 10);
        SceneArt.Shine(header, new Vector2(520f, 26f), new Vector3(0f, 30f, 0f), Order + 11, 0.25f, 0f);
        var title = SceneArt.Glyph(header, "Title", COINS_TITLE, 74f, CoinStoreArt.Gold, new Vector3(0f, 2f, 0f), Order + 12);
        SceneObject[] coins = [.. new[] { -450f, 450f }.Select(x => CoinStoreArt.CoinPile(header, new Vector3(x, -10f, 0f), 6, 60f, Order + 9))];
        SceneObject[] gems = [.. new[] { -450f, 450f }.Select(x => CoinStoreArt.GemHeap(header, new Vector3(x, -10f, 0f), 60f, Order + 9))];
        Array.ForEach(gems, gem => gem.SetActive(false));
        var subtitle = CoinStoreArt.Text(panel, "Subtitle", COINS_SUBTITLE, 28f, SceneArt.Hex("#f3dcff"), new Vector3(0f, 342f, 0f), new Vector2(1100f, 40f), TextAlignment.Center, Order + 12, 1.5f);
        return (title, subtitle, coins, gems);
    }

    // Row i from the top; the biggest pack's pile is the tallest.
    private static UiButton Row(SceneObject panel, int i)
    {
        var row = new SceneObject("CoinPackButton" + (i + 1), panel) { LocalPosition = new Vector3(0f, FIRST_ROW_Y - (i * ROW_PITCH), 0f) };
        var selector = new SceneObject("Selector", row);
        SceneArt.Feathered(selector, "SelectorGlow", ShapeKind.RoundedRectangle, RowSize + new Vector2(44f, 40f), CoinStoreArt.Gold.WithAlpha(0.55f), Vector3.Zero, Order + 14, 18f).CornerRadius = 60f;
        SceneArt.Rounded(selector, "SelectorRim", RowSize + new Vector2(14f, 14f), 52f, SceneArt.Hex("#fff6c2"), SceneArt.Hex("#e09a1c"), Vector3.Zero, Order + 15);
        SceneArt.Rounded(row, "Plate", RowSize, 45f, SceneArt.Hex("#5c2195"), SceneArt.Hex("#260842"), Vector3.Zero, Order + 16);
        SceneArt.Outline(row, "PlateEdge", ShapeKind.RoundedRectangle, RowSize, 2f, SceneArt.Hex("#b48cff").WithAlpha(0.6f), Vector3.Zero, Order + 17, 45f);
        SceneArt.Shape(row, "PlateSheen", ShapeKind.RoundedRectangle, new Vector2(RowSize.X - 60f, 30f), Color.White.WithAlpha(0.06f), new Vector3(0f, 22f, 0f), Order + 17).CornerRadius = 15f;
        var pile = CoinStoreArt.CoinPile(row, new Vector3(-598f, -4f, 0f), ROWS - i, 40f, Order + 18);
        var gem = CoinStoreArt.Gem(row, new Vector3(-598f, -4f, 0f), 40f, Order + 18);
        gem.SetActive(false);
        var coins = CoinStoreArt.Text(row, "CoinAmount", "0", 34f, SceneArt.Hex("#e6d6ff"), new Vector3(-400f, 0f, 0f), new Vector2(230f, 50f), TextAlignment.Center, Order + 45);
        var badge = new SceneObject("Bonus", row) { LocalPosition = new Vector3(-218f, 0f, 0f) };
        CoinStoreArt.Burst(badge, 96f, Order + 42);
        var percent = CoinStoreArt.Text(badge, "Percent", "0%", 26f, Color.White, new Vector3(0f, 8f, 0f), new Vector2(74f, 30f), TextAlignment.Center, Order + 45, 2f);
        CoinStoreArt.Text(badge, "More", "MORE", 15f, SceneArt.Hex("#fff1a8"), new Vector3(0f, -17f, 0f), new Vector2(60f, 18f), TextAlignment.Center, Order + 45, 1f);
        var arrow = SceneArt.Stroke(row, "Arrow", [new Vector2(-122f, 18f), new Vector2(-100f, 0f), new Vector2(-122f, -18f)], 8f, CoinStoreArt.Gold, Order + 45);
        var total = CoinStoreArt.Text(row, "TotalCoins", "0", 54f, Color.White, new Vector3(130f, 0f, 0f), new Vector2(420f, 70f), TextAlignment.Center, Order + 45, 3f);
        total.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#fff1a8"), CoinStoreArt.Gold, SceneArt.Hex("#ff9a1a"));
        var price = new SceneObject("Price", row) { LocalPosition = new Vector3(532f, 0f, 0f) };
        var priceText = CoinStoreArt.GreenButton(price, "Price", "$0", new Vector2(230f, 70f), 38f, Order + 40);
        row.Add(new BoxCollider { Size = RowSize });
        row.Add(new CoinPackButton
        {
            coinAmountText = coins,
            percentText = percent,
            totalCoinsText = total,
            priceText = priceText,
            selector = selector,
            coinArt = pile,
            gemArt = gem,
            bonusArt = [badge, arrow.Object],
        });
        selector.SetActive(false);
        return row.Add(new UiButton());
    }
}
