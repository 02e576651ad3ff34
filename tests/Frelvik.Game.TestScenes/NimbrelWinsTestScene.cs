/*
 * Runs the big win screen and then the unlock notices of one Nimbrel machine, pressing their
 * buttons through simulated clicks. Create registers the skin and picks the machine; the steps
 * create each screen when their turn comes and keep it in a local that the later steps read. The
 * closed counter shows that the big win hands back control once, and the queue's active display
 * shows which notice is up.
 */
using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.Skins.Nimbrel;
using Frelvik.Game.Skins.Nimbrel.Machines;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The Nimbrel twins' screens over a machine: the big win counting 125,000 and collected, then two
/// unlocked machines announced one after the other, the first downloaded (its progress at 45%) and
/// offering play, the second shown once the first is closed.
/// </summary>
public sealed class NimbrelWinsTestScene : Frelvik.Platform.Hosting.TestScene
{
    private SceneObject machine = null!;
    private int closed;

    public override string Name => "NimbrelWins";

    protected override void Create(SceneObject root)
    {
        WinSceneServices.Install(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        NimbrelSkin.Register(root.Engine);
        // The first twin is the machine played and the second the first one unlocked, so the list
        // must hold at least two.
        var twins = BuiltInMachines.TwinsOf(BuiltInMachines.NIMBREL_APP_ID).Select(t => t.Tag).ToList();
        var tag = twins[0];
        machine = new SceneObject("Machine", root);

        // Assigned when the step below runs, not while Create does. The later lambdas share this
        // variable, so they see the screen as long as they stay behind that step.
        NimbrelBigWinScreen? win = null;
        AddStep("a big win of 125,000", () =>
        {
            var settings = BuiltInMachines.Load(tag, root.Engine.Log).Settings;
            win = (NimbrelBigWinScreen)BigWinScreenFactory.Create(settings, BIG_WIN_TYPE.BIG_WIN, 125_000f, machine, 5_000, false)!;
            win.Show(() => closed++);
        });
        AddUntilStep("it counts to the whole win in a second", () => win!.m_WinText!.Text == "125,000", 80);
        AddStep("COLLECT", () => win!.m_CollectBtn!.SimulateClick());
        // Requires a count of exactly 1, so a callback raised twice fails, and also that the
        // screen's object is gone.
        AddUntilStep("it closes and the machine goes on once", () => closed == 1 && !win!.IsAlive, 120);

        NimbrelSmallStageUnlock? queue = null;
        AddStep("two machines unlocked", () =>
        {
            queue = root.Engine.Templates.Instantiate(SmallStageUnlock.PREFAB_NAME, tag, machine)!.GetInChildren<NimbrelSmallStageUnlock>()!;
            queue.addMachineUnlock([twins[1], "fv_goldenlines"]);
            queue.displayScreen();
        });
        // The notice counts as arrived within one unit of its resting height, which tolerates a
        // slide that ends slightly off.
        AddUntilStep("the first notice slides down", () => queue!.m_ActiveDisplay is { } n && MathF.Abs(n.Object.LocalPosition.Y - NimbrelUnlockTemplates.NoticePosition.Y) < 1f, 60);
        AddStep("download", () => queue!.onStageDownloadStarted(twins[1]));
        // 0.456 is chosen to show the rounding: the label must cut it down to 45%, where rounding
        // to the nearest would give 46%.
        AddStep("the download under halfway", () => queue!.onDownloadProgressChange(twins[1], 0.456f));
        AddAssert("it reads 45%", () => queue!.m_ActiveDisplay!.m_DownloadText!.Text == "45%");
        // Counts checks so the progress stays on view for a while: the step passes at the 41st,
        // within its limit of 50.
        var frames = 0;
        AddUntilStep("the progress shows", () => ++frames > 40, 50);
        AddStep("the download done", () => queue!.onDownloadCompleted(twins[1], true, string.Empty));
        AddAssert("PLAY NOW is offered", () => queue!.m_ActiveDisplay!.m_PlayBtn!.Object.ActiveSelf);
        AddStep("close", () => queue!.m_ActiveDisplay!.m_CloseBtn!.SimulateClick());
        AddUntilStep("the next machine's notice comes", () => queue!.m_ActiveDisplay is { machine: "fv_goldenlines" }, 60);
    }
}
