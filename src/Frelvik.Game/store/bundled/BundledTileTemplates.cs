using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Packages;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Store.Bundled;

/// <summary>
/// The bundled store's tile templates, registered under the store's bundle tag: "smallGift",
/// "bigGift", "smallOffer", "bigOffer", "bigDoubleOffer" and "bigTripleOffer". Each is a card of
/// its block size carrying its parts (<see cref="BundledOfferReferences"/> or
/// <see cref="BundledGiftReferences"/>); the store adds the tile component when it makes a tile.
/// Big cards are 290 × 520 units, small ones 290 × 250, so a column of the strip holds a big card
/// or two small ones. Loop thread only.
/// </summary>
public static partial class BundledTileTemplates
{
    public const string SMALL_GIFT = "smallGift";
    public const string BIG_GIFT = "bigGift";
    public const string SMALL_OFFER = "smallOffer";
    public const string BIG_OFFER = "bigOffer";
    public const string BIG_DOUBLE_OFFER = "bigDoubleOffer";
    public const string BIG_TRIPLE_OFFER = "bigTripleOffer";

    /// <summary>The sorting order tiles draw from (above the store's panel).</summary>
    public const int Order = 330;

    public static readonly string[] Names = [SMALL_GIFT, BIG_GIFT, SMALL_OFFER, BIG_OFFER, BIG_DOUBLE_OFFER, BIG_TRIPLE_OFFER];

