namespace Frelvik.Game.Store.Catalogue;

// least form: the gift's contents and its claim come with the bundled store gift
/// <summary>A free gift pack in the coin store; <see cref="StartDate"/> tells one day's gift from the next.</summary>
public sealed class BundledPackGiftData(string coinPackTag) : CoinPackData(coinPackTag, 0)
{
    /// <summary>The day the gift was offered from; the store records it, as text, once the gift is claimed.</summary>
    public long StartDate { get; set; }
}
