/*
 * Drives the gamble screen through pointer taps and checks its texts and its closing report. The
 * scene plays the game's side too: its onGamble handler works out the result, and its
 * onScreenClose handler stores what the screen reports. The steps depend on each other's amounts:
 * a win of 10,000 is staked down to 8,000, doubled to 16,000, and closes as 18,000 with the
 * unstaked 2,000 added.
 */
using System.Numerics;
using Frelvik.Game.Skins.Yaltor;
using Frelvik.Game.Skins.Yaltor.Machines;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The Yaltor double-or-nothing wheel played as a player would: the info panel is read and closed,
/// the stake goes down a step, the slider is dragged to five green slices, SPIN turns the wheel onto
/// a green slice, the win panel shows what the gamble paid and COLLECT closes the screen, reporting once.
/// </summary>
public sealed class YaltorGambleTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// Parent of the screen alone, so having no children left at the end shows that the screen was
    /// removed.
    /// </summary>
    private SceneObject machine = null!;
    private YaltorGambleScreen? screen;
    private IGambleResult? reported;
    private int reports;

    public override string Name => "YaltorGamble";

    protected override void Create(SceneObject root)
    {
        WinSceneServices.Install(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        var twin = YaltorSkin.Twins.First();
        YaltorMachineTemplates.RegisterTwin(root.Engine, twin.Tag, twin.BaseTag);
        machine = new SceneObject("Machine", root);
        var pointer = ScenePointer.For(root.Engine);
        AddStep("open the gamble on a win of 10,000", () =>
        {
            screen = Engine.Templates.Instantiate(YaltorGambleScreen.TEMPLATE_NAME, twin.Tag, machine)!.Get<YaltorGambleScreen>();
            screen!.Show(10_000, 1f);
            // Pays the stake divided by the odds, cut to a whole number. The 16,000 expected from
            // a stake of 8,000 means odds of one half.
            screen.onGamble += (odds, stake) => new GambleResult { bet = stake, winAmount = (long)(stake * (1f / odds)) };
            screen.onScreenClose += r =>
            {
                reported = r;
                reports++;
            };
        });
        // Waiting for almost full scale lets the panel finish growing before the next step taps
        // its button.
        AddUntilStep("the info panel explains the wheel", () => screen!.IsInfoShowing && screen.infoPanel!.LocalScale.X > 0.99f, 120);
        AddStep("CONTINUE closes the info panel", () => pointer.Tap(At(screen!.infoContinueButton!.Object)));
        AddUntilStep("the info panel has gone", () => !screen!.infoPanel!.ActiveSelf, 120);
        AddStep("stake down one step", () => pointer.Tap(At(screen!.stakeDownButton!.Object)));
        AddUntilStep("the stake is 8,000", () => screen!.stakeText!.Text == "8,000", 10);
        AddStep("drag the slider to five green slices", () =>
        {
            // The low end of the slider is the five-slice choice here; the drag is then let go as
            // a player would.
            screen!.slider!.DragTo(0f);
            screen.slider.Release();
        });
        AddAssert("five slices are green and the potential win is 16,000", () => screen!.GreenSlices.Count == 5 && screen.potentialWinText!.Text == "16,000");
        var frames = 0;
        // Only a pause for the viewer: the condition counts its own polls and passes on the 41st,
        // inside the limit of 50.
        AddUntilStep("look at the choice", () => ++frames > 40, 50);
        AddStep("SPIN", () => pointer.Tap(At(screen!.spinButton!.Object)));
        AddUntilStep("the wheel turns and rests on a green slice", () => screen!.WheelStopped, 700);
        AddUntilStep("the win panel shows 16,000", () => screen!.winPanel!.ActiveSelf && screen.winPanel.LocalScale.X > 0.99f && screen.finalAmountText!.Text == "16,000", 300);
        AddStep("COLLECT", () => pointer.Tap(At(screen!.collectButton!.Object)));
        // The reported win is the 16,000 paid plus the 2,000 kept back from the stake, so it
        // differs from the amount on the win panel.
        AddUntilStep("the screen closes and reports a win of 18,000 once", () => reports == 1 && reported!.winAmount == 18_000 && machine.Children.Count == 0, 300);
    }

    private static Vector2 At(SceneObject obj) => new(obj.Position.X, obj.Position.Y);
}
