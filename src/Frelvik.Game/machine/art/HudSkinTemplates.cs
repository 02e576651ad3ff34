/*
 * Builds three HUD templates in code and registers them by name with the engine, along with the
 * HUD's sounds. Register hands over factory methods rather than finished trees, so each run of a
 * factory returns a fresh root that shares no nodes with an earlier one. Two of the factories
 * yield a single non-looping particle system; the third lays out the free-spins counter and ends
 * by giving an FVFreeSpinsContainer references to the nodes it just made.
 * MachineHudTemplates.Register calls Register here before it adds its own templates.
 */
using System.Numerics;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Hud.FreeSpins;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Machines.Art;

/// <summary>
/// The product HUD's own templates: the spin button's hold and quick-spin effects and the
/// free-spins counter "FreeSpinsContainer" with its line-multiplier reveal, plus the HUD's sound names.
/// </summary>
public static class HudSkinTemplates
{
    public const string ANTICIPATION_EFFECT = "Prefabs/Effect/SpinButtonAnticipation";
    public const string QUICK_SPIN_EFFECT = "Prefabs/Effect/QuickSpinActivated";
    /// <summary>
    /// Taken from MachineGUI instead of being spelled again, so a rename there carries through to
    /// both the registered name and the root node's name.
    /// </summary>
    public const string FREE_SPINS_CONTAINER = MachineGUI.FREE_SPINS_CONTAINER_TEMPLATE;

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color DeepGold = SceneArt.Hex("#a8620c");

