namespace Frelvik.Game.CardGames.VideoPoker;

/// <summary>
/// The testers' tools a video poker table takes when a build installs them
/// (<see cref="VideoPokerService.DebugTools"/>): the royal-flush button on its screen. Nothing in
/// the game makes one; without the slot the table has no such button and no draw is forced.
/// </summary>
public interface IVideoPokerDebugTools
{
    /// <summary>The royal-flush button on <paramref name="table"/>'s screen, or null for none.</summary>
    VideoPokerButtonController? CreateRoyalFlushButton(VideoPokerService table);
}
