using Frelvik.Game.App.Startup;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Hud.Panels;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Store;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The machine HUD's side panels over the reels: the missions badge, the lock box's Saturday shine,
/// the store's free-collect ribbon and gift box, the average-bet box, then the jackpot bar taking
/// its not-qualifying look where it stands when the bet falls under the jackpot's minimum, and at last a deal
/// taking the store button's place.
/// </summary>
public sealed class HudPanelsTestScene : Frelvik.Platform.Hosting.TestScene
{
    private readonly ScriptedStore store = new();
    private int waited;

    public override string? DefaultMachine => "fv_goldenlines";

    protected override void Create(SceneObject root)
    {
        HudPanelParts.Slot.Install(new HudPanelPortsInstaller.HudTemplateParts());
        HudPanelPorts.Store.Install(store);
        var hud = HudSkinScene.Build(root, Machine, s =>
        {
            s.data.jackpotConfiguration.hasJackpot = true;
            s.data.hasAverageBetBox = true;
        });
        var symbols = MachineSymbolArt.Build(hud.machineSettings!).Where(n => !n.EndsWith(MachineSymbolArt.GRAYOUT_SUFFIX, StringComparison.Ordinal) && !n.Contains("_shine", StringComparison.Ordinal)).ToList();
        HudReels.Build(root, symbols);
        // This build has no missions or lock boxes on the machine yet: the scene shows their panels.
        hud.m_DailyMissionsButton!.Object.SetActive(true);
        hud.m_LockBoxesButton!.Object.SetActive(true);
        var bar = hud.jackpotBar!;
        var home = bar.LocalPosition;
        var looks = hud.m_jackpotBarGUI!;

        AddStep("three missions wait", () => hud.SetDailyMissionsCount(3));
        AddAssert("the missions badge counts them", () => hud.dailyMissionsCountHolder!.ActiveSelf && hud.dailyMissionsTextComponent!.Text == "3");
        AddStep("it is Saturday", () => hud.OnLockBoxPollSaturday(true));
        AddAssert("the lock box shines with its badge", () => hud.m_LockBoxShine!.Object.ActiveSelf && hud.m_LockBoxesNotificationHolder!.ActiveSelf);
        AddStep("a free collect waits in the store", () => hud.setCoinStoreCollectState(true, string.Empty, false));
        AddAssert("the FREE ribbon stands in for the store graphic", () => hud.coinStoreCollectIndication!.ActiveSelf && !hud.storeButtonGraphic!.ActiveSelf);
        AddStep("the store's packs arrive with a gift pack", () => store.Packs = new HudStorePacks("20261228"));
        AddUntilStep("the gift box shows on the store button", () => hud.m_storeGiftIndicator!.ActiveSelf, maxFrames: 10);
        AddStep("a feature plays at an average bet", () => hud.onBetChangeFromSpinService(1_850, true));
        AddAssert("the average-bet box stands in for the bet boxes", () => hud.averageBetBox!.ActiveSelf && !hud.TotalBetAmountBox!.ActiveSelf);
        AddStep("the bet falls under the jackpot's minimum", () => hud.showJackpotEligibiltyBanner(30f, false));
        AddUntilStep("the bar shows its not-qualifying look where it stands, clear of the machine's title", () => bar.LocalPosition == home && !looks.IsEligible, maxFrames: 60);
        AddUntilStep("the panels stay a while", () => ++waited > 120, maxFrames: 200);
        AddStep("a deal starts", () => hud.DisplayDealButton(new SinglePackDealData { saleId = "scene-deal", m_durationInSeconds = 2 * 3600 + 15 * 60, m_endDateInSeconds = 4_000_000_000 }));
        AddAssert("the deal pair takes the store button's place", () => !hud.openStoreButton!.Object.ActiveSelf && ((FVDealAndStoreButton)hud.m_dealButton!).m_type == FVDealAndStoreButton.eType.STORE_AND_DEAL);
    }

    /// <summary>A store that may be shown and whose packs arrive when the scene says.</summary>
    private sealed class ScriptedStore : IHudStoreInfo
    {
        public HudStorePacks? Packs { get; set; }

        public bool canStoreBeDisplayed => true;

        public HudStorePacks? getStorePacks() => Packs;
    }
}
