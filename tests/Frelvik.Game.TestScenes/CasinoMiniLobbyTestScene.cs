using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The casino's mini lobby over twenty of the built-in machines: the machines with a casino task
/// come first with their rosettes, two held back by a task are locked at the end of the list; the
/// first page shows, a locked machine's hint fades in and out, the next page slides in, a machine
/// starts downloading and the close button takes the screen away.
/// </summary>
public sealed class CasinoMiniLobbyTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const int Machines = 20;
    private const int HoldFrames = 40;

    private CasinoFrelvikMiniLobby? miniLobby;

    protected override void Create(SceneObject root)
    {
        SettingsSceneServices.Install(root);
        SceneSetup.CameraAndBackdrop(root);
        CasinoFrelvikMiniLobbyTemplates.Register(Engine);
        // The task machines among the build's others, so the sort brings them forward.
        var withTasks = CasinoTasks.Tasks.Select(t => t.Machine).Where(BuiltInMachines.Tags.Contains).ToHashSet(StringComparer.Ordinal);
        var machines = BuiltInMachines.Tags.Where(m => !withTasks.Contains(m)).Take(Machines - withTasks.Count).ToList();
        machines.InsertRange(machines.Count / 2, withTasks);
        var locked = machines.Where(m => !withTasks.Contains(m)).Take(2).ToHashSet(StringComparer.Ordinal);

        AddStep("open the mini lobby", () =>
        {
            var template = Engine.Templates.Get(CasinoFrelvikMiniLobby.TEMPLATE, CasinoFrelvikMiniLobbyTemplates.TAG)!;
            miniLobby = Engine.Instantiate(template, root).Get<CasinoFrelvikMiniLobby>()!;
            miniLobby.Setup(machines);
            foreach (var button in miniLobby.getMachineButtonsList()!)
            {
                button.updateLockState(locked.Contains(button.machineName));
                button.setHasChallenge(!locked.Contains(button.machineName) && withTasks.Contains(button.machineName));
            }

            miniLobby.SortToShowChallenges();
        });
        AddAssert("the task machines come first and the locked ones last", () =>
            withTasks.Count > 0 && miniLobby!.getMachineButtonsList()!.Take(withTasks.Count).All(b => b.getHasChallenge())
            && miniLobby.getMachineButtonsList()!.TakeLast(2).All(b => b.getLockedState()));
        AddAssert("every machine's picture is baked", () => miniLobby!.getMachineButtonsList()!.All(b => Engine.Atlas.Contains(CasinoFrelvikMiniLobby.PictureName(b.machineName))));
        AddAssert("twenty machines make three pages", () => miniLobby!.numberOfPages == 3);
        Hold("the first page");
        AddStep("press a locked machine", () => miniLobby!.getMachineButtonsList()!.Last().OnMachinePress());
        AddStep("page to the last machines", () =>
        {
            miniLobby!.onNextPage();
            miniLobby.onNextPage();
        });
        AddUntilStep("the pages slide by", () => !miniLobby!.m_IsAnimated, 90);
        AddStep("the locked machine's hint", () => miniLobby!.getMachineButtonsList()!.Last().OnMachinePress());
        Hold("the last page with the hint");
        AddStep("back to the first page", () =>
        {
            miniLobby!.onPrevPage();
            miniLobby.onPrevPage();
        });
        AddUntilStep("the first page is back", () => !miniLobby!.m_IsAnimated && miniLobby.m_CurrentPage == 0, 90);
        AddStep("a machine starts downloading", () =>
        {
            var button = miniLobby!.getMachineButtonsList()![2];
            button.onStageDownloadStarted();
            button.setStageDownloadProgress(0.45f);
        });
        Hold("the download on the third machine");
        AddStep("close", () => miniLobby!.m_CloseButton!.SimulateClick());
        AddUntilStep("the mini lobby is gone", () => miniLobby is { IsAlive: false }, 90);
    }

    // The scene rests for a while (the viewer's screenshots are taken there).
    private void Hold(string what)
    {
        var frames = 0;
        AddStep("look at " + what, () => frames = 0);
        AddUntilStep(what + " stays", () => ++frames >= HoldFrames, HoldFrames + 2);
    }
}
