/*
 * Draws the wild dragon template's visible parts from SceneArt shapes and gives them their motion:
 * a large dragon and a small one with keyframed clips, and particle emitters for a burning cell
 * and for breath in two directions. Build in the other half of this partial class calls the
 * builders once per template instance, hangs the results under one root and hands them to the
 * animation controller. Clip tracks find their targets by name path below the object holding the
 * LayerAnimation, so renaming or reparenting a part means changing its track too. Layering comes
 * from offsets to the shared Order constant. Each builder leaves its object inactive, so nothing
 * shows until it is switched on.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Wilds.Dragon;

/// <summary>The dragons' bodies, their flight clips and the fire.</summary>
public static partial class WildDragonTemplates
{
    /// <summary>The large dragon's clip length in frames (30 a second): passes play frames 60 to 240.</summary>
    public const int BURN_FRAMES = 241;

    /// <summary>The small dragon's clip length in frames.</summary>
    public const int BUILDUP_FRAMES = 72;

    // The large dragon faces left (a right-to-left pass); the controller mirrors it for the other way.
    private static LayerAnimation BurnDragon(SceneObject root, out SceneObject jaw)
    {
        // The LayerAnimation sits on this outer object while the clip moves only the Flight child
        // and what hangs below it. That keeps the outer transform free for mirroring or placing
        // the whole dragon without the keyframes overwriting it.
        var dragon = new SceneObject("BurnDragon", root) { LocalPosition = new Vector3(0f, 0f, -60f) };
        var flight = new SceneObject("Flight", dragon) { LocalPosition = new Vector3(1600f, 120f, 0f) };
        var red = C("#c62828");
        var deep = C("#7f0000");
        var gold = C("#ffca28");
        // The back wing takes Order + 1 to Order + 4, low in the stack, so the body, neck and head
        // pass in front of it.
        Wing(flight, "WingBack", new Vector3(60f, 40f, 0f), C("#8e1b1b"), Order + 1, 1f);
        SceneArt.Stroke(flight, "Tail", [new Vector2(120f, -10f), new Vector2(260f, -60f), new Vector2(380f, -20f), new Vector2(470f, 40f)], 46f, red, Order + 2);
        SceneArt.Ball(flight, "TailTip", new Vector2(56f, 40f), gold, SceneArt.Darker(gold, 0.35f), new Vector3(480f, 46f, 0f), Order + 3);
        SceneArt.Stroke(flight, "LegBack", [new Vector2(90f, -60f), new Vector2(110f, -130f), new Vector2(80f, -150f)], 26f, deep, Order + 2);
        SceneArt.Ball(flight, "Body", new Vector2(300f, 150f), SceneArt.Lighter(red, 0.2f), deep, Vector3.Zero, Order + 4);
        SceneArt.Shape(flight, "Belly", ShapeKind.Ellipse, new Vector2(220f, 60f), gold, new Vector3(-10f, -42f, 0f), Order + 5);
        // Five belly scales run from x = -80 to 80. The spikes are spaced wider, from -80 to 100,
        // and sink from y = 72 to 56 to follow the curve of the back. They sit one layer below the
        // body, so only their upper parts show above it.
        for (var i = 0; i < 5; i++)
        {
            SceneArt.Shape(flight, "Scale" + i, ShapeKind.Ellipse, new Vector2(30f, 14f), C("#ffe082"), new Vector3(-80f + (i * 40f), -44f, 0f), Order + 6);
            SceneArt.Shape(flight, "Spike" + i, ShapeKind.Ellipse, new Vector2(22f, 40f), gold, new Vector3(-80f + (i * 45f), 72f - (i * 4f), 0f), Order + 3);
        }

        SceneArt.Stroke(flight, "LegFront", [new Vector2(-70f, -60f), new Vector2(-90f, -130f), new Vector2(-120f, -140f)], 26f, deep, Order + 5);
        SceneArt.Stroke(flight, "Neck", [new Vector2(-110f, 20f), new Vector2(-190f, 70f), new Vector2(-250f, 80f)], 70f, red, Order + 5);
        // Horns, eyes and jaw are placed relative to the head, so moving this one position carries
        // them all along. The breath belongs to Flight instead and has to be moved separately.
        var head = new SceneObject("Head", flight) { LocalPosition = new Vector3(-290f, 80f, 0f) };
        SceneArt.Stroke(head, "HornBack", [new Vector2(30f, 30f), new Vector2(80f, 80f), new Vector2(110f, 85f)], 16f, C("#fff8e1"), Order + 6);
        SceneArt.Stroke(head, "HornFront", [new Vector2(5f, 40f), new Vector2(40f, 95f), new Vector2(70f, 110f)], 14f, C("#fff8e1"), Order + 6);
        SceneArt.Ball(head, "Skull", new Vector2(150f, 100f), SceneArt.Lighter(red, 0.25f), deep, Vector3.Zero, Order + 7);
        SceneArt.Rounded(head, "Snout", new Vector2(110f, 50f), 24f, SceneArt.Lighter(red, 0.15f), deep, new Vector3(-80f, 10f, 0f), Order + 8);
        SceneArt.Shape(head, "Nostril", ShapeKind.Ellipse, new Vector2(12f, 8f), C("#3e0000"), new Vector3(-125f, 22f, 0f), Order + 9);
        SceneArt.Feathered(head, "EyeGlow", ShapeKind.Ellipse, new Vector2(46f, 30f), C("#ffeb3b").WithAlpha(0.6f), new Vector3(-15f, 25f, 0f), Order + 9, 10f);
        SceneArt.Shape(head, "Eye", ShapeKind.Ellipse, new Vector2(26f, 16f), C("#fff176"), new Vector3(-15f, 25f, 0f), Order + 10);
        SceneArt.Shape(head, "Pupil", ShapeKind.Ellipse, new Vector2(6f, 14f), C("#1b0000"), new Vector3(-18f, 25f, 0f), Order + 11);
        SceneArt.Stroke(head, "Brow", [new Vector2(-40f, 36f), new Vector2(-10f, 44f), new Vector2(15f, 40f)], 8f, deep, Order + 11);
        // The jaw's origin is its hinge: the lower jaw and teeth extend to negative x from here,
        // so the clip's positive rotation swings them down and opens the mouth.
        jaw = new SceneObject("Jaw", head) { LocalPosition = new Vector3(-20f, -25f, 0f) };
        SceneArt.Rounded(jaw, "LowerJaw", new Vector2(130f, 34f), 16f, SceneArt.Lighter(red, 0.1f), deep, new Vector3(-50f, -10f, 0f), Order + 6);
        for (var i = 0; i < 4; i++)
        {
            SceneArt.Shape(jaw, "Tooth" + i, ShapeKind.Ellipse, new Vector2(8f, 16f), C("#fffde7"), new Vector3(-100f + (i * 22f), 6f, 0f), Order + 7);
        }

        // An empty marker near the front of the lower jaw. As a child of the jaw it follows the
        // opening: at 22 degrees its offset from the hinge goes from (-120, 0) to about (-111,
        // -45).
        var mouth = new SceneObject("Mouth", jaw) { LocalPosition = new Vector3(-120f, 0f, 0f) };
        // The flame tilts by 28 degrees, so its right end lies by the head and its left end points
        // down towards the reels. The three layers shrink and shift right so that they nearly meet
        // at the mouth end (right edges at 260, 250 and 240) while their tails stop at -260, -170
        // and -60, leaving the brightest core closest to the head.
        var breath = new SceneObject("Breath", flight) { LocalPosition = new Vector3(-520f, -120f, 0f), LocalEulerAngles = new Vector3(0f, 0f, 28f) };
        SceneArt.Feathered(breath, "Outer", ShapeKind.Ellipse, new Vector2(520f, 150f), C("#ff3d00").WithAlpha(0.7f), Vector3.Zero, Order + 12, 50f);
        SceneArt.Feathered(breath, "Mid", ShapeKind.Ellipse, new Vector2(420f, 90f), C("#ffab00").WithAlpha(0.85f), new Vector3(40f, 0f, 0f), Order + 13, 30f);
        SceneArt.Feathered(breath, "Core", ShapeKind.Ellipse, new Vector2(300f, 40f), C("#fff9c4").WithAlpha(0.95f), new Vector3(90f, 0f, 0f), Order + 14, 14f);
        // Drawn last and above the breath's layers (Order + 12 to Order + 14), since this wing is
        // the part nearest the viewer.
        Wing(flight, "WingFront", new Vector3(20f, 60f, 0f), red, Order + 15, -1f);
        var animation = dragon.Add(new LayerAnimation { Clip = BurnClip() });
        dragon.SetActive(false);
        // The caller receives the Mouth marker through the out parameter, not the Jaw object. The
        // switch has to stay at the end, because the teeth and the marker itself use the variable
        // as their parent while it still holds the jaw.
        jaw = mouth;
        return animation;
    }

    // A bat-like wing: an arm to the wrist, a broad membrane with a lit inner panel, and three
    // finger bones fanning from the wrist to the membrane's edge.
    private static void Wing(SceneObject flight, string name, Vector3 at, Color color, int order, float lean)
    {
        // The clip rotates this object, so its position is the shoulder the wing beats about, and
        // every part below is measured from there. The lean only shifts the wrist sideways: 1 puts
        // it at (-20, 160), -1 at (-40, 160).
        var wing = new SceneObject(name, flight) { LocalPosition = at };
        var bone = SceneArt.Darker(color, 0.4f);
        var wrist = new Vector2(-30f + (lean * 10f), 160f);
        var membrane = new SceneObject("Membrane", wing) { LocalPosition = new Vector3(wrist.X + 100f, wrist.Y + 30f, 0f), LocalEulerAngles = new Vector3(0f, 0f, 28f) };
        SceneArt.Shape(membrane, "Skin", ShapeKind.Ellipse, new Vector2(360f, 190f), color.WithAlpha(0.95f), Vector3.Zero, order);
        SceneArt.Shape(membrane, "Panel", ShapeKind.Ellipse, new Vector2(250f, 110f), SceneArt.Lighter(color, 0.18f).WithAlpha(0.9f), new Vector3(10f, -10f, 0f), order + 1);
        SceneArt.Stroke(wing, "Arm", [Vector2.Zero, new Vector2(wrist.X * 0.5f, wrist.Y * 0.6f), wrist], 18f, bone, order + 2);
        (float Angle, float Length)[] fingers = [(95f, 130f), (62f, 200f), (35f, 220f), (8f, 190f)];
        // Each finger is a polar offset from the wrist, with the angle counted from the positive x
        // axis. For 95 degrees and length 130 with a lean of 1, the tip is (-20 - 11.3, 160 +
        // 129.5), about (-31, 290). The angle also goes into the part names, so two fingers with
        // the same angle would share a name.
        foreach (var (angle, length) in fingers)
        {
            var rad = angle * MathF.PI / 180f;
            var tip = wrist + new Vector2(MathF.Cos(rad) * length, MathF.Sin(rad) * length);
            SceneArt.Stroke(wing, "Finger" + angle, [wrist, tip], 8f, bone, order + 2);
            SceneArt.Shape(wing, "Claw" + angle, ShapeKind.Ellipse, new Vector2(12f, 12f), C("#fff8e1"), new Vector3(tip.X, tip.Y, 0f), order + 3);
        }

        SceneArt.Shape(wing, "Wrist", ShapeKind.Ellipse, new Vector2(22f, 22f), bone, new Vector3(wrist.X, wrist.Y, 0f), order + 3);
    }

    // Frames 60 to 240 are a pass: the dragon swoops in from the right, sweeps over the left half
    // breathing fire from about frame 115 and climbs away; the wings beat all along.
    private static LayerClip BurnClip()
    {
        // The flight covers 880 units in frames 60 to 112 (about 17 a frame), slows to 620 units
        // over the next 88 (about 7 a frame) while the fire burns, then leaves at over 30 a frame.
        // Jaw and breath are timed as a pair: the jaw starts opening at 108, before the flame
        // appears at 112, and closes fully at 208, after the flame has gone at 206. Shifting one
        // of these tracks means shifting the others.
        var tracks = new List<LayerTrack>
        {
            new("Flight", [
                Keys(LayerProperty.Position, 2, (0, new Vector4(1600f, 160f, 0f, 0f), Ease.Linear), (60, new Vector4(1300f, 140f, 0f, 0f), Ease.SineOut),
                    (112, new Vector4(420f, 120f, 0f, 0f), Ease.Linear), (200, new Vector4(-200f, 100f, 0f, 0f), Ease.SineIn), (240, new Vector4(-1500f, 300f, 0f, 0f), Ease.Linear)),
                Keys(LayerProperty.Rotation, 0, (0, Scalar(6f), Ease.SineInOut), (112, Scalar(-4f), Ease.SineInOut), (200, Scalar(0f), Ease.SineIn), (240, Scalar(-14f), Ease.Linear)),
            ]),
            new("Flight/WingFront", [Flap(240, 16, 22f)]),
            new("Flight/WingBack", [Flap(240, 16, 16f)]),
            new("Flight/Head/Jaw", [
                Keys(LayerProperty.Rotation, 0, (0, Scalar(0f), Ease.Linear), (108, Scalar(0f), Ease.BackOut), (116, Scalar(22f), Ease.Linear), (198, Scalar(22f), Ease.SineIn), (208, Scalar(0f), Ease.Linear)),
            ]),
            new("Flight/Breath", [
                Keys(LayerProperty.Opacity, 0, (0, Scalar(0f), Ease.Linear), (112, Scalar(0f), Ease.SineOut), (122, Scalar(1f), Ease.Linear), (196, Scalar(1f), Ease.SineIn), (206, Scalar(0f), Ease.Linear)),
                Keys(LayerProperty.Scale, 0, (0, Uniform(0.2f), Ease.Linear), (112, Uniform(0.2f), Ease.BackOut), (124, Uniform(1f), Ease.SineInOut), (160, Uniform(1.12f), Ease.SineInOut), (196, Uniform(1f), Ease.Linear)),
            ]),
        };
        // The length is one more than the last key, because frames count from 0: keys up to 240
        // need 241 frames. A pass from 60 to 240 therefore lasts 180 frames, or 6 seconds.
        return new LayerClip("wild dragon burn", LayerClip.DefaultFrameRate, BURN_FRAMES, tracks);
    }

    // The small dragon faces up its local y axis; the controller turns it towards its cell.
    private static LayerAnimation BuildupDragon(SceneObject root)
    {
        var dragon = new SceneObject("BuildupDragon", root) { LocalPosition = new Vector3(0f, 0f, -62f) };
        // Starts at the clip's first key, 900 units behind the outer object's origin along the
        // flight line. The outer object marks the point flown over, so turning it turns the whole
        // path.
        var flight = new SceneObject("Flight", dragon) { LocalPosition = new Vector3(0f, -900f, 0f) };
        var jade = C("#2e7d32");
        var deep = C("#0d3b12");
        var gold = C("#ffd54f");
        // One body of code builds both wings: multiplying x offsets and the tilt by -1 or 1
        // mirrors them. The names chosen here are the ones the flap tracks look up.
        foreach (var side in new[] { -1f, 1f })
        {
            var wing = new SceneObject(side < 0 ? "WingLeft" : "WingRight", flight) { LocalPosition = new Vector3(side * 30f, 10f, 0f) };
            var skin = new SceneObject("Skin", wing) { LocalPosition = new Vector3(side * 80f, -10f, 0f), LocalEulerAngles = new Vector3(0f, 0f, side * -20f) };
            SceneArt.Shape(skin, "Membrane", ShapeKind.Ellipse, new Vector2(170f, 70f), C("#43a047").WithAlpha(0.9f), Vector3.Zero, Order + 30);
            SceneArt.Stroke(wing, "Bone", [Vector2.Zero, new Vector2(side * 160f, 20f)], 8f, deep, Order + 31);
        }

        SceneArt.Stroke(flight, "Tail", [new Vector2(0f, -40f), new Vector2(-20f, -110f), new Vector2(15f, -170f)], 24f, jade, Order + 32);
        SceneArt.Ball(flight, "Body", new Vector2(70f, 130f), SceneArt.Lighter(jade, 0.25f), deep, Vector3.Zero, Order + 33);
        SceneArt.Shape(flight, "Belly", ShapeKind.Ellipse, new Vector2(30f, 90f), gold, new Vector3(0f, -5f, 0f), Order + 34);
        SceneArt.Ball(flight, "Head", new Vector2(60f, 70f), SceneArt.Lighter(jade, 0.3f), deep, new Vector3(0f, 85f, 0f), Order + 35);
        SceneArt.Stroke(flight, "HornLeft", [new Vector2(-15f, 105f), new Vector2(-28f, 135f)], 7f, C("#fff8e1"), Order + 36);
        SceneArt.Stroke(flight, "HornRight", [new Vector2(15f, 105f), new Vector2(28f, 135f)], 7f, C("#fff8e1"), Order + 36);
        SceneArt.Shape(flight, "EyeLeft", ShapeKind.Ellipse, new Vector2(10f, 12f), C("#fff176"), new Vector3(-13f, 92f, 0f), Order + 36);
        SceneArt.Shape(flight, "EyeRight", ShapeKind.Ellipse, new Vector2(10f, 12f), C("#fff176"), new Vector3(13f, 92f, 0f), Order + 36);
        // The flame sits ahead of the head, on the side the dragon flies towards, and moves with
        // Flight.
        var puff = new SceneObject("Puff", flight) { LocalPosition = new Vector3(0f, 150f, 0f) };
        SceneArt.Feathered(puff, "Flame", ShapeKind.Ellipse, new Vector2(60f, 110f), C("#ff6d00").WithAlpha(0.85f), Vector3.Zero, Order + 37, 20f);
        SceneArt.Feathered(puff, "Core", ShapeKind.Ellipse, new Vector2(26f, 60f), C("#fff59d").WithAlpha(0.95f), new Vector3(0f, -10f, 0f), Order + 38, 8f);
        // The dragon reaches the origin at frame 36, and the puff is at full strength from 34 to
        // 44, so it flares as the dragon crosses that point. The wings take opposite swings
        // because they extend in opposite directions: 25 and -25 move both tips the same way. The
        // last flight key is frame 71, the final one of a 72-frame clip.
        var tracks = new List<LayerTrack>
        {
            new("Flight", [Keys(LayerProperty.Position, 2, (0, new Vector4(0f, -900f, 0f, 0f), Ease.SineOut), (36, new Vector4(0f, 0f, 0f, 0f), Ease.SineIn), (BUILDUP_FRAMES - 1, new Vector4(0f, 900f, 0f, 0f), Ease.Linear))]),
            new("Flight/WingLeft", [Flap(BUILDUP_FRAMES - 1, 8, 25f)]),
            new("Flight/WingRight", [Flap(BUILDUP_FRAMES - 1, 8, -25f)]),
            new("Flight/Puff", [Keys(LayerProperty.Opacity, 0, (0, Scalar(0f), Ease.Linear), (26, Scalar(0f), Ease.SineOut), (34, Scalar(1f), Ease.Linear), (44, Scalar(1f), Ease.Linear), (52, Scalar(0f), Ease.Linear))]),
        };
        var animation = dragon.Add(new LayerAnimation { Clip = new LayerClip("wild dragon build-up", LayerClip.DefaultFrameRate, BUILDUP_FRAMES, tracks) });
        dragon.SetActive(false);
        return animation;
    }

    private static SceneObject CellFire(SceneObject root)
    {
        var fire = new SceneObject("SymbolFire", root);
        // The emitter loops, so it burns until something stops it. At 110 particles a second
        // living at most 0.9 seconds, about 99 are alive at once, well under the cap of 260.
        // Particles start across a box, rise with the upward force and shrink to 0.15 of their
        // size, which gives licking flames rather than a jet.
        fire.Add(new ParticleSystem
        {
            PlayOnStart = false,
            Looping = true,
            MaxParticles = 260,
            EmissionRate = 110f,
            Lifetime = new FloatRange(0.45f, 0.9f),
            StartSpeed = new FloatRange(60f, 150f),
            StartSize = new FloatRange(34f, 64f),
            Direction = 90f,
            Spread = 40f,
            Shape = EmissionShape.Box,
            ShapeSize = new Vector2(130f, 90f),
            SizeOverLife = new AnimationCurve([new CurveKey(0f, 0.7f), new CurveKey(0.3f, 1f), new CurveKey(1f, 0.15f)]),
            ColorOverLife = Flames(),
            Force = new Vector2(0f, 120f),
            SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive },
        });
        // Inactive and with PlayOnStart off, the flames need both activating and an explicit play
        // before they show.
        fire.SetActive(false);
        return fire;
    }

    /// <summary>
    /// A particle jet separate from the drawn breath inside the large dragon's clip. The callers'
    /// directions mirror each other about the vertical: 205 points left and down, and 180 - 205 =
    /// -25 points right and down.
    /// </summary>
    private static SceneObject Breath(SceneObject root, string name, float direction)
    {
        var breath = new SceneObject(name, root);
        // No box shape is set here, unlike the cell fire. The particles leave fast, slow down
        // through drag and grow to twice their start size, so the jet widens into a cloud. About
        // 260 × 0.9 = 234 live at once, below the cap of 500.
        breath.Add(new ParticleSystem
        {
            PlayOnStart = false,
            Looping = true,
            MaxParticles = 500,
            EmissionRate = 260f,
            Lifetime = new FloatRange(0.5f, 0.9f),
            StartSpeed = new FloatRange(450f, 750f),
            StartSize = new FloatRange(40f, 80f),
            Direction = direction,
            Spread = 26f,
            SizeOverLife = new AnimationCurve([new CurveKey(0f, 0.4f), new CurveKey(0.5f, 1.4f), new CurveKey(1f, 2f)]),
            ColorOverLife = Flames(),
            Drag = 1.2f,
            SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive },
        });
        breath.SetActive(false);
        return breath;
    }

    /// <summary>
    /// Each call builds a new gradient, so the emitters share none. Alpha falls from 230 to 0,
    /// which lets a particle fade out instead of vanishing at the end of its life.
    /// </summary>
    private static ColorGradient Flames() => new(
        new GradientKey(0f, Color.FromBytes(255, 245, 190, 230)),
        new GradientKey(0.25f, Color.FromBytes(255, 180, 40, 210)),
        new GradientKey(0.6f, Color.FromBytes(235, 70, 15, 140)),
        new GradientKey(1f, Color.FromBytes(90, 20, 10, 0)));

    // A wing's beat: up and down about its root every period frames.
    private static LayerChannel Flap(int length, int period, float swing)
    {
        // Keys alternate every half period between the full swing and 0.6 of it the other way.
        // Flap(240, 16, 22) gives 22 at frame 0, -13.2 at 8 and 22 at 16. A negative swing mirrors
        // the beat. The period must be at least 2, since a half period of 0 would divide by zero,
        // and an odd one is rounded down. If the length is no multiple of the half period, the
        // last key falls short of it: length 71 with period 8 ends at 68.
        var keys = new List<LayerKey>();
        for (var frame = 0; frame <= length; frame += period / 2)
        {
            keys.Add(new LayerKey(frame, Scalar(frame / (period / 2) % 2 == 0 ? swing : -swing * 0.6f), Ease: Ease.SineInOut));
        }

        return new LayerChannel(LayerProperty.Rotation, keys);
    }

    /// <summary>
    /// Callers list frames in rising order and pass 2 dimensions for positions, whose values fill
    /// only X and Y, and 0 for the other properties.
    /// </summary>
    private static LayerChannel Keys(LayerProperty property, int dimensions, params (int Frame, Vector4 Value, Ease Ease)[] keys) =>
        new(property, keys.Select(k => new LayerKey(k.Frame, k.Value, Ease: k.Ease)), dimensions);

    private static Vector4 Scalar(float value) => new(value, 0f, 0f, 0f);

    /// <summary>
    /// Scales X and Y alike and keeps Z at 1, so the breath grows without changing its depth.
    /// </summary>
    private static Vector4 Uniform(float value) => new(value, value, 1f, 1f);
}
