/*
 * Builds the whole game show in code, as one tree of objects, and wires it to the component that
 * runs it. Register hands Build to the engine's templates; Build calls the private helpers for
 * backdrop, doors, host, prize markers and panels, and collects the clip players, buttons and text
 * objects they return. Those references go into one YaltorGameShowBonus, which then drives the
 * scene by clip name and trigger name. Object names, clip paths and distances here must therefore
 * stay in step with that class and with each other.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.GameShow;

/// <summary>
/// The game show's built-in look under the bundle's tag "fv_bonus_gameshow": a television studio
/// with three numbered doors on a track that moves on to the next door, the host, the prize
/// markers of four tiers (bronze, silver, gold and diamond), the passed doors' row, and the welcome,
/// choice and end panels, each moved by its "YGS_…" layer clips. "GameShowScene" is that scene with
/// its <see cref="Screen"/> and <see cref="YaltorGameShowBonus"/>, placed by the bundle's template
/// "fv_bonus_gameshow".
/// </summary>
public static class GameShowTemplates
{
    public const string TAG = "fv_bonus_gameshow";
    public const string TEMPLATE = "fv_bonus_gameshow";
    public const string SCENE = "GameShowScene";
    public const int DOORS = 3;
    /// <summary>
    /// Distance between door centres on the track, which must match the length of
    /// YaltorGameShowBonus.WalkStep. Door 2 stands at 2 × 649 = 1298, and two walks of −649 bring
    /// it to x = 0. With unequal values the later doors would stop off centre, away from the prize
    /// marker.
    /// </summary>
    public const float DOOR_SPACING = 649f;
    /// <summary>
    /// Base of the drawing order; the parts are layered by fixed offsets from it. The backdrop uses
    /// +0 to +6, the doors +10 to +22, the host +29 to +36, the side displays start at +50 and the
    /// panels at +80. Big markers take +13 to +17, which puts them over a door's light (+12) and
    /// under its leaf (+20).
    /// </summary>
    public const int Order = 720;

    private static readonly Color Cream = SceneArt.Hex("#fff7e0");
    private static readonly Color Gold = SceneArt.Hex("#fcd34d");
    private static readonly Color GoldDeep = SceneArt.Hex("#92400e");
    /// <summary>
    /// Indexed by the tier that YaltorGameShowBonus.TierOf returns, 0 to 3. The length of this
    /// array sets how many marker pairs Build makes, so TierNames needs a name at each of the same
    /// indexes.
    /// </summary>
    private static readonly string[] TierColours = ["#d97706", "#cbd5e1", "#facc15", "#67e8f9"];
    private static readonly string[] TierNames = ["BRONZE", "SILVER", "GOLD", "DIAMOND"];
    private static readonly string[] DoorColours = ["#dc2626", "#2563eb", "#16a34a"];

    /// <summary>
    /// Passes Build as a factory under the scene's name and the bundle tag; no object is made here.
    /// A null engine throws before anything is registered.
    /// </summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(SCENE, Build, TAG);
    }

    /// <summary>
    /// Returns a root with three branches: the visible Scene, the hidden marker templates, and the
    /// Show object that carries the bonus. The helpers run first because the bonus at the end is
    /// filled with the references they return.
    /// </summary>
    public static SceneObject Build()
    {
        var root = new SceneObject(SCENE) { SortingOrder = Order, LocalPosition = new Vector3(0f, 0f, -15f) };
        var scene = new SceneObject("Scene", root) { SortingOrder = Order };
        scene.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        Studio(scene);

        // Only the doors hang from the track, so a walk shifts them while the studio, the host and
        // the panels stay in place. It starts with door 0 at x = 0, and its height of −30 is
        // carried into the marker position worked out below.
        var track = new SceneObject("Track", scene) { LocalPosition = new Vector3(0f, -30f, 0f), SortingOrder = Order + 10 };
        var doors = new List<ShowClips>();
        for (var i = 0; i < DOORS; i++)
        {
            // List order is playing order: the show uses the list index as the door number and the
            // list's length as the number of doors.
            doors.Add(Door(track, i));
        }

        var host = Host(scene);
        var doorsLeft = new SceneObject("DoorsLeft", scene) { LocalPosition = new Vector3(-760f, 400f, 0f), SortingOrder = Order + 50 };
        SceneArt.Rounded(doorsLeft, "Plate", new Vector2(300f, 110f), 30f, SceneArt.Hex("#7e22ce"), SceneArt.Hex("#3b0764"), Vector3.Zero, Order + 50);
        PickArt.Text(doorsLeft, "Caption", "DOORS LEFT", 26f, Gold, SceneArt.Hex("#3b0764"), new Vector3(0f, 28f, 0f), Order + 51);
        // The number has an object of its own, which Build finds again by the path "Count" and
        // gives to the show. Handing over the whole plate instead would let the label search come
        // upon the caption. The starting value is replaced when the show begins.
        PickArt.Text(doorsLeft, "Count", DOORS.ToString(CultureInfo.InvariantCulture), 54f, Cream, SceneArt.Hex("#3b0764"), new Vector3(0f, -16f, 0f), Order + 51);
        var passed = new SceneObject("PassedDoors", scene) { LocalPosition = new Vector3(-820f, -470f, -1f), SortingOrder = Order + 50 };
        PickArt.Text(scene, "PassedCaption", "PASSED", 28f, Gold, SceneArt.Hex("#3b0764"), new Vector3(-820f, -400f, 0f), Order + 50);

        var rewards = new List<RewardPrefabs>();
        var markers = new SceneObject("Markers", root);
        for (var tier = 0; tier < TierColours.Length; tier++)
        {
            // Marker templates are added lowest tier first, because the show picks a pair by using
            // the tier as the index.
            rewards.Add(new RewardPrefabs(Marker(markers, tier, big: true), Marker(markers, tier, big: false)));
        }

        var gui = new SceneObject("Gui", scene) { SortingOrder = Order + 80, LocalPosition = new Vector3(0f, 0f, -6f) };
        // The clip player and its LayerAnimation sit on Gui, and the clips made in GuiClips
        // address its children by name. Renaming "Welcome", "Reward", "Buttons" or "End" in the
        // panel helpers needs the same change in those clips.
        var clips = gui.Add(new ShowClips());
        gui.Add(new LayerAnimation());
        var (_, play) = Welcome(gui);
        var (_, rewardText) = RewardPanel(gui);
        var (take, next) = Buttons(gui);
        var (_, endText, collect) = EndPanel(gui);
        GuiClips(clips);

        // Only the Scene branch is named as the object to animate. The Show object, with the big
        // marker copies it receives, stands beside that branch under the root.
        root.Add(new Screen { fadesOut = true, timeToFade = 0.4f, objectToAnimate = scene });
        // The show stands where a marker made at its big-marker place falls in the open door, just behind the door leaf.
        var doorCentre = track.LocalPosition + new Vector3(0f, 0f, -0.5f);
        // Track (0, −30, 0) plus the depth −0.5 gives a door centre of (0, −30, −0.5); less
        // BigMarkerPosition (376, 400, 0.4) this object lands at (−376, −430, −0.9). A marker
        // copied under it at BigMarkerPosition comes back to exactly the door centre. Such a copy
        // is not on the track, so it would not travel with the doors.
        var showObject = new SceneObject("Show", root) { LocalPosition = doorCentre - YaltorGameShowBonus.BigMarkerPosition };
        // The initialiser fills in the references before Add attaches the component, so its
        // OnCreated can look up labels and switch off buttons that are already assigned.
        showObject.Add(new YaltorGameShowBonus
        {
            m_WelcomePlayBtn = play,
            m_TakeWinBtn = take,
            m_NextDoorBtn = next,
            m_EndRewardCollectBtn = collect,
            m_HostAnimator = host,
            m_GuiAnimation = clips,
            m_SectionAnimations = doors,
            m_MovingContentObject = track,
            m_DoorsLeftTextObject = doorsLeft.FindByPath("Count"),
            m_BigRewardTextObject = rewardText,
            m_EndRewardTextObject = endText,
            m_PreviousRewardsHolder = passed,
            m_Rewards = rewards,
            m_SoundLoop = "show_music",
            m_SoundWelcome = "show_welcome",
            m_SoundScore = "show_score",
            m_SoundClick = "show_click",
            m_DoorOpenSound = "show_door",
            m_LastDoorSound = "show_lastdoor",
            m_LetsPlaySound = "show_letsplay",
            m_WowSound = "show_wow",
            m_AmazingSound = "show_amazing",
            m_CongratulationsSound = "show_congrats",
            m_ChooseSound = "show_choose",
            m_ThirdTimeSound = "show_thirdtime",
            m_LuckyDaySound = "show_luckyday",
        });
        return root;
    }

    /// <summary>
    /// Pure scenery: it returns nothing, and the show holds no reference to it. Within the backdrop
    /// the stage (+3) covers the foot of the spotlights (+2), bulbs (+4) and audience (+5) lie over
    /// the stage, and the curtains (+6) cover the outer ends of them all.
    /// </summary>
    private static void Studio(SceneObject scene)
    {
        var back = new SceneObject("Background", scene);
        SceneArt.Rounded(back, "Wall", new Vector2(2400f, 1400f), 0f, SceneArt.Hex("#312e81"), SceneArt.Hex("#0f0a2e"), Vector3.Zero, Order);
        SceneArt.Rays(back, 20, 1500f, 140f, 16f, SceneArt.Hex("#a5b4fc"), 0.10f, 0.02f, Order + 1);
        foreach (var side in new[] { -1f, 1f })
        {
            var curtain = new SceneObject("Curtain", back) { LocalPosition = new Vector3(side * 1060f, 60f, 0f) };
            for (var k = 0; k < 4; k++)
            {
                // Folds step inwards from the edge on both sides: on the right they stand at 1060,
                // 990, 920 and 850, on the left at the negatives. Each is 90 wide on a step of 70,
                // so neighbours overlap by 20 and leave no gap.
                SceneArt.Rounded(curtain, "Fold" + k, new Vector2(90f, 1300f), 40f, SceneArt.Hex("#be123c"), SceneArt.Hex("#4c0519"), new Vector3(side * -k * 70f, 0f, 0f), Order + 6);
            }

            SceneArt.Feathered(back, "Spot", ShapeKind.Ellipse, new Vector2(500f, 900f), SceneArt.Hex("#fef9c3").WithAlpha(0.16f), new Vector3(side * 420f, 100f, 0f), Order + 2, 200f);
        }

        SceneArt.Rounded(back, "Stage", new Vector2(2400f, 300f), 0f, SceneArt.Hex("#1e1b4b"), SceneArt.Hex("#020617"), new Vector3(0f, -460f, 0f), Order + 3);
        for (var i = 0; i < 44; i++)
        {
            // The stage's top edge is at −460 + 150 = −310, so bulbs centred at −312 sit along
            // that edge. With 44 of them 54 apart the row runs from −1160 to 1162.
            SceneArt.Ball(back, "Bulb", new Vector2(16f, 16f), SceneArt.Hex("#fef9c3"), SceneArt.Hex("#f59e0b"), new Vector3(-1160f + (i * 54f), -312f, 0f), Order + 4);
        }

        for (var i = 0; i < 18; i++)
        {
            // Every second head is raised by 20, giving heights of −560 and −540 in turn. The row
            // runs from −1100 to 1110, and the heads touch because each is 120 wide on a step of
            // 130 with only 10 between them.
            SceneArt.Ball(back, "Audience", new Vector2(120f, 110f), SceneArt.Hex("#1e1b4b"), SceneArt.Hex("#020617"), new Vector3(-1100f + (i * 130f), -560f + (i % 2 * 20f), 0f), Order + 5);
        }

        SceneArt.Sparkles(back, "Glitter", new Vector2(2000f, 800f), SceneArt.Hex("#e0e7ff"), Order + 5);
    }

    /// <summary>
    /// Makes one door at its place on the track and returns its clip player, which the show uses to
    /// open and close it and to tell when the movement is over.
    /// </summary>
    private static ShowClips Door(SceneObject track, int index)
    {
        var door = new SceneObject("Door" + index, track) { LocalPosition = new Vector3(index * DOOR_SPACING, 0f, 0f), SortingOrder = Order + 10 };
        // The remainder makes colours repeat when there are more doors than colours: a fourth
        // door, index 3, would be red again.
        var colour = SceneArt.Hex(DoorColours[index % DoorColours.Length]);
        SceneArt.Rounded(door, "Frame", new Vector2(380f, 560f), 30f, Gold, GoldDeep, Vector3.Zero, Order + 10);
        SceneArt.Rounded(door, "Opening", new Vector2(330f, 510f), 20f, SceneArt.Hex("#fde68a"), SceneArt.Hex("#f59e0b"), Vector3.Zero, Order + 11);
        SceneArt.Feathered(door, "Light", ShapeKind.Ellipse, new Vector2(300f, 420f), Color.White.WithAlpha(0.7f), Vector3.Zero, Order + 12, 120f);
        // Panel, inset, number and knob all hang from the leaf, so a clip that moves the leaf
        // takes them along. Frame, opening and light belong to the door itself and stay behind to
        // frame the prize.
        var leaf = new SceneObject("Leaf", door) { SortingOrder = Order + 20, LocalPosition = new Vector3(0f, 0f, -0.5f) };
        SceneArt.Rounded(leaf, "Panel", new Vector2(330f, 510f), 20f, SceneArt.Lighter(colour, 0.2f), SceneArt.Darker(colour, 0.5f), Vector3.Zero, Order + 20);
        SceneArt.Outline(leaf, "Inset", ShapeKind.RoundedRectangle, new Vector2(260f, 420f), 6f, Gold.WithAlpha(0.8f), Vector3.Zero, Order + 21, 16f);
        PickArt.Text(leaf, "Number", (index + 1).ToString(CultureInfo.InvariantCulture), 150f, Gold, GoldDeep, new Vector3(0f, 30f, 0f), Order + 22);
        SceneArt.Ball(leaf, "Knob", new Vector2(34f, 34f), Gold, GoldDeep, new Vector3(120f, -30f, 0f), Order + 22);
        door.Add(new LayerAnimation());
        // Squeezing the leaf to 0.08 of its width while moving it left makes it seem to turn on
        // its left edge. At the end it is 330 × 0.08 = 26.4 wide around x = −150, so its left side
        // is at about −163, close to the −165 it had when closed. The closing clip runs the same
        // values backwards. Both take 24 frames at 30 a second, 0.8 seconds, with the last key on
        // frame 23.
        return door.Add(new ShowClips()
            .Add(YaltorGameShowBonus.DOOR_OPEN, """{ "frameRate": 30, "length": 24, "layers": [ { "path": "Leaf", "scale": [ { "frame": 0, "value": [1, 1], "ease": "SineIn" }, { "frame": 23, "value": [0.08, 1] } ], "position": [ { "frame": 0, "value": [0, 0], "ease": "SineIn" }, { "frame": 23, "value": [-150, 0] } ] } ] }""")
            .Add(YaltorGameShowBonus.DOOR_CLOSE, """{ "frameRate": 30, "length": 24, "layers": [ { "path": "Leaf", "scale": [ { "frame": 0, "value": [0.08, 1], "ease": "SineOut" }, { "frame": 23, "value": [1, 1] } ], "position": [ { "frame": 0, "value": [-150, 0], "ease": "SineOut" }, { "frame": 23, "value": [0, 0] } ] } ] }"""));
    }

    // The host: a round presenter in a bow tie who bobs while idle, raises the microphone for action and sways while walking.
    private static Animator Host(SceneObject scene)
    {
        var host = new SceneObject("Host", scene) { LocalPosition = new Vector3(-640f, -150f, -1f), SortingOrder = Order + 30 };
        // The shadow hangs from the host and the rest from this body, so bobbing and swaying leave
        // the shadow still on the floor.
        var body = new SceneObject("Body", host) { SortingOrder = Order + 30 };
        SceneArt.Feathered(host, "Shadow", ShapeKind.Ellipse, new Vector2(240f, 50f), Color.Black.WithAlpha(0.45f), new Vector3(0f, -230f, 0f), Order + 29, 20f);
        SceneArt.Rounded(body, "Suit", new Vector2(200f, 280f), 80f, SceneArt.Hex("#1f2937"), SceneArt.Hex("#030712"), new Vector3(0f, -90f, 0f), Order + 30);
        SceneArt.Rounded(body, "Shirt", new Vector2(70f, 110f), 20f, Cream, SceneArt.Hex("#e5e7eb"), new Vector3(0f, 10f, 0f), Order + 31);
        SceneArt.Rounded(body, "Tie", new Vector2(70f, 28f), 12f, SceneArt.Hex("#dc2626"), SceneArt.Hex("#7f1d1d"), new Vector3(0f, 40f, 0f), Order + 32);
        SceneArt.Ball(body, "Head", new Vector2(150f, 150f), SceneArt.Hex("#fcd9b6"), SceneArt.Hex("#c08457"), new Vector3(0f, 130f, 0f), Order + 33);
        SceneArt.Rounded(body, "Hair", new Vector2(150f, 50f), 24f, SceneArt.Hex("#78350f"), SceneArt.Hex("#451a03"), new Vector3(0f, 190f, 0f), Order + 34);
        SceneArt.Stroke(body, "Smile", SceneArt.Arc(new Vector2(0f, 110f), new Vector2(36f, 22f), 200f, 340f, 8), 6f, SceneArt.Hex("#7c2d12"), Order + 34);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Ball(body, "Eye", new Vector2(18f, 22f), SceneArt.Hex("#111827"), SceneArt.Hex("#000000"), new Vector3(side * 30f, 140f, 0f), Order + 34);
        }

        var arm = new SceneObject("Arm", body) { LocalPosition = new Vector3(100f, -20f, 0f), SortingOrder = Order + 35 };
        SceneArt.Rounded(arm, "Sleeve", new Vector2(44f, 150f), 20f, SceneArt.Hex("#374151"), SceneArt.Hex("#030712"), new Vector3(0f, 60f, 0f), Order + 35);
        SceneArt.Rounded(arm, "Mic", new Vector2(30f, 70f), 10f, SceneArt.Hex("#9ca3af"), SceneArt.Hex("#1f2937"), new Vector3(0f, 150f, 0f), Order + 36);
        var animator = host.Add(new Animator());
        var layer = animator.AddLayer("Host");
        // Each state is a one-second loop that works out its pose from the time t. Idle drifts 6
        // up and down once; Action hops twice, up to 20, and has the arm at −70 degrees from t =
        // 0.25 on; Walk hops four times, up to 16, and sways 6 degrees to either side twice. At t
        // = 0.125 Action gives an arm angle of −35 and a height of about 14.
        foreach (var (state, sample) in new (string, Action<SceneObject, float>)[]
        {
            (YaltorGameShowBonus.IDLE, (o, t) => Pose(o, MathF.Sin(t * MathF.Tau) * 6f, 0f, 0f)),
            (YaltorGameShowBonus.ACTION, (o, t) => Pose(o, MathF.Abs(MathF.Sin(t * MathF.PI * 2f)) * 20f, -70f * MathF.Min(1f, t * 4f), 0f)),
            (YaltorGameShowBonus.WALK, (o, t) => Pose(o, MathF.Abs(MathF.Sin(t * MathF.PI * 4f)) * 16f, 0f, MathF.Sin(t * MathF.PI * 4f) * 6f)),
        })
        {
            layer.AddState(state, new AnimatorClip(state, 1f, loop: true) { Sample = sample });
        }

        layer.DefaultState = YaltorGameShowBonus.IDLE;
        // Links each state to every state, itself included, by a trigger with the target's name.
        // The show can thus call for any pose from any other, and a repeated trigger also has a
        // transition to take. A new state needs only an entry in the list above.
        foreach (var from in layer.States)
        {
            foreach (var to in layer.States)
            {
                from.To(to.Name).When(AnimatorCondition.Trigger(to.Name));
            }
        }

        return animator;
    }

    /// <summary>
    /// Writes height, sway and arm angle on every call, zeros included, so a state does not inherit
    /// the raised arm or the tilt of the one before. The paths "Body" and "Body/Arm" must match the
    /// names given in Host; a missing part is passed over.
    /// </summary>
    private static void Pose(SceneObject host, float bob, float armAngle, float sway)
    {
        if (host.FindByPath("Body") is { } body)
        {
            body.LocalPosition = new Vector3(0f, bob, 0f);
            body.LocalEulerAngles = new Vector3(0f, 0f, sway);
        }

        host.FindByPath("Body/Arm")?.LocalEulerAngles = new Vector3(0f, 0f, armAngle);
    }

    /// <summary>
    /// Builds one chest in the tier's colour, with all measures scaled from a single size: 220 for
    /// the big one, 100 for the small. The tier must be a valid index of both tier arrays.
    /// </summary>
    private static SceneObject Marker(SceneObject parent, int tier, bool big)
    {
        var colour = SceneArt.Hex(TierColours[tier]);
        var marker = new SceneObject((big ? "Big" : "Small") + TierNames[tier], parent) { SortingOrder = Order + (big ? 13 : 55) };
        var size = big ? 220f : 100f;
        SceneArt.Feathered(marker, "Glow", ShapeKind.Ellipse, new Vector2(size * 1.5f, size * 1.5f), colour.WithAlpha(0.45f), Vector3.Zero, marker.SortingOrder, size * 0.3f);
        SceneArt.Rounded(marker, "Chest", new Vector2(size, size * 0.7f), size * 0.12f, SceneArt.Lighter(colour, 0.35f), SceneArt.Darker(colour, 0.5f), new Vector3(0f, -size * 0.1f, 0f), marker.SortingOrder + 1);
        SceneArt.Rounded(marker, "Lid", new Vector2(size * 1.05f, size * 0.3f), size * 0.1f, SceneArt.Lighter(colour, 0.5f), SceneArt.Darker(colour, 0.3f), new Vector3(0f, size * 0.3f, 0f), marker.SortingOrder + 2);
        SceneArt.Ball(marker, "Lock", new Vector2(size * 0.18f, size * 0.18f), Gold, GoldDeep, new Vector3(0f, size * 0.08f, 0f), marker.SortingOrder + 3);
        if (big)
        {
            PickArt.Text(marker, "Tier", TierNames[tier], 34f, Cream, SceneArt.Darker(colour, 0.7f), new Vector3(0f, -size * 0.6f, 0f), marker.SortingOrder + 4);
        }
        else
        {
            // The small marker carries a number, which the show replaces with the prize given up.
            // It is the marker's one text, so the show can find it by searching the children for a
            // label.
            PickArt.Text(marker, "Value", "0", 34f, Cream, SceneArt.Darker(colour, 0.7f), new Vector3(0f, -size * 0.1f, 0f), marker.SortingOrder + 4);
        }

        // These are templates, so they stay hidden; the show copies one and must switch the copy
        // on itself.
        marker.SetActive(false);
        return marker;
    }

    /// <summary>
    /// The panel starts hidden and is revealed by the SHOW_WELCOME clip. The show treats a play
    /// button that is not active after that clip as missing and starts without a press, so the
    /// button must stay under this panel.
    /// </summary>
    private static (SceneObject Panel, UiButton Play) Welcome(SceneObject gui)
    {
        var panel = new SceneObject("Welcome", gui) { SortingOrder = Order + 90 };
        SceneArt.Shape(panel, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), Color.Black.WithAlpha(0.55f), Vector3.Zero, Order + 90);
        panel.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        var card = SceneArt.GoldPanel(panel, new Vector2(980f, 560f), SceneArt.Hex("#4338ca"), Vector3.Zero, Cream, GoldDeep, Order + 91);
        SceneArt.Glyph(card, "Heading", "THE BIG DOOR SHOW", 76f, Gold, new Vector3(0f, 180f, 0f), Order + 95);
        var rules = SceneArt.Label(card, "Rules", "BEHIND EVERY DOOR WAITS A PRIZE.\nTAKE IT, OR RISK IT FOR THE NEXT DOOR!\nTHE LAST DOOR'S PRIZE IS YOURS.", 34f, Cream, new Vector3(0f, 20f, 0f), Order + 95);
        rules.Box = new Vector2(900f, 180f);
        rules.WordWrap = true;
        var play = SceneArt.PillButton(panel, "PlayButton", "LET'S PLAY", new Vector2(380f, 110f), new Vector3(0f, -190f, 0f), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), Cream, GoldDeep, Order + 96);
        panel.SetActive(false);
        return (panel, play);
    }

    /// <summary>
    /// Shows the current prize above the door. The second value returned is the holder of the
    /// label, not the label, and the show searches inside it; that search has to include inactive
    /// objects because the panel starts hidden.
    /// </summary>
    private static (SceneObject Panel, SceneObject Text) RewardPanel(SceneObject gui)
    {
        var panel = new SceneObject("Reward", gui) { LocalPosition = new Vector3(0f, 330f, 0f), SortingOrder = Order + 82 };
        SceneArt.Rounded(panel, "Plate", new Vector2(330f, 120f), 40f, SceneArt.Hex("#be123c"), SceneArt.Hex("#4c0519"), Vector3.Zero, Order + 82);
        SceneArt.Outline(panel, "Rim", ShapeKind.RoundedRectangle, new Vector2(330f, 120f), 6f, Gold, Vector3.Zero, Order + 83, 40f);
        var text = new SceneObject("Prize", panel) { SortingOrder = Order + 84 };
        var label = SceneArt.Label(text, "Value", "0", 72f, Cream, Vector3.Zero, Order + 84);
        label.OutlineWidth = 5f;
        label.OutlineColor = SceneArt.Hex("#4c0519");
        panel.SetActive(false);
        return (panel, text);
    }

    /// <summary>
    /// The group waits at y = −800, where the buttons' top edge is at −740, below the backdrop's
    /// lower edge at −700. It is active all the time and only slides in and out, so what stops
    /// early presses is the show disabling the buttons. Centres at ±230 and widths of 380 leave 80
    /// between them.
    /// </summary>
    private static (UiButton Take, UiButton Next) Buttons(SceneObject gui)
    {
        var group = new SceneObject("Buttons", gui) { LocalPosition = new Vector3(0f, -800f, 0f), SortingOrder = Order + 85 };
        var take = SceneArt.PillButton(group, "TakeWinButton", "TAKE WIN", new Vector2(380f, 120f), new Vector3(-230f, 0f, 0f), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), Cream, GoldDeep, Order + 86);
        var next = SceneArt.PillButton(group, "NextDoorButton", "NEXT DOOR", new Vector2(380f, 120f), new Vector3(230f, 0f, 0f), SceneArt.Hex("#f97316"), SceneArt.Hex("#9a3412"), Cream, GoldDeep, Order + 86);
        return (take, next);
    }

    /// <summary>
    /// Its dimming layer and card are ordered above the reward panel, which is still open when the
    /// last door's prize is shown. As with the welcome panel, the button must become active through
    /// the SHOW_END clip, or the show hands the prize back without a press.
    /// </summary>
    private static (SceneObject Panel, SceneObject Text, UiButton Collect) EndPanel(SceneObject gui)
    {
        var panel = new SceneObject("End", gui) { SortingOrder = Order + 92 };
        SceneArt.Shape(panel, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), Color.Black.WithAlpha(0.6f), Vector3.Zero, Order + 92);
        panel.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        var card = SceneArt.GoldPanel(panel, new Vector2(900f, 520f), SceneArt.Hex("#7e22ce"), Vector3.Zero, Cream, GoldDeep, Order + 93);
        SceneArt.Glyph(card, "Heading", "CONGRATULATIONS!", 72f, Gold, new Vector3(0f, 160f, 0f), Order + 97);
        var text = new SceneObject("Prize", card) { LocalPosition = new Vector3(0f, 10f, 0f), SortingOrder = Order + 97 };
        var label = SceneArt.Label(text, "Value", "0", 110f, Cream, Vector3.Zero, Order + 97);
        label.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffe680"), Gold, SceneArt.Hex("#e08a00"));
        label.OutlineWidth = 6f;
        label.OutlineColor = SceneArt.Hex("#3b0764");
        var collect = SceneArt.PillButton(panel, "CollectButton", "COLLECT", new Vector2(340f, 110f), new Vector3(0f, -170f, 0f), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), Cream, GoldDeep, Order + 98);
        panel.SetActive(false);
        return (panel, text, collect);
    }

    /// <summary>
    /// Writes the panel clips as JSON text and stores each under the name the show plays. The local
    /// functions make the repeated layers, so start and end keys follow from the frame count.
    /// </summary>
    private static void GuiClips(ShowClips clips)
    {
        // Scales a panel between 0.2 and 1 and sets its visibility on the last frame. When hiding
        // over 12 frames, the panel shrinks until frame 10 and vanishes on frame 11, so it is not
        // cut off mid-movement. The invariant culture keeps 0.2 from being written "0,2", which
        // would break the JSON. In this kind of string doubled braces insert a value and single
        // ones are text.
        static string Pop(string path, bool show, int frames) => $$"""{ "path": "{{path}}", "visible": [ { "frame": 0, "value": true, "hold": true }, { "frame": {{frames - 1}}, "value": {{(show ? "true" : "false")}} } ], "scale": [ { "frame": 0, "value": {{(show ? 0.2 : 1).ToString(CultureInfo.InvariantCulture)}}, "ease": "{{(show ? "BackOut" : "BackIn")}}" }, { "frame": {{frames - 2}}, "value": {{(show ? 1 : 0.2).ToString(CultureInfo.InvariantCulture)}} } ] }""";
        // Moves the whole button group vertically, ending on the last frame. The −800 used by the
        // clips must match the resting height set in Buttons, or the group would jump when the
        // slide starts.
        static string Slide(float from, float to, int frames) => $$"""{ "path": "Buttons", "position": [ { "frame": 0, "value": [0, {{from.ToString(CultureInfo.InvariantCulture)}}], "ease": "BackOut" }, { "frame": {{frames - 1}}, "value": [0, {{to.ToString(CultureInfo.InvariantCulture)}}] } ] }""";
        static string Clip(int frames, params string[] layers) => $$"""{ "frameRate": 30, "length": {{frames}}, "layers": [ {{string.Join(", ", layers)}} ] }""";
        // A clip's length covers its longest layer. SHOW_BUTTONS has 24 frames: the prize has
        // popped in by frame 19 and the buttons arrive on frame 23. HIDE_BUTTONS has 18: the prize
        // is gone on frame 13 and the buttons are down on frame 17. REWARD_SHOW moves no buttons,
        // which suits the last door, where there is no choice.
        clips.Add(YaltorGameShowBonus.SHOW_WELCOME, Clip(18, Pop("Welcome", true, 18)))
            .Add(YaltorGameShowBonus.HIDE_WELCOME, Clip(12, Pop("Welcome", false, 12)))
            .Add(YaltorGameShowBonus.REWARD_SHOW, Clip(24, Pop("Reward", true, 24)))
            .Add(YaltorGameShowBonus.SHOW_BUTTONS, Clip(24, Pop("Reward", true, 20), Slide(-800f, -400f, 24)))
            .Add(YaltorGameShowBonus.BUTTONS_HIGHLIGHT, Clip(30, """{ "path": "Buttons", "scale": [ { "frame": 0, "value": 1, "ease": "SineInOut" }, { "frame": 15, "value": 1.08, "ease": "SineInOut" }, { "frame": 29, "value": 1 } ] }"""))
            .Add(YaltorGameShowBonus.HIDE_BUTTONS, Clip(18, Pop("Reward", false, 14), Slide(-400f, -800f, 18)))
            .Add(YaltorGameShowBonus.SHOW_END, Clip(24, Pop("End", true, 24)));
    }
}
