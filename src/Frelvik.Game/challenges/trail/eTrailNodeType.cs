namespace Frelvik.Game.Challenges.Trail;

/// <summary>What a node of the sibling trail is: a machine challenge or the chapter's treasure chest.</summary>
public enum eTrailNodeType
{
    REGULAR = 0,
    TREASURE_CHEST = 1,
}
