/*
 * Builds the Brackmere lobby's object tree in code and wires its components together. Register
 * hands the bake and Build to StripLobbyTemplates as callbacks; Build wraps BuildScreen in a stage
 * with its lobby extension. BuildScreen bakes the art, lets the shared strip code lay out the
 * screen and call Tile for machine buttons, then adds the collect button, Facebook panel and
 * free-coins button. The components find their parts only through the properties set here, so a
 * piece that is drawn but not assigned stays out of their reach.
 */
using System.Numerics;
using Frelvik.Game.Lobbies.Tiles;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Skins.Common;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Skins.Brackmere;

/// <summary>
/// The Brackmere lobby stage, built in: "stage" under <see cref="BrackmereSkin.LOBBY_STAGE"/>, a
/// lobby over a moonlit highland loch with the strip of the twins' machine buttons (and
/// coming-soon buttons, which carry no machine), the bars, the sliding collect button with its
/// progress gems, the Facebook panel and the free-coins button; and "coinToShoot" under the same tag.
/// </summary>
public static class BrackmereLobbyTemplates
{
    public const string STAGE_TEMPLATE_NAME = StripLobbyTemplates.STAGE_TEMPLATE_NAME;

    /// <summary>How many buttons the strip holds (the twins first, then coming-soon ones).</summary>
    public const int STRIP_BUTTONS = 7;

