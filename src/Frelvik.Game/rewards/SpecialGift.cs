namespace Frelvik.Game.Rewards;

// least form: the gift's coins, levels and graphics come with the gifts
/// <summary>A special gift with its text.</summary>
public sealed record SpecialGift(string Message) : ISpecialGift;
