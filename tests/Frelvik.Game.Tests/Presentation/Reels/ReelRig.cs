using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Presentation.Reels;

/// <summary>
/// A reel scene built in code on a headless host: a 3 x 5 machine whose symbols are the default kinds
/// plus those a test adds (every kind has the sprite name "sprite_ID"), five reels numbered 1 to 5
/// whose three window symbols (tagged "resultSymbol") stand 1.5 units apart, the "Symbol" template
/// under the machine tag, and a log whose lines are kept. The reel system is built by <see cref="Build"/>.
/// </summary>
internal sealed class ReelRig : IDisposable
{
    public const string Tag = "test_reels";
    public const float Spacing = 1.5f;
    public const int Rows = 3;
    public const int Reels = 5;

    private readonly GameServicesScope services = GameServices.Scope();
    private readonly bool ownsHost;

    public ReelRig(Action<MachineSettingsData>? configure = null, IReelSideExperienceTables? tables = null)
        : this(new HeadlessHost(seed: 7), null, configure, tables)
    {
        ownsHost = true;
    }

    /// <summary>A reel scene on another rig's host, for that rig's machine.</summary>
    public ReelRig(HeadlessHost host, MachineSettings settings)
        : this(host, settings, null, null)
    {
    }

    private ReelRig(HeadlessHost host, MachineSettings? settings, Action<MachineSettingsData>? configure, IReelSideExperienceTables? tables)
    {
        Host = host;
        Log = LogManager.Over(Host.Engine);
        services.Install(LogManager.Slot, Log);
        Log.onMessageLogged += (message, _, type) => Lines.Add((type, message));
        if (tables is not null)
        {
            services.Install(ReelSideExperienceTables.Slot, tables);
        }

        if (settings is null)
        {
            settings = new SceneObject("MachineSettings").Add<MachineSettings>();
            settings.machineTag = Tag;
            configure?.Invoke(settings.data);
            settings.initializaData(Host.Engine.Log);
        }

        Settings = settings;
        Host.Engine.Templates.Register(SymbolsPool.SymbolTemplateName, BuildSymbolTemplate, settings.machineTag);
        var definitions = Settings.data.symbolSpritesDefinitions.symbolsList;
        foreach (var kind in Settings.HEIGHT_CONFIGURATION.getFullSymbolDimensionList().Values)
        {
            if (!definitions.Exists(e => e.itemIdentifier == kind.itemIdentifier))
            {
                definitions.Add(new SymbolSpriteNames { itemIdentifier = kind.itemIdentifier, symbol = kind.symbolIdentifier, spriteNames = ["sprite_" + kind.itemIdentifier] });
            }
        }

        Root = new SceneObject("Machine");
        for (var n = 1; n <= Reels; n++)
        {
            var reelObject = new SceneObject("Reel" + n, Root) { LocalPosition = new Vector3(n * 2f, 0f, 0f) };
            var window = new List<Symbol>();
            for (var row = 0; row < Rows; row++)
            {
                var item = Host.Engine.Templates.Instantiate(SymbolsPool.SymbolTemplateName, settings.machineTag, reelObject)!;
                item.LocalPosition = new Vector3(0f, (Rows - 1 - row) * Spacing, 0f);
                item.Tag = Reel.ResultSymbolTag;
                window.Add(item.Get<Symbol>()!);
            }

            var reel = reelObject.Add<Reel>();
            reel.reelNumber = n;
            reel.symbolList = window;
        }

        System = new SceneObject("ReelSystem", Root).Add<ReelSystem>();
    }

    public HeadlessHost Host { get; }

    public LogManager Log { get; }

    public List<(LogType Type, string Message)> Lines { get; } = [];

    public MachineSettings Settings { get; }

    public SceneObject Root { get; }

    public ReelSystem System { get; }

    public IEnumerable<string> Errors => Lines.Where(l => l.Type == LogType.Error).Select(l => l.Message);

    /// <summary>A kind for <see cref="ReelRig(Action{MachineSettingsData}, IReelSideExperienceTables)"/> to add: never drawn as a filler unless given odds.</summary>
    public static SymbolDimensions Kind(string id, int height = 1, int width = 1, bool isStack = false, int odds = 0) =>
        new(id, width, height, 1, OddsData.SYMBOLS.NORMAL_9) { isStack = isStack, odds = odds };

    public ReelRig Build()
    {
        Assert.True(System.Construct(Settings, 0));
        return this;
    }

    /// <summary>A grid by item identifiers, one array per reel, top row first.</summary>
    public SymbolsArray Grid(params string[][] columns)
    {
        var heights = Settings.HEIGHT_CONFIGURATION;
        var cells = columns.Select(column => column.Select(id => (ResultSymbolData?)new ResultSymbolData(id, (int)(heights.getSymbolDimensionByItemId(id, Host.Engine.Log)?.symbolIdentifier ?? 0), null)).ToArray()).ToArray();
        return new SymbolsArray(cells, Settings.MACHINE_TABLE_DIMENSIONS);
    }

    /// <summary>Every reel shows the same column.</summary>
    public SymbolsArray Uniform(params string[] column) => Grid([.. Enumerable.Repeat(column, Reels)]);

    /// <summary>The rows (in symbol spacings above the lowest window symbol) of the reel's strip, top first.</summary>
    public static int[] StripRows(Reel reel) =>
        [.. reel.stripList.Select(s => (int)MathF.Round((s.Object.Position.Y - reel.positionToAdd.Y) / reel.yDistanceBetweenSymbols))];

    /// <summary>What the spin animator does to a reel: moves it down by the added rows, clears its strip when it lands and puts it back at the end.</summary>
    public static void Land(Reel reel, int added)
    {
        reel.Object.Position -= new Vector3(0f, added * reel.yDistanceBetweenSymbols, 0f);
        reel.resetStrip();
        reel.resetPositions();
    }

    public void Dispose()
    {
        if (ownsHost)
        {
            Host.Dispose();
        }

        services.Dispose();
    }

    private static SceneObject BuildSymbolTemplate()
    {
        var root = new SceneObject(SymbolsPool.SymbolTemplateName);
        var spriteObject = new SceneObject("Sprite", root);
        var sprite = spriteObject.Add(new SpriteView { Size = new Vector2(1.2f, 1.2f) });
        root.Add(new Symbol { sprite = sprite });
        return root;
    }
}
