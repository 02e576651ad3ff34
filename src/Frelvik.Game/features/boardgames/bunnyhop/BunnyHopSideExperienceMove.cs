namespace Frelvik.Game.Features.BoardGames.BunnyHop;

/// <summary>
/// One uninterrupted run of hops of a roll: the cells hopped, whether hopped fast (after a boost),
/// the coins paid where it ends (0 for none) and the board after it when it ended on the start, a
/// paying cell or a shuffle cell.
/// </summary>
public sealed class BunnyHopSideExperienceMove
{
    public enum eBunnyHopStep
    {
        NORMAL = 0,
        FAST = 1,
    }

    public int Steps { get; set; }

    public eBunnyHopStep StepType { get; set; }

    public long Reward { get; set; }

    public BunnyHopSideExperienceBoard? Board { get; set; }
}
