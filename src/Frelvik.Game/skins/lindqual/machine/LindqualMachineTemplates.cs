/*
 * Builds the screens and HUD pieces that the Lindqual twins use in their machines, and registers
 * them under each twin's tag. Register walks LindqualSkin.Twins and RegisterTwin stores one
 * builder function for each template name, so a tree is made when its template is asked for and
 * not at registration. Each builder first bakes the sprites it names, then creates the scene
 * objects, and last adds the screen component that holds references to them. The stage is the
 * exception: it is decorated, with DressHud swapping the spin button.
 */
using System.Numerics;
using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.PlayerScreens;
using Frelvik.Game.PlayerScreens.LevelUps;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Skins.Common;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Skins.Lindqual.Machines;

/// <summary>
/// Registers the Lindqual twins' pieces under each twin's tag: the big-win panel under the names
/// the bases' win definitions use ("FVWinBigScreen", "FVWinMegaScreen", "FVWinUltraScreen"), the
/// full unlock screen ("StageUnlockScreen", with the unlock flow on it), the queue of small unlock
/// notices ("SmallStageUnlock"), the free-spins counter ("FreeSpinsContainer"), the level-up
/// ("LevelUpScreen") and the twin's "stage" dressed so its HUD's spin button is the skin's.
/// </summary>
public static class LindqualMachineTemplates
{
    public const string STAGE_TEMPLATE = "stage";
    public const string CELEBRATION = "animation";
    public const string CHECKED_SPRITE = "LindqualCheckOn";
    public const string UNCHECKED_SPRITE = "LindqualCheckOff";
    public static readonly string[] BigWinTemplates = ["FVWinBigScreen", "FVWinMegaScreen", "FVWinUltraScreen"];
    /// <summary>
    /// The base sorting order of the unlock screen and the small notices. Their pieces use offsets
    /// from it (panel +20, title +30, buttons +40), so changing it moves them all together without
    /// altering which is in front.
    /// </summary>
    private const int UnlockOrder = 700;

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        foreach (var twin in LindqualSkin.Twins)
        {
            RegisterTwin(engine, twin.Tag);
        }
    }

    /// <summary>
    /// Registers the pieces for a single tag. The builders capture the engine but not the tag, so
    /// twins get trees of the same make.
    /// </summary>
    public static void RegisterTwin(Engine engine, string tag)
    {
        ArgumentNullException.ThrowIfNull(engine);
        foreach (var name in BigWinTemplates)
        {
            // A name without its own case falls to "BIG WIN", so a name added to BigWinTemplates
            // needs a case here for another title. Both name and title are new variables in each
            // pass, so each lambda keeps its own pair.
            var title = name switch { "FVWinMegaScreen" => "MEGA WIN", "FVWinUltraScreen" => "AURORA WIN", _ => "BIG WIN" };
            engine.Templates.Register(name, () => Big(engine, name, title), tag);
        }

        engine.Templates.Register(AbstarctStageUnlockScreen.TEMPLATE, () => UnlockScreen(engine), tag);
        engine.Templates.Register(SmallStageUnlock.PREFAB_NAME, () => SmallUnlocks(engine), tag);
        engine.Templates.Register(MachineGUI.FREE_SPINS_CONTAINER_TEMPLATE, () => FreeSpins(engine), tag);
        engine.Templates.Register(AbstarctLevelUpScreen.TEMPLATE, () => SplitLevelUpTemplates.Build<LindqualLevelUpScreenMananger, LindqualLevelUpScreen, LindqualMinimizedLevelUpScreen>("#2a6aa8", "#081c3a"), tag);
        // Works on the root of the twin's stage instead of supplying a new tree, so the rest of
        // the stage stays as its own template makes it.
        engine.Templates.Decorate(STAGE_TEMPLATE, tag, root => SkinHudDressing.Dress(engine, root, DressHud));
    }

    /// <summary>Gives every HUD under <paramref name="root"/> the Lindqual spin button in place of the product's (left inert).</summary>
    public static void DressHud(SceneObject root) => SkinHudDressing.ReplaceSpinButton(root, _ => new LindqualSpinButton());

    /// <summary>
    /// Builds one big-win panel; the three templates differ only in name and title. The shared
    /// panel supplies the parts, and this adds the crest's clips, the animator that receives "Skip"
    /// and the screen component.
    /// </summary>
    private static SceneObject Big(Engine engine, string name, string title)
    {
        LindqualLobbyArt.Bake(engine);
        var parts = StripWinTemplates.Panel(name, title, LindqualLobbyArt.Palette, LindqualLobbyArt.PREFIX + StripLobbyArt.COIN);
        // Celebration must add the clips before one can be set. The same name goes to
        // animationName below, so the screen and the skeleton agree on the clip.
        Celebration(parts.Celebration).SetAnimation(CELEBRATION, true);
        var animator = parts.Content.Add(new Animator());
        animator.AddLayer("Win").AddState("Celebrate");
        parts.Root.Add(new LindqualBigWinScreen
        {
            amountText = parts.Amount,
            m_CollectButton = parts.Collect,
            animationObject = parts.Celebration,
            animationName = CELEBRATION,
            m_Animator = animator,
            m_ShouldCloseOnAutoSpin = true,
        });
        return parts.Root;
    }

    // The crest swells in while its star turns like a snowflake; "empty" is the still pose a skip falls to.
    private static SkeletonAnimation Celebration(SceneObject crest)
    {
        var skeleton = crest.Add(new SkeletonAnimation());
        // Sixty frames. The scale jumps from 0.3 to 1.2 by frame 15, dips to 0.95 at frame 27 and
        // ends at 1.05, while the star's rotation goes from 0 to 120, or 2 a frame if evenly
        // spread.
        skeleton.AddClip(CELEBRATION, new LayerClip(CELEBRATION, LayerClip.DefaultFrameRate, 60, [
            new LayerTrack("Crest", [new LayerChannel(LayerProperty.Scale, [new LayerKey(0, new Vector4(0.3f, 0.3f, 1f, 1f)), new LayerKey(15, new Vector4(1.2f, 1.2f, 1f, 1f)), new LayerKey(27, new Vector4(0.95f, 0.95f, 1f, 1f)), new LayerKey(60, new Vector4(1.05f, 1.05f, 1f, 1f))])]),
            new LayerTrack("Star", [new LayerChannel(LayerProperty.Rotation, [new LayerKey(0, new Vector4(0f, 0f, 0f, 0f)), new LayerKey(60, new Vector4(120f, 0f, 0f, 0f))])]),
        ]));
        // One frame with no tracks, so it moves nothing itself. LindqualBigWinScreen looks for it
        // by this name and leaves the celebration playing on an early skip if the clip is absent.
        skeleton.AddClip(LindqualBigWinScreen.EMPTY_ANIMATION, new LayerClip(LindqualBigWinScreen.EMPTY_ANIMATION, LayerClip.DefaultFrameRate, 1, []));
        return skeleton;
    }

    /// <summary>
    /// Builds the full unlock screen: theme picture on the left, the machine's lobby tile on the
    /// right, and below them the play button and the check box. Screen takes the dim layer and the
    /// content it scales in; LindqualMachineUnlockScreen takes the pieces it has to change or
    /// listen to.
    /// </summary>
    private static SceneObject UnlockScreen(Engine engine)
    {
        Bake(engine);
        var palette = LindqualLobbyArt.Palette;
        var (root, content, dim) = SceneArt.DimStage("LindqualMachineUnlockScreen", palette.Glow, UnlockOrder, 1f);
        SceneArt.GoldPanel(content, new Vector2(1180f, 720f), palette.PanelTop, new Vector3(0f, -20f, 0f), palette.RimLight, palette.RimDark, UnlockOrder + 20);
        var title = SceneArt.Label(content, "Title", "NEW MACHINE UNLOCKED!", 62f, palette.RimLight, new Vector3(0f, 280f, 0f), UnlockOrder + 30);
        title.OutlineWidth = 4f;
        title.OutlineColor = palette.RimDark;
        var theme = StripLobbyPieces.Sprite(content, "Theme", string.Empty, StageUnlockTemplates.ThemeSize * 0.75f, new Vector3(-210f, 20f, 0f), UnlockOrder + 24);
        var tileHost = new SceneObject("MachineButton", content) { LocalPosition = new Vector3(360f, 20f, 0f), LocalScale = new Vector3(0.78f, 0.78f, 1f), SortingOrder = UnlockOrder + 24 };
        // The first twin's tag is used whichever tag the template was registered under. First
        // throws on an empty sequence, so at least one twin must exist.
        var tile = LindqualLobbyTemplates.Tile(engine, tileHost, LindqualSkin.Twins.First().Tag, "PLAY ME", Vector3.Zero);
        // The tile shows the machine here; PlayNow below is the button to press.
        tile.button?.Enabled = false;
        // The tile is built with the lobby's low orders, which would leave it behind the panel at
        // 720. Adding 720 to every node takes a piece at 5, for example, to 725.
        Raise(tile.Object, UnlockOrder + 20);
        var play = new SceneObject("PlayNow", content) { LocalPosition = new Vector3(-60f, -270f, -1f), SortingOrder = UnlockOrder + 40 };
        play.Add(new BoxCollider { Size = StageUnlockTemplates.PlaySize });
        play.Add(new UiButton { PressScale = 0.95f });
        StripLobbyPieces.Sprite(play, "Face", FVMachineUnlockScreen.playButtonEnabled, StageUnlockTemplates.PlaySize, Vector3.Zero, UnlockOrder + 40);
        var close = SceneArt.PillButton(content, "Close", "X", new Vector2(84f, 84f), new Vector3(560f, 320f, -1f), SceneArt.Hex("#ff6a5a"), SceneArt.Hex("#a3140a"), palette.RimLight, palette.RimDark, UnlockOrder + 40);
        var (checkedBox, uncheckedBox) = CheckBox(content, new Vector3(300f, -270f, -1f));
        root.Add(new Screen
        {
            fadeLayer = dim,
            fadeAmount = 0.8f,
            fadeDuration = 0.3f,
            objectToAnimate = content,
            scalesIn = true,
            scaleTime = 0.3f,
        });
        root.Add(new LindqualMachineUnlockScreen
        {
            closeButton = close.Object,
            playNowButton = play,
            playButtonEnabled = FVMachineUnlockScreen.playButtonEnabled,
            playButtonDisabled = FVMachineUnlockScreen.playButtonDownloading,
            themeSprite = theme,
            lobbyMachineButton = tile,
            m_CheckedBox = checkedBox,
            m_UnCheckedBox = uncheckedBox,
            ShouldAutoCloseOnAutoSpin = true,
        });
        root.Add(new StageUnlock());
        return root;
    }

    // The lobby's tile draws in front of the screen's panel.
    private static void Raise(SceneObject node, int by)
    {
        // Adds the same amount through the whole subtree, so the pieces keep their order among
        // themselves. The change is relative: a second call would lift them again.
        node.SortingOrder += by;
        foreach (var child in node.Children)
        {
            Raise(child, by);
        }
    }

    // "SHOW SMALL NEXT TIME" with its two faces on one spot.
    private static (UiButton Checked, UiButton Unchecked) CheckBox(SceneObject parent, Vector3 at)
    {
        var holder = new SceneObject("MinimizeBox", parent) { LocalPosition = at, SortingOrder = UnlockOrder + 40 };
        UiButton Face(string name, string sprite)
        {
            // Both faces share position, size and order, so they cover each other while both are
            // active. The screen gets them separately, as m_CheckedBox and m_UnCheckedBox.
            var face = new SceneObject(name, holder) { LocalPosition = new Vector3(-130f, 0f, 0f), SortingOrder = UnlockOrder + 40 };
            face.Add(new BoxCollider { Size = new Vector2(64f, 64f) });
            face.Add(new SpriteView { Sprite = sprite, Size = new Vector2(60f, 60f) });
            return face.Add(new UiButton { PressScale = 0.92f });
        }

        var label = SceneArt.Label(holder, "Label", "SHOW SMALL NEXT TIME", 26f, Color.White, new Vector3(60f, 0f, 0f), UnlockOrder + 41);
        label.OutlineWidth = 2f;
        label.OutlineColor = Color.Black;
        return (Face("Checked", CHECKED_SPRITE), Face("Unchecked", UNCHECKED_SPRITE));
    }

    private static SceneObject SmallUnlocks(Engine engine)
    {
        Bake(engine);
        var root = new SceneObject(SmallStageUnlock.PREFAB_NAME) { SortingOrder = UnlockOrder };
        // The notice is handed over as a prefab and is not a child of this root.
        root.Add(new QueuedSmallStageUnlock { m_QueuedSmallStageUnlockDisplayPrefab = SmallNotice() });
        return root;
    }

    private static SceneObject SmallNotice()
    {
        var palette = LindqualLobbyArt.Palette;
        var notice = new SceneObject("LindqualSmallStageUnlock") { SortingOrder = UnlockOrder };
        var body = new SceneObject("Container", notice) { LocalPosition = new Vector3(-640f, 330f, -2f), SortingOrder = UnlockOrder };
        SceneArt.Rounded(body, "Plate", new Vector2(520f, 190f), 30f, palette.PanelTop, palette.PanelBottom, Vector3.Zero, UnlockOrder + 1);
        SceneArt.Outline(body, "Rim", ShapeKind.RoundedRectangle, new Vector2(520f, 190f), 5f, palette.RimLight, Vector3.Zero, UnlockOrder + 2, 30f);
        var picture = StripLobbyPieces.Sprite(body, "Machine", string.Empty, new Vector2(190f, 105f), new Vector3(-140f, 10f, 0f), UnlockOrder + 3);
        SceneArt.Label(body, "Title", "UNLOCKED!", 34f, palette.RimLight, new Vector3(110f, 50f, 0f), UnlockOrder + 4).OutlineWidth = 2f;
        var play = SceneArt.PillButton(body, "Play", "PLAY", new Vector2(200f, 70f), new Vector3(110f, -30f, -1f), SceneArt.Hex("#7cf06a"), SceneArt.Hex("#178a1b"), palette.RimLight, palette.RimDark, UnlockOrder + 5);
        var download = SceneArt.PillButton(body, "Download", "DOWNLOAD", new Vector2(220f, 70f), new Vector3(110f, -30f, -1f), SceneArt.Hex("#8ff0ff"), SceneArt.Hex("#1668a8"), palette.RimLight, palette.RimDark, UnlockOrder + 5);
        var maximize = SceneArt.PillButton(body, "Maximize", "+", new Vector2(56f, 56f), new Vector3(240f, 80f, -1f), SceneArt.Hex("#8ff0ff"), SceneArt.Hex("#1668a8"), palette.RimLight, palette.RimDark, UnlockOrder + 6);
        var progress = new SceneObject("Progress", body) { LocalPosition = new Vector3(110f, -30f, 0f), SortingOrder = UnlockOrder + 5 };
        StripLobbyPieces.Sprite(progress, "Frame", LindqualLobbyArt.PREFIX + StripLobbyArt.BAR_FRAME, StripLobbyArt.BarSize, Vector3.Zero, UnlockOrder + 5);
        var fill = StripLobbyPieces.Sprite(progress, "Fill", LindqualLobbyArt.PREFIX + StripLobbyArt.BAR_FILL, StripLobbyArt.BarSize, Vector3.Zero, UnlockOrder + 6);
        // A clip of width 0 and height 1 shows none of the fill, so the bar starts empty.
        fill.Clip = new System.Drawing.RectangleF(0f, 0f, 0f, 1f);
        notice.Add(new LindqualSmallStageUnlockScreen
        {
            m_Container = body,
            m_PlayBtn = play,
            m_DownloadBtn = download,
            m_MaximizeButton = maximize,
            m_DownloadProgressContainer = progress,
            m_DownloadProgressFill = fill,
            m_MachineSprite = picture,
        });
        // Switched off once complete, because this object is the queue's prefab and not a notice
        // to be seen itself.
        notice.SetActive(false);
        return notice;
    }

    /// <summary>
    /// Builds the free-spins counter: a rimmed disc with a caption and the number on it.
    /// </summary>
    private static SceneObject FreeSpins(Engine engine)
    {
        LindqualLobbyArt.Bake(engine);
        var palette = LindqualLobbyArt.Palette;
        var root = new SceneObject("LindqualFreeSpinsContainer") { SortingOrder = 45 };
        SceneArt.Ball(root, "Disc", new Vector2(250f, 250f), SceneArt.Lighter(palette.Accent, 0.3f), palette.AccentDark, Vector3.Zero, 45);
        SceneArt.Outline(root, "Rim", ShapeKind.Ellipse, new Vector2(250f, 250f), 10f, palette.RimLight, Vector3.Zero, 46);
        var caption = SceneArt.Label(root, "Caption", "FREE SPINS", 30f, Color.White, new Vector3(0f, 60f, 0f), 47);
        caption.OutlineWidth = 2f;
        caption.OutlineColor = palette.RimDark;
        // The "0" is only a start value; setFreeSpins writes the real count and hides the counter
        // below one.
        var count = SceneArt.Label(root, "Count", "0", 96f, Color.White, new Vector3(0f, -16f, 0f), 47);
        count.OutlineWidth = 4f;
        count.OutlineColor = palette.RimDark;
        // Sits on the root because the component deactivates its own object, which must take the
        // disc and caption with it. m_TextObject has to be the object carrying the label, since
        // the component looks for a TextLabel there.
        root.Add(new LindqualFreeSpinsContainer { m_TextObject = count.Object });
        return root;
    }

    // The screens' pictures: the lobby's, the play faces, the machines' themes and the check box.
    private static void Bake(Engine engine)
    {
        // Needed by the unlock builders, which use theme, play-button or check-box pictures
        // besides the lobby's; the big-win and free-spins builders bake the lobby art alone.
        LindqualLobbyArt.Bake(engine);
        StageUnlockTemplates.BakeSprites(engine, LindqualSkin.Twins.Select(t => t.Tag));
        var palette = LindqualLobbyArt.Palette;
        SpriteBakes.Bake(engine, LindqualLobbyArt.GROUP, "LindqualCheckBakes",
        [
            (CHECKED_SPRITE, new Vector2(60f, 60f), root => Box(root, palette, true)),
            (UNCHECKED_SPRITE, new Vector2(60f, 60f), root => Box(root, palette, false)),
        ], "✓");
    }

    /// <summary>
    /// Draws one check-box face, centred on the root. The 54 square leaves 3 free on each side of
    /// the 60 sprite, and the 42 square inside it leaves a rim 6 wide.
    /// </summary>
    private static void Box(SceneObject root, StripPalette palette, bool ticked)
    {
        SceneArt.Rounded(root, "Box", new Vector2(54f, 54f), 10f, palette.RimLight, SceneArt.Lighter(palette.RimDark, 0.4f), Vector3.Zero, 1);
        SceneArt.Rounded(root, "Inside", new Vector2(42f, 42f), 7f, palette.PanelBottom, palette.PanelTop, Vector3.Zero, 2);
        if (ticked)
        {
            // Runs from the left down to (-3, -12) and up to the right. At width 8 the stroke
            // reaches 4 past its points, so its right end comes to about 20, inside the inner
            // square's edge at 21.
            SceneArt.Stroke(root, "Tick", [new Vector2(-14f, 0f), new Vector2(-3f, -12f), new Vector2(16f, 14f)], 8f, SceneArt.Hex("#7cf06a"), 3);
        }
    }
}
