using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>
/// The hourly collect's button in the bottom bar, right of the social hub: a gold-rimmed green
/// plate with a coin and COLLECT while the collect is ready, the countdown in its place otherwise,
/// five pips over it for the collects towards the bonus wheel, and the wheel hidden below the bar
/// that rises beside the button when the next collect completes it (the plate then takes no
/// presses: the wheel is pressed). It glows rather than sparkles: particles would draw from the
/// engine's random source in the lobby and move every later draw of a seeded run. The lobby's collect state and
/// the player's level reach it through the screen; its presses go out as the screen's collect press.
/// </summary>
public sealed partial class FVLobbyGUI
{
    public const string LOBBY_COLLECT_BUTTON = "LobbyCollectButton";

    /// <summary>Where the button stands in the bottom bar, between the social hub and the Facebook box.</summary>
    public const float COLLECT_BUTTON_X = 560f;

    public static readonly Vector2 CollectPlateSize = new(236f, 78f);

    // Where the risen wheel stands beside the plate: right of it, clear of the social hub, its foot on the screen's edge.
    private const float WHEEL_OFFSET_X = 210f;
    private const float WHEEL_TOP_Y = 44f;

    /// <summary>The bar's hourly collect button; none on a screen built without it.</summary>
    public FVLobbyCollectButton? lobbyCollectButton { get; set; }

    private static readonly Color CollectGreen = SceneArt.Hex("#4fe06a");
    private static readonly Color CollectDeepGreen = SceneArt.Hex("#0e6a22");

    /// <summary>
    /// The button, built so the component's own object stands <see cref="FVLobbyCollectButton.AmountPosition"/>
    /// left of and below the plate: the "+amount" it pops rises just over the plate.
    /// </summary>
    internal static FVLobbyCollectButton CollectButton(SceneObject items, float x, int order)
    {
        var offset = FVLobbyCollectButton.AmountPosition;
        var holder = new SceneObject(LOBBY_COLLECT_BUTTON, items) { LocalPosition = new Vector3(x - offset.X, 10f, 0f), SortingOrder = order };
        var wheel = CollectWheel(holder, new Vector3(offset.X + WHEEL_OFFSET_X, WHEEL_TOP_Y - FVLobbyCollectButton.WHEEL_RISE, 0f), order - 2);
        var buttonObject = new SceneObject("CollectButton", holder) { LocalPosition = new Vector3(offset.X, 0f, 0f), SortingOrder = order };
        SceneArt.Feathered(buttonObject, "Glow", ShapeKind.RoundedRectangle, CollectPlateSize + new Vector2(30f, 30f), CollectGreen.WithAlpha(0.35f), Vector3.Zero, order, 14f).CornerRadius = 40f;
        SceneArt.Rounded(buttonObject, "Rim", CollectPlateSize, CollectPlateSize.Y / 2f, SceneArt.Hex("#fff1a8"), FVLobbyGUIArt.DeepGold, Vector3.Zero, order + 1);
        SceneArt.Rounded(buttonObject, "Face", CollectPlateSize - new Vector2(10f, 10f), (CollectPlateSize.Y - 10f) / 2f, CollectGreen, CollectDeepGreen, Vector3.Zero, order + 2);
        SceneArt.Shine(buttonObject, new Vector2(180f, 14f), new Vector3(6f, 20f, 0f), order + 3, 0.4f, 0f);
        var coin = new SceneObject("Coin", buttonObject) { LocalPosition = new Vector3(-82f, 0f, 0f), SortingOrder = order + 4 };
        SceneArt.Coin(coin, 52f, 40f, 24f, SceneArt.Hex("#fff3b0"), SceneArt.Hex("#c77a0c"), order + 4);
        var collectLabel = SceneArt.Label(buttonObject, "CollectLabel", "COLLECT", 34f, Color.White, new Vector3(22f, 1f, 0f), order + 6);
        collectLabel.OutlineWidth = 3f;
        collectLabel.OutlineColor = SceneArt.Hex("#064015");
        var timer = new SceneObject("Timer", buttonObject) { SortingOrder = order + 6 };
        var time = SceneArt.Label(timer, "TimeText", "0:00:00", 32f, SceneArt.Hex("#fff3b0"), new Vector3(22f, 1f, 0f), order + 6);
        time.OutlineWidth = 3f;
        time.OutlineColor = SceneArt.Hex("#064015");
        timer.SetActive(false);
        buttonObject.Add(new BoxCollider { Size = CollectPlateSize });
        var button = buttonObject.Add(new UiButton());
        var fills = Pips(buttonObject, order + 5);

        // Touches stop here while the coins fly, and while the wheel stands over the button.
        var flight = new SceneObject("TouchBlocker", buttonObject) { LocalPosition = new Vector3(0f, 0f, -2f), SortingOrder = order + 20 };
        var flightCollider = flight.Add(new BoxCollider { Size = CollectPlateSize });
        var blocker = new SceneObject("WheelBlocker", buttonObject) { LocalPosition = new Vector3(0f, 0f, -1f), SortingOrder = order + 19 };
        blocker.Add(new BoxCollider { Size = CollectPlateSize });
        blocker.SetActive(false);
        return holder.Add(new FVLobbyCollectButton
        {
            button = button,
            timeText = time,
            CollectSprite = collectLabel,
            timerObject = timer,
            progressFills = fills,
            collectButtonBlocker = blocker,
            bigWheel = wheel.Spinner,
            wheelObject = wheel.Root,
            buttonObject = buttonObject,
            wheelButton = wheel.Button,
            m_boxCollider = flightCollider,
            m_addCoinsAnimation = AmountPop(holder, order + 30),
        });
    }

