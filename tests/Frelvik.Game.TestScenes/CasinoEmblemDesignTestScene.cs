using Frelvik.Game.CasinoBuilder;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The emblem design screen over the casino: it opens on the casino's emblem (the third
/// background, the first main picture) in its silver frame; the right arrow wraps to the first
/// background, the left arrow of the main pictures wraps to the last; apply closes the screen and
/// hands over the chosen background, main picture and the first owned frame.
/// </summary>
public sealed class CasinoEmblemDesignTestScene : Frelvik.Platform.Hosting.TestScene
{
    private static readonly string[] Owned =
        ["emblem_bg_1", "emblem_bg_2", "emblem_bg_3", "emblem_main_1", "emblem_main_2", "emblem_main_3", "emblem_frame_1"];

    private CasinoFrelvikEmblemDesignScreen? screen;
    private (string? Background, string? Main, string? Frame)? applied;
    private int held;

    public override string Name => "CasinoEmblemDesign";

    protected override void Create(SceneObject root)
    {
        ScreenManager.Slot.Install(new ScreenManager());
        InventoryManager.Slot.Install(null);
        CasinoEmblemSceneContent.Install(64, "emblem_bg_3", "emblem_main_1", Owned);
        CasinoFrelvikEmblemDesignScreen.Register(Engine);
        SceneSetup.CameraAndBackdrop(root);

        AddStep("open the design screen", () => screen = CasinoFrelvikEmblemDesignScreen.Create((b, m, f) => applied = (b, m, f)));
        AddUntilStep("it opens on the casino's emblem in the silver frame", () => screen is { } s && s.backgroundPreviewRenderer!.Sprite == "emblem_bg_3" && s.mainPreviewRenderer!.Sprite == "emblem_main_1" && s.framePreviewRenderer!.Sprite == "silver_frame", 30);
        Hold("the casino's emblem");
        AddStep("the background's right arrow", () => Press(screen!.backgroundBtnR!));
        AddAssert("it wraps to the first background", () => screen!.backgroundSelectionRenderer!.Sprite == "emblem_bg_1" && screen.backgroundPreviewRenderer!.Sprite == "emblem_bg_1");
        AddStep("the main picture's left arrow", () => Press(screen!.mainBtnL!));
        AddAssert("it wraps to the last main picture", () => screen!.mainPreviewRenderer!.Sprite == "emblem_main_3");
        Hold("the new emblem");
        AddStep("apply", () => Press(screen!.applyBtn!));
        AddUntilStep("the screen closes", () => screen is { Object.IsAlive: false }, 120);
        AddAssert("the chosen ids and the first frame are handed over", () => applied == ("emblem_bg_1", "emblem_main_3", "emblem_frame_1"));
    }

    private static void Press(UiButton button) => button.SimulateClick();

    private void Hold(string what)
    {
        AddStep("hold " + what, () => held = 0);
        AddUntilStep(what + " stays on screen", () => ++held >= MachineTestScene.HOLD_FRAMES, MachineTestScene.HOLD_FRAMES + 10);
    }
}
