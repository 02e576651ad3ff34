using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.Diving;

public enum eDivingEntityType
{
    Diver = 0,
    Chest = 1,
    Fish = 2,
}

public enum eDivingEntityMoveDirection
{
    Default = 0,
    Top = 1,
    Left = 2,
    Right = 3,
}

/// <summary>Something under the sea the diver can touch: the diver itself, a chest or a fish.</summary>
public class DivingEntity : Component
{
    /// <summary>How long every facing change takes.</summary>
    public const float SWAP_DIRECTION_DURATION = 0.01f;

    public eDivingEntityType m_Type { get; set; }

    public eDivingEntityType Type => m_Type;
}
