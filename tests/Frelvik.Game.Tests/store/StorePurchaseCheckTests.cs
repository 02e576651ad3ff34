/*
 * Follows a bought pack from its delivery through the receipt check to the player's balance.
 * BillingRig supplies the billing manager and a scripted receipt check, which either holds its
 * callback until Answer is called or takes the next queued verdict at once.
 * StorePurchaseCheck.Begin is called inside Buy's delivery callback, and the tests then compare
 * the balance, the credited and recovered packs and the rating prompt's purchase count with what
 * they were before. The inbox test takes the same purchase through the lobby.
 */
using System.Numerics;
using Frelvik.Game.App.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.Store.Purchasing;
using Frelvik.Game.Tests.App;
using Frelvik.Game.UI.Rating;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Store;

/// <summary>
/// A store screen's receipt check on the stage that opened the store: only a valid verdict credits,
/// once, even one after the 60-second loading screen closed; an invalid one drops the purchase; no
/// verdict, or the stage going, leaves it to the billing manager, which recovers it itself.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class StorePurchaseCheckTests
{
    /// <summary>
    /// The ways a check can end. The last two give no credit through the stage and need a second,
    /// valid verdict for the billing manager's own check.
    /// </summary>
    public enum Ending
    {
        ValidAtOnce,
        ValidAfterSeventySeconds,
        InvalidAtOnce,
        NoAnswerThenValid,
        StageGoneThenValid,
    }

    /// <summary>
    /// The pack holds 25,000 + 50,000 = 75,000 coins, so a purchase credited twice would show as
    /// 150,000. In the rows that credit, exactly one of byRoad and recovered is true; in the
    /// invalid row neither is.
    /// </summary>
    [Theory]
    [InlineData(Ending.ValidAtOnce, 75_000, true, false)]
    [InlineData(Ending.ValidAfterSeventySeconds, 75_000, true, false)]
    [InlineData(Ending.InvalidAtOnce, 0, false, false)]
    [InlineData(Ending.NoAnswerThenValid, 75_000, false, true)]
    [InlineData(Ending.StageGoneThenValid, 75_000, false, true)]
    public void Only_a_valid_verdict_credits_once_by_the_road_or_else_by_the_billing_manager(Ending ending, long coins, bool byRoad, bool recovered)
    {
        using var rig = new BillingRig("approve:0");
        var stage = new SceneObject("Stage");
        var credited = new List<PackSnapshot>();
        var recoveredPacks = new List<PackSnapshot>();
        rig.Billing.OnPurchaseRecovered += recoveredPacks.Add;
        var before = rig.Balance;
        var purchasesCounted = RatingPrompt.Instance.GetEventCount(eRateUsEvents.PURCHASE);
        StorePurchaseCheck? check = null;
        rig.Billing.Buy(BillingRig.Pack5, (_, receipt) =>
            check = StorePurchaseCheck.Begin(stage, rig.Rig.Root.player!, new CoinPackData(BillingRig.Pack5, 4.99, 25_000, 50_000, 20, 0), receipt, credited.Add));
        // Nothing is queued yet, so the check keeps its callback in Waiting. Waiting for it as
        // well as for a non-null result makes sure there is a callback to answer below.
        rig.Rig.RunUntil(() => check != null && rig.Checks.Waiting != null, "the road's check");
        Assert.True(LoadingManager.sharedManager.IsLoading);

        switch (ending)
        {
            case Ending.ValidAtOnce:
                rig.Checks.Answer(PurchaseVerdictKind.Valid);
                break;
            case Ending.ValidAfterSeventySeconds:
                // Seventy seconds outlast the loading screen. The balance is read in between to
                // show that its closing credits nothing, and the verdict is given only afterwards.
                rig.Seconds(70);
                Assert.False(LoadingManager.sharedManager.IsLoading);
                Assert.Equal(before, rig.Balance);
                rig.Checks.Answer(PurchaseVerdictKind.Valid);
                break;
            case Ending.InvalidAtOnce:
                rig.Checks.Answer(PurchaseVerdictKind.Invalid);
                break;
            case Ending.NoAnswerThenValid:
                // Queued before the answer, since NoAnswer passes the purchase to the billing
                // manager, whose new check takes this verdict. Without it that check would wait
                // and nothing would be recovered.
                rig.Checks.Verdicts.Enqueue(PurchaseVerdictKind.Valid);
                rig.Checks.Answer(PurchaseVerdictKind.NoAnswer);
                break;
            case Ending.StageGoneThenValid:
                // The short run lets the stage's destruction take effect before any verdict comes.
                // One Valid is then queued and another given to the waiting check, yet the balance
                // may rise only once, through the billing manager.
                stage.Destroy();
                rig.Seconds(0.1);
                rig.Checks.Verdicts.Enqueue(PurchaseVerdictKind.Valid);
                rig.Checks.Answer(PurchaseVerdictKind.Valid);
                break;
        }

        rig.Seconds(1);
        Assert.Equal(before + coins, rig.Balance);
        Assert.Equal(byRoad ? [75_000L] : [], credited.Select(p => p.TotalCoins));
        Assert.Equal(recovered ? [75_000L] : [], recoveredPacks.Select(p => p.TotalCoins));
        // Both lists must be empty after an invalid verdict too: a dropped purchase is finished
        // and not kept for another try.
        Assert.Empty(rig.Billing.PendingPurchases);
        Assert.Empty(rig.Rig.Purchases.Unconfirmed);
        // The rating prompt counts a recovered purchase once; a road's purchase is counted by its stage, a dropped one never.
        Assert.Equal(purchasesCounted + (recovered ? 1 : 0), RatingPrompt.Instance.GetEventCount(eRateUsEvents.PURCHASE));
    }

    /// <summary>
    /// The counted value serves twice, as the rise in the rating prompt's purchase count and as the
    /// number of PURCHASE events reported.
    /// </summary>
    [Theory]
    [InlineData(PurchaseVerdictKind.Valid, 75_000, 1)]
    [InlineData(PurchaseVerdictKind.Invalid, 0, 0)]
    public void An_inbox_purchase_is_credited_counted_and_reported_only_once_its_receipt_is_valid(PurchaseVerdictKind verdict, long coins, int counted)
    {
        using var server = new InProcessServer();
        using var rig = new BillingRig("approve:0", serverAddress: server.HostAddress);
        rig.Rig.RunUntil(() => rig.Rig.Root.currentStage is Frelvik.Game.Lobbies.Lobby, "the lobby");
        var lobby = (Frelvik.Game.Lobbies.Lobby)rig.Rig.Root.currentStage!;
        var before = rig.Balance;
        var purchasesCounted = RatingPrompt.Instance.GetEventCount(eRateUsEvents.PURCHASE);
        var asked = false;
        rig.Billing.Buy(BillingRig.Pack5, (_, receipt) =>
        {
            asked = true;
            lobby.onInboxPurchase(new CoinPackData(BillingRig.Pack5, 4.99, 25_000, 50_000, 20, 0), receipt, "sale-7", Vector3.Zero);
        });
        rig.Rig.RunUntil(() => asked && rig.Checks.Waiting != null, "the inbox purchase's check");

        rig.Checks.Answer(verdict);
        rig.Seconds(1);

        Assert.Equal(before + coins, rig.Balance);
        Assert.Equal(purchasesCounted + counted, RatingPrompt.Instance.GetEventCount(eRateUsEvents.PURCHASE));
        var reports = rig.Rig.Analytics.Reported.Where(r => r.EventTag == "PURCHASE").ToList();
        Assert.Equal(counted, reports.Count);
        // After an invalid verdict there are no reports and this passes by itself, so the count
        // above is the check that matters in that case.
        Assert.All(reports, r => Assert.Equal(("SINGLE_PACK", "INBOX"), (r.Parameters["source"], r.Parameters["placement"])));
    }

    /// <summary>
    /// Begin is called here without a Buy, so no delivery is under way. It must return null before
    /// it asks the receipt check, which is why the list of calls is looked at as well as the
    /// credited packs.
    /// </summary>
    [Fact]
    public void A_purchase_arriving_outside_a_delivery_is_neither_checked_nor_credited()
    {
        using var rig = new BillingRig("approve:0");
        var credited = new List<PackSnapshot>();

        var check = StorePurchaseCheck.Begin(new SceneObject("Stage"), rig.Rig.Root.player!, new CoinPackData(BillingRig.Pack5, 4.99, 75_000, 0, 0, 0), "forged", credited.Add);

        Assert.Null(check);
        Assert.Empty(rig.Checks.Calls);
        Assert.Empty(credited);
    }
}
