/*
 * Assembles a lobby news stand as a tree of scene objects. Build first bakes the shared sprites
 * into the engine's atlas, then lays out the frame, the carousel with its components, the bullets
 * and the hidden templates. The stand component goes on the carousel object, not on the root, so a
 * caller that wants to move the whole panel takes the stand's parent. Drawing depths are offsets
 * from the caller's order, and positions are measured from the frame's centre.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Game.Lobbies.Tiles;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Text;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Lobbies.NewsStands;

/// <summary>
/// The built-in news stand, drawn in code: a gold-rimmed frame round a <see cref="PageSize"/>
/// window (pictures of that many pixels fill it at one pixel a unit), the bullets in the frame's
/// foot, the placeholder page (baked once) and the two skins' download indicators. Loop thread only.
/// </summary>
public static class NewsStandArt
{
    public const string ART_GROUP = "NewsStand";
    public const string PLACEHOLDER_SPRITE = "NewsStandPlaceholder";
    public static readonly Vector2 PageSize = new(580f, 500f);
    /// <summary>
    /// The lobby reads this width to make room in its grid: with a gap of 20, the first column
    /// moves right by 612 + 20 = 632. The frame leaves (612 - 580) / 2 = 16 units on each side of
    /// the page.
    /// </summary>
    public static readonly Vector2 FrameSize = new(612f, 600f);
    /// <summary>
    /// Raises the page to leave room for the foot: it spans 28 - 250 = -222 to 278 within a frame
    /// that spans -300 to 300.
    /// </summary>
    public const float PAGE_Y = 28f;
    public const float BULLETS_Y = -262f;

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color DeepGold = SceneArt.Hex("#a8620c");

    /// <summary>Builds a stand of the skin under <paramref name="parent"/>: frame, carousel, bullets, templates; returns the stand, not yet started.</summary>
    public static TStand Build<TStand, TItem, TBullets>(SceneObject parent, string name, bool yaltorIndicator, int order)
        where TStand : NewsStand, new()
        where TItem : NewsStandItem, new()
        where TBullets : NewsStandBulletion, new()
    {
        ArgumentNullException.ThrowIfNull(parent);
        // Comes before the tree is built because the page, the bullets and one indicator's bar
        // name the sprites baked here.
        Bake(parent.Engine);
        var root = new SceneObject(name, parent);
        Frame(root, order);
        var carousel = new SceneObject("Carousel", root) { LocalPosition = new Vector3(0f, PAGE_Y, 0f) };
        // Cuts pages off at the window's edge. The swipe offset below equals this width, 580, so a
        // page moved by one offset lies wholly outside the clip; change the two together.
        carousel.LocalClip = ClipRect.Centred(Vector2.Zero, PageSize);
        carousel.Add(new BoxCollider { Size = PageSize });
        var tap = carousel.Add(new UiButton());
        carousel.Add(new SwipeAnimationComponent { m_SWIPE_OFFSET = PageSize.X, m_SWIPE_DURATION = 0.45f, m_PAGE_DISPALY_DURATION = 5f });
        carousel.Add<ButtonSwipe>();
        // A swipe on the stand turns its pages; it does not scroll the lobby grid the stand sits in.
        carousel.Add<UiOwnDrags>();

        var bullets = new SceneObject("Bullets", root) { LocalPosition = new Vector3(0f, BULLETS_Y, 0f) };
        // Bullets sit at order + 6, above the page at order + 2 and the indicators, which start at
        // order + 4. The frame stays at order + 1 or lower.
        var bullet = new SceneObject("BulletTemplate", bullets) { SortingOrder = order + 6 };
        bullet.Add(new SpriteView { Sprite = NewsStandBulletion.EMPTY_BULLET, Size = new Vector2(18f, 18f) });
        bullet.SetActive(false);
        carousel.Add(new TBullets { m_BulletSprite = bullet, bulletsParent = bullets });

        // The template has no parent and is inactive; the stand makes its carousel pages from it,
        // the placeholder page first.
        var page = new SceneObject("NewsPage") { SortingOrder = order + 2 };
        var picture = page.Add(new SpriteView { Sprite = PLACEHOLDER_SPRITE, Size = PageSize });
        page.Add(new TItem { sprite = picture });
        page.SetActive(false);
        // Added after the swipe component because the stand looks that component up on its own
        // object when created. The tap button is handed over here, and the stand subscribes to it
        // only on start.
        var stand = carousel.Add(new TStand
        {
            pageTemplate = page,
            m_DefaultSprite = PLACEHOLDER_SPRITE,
            stageDownloadLayerTemplate = yaltorIndicator ? YaltorIndicator(order + 4) : ProductIndicator(order + 4),
            tapButton = tap,
        });
        return stand;
    }

    private static void Frame(SceneObject root, int order)
    {
        SceneArt.Feathered(root, "Shadow", ShapeKind.RoundedRectangle, FrameSize + new Vector2(24f, 24f), Color.Black.WithAlpha(0.55f), new Vector3(0f, -8f, 0f), order - 2, 18f);
        // The glow reaches past the frame: 612 * 1.08 is about 661, some 24 units over on each
        // side, which the frame's width does not count.
        SceneArt.Glow(root, FrameSize * 1.08f, SceneArt.Hex("#c03bff").WithAlpha(0.25f), Vector3.Zero, order - 3);
        SceneArt.Rounded(root, "Rim", FrameSize, 30f, SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, order - 1);
        SceneArt.Rounded(root, "Face", FrameSize - new Vector2(16f, 16f), 24f, SceneArt.Hex("#3d0f63"), SceneArt.Hex("#14031f"), Vector3.Zero, order);
        SceneArt.Rounded(root, "Window", PageSize + new Vector2(10f, 10f), 14f, SceneArt.Hex("#ffe58a"), SceneArt.Hex("#b06a10"), new Vector3(0f, PAGE_Y, 0f), order + 1);
        // The foot spans -284 to -240, clear of the window's rim, whose lower edge is at 28 - 255
        // = -227.
        SceneArt.Rounded(root, "Foot", new Vector2(FrameSize.X - 60f, 44f), 22f, SceneArt.Hex("#22063a"), SceneArt.Hex("#120220"), new Vector3(0f, BULLETS_Y, 0f), order + 1);
        SceneArt.Shine(root, new Vector2(260f, 26f), new Vector3(-120f, (FrameSize.Y / 2f) - 14f, 0f), order + 1, 0.35f, 0f);
    }

    // The product's indicator: the tile's dim, spinning ring and percentage, over the page.
    private static SceneObject ProductIndicator(int order)
    {
        var download = new SceneObject("NewsDownloadLayer") { SortingOrder = order };
        SceneArt.Rounded(download, "Dim", PageSize, 14f, Color.Black.WithAlpha(0.6f), Color.Black.WithAlpha(0.6f), Vector3.Zero, order);
        var ring = new SceneObject("Ring", download) { SortingOrder = order + 1 };
        // The arc covers 270 degrees; the open quarter is what lets the eye see the ring turn.
        SceneArt.Stroke(ring, "Arc", SceneArt.Arc(Vector2.Zero, new Vector2(84f, 84f), 0f, 270f), 14f, SceneArt.Hex("#7fd3ff"), order + 1);
        ring.SetActive(false);
        SceneArt.Label(download, "Percent", string.Empty, 40f, Color.White, Vector3.Zero, order + 2).RichText = true;
        SceneArt.Label(download, "Caption", "DOWNLOADING", 30f, Gold, new Vector3(0f, -130f, 0f), order + 2).OutlineWidth = 2f;
        download.Add(new LobbyStageDownloadLayer { rotationObject = ring });
        download.SetActive(false);
        return download;
    }

    // The Yaltor indicator: a bar with its percentage across the page's lower part.
    private static SceneObject YaltorIndicator(int order)
    {
        var download = new SceneObject("YaltorNewsDownloadLayer") { SortingOrder = order };
        SceneArt.Rounded(download, "Dim", PageSize, 14f, Color.Black.WithAlpha(0.5f), Color.Black.WithAlpha(0.5f), Vector3.Zero, order);
        SceneArt.Rounded(download, "Track", new Vector2(420f, 40f), 20f, SceneArt.Hex("#1b0830"), SceneArt.Hex("#3a1560"), new Vector3(0f, -60f, 0f), order + 1);
        var fill = new SceneObject("Fill", download) { LocalPosition = new Vector3(0f, -60f, 0f), SortingOrder = order + 2 };
        // The clip starts with zero width and full height, so the bar begins empty. At 408 by 28
        // it leaves 6 units of the 420 by 40 track on each side.
        var bar = fill.Add(new SpriteView { Sprite = NewsStandBulletion.FULL_BULLET, Size = new Vector2(408f, 28f), Clip = new RectangleF(0f, 0f, 0f, 1f) });
        var text = SceneArt.Label(download, "Percent", string.Empty, 44f, Color.White, new Vector3(0f, 20f, 0f), order + 3);
        text.RichText = true;
        text.OutlineWidth = 2.5f;
        download.Add(new YaltorSlotsLobbyStageDownloadLayer { progressBar = bar, progressText = text });
        download.SetActive(false);
        return download;
    }

    private static void Bake(Engine engine)
    {
        // The placeholder alone is checked, but it stands for the two bullet sprites as well,
        // since all three are baked in the same pass. A sprite added to this method falls under
        // the same check.
        if (engine.Atlas.Contains(PLACEHOLDER_SPRITE))
        {
            return;
        }

        // Both baked labels use only capitals and spaces. The glyphs are added first because
        // baking turns the text into a fixed picture.
        FontLibrary.Shared.AddGlyphs("ABCDEFGHIJKLMNOPQRSTUVWXYZ!.");
        var holder = new SceneObject("NewsStandBakes");
        holder.Add<BakeSources>();
        var placeholder = new SceneObject(PLACEHOLDER_SPRITE, holder);
        var back = placeholder.Add(new ShapeView { Size = PageSize, Color = SceneArt.Hex("#5a1a8c"), GradientBottom = SceneArt.Hex("#1a0530") });
        back.CornerRadius = 10f;
        back.Kind = ShapeKind.RoundedRectangle;
        SceneArt.Feathered(placeholder, "Glow", ShapeKind.Ellipse, new Vector2(520f, 360f), Gold.WithAlpha(0.3f), new Vector3(0f, 30f, 0f), 1, 140f);
        var star = new SceneObject("Rays", placeholder) { SortingOrder = 2 };
        SceneArt.Rays(star, 14, 300f, 60f, 8f, Gold, 0.12f, 0.05f, 2);
        var coin = new SceneObject("Coin", placeholder) { LocalPosition = new Vector3(0f, 60f, 0f), SortingOrder = 3 };
        SceneArt.Coin(coin, 150f, 124f, 60f, SceneArt.Hex("#fff1a8"), DeepGold, 3);
        var title = SceneArt.Label(placeholder, "Title", "FRELVIK NEWS", 54f, SceneArt.Hex("#fff6d0"), new Vector3(0f, -90f, 0f), 6);
        title.OutlineWidth = 3f;
        title.OutlineColor = SceneArt.Hex("#3a0b55");
        var line = SceneArt.Label(placeholder, "Line", "THE LATEST OFFERS ARE ON THEIR WAY", 22f, Gold, new Vector3(0f, -150f, 0f), 6);
        line.OutlineWidth = 1.5f;
        line.OutlineColor = SceneArt.Hex("#2a0840");
        placeholder.SetActive(false);
        // The rectangle is centred on the object, from (-290, -250) and 580 by 500 in size, and is
        // baked to as many pixels, so the placeholder fills the window unscaled.
        engine.Atlas.Bake(PLACEHOLDER_SPRITE, ART_GROUP, placeholder, new RectangleF(-PageSize.X / 2f, -PageSize.Y / 2f, PageSize.X, PageSize.Y), (int)PageSize.X, (int)PageSize.Y);

        foreach (var (sprite, full) in new[] { (NewsStandBulletion.FULL_BULLET, true), (NewsStandBulletion.EMPTY_BULLET, false) })
        {
            var tree = new SceneObject(sprite, holder);
            SceneArt.Ball(tree, "Dot", new Vector2(36f, 36f), full ? SceneArt.Hex("#fff1a8") : SceneArt.Hex("#6b4a8a"), full ? DeepGold : SceneArt.Hex("#2a1240"), Vector3.Zero, 1);
            if (full)
            {
                SceneArt.Shine(tree, new Vector2(16f, 6f), new Vector3(-4f, 8f, 0f), 2, 0.6f);
            }

            tree.SetActive(false);
            // The 36-unit dot gets a margin of 2 on each side of its 40-pixel sprite. Shown at 18
            // units by the bullet template, the dot itself measures 36 * 18 / 40 = 16.2.
            engine.Atlas.Bake(sprite, ART_GROUP, tree, new RectangleF(-20f, -20f, 40f, 40f), 40, 40);
        }
    }
}
