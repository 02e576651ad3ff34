using Frelvik.Game.Features.Collect.ItemsBar;
using Frelvik.Game.Features.Collect.ItemsBar.Themes;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Content;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.Collect.ItemsBar;

/// <summary>
/// The pirate machine's own reels and built-in items bar on a headless host at 50 frames a second,
/// with recording audio. <see cref="Run"/> shows one win and steps until it ends, noting when each
/// sound first started and when each slot first lit; <see cref="Cell"/> makes a collectable cell
/// on a reel's window symbol.
/// </summary>
internal sealed class ItemsBarLookRig : IDisposable
{
    public const double Frame = 0.02;

    private readonly ToolkitRig toolkit = new(Frame);

    public ItemsBarLookRig(bool withTemplates = true)
    {
        if (withTemplates)
        {
            ItemsBarTemplates.Register(Engine);
        }

        Settings = BuiltInMachines.Load(ItemsBarTemplates.TREASURE_TAG, Engine.Log).Settings;
        MachineSymbolArt.Build(Settings);
        ReelTemplates.Register(Engine, Settings);
        Machine = new SceneObject("Machine");
        var reels = Engine.Templates.Instantiate(ReelTemplates.REELS_TEMPLATE, ItemsBarTemplates.TREASURE_TAG, Machine)!;
        Reels = [.. reels.GetAllInChildren<Reel>()];
        Displayer = CollectableSymbolSideBarSideExperienceDisplayer.Create(Machine, Settings);
        toolkit.Host.RunFrames(2);
    }

    public Engine Engine => toolkit.Engine;

    public RecordingAudioBackend Audio => toolkit.Audio;

    public List<(Frelvik.Game.Kernel.Logging.LogType Type, string Message)> Lines => toolkit.Lines;

    public MachineSettings Settings { get; }

    public SceneObject Machine { get; }

    public List<Reel> Reels { get; }

    public CollectableSymbolSideBarSideExperienceDisplayer Displayer { get; }

    public CollectableSymbolSideBarAnimationController Bar => Machine.GetInChildren<CollectableSymbolSideBarAnimationController>(includeInactive: true)!;

    /// <summary>The items of the pirate's set, none collected.</summary>
    public List<CollectableItem> Set() => [.. ItemsBarTemplates.Treasures.Select(t => new CollectableItem(t.Name))];

    /// <summary>A collectable cell on the window symbol of <paramref name="reel"/>, <paramref name="row"/>.</summary>
    public CollectableSymbolSideBarSideExperienceSymbolData Cell(CollectableItem item, int reel, int row, bool isWin)
    {
        var symbol = Reels[reel].symbolList[row];
        return new CollectableSymbolSideBarSideExperienceSymbolData(item, reel, row, isWin) { Symbol = symbol, Reel = Reels[reel] };
    }

    public static CollectableSymbolSideBarSideExperienceWin Win(List<CollectableItem> set, long amount, params CollectableSymbolSideBarSideExperienceSymbolData[] cells) =>
        new(new CollectableSymbolSideBarSideExperienceResultData(amount, set), amount, cells);

    public bool Lit(string item) => Bar.SlotOf(item)?.Sprite?.Object.ActiveInHierarchy == true;

    public int Trails() => Machine.GetAllInChildren<Frelvik.Game.Presentation.Lines.AnimatedLineDrawer>().Count;

    /// <summary>Shows <paramref name="win"/>; each frame <paramref name="onFrame"/> may act (it gets the seconds since the start).</summary>
    public Playback Run(CollectableSymbolSideBarSideExperienceWin win, Func<Playback, double, bool>? onFrame = null, int maxFrames = 3_000)
    {
        Audio.Clear();
        var playback = new Playback(Engine.Time.Time);
        Displayer.DisplaySideExperience(win, false, amount => playback.Ends.Add((amount, Engine.Time.Time - playback.Start)));
        playback.TrailsAtStart = Trails();
        for (var frame = 0; frame < maxFrames && playback.Ends.Count == 0; frame++)
        {
            toolkit.Host.RunFrames();
            var now = Engine.Time.Time - playback.Start;
            foreach (var call in Audio.Of(AudioCallKind.Start))
            {
                playback.Sounds.TryAdd(call.Clip, now);
            }

            foreach (var (name, _, _) in ItemsBarTemplates.Treasures.Where(t => Lit(t.Name)))
            {
                playback.LitAt.TryAdd(name, now);
            }

            if (onFrame?.Invoke(playback, now) == true)
            {
                break;
            }
        }

        toolkit.Host.RunFrames(3);
        return playback;
    }

    public void RunFrames(int frames) => toolkit.Host.RunFrames(frames);

    public void Dispose() => toolkit.Dispose();

    internal sealed class Playback(double start)
    {
        public double Start { get; } = start;

        public List<(long Amount, double At)> Ends { get; } = [];

        public int TrailsAtStart { get; set; }

        /// <summary>When each clip first started, in seconds from the start.</summary>
        public Dictionary<string, double> Sounds { get; } = [];

        public Dictionary<string, double> LitAt { get; } = [];
    }
}
