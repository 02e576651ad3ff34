using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Catalogue;

namespace Frelvik.Game.Tests.Store;

/// <summary>The bundled store's gift claim: what the server grants is credited once, whatever is tapped, lost or cleared.</summary>
[Collection(GameStatics.Name)]
public sealed class BundledStoreGiftClaimTests
{
    private const string Granted = """{"success":true,"alreadyClaimed":false,"coins":250000,"premiumcoins":5,"loyaltypoints":40,"promo_id":"GIFT","start_date":"2026-03-01T00:00:00Z"}""";
    private const string Repeated = """{"success":true,"alreadyClaimed":true,"coins":250000,"premiumcoins":5,"loyaltypoints":40,"promo_id":"GIFT","start_date":"2026-03-01T00:00:00Z"}""";
    private static readonly BundledPackGiftData Gift = new("GIFT", "GIFT", 0, 0, 1, new DateTime(2026, 3, 1, 0, 0, 0, DateTimeKind.Utc));

    public static TheoryData<string, int, GiftClaimOutcome, long, bool> Replies => new()
    {
        // reply, status → outcome, coins credited, the day's key written
        { Granted, 200, GiftClaimOutcome.Credited, 250000, true },
        { Repeated, 200, GiftClaimOutcome.Credited, 250000, true },
        { """{"success":false,"error":"gift_not_offered"}""", 200, GiftClaimOutcome.Refused, 0, false },
        { """{"error":"internal"}""", 500, GiftClaimOutcome.NoAnswer, 0, false },
        { "not json", 200, GiftClaimOutcome.NoAnswer, 0, false },
        { """{"success":true,"coins":"lots"}""", 200, GiftClaimOutcome.NoAnswer, 0, false },
        { """{"success":true,"coins":-5}""", 200, GiftClaimOutcome.NoAnswer, 0, false },
    };

    // A repeated grant to a claim this store sent (its first answer lost) still credits once.
    [Theory]
    [MemberData(nameof(Replies))]
    public void A_claim_posts_the_gift_and_credits_only_what_the_server_grants(string reply, int status, GiftClaimOutcome outcome, long coins, bool collected)
    {
        using var rig = new StoreRig();
        var player = rig.Scene.Player;
        var before = (player.getBalance(), player.getPremiumBalance());
        var heard = new List<GiftClaimOutcome>();

        BundledStoreGiftClaim.Claim(player, Gift, (o, _, _, _) => heard.Add(o));
        rig.Answer(reply, status);

        var sent = rig.Transport.Requests[^1];
        Assert.EndsWith(BundledStoreGiftClaim.CLAIM_PATH, sent.Url, StringComparison.Ordinal);
        Assert.Contains(new KeyValuePair<string, string>("promo_id", "GIFT"), sent.Fields);
        Assert.Contains(new KeyValuePair<string, string>("start_date", "2026-03-01T00:00:00Z"), sent.Fields);
        Assert.Equal([outcome], heard);
        Assert.Equal((before.Item1 + coins, before.Item2 + (coins > 0 ? 5 : 0)), (player.getBalance(), player.getPremiumBalance()));
        Assert.Equal(collected, PlayerPreferencesWriter.TryGetString(BundledStoreGiftClaim.GIFT_COLLECTED_FOR_DATE_KEY, out var day, BundledStoreGiftClaim.BUNDLED_STORE_TAG) && day == Gift.StartDateText);
    }

