namespace Frelvik.Game.Features.BoardGames.NimbrelWheel;

/// <summary>One cell of the frames board: its x and y over the reels.</summary>
public sealed class FramesPositionsObjects(float x, float y)
{
    public float X { get; set; } = x;

    public float Y { get; set; } = y;
}