    // Five pips in a slim well over the plate: a pip lights per collect towards the wheel.
    private static SceneObject[] Pips(SceneObject button, int order)
    {
        var well = new SceneObject("Progress", button) { LocalPosition = new Vector3(0f, (CollectPlateSize.Y / 2f) + 8f, 0f), SortingOrder = order };
        SceneArt.Rounded(well, "Well", new Vector2(128f, 22f), 11f, SceneArt.Hex("#2e0b58"), Night, Vector3.Zero, order);
        var fills = new SceneObject[5];
        for (var i = 0; i < fills.Length; i++)
        {
            var at = new Vector3(-48f + (i * 24f), 0f, 0f);
            SceneArt.Ball(well, "Pip" + i, new Vector2(16f, 16f), SceneArt.Hex("#5a2390"), SceneArt.Hex("#1d0838"), at, order + 1);
            var fill = SceneArt.Ball(well, "Fill" + i, new Vector2(16f, 16f), SceneArt.Hex("#fff3b0"), FVLobbyGUIArt.Gold, at, order + 2);
            fill.Tint = Color.White.WithAlpha(0f);
            fills[i] = fill.Object;
        }

        return fills;
    }

    // The bonus wheel that waits below the bar (the collect wheel's own face and rim, small), a needle over it, pressed to take the fifth collect.
    private static (SceneObject Root, SceneObject Spinner, UiButton Button) CollectWheel(SceneObject holder, Vector3 at, int order)
    {
        Collect.CollectWheelArt.Build(holder.Engine);
        const float scale = 0.22f;
        var root = new SceneObject("CollectWheel", holder) { LocalPosition = at, SortingOrder = order };
        SceneArt.Glow(root, new Vector2(260f, 260f), FVLobbyGUIArt.Gold.WithAlpha(0.45f), Vector3.Zero, order);
        new SceneObject("Rim", root) { SortingOrder = order + 1 }.Add(new SpriteView { Sprite = Collect.CollectWheelArt.RIM, Size = Collect.CollectWheelArt.RimSize * scale });
        var spinner = new SceneObject("Spinner", root) { SortingOrder = order + 2 };
        spinner.Add(new SpriteView { Sprite = Collect.CollectWheelArt.FACE, Size = Collect.CollectWheelArt.FaceSize * scale });
        SceneArt.Ball(root, "Hub", new Vector2(36f, 36f), SceneArt.Hex("#fff3b0"), SceneArt.Hex("#c77a0c"), Vector3.Zero, order + 4);
        var needle = new SceneObject("Needle", root) { LocalPosition = new Vector3(0f, 92f, 0f), SortingOrder = order + 5 };
        needle.Add(new SpriteView { Sprite = Collect.CollectWheelArt.NEEDLE, Size = Collect.CollectWheelArt.NeedleSize * 0.3f });
        var spin = SceneArt.Label(root, "Spin", "SPIN!", 30f, Color.White, new Vector3(0f, 0f, 0f), order + 6);
        spin.OutlineWidth = 3f;
        spin.OutlineColor = SceneArt.Hex("#4a0038");
        root.Add(new CircleCollider { Radius = 96f });
        var button = root.Add(new UiButton());
        return (root, spinner, button);
    }

    // The "+amount" that rises over the plate after a collect; a template kept inactive under the button.
    private static SceneObject AmountPop(SceneObject holder, int order)
    {
        var pop = new SceneObject("CollectAmount", holder) { SortingOrder = order };
        var amount = SceneArt.Label(pop, "Amount", "+0", 40f, FVLobbyGUIArt.Gold, Vector3.Zero, order);
        amount.OutlineWidth = 3f;
        amount.OutlineColor = SceneArt.Hex("#4a0038");
        pop.Add(new AddPointAnimation { PointsAmount = amount, MoveTweenYOffset = 90f, MoveTweenDuration = 1.2f, FadeTweenAfterSeconds = 0.6f, FadeTweenDuration = 0.8f });
        pop.SetActive(false);
        return pop;
    }

    private void WireCollectButton()
    {
        lobbyCollectButton ??= Object.GetInChildren<FVLobbyCollectButton>(includeInactive: true);
        lobbyCollectButton?.OnCollectPress = raiseCollectPress;
    }

    private void UnwireCollectButton() => lobbyCollectButton?.OnCollectPress = null;
}
