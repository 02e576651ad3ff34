using System.Globalization;

namespace Frelvik.Platform.Purchasing;

/// <summary>
/// What the scripted store does, read from a comma-separated text. Purchase steps answer purchases
/// in order, the last one repeating: <c>approve[:S]</c>, <c>cancel[:S]</c>, <c>fail:REASON[:S]</c>
/// (REASON one of the eight failure names, or a number: a value outside the eight is a reason the
/// app does not know), S the delay in seconds (default 0.5). Store settings: <c>init-fail:REASON</c>
/// (PurchasingUnavailable, NoProductsAvailable, AppNotKnown), <c>unlist:PRODUCT</c> (not sold),
/// <c>unavailable:PRODUCT</c> (listed, not buyable), <c>price:PRODUCT=DOLLARS</c>.
/// </summary>
public sealed class StoreScript
{
    /// <summary>The desktop program's script when none is given.</summary>
    public const string Default = "approve:0.5";

    private const double DefaultDelay = 0.5;

    public IReadOnlyList<StoreStep> Steps { get; private init; } = [new StoreStep(DefaultDelay)];

    public StoreInitFailure? InitFailure { get; private init; }

    public IReadOnlySet<string> Unlisted { get; private init; } = new HashSet<string>(StringComparer.Ordinal);

    public IReadOnlySet<string> Unavailable { get; private init; } = new HashSet<string>(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, decimal> Prices { get; private init; } = new Dictionary<string, decimal>(StringComparer.Ordinal);

    /// <summary>The step of the purchase numbered <paramref name="index"/> (from 0).</summary>
    public StoreStep StepFor(int index) => Steps[Math.Min(index, Steps.Count - 1)];

    /// <summary>Reads a script; null with a message naming the entry that is not valid.</summary>
    public static StoreScript? Parse(string? text, out string error)
    {
        error = string.Empty;
        var steps = new List<StoreStep>();
        var unlisted = new HashSet<string>(StringComparer.Ordinal);
        var unavailable = new HashSet<string>(StringComparer.Ordinal);
        var prices = new Dictionary<string, decimal>(StringComparer.Ordinal);
        StoreInitFailure? initFailure = null;
        foreach (var entry in (text ?? string.Empty).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = entry.Split(':');
            var value = parts.Length == 2 ? parts[1] : string.Empty;
            var ok = parts[0] switch
            {
                "approve" => ReadStep(parts, 1, null, steps),
                "cancel" => ReadStep(parts, 1, StorePurchaseFailure.UserCancelled, steps),
                "fail" => parts.Length >= 2 && TryReason(parts[1], out var reason) && ReadStep(parts, 2, reason, steps),
                "init-fail" => TryInitFailure(value, out initFailure),
                "unlist" => value.Length > 0 && Add(unlisted, value),
                "unavailable" => value.Length > 0 && Add(unavailable, value),
                "price" => TryPrice(value, prices),
                _ => false,
            };
            if (!ok)
            {
                error = $"store script entry '{entry}' is not valid (approve[:S], cancel[:S], fail:REASON[:S], init-fail:REASON, unlist:PRODUCT, unavailable:PRODUCT, price:PRODUCT=DOLLARS)";
                return null;
            }
        }

        return new StoreScript
        {
            Steps = steps.Count == 0 ? [new StoreStep(DefaultDelay)] : steps,
            InitFailure = initFailure,
            Unlisted = unlisted,
            Unavailable = unavailable,
            Prices = prices,
        };
    }

    private static bool ReadStep(string[] parts, int delayAt, StorePurchaseFailure? failure, List<StoreStep> steps)
    {
        var delay = DefaultDelay;
        if (parts.Length > delayAt + 1
            || (parts.Length == delayAt + 1 && (!double.TryParse(parts[delayAt], NumberStyles.Float, CultureInfo.InvariantCulture, out delay) || !double.IsFinite(delay) || delay < 0)))
        {
            return false;
        }

        steps.Add(new StoreStep(delay, failure));
        return true;
    }

    private static bool Add(HashSet<string> set, string value)
    {
        set.Add(value);
        return true;
    }

    private static bool TryInitFailure(string text, out StoreInitFailure? failure)
    {
        failure = Enum.TryParse<StoreInitFailure>(text, out var read) && Enum.IsDefined(read) && !text.Any(char.IsDigit) ? read : null;
        return failure != null;
    }

    private static bool TryReason(string text, out StorePurchaseFailure reason)
    {
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
        {
            reason = (StorePurchaseFailure)number;
            return true;
        }

        return Enum.TryParse(text, out reason) && Enum.IsDefined(reason) && !text.Any(char.IsDigit);
    }

    private static bool TryPrice(string text, Dictionary<string, decimal> prices)
    {
        var at = text.LastIndexOf('=');
        if (at <= 0 || !decimal.TryParse(text[(at + 1)..], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var price))
        {
            return false;
        }

        prices[text[..at]] = price;
        return true;
    }
}
