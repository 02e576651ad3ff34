namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>A milestone reward fixed by the configuration, or grown by the bets summed while the mission ran.</summary>
public enum eRewardCalculationType
{
    Fixed = 0,
    BetBased = 1,
}
