namespace Frelvik.Game.Kernel.Config;

/// <summary>What a content bundle holds.</summary>
public enum AssetBundleType
{
    Prefab = 0,
    Machine = 1,
    Lobby = 2,
}
