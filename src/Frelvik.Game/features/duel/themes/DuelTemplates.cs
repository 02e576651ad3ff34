/*
 * Builds the duel's whole display in code and registers it with the engine as a template. Register
 * gives the duel's sounds their names and hands over a factory; the factory calls Display, which
 * makes one root and one displayer and passes both through the section builders. Each builder
 * hangs its objects under the root and stores in the displayer the references it will later drive,
 * such as fills, labels, buttons and screens. Badge, Fill and Stage are the shared pieces from
 * which the column and the full-screen panels are made. Nothing here runs the match: the screens,
 * count signs and dots are left inactive for the displayer to switch on.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Duel.Themes;

/// <summary>
/// The duel arena's look: left of the reels a tug-of-war column (the rival's picture on top, its red
/// share from above, the player's blue share from below with a glowing marker where they meet, the
/// player's picture at the foot, each picture in a frame that lights for the leader), right of the
/// reels the match clock; over everything the setting-up screen, the count of three, the forfeit
/// question and the win and lose screens.
/// </summary>
public static partial class DuelTemplates
{
    public const string TAG = "fv_pvp";

    /// <summary>
    /// These four names are used twice, as alias names in Register and as lookup names in Display,
    /// so both sides must keep using the same constants.
    /// </summary>
    public const string WIN_SCREEN_SOUND = "pvp_win_screen";
    public const string FIRE_CHANGE_SOUND = "pvp_lead_change";
    public const string COUNT_SOUND = "pvp_count";
    public const string GO_SOUND = "pvp_go";

    /// <summary>The column's centre and the bar's height.</summary>
    public static readonly Vector3 ColumnAt = new(-770f, 70f, -5f);

    /// <summary>
    /// The column is laid out from this height: half of it, 150, gives the ends of the marker's
    /// travel, and the badges sit 110 above and 90 below those ends.
    /// </summary>
    public const float BAR_HEIGHT = 300f;

    /// <summary>
    /// The frame, track, fills and marker take their widths from this value, so the column can be
    /// widened here without touching each shape.
    /// </summary>
    private const float BarWidth = 64f;
    private const float Portrait = 128f;
    /// <summary>
    /// Base of the sorting orders of the column and clock, whose parts run from 400 to 413. The
    /// full screens start from 900, which puts their dim above those parts.
    /// </summary>
    private const int Order = 400;
    private const int ScreenOrder = 900;

    /// <summary>
    /// Pairs each duel sound name with the built-in clip it plays; to give a sound another clip,
    /// change the right side only, since Display looks it up by the left.
    /// </summary>
    private static readonly (string Name, string Clip)[] Sounds =
    [
        (WIN_SCREEN_SOUND, SoundKeys.WinBig),
        (FIRE_CHANGE_SOUND, SoundKeys.ChimeSmall),
        (COUNT_SOUND, SoundKeys.ButtonTap),
        (GO_SOUND, SoundKeys.ChimeBig),
    ];

    private static readonly Color Player = SceneArt.Hex("#3da5ff");
    private static readonly Color PlayerDeep = SceneArt.Hex("#0d3b8c");
    private static readonly Color Rival = SceneArt.Hex("#ff4d5a");
    private static readonly Color RivalDeep = SceneArt.Hex("#7a0d1a");
    private static readonly Color Steel = SceneArt.Hex("#d8dee9");
    private static readonly Color SteelDeep = SceneArt.Hex("#4c566a");
    private static readonly Color Night = SceneArt.Hex("#0a1222");
    private static readonly Color Flame = SceneArt.Hex("#ffb340");

    /// <summary>Registers the arena's display under <see cref="TAG"/>; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The library returned here is also captured by the template factory below, so each
        // display built later resolves its sounds from the one the aliases were added to.
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);
        foreach (var (name, clip) in Sounds)
        {
            BuiltInSounds.Alias(library, name, clip);
        }

        // The factory builds a new tree on each call, so two displays never share scene objects or
        // a displayer.
        engine.Templates.Register(PVPSideExperienceDisplayer.TEMPLATE, () => Display(library), TAG);
    }

    /// <summary>The whole duel display with every scene reference set.</summary>
    public static SceneObject Display(SoundLibrary? library = null)
    {
        var root = new SceneObject(PVPSideExperienceDisplayer.TEMPLATE) { SortingOrder = Order };
        // The sounds come through Clip, which gives null when no library was passed or a name is
        // missing, so a display can also be built without audio.
        var display = new PVPSideExperienceDisplayer
        {
            winScreenSound = Clip(library, WIN_SCREEN_SOUND),
            fireChangeSound = Clip(library, FIRE_CHANGE_SOUND),
            countSound = Clip(library, COUNT_SOUND),
            goSound = Clip(library, GO_SOUND),
            bigWinThreshold = 40,
        };
        // The builders fill different fields of the displayer and don't read each other's, but all
        // of them must run before the displayer is added to the root below.
        Column(root, display);
        Clock(root, display);
        Countdown(root, display);
        SettingUp(root, display);
        Forfeit(root, display);
        // Result runs once per outcome and sets that outcome's own picture, coins and button
        // fields itself; only the screen comes back as the return value.
        display.winScreen = Result(root, display, true);
        display.loseScreen = Result(root, display, false);

        // The cover the display moves over the HUD's back button.
        var blocker = new SceneObject("BackButtonBlocker", root);
        blocker.Add(new BoxCollider { Size = new Vector2(120f, 120f) });
        display.backButtonBlocker = blocker.Add(new UiButton());
        // Added last, so the component joins the root with its scene references already set.
        root.Add(display);
        return root;
    }

    /// <summary>
    /// Positions in here are relative to the bar's centre, with y upwards: the rival's side is
    /// positive and the player's side negative.
    /// </summary>
    private static void Column(SceneObject root, PVPSideExperienceDisplayer display)
    {
        var column = new SceneObject("DuelColumn", root) { LocalPosition = ColumnAt, SortingOrder = Order };
        var half = BAR_HEIGHT / 2f;
        // The backdrop is 760 high, so it reaches 380 each way. The rival's badge is centred at
        // 260 and its leader frame has a radius of 99, which ends at 359 and stays inside; the
        // player's ends at -339.
        SceneArt.Feathered(column, "Glow", ShapeKind.RoundedRectangle, new Vector2(BarWidth + 120f, BAR_HEIGHT + 460f), Night.WithAlpha(0.55f), Vector3.Zero, Order, 40f).CornerRadius = 60f;
        // The frame is 22 larger than the track in both directions, which leaves a rim of 11 all
        // round. A corner radius of half the width turns the ends into half circles.
        SceneArt.Rounded(column, "Frame", new Vector2(BarWidth + 22f, BAR_HEIGHT + 22f), (BarWidth + 22f) / 2f, Steel, SteelDeep, Vector3.Zero, Order + 1);
        SceneArt.Rounded(column, "Track", new Vector2(BarWidth, BAR_HEIGHT), BarWidth / 2f, Night, SceneArt.Darker(Night, 0.5f), Vector3.Zero, Order + 2);

        // Both fills lie at the same order over the same track and grow towards each other, so
        // they share the bar without overlap only while their values add up to one or less.
        display.playerBarProgress = Fill(column, "PlayerBar", Player, PlayerDeep, 0f, Order + 3);
        display.botBarProgress = Fill(column, "BotBar", Rival, RivalDeep, 180f, Order + 3);
        // An even start: half and half meet at the column's centre, which is also where the marker
        // stands, since it is created without a position of its own.
        display.playerBarProgress.Value = 0.5f;
        display.botBarProgress.Value = 0.5f;

        // Two empty objects at the bar's ends, y 150 and -150, give the displayer the range for
        // the marker, so it needs no knowledge of the bar's height.
        display.particleTopAnchor = new SceneObject("MarkerTop", column) { LocalPosition = new Vector3(0f, half, 0f) };
        display.particleBottomAnchor = new SceneObject("MarkerBottom", column) { LocalPosition = new Vector3(0f, -half, 0f) };
        var marker = new SceneObject("Marker", column) { SortingOrder = Order + 6 };
        SceneArt.Feathered(marker, "Glow", ShapeKind.Ellipse, new Vector2(BarWidth + 90f, 56f), Flame.WithAlpha(0.7f), Vector3.Zero, Order + 6, 20f);
        SceneArt.Shape(marker, "Line", ShapeKind.RoundedRectangle, new Vector2(BarWidth + 26f, 10f), Color.White, Vector3.Zero, Order + 7).CornerRadius = 5f;
        SceneArt.Sparkles(marker, "Sparks", new Vector2(BarWidth + 40f, 30f), Flame, Order + 7);
        // The displayer gets the group and not its parts, so moving this one object carries the
        // glow, line and sparks together.
        display.particleLine = marker;

        SceneArt.Label(column, "Vs", "VS", 40f, Steel, new Vector3(0f, half + 32f, -1f), Order + 8).OutlineColor = Night;
        // At y 260 the rival's badge stands 20 further from the bar than the player's at -240,
        // which makes room for the VS label at 182.
        var rival = Badge(column, "Rival", new Vector3(0f, half + 110f, 0f), Rival, RivalDeep);
        display.oponentPicture = rival.Picture;
        display.botFrame = rival.Frame;
        // The button needs an area to be pressed on, so the badge root gets a collider of the
        // portrait's size. The player's badge gets neither and can't be pressed.
        rival.Root.Add(new BoxCollider { Size = new Vector2(Portrait, Portrait) });
        display.botClicker = rival.Root.Add(new UiButton());
        var player = Badge(column, "Player", new Vector3(0f, -half - 90f, 0f), Player, PlayerDeep);
        display.userPicture = player.Picture;
        display.playerFrame = player.Frame;

        // The rival's big-win sign, shown by its scale alone.
        var bigWin = new SceneObject("RivalBigWin", column) { LocalPosition = new Vector3(150f, half + 110f, -2f), LocalScale = new Vector3(0f, 1f, 1f), SortingOrder = Order + 12 };
        SceneArt.Rounded(bigWin, "Plate", new Vector2(190f, 70f), 35f, Flame, SceneArt.Hex("#c2410c"), Vector3.Zero, Order + 12);
        var big = SceneArt.Label(bigWin, "Text", "BIG WIN!", 36f, Color.White, new Vector3(0f, 0f, -1f), Order + 13);
        big.OutlineWidth = 3f;
        big.OutlineColor = SceneArt.Hex("#7c2d12");
        // The sign stays active at an x scale of zero, so raising that scale to one is enough to
        // show it; its plate and text are already at full size.
        display.bigWinItem = bigWin;
    }

    // A bar fill of the column: a gradient pill clipped from its foot; the rival's is turned over, so it fills from the top.
    private static ClippedFill Fill(SceneObject column, string name, Color light, Color dark, float degrees, int order)
    {
        var holder = new SceneObject(name, column) { LocalEulerAngles = new Vector3(0f, 0f, degrees), SortingOrder = order };
        // Ten less than the track both ways, 54 by 290, so a 5 wide edge of the dark track stays
        // visible around the fill.
        var size = new Vector2(BarWidth - 10f, BAR_HEIGHT - 10f);
        SceneArt.Rounded(holder, "Fill", size, size.X / 2f, light, dark, Vector3.Zero, order);
        // The shine is placed left of the middle in the holder's own space; on the rival's fill
        // the half turn carries it to the right side.
        SceneArt.Shape(holder, "Shine", ShapeKind.RoundedRectangle, new Vector2(size.X * 0.3f, size.Y - 20f), Color.White.WithAlpha(0.25f), new Vector3(-size.X * 0.18f, 0f, 0f), order + 1).CornerRadius = size.X * 0.15f;
        // The clip has the same size as the pill, so a value of one uncovers all of it and a value
        // of 0.5 uncovers 145 of its 290.
        return holder.Add(new ClippedFill { Size = size });
    }

    /// <summary>
    /// Builds a round portrait from back to front: leader frame, rim, face, silhouette, picture. It
    /// returns the root for placing a button, the picture to fill in and the frame to light.
    /// </summary>
    private static (SceneObject Root, SpriteView Picture, Renderable Frame) Badge(SceneObject parent, string name, Vector3 at, Color light, Color dark)
    {
        var root = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = Order + 8 };
        // At 198 across against the rim's 142, the frame shows as a glow 28 wide around the badge.
        var frame = SceneArt.Feathered(root, "LeaderFrame", ShapeKind.Ellipse, new Vector2(Portrait + 70f), Flame, Vector3.Zero, Order + 8, 26f);
        // The face drawn over this ball is 122 across, which leaves a coloured ring 10 wide.
        SceneArt.Ball(root, "Rim", new Vector2(Portrait + 14f), light, dark, Vector3.Zero, Order + 9);
        SceneArt.Shape(root, "Face", ShapeKind.Ellipse, new Vector2(Portrait - 6f), SceneArt.Darker(dark, 0.3f), Vector3.Zero, Order + 10);
        // Someone in silhouette until a picture comes.
        SceneArt.Shape(root, "Head", ShapeKind.Ellipse, new Vector2(46f, 52f), SceneArt.Lighter(dark, 0.35f), new Vector3(0f, 12f, 0f), Order + 10);
        SceneArt.Shape(root, "Shoulders", ShapeKind.Ellipse, new Vector2(84f, 44f), SceneArt.Lighter(dark, 0.35f), new Vector3(0f, -36f, 0f), Order + 10);
        var pictureObject = new SceneObject("Picture", root) { SortingOrder = Order + 11 };
        // Disabled until there is a picture to show, because it has the face's size and lies above
        // the silhouette. Whoever sets a sprite must enable the view as well.
        var picture = pictureObject.Add(new SpriteView { Size = new Vector2(Portrait - 6f), Enabled = false });
        return (root, picture, frame);
    }

    /// <summary>
    /// Of all the parts made here the displayer receives only the time label; the panel, title and
    /// rule are fixed text and decoration.
    /// </summary>
    private static void Clock(SceneObject root, PVPSideExperienceDisplayer display)
    {
        var panel = new SceneObject("ClockPanel", root) { LocalPosition = new Vector3(735f, 220f, -5f), SortingOrder = Order };
        SceneArt.Feathered(panel, "Glow", ShapeKind.RoundedRectangle, new Vector2(300f, 210f), Flame.WithAlpha(0.3f), Vector3.Zero, Order, 30f).CornerRadius = 40f;
        SceneArt.Rounded(panel, "Rim", new Vector2(270f, 180f), 34f, Steel, SteelDeep, Vector3.Zero, Order + 1);
        SceneArt.Rounded(panel, "Face", new Vector2(248f, 158f), 28f, SceneArt.Hex("#1b2a4a"), Night, Vector3.Zero, Order + 2);
        SceneArt.Label(panel, "Caption", "TIME LEFT", 30f, Steel, new Vector3(0f, 44f, -1f), Order + 3);
        // The text is only what shows until the displayer writes the time; the clock isn't running
        // from this value.
        var time = SceneArt.Label(panel, "Time", "03:00", 72f, Color.White, new Vector3(0f, -18f, -1f), Order + 3);
        time.OutlineWidth = 4f;
        time.OutlineColor = Night;
        display.clock = time;
        // Title and rule hang from the root and not from the panel, so moving the panel alone
        // leaves them behind: they stand 140 above and 160 below its centre.
        var title = SceneArt.Label(root, "DuelTitle", "3-MINUTE DUEL", 40f, Flame, new Vector3(735f, 360f, -5f), Order + 3);
        title.OutlineWidth = 4f;
        title.OutlineColor = Night;
        var rule = SceneArt.Label(root, "DuelRule", "OUT-WIN YOUR RIVAL\nBEFORE THE CLOCK STOPS", 24f, Steel, new Vector3(735f, 60f, -5f), Order + 3);
        rule.OutlineWidth = 2f;
        rule.OutlineColor = Night;
    }

    /// <summary>
    /// The four signs lie on the same spot, so the displayer should have only one active at a time.
    /// The holder itself stays active, and its order of 950 puts it above the full screens.
    /// </summary>
    private static void Countdown(SceneObject root, PVPSideExperienceDisplayer display)
    {
        var holder = new SceneObject("Countdown", root) { LocalPosition = new Vector3(0f, 40f, -80f), SortingOrder = ScreenOrder + 50 };
        TextLabel Sign(string name, string text, Color colour)
        {
            var sign = SceneArt.Label(holder, name, text, 260f, colour, Vector3.Zero, ScreenOrder + 50);
            sign.OutlineWidth = 12f;
            sign.OutlineColor = Night;
            // Switched off after it is built, so no sign is visible before the count begins.
            sign.Object.SetActive(false);
            return sign;
        }

        display.numberThree = Sign("Three", "3", Color.White);
        display.numberTwo = Sign("Two", "2", Color.White);
        display.numberOne = Sign("One", "1", Color.White);
        display.numberSpin = Sign("Spin", "SPIN!", Flame);
    }

    private static void SettingUp(SceneObject root, PVPSideExperienceDisplayer display)
    {
        var screen = Stage(root, "SettingUpScreen", Player);
        // Stage always creates a child of this name, which is why the result is taken as not null;
        // renaming it there would break each screen builder.
        var content = screen.FindChild("Content")!;
        SceneArt.GoldPanel(content, new Vector2(860f, 420f), SceneArt.Hex("#13213d"), Vector3.Zero, Steel, SteelDeep, ScreenOrder + 10);
        var title = SceneArt.Label(content, "Title", "FINDING YOUR RIVAL", 64f, Color.White, new Vector3(0f, 100f, -1f), ScreenOrder + 20);
        title.OutlineWidth = 5f;
        title.OutlineColor = Night;
        SceneArt.Label(content, "Subtitle", "THE DUEL STARTS IN A MOMENT", 32f, Steel, new Vector3(0f, 30f, -1f), ScreenOrder + 20);
        for (var i = 0; i < 3; i++)
        {
            // The index is shifted by one to centre the row: 0, 1 and 2 give x -70, 0 and 70, with
            // the names Dot1 to Dot3.
            var dot = new SceneObject("Dot" + (i + 1), content) { LocalPosition = new Vector3((i - 1) * 70f, -80f, -1f), SortingOrder = ScreenOrder + 20 };
            SceneArt.Ball(dot, "Ball", new Vector2(40f), Flame, SceneArt.Hex("#c2410c"), Vector3.Zero, ScreenOrder + 20);
            dot.SetActive(false);
            // Added from left to right, so the list's order is the order on screen.
            display.dots.Add(dot);
        }

        screen.SetActive(false);
        display.settingUpScreen = screen;
    }

    /// <summary>
    /// Leave and stay are each 300 wide and centred at -170 and 170, which leaves a gap of 40
    /// between them. The displayer gets both buttons and must attach what they do.
    /// </summary>
    private static void Forfeit(SceneObject root, PVPSideExperienceDisplayer display)
    {
        var screen = Stage(root, "ForfeitScreen", Rival);
        var content = screen.FindChild("Content")!;
        SceneArt.GoldPanel(content, new Vector2(880f, 520f), SceneArt.Hex("#2a0f17"), Vector3.Zero, SceneArt.Hex("#ffb3b8"), RivalDeep, ScreenOrder + 10);
        var title = SceneArt.Label(content, "Title", "LEAVE THE DUEL?", 70f, Color.White, new Vector3(0f, 150f, -1f), ScreenOrder + 20);
        title.OutlineWidth = 5f;
        title.OutlineColor = RivalDeep;
        SceneArt.Label(content, "Subtitle", "IF YOU LEAVE NOW YOU FORFEIT\nTHE MATCH AND ITS COINS", 34f, Steel, new Vector3(0f, 40f, -1f), ScreenOrder + 20);
        display.backToLobbyButtonForfiet = SceneArt.PillButton(content, "LeaveButton", "LEAVE", new Vector2(300f, 104f), new Vector3(-170f, -140f, -2f), Rival, RivalDeep, SceneArt.Hex("#ffe0e3"), RivalDeep, ScreenOrder + 30);
        display.cancelForfiet = SceneArt.PillButton(content, "StayButton", "STAY", new Vector2(300f, 104f), new Vector3(170f, -140f, -2f), SceneArt.Hex("#43d17a"), SceneArt.Hex("#0f6b36"), SceneArt.Hex("#e3ffe9"), SceneArt.Hex("#0f6b36"), ScreenOrder + 30);
        screen.SetActive(false);
        display.forfietScreen = screen;
    }

    /// <summary>
    /// One layout serves both outcomes; the flag chooses colours and texts here and, further down,
    /// which set of the displayer's fields is filled.
    /// </summary>
    private static SceneObject Result(SceneObject root, PVPSideExperienceDisplayer display, bool won)
    {
        var (glow, face, rimDark, title, subtitle) = won
            ? (Flame, SceneArt.Hex("#3d2a10"), SceneArt.Hex("#8a5a00"), "YOU WON THE DUEL!", "YOUR PRIZE")
            : (Player, SceneArt.Hex("#13213d"), PlayerDeep, "YOUR RIVAL WON", "YOUR CONSOLATION PRIZE");
        var screen = Stage(root, won ? "WinScreen" : "LoseScreen", glow);
        var content = screen.FindChild("Content")!;
        SceneArt.GoldPanel(content, new Vector2(960f, 760f), face, Vector3.Zero, SceneArt.Lighter(glow, 0.5f), rimDark, ScreenOrder + 10);
        var head = SceneArt.Label(content, "Title", title, 78f, won ? Flame : Color.White, new Vector3(0f, 300f, -1f), ScreenOrder + 20);
        head.OutlineWidth = 6f;
        head.OutlineColor = Night;
        // The badge shows the winner of the match: the player's colours on the win screen, the
        // rival's on the lose screen.
        var badge = Badge(content, "Winner", new Vector3(0f, 120f, -1f), won ? Player : Rival, won ? PlayerDeep : RivalDeep);
        // This frame isn't handed to the displayer, so its tint is set here once and doesn't
        // follow the lead as the column's frames do.
        badge.Frame.Tint = Color.White;
        SceneArt.Label(content, "Subtitle", subtitle, 36f, Steel, new Vector3(0f, -30f, -1f), ScreenOrder + 20);
        var coinsPlate = new SceneObject("CoinsPlate", content) { LocalPosition = new Vector3(0f, -110f, -1f), SortingOrder = ScreenOrder + 20 };
        SceneArt.Rounded(coinsPlate, "Plate", new Vector2(520f, 100f), 50f, SceneArt.Hex("#1b2a4a"), Night, Vector3.Zero, ScreenOrder + 20);
        var coins = SceneArt.Label(coinsPlate, "Coins", "0", 64f, Flame, new Vector3(0f, 0f, -1f), ScreenOrder + 21);
        coins.OutlineWidth = 4f;
        coins.OutlineColor = Night;
        var lobby = SceneArt.PillButton(content, "LobbyButton", "LOBBY", new Vector2(300f, 104f), new Vector3(-180f, -270f, -2f), SceneArt.Hex("#7b8cff"), SceneArt.Hex("#27348b"), SceneArt.Hex("#e6e9ff"), SceneArt.Hex("#27348b"), ScreenOrder + 30);
        var rematch = SceneArt.PillButton(content, "RematchButton", "REMATCH", new Vector2(300f, 104f), new Vector3(180f, -270f, -2f), SceneArt.Hex("#43d17a"), SceneArt.Hex("#0f6b36"), SceneArt.Hex("#e3ffe9"), SceneArt.Hex("#0f6b36"), ScreenOrder + 30);
        // Both buttons start inactive on their own, so activating the screen doesn't bring them
        // up; the displayer has to switch them on separately.
        lobby.Object.SetActive(false);
        rematch.Object.SetActive(false);
        if (won)
        {
            display.winScreenPic = badge.Picture;
            display.winScreenWinBox = coins;
            display.backToLobbyButtonWin = lobby;
            display.rematchButtonWin = rematch;
        }
        else
        {
            display.loseScreenPic = badge.Picture;
            display.loseScreenWinBox = coins;
            display.backToLobbyButtonLose = lobby;
            display.rematchButtonLose = rematch;
        }

        // Hidden only once its parts are complete; the displayer activates it when the match is
        // decided.
        screen.SetActive(false);
        return screen;
    }

    // A full-screen stage over the machine: a dim that swallows presses and the content group.
    private static SceneObject Stage(SceneObject parent, string name, Color glow)
    {
        var root = new SceneObject(name, parent) { LocalPosition = new Vector3(0f, 0f, -60f), SortingOrder = ScreenOrder };
        root.Add(new CameraAnchor { Anchor = ScreenAnchor.Center });
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        // The dim lies one unit behind the content in depth and has the lowest order of the stage,
        // so it darkens the machine and not the panel.
        SceneArt.Shape(root, "Dim", ShapeKind.Rectangle, new Vector2(3840f, 2160f), Night.WithAlpha(0.82f), new Vector3(0f, 0f, 1f), ScreenOrder);
        var content = new SceneObject("Content", root) { SortingOrder = ScreenOrder + 1 };
        SceneArt.Feathered(content, "Halo", ShapeKind.Ellipse, new Vector2(1500f, 1000f), glow.WithAlpha(0.25f), Vector3.Zero, ScreenOrder + 1, 260f);
        SceneArt.Rays(content, 16, 900f, 70f, 34f, glow, 0.1f, 0.06f, ScreenOrder + 2);
        return root;
    }

    /// <summary>
    /// A missing library and an unknown name both end as null, never as an exception, and the
    /// displayer's sound field is then left empty.
    /// </summary>
    private static SoundClip? Clip(SoundLibrary? library, string name) =>
        library is not null && library.TryGet(name, out var clip) ? clip : null;
}
