using System.Numerics;
using Frelvik.Game.App.Content;
using Frelvik.Game.Content;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Graphs;
using Frelvik.Platform.Graphs.Data;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A win presented by a flow graph stored as data (<c>coin_drop_win.graph.json</c>, built with the
/// game's graph kinds and this scene's own nodes): five gold coins drop onto the reels' middle row
/// one after another with a clink each, the win counts up to "WIN 12,500" in the banner, a drawn
/// number picks the banner's colour, the graph waits for the "BIG WIN" popup to close (after a
/// moment, or on a tap) and then cross-fades the music and ends.
/// </summary>
public sealed partial class CoinDropGraphTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>The graph as the scene registers it among the built-in graphs.</summary>
    public const string GRAPH = "graphs_coin_drop_win";

    /// <summary>The popup template the graph's prefab node names.</summary>
    public const string POPUP_TEMPLATE = "graphs_big_win_popup";

    /// <summary>What the graph counts the win to.</summary>
    public const long WIN = 12500;

    /// <summary>How far above its landing each coin starts: the graph's coin tween moves it down by this.</summary>
    public const float DROP = 430f;

    private readonly List<bool> ends = [];
    // The five coins, reel by reel, and where each lands.
    private readonly List<SceneObject> coins = [];
    private readonly List<Vector3> landings = [];

    /// <summary>The banner's colours the graph may pick, by the drawn number.</summary>
    public static IReadOnlyList<Color> BannerColours { get; } = [Hex("#FFC83D"), Hex("#F0364F"), Hex("#2FD67A")];

    public override string Name => "CoinDropGraph";

    /// <summary>The object that owns and runs the graph (its agent).</summary>
    public GraphOwner Owner { get; private set; } = null!;

    public TextLabel WinLabel { get; private set; } = null!;

    public SpriteView Banner { get; private set; } = null!;

    /// <summary>The success flag of each end of the graph, in order.</summary>
    public IReadOnlyList<bool> Ends => ends;

    /// <summary>The "BIG WIN" popup while it is open.</summary>
    public Screen? Popup => Owner.Object.GetInChildren<Screen>();

    protected override void Create(SceneObject root)
    {
        WinSceneServices.Install(root.Engine);
        var resources = ResourceManager.sharedManager;
        resources.GraphCatalog = Catalog();
        SceneSetup.CameraAndBackdrop(root);
        Lights(root);
        var machine = new SceneObject("Machine", root);
        var (_, symbols) = DesertLampReels.Place(machine);
        Owner = machine.Add(new GraphOwner());
        for (var reel = 0; reel < 5; reel++)
        {
            var landing = symbols[(reel * 3) + 1].Object.Position + new Vector3(0f, 0f, -20f);
            landings.Add(landing);
            var coin = Coin(machine, $"Coin{reel}", Vector3.Zero);
            coin.Position = landing + new Vector3(0f, DROP, 0f);
            coins.Add(coin);
        }

        Banner = BannerArt(root, machine);
        WinLabel = Banner.Object.FindChild("WinLabel")!.Get<TextLabel>()!;
        Engine.Templates.Register(POPUP_TEMPLATE, () => PopupArt(root.Engine));
        Engine.Graphs.Register(GRAPH, () => Load(resources.GraphCatalog, root.Engine.Log));

        AddStep("the machine's loop plays and the graph starts", () =>
        {
            var sounds = SoundManager.sharedManager;
            sounds.changeBackgroundMusic(AudioService.Of(Engine).Clips.Get(SoundKeys.ReelSpinLoop));
            sounds.playSpinSound(0.2f);
            Owner.StartBehaviour(resources.LoadGraph(GRAPH)!, ends.Add);
        });
        AddUntilStep("five coins land on the middle row, one reel after another", () => Landed() == 5, 200);
        AddUntilStep("the win counts up to WIN 12,500", () => WinLabel.Text == "WIN 12,500", 300);
        AddUntilStep("the banner takes its drawn colour and the BIG WIN popup opens", () => Popup is not null, 120);
        AddAssert("the banner shows one of its three colours", () => BannerColours.Contains(Banner.Tint));
        AddUntilStep("the popup closes after a moment, the music cross-fades and the graph ends", () => ends.Count > 0 && Popup is null, 300);
        AddAssert("the graph ended once, with success", () => ends is [true]);
    }

    /// <summary>The game's graph kinds and this scene's own nodes.</summary>
    public static GraphCatalog Catalog()
    {
        var catalog = GraphKinds.Catalog();
        catalog.RegisterNode<SceneChild>();
        catalog.RegisterNode<SetLabelText>();
        catalog.RegisterNode<OpenScreen>();
        return catalog;
    }

    /// <summary>The graph built from its description; null (logged) when the description is unreadable or names an unknown kind.</summary>
    public static Graph? Load(GraphCatalog catalog, EngineLog log)
    {
        using var stream = typeof(CoinDropGraphTestScene).Assembly.GetManifestResourceStream("coin_drop_win.graph.json");
        if (stream is null)
        {
            log.Error("The coin-drop scene's graph description is missing from its assembly.");
            return null;
        }

        using var reader = new StreamReader(stream);
        return GraphDocument.Parse(reader.ReadToEnd(), "coin_drop_win.graph.json", log) is { } document ? new GraphBuilder(catalog, log).Build(document) : null;
    }

    private int Landed() => coins.Where((coin, i) => Vector3.Distance(coin.Position, landings[i]) < 0.5f).Count();
}
