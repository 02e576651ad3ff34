/*
 * Builds the Savrine lobby's object tree and registers it with the engine. Register gives the
 * shared strip code two callbacks, one to bake the pictures and one to build the stage; Build
 * wraps BuildScreen's result in the lobby extension. BuildScreen bakes the art, lets the shared
 * code lay out bars and machine strip through Tile, then adds the collect button, Facebook panel,
 * free-coins button and inbox, storing each in the GUI object it returns. The helpers set the
 * starting look, and the components they attach switch the prepared objects on and off later.
 */
using System.Numerics;
using Frelvik.Game.Lobbies.Tiles;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Skins.Common;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Skins.Savrine;

/// <summary>
/// The Savrine lobby stage, built in: "stage" under <see cref="SavrineSkin.LOBBY_STAGE"/>, a lobby
/// before a desert palace at night with the strip of the twins' machine buttons (and coming-soon
/// buttons, which carry no machine), the bars, the treasure-chest collect button (its lid opens
/// and the animation's "onOpenMouth" event collects), the inbox button with its badge, the
/// Facebook panel and the free-coins button; and "coinToShoot" under the same tag.
/// </summary>
public static class SavrineLobbyTemplates
{
    public const string STAGE_TEMPLATE_NAME = StripLobbyTemplates.STAGE_TEMPLATE_NAME;
    public const int STRIP_BUTTONS = 7;

    /// <summary>How long the chest's collect animation runs, and when the lid is open (its event).</summary>
    public const float COLLECT_SECONDS = 1.2f;
    /// <summary>
    /// Used both for the lid's widest point and for the clip's event, so the collect fires just as
    /// the chest stands open. It must stay between 0 and COLLECT_SECONDS, as the lid's curve
    /// divides by both parts.
    /// </summary>
    public const float OPEN_MOUTH_AT = 0.6f;

