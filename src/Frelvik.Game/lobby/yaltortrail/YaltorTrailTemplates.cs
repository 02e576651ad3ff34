/*
 * Builds the jungle trail's object trees in code and registers them by name. Register mostly
 * stores closures, so a tree is made only when its template is asked for. BuildLobby adds the
 * camera and settings and leaves the map to BuildMap, which bakes the sprites, builds the markers,
 * scenery and HUD, and ties the scroll and the manager to each other before the manager joins the
 * root. A larger z lies further back, and depth counts before sorting order, so the z values here
 * decide what covers what.
 */
using System.Numerics;
using Frelvik.Game.Challenges.InMachine;
using Frelvik.Game.Challenges.Screens;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies.Trail;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.YaltorTrail;

/// <summary>
/// The jungle trail's built-in templates: "YaltorTrailLobby", the stage the "yaltortrail"
/// bundle's "stage" places (camera, lobby and settings, the chapters' parent with the marker,
/// the touch surface, the scroll, the distance and friend markers, the HUD, the debug menu and
/// the manager); under the trail's tag the node screen, the chest screen, the unlock burst and
/// the first-time screens; and the challenge bundle every "TAGtrail" stage requires after TAG's
/// own: the dial and the in-machine screens (the complete screen with the friends board).
/// </summary>
public static class YaltorTrailTemplates
{
    public const string LOBBY_TEMPLATE = "YaltorTrailLobby";
    public const string LOBBY_TAG = YaltorTrailContent.LOBBY_TAG;
    public const string CHALLENGE_BUNDLE = "yaltor_challenge_trail";
    public const string FIRST_TIME_SCREEN = "YaltorFirstTimeExperienceScreenTrail";
    public const string FIRST_TIME_MACHINE_SCREEN = "YaltorFirstTimeExperienceScreenTrailMachine";
    public const string FIRST_TIME_PICTURE = "KV_yaltor_world_map_first_challenge";
    public const string FRIEND_MARKER = "TrailFriendMarker";
    /// <summary>
    /// Local to the map: the height of the anchor point that BuildMap gives to the scroll.
    /// </summary>
    public const float ANCHOR_Y = -140f;
    /// <summary>
    /// Pushes the whole map back. Children that must come forward again use a negative z: the
    /// distance marker's -5 cancels this value exactly.
    /// </summary>
    public const float MAP_DEPTH = 5f;

