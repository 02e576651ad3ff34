/*
 * Builds the object trees of the video poker pop-up screens in code and registers the table's
 * sounds. Each Build method makes a root, passes it to ScreenOn, lays a large tap area behind the
 * panel, stacks the art by rising sorting order and puts the screen's component on the root with
 * references to the parts it will drive. The builders only construct and return the root; texts
 * that depend on the game are left blank or hold a starting value. The sound names given to the
 * components are those SoundAliases lists, and RegisterSounds turns that list into clips.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Bubbles;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CardGames.VideoPoker;

public static partial class VideoPokerTemplates
{
    /// <summary>
    /// Base sorting order; the builders add small offsets so that the dim lies lowest, then rim,
    /// panel and text. The settings start at 620 and the level-up popup at 650, so an offset raised
    /// by 20 or more in the pay table or win screens would reach into the range of the settings.
    /// </summary>
    private const int ScreenOrder = 600;

    /// <summary>Every sound name of the table and the synthesized clip it copies.</summary>
    public static IEnumerable<(string Name, string BuiltIn)> SoundAliases()
    {
        yield return (FLIP_SOUND, SoundKeys.ButtonTap);
        yield return (SLIDE_SOUND, SoundKeys.CascadePuff);
        yield return (CLICK_SOUND, SoundKeys.UiClick);
        yield return (DOUBLE_UP_WIN_SOUND, SoundKeys.ChimeBig);
        yield return (DOUBLE_UP_LOSE_SOUND, SoundKeys.Deny);
        yield return (WIN_SOUND, SoundKeys.WinSmall);
        // This name, "vp_coins" and "vp_level_up" are written again as literals in BuildSpecialWin
        // and BuildLevelUp, so a rename has to be made in both places.
        yield return ("vp_whoosh", SoundKeys.CascadePuff);
        yield return ("vp_coins", SoundKeys.CoinShower);
        yield return ("vp_level_up", SoundKeys.LevelUp);
        yield return (VideoPokerService.COLLECT_SOUND, SoundKeys.Coin);
    }

    // The table's music is the tag's "spin_sound" (the name machines give theirs), so the name is
    // registered under the tag only and a machine without a spin sound never picks it up. It copies
    // the synthesized marimba loop, made the first time it plays.
    private static void RegisterMusic(Engine engine, string tag)
    {
        BubbleSounds.Register(engine);
        // The key is the tag, a slash and the service's spin sound name, so two tags give two
        // separate entries that lead to the same loop.
        Content.SoundAliases.RegisterBuiltIn(engine, [(tag + "/" + VideoPokerService.SPIN_SOUND, BubbleSounds.MUSIC)]);
    }

    /// <summary>
    /// Copies the built-in clips to the table's own names by looking each one up in the clip
    /// library and registering it again under the alias.
    /// </summary>
    private static void RegisterSounds(Engine engine)
    {
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);
        foreach (var (name, builtIn) in SoundAliases())
        {
            // A name already in the library keeps its clip, which makes a second run harmless and
            // lets a clip registered earlier win over the synthesized one. A built-in that is not
            // found is passed over without a log entry, and its alias then stays unregistered.
            if (!library.Contains(name) && library.TryGet(builtIn, out var clip))
            {
                library.Register(clip.Named(name));
            }
        }
    }

    /// <summary>The pay-table screen of the variant: its rows, five display cards and a close button.</summary>
    public static SceneObject BuildPayTable(Engine engine, eVideoPokerThemes theme)
    {
        VideoPokerArt.Ensure(engine);
        var root = new SceneObject(VideoPokerPayTable.TEMPLATE) { SortingOrder = ScreenOrder, LocalPosition = new Vector3(0f, 0f, -20f) };
        ScreenOn(root);
        // The area is larger than the panel, so taps beside it land on this root and not on what
        // lies behind. Press scaling is off because the button sits on the root, where scaling
        // would move the whole screen.
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        root.Add(new UiButton { PressScaleEnabled = false });
        SceneArt.Shape(root, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), Color.Black.WithAlpha(0.7f), Vector3.Zero, ScreenOrder);
        // The rim is 30 units wider and higher than the panel drawn over it, which leaves a gold
        // border of 15 on each side. Change both sizes together to keep it even; the settings and
        // level-up panels use the same difference.
        SceneArt.Rounded(root, "Rim", new Vector2(1500f, 980f), 40f, Gold, SceneArt.Hex("#92400e"), Vector3.Zero, ScreenOrder + 1);
        SceneArt.Rounded(root, "Panel", new Vector2(1470f, 950f), 34f, SceneArt.Hex("#172554"), SceneArt.Hex("#020617"), Vector3.Zero, ScreenOrder + 2);
        var title = SceneArt.Label(root, "Title", (theme == eVideoPokerThemes.DUCES_WILD ? "DEUCES WILD" : "JACKS OR BETTER") + " PAY TABLE", 46f, Gold, new Vector3(0f, 430f, 0f), ScreenOrder + 3);
        title.OutlineWidth = 3f;
        title.OutlineColor = SceneArt.Hex("#451a03");
        // The component joins the root before its parts exist; the lines below fill
        // payTableButtons, m_cards and closeButton. Code that reads them has to wait until this
        // method has returned.
        var screen = root.Add(new VideoPokerPayTable { theme = theme });
        // Only the count is used here. Entry i of payTableButtons is the row at display position
        // i, so the two lists must stay in the same order.
        var rows = VideoPokerPayTableData.DisplayOrder(theme);
        var list = new SceneObject("Rows", root) { LocalPosition = new Vector3(0f, 370f, 0f), SortingOrder = ScreenOrder + 4 };
        for (var i = 0; i < rows.Count; i++)
        {
            // Rows go down in steps of 56 from the list's y of 370: row 0 is at 370 and row 9 at
            // 370 - 504 = -134. The cards are centred at -300, so many more rows, or a larger
            // step, would run into them.
            var row = new SceneObject("Row" + i, list) { LocalPosition = new Vector3(0f, -i * 56f, 0f), SortingOrder = ScreenOrder + 4 };
            var sprite = row.Add(new SpriteView { Sprite = VideoPokerArt.ROW, Size = VideoPokerArt.RowSize });
            row.Add(new BoxCollider { Size = VideoPokerArt.RowSize });
            var button = row.Add(new UiButton { PressScaleEnabled = false });
            var text = SceneArt.Label(row, "Text", string.Empty, 28f, Color.White, new Vector3(-90f, 0f, 0f), ScreenOrder + 6);
            // The fixed box gives the left alignment an edge to start from, so hand names of
            // different lengths line up from row to row.
            text.Box = new Vector2(400f, 40f);
            text.Alignment = TextAlignment.Left;
            var multiplier = SceneArt.Label(row, "Multiplier", string.Empty, 28f, Color.White, new Vector3(230f, 0f, 0f), ScreenOrder + 6);
            // Add returns the component it was given, so the controller is attached to the row and
            // listed in one step. Both labels start empty and are reached through this controller.
            screen.payTableButtons.Add(row.Add(new VideoPokerPayTableAttributeButtonController { m_sprite = sprite, m_button = button, m_buttonText = text, m_buttonMultiplayer = multiplier }));
        }

        var cards = new SceneObject("Cards", root) { SortingOrder = ScreenOrder + 10, LocalPosition = new Vector3(0f, -300f, 0f) };
        for (var i = 0; i < 5; i++)
        {
            // Subtracting 2 centres the five slots on the parent: x is -340, -170, 0, 170 and 340.
            var slot = Slot(cards, i, new Vector3((i - 2) * 170f, 0f, 0f), payTable: true);
            // The scale is set on the slot itself, so the card shrinks to three quarters while the
            // spacing of 170 stays as it is.
            slot.Object.LocalScale = new Vector3(0.75f, 0.75f, 1f);
            screen.m_cards.Add(slot);
        }

        var close = Button(root, "Close", "X", new Vector3(700f, 440f, 0f), VideoPokerArt.RoundSize, VideoPokerArt.ROUND_IDLE, VideoPokerArt.ROUND_PRESSED, VideoPokerArt.ROUND_DISABLED, 48f);
        screen.closeButton = close.m_button;
        return root;
    }

    /// <summary>The plain win's overlay: the amount under a turning glow; a tap anywhere closes it.</summary>
    public static SceneObject BuildWinLayer()
    {
        var root = new SceneObject(VideoPokerWinLayer.TEMPLATE) { SortingOrder = ScreenOrder, LocalPosition = new Vector3(0f, 0f, -20f) };
        ScreenOn(root);
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        // This button covers the whole overlay and is handed over as m_closeButton, which is how a
        // tap at any place reaches OnCloseButton.
        var button = root.Add(new UiButton { PressScaleEnabled = false });
        // The rays have an object of their own because VideoPokerWinLayer turns it a little each
        // frame, 240 degrees over the 2.6 seconds of the overlay. Panel and texts are its siblings
        // and so stay upright.
        var glow = new SceneObject("Glow", root) { SortingOrder = ScreenOrder + 1, LocalPosition = new Vector3(0f, 60f, 0f) };
        SceneArt.Rays(glow, 16, 420f, 70f, 30f, SceneArt.Hex("#fde047"), 0.5f, 0.5f, ScreenOrder + 1);
        SceneArt.GoldPanel(root, new Vector2(700f, 220f), SceneArt.Hex("#3f1d0b"), new Vector3(0f, 60f, 0f), Gold, SceneArt.Hex("#92400e"), ScreenOrder + 5);
        SceneArt.Label(root, "Caption", "YOU WIN", 48f, Gold, new Vector3(0f, 110f, 0f), ScreenOrder + 9);
        // The zero stands only until setWin writes the formatted amount into this label.
        var amount = SceneArt.Label(root, "Amount", "0", 80f, Color.White, new Vector3(0f, 30f, 0f), ScreenOrder + 9);
        amount.OutlineWidth = 4f;
        amount.OutlineColor = SceneArt.Hex("#7c2d12");
        // The references are set in the initializer because OnCreated subscribes to m_closeButton
        // there and then; a button assigned later would get no handler. The component belongs on
        // the root, since it looks for the Screen on its own object and destroys that object when
        // it finds none.
        root.Add(new VideoPokerWinLayer { m_winLayerText = amount, m_glow = glow, m_closeButton = button, m_winSound = WIN_SOUND });
        return root;
    }

    /// <summary>The top hands' celebration: five banners (one shown), five sparks on each, a close button.</summary>
    public static SceneObject BuildSpecialWin()
    {
        var root = new SceneObject(VideoPokerSpecialWinXP.TEMPLATE) { SortingOrder = ScreenOrder, LocalPosition = new Vector3(0f, 0f, -20f) };
        ScreenOn(root);
        var dim = SceneArt.Shape(root, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), Color.Black.WithAlpha(0.7f), Vector3.Zero, ScreenOrder);
        // Here the tap area sits on the dim and not on the root. Its button is not handed to the
        // component, so COLLECT is the only button the component receives.
        dim.Object.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        dim.Object.Add(new UiButton { PressScaleEnabled = false });
        // Kept off the root until the banners and the button are assigned, so it is complete when
        // it is attached at the end.
        var xp = new VideoPokerSpecialWinXP { m_whooseSound = "vp_whoosh", m_coinsSound = "vp_coins" };
        xp.m_royalFlush = Banner(root, "RoyalFlush", "ROYAL FLUSH", SceneArt.Hex("#b91c1c"));
        xp.m_straightFlush = Banner(root, "StraightFlush", "STRAIGHT FLUSH", SceneArt.Hex("#7e22ce"));
        xp.m_fourOfAKind = Banner(root, "FourOfAKind", "FOUR OF A KIND", SceneArt.Hex("#1d4ed8"));
        xp.m_wildRoyalFlush = Banner(root, "WildRoyalFlush", "WILD ROYAL FLUSH", SceneArt.Hex("#c2410c"));
        xp.m_fourDueces = Banner(root, "FourDeuces", "FOUR DEUCES", SceneArt.Hex("#047857"));
        xp.m_closeButton = Button(root, "Close", "COLLECT", new Vector3(0f, -300f, 0f), VideoPokerArt.WideSize, VideoPokerArt.WIDE_IDLE, VideoPokerArt.WIDE_PRESSED, VideoPokerArt.WIDE_DISABLED, 40f).m_button;
        root.Add(xp);
        return root;
    }

    /// <summary>
    /// Makes one hand's banner, with ribbon and outline shades derived from the one colour. All
    /// banners share the same place and come back inactive, so whoever shows one must activate it
    /// and leave the others hidden. Rays lie behind the ribbon, the text above it and the sparks in
    /// front.
    /// </summary>
    private static SceneObject Banner(SceneObject root, string name, string text, Color colour)
    {
        var banner = new SceneObject(name, root) { SortingOrder = ScreenOrder + 5, LocalPosition = new Vector3(0f, 60f, 0f) };
        SceneArt.Rays(banner, 20, 560f, 90f, 36f, SceneArt.Hex("#fde047"), 0.35f, 0.35f, ScreenOrder + 4);
        // The ribbon gets an empty text because the outlined label below is drawn over it instead.
        SceneArt.Pill(banner, "Ribbon", string.Empty, new Vector2(1100f, 200f), Vector3.Zero, SceneArt.Lighter(colour, 0.2f), SceneArt.Darker(colour, 0.4f), Gold, SceneArt.Hex("#92400e"), ScreenOrder + 6);
        var label = SceneArt.Label(banner, "Text", text, 96f, Cream, Vector3.Zero, ScreenOrder + 12);
        label.OutlineWidth = 5f;
        label.OutlineColor = SceneArt.Darker(colour, 0.6f);
        (float X, float Y)[] at = [(-520f, 120f), (-300f, -120f), (0f, 140f), (300f, -120f), (520f, 120f)];
        for (var i = 0; i < at.Length; i++)
        {
            // Sparks are numbered from 1, so at[0] becomes Spark1 on the far left and at[4] Spark5
            // on the far right. They start at scale zero and stay invisible, even on an active
            // banner, until something scales them up.
            var spark = new SceneObject("Spark" + (i + 1), banner) { SortingOrder = ScreenOrder + 14, LocalPosition = new Vector3(at[i].X, at[i].Y, 0f), LocalScale = Vector3.Zero };
            SceneArt.Rays(spark, 4, 90f, 24f, 8f, Color.White, 0.9f, 0.9f, ScreenOrder + 14);
            SceneArt.Feathered(spark, "Core", ShapeKind.Ellipse, new Vector2(40f, 40f), SceneArt.Hex("#fef9c3"), Vector3.Zero, ScreenOrder + 15, 12f);
        }

        banner.SetActive(false);
        return banner;
    }

    /// <summary>The table's level-up popup: star with the level, the reward row and the bet-unlocked line.</summary>
    public static SceneObject BuildLevelUp()
    {
        var root = new SceneObject(VideoPokerLevelUpController.LEVEL_UP_TEMPLATE) { SortingOrder = ScreenOrder + 50, LocalPosition = new Vector3(0f, 0f, -25f) };
        ScreenOn(root);
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        // Handed over as screenButton, apart from the COLLECT button, so the controller can tell a
        // tap on the screen from a press on COLLECT.
        var tap = root.Add(new UiButton { PressScaleEnabled = false });
        SceneArt.Shape(root, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), Color.Black.WithAlpha(0.65f), Vector3.Zero, ScreenOrder + 50);
        SceneArt.Rounded(root, "Rim", new Vector2(900f, 620f), 50f, Gold, SceneArt.Hex("#92400e"), Vector3.Zero, ScreenOrder + 51);
        SceneArt.Rounded(root, "Panel", new Vector2(870f, 590f), 44f, SceneArt.Hex("#6d28d9"), SceneArt.Hex("#2e1065"), Vector3.Zero, ScreenOrder + 52);
        SceneArt.Label(root, "Title", "LEVEL UP!", 72f, Gold, new Vector3(0f, 230f, 0f), ScreenOrder + 55).OutlineWidth = 4f;
        var star = new SceneObject("Star", root) { SortingOrder = ScreenOrder + 55, LocalPosition = new Vector3(0f, 70f, 0f) };
        SceneArt.Rays(star, 12, 160f, 40f, 14f, SceneArt.Hex("#fde047"), 0.5f, 0.5f, ScreenOrder + 55);
        SceneArt.Ball(star, "Face", new Vector2(200f, 200f), SceneArt.Hex("#fde047"), SceneArt.Hex("#b45309"), Vector3.Zero, ScreenOrder + 56);
        // The controller receives this holder object, not the label inside it; the bet line and
        // the reward text are built the same way. As a child of the star, the number moves and
        // scales with it.
        var levelObject = new SceneObject("LevelText", star) { SortingOrder = ScreenOrder + 57 };
        SceneArt.Label(levelObject, "Text", "1", 80f, SceneArt.Hex("#451a03"), Vector3.Zero, ScreenOrder + 57);
        var betLine = new SceneObject("BetUnlocked", root) { SortingOrder = ScreenOrder + 55, LocalPosition = new Vector3(0f, -80f, 0f) };
        SceneArt.Label(betLine, "Text", "NEW BET UNLOCKED!", 36f, SceneArt.Hex("#a7f3d0"), Vector3.Zero, ScreenOrder + 55);
        // Coin and amount share this parent, so hiding or moving the reward takes both along.
        var reward = new SceneObject("Reward", root) { SortingOrder = ScreenOrder + 55, LocalPosition = new Vector3(0f, -160f, 0f) };
        var coin = new SceneObject("Coin", reward) { LocalPosition = new Vector3(-150f, 0f, 0f), SortingOrder = ScreenOrder + 56 };
        SceneArt.Coin(coin, 64f, 50f, 28f, Gold, SceneArt.Hex("#a16207"), ScreenOrder + 56);
        var rewardText = new SceneObject("RewardText", reward) { SortingOrder = ScreenOrder + 56, LocalPosition = new Vector3(40f, 0f, 0f) };
        SceneArt.Label(rewardText, "Text", "0", 56f, Color.White, Vector3.Zero, ScreenOrder + 56).OutlineWidth = 3f;
        var collect = Button(root, "Collect", "COLLECT", new Vector3(0f, -260f, 0f), VideoPokerArt.WideSize, VideoPokerArt.WIDE_IDLE, VideoPokerArt.WIDE_PRESSED, VideoPokerArt.WIDE_DISABLED, 40f);
        root.Add(new VideoPokerLevelUpController
        {
            screenButton = tap,
            closeButton = collect.m_button,
            levelTextObject = levelObject,
            rewardTextObject = rewardText,
            betUnlockedTextObject = betLine,
            star = star,
            rewardUI = reward,
            m_levelUpSound = "vp_level_up",
        });
        return root;
    }

    /// <summary>The settings screen: sound and notification toggles, support, pay table, close and the version.</summary>
    public static SceneObject BuildSettings(bool lobby)
    {
        // The flag chooses the template name only; the lobby's and the table's settings have the
        // same contents.
        var root = new SceneObject(lobby ? VideoPokerSettings.LOBBY_TEMPLATE : VideoPokerSettings.TEMPLATE) { SortingOrder = ScreenOrder + 20, LocalPosition = new Vector3(0f, 0f, -22f) };
        ScreenOn(root);
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        root.Add(new UiButton { PressScaleEnabled = false });
        var order = ScreenOrder + 20;
        SceneArt.Shape(root, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), Color.Black.WithAlpha(0.65f), Vector3.Zero, order);
        SceneArt.Rounded(root, "Rim", new Vector2(820f, 640f), 40f, Gold, SceneArt.Hex("#92400e"), Vector3.Zero, order + 1);
        SceneArt.Rounded(root, "Panel", new Vector2(790f, 610f), 34f, SceneArt.Hex("#4c0519"), SceneArt.Hex("#1c0208"), Vector3.Zero, order + 2);
        SceneArt.Label(root, "Title", "SETTINGS", 54f, Gold, new Vector3(0f, 250f, 0f), order + 3).OutlineWidth = 3f;
        var screen = new VideoPokerSettings();
        screen.toggleMuteButton = Toggle(root, "Sound", "SOUND", 140f, order + 4);
        screen.toggleNotificationsButton = Toggle(root, "Notifications", "NOTIFICATIONS", 40f, order + 4);
        // The two buttons are 280 wide and centred at -170 and 170, so they span -310 to -30 and
        // 30 to 310, with a gap of 60 between them. A wider button needs new positions as well.
        screen.supportButton = Button(root, "Support", "SUPPORT", new Vector3(-170f, -90f, 0f), new Vector2(280f, 90f), VideoPokerArt.BLUE_IDLE, VideoPokerArt.BLUE_PRESSED, VideoPokerArt.WIDE_DISABLED, 34f).m_button;
        screen.payTableButton = Button(root, "SettingsPayTable", "PAY TABLE", new Vector3(170f, -90f, 0f), new Vector2(280f, 90f), VideoPokerArt.BLUE_IDLE, VideoPokerArt.BLUE_PRESSED, VideoPokerArt.WIDE_DISABLED, 34f).m_button;
        screen.closeButton = Button(root, "Close", "X", new Vector3(370f, 280f, 0f), VideoPokerArt.RoundSize, VideoPokerArt.ROUND_IDLE, VideoPokerArt.ROUND_PRESSED, VideoPokerArt.ROUND_DISABLED, 48f).m_button;
        // Empty at first, so no version shows until a text is set through versionText.
        screen.versionText = SceneArt.Label(root, "Version", string.Empty, 26f, SceneArt.Hex("#fecdd3"), new Vector3(0f, -240f, 0f), order + 4);
        root.Add(screen);
        return root;
    }

    /// <summary>
    /// Builds one settings line, a caption on the left and a switch on the right at the same y, and
    /// returns only the switch's button.
    /// </summary>
    private static UiButton Toggle(SceneObject root, string name, string text, float y, int order)
    {
        var label = SceneArt.Label(root, name + "Label", text, 36f, Color.White, new Vector3(-140f, y, 0f), order);
        label.Box = new Vector2(380f, 44f);
        label.Alignment = TextAlignment.Left;
        var toggle = new SceneObject(name, root) { LocalPosition = new Vector3(230f, y, 0f), SortingOrder = order };
        // The picture starts as on, whatever the player's setting is, so the screen has to put in
        // the right one. The sprite is on the same object as the returned button and can be
        // reached through it.
        toggle.Add(new SpriteView { Sprite = VideoPokerArt.TOGGLE_ON, Size = VideoPokerArt.ToggleSize });
        toggle.Add(new BoxCollider { Size = VideoPokerArt.ToggleSize });
        return toggle.Add(new UiButton());
    }
}
