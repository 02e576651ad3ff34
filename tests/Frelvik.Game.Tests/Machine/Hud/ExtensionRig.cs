using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Hud.Extension;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Machines.Hud;

/// <summary>
/// The built-in HUD with its skin extension, under a build configuration of intro switches, stepped
/// at 0.05 s. Routines are started as a caller would (on the shared runner) and their end is seen
/// through <see cref="Routine.IsRunning"/>.
/// </summary>
internal sealed class ExtensionRig : IDisposable
{
    public const double FRAME = 0.05;

    private readonly HudRig hud;

    public ExtensionRig(bool introEnabled = false, bool machineIntro = false, Action<SceneObject>? changeTemplate = null)
    {
        var config = new StageIntroAnimationConfig { IsStageIntroAnimationEnabled = introEnabled, HasMachineIntroAnimation = machineIntro };
        hud = new HudRig(frameSeconds: FRAME, changeTemplate: template =>
        {
            GameConfig.Slot.Install(new GameConfig(new GameConfigValues { m_stageIntroAnimationConfig = config }));
            changeTemplate?.Invoke(template);
        });
        Extension = Gui.Object.Get<FVMachineGUIExtension>()!;
        Gui.setBalanceImmediate(StartBalance);
        Gui.setPremiumBalanceImmediate(StartBalance);
    }

    public const long StartBalance = 1_000;

    public Engine Engine => hud.Engine;

    public MachineGUI Gui => hud.Hud;

    public FVMachineGUIExtension Extension { get; }

    public SceneObject Top => Extension.topBarContainer!;

    public SceneObject Bottom => Extension.bottomBarContainer!;

    /// <summary>The balance label group the coin shoots bring forward.</summary>
    public SceneObject BalanceGroup => Gui.balanceLabelObject!.Parent!;

    public SceneObject PremiumGroup => Gui.premiumBalanceLabelObject!.Parent!;

    public long ShownBalance => Gui.guiBalanceComponent!.balance;

    public long ShownPremium => Gui.guiPremiumBalanceComponent!.balance;

    /// <summary>Seconds stepped since the rig was made.</summary>
    public double Elapsed => Engine.Time.Time;

    public IEnumerable<string> Errors => hud.Lines.Where(l => l.Type is LogType.Error or LogType.Exception).Select(l => l.Message);

    public IEnumerable<string> Lines => hud.Lines.Select(l => l.Message);

    /// <summary>A source object in front of the HUD, as a screen's button would be.</summary>
    public SceneObject Source(Vector3 at) => new("Source") { Position = at };

    public Routine Start(IEnumerator steps) => Engine.Routines.Start(steps);

    public void Run(int frames) => hud.Host.RunFrames(frames);

    /// <summary>Steps until <paramref name="seconds"/> more have passed, calling <paramref name="each"/> after every frame with the seconds since the call.</summary>
    public void RunFor(double seconds, Action<double>? each = null)
    {
        var from = Elapsed;
        while (Elapsed - from < seconds - 1e-6)
        {
            hud.Host.RunFrames(1);
            each?.Invoke(Elapsed - from);
        }
    }

    public void Dispose() => hud.Dispose();
}
