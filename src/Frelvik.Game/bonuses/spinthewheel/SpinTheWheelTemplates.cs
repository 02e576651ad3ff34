/*
 * Builds the prize wheel scene from shapes and baked sprites and connects it to the game logic.
 * Register gives StagedBonusTemplates the art baking, BuildScene and Bind as callbacks. BuildScene
 * names the objects it creates, and Bind finds them again by path, so a renamed object must be
 * renamed in both. The Wheels table drives the number of wheels, their slots, their labels and the
 * data on each WheelComponent. Layers are offsets from Order, from the backdrop at 0 through the
 * wheels at 10 to 21 up to the spin button's sparks at 75.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.SpinTheWheel;

/// <summary>
/// The prize wheels' built-in look under the bundle's tag "fv_bonus_spinthewheel":
/// "SpinTheWheelScene" (a carnival stage with three prize wheels of eight slots, their pointers,
/// the marquee of bulbs, the score plate and the spin and stop buttons) and "spinthewheel" (the
/// scene with its <see cref="Screen"/> and <see cref="SpinTheWheelBonus"/>).
/// </summary>
public static class SpinTheWheelTemplates
{
    public const string TAG = "fv_bonus_spinthewheel";
    public const string TEMPLATE = "spinthewheel";
    public const string SCENE_TEMPLATE = "SpinTheWheelScene";
    public const float WheelRadius = 250f;

    /// <summary>Each wheel's slot rewards (in order of angle) and the angle its last turn ends at.</summary>
    public static readonly (int[] Rewards, float LastAngle)[] Wheels =
    [
        ([20, 40, 60, 80, 100, 120, 150, 30], 1000f),
        ([10, 25, 50, 75, 15, 35, 60, 90], 1150f),
        ([30, 60, 90, 45, 100, 20, 70, 50], 1290f),
    ];

    /// <summary>
    /// Centre of each wheel, by the same index as Wheels, so a wheel added there needs an entry
    /// here. A rim is 536 units wide, so a spacing of 560 leaves 24 between neighbours.
    /// </summary>
    public static readonly float[] WheelX = [-560f, 0f, 560f];

    private const int Order = 650;

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a85a00");
    private static readonly Color Cream = SceneArt.Hex("#fff6d0");

    /// <summary>
    /// Used by slot number and wrapped round, so a wheel with more than eight slots would start
    /// again at the first colour.
    /// </summary>
    private static readonly Color[] SliceColours =
    [
        SceneArt.Hex("#e53935"), SceneArt.Hex("#fb8c00"), SceneArt.Hex("#fdd835"), SceneArt.Hex("#43a047"),
        SceneArt.Hex("#00acc1"), SceneArt.Hex("#1e88e5"), SceneArt.Hex("#8e24aa"), SceneArt.Hex("#d81b60"),
    ];

    public static void Register(Engine engine) =>
        StagedBonusTemplates.Register(engine, SCENE_TEMPLATE, TEMPLATE, TAG, Order, SpinTheWheelArt.Ensure, BuildScene, (root, scene) => Bind(root, scene));

    /// <summary>Puts a <see cref="SpinTheWheelBonus"/> on <paramref name="root"/> wired to the scene's parts.</summary>
    public static SpinTheWheelBonus Bind(SceneObject root, SceneObject scene)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(scene);
        // A part that is not found becomes null, which SpinTheWheelBonus accepts for its buttons,
        // labels and sprites.
        var spin = scene.FindByPath("SpinButton");
        // The wheels are collected by number, so Wheel0 is the first the stop button stops; a
        // wheel whose face is missing is left out of the list and the later ones move up.
        return root.Add(new SpinTheWheelBonus
        {
            m_scoreText = scene.FindByPath("Plaque/Score")?.Get<TextLabel>(),
            m_wheels = [.. Enumerable.Range(0, Wheels.Length).Select(i => scene.FindByPath("Wheel" + i + "/Face")?.Get<WheelComponent>()).OfType<WheelComponent>()],
            m_spinButton = spin?.Get<UiButton>(),
            m_stopButton = scene.FindByPath("StopButton")?.Get<UiButton>(),
            m_spinButtonParticles = scene.FindByPath("SpinButton/Sparks")?.Get<Frelvik.Platform.Particles.ParticleSystem>(),
            m_lightsSprite = scene.FindByPath("Marquee")?.Get<SpriteView>(),
            m_spinParticleSound = "stw_spin",
            m_stopClickSound = "stw_stop",
            m_backgroundMusic = "stw_music",
        });
    }

    private static SceneObject BuildScene(SceneObject root)
    {
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        SceneArt.Rounded(root, "Backdrop", new Vector2(2400f, 1400f), 0f, SceneArt.Hex("#4a0d5e"), SceneArt.Hex("#12021c"), Vector3.Zero, Order);
        SceneArt.Rays(root, 18, 1300f, 130f, 20f, SceneArt.Hex("#ff9ad5"), 0.12f, 0.02f, Order + 1);
        SceneArt.Sparkles(root, "Stars", new Vector2(1900f, 1000f), SceneArt.Hex("#fff3b0"), Order + 2);
        var title = SceneArt.Glyph(root, "Title", "SPIN THE WHEELS!", 90f, Gold, new Vector3(0f, 440f, 0f), Order + 4);
        title.OutlineColor = SceneArt.Hex("#3a0a40");
        // Starts dark; the bonus swaps this view's sprite once the spin button is clicked.
        new SceneObject("Marquee", root) { LocalPosition = new Vector3(0f, 350f, 0f), SortingOrder = Order + 5 }
            .Add(new SpriteView { Sprite = SpinTheWheelBonus.LIGHTS_OFF_SPRITE, Size = SpinTheWheelArt.MarqueeSize });
        for (var i = 0; i < Wheels.Length; i++)
        {
            Wheel(root, i);
        }

        var plaque = new SceneObject("Plaque", root) { LocalPosition = new Vector3(0f, -400f, -2f), SortingOrder = Order + 60 };
        SceneArt.Rounded(plaque, "Plate", new Vector2(460f, 100f), 40f, SceneArt.Hex("#7b1fa2"), SceneArt.Hex("#2a0a3a"), Vector3.Zero, Order + 60);
        SceneArt.Outline(plaque, "Rim", ShapeKind.RoundedRectangle, new Vector2(460f, 100f), 5f, Gold, Vector3.Zero, Order + 61, 40f);
        // Bind looks this label up as "Plaque/Score", and the bonus writes the running total into
        // it.
        var score = SceneArt.Label(plaque, "Score", "0", 64f, Color.White, Vector3.Zero, Order + 62);
        score.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffe680"), Gold, SceneArt.Hex("#e08a00"));
        score.OutlineWidth = 4f;
        score.OutlineColor = SceneArt.Hex("#3a2000");

        var spin = Button(root, "SpinButton", SpinTheWheelArt.SPIN_BUTTON, new Vector3(-520f, -400f, -3f));
        // The burst hangs under the button because Bind looks for "SpinButton/Sparks".
        PickArt.Burst(spin.Object, "Sparks", Gold, Order + 75);
        var stop = Button(root, "StopButton", SpinTheWheelBonus.STOP_BUTTON_DISABLED_SPRITE, new Vector3(520f, -400f, -3f));
        // Dark picture and disabled state go together here; BeginSpinning changes both when the
        // wheels start.
        stop.Enabled = false;
        return root;
    }

    private static UiButton Button(SceneObject root, string name, string sprite, Vector3 at)
    {
        var button = new SceneObject(name, root) { LocalPosition = at, SortingOrder = Order + 70 };
        // The collider sits on the button object itself, where BeginSpinning looks for it, while
        // the picture is a child that the bonus finds with GetInChildren to fade or swap.
        button.Add(new BoxCollider { Size = SpinTheWheelArt.ButtonSize });
        new SceneObject("Art", button) { SortingOrder = Order + 70 }.Add(new SpriteView { Sprite = sprite, Size = SpinTheWheelArt.ButtonSize });
        return button.Add(new UiButton());
    }

    // One wheel: a gold rim with studs, eight coloured slots with their rewards, a hub and a pointer
    // at the top. Slot k's middle sits under the pointer when the face turns by k × 45° + 22.5°.
    private static void Wheel(SceneObject root, int index)
    {
        var (rewards, last) = Wheels[index];
        var wheel = new SceneObject("Wheel" + index, root) { LocalPosition = new Vector3(WheelX[index], 20f, 0f), SortingOrder = Order + 10 };
        SceneArt.Feathered(wheel, "Shadow", ShapeKind.Ellipse, new Vector2((WheelRadius * 2f) + 60f, (WheelRadius * 2f) + 60f), Color.Black.WithAlpha(0.5f), new Vector3(8f, -16f, 0f), Order + 10, 30f);
        SceneArt.Ball(wheel, "Rim", new Vector2((WheelRadius * 2f) + 36f, (WheelRadius * 2f) + 36f), SceneArt.Lighter(Gold, 0.3f), GoldDeep, Vector3.Zero, Order + 11);
        // Slots and labels hang under the face and turn with it. Rim, studs, hub and pointer hang
        // under the wheel and stay still.
        var face = new SceneObject("Face", wheel) { SortingOrder = Order + 12 };
        var slot = 360f / rewards.Length;
        for (var k = 0; k < rewards.Length; k++)
        {
            // Angles run counter-clockwise from the right, with the pointer at 90°, and slots are
            // laid out clockwise from there. With eight slots of 45°, slot 0 has its middle at
            // 67.5° and slot 1 at 22.5°. A face turned counter-clockwise to 1000° is 280° past
            // full turns, which puts slot 6 (270° to 315°) under the pointer: 150 on the first
            // wheel.
            var middle = 90f - (slot / 2f) - (k * slot);
            Slice(face, k, middle, slot, SliceColours[k % SliceColours.Length]);
            var dir = new Vector2(MathF.Cos(middle * MathF.PI / 180f), MathF.Sin(middle * MathF.PI / 180f));
            var label = PickArt.Text(face, "Reward" + k, rewards[k].ToString(CultureInfo.InvariantCulture), 46f, Cream, SceneArt.Hex("#2a0a20"), new Vector3(dir * WheelRadius * 0.68f, -1f), Order + 16);
            // Turns the text so that its top points outwards: slot 0 is tilted by -22.5° and reads
            // upright when its middle is under the pointer.
            label.Object.LocalEulerAngles = new Vector3(0f, 0f, middle - 90f);
        }

        // The spread copies the rewards, so the component does not share the static table's array.
        face.Add(new WheelComponent { m_rewards = [.. rewards], LAST_ANGLE_SPIN = last });
        for (var s = 0; s < 16; s++)
        {
            // Sixteen studs stand 22.5° apart at radius 259, the middle of the rim's visible band
            // from 250 to 268.
            var a = s * MathF.PI / 8f;
            SceneArt.Ball(wheel, "Stud" + s, new Vector2(16f, 16f), Color.White, SceneArt.Hex("#ffc24a"), new Vector3(MathF.Cos(a) * (WheelRadius + 9f), MathF.Sin(a) * (WheelRadius + 9f), -1f), Order + 18);
        }

        SceneArt.Ball(wheel, "Hub", new Vector2(90f, 90f), SceneArt.Lighter(Gold, 0.4f), GoldDeep, new Vector3(0f, 0f, -2f), Order + 19);
        var pointer = new SceneObject("Pointer", wheel) { LocalPosition = new Vector3(0f, WheelRadius + 10f, -3f), SortingOrder = Order + 20 };
        // A tapering red tooth pointing into the wheel.
        for (var t = 0; t < 4; t++)
        {
            // Four stacked lines narrow from 44 to 11 units in width. The tip ends 36 below the
            // pointer's origin, at 224 from the wheel's centre, so it overlaps the slots by 26.
            SceneArt.Line(pointer, "Tooth" + t, new Vector2(0f, 36f - (t * 18f)), new Vector2(0f, 18f - (t * 18f)), 44f - (t * 11f), SceneArt.Lighter(SceneArt.Hex("#e53935"), t * 0.1f), Order + 20);
        }

        SceneArt.Ball(pointer, "Cap", new Vector2(30f, 30f), Color.White, Gold, new Vector3(0f, 30f, -1f), Order + 21);
    }

    // A slot: a thick arc stroked half way out, so it fills from the hub to the rim.
    private static void Slice(SceneObject face, int k, float middle, float slot, Color colour)
    {
        var wedge = new SceneObject("Slot" + k, face) { SortingOrder = Order + 13 };
        // Radius 125 with a stroke 250 wide covers 0 to 250. The extra 0.3° at both ends makes
        // neighbouring slots overlap, so no gap shows between them.
        var band = SceneArt.Stroke(wedge, "Fill", SceneArt.Arc(Vector2.Zero, new Vector2(WheelRadius / 2f, WheelRadius / 2f), middle - (slot / 2f) - 0.3f, middle + (slot / 2f) + 0.3f, 12), WheelRadius, colour, Order + 13);
        // Butt caps end the stroke at the arc's angles; a cap that reached further would spill
        // into the next slot.
        band.Cap = LineCap.Butt;
        // A lighter band near the rim: radius 215 and width 55 cover 187.5 to 242.5.
        var lit = SceneArt.Stroke(wedge, "Lit", SceneArt.Arc(Vector2.Zero, new Vector2(WheelRadius * 0.86f, WheelRadius * 0.86f), middle - (slot / 2f), middle + (slot / 2f), 12), WheelRadius * 0.22f, SceneArt.Lighter(colour, 0.3f), Order + 14);
        lit.Cap = LineCap.Butt;
        // Only the slot's clockwise edge gets a line, at 45° for slot 0; the next slot starts
        // there, so every border is drawn once.
        var edge = new Vector2(MathF.Cos((middle - (slot / 2f)) * MathF.PI / 180f), MathF.Sin((middle - (slot / 2f)) * MathF.PI / 180f));
        SceneArt.Line(face, "Divider" + k, Vector2.Zero, edge * WheelRadius, 5f, Gold, Order + 15);
    }
}
