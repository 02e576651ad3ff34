namespace Frelvik.Game.Bonuses.MonsterTruck;

/// <summary>The truck's three lanes, left to right.</summary>
public enum eTrack
{
    LeftMostTrack = 0,
    MiddleTrack = 1,
    RightTrack = 2,
}