    /// <summary>Where the explorer stands from the marker's point: at the stone's upper right, clear of its stars.</summary>
    public static readonly Vector3 FigureOffset = new(112f, 118f, -1f);

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The lobby is registered without a tag, while the trail's screens, markers and burst go
        // under the lobby's tag and the dial and machine screens under the challenge bundle.
        engine.Templates.Register(LOBBY_TEMPLATE, () => BuildLobby(engine));
        // The closures that call Bake first can be built without relying on an earlier BuildMap.
        // FirstTime and FriendMarker also show baked sprites but do not bake, so they count on
        // Bake having run before they appear.
        engine.Templates.Register(TrailMapChallengeScreen.SCREEN_NAME, () => { Bake(engine); return TrailMapChallengeScreen.Build(engine); }, LOBBY_TAG);
        engine.Templates.Register(TrailTreasureChestScreen.SCREEN_NAME, () => { Bake(engine); return TrailTreasureChestScreen.Build<YaltorTrailTreasureChestScreen>(); }, LOBBY_TAG);
        engine.Templates.Register(TrailNode.EXPLOSION_TEMPLATE, Explosion, LOBBY_TAG);
        engine.Templates.Register(FIRST_TIME_SCREEN, () => FirstTime(FIRST_TIME_SCREEN, "WELCOME TO THE JUNGLE TRAIL!", "Play challenges on machines, earn up to three stars on every stop and open the treasure chest at the end of each chapter.", true), LOBBY_TAG);
        engine.Templates.Register(FIRST_TIME_MACHINE_SCREEN, () => { Bake(engine); return MachineHint(); }, LOBBY_TAG);
        engine.Templates.Register(FRIEND_MARKER, FriendMarker, LOBBY_TAG);
        engine.Templates.Register(ChallengeDisplayer.PROGRESS_BAR_TEMPLATE, () =>
        {
            // The icon art is built ahead of the dial each time this template is created.
            ChallengeIconArt.Build(engine);
            return ChallengeDialArt.Build<YaltorChallengeProgressBarAnimator>(ChallengeDisplayer.PROGRESS_BAR_TEMPLATE);
        }, CHALLENGE_BUNDLE);
        ChallengeScreenTemplates.Register(engine, CHALLENGE_BUNDLE, withLeaderBoard: true);
    }

    /// <summary>The trail's pictures: its own and the machines' plates (the node screen's banner).</summary>
    public static void Bake(Engine engine)
    {
        YaltorTrailArt.Bake(engine);
        FVTrailArt.Bake(engine, YaltorTrailContent.Machines);
    }

    /// <summary>The trail lobby's stage tree.</summary>
    public static SceneObject BuildLobby(Engine engine)
    {
        var root = new SceneObject("YaltorTrailLobby");
        new SceneObject("Camera", root).Add(new Camera { NativeResolution = new Vector2(1920f, 1080f), ScaleMode = CameraScaleMode.FitInside, IsMain = true });
        // The comparison with true turns a missing configuration into false, so the lobby then
        // counts as having no stage loader.
        root.Add(new LobbyStageSettings { lobbyTag = LOBBY_TAG, hasStageLoader = GameConfig.data?.HAS_STAGE_LOADER == true });
        // The map comes before the Lobby component because that needs the GUI built here. The
        // manager is ignored: BuildMap has already put it on the root.
        var (gui, _) = BuildMap(engine, root);
        root.Add(new Lobby { lobbyGUI = gui });
        return root;
    }

    /// <summary>The map under <paramref name="root"/>: chapters' parent, marker, touch surface, scroll, distance marker, scenery holders, HUD, debug menu and the manager on the root.</summary>
    public static (FVTrailGUI Gui, TrailManager Manager) BuildMap(Engine engine, SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(root);
        Bake(engine);
        // The map stands behind the HUD (depth orders drawing before sorting order does).
        var map = new SceneObject("Map", root) { SortingOrder = 0, LocalPosition = new Vector3(0f, 0f, MAP_DEPTH) };
        var chapters = new SceneObject("ActiveChapters", map);
        // A further 5 behind the map's own depth puts this surface at 10, behind the chapters and
        // markers, so their colliders lie in front of it. Its size equals the camera's native
        // resolution, so it spans that whole view.
        var surface = new SceneObject("TouchSurface", map) { LocalPosition = new Vector3(0f, 0f, 5f) };
        surface.Add(new BoxCollider { Size = new Vector2(1920f, 1080f) });
        var touch = surface.Add(new TrailTouchRecognizer());
        var anchor = new SceneObject("AnchorPoint", map) { LocalPosition = new Vector3(0f, ANCHOR_Y, 0f) };
        // The marker is a child of the chapters' parent, so it moves along when the chapters
        // scroll. The distance marker below hangs on the map itself and stays put.
        var marker = BuildMarker(chapters);
        var distance = BuildDistanceMarker(map);
        Scenery(map);
        var gui = FVTrailGUI.Build(root, engine);
        gui.titleText?.Text = "JUNGLE TRAIL";
        var debug = new SceneObject("TrailDebugMenu", root).Add(new TrailDebugScript());
        // The menu is built with the map but starts switched off.
        debug.Object.SetActive(false);
        // The manager is created loose because the scroll needs a reference to it and it needs one
        // to the scroll. The scroll is made with the manager, the manager then gets the scroll,
        // and only after that does it join the root, with its references filled in.
        var manager = new TrailManager
        {
            ActiveChaptersObject = chapters,
            playerMarker = marker,
            playerDistanceMarker = distance,
            friendMarkerPrefab = () => FriendMarker(),
        };
        var scroll = map.Add(new ScrollComponent { activeChapters = chapters, anchorPoint = anchor, trailManager = manager, touchEnabler = touch });
        manager.scrollComponent = scroll;
        root.Add(manager);
        root.Add(new FVBalanceTierComponent());
        return (gui, manager);
    }

    private static TrailMarkerScript BuildMarker(SceneObject parent)
    {
        // The root marks the point on the trail, and only the picture is shifted by FigureOffset.
        // Code that places the marker can therefore use a node's position directly.
        var root = new SceneObject("PlayerMarker", parent) { SortingOrder = 40 };
        var look = new SceneObject("Figure", root) { SortingOrder = 40 };
        new SceneObject("Picture", look) { LocalPosition = FigureOffset, SortingOrder = 40 }.Add(new SpriteView { Sprite = YaltorTrailArt.MARKER, Size = YaltorTrailArt.MarkerSize });
        // The collider takes the same offset as the picture; without it, taps would register on
        // the stone instead of on the explorer.
        root.Add(new BoxCollider { Size = YaltorTrailArt.MarkerSize, Offset = new Vector2(FigureOffset.X, FigureOffset.Y) });
        var button = root.Add(new UiButton());
        // The marker starts hidden, and the script is added to an object that is already inactive.
        // Something else must activate it to make it appear.
        root.SetActive(false);
        return root.Add(new TrailMarkerScript { markerButton = button, look = look });
    }

    private static TrailDistanceMarkerScript BuildDistanceMarker(SceneObject parent)
    {
        // The start position is the same as the lower corner's further down.
        var root = new SceneObject("DistanceMarker", parent) { SortingOrder = 150, LocalPosition = new Vector3(820f, -380f, -5f) };
        SceneArt.Ball(root, "Badge", new Vector2(130f, 130f), SceneArt.Hex("#ffd54a"), SceneArt.Hex("#a8620c"), Vector3.Zero, 150);
        new SceneObject("Figure", root) { SortingOrder = 151, LocalPosition = new Vector3(0f, -8f, 0f) }.Add(new SpriteView { Sprite = YaltorTrailArt.MARKER, Size = YaltorTrailArt.MarkerSize * 0.7f });
        // The chevron points up and has its own object, so the script can change the arrow without
        // touching the badge or the figure.
        var arrow = new SceneObject("Arrow", root) { SortingOrder = 152 };
        SceneArt.Stroke(arrow, "Head", [new Vector2(-26f, -10f), new Vector2(0f, 16f), new Vector2(26f, -10f)], 12f, SceneArt.Hex("#ffffff"), 152);
        root.Add(new BoxCollider { Size = new Vector2(130f, 130f) });
        var button = root.Add(new UiButton());
        // The corners are children of the map, not of the marker, so they stay fixed when the
        // marker moves between them. They share x 820 and mirror each other at y 380 and -380.
        var upper = new SceneObject("UpperCorner", parent) { LocalPosition = new Vector3(820f, 380f, -5f) };
        var lower = new SceneObject("LowerCorner", parent) { LocalPosition = new Vector3(820f, -380f, -5f) };
        var marker = root.Add(new TrailDistanceMarkerScript { button = button, arrowObject = arrow, upperCorner = upper, lowerCorner = lower });
        root.SetActive(false);
        return marker;
    }

    // Three birds crossing the view and a deer at the right edge that peeks into the jungle.
    private static void Scenery(SceneObject map)
    {
        // Local depth layers the scenery: birds at -3 in front, bushes at -2.5, the deer at -2
        // behind them. The sorting orders 120, 112 and 110 follow the same sequence.
        var birds = new SceneObject("JungleBirds", map) { SortingOrder = 120, LocalPosition = new Vector3(0f, 0f, -3f) };
        var script = new YaltorTrailJunlgeBirdsScript();
        SceneObject Bird(string name)
        {
            // x -1100 is outside the 1920 wide view, whose left edge is at -960, so a waiting bird
            // cannot be seen there.
            var bird = new SceneObject(name, birds) { SortingOrder = 120, LocalPosition = new Vector3(-1100f, 300f, 0f) };
            // The picture must be the bird's first child: WingFlap squeezes child 0, while the
            // flight moves the bird object itself. Keeping them apart lets both run at once.
            new SceneObject("Look", bird) { SortingOrder = 120 }.Add(new SpriteView { Sprite = YaltorTrailArt.BIRD, Size = YaltorTrailArt.BirdSize });
            bird.Add(new WingFlap());
            return bird;
        }

        script.birdOne = Bird("BirdOne");
        script.birdTwo = Bird("BirdTwo");
        script.birdThree = Bird("BirdThree");
        // Start, bend and end of the flight's curve. The bird does not reach the middle point:
        // halfway it is at y 0.25 × 220 + 0.5 × 480 + 0.25 × 260 = 360. The points are children of
        // the same holder as the birds, because the script copies local positions from one to the
        // other.
        foreach (var at in new[] { new Vector3(-1100f, 220f, 0f), new Vector3(0f, 480f, 0f), new Vector3(1100f, 260f, 0f) })
        {
            script.positionObjects.Add(new SceneObject("PathPoint", birds) { LocalPosition = at });
        }

        // The script is added last, once it has its birds and all three points. It copies the
        // points when it starts, and with fewer than three it would fly nothing.
        birds.Add(script);
        // The deer's picture spans x 900 to 1120, across the view's right edge at 960. A peek
        // slides it 80 to the left and back again.
        var deer = new SceneObject("Deer", map) { SortingOrder = 110, LocalPosition = new Vector3(1010f, -260f, -2f) };
        new SceneObject("Look", deer) { SortingOrder = 110 }.Add(new SpriteView { Sprite = YaltorTrailArt.DEER, Size = YaltorTrailArt.DeerSize });
        for (var k = 0; k < 4; k++)
        {
            // Four bushes zigzag between x 900 and 960 and climb from y -360 to -210 in front of
            // the deer. They belong to the map, not to the deer, so they stay still while it moves
            // behind them.
            var bush = SceneArt.Ball(map, "Bush", new Vector2(220f, 170f), YaltorTrailArt.Leaf, YaltorTrailArt.DeepLeaf, new Vector3(900f + ((k % 2) * 60f), -360f + (k * 50f), -2.5f), 112);
            bush.Object.LocalEulerAngles = new Vector3(0f, 0f, k * 14f);
        }

        deer.Add(new YaltorTrailDeerPeek());
    }

    private static SceneObject Explosion()
    {
        var root = new SceneObject(TrailNode.EXPLOSION_TEMPLATE) { SortingOrder = 60 };
        var burst = root.Add(new NodeExplosion());
        var colours = new[] { SceneArt.Hex("#fff3a0"), SceneArt.Hex("#ffd54a"), SceneArt.Hex("#7dff6a") };
        for (var i = 0; i < 3; i++)
        {
            // Three rings of equal size, with strokes of 14, 11 and 8 and one colour each, so more
            // rings would need more colours. They are handed to the burst component through its
            // list.
            burst.rings.Add(SceneArt.Outline(root, "Ring" + i, ShapeKind.Ellipse, new Vector2(200f, 200f), 14f - (i * 3f), colours[i], Vector3.Zero, 60 + i));
        }

        SceneArt.Sparkles(root, "Sparks", new Vector2(180f, 120f), YaltorTrailArt.Gold, 64);
        return root;
    }

    // The machine's first-time hint: a bubble beside the challenge dial (left of the reels) that
    // leaves play free; the displayer removes it on the first tap of the dial.
    private static SceneObject MachineHint()
    {
        // This tree has no collider, unlike the full-screen welcome in FirstTime, so it takes no
        // taps away from the machine under it.
        var root = new SceneObject(FIRST_TIME_MACHINE_SCREEN) { SortingOrder = 260, LocalPosition = new Vector3(-520f, 250f, -14f) };
        SceneArt.Rounded(root, "Rim", new Vector2(430f, 170f), 30f, SceneArt.Hex("#fff1a8"), YaltorTrailArt.DeepGold, Vector3.Zero, 260);
        // The bubble is 16 smaller than the rim in both directions, which leaves a gold border of
        // 8. The figure fills its left part, and both texts are centred on x 50 to stay clear of
        // it.
        SceneArt.Rounded(root, "Bubble", new Vector2(414f, 154f), 26f, SceneArt.Hex("#1f8a3c"), SceneArt.Hex("#0d4a22"), Vector3.Zero, 261);
        // A bent line whose tip is at (-240, -160), down and to the left. It has the rim's colour
        // and order, so the two read as one outline.
        SceneArt.Stroke(root, "Pointer", [new Vector2(-150f, -76f), new Vector2(-240f, -160f), new Vector2(-90f, -76f)], 18f, SceneArt.Hex("#fff1a8"), 260);
        new SceneObject("Figure", root) { LocalPosition = new Vector3(-150f, 10f, 0f), SortingOrder = 262 }.Add(new SpriteView { Sprite = YaltorTrailArt.MARKER, Size = YaltorTrailArt.MarkerSize * 0.75f });
        var title = SceneArt.Label(root, "Title", "YOUR CHALLENGE", 30f, YaltorTrailArt.Gold, new Vector3(50f, 36f, 0f), 263);
        title.OutlineWidth = 3f;
        var body = SceneArt.Label(root, "Text", "Reach the goal for a star!", 22f, Color.White, new Vector3(50f, -24f, 0f), 263);
        body.OutlineWidth = 2f;
        return root;
    }

    private static SceneObject FirstTime(string name, string heading, string text, bool trail)
    {
        var root = new SceneObject(name) { SortingOrder = 260, LocalPosition = new Vector3(0f, 0f, -14f) };
        // The dimmer carries a collider far larger than the 1920 by 1080 view. With the root's
        // depth of -14 it lies in front of the map and catches taps beside the panel before they
        // reach the trail.
        SceneArt.Shape(root, "Dim", ShapeKind.Rectangle, new Vector2(4000f, 3000f), Color.Black.WithAlpha(0.6f), Vector3.Zero, 260).Object.Add(new BoxCollider { Size = new Vector2(4000f, 3000f) });
        var panel = SceneArt.GoldPanel(root, new Vector2(1000f, 620f), SceneArt.Hex("#155a2e"), Vector3.Zero, SceneArt.Hex("#fff1a8"), YaltorTrailArt.DeepGold, 261);
        // The picture is drawn on the spot from shapes and baked sprites under this name. The
        // stone sits on the path's second point, (-120, 10), with the explorer 80 above it and the
        // chest near the path's end, so they must move together.
        var picture = new SceneObject(FIRST_TIME_PICTURE, panel) { LocalPosition = new Vector3(0f, 120f, 0f), SortingOrder = 263 };
        SceneArt.Rounded(picture, "Sky", new Vector2(800f, 220f), 24f, SceneArt.Hex("#5ec8ff"), SceneArt.Hex("#2fa84f"), Vector3.Zero, 263);
        SceneArt.Stroke(picture, "Path", [new Vector2(-340f, -90f), new Vector2(-120f, 10f), new Vector2(120f, -40f), new Vector2(330f, 60f)], 34f, SceneArt.Hex("#d8b070"), 264);
        new SceneObject("Stone", picture) { LocalPosition = new Vector3(-120f, 10f, 0f), SortingOrder = 265 }.Add(new SpriteView { Sprite = YaltorTrailArt.NODE_UNLOCKED, Size = YaltorTrailArt.NodeSize * 0.8f });
        new SceneObject("Chest", picture) { LocalPosition = new Vector3(320f, 40f, 0f), SortingOrder = 265 }.Add(new SpriteView { Sprite = YaltorTrailArt.CHEST, Size = YaltorTrailArt.ChestSize * 0.7f });
        new SceneObject("Figure", picture) { LocalPosition = new Vector3(-120f, 90f, 0f), SortingOrder = 266 }.Add(new SpriteView { Sprite = YaltorTrailArt.MARKER, Size = YaltorTrailArt.MarkerSize * 0.8f });
        var title = SceneArt.Label(panel, "Title", heading, 44f, YaltorTrailArt.Gold, new Vector3(0f, -40f, 0f), 266);
        title.OutlineWidth = 4f;
        var body = SceneArt.Label(panel, "Text", text, 28f, Color.White, new Vector3(0f, -110f, 0f), 266);
        // The box keeps wrapped text inside the 1000 wide panel. It reaches from y -65 to -155,
        // which leaves 25 free above the button's top at -180.
        body.Box = new Vector2(860f, 90f);
        body.WordWrap = true;
        var play = SceneArt.PillButton(panel, "PlayButton", trail ? "PLAY" : "GOT IT", new Vector2(340f, 100f), new Vector3(0f, -230f, 0f), SceneArt.Hex("#5fe03a"), SceneArt.Hex("#1d7a00"), SceneArt.Hex("#fff1a8"), YaltorTrailArt.DeepGold, 268);
        if (trail)
        {
            // The button is handed to the screen component and gets no click handler here.
            root.Add(new TrailFirstTimeExperienceScreen { playButton = play });
        }
        else
        {
            // Through the pressed button (on the panel, under the root): a closure over the template's
            // root would destroy the template, not the copy on the screen.
            play.Clicked += button => button.Object.Parent?.Parent?.Destroy();
        }

        return root;
    }

    /// <summary>
    /// Builds a new marker on each call. It serves both as the registered template and as the
    /// manager's friendMarkerPrefab.
    /// </summary>
    private static SceneObject FriendMarker()
    {
        var root = new SceneObject(FRIEND_MARKER) { SortingOrder = 45 };
        new SceneObject("Picture", root) { SortingOrder = 45 }.Add(new SpriteView { Sprite = YaltorTrailArt.FRIEND, Size = YaltorTrailArt.FriendSize });
        // The name starts empty and fully transparent. The script receives the label, so showing a
        // name takes both a text and a visible colour.
        var name = SceneArt.Label(root, "Name", string.Empty, 22f, Color.White.WithAlpha(0f), new Vector3(0f, 52f, 0f), 46);
        name.OutlineWidth = 2f;
        var holder = new SceneObject("Button", root);
        holder.Add(new BoxCollider { Size = YaltorTrailArt.FriendSize });
        var button = holder.Add(new UiButton());
        // Add returns the script, and its Object leads back to the root that the caller expects.
        // The picture is looked up by the name given above, so renaming that child would leave the
        // script without its picture.
        return root.Add(new TrailFriendMarkerScript { nameText = name, picture = root.FindChild("Picture")?.Get<SpriteView>(), button = button }).Object;
    }
}
