/*
 * Builds a bingo-frame machine that runs without a display and turns one played win into numbers a
 * test can check. The constructor sets up the host, audio, resources and sound manager in that
 * order, then the settings and the machine object; the displayer is made on first use. Cell and
 * Win prepare the input, and Run starts the displayer, steps the host and samples the scene after
 * each frame into a Playback. The rig has to be disposed, which ends its service scope along with
 * the host.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Respins.SecondStrike;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.Features.Respins.SecondStrike;

/// <summary>
/// A headless machine at 100 frames a second carrying the built-in bingo frame, the sound manager
/// over a recording audio backend and the log kept. Symbol types N1 to N13 show the sprites "s0"
/// … "s16" (their numbers); <see cref="Run"/> plays one win to its end and records what happened
/// on every frame.
/// </summary>
internal sealed class BingoRig : IDisposable
{
    public const double Frame = 0.01;

    /// <summary>
    /// A field initialiser, so the scope is open before the constructor body installs anything in
    /// it.
    /// </summary>
    private readonly GameServicesScope services = GameServices.Scope();

    public BingoRig(bool withTemplate = true)
    {
        Logs = new LogCapture();
        Host = new HeadlessHost(seed: 9, frameSeconds: Frame);
        Audio = new RecordingAudioBackend();
        // The clips returned here go into the resource manager, and the sound manager is created
        // after that, so these steps keep their order.
        var clips = AudioService.Install(Host.Engine, Audio).Clips;
        services.Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = clips });
        services.Install(SoundManager.Slot, SoundManager.Create(Host.Engine));
        // Without the registration the displayer finds no frame template, which is how a test
        // reaches the logged miss.
        if (withTemplate)
        {
            SecondStrikeTemplates.Register(Host.Engine);
        }

        Settings = TestMachines.Make(MachineTableType.TABLE_3X5, s =>
        {
            s.machineTag = SecondStrikeTemplates.BINGO_TAG;
            // Entry i maps enum value i to the sprite "s" plus i. NORMAL_1 has the value 0, so
            // N(5) is 4 and shows "s4".
            s.data.symbolSpritesDefinitions.symbolsList = [.. Enumerable.Range(0, 17).Select(i => new SymbolSpriteNames { symbol = (Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS)i, spriteNames = ["s" + i] })];
        });
        Machine = new SceneObject("Machine");
    }

    public HeadlessHost Host { get; }

    public LogCapture Logs { get; }

    public RecordingAudioBackend Audio { get; }

    public MachineSettings Settings { get; }

    public SceneObject Machine { get; }

    /// <summary>
    /// Created on first read and then kept, so later reads meet the same slot and frame state.
    /// </summary>
    public SecondStrikeDisplayer Displayer => displayer ??= (SecondStrikeDisplayer)SecondStrikeDisplayer.ForMachine(new(Settings, new() { machine = Machine }, false, false, false));

    private SecondStrikeDisplayer? displayer;

    public int Sounds(string clip) => Audio.Of(AudioCallKind.Start).Count(c => c.Clip == clip);

    /// <summary>A reel symbol standing at <paramref name="position"/> with its sprite.</summary>
    public Symbol Cell(Vector3 position)
    {
        var symbol = new SceneObject("Cell", Machine) { Position = position }.Add(new Symbol());
        symbol.sprite = new SceneObject(Symbol.SpriteObjectName, symbol.Object).Add(new SpriteView { Sprite = "cell" });
        return symbol;
    }

    /// <summary>
    /// Wraps each cell in its own symbol record. For a losing draw, struck is LOSING_SYMBOL_TYPE
    /// and cells is empty.
    /// </summary>
    public static SecondStrikeWin Win(int struck, Symbol[] cells, int[] others, SideExperienceWinPosition position = SideExperienceWinPosition.BEFORE_SPIN_END) =>
        new(position, new SecondStrikeResultData(struck, [.. cells.Select(c => new SecondStrikeSymbolData(true) { symbol = c })], others));

    public static int N(int number) => (int)NORMAL_1 + number - 1;

    /// <summary>Shows <paramref name="win"/> and steps frames until it ends; what each frame showed.</summary>
    public Playback Run(SecondStrikeWin win, bool stopPressed = false)
    {
        var playback = new Playback();
        Displayer.DisplaySideExperience(win, stopPressed, amount => playback.Ends.Add((amount, Host.Engine.Time.Time)));
        playback.Start = Host.Engine.Time.Time;
        // Stops at the first end or after 2,000 frames, 20 seconds of clock, so a routine that
        // does not end returns with Ends empty instead of hanging the test.
        for (var frame = 0; frame < 2_000 && playback.Ends.Count == 0; frame++)
        {
            Host.RunFrames();
            var copies = Copies();
            playback.MostCopies = Math.Max(playback.MostCopies, copies.Count);
            // Taken once, on the first frame with both copies and highlight visible: the filling
            // is over by then and no copy has flown yet.
            if (copies.Count > 0 && playback.Filled.Count == 0 && Displayer.m_FrameHightLightSprite!.Object.ActiveInHierarchy)
            {
                playback.Filled.AddRange(copies);
                playback.HighlightShown = Host.Engine.Time.Time;
            }

            foreach (var burst in Machine.GetAllInChildren<Frelvik.Platform.Animation.SpriteAnimation>().Where(b => b.Object.Name == "BingoWinAnimation(Clone)"))
            {
                // Add returns false for a burst already seen, so each burst object yields one time
                // however many frames it lives.
                if (playback.Seen.Add(burst))
                {
                    playback.Flights.Add(Host.Engine.Time.Time);
                }
            }
        }

        // Three more frames give a second end callback the chance to show up in Ends.
        Host.RunFrames(3);
        return playback;
    }

    /// <summary>
    /// Hidden copies are left out, and positions are local so that they compare directly with
    /// SlotPosition.
    /// </summary>
    public List<(string Sprite, Vector3 At)> Copies() =>
        [.. Machine.GetAllInChildren<SpriteView>().Where(v => v.Object.Name == "BingoFrameSymbol(Clone)" && v.Object.ActiveInHierarchy).Select(v => (v.Sprite, v.Object.LocalPosition))];

    public void Dispose()
    {
        // The host goes first, while the log capture and the service scope are still in place.
        Host.Dispose();
        Logs.Dispose();
        services.Dispose();
    }

    internal sealed class Playback
    {
        public double Start { get; set; }

        public List<(long Amount, double At)> Ends { get; } = [];

        public int MostCopies { get; set; }

        /// <summary>The copies in the frame when the highlight first showed.</summary>
        public List<(string Sprite, Vector3 At)> Filled { get; } = [];

        public double HighlightShown { get; set; }

        /// <summary>When each flight's burst first showed.</summary>
        public List<double> Flights { get; } = [];

        public HashSet<object> Seen { get; } = [];

        /// <summary>
        /// NaN fails a range check, so an unfinished run cannot pass as a short one.
        /// </summary>
        public double Length => Ends.Count == 0 ? double.NaN : Ends[0].At - Start;
    }
}
