/*
 * Checks a Durmast twin's HUD in three stages on one instance: the tutorial, a win count and the
 * settings menu. The twin's templates are registered first, because both the HUD and the tutorial
 * are created by its tag. The tutorial must report completion before the win is set.
 */
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Skins.Durmast.Machines;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Core;
using MachineFirstTimeExperience = Frelvik.Game.Features.Tutorials.MachineFirstTimeExperience;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A Durmast twin's HUD: the tutorial's tooltips in their order (spin, level, bet, store, lobby),
/// the win box counting a win with its machine line, and the settings drop-down sliding out and back.
/// </summary>
public sealed class DurmastHudTestScene : Frelvik.Platform.Hosting.TestScene
{
    public override string Name => "DurmastHud";

    protected override void Create(SceneObject root)
    {
        var tag = BuiltInMachines.TwinsOf(BuiltInMachines.DURMAST_APP_ID).First().Tag;
        DurmastMachineTemplates.RegisterTwin(root.Engine, tag);
        var hud = HudSkinScene.Build(root, tag, changeTemplate: t => DurmastMachineTemplates.DressHud(root.Engine, t));
        DurmastFirstTimeExperienceAnimator? tutorial = null;
        // Set by the tutorial's completion callback and awaited after the last spin press.
        var done = false;
        AddStep("the tutorial", () =>
        {
            tutorial = root.Engine.Templates.Instantiate(MachineFirstTimeExperience.TEMPLATE, tag, root)!.Get<DurmastFirstTimeExperienceAnimator>()!;
            tutorial.SetupAnimator(hud, tag, () => done = true);
        });
        foreach (var name in new[] { "spin", "level", "bet", "store", "lobby" })
        {
            // A fresh counter per pass gives each tooltip its own wait before the press.
            var frames = 0;
            AddUntilStep("the " + name + " tooltip shows", () => ++frames > 100, 110);
            // The names only label the steps; each tooltip is followed by the same spin press, on
            // the reels' own button when the HUD has no separate one.
            AddStep("spin", () => (hud.spinButton?.UIButton ?? hud.reelsSpinButton)?.SimulateClick());
        }

        AddUntilStep("the tutorial is done", () => done, 120);
        AddStep("a win of 125,000 at a bet of 2,500", () => hud.winBoxComponent!.setWinAmount(125_000, 2_500, eWinTextAnimationType.REGULAR));
        // The label is compared with the final formatted amount, so the step passes only when the
        // count has reached the full win.
        AddUntilStep("the win box counts it", () => hud.winLabelObject!.Get<Frelvik.Platform.Rendering.TextLabel>()!.Text == "125,000", 1600);
        AddStep("open the settings", () => hud.settingsButton!.SimulateClick());
        var open = 0;
        AddUntilStep("the menu slides out", () => ++open > 40, 50);
        AddAssert("the menu is open", () => root.GetInChildren<DurmastSlotsSettingsDropDownMenu>() is { settingDropDownClosed: false });
        AddStep("close it", () => hud.settingsButton!.SimulateClick());
    }
}
