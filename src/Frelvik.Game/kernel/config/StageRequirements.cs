namespace Frelvik.Game.Kernel.Config;

/// <summary>What one stage needs before it opens: level, balance and the content bundles it holds or streams.</summary>
public sealed class StageRequirements
{
    /// <summary>The name the stage reports; the key of the build's requirements.</summary>
    public string stageName { get; set; } = string.Empty;

    public int requiredLevel { get; set; }

    public long requiredBalance { get; set; }

    /// <summary>Bundles that must be loaded before the stage opens, in order.</summary>
    public List<string> requiredAssetBundles { get; set; } = [];

    /// <summary>Bundles fetched into the device cache when the stage opens, without being kept.</summary>
    public List<string> requiredStreamingAssetBundles { get; set; } = [];

    public bool hasCasinoRoomRequirement { get; set; }

    public int casinoRoomNumberRequired { get; set; }

    /// <summary>The bundles that must be loaded before the stage opens (the list itself, not a copy).</summary>
    public List<string> getRequiredAssetBundles() => requiredAssetBundles;
}
