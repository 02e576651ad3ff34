namespace Frelvik.Server.Store;

/// <summary>
/// One pack of the bundle file: a gift (promo id "GIFT", no <see cref="Offer"/>) or an offer. Its
/// slot in the store's strip (<see cref="Position"/>, from 0), its rank in the slot
/// (<see cref="Layer"/>, lower shown first), its tile size (1 small, 2 big), its start date (for a
/// gift the date it is given for; none: the server clock's day, so a gift of none is a daily gift)
/// and its one or two reward lines.
/// </summary>
internal sealed record BundledPack(
    string PromoId,
    bool Visible,
    int Position,
    int Layer,
    int BlockSize,
    DateTimeOffset? StartDate,
    IReadOnlyList<BundledItem> Items,
    BundledOfferTerms? Offer)
{
    public const string GiftId = "GIFT";

    public bool IsGift => Offer is null;

    public bool IsDaily => StartDate is null;

    /// <summary>The pack's start date at <paramref name="now"/>: its own, or 00:00 UTC of that day.</summary>
    public DateTimeOffset StartAt(DateTimeOffset now) => StartDate ?? new DateTimeOffset(now.UtcDateTime.Date, TimeSpan.Zero);
}
