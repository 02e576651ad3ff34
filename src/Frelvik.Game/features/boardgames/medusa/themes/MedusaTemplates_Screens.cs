/*
 * Builds the trail's overlays, which all start inactive: the flying reward, the floating win text,
 * the shattering stone, the stone ring, the medusa's glare and the chest screen. Each builder
 * hangs its object under the trail's root and returns it, and Experience stores the result on the
 * displayer. The animated ones name sprites that BakeRewards must have baked, which Experience
 * does before it calls them. Shatter draws the pictures behind the stone's clips, with
 * ShatterFrames and ShatterFrame keeping the baked names and the clip's frames in step.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Symbols.Animated;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.BoardGames.Medusa.Themes;

public static partial class MedusaTemplates
{
    /// <summary>Frames of the stone shatter.</summary>
    public const int ShatterFrames = 4;

    /// <summary>The medusa's blazing-eyed frame.</summary>
    public const string GlareFrame = "medusatrail_glare";

    /// <summary>
    /// Lies well above the trail's highest order (150), so the chest screen covers the trail and
    /// its other overlays.
    /// </summary>
    private const int ScreenOrder = 400;

    /// <summary>The baked sprite of shatter frame <paramref name="frame"/>.</summary>
    public static string ShatterFrame(int frame) => "medusatrail_shatter" + frame.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // A stone block cracking apart: whole, cracked, splitting, in shards.
    private static void Shatter(SceneObject root, int frame)
    {
        // Each frame moves the shards 14 further out on both axes: 0, 14, 28, 42. At frame 0 the
        // four 84-wide shards sit at ±42 and meet edge to edge as one block of 168.
        var spread = frame * 14f;
        var pieces = new[] { (-1f, 1f), (1f, 1f), (-1f, -1f), (1f, -1f) };
        foreach (var (x, y) in pieces)
        {
            var shard = SceneArt.Rounded(root, "Shard", new Vector2(84f, 84f), 8f, SceneArt.Lighter(Stone, 0.3f), SceneArt.Darker(Stone, 0.3f),
                new Vector3(x * (42f + spread), y * (42f + spread), 0f), 1);
            // The product x * y gives diagonal shards the same turn and neighbours opposite ones:
            // at frame 3 they stand at +27° or -27°.
            shard.Object.LocalEulerAngles = new Vector3(0f, 0f, x * y * frame * 9f);
            // Alpha falls from 1 through 0.78 and 0.56 to 0.34. The formula holds for at most five
            // frames; a frame index of 5 would give a negative alpha.
            shard.Tint = Color.White.WithAlpha(1f - (frame * 0.22f));
        }

        // The cracks appear from frame 1 at order 2, above the shards, so frame 0 stays a whole
        // block and can serve as the resting "stone" picture.
        if (frame >= 1)
        {
            SceneArt.Stroke(root, "Crack", [new(-70f, 60f), new(-10f, 8f), new(20f, 30f), new(70f, -60f)], 4f, SceneArt.Hex("#3b3f44"), 2);
            SceneArt.Stroke(root, "Crack2", [new(60f, 70f), new(5f, 0f), new(-60f, -70f)], 3f, SceneArt.Hex("#3b3f44"), 2);
        }

        // The light sits at order 0, behind the shards, and shows through the gaps once they have
        // opened.
        if (frame >= 2)
        {
            SceneArt.Glow(root, new Vector2(190f, 190f), SceneArt.Hex("#d9f7c8").WithAlpha(0.5f), Vector3.Zero, 0);
        }
    }

    // The sprite that flies from the hub into the win box.
    private static SceneObject FlyingReward(SceneObject root)
    {
        var flying = new SceneObject("FlyingReward", root) { SortingOrder = Order + 80 };
        SceneArt.Glow(flying, new Vector2(140f, 140f), Gold.WithAlpha(0.6f), Vector3.Zero, Order + 80);
        // The view has a size but no sprite here; the reward's picture has to be set before the
        // object is shown.
        new SceneObject("Picture", flying) { SortingOrder = Order + 81 }.Add(new SpriteView { Size = new Vector2(110f, 110f) });
        // Inactive from the start, so the overlay stays unseen until it is switched on.
        flying.SetActive(false);
        return flying;
    }

    // "+amount" rising over the win box.
    private static SceneObject FloatingText(SceneObject root)
    {
        var floating = new SceneObject("FloatingWin", root) { SortingOrder = Order + 90 };
        // "+0" only fills the label; the text sits in a child, so the parent can be moved without
        // touching the label's own position.
        var text = SceneArt.Label(floating, "Amount", "+0", 54f, SceneArt.Lighter(Gold, 0.3f), Vector3.Zero, Order + 90);
        text.OutlineWidth = 5f;
        text.OutlineColor = SceneArt.Hex("#5a3a00");
        floating.SetActive(false);
        return floating;
    }

    // The stone that cracks away over a petrified cell.
    private static SceneObject Petrification(SceneObject root)
    {
        // Order + 70 puts the stone above the ring (+65) and the glare (+66 and +67), and below
        // the flying reward (+80).
        var stone = new SceneObject("Petrification", root) { SortingOrder = Order + 70 };
        var view = stone.Add(new SpriteView { Sprite = ShatterFrame(0), Size = new Vector2(200f, 200f) });
        var clip = stone.Add(new SpriteAnimation { Target = view, PlayOnStart = false, DefaultClip = "stone" });
        // Resting clip of the single whole block. It is the default clip, and PlayOnStart is off,
        // so the shatter has to be started by name.
        clip.Clips.Add(new SpriteClip("stone", [ShatterFrame(0)], 12f, loop: false));
        // The frames come from the same count and naming method that BakeRewards uses, so raising
        // ShatterFrames lengthens the bake and the clip together. The clip's name is the
        // displayer's constant, which avoids a second copy of the string.
        clip.Clips.Add(new SpriteClip(MedusaSideExperienceDisplayer.SHATTER_CLIP, [.. Enumerable.Range(0, ShatterFrames).Select(ShatterFrame)], 8f, loop: false));
        stone.SetActive(false);
        return stone;
    }

    // The green-lit stone ring laid over a petrified wild.
    private static SceneObject StoneWild(SceneObject root)
    {
        var wild = new SceneObject("StoneWildGlow", root) { SortingOrder = Order + 65 };
        SceneArt.Outline(wild, "Ring", ShapeKind.RoundedRectangle, new Vector2(190f, 190f), 7f, SceneArt.Hex("#b6ff7a").WithAlpha(0.8f), Vector3.Zero, Order + 65, 26f);
        SceneArt.Sparkles(wild, "Dust", new Vector2(170f, 170f), SceneArt.Hex("#e8f5e9"), Order + 66);
        // The ring has no frames to play; this component stands where an animated symbol is
        // wanted.
        wild.Add(new AnimationlessAnimatedSymbol());
        wild.SetActive(false);
        return wild;
    }

    // The medusa coming alive: her glaring face over her cell, her eyes blazing in turn.
    private static SceneObject MedusaGlare(SceneObject root)
    {
        var glare = new SceneObject("MedusaGlare", root) { SortingOrder = Order + 66 };
        SceneArt.Feathered(glare, "Aura", ShapeKind.Ellipse, new Vector2(220f, 220f), SceneArt.Hex("#b6ff7a").WithAlpha(0.45f), Vector3.Zero, Order + 66, 50f);
        // The animation sits on the parent while the sprite it changes is on this child, so the
        // aura behind the face is left alone by the clip.
        var view = new SceneObject("Face", glare) { SortingOrder = Order + 67 }.Add(new SpriteView { Sprite = "medusa", Size = new Vector2(190f, 190f) });
        var clip = glare.Add(new SpriteAnimation { Target = view, PlayOnStart = false, DefaultClip = "glare" });
        // Ends on two glare frames in a row, so the blazing eyes hold twice as long before the
        // clip stops.
        clip.Clips.Add(new SpriteClip("glare", ["medusa", GlareFrame, "medusa", GlareFrame, GlareFrame], 6f, loop: false));
        glare.Add(new AnimationlessAnimatedSymbol());
        glare.SetActive(false);
        return glare;
    }

    /// <summary>
    /// The chest screen: a darkened temple with the golden chest that bursts open and spills coins,
    /// the chest's amount on a marble plaque, and a touch anywhere to open it sooner.
    /// </summary>
    private static SceneObject ChestScreen(SceneObject root)
    {
        var screenObject = new SceneObject("MedusaChestScreen", root) { LocalPosition = new Vector3(0f, 0f, -40f), SortingOrder = ScreenOrder };
        // Far larger than the trail so that it darkens the view to its edges; the same shape is
        // handed to Screen below as its fade layer.
        var fade = SceneArt.Shape(screenObject, "Fade", ShapeKind.Rectangle, new Vector2(4000f, 2400f), Night.WithAlpha(0.82f), Vector3.Zero, ScreenOrder);
        var rays = new SceneObject("Rays", screenObject) { LocalPosition = new Vector3(0f, 60f, 0f), SortingOrder = ScreenOrder + 1 };
        SceneArt.Rays(rays, 14, 700f, 90f, 16f, Gold, 0.25f, 0.1f, ScreenOrder + 1);
        var title = SceneArt.Label(screenObject, "Title", "THE GORGON'S CHEST", 72f, SceneArt.Lighter(Gold, 0.3f), new Vector3(0f, 380f, -1f), ScreenOrder + 5);
        title.OutlineWidth = 6f;
        title.OutlineColor = SceneArt.Hex("#3a2400");

        var chest = new SceneObject("Chest", screenObject) { LocalPosition = new Vector3(0f, 60f, -1f), SortingOrder = ScreenOrder + 10 };
        var face = new SceneObject("ChestFace", chest) { SortingOrder = ScreenOrder + 10 };
        var sprite = face.Add(new SpriteView { Sprite = "medusatrail_chest_shut", Size = new Vector2(420f, 340f) });
        // The animation is on the chest object and changes the sprite of its child, so moving or
        // scaling the chest carries face and coins along.
        var open = chest.Add(new SpriteAnimation { Target = sprite, PlayOnStart = false, DefaultClip = "open" });
        open.Clips.Add(new SpriteClip("open", ["medusatrail_chest_shut", "medusatrail_chest_open"], 3f, loop: false));
        var coins = new SceneObject("Coins", chest) { LocalPosition = new Vector3(0f, 40f, -1f), SortingOrder = ScreenOrder + 12 };
        // With active false the burst doesn't start by itself when the screen appears; it has to
        // be played.
        CoinBurst(coins, "Coins", ScreenOrder + 12, active: false);

        var box = new SceneObject("WinBox", screenObject) { LocalPosition = new Vector3(0f, -250f, -2f), SortingOrder = ScreenOrder + 20 };
        var plaque = SceneArt.Rounded(box, "Plaque", new Vector2(640f, 130f), 30f, Marble, MarbleShade, Vector3.Zero, ScreenOrder + 20);
        SceneArt.Outline(box, "Rim", ShapeKind.RoundedRectangle, new Vector2(640f, 130f), 8f, Gold, Vector3.Zero, ScreenOrder + 21, 30f);
        var sparkle = new SceneObject("Sparkle", box) { SortingOrder = ScreenOrder + 22 };
        SceneArt.Sparkles(sparkle, "Sparkles", new Vector2(640f, 140f), SceneArt.Hex("#fff3c4"), ScreenOrder + 22, playOnStart: false);
        sparkle.SetActive(false);
        // Makes the whole plaque transparent while keeping each colour. It must run after the
        // box's children are built, and includeInactive is needed because the sparkle branch was
        // switched off just above.
        foreach (var drawn in box.GetAllInChildren<Renderable>(includeInactive: true))
        {
            drawn.Tint = drawn.Tint.WithAlpha(0f);
        }

        // The amount hangs under the screen and not under the box, so the loop above doesn't hide
        // it and fading the plaque is separate from it. It shares the box's centre (y -250) and
        // sorts above the plaque.
        var text = SceneArt.Label(screenObject, "Amount", "0", 96f, SceneArt.Lighter(Gold, 0.2f), new Vector3(0f, -250f, -3f), ScreenOrder + 30);
        text.OutlineWidth = 7f;
        text.OutlineColor = SceneArt.Hex("#3a2400");
        // The button has no picture, only a collider as large as the fade, so a touch anywhere on
        // the darkened view reaches it.
        var buttonObject = new SceneObject("Button", screenObject) { SortingOrder = ScreenOrder + 40 };
        buttonObject.Add(new BoxCollider { Size = new Vector2(4000f, 2400f) });
        var button = buttonObject.Add(new UiButton());
        screenObject.Add(new Screen { fadeLayer = fade });
        // The win screen gets its objects by reference here; a piece rebuilt or renamed above only
        // has to be passed on in this list.
        screenObject.Add(new MedusaSideExperienceWinScreen
        {
            button = button,
            chest = chest,
            winBoxContainer = box,
            winText = text,
            textBackGround = plaque,
        });
        // Switched off last, once the children and components are in place.
        screenObject.SetActive(false);
        return screenObject;
    }
}
