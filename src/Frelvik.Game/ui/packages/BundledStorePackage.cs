namespace Frelvik.Game.UI.Packages;

/// <summary>A tile of a store strip: it knows the store product it stands for (a gift's is its promo id).</summary>
public abstract class BundledStorePackage : BundledPackage
{
    public string m_PackId { get; protected set; } = string.Empty;

    public string PackId
    {
        get => m_PackId;
        set => m_PackId = value ?? string.Empty;
    }

    public override void Refresh(IBundledPackData packageData)
    {
        base.Refresh(packageData);
        if (packageData is IBundledStorePackData storePack)
        {
            PackId = storePack.coinPackTag;
        }
    }
}
