/*
 * Assembles the dynamite bonus in code and registers it with the engine. Register hands
 * StagedBonusTemplates the template names, the art step and two callbacks: BuildScene fills a root
 * with named parts, and Bind puts a TNTBonus on the game's root with references to those parts.
 * The two halves meet only through object paths such as "Meter/Needle", so a name or parent
 * changed in the building code must change in Bind too. Sound names tie SoundAliases to the
 * components in the same way. Depth is laid out as offsets from one base sorting order.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Bonuses.SceneScripts;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Tnt;

/// <summary>
/// The dynamite game's built-in look under the bundle's tag "fv_bonus_tnt": "TntScene" (a desert
/// canyon at dusk, the gold mountain with its dynamite, the bomber on the ledge, the zone meter and
/// its needle, the fire button, the counter, the score plaque and the start popup) and "tnt" (the
/// scene with its screen and <see cref="TNTBonus"/>), the game also the "bonus" of the machines
/// that play it.
/// </summary>
public static class TNTTemplates
{
    public const string TAG = "fv_bonus_tnt";
    public const string TEMPLATE = "tnt";
    public const string SCENE_TEMPLATE = "TntScene";
    public const float METER_Y = -470f;
    /// <summary>
    /// Half of the needle's 670 sweep, negated. TNTNeedle takes its starting place as the left end
    /// and measures zones from local x 0, so the sweep is centred on the green zone only while this
    /// stays minus half of MOVING_NEEDLE_TWEEN_X_OFFSET.
    /// </summary>
    public const float NEEDLE_LEFT_X = -335f;

    /// <summary>
    /// Base sorting order to which the parts add offsets: the backdrop uses 0 to 9, the ledge 10
    /// and 11, nugget, smoke and blast 30 to 36, the meter 40 to 46, the title 50, the fire button,
    /// counter and plaque from 60, the popup from 80. A new part needs an offset between those of
    /// its neighbours.
    /// </summary>
    private const int Order = 650;

    /// <summary>The machines whose own bonus is the dynamite game.</summary>
    public static readonly IReadOnlyList<string> MachineTags = ["fv_dynamiteridge"];

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a85a00");
    private static readonly Color Cream = SceneArt.Hex("#fff6d0");

    /// <summary>
    /// Places for the explosions in the scene root's space. BuildScene makes one marker for each
    /// entry and Bind collects as many by the array's length, so both follow a change here; the
    /// texts "1/3" and "THREE BLASTS!" are literals and do not.
    /// </summary>
    private static readonly Vector3[] Blasts = [new(-200f, -270f, -1f), new(0f, -210f, -1f), new(200f, -270f, -1f)];

    public static void Register(Engine engine)
    {
        StagedBonusTemplates.Register(engine, SCENE_TEMPLATE, TEMPLATE, TAG, Order, TNTArt.Ensure, BuildScene, (root, scene) => Bind(root, scene), MachineTags);
        // Uses the same tag list as the template registration above, so a machine added to
        // MachineTags is passed on for both the game and its sounds.
        StagedBonusTemplates.RegisterMachineSounds(engine, MachineTags, SoundAliases());
    }

    /// <summary>The game's sounds and the synthesized clip each copies (as in the bundle's sound list).</summary>
    public static IEnumerable<(string Name, string BuiltIn)> SoundAliases()
    {
        // The names on the left are repeated as literals where they are used: music and explosion
        // in Bind, the detonator in Ledge, the rest on the nugget in Prefabs. A renamed sound must
        // be changed in both places.
        yield return ("tnt_music", SoundKeys.ChimeSmall);
        yield return ("tnt_explosion", SoundKeys.WinBig);
        yield return ("tnt_detonate", SoundKeys.ButtonTap);
        yield return ("tnt_add_score", SoundKeys.Coin);
        yield return ("tnt_hit_bomber", SoundKeys.Deny);
        yield return ("tnt_grunt", SoundKeys.UiClick);
        yield return ("tnt_ground_0", SoundKeys.CascadePuff);
        yield return ("tnt_ground_1", SoundKeys.ButtonTap);
    }

    /// <summary>Puts a <see cref="TNTBonus"/> on <paramref name="root"/> wired to the scene's parts.</summary>
    public static TNTBonus Bind(SceneObject root, SceneObject scene)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(scene);
        // Paths are relative to the scene, not to the root that receives the component. A path
        // that finds nothing gives null, and the ?. calls below pass that on, so a misspelt name
        // leaves a TNTBonus property null instead of throwing here. A missing blast marker is
        // dropped by OfType, which shortens the list and moves later markers up.
        SceneObject? F(string path) => scene.FindByPath(path);
        return root.Add(new TNTBonus
        {
            goButton = F("Popup/GoButton")?.Get<UiButton>(),
            popup = F("Popup"),
            fireButton = F("FireButton")?.Get<UiButton>(),
            numberOfExplosionsLabel = F("Counter"),
            numberOfExplosionsText = F("Counter/Text")?.Get<TextLabel>(),
            scoreLabel = F("Plaque"),
            scoreText = F("Plaque/Score")?.Get<TextLabel>(),
            scoreFinalPosition = F("ScoreFinal"),
            needle = F("Meter/Needle")?.Get<TNTNeedle>(),
            bomber = F("Ledge/Bomber")?.Get<TNTBomber>(),
            nuggetPrefab = F("NuggetPrefab"),
            mountainSprite = F("Backgrounds/Mountain")?.Get<SpriteView>(),
            dynamiteTransform = F("Backgrounds/Dynamite"),
            backgroundsParent = F("Backgrounds"),
            explosionPrefab = F("ExplosionPrefab"),
            smokeParticle = F("SmokePrefab"),
            explosionsPositions = [.. Enumerable.Range(0, Blasts.Length).Select(i => F("Blast" + i)).OfType<SceneObject>()],
            backgroundMusic = "tnt_music",
            explosionSound = "tnt_explosion",
        });
    }

    /// <summary>
    /// Fills the given root and returns that same object. Parts that Bind looks up by a single
    /// name, such as "FireButton" or "Blast0", have to be direct children of it.
    /// </summary>
    private static SceneObject BuildScene(SceneObject root)
    {
        // Matches the 2400 by 1400 of the sky and of the popup's dimming sheet, so the three cover
        // the same area.
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        var backgrounds = new SceneObject("Backgrounds", root) { SortingOrder = Order };
        SceneArt.Rounded(backgrounds, "Sky", new Vector2(2400f, 1400f), 0f, SceneArt.Hex("#ff9a4a"), SceneArt.Hex("#5a1a6a"), Vector3.Zero, Order);
        SceneArt.Feathered(backgrounds, "Sun", ShapeKind.Ellipse, new Vector2(300f, 300f), SceneArt.Hex("#ffe27a"), new Vector3(-560f, 260f, 0f), Order + 1, 60f);
        // Dusk clouds drifting slowly over the canyon, again and again. They drift in the backdrop's own
        // space: the screen stack sets the game's depth after the clouds are made, so a place remembered
        // in the world would leave them behind the sky.
        (Vector2 At, float Size)[] clouds = [(new(-1200f, 400f), 0.8f), (new(-380f, 250f), 0.55f), (new(420f, 360f), 0.65f)];
        for (var i = 0; i < clouds.Length; i++)
        {
            SceneScriptArt.FarCloud(backgrounds, "Cloud" + i, new Vector3(clouds[i].At, 0f), clouds[i].Size, Order + 1, 0.55f, SceneArt.Hex("#ffd6c0")).Add(new CloudTweenLocal());
        }

        // Mirrors one cliff to both sides: 700 wide and centred at 980 either way, the cliffs
        // leave the middle open between x -630 and 630.
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Ball(backgrounds, "Cliff" + side, new Vector2(700f, 1100f), SceneArt.Hex("#b0522a"), SceneArt.Hex("#4a1a0c"), new Vector3(side * 980f, -120f, 0f), Order + 2);
        }

        // Spans y -580 to -260 and sorts above the cliffs but below the mountain, so it hides the
        // cliffs' lower parts while the mountain stands in front of it.
        SceneArt.Rounded(backgrounds, "Ground", new Vector2(2400f, 320f), 0f, SceneArt.Hex("#d08a4a"), SceneArt.Hex("#6a3a1a"), new Vector3(0f, -420f, 0f), Order + 3);
        // Appending 0 to the sprite name selects the picture numbered 0 as the starting one. Bind
        // hands this SpriteView to TNTBonus as mountainSprite.
        new SceneObject("Mountain", backgrounds) { LocalPosition = new Vector3(0f, -120f, 0f), SortingOrder = Order + 4 }
            .Add(new SpriteView { Sprite = TNTBonus.mountainSpriteName + 0, Size = TNTArt.MountainSize });
        var dynamite = new SceneObject("Dynamite", backgrounds) { LocalPosition = new Vector3(0f, -330f, -1f), SortingOrder = Order + 8 };
        // Sticks 34 wide at x -36, 0 and 36 leave gaps of 2 and span 106 in all, so the band of
        // 118 below reaches 6 past them on each side.
        for (var i = -1; i <= 1; i++)
        {
            SceneArt.Rounded(dynamite, "Stick" + i, new Vector2(34f, 110f), 10f, SceneArt.Hex("#ff4a3a"), SceneArt.Hex("#8a0a0a"), new Vector3(i * 36f, 0f, 0f), Order + 8);
        }

        SceneArt.Rounded(dynamite, "Band", new Vector2(118f, 16f), 4f, SceneArt.Hex("#3a2a1a"), SceneArt.Hex("#1a0a04"), Vector3.Zero, Order + 9);
        // Starts at the top of the middle stick, half of its 110 height, and sorts one below the
        // sticks so that they cover its end. The far end is also local to the dynamite: with the
        // parent at y -330 it comes to (320, 70), close to the bomber's ledge.
        SceneArt.Line(dynamite, "Wire", new Vector2(0f, 55f), new Vector2(320f, 400f), 4f, SceneArt.Hex("#222222"), Order + 7);
        for (var i = 0; i < Blasts.Length; i++)
        {
            // An empty object that only carries a position. It hangs on the root, not on the
            // backdrop, because Bind searches for "Blast" plus the index there.
            new SceneObject("Blast" + i, root) { LocalPosition = Blasts[i] };
        }

        Ledge(root);
        Meter(root);
        Prefabs(root);
        var fire = SceneArt.PillButton(root, "FireButton", "FIRE!", new Vector2(300f, 120f), new Vector3(700f, -440f, -3f), SceneArt.Hex("#ff6a3a"), SceneArt.Hex("#a01a0a"), Cream, GoldDeep, Order + 60);
        // The button starts disabled, while the popup with its own GO! button lies over the scene.
        // Nothing in this class enables it; Bind passes it to TNTBonus as fireButton.
        fire.Enabled = false;
        var counter = new SceneObject("Counter", root) { LocalPosition = new Vector3(-700f, -440f, -3f), SortingOrder = Order + 60 };
        SceneArt.Rounded(counter, "Plate", new Vector2(260f, 110f), 40f, SceneArt.Hex("#6a3a1a"), SceneArt.Hex("#2a1206"), Vector3.Zero, Order + 60);
        SceneArt.Outline(counter, "Rim", ShapeKind.RoundedRectangle, new Vector2(260f, 110f), 5f, Gold, Vector3.Zero, Order + 61, 40f);
        // The child name "Text" is part of the path "Counter/Text" that Bind uses to reach the
        // label.
        PickArt.Text(counter, "Text", "1/3", 60f, Gold, SceneArt.Hex("#3a2000"), Vector3.Zero, Order + 62);
        var plaque = new SceneObject("Plaque", root) { LocalPosition = new Vector3(0f, 330f, -3f), SortingOrder = Order + 60 };
        SceneArt.Rounded(plaque, "Plate", new Vector2(420f, 110f), 40f, SceneArt.Hex("#6a3a1a"), SceneArt.Hex("#2a1206"), Vector3.Zero, Order + 60);
        SceneArt.Outline(plaque, "Rim", ShapeKind.RoundedRectangle, new Vector2(420f, 110f), 5f, Gold, Vector3.Zero, Order + 61, 40f);
        var score = SceneArt.Label(plaque, "Score", "0", 66f, Color.White, Vector3.Zero, Order + 62);
        score.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffe680"), Gold, SceneArt.Hex("#e08a00"));
        score.OutlineWidth = 4f;
        score.OutlineColor = SceneArt.Hex("#3a2000");
        // Has no picture: its position alone matters, and Bind passes it on as scoreFinalPosition.
        // It lies 270 below the plaque's own place at y 330.
        new SceneObject("ScoreFinal", root) { LocalPosition = new Vector3(0f, 60f, -3f) };
        var title = SceneArt.Glyph(root, "Title", "TNT GOLD RUSH", 84f, Gold, new Vector3(0f, 460f, -2f), Order + 50);
        title.OutlineColor = SceneArt.Hex("#3a0a00");
        Popup(root);
        return root;
    }

    // The bomber stands on a wooden ledge at the mountain's right shoulder, plunger in hand.
    private static void Ledge(SceneObject root)
    {
        // The plank sits 150 below this object's origin and is 26 thick, so its top is at local y
        // -137. Moving the ledge carries plank and bomber together, since both are its children.
        var ledge = new SceneObject("Ledge", root) { LocalPosition = new Vector3(330f, 182f, -1f), SortingOrder = Order + 10 };
        SceneArt.Rounded(ledge, "Plank", new Vector2(260f, 26f), 8f, SceneArt.Hex("#a0612b"), SceneArt.Hex("#5a3212"), new Vector3(0f, -150f, 0f), Order + 10);
        var bomber = new SceneObject("Bomber", ledge) { LocalPosition = new Vector3(0f, -32.47546f, 0f), SortingOrder = Order + 11 };
        bomber.Add(new SpriteView { Sprite = TNTBomber.BOMBER_SPRITE_IDLE_NAME, Size = TNTArt.BomberSize });
        bomber.Add(new TNTBomber { bomberDetonateSound = "tnt_detonate" });
    }

    // Red ends, orange sides and a green centre 100 wide; the needle sweeps from -335 to 335.
    private static void Meter(SceneObject root)
    {
        var meter = new SceneObject("Meter", root) { LocalPosition = new Vector3(0f, METER_Y, -3f), SortingOrder = Order + 40 };
        SceneArt.Rounded(meter, "Frame", new Vector2(740f, 70f), 30f, SceneArt.Hex("#3a2a1a"), SceneArt.Hex("#120a04"), Vector3.Zero, Order + 40);
        // Red runs the full 700, from -350 to 350, so the needle turns 15 short of either end.
        // Orange and green lie over it at rising sorting orders, which is why each band can be
        // drawn whole and only its uncovered sides show.
        SceneArt.Rounded(meter, "Red", new Vector2(700f, 40f), 18f, SceneArt.Hex("#ff3a3a"), SceneArt.Hex("#900a0a"), Vector3.Zero, Order + 41);
        // Widths are twice the bounds that TNTNeedle.ZoneAt tests, giving 370 for orange and 100
        // for green. Keeping them derived makes the painted zones agree with the scored ones.
        SceneArt.Rounded(meter, "Orange", new Vector2(TNTNeedle.ORANGE_ZONE_BOUNDS * 2f, 40f), 0f, SceneArt.Hex("#ffa030"), SceneArt.Hex("#b05a00"), Vector3.Zero, Order + 42);
        SceneArt.Rounded(meter, "Green", new Vector2(TNTNeedle.GREEN_ZONE_BOUNDS * 2f, 40f), 0f, SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), Vector3.Zero, Order + 43);
        // ZoneAt reads the needle's local x, so it must be a direct child of the meter, whose
        // bands are centred on x 0. TNTNeedle also records this position as its left end when it
        // starts.
        var needle = new SceneObject("Needle", meter) { LocalPosition = new Vector3(NEEDLE_LEFT_X, 0f, -1f), SortingOrder = Order + 45 };
        SceneArt.Rounded(needle, "Pin", new Vector2(12f, 96f), 6f, Color.White, SceneArt.Hex("#9aa0b0"), Vector3.Zero, Order + 45);
        SceneArt.Ball(needle, "Cap", new Vector2(30f, 30f), Gold, GoldDeep, new Vector3(0f, 52f, 0f), Order + 46);
        needle.Add(new TNTNeedle());
    }

    /// <summary>
    /// Builds the three objects that Bind hands over as prefabs. They are ordinary children of the
    /// scene, so each is switched off once its components are in place and does not show as part of
    /// the opening picture.
    /// </summary>
    private static void Prefabs(SceneObject root)
    {
        var nugget = new SceneObject("NuggetPrefab", root) { LocalPosition = new Vector3(0f, -250f, -2f), SortingOrder = Order + 30 };
        nugget.Add(new SpriteView { Sprite = Nugget.ROCK_SPRITE_NAME, Size = TNTArt.NuggetSize });
        // The left and right spline points mirror each other about x 0, at 620 and then 560, while
        // the path after hitting the bomber has points on the right only, the ledge's side. The
        // bounds take the lower left corner first, so each of its x and y must stay below the
        // other corner's.
        nugget.Add(new Nugget
        {
            bottomLeftBound = new Vector3(-480f, -400f, 0f),
            topRightBound = new Vector3(480f, -300f, 0f),
            splineLeftMiddlePosition = new Vector3(-620f, -230f, -2f),
            splineLeftLastPosition = new Vector3(-560f, -380f, -2f),
            splineRightMiddlePosition = new Vector3(620f, -230f, -2f),
            splineRightLastPosition = new Vector3(560f, -380f, -2f),
            splineMiddlePositionAfterHitBomber = new Vector3(520f, 280f, -2f),
            splineLastPositionAfterHitBomber = new Vector3(600f, -360f, -2f),
            addScoreSound = "tnt_add_score",
            hitBomberSound = "tnt_hit_bomber",
            bomberGruntSound = "tnt_grunt",
            hitGroundSounds = ["tnt_ground_0", "tnt_ground_1"],
        });
        nugget.SetActive(false);

        var blast = new SceneObject("ExplosionPrefab", root) { SortingOrder = Order + 35 };
        SceneArt.Feathered(blast, "Flash", ShapeKind.Ellipse, new Vector2(360f, 300f), SceneArt.Hex("#fff3b0"), Vector3.Zero, Order + 35, 90f);
        SceneArt.Feathered(blast, "Fire", ShapeKind.Ellipse, new Vector2(240f, 200f), SceneArt.Hex("#ff7a1a"), Vector3.Zero, Order + 36, 60f);
        // With no steady emission and no looping, the particles come from the single burst of 50,
        // which fits under the maximum of 60. PlayOnStart lets the burst go without a separate
        // play call.
        blast.Add(new ParticleSystem
        {
            Looping = false,
            PlayOnStart = true,
            EmissionRate = 0f,
            BurstOnPlay = 50,
            MaxParticles = 60,
            Lifetime = new FloatRange(0.3f, 0.8f),
            StartSpeed = new FloatRange(200f, 600f),
            StartSize = new FloatRange(14f, 34f),
            StartColor = new ColorRange(SceneArt.Hex("#ffe27a"), SceneArt.Hex("#ff4a1a")),
        });
        blast.SetActive(false);

        var smoke = new SceneObject("SmokePrefab", root) { SortingOrder = Order + 34 };
        // A single burst like the explosion's, but slower, larger and longer lived: 2 to 5 seconds
        // against 0.8 at most, so smoke remains after the sparks are gone. It sorts one below the
        // flash, which therefore covers it.
        smoke.Add(new ParticleSystem
        {
            Looping = false,
            PlayOnStart = true,
            EmissionRate = 0f,
            BurstOnPlay = 40,
            MaxParticles = 50,
            Lifetime = new FloatRange(2f, 5f),
            StartSpeed = new FloatRange(30f, 120f),
            StartSize = new FloatRange(60f, 140f),
            Direction = 90f,
            Spread = 60f,
            StartColor = new ColorRange(SceneArt.Hex("#c8bcb0").WithAlpha(0.6f), SceneArt.Hex("#6a5a50").WithAlpha(0.5f)),
        });
        smoke.SetActive(false);
    }

    private static void Popup(SceneObject root)
    {
        // Sorts from 80 up, above the rest of the scene, so the dimming sheet lies over the game
        // and the panel over the sheet.
        var popup = new SceneObject("Popup", root) { LocalPosition = new Vector3(0f, 0f, -6f), SortingOrder = Order + 80 };
        SceneArt.Shape(popup, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), Color.Black.WithAlpha(0.55f), Vector3.Zero, Order + 80);
        var panel = SceneArt.GoldPanel(popup, new Vector2(900f, 500f), SceneArt.Hex("#8a3a1a"), Vector3.Zero, Cream, GoldDeep, Order + 81);
        SceneArt.Glyph(panel, "Heading", "TNT GOLD RUSH", 80f, Gold, new Vector3(0f, 160f, 0f), Order + 85);
        // The zone values and the number of blasts are plain text here, so a change to the game's
        // scoring or to Blasts has to be repeated by hand.
        var text = SceneArt.Label(panel, "Rules", "STOP THE NEEDLE AND BLAST THE MOUNTAIN!\nGREEN 120  ·  ORANGE 85  ·  RED 50\nTHREE BLASTS!", 31f, Cream, new Vector3(0f, 20f, 0f), Order + 85);
        text.Box = new Vector2(820f, 170f);
        text.WordWrap = true;
        // A child of the popup and not of the panel, unlike the heading and rules, because Bind
        // looks for "Popup/GoButton".
        SceneArt.PillButton(popup, "GoButton", "GO!", new Vector2(300f, 110f), new Vector3(0f, -160f, 0f), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), Cream, GoldDeep, Order + 86);
    }
}
