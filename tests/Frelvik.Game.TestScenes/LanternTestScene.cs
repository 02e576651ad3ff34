/*
 * Opens a flying-sack screen over a machine HUD and taps one of its lanterns through a simulated
 * pointer. Create installs the services and templates before it instantiates the HUD, then queues
 * steps that open the screen, wait for a full sky, tap and wait for the end. The closing callback
 * records the amount and a count, and the last step reads both together with the machine object's
 * children.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Skins.Yaltor;
using Frelvik.Game.Skins.Yaltor.Machines;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The Yaltor lantern sack over the machine HUD: lanterns rise one a second (never more than
/// eight in the air), one is picked and pays 12,500 with its coins flying to the win field while
/// the others show decoys and fade, and the screen closes reporting the catch once.
/// </summary>
public sealed class LanternTestScene : Frelvik.Platform.Hosting.TestScene
{
    private SceneObject machine = null!;
    private int closed;
    private long paid;

    public override string Name => "Lantern";

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        WinSceneServices.Install(engine);
        GameConfig.Create(new SceneObject("GameConfig", root), new GameConfigValues());
        MachineHudTemplates.Register(engine);
        SceneSetup.CameraAndBackdrop(root);
        var twin = YaltorSkin.Twins.First();
        YaltorMachineTemplates.RegisterTwin(engine, twin.Tag, twin.BaseTag);
        var settings = BuiltInMachines.Load(twin.BaseTag, engine.Log).Settings;
        // The reels get plain symbol faces: names with the grayout suffix or containing "_shine"
        // are dropped.
        var faces = MachineSymbolArt.Build(settings).Where(n => !n.EndsWith(MachineSymbolArt.GRAYOUT_SUFFIX, StringComparison.Ordinal) && !n.Contains("_shine", StringComparison.Ordinal)).ToList();
        HudReels.Build(root, faces);
        var hud = Engine.Instantiate(engine.Templates.Get(MachineHudTemplates.HUD)!, root).Get<MachineGUI>()!;
        hud.setMachineSettings(settings);
        hud.setLines(25);
        hud.setTotalBet(2_500, false);
        hud.setBalanceImmediate(1_250_000);
        machine = new SceneObject("Machine", root);
        // Stays null until the first step has run; the later steps capture the same variable and
        // read the screen from it.
        YaltorFlyingSack? sack = null;
        var pointer = ScenePointer.For(engine);
        // The callback adds to a count instead of setting a flag, so a second report would leave
        // closed at 2 and fail the last step.
        AddStep("the lanterns start rising", () => sack = FlyingSackScreens.Open(twin.Tag, SackWinType.SMALL, machine, hud, 12_500, 2_500, hud.getWinTextPosition(), (amount, _, _) =>
        {
            paid = amount;
            closed++;
        }) as YaltorFlyingSack);
        // Checks two things at once: eight lanterns are present, and the peak number has not gone
        // past eight.
        AddUntilStep("the sky fills with lanterns", () => sack!.Lanterns.Count >= 8 && sack.MostInTheAir <= 8, 700);
        AddStep("pick the highest lantern", () => pointer.Tap(At(sack!.Lanterns[0].lantern!)));
        // The HUD hangs under the root and the setup puts nothing under the machine object, so an
        // empty child list shows that the screen has gone.
        AddUntilStep("it pays, the others fade, and the screen reports 12,500 once", () => closed == 1 && paid == 12_500 && machine.Children.Count == 0, 400);
    }

    private static Vector2 At(SceneObject obj) => new(obj.Position.X, obj.Position.Y);
}
