using Frelvik.Game.App.Configuration;
using Frelvik.Game.App.Content;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.CasinoBuilder.Story;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A built-in story scene played over the casino world with its HUD: the HUD slides away, the
/// cut-scene bars come in, the camera moves and zooms to the scene's spot, the spot's item is built,
/// the characters talk in the dialog box; Next reads it to the end, and the HUD, the bars and the
/// camera come back. <c>--arg sequence=</c> names the scene (default the reception's, which builds
/// the desk and leads to the emblem).
/// </summary>
public sealed class CasinoStoryTestScene : TestScene
{
    public const string TAG = "casinostory";

    private StorySequencePlayer story = null!;
    private CasinoFrelvikLobbyGUI gui = null!;
    private readonly List<bool> played = [];

    public override string Name => "CasinoStory";

    public override IReadOnlyList<SceneArgument> Arguments => [new("sequence", "R0_Create_Emblem_E", "the story sequence to play")];

    protected override void Create(SceneObject root)
    {
        WinSceneServices.Install(Engine);
        ResourceManager.Slot.Value.GraphCatalog = GraphKinds.Catalog();
        CasinoBuilder.Model.CasinoDownloadingOptions.isCasinoLocal = true;
        var config = GameConfigLoader.BuiltIn();
        config.AssetBundles.Add(new AssetBundleConfiguration { name = CasinoViewPlacement.PLACEMENTS_BUNDLE, version = 0 });
        GameConfig.Create(new SceneObject("GameConfig", root), config);
        AssetBundleManager.Slot.Install(new AssetBundleManager());
        EmblemSpritesArt.Bake(Engine);
        CasinoCharacterPortraitArt.Bake(Engine);
        CasinoPlacementTemplates.Register(Engine);
        CasinoCoinPileTemplate.Register(Engine);
        CasinoWorldTemplates.Register(Engine);
        CasinoData.Slot.Install(new CasinoData { Members = 24 });

        // The world behind the HUD, as the casino stage places it; the reception furnished but for its desk.
        var world = Engine.Templates.Instantiate(CasinoWorldTemplates.TEMPLATE, CasinoWorldTemplates.TAG, root)!;
        world.LocalPosition = world.LocalPosition with { Z = world.LocalPosition.Z + CasinoFrelvikLobby.WORLD_DEPTH };
        var view = world.Get<CasinoView>()!;
        var module = new CasinoModule();
        foreach (var spot in CasinoWorldSpots.Load().spots.Where(s => s.section is "section_reception" or "section_lounge" && s.items.Length > 0 && s.tag is not "reception_desk" and not "lounge_sofas" and not "lounge_bar"))
        {
            module.SetItemForPlacement(spot.tag, spot.items[0], true);
        }

        view.LoadModule(module);
        view.showSections(["section_reception", "section_lounge"]);
        gui = CasinoFrelvikLobbyGUI.Build(root, TAG);
        gui.casinoData = CasinoData.Slot.Value;
        gui.Object.Add(new CasinoHudCameraFollower { target = world.GetInChildren<Camera>(includeInactive: true) });
        story = new SceneObject("Story", root).Add(new StorySequencePlayer { gui = gui, casinoView = view });

        AddStep("the HUD's balances", () =>
        {
            gui.setBalanceImmediate(1_254_300);
            gui.setPremiumBalanceImmediate(12);
            gui.setLevel(12);
            gui.SetMembers(24);
        });
        AddStep("play the scene", () => story.StartSequence(played.Add, Argument("sequence")));
        AddAssert("the HUD slides away", () => gui.isGUIHidden && story.isSequenceRunning);
        AddUntilStep("the dialog types its first line", () => gui.dialogObject is { IsTyping: true } || played.Count > 0, 900);
        AddUntilStep("the line is typed", () => gui.dialogObject is not { IsTyping: true }, 600);
        for (var page = 0; page < 12; page++)
        {
            Hold("the page");
            AddUntilStep("next", () =>
            {
                if (gui.dialogObject is { IsFinished: false, IsClosed: false } dialog)
                {
                    dialog.NextButton_OnClick();
                    dialog.NextButton_OnClick();
                }

                return true;
            }, 2);
        }

        AddUntilStep("the scene ends", () => played.Count == 1, 900);
        AddAssert("it ran", () => played[0]);
        AddUntilStep("the HUD, the bars and the camera come back", () => !gui.isGUIHidden && !gui.isCutSceanLayerOn && view.CanUserControlCamera, 240);
    }

    // Waits about a second and a half of frames, so a page can be read in the window.
    private void Hold(string name)
    {
        var start = -1L;
        AddUntilStep(name, () =>
        {
            var now = Engine.Time.FrameCount;
            start = start < 0 ? now : start;
            return now - start >= 90 || played.Count > 0;
        }, 100);
    }
}
