/*
 * Draws the scene trees that Register hands to the template registry: the saucer standing on the
 * reels, its fly-away, its win display and the picking screen. The first three share Saucer at
 * different sizes, while Alien and Stars fill the picking screen. Each builder also attaches the
 * components that run its piece later and wires them to the nodes it has just made, so the nesting
 * of nodes matters as much as the look. Layering is given by explicit sorting numbers counted up
 * from ShipOrder, FlightOrder and ScreenOrder.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Respins.RewardOnTrigger.Themes;

public static partial class AlienRewardTemplates
{
    /// <summary>Where the four aliens stand on the picking screen; the first is where the picked one lands.</summary>
    public static readonly Vector3[] AlienPlaces = [new(-600f, -70f, 0f), new(-200f, -70f, 0f), new(200f, -70f, 0f), new(600f, -70f, 0f)];

    /// <summary>
    /// The three bases are spaced so the pieces do not interleave: the spaceship reaches 444, the
    /// flight and win saucers reach 569 and 570, and the screen starts at 640. Keep added layers
    /// inside these gaps.
    /// </summary>
    private const int ShipOrder = 430;
    private const int FlightOrder = 560;
    private const int ScreenOrder = 640;

    /// <summary>
    /// Indexed by alien number, so entry 0 colours both the first alien on the picking screen and
    /// the pilot of the reel saucer. Alien reads it without wrapping, so it needs at least as many
    /// entries as AlienPlaces.
    /// </summary>
    private static readonly (string Skin, string Shade, string Eye)[] AlienColours =
    [
        ("#8ef06a", "#2f9e44", "#1b1036"),
        ("#c59bff", "#6d3fd1", "#170a2e"),
        ("#6ee7f9", "#0e7490", "#061a2a"),
        ("#ffb070", "#d9480f", "#2a0f06"),
    ];

    // The saucer in reel units (a 200-unit cell): a glass dome with a pilot, a silver hull with
    // running lights, a gold rim and a soft tractor glow, thrusters underneath.
    private static SceneObject BuildSpaceShip()
    {
        var root = new SceneObject(SPACESHIP_TEMPLATE) { SortingOrder = ShipOrder };
        // Holds everything visible, one level below the root, because YaltorAlienMiddleWild shakes
        // and hides this node as the parent of the art.
        var ship = new SceneObject("Ship", root);
        // The cell under the saucer: a night-sky plate with a green glow and the WILD banner.
        var glow = new SceneObject("Background", ship);
        SceneArt.Feathered(glow, "Halo", ShapeKind.RoundedRectangle, new Vector2(226f, 226f), C("#4ade80").WithAlpha(0.45f), Vector3.Zero, ShipOrder, 30f);
        SceneArt.Rounded(glow, "Plate", new Vector2(194f, 194f), 26f, C("#3b1d8f"), C("#0b0630"), Vector3.Zero, ShipOrder + 1);
        // A fixed seed gives the same sky on each build. Each star takes four draws in the order
        // x, y, size, alpha, so adding or reordering a draw moves the stars after it.
        var random = new SeededRandom(7);
        for (var i = 0; i < 14; i++)
        {
            // A draw of 0.5 for both gives x 0 and y 20; the upward shift keeps most of the stars'
            // range above the banner at y -74.
            var at = new Vector3((random.NextFloat() * 170f) - 85f, (random.NextFloat() * 150f) - 55f, 0f);
            var size = 2f + (random.NextFloat() * 3f);
            SceneArt.Shape(glow, "Star" + i, ShapeKind.Ellipse, new Vector2(size, size), C("#e0e7ff").WithAlpha(0.5f + (random.NextFloat() * 0.5f)), at, ShipOrder + 2);
        }

        SceneArt.Feathered(glow, "Beam", ShapeKind.Ellipse, new Vector2(110f, 130f), C("#b9fbc0").WithAlpha(0.4f), new Vector3(0f, -40f, 0f), ShipOrder + 2, 36f);
        SceneArt.Outline(glow, "Frame", ShapeKind.RoundedRectangle, new Vector2(196f, 196f), 6f, C("#facc15"), Vector3.Zero, ShipOrder + 3, 26f);
        var banner = new SceneObject("Banner", glow) { LocalPosition = new Vector3(0f, -74f, 0f) };
        SceneArt.Rounded(banner, "Plate", new Vector2(120f, 34f), 17f, C("#86efac"), C("#15803d"), Vector3.Zero, ShipOrder + 12);
        SceneArt.Outline(banner, "Rim", ShapeKind.RoundedRectangle, new Vector2(120f, 34f), 3f, C("#facc15"), Vector3.Zero, ShipOrder + 13, 17f);
        var wild = SceneArt.Label(banner, "Text", "WILD", 26f, Color.White, Vector3.Zero, ShipOrder + 14);
        wild.OutlineWidth = 3f;
        wild.OutlineColor = C("#14532d");
        // The saucer gets its own node so that the take-off can fade it separately from the
        // background and the thrusters.
        var art = new SceneObject("Art", ship) { LocalPosition = new Vector3(0f, 14f, 0f), LocalScale = new Vector3(0.92f, 0.92f, 1f) };
        Saucer(art, 1f, ShipOrder + 4, pilot: 0);
        // Held back from playing by itself, since the take-off starts it. One order below the
        // saucer, so the sparks come out from behind the hull.
        var thrusters = Thrusters(ship, new Vector3(0f, -30f, 0f), 1f, ShipOrder + 3, playOnStart: false);
        // The art must stay a direct child of Ship: the component fades the art but takes its
        // parent as the whole spaceship, which is how the plate, banner and thrusters shake and
        // vanish with it.
        root.Add(new YaltorAlienMiddleWild { spaceShip = art, background = glow, particleSystem = thrusters });
        return root;
    }

    /// <summary>A saucer centred on its object, 200 units wide at scale 1, with the alien <paramref name="pilot"/> in its dome.</summary>
    public static void Saucer(SceneObject art, float s, int order, int pilot)
    {
        // The remainder wraps a pilot number past the end of the table, so 5 gives the colours of
        // entry 1. It must not be negative.
        var (skin, shade, eye) = AlienColours[pilot % AlienColours.Length];
        // Layers climb from the dome at order to the lights at order + 8. The hull at order + 5
        // covers the lower dome and the pilot's chin, which makes the alien look seated inside;
        // callers must leave nine orders free.
        SceneArt.Ball(art, "Dome", new Vector2(104f * s, 96f * s), C("#e0fbff").WithAlpha(0.9f), C("#38bdf8").WithAlpha(0.8f), new Vector3(0f, 26f * s, 0f), order);
        var head = new SceneObject("Pilot", art) { LocalPosition = new Vector3(0f, 30f * s, 0f) };
        SceneArt.Ball(head, "Head", new Vector2(48f * s, 52f * s), C(skin), C(shade), Vector3.Zero, order + 1);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Shape(head, side < 0 ? "EyeLeft" : "EyeRight", ShapeKind.Ellipse, new Vector2(14f * s, 19f * s), C(eye), new Vector3(side * 10f * s, 3f * s, 0f), order + 2);
            // Both glints shift 2 units to the left rather than mirroring, at x -12 and 8 for
            // scale 1, so the light seems to come from one side.
            SceneArt.Shape(head, side < 0 ? "GlintLeft" : "GlintRight", ShapeKind.Ellipse, new Vector2(5f * s, 5f * s), Color.White, new Vector3((side * 10f * s) - (2f * s), 7f * s, 0f), order + 3);
        }

        SceneArt.Shine(art, new Vector2(30f * s, 44f * s), new Vector3(-24f * s, 42f * s, 0f), order + 4, 0.55f, -35f);
        SceneArt.Ball(art, "Hull", new Vector2(200f * s, 70f * s), C("#f1f5f9"), C("#64748b"), new Vector3(0f, -4f * s, 0f), order + 5);
        SceneArt.Outline(art, "Rim", ShapeKind.Ellipse, new Vector2(200f * s, 70f * s), 5f * s, C("#facc15"), new Vector3(0f, -4f * s, 0f), order + 6);
        SceneArt.Rounded(art, "Band", new Vector2(176f * s, 16f * s), 8f * s, C("#334155"), C("#0f172a"), new Vector3(0f, -6f * s, 0f), order + 6);
        string[] lights = ["#ff4d6d", "#facc15", "#7df9ff", "#facc15", "#ff4d6d"];
        for (var i = 0; i < lights.Length; i++)
        {
            // Five lights 34 units apart, centred on the hull: x runs -68, -34, 0, 34, 68 at scale
            // 1. Changing the number of lights means changing the -68 start too.
            var at = new Vector3((-68f + (i * 34f)) * s, -6f * s, 0f);
            SceneArt.Feathered(art, "LightGlow" + i, ShapeKind.Ellipse, new Vector2(26f * s, 26f * s), C(lights[i]).WithAlpha(0.6f), at, order + 7, 8f * s);
            SceneArt.Shape(art, "Light" + i, ShapeKind.Ellipse, new Vector2(11f * s, 11f * s), C(lights[i]), at, order + 8);
        }

        // Added last but ordered below the hull, so only its lower edge shows under the saucer.
        SceneArt.Ball(art, "Keel", new Vector2(70f * s, 22f * s), C("#94a3b8"), C("#1e293b"), new Vector3(0f, -40f * s, 0f), order + 4);
    }

    // Both displays stand in front of the reels and of the spaceship on them.

    // The fly-away: the saucer shoots from the reels up and out of the top of the screen, shrinking,
    // its thrusters streaming.
    private static SceneObject BuildFlight()
    {
        var root = new SceneObject(FLIGHT_TEMPLATE) { SortingOrder = FlightOrder, LocalPosition = new Vector3(0f, 0f, -5f) };
        var ship = new SceneObject("Ship", root);
        SceneArt.Feathered(ship, "Halo", ShapeKind.Ellipse, new Vector2(300f, 240f), C("#7df9ff").WithAlpha(0.35f), Vector3.Zero, FlightOrder, 80f);
        Saucer(ship, 1.2f, FlightOrder + 1, pilot: 0);
        Thrusters(ship, new Vector3(0f, -50f, 0f), 1.3f, FlightOrder);
        // The flight sits on Ship and not on the root because its start overwrites the local
        // position, which would wipe out the root's z of -5. QuadIn starts slowly and speeds up:
        // halfway through the 1.4 s only a quarter of the path is done, at about x 65, y 145.
        ship.Add(new AlienFlight { From = new Vector3(0f, -60f, 0f), To = new Vector3(260f, 760f, 0f), FromScale = 1.3f, ToScale = 0.25f, Seconds = 1.4f, Ease = Ease.QuadIn });
        return root;
    }

    // The win display: the saucer drops back in over the reels under turning rays and a tractor
    // beam full of sparkles, then hovers while the win counts.
    private static SceneObject BuildWin()
    {
        var root = new SceneObject(WIN_TEMPLATE) { SortingOrder = FlightOrder, LocalPosition = new Vector3(0f, 0f, -5f) };
        var show = new SceneObject("Show", root);
        // The rays have their own node so that the spin turns them alone, while as a child of Show
        // they still drop in with the saucer.
        var rays = new SceneObject("Rays", show);
        SceneArt.Rays(rays, 16, 520f, 60f, 26f, C("#b9fbc0"), 0.16f, 0.1f, FlightOrder);
        SceneArt.Feathered(show, "Beam", ShapeKind.Ellipse, new Vector2(340f, 620f), C("#b9fbc0").WithAlpha(0.3f), new Vector3(0f, -260f, 0f), FlightOrder + 1, 120f);
        SceneArt.Feathered(show, "Halo", ShapeKind.Ellipse, new Vector2(520f, 360f), C("#7df9ff").WithAlpha(0.4f), Vector3.Zero, FlightOrder + 1, 120f);
        Saucer(show, 2f, FlightOrder + 2, pilot: 1);
        // The emitter sits low in the beam and sends its particles upwards, so the sparkles rise
        // towards the saucer.
        var sparkles = new SceneObject("Sparkles", show) { LocalPosition = new Vector3(0f, -200f, 0f), SortingOrder = FlightOrder + 1 };
        sparkles.Add(new ParticleSystem
        {
            MaxParticles = 120,
            EmissionRate = 40f,
            Lifetime = new FloatRange(0.8f, 1.6f),
            StartSpeed = new FloatRange(40f, 140f),
            StartSize = new FloatRange(10f, 22f),
            Direction = 90f,
            Spread = 40f,
            Shape = EmissionShape.Box,
            ShapeSize = new Vector2(260f, 40f),
            ColorOverLife = new ColorGradient(
                new GradientKey(0f, C("#fff59d").WithAlpha(0.95f)),
                new GradientKey(1f, C("#b9fbc0").WithAlpha(0f))),
            SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive },
        });
        // BackOut runs a little past its end value before settling, so the saucer dips below y 120
        // and swells slightly over full size on arrival. The rays keep turning afterwards at the
        // default 30 degrees a second, one turn in 12 s.
        show.Add(new AlienFlight { From = new Vector3(0f, 700f, 0f), To = new Vector3(0f, 120f, 0f), FromScale = 0.3f, ToScale = 1f, Seconds = 0.9f, Ease = Ease.BackOut, Spinner = rays });
        return root;
    }

    // The pick: a starry night over the machine, "PICK AN ALIEN!" and four aliens on hover pads;
    // the reward plate stands to the right of where the picked alien lands.
    private static SceneObject BuildPickingScreen(SoundLibrary clips)
    {
        var root = new SceneObject(PICKING_SCREEN_TEMPLATE) { SortingOrder = ScreenOrder };
        var dim = SceneArt.Shape(root, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), C("#07031a"), Vector3.Zero, ScreenOrder);
        // Matches the dim layer's size and catches taps that miss the aliens, so they do not fall
        // through to the machine.
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        // Carries all that the Screen animates as it opens. The dim layer and the collider stay on
        // the root, outside that animation.
        var panel = new SceneObject("Panel", root);
        SceneArt.Feathered(panel, "Nebula", ShapeKind.Ellipse, new Vector2(1900f, 900f), C("#4c1d95").WithAlpha(0.55f), new Vector3(0f, 40f, 0f), ScreenOrder + 1, 380f);
        SceneArt.Feathered(panel, "NebulaTeal", ShapeKind.Ellipse, new Vector2(1100f, 600f), C("#0e7490").WithAlpha(0.35f), new Vector3(380f, -120f, 0f), ScreenOrder + 1, 260f);
        Stars(panel, ScreenOrder + 2);
        var title = SceneArt.Glyph(panel, "Title", "PICK AN ALIEN!", 104f, C("#b9fbc0"), new Vector3(0f, 340f, 0f), ScreenOrder + 4);
        title.OutlineWidth = 8f;
        title.OutlineColor = C("#1e0b4b");
        title.Gradient = new TextGradient(C("#f0fff4"), C("#b9fbc0"), C("#4ade80"), C("#15803d"));
        var hint = SceneArt.Label(panel, "Hint", "ONE OF THEM HOLDS YOUR PRIZE", 38f, C("#c4b5fd"), new Vector3(0f, 250f, 0f), ScreenOrder + 4);
        hint.OutlineWidth = 3f;
        hint.OutlineColor = C("#1e0b4b");

        // List order is a contract with YaltorAlienPickingScreen: position i gets click handler i,
        // and entry 0 marks the place the picked alien glides to.
        var aliens = new List<UiButton>();
        for (var i = 0; i < AlienPlaces.Length; i++)
        {
            aliens.Add(Alien(panel, i, AlienPlaces[i]));
        }

        var glow = new SceneObject("PickedGlow", panel);
        var glowRays = new SceneObject("Rays", glow);
        // ScreenOrder + 5 lies above the stars and the title but below the first alien's
        // ScreenOrder + 8, so the glow shows behind whichever alien is picked.
        SceneArt.Rays(glowRays, 14, 300f, 46f, 20f, C("#fff59d"), 0.35f, 0.22f, ScreenOrder + 5);
        SceneArt.Feathered(glow, "Halo", ShapeKind.Ellipse, new Vector2(420f, 420f), C("#fde68a").WithAlpha(0.6f), Vector3.Zero, ScreenOrder + 5, 120f);
        // Used for its spin only. From and To stay at zero and both scales at 1, so the brief
        // motion just holds the glow at its parent's origin while the rays turn.
        glow.Add(new AlienFlight { Seconds = 0.01f, Spinner = glowRays, SpinDegreesPerSecond = 25f });

        // The reward's text stands on its object, the plate and the plus sign behind it as children.
        var reward = new SceneObject("WinText", panel) { SortingOrder = ScreenOrder + 25, LocalPosition = new Vector3(240f, -40f, -0.2f) };
        // Starts empty because SetupScreen fills it in. The label sits on the reward object
        // itself, so growing that object scales text, plate and plus sign together.
        var text = reward.Add(new TextLabel { Text = string.Empty, FontSize = 84f, Color = Color.White, Font = "bold", WordWrap = false, LineSpacing = 0.95f });
        text.Gradient = new TextGradient(C("#fffbe0"), C("#ffe680"), C("#ffd54a"), C("#e08a00"));
        text.OutlineWidth = 7f;
        text.OutlineColor = C("#5a2a00");
        // Shifts the plate left of the text to make room for the plus sign. In panel units the
        // 780-wide plate then spans x -190 to 590, clear of the picked alien, whose touch area
        // ends at -470.
        var plate = new Vector3(-40f, 0f, 0f);
        SceneArt.Feathered(reward, "Halo", ShapeKind.RoundedRectangle, new Vector2(900f, 420f), C("#facc15").WithAlpha(0.3f), plate, ScreenOrder + 20, 90f);
        SceneArt.Rimmed(reward, new Vector2(780f, 330f), 60f, C("#fff3b0"), C("#b86b0a"), new Vector2(756f, 306f), 50f, C("#2a1a6e"), C("#0c0630"), ScreenOrder + 21);
        // Rimmed is given no position, so its two parts are found by name afterwards and moved to
        // line up with the halo. The names must match those Rimmed gives its children.
        foreach (var part in reward.Children.Where(c => c.Name is "Rim" or "Face"))
        {
            part.LocalPosition = plate;
        }

        // Kept as a separate node because the screen switches it on only for coin and respin
        // rewards.
        var plusSign = new SceneObject("PlusSign", reward) { LocalPosition = new Vector3(-340f, 40f, 0f) };
        var plus = SceneArt.Glyph(plusSign, "Plus", "+", 150f, C("#86efac"), Vector3.Zero, ScreenOrder + 23);
        plus.OutlineWidth = 7f;
        plus.OutlineColor = C("#14532d");

        // Must share the root with the picking component, which looks the Screen up on its own
        // object in order to close it.
        root.Add(new Screen
        {
            fadeLayer = dim,
            fadeAmount = 0.86f,
            fadeDuration = 0.3f,
            scalesIn = true,
            scaleTime = 0.35f,
            objectToAnimate = panel,
            fadesOut = true,
            timeToFade = 0.4f,
        });
        // Properties are set before Add, so the alien list is already filled when OnCreated wires
        // the clicks.
        root.Add(new YaltorAlienPickingScreen
        {
            aliens = aliens,
            glowAnimation = glow,
            winTextObj = reward,
            plusSign = plusSign,
            m_PickedAlienSound = Clip(clips, PICKED_SOUND),
            m_WinDisplayEffect = Clip(clips, REVEAL_SOUND),
        });
        return root;
    }

    // One alien on a hover pad: a big head with two dark almond eyes, antennae with glowing tips,
    // a small body with arms, in its own colours; the whole is its touch area.
    private static UiButton Alien(SceneObject parent, int index, Vector3 at)
    {
        var (skin, shade, eye) = AlienColours[index];
        // Each alien uses ten orders, o to o + 9, and the step of 12 keeps neighbours apart: the
        // first takes 648 to 657, the second 660 to 669.
        var o = ScreenOrder + 8 + (index * 12);
        // A little nearer than the screen's blocker behind it, so a tap reaches the alien first.
        var alien = new SceneObject("Alien" + (index + 1), parent) { LocalPosition = at - new Vector3(0f, 0f, 1f), SortingOrder = o };
        SceneArt.Feathered(alien, "PadGlow", ShapeKind.Ellipse, new Vector2(280f, 90f), C("#7df9ff").WithAlpha(0.5f), new Vector3(0f, -190f, 0f), o, 30f);
        SceneArt.Ball(alien, "Pad", new Vector2(230f, 54f), C("#e2e8f0"), C("#475569"), new Vector3(0f, -180f, 0f), o + 1);
        SceneArt.Outline(alien, "PadRim", ShapeKind.Ellipse, new Vector2(230f, 54f), 4f, C("#7df9ff"), new Vector3(0f, -180f, 0f), o + 2);

        SceneArt.Ball(alien, "Body", new Vector2(120f, 150f), C(skin), C(shade), new Vector3(0f, -90f, 0f), o + 2);
        SceneArt.Ball(alien, "Belly", new Vector2(70f, 90f), SceneArt.Lighter(C(skin), 0.45f), C(skin), new Vector3(0f, -100f, 0f), o + 3);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Line(alien, side < 0 ? "ArmLeft" : "ArmRight", new Vector2(side * 52f, -60f), new Vector2(side * 92f, -110f), 20f, C(shade), o + 2);
            SceneArt.Ball(alien, side < 0 ? "HandLeft" : "HandRight", new Vector2(30f, 30f), C(skin), C(shade), new Vector3(side * 94f, -114f, 0f), o + 3);
            SceneArt.Line(alien, side < 0 ? "AntennaLeft" : "AntennaRight", new Vector2(side * 30f, 120f), new Vector2(side * 62f, 190f), 8f, C(shade), o + 3);
            SceneArt.Feathered(alien, side < 0 ? "TipGlowLeft" : "TipGlowRight", ShapeKind.Ellipse, new Vector2(50f, 50f), C("#fff59d").WithAlpha(0.7f), new Vector3(side * 64f, 194f, 0f), o + 3, 14f);
            SceneArt.Ball(alien, side < 0 ? "TipLeft" : "TipRight", new Vector2(26f, 26f), C("#fffbe0"), C("#facc15"), new Vector3(side * 64f, 194f, 0f), o + 4);
        }

        // Drawn over the body, arms and antennae, so it hides the neck and the antenna roots,
        // which start inside the head at y 120.
        SceneArt.Ball(alien, "Head", new Vector2(210f, 190f), SceneArt.Lighter(C(skin), 0.2f), C(shade), new Vector3(0f, 50f, 0f), o + 5);
        foreach (var side in new[] { -1f, 1f })
        {
            // The tilt changes sign with the side, 24 degrees for the left eye and -24 for the
            // right, which mirrors the almond shape.
            var eyeObject = new SceneObject(side < 0 ? "EyeLeft" : "EyeRight", alien) { LocalPosition = new Vector3(side * 46f, 50f, 0f), LocalEulerAngles = new Vector3(0f, 0f, side * -24f) };
            // Despite its name this shape is filled with the dark eye colour; only the two glints
            // are white.
            SceneArt.Shape(eyeObject, "White", ShapeKind.Ellipse, new Vector2(64f, 40f), C(eye), Vector3.Zero, o + 6);
            SceneArt.Shape(eyeObject, "Glint", ShapeKind.Ellipse, new Vector2(16f, 12f), Color.White.WithAlpha(0.9f), new Vector3(-12f, 8f, 0f), o + 7);
            SceneArt.Shape(eyeObject, "Glint2", ShapeKind.Ellipse, new Vector2(7f, 6f), Color.White.WithAlpha(0.7f), new Vector3(12f, -6f, 0f), o + 7);
        }

        SceneArt.Stroke(alien, "Smile", [new Vector2(-24f, -4f), new Vector2(0f, -14f), new Vector2(24f, -4f)], 5f, C(eye), o + 7);
        SceneArt.Shine(alien, new Vector2(60f, 36f), new Vector3(-40f, 110f, 0f), o + 8, 0.35f, -20f);
        // Shown from 1 while the index counts from 0, and placed at the pad's height.
        var number = SceneArt.Label(alien, "Number", (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 34f, Color.White, new Vector3(0f, -180f, 0f), o + 9);
        number.OutlineWidth = 3f;
        number.OutlineColor = C("#1e293b");
        // Reaches 210 units up and down, just enough for the antenna tips at 207 and the pad's
        // edge at -207. With aliens 400 apart, 140 units stay free between touch areas.
        alien.Add(new BoxCollider { Size = new Vector2(260f, 420f) });
        // Phases of 0, 0.8, 1.6 and 2.4 keep the four from moving in step.
        alien.Add(new AlienBob { Phase = index * 0.8f });
        return alien.Add(new UiButton());
    }

    // A scatter of small stars over the night, fixed so the screen looks the same each time.
    private static void Stars(SceneObject parent, int order)
    {
        var random = new SeededRandom(41);
        for (var i = 0; i < 70; i++)
        {
            // Draws of 0.5 land in the centre, and the full range covers x -950 to 950 and y -520
            // to 520. As with the ship's stars, the order of the draws fixes the pattern.
            var at = new Vector3((random.NextFloat() * 1900f) - 950f, (random.NextFloat() * 1040f) - 520f, 0f);
            var size = 3f + (random.NextFloat() * 6f);
            SceneArt.Feathered(parent, "Star" + i, ShapeKind.Ellipse, new Vector2(size * 2.4f, size * 2.4f), C("#e0e7ff").WithAlpha(0.25f + (random.NextFloat() * 0.5f)), at, order, size);
        }
    }
}
