namespace Frelvik.Game.UI.Packages;

/// <summary>A pack sold or given by a store strip: the store product it stands for (a gift's is its promo id).</summary>
public interface IBundledStorePackData : IBundledPackData
{
    /// <summary>The store product id.</summary>
    string coinPackTag { get; }
}
