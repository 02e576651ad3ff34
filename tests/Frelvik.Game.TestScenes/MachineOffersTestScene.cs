/*
 * Walks one machine through a deal, a sliding pack, a no-more-coins offer and a gift, each raised
 * by the script on the manager or road object that Create installed. Create sets up services,
 * stage and offer data first, then queues steps that run later in order, so each offer has to be
 * closed or slid away before the next one is raised. The held counter is shared by the timed waits
 * and is put back to zero by the step that starts a new one. The player's balance is emptied for
 * one offer and restored before the gift, whose check counts from the starting balance.
 */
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
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.Store.Screens;
using Frelvik.Game.MachineHub.Offers;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The machine's offers: a deal arrives when the machine opens and only takes the store button's
/// place on the HUD; the deal half is tapped and the deal's screen opens over the machine, counting
/// down, its old amount struck through and the multiplied one bursting in; closed, the sliding pack's
/// tab stands at the right edge and a tap slides it out; the player runs out of coins and the
/// no-more-coins offer opens; then a gift from the operators opens its screen, and its claim credits
/// it once while its coins fly into the balance.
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
        OfferTemplates.Register(Engine);
        // Kept in a local as well as installed, because a later step asks this same road for the
        // machine's dynamic offer.
        var offers = new MachineOffersRoad();
        MachinePorts.Offers.Install(offers);
        SceneSetup.CameraAndBackdrop(root);
        var scripted = ScriptedSpins.Install();
        // The script is handed to the next machine, so this comes before the machine is made. It
        // holds no grids, as the scene checks offers and no spin results.
        scripted.ScriptNextMachine([]);
        var stage = new SceneObject(Machine, root);
        stage.Add(new MachineSettings { machineTag = Machine });
        machine = new Machine { machineGUIPrefab = Engine.Templates.Get(MachineHudTemplates.HUD) };
        stage.Add(machine);
        machine.setPlayer(player);
        // The figures here are tied to later checks. The 90,061 seconds are 25 hours, 1 minute and
        // 1 second, which the countdown check reads, and 1,000,000 coins times 1.5 give the
        // 1,500,000 that the coin pack below carries and the screen has to end on. Change one and
        // the others must follow.
        var deal = new SinglePackDealData
        {
            m_durationInSeconds = 90_061,
            m_endDateInSeconds = 4_000_000_000,
            displayTimeLeftForPack = true,
            timeLeftForPack = 90_061,
            displayCoinsNumber = true,
            isDynamic = true,
            coinsMultiplier = 1.5f,
            OriginalCoinsAmount = 1_000_000,
            dynamicLoyaltyPointsReward = 350,
            dynamicCoinsAmountPosY = 40f,
            dynamicPriceAndLoyaltyPosY = -249f,
            dynamicPatchPosX = -370f,
            dynamicPatchPosY = 180f,
            dynamicPatchPercentage = 50f,
        };
        deal.Offer(new CoinPackData("com.pelmorax.frelvikparty.coinpack4", 9.99, 1_500_000, 0, 0, 0), "scene-deal", Picture("offer_deal.png"));
        var slider = new SlidingOfferDealData();
        slider.Offer(new CoinPackData("com.pelmorax.frelvikparty.coinpack5", 4.99, 112_500, 0, 0, 0), "scene-slider", Picture("offer_sliding.png"));

        AddUntilStep("the machine opens with its HUD", () => machine.isSetUp && machine.machineGUI is not null, 300);
        AddStep("the ad manager raises the deal at the machine's start", () =>
        {
            ads.dealPackData = deal;
            // The placement decides how the promotion shows: this one swaps the HUD's button and
            // opens no screen, while the slider raised later under another placement brings up a
            // tab.
            ads.RaisePromotion(deal, AdManager.DEAL_BUTTON_PLACEMENT);
        });
        AddAssert("the deal only takes the store button's place", () =>
            !machine.machineGUI!.openStoreButton!.Object.ActiveSelf && machine.machineGUI.m_dealButton is FVDealAndStoreButton { m_type: FVDealAndStoreButton.eType.STORE_AND_DEAL } && !machine.isDisplayingPromotion);
        // Passes on the 201st check, leaving the new button in view before it is tapped.
        AddUntilStep("the deal button stays a while", () => ++held > 200, 260);
        AddStep("tap the deal half", () =>
        {
            held = 0;
            // If the button is of another type or has no deal half, no tap is sent, and the run
            // stops at the next wait, which finds no screen within 60 frames.
            if (machine.machineGUI!.m_dealButton is FVDealAndStoreButton { m_dealButton: { } half })
            {
                Pointer().Tap(new Vector2(half.Object.Position.X, half.Object.Position.Y));
            }
        });
        AddUntilStep("the deal's screen opens over the machine", () => machine.isDisplayingPromotion && Alive<SinglePackScreen>() is not null, 60);
        // The label starts at 25 hours and 1 minute and is already running down, so only the
        // prefix is compared; it holds until the time left drops below 25 hours, 61 seconds after
        // the start.
        AddAssert("the deal counts down from 25 hours", () => Alive<SinglePackScreen>()!.timeLeftForPackText!.Text.StartsWith("25:0", StringComparison.Ordinal));
        // The count comes after the text comparison, so it moves only while the label reads the
        // final amount. The screen thus stays up for 151 checks after the amount has arrived,
        // however long the animation took.
        AddUntilStep("the old amount is struck through and the new one bursts in", () => Alive<DynamicSinglePackScreen>()!.packAmountText!.Text == "1,500,000" && ++held > 150, 400);
        AddStep("close the deal's screen", () => Alive<SinglePackScreen>()?.Close());
        AddUntilStep("the deal's screen closed", () => !machine.isDisplayingPromotion, 120);
        AddStep("a sliding offer arrives", () =>
        {
            // The deal's wait left the counter above 150; without this reset the tab's wait for
            // more than 90 would pass on its first check.
            held = 0;
            ads.RaisePromotion(slider, "Enter Machine Slider");
        });
        // The tab has to be alive before the count moves, so the 91 checks run from its arrival
        // and not from the raise.
        AddUntilStep("the sliding pack's tab stands at the right edge", () => machine.slidingOfferScreen is { IsAlive: true } && ++held > 90, 200);
        AddStep("tap the tab", () =>
        {
            held = 0;
            var tab = Alive<SlidingOffer>()!.sliderButton!.Object.Position;
            Pointer().Tap(new Vector2(tab.X, tab.Y));
        });
        AddUntilStep("the sliding pack slides out", () => Alive<SlidingOffer>()!.isSliderOut && ++held > 90, 200);
        // Calls the screen directly, with no pointer tap, and the script moves on without waiting
        // for the slide to finish.
        AddStep("tap round it: it slides back in", () => Alive<SlidingOffer>()!.SlideIn());
        AddStep("the player runs out of coins and spins", () =>
        {
            held = 0;
            // The packs are in place before the balance drops to zero and spin is pressed, since
            // that press is what brings the offer up and it needs something to show.
            offers.DynamicOfferOf(machine)!.Offer(
                [
                    new CoinPackData("com.pelmorax.frelvikparty.coinpack5", 4.99, 37_500, 75_000, 0, 0),
                    new CoinPackData("com.pelmorax.frelvikparty.coinpack4", 9.99, 75_000, 225_000, 0, 0),
                    new CoinPackData("com.pelmorax.frelvikparty.coinpack3", 19.99, 150_000, 600_000, 0, 0),
                ],
                Picture("offer_no_more_coins.png"),
                "scene-nomorecoins",
                showAmounts: false);
            player.setBalance(0);
            machine.machineGUI!.SpinPressed(Frelvik.Game.Presentation.Animation.SPIN_SPEED_SETTINGS.QUICK);
        });
        AddUntilStep("the no-more-coins offer opens over the machine", () => Alive<DynamicNoMoreCoinsScreen>() is not null && ++held > 90, 200);
        AddStep("close the offer and take the coins back", () =>
        {
            Alive<DynamicNoMoreCoinsScreen>()!.Close();
            // Puts back the full starting balance, which the gift's check below counts from.
            player.setBalance(START_BALANCE);
        });
        AddUntilStep("the offer closed", () => Alive<DynamicNoMoreCoinsScreen>() is null, 120);
        AddStep("a gift from the operators arrives", () => gifts.Raise(new SpecialGift("Thanks for playing! Enjoy your gift") { Coins = GIFT_COINS }));
        AddUntilStep("its screen opens over the machine", () => Alive<FVSpecialGiftScreen>() is not null, 120);
        AddStep("tap claim", () => Pointer().Tap(new Vector2(Alive<FVSpecialGiftScreen>()!.claimButton!.Object.Position.X, Alive<FVSpecialGiftScreen>()!.claimButton!.Object.Position.Y)));
        // Compares for equality with 1,000,000 + 100,000 = 1,100,000, so a balance of 1,200,000
        // from a double credit does not pass.
        AddUntilStep("the gift is credited once at the claim", () => player.getBalance() == START_BALANCE + GIFT_COINS, 30);
        AddUntilStep("its coins fly to the balance and the screen closes", () => Alive<FVSpecialGiftScreen>() is null, 600);
    }

    // The offer's picture as the server serves it, from the content folder.
    private Frelvik.Platform.Images.Picture Picture(string name) =>
        Engine.Pictures.Decode(name, File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", name)))
        ?? throw new InvalidOperationException("the picture " + name + " cannot be read");

    /// <summary>
    /// Hidden or dead screens count as absent, so a null result also tells the waits that a screen
    /// has closed.
    /// </summary>
    private T? Alive<T>()
        where T : Component => Engine.FindAll<T>().FirstOrDefault(s => s.IsAlive && s.Object.ActiveInHierarchy);

    /// <summary>
    /// Made at the first tap and then reused, so every tap in the scene goes through one pointer.
    /// </summary>
    private ScenePointer Pointer() => pointer ??= ScenePointer.For(Engine);
}
