/*
 * Checks that PlayerCommit.Run rolls back a player's balances when its action throws, and passes
 * the exception on. The balances are compared in the same player object and in a second one read
 * from the store.
 */
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Tests.Players;

/// <summary>An action that fails is undone in memory as in the store, also for a player whose values were never stored.</summary>
[Collection(GameStatics.Name)]
public sealed class PlayerCommitUndoTests : IDisposable
{
    private readonly PlayerStore fixture = new(appId: "frelvikclassic");

    public void Dispose() => fixture.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_action_leaves_the_balances_as_they_were_before_it(bool storedBefore)
    {
        var player = fixture.NewPlayer();
        // Without this save the undo has no stored values to fall back on.
        if (storedBefore)
        {
            player.gameData.save();
        }

        var balance = player.getBalance();
        var premium = player.getPremiumBalance();

        Assert.Throws<InvalidOperationException>(() => PlayerCommit.Run(player, () =>
        {
            player.addBalance(75_000);
            player.addPremiumBalance(20);
            throw new InvalidOperationException("failed after the credit");
        }));
        // Saving after the failure would write any credit left in memory, so the second player
        // below would reveal an incomplete undo.
        player.gameData.save();

        Assert.Equal((balance, premium), (player.getBalance(), player.getPremiumBalance()));
        var reread = fixture.NewPlayer();
        Assert.Equal((balance, premium), (reread.getBalance(), reread.getPremiumBalance()));
    }
}
