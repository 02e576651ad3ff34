namespace Frelvik.Game.Bonuses;

/// <summary>A bonus game's kind: played by skill, or showing a drawn outcome. Nothing reads the value a game reports.</summary>
public enum BonusType
{
    SKILL = 0,
    PREDEFINED = 1,
}
