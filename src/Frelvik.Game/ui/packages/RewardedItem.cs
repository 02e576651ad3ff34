using Frelvik.Game.Kernel.Helpers;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Packages;

/// <summary>The base of the scene components that show one reward line; subclasses redraw in <see cref="Refresh"/>.</summary>
public class RewardedItem : Component
{
    public RewardedItemStruct? m_ItemStruct { get; protected set; }

    public virtual eRewardedItemType Type
    {
        get => m_ItemStruct?.Type ?? eRewardedItemType.None;
        set => m_ItemStruct?.Type = value;
    }

    public virtual long Value
    {
        get => m_ItemStruct?.Value ?? 0;
        set => m_ItemStruct?.Value = value;
    }

    public virtual void Initialize(RewardedItemStruct rewardedItemStruct) => m_ItemStruct = rewardedItemStruct;

    public virtual void Refresh(RewardedItemStruct rewardedItemStruct)
    {
    }
}