    /// <summary>Registers the six templates under <paramref name="requestTag"/>; their sprites are baked when first built.</summary>
    public static void Register(Engine engine, string requestTag)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(SMALL_GIFT, () => Gift(SMALL_GIFT, 1), requestTag);
        engine.Templates.Register(BIG_GIFT, () => Gift(BIG_GIFT, 2), requestTag);
        engine.Templates.Register(SMALL_OFFER, () => Offer(SMALL_OFFER, 1, 1), requestTag);
        engine.Templates.Register(BIG_OFFER, () => Offer(BIG_OFFER, 2, 1), requestTag);
        engine.Templates.Register(BIG_DOUBLE_OFFER, () => Offer(BIG_DOUBLE_OFFER, 2, 2), requestTag);
        engine.Templates.Register(BIG_TRIPLE_OFFER, () => Offer(BIG_TRIPLE_OFFER, 2, 3), requestTag);
    }

    // The card every tile stands on: the background and its frame, by block size.
    private static (SceneObject Root, SpriteView Background, SpriteView Front) Card(string name, int blockSize)
    {
        BundledStoreArt.Build(Engine.Current);
        var size = blockSize == 2 ? BundledStoreArt.BigTileSize : BundledStoreArt.SmallTileSize;
        var root = new SceneObject(name);
        var background = Sprite(root, "Background", BundledStoreArt.Card(blockSize, ePackageType.None), size, Vector3.Zero, Order);
        var front = Sprite(root, "FrontBackground", BundledStoreArt.CardFront(blockSize, ePackageType.None), size, Vector3.Zero, Order + 40);
        return (root, background, front);
    }

    private static List<BundledPackageConfiguration> Looks(int blockSize) =>
        [.. BundledStoreArt.PackKinds.Select(t => new BundledPackageConfiguration { Type = t, BackgroundName = BundledStoreArt.Card(blockSize, t), FrontBackgroundName = BundledStoreArt.CardFront(blockSize, t) })];

    internal static SpriteView Sprite(SceneObject parent, string name, string sprite, Vector2 size, Vector3 at, int order) =>
        new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order }.Add(new SpriteView { Sprite = sprite, Size = size });

    private static TextLabel Text(SceneObject parent, string name, string text, float size, Color color, Vector3 at, Vector2 box, int order, Color outline)
    {
        var label = SceneArt.Label(parent, name, text, size, color, at, order);
        label.Box = box;
        label.AutoSize = true;
        label.OutlineWidth = Math.Max(2f, size * 0.08f);
        label.OutlineColor = outline;
        return label;
    }

    // The green buy or collect button with its caption, and the grey picture shown instead while it is off.
    private static (UiButton Button, TextLabel Caption, SceneObject Disabled) Button(SceneObject root, string caption, string disabledCaption, Vector2 size, Vector3 at)
    {
        var button = new SceneObject("Button", root) { LocalPosition = at };
        SceneArt.Feathered(button, "Glow", ShapeKind.RoundedRectangle, size + new Vector2(24f, 24f), SceneArt.Hex("#7dff8a").WithAlpha(0.35f), Vector3.Zero, Order + 50, 14f).CornerRadius = size.Y / 2f;
        SceneArt.Rounded(button, "Rim", size, size.Y / 2f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), Vector3.Zero, Order + 51);
        SceneArt.Rounded(button, "Face", size - new Vector2(10f, 10f), (size.Y - 10f) / 2f, SceneArt.Hex("#6cf062"), SceneArt.Hex("#11731a"), Vector3.Zero, Order + 52);
        SceneArt.Shine(button, new Vector2(size.X * 0.6f, size.Y * 0.2f), new Vector3(0f, size.Y * 0.22f, 0f), Order + 53, 0.35f, 0f);
        var label = Text(button, "Caption", caption, size.Y * 0.44f, Color.White, Vector3.Zero, size - new Vector2(28f, 12f), Order + 54, SceneArt.Hex("#0b4a14"));
        button.Add(new BoxCollider { Size = size });
        var ui = button.Add(new UiButton());
        var off = new SceneObject("ButtonDisabled", root) { LocalPosition = at };
        SceneArt.Rounded(off, "Rim", size, size.Y / 2f, SceneArt.Hex("#d8d8d8"), SceneArt.Hex("#6a6a6a"), Vector3.Zero, Order + 51);
        SceneArt.Rounded(off, "Face", size - new Vector2(10f, 10f), (size.Y - 10f) / 2f, SceneArt.Hex("#9a9aa6"), SceneArt.Hex("#4a4a58"), Vector3.Zero, Order + 52);
        Text(off, "Caption", disabledCaption, size.Y * 0.4f, SceneArt.Hex("#ececf2"), Vector3.Zero, size - new Vector2(28f, 12f), Order + 54, SceneArt.Hex("#2a2a36"));
        off.SetActive(false);
        return (ui, label, off);
    }

    // One reward line: the kind's small icon beside the amount, the earlier amount struck through above it for offers.
    private static BundledStoreItem Item(SceneObject root, string name, Vector3 at, float fontSize, float width, bool offer)
    {
        // Hidden until the tile gives it an item (a pack may use fewer lines than the card has).
        var line = new SceneObject(name, root) { LocalPosition = at };
        line.SetActive(false);
        var icon = Sprite(line, "TextIcon", "CoinsTextIcon", new Vector2(fontSize * 1.05f, fontSize * 1.05f), new Vector3((-width / 2f) + (fontSize * 0.55f), 0f, 0f), Order + 30);
        var value = Text(line, "Value", "0", fontSize, Color.White, new Vector3(fontSize * 0.5f, 0f, 0f), new Vector2(width - (fontSize * 1.3f), fontSize * 1.2f), Order + 31, SceneArt.Hex("#2a0845"));
        value.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#fff1a8"), SceneArt.Hex("#ffd54a"), SceneArt.Hex("#ff9a1a"));
        if (!offer)
        {
            return line.Add(new BundledStoreItem { m_ValueText = value, TextIcon = icon });
        }

        var old = Text(line, "OldValue", "0", fontSize * 0.52f, SceneArt.Hex("#ffb3c7"), new Vector3(fontSize * 0.5f, fontSize * 0.76f, 0f), new Vector2(width * 0.7f, fontSize * 0.58f), Order + 31, SceneArt.Hex("#3a0620"));
        old.Object.SetActive(false);
        return line.Add(new BundledStoreOfferItem { m_ValueText = value, TextIcon = icon, m_OldValueText = old });
    }

    // Gold sparks drifting over the card while it is on view.
    private static ParticleSystem Sparkles(SceneObject root, Vector2 area)
    {
        var sparks = SceneArt.Sparkles(root, "Sparkles", area, SceneArt.Hex("#ffe9a0"), Order + 45, playOnStart: false);
        sparks.EmissionRate = 6f;
        sparks.StartSize = new FloatRange(6f, 14f);
        return sparks;
    }
}
