using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Rewards;
using Frelvik.Game.Rewards.Collectors;
using Frelvik.Game.Rewards.Collectors.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// What the collectors hub's scenes and tests read: the store scene's services (configuration,
/// player, settings store, analytics, screens and sounds) with the collectors on and the ladder
/// ×1 … ×5, the hub's built-in templates, the running hub, and coin shots that fly to a balance.
/// </summary>
public sealed class CollectorsSceneServices
{
    private CollectorsSceneServices(StoreSceneServices store, CollectorsHub hub, SceneCoinShoot coins)
    {
        Store = store;
        Hub = hub;
        Coins = coins;
    }

    public StoreSceneServices Store { get; }

    public CollectorsHub Hub { get; }

    /// <summary>The coin shots the screens ran.</summary>
    public SceneCoinShoot Coins { get; }

    public Players.Record.Player Player => Store.Player;

    /// <summary>Installs everything on <paramref name="engine"/>, the hub's screens opening under <paramref name="parent"/>.</summary>
    public static CollectorsSceneServices Install(Engine engine, SceneObject? parent = null, Action<GameConfigValues>? configure = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var store = StoreSceneServices.Install(engine, values =>
        {
            values.m_collectorsConfig = new CollectorsConfig { IsEnabled = true, BetMultipliersConfig = [.. Enumerable.Range(1, 5).Select(m => new CollectorsBetMultiplierConfig { Multiplier = m })] };
            configure?.Invoke(values);
        });
        CollectorsTemplates.Register(engine);
        Kernel.Analytics.GameAnalytics.Slot.Install(store.Analytics);
        if (!Kernel.Device.DeviceInfo.Slot.IsInstalled)
        {
            // The claims' requests carry the device's standard fields (a scene has no server: they end unanswered and stay kept).
            Kernel.Device.DeviceInfo.Slot.Install(new Kernel.Device.DeviceInfo("Scene Desk", "scene-device", "Desktop"));
        }

        CollectorsManager.Init(store.Player);
        var hub = CollectorsManager.Instance!;
        var coins = new SceneObject("CoinShoot", parent).Add<SceneCoinShoot>();
        hub.m_GUIExtension = coins;
        hub.ScreenParent = parent;
        return new CollectorsSceneServices(store, hub, coins);
    }

    /// <summary>Answers <paramref name="collector"/>'s "REQUEST" with <paramref name="reply"/>, as the server would.</summary>
    public void Reply(string collector, string reply) => Hub.Collector(collector)!.OnRequestReply(reply);

    /// <summary>The scene's backdrop: the lobby's night purple with a soft glow.</summary>
    public static void Backdrop(SceneObject root)
    {
        new SceneObject("Camera", root).Add(new Camera { NativeResolution = new Vector2(1920f, 1080f), ScaleMode = CameraScaleMode.FitInside, IsMain = true });
        var back = new SceneObject("Backdrop", root) { LocalPosition = new Vector3(0f, 0f, 50f) };
        var sky = new SceneObject("Sky", back) { SortingOrder = -100 };
        sky.Add(new ShapeView { Size = new Vector2(3840f, 2160f), Color = new Color(0.23f, 0.1f, 0.48f, 1f), GradientBottom = new Color(0.07f, 0.02f, 0.17f, 1f) });
        sky.Add<ViewFill>();
        var glow = new SceneObject("Glow", back) { SortingOrder = -99 };
        glow.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(1800f, 900f), Color = new Color(1f, 0.31f, 0.85f, 0.18f), Feather = 300f });
    }
}

/// <summary>The GUI extension of the collectors' scenes: coins fly to the balance at the top and count it up; every shot is kept.</summary>
public sealed class SceneCoinShoot : Component, IGUIExtension
{
    public static readonly Vector3 BalancePosition = new(560f, 470f, -60f);

    public List<long> Shots { get; } = [];

    public int Wands { get; private set; }

    public IEnumerator runCoinShootAnimation(long coinAmount, SceneObject source, Action? onComplete, float startLifeTime, float forceFieldDrag) =>
        runCoinShootAnimation(coinAmount, source.Position, onComplete, startLifeTime, forceFieldDrag);

    public IEnumerator runCoinShootAnimation(long coinAmount, Vector3 sourcePosition, Action? onComplete, float startLifeTime, float forceFieldDrag)
    {
        Shots.Add(coinAmount);
        for (var i = 0; i < 12; i++)
        {
            var coin = new SceneObject("FlyingCoin", Object.Parent) { LocalPosition = sourcePosition + new Vector3((i % 4) * 18f, (i / 4) * 14f, -50f), SortingOrder = 3000 };
            coin.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(44f, 44f), Color = new Color(1f, 0.95f, 0.66f, 1f), GradientBottom = new Color(0.72f, 0.45f, 0.06f, 1f) });
            new Tween(coin, 0.7f) { Ease = Ease.QuadIn, Delay = i * 0.04f, OnComplete = _ => coin.Destroy() }.Add(new PositionProperty(BalancePosition)).Play();
        }

        yield return Wait.Seconds(1.2f);
        onComplete?.Invoke();
    }

    public IEnumerator runPremiumCoinShootAnimation(long premiumCoinsAmount, SceneObject source, Action? onComplete)
    {
        onComplete?.Invoke();
        yield break;
    }

    public IEnumerator runPremiumCoinShootAnimation(long premiumCoinsAmount, Vector3 sourcePosition, Action? onComplete)
    {
        onComplete?.Invoke();
        yield break;
    }

    public IEnumerator runWandShootAnimation(SceneObject source, eWandTypeToShoot wandType)
    {
        Wands++;
        yield break;
    }

    public IEnumerator SlideOutMachineUIMenusAnimation(float slideDuration, float delayAnimation, Action? onComplete)
    {
        onComplete?.Invoke();
        yield break;
    }

    public IEnumerator SlideInMachineUIMenusAnimation(float slideDuration, float delayAnimation, Action? onComplete)
    {
        onComplete?.Invoke();
        yield break;
    }

    public IEnumerator WaitForMachineIntroAnimationRoutine(float appendDelay)
    {
        yield break;
    }
}
