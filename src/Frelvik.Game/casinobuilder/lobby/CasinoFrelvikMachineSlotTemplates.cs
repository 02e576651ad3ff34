/*
 * Registers two template factories under one tag and builds their scene trees in code. Each
 * builder first bakes the sprites its tree names, then creates the objects, and adds the behaviour
 * component last, once the parts it refers to exist. The builders share no mutable state, so each
 * call returns a separate tree. Taps, texts and machine names are handled by the components
 * attached here, which get their parts through property initialisers.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The built-in casino floor slot and machine context screen, under the casino's tag. The slot
/// (<see cref="CasinoFrelvikMachineSlot.PREFAB_NAME"/>): its floor picture, one touch area over
/// floor and machine shared by the slot and its machine, and the machine (hidden until placed)
/// standing on the floor with its picture and download mark. The context screen
/// (<see cref="CasinoFrelvikMachineContextScreen.PREFAB_NAME"/>): a dimmed backdrop, a gold-rimmed
/// card with the name, level and upgrade texts, the play, upgrade and remove pills and a round close
/// button; it scales in and slides out downwards.
/// </summary>
public static class CasinoFrelvikMachineSlotTemplates
{
    public const string TAG = CasinoDownloadingOptions.CASINO_BUNDLE;

    /// <summary>The machine picture's size and how high its centre stands over the floor's.</summary>
    public static readonly Vector2 MachineSize = new(156f, 288f);
    /// <summary>
    /// With a height of 288 the picture spans 98 - 144 = -46 to 242, so its foot stands inside the
    /// floor sprite, which spans -65 to 65.
    /// </summary>
    public const float MACHINE_LIFT = 98f;

    /// <summary>
    /// Base sorting orders: the slot's parts use 300 to 305, and the screen's objects start at 950,
    /// so the screen sorts above every slot part.
    /// </summary>
    private const int Order = 300;
    private const int ScreenOrder = 950;

    /// <summary>
    /// Stores only the factories; baking and building wait until a factory runs. Both lambdas
    /// capture the engine given here.
    /// </summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(CasinoFrelvikMachineSlot.PREFAB_NAME, () => BuildSlot(engine), TAG);
        engine.Templates.Register(CasinoFrelvikMachineContextScreen.PREFAB_NAME, () => BuildContextScreen(engine), TAG);
    }

    /// <summary>The slot's tree; the machine picture is the host's to name.</summary>
    public static SceneObject BuildSlot(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        CasinoFrelvikMachineSlotArt.Bake(engine);
        var root = new SceneObject(CasinoFrelvikMachineSlot.PREFAB_NAME) { SortingOrder = Order };
        // Starts on the empty floor to match the slot component, whose m_IsEmpty is true until
        // PlaceMachine runs.
        var floor = new SceneObject("Floor", root) { SortingOrder = Order }
            .Add(new SpriteView { Sprite = CasinoFrelvikMachineSlotArt.FLOOR_PREFIX + CasinoFrelvikMachineSlot.EMPTY_FLOOR, Size = CasinoFrelvikMachineSlotArt.FloorSize });
        // A child of the root, not of the machine, so hiding the machine leaves the empty slot
        // tappable. Centred at 120 with a height of 380, the area spans -70 to 310 and covers the
        // floor, the picture and the download mark, whose top is at 264.
        var touch = new SceneObject("Touch", root) { LocalPosition = new Vector3(0f, 120f, -0.5f), SortingOrder = Order + 5 };
        touch.Add(new BoxCollider { Size = new Vector2(CasinoFrelvikMachineSlotArt.FloorSize.X, 380f) });
        var area = touch.Add(new UiButton { PressScaleEnabled = false });

        var machine = new SceneObject("Machine", root) { LocalPosition = new Vector3(0f, 0f, -0.1f), SortingOrder = Order + 1 };
        var picture = new SceneObject("Picture", machine) { LocalPosition = new Vector3(0f, MACHINE_LIFT, 0f), SortingOrder = Order + 1 }
            .Add(new SpriteView { Size = MachineSize });
        var mark = new SceneObject("DownloadMark", machine) { LocalPosition = new Vector3(72f, 232f, -0.1f), SortingOrder = Order + 2 };
        mark.Add(new SpriteView { Sprite = CasinoFrelvikMachineSlotArt.DOWNLOAD_MARK, Size = CasinoFrelvikMachineSlotArt.MarkSize });
        // Gets the same UiButton as the slot, so disabling it during the machine's fade-in also
        // holds back the slot's taps.
        var button = machine.Add(new CasinoFrelvikMachineButton { button = area, m_MachineSprite = picture, downloadIndication = mark });
        // PlaceMachine activates this object again when a machine is set.
        machine.SetActive(false);
        // m_Btn must be set before the component is created, because OnCreated subscribes to taps
        // and presses only when it is not null. The prefix must be the one the floor sprites were
        // baked with, since the slot builds their names from it.
        root.Add(new CasinoFrelvikMachineSlot
        {
            m_Sprite = floor,
            floorSpritePrefix = CasinoFrelvikMachineSlotArt.FLOOR_PREFIX,
            m_Btn = area,
            machineButton = button,
        });
        return root;
    }

    /// <summary>The machine context screen's tree.</summary>
    public static SceneObject BuildContextScreen(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        CasinoFrelvikMachineSlotArt.Bake(engine);
        // Needed for the close button's sprite, which belongs to the mini lobby's pictures.
        CasinoFrelvikMiniLobbyArt.Bake(engine);
        var root = new SceneObject(CasinoFrelvikMachineContextScreen.PREFAB_NAME) { SortingOrder = ScreenOrder };
        var dim = new SceneObject("Dim", root) { SortingOrder = ScreenOrder };
        // Kept in a variable because the Screen component below takes this shape as its fade
        // layer.
        var dimShape = dim.Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(4000f, 3000f), Color = new Color(0f, 0f, 0f, 0.55f) });
        dim.Add(new BoxCollider { Size = new Vector2(4000f, 3000f) });
        dim.Add(new UiButton { PressScaleEnabled = false });

        var card = new SceneObject("Card", root) { LocalPosition = new Vector3(0f, 0f, -1f), SortingOrder = ScreenOrder + 1 };
        new SceneObject("CardArt", card) { SortingOrder = ScreenOrder + 1 }
            .Add(new SpriteView { Sprite = CasinoFrelvikMachineSlotArt.CARD, Size = CasinoFrelvikMachineSlotArt.CardSize });
        card.Add(new BoxCollider { Size = CasinoFrelvikMachineSlotArt.CardSize });
        // 520 / 2 - 80 = 180, the height at which DrawCard places the name band; change both
        // together. The level text then sits at 104 and the upgrade text at 56.
        var top = (CasinoFrelvikMachineSlotArt.CardSize.Y / 2f) - 80f;
        var name = SceneArt.Label(card, "Name", string.Empty, 38f, Color.White, new Vector3(0f, top, -0.1f), ScreenOrder + 5);
        name.OutlineWidth = 4f;
        name.OutlineColor = SceneArt.Hex("#1a0840");
        var level = SceneArt.Label(card, "Level", string.Empty, 30f, CasinoFrelvikMachineSlotArt.Gold, new Vector3(0f, top - 76f, -0.1f), ScreenOrder + 5);
        level.OutlineWidth = 3f;
        level.OutlineColor = SceneArt.Hex("#3a1a00");
        var upgrade = SceneArt.Label(card, "UpgradeText", string.Empty, 22f, SceneArt.Hex("#e8dcff"), new Vector3(0f, top - 124f, -0.1f), ScreenOrder + 5);
        upgrade.Box = new Vector2(440f, 60f);

        var gold = SceneArt.Hex("#fff1a8");
        var deepGold = CasinoFrelvikMachineSlotArt.DeepGold;
        var play = SceneArt.PillButton(card, "PlayButton", "PLAY", new Vector2(320f, 88f), new Vector3(0f, -30f, -0.2f), SceneArt.Hex("#7dff6a"), SceneArt.Hex("#138a2a"), gold, deepGold, ScreenOrder + 6);
        // The two lower pills are 230 wide and centred at -128 and 128, which leaves a gap of 26
        // between them.
        var upgradeButton = SceneArt.PillButton(card, "UpgradeButton", "UPGRADE", new Vector2(230f, 70f), new Vector3(-128f, -150f, -0.2f), SceneArt.Hex("#ffc24a"), SceneArt.Hex("#c05a00"), gold, deepGold, ScreenOrder + 6);
        var remove = SceneArt.PillButton(card, "RemoveButton", "REMOVE", new Vector2(230f, 70f), new Vector3(128f, -150f, -0.2f), SceneArt.Hex("#ff7a7a"), SceneArt.Hex("#a8141e"), gold, deepGold, ScreenOrder + 6);

        // Centred at (250, 230), 30 in from the card's top right corner, so its radius of 48
        // reaches 18 beyond the card's edges.
        var close = new SceneObject("CloseButton", card)
        {
            LocalPosition = new Vector3((CasinoFrelvikMachineSlotArt.CardSize.X / 2f) - 30f, (CasinoFrelvikMachineSlotArt.CardSize.Y / 2f) - 30f, -0.3f),
            SortingOrder = ScreenOrder + 8,
        };
        close.Add(new SpriteView { Sprite = CasinoFrelvikMiniLobbyArt.CLOSE, Size = CasinoFrelvikMiniLobbyArt.CloseSize });
        close.Add(new CircleCollider { Radius = CasinoFrelvikMiniLobbyArt.CloseSize.X / 2f });
        var closeButton = close.Add(new UiButton());

        // Only the card is animated; the backdrop is its sibling, so it stays in place while the
        // card moves.
        root.Add(new Screen
        {
            objectToAnimate = card,
            scalesIn = true,
            slidesOut = true,
            slideOutMovement = new Vector3(0f, -1200f, 0f),
            fadeLayer = dimShape,
        });
        root.Add(new CasinoFrelvikMachineContextScreen
        {
            m_MachineNameText = name,
            m_MachineLevelText = level,
            m_upgradeTextField = upgrade,
            m_PlayButton = play,
            m_UpgradeButton = upgradeButton,
            m_RemoveMachineButton = remove,
            m_CloseButton = closeButton,
        });
        return root;
    }
}
