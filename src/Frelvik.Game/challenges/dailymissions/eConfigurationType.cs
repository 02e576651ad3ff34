namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>What a configuration request is for: the logic only (groups kept without pictures) or a full view.</summary>
public enum eConfigurationType
{
    LogicOnly = 0,
    Full = 1,
}
