using System.Numerics;
using Frelvik.Game.CardGames.VideoPoker;

namespace Frelvik.Game.Debug.CardGames;

/// <summary>Puts the testers' royal-flush button on each video poker table, in its button row between the bet and double up.</summary>
public sealed class VideoPokerDebugTools : IVideoPokerDebugTools
{
    public static readonly Vector3 ButtonPosition = new(219f, 0f, -1f);

    public VideoPokerButtonController? CreateRoyalFlushButton(VideoPokerService table)
    {
        ArgumentNullException.ThrowIfNull(table);
        var row = table.Object.FindChild("Buttons") ?? table.Object;
        return VideoPokerTemplates.Button(row, "DebugRoyalFlush", "ROYAL", ButtonPosition, new Vector2(96f, 64f),
            VideoPokerArt.BLUE_IDLE, VideoPokerArt.BLUE_PRESSED, VideoPokerArt.WIDE_DISABLED, 22f);
    }
}
