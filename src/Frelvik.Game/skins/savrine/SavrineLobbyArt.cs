/*
 * Draws the Savrine lobby's pictures in code and bakes them into sprites of one group. Bake first
 * has the shared strip code bake its own set, with Scenery drawing the backdrop, and then bakes
 * the chest body, its lid and the free-coins picture from a job list. Each drawing method only
 * adds shapes under the root it is given, with positions measured from the centre and a sorting
 * order that decides what covers what. The names, sizes and palette are public because the lobby
 * templates use them to place the finished sprites.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Skins.Common;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Skins.Savrine;

/// <summary>
/// The Savrine lobby's pictures (group "SavrineLobby"): a desert palace of turquoise domes and
/// minarets under a violet starry night, panels of royal purple rimmed in gold, the treasure
/// chest of the collect button (body and lid) and the free-coins lamp.
/// </summary>
public static class SavrineLobbyArt
{
    public const string GROUP = "SavrineLobby";
    /// <summary>
    /// Begins the sprite names, as in "SavrineChest". The templates pass the same prefix to the
    /// shared strip code, so both sides must keep using this constant.
    /// </summary>
    public const string PREFIX = "Savrine";
    public const string CHEST = PREFIX + "Chest";
    public const string CHEST_LID = PREFIX + "ChestLid";
    public const string FREE_COINS = PREFIX + "FreeCoins";
    /// <summary>
    /// The sizes serve twice, for the bake and for the sprite placed in the lobby, so a picture is
    /// shown in the proportions it was drawn in.
    /// </summary>
    public static readonly Vector2 ChestSize = new(200f, 120f);
    public static readonly Vector2 LidSize = new(200f, 80f);
    public static readonly Vector2 FreeCoinsSize = new(250f, 96f);

    /// <summary>
    /// The colours are positional: swapping two still compiles but recolours the panels, rims and
    /// buttons built from them.
    /// </summary>
    public static readonly StripPalette Palette = new(
        SceneArt.Hex("#1b0b3a"), SceneArt.Hex("#5a1d5e"), SceneArt.Hex("#ffb86b"),
        SceneArt.Hex("#ffe08a"), SceneArt.Hex("#8a5206"),
        SceneArt.Hex("#4a1a7a"), SceneArt.Hex("#1c0838"),
        SceneArt.Hex("#27c9c0"), SceneArt.Hex("#0b6a70"));

    /// <summary>
    /// The lobby templates call this both from their registration callback and at the start of
    /// building a screen.
    /// </summary>
    public static void Bake(Engine engine)
    {
        StripLobbyArt.Bake(engine, GROUP, PREFIX, Palette, Scenery);
        var jobs = new List<(string Name, Vector2 Size, Action<SceneObject> Draw)>
        {
            (CHEST, ChestSize, Chest),
            (CHEST_LID, LidSize, Lid),
            (FREE_COINS, FreeCoinsSize, FreeCoins),
        };
        SpriteBakes.Bake(engine, GROUP, "SavrinePieceBakes", jobs, "FREECOINS$");
    }

    /// <summary>
    /// The backdrop spans x from -960 to 960 and reaches down to y -540. Layers rise from the stars
    /// at 4, through dunes at 5 and palace at 6 to 8, to the palms at 9 and 10.
    /// </summary>
    private static void Scenery(SceneObject root)
    {
        // Stars are scattered by fixed steps wrapped with a remainder, not by chance, so each bake
        // gives the same sky. Star 6 lands at x -950 + (1986 % 1900) = -864 and y 60 + (1038 %
        // 470) = 158.
        for (var i = 0; i < 60; i++)
        {
            var x = -950f + ((i * 331f) % 1900f);
            var y = 60f + ((i * 173f) % 470f);
            // Size cycles through 4, 5 and 6 and opacity through four steps from 0.45 to 0.81, so
            // neighbours in the sequence differ.
            SceneArt.Shape(root, "Star" + i, ShapeKind.Ellipse, new Vector2(4f + (i % 3), 4f + (i % 3)), SceneArt.Hex("#fff1c2").WithAlpha(0.45f + ((i % 4) * 0.12f)), new Vector3(x, y, 0f), 4);
        }

        // a crescent moon
        SceneArt.Ball(root, "Moon", new Vector2(150f, 150f), SceneArt.Hex("#fff6d0"), SceneArt.Hex("#f1c86a"), new Vector3(-640f, 330f, 0f), 4);
        // A night-coloured disc one layer above the moon, shifted 40 right and 15 up, hides part
        // of it and leaves the crescent. Its colour has to blend with the sky behind it.
        SceneArt.Shape(root, "MoonBite", ShapeKind.Ellipse, new Vector2(130f, 130f), SceneArt.Hex("#22104a"), new Vector3(-600f, 345f, 0f), 5);
        StripLobbyArt.Polygon(root, "Dunes", [new(-960f, -120f), new(-600f, -40f), new(-200f, -130f), new(260f, -50f), new(640f, -140f), new(960f, -60f), new(960f, -540f), new(-960f, -540f)], SceneArt.Hex("#a8572a"), 5, SceneArt.Hex("#3a1410"));
        var palace = SceneArt.Hex("#2a1038");
        // The hall covers x -260 to 500 and y -100 to 100, so the three domes at y 100 are centred
        // on its top edge.
        SceneArt.Shape(root, "Hall", ShapeKind.Rectangle, new Vector2(760f, 200f), palace, new Vector3(120f, 0f, 0f), 6);
        Dome(root, "DomeMain", new Vector3(120f, 100f, 0f), 300f, 260f);
        Dome(root, "DomeLeft", new Vector3(-160f, 100f, 0f), 150f, 140f);
        Dome(root, "DomeRight", new Vector3(400f, 100f, 0f), 150f, 140f);
        // Both minarets stand 420 units from the hall's centre at x 120. Their shafts end at y
        // 280, where the small domes are centred.
        foreach (var x in new[] { -300f, 540f })
        {
            SceneArt.Shape(root, "Minaret" + x, ShapeKind.Rectangle, new Vector2(44f, 380f), palace, new Vector3(x, 90f, 0f), 6);
            SceneArt.Shape(root, "Balcony" + x, ShapeKind.Rectangle, new Vector2(70f, 14f), SceneArt.Hex("#3b1850"), new Vector3(x, 200f, 0f), 7);
            Dome(root, "MinaretTop" + x, new Vector3(x, 280f, 0f), 60f, 70f);
        }

        // Seven lit arches 96 apart run from x -170 to 406, which keeps them inside the hall.
        for (var k = 0; k < 7; k++)
        {
            var at = new Vector3(-170f + (k * 96f), -30f, 0f);
            SceneArt.Shape(root, "Arch" + k, ShapeKind.RoundedRectangle, new Vector2(40f, 90f), SceneArt.Hex("#ffcf6b").WithAlpha(0.85f), at, 8).CornerRadius = 20f;
        }

        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * 820f;
            SceneArt.Shape(root, "Trunk" + side, ShapeKind.Rectangle, new Vector2(26f, 360f), SceneArt.Hex("#3a1a10"), new Vector3(x, -300f, 0f), 9);
            for (var k = 0; k < 6; k++)
            {
                // Fronds are 60 degrees apart on a flattened ring, 170 wide and 60 high, lowered
                // by 30 so they droop. On the right palm frond 0 ends at x 990, y -150, just past
                // the picture's edge.
                var angle = (k * 60f) * MathF.PI / 180f;
                var tip = new Vector2(x + (MathF.Cos(angle) * 170f), -120f + (MathF.Sin(angle) * 60f) - 30f);
                StripLobbyArt.Polygon(root, "Frond" + side + k, [new(x, -110f), tip, new(x + (MathF.Cos(angle) * 60f), -140f)], SceneArt.Hex("#1f6a3a"), 10, SceneArt.Hex("#0a3018"));
            }
        }
    }

    /// <summary>
    /// Every part is a share of the width or height, so one routine serves large and small domes.
    /// At height 260 the dome's top is 130 above its centre; the spire is 78 long and centred 150.8
    /// up, so it overlaps the dome, and the orb at 187.2 covers its tip.
    /// </summary>
    private static void Dome(SceneObject root, string name, Vector3 at, float width, float height)
    {
        SceneArt.Shape(root, name, ShapeKind.Ellipse, new Vector2(width, height), SceneArt.Hex("#27c9c0"), at, 7).GradientBottom = SceneArt.Hex("#0b5a60");
        SceneArt.Shine(root, new Vector2(width * 0.3f, height * 0.1f), at + new Vector3(-width * 0.18f, height * 0.2f, 0f), 8, 0.35f);
        SceneArt.Shape(root, name + "Spire", ShapeKind.Rectangle, new Vector2(6f, height * 0.3f), SceneArt.Hex("#ffe08a"), at + new Vector3(0f, height * 0.58f, 0f), 8);
        SceneArt.Ball(root, name + "Orb", new Vector2(14f, 14f), SceneArt.Hex("#fff6d0"), SceneArt.Hex("#c48a10"), at + new Vector3(0f, height * 0.72f, 0f), 8);
    }

    private static void Chest(SceneObject root)
    {
        SceneArt.Shape(root, "Shadow", ShapeKind.Ellipse, new Vector2(190f, 30f), Color.Black.WithAlpha(0.4f), new Vector3(0f, -50f, 0f), 1);
        SceneArt.Rounded(root, "Body", new Vector2(180f, 96f), 14f, SceneArt.Hex("#a0522d"), SceneArt.Hex("#4a200c"), new Vector3(0f, -8f, 0f), 2);
        SceneArt.Shape(root, "BandLeft", ShapeKind.Rectangle, new Vector2(18f, 96f), SceneArt.Hex("#ffd35a"), new Vector3(-56f, -8f, 0f), 3).GradientBottom = SceneArt.Hex("#a86a08");
        SceneArt.Shape(root, "BandRight", ShapeKind.Rectangle, new Vector2(18f, 96f), SceneArt.Hex("#ffd35a"), new Vector3(56f, -8f, 0f), 3).GradientBottom = SceneArt.Hex("#a86a08");
        SceneArt.Rounded(root, "Lock", new Vector2(34f, 40f), 8f, SceneArt.Hex("#ffe08a"), SceneArt.Hex("#a86a08"), new Vector3(0f, 20f, 0f), 4);
        SceneArt.Shape(root, "Keyhole", ShapeKind.Ellipse, new Vector2(10f, 10f), SceneArt.Hex("#3a1800"), new Vector3(0f, 22f, 0f), 5);
        for (var i = 0; i < 5; i++)
        {
            // Layer 1 puts the coins behind the body at layer 2. The body's top edge is at y 40
            // and the coins reach 61, so just their upper parts show.
            SceneArt.Ball(root, "Treasure" + i, new Vector2(34f, 34f), SceneArt.Hex("#fff1a8"), SceneArt.Hex("#c47a00"), new Vector3(-60f + (i * 30f), 44f, 0f), 1);
        }
    }

    /// <summary>
    /// The lid is a picture of its own so that the lobby can turn it on a hinge while the chest
    /// body stays still.
    /// </summary>
    private static void Lid(SceneObject root)
    {
        SceneArt.Rounded(root, "Lid", new Vector2(190f, 64f), 30f, SceneArt.Hex("#b8663a"), SceneArt.Hex("#5a2810"), Vector3.Zero, 1);
        SceneArt.Outline(root, "Trim", ShapeKind.RoundedRectangle, new Vector2(190f, 64f), 5f, SceneArt.Hex("#ffd35a"), Vector3.Zero, 2, 30f);
        SceneArt.Ball(root, "Gem", new Vector2(30f, 30f), SceneArt.Hex("#8ff5ee"), SceneArt.Hex("#0b6a70"), new Vector3(0f, 6f, 0f), 3);
        SceneArt.Shine(root, new Vector2(90f, 8f), new Vector3(-30f, 18f, 0f), 4, 0.4f, 0f);
    }

    private static void FreeCoins(SceneObject root)
    {
        SceneArt.Rounded(root, "Rim", FreeCoinsSize - new Vector2(4f, 4f), 44f, SceneArt.Hex("#fff1c2"), SceneArt.Hex("#6a3a06"), Vector3.Zero, 1);
        // The body is 12 units smaller than the rim each way, which leaves a 6-unit gold edge all
        // round.
        SceneArt.Rounded(root, "Body", FreeCoinsSize - new Vector2(16f, 16f), 38f, SceneArt.Hex("#c86bff"), SceneArt.Hex("#5a1a8a"), Vector3.Zero, 2);
        SceneArt.Coin(new SceneObject("Coin", root) { LocalPosition = new Vector3(-78f, 0f, 0f) }, 60f, 48f, 20f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#9a5a08"), 3);
        var word = SceneArt.Label(root, "Word", "FREE COINS", 25f, Color.White, new Vector3(28f, 0f, 0f), 6);
        word.OutlineWidth = 3f;
        word.OutlineColor = SceneArt.Hex("#3a0a5a");
        SceneArt.Shine(root, new Vector2(160f, 12f), new Vector3(0f, 26f, 0f), 7, 0.45f, 0f);
    }
}
