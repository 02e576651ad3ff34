/*
 * Drives one big-win screen from opening to closing, with the template, win type and amount
 * supplied by a derived scene. Create points the settings for all three sizes at that template, so
 * the win type does not alter which screen opens. The steps look the screen up again under the
 * machine object each time, since it exists only between the opening step and its close.
 */
using System.Numerics;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// One big-win screen opened by the factory over a backdrop, counted up to its amount and closed
/// with a tap on its close button, calling back once.
/// </summary>
public abstract class BigWinScreenTestScene : Frelvik.Platform.Hosting.TestScene
{
    private readonly string template;
    private readonly BIG_WIN_TYPE type;
    private readonly float amount;
    private SceneObject machine = null!;
    private ScenePointer? pointer;
    private int closed;

    protected BigWinScreenTestScene(string template, BIG_WIN_TYPE type, float amount)
    {
        this.template = template;
        this.type = type;
        this.amount = amount;
    }

    protected override void Create(SceneObject root)
    {
        BigWinScreenScenes.Install(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        machine = new SceneObject("Machine", root);
        var settings = BigWinScreenScenes.SettingsFor(template);
        // Formatted drops any fraction, and the count-up step needs an exact match with this text.
        var text = BigWinScreenScenes.Formatted(amount);
        AddStep("open the " + template + " screen", () => BigWinScreenFactory.Create(settings, type, amount, machine, 2_500, false)!.Show(() => closed++));
        AddUntilStep("the " + template + " screen counts up to " + text, () => BigWinScreenScenes.AmountOf(BigWinScreenScenes.Find(machine)) == text, 1200);
        AddStep("tap its close button", () => Pointer().Tap(Position(BigWinScreenScenes.CloseOf(BigWinScreenScenes.Find(machine))!.Object)));
        // Both halves matter: the screen must be gone from the machine, and a callback made twice
        // would leave the count at 2 and fail the wait.
        AddUntilStep("the " + template + " screen closes and calls back once", () => BigWinScreenScenes.Find(machine) == null && closed == 1, 1200);
    }

    private static Vector2 Position(SceneObject obj) => new(obj.Position.X, obj.Position.Y);

    private ScenePointer Pointer() => pointer ??= ScenePointer.For(Engine);
}
