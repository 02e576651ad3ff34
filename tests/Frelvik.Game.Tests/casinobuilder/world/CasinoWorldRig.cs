using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.CasinoBuilder.World;

/// <summary>
/// A casino world built in code on a headless host stepping 0.05 s a frame: a recording world view,
/// the item templates registered under "frelvik_placements" (listed in the build as built in, or
/// not listed at all), a casino model and a log whose lines are kept.
/// </summary>
internal sealed class CasinoWorldRig : IDisposable
{
    public const double Frame = 0.05;

    private readonly GameServicesScope services = GameServices.Scope();

    public CasinoWorldRig(bool placementsLoaded = true)
    {
        Host = new HeadlessHost(frameSeconds: Frame);
        Logs = new LogCapture();
        var values = new GameConfigValues();
        if (placementsLoaded)
        {
            values.AssetBundles.Add(new AssetBundleConfiguration { name = CasinoViewPlacement.PLACEMENTS_BUNDLE, version = 0 });
        }

        services.Install(GameConfig.Slot, new GameConfig(values))
            .Install(AssetBundleManager.Slot, new AssetBundleManager())
            .Install(CasinoData.Slot, Casino);
        View = new RecordingView(new SceneObject("CasinoView"));
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public LogCapture Logs { get; }

    public CasinoData Casino { get; } = new();

    public RecordingView View { get; }

    /// <summary>Registers an item template of <paramref name="sprites"/> sprites, a touchable part (one inactive) and the listener <typeparamref name="TListener"/> on its root.</summary>
    public void AddItem<TListener>(string name, int sprites = 2)
        where TListener : Component, new() =>
        Engine.Templates.Register(name, () =>
        {
            var root = new SceneObject(name);
            var listener = root.Add<TListener>();
            var views = new List<SpriteView>();
            for (var i = 0; i < sprites; i++)
            {
                var part = new SceneObject("Part" + i, root) { LocalPosition = new(10f * i, 20f * i, 0f) };
                views.Add(part.Add<SpriteView>());
                part.Add(new BoxCollider());
                part.Add<UiButton>();
                part.Add<CasinoViewItem>();
                part.SetActive(i == 0);
            }

            if (listener is PlacementDefaultSpriteAnimations animations)
            {
                animations.sprites = [.. views];
            }

            return root;
        }, CasinoViewPlacement.PLACEMENTS_BUNDLE);

    /// <summary>A spot of the world named <paramref name="tag"/>, with a "new items" badge.</summary>
    public CasinoViewPlacement Spot(string tag, SceneObject? parent = null)
    {
        var obj = new SceneObject(tag, parent);
        var badge = new SceneObject("Badge", obj);
        new SceneObject("Count", badge).Add<TextLabel>();
        return obj.Add(new CasinoViewPlacement { placementTag = tag, newItemsBadge = badge });
    }

    public void RunSeconds(double seconds) => Host.RunFrames((int)Math.Round(seconds / Frame));

    public void Dispose()
    {
        Logs.Dispose();
        services.Dispose();
        Host.Dispose();
    }

    /// <summary>A world view that keeps the presses and releases its items report.</summary>
    internal sealed class RecordingView(SceneObject viewObject) : ICasinoViewItemHost
    {
        public List<string> Calls { get; } = [];

        public SceneObject ViewObject { get; } = viewObject;

        public void OnItemPressHandler(CasinoViewItem item) => Calls.Add("press " + item.Placement?.PlacementTag);

        public void OnItemReleaseHandler(CasinoViewItem item) => Calls.Add("release " + item.Placement?.PlacementTag);
    }
}