    /// <summary>
    /// The row in CollectButton is centred for five, so another count needs its offset of 2 changed
    /// as well.
    /// </summary>
    public const int PROGRESS_FILLS = 5;
    /// <summary>
    /// The button rises 50 from the timer place to this one when collecting becomes possible.
    /// </summary>
    public static readonly Vector3 CollectReady = new(0f, -420f, 0f);
    public static readonly Vector3 CollectTimer = new(0f, -470f, 0f);
    private static readonly Color TitleColor = SceneArt.Hex("#fff3c4");
    private static readonly Color TitleOutline = SceneArt.Hex("#2a1604");

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Bake and Build go in as lambdas, so StripLobbyTemplates decides when they run.
        StripLobbyTemplates.Register<BrackmereSlotsMachineButton>(engine, BrackmereSkin.LOBBY_STAGE, BrackmereLobbyArt.PREFIX, () => BrackmereLobbyArt.Bake(engine), () => Build(engine));
    }

    /// <summary>A new lobby stage tree: the screen, its extension and the lobby core that drives it.</summary>
    public static SceneObject Build(Engine engine) =>
        StripLobbyTemplates.Stage("BrackmereLobby", BrackmereSkin.LOBBY_STAGE, root => BuildScreen(engine, root), gui => new BrackmereSlotsLobby { m_GUI = gui });

    /// <summary>The screen alone under <paramref name="root"/> (the test scene builds this).</summary>
    public static BrackmereSlotsLobbyGUI BuildScreen(Engine engine, SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(root);
        // Baking here too means a caller that skips Register still has the sprites which the
        // pieces below name.
        BrackmereLobbyArt.Bake(engine);
        var twins = BrackmereSkin.Twins.Select(t => t.Tag).ToList();
        // The shared code knows the strip's layout but not this skin's button parts, so the
        // callback passes each host, machine, title and place on to Tile and adds the engine.
        var (gui, screen, bars) = StripLobbyTemplates.Screen<BrackmereSlotsLobbyGUI, BrackmereSlotsMachineButton, BrackmereSlotsMachineButtonsHost>(
            root, BrackmereLobbyArt.PREFIX, BrackmereLobbyArt.Palette, BrackmereLobbyArt.Palette.SkyBottom, STRIP_BUTTONS, twins, (host, machine, title, at) => Tile(engine, host, machine, title, at));
        // The GUI's Collect and FacebookPanel overrides return these two properties and would give
        // null if they were left unset.
        gui.collectButton = CollectButton(screen);
        gui.m_FacecookConnectComponent = FacebookPanel(bars.Bottom);
        // At x = -380 and 250 wide it spans -505 to -255, which leaves 50 free beside the Facebook
        // plate ending at -555.
        var free = new SceneObject("FreeCoins", bars.Bottom) { LocalPosition = new Vector3(-380f, 0f, 0f), SortingOrder = 33 };
        // The disabled picture and the disabled button below belong together: the offer starts
        // closed in looks and in function until the GUI switches it.
        gui.m_VideoPromotionSprite = free.Add(new SpriteView { Sprite = BrackmereSlotsLobbyGUI.FREE_COINS_DISABLED, Size = BrackmereLobbyArt.FreeCoinsSize });
        free.Add(new BoxCollider { Size = BrackmereLobbyArt.FreeCoinsSize });
        gui.m_VideoPromotionBtn = free.Add(new UiButton { Enabled = false });
        return gui;
    }

    /// <summary>A machine button of the strip under <paramref name="host"/>.</summary>
    internal static BrackmereSlotsMachineButton Tile(Engine engine, SceneObject host, string machineName, string title, Vector3 at)
    {
        // The shared pieces come back as loose parts; the rest of the method adds this skin's own
        // components to them and links them up.
        var parts = StripLobbyPieces.Tile(engine, host, BrackmereLobbyArt.PREFIX, machineName, title, at, TitleColor, TitleOutline);
        var layer = parts.LockObject.Add(new BrackmereSlotsLobbyMachineLockLayer { textComponent = parts.Requirement, m_lockedToolTipText = parts.Tooltip, lockType = eLobbyLockType.LEVEL });
        parts.TooltipNumber.Object.SetActive(false);
        // The component sits on the very group it shows and hides through SetVisibility. Its bar,
        // mask and percent text must be set here, since it skips whichever is null.
        var download = parts.DownloadGroup.Add(new BrackmereSlotsLobbyStageDownload
        {
            _stageDownloadGroup = parts.DownloadGroup,
            _downloadingText = parts.Percent,
            _downloadProgressSprite = parts.Bar,
            _downloadMask = parts.Mask,
        });
        // Added last because it takes the lock and download layers made above.
        return parts.Root.Add(new BrackmereSlotsMachineButton
        {
            button = parts.Button,
            machineName = machineName,
            m_themeSprite = parts.Face,
            machineLockLayer = layer,
            stageDownloadLayer = download,
            highRollerIndic = parts.HighRoller,
        });
    }

    /// <summary>
    /// Two levels matter here: the component slides the outer object, carrying everything along,
    /// while the button and its art sit on the inner face. Switching the face on or off therefore
    /// leaves the time, gems and sparkles alone.
    /// </summary>
    private static BrackmereSlotsCollectButton CollectButton(SceneObject screen)
    {
        var palette = BrackmereLobbyArt.Palette;
        var collect = new SceneObject("Collect", screen) { LocalPosition = CollectTimer, SortingOrder = 40 };
        var face = new SceneObject("CollectFace", collect) { SortingOrder = 40 };
        face.Add(new BoxCollider { Size = new Vector2(420f, 110f) });
        // Starts off; onStateChange turns it on only when the slide has ended and collecting is
        // possible.
        var button = face.Add(new UiButton { Enabled = false });
        SceneArt.Rounded(face, "Rim", new Vector2(420f, 110f), 50f, palette.RimLight, palette.RimDark, Vector3.Zero, 40);
        SceneArt.Rounded(face, "Body", new Vector2(400f, 92f), 44f, SceneArt.Lighter(palette.Accent, 0.2f), palette.AccentDark, Vector3.Zero, 41);
        SceneArt.Shine(face, new Vector2(300f, 14f), new Vector3(0f, 28f, 0f), 42, 0.35f, 0f);
        StripLobbyPieces.Sprite(face, "Coin", BrackmereLobbyArt.PREFIX + StripLobbyArt.COIN, new Vector2(72f, 72f), new Vector3(-150f, 0f, 0f), 43);
        var word = SceneArt.Label(face, "CollectText", "COLLECT", 44f, Color.White, new Vector3(30f, 0f, 0f), 44);
        word.OutlineWidth = 3f;
        word.OutlineColor = palette.RimDark;
        var time = SceneArt.Label(collect, "TimeText", "00:00:00", 40f, SceneArt.Hex("#fff3c4"), new Vector3(30f, 0f, 0f), 46);
        time.OutlineWidth = 3f;
        time.OutlineColor = Color.Black;
        var fills = new List<SpriteView>();
        // Marks must be added in order, because the component fades in progressFills[progression -
        // 1]: a progression of 3 lights index 2, the middle one.
        for (var i = 0; i < PROGRESS_FILLS; i++)
        {
            // Gives x = -92, -46, 0, 46 and 92; with marks 36 wide the gaps are 10.
            var at = new Vector3((i - 2) * 46f, 76f, 0f);
            // The dark well shares the fill's place one layer below, so an empty mark still shows
            // while its fill has alpha 0.
            StripLobbyPieces.Sprite(collect, "FillWell" + i, BrackmereLobbyArt.PREFIX + StripLobbyArt.GEM, new Vector2(36f, 36f), at, 44).Tint = Color.Black.WithAlpha(0.55f);
            fills.Add(StripLobbyPieces.Sprite(collect, "Fill" + i, BrackmereLobbyArt.PREFIX + StripLobbyArt.FILL, new Vector2(36f, 36f), at, 45));
        }

        // Stays still at first, as the lobby opens in the timer place; the component receives it
        // to play when ready.
        var sparkles = SceneArt.Sparkles(collect, "Sparkles", new Vector2(420f, 110f), SceneArt.Hex("#fff1a8"), 47, playOnStart: false);
        return collect.Add(new BrackmereSlotsCollectButton
        {
            m_CollectButton = button,
            timeText = time,
            progressFills = fills,
            m_CollectReadyPosition = CollectReady,
            m_CollectTimerPosition = CollectTimer,
            collectParticleSystems = [sparkles],
        });
    }

    /// <summary>
    /// Both states are built at once as sibling objects, and the component is given both to switch
    /// between.
    /// </summary>
    private static BrackmereFBGuiComponent FacebookPanel(SceneObject bottom)
    {
        var panel = new SceneObject("Facebook", bottom) { LocalPosition = new Vector3(-720f, 0f, 0f), SortingOrder = 33 };
        var connected = new SceneObject("Connected", panel) { SortingOrder = 33 };
        SceneArt.Rounded(connected, "Plate", new Vector2(330f, 90f), 40f, SceneArt.Hex("#3b5fb8"), SceneArt.Hex("#1a2f6a"), Vector3.Zero, 33);
        var picture = SceneArt.Ball(connected, "Picture", new Vector2(70f, 70f), SceneArt.Hex("#c9d6ff"), SceneArt.Hex("#5a6ea8"), new Vector3(-115f, 0f, 0f), 34);
        var name = SceneArt.Label(connected, "Name", string.Empty, 28f, Color.White, new Vector3(40f, 0f, 0f), 35);
        // The box spans -65 to 145, which keeps the name 15 clear of the picture and 20 inside the
        // plate's right end.
        name.Box = new Vector2(210f, 40f);
        name.AutoSize = true;
        // Only the log-in state is left active, so the panel opens as not connected.
        connected.SetActive(false);
        var notConnected = new SceneObject("NotConnected", panel) { SortingOrder = 33 };
        var login = SceneArt.PillButton(notConnected, "LogIn", "CONNECT", new Vector2(300f, 86f), Vector3.Zero, SceneArt.Hex("#5b84e8"), SceneArt.Hex("#1f3f9a"), SceneArt.Hex("#e6eeff"), SceneArt.Hex("#0f2358"), 34);
        // Its lower edge at y = 30 overlaps the log-in button's top at 43, hence the higher layer
        // 38.
        var ribbon = SceneArt.Pill(notConnected, "Reward", "FREE COINS!", new Vector2(200f, 40f), new Vector3(70f, 50f, 0f), SceneArt.Hex("#ffe07a"), SceneArt.Hex("#c4600a"), SceneArt.Hex("#fff6d0"), SceneArt.Hex("#5a3200"), 38);
        // The name goes in as its scene object, not as the label, unlike the picture.
        return panel.Add(new BrackmereFBGuiComponent
        {
            m_ConnectedStateObj = connected,
            m_NotConnectedStateObj = notConnected,
            m_UserNameTextObj = name.Object,
            m_UserPicture = picture,
            m_LogInBtn = login,
            m_FBRewardRibbon = ribbon,
        });
    }
}
