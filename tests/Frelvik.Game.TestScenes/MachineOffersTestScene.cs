using System.Numerics;
using Frelvik.Game.App.Startup;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.MachineHub.Gifts;
using Frelvik.Game.MachineHub.Promotions;
using Frelvik.Game.Machines;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Services;
using Frelvik.Game.Rewards;
using Frelvik.Game.Rewards.Gifts;
using Frelvik.Game.Services.Promotions;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Store;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The machine's offers: a deal arrives when the machine opens and only takes the store button's
/// place on the HUD; the deal half is tapped and the deal's promotion screen opens over the machine;
/// closed, a sliding offer comes in from the right edge; then a gift from the operators opens its
/// screen, and its claim credits it once while its coins fly into the balance.
/// </summary>
public sealed class MachineOffersTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const long START_BALANCE = 1_000_000;
    private const long GIFT_COINS = 100_000;
    private readonly AdManager ads = new();
    private readonly SceneGiftsApp gifts = new();
    private Machine machine = null!;
    private ScenePointer? pointer;
    private int held;

    public override string? DefaultMachine => "fv_goldenlines";

    protected override void Create(SceneObject root)
    {
        HudPanelParts.Slot.Install(new HudPanelPortsInstaller.HudTemplateParts());
        var player = MachineTestScene.Install(root.Engine, START_BALANCE);
        GiftScreenTemplates.Register(Engine);
        MachinePorts.Gifts.Install(new MachineGiftsRoad(gifts));
        AdManager.Slot.Install(ads);
        MachinePorts.Promotions.Install(new MachinePromotionsRoad());
        PromotionScreen.Register(Engine);
        Engine.Templates.Register(SinglePackDealData.TEMPLATE, PromotionScreen.Build);
        SlidingOffer.Register(Engine);
        SceneSetup.CameraAndBackdrop(root);
        var scripted = ScriptedSpins.Install();
        scripted.ScriptNextMachine([]);
        var stage = new SceneObject(Machine, root);
        stage.Add(new MachineSettings { machineTag = Machine });
        machine = new Machine { machineGUIPrefab = Engine.Templates.Get(MachineHudTemplates.HUD) };
        stage.Add(machine);
        machine.setPlayer(player);
        var deal = new SinglePackDealData { saleId = "scene-deal", packId = "coinpack3", promotionName = "Weekend Deal", m_durationInSeconds = (3 * 3600) + (42 * 60), m_endDateInSeconds = 4_000_000_000 };

        AddUntilStep("the machine opens with its HUD", () => machine.isSetUp && machine.machineGUI is not null, 300);
        AddStep("the ad manager raises the deal at the machine's start", () =>
        {
            ads.dealPackData = deal;
            ads.RaisePromotion(deal, AdManager.DEAL_BUTTON_PLACEMENT);
        });
        AddAssert("the deal only takes the store button's place", () =>
            !machine.machineGUI!.openStoreButton!.Object.ActiveSelf && machine.machineGUI.m_dealButton is FVDealAndStoreButton { m_type: FVDealAndStoreButton.eType.STORE_AND_DEAL } && !machine.isDisplayingPromotion);
        AddUntilStep("the deal button stays a while", () => ++held > 200, 260);
        AddStep("tap the deal half", () =>
        {
            held = 0;
            if (machine.machineGUI!.m_dealButton is FVDealAndStoreButton { m_dealButton: { } half })
            {
                Pointer().Tap(new Vector2(half.Object.Position.X, half.Object.Position.Y));
            }
        });
        AddUntilStep("the deal's screen opens over the machine", () => machine.isDisplayingPromotion && machine.Object.GetInChildren<PromotionScreen>() is not null, 60);
        AddUntilStep("the deal's screen stays a while", () => ++held > 90, 200);
        AddStep("close the deal's screen", () => machine.Object.GetInChildren<PromotionScreen>()?.Close());
        AddUntilStep("the deal's screen closed", () => !machine.isDisplayingPromotion, 120);
        AddStep("a sliding offer arrives", () =>
        {
            held = 0;
            ads.RaisePromotion(
                new PromotionData { promotionType = AdManager.SLIDER_PACK_PROMOTION, prefabName = SlidingOffer.TEMPLATE, promotionName = "2,500,000 coins", packId = "coinpack2", saleId = "scene-slider" },
                "Enter Machine Slider");
        });
        AddUntilStep("the sliding offer stands at the right edge", () => machine.slidingOfferScreen is { IsAlive: true } && ++held > 120, 200);
        AddStep("a gift from the operators arrives", () => gifts.Raise(new SpecialGift("Thanks for playing! Enjoy your gift") { Coins = GIFT_COINS }));
        AddUntilStep("its screen opens over the machine", () => Alive<GiftScreen>() is not null, 120);
        AddStep("tap claim", () => Pointer().Tap(new Vector2(Alive<GiftScreen>()!.claimButton!.Object.Position.X, Alive<GiftScreen>()!.claimButton!.Object.Position.Y)));
        AddUntilStep("the gift is credited once at the claim", () => player.getBalance() == START_BALANCE + GIFT_COINS, 30);
        AddUntilStep("its coins fly to the balance and the screen closes", () => Alive<GiftScreen>() is null, 600);
    }

    private T? Alive<T>()
        where T : Component => Engine.FindAll<T>().FirstOrDefault(s => s.IsAlive && s.Object.ActiveInHierarchy);

    private ScenePointer Pointer() => pointer ??= ScenePointer.For(Engine);
}
