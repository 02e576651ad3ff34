namespace Frelvik.Game.CardGames.VideoPoker;

/// <summary>A settled double-up pick: the player's card, whether it won, the stake before and the win after, and the three revealed cards with their slots.</summary>
public sealed record DoubleUpPick(int Slot, VideoPokerCard Card, bool Won, long Stake, long Win, VideoPokerCard[] Revealed, int[] RevealedSlots);
