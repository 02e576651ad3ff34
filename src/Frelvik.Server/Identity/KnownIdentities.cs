using System.Collections.Concurrent;

namespace Frelvik.Server.Identity;

/// <summary>
/// What the server has already read or written of the identity tables, so that steady traffic
/// checks a caller without touching the database: install tokens (by hash) and their player,
/// and claims (by kind and hash) and their owner. Both only ever grow while a server runs (no
/// player and no claim is removed; a damaged database is set aside only before the start; a
/// token is remembered only once its player is marked used, after which it never changes), so
/// a remembered answer stays true. Free claims are never remembered: binding one always goes
/// to the database. Each table holds at most <see cref="Capacity"/> entries and starts over
/// when full, which costs reads only. Thread-safe.
/// </summary>
internal sealed class KnownIdentities
{
    public const int DefaultCapacity = 65_536;

    private readonly ConcurrentDictionary<string, long> players = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<(string Kind, string Hash), long> claims = new();
    private int playerCount;
    private int claimCount;

    public KnownIdentities(int capacity = DefaultCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        Capacity = capacity;
    }

    public int Capacity { get; }

    public long? PlayerOf(string tokenHash) => players.TryGetValue(tokenHash, out var id) ? id : null;

    public void RememberPlayer(string tokenHash, long playerId) => Remember(players, ref playerCount, tokenHash, playerId);

    /// <summary>The claim's owner when it is known to be bound, else null (free, or not read yet).</summary>
    public long? OwnerOf(string kind, string hash) => claims.TryGetValue((kind, hash), out var id) ? id : null;

    public void RememberClaim(string kind, string hash, long ownerId) => Remember(claims, ref claimCount, (kind, hash), ownerId);

    private void Remember<TKey>(ConcurrentDictionary<TKey, long> table, ref int count, TKey key, long value)
        where TKey : notnull
    {
        if (!table.TryAdd(key, value))
        {
            return;
        }

        if (Interlocked.Increment(ref count) > Capacity)
        {
            // Start over: entries added meanwhile may go too, which is harmless.
            table.Clear();
            Interlocked.Exchange(ref count, 0);
        }
    }
}
