/*
 * Builds the collect wheel's scene graph in code and hands it to the engine's template registry
 * together with the win screen. Register is the entry point: it fills the audio library, then
 * stores one factory per screen under its template name. BuildWheel lays out the parts under one
 * root and wires them into a Screen and a DurmastSlotsCollectBonus, which runs the slide, spin and
 * close. The win screen is looked up by name, so that name must be registered before the wheel is
 * built. Whoever opens the wheel must still call runCollectBonusScreen, since the slices have no
 * text until then.
 */
using System.Numerics;
using Frelvik.Game.Machines.Screens.Jackpots;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Lobbies.Collect;

/// <summary>
/// The built-in "ProgressiveCollectBonus" screen (the collect wheel) and its win screen
/// "ProgressiveBonusWinScreen", registered under their bare names, with the wheel's sounds.
/// </summary>
public static partial class CollectWheelTemplates
{
    /// <summary>
    /// Base sorting order. The wheel's layers run from 900 (dimmer) to 931 (caption), and the win
    /// screen starts at Order + 100 = 1000, so a new wheel layer must stay below that to remain
    /// under the win screen.
    /// </summary>
    public const int Order = 900;

    /// <summary>Where the wheel's centre rests once slid in.</summary>
    public static readonly Vector3 WheelCentre = new(0f, -40f, 0f);

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Sounds come first because the builders fetch clips through CollectWheelSounds.Clip,
        // which gives null for a name the library lacks; the screens would then be built without
        // those sounds.
        CollectWheelSounds.Register(engine);
        engine.Templates.Register(FVProgressiveBonusWinScreen.TEMPLATE, () => BuildWinScreen(engine));
        engine.Templates.Register(DurmastSlotsCollectBonus.TEMPLATE, () => BuildWheel(engine));
    }

    /// <summary>
    /// The wheel screen: a dimmer that takes every touch; the title ribbon, the gold rim with its
    /// two blinking bulb rings, the turning face with fifteen amounts, the winning-slice frame, the
    /// needle and the pulsing spin button in the hub with a rocking arrow, all sliding in from above.
    /// </summary>
    public static SceneObject BuildWheel(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Runs before the first Sprite call, since the sprites below refer to this art by name.
        CollectWheelArt.Build(engine);
        var root = new SceneObject(DurmastSlotsCollectBonus.TEMPLATE) { LocalPosition = new Vector3(0f, 0f, -50f) };
        var shade = SceneArt.Shape(root, "Shade", ShapeKind.Rectangle, new Vector2(3840f, 2160f), SceneArt.Hex("#08010f"), new Vector3(0f, 0f, 1f), Order);
        shade.Object.Add<ViewFill>();
        // The collider reaches far past the 3840 by 2160 shape, so a touch outside that shape
        // still lands on the dimmer.
        shade.Object.Add(new BoxCollider { Size = new Vector2(100000f, 100000f) });
        // Two nested holders keep the two slides apart: the Screen moves Content on the way out,
        // while runCollectBonusScreen moves WheelSlider on the way in.
        var content = new SceneObject("Content", root);
        // SLIDE_DROP is -600, so the slider starts at y = 600; the slide-in adds -600 and leaves
        // it at 0.
        var slider = new SceneObject("WheelSlider", content) { LocalPosition = new Vector3(0f, -DurmastSlotsCollectBonus.SLIDE_DROP, 0f) };

        var halo = new SceneObject("Halo", slider) { LocalPosition = WheelCentre };
        SceneArt.Feathered(halo, "Glow", ShapeKind.Ellipse, new Vector2(1300f, 1300f), SceneArt.Hex("#ffb020").WithAlpha(0.35f), Vector3.Zero, Order + 1, 260f);
        var rays = new SceneObject("Rays", halo);
        SceneArt.Rays(rays, 20, 720f, 90f, 30f, SceneArt.Hex("#ffd86a"), 0.14f, 0.07f, Order + 2);
        rays.Add<CollectWheelRays>();

        Sprite(slider, "Rim", CollectWheelArt.RIM, CollectWheelArt.RimSize, WheelCentre, Order + 10);
        var wheel = new SceneObject("Wheel", slider) { LocalPosition = WheelCentre, SortingOrder = Order + 11 };
        Sprite(wheel, "Face", CollectWheelArt.FACE, CollectWheelArt.FaceSize, Vector3.Zero, Order + 11);
        // Entry i must belong to slice i, and the array's length tells runCollectBonusScreen how
        // many slices to lay out.
        var texts = new TextLabel[CollectWheelSlices.SliceCount];
        for (var i = 0; i < texts.Length; i++)
        {
            var angle = CollectWheelArt.SliceAngle(i);
            var at = CollectWheelArt.FromTop(angle) * (CollectWheelArt.FaceRadius * 0.64f);
            // The holder is a child of the wheel, so the amount turns with the face. The added 90
            // degrees sets the text a quarter turn from its slice angle: at angle 0 it reads
            // vertically.
            var holder = new SceneObject("SliceText" + i, wheel) { LocalPosition = new Vector3(at, 0f), LocalEulerAngles = new Vector3(0f, 0f, angle + 90f), SortingOrder = Order + 12 };
            texts[i] = SceneArt.Label(holder, "Amount", string.Empty, 44f, Color.White, Vector3.Zero, Order + 12);
            texts[i].OutlineWidth = 4f;
            texts[i].OutlineColor = SceneArt.Darker(CollectWheelArt.SliceColor(i), 0.7f);
        }

        // Half the frame's height less 10 puts its lower edge 10 units below the wheel's centre.
        // The frame hangs from the slider, not the wheel, so it stays in place while the slices
        // turn under it.
        var frameAt = WheelCentre + new Vector3(0f, (CollectWheelArt.FrameSize.Y / 2f) - 10f, 0f);
        var frame = Sprite(slider, "HighlightedSliceFrame", CollectWheelArt.FRAME, CollectWheelArt.FrameSize, frameAt, Order + 14);
        // Starts clear; winRoutine lights the frame later by writing SCROLL_TINT to its material,
        // the property the mirror below is tied to.
        frame.Tint = Color.White.WithAlpha(0f);
        frame.Object.Add(new MaterialColorMirror { Source = frame, Target = frame, Property = DurmastSlotsCollectBonus.SCROLL_TINT });

        var lightOne = Sprite(slider, "LightsOne", CollectWheelArt.LIGHTS_ONE, CollectWheelArt.RimSize, WheelCentre, Order + 15);
        var lightTwo = Sprite(slider, "LightsTwo", CollectWheelArt.LIGHTS_TWO, CollectWheelArt.RimSize, WheelCentre, Order + 15);
        // The first step of runLights fades light one out and light two in, so they start the
        // other way round.
        lightTwo.Tint = Color.White.WithAlpha(0f);

        // The pivot sits 40 units beyond the face's edge and the needle's picture is placed 38
        // below it, so turning the pivot swings the needle instead of spinning it about its own
        // middle.
        var pivot = new SceneObject("Tooth", slider) { LocalPosition = WheelCentre + new Vector3(0f, CollectWheelArt.FaceRadius + 40f, 0f), SortingOrder = Order + 16 };
        Sprite(pivot, "Needle", CollectWheelArt.NEEDLE, CollectWheelArt.NeedleSize, new Vector3(0f, -38f, 0f), Order + 16);
        // One animator links two components: updateNeedle writes BLEND to it, and
        // CollectWheelTooth turns the pivot by that value, up to 22 degrees.
        var animator = pivot.Add<Animator>();
        pivot.Add(new CollectWheelTooth { Animator = animator });

        var button = new SceneObject("WheelSpinButton", slider) { LocalPosition = WheelCentre, SortingOrder = Order + 20 };
        // The picture has its own object because the pulse scales it; the collider on the parent
        // keeps its size while the picture shrinks to 0.9.
        var graphics = new SceneObject("SpinButtonGraphics", button) { SortingOrder = Order + 20 };
        var face = Sprite(graphics, "Face", CollectWheelArt.SPIN_BUTTON, CollectWheelArt.ButtonSize, Vector3.Zero, Order + 20);
        var glow = Sprite(graphics, "Highlight", CollectWheelArt.SPIN_GLOW, CollectWheelArt.ButtonSize, Vector3.Zero, Order + 21);
        glow.Object.Add(new MaterialColorMirror { Source = face, Target = glow, Property = DurmastSlotsCollectBonus.HL_COLOR, Unset = Color.White, Strength = 0.45f, AsGlow = true });
        button.Add(new CircleCollider { Radius = CollectWheelArt.ButtonSize.X * 0.4f });
        var spin = button.Add(new UiButton());

        var arrow = new SceneObject("ArrowIndication", slider) { LocalPosition = WheelCentre + new Vector3(230f, -160f, 0f), LocalEulerAngles = new Vector3(0f, 0f, -35f), SortingOrder = Order + 22 };
        // Clear until afterSlideIn finds this sprite through GetInChildren and fades it in. The
        // swing turns the holder instead, from -35 to -25 degrees and back with the default offset
        // of 10.
        Sprite(arrow, "Arrow", CollectWheelArt.ARROW, CollectWheelArt.ArrowSize, Vector3.Zero, Order + 22).Tint = Color.White.WithAlpha(0f);

        var title = new SceneObject("Title", slider) { LocalPosition = new Vector3(0f, 455f, 0f), SortingOrder = Order + 30 };
        Sprite(title, "Ribbon", CollectWheelArt.RIBBON, CollectWheelArt.RibbonSize, Vector3.Zero, Order + 30);
        var caption = SceneArt.Glyph(title, "Caption", "HOURLY BONUS WHEEL", 58f, SceneArt.Hex("#ffe27a"), new Vector3(0f, -2f, 0f), Order + 31);
        caption.OutlineWidth = 4f;
        caption.OutlineColor = SceneArt.Hex("#3b0764");

        // Only Content is animated, so the dimmer does not travel with the wheel. Because
        // slidesOut is true, closeScreen waits for onFinishSlideOut before it raises its event.
        root.Add(new Screen
        {
            isTopScreen = true,
            fadeLayer = shade,
            fadeAmount = 0.78f,
            fadeDuration = 0.4f,
            objectToAnimate = content,
            slidesOut = true,
            slideOutMovement = new Vector3(0f, -1300f, 0f),
            slideOutEase = Ease.BackIn,
        });
        // Must share the root with the Screen, since OnCreated looks for it on its own object.
        // LobbyBackgroundMusic is not set here; unless the opener sets it, OnDestroyed brings no
        // music back.
        root.Add(new DurmastSlotsCollectBonus
        {
            easeCurve = SpinCurve(),
            highlightedSliceFrame = frame,
            spinButtonGraphics = graphics,
            spinButton = spin,
            lightRendererOne = lightOne,
            lightRendererTwo = lightTwo,
            wheelObject = wheel,
            winScreenObject = engine.Templates.Get(FVProgressiveBonusWinScreen.TEMPLATE),
            slicesTexts = texts,
            m_ToothAnimator = animator,
            m_arrowIndication = arrow,
            wheelSpinSound = CollectWheelSounds.Clip(engine, CollectWheelSounds.SPIN),
            wheelStopSound = CollectWheelSounds.Clip(engine, CollectWheelSounds.STOP),
            backgroundMusic = CollectWheelSounds.Clip(engine, CollectWheelSounds.MUSIC),
        });
        return root;
    }

    /// <summary>The spin's shape in time: a quick start, most of the turn in the first third, a long slow crawl onto the slice.</summary>
    public static AnimationCurve SpinCurve() =>
        new([new CurveKey(0f, 0f), new CurveKey(0.08f, 0.1f), new CurveKey(0.3f, 0.62f), new CurveKey(0.6f, 0.91f), new CurveKey(0.85f, 0.99f), new CurveKey(1f, 1f)]);

    /// <summary>
    /// Puts the view on a holder of its own, placed relative to the parent, and returns the view so
    /// that callers can tint it, wire it into a component or reach the holder through its Object.
    /// </summary>
    private static SpriteView Sprite(SceneObject parent, string name, string sprite, Vector2 size, Vector3 at, int order)
    {
        var holder = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        return holder.Add(new SpriteView { Sprite = sprite, Size = size });
    }
}
