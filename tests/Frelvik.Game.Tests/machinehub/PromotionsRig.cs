using Frelvik.Game.App.Startup;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Machines;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.MachineHub.Promotions;
using Frelvik.Game.Services;
using Frelvik.Platform.Core;
using Frelvik.Game.Services.Promotions;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Screens;
using Frelvik.Game.Tests.Machines.Stage;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Tests.MachineHub;

/// <summary>
/// A set-up machine stage (fv_goldenlines) with the promotions road installed over a stub ad
/// manager, the HUD's deal button, a recording coin store port and the built-in promotion, deal
/// (the promotion screen under "SinglePackScreen"), sliding-offer and free-coins templates.
/// </summary>
internal sealed class PromotionsRig : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();

    public PromotionsRig(Action<Frelvik.Game.Players.Record.Player>? preparePlayer = null)
    {
        services.Install(HudPanelParts.Slot, new HudPanelPortsInstaller.HudTemplateParts())
            .Install(AdManager.Slot, Ads)
            .Install(MachinePorts.Promotions, new MachinePromotionsRoad())
            .Install(MachinePorts.Store, Store)
            .Install(CoinStoreManager.Slot, CoinStore)
            .Install(AnalyticsManager.Slot, Reports);
        Stage = new MachineStageRig(preparePlayer: preparePlayer);
        services.Install(Frelvik.Game.Kernel.Analytics.GameAnalytics.Slot, Analytics);
        PromotionScreen.Register(Stage.Engine);
        PromotionTemplates.Register(Stage.Engine);
        Frelvik.Game.Lobbies.Promotions.MachinePromoScreen.Register(Stage.Engine);
        OfferTemplates.Register(Stage.Engine);
        MoreCoinsScreen.Register(Stage.Engine);
        Stage.RunUntil(() => Machine.isWired, what: "the machine's set-up");
    }

    public MachineStageRig Stage { get; }

    /// <summary>What the machine reports, with the parameters.</summary>
    public Frelvik.Game.Tests.Machines.Wins.RecordingAnalytics Analytics { get; } = new();

    public Machine Machine => Stage.Machine;

    public AdManager Ads { get; } = new();

    public RecordingStore Store { get; } = new();

    /// <summary>The product's analytics, which the promotion roads report to.</summary>
    public AnalyticsManager Reports { get; } = new();

    public IEnumerable<string> Reported => Reports.Reported.Select(r => r.EventTag);

    public CoinStoreManager CoinStore { get; } = new();

    public IEnumerable<string> Warnings => Stage.Lines.Where(l => l.Type == Frelvik.Game.Kernel.Logging.LogType.Warning).Select(l => l.Message);

    public IEnumerable<string> Errors => Stage.Lines.Where(l => l.Type == Frelvik.Game.Kernel.Logging.LogType.Error).Select(l => l.Message);

    /// <summary>The promotion screens open under the machine (not closing).</summary>
    public List<PromotionScreen> OpenPromotions() =>
        Machine.Object.GetAllInChildren<PromotionScreen>().Where(p => p.screen is { IsAlive: true, isClosing: false }).ToList();

    /// <summary>The open screen of kind <typeparamref name="T"/> under the machine.</summary>
    public T OpenScreen<T>()
        where T : Component =>
        Assert.Single(Machine.Object.GetAllInChildren<T>(), s => s.IsAlive && s.Object.Get<Frelvik.Game.UI.Screens.Screen>() is { isClosing: false });

    public void Frames(int frames = 3) => Stage.Host.RunFrames(frames);

    /// <summary>Closes every open screen under the machine and runs until they are gone.</summary>
    public void CloseAll()
    {
        foreach (var screen in Machine.Object.GetAllInChildren<Screen>().Where(s => !s.isClosing))
        {
            screen.Close();
        }

        Frames(30);
    }

    public void Dispose()
    {
        Stage.Dispose();
        services.Dispose();
    }

    /// <summary>The coin store as the machine reaches it: records the tabs asked for.</summary>
    internal sealed class RecordingStore : IMachineStore
    {
        public List<bool> Opened { get; } = [];

        public void tryOpenCoinStore(Machine machine, bool premiumCoins) => Opened.Add(premiumCoins);

        public void Attach(Machine machine)
        {
        }

        public void Detach(Machine machine)
        {
        }
    }
}