    private static readonly Color TitleColor = SceneArt.Hex("#fff1c2");
    private static readonly Color TitleOutline = SceneArt.Hex("#2a0a3a");

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        StripLobbyTemplates.Register<SavrineSlotsLobbyMachineButton>(engine, SavrineSkin.LOBBY_STAGE, SavrineLobbyArt.PREFIX, () => SavrineLobbyArt.Bake(engine), () => Build(engine));
    }

    /// <summary>
    /// The first callback fills the stage root and returns the GUI; the second receives that GUI
    /// and ties it to a new lobby.
    /// </summary>
    public static SceneObject Build(Engine engine) =>
        StripLobbyTemplates.Stage("SavrineLobby", SavrineSkin.LOBBY_STAGE, root => BuildScreen(engine, root), gui => new SavrineSlotsLobby { m_GUI = gui });

    /// <summary>The screen alone under <paramref name="root"/> (the test scene builds this).</summary>
    public static SavrineSlotsLobbyGUI BuildScreen(Engine engine, SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(root);
        // The sprites below are referred to by name, so the bake comes first. It is repeated here
        // because a caller may come straight to this method without passing through Register's
        // callbacks.
        SavrineLobbyArt.Bake(engine);
        var palette = SavrineLobbyArt.Palette;
        var twins = SavrineSkin.Twins.Select(t => t.Tag).ToList();
        // The shared code lays out the bars and the strip and calls back to Tile for a machine's
        // button, which is how this skin's own components get onto it.
        var (gui, _, bars) = StripLobbyTemplates.Screen<SavrineSlotsLobbyGUI, SavrineSlotsLobbyMachineButton, SavrineSlotsLobbyMachineButtonsHost>(
            root, SavrineLobbyArt.PREFIX, palette, palette.SkyTop, STRIP_BUTTONS, twins, (host, machine, title, at) => Tile(engine, host, machine, title, at));
        gui.collectButton = CollectButton(bars.Bottom);
        gui.m_FacecookConnectComponent = FacebookPanel(bars.Bottom);
        var free = new SceneObject("FreeCoins", bars.Bottom) { LocalPosition = new Vector3(-380f, 0f, 0f), SortingOrder = 33 };
        free.Add(new SpriteView { Sprite = SavrineLobbyArt.FREE_COINS, Size = SavrineLobbyArt.FreeCoinsSize });
        // The collider matches the picture's size, so the whole picture takes the press.
        free.Add(new BoxCollider { Size = SavrineLobbyArt.FreeCoinsSize });
        gui.m_VideoPromotionBtn = free.Add(new UiButton());
        // Starts hidden; the GUI keeps the button, through which the offer can be shown.
        free.SetActive(false);

        gui.inboxButton = SceneArt.PillButton(bars.Bottom, "Inbox", "INBOX", new Vector2(220f, 86f), new Vector3(420f, 0f, 0f), SceneArt.Lighter(palette.Accent, 0.2f), palette.AccentDark, palette.RimLight, palette.RimDark, 32);
        // A child of the inbox button, so it moves with it. It starts hidden with a count of 0,
        // and the lobby passes the real message count to the GUI when it is created and whenever
        // the inbox reports a change.
        var badge = new SceneObject("InboxBadge", gui.inboxButton.Object) { LocalPosition = new Vector3(100f, 38f, 0f), SortingOrder = 38 };
        SceneArt.Ball(badge, "Disc", new Vector2(50f, 50f), SceneArt.Hex("#ff6a5a"), SceneArt.Hex("#a3140a"), Vector3.Zero, 38);
        var count = SceneArt.Label(badge, "Count", "0", 28f, Color.White, Vector3.Zero, 39);
        count.OutlineWidth = 2f;
        count.OutlineColor = Color.Black;
        badge.SetActive(false);
        gui.inboxMessageCountHolder = badge;
        gui.inboxMessageCountText = count.Object;
        return gui;
    }

    /// <summary>A machine button of the strip under <paramref name="host"/>.</summary>
    internal static SavrineSlotsLobbyMachineButton Tile(Engine engine, SceneObject host, string machineName, string title, Vector3 at)
    {
        // The shared piece makes the visible parts; the rest of this method attaches the skin's
        // lock, download and button components to them.
        var parts = StripLobbyPieces.Tile(engine, host, SavrineLobbyArt.PREFIX, machineName, title, at, TitleColor, TitleOutline);
        var layer = parts.LockObject.Add(new SavrineSlotsLobbyMachineLockLayer
        {
            textComponent = parts.Requirement,
            m_lockedToolTipText = parts.Tooltip,
            m_lockedToolTipTextNumber = parts.TooltipNumber,
            lockType = eLobbyLockType.LEVEL,
        });
        // If the bar's frame is not found, the whole download group stands in for it, so the layer
        // still has an object to show progress with.
        var progress = parts.DownloadGroup.FindChild("BarFrame") ?? parts.DownloadGroup;
        var download = parts.DownloadGroup.Add(new SavrineSlotsLobbyStageDownloadLayer
        {
            progressObject = progress,
            progressBarRenderer = parts.Bar,
            downloadText = parts.Percent,
        });
        // Added last because it holds references to the lock and download layers made above.
        return parts.Root.Add(new SavrineSlotsLobbyMachineButton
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
    /// The collider and button sit on the outer object and the visible parts under "Menu". A press
    /// shakes the menu alone, so the area that takes presses keeps still.
    /// </summary>
    private static SavrineSlotsLobbyCollectButton CollectButton(SceneObject bottom)
    {
        var palette = SavrineLobbyArt.Palette;
        var collect = new SceneObject("Collect", bottom) { LocalPosition = new Vector3(0f, 20f, 0f), SortingOrder = 40 };
        collect.Add(new BoxCollider { Size = new Vector2(420f, 150f) });
        // Disabled at first: the collect component ignores presses until its setEnabled turns the
        // button on.
        var button = collect.Add(new UiButton { Enabled = false });
        var menu = new SceneObject("Menu", collect) { SortingOrder = 40 };
        var ready = new SceneObject("Ready", menu) { SortingOrder = 40 };
        SceneArt.Rounded(ready, "Rim", new Vector2(420f, 110f), 50f, palette.RimLight, palette.RimDark, new Vector3(0f, -20f, 0f), 40);
        SceneArt.Rounded(ready, "Body", new Vector2(400f, 92f), 44f, SceneArt.Lighter(palette.Accent, 0.2f), palette.AccentDark, new Vector3(0f, -20f, 0f), 41);
        var word = SceneArt.Label(ready, "CollectText", "COLLECT", 42f, Color.White, new Vector3(70f, -20f, 0f), 44);
        word.OutlineWidth = 3f;
        word.OutlineColor = palette.RimDark;
        // Has the same outline and position as the ready look, so buttonState can swap the two
        // without the button seeming to move. The time text is written only while collecting is
        // not possible.
        var waiting = new SceneObject("Waiting", menu) { SortingOrder = 40 };
        SceneArt.Rounded(waiting, "Rim", new Vector2(420f, 110f), 50f, SceneArt.Hex("#c9c2d6"), SceneArt.Hex("#4a3a5a"), new Vector3(0f, -20f, 0f), 40);
        SceneArt.Rounded(waiting, "Body", new Vector2(400f, 92f), 44f, palette.PanelTop, palette.PanelBottom, new Vector3(0f, -20f, 0f), 41);
        var time = SceneArt.Label(waiting, "TimeText", "00:00:00", 40f, SceneArt.Hex("#fff1c2"), new Vector3(70f, -20f, 0f), 44);
        time.OutlineWidth = 3f;
        time.OutlineColor = Color.Black;
        waiting.SetActive(false);

        // Placed beside the ready and waiting looks, not inside either, so the chest stays visible
        // in both and shakes with the menu.
        var chest = new SceneObject("Chest", menu) { LocalPosition = new Vector3(-130f, 0f, 0f), SortingOrder = 45, LocalScale = new Vector3(0.8f, 0.8f, 1f) };
        StripLobbyPieces.Sprite(chest, "Body", SavrineLobbyArt.CHEST, SavrineLobbyArt.ChestSize, Vector3.Zero, 46);
        // The pivot is the upper left corner of the chest body. The lid is offset by 90 and 10
        // from it, which centres the closed lid over the chest and makes a turn of the hinge swing
        // it open from the left.
        var hinge = new SceneObject("Hinge", chest) { LocalPosition = new Vector3(-90f, 40f, 0f), SortingOrder = 47 };
        StripLobbyPieces.Sprite(hinge, "Lid", SavrineLobbyArt.CHEST_LID, SavrineLobbyArt.LidSize, new Vector3(90f, 10f, 0f), 47);
        var animator = hinge.Add(new Animator());
        // Must be the animator's first layer, because the collect button's Rewind looks for the
        // collect state in layer 0.
        var layer = animator.AddLayer("Chest");
        layer.DefaultState = SavrineSlotsLobbyCollectButton.COLLECT_STATE;
        var clip = new AnimatorClip(SavrineSlotsLobbyCollectButton.COLLECT_STATE, COLLECT_SECONDS)
        {
            // the lid swings open by the event, then settles shut again
            Sample = (target, t) =>
            {
                // Rises from 0 to 1 up to the event, then falls back to 0 at the end. At 0.3
                // seconds it is 0.5, a turn of 20 degrees; at 0.6 the full 40; at 0.9 it is 20
                // again. The clamp keeps times outside the clip from turning the lid too far.
                var open = t <= OPEN_MOUTH_AT ? t / OPEN_MOUTH_AT : 1f - ((t - OPEN_MOUTH_AT) / (COLLECT_SECONDS - OPEN_MOUTH_AT));
                target.LocalEulerAngles = new Vector3(0f, 0f, 40f * Math.Clamp(open, 0f, 1f));
            },
        };
        // This event calls onOpenMouth, which ends the animating state and passes the press to the
        // lobby. Without it the button would stay animating after one press and ignore the rest.
        clip.AddEvent(OPEN_MOUTH_AT, SavrineSlotsLobbyCollectButton.OPEN_MOUTH_EVENT);
        layer.AddState(SavrineSlotsLobbyCollectButton.COLLECT_STATE, clip);
        // Lies at the chest's x but outside the menu, so the shake does not move the point where
        // the coins start.
        var start = new SceneObject("CoinsStart", collect) { LocalPosition = new Vector3(-130f, 30f, 0f) };
        // The references are set before the component is added, so button and animator are there
        // when OnCreated subscribes to them.
        return collect.Add(new SavrineSlotsLobbyCollectButton
        {
            button = button,
            timeText = time,
            enableCollectObject = ready,
            disableCollectObject = waiting,
            m_Animator = animator,
            m_Menu = menu,
            shootCoinsStart = start,
        });
    }

    /// <summary>
    /// Both looks are built at once under one panel, and UpdateState shows one of them according to
    /// the connection.
    /// </summary>
    private static SavrineFBGuiComponent FacebookPanel(SceneObject bottom)
    {
        var panel = new SceneObject("Facebook", bottom) { LocalPosition = new Vector3(-720f, 0f, 0f), SortingOrder = 33 };
        var connected = new SceneObject("Connected", panel) { SortingOrder = 33 };
        SceneArt.Rounded(connected, "Plate", new Vector2(330f, 90f), 40f, SceneArt.Hex("#3b5fb8"), SceneArt.Hex("#1a2f6a"), Vector3.Zero, 33);
        var picture = SceneArt.Ball(connected, "Picture", new Vector2(70f, 70f), SceneArt.Hex("#c9d6ff"), SceneArt.Hex("#5a6ea8"), new Vector3(-115f, 0f, 0f), 34);
        // Empty until the name arrives from Facebook; the box and automatic sizing are there to
        // fit names of differing length on the plate.
        var name = SceneArt.Label(connected, "Name", string.Empty, 28f, Color.White, new Vector3(40f, 0f, 0f), 35);
        name.Box = new Vector2(210f, 40f);
        name.AutoSize = true;
        // Until the first UpdateState the panel shows the log-in look.
        connected.SetActive(false);
        var notConnected = new SceneObject("NotConnected", panel) { SortingOrder = 33 };
        var login = SceneArt.PillButton(notConnected, "LogIn", "CONNECT", new Vector2(300f, 86f), Vector3.Zero, SceneArt.Hex("#5b84e8"), SceneArt.Hex("#1f3f9a"), SceneArt.Hex("#e6eeff"), SceneArt.Hex("#0f2358"), 34);
        // The two pills share one position, so one at most may be active. UpdateState shows the
        // reward to a player who has not connected before, or when there is no player yet, and the
        // plain one to a returning player who is logged out.
        var withReward = SceneArt.Pill(notConnected, "Reward", "FREE COINS!", new Vector2(200f, 40f), new Vector3(70f, 50f, 0f), SceneArt.Hex("#ffe07a"), SceneArt.Hex("#c4600a"), SceneArt.Hex("#fff6d0"), SceneArt.Hex("#5a3200"), 38);
        var without = SceneArt.Pill(notConnected, "NoReward", "LOG IN", new Vector2(150f, 40f), new Vector3(70f, 50f, 0f), SceneArt.Hex("#c9d6ff"), SceneArt.Hex("#5a6ea8"), SceneArt.Hex("#e6eeff"), SceneArt.Hex("#0f2358"), 38);
        without.SetActive(false);
        return panel.Add(new SavrineFBGuiComponent
        {
            m_ConnectedStateObj = connected,
            m_NotConnectedObj = notConnected,
            m_NotConnectedRewardStateObj = withReward,
            m_NotConnectedStateObj = without,
            m_UserNameTextObj = name.Object,
            m_UserPicture = picture,
            m_LogInBtn = login,
        });
    }
}
