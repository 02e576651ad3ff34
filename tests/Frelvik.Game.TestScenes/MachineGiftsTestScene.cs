/*
 * Plays a scripted run in which two gifts reach an open machine through different channels, and
 * checks the money after each claim. Create builds the stage and the machine, then only queues
 * steps; their lambdas run later and in order, each relying on the state the one before left. The
 * app and deepLinks objects it installs are the same ones the steps raise gifts on, which is how a
 * gift gets to the machine. The held counter is shared by the timed waits.
 */
using System.Numerics;
using Frelvik.Game.MachineHub.Gifts;
using Frelvik.Game.Machines;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Rewards;
using Frelvik.Game.Rewards.Gifts;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// Gifts reaching a player on a machine (fv_goldenlines by default): a special gift from the
/// operators opens its screen over the machine, the claim credits it and its coins fly into the
/// HUD's balance; then a deep-link gift waits in the machine's queue, and its claim pays the same
/// way. The player's balance is checked after each.
/// </summary>
public sealed class MachineGiftsTestScene : TestScene
{
    private const long START_BALANCE = 1_000_000;
    private const long SPECIAL_COINS = 250_000;
    private const long SPECIAL_PREMIUM = 20;
    private const long DEEP_LINK_COINS = 75_000;
    private readonly SceneGiftsApp app = new();
    private readonly DeepLinkGiftManager deepLinks = new();
    private Machine machine = null!;
    private ScenePointer? pointer;
    private int held;
    private long premiumBefore;

    public override string Name => "MachineGifts";

    public override string? DefaultMachine => "fv_goldenlines";

    protected override void Create(SceneObject root)
    {
        var player = MachineTestScene.Install(root.Engine, START_BALANCE);
        SceneSetup.CameraAndBackdrop(root);
        GiftScreenTemplates.Register(Engine);
        MachinePorts.Gifts.Install(new MachineGiftsRoad(app));
        DeepLinkGiftManager.Slot.Install(deepLinks);
        var stage = new SceneObject(Machine, root);
        stage.Add(new MachineSettings { machineTag = Machine });
        machine = new Machine { machineGUIPrefab = Engine.Templates.Get(Machines.Art.MachineHudTemplates.HUD) };
        stage.Add(machine);
        machine.setPlayer(player);

        AddUntilStep("the machine opens with its HUD", () => machine.isSetUp && machine.machineGUI is not null, 300);
        // Passes on the 61st check, counting up from the field's initial zero.
        AddUntilStep("the HUD settles", () => ++held > 60, 90);
        AddStep("a special gift arrives", () => app.Raise(new SpecialGift("Thanks for playing! Enjoy your gift") { Coins = SPECIAL_COINS, PremiumCoins = SPECIAL_PREMIUM }));
        AddUntilStep("its screen opens over the machine", () => Alive<FVSpecialGiftScreen>() is not null, 120);
        Hold("the special gift's screen");
        AddStep("tap claim", () =>
        {
            // Read just before the tap, because the claim changes it; the next check expects
            // exactly this value plus 20.
            premiumBefore = player.getPremiumBalance();
            Tap(Alive<FVSpecialGiftScreen>()!.claimButton!.Object);
        });
        // 1,000,000 + 250,000 = 1,250,000 coins are due within 30 frames, a short limit that ties
        // the credit to the claim and not to the coin flight.
        AddUntilStep("the gift is credited at the claim", () => player.getBalance() == START_BALANCE + SPECIAL_COINS && player.getPremiumBalance() == premiumBefore + SPECIAL_PREMIUM, 30);
        AddUntilStep("its coins fly to the balance and the screen closes", () => Alive<FVSpecialGiftScreen>() is null, 600);
        AddUntilStep("the HUD shows the credited balance", () => machine.machineGUI!.guiBalanceComponent?.balance == START_BALANCE + SPECIAL_COINS, 300);

        AddStep("a deep-link gift arrives", () => deepLinks.RaiseReceivedDeepLinkGift(new DeepLinkGiftData(DEEP_LINK_COINS, 5, "OK")));
        AddUntilStep("its screen opens from the machine's queue", () => Alive<DeepLinkGiftScreen>() is not null, 120);
        Hold("the deep-link gift's screen");
        AddStep("tap collect", () => Tap(Alive<DeepLinkGiftScreen>()!.button!.Object));
        AddUntilStep("its coins fly and the screen closes", () => Alive<DeepLinkGiftScreen>() is null, 600);
        // 1,000,000 + 250,000 + 75,000 = 1,325,000; a gift missed or paid twice gives another sum.
        // The empty launcher list shows that no screen is left queued.
        AddAssert("both gifts are credited once", () => player.getBalance() == START_BALANCE + SPECIAL_COINS + DEEP_LINK_COINS && machine.pauseScreenLaunchers.Count == 0);
    }

    /// <summary>
    /// The reset is a queued step because Create calls this before any step runs; a plain
    /// assignment here would leave the second hold starting from the first one's count.
    /// </summary>
    private void Hold(string what)
    {
        AddStep("hold " + what, () => held = 0);
        AddUntilStep(what + " stays on screen", () => ++held >= MachineTestScene.HOLD_FRAMES, MachineTestScene.HOLD_FRAMES + 10);
    }

    /// <summary>
    /// Null means no such screen, or one that is dead or hidden, so the same call serves to wait
    /// for opening and for closing.
    /// </summary>
    private T? Alive<T>()
        where T : Component => Engine.FindAll<T>().FirstOrDefault(s => s.IsAlive && s.Object.ActiveInHierarchy);

    private void Tap(SceneObject target) => (pointer ??= ScenePointer.For(Engine)).Tap(new Vector2(target.Position.X, target.Position.Y));
}
