/*
 * Checks the stored list of credited transactions: its limit, its order, its handling of repeats
 * and its recovery from unreadable text. The tests write through the same preferences that the
 * syncer serialises.
 */
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Persistence;

namespace Frelvik.Game.Tests.Players;

/// <summary>The credited transactions the synced values carry: the newest fifty, once each; a list that cannot be read counts as empty.</summary>
[Collection(GameStatics.Name)]
public sealed class CreditedPurchasesTests : IDisposable
{
    private readonly SyncRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_list_keeps_the_newest_fifty_transactions_once_each()
    {
        // Adds one more than the limit, 51, so tx-1 is pushed out.
        for (var i = 1; i <= CreditedPurchases.MAX_KEPT + 1; i++)
        {
            CreditedPurchases.Add($"tx-{i}");
        }

        // A repeat of a kept transaction neither adds an entry nor moves it to the end; the order
        // stays tx-2 to tx-51.
        CreditedPurchases.Add("tx-30");

        Assert.Equal(Enumerable.Range(2, CreditedPurchases.MAX_KEPT).Select(i => $"tx-{i}"), CreditedPurchases.Read());
        Assert.False(CreditedPurchases.Contains("tx-1"));
        Assert.True(CreditedPurchases.Contains("tx-51"));
        Assert.Contains(CreditedPurchases.KEY, PlayerPreferencesSyncer.serialiseKeys(), StringComparison.Ordinal);
    }

    /// <summary>
    /// One bad element spoils the whole list: tx-1 is not found even beside the number 7.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"tx-1\":true}")]
    [InlineData("[\"tx-1\",7]")]
    public void A_list_that_cannot_be_read_counts_as_empty_and_the_next_credit_writes_a_readable_one(string stored)
    {
        PlayerPreferencesWriter.SetString(CreditedPurchases.KEY, stored);

        Assert.False(CreditedPurchases.Contains("tx-1"));
        CreditedPurchases.Add("tx-2");

        Assert.Equal(["tx-2"], CreditedPurchases.Read());
        Assert.Contains(rig.Errors, e => e.Contains("CreditedPurchases: the stored list is not readable", StringComparison.Ordinal));
    }
}
