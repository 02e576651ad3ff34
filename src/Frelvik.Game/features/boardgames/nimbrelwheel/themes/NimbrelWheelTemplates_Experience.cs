/*
 * Builds the object tree of the prize-wheel display and fills a
 * NimbrelWheelSideExperienceDisplayer with references to its parts. Experience is the entry point:
 * it bakes the number plates, lets one helper after another hang a part under the root, and stores
 * what they return in the displayer, which joins the root last. JokerPanel returns nothing and
 * writes its parts into the displayer itself. Parts that must not show at first are built inactive
 * or with alpha 0. Layering rests on fixed offsets from the shared Order constant, so moving one
 * layer means checking the offsets used in the other helpers.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.BoardGames.NimbrelWheel.Themes;

/// <summary>The machine's display: the tall screen, the strip, the frames and the joker panel.</summary>
public static partial class NimbrelWheelTemplates
{
    /// <summary>The strip's slots: an odd count whose roll targets −3466 and −3306 fall 160 apart.</summary>
    public const int STRIP_SLOTS = 25;

    /// <summary>
    /// Distance between the centres of neighbouring slots; three of them fill the strip's 480-high
    /// window. The rest position and the slot positions are worked out from it, but the roll
    /// targets −3466 and −3306 are plain numbers that assume 160, so they must change with it.
    /// </summary>
    public const float SLOT_SPACING = 160f;

    /// <summary>The strip's rest: slot 1 in the window's middle, the strip moving down as it rolls.</summary>
    public const float STRIP_REST_Y = -3466f + (SLOT_SPACING * (STRIP_SLOTS - 3));

    /// <summary>
    /// Where the wheel stands above the reels, in the tall screen: high enough that at rest its rim is
    /// above the screen (the displayer also hides it there), so nothing of it lies over the HUD's top bar.
    /// </summary>
    public const float WHEEL_Y = 940f;

    /// <summary>Where the wheel stands once the tall screen has panned up to it: at the screen's middle.</summary>
    public const float WHEEL_IN_VIEW_Y = 34f;

    /// <summary>
    /// Sets the length of both the displayer's frames list and its JokerFlyingList, so an index
    /// valid in one is valid in the other.
    /// </summary>
    public const int FRAMES = 5;

    /// <summary>
    /// Makes a new tree on each call, for the template registered under TEMPLATE. Clip can return
    /// null for a sound, and the displayer's field then holds null.
    /// </summary>
    private static SceneObject Experience(Engine engine, SoundLibrary clips)
    {
        // Comes first so that the plates exist before the strip, the flying number and the wheel's
        // rings refer to them by name, such as "2" and "10".
        BakeNumbers(engine);
        var root = new SceneObject(NimbrelWheelSideExperienceDisplayer.TEMPLATE) { SortingOrder = Order };
        // yUpScreen is the shift that brings the wheel into view: 34 − 940 = −906. It is negative
        // because the tall screen moves down while the view seems to pan up.
        var displayer = new NimbrelWheelSideExperienceDisplayer
        {
            yUpScreen = WHEEL_IN_VIEW_Y - WHEEL_Y,
            cameraMoveSound = Clip(clips, CAMERA_SOUND),
            WheelSpinBackgroundSound = Clip(clips, WHEEL_MUSIC),
            MultiplierFlySound = Clip(clips, FLY_SOUND),
            MultiplierReelStopSound = Clip(clips, STRIP_STOP_SOUND),
            WheelAnimationSound = Clip(clips, SYMBOL_SOUND),
            FireFrameStopSound = Clip(clips, FRAME_STOP_SOUND),
            JokerFireRevelSound = Clip(clips, FIRE_SOUND),
            JokerInFrameSound = Clip(clips, JOKER_FRAME_SOUND),
            JokerSymbolFlySound = Clip(clips, JOKER_FLY_SOUND),
            JokerExplotionSound = Clip(clips, JOKER_BURST_SOUND),
        };

        // Starts at alpha 0, so it lies over the reels without darkening them until its alpha is
        // raised.
        var dark = SceneArt.Shape(root, "DarkLayerReels", ShapeKind.RoundedRectangle, new Vector2(1060f, 640f), new Color(0.03f, 0f, 0.06f, 0f), new Vector3(0f, 0f, -1f), Order + 2);
        dark.CornerRadius = 20f;
        displayer.darkLayerReels = dark;
        for (var j = 0; j < FRAMES; j++)
        {
            displayer.frames.Add(BurningFrame(root, j));
        }

        // The fire and the wheel share this parent so that one shift moves both. The strip, the
        // frames, the flying jokers and the joker panel hang on the root instead and stay where
        // they are when it pans.
        var big = new SceneObject("BigScreen", root) { SortingOrder = Order + 20 };
        displayer.bigScreen = big;
        displayer.fireBgAnimation = FireBackdrop(big);
        displayer.m_SpinButton = Wheel(big, clips);

        // Both lists are filled in the same loop, so entry k of each describes the same place on
        // the strip. Keep them in step when adding or reordering slots.
        var (strip, slots, gaps) = Strip(root);
        displayer.multiplierStrip = strip;
        displayer.multiplierStripSymbols.AddRange(slots);
        displayer.multiplierStripGaps.AddRange(gaps);
        // Runs past the target and settles back: the value peaks at 1.03 at 80% of the time. Over
        // the full roll from 54 to −3466, which is 3520 units, the overshoot is about 106, or two
        // thirds of a slot.
        displayer.multiplierStripEaseCurve = new Frelvik.Platform.Tweens.AnimationCurve([new(0f, 0f), new(0.15f, 0.05f), new(0.8f, 1.03f), new(1f, 1f)]);
        displayer.MultiplierFlying = Flying(root);
        JokerPanel(root, displayer);
        for (var j = 0; j < FRAMES; j++)
        {
            displayer.JokerFlyingList.Add(FlyingJoker(root, j));
        }

        // The displayer joins the tree only after its references and lists are filled, so nothing
        // that runs on joining can find them empty.
        root.Add(displayer);
        return root;
    }

    // A frame of fire the size of a cell: a glowing ember rim with flame tongues round its edge.
    private static SceneObject BurningFrame(SceneObject parent, int index)
    {
        // The index goes only into the name: all the frames are built at the same spot, so each
        // has to be moved to its cell before it is shown.
        var frame = new SceneObject("Frame" + index, parent) { LocalPosition = new Vector3(0f, 0f, -1f), SortingOrder = Order + 4 };
        SceneArt.Feathered(frame, "Heat", ShapeKind.RoundedRectangle, new Vector2(200f, 200f), Flame.WithAlpha(0.45f), Vector3.Zero, Order + 4, 30f).CornerRadius = 24f;
        SceneArt.Outline(frame, "Ember", ShapeKind.RoundedRectangle, new Vector2(176f, 176f), 14f, Ember, Vector3.Zero, Order + 5, 18f);
        SceneArt.Outline(frame, "Core", ShapeKind.RoundedRectangle, new Vector2(176f, 176f), 6f, SceneArt.Hex("#ffd54f"), Vector3.Zero, Order + 6, 18f);
        for (var k = 0; k < 16; k++)
        {
            // Four tongues go on each side, clockwise from the top. The steps along a side are
            // −66, −22, 22 and 66, which keeps them clear of the corners. For k = 5 the side is 1
            // and the step −22, giving x = 92, y = 22 and a turn of −90°, so the tongue points
            // right.
            var side = k / 4;
            var t = ((k % 4) + 0.5f) / 4f;
            var along = -88f + (176f * t);
            var (x, y, angle) = side switch
            {
                0 => (along, 92f, 0f),
                1 => (92f, -along, -90f),
                2 => (-along, -92f, 180f),
                _ => (-92f, along, 90f),
            };
            // The turn makes the tongue's own up direction point away from the frame, so the balls
            // below can be offset along plain y on all four sides.
            var tongue = new SceneObject("Flame" + k, frame) { LocalPosition = new Vector3(x, y, 0f), LocalEulerAngles = new Vector3(0f, 0f, angle), SortingOrder = Order + 7 };
            SceneArt.Ball(tongue, "Outer", new Vector2(30f, 44f), Flame, Ember, new Vector3(0f, 10f, 0f), Order + 7);
            SceneArt.Ball(tongue, "Inner", new Vector2(14f, 24f), SceneArt.Hex("#fff3b0"), Flame, new Vector3(0f, 6f, 0f), Order + 8);
        }

        frame.Add(new ParticleSystem
        {
            Looping = true,
            PlayOnStart = true,
            EmissionRate = 18f,
            MaxParticles = 40,
            Lifetime = new FloatRange(0.4f, 0.9f),
            StartSpeed = new FloatRange(30f, 80f),
            StartSize = new FloatRange(6f, 14f),
            Spread = 60f,
            StartColor = new ColorRange(Flame, SceneArt.Hex("#ffe082")),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
            SharedMaterial = Additive(),
        });
        // Has to run after the children above are added, since it clears the alpha of the
        // renderables found at that moment. Activating the frame is therefore not enough to show
        // them; their tint alpha must be raised as well.
        foreach (var drawn in frame.GetAllInChildren<Renderable>(includeInactive: true))
        {
            drawn.Tint = drawn.Tint with { A = 0f };
        }

        frame.SetActive(false);
        return frame;
    }

    // The fire backdrop of the pans: a curtain of heat over the reels behind the wheel.
    private static SceneObject FireBackdrop(SceneObject big)
    {
        // Centred at 940 − 300 = 640, so the 2400-high sheet reaches from −560 to 1840. With the
        // tall screen shifted by −906 it covers −1466 to 934, so the backdrop still fills the view
        // at both ends of the pan.
        var fire = new SceneObject("FireBackground", big) { LocalPosition = new Vector3(0f, WHEEL_Y - 300f, 0f), SortingOrder = Order + 18 };
        var sheet = SceneArt.Shape(fire, "Heat", ShapeKind.Rectangle, new Vector2(2400f, 2400f), Night.WithAlpha(0.92f), Vector3.Zero, Order + 18);
        sheet.GradientBottom = SceneArt.Hex("#7a1508").WithAlpha(0.95f);
        SceneArt.Feathered(fire, "Glow", ShapeKind.Ellipse, new Vector2(1700f, 700f), Flame.WithAlpha(0.35f), new Vector3(0f, -600f, 0f), Order + 19, 260f);
        // At most about 60 × 2.2 = 132 sparks live at once, below the cap of 160. A higher rate or
        // longer lifetime needs a higher MaxParticles, or the cap will thin the fire.
        fire.Add(new ParticleSystem
        {
            Looping = true,
            PlayOnStart = true,
            EmissionRate = 60f,
            MaxParticles = 160,
            Lifetime = new FloatRange(1f, 2.2f),
            StartSpeed = new FloatRange(120f, 260f),
            StartSize = new FloatRange(10f, 26f),
            Spread = 25f,
            StartColor = new ColorRange(Flame, SceneArt.Hex("#ffd54f")),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
            SharedMaterial = Additive(),
        });
        // Built hidden; the particle system and the sheet hang under this one object, so a single
        // SetActive shows or hides the whole backdrop.
        fire.SetActive(false);
        return fire;
    }

    // The multiplier strip left of the reels: a gold case with a window of three slots; a slot the
    // layout hides (a gap of the strip) shows a small gold diamond between two dashes, so an empty
    // middle reads as "no multiplier" rather than as a missing picture.
    private static (SceneObject Strip, List<SpriteView> Slots, List<SceneObject> Gaps) Strip(SceneObject parent)
    {
        // The case is scaled to 0.62, so sizes and positions inside it are in case units: the
        // 180-wide window is about 112 wide on the screen.
        var holder = new SceneObject("MultiplierStripCase", parent) { LocalPosition = new Vector3(-690f, -10f, -2f), LocalScale = new Vector3(0.62f, 0.62f, 1f), SortingOrder = Order + 10 };
        SceneArt.Feathered(holder, "Glow", ShapeKind.RoundedRectangle, new Vector2(240f, 640f), Gold.WithAlpha(0.35f), Vector3.Zero, Order + 10, 40f).CornerRadius = 40f;
        SceneArt.Rounded(holder, "Rim", new Vector2(210f, 610f), 32f, Gold, DeepGold, Vector3.Zero, Order + 11);
        SceneArt.Rounded(holder, "Face", new Vector2(180f, 500f), 22f, Royal, Night, new Vector3(0f, -14f, 0f), Order + 12);
        var title = SceneArt.Glyph(holder, "Title", "MULTI", 34f, Cream, new Vector3(0f, 270f, 0f), Order + 13);
        title.OutlineWidth = 3f;
        title.OutlineColor = Night;
        // The clip belongs to this fixed parent and not to the strip, so the strip slides behind a
        // window that stays put. Of a row 25 × 160 = 4000 long, only 480 shows.
        var window = new SceneObject("Window", holder) { LocalPosition = new Vector3(0f, -14f, 0f), SortingOrder = Order + 13 };
        window.LocalClip = ClipRect.Centred(Vector2.Zero, new Vector2(180f, 480f));
        var strip = new SceneObject("Strip", window) { LocalPosition = new Vector3(0f, STRIP_REST_Y, 0f), SortingOrder = Order + 14 };
        var slots = new List<SpriteView>();
        var gaps = new List<SceneObject>();
        for (var k = 0; k < STRIP_SLOTS; k++)
        {
            // slot 1 sits in the window's middle at rest; later slots come down from above
            var at = new Vector3(0f, -STRIP_REST_Y - SLOT_SPACING + (SLOT_SPACING * k), 0f);
            // The strip rests at −3466 + 160 × 22 = 54, so slot k lies at 160k − 214 in the strip
            // and 160k − 160 in the window: slots 0, 1 and 2 at −160, 0 and 160. Rolled to −3466
            // the middle holds slot 23, since 160 × 23 − 214 = 3466; rolled to −3306 it holds slot
            // 22. Slot 24 fills the place above the middle at the farther target, so a shorter
            // strip would leave a hole there.
            var slot = new SceneObject("Slot" + k, strip) { LocalPosition = at, SortingOrder = Order + 14 };
            slots.Add(slot.Add(new SpriteView { Sprite = "2", Size = new Vector2(140f, 140f) }));
            // The mark is a sibling of the slot, not its child, so it can show while the slot's
            // own object is hidden, and it still rolls with the strip.
            gaps.Add(GapMark(strip, "Gap" + k, at));
        }

        // Hangs on the case, outside the clipped window, so it stays still round the middle place
        // while the numbers pass. Its y of −14 must match the window's.
        SceneArt.Outline(holder, "Middle", ShapeKind.RoundedRectangle, new Vector2(184f, 164f), 6f, Gold, new Vector3(0f, -14f, -0.5f), Order + 16, 16f);
        SceneArt.Shine(holder, new Vector2(150f, 30f), new Vector3(-20f, 200f, 0f), Order + 17, 0.25f);
        return (strip, slots, gaps);
    }

    // Hidden while its slot shows a number (every slot does in the template).
    private static SceneObject GapMark(SceneObject strip, string name, Vector3 at)
    {
        var gap = new SceneObject(name, strip) { LocalPosition = at, SortingOrder = Order + 14 };
        var diamond = new SceneObject("Diamond", gap) { LocalEulerAngles = new Vector3(0f, 0f, 45f), SortingOrder = Order + 14 };
        SceneArt.Rounded(diamond, "Stone", new Vector2(30f, 30f), 6f, Gold, DeepGold, Vector3.Zero, Order + 14);
        // Mirrors one dash to both sides of the diamond, at x = −46 and 46.
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Rounded(gap, "Dash", new Vector2(34f, 8f), 4f, Gold.WithAlpha(0.6f), DeepGold.WithAlpha(0.6f), new Vector3(side * 46f, 0f, 0f), Order + 14);
        }

        gap.SetActive(false);
        return gap;
    }

    /// <summary>
    /// Makes the number that leaves the strip. It hangs on the root, so neither the window's clip
    /// nor the case's scale affects it. Its start is the window's middle in root units: −10 − 14 ×
    /// 0.62 ≈ −18.7, taken as −18. Moving the strip case means moving this too.
    /// </summary>
    private static SceneObject Flying(SceneObject parent)
    {
        var flying = new SceneObject("MultiplierFlying", parent) { LocalPosition = new Vector3(-690f, -18f, -8f), SortingOrder = Order + 60 };
        SceneArt.Feathered(flying, "Glow", ShapeKind.Ellipse, new Vector2(180f, 180f), Gold.WithAlpha(0.5f), Vector3.Zero, Order + 60, 50f);
        flying.Add(new SpriteView { Sprite = "2", Size = new Vector2(120f, 120f) });
        flying.SetActive(false);
        return flying;
    }

    // The joker panel right of the reels: the jester over a plate with the joker multiplier.
    private static void JokerPanel(SceneObject parent, NimbrelWheelSideExperienceDisplayer displayer)
    {
        // Scaled to 0.62 like the strip case and placed at the mirrored x, 690 against −690.
        var panel = new SceneObject("JokerObject", parent) { LocalPosition = new Vector3(690f, -10f, -2f), LocalScale = new Vector3(0.62f, 0.62f, 1f), SortingOrder = Order + 10 };
        SceneArt.Feathered(panel, "Glow", ShapeKind.RoundedRectangle, new Vector2(260f, 600f), SceneArt.Hex("#e040fb").WithAlpha(0.3f), Vector3.Zero, Order + 10, 50f).CornerRadius = 40f;
        SceneArt.Rounded(panel, "Rim", new Vector2(230f, 560f), 34f, Gold, DeepGold, Vector3.Zero, Order + 11);
        SceneArt.Rounded(panel, "Face", new Vector2(200f, 530f), 26f, Royal, Night, Vector3.Zero, Order + 12);
        var character = new SceneObject("CharacterJoker", panel) { LocalPosition = new Vector3(0f, 110f, 0f), SortingOrder = Order + 13 };
        Jester(character, Order + 13);
        displayer.CharacterJokerObject = character;
        character.Add(new Animator());
        var text = SceneArt.Glyph(panel, "JokerText", "X2", 92f, Gold, new Vector3(0f, -150f, -0.5f), Order + 20);
        text.OutlineWidth = 6f;
        text.OutlineColor = Night;
        displayer.JokerText = text;
        // Hangs on the parent and not on the panel, so it can move over the whole screen at full
        // scale, and it needs its own SetActive(false). It starts exactly over JokerText: −10 −
        // 150 × 0.62 = −103. Its size of 60 is close to the 92 × 0.62 ≈ 57 at which the scaled
        // text appears.
        var fly = SceneArt.Glyph(parent, "JokerTextFly", string.Empty, 60f, Gold, new Vector3(690f, -103f, -8f), Order + 60);
        fly.OutlineWidth = 4f;
        fly.OutlineColor = Night;
        fly.Object.SetActive(false);
        displayer.JokerTextFly = fly;
        var burst = SceneArt.Sparkles(panel, "JokerBurst", new Vector2(160f, 80f), SceneArt.Hex("#ffe082"), Order + 21, playOnStart: false);
        // Same x and y as JokerText, so the sparkles burst out of the multiplier; move the two
        // together.
        burst.Object.LocalPosition = new Vector3(0f, -150f, -1f);
        displayer.jokerExplotion.Add(burst);
        var reveal = new SceneObject("FireReveal", panel) { LocalPosition = new Vector3(0f, 60f, -1f), SortingOrder = Order + 22 };
        var flame = reveal.Add(new SpriteView { Sprite = ParticleSystem.SoftCircleSprite, Size = new Vector2(260f, 420f), Tint = Flame.WithAlpha(0.6f), SharedMaterial = Additive() });
        var clip = reveal.Add(new SpriteAnimation { Target = flame, PlayOnStart = false, DefaultClip = "reveal" });
        // Each picture in the clip is the same soft circle, so playing it changes nothing visible
        // by itself. The growth from 0.4 to 1.3 is set on the BurstFlash added next.
        clip.Clips.Add(new SpriteClip("reveal", [.. Enumerable.Repeat(ParticleSystem.SoftCircleSprite, 8)], 12f, loop: false));
        reveal.Add(new Frelvik.Game.Presentation.Cascade.BurstFlash { seconds = 0.7f, fromScale = 0.4f, toScale = 1.3f, fromAlpha = 0.9f });
        displayer.FireRevel = clip;
        displayer.JokerObject = panel;
        // Hides the jester, the text, the burst and the reveal together, as they are children of
        // the panel.
        panel.SetActive(false);
    }

    // A jester's head: a three-pointed purple and gold cap with bells, a white face and a grin.
    private static void Jester(SceneObject parent, int order)
    {
        // A positive angle turns counter-clockwise, so the left point leans left and the right one
        // leans right. The left point stands at x = −52 × 0.8 = −41.6, and its bell, 92 along the
        // leaning axis, ends near (−98, 142).
        foreach (var (x, angle, colour) in new[] { (-52f, 38f, SceneArt.Hex("#8e24aa")), (0f, 0f, Ember), (52f, -38f, SceneArt.Hex("#1e88e5")) })
        {
            var point = new SceneObject("CapPoint", parent) { LocalPosition = new Vector3(x * 0.8f, 70f, 0f), LocalEulerAngles = new Vector3(0f, 0f, angle), SortingOrder = order };
            SceneArt.Ball(point, "Cloth", new Vector2(54f, 120f), SceneArt.Lighter(colour, 0.25f), SceneArt.Darker(colour, 0.3f), new Vector3(0f, 30f, 0f), order);
            SceneArt.Ball(point, "Bell", new Vector2(26f, 26f), Gold, DeepGold, new Vector3(0f, 92f, 0f), order + 1);
        }

        // Drawn one step above the face and two above the cloth, so it hides the seam where the
        // three points meet the head.
        SceneArt.Rounded(parent, "Band", new Vector2(150f, 30f), 14f, Gold, DeepGold, new Vector3(0f, 34f, 0f), order + 2);
        SceneArt.Ball(parent, "Face", new Vector2(120f, 110f), Cream, SceneArt.Hex("#e0c9a6"), new Vector3(0f, -24f, 0f), order + 1);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Shape(parent, "Eye", ShapeKind.Ellipse, new Vector2(14f, 18f), Night, new Vector3(side * 22f, -12f, 0f), order + 3);
            SceneArt.Shape(parent, "Cheek", ShapeKind.Ellipse, new Vector2(20f, 14f), Ember.WithAlpha(0.5f), new Vector3(side * 36f, -36f, 0f), order + 3);
            // A square turned by 45° on its own object, which leaves the eye and the cheek
            // unturned.
            SceneArt.Shape(parent, "Diamond", ShapeKind.Rectangle, new Vector2(10f, 10f), SceneArt.Hex("#8e24aa"), new Vector3(side * 22f, 4f, 0f), order + 3).Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        }

        SceneArt.Stroke(parent, "Grin", [new(-30f, -46f), new(-14f, -58f), new(14f, -58f), new(30f, -46f)], 5f, Ember, order + 3);
        var collar = new SceneObject("Collar", parent) { LocalPosition = new Vector3(0f, -86f, 0f), SortingOrder = order };
        for (var k = 0; k < 5; k++)
        {
            // Five ruffs at −72, −36, 0, 36 and 72. Each is 46 wide, so neighbours overlap by 10
            // and the collar has no gaps; gold falls on both ends and the middle.
            SceneArt.Ball(collar, "Ruff", new Vector2(46f, 30f), k % 2 == 0 ? Gold : SceneArt.Hex("#8e24aa"), DeepGold, new Vector3(-72f + (36f * k), 0f, 0f), order);
        }
    }

    // A joker that flies from its frame to the joker panel: the joker's own sprite with a trail.
    private static SceneObject FlyingJoker(SceneObject parent, int index)
    {
        // As with the burning frames, the index only names the object. It starts at the origin, so
        // it has to be set on its frame before it is activated.
        var joker = new SceneObject("FlyingJoker" + index, parent) { LocalPosition = new Vector3(0f, 0f, -6f), SortingOrder = Order + 58 };
        joker.Add(new SpriteView { Sprite = JOKER_SPRITE, Size = new Vector2(160f, 160f) });
        // Kept on its own child with a sorting order one below the joker's, so the particles stay
        // behind the sprite.
        var trail = new SceneObject("Trail", joker) { SortingOrder = Order + 57 };
        trail.Add(new ParticleSystem
        {
            Looping = true,
            PlayOnStart = true,
            EmissionRate = 50f,
            MaxParticles = 60,
            Lifetime = new FloatRange(0.3f, 0.6f),
            StartSpeed = new FloatRange(10f, 40f),
            StartSize = new FloatRange(8f, 18f),
            Spread = 180f,
            StartColor = new ColorRange(SceneArt.Hex("#e040fb"), Gold),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
            SharedMaterial = Additive(),
        });
        joker.SetActive(false);
        return joker;
    }

    /// <summary>
    /// Gives a new Material on each call, so changing the one held by one glow leaves the others as
    /// they are.
    /// </summary>
    private static Material Additive() => new("Glow") { Blend = BlendMode.Additive };
}
