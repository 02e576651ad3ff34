using Frelvik.Game.CasinoBuilder.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The casino's small screens from their built-in templates over a dim casino backdrop:
/// <c>--arg show=input</c> the name dialog (its finish button grey until a name is typed, then
/// "Halvard" typed), <c>postcard</c> the opening night post card sliding in with its chime.
/// </summary>
public sealed class CasinoSmallScreensTestScene : TestScene
{
    private const string Tag = "casino";

    public override string Name => "CasinoSmallScreens";

    public override IReadOnlyList<SceneArgument> Arguments => [new("show", "input", "input or postcard")];

    protected override void Create(SceneObject root)
    {
        new SceneObject("Camera", root).Add(new Camera { IsMain = true, ClearColor = Color.FromBytes(34, 14, 40) });
        WinSceneServices.Install(Engine);
        CasinoFrelvikSmallScreenTemplates.Register(Engine, Tag);
        if (Argument("show") == "postcard")
        {
            var card = Engine.Instantiate(Engine.Templates.Get(CasinoFrelvikPostCardScreen.TEMPLATE, Tag)!).Get<CasinoFrelvikPostCardScreen>()!;
            card.setup(CasinoFrelvikSmallScreenTemplates.OPENING_NIGHT_POSTCARD);
            AddUntilStep("the post card slides in", () => card.postcardSprite!.Object.Position.Y > 20f, 120);
            return;
        }

        var dialog = Engine.Instantiate(Engine.Templates.Get(CasinoFrelvikInputDialog.TEMPLATE, Tag)!).Get<CasinoFrelvikInputDialog>()!;
        dialog.setup("The guests would like to know who runs this place. What is your name?", "WELCOME, MANAGER!", "scene_manager_name");
        AddUntilStep("the finish button starts grey", () => !dialog.FinishEnabled && dialog.darkeningMaterial?.GetFloat(Shaders.GrayScaleAmount) == 1f, 30);
        AddStep("type a name", () =>
        {
            dialog.textinputName!.Select();
            dialog.textinputName.SetText("Halvard");
        });
        AddUntilStep("the finish button lights up", () => dialog.FinishEnabled, 30);
        AddStep("leave the input", () => dialog.textinputName!.Deselect());
    }
}
