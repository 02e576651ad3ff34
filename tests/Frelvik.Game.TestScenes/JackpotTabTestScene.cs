using System.Numerics;
using Frelvik.Game.Machines.Hud.JackpotTab;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>The product's jackpot tab on a HUD's bar: a tap slides it down with its arrow turned, it slides back by itself 3 s later, and a spin start pushes it back at once.</summary>
public sealed class JackpotTabTestScene : Frelvik.Platform.Hosting.TestScene
{
    private ScenePointer? pointer;

    public override string? DefaultMachine => "fv_goldenlines";

    protected override void Create(SceneObject root)
    {
        var hud = HudSkinScene.Build(root, Machine, s => s.data.jackpotConfiguration.hasJackpot = true, JackpotTabFixture.AddTo);
        var tab = (FVJackpotBarGuiExtension)hud.jackpotBarExtension!;
        var button = tab.m_JackpotTab!;
        var home = button.Object.LocalPosition;
        var at = new Vector2(button.Object.Position.X, button.Object.Position.Y);

        AddStep("tap the tab", () => Pointer().Tap(at));
        AddUntilStep("it slides down 52 with its arrow turned", () => button.Object.LocalPosition == home - new Vector3(0f, 52f, 0f) && button.Enabled, maxFrames: 60);
        AddUntilStep("three seconds later it slides back", () => button.Object.LocalPosition == home && !tab.m_isJackpotShowing, maxFrames: 260);
        AddStep("the machine pops it out", tab.PopOutJackpotBar);
        AddUntilStep("it is out", () => button.Enabled && tab.m_isJackpotShowing, maxFrames: 60);
        AddStep("a spin starts", hud.onPerformSpin);
        AddUntilStep("it goes back at once", () => button.Object.LocalPosition == home && button.Enabled, maxFrames: 40);
    }

    private ScenePointer Pointer() => pointer ??= ScenePointer.For(Engine);
}
