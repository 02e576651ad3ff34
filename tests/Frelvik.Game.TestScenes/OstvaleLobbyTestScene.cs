/*
 * Stages a slots lobby for a player at level 4 and checks its opening look, the collect banner and
 * one machine's gate closing. Create builds and fills the lobby at once, then queues asserts and
 * steps that work through the gui field it has set. The "upto" argument is turned into an index,
 * and Create returns early once the queue reaches that moment. Each step relies on the state left
 * by the ones before it.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Skins.Ostvale;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The Ostvale sky-harbour lobby at level 7: the strip opens on the panel the level reaches, the
/// level paths are filled up to the level, the collect banner slides up, and a machine's gate
/// closes over its panel before it opens. <c>--arg upto=NAME</c> (lobby, collect, gate, all) stops there.
/// </summary>
public sealed class OstvaleLobbyTestScene : TestScene
{
    private const string ScreenTemplate = "OstvaleLobbyScreen";
    /// <summary>
    /// The order matters: Create compares a name's index with 1 and 2 to decide where to stop.
    /// "gate" (2) and "all" (3) both get past the two returns, so they run the same steps.
    /// </summary>
    private static readonly string[] Moments = ["lobby", "collect", "gate", "all"];
    /// <summary>
    /// Required level per machine, matched by index with OstvaleSkin.Machines; a machine without an
    /// entry here would throw in Create. At level 4 the first three are open and those needing 5
    /// and 8 are locked.
    /// </summary>
    private static readonly int[] Levels = [1, 1, 3, 5, 8];
    private OstvaleSlotsLobbyGUI gui = null!;
    private bool launched;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("upto", "all", "the moment to stop at: lobby, collect, gate or all"),
    ];

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        WinSceneServices.Install(engine);
        GameConfig.Create(new SceneObject("GameConfig", root), GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }));
        engine.Templates.Register(ScreenTemplate, () =>
        {
            var screen = new SceneObject("OstvaleLobbyScreen");
            new SceneObject("Camera", screen).Add(new Camera { NativeResolution = OstvaleLobbyArt.ScreenSize, ScaleMode = CameraScaleMode.FitInside, IsMain = true });
            OstvaleLobbyTemplates.BuildScreen(screen, OstvaleSkin.Machines);
            return screen;
        });
        gui = engine.Templates.Instantiate(ScreenTemplate, null, root)!.GetInChildren<OstvaleSlotsLobbyGUI>()!;
        gui.setStageOpenTriggerType(StageOpenTriggerType.OnApplicationLaunch);
        gui.setStagesRequirements([.. OstvaleSkin.Machines.Select((m, i) => new StageRequirements { stageName = m, requiredLevel = Levels[i] })]);
        gui.setBalanceImmediate(3_275_000);
        gui.setLevelProgress(4, 0);
        gui.setLevel(4);
        foreach (var (machine, i) in OstvaleSkin.Machines.Select((m, i) => (m, i)))
        {
            gui.setStageLockState(machine, Levels[i] > 4);
        }

        var upto = Array.IndexOf(Moments, Argument("upto"));
        // IndexOf gives -1 for an unknown name, which then counts as the last moment, so the whole
        // scene runs.
        upto = upto < 0 ? Moments.Length - 1 : upto;
        // The highest requirement that level 4 meets is 3, at index 2, hence Machines[2].
        AddAssert("the strip opens on the panel level 4 reaches", () => OstvaleSlotsLobbyGUI.FocusPanel(gui.machinePanels, 4) == gui.panelOf(OstvaleSkin.Machines[2]));
        // Level 4 is (4 - 3) / (5 - 3), or half, of the way from machine 2 to machine 3, expected
        // as 5 ticks. Machine 3's own path starts at level 5, so it has none.
        AddAssert("the path from level 3 to 5 is half filled, the next one empty", () => gui.panelOf(OstvaleSkin.Machines[3])!.levelMarker!.filledTicks == 0 && gui.panelOf(OstvaleSkin.Machines[2])!.levelMarker!.filledTicks == 5);
        if (upto < 1)
        {
            return;
        }

        AddStep("the timed collect is ready", () => gui.setCollectState(true, string.Empty));
        AddUntilStep("the collect banner slides up", () => !gui.collectPanel!.isSliding && gui.collectPanel.Object.ActiveSelf, 300);
        if (upto < 2)
        {
            return;
        }

        AddStep("a machine opens", () => gui.runStageLaunchAnimationSequence(OstvaleSkin.Machines[2], () => launched = true));
        // Both are needed: the launch callback must have run and the back panel's animator must be
        // in its closed state.
        AddUntilStep("its gate has closed over the panel", () => launched && gui.panelOf(OstvaleSkin.Machines[2])!.backPanel!.Get<Animator>()!.IsInState(OstvaleSlotsLobbyMachinePanel.GATE_CLOSED_STATE, 1), 300);
    }
}
