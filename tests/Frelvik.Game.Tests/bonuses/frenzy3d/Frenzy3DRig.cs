using Frelvik.Game.Bonuses.Frenzy;
using Frelvik.Game.Bonuses.Frenzy3D;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.TestScenes;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.Tests.UI;
using Frelvik.Game.Themes.FortuneFrenzy;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Bonuses.Frenzy3D;

/// <summary>
/// The 3D wheel stage in the stand-in cabinet (its animator graph and relay) on a toolkit host
/// stepping <c>frameSeconds</c>, with "MoneyCatch" under the rig's tag (the flat catch when no
/// other is registered), and a fortune-frenzy outcome drawn from scripted answers.
/// </summary>
internal sealed class Frenzy3DRig : IDisposable
{
    public const string TAG = "frenzy3dtest";

    private readonly ToolkitRig toolkit;

    public Frenzy3DRig(double frameSeconds = 1.0 / 60.0, Action<AnimatorLayer>? graph = null)
    {
        toolkit = new ToolkitRig(frameSeconds);
        FrameSeconds = frameSeconds;
        FrenzyWheelStage3DTemplates.Register(Engine);
        Frenzy3DCabinetFixture.EnsureMoneyCatch(Engine, TAG);
        Cabinet = Frenzy3DCabinetFixture.Build(Engine, new SceneObject("Machine"), graph);
        Bonus.SetResourceRequestTag(TAG);
        Bonus.SetBonusDenominator(25);
        Host.RunFrames(1);
    }

    public double FrameSeconds { get; }

    public Engine Engine => toolkit.Engine;

    public Platform.Hosting.HeadlessHost Host => toolkit.Host;

    public Frenzy3DCabinetFixture.Cabinet Cabinet { get; }

    public RedovadIradod3DBonusController Bonus => Cabinet.Bonus;

    public RedovadIradod3DWheelDisplayer Wheels => Bonus.m_WheelDisplayer!;

    public Animator Animator => Cabinet.Animator;

    public List<long> Ends { get; } = [];

    public IEnumerable<string> Errors => toolkit.Lines.Where(l => l.Type == LogType.Error).Select(l => l.Message);

    public IEnumerable<string> Warnings => toolkit.Lines.Where(l => l.Type == LogType.Warning).Select(l => l.Message);

    /// <summary>How many times a clip of that name started playing.</summary>
    public int Played(string clip) => toolkit.Audio.Of(AudioCallKind.Start).Count(c => c.Clip == clip);

    public MoneyCatchController? Catch => Bonus.MoneyCatchObject is { IsAlive: true } copy ? copy.GetInChildren<MoneyCatchController>(includeInactive: true) : null;

    /// <summary>Draws one outcome from scripted answers (see <see cref="FrenzyScoreGeneratorTests"/>) and starts the bonus with its score.</summary>
    public (RedovadIradodBonusResultData Data, long Score) Start(params int[] answers)
    {
        var generator = new RedovadIradodBonusScoreGenerator(new QueuedRandom(answers));
        generator.SetDefaultOdds();
        long score = generator.GenerateBonusScore();
        var data = (RedovadIradodBonusResultData)generator.getBonusResultData()!;
        generator.Reset();
        Start(data, score);
        return (data, score);
    }

    public void Start(IBonusResultData? data, long score)
    {
        Bonus.SetupBonus(data);
        Bonus.StartBonus(score, Ends.Add);
    }

    /// <summary>Waits for the spin button and presses it.</summary>
    public void Spin(double maxSeconds = 60)
    {
        RunUntil(() => Wheels.SpinButton is { IsActiveAndEnabled: true }, maxSeconds);
        Wheels.SpinButton!.SimulateClick();
    }

    public void Seconds(double seconds) => Host.RunFrames((int)Math.Ceiling(seconds / FrameSeconds));

    public void RunUntil(Func<bool> done, double maxSeconds = 120)
    {
        var frames = (int)Math.Ceiling(maxSeconds / FrameSeconds);
        for (var i = 0; i < frames && !done(); i++)
        {
            Host.RunFrames(1);
        }

        Assert.True(done(), "waited " + maxSeconds + " s");
    }

    /// <summary>The index of the slice whose label stands highest, the one under the wheel's pointer.</summary>
    public static int SliceUnderPointer(RedovadIradodWheelSlice[] slices) =>
        Array.IndexOf(slices, slices.MaxBy(s => s.m_Text!.Object.Position.Y));

    public static float Angle(SceneObject wheel) => NeedleSwing.Normalise(wheel.LocalEulerAngles.Y);

    public void Dispose() => toolkit.Dispose();
}
