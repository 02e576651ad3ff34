/*
 * Builds the furnished casino reception with the HUD in front of it, runs one focus step of the
 * guided tour and holds the result on screen. Config, the bundle manager, templates and the casino
 * data are installed first, since the world, HUD and tutorial are created from them. The queued
 * steps then fill the HUD, hand its buttons to the tutorial, start the focus named by the step
 * argument and wait for the instruction card.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.CasinoBuilder.Machines;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A focus step of the casino's guided tour over the casino world and its HUD: the darkening closes
/// in on one HUD button, the instruction card shows its text and the gold arrow bobs towards the
/// button. <c>--arg step=</c> picks the step: challenges (the default), emblem, members or play.
/// </summary>
public sealed class CasinoTourTestScene : TestScene
{
    public const string TAG = "casinotour";

    private CasinoFrelvikLobbyTutorial tutorial = null!;
    /// <summary>
    /// Counts the checks made by the last step, which uses it as a timer.
    /// </summary>
    private int held;

    public override string Name => "CasinoTour";

    public override IReadOnlyList<SceneArgument> Arguments => [new("step", "challenges", "challenges, emblem, members or play")];

    protected override void Create(SceneObject root)
    {
        WinSceneServices.Install(Engine);
        CasinoBuilder.Model.CasinoDownloadingOptions.isCasinoLocal = true;
        var config = GameConfigLoader.BuiltIn();
        // Added before GameConfig.Create, so the configuration already lists the placements bundle
        // when it is put in place.
        config.AssetBundles.Add(new AssetBundleConfiguration { name = CasinoViewPlacement.PLACEMENTS_BUNDLE, version = 0 });
        GameConfig.Create(new SceneObject("GameConfig", root), config);
        AssetBundleManager.Slot.Install(new AssetBundleManager());
        EmblemSpritesArt.Bake(Engine);
        CasinoPlacementTemplates.Register(Engine);
        CasinoCoinPileTemplate.Register(Engine);
        CasinoWorldTemplates.Register(Engine);
        CasinoMachinePanelTemplates.Register(Engine);
        CasinoLobbyTutorialTemplates.Register(Engine);
        // The HUD and the tutorial below both take this one instance from the slot, so they work
        // on the same casino.
        CasinoData.Slot.Install(new CasinoData { Members = 24 });

        // The world behind the HUD, as the casino stage places it, with the reception furnished.
        var world = Engine.Templates.Instantiate(CasinoWorldTemplates.TEMPLATE, CasinoWorldTemplates.TAG, root)!;
        // Adds the lobby's depth to the Z the template came with and leaves X and Y alone.
        world.LocalPosition = world.LocalPosition with { Z = world.LocalPosition.Z + CasinoFrelvikLobby.WORLD_DEPTH };
        var view = world.Get<CasinoView>()!;
        var module = new CasinoModule();
        // Spots without items are left out because the loop takes items[0], which would throw on
        // an empty list.
        foreach (var spot in CasinoWorldSpots.Load().spots.Where(s => s.section is "section_reception" && s.items.Length > 0))
        {
            module.SetItemForPlacement(spot.tag, spot.items[0], true);
        }

        // The module is filled before it is loaded, so the view receives the complete set of
        // placements.
        view.LoadModule(module);
        view.showSections(["section_reception"]);
        var gui = CasinoFrelvikLobbyGUI.Build(root, TAG);
        gui.casinoData = CasinoData.Slot.Value;
        // Inactive objects are searched as well, so the world's camera is found even if it is
        // switched off.
        gui.Object.Add(new CasinoHudCameraFollower { target = world.GetInChildren<Camera>(includeInactive: true) });
        tutorial = root.Add(new CasinoFrelvikLobbyTutorial { casinoData = CasinoData.Slot.Value });

        AddStep("the HUD's balances", () =>
        {
            gui.setBalanceImmediate(1_254_300);
            gui.setPremiumBalanceImmediate(12);
            gui.setLevel(12);
            gui.SetMembers(24);
        });
        AddStep("the tour's step", () =>
        {
            // Must run before any focus call, as it gives the tutorial the buttons to point at. A
            // button the HUD lacks is passed as null.
            tutorial.init(gui.getTrophiesButton()?.Object, gui.getEmblemButton()?.Object, gui.getSlotsButton()?.Object, null);
            switch (Argument("step"))
            {
                case "emblem":
                    tutorial.runEmblemScreenFocus();
                    break;
                case "members":
                    tutorial.focusScreenOnMembers();
                    break;
                case "play":
                    tutorial.runPlayFocus();
                    break;
                // An unknown step name ends up here too, so a mistyped argument shows the
                // challenges focus.
                default:
                    tutorial.runChallengesScreenFocus();
                    break;
            }
        });
        AddUntilStep("the darkening closes in and the card shows", () => tutorial.activeInstructionPopup is not null, 240);
        AddStep("hold the focus", () => held = 0);
        // The condition counts its own calls and holds on the 120th, inside the limit of 130, so
        // the focus stays visible for a while before the scene's steps end.
        AddUntilStep("the focus stays on screen", () => ++held >= 120, 130);
    }
}
