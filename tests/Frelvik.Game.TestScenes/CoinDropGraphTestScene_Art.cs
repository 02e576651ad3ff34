/*
 * Draws the coin-drop scene's hall, coins, win banner and popup from shapes and labels. Create
 * calls Lights, Coin and BannerArt while it sets the scene up, whereas PopupArt runs from the
 * factory registered for the popup template. Nearly every piece is made by Shape or Label as a
 * child object with its own sorting order, and those numbers decide what covers what: the hall
 * lies at -90 to -87, the banner at 40 to 45, the falling coins at 60 to 65 and the popup from 300
 * up. A new piece needs an order within its group's range.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.TestScenes;

public sealed partial class CoinDropGraphTestScene
{
    /// <summary>
    /// Bake stores the ribbon under this name and the banner's SpriteView looks it up by the same
    /// name.
    /// </summary>
    private const string BANNER_SPRITE = "graphs_win_banner";

    /// <summary>
    /// A string that can't be parsed gives white instead of an exception, so a mistyped colour
    /// shows up as a white part.
    /// </summary>
    private static Color Hex(string hex) => Color.TryParseHex(hex, out var color) ? color : Color.White;

    /// <summary>
    /// The position is relative to the parent, so a group moves and scales as one; a null bottom
    /// colour leaves the shape without a gradient.
    /// </summary>
    private static ShapeView Shape(SceneObject parent, string name, ShapeKind kind, Vector2 size, Color top, Color? bottom, Vector3 position, int order, float radius = 0f, float feather = 0f) =>
        new SceneObject(name, parent) { LocalPosition = position, SortingOrder = order }
            .Add(new ShapeView { Kind = kind, Size = size, Color = top, GradientBottom = bottom, CornerRadius = radius, Feather = feather });

    private static TextLabel Label(SceneObject parent, string name, string text, float size, Color color, Vector3 position, int order, Color outline, float outlineWidth) =>
        new SceneObject(name, parent) { LocalPosition = position, SortingOrder = order }
            .Add(new TextLabel { Text = text, Font = "bold", FontSize = size, Color = color, OutlineColor = outline, OutlineWidth = outlineWidth });

    // A casino hall behind the machine: a warm glow and a row of marquee bulbs down each side.
    private static void Lights(SceneObject root)
    {
        var hall = new SceneObject("Hall", root) { SortingOrder = -90 };
        Shape(hall, "Glow", ShapeKind.Ellipse, new Vector2(1500f, 900f), Hex("#6b2fa3").WithAlpha(0.55f), null, new Vector3(0f, 40f, 0f), -90, feather: 260f);
        // The side is -1, then 1, and mirrors the pillar and its bulbs to x = -800 and x = 800.
        for (var side = -1; side <= 1; side += 2)
        {
            Shape(hall, $"Pillar{side}", ShapeKind.RoundedRectangle, new Vector2(70f, 860f), Hex("#3b1d5c"), Hex("#170a29"), new Vector3(side * 800f, 20f, 0f), -89, 30f);
            for (var bulb = 0; bulb < 9; bulb++)
            {
                // Nine bulbs run from y = 380 down to 380 - 8 * 95 = -380, inside the pillar,
                // which spans 450 to -410.
                var at = new Vector3(side * 800f, 380f - (bulb * 95f), 0f);
                var lit = bulb % 2 == 0 ? Hex("#ffd86b") : Hex("#ff8a3d");
                Shape(hall, $"Bulb{side}{bulb}Glow", ShapeKind.Ellipse, new Vector2(90f, 90f), lit.WithAlpha(0.5f), null, at, -88, feather: 30f);
                Shape(hall, $"Bulb{side}{bulb}", ShapeKind.Ellipse, new Vector2(34f, 34f), Hex("#fffbe6"), lit, at, -87);
            }
        }
    }

    // A gold coin with a soft glow, a rim, a face and a "$", in front of the reels.
    private static SceneObject Coin(SceneObject parent, string name, Vector3 position, int order = 60)
    {
        // A coin takes six sorting orders, from the given one to five above it. With the default
        // these are 60 to 65, over the banner; the popup passes 310 to lift its coins over the
        // plaque's text at 306.
        var coin = new SceneObject(name, parent) { LocalPosition = position, SortingOrder = order };
        Shape(coin, "Glow", ShapeKind.Ellipse, new Vector2(170f, 170f), Hex("#ffcf40").WithAlpha(0.5f), null, Vector3.Zero, order, feather: 45f);
        Shape(coin, "Edge", ShapeKind.Ellipse, new Vector2(112f, 112f), Hex("#fff3b0"), Hex("#a65d00"), Vector3.Zero, order + 1);
        Shape(coin, "Face", ShapeKind.Ellipse, new Vector2(92f, 92f), Hex("#ffe27a"), Hex("#d98c12"), Vector3.Zero, order + 2);
        // Only the outline is drawn, so the face beneath stays visible inside the ring.
        var ring = Shape(coin, "Ring", ShapeKind.Ellipse, new Vector2(78f, 78f), Hex("#b86b00").WithAlpha(0.8f), null, Vector3.Zero, order + 3);
        ring.Filled = false;
        ring.LineWidth = 3f;
        Label(coin, "Mark", "$", 58f, Hex("#9a5200"), new Vector3(0f, -2f, 0f), order + 4, Hex("#fff1a8"), 1.5f);
        Shape(coin, "Shine", ShapeKind.Ellipse, new Vector2(34f, 20f), Color.White.WithAlpha(0.7f), null, new Vector3(-22f, 26f, 0f), order + 5, feather: 6f);
        return coin;
    }

    // The win banner under the reels: a pale ribbon baked once into a sprite, so a colour tween on
    // the sprite tints it whole, with the win label on it.
    private static SpriteView BannerArt(SceneObject root, SceneObject machine)
    {
        var art = new SceneObject("BannerArt", root);
        for (var side = -1; side <= 1; side += 2)
        {
            Shape(art, $"Tail{side}", ShapeKind.RoundedRectangle, new Vector2(170f, 96f), Hex("#b4b4b4"), Hex("#6a6a6a"), new Vector3(side * 395f, -14f, 0f), 0, 18f);
            Shape(art, $"Fold{side}", ShapeKind.RoundedRectangle, new Vector2(40f, 96f), Hex("#6e6e6e"), Hex("#4a4a4a"), new Vector3(side * 330f, -14f, 0f), 1, 8f);
        }

        Shape(art, "Rim", ShapeKind.RoundedRectangle, new Vector2(700f, 134f), Color.White, Hex("#9c9c9c"), Vector3.Zero, 2, 40f);
        Shape(art, "Face", ShapeKind.RoundedRectangle, new Vector2(672f, 108f), Hex("#e9e9e9"), Hex("#a8a8a8"), Vector3.Zero, 3, 30f);
        Shape(art, "Gloss", ShapeKind.RoundedRectangle, new Vector2(620f, 40f), Color.White.WithAlpha(0.5f), Color.White.WithAlpha(0.05f), new Vector3(0f, 26f, 0f), 4, 20f);
        // The source pieces are hidden, as the scene should show only the baked sprite.
        art.SetActive(false);
        // The area is 960 by 160 units around the origin, baked at one pixel per unit. The tails
        // just fit: centred at 395 and 170 wide, they end at 395 + 85 = 480. A wider ribbon needs
        // a larger area, pixel size and sprite size together.
        root.Engine.Atlas.Bake(BANNER_SPRITE, "GraphsScene", art, new RectangleF(-480f, -80f, 960f, 160f), 960, 160);

        var banner = new SceneObject("Banner", machine) { LocalPosition = new Vector3(0f, -378f, -10f), SortingOrder = 40 };
        // The starting tint is none of the three BannerColours, so the scene's colour check can't
        // pass before the graph has recoloured the banner.
        var sprite = banner.Add(new SpriteView { Sprite = BANNER_SPRITE, Size = new Vector2(960f, 160f), Tint = Hex("#8f7fd6") });
        // Create finds this label by its name. It is an object of its own, so the sprite's tint
        // doesn't colour the text.
        Label(banner, "WinLabel", "WIN 0", 76f, Color.White, new Vector3(0f, 2f, 0f), 45, Hex("#2a1205"), 4f);
        return sprite;
    }

    // The "BIG WIN" popup: a dimmed hall, gold rays and a plaque that grows in; it closes by itself after a moment, or on a tap.
    private static SceneObject PopupArt(Engine engine)
    {
        var popup = new SceneObject("BigWinPopup") { LocalPosition = new Vector3(0f, 0f, -100f) };
        Shape(popup, "Dim", ShapeKind.Rectangle, new Vector2(1920f, 1080f), Color.Black.WithAlpha(0.62f), null, Vector3.Zero, 300);
        // The plaque is kept apart from the dimming because the Screen below animates the plaque
        // alone; the dimming keeps its full size meanwhile.
        var plaque = new SceneObject("Plaque", popup) { SortingOrder = 301 };
        Shape(plaque, "Burst", ShapeKind.Ellipse, new Vector2(1100f, 760f), Hex("#ffb830").WithAlpha(0.3f), null, Vector3.Zero, 301, feather: 260f);
        for (var ray = 0; ray < 16; ray++)
        {
            // Sixteen rays stand 22.5 degrees apart: ray 0 points right and ray 4 straight up, to
            // (0, 620). Even rays are wide and brighter, odd ones thin and fainter.
            var angle = ray * MathF.Tau / 16f;
            var tip = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 620f;
            var line = new SceneObject($"Ray{ray}", plaque) { SortingOrder = 302 }
                .Add(new ShapeView { Kind = ShapeKind.Polyline, LineWidth = ray % 2 == 0 ? 34f : 12f, Color = Hex("#fff1a8").WithAlpha(ray % 2 == 0 ? 0.12f : 0.07f), Feather = 10f });
            line.Points.AddRange([Vector2.Zero, tip]);
        }

        Shape(plaque, "Rim", ShapeKind.RoundedRectangle, new Vector2(940f, 430f), Hex("#fff3b0"), Hex("#b86b00"), Vector3.Zero, 303, 60f);
        Shape(plaque, "Face", ShapeKind.RoundedRectangle, new Vector2(900f, 390f), Hex("#6a1fa8"), Hex("#250843"), Vector3.Zero, 304, 46f);
        Shape(plaque, "Gloss", ShapeKind.RoundedRectangle, new Vector2(840f, 120f), Color.White.WithAlpha(0.22f), Color.White.WithAlpha(0.02f), new Vector3(0f, 118f, 0f), 305, 40f);
        var title = Label(plaque, "Title", "BIG WIN", 170f, Hex("#ffe27a"), new Vector3(0f, 60f, 0f), 306, Hex("#7a3a00"), 7f);
        title.Gradient = new TextGradient(Hex("#fff6c4"), Hex("#fff6c4"), Hex("#f5a623"), Hex("#f5a623"));
        // The amount is fixed text that equals WIN; it doesn't follow the constant, so the two
        // have to be changed together.
        Label(plaque, "Amount", "12,500", 96f, Color.White, new Vector3(0f, -78f, 0f), 306, Hex("#3a0f5c"), 5f);
        Vector3[] flourishes = [new(-500f, 180f, 0f), new(520f, 200f, 0f), new(-560f, -60f, 0f), new(560f, -90f, 0f), new(-420f, -230f, 0f), new(440f, -240f, 0f)];
        for (var i = 0; i < flourishes.Length; i++)
        {
            // The first two coins, at the upper corners, keep their full size and the other four
            // are drawn at three quarters.
            Coin(plaque, $"Flourish{i}", flourishes[i], 310).LocalScale = new Vector3(i < 2 ? 1f : 0.75f);
        }

        Label(plaque, "Hint", "TAP TO COLLECT", 34f, Hex("#d9c7ff"), new Vector3(0f, -168f, 0f), 306, Hex("#250843"), 2f);
        // The collider is as large as the dimming, so a tap beside the plaque counts as well.
        popup.Add(new BoxCollider { Size = new Vector2(1920f, 1080f) });
        popup.Add(new Screen { scalesIn = true, scaleTime = 0.45f, objectToAnimate = plaque });
        popup.Add(new BigWinPopup { CloseAfter = 2f });
        return popup;
    }
}
