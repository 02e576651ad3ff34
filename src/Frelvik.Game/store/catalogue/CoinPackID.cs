using Frelvik.Platform.Core;

namespace Frelvik.Game.Store.Catalogue;

/// <summary>Carries a pack id on a scene object.</summary>
public sealed class CoinPackID : Component
{
    public string? coinPackID { get; set; }

    public void setCoinPackID(string coinPackID) => this.coinPackID = coinPackID;
}
