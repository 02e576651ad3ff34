namespace Frelvik.Game.Bonuses;

/// <summary>A bonus game's kind: played by skill, or revealing a score drawn before it opened. Nothing reads the value a game reports.</summary>
public enum BonusType
{
    SKILL = 0,
    PREDEFINED = 1,
}
