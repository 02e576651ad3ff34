/*
 * Buys a pack through the billing rig against an in-process server and follows the receipt until
 * it is settled. The purchase callback hands the receipt to the gifts road, whose check then waits
 * in the rig until the test answers it with a verdict. Balance, purchase count and analytics are
 * compared only after that answer, against values read before the buy, so the same steps serve an
 * accepted and a refused receipt.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.MachineHub.Gifts;
using Frelvik.Game.Machines;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Purchasing;
using Frelvik.Game.Tests.App;
using Frelvik.Game.Tests.Store;
using Frelvik.Game.UI.Rating;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.MachineHub.Gifts;

/// <summary>A pack bought from an inbox message while the player sits on a machine: the store's receipt check decides, and credits once.</summary>
[Collection(GameStatics.Name)]
public sealed class MachineInboxPurchaseTests
{
    [Theory]
    [InlineData(PurchaseVerdictKind.Valid, 75_000, 1)]
    [InlineData(PurchaseVerdictKind.Invalid, 0, 0)]
    public void An_inbox_purchase_on_the_machine_is_credited_counted_and_reported_once_only_when_its_receipt_is_valid(PurchaseVerdictKind verdict, long coins, int counted)
    {
        using var server = new InProcessServer();
        using var rig = new BillingRig("approve:0", serverAddress: server.HostAddress);
        rig.Rig.RunUntil(() => rig.Rig.Root.currentStage is Lobbies.Lobby, "the lobby");
        var machine = new SceneObject("fv_goldenlines").Add(new Machine { isAssembledByCaller = true });
        machine.setPlayer(rig.Rig.Root.player!);
        var road = new MachineGiftsRoad();
        var packId = CoinStoreManager.instance.coinStoreService.ShortId(BillingRig.Pack5);
        Assert.NotNull(CoinStoreManager.instance.coinStoreService.getAvailableCoinPackById(packId));
        var before = rig.Balance;
        // The count is compared by difference, since the prompt is a shared instance and may
        // already hold purchases.
        var purchasesCounted = RatingPrompt.Instance.GetEventCount(eRateUsEvents.PURCHASE);
        var asked = false;
        rig.Billing.Buy(BillingRig.Pack5, (_, receipt) =>
        {
            asked = true;
            road.CreditInboxPurchase(machine, packId, receipt, "sale-7", Vector3.Zero);
        });
        // Both conditions matter: the callback has to run before a check can exist, and Answer
        // needs a waiting check to settle.
        rig.Rig.RunUntil(() => asked && rig.Checks.Waiting != null, "the inbox purchase's check");

        rig.Checks.Answer(verdict);
        rig.Seconds(1);

        Assert.Equal(before + coins, rig.Balance);
        Assert.Equal(purchasesCounted + counted, RatingPrompt.Instance.GetEventCount(eRateUsEvents.PURCHASE));
        var reports = rig.Rig.Analytics.Reported.Where(r => r.EventTag == "PURCHASE").ToList();
        Assert.Equal(counted, reports.Count);
        // Assert.All passes on an empty list, so for the refused receipt it is the count above
        // that proves nothing was reported.
        Assert.All(reports, r => Assert.Equal((CoinStoreManager.SINGLE_PACK_SOURCE, "INBOX"), (r.Parameters["source"], r.Parameters["placement"])));
        // A refused purchase has to leave the pending list too, not only a credited one.
        Assert.Empty(rig.Billing.PendingPurchases);
    }
}
