/*
 * Builds the scene that the tier tests share: construction puts the economy settings and the
 * recording analytics into their service slots, registers the templates, instantiates the HUD
 * under one machine object and runs a first frame. Tests then open tier screens with Open, advance
 * time with Run and read what was reported from Analytics. Step ties the host's frame length to
 * the seconds that Run converts into frames. Dispose gives back the slots and then the host, so a
 * test holds its rig in a using.
 */
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Hud.Tiers;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Tests.UI;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Machines.Tiers;

/// <summary>The built-in HUD with its tier bar and the tier screens' templates on a toolkit host stepped at 0.05 s, with recorded analytics and the economy settings.</summary>
internal sealed class TierRig : IDisposable
{
    public const double Step = 0.05;

    private readonly ToolkitRig toolkit = new(Step);
    private readonly GameServicesScope services = GameServices.Scope();

    public TierRig()
    {
        // The slots are filled before a template is registered or instantiated, so code that runs
        // while the HUD is built already finds this rig's objects in them.
        services.Install(AppSettingsManager.Slot, Economy).Install(GameAnalytics.Slot, Analytics);
        Economy.BalanceTiersDefinitionsList = [.. BalanceTierTables.BuiltIn];
        ToolkitTemplates.Register(Engine);
        MachineHudTemplates.Register(Engine);
        TierTemplates.Register(Engine);
        Machine = new SceneObject("Machine");
        Hud = Engine.Instantiate(Engine.Templates.Get(MachineHudTemplates.HUD)!, Machine).Get<MachineGUI>()!;
        Bar = Hud.balanceTierComponentUI!;
        Hud.setTierBarShown(true);
        Host.RunFrames(1);
    }

    public HeadlessHost Host => toolkit.Host;

    public Engine Engine => toolkit.Engine;

    public SceneObject Machine { get; }

    public MachineGUI Hud { get; }

    public BalanceTierComponentUI Bar { get; }

    public AppSettingsManager Economy { get; } = new(null);

    public RecordedEvents Analytics { get; } = new();

    public List<(Frelvik.Game.Kernel.Logging.LogType Type, string Message)> Lines => toolkit.Lines;

    /// <summary>Runs the frames of <paramref name="seconds"/>.</summary>
    public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / Step));

    /// <summary>A tier screen's template under the machine, with its component.</summary>
    public T Open<T>(string template)
        where T : Component => Engine.Templates.Instantiate(template, null, Machine)!.Get<T>()!;

    public void Dispose()
    {
        // The services go before the toolkit, the reverse of the order in which the two fields are
        // created.
        services.Dispose();
        toolkit.Dispose();
    }

    internal sealed class RecordedEvents : IAnalytics
    {
        public List<(string Event, Dictionary<string, string?> Fields)> Events { get; } = [];

        public void reportEvent(string event_tag, IEnumerable<KeyValuePair<string, string?>>? parameters) => Add(event_tag, parameters);

        public void reportEventWithStandardParameters(string event_tag, IEnumerable<KeyValuePair<string, string?>>? parameters = null) => Add(event_tag, parameters);

        public void setUserProperty(string name, string value)
        {
        }

        /// <summary>
        /// Null parameters are recorded as an empty dictionary, so a test can read Fields without a
        /// null check. A key given twice makes ToDictionary throw.
        /// </summary>
        private void Add(string tag, IEnumerable<KeyValuePair<string, string?>>? parameters) =>
            Events.Add((tag, (parameters ?? []).ToDictionary(p => p.Key, p => p.Value)));
    }
}
