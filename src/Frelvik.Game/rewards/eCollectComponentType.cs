namespace Frelvik.Game.Rewards;

/// <summary>Which timed collect a <see cref="CollectComponent"/> times.</summary>
public enum eCollectComponentType
{
    REGULAR_COLLECT = 0,
    COIN_STORE_COLLECT = 1,
}
