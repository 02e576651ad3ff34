using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.Content;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.TestScenes;
using Frelvik.Game.Tests.Presentation.Director;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.Themes.FortuneFrenzy;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Presentation.Animation;

/// <summary>
/// The fortune-frenzy cabinet's drum reels as its content builds them, on a headless host stepping
/// 1/120 s a frame: the "Reels" template under a machine object, its reel system and custom spin
/// animator constructed for the machine's settings (or, with <c>throughView</c>, by a machine view
/// with a recording line animator), the opening grid handed over, the sound manager over the
/// recording audio backend and a log whose lines are kept. It records when each reel landed (its
/// window symbols reported) and when the animation ended, in seconds since the spin started.
/// </summary>
internal sealed class DrumRig : IDisposable
{
    public const double Frame = 1.0 / 120.0;
    public const string Tag = "fv_frenzycabinet";
    public static readonly string[] Opening = ["123", "456", "781", "234", "567"];

    private readonly GameServicesScope services = GameServices.Scope();

    public DrumRig(bool throughView = false, Action<MachineSettings>? configure = null, IReelSideExperienceTables? tables = null)
    {
        Host = new HeadlessHost(seed: 5, frameSeconds: Frame);
        Logs = new LogCapture();
        Audio = new RecordingAudioBackend();
        var clips = AudioService.Install(Host.Engine, Audio).Clips;
        services.Install(PauseManager.Slot, new PauseManager(Host.Engine))
            .Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = clips })
            .Install(SoundManager.Slot, SoundManager.Create(Host.Engine));
        if (tables is not null)
        {
            services.Install(ReelSideExperienceTables.Slot, tables);
        }

        ReelContent.RegisterBuiltIn(Host.Engine);
        FrenzyDrumReelsTemplates.Register(Host.Engine);
        Settings = BuiltInMachines.Load(Tag, Logs.Log).Settings;
        configure?.Invoke(Settings);

        // Woken whole, as the machine stage places its reels: measured where they stand.
        Machine = new SceneObject("Machine");
        Machine.SetActive(false);
        Drums = Host.Engine.Templates.Instantiate(ReelTemplates.REELS_TEMPLATE, Tag, Machine)!;
        Machine.SetActive(true);
        if (throughView)
        {
            View = MachineView.Create(Settings, Machine, 0, (_, _) => new RecordingLineAnimator());
            Reels = Drums.Get<Custom3DReelSystem>()!;
            Animator = Drums.Get<CustomSpinAnimator>()!;
        }
        else
        {
            Reels = Drums.Get<Custom3DReelSystem>()!;
            Animator = Drums.Get<CustomSpinAnimator>()!;
            Assert.True(Reels.Construct(Settings, 0, null));
            Assert.True(Animator.Construct(Reels, Settings));
        }

        if (!throughView || View is not null)
        {
            Animator.onSymbolStoppedOnReel += symbol => Landed.Add((ReelOf(symbol), Now));
            Animator.onAnimationEnd += () => Ended.Add(Now);
            Animator.handleInitialresultSetData(Grid(Opening));
        }
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public LogCapture Logs { get; }

    public RecordingAudioBackend Audio { get; }

    public MachineSettings Settings { get; }

    public SceneObject Machine { get; }

    /// <summary>The drums' template as placed under the machine.</summary>
    public SceneObject Drums { get; }

    public MachineView? View { get; }

    public Custom3DReelSystem Reels { get; }

    public CustomSpinAnimator Animator { get; }

    /// <summary>Each window symbol reported landed: its reel index and the seconds since the spin started.</summary>
    public List<(int Reel, double Time)> Landed { get; } = [];

    public List<double> Ended { get; } = [];

    public double SpinStart { get; private set; }

    public double Now => Engine.Time.Time - SpinStart;

    public int StopSoundsPlayed => Audio.Of(AudioCallKind.Start).Count();

    /// <summary>A grid written in <see cref="GridCodes"/>, one string per reel, top row first.</summary>
    public ResultSet Grid(params string[] reels)
    {
        var set = new ResultSet(Settings.HEIGHT_CONFIGURATION, Settings.MACHINE_TABLE_DIMENSIONS, Logs.Log);
        set.setResultSymbols(GridCodes.Grid(reels));
        return set;
    }

    /// <summary>Starts a spin on the written grid.</summary>
    public SpinResult Spin(SPIN_SPEED_SETTINGS speed, params string[] reels)
    {
        var result = new SpinResult(Grid(reels));
        Landed.Clear();
        Ended.Clear();
        SpinStart = Engine.Time.Time;
        Animator.animateSpin(result, speed);
        return result;
    }

    /// <summary>Runs frames until the animation has ended (at most 10 s).</summary>
    public void RunToEnd() => Host.RunUntil(() => !Animator.IsAnimatingSpin(), 1200);

    public double LandingOf(int reel) => Landed.First(l => l.Reel == reel).Time;

    /// <summary>The drum angle at which a face of reel <paramref name="reel"/> stands now, seen from the viewer: 0 facing the viewer, positive above, in (−180, 180].</summary>
    public double ScreenAngle(int reel, Symbol face)
    {
        // In the stand's space, before it flattens the drum's depth: the face's place turned by the drum and its axle.
        var drum = Animator.m_SymbolStrip[reel]!;
        var at = System.Numerics.Vector3.Transform(face.Object.LocalPosition, System.Numerics.Quaternion.Concatenate(drum.LocalRotation, drum.Parent!.LocalRotation));
        return Math.Atan2(at.Y, -at.Z) * (180.0 / Math.PI);
    }

    /// <summary>The face of the reel nearest the window row (0 the top) and how many degrees it stands off it.</summary>
    public (Symbol Face, double Off) FaceAtRow(int reel, int row)
    {
        var wanted = FrenzyDrumReelsTemplates.STEP_DEGREES * (1 - row);
        return Animator.m_PopulationSymbols[reel]
            .Select(face => (face, Off: Math.Abs(Wrap(ScreenAngle(reel, face) - wanted))))
            .MinBy(f => f.Off);
    }

    /// <summary>The item identifiers the reel's window shows, top row first, with the largest angle any stands off its row.</summary>
    public (string?[] Column, double Off) Window(int reel)
    {
        var rows = Enumerable.Range(0, 3).Select(row => FaceAtRow(reel, row)).ToList();
        return ([.. rows.Select(r => Shown(r.Face))], rows.Max(r => r.Off));
    }

    /// <summary>The kind a face shows: its figure's sprite matched back to the machine's sprite definitions.</summary>
    public string? Shown(Symbol face)
    {
        var sprite = (face as IMeshSymbol)?.SymbolMesh?.GetInChildren<Frelvik.Platform.Rendering.SpriteView>()?.Sprite;
        return Settings.SYMBOL_SPRITES_DEFINITIONS.symbolsList.Find(e => e.spriteNames.Contains(sprite ?? string.Empty))?.itemIdentifier;
    }

    /// <summary>The item identifiers of a written grid's column.</summary>
    public static string?[] Column(string reel) => [.. GridCodes.Grid(reel)[0].Select(c => c?.itemIdentifier)];

    public void Dispose()
    {
        Host.Dispose();
        Logs.Dispose();
        services.Dispose();
    }

    private static double Wrap(double degrees)
    {
        var value = degrees % 360.0;
        return value > 180.0 ? value - 360.0 : value <= -180.0 ? value + 360.0 : value;
    }

    private int ReelOf(Symbol symbol) => Reels.reelsList.FindIndex(r => r.symbolList.Contains(symbol));
}
