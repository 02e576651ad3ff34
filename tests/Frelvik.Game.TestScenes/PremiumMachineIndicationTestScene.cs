/*
 * Sets up a machine's reels and HUD as a background, then opens the diamond machine's explanation
 * over it and closes it with a pointer tap. Create installs the managers and registers the
 * templates first, since the later Instantiate calls look templates up by name. The explanation
 * field is filled by the first step and read by the ones after it.
 */
using System.Numerics;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The one-time explanation of a diamond machine over the machine, as a player's first visit shows
/// it: it fades in and waits; a tap on OK closes it.
/// </summary>
public sealed class PremiumMachineIndicationTestScene : Frelvik.Platform.Hosting.TestScene
{
    private PremiumCoinMachineIndicationScript explanation = null!;
    private ScenePointer? pointer;
    private int held;

    public override string Name => "PremiumMachineIndication";

    public override string? DefaultMachine => "fv_goldenlines";

    protected override void Create(SceneObject root)
    {
        var resources = WinSceneServices.InstallResources(Engine, builtInSounds: true, screens: false);
        PauseManager.Slot.Install(new PauseManager(Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SoundManager.Slot.Install(SoundManager.Create(Engine));
        ToolkitTemplates.Register(Engine);
        MachineHudTemplates.Register(Engine);
        SceneSetup.CameraAndBackdrop(root);
        var settings = BuiltInMachines.Load(Machine, Engine.Log, resources).Settings;
        // Leaves out the grayed-out and shine variants, so the reels behind the explanation show
        // plain symbols only.
        var symbols = MachineSymbolArt.Build(settings).Where(n => !n.EndsWith(MachineSymbolArt.GRAYOUT_SUFFIX, StringComparison.Ordinal) && !n.Contains("_shine", StringComparison.Ordinal)).ToList();
        HudReels.Build(root, symbols);
        var hud = Engine.Instantiate(Engine.Templates.Get(MachineHudTemplates.HUD)!, root).Get<MachineGUI>()!;
        hud.setMachineSettings(settings);
        hud.setBalanceImmediate(1_482_500);
        hud.setPremiumBalanceImmediate(240);
        // The total of 25 matches the bet of 1 on 25 lines set below.
        hud.setTotalBet(25, false);
        hud.setBet(1);
        hud.setLines(25);

        AddStep("open the diamond machine's explanation", () =>
            explanation = Engine.Instantiate(Engine.Templates.Get(PremiumCoinMachineIndicationScript.TEMPLATE_NAME)!, root).Get<PremiumCoinMachineIndicationScript>()!);
        // The counter comes first in the condition, so it grows on every check. The step can pass
        // from the 91st check on, and only if the explanation is still open by then, which shows
        // that it does not close by itself.
        AddUntilStep("the explanation waits for the player", () => ++held > 90 && explanation.screen is not null && explanation.IsAlive, 150);
        // The button's position is read when the step runs, after the wait above.
        AddStep("tap OK", () => Pointer().Tap(At(explanation.m_OkButton!.Object)));
        // Closing may take a while, so the scene waits up to the limit instead of asserting at
        // once.
        AddUntilStep("the explanation closes", () => !explanation.IsAlive, 120);
    }

    private static Vector2 At(SceneObject button) => new(button.Position.X, button.Position.Y);

    /// <summary>
    /// Created on first use and then kept, so later taps go through the same pointer.
    /// </summary>
    private ScenePointer Pointer() => pointer ??= ScenePointer.For(Engine);
}
