/*
 * Create sets up the player, the lobby screen and its tab provider, then queues steps that run in
 * order over the captured locals. The opening step hands the provider to the screen, so the
 * popular reply, the download and the tab click after it all act on a lobby that is already
 * initialised. The list of twin tags ties the data together: requirements, the server reply, the
 * locks and the download name machines by their place in it, so it needs at least three entries.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Skins.Yaltor;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The Yaltor lobby (jungle, or the USA theme with usa=1): the scenery comes in, the server's
/// popular tab fills the strip, one machine is locked and one downloads, then the all tab shows
/// every machine with the more-games and coming-soon tiles and the collect button and the store's
/// free collect turn ready; the balance-tier bar and the Facebook invitation sit in the bars.
/// </summary>
public sealed class YaltorLobbyTestScene : TestScene
{
    private YaltorSlotsLobbyGUI gui = null!;
    private YaltorTabLobbyProvider provider = null!;
    /// <summary>
    /// Set by the entrance sequence's callback; the next step polls it for up to 200 frames.
    /// </summary>
    private bool entered;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("usa", "0", "1 shows the USA theme (night city, helicopter, street lights)"),
    ];

    protected override void Create(SceneObject root)
    {
        var (player, _) = PlayerScreenSceneServices.Install(root, 0);
        player.setLevel(12);
        var usa = IntArgument("usa", 0, 1) == 1;
        YaltorLobbyTemplates.RegisterPieces(Engine, YaltorSkin.LOBBY_TAG);
        var stage = new SceneObject("Lobby", root);
        new SceneObject("Camera", stage).Add(new Platform.Rendering.Camera { NativeResolution = new System.Numerics.Vector2(1920f, 1080f), ScaleMode = Platform.Rendering.CameraScaleMode.FitInside, IsMain = true });
        gui = YaltorLobbyTemplates.BuildScreen(stage, usa);
        gui.LobbyTag = YaltorSkin.LOBBY_TAG;
        provider = stage.Add(new YaltorTabLobbyProvider { machinesToButtons = YaltorLobbyTemplates.StripEntries() });
        var twins = YaltorSkin.Twins.Select(t => t.Tag).ToList();
        provider.setupTabProvider(null, player.lobbyPlayerPrefrenceData);
        // The third twin asks for level 25 while the player is level 12, which agrees with the
        // lock given to index 2 later; the others ask for level 1.
        gui.setStagesRequirements([.. twins.Select((t, i) => new StageRequirements { stageName = t, requiredLevel = i == 2 ? 25 : 1 })]);
        gui.setBalanceImmediate(1_250_000);
        gui.setPremiumBalanceImmediate(340);
        gui.setLevel(12);
        gui.setCollectState(false, "0:14:52");
        gui.setBalanceTier(2, false, 0.45f);
        gui.setTierSystemCollectedPremiumAmount(12);
        gui.UpdateFacebookConnectState(false, player);

        AddStep("the lobby opens: scenery and tiles come in", () =>
        {
            gui.initializeTabGui(provider, null);
            gui.runStageEnterAnimationSequence(() => entered = true);
        });
        AddUntilStep("the entrance ends", () => entered, 200);
        AddStep("the server's popular tab arrives", () =>
        {
            // The reply lists the second twin before the first, so the order of the strip can be
            // told from the order of the list.
            provider.onPopularReply("{\"popularTabMachines\":[\"" + twins[1] + "\",\"" + twins[0] + "\",\"" + twins[2] + "\"]}", gui.onTabFetchingRequestComplete);
            foreach (var (twin, i) in twins.Select((t, i) => (t, i)))
            {
                gui.setStageLockState(twin, i == 2);
            }
        });
        AddStep("a machine downloads", () =>
        {
            gui.onStageDownloadStarted(twins[0]);
            gui.setStageDownloadProgress(twins[0], 0.62f);
        });
        var frames = 0;
        AddUntilStep("the popular tab is shown", () => ++frames >= 40, 41);
        AddStep("the all tab", () => gui.onTabClick(gui.allTabButton));
        AddStep("the collect button is ready", () => gui.setCollectState(true, string.Empty));
        AddStep("the store's free collect waits", () =>
        {
            gui.canStoreBeDisplayed = () => true;
            gui.setCoinStoreCollectState(true, string.Empty, false);
        });
        // The counter carries on from the popular tab's wait, which left it at 40, so reaching 80
        // takes 40 more checks and fits the limit of 41.
        AddUntilStep("the all tab is shown", () => ++frames >= 80, 41);
    }
}
