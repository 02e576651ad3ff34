namespace Frelvik.Server.Store;

/// <summary>
/// What makes a bundle pack an offer: the store product it is bought as and its price, the
/// crossed-out earlier price (none), how often a player may buy it (<see cref="Counter"/>
/// "UNLIMITED", "ONETIME" or "LIMITED"; <see cref="MaxPurchases"/> for a limited one, else 1), its
/// countdown (timed, started at its first showing when triggered, <see cref="DurationSeconds"/>
/// long), the situation it is meant for ("NOMORECOINS", or none) and its ribbon label (none).
/// </summary>
internal sealed record BundledOfferTerms(
    string Product,
    decimal Dollars,
    decimal? OldDollars,
    string Counter,
    int MaxPurchases,
    bool Timed,
    bool TimedTriggered,
    long DurationSeconds,
    string? Trigger,
    string? Label)
{
    public const string Unlimited = "UNLIMITED";
    public const string OneTime = "ONETIME";
    public const string Limited = "LIMITED";

    public bool IsUnlimited => Counter == Unlimited;

    /// <summary>The counter as the game reads it: "LIMITED#3" for a limited one.</summary>
    public string CounterText => Counter == Limited ? Limited + "#" + MaxPurchases.ToString(System.Globalization.CultureInfo.InvariantCulture) : Counter;
}