    /// <summary>Registers the templates and sounds; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        HudSkinSounds.Register(AudioService.Of(engine).Clips);
        engine.Templates.Register(ANTICIPATION_EFFECT, Anticipation);
        engine.Templates.Register(QUICK_SPIN_EFFECT, QuickSpinBurst);
        engine.Templates.Register(FREE_SPINS_CONTAINER, FreeSpinsCounter);
    }

    // Sparks drawn in towards the button for the length of a hold, brightening as auto-spin nears.
    private static SceneObject Anticipation()
    {
        var root = new SceneObject(ANTICIPATION_EFFECT) { SortingOrder = 62 };
        // Negative start speeds on an edge-emitting circle send the sparks inwards from radius
        // 170. The fastest, longest-lived one covers about 260 × 0.6 = 156 units, so sparks die
        // just short of the centre; raising speed or lifetime would carry them across it. Emission
        // gives about 90 × 0.8 = 72 sparks, well under the cap of 160. The alpha keys fade each
        // spark in over the first 30% of its life, which hides its appearance at the rim.
        root.Add(new ParticleSystem
        {
            Looping = false,
            Duration = 0.8f,
            EmissionRate = 90f,
            MaxParticles = 160,
            Lifetime = new FloatRange(0.35f, 0.6f),
            StartSpeed = new FloatRange(-260f, -180f),
            StartSize = new FloatRange(14f, 30f),
            Shape = EmissionShape.Circle,
            ShapeRadius = 170f,
            EmitFromEdge = true,
            StartColor = new ColorRange(SceneArt.Hex("#eaffea"), SceneArt.Hex("#7dff8a")),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White.WithAlpha(0f)), new GradientKey(0.3f, Color.White), new GradientKey(1f, Gold.WithAlpha(0f))),
        });
        return root;
    }

    // A short golden burst over the quick-spin toggle.
    private static SceneObject QuickSpinBurst()
    {
        var root = new SceneObject(QUICK_SPIN_EFFECT) { SortingOrder = 64 };
        // The emission rate is zero, so all the sparks come from the single burst of 36, and the
        // cap of 60 must stay at or above that count. Positive speeds throw them outwards from a
        // small circle of radius 12, and the drag slows them as they fade.
        root.Add(new ParticleSystem
        {
            Looping = false,
            Duration = 0.2f,
            BurstOnPlay = 36,
            EmissionRate = 0f,
            MaxParticles = 60,
            Lifetime = new FloatRange(0.35f, 0.7f),
            StartSpeed = new FloatRange(120f, 340f),
            StartSize = new FloatRange(10f, 24f),
            Shape = EmissionShape.Circle,
            ShapeRadius = 12f,
            Drag = 2f,
            StartColor = new ColorRange(SceneArt.Hex("#fffbe0"), Gold),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Gold.WithAlpha(0f))),
        });
        return root;
    }

    /// <summary>The counter over the spin button's place, with the multiplier caption, its marker and the backdrop of the reveal.</summary>
    private static SceneObject FreeSpinsCounter()
    {
        var root = new SceneObject(FREE_SPINS_CONTAINER) { SortingOrder = 38 };
        // Under the counter, so the count stays lit while the rest of the screen dims.
        var darken = SceneArt.Shape(root, "DarkenLayer", ShapeKind.Rectangle, new Vector2(8000f, 6000f), new Color(0.02f, 0f, 0.06f, 0.72f), Vector3.Zero, 37);
        // Sorting orders are absolute, so the stack is numbered by hand: backdrop 37, glow 38, rim
        // 39, face 40, shine 41, caption 42, count 43. A layer put in between needs the ones above
        // it renumbered.
        SceneArt.Glow(root, new Vector2(330f, 330f), SceneArt.Hex("#ff7ad9").WithAlpha(0.5f), Vector3.Zero, 38);
        SceneArt.Ball(root, "Rim", new Vector2(240f, 240f), SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 39);
        SceneArt.Ball(root, "Face", new Vector2(210f, 210f), SceneArt.Hex("#d45cff"), SceneArt.Hex("#4a0a78"), Vector3.Zero, 40);
        SceneArt.Shine(root, new Vector2(150f, 40f), new Vector3(-10f, 60f, 0f), 41, 0.35f);
        SceneArt.Label(root, "Caption", "FREE SPINS", 26f, Gold, new Vector3(0f, 48f, 0f), 42).OutlineWidth = 2f;
        var amount = SceneArt.Label(root, "FreeSpinsAmount", "0", 86f, Color.White, new Vector3(0f, -16f, 0f), 43);
        // The box bounds the auto-sized count: 170 units wide, it stays inside the 210-unit face,
        // so a longer number is fitted to the disc instead of running over its rim.
        amount.Box = new Vector2(170f, 96f);
        amount.AutoSize = true;
        amount.OutlineWidth = 3f;
        amount.OutlineColor = SceneArt.Hex("#2a0540");
        amount.Gradient = new TextGradient(Color.White, Color.White, SceneArt.Hex("#fff4b8"), Gold);

        // The zero scale keeps the marker and its children invisible until something scales it up.
        // At y = 140 and 50 high it spans 115 to 165, just overlapping the top of the rim, whose
        // radius is 120.
        var marker = new SceneObject("MultiplierIndicationLine", root) { LocalPosition = new Vector3(0f, 140f, 0f), SortingOrder = 44, LocalScale = Vector3.Zero };
        SceneArt.Rimmed(marker, new Vector2(236f, 50f), 25f, SceneArt.Hex("#fff1a8"), DeepGold, new Vector2(222f, 38f), 19f, SceneArt.Hex("#ff4f8b"), SceneArt.Hex("#8a0a3a"), 44);
        SceneArt.Label(marker, "Text", "LINE WINS MULTIPLIED", 18f, Color.White, Vector3.Zero, 46).OutlineWidth = 1.5f;

        // The caption starts 1500 units below the counter, out of the way of the layout, and its
        // orders from 90 up put it over the other parts of the counter and over the backdrop.
        var caption = new SceneObject("MultiplierLineText", root) { LocalPosition = new Vector3(0f, -1500f, 0f), SortingOrder = 90 };
        SceneArt.Glow(caption, new Vector2(900f, 300f), Gold.WithAlpha(0.45f), Vector3.Zero, 90);
        SceneArt.Rimmed(caption, new Vector2(760f, 170f), 50f, SceneArt.Hex("#fff1a8"), DeepGold, new Vector2(736f, 146f), 40f, SceneArt.Hex("#b3123a"), SceneArt.Hex("#4a0418"), 91);
        SceneArt.Shine(caption, new Vector2(600f, 40f), new Vector3(0f, 40f, 0f), 93, 0.3f, 0f);
        var title = SceneArt.Label(caption, "Title", "LINE WINS MULTIPLIED!", 56f, Color.White, new Vector3(0f, 16f, 0f), 94);
        title.OutlineWidth = 4f;
        title.OutlineColor = SceneArt.Hex("#3a0010");
        title.Gradient = new TextGradient(Color.White, Color.White, SceneArt.Hex("#fff4b8"), Gold);
        SceneArt.Label(caption, "Subtitle", "DURING FREE SPINS", 26f, Gold, new Vector3(0f, -42f, 0f), 94).OutlineWidth = 2f;

        // Added last because it needs the finished nodes. The marker fills two fields, as the
        // caption's end position and as the indication line, so moving it changes both. The count
        // is passed as its scene object, not as the label.
        root.Add(new FVFreeSpinsContainer
        {
            freeSpinsTextObject = amount.Object,
            MultiplierLineTextObject = caption,
            MultiplierLineTextObjectEndPosition = marker,
            MultiplierIndicationLine = marker,
            DarkenLayer = darken,
        });
        return root;
    }
}
