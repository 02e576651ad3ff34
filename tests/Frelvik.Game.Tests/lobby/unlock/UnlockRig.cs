using Frelvik.Game.App.Content;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Tests.App;
using Frelvik.Game.Tests.Content;
using Frelvik.Game.Tests.Machines.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Lobby.Unlock;

/// <summary>
/// Two machines unlocked at level 5 (their bundles on the local server only when published), the
/// built-in unlock templates and failure notice, recording analytics, a fake app root that records
/// stage switches, and a minimised-screen queue; 0.05 s frames.
/// </summary>
internal sealed class UnlockRig : IDisposable
{
    public const string Machine = "fv_frostpeaks";
    public const string Other = "fv_jaguarways";
    public const string Third = "fv_treasuresofpersia";
    public const int Level = 5;

    private readonly GameServicesScope scope;

    public UnlockRig()
    {
        Content = new ContentRig(
            [Bundle(Machine), Bundle(Other), Bundle(Third)],
            [Stage(Machine), Stage(Other), Stage(Third)]);
        Content.Host.FrameSeconds = 0.05;
        scope = GameServices.Scope();
        scope.Install(AppEnvironmentHook.Slot, Root)
            .Install(GameAnalytics.Slot, Analytics)
            .Install(MinimizedScreenManager.Slot, Minimized);
        StageUnlockTemplates.Register(Engine);
        Engine.Templates.Register(DownloadFailedPopupTemplate.TEMPLATE_NAME, DownloadFailedPopupTemplate.Build);
        Content.Player.setLevel(Level);
    }

    public ContentRig Content { get; }

    public Engine Engine => Content.Host.Engine;

    public Game.Players.Record.Player Player => Content.Player;

    public FakeAppEnvironment Root { get; } = new("fv_goldenlines");

    public RecordingAnalytics Analytics { get; } = new();

    public MinimizedScreenManager Minimized { get; } = new();

    /// <summary>Every answer the owner was asked for: the machine and the announcement that asked.</summary>
    public List<(string Stage, IStageUnlock Source)> Asked { get; } = [];

    public List<bool> MinimizedChoices { get; } = [];

    public static AssetBundleConfiguration Bundle(string name) => new() { name = name, version = 1, assetBundleType = AssetBundleType.Machine };

    public static StageRequirements Stage(string name, int level = Level, long balance = 0) =>
        new() { stageName = name, requiredLevel = level, requiredBalance = balance, requiredAssetBundles = [name] };

    public MachineUnlockAnnouncement Announcement(string machine, bool autoSpin = false, bool readOnly = false, bool owner = true) =>
        new(machine, Player, autoSpin, readOnly, false, MinimizedChoices.Add, owner ? (stage, source) => Asked.Add((stage, source)) : null!);

    /// <summary>Opens the machine's big unlock screen as the machine does and lets it start.</summary>
    public FVMachineUnlockScreen OpenBig(string machine, bool autoSpin = false, bool readOnly = false)
    {
        var root = Engine.Instantiate(Engine.Templates.Get(AbstarctStageUnlockScreen.TEMPLATE, "fv_goldenlines")!);
        new StageUnlockMachineRoad().setUpBigUnlock(root.Get<Screen>()!, Announcement(machine, autoSpin, readOnly));
        Run(0.1f);
        return root.Get<FVMachineUnlockScreen>()!;
    }

    /// <summary>Queues the small popups for the machines as the machine does; the queue shows at once.</summary>
    public QueuedSmallStageUnlock QueueSmall(bool readOnly, params string[] machines)
    {
        var root = Engine.Instantiate(Engine.Templates.Get(SmallStageUnlock.PREFAB_NAME, "fv_goldenlines")!);
        var queue = root.Get<QueuedSmallStageUnlock>()!;
        Assert.True(new StageUnlockMachineRoad().setUpSmallUnlock(queue, Announcement(machines[0]), machines));
        queue.IsReadOnly = readOnly;
        Minimized.PushScreen(queue, false);
        Run(0.1f);
        return queue;
    }

    public FVSmallStageUnlock? Popup(QueuedSmallStageUnlock queue) => queue.IsAlive ? queue.m_ActiveDisplay as FVSmallStageUnlock : null;

    public void Run(float seconds) => Content.Host.RunFrames((int)Math.Round(seconds / Content.Host.FrameSeconds));

    public void RunUntil(Func<bool> done) => Content.RunUntil(done);

    public void Dispose()
    {
        scope.Dispose();
        Content.Dispose();
    }
}
