namespace Frelvik.Server.Identity;

/// <summary>
/// How fast one client address may take new install tokens: a token bucket of
/// <c>burst</c> handshakes per address that regains one every <c>refill</c>. Every handshake
/// makes a player row, so a client looping on it would otherwise grow the database without
/// end. Thread-safe; reads the server's clock, so tests move time by hand.
/// </summary>
internal sealed class HandshakeLimiter
{
    /// <summary>Addresses tracked at once; past it, full buckets are forgotten, and new addresses wait when none is.</summary>
    private const int MaxTrackedAddresses = 4096;

    private readonly Lock gate = new();

    // Per address, the time its bucket is full again; each handshake moves it one refill later.
    private readonly Dictionary<string, DateTimeOffset> fullAt = new(StringComparer.Ordinal);
    private readonly TimeProvider clock;
    private readonly int burst;
    private readonly TimeSpan refill;

    public HandshakeLimiter(TimeProvider clock, int burst, TimeSpan refill)
    {
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentOutOfRangeException.ThrowIfLessThan(burst, 1);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(refill, TimeSpan.Zero);
        this.clock = clock;
        this.burst = burst;
        this.refill = refill;
    }

    /// <summary>Takes one handshake for the address: null when it may go on, else how long it must wait.</summary>
    public TimeSpan? TryTake(string address)
    {
        lock (gate)
        {
            var now = clock.GetUtcNow();
            if (!fullAt.TryGetValue(address, out var full))
            {
                if (fullAt.Count >= MaxTrackedAddresses && !ForgetFullBuckets(now))
                {
                    return refill;
                }

                full = now;
            }

            var start = full > now ? full : now;
            var next = start + refill;
            // The bucket is empty when its full time is more than `burst` refills away.
            var wait = next - now - (refill * burst);
            if (wait > TimeSpan.Zero)
            {
                return wait;
            }

            fullAt[address] = next;
            return null;
        }
    }

    /// <summary>Drops the addresses whose bucket is full again; true when that freed room.</summary>
    private bool ForgetFullBuckets(DateTimeOffset now)
    {
        foreach (var address in fullAt.Where(p => p.Value <= now).Select(p => p.Key).ToList())
        {
            fullAt.Remove(address);
        }

        return fullAt.Count < MaxTrackedAddresses;
    }
}
