/*
 * Draws the friends leaderboard and its rows from coloured shapes, text and pictures baked into
 * the engine's atlas. Register files the row factory under ROW_TEMPLATE; Build fetches the
 * template by that name, so Register has to run before Build. Both the factory and Build call Bake
 * first, because the sprite views they create refer to atlas pictures by name. Build then wires
 * the parts into a TrailLeaderBoardGUI and hands that to the returned TrailLeaderBoard, which
 * stays without a challenge until its setupLeaderBoard is called. The private methods below Bake
 * mostly draw the picture sources, centred on the origin.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Text;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Challenges.Trail;

/// <summary>
/// The leaderboard's built-in look, drawn in code: the panel with its list, loader, no-connection
/// sign and Facebook buttons, and the row template "YaltorTrailLeaderBoardPlayer" (the row's mark
/// is its bar: gold for the player, blue for a Facebook friend, purple for anyone else). The
/// pictures are baked once into the atlas. Loop thread only.
/// </summary>
public static class TrailLeaderBoardArt
{
    /// <summary>
    /// Serves both as the key in the engine's templates and as the name of the row's root object.
    /// </summary>
    public const string ROW_TEMPLATE = "YaltorTrailLeaderBoardPlayer";
    public const string GROUP = "TrailLeaderBoard";
    /// <summary>
    /// The names from here to INVITE are atlas keys. Bake skips a name the atlas already holds, so
    /// a key shared with another picture would show that picture instead.
    /// </summary>
    public const string AVATAR = "leaderboard_avatar";
    public const string ME_AVATAR = "leaderboard_avatar_me";
    public const string NO_CONNECTION = "leaderboard_no_connection";
    public const string INVITE = "leaderboard_invite";
    /// <summary>
    /// The panel, its shadow and the header's height follow this size, but the list and buttons in
    /// Build stand at fixed offsets. With 760 the panel spans y −380 to 380, the list −155 to 295
    /// and the buttons −306 to −210; a change of height needs those offsets checked too.
    /// </summary>
    public static readonly Vector2 PanelSize = new(640f, 760f);
    /// <summary>
    /// Shared by the well, the scroll viewport and the collider, so that the visible list and the
    /// area that takes a drag stay the same.
    /// </summary>
    public static readonly Vector2 ListSize = new(600f, 450f);
    /// <summary>
    /// The baked size of the bars as well as their size in a row. Keep it in whole numbers, since
    /// Bake casts sizes to int for the pixel count, and below the row step of 150 set in Build; 132
    /// leaves a gap of 18.
    /// </summary>
    public static readonly Vector2 RowSize = new(580f, 132f);
    public static readonly Vector2 ButtonSize = new(420f, 96f);

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color DeepGold = SceneArt.Hex("#a8620c");

    /// <summary>Registers the row template (its pictures baked when it is first built).</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The factory holds on to the engine and bakes before it calls Row, because Row names the
        // bar and avatar pictures.
        engine.Templates.Register(ROW_TEMPLATE, () =>
        {
            Bake(engine);
            return Row();
        });
    }

    /// <summary>The board under <paramref name="parent"/> at <paramref name="at"/>, its row template taken from <paramref name="engine"/>.</summary>
    public static TrailLeaderBoard Build(Engine engine, SceneObject parent, Vector3 at, int order)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Bake(engine);
        var root = new SceneObject("TrailLeaderBoard", parent) { LocalPosition = at, SortingOrder = order };
        // The shadow is 20 larger than the panel on both axes and 10 lower, so it shows 10 at the
        // sides, 20 at the bottom and nothing at the top.
        SceneArt.Feathered(root, "Shadow", ShapeKind.RoundedRectangle, PanelSize + new Vector2(20f, 20f), Color.Black.WithAlpha(0.4f), new Vector3(0f, -10f, 0.5f), order, 18f);
        SceneArt.Rimmed(root, PanelSize, 34f, SceneArt.Hex("#fff1a8"), DeepGold, PanelSize - new Vector2(18f, 18f), 28f, SceneArt.Hex("#3f1a6e"), SceneArt.Hex("#160530"), order + 1);
        // Centred 4 below the panel's top edge (y 376), so the 70 high pill straddles that edge.
        var header = SceneArt.Pill(root, "Header", "FRIENDS", new Vector2(320f, 70f), new Vector3(0f, PanelSize.Y / 2f - 4f, -0.5f), SceneArt.Hex("#43c6ff"), SceneArt.Hex("#135fb8"), SceneArt.Hex("#fff1a8"), DeepGold, order + 6);
        header.SetActive(true);

        var listAt = new Vector3(0f, 70f, -0.2f);
        SceneArt.Rounded(root, "ListWell", ListSize + new Vector2(12f, 12f), 22f, SceneArt.Hex("#12031f"), SceneArt.Hex("#24093f"), listAt, order + 2);
        var holder = new SceneObject("List", root) { LocalPosition = listAt, SortingOrder = order + 3 };
        // The origin lies 75 below the viewport's top, half of the Y_OFFSET of 150 given to the
        // GUI. A 132 high row centred there keeps 9 clear of the top edge.
        var content = new SceneObject("ListContent", holder) { LocalPosition = new Vector3(0f, (ListSize.Y / 2f) - 75f, 0f), SortingOrder = order + 3 };
        // The content starts with a height of 0 because the list has no rows yet; the width is
        // already that of the viewport.
        var area = holder.Add(new UiScrollArea { Content = content, ViewportSize = ListSize, ContentSize = ListSize with { Y = 0f }, Horizontal = false, Vertical = true, Bounds = ScrollBounds.Clamped });
        holder.Add(new BoxCollider { Size = ListSize });

        var loader = new SceneObject("Loader", root) { LocalPosition = listAt + new Vector3(0f, 0f, -1f), SortingOrder = order + 8 };
        var dots = new SceneObject("Dots", loader) { SortingOrder = order + 8 };
        for (var i = 0; i < 8; i++)
        {
            // Eight dots at steps of 45 degrees on a circle of radius 46. They grow and brighten
            // with the index, from about 12 wide at alpha 0.3 to about 21 wide at alpha 0.93,
            // which gives the ring a head and a fading tail as it turns.
            var angle = i * MathF.PI / 4f;
            SceneArt.Ball(dots, "Dot" + i, new Vector2(22f, 22f) * (0.55f + (0.06f * i)), Color.White.WithAlpha(0.3f + (0.09f * i)), SceneArt.Hex("#8ce6ff"), new Vector3(MathF.Cos(angle) * 46f, MathF.Sin(angle) * 46f, 0f), order + 8);
        }

        dots.Add(new BusyIndicator());
        SceneArt.Label(loader, "Caption", "LOADING", 26f, SceneArt.Hex("#cfe9ff"), new Vector3(0f, -92f, 0f), order + 8);

        // The sign, the loader and the message share the list's place and sort above it, so the
        // GUI receives them as separate objects to show or hide one by one.
        var sign = new SceneObject("NoInternetConnection", root) { LocalPosition = listAt + new Vector3(0f, 10f, -1f), SortingOrder = order + 8 };
        sign.Add(new SpriteView { Sprite = NO_CONNECTION, Size = new Vector2(200f, 170f) });
        SceneArt.Label(sign, "Caption", "NO CONNECTION", 30f, SceneArt.Hex("#ffb3b3"), new Vector3(0f, -118f, 0f), order + 9).OutlineWidth = 3f;

        // The message's label sits on its own object (the one shown and hidden), a trophy above it.
        var messageText = SceneArt.Label(root, "LeaderBoardText", TrailLeaderBoard.NO_SCORES, 46f, Gold, listAt + new Vector3(0f, -50f, -1f), order + 9);
        messageText.OutlineWidth = 4f;
        messageText.OutlineColor = SceneArt.Hex("#2a0b45");
        var message = messageText.Object;
        // Hung under the label's object so that hiding the message hides the cup with it.
        Trophy(message, new Vector3(0f, 110f, 0f), order + 8);

        var buttonsAt = new Vector3(0f, -258f, -0.5f);
        // Connect and invite occupy the same spot with the same order, and both leave here active.
        // setupLeaderBoard passes the login state to the GUI's setFBButtonsState; until then they
        // overlap.
        var connect = Button(root, "ConnectButton", TrailLeaderBoardGUI.FB_CONNECT_REWARD, buttonsAt, order + 6);
        // The coins' label is the object shown and hidden; its plate and coin hang under it.
        var amount = SceneArt.Label(connect.Object, "CoinsAmount", "0", 32f, Gold, new Vector3(18f, -80f, -1f), order + 11);
        amount.OutlineWidth = 3f;
        amount.OutlineColor = SceneArt.Hex("#3a1600");
        var coins = amount.Object;
        // The offset of −18 cancels the label's 18, which centres the plate on the button while
        // the number sits right of the middle, leaving room for the coin. At 80 below the button's
        // centre the plate ends at y −363, just inside the panel's edge at −380.
        SceneArt.Rounded(coins, "Plate", new Vector2(230f, 50f), 25f, SceneArt.Hex("#2a0b45"), SceneArt.Hex("#12031f"), new Vector3(-18f, 0f, 0.3f), order + 9);
        var coin = new SceneObject("Coin", coins) { LocalPosition = new Vector3(-100f, 0f, 0.1f), SortingOrder = order + 10 };
        SceneArt.Coin(coin, 44f, 34f, 14f, SceneArt.Hex("#fff1a8"), DeepGold, order + 10);
        var invite = Button(root, "InviteButton", INVITE, buttonsAt, order + 6);

        // The GUI is added first because the board takes it as a property and reaches the list,
        // signs and buttons through it.
        var gui = root.Add(new TrailLeaderBoardGUI
        {
            UIScrollableArea = area,
            noInternetConnection = sign,
            inviteButton = invite,
            connectButton = connect,
            yaltorTrailLeaderBoardPlayerPrefab = engine.Templates.Get(ROW_TEMPLATE),
            loader = loader,
            coinsAmountObject = coins,
            leaderBoardTextObject = message,
            Y_OFFSET = 150f,
        });
        return root.Add(new TrailLeaderBoard { leaderBoardGUI = gui });
    }

    /// <summary>The row template: its bar (the mark), place badge, picture, name, score and three stars.</summary>
    public static SceneObject Row()
    {
        const int order = 0;
        var root = new SceneObject(ROW_TEMPLATE);
        // Starts with the bar for anyone else; the row component gets this view as m_indication,
        // so the bar can be swapped for the gold or blue picture, which are baked at the same
        // size.
        var bar = new SceneObject("Indication", root) { SortingOrder = order + 1 }.Add(new SpriteView { Sprite = TrailLeaderBoardPlayer.USER_INDICATION, Size = RowSize });
        var badge = new SceneObject("PlaceBadge", root) { LocalPosition = new Vector3(-236f, 0f, -0.1f), SortingOrder = order + 2 };
        SceneArt.Ball(badge, "Medal", new Vector2(70f, 70f), SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, order + 2);
        var place = SceneArt.Label(badge, "Place", "1", 34f, SceneArt.Hex("#4a1a00"), new Vector3(0f, 0f, -0.1f), order + 3);
        var picture = new SceneObject("Picture", root) { LocalPosition = new Vector3(-140f, 0f, -0.1f), SortingOrder = order + 3 }.Add(new SpriteView { Sprite = AVATAR, Size = new Vector2(100f, 100f) });
        var name = SceneArt.Label(root, "Name", string.Empty, 32f, Color.White, new Vector3(40f, 24f, -0.1f), order + 4);
        name.OutlineWidth = 3f;
        name.OutlineColor = SceneArt.Hex("#14062b");
        // A name comes from the server's reply and can have any length. It is held to one line in
        // a 260 by 44 box, spanning x −90 to 170 between the picture and the stars, and shrinks by
        // AutoSize instead of wrapping. With RichText off, markup in a name appears as plain
        // characters.
        name.Box = new Vector2(260f, 44f);
        name.AutoSize = true;
        name.WordWrap = false;
        name.RichText = false;
        var score = SceneArt.Label(root, "Score", "0", 36f, Gold, new Vector3(40f, -26f, -0.1f), order + 4);
        score.OutlineWidth = 3f;
        score.OutlineColor = SceneArt.Hex("#3a1600");
        var stars = new SceneObject?[3];
        for (var i = 0; i < 3; i++)
        {
            // Star centres fall at x 154, 200 and 246, the middle one 10 higher than its
            // neighbours.
            var at = new Vector3(200f + ((i - 1) * 46f), i == 1 ? 8f : -2f, -0.1f);
            // The dark slot hangs under the row and not under the star, so it remains visible when
            // its star is hidden. Only the star objects go into m_Stars.
            SceneArt.Glyph(root, "StarSlot" + i, "★", 46f, SceneArt.Hex("#1e0634").WithAlpha(0.75f), at, order + 4);
            var star = new SceneObject("Star" + i, root) { LocalPosition = at + new Vector3(0f, 0f, -0.05f), SortingOrder = order + 5 };
            SceneArt.Glyph(star, "Rim", "★", 46f, DeepGold, Vector3.Zero, order + 5);
            var face = SceneArt.Glyph(star, "Face", "★", 40f, Color.White, new Vector3(0f, 1f, -0.02f), order + 6);
            face.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffe77a"), Gold, SceneArt.Hex("#f09a1e"));
            stars[i] = star;
        }

        // The component receives the labels' objects, not the labels, so the text must stay on
        // those objects. m_meAvater is an atlas name, while the picture view itself starts on the
        // general avatar.
        root.Add(new TrailLeaderBoardPlayer
        {
            scoreObject = score.Object,
            placeObject = place.Object,
            nameObject = name.Object,
            m_Stars = stars,
            m_indication = bar,
            m_profilePicture = picture,
            m_meAvater = ME_AVATAR,
        });
        return root;
    }

    /// <summary>Bakes the bars, buttons, avatars and the no-connection sign once.</summary>
    public static void Bake(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Pairs an atlas name with its drawing and its size. The sizes have to match those of the
        // sprite views that show the pictures, or these would be stretched.
        var jobs = new List<(string Name, Action<SceneObject> Draw, Vector2 Size)>
        {
            (TrailLeaderBoardPlayer.ME_INDICATION, t => Bar(t, SceneArt.Hex("#ffe27a"), SceneArt.Hex("#c77c0e"), SceneArt.Hex("#7a3d00")), RowSize),
            (TrailLeaderBoardPlayer.FB_FRIEND_INDICATION, t => Bar(t, SceneArt.Hex("#6fc3ff"), SceneArt.Hex("#1746a8"), SceneArt.Hex("#0a2a6e")), RowSize),
            (TrailLeaderBoardPlayer.USER_INDICATION, t => Bar(t, SceneArt.Hex("#a36bff"), SceneArt.Hex("#4a1a9a"), SceneArt.Hex("#250a52")), RowSize),
            (TrailLeaderBoardGUI.FB_CONNECT, t => ConnectFace(t, "CONNECT"), ButtonSize),
            (TrailLeaderBoardGUI.FB_CONNECT_REWARD, t => ConnectFace(t, "CONNECT & WIN"), ButtonSize),
            (INVITE, InviteFace, ButtonSize),
            (AVATAR, t => Avatar(t, SceneArt.Hex("#e6dcff"), SceneArt.Hex("#6b4aa8")), new Vector2(100f, 100f)),
            (ME_AVATAR, t => Avatar(t, SceneArt.Hex("#fff1a8"), DeepGold), new Vector2(100f, 100f)),
            (NO_CONNECTION, NoConnection, new Vector2(200f, 170f)),
        };
        // Only pictures missing from the atlas are drawn, so repeated calls from Build and the row
        // factory cost little, and a partly filled atlas is completed.
        jobs.RemoveAll(j => engine.Atlas.Contains(j.Name));
        if (jobs.Count == 0)
        {
            return;
        }

        // The button captions are drawn into the pictures, so their glyphs must be in the font
        // before the drawing starts. A caption with a digit or small letter needs this set
        // extended.
        FontLibrary.Shared.AddGlyphs("ABCDEFGHIJKLMNOPQRSTUVWXYZ&");
        var holder = new SceneObject("LeaderBoardBakes");
        holder.Add<BakeSources>();
        foreach (var (name, draw, size) in jobs)
        {
            var tree = new SceneObject(name, holder);
            draw(tree);
            // Switched off once drawn, so the source shapes do not show up in the running scene.
            tree.SetActive(false);
            // The rectangle is centred on the origin at one pixel per unit: a bar covers x −290 to
            // 290 and y −66 to 66. Whatever a drawing puts outside its rectangle is cut off.
            engine.Atlas.Bake(name, GROUP, tree, new RectangleF(-size.X / 2f, -size.Y / 2f, size.X, size.Y), (int)size.X, (int)size.Y);
        }
    }

    // A gold cup on a stand.
    private static void Trophy(SceneObject parent, Vector3 at, int order)
    {
        var cup = new SceneObject("Trophy", parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Glow(cup, new Vector2(190f, 190f), Gold.WithAlpha(0.35f), Vector3.Zero, order);
        // Angles are in degrees, anticlockwise from the right: 90 to 270 bows to the left, and −90
        // to 90 below bows to the right. The bowl has a higher order and covers the handles' inner
        // ends.
        SceneArt.Stroke(cup, "LeftHandle", SceneArt.Arc(new Vector2(-38f, 18f), new Vector2(22f, 24f), 90f, 270f), 9f, DeepGold, order + 1);
        SceneArt.Stroke(cup, "RightHandle", SceneArt.Arc(new Vector2(38f, 18f), new Vector2(22f, 24f), -90f, 90f), 9f, DeepGold, order + 1);
        SceneArt.Rounded(cup, "Bowl", new Vector2(84f, 76f), 30f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#d98c12"), new Vector3(0f, 14f, 0f), order + 2);
        SceneArt.Rounded(cup, "Stem", new Vector2(18f, 30f), 4f, Gold, DeepGold, new Vector3(0f, -34f, 0f), order + 2);
        SceneArt.Rounded(cup, "Base", new Vector2(70f, 18f), 6f, Gold, DeepGold, new Vector3(0f, -54f, 0f), order + 2);
        SceneArt.Shine(cup, new Vector2(30f, 10f), new Vector3(-16f, 34f, 0f), order + 3, 0.6f);
    }

    private static UiButton Button(SceneObject parent, string name, string sprite, Vector3 at, int order)
    {
        var holder = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        holder.Add(new SpriteView { Sprite = sprite, Size = ButtonSize });
        // As large as the picture, so a press anywhere on the visible button counts.
        holder.Add(new BoxCollider { Size = ButtonSize });
        return holder.Add(new UiButton());
    }

    private static void Bar(SceneObject tree, Color light, Color dark, Color edge)
    {
        SceneArt.Rounded(tree, "Edge", RowSize, 30f, SceneArt.Lighter(light, 0.5f), edge, Vector3.Zero, 1);
        SceneArt.Rounded(tree, "Face", RowSize - new Vector2(10f, 10f), 26f, light, dark, Vector3.Zero, 2);
        SceneArt.Shape(tree, "Gloss", ShapeKind.RoundedRectangle, new Vector2(RowSize.X - 40f, 36f), Color.White.WithAlpha(0.22f), new Vector3(0f, 36f, 0f), 3).CornerRadius = 16f;
        // A darker field behind the name and score, from x −106 to 194, to keep light text
        // readable on the gold, blue and purple bars. It is baked in, so moving the labels in Row
        // means moving it here too.
        SceneArt.Rounded(tree, "Well", new Vector2(300f, 96f), 18f, SceneArt.Darker(dark, 0.55f).WithAlpha(0.7f), SceneArt.Darker(dark, 0.35f).WithAlpha(0.7f), new Vector3(44f, 0f, 0f), 3);
    }

    // Two friends' silhouettes on the button's left, its words on the right.
    private static void ConnectFace(SceneObject tree, string words)
    {
        Pill(tree, SceneArt.Hex("#5b8dff"), SceneArt.Hex("#1c3fa8"));
        Friends(tree, new Vector3(-168f, 0f, 0f));
        // Longer captions take the smaller type to fit beside the friends: "CONNECT" has 7
        // characters and gets 42, "CONNECT & WIN" has 13 and gets 30.
        var label = SceneArt.Label(tree, "Words", words, words.Length > 8 ? 30f : 42f, Color.White, new Vector3(34f, 0f, 0f), 8);
        label.OutlineWidth = 4f;
        label.OutlineColor = SceneArt.Hex("#0c1f5c");
    }

    private static void InviteFace(SceneObject tree)
    {
        Pill(tree, SceneArt.Hex("#5fe03a"), SceneArt.Hex("#1d7a00"));
        Friends(tree, new Vector3(-168f, 0f, 0f));
        // The plus badge overlaps the front friend's lower right; orders 9 and 10 keep it above
        // the figures, which use 5.
        SceneArt.Ball(tree, "Plus", new Vector2(34f, 34f), SceneArt.Hex("#fff1a8"), DeepGold, new Vector3(-130f, -22f, 0f), 9);
        SceneArt.Shape(tree, "PlusH", ShapeKind.Rectangle, new Vector2(18f, 5f), SceneArt.Hex("#5a2a00"), new Vector3(-130f, -22f, 0f), 10);
        SceneArt.Shape(tree, "PlusV", ShapeKind.Rectangle, new Vector2(5f, 18f), SceneArt.Hex("#5a2a00"), new Vector3(-130f, -22f, 0f), 10);
        var label = SceneArt.Label(tree, "Words", "INVITE", 46f, Color.White, new Vector3(40f, 0f, 0f), 8);
        label.OutlineWidth = 4f;
        label.OutlineColor = SceneArt.Hex("#0a4d00");
    }

    private static void Pill(SceneObject tree, Color light, Color dark)
    {
        // The rim is 416 by 92 and the face 404 by 80, leaving a band of 6. The corner radii 44
        // and 38 differ by the same 6, which keeps the band even around the corners.
        SceneArt.Rounded(tree, "Rim", ButtonSize - new Vector2(4f, 4f), 44f, SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 1);
        SceneArt.Rounded(tree, "Face", ButtonSize - new Vector2(16f, 16f), 38f, light, dark, Vector3.Zero, 2);
        SceneArt.Shape(tree, "Gloss", ShapeKind.RoundedRectangle, new Vector2(ButtonSize.X - 60f, 26f), Color.White.WithAlpha(0.3f), new Vector3(0f, 22f, 0f), 3).CornerRadius = 13f;
    }

    private static void Friends(SceneObject tree, Vector3 at)
    {
        // The smaller friend, set to the right, comes first and the full-size one second. Their
        // shapes share order 5, so the sequence here is what places one behind the other.
        foreach (var (dx, scale, tone) in new[] { (22f, 0.8f, 0.25f), (-8f, 1f, 0f) })
        {
            var colour = SceneArt.Darker(Color.White, tone);
            SceneArt.Shape(tree, "Head", ShapeKind.Ellipse, new Vector2(30f, 30f) * scale, colour, at + new Vector3(dx, 14f * scale, 0f), 5);
            SceneArt.Shape(tree, "Body", ShapeKind.RoundedRectangle, new Vector2(50f, 30f) * scale, colour, at + new Vector3(dx, -16f * scale, 0f), 5).CornerRadius = 14f * scale;
        }
    }

    private static void Avatar(SceneObject tree, Color rim, Color dark)
    {
        // The rim is 98 wide in a picture of 100, which keeps its edge from being cut, and the
        // face of 84 leaves a ring of 7.
        SceneArt.Ball(tree, "Rim", new Vector2(98f, 98f), rim, dark, Vector3.Zero, 1);
        SceneArt.Ball(tree, "Face", new Vector2(84f, 84f), SceneArt.Hex("#8fb8ff"), SceneArt.Hex("#2f4f9e"), Vector3.Zero, 2);
        SceneArt.Shape(tree, "Head", ShapeKind.Ellipse, new Vector2(34f, 36f), SceneArt.Hex("#f3f6ff"), new Vector3(0f, 12f, 0f), 3);
        SceneArt.Shape(tree, "Shoulders", ShapeKind.Ellipse, new Vector2(62f, 36f), SceneArt.Hex("#f3f6ff"), new Vector3(0f, -26f, 0f), 3);
        SceneArt.Shine(tree, new Vector2(40f, 12f), new Vector3(-12f, 28f, 0f), 4, 0.45f);
    }

    // A cloud with a broken signal: three arcs, the outer two greyed, and a red cross.
    private static void NoConnection(SceneObject tree)
    {
        SceneArt.Glow(tree, new Vector2(150f, 130f), SceneArt.Hex("#ff6b6b").WithAlpha(0.35f), new Vector3(0f, -14f, 0f), 1);
        for (var i = 0; i < 3; i++)
        {
            // Radii of 30, 56 and 82 around (0, −40), each arc running from 40 to 140 degrees so
            // that it opens upwards. The outermost reaches y 48 with its stroke, inside the
            // picture's half height of 85.
            var radius = 30f + (i * 26f);
            SceneArt.Stroke(tree, "Arc" + i, SceneArt.Arc(new Vector2(0f, -40f), new Vector2(radius, radius), 40f, 140f), 12f, i == 0 ? Color.White : SceneArt.Hex("#8a7fa8"), 2);
        }

        SceneArt.Ball(tree, "Dot", new Vector2(22f, 22f), Color.White, SceneArt.Hex("#b9b3d6"), new Vector3(0f, -42f, 0f), 3);
        SceneArt.Ball(tree, "Cross", new Vector2(56f, 56f), SceneArt.Hex("#ff6b6b"), SceneArt.Hex("#a00012"), new Vector3(56f, -40f, 0f), 4);
        // Two equal bars on the red ball's centre, turned 45 degrees either way, make the cross;
        // order 5 puts them above the ball.
        var bar1 = SceneArt.Shape(tree, "Bar1", ShapeKind.RoundedRectangle, new Vector2(34f, 9f), Color.White, new Vector3(56f, -40f, 0f), 5);
        bar1.Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        var bar2 = SceneArt.Shape(tree, "Bar2", ShapeKind.RoundedRectangle, new Vector2(34f, 9f), Color.White, new Vector3(56f, -40f, 0f), 5);
        bar2.Object.LocalEulerAngles = new Vector3(0f, 0f, -45f);
    }
}
