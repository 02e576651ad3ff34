using Frelvik.Game.Content;
using Frelvik.Game.Features.BoardGames.Detective;
using Frelvik.Game.Features.BoardGames.Detective.Themes;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Features.BoardGames.Detective;

/// <summary>
/// A headless machine object at 60 frames a second with the detective look registered under its
/// tag (or a machine without it), the sound manager over a recording audio backend, a spin button
/// at (812, −430, 0) and the log kept. The displayer hands its wins to <see cref="Ended"/>.
/// </summary>
internal sealed class DetectiveLookRig : IDisposable
{
    public const double Frame = 1.0 / 60.0;

    private readonly GameServicesScope services = GameServices.Scope();

    public DetectiveLookRig(string tag = DetectiveTemplates.TAG)
    {
        Logs = new LogCapture();
        Host = new HeadlessHost(seed: 11, frameSeconds: Frame);
        Audio = new RecordingAudioBackend();
        var clips = AudioService.Install(Host.Engine, Audio).Clips;
        services.Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = clips });
        services.Install(SoundManager.Slot, SoundManager.Create(Host.Engine));
        LineTemplates.Register(Host.Engine);
        DetectiveTemplates.Register(Host.Engine);
        Settings = TestMachines.Make(MachineTableType.TABLE_3X5, s =>
        {
            s.machineTag = tag;
            s.data.sideExperiencesConfiguration.CluedoSideExperienceConfiguration.characters = [.. DetectiveTemplates.Suspects];
        });
        Machine = new SceneObject("Machine");
        SpinButton = new SceneObject("SpinButton") { LocalPosition = new System.Numerics.Vector3(812f, -430f, 0f) };
        Displayer = new CluedoSideExperienceDisplayer(Settings, Machine, SpinButton);
    }

    public HeadlessHost Host { get; }

    public RecordingAudioBackend Audio { get; }

    public LogCapture Logs { get; }

    public MachineSettings Settings { get; }

    public SceneObject Machine { get; }

    public SceneObject SpinButton { get; }

    public CluedoSideExperienceDisplayer Displayer { get; }

    public CluedoSideExperienceAnimationController Controller => Displayer.m_AnimationController!;

    public List<long> Ended { get; } = [];

    /// <summary>Shows a win of <paramref name="record"/> with no character records.</summary>
    public void Show(CluedoSideExperienceResultData record) =>
        Displayer.DisplaySideExperience(new CluedoSideExperienceWin([], record), false, Ended.Add);

    public ChooseSuspectScreen? Choose() => Host.Engine.FindAll<ChooseSuspectScreen>().FirstOrDefault(s => s.IsAlive);

    public CluedoGameOverScreen? GameOver() => Host.Engine.FindAll<CluedoGameOverScreen>().FirstOrDefault(s => s.IsAlive && !s.isPressed);

    /// <summary>The suspects whose bar portrait carries a cross.</summary>
    public List<string> Crossed() =>
        Controller.CluedoSuspectsBar is { } bar
            ? [.. bar.suspects.Where(s => s.sprite!.Children.Any(c => c.Name.StartsWith("CrossMark", StringComparison.Ordinal))).Select(s => s.identifier)]
            : [];

    /// <summary>Starts a game and picks suspect <paramref name="card"/> (1 to 4) once the screen stands.</summary>
    public void StartAndPick(int card)
    {
        Show(new(false, false, 0, true));
        RunUntil(() => Choose() is not null);
        Host.RunFrames(2);
        Choose()!.suspects[card - 1].suspectUIItem!.SimulateClick();
        RunUntil(() => Ended.Count > 0);
    }

    /// <summary>Steps frames until <paramref name="done"/> holds (at most forty seconds); the seconds it took.</summary>
    public double RunUntil(Func<bool> done)
    {
        var frames = 0;
        while (!done() && frames < 2400)
        {
            Host.RunFrames();
            frames++;
        }

        return frames * Frame;
    }

    public void Dispose()
    {
        Host.Dispose();
        Logs.Dispose();
        services.Dispose();
    }
}
