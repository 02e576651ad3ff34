/*
 * Builds the stores' shared pieces in code, as trees of scene objects made of shapes, labels and
 * hidden picture slots. Each builder hangs its piece under the given parent and returns the handle
 * a screen needs: a button, a label or a sprite. Draw order is the caller's base order plus fixed
 * offsets, so pieces that overlap need bases far enough apart; a card passes offsets up to 24. The
 * two card builders also attach a pack component that holds the card's changeable parts, which
 * start with placeholder amounts and prices.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Store.Screens;

/// <summary>The built-in art the one-click, horizontal and combined stores share: picture slots, the title ribbon and the two kinds of pack card.</summary>
internal static class StoreScreenArt
{
    /// <summary>
    /// Sets the plate, its edge, the collider and the selector frame together. Most offsets inside
    /// the card are fixed numbers, such as the price at -168, so a new height also means moving
    /// those by hand.
    /// </summary>
    public static readonly Vector2 HorizontalCardSize = new(214f, 440f);
    public static readonly Vector2 OneClickCardSize = new(400f, 300f);

    /// <summary>A hidden sprite over <paramref name="size"/> where a downloaded picture goes (the built-in art below stays until then).</summary>
    public static SpriteView PictureSlot(SceneObject parent, string name, Vector2 size, Vector3 at, int order)
    {
        // The slot is hidden twice, by the disabled view and by the inactive object, and both must
        // be turned on before a picture appears. StorePictures.Show does so, and it also replaces
        // the size and pivot set here.
        var slot = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        var view = slot.Add(new SpriteView { Size = size, Enabled = false });
        slot.SetActive(false);
        return view;
    }

    /// <summary>The purple title ribbon with a glow; its title text is returned.</summary>
    public static TextLabel Ribbon(SceneObject parent, string title, Vector3 at, float width, int order)
    {
        // The layers share the header's origin, so moving the header moves the whole ribbon. They
        // take five consecutive orders, from the glow at the base order to the title at order + 4.
        var header = new SceneObject("Header", parent) { LocalPosition = at };
        SceneArt.Feathered(header, "HeaderGlow", ShapeKind.Ellipse, new Vector2(width + 200f, 170f), CoinStoreArt.Gold.WithAlpha(0.3f), Vector3.Zero, order, 60f);
        SceneArt.Rounded(header, "RibbonRim", new Vector2(width, 110f), 55f, SceneArt.Hex("#fff1a8"), CoinStoreArt.DeepGold, Vector3.Zero, order + 1);
        // 18 units smaller than the rim both ways, which leaves 9 units of gold showing all round.
        // Both radii are half their heights (55 of 110, 46 of 92), so the ends are full half
        // circles.
        SceneArt.Rounded(header, "Ribbon", new Vector2(width - 18f, 92f), 46f, SceneArt.Hex("#8a2be2"), SceneArt.Hex("#3a0b6e"), Vector3.Zero, order + 2);
        SceneArt.Shine(header, new Vector2(width * 0.7f, 24f), new Vector3(0f, 28f, 0f), order + 3, 0.25f, 0f);
        return SceneArt.Glyph(header, "Title", title, 66f, CoinStoreArt.Gold, new Vector3(0f, 2f, 0f), order + 4);
    }

    /// <summary>The round close button at <paramref name="at"/>, with its collider.</summary>
    public static UiButton Close(SceneObject parent, Vector3 at, int order)
    {
        var close = new SceneObject("CloseButton", parent) { LocalPosition = at };
        CoinStoreArt.CloseButton(close, 92f, order);
        // The radius is half the 92 passed for the drawn button; change the two together, or the
        // touch area no longer matches the picture.
        close.Add(new CircleCollider { Radius = 46f });
        return close.Add(new UiButton());
    }

    /// <summary>
    /// A tall card of the horizontal stores: coin pile (gems on the premium side), coins, the bonus
    /// coins, the total (and the discounted total over the struck previous total), the price, the badge.
    /// Card <paramref name="index"/> from the left; the leftmost is the biggest pack.
    /// </summary>
    public static UiButton HorizontalCard(SceneObject row, int index, int count, float pitch, int order)
    {
        var size = HorizontalCardSize;
        // Centres the row on its parent: with 4 cards and a pitch of 230 the cards stand at -345,
        // -115, 115 and 345. Names count from 1 while the index counts from 0.
        var card = new SceneObject("CoinPackButton" + (index + 1), row) { LocalPosition = new Vector3((index - ((count - 1) / 2f)) * pitch, 0f, 0f) };
        SceneArt.Rounded(card, "Plate", size, 30f, SceneArt.Hex("#6a2aa8"), SceneArt.Hex("#1f0638"), Vector3.Zero, order);
        SceneArt.Outline(card, "PlateEdge", ShapeKind.RoundedRectangle, size, 3f, SceneArt.Hex("#c9a4ff").WithAlpha(0.7f), Vector3.Zero, order + 1, 30f);
        SceneArt.Shape(card, "PlateSheen", ShapeKind.RoundedRectangle, new Vector2(size.X - 30f, 70f), Color.White.WithAlpha(0.07f), new Vector3(0f, 160f, 0f), order + 1).CornerRadius = 26f;
        SceneArt.Feathered(card, "ArtGlow", ShapeKind.Ellipse, new Vector2(190f, 140f), CoinStoreArt.Gold.WithAlpha(0.28f), new Vector3(0f, 128f, 0f), order + 1, 40f);
        // The count falls from left to right: of 4 cards, index 0 passes 4 and index 3 passes 1.
        // The index must stay below the count for this to remain positive.
        var pile = CoinStoreArt.CoinPile(card, new Vector3(0f, 120f, 0f), count - index, 46f, order + 2);
        var gem = CoinStoreArt.GemHeap(card, new Vector3(0f, 120f, 0f), 46f, order + 2);
        // Gems and coins occupy the same place and order, so only one may be active. The card
        // starts on the coin side, and the pack component receives both so that it can swap them.
        gem.SetActive(false);
        var coins = CoinStoreArt.Text(card, "CoinAmount", "0", 30f, SceneArt.Hex("#e6d6ff"), new Vector3(0f, 38f, 0f), new Vector2(196f, 40f), TextAlignment.Center, order + 20);
        var free = CoinStoreArt.Text(card, "FreeCoins", "0", 26f, SceneArt.Hex("#9dff8f"), new Vector3(0f, -2f, 0f), new Vector2(196f, 34f), TextAlignment.Center, order + 20);
        // Blanked so that a pack without bonus coins does not show the placeholder "0".
        free.Text = string.Empty;
        var band = new SceneObject("TotalBand", card) { LocalPosition = new Vector3(0f, -70f, 0f) };
        SceneArt.Rounded(band, "Band", new Vector2(size.X - 14f, 74f), 18f, SceneArt.Hex("#3b0f66"), SceneArt.Hex("#170327"), Vector3.Zero, order + 3);
        var total = CoinStoreArt.Text(band, "TotalCoins", "0", 40f, Color.White, Vector3.Zero, new Vector2(196f, 56f), TextAlignment.Center, order + 20, 3f);
        total.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#fff1a8"), CoinStoreArt.Gold, SceneArt.Hex("#ff9a1a"));
        // Lies exactly over the plain total, one order higher; with both active the two numbers
        // would overprint.
        var discounted = CoinStoreArt.Text(band, "DiscountTotalCoins", "0", 40f, SceneArt.Hex("#9dff8f"), Vector3.Zero, new Vector2(196f, 56f), TextAlignment.Center, order + 21, 3f);
        var previous = CoinStoreArt.Text(card, "PreviousTotalCoins", "0", 24f, SceneArt.Hex("#ffb3b3"), new Vector3(0f, -24f, 0f), new Vector2(170f, 28f), TextAlignment.Center, order + 21);
        // A child of the previous total's own object, so the strike moves, shows and hides with
        // that number.
        SceneArt.Line(previous.Object, "Strike", new Vector2(-70f, -2f), new Vector2(70f, 4f), 4f, SceneArt.Hex("#ff3b3b"), order + 22);
        var price = new SceneObject("Price", card) { LocalPosition = new Vector3(0f, -168f, 0f) };
        var priceText = CoinStoreArt.GreenButton(price, "Price", "$0", new Vector2(186f, 70f), 38f, order + 10);
        var badge = PictureSlot(card, "DisplayOption", new Vector2(120f, 80f), new Vector3(-size.X / 2f + 6f, 206f, 0f), order + 24);
        // With a pivot x of 0 the badge starts at its position, 6 units inside the card's left
        // edge (-107 + 6 = -101), and a wider picture grows to the right.
        badge.Pivot = new Vector2(0f, 0.5f);
        card.Add(new BoxCollider { Size = size });
        // The fields are filled before the component is added to the card. It takes the labels'
        // scene objects, not the labels, so whole texts can be switched on and off.
        card.Add(new HorizontalCoinPackButton
        {
            coinAmountTextObj = coins.Object,
            freeCoinsTextObj = free.Object,
            totalCoinsTextObj = total.Object,
            priceTextObj = priceText.Object,
            discountTotalCoinsTextObj = discounted.Object,
            previousTotalCoinsTextObj = previous.Object,
            displayOption = badge,
            coinArt = pile,
            gemArt = gem,
        });
        return card.Add(new UiButton());
    }

    /// <summary>The gold frame that marks the selected horizontal card, with a slot for a downloaded selection picture.</summary>
    public static (SceneObject Selector, SpriteView Picture) Selector(SceneObject row, int order)
    {
        // A child of the row like the cards, so a card's local position can be given to it
        // unchanged. It is created at the row's origin and has to be moved to the chosen card.
        var selector = new SceneObject("Selector", row);
        var size = HorizontalCardSize;
        // The selector stands just in front of the chosen card: its look is a frame, the card shows through it.
        var glow = SceneArt.Outline(selector, "SelectorGlow", ShapeKind.RoundedRectangle, size + new Vector2(30f, 30f), 18f, CoinStoreArt.Gold.WithAlpha(0.45f), Vector3.Zero, order, 40f);
        glow.Feather = 10f;
        SceneArt.Outline(selector, "SelectorRim", ShapeKind.RoundedRectangle, size + new Vector2(16f, 16f), 8f, SceneArt.Hex("#ffe27a"), Vector3.Zero, order + 1, 36f);
        // Matches the rim's size and lies one order above it. Showing this picture activates only
        // the slot; the selector itself must be active too.
        var picture = PictureSlot(selector, "SelectorPicture", size + new Vector2(16f, 16f), Vector3.Zero, order + 2);
        selector.SetActive(false);
        return (selector, picture);
    }

    /// <summary>A one-click card: the art, the amount, the price pill and the badge; a tap on it buys.</summary>
    public static UiButton OneClickCard(SceneObject parent, string name, Vector3 at, int rank, bool premium, int order)
    {
        var size = OneClickCardSize;
        var card = new SceneObject(name, parent) { LocalPosition = at };
        SceneArt.Rounded(card, "Plate", size, 32f, premium ? SceneArt.Hex("#2a6fd6") : SceneArt.Hex("#6a2aa8"), premium ? SceneArt.Hex("#0a1f52") : SceneArt.Hex("#1f0638"), Vector3.Zero, order);
        SceneArt.Outline(card, "PlateEdge", ShapeKind.RoundedRectangle, size, 3f, SceneArt.Hex("#fff1a8").WithAlpha(0.75f), Vector3.Zero, order + 1, 32f);
        SceneArt.Shape(card, "PlateSheen", ShapeKind.RoundedRectangle, new Vector2(size.X - 30f, 60f), Color.White.WithAlpha(0.07f), new Vector3(0f, 104f, 0f), order + 1).CornerRadius = 26f;
        SceneArt.Feathered(card, "ArtGlow", ShapeKind.Ellipse, new Vector2(260f, 150f), CoinStoreArt.Gold.WithAlpha(0.3f), new Vector3(0f, 58f, 0f), order + 1, 44f);
        // The side is fixed when the card is built, unlike the horizontal card, which carries both
        // heaps. Here a higher rank means a bigger pack: rank 0 gives gems of size 40 or a pile
        // count of 1, rank 3 gives 52 or 4.
        var art = premium ? CoinStoreArt.GemHeap(card, new Vector3(0f, 52f, 0f), 40f + (rank * 4f), order + 2) : CoinStoreArt.CoinPile(card, new Vector3(0f, 52f, 0f), rank + 1, 44f, order + 2);
        // One order above the built-in art and in nearly the same place, so a downloaded picture
        // is drawn over the heap.
        var picture = PictureSlot(card, "CoinPicture", new Vector2(220f, 130f), new Vector3(0f, 56f, 0f), order + 3);
        var amount = CoinStoreArt.Text(card, "Amount", "0", 50f, Color.White, new Vector3(0f, -38f, 0f), new Vector2(size.X - 40f, 62f), TextAlignment.Center, order + 20, 3f);
        amount.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#fff1a8"), CoinStoreArt.Gold, SceneArt.Hex("#ff9a1a"));
        var price = new SceneObject("Price", card) { LocalPosition = new Vector3(0f, -108f, 0f) };
        var priceText = CoinStoreArt.GreenButton(price, "Price", "$0", new Vector2(230f, 64f), 40f, order + 10);
        // Placed from the card's top right corner, 50 in and 30 down, which is (150, 120) for a
        // 400 by 300 card; it follows if the card size changes.
        var badge = PictureSlot(card, "SaleIndicator", new Vector2(120f, 90f), new Vector3((size.X / 2f) - 50f, (size.Y / 2f) - 30f, 0f), order + 24);
        card.Add(new BoxCollider { Size = size });
        card.Add(new OneClickCoinPackButton
        {
            totalCoinsAmountTextObj = amount.Object,
            DollarsTextObject = priceText.Object,
            coinSprite = picture,
            coinArt = art,
            saleDisplayIndicator = badge,
        });
        // The collider covers the whole plate, not just the price pill. The pack component sits on
        // the same object as the returned button.
        return card.Add(new UiButton());
    }
}
