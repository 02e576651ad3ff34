/*
 * Draws the chili machine's kitchen from shapes and wires it to a DragonChiliAnimator: a
 * background sized from the reel grid, one baby dragon per reel and a big dragon below them.
 * Kitchen does the layout and calls Dragon for each animal; the animator it returns holds the
 * references later used to shake, move and fire them. The dragons come back without sounds, which
 * the template's builder assigns afterwards. Chili is independent of the rest and draws a pepper
 * on an object the caller supplies. All parts are layered by offsets from Order.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Wilds.DragonChili;

/// <summary>
/// The red-hot kitchen of the chili machine drawn in shapes: the reels' stove-top background with
/// its warning sign, a row of six baby dragons under the reels and the big dragon waiting below.
/// </summary>
public static class DragonChiliArt
{
    /// <summary>
    /// The parts here use Order - 3 for the heat glow up to Order + 10 for a dragon's flame, so 377
    /// to 390. Changing the base moves the whole kitchen, peppers included, against everything else
    /// on screen.
    /// </summary>
    public const int Order = 380;
    public const float CellWidth = 150f;
    public const float CellHeight = 120f;

    /// <summary>Places the kitchen under <paramref name="parent"/> for <paramref name="reels"/> reels of <paramref name="rows"/> rows centred on the origin; its animator.</summary>
    public static DragonChiliAnimator Kitchen(SceneObject parent, int reels = 6, int rows = 5)
    {
        // With the defaults the grid is 6 × 150 = 900 wide and 5 × 120 = 600 high, centred on the
        // origin. A reel count of 0 still gives a background and a big dragon, but no bars or baby
        // dragons.
        ArgumentNullException.ThrowIfNull(parent);
        var root = new SceneObject("DragonChili", parent);
        // Kept apart from the dragons because the animator shakes this object alone. The warning
        // sign is its child and shakes with it.
        var background = new SceneObject("ReelsBackground", root);
        var width = reels * CellWidth;
        var height = rows * CellHeight;
        SceneArt.Feathered(background, "Heat", ShapeKind.RoundedRectangle, new Vector2(width + 120f, height + 120f), C("#ff6d00").WithAlpha(0.35f), Vector3.Zero, Order - 3, 60f);
        SceneArt.Rounded(background, "Frame", new Vector2(width + 40f, height + 40f), 28f, C("#8d1c10"), C("#3e0a05"), Vector3.Zero, Order - 2);
        SceneArt.Rounded(background, "Grill", new Vector2(width, height), 16f, C("#2a0d08"), C("#120504"), Vector3.Zero, Order - 1);
        // Bars mark only the borders between reels, so the loop starts at 1: six reels give five
        // bars, at x = -300 to 300. One reel gives none.
        for (var r = 1; r < reels; r++)
        {
            var x = (-width / 2f) + (r * CellWidth);
            SceneArt.Line(background, "Bar" + r, new Vector2(x, (-height / 2f) + 8f), new Vector2(x, (height / 2f) - 8f), 4f, C("#5d1a0c"), Order);
        }

        var sign = new SceneObject("WarningSign", background) { LocalPosition = new Vector3(0f, (height / 2f) + 60f, 0f) };
        sign.Add(new SpriteView { Tint = C("#ffca28") });
        var animator = root.Add(new DragonChiliAnimator { reelsBackground = background, warnningSign = sign });
        // Looks up the sign's SpriteView at the moment of the call, so it has to come after the
        // view is added and the sign is set on the animator. Only the alpha drops to 0; the tint
        // keeps its colour for when the sign is shown.
        animator.HideWarningSign();
        // The baby dragons' height, 95 below the grid's lower edge: -300 - 95 = -395 with five
        // rows.
        var floor = (-height / 2f) - 95f;
        // The half step centres each dragon under its reel, from x = -375 to 375 for six reels.
        // The order of adding matters, because the animator uses a chili's reel index directly as
        // the index into this list.
        for (var r = 0; r < reels; r++)
        {
            var x = (-width / 2f) + ((r + 0.5f) * CellWidth);
            animator.babyDragons.Add(Dragon(root, "BabyDragon" + r, new Vector3(x, floor, -10f), 0.55f, r % 2 == 0 ? C("#e53935") : C("#fb8c00")));
        }

        // Waits 330 below the babies, at y = -725 with five rows. The animator's rise of 250
        // brings it to -475, where its horn tips, 125 × 1.3 above its origin, end at about -313,
        // just under the grid. Changing the scale, this offset or DRAGON_RISE affects that fit.
        animator.bigDragon = Dragon(root, "BigDragon", new Vector3(0f, floor - 330f, -20f), 1.3f, C("#c62828"));
        return animator;
    }

    /// <summary>Draws a glowing red chili under <paramref name="obj"/> (a cell's face).</summary>
    public static void Chili(SceneObject obj)
    {
        // Only adds children and clears nothing, so drawing twice on the same object stacks two
        // peppers. The pepper's top is at y = 42 and the stem starts at 40, which joins them.
        ArgumentNullException.ThrowIfNull(obj);
        SceneArt.Feathered(obj, "Heat", ShapeKind.Ellipse, new Vector2(120f, 90f), C("#ff6d00").WithAlpha(0.5f), Vector3.Zero, Order + 1, 20f);
        SceneArt.Ball(obj, "Pepper", new Vector2(50f, 96f), C("#ff1744"), C("#8b0000"), new Vector3(0f, -6f, 0f), Order + 2);
        SceneArt.Stroke(obj, "Stem", [new Vector2(0f, 40f), new Vector2(6f, 56f), new Vector2(18f, 62f)], 10f, C("#43a047"), Order + 3);
        SceneArt.Shine(obj, new Vector2(12f, 40f), new Vector3(-10f, 4f, 0f), Order + 3);
    }

    private static DragonChiliBabyDragon Dragon(SceneObject root, string name, Vector3 at, float scale, Color hide)
    {
        // Part positions below are in unscaled units; the scale on this object turns the same
        // drawing into a baby at 0.55 or the big dragon at 1.3.
        var obj = new SceneObject(name, root) { LocalPosition = at, LocalScale = new Vector3(scale) };
        var body = new SceneObject("Body", obj);
        var deep = SceneArt.Darker(hide, 0.5f);
        SceneArt.Shape(body, "WingLeft", ShapeKind.Ellipse, new Vector2(90f, 60f), SceneArt.Darker(hide, 0.25f), new Vector3(-70f, 30f, 0f), Order + 1);
        SceneArt.Shape(body, "WingRight", ShapeKind.Ellipse, new Vector2(90f, 60f), SceneArt.Darker(hide, 0.25f), new Vector3(70f, 30f, 0f), Order + 1);
        SceneArt.Ball(body, "Belly", new Vector2(130f, 110f), SceneArt.Lighter(hide, 0.2f), deep, new Vector3(0f, -10f, 0f), Order + 2);
        SceneArt.Shape(body, "Tummy", ShapeKind.Ellipse, new Vector2(80f, 60f), C("#ffe082"), new Vector3(0f, -22f, 0f), Order + 3);
        SceneArt.Stroke(body, "HornLeft", [new Vector2(-30f, 75f), new Vector2(-45f, 110f), new Vector2(-38f, 125f)], 10f, C("#fff8e1"), Order + 3);
        SceneArt.Stroke(body, "HornRight", [new Vector2(30f, 75f), new Vector2(45f, 110f), new Vector2(38f, 125f)], 10f, C("#fff8e1"), Order + 3);
        SceneArt.Ball(body, "Head", new Vector2(120f, 95f), SceneArt.Lighter(hide, 0.3f), deep, new Vector3(0f, 60f, 0f), Order + 4);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Shape(body, "Eye" + side, ShapeKind.Ellipse, new Vector2(26f, 30f), Color.White, new Vector3(side * 24f, 72f, 0f), Order + 5);
            SceneArt.Shape(body, "Pupil" + side, ShapeKind.Ellipse, new Vector2(12f, 18f), C("#1b0000"), new Vector3(side * 22f, 70f, 0f), Order + 6);
            SceneArt.Shape(body, "Cheek" + side, ShapeKind.Ellipse, new Vector2(20f, 12f), C("#ff8a80").WithAlpha(0.8f), new Vector3(side * 42f, 48f, 0f), Order + 5);
        }

        SceneArt.Rounded(body, "Snout", new Vector2(56f, 26f), 12f, SceneArt.Lighter(hide, 0.4f), hide, new Vector3(0f, 42f, 0f), Order + 6);
        // The lids lie on the eyes' centres, slightly larger and one layer above the pupils, in
        // the same shade as the head's lighter colour. Switching this one object on therefore
        // closes both eyes, and it starts off so that they are open.
        var blink = new SceneObject("Blink", body);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Shape(blink, "Lid" + side, ShapeKind.Ellipse, new Vector2(30f, 32f), SceneArt.Lighter(hide, 0.3f), new Vector3(side * 24f, 72f, 0f), Order + 7);
        }

        blink.SetActive(false);
        // Mouth and flame hang on the outer object rather than on Body, so moving or scaling Body
        // alone leaves them where they are.
        var mouth = new SceneObject("Mouth", obj) { LocalPosition = new Vector3(0f, 36f, 0f) };
        var flame = new SceneObject("Flame", obj) { LocalPosition = new Vector3(0f, 50f, 0f), SortingOrder = Order + 10 };
        // A single one-second burst fired upwards, towards the reels. It emits about 220 particles
        // in total, so the cap of 300 is not reached.
        flame.Add(new ParticleSystem
        {
            PlayOnStart = false,
            Looping = false,
            Duration = 1f,
            MaxParticles = 300,
            EmissionRate = 220f,
            Lifetime = new FloatRange(0.4f, 0.8f),
            StartSpeed = new FloatRange(300f, 520f),
            StartSize = new FloatRange(30f, 60f),
            Direction = 90f,
            Spread = 22f,
            SizeOverLife = new AnimationCurve([new CurveKey(0f, 0.4f), new CurveKey(0.5f, 1.3f), new CurveKey(1f, 1.8f)]),
            ColorOverLife = new ColorGradient(
                new GradientKey(0f, Color.FromBytes(255, 245, 190, 230)),
                new GradientKey(0.3f, Color.FromBytes(255, 170, 30, 210)),
                new GradientKey(0.7f, Color.FromBytes(230, 60, 10, 120)),
                new GradientKey(1f, Color.FromBytes(80, 15, 5, 0))),
            SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive },
        });
        var dragon = obj.Add(new DragonChiliBabyDragon { mouthPositon = mouth, flameObject = flame, myBlink = blink });
        // Called only after the initializer has set the flame object, mouth and blink on the
        // component.
        dragon.TakeFlame();
        return dragon;
    }

    private static Color C(string hex) => SceneArt.Hex(hex);
}