    // A second tap while the claim travels, a claim after the credit and one after the day's key was
    // cleared pay nothing more; a gift left after no answer is claimed again and pays once.
    [Fact]
    public void Taps_repeats_and_a_cleared_key_pay_the_gift_once()
    {
        using var rig = new StoreRig();
        var player = rig.Scene.Player;
        var start = player.getBalance();
        var heard = new List<GiftClaimOutcome>();
        void Tap() => BundledStoreGiftClaim.Claim(player, Gift, (o, _, _, _) => heard.Add(o));

        Tap();
        rig.Answer("""{"error":"busy"}""", 503);
        Tap();
        Tap();
        rig.Answer(Granted);
        Tap();
        PlayerPreferencesWriter.DeleteKey(BundledStoreGiftClaim.GIFT_COLLECTED_FOR_DATE_KEY, BundledStoreGiftClaim.BUNDLED_STORE_TAG);
        Tap();

        Assert.Equal([GiftClaimOutcome.NoAnswer, GiftClaimOutcome.InFlight, GiftClaimOutcome.Credited, GiftClaimOutcome.AlreadyCollected, GiftClaimOutcome.AlreadyCollected], heard);
        Assert.Equal(start + 250000, player.getBalance());
        Assert.Equal(2, rig.Transport.Requests.Count(r => r.Url.EndsWith(BundledStoreGiftClaim.CLAIM_PATH, StringComparison.Ordinal)));
        Assert.True(BundledStoreGiftClaim.IsCredited(Gift));
    }

    // The server leaves a claimed gift out of its data, so a claim left without its credit (here its
    // answer lost; a kill after the grant leaves the same store) is claimed again when the bundled
    // store's data next loads and credited once; a refused claim is not kept.
    [Fact]
    public void A_claim_left_uncredited_is_claimed_again_at_the_next_load_and_credited_once()
    {
        using var rig = new StoreRig(v => v.coinStoreConfiguration.coinStoreServiceType = eCoinStoreServiceType.FullyOnline);
        var player = rig.Scene.Player;
        StoreRig.Manager.setPlayer(player);
        var start = player.getBalance();
        var heard = new List<GiftClaimOutcome>();
        var other = new BundledPackGiftData("GIFT", "GIFT", 0, 0, 1, new DateTime(2026, 3, 2, 0, 0, 0, DateTimeKind.Utc));
        int Claims() => rig.Transport.Requests.Count(r => r.Url.EndsWith(BundledStoreGiftClaim.CLAIM_PATH, StringComparison.Ordinal));
        void Load()
        {
            StoreRig.Manager.getDailySale(_ => { });
            rig.Answer("""{"storeType":"BUNDLED_STORE_TYPE","packs":[],"storeData":{}}""");
        }

        BundledStoreGiftClaim.Claim(player, other, (o, _, _, _) => heard.Add(o));
        rig.Answer("""{"success":false,"error":"gift_not_offered"}""");
        BundledStoreGiftClaim.Claim(player, Gift, (o, _, _, _) => heard.Add(o));
        rig.Answer("""{"error":"busy"}""", 503);
        Assert.Equal([Gift.StartDateText], BundledStoreGiftClaim.UncreditedClaims());

        Load();
        Assert.Equal(3, Claims());
        rig.Answer(Repeated);
        Load();
        Load();

        Assert.Equal([GiftClaimOutcome.Refused, GiftClaimOutcome.NoAnswer], heard);
        Assert.Equal(start + 250000, player.getBalance());
        Assert.Equal(3, Claims());
        Assert.Empty(BundledStoreGiftClaim.UncreditedClaims());
        Assert.True(BundledStoreGiftClaim.IsCredited(Gift));
    }

    // A new install (an empty settings store) that the server answers with the grant an earlier
    // install claimed records the day and credits nothing.
    [Fact]
    public void A_grant_made_to_an_earlier_install_is_recorded_and_not_paid_again()
    {
        using var rig = new StoreRig();
        var player = rig.Scene.Player;
        var start = player.getBalance();
        GiftClaimOutcome? heard = null;

        BundledStoreGiftClaim.Claim(player, Gift, (o, _, _, _) => heard = o);
        PlayerPreferencesWriter.DeleteKey(BundledStoreGiftClaim.GIFT_CLAIM_SENT_KEY + Gift.StartDateText, BundledStoreGiftClaim.BUNDLED_STORE_TAG);
        rig.Answer(Repeated);

        Assert.Equal(GiftClaimOutcome.AlreadyCollected, heard);
        Assert.Equal(start, player.getBalance());
        Assert.True(BundledStoreGiftClaim.IsCredited(Gift));
    }
}
