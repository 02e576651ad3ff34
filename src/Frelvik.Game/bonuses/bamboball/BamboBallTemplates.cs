/*
 * Draws the bambo-ball scene from shapes in code and connects it to the bonus that plays it.
 * Register hands over three steps: EnsureArt bakes the ball's sprite, BuildScene draws the scene
 * under a root, and Bind adds a BamboBallBonus whose properties point at the parts. Bind finds
 * those parts by name path, so the scene must be built first and the object names in the builders
 * must match the paths in Bind. The lane and holes are computed from BamboBallLane and
 * BamboBallBonus.HolePositions, the same data the ball runs on, so picture and motion agree. Draw
 * order throughout is an offset from Order.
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

namespace Frelvik.Game.Bonuses.BamboBall;

/// <summary>
/// Bambo-ball's built-in look under the bundle's tag "fv_bonus_bamboball": "BamboBallScene" (a
/// bamboo grove at dusk: the spiral lane of bamboo rails winding in to its centre pit, the six
/// scoring holes down the lane's bottom, the power gauge with its arrow, the win and balls plates,
/// the roll button, the instructions and the end panel) and "bamboball" (the scene with its
/// <see cref="Screen"/> and <see cref="BamboBallBonus"/>). The ball is a baked sprite.
/// </summary>
public static class BamboBallTemplates
{
    public const string TAG = "fv_bonus_bamboball";
    public const string TEMPLATE = "bamboball";
    public const string SCENE_TEMPLATE = "BamboBallScene";
    public const string GROUP = "BamboBall";
    public const string BALL_SPRITE = "bambo-ball_ball";
    /// <summary>
    /// Applied to the Lane object, so rails, holes and ball shrink together and code working in
    /// lane units needs no correction. The board's radius of 465 becomes 427.8 on the scene, which
    /// with LaneAt spans y from about -468 to 388, under the title at 470.
    /// </summary>
    public const float LANE_SCALE = 0.92f;
    /// <summary>
    /// Half the arrow's travel: its marks lie at plus and minus this height, and the tube is twice
    /// as long.
    /// </summary>
    public const float GAUGE_HALF = 300f;

    /// <summary>
    /// The sprite's full canvas. The ball drawn in it is 38 across, leaving a margin of 4 on each
    /// side for the shadow.
    /// </summary>
    public static readonly Vector2 BallSize = new(46f, 46f);

    public static readonly Vector3 LaneAt = new(0f, -40f, 0f);

    /// <summary>
    /// Base of the scene's draw order. The offsets form bands: backdrop and grove 0 to 4, lane 10
    /// to 30, gauge 40 to 46, plates 50 to 52, sparks 60, roll button 70, instructions from 80, end
    /// panel from 100. A new part has to stay inside its band, or it can cover the instructions or
    /// the end panel.
    /// </summary>
    private const int Order = 650;

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a85a00");
    private static readonly Color Cream = SceneArt.Hex("#fff6d0");
    private static readonly Color Bamboo = SceneArt.Hex("#b8d86a");
    private static readonly Color BambooDeep = SceneArt.Hex("#4a7a1a");
    private static readonly Color Jade = SceneArt.Hex("#1f8a5a");
    private static readonly Color Night = SceneArt.Hex("#0e2a1e");

    /// <summary>
    /// Indexed by hole number alongside HolePositions and m_Scores. Lane reads an entry for each
    /// hole position, so a seventh hole without a seventh colour would throw while the scene is
    /// built.
    /// </summary>
    private static readonly Color[] HoleColours =
    [
        SceneArt.Hex("#7ad0ff"), SceneArt.Hex("#6aff9a"), SceneArt.Hex("#ffe14a"),
        SceneArt.Hex("#ffa03a"), SceneArt.Hex("#ff5a6a"), SceneArt.Hex("#e07aff"),
    ];

    /// <summary>
    /// The builders are passed as callbacks, so this method itself draws nothing. TEMPLATE and
    /// SCENE_TEMPLATE name the playable bonus and the bare scene.
    /// </summary>
    public static void Register(Engine engine) =>
        StagedBonusTemplates.Register(engine, SCENE_TEMPLATE, TEMPLATE, TAG, Order, EnsureArt, BuildScene, (root, scene) => Bind(root, scene));

    /// <summary>The lane's radius at hole <paramref name="hole"/>'s place: the hole sits that far straight below the centre.</summary>
    public static Vector3 HolePoint(int hole) => BamboBallLane.PointAlong(BamboBallBonus.HolePositions[hole]);

    /// <summary>Puts a <see cref="BamboBallBonus"/> on <paramref name="root"/> wired to the scene's parts.</summary>
    public static BamboBallBonus Bind(SceneObject root, SceneObject scene)
    {
        // Only the two objects themselves are checked here. A part that a path does not find
        // leaves its property null, and the bonus skips null parts, so a renamed object shows up
        // as a dead button or a blank label and not as an exception.
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(scene);
        // Two lists here depend on their order. m_Sounds follows the SOUND_ constants, so
        // "bb_count" at index 6 is the tick loop and "bb_roll" at 8 the rolling loop.
        // m_HoleLocations is indexed by hole number when particles are placed, and OfType drops
        // nulls, so a missing "Hole2" would move holes 3 to 5 down one place and their sparks to
        // the wrong cups. m_PathBytes gets a fresh copy of the built-in lane, which Read accepts.
        return root.Add(new BamboBallBonus
        {
            m_InstructionsSprite = scene.FindByPath("Intro"),
            m_StartBtn = scene.FindByPath("Intro/StartButton")?.Get<UiButton>(),
            m_FinishSprite = scene.FindByPath("Finish"),
            m_FinishScoreTextObj = scene.FindByPath("Finish/Panel/Score"),
            m_FinishBtn = scene.FindByPath("Finish/CollectButton")?.Get<UiButton>(),
            m_WinTextObj = scene.FindByPath("WinPlate/Score"),
            m_BallsLeftTextObj = scene.FindByPath("BallsPlate/Balls"),
            m_ShotBtn = scene.FindByPath("ShotButton")?.Get<UiButton>(),
            m_PathBytes = BamboBallLane.Default,
            m_BallSprite = scene.FindByPath("Lane/Ball")?.Get<SpriteView>(),
            m_ArrowSprite = scene.FindByPath("Gauge/Arrow"),
            m_ArrowBottom = scene.FindByPath("Gauge/Bottom"),
            m_ArrowTop = scene.FindByPath("Gauge/Top"),
            m_HoleLocations = [.. Enumerable.Range(0, BamboBallBonus.HolePositions.Length).Select(i => scene.FindByPath("Lane/Hole" + i)).OfType<SceneObject>()],
            m_WinParticles = scene.FindByPath("WinSparks"),
            m_Sounds = ["bb_music", "bb_aim", "bb_shot", "bb_miss", "bb_hole", "bb_tophole", "bb_count", "bb_end", "bb_roll"],
        });
    }

    private static void EnsureArt(Engine engine)
    {
        // The atlas itself records whether the ball is baked, so a repeated call costs one lookup
        // and does not bake the sprite again.
        if (engine.Atlas.TryGet(BALL_SPRITE, out _))
        {
            return;
        }

        var holder = PickArt.BakeHolder("BamboBallArtBakes");
        PickArt.Bake(engine, holder, GROUP, BALL_SPRITE, BallSize, root =>
        {
            SceneArt.Feathered(root, "Shadow", ShapeKind.Ellipse, new Vector2(38f, 38f), Color.Black.WithAlpha(0.4f), new Vector3(2f, -3f, 0f), 0, 4f);
            // The diameter of 38 gives a radius of 19, equal to BamboBallBonus.BALL_RADIUS. The
            // bonus turns the ball by distance over that radius, so changing one without the other
            // makes the ball appear to slip on the rail.
            SceneArt.Ball(root, "Body", new Vector2(38f, 38f), SceneArt.Hex("#ffb15a"), SceneArt.Hex("#b0200a"), Vector3.Zero, 1);
            // The narrow seam and the off-centre shine are what make the turning visible; a plain
            // disc would look still.
            SceneArt.Outline(root, "Seam", ShapeKind.Ellipse, new Vector2(26f, 38f), 2f, SceneArt.Hex("#fff0c0").WithAlpha(0.7f), Vector3.Zero, 2);
            SceneArt.Shape(root, "Shine", ShapeKind.Ellipse, new Vector2(12f, 8f), Color.White.WithAlpha(0.85f), new Vector3(-7f, 9f, 0f), 3);
        });
    }

    private static SceneObject BuildScene(SceneObject root)
    {
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        SceneArt.Rounded(root, "Backdrop", new Vector2(2400f, 1400f), 0f, SceneArt.Hex("#2f6a4a"), Night, Vector3.Zero, Order);
        SceneArt.Feathered(root, "Moon", ShapeKind.Ellipse, new Vector2(900f, 900f), SceneArt.Hex("#fff3b0").WithAlpha(0.16f), new Vector3(0f, 80f, 0f), Order + 1, 240f);
        Grove(root);
        var title = SceneArt.Glyph(root, "Title", "BAMBO-BALL", 84f, Gold, new Vector3(0f, 470f, 0f), Order + 4);
        title.OutlineColor = SceneArt.Hex("#2a1400");
        Lane(root);
        Gauge(root);
        Plates(root);

        var shot = SceneArt.PillButton(root, "ShotButton", "ROLL!", new Vector2(300f, 120f), new Vector3(700f, -380f, -3f), SceneArt.Hex("#ff8a3a"), SceneArt.Hex("#a8320a"), Cream, GoldDeep, Order + 70);
        shot.Object.SortingOrder = Order + 70;

        // A template, not an effect played in place: animateScore instantiates it, moves the copy
        // to the hole and activates it. The flags are set first so that copies carry them,
        // bursting on activation and removing themselves afterwards. The template must stay
        // inactive, or it would burst at scene start and be gone before the first hole is hit.
        var sparks = PickArt.Burst(root, "WinSparks", Gold, Order + 60);
        sparks.PlayOnStart = true;
        sparks.DestroyWhenDead = true;
        sparks.BurstOnPlay = 60;
        sparks.Object.SetActive(false);

        Intro(root);
        Finish(root);
        return root;
    }

    // Bamboo stalks framing the lane, with their nodes and a few leaves.
    private static void Grove(SceneObject root)
    {
        var grove = new SceneObject("Grove", root) { SortingOrder = Order + 2 };
        float[] xs = [-1080f, -960f, -860f, 860f, 980f, 1090f];
        for (var i = 0; i < xs.Length; i++)
        {
            // The remainders vary the stalks without a random source, so the grove looks the same
            // on each build: widths come out as 46, 63, 56, 49, 66 and 59.
            var width = 46f + ((i * 17) % 24);
            var shade = i % 2 == 0 ? 0f : 0.25f;
            var stalk = new SceneObject("Stalk" + i, grove) { LocalPosition = new Vector3(xs[i], 0f, 0f), SortingOrder = Order + 2 };
            SceneArt.Rounded(stalk, "Cane", new Vector2(width, 1400f), width / 2f, SceneArt.Darker(Bamboo, shade), SceneArt.Darker(BambooDeep, shade), Vector3.Zero, Order + 2);
            for (var k = 0; k < 7; k++)
            {
                // Nodes are 190 apart, shifted per stalk by 0 to 74 so that neighbours do not line
                // up. The highest is at 614, inside the cane's half height of 700.
                var y = -600f + (k * 190f) + (i * 37 % 80);
                SceneArt.Rounded(stalk, "Node" + k, new Vector2(width + 8f, 12f), 6f, SceneArt.Darker(BambooDeep, shade), SceneArt.Darker(BambooDeep, shade + 0.3f), new Vector3(0f, y, 0f), Order + 3);
                // Puts leaves on every third node, starting at a different node on neighbouring
                // stalks: stalk 0 has them at nodes 0, 3 and 6, stalk 1 at 1 and 4.
                if (k % 3 == i % 3)
                {
                    // Leaves point inwards, to the right on the left-hand stalks and to the left
                    // on the others.
                    var lean = xs[i] < 0f ? 1f : -1f;
                    SceneArt.Stroke(stalk, "Leaf" + k, [new Vector2(0f, y), new Vector2(lean * 60f, y + 30f), new Vector2(lean * 130f, y + 20f)], 14f, SceneArt.Darker(Jade, shade), Order + 3);
                }
            }
        }
    }

    // The spiral lane: rails along the ball's path, the centre pit where an overshot ball drops, and
    // the six holes straight below the centre, each with its value.
    private static void Lane(SceneObject root)
    {
        var lane = new SceneObject("Lane", root) { LocalPosition = LaneAt, LocalScale = new Vector3(LANE_SCALE, LANE_SCALE, 1f), SortingOrder = Order + 10 };
        SceneArt.Feathered(lane, "Halo", ShapeKind.Ellipse, new Vector2(1000f, 1000f), Gold.WithAlpha(0.12f), Vector3.Zero, Order + 10, 120f);
        SceneArt.Ball(lane, "Board", new Vector2(930f, 930f), SceneArt.Hex("#7a4a22"), SceneArt.Hex("#2a1608"), Vector3.Zero, Order + 11);
        SceneArt.Outline(lane, "BoardRim", ShapeKind.Ellipse, new Vector2(930f, 930f), 10f, Gold, Vector3.Zero, Order + 12);
        var path = new List<Vector2>();
        // Samples the lane only as far as LAST_TOP, because beyond it the radius falls from 70 to
        // 0 within 40 degrees, which is the drop into the pit and has no rail. The lane turns
        // faster per unit of length near the centre, so 600 steps that are about 1 degree each on
        // the outer half turn are about 8 degrees on the innermost.
        for (var i = 0; i <= 600; i++)
        {
            var at = BamboBallLane.LAST_TOP * i / 600f;
            var p = BamboBallLane.PointAlong(at);
            path.Add(new Vector2(p.X, p.Y));
        }

        // Four strokes on one path, each narrower than the last, so they must be drawn in this
        // order for the wider ones to show as edges. The radius shrinks by 350 over 2160 degrees,
        // or about 58.3 a loop, so the widest stroke of 50 leaves a gap of about 8 between loops;
        // wider rails would merge.
        SceneArt.Stroke(lane, "RailShadow", path, 50f, SceneArt.Hex("#140a04").WithAlpha(0.7f), Order + 13);
        SceneArt.Stroke(lane, "Rail", path, 42f, BambooDeep, Order + 14);
        SceneArt.Stroke(lane, "Groove", path, 30f, SceneArt.Hex("#e8d49a"), Order + 15);
        SceneArt.Stroke(lane, "Gloss", path, 6f, Color.White.WithAlpha(0.35f), Order + 16);

        // The radius of 45 meets the inner edge of the rail shadow at the last top, 70 - 25.
        SceneArt.Ball(lane, "Pit", new Vector2(90f, 90f), SceneArt.Hex("#3a2a1a"), Color.Black, new Vector3(0f, 0f, -0.5f), Order + 17);
        SceneArt.Outline(lane, "PitRim", ShapeKind.Ellipse, new Vector2(90f, 90f), 5f, SceneArt.Hex("#ff6a4a"), new Vector3(0f, 0f, -0.5f), Order + 18);

        for (var h = 0; h < BamboBallBonus.HolePositions.Length; h++)
        {
            // In lane units, before LaneAt and LANE_SCALE apply. Hole 0 lies at angle -90, where
            // the radius is 420 - 350 * 180 / 2160, about 390.8, so its point is about (0,
            // -390.8); hole 5 is at about (0, -99.2).
            var at = HolePoint(h);
            var hole = new SceneObject("Hole" + h, lane) { LocalPosition = at with { Z = -1f }, SortingOrder = Order + 19 };
            SceneArt.Feathered(hole, "Glow", ShapeKind.Ellipse, new Vector2(60f, 40f), HoleColours[h].WithAlpha(0.6f), Vector3.Zero, Order + 19, 10f);
            SceneArt.Ball(hole, "Cup", new Vector2(34f, 22f), SceneArt.Hex("#2a1a0a"), Color.Black, Vector3.Zero, Order + 20);
            // Holes are only about 58 apart vertically, so the value plates alternate, even holes
            // to the left and odd ones to the right, which keeps them clear of the cups and of
            // each other.
            var plate = new SceneObject("Value", hole) { LocalPosition = new Vector3(h % 2 == 0 ? -64f : 64f, 0f, -0.5f), SortingOrder = Order + 21 };
            SceneArt.Rounded(plate, "Plate", new Vector2(78f, 34f), 17f, HoleColours[h], SceneArt.Darker(HoleColours[h], 0.55f), Vector3.Zero, Order + 21);
            PickArt.Text(plate, "Text", BamboBallBonus.m_Scores[h].ToString(CultureInfo.InvariantCulture), 26f, Color.White, SceneArt.Hex("#1a0a00"), new Vector3(0f, 0f, -0.2f), Order + 22);
        }

        var start = BamboBallLane.PointAlong(0f);
        SceneArt.Rounded(lane, "Launcher", new Vector2(70f, 30f), 12f, Gold, GoldDeep, new Vector3(start.X, start.Y + 36f, -1f), Order + 23);
        // Must be a child of the lane, since the bonus writes path points straight into its local
        // position. It keeps the z given here, so -2 holds the ball in front of the holes at -1
        // for the whole roll.
        new SceneObject("Ball", lane) { LocalPosition = new Vector3(start.X, start.Y, -2f), SortingOrder = Order + 30 }
            .Add(new SpriteView { Sprite = BALL_SPRITE, Size = BallSize });
    }

    // The power gauge: a tube from weak (green, bottom) to strong (red, top) with the arrow that
    // slides between its two marks.
    private static void Gauge(SceneObject root)
    {
        var gauge = new SceneObject("Gauge", root) { LocalPosition = new Vector3(-680f, -20f, 0f), SortingOrder = Order + 40 };
        PickArt.Text(gauge, "Caption", "POWER", 38f, Cream, SceneArt.Hex("#1a0a00"), new Vector3(0f, GAUGE_HALF + 60f, -1f), Order + 44);
        SceneArt.Rounded(gauge, "Case", new Vector2(70f, (GAUGE_HALF * 2f) + 40f), 35f, SceneArt.Hex("#5a3a1a"), SceneArt.Hex("#1a0e04"), Vector3.Zero, Order + 40);
        SceneArt.Rounded(gauge, "Tube", new Vector2(40f, GAUGE_HALF * 2f), 20f, SceneArt.Hex("#ff3a2a"), SceneArt.Hex("#4aff6a"), new Vector3(0f, 0f, -0.2f), Order + 41);
        SceneArt.Outline(gauge, "Rim", ShapeKind.RoundedRectangle, new Vector2(70f, (GAUGE_HALF * 2f) + 40f), 4f, Gold, Vector3.Zero, Order + 42, 35f);
        // Bottom and Top draw nothing; they mark the ends between which the bonus places the arrow
        // by power. Power 0.25 gives y = -300 + 0.25 * 600 = -150. All three share x = 70, so the
        // arrow moves straight up and down, with its tip beside the tube.
        new SceneObject("Bottom", gauge) { LocalPosition = new Vector3(70f, -GAUGE_HALF, -1f) };
        new SceneObject("Top", gauge) { LocalPosition = new Vector3(70f, GAUGE_HALF, -1f) };
        var arrow = new SceneObject("Arrow", gauge) { LocalPosition = new Vector3(70f, -GAUGE_HALF, -1f), SortingOrder = Order + 45 };
        SceneArt.Stroke(arrow, "Shaft", [new Vector2(6f, 0f), new Vector2(70f, 0f)], 14f, Gold, Order + 45);
        SceneArt.Stroke(arrow, "Head", [new Vector2(26f, 20f), new Vector2(0f, 0f), new Vector2(26f, -20f)], 14f, Gold, Order + 46);
    }

    private static void Plates(SceneObject root)
    {
        var win = new SceneObject("WinPlate", root) { LocalPosition = new Vector3(700f, 260f, -2f), SortingOrder = Order + 50 };
        SceneArt.Rounded(win, "Plate", new Vector2(340f, 150f), 36f, SceneArt.Hex("#2a6a3a"), SceneArt.Hex("#0a2a14"), Vector3.Zero, Order + 50);
        SceneArt.Outline(win, "Rim", ShapeKind.RoundedRectangle, new Vector2(340f, 150f), 5f, Gold, Vector3.Zero, Order + 51, 36f);
        PickArt.Text(win, "Caption", "WIN", 34f, Bamboo, SceneArt.Hex("#1a0a00"), new Vector3(0f, 40f, -1f), Order + 52);
        // Bind looks this up as "WinPlate/Score", and the bonus rewrites its text through
        // displayWin, starting from 0.
        var score = PickArt.Text(win, "Score", "0", 60f, Gold, SceneArt.Hex("#3a2000"), new Vector3(0f, -20f, -1f), Order + 52);
        score.Object.SortingOrder = Order + 52;

        var balls = new SceneObject("BallsPlate", root) { LocalPosition = new Vector3(700f, 40f, -2f), SortingOrder = Order + 50 };
        SceneArt.Rounded(balls, "Plate", new Vector2(340f, 130f), 36f, SceneArt.Hex("#2a6a3a"), SceneArt.Hex("#0a2a14"), Vector3.Zero, Order + 50);
        SceneArt.Outline(balls, "Rim", ShapeKind.RoundedRectangle, new Vector2(340f, 130f), 5f, Gold, Vector3.Zero, Order + 51, 36f);
        new SceneObject("Icon", balls) { LocalPosition = new Vector3(-80f, 0f, -1f), SortingOrder = Order + 52 }.Add(new SpriteView { Sprite = BALL_SPRITE, Size = BallSize * 1.5f });
        // The starting text matches m_ShotCount, and the bonus writes it again on start and after
        // each shot. The rules text in Intro also names 3 balls, but as fixed words, so a change
        // of the count needs an edit there.
        PickArt.Text(balls, "Balls", "x3", 60f, Cream, SceneArt.Hex("#1a0a00"), new Vector3(40f, 0f, -1f), Order + 52);
    }

    private static void Intro(SceneObject root)
    {
        // Dim, panel and start button all hang under this one object, because the bonus lifts it
        // and then destroys it to clear the instructions in one go.
        var intro = new SceneObject("Intro", root) { LocalPosition = new Vector3(0f, 0f, -5f), SortingOrder = Order + 80 };
        intro.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        SceneArt.Shape(intro, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), Color.Black.WithAlpha(0.55f), Vector3.Zero, Order + 80);
        var panel = SceneArt.GoldPanel(intro, new Vector2(940f, 520f), Jade, Vector3.Zero, Cream, GoldDeep, Order + 81);
        SceneArt.Glyph(panel, "Heading", "BAMBO-BALL", 80f, Gold, new Vector3(0f, 170f, 0f), Order + 85);
        var text = SceneArt.Label(panel, "Rules", "PRESS ROLL AT THE POWER YOU WANT.\nTHE BALL SPIRALS IN AND DROPS IN A HOLE:\nTHE DEEPER, THE BIGGER THE WIN!\nYOU HAVE 3 BALLS.", 30f, Cream, new Vector3(0f, 20f, 0f), Order + 85);
        text.Box = new Vector2(880f, 180f);
        text.WordWrap = true;
        SceneArt.PillButton(intro, "StartButton", "START", new Vector2(300f, 110f), new Vector3(0f, -170f, -1f), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), Cream, GoldDeep, Order + 86);
    }

    private static void Finish(SceneObject root)
    {
        // Puts the end panel above the instructions' band and the roll button. The panel is built
        // active; the bonus hides it on start and shows it after the last ball.
        const int order = Order + 100;
        var finish = new SceneObject("Finish", root) { LocalPosition = new Vector3(0f, 0f, -8f), SortingOrder = order };
        finish.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        SceneArt.Shape(finish, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), Color.Black.WithAlpha(0.6f), Vector3.Zero, order);
        SceneArt.Rays(finish, 16, 900f, 120f, 18f, Gold, 0.1f, 0.02f, order + 1);
        var panel = SceneArt.GoldPanel(finish, new Vector2(820f, 480f), Jade, Vector3.Zero, Cream, GoldDeep, order + 2);
        SceneArt.Glyph(panel, "Heading", "YOU WON", 76f, Gold, new Vector3(0f, 150f, -1f), order + 6);
        // The label sits on a child of "Score", not on the object itself, so the bonus finds it
        // through its fallback search in the children. Bind's path "Finish/Panel/Score" also
        // relies on the gold panel's object being named "Panel".
        var score = new SceneObject("Score", panel) { LocalPosition = new Vector3(0f, -10f, -1f), SortingOrder = order + 6 };
        PickArt.Text(score, "Text", "0", 120f, Gold, SceneArt.Hex("#3a2000"), Vector3.Zero, order + 6);
        SceneArt.PillButton(finish, "CollectButton", "COLLECT", new Vector2(340f, 110f), new Vector3(0f, -170f, -2f), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), Cream, GoldDeep, order + 8);
    }
}
