/*
 * Drives the lobby through up to four moments, then hands over to a stage loader that closes and
 * opens its doors. Each moment ends in a possible early return from Create, so a smaller upto
 * registers fewer steps instead of halting a running scene. Two callbacks link the loader to the
 * scene: one stores the loader's continuation in replaced, which a later step calls, and the other
 * sets opened.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Skins.Vaskor;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The Vaskor vault lobby and its doors: the hall shows its machines (two unlocked, the rest under
/// their locks), a locked machine's press pops its level notice, and a machine's press closes the
/// vault doors over the screen, which open again once the next stage is in place.
/// <c>--arg upto=NAME</c> (lobby, locked, closed, all) stops there.
/// </summary>
public sealed class VaskorDoorsTestScene : TestScene
{
    private const string ScreenTemplate = "VaskorLobbyScreen";
    /// <summary>
    /// The order matters: a name's index is compared with 1, 2 and 3 to decide how many steps are
    /// registered.
    /// </summary>
    private static readonly string[] Moments = ["lobby", "locked", "closed", "all"];
    private VaskorSlotsLobbyGUI gui = null!;
    private VaskorSlotsStageLoader? loader;
    /// <summary>
    /// The loader's continuation, null until the loader asks for the stage to be replaced.
    /// </summary>
    private Action? replaced;
    private bool opened;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("upto", "all", "the moment to stop at: lobby, locked, closed or all"),
    ];

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        WinSceneServices.Install(engine);
        GameConfig.Create(new SceneObject("GameConfig", root), GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }));
        VaskorSkin.Register(engine);
        engine.Templates.Register(ScreenTemplate, () =>
        {
            var screen = new SceneObject("VaskorLobbyScreen");
            new SceneObject("Camera", screen).Add(new Camera { NativeResolution = VaskorLobbyArt.ScreenSize, ScaleMode = CameraScaleMode.FitInside, IsMain = true });
            VaskorLobbyTemplates.BuildScreen(screen, VaskorSkin.Machines);
            return screen;
        });
        gui = engine.Templates.Instantiate(ScreenTemplate, null, root)!.GetInChildren<VaskorSlotsLobbyGUI>()!;
        var upto = Array.IndexOf(Moments, Argument("upto"));
        // An unknown name gives -1 and is treated as "all", index 3.
        upto = upto < 0 ? Moments.Length - 1 : upto;

        AddStep("the lobby gets the player", () =>
        {
            gui.setBalanceImmediate(2_450_000);
            gui.setLevel(4);
            gui.setLevelProgress(4, 0);
            gui.setCollectState(true, string.Empty);
            // The first two machines need level 1, the others i * 3 + 2: index 2 needs 8 and index
            // 3 needs 11, above the player's level 4. Index 2 is the machine pressed later, hence
            // the expected "LEVEL 8".
            gui.setStagesRequirements([.. VaskorSkin.Machines.Select((m, i) => new StageRequirements { stageName = m, requiredLevel = i < 2 ? 1 : (i * 3) + 2 })]);
            gui.setStageLockState(VaskorSkin.Machines[0], false);
            gui.setStageLockState(VaskorSkin.Machines[1], false);
        });
        AddAssert("two machines are open and the rest locked", () => gui.machineButtons.Count(b => b.isEnabled) == 2);
        if (upto < 1)
        {
            return;
        }

        AddStep("press a locked machine", () => gui.buttonOf(VaskorSkin.Machines[2])!.button!.SimulateClick());
        // Waits for the pop-out to finish, not just for the popup to exist, before its text is
        // checked.
        AddUntilStep("its level notice pops out", () => gui.buttonOf(VaskorSkin.Machines[2])!.Object.GetInChildren<VaskorSlotsLobbyMachineLockedPopup>() is { } popup && popup.popOutCompleted, 120);
        AddAssert("the notice shows the level line only", () => gui.buttonOf(VaskorSkin.Machines[2])!.Object.GetInChildren<VaskorSlotsLobbyMachineLockedPopup>()!.text!.Text == "LEVEL 8");
        if (upto < 2)
        {
            return;
        }

        AddStep("the doors close for the next stage", () =>
        {
            loader = engine.Templates.Instantiate(VaskorLobbyTemplates.STAGE_LOADER_TEMPLATE, VaskorSkin.LOBBY_STAGE, null)!.GetInChildren<VaskorSlotsStageLoader>()!;
            // Keeps the continuation instead of calling it, which holds the doors shut until the
            // scene says the next stage is ready. Both callbacks are set before LoadStage, so the
            // loader finds them in place when it starts.
            loader.replaceStage = (_, _, done) => replaced = done;
            loader.onLoadingAnimationComplete = () => opened = true;
            loader.LoadStage(VaskorSkin.Machines[0], StageOpenTriggerType.OpenedFromAnotherStage);
        });
        // The request to replace the stage is the sign that the doors have met.
        AddUntilStep("the doors meet", () => replaced is not null, 120);
        if (upto < 3)
        {
            return;
        }

        AddStep("the next stage is in place", () => replaced!());
        // Needs a loader that exists and is dead; a null one would not pass.
        AddUntilStep("the doors open and the loader goes", () => opened && loader is { IsAlive: false }, 120);
    }
}
