using System.Numerics;
using Frelvik.Game.Bonuses.ItemSelection;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Bonuses.ItemSelection;

/// <summary>A seeded headless host with the game's log and screens, the built-in picking games registered; it places a bonus tree and records its hand-backs and log lines.</summary>
internal sealed class PickRig : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();

    public PickRig(ulong seed = 1)
    {
        Host = new HeadlessHost(seed);
        var log = LogManager.Over(Engine);
        log.onMessageLogged += (message, _, _) => Lines.Add(message);
        services.Install(LogManager.Slot, log).Install(ScreenManager.Slot, new ScreenManager());
        new SceneObject("MainCamera").Add(new Camera { NativeResolution = new Vector2(1920f, 1080f), IsMain = true });
        PickBonusTemplates.Register(Engine);
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public List<long> Ended { get; } = [];

    public List<string> Lines { get; } = [];

    public SceneObject? Object { get; private set; }

    public ItemSelectionBonus Bonus => Object!.GetInChildren<ItemSelectionBonus>(includeInactive: true)!;

    /// <summary>Places a copy of the registered template and starts it with <paramref name="score"/>.</summary>
    public SceneObject Start(string template, string tag, long score, int denomination = 25, Action<SceneObject>? adjust = null)
    {
        var original = Engine.Templates.Get(template, tag) ?? throw new InvalidOperationException($"no template {template} under {tag}");
        return Start(Engine.Instantiate(original), score, denomination, adjust);
    }

    /// <summary>Starts the bonus of <paramref name="tree"/> with <paramref name="score"/> after a first frame.</summary>
    public SceneObject Start(SceneObject tree, long score, int denomination = 25, Action<SceneObject>? adjust = null)
    {
        Object = tree;
        adjust?.Invoke(tree);
        Host.RunFrames(1);
        var bonus = Bonus;
        bonus.SetResourceRequestTag("test");
        bonus.SetBonusDenominator(denomination);
        bonus.StartBonus(score, Ended.Add);
        Host.RunFrames(1);
        return tree;
    }

    /// <summary>The items the player can see, in board order.</summary>
    public List<ItemSelectionBonusItem> Items() => [.. Object!.GetAllInChildren<ItemSelectionBonusItem>(includeInactive: true)];

    /// <summary>Clicks the item's button as a tap does.</summary>
    public void Click(ItemSelectionBonusItem item) => item.button!.SimulateClick();

    public void Dispose()
    {
        Host.Dispose();
        services.Dispose();
    }
}
