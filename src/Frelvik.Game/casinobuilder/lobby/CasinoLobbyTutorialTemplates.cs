/*
 * Builds the popup and the arrow of the casino tour as templates whose art is drawn in code.
 * Register only stores two factories; when a template is built, its factory calls Bake, which
 * turns DrawCard and DrawArrow into sprites, and then assembles a small object whose SpriteView
 * names the baked sprite. Names and sizes are shared by the bake and the views, so the two stay in
 * step. The orders inside the drawing methods only layer the pieces of one sprite, while
 * PopupOrder places the finished objects on the stage.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The casino tour's built-in instruction popup (a card with a star badge and the instruction,
/// scaling in as a screen) and its arrow (a fat gold arrow pointing down), drawn in code and
/// baked once into <see cref="GROUP"/>. The darkening comes from the casino's own bundle.
/// </summary>
public static class CasinoLobbyTutorialTemplates
{
    public const string POPUP_TEMPLATE = "CasinoLobbyTutorialPopup";
    public const string ARROW_TEMPLATE = "CasinoLobbyTutorialArrow";

    public const string GROUP = "CasinoLobbyTutorial";
    public const string CARD = "casino_tour_card";
    public const string ARROW = "casino_tour_arrow";

    /// <summary>
    /// Both the size drawn at and the size shown. The card's shadow, rim, body and badge follow
    /// CardSize, but its glow, shine and sparkles stand at fixed places, and in the arrow only the
    /// glow follows ArrowSize, so a new size means reworking those numbers too.
    /// </summary>
    public static readonly Vector2 CardSize = new(660f, 190f);
    public static readonly Vector2 ArrowSize = new(100f, 140f);

    /// <summary>Above the darkening (whose own order is 950) and its click area.</summary>
    public const int PopupOrder = 960;

    private static readonly Color Gold = SceneArt.Hex("#ffd34d");
    private static readonly Color DeepGold = SceneArt.Hex("#a8660a");

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The factories keep the engine and run later, so registering draws and bakes nothing.
        engine.Templates.Register(POPUP_TEMPLATE, () => BuildPopup(engine));
        engine.Templates.Register(ARROW_TEMPLATE, () => BuildArrow(engine));
    }

    public static void Bake(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        SpriteBakes.Bake(engine, GROUP, "CasinoLobbyTutorialBakes",
        [
            (CARD, CardSize, DrawCard),
            (ARROW, ArrowSize, DrawArrow),
        ], string.Empty);
    }

    private static SceneObject BuildPopup(Engine engine)
    {
        // Comes first because the view below refers to the sprite only by name; a second build
        // relies on finished sprites being left alone.
        Bake(engine);
        var root = new SceneObject(POPUP_TEMPLATE) { SortingOrder = PopupOrder };
        var card = new SceneObject("Card", root) { SortingOrder = PopupOrder };
        card.Add(new SpriteView { Sprite = CARD, Size = CardSize });
        // Starts empty, so the instruction has to be set on the built popup. Around x = 60 the 460
        // wide box runs from -170 to 290, just right of the badge rim, which ends at -238 + 64 =
        // -174.
        var text = SceneArt.Label(card, "Text", string.Empty, 30f, Color.White, new Vector3(60f, -2f, 0f), PopupOrder + 2);
        text.Box = new Vector2(CardSize.X - 200f, CardSize.Y - 50f);
        text.WordWrap = true;
        text.AutoSize = true;
        text.OutlineWidth = 2f;
        text.OutlineColor = SceneArt.Hex("#24063d");
        // The screen does not scale in: a step may scale the card, which the scale-in would undo.
        root.Add(new Screen { objectToAnimate = card, isTopScreen = true });
        root.Add(new CasinoWorldPlacedScreen());
        return root;
    }

    private static SceneObject BuildArrow(Engine engine)
    {
        Bake(engine);
        // 964, above the popup's card (960) and its text (962), so the arrow stays visible where
        // they overlap.
        var root = new SceneObject(ARROW_TEMPLATE) { SortingOrder = PopupOrder + 4 };
        root.Add(new SpriteView { Sprite = ARROW, Size = ArrowSize });
        return root;
    }

    // A violet card in a gold rim, a round gold badge with a star on its left.
    private static void DrawCard(SceneObject root)
    {
        SceneArt.Rounded(root, "Shadow", CardSize - new Vector2(2f, 2f), 40f, Color.Black.WithAlpha(0.5f), Color.Black.WithAlpha(0.5f), new Vector3(0f, -5f, 0f), 0);
        SceneArt.Rounded(root, "Rim", CardSize - new Vector2(6f, 12f), 38f, SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 1);
        // 638 by 162 inside the rim's 654 by 178, which leaves an even gold border of 8 on each
        // side.
        SceneArt.Rounded(root, "Body", CardSize - new Vector2(22f, 28f), 30f, SceneArt.Hex("#8a3cd0"), SceneArt.Hex("#2a0b52"), Vector3.Zero, 2);
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(420f, 120f), SceneArt.Hex("#d9a0ff").WithAlpha(0.25f), new Vector3(60f, 10f, 0f), 3, 40f);
        // -330 + 92 = -238, measured from the card's left edge so that the badge moves with the
        // card's width.
        var badge = new Vector3(-(CardSize.X / 2f) + 92f, 0f, 0f);
        SceneArt.Ball(root, "BadgeRim", new Vector2(128f, 128f), SceneArt.Hex("#fff1a8"), DeepGold, badge, 4);
        SceneArt.Ball(root, "Badge", new Vector2(110f, 110f), SceneArt.Hex("#ff6a8a"), SceneArt.Hex("#a0103a"), badge, 5);
        Star(root, badge, 42f, 18f, 6);
        SceneArt.Shine(root, new Vector2(460f, 22f), new Vector3(40f, 58f, 0f), 7, 0.25f, -4f);
        // The x value also makes the object's name, so a further sparkle needs an x of its own to
        // keep the names distinct.
        foreach (var (x, y) in new[] { (250f, 62f), (290f, -56f), (-170f, 70f) })
        {
            SceneArt.Feathered(root, "Sparkle" + x, ShapeKind.Ellipse, new Vector2(16f, 16f), Color.White.WithAlpha(0.8f), new Vector3(x, y, 0f), 8, 6f);
        }
    }

    // A five-pointed gold star from thin triangles fanned around its middle.
    private static void Star(SceneObject root, Vector3 at, float outer, float inner, int order)
    {
        // Ten corners, 36 degrees apart and starting straight up: an even k is a tip at the outer
        // radius, an odd k a notch at the inner one. With 42 and 18, k = 0 lies 42 above the
        // middle and k = 1 lies 18 away at 126 degrees.
        var points = new List<Vector2>();
        for (var k = 0; k < 10; k++)
        {
            var angle = (MathF.PI / 2f) + (k * MathF.PI / 5f);
            var r = k % 2 == 0 ? outer : inner;
            points.Add(new Vector2(at.X + (r * MathF.Cos(angle)), at.Y + (r * MathF.Sin(angle))));
        }

        // Stroke draws an open path, so the first corner is repeated to draw the edge from the
        // last notch back to the top tip.
        points.Add(points[0]);
        SceneArt.Stroke(root, "StarEdge", points, 8f, DeepGold, order);
        // The fill is this disc and five thick lines over the dark edge. Its radius of 18 * 1.2 =
        // 21.6 reaches past the notches and closes the gaps between the rays.
        SceneArt.Feathered(root, "StarCore", ShapeKind.Ellipse, new Vector2(inner * 2.4f, inner * 2.4f), Gold, at, order + 1, 2f);
        for (var k = 0; k < 5; k++)
        {
            // Steps of 72 degrees, two of the outline's steps, so each ray points at a tip. It
            // ends at 92 percent of the outer radius (38.64 of 42), which leaves some dark edge
            // showing at the point.
            var angle = (MathF.PI / 2f) + (k * 2f * MathF.PI / 5f);
            var tip = new Vector2(at.X + (outer * 0.92f * MathF.Cos(angle)), at.Y + (outer * 0.92f * MathF.Sin(angle)));
            SceneArt.Line(root, "StarRay" + k, new Vector2(at.X, at.Y), tip, 14f, Gold, order + 1);
        }
    }

    // A fat gold-rimmed red arrow pointing down, in a soft glow.
    private static void DrawArrow(SceneObject root)
    {
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, ArrowSize - new Vector2(4f, 4f), Gold.WithAlpha(0.35f), Vector3.Zero, 0, 16f);
        // Reaches from 62 down to -10, so the shaft runs under the first row of the head and no
        // gap shows between them.
        SceneArt.Rounded(root, "ShaftRim", new Vector2(44f, 72f), 10f, SceneArt.Hex("#fff1a8"), DeepGold, new Vector3(0f, 26f, 0f), 1);
        SceneArt.Rounded(root, "Shaft", new Vector2(30f, 66f), 8f, SceneArt.Hex("#ff7a4a"), SceneArt.Hex("#c0200a"), new Vector3(0f, 26f, 0f), 2);
        for (var k = 0; k < 14; k++)
        {
            // The head is 14 rows from y = -6 to -63.2. They are 4.4 apart but 8 and 6 high, so
            // they overlap and read as one taper.
            var y = -6f - (k * 4.4f);
            // Falls evenly from 90 at k = 0 to about 6.4 at k = 13; it never reaches 0, as k stays
            // below 14.
            var wide = 90f * (1f - (k / 14f));
            SceneArt.Rounded(root, "HeadRim" + k, new Vector2(wide + 10f, 8f), 3f, SceneArt.Hex("#fff1a8"), DeepGold, new Vector3(0f, y, 0f), 3);
            // The last row would be only about 0.4 wide, so it is held at 2. Fills lie one order
            // above the rims, otherwise each row's rim would cover part of the fill above it.
            SceneArt.Rounded(root, "Head" + k, new Vector2(Math.Max(wide - 6f, 2f), 6f), 2f, SceneArt.Hex("#ff7a4a"), SceneArt.Hex("#c0200a"), new Vector3(0f, y, 0f), 4);
        }

        SceneArt.Shine(root, new Vector2(9f, 46f), new Vector3(-7f, 30f, 0f), 5, 0.5f, 0f);
    }
}
