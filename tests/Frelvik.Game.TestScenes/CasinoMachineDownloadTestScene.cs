/*
 * Plays a download to the screen by calling its opener's callbacks by hand, with no real download
 * behind it. Create installs the services and templates and then queues the steps; the first step
 * stores the screen in a field that the later ones read, so the steps only work in the order they
 * are added.
 */
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.Content;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The casino's machine download screen: it grows in, its bar follows the download of its machine
/// (another machine's progress leaves it alone) and the end of the download takes it away.
/// </summary>
public sealed class CasinoMachineDownloadTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const string DownloadingMachine = "fv_goldenlines";

    private CasinoFrelvikMachineDownloadScreen? screen;
    private float progress;

    protected override void Create(SceneObject root)
    {
        SettingsSceneServices.Install(root);
        SceneSetup.CameraAndBackdrop(root);
        AssetBundleManager.Slot.Install(new AssetBundleManager());
        CasinoFrelvikMiniLobbyTemplates.Register(Engine);

        AddStep("a machine starts downloading", () => screen = CasinoFrelvikMachineDownloadScreen.CreateAndShow(DownloadingMachine, CasinoFrelvikMiniLobbyTemplates.TAG, root));
        AddUntilStep("the panel grows in", () => screen!.animatedChild!.LocalScale.X > 0.99f, 60);
        AddStep("another machine's download moves nothing", () => screen!.m_StageOpener!.OnStageDownloadProgressChange!("fv_cherryclassic", 0.9f));
        AddAssert("the bar is still empty", () => screen!.Progress == 0f);
        // The condition itself drives the download: each check adds 0.01 and reports it for this
        // machine, so the bar needs about 66 checks, well under the limit of 120. Math.Min keeps
        // the value from passing 0.66.
        AddUntilStep("the bar fills to two thirds", () =>
        {
            progress = Math.Min(progress + 0.01f, 0.66f);
            screen!.m_StageOpener!.OnStageDownloadProgressChange!(DownloadingMachine, progress);
            return screen.Progress >= 0.66f;
        }, 120);
        var frames = 0;
        AddUntilStep("the bar rests there", () => ++frames >= 40, 42);
        AddStep("the download ends", () => screen!.m_StageOpener!.OnStageDownloadCompleted!(DownloadingMachine, true, string.Empty));
        // A null screen does not match the pattern, so only a screen that was created and has
        // since ended passes.
        AddUntilStep("the screen is gone", () => screen is { IsAlive: false }, 10);
    }
}
