using System.Numerics;

namespace Frelvik.Game.Machines.Ports;

/// <summary>A promotion the ad manager raised, as the machine sees it: its kind, screen template and name; <see cref="data"/> is the record itself, for the road.</summary>
public sealed record MachinePromotion(string promotionType, string prefabName, string promotionName, bool isDeal, object data)
{
    public const string SINGLE_PACK_PROMOTION = "single_pack_promotion";
    public const string SLIDER_PACK_PROMOTION = "slider_pack_promotion";
    public const string INFORMATION_PROMOTION = "information_promotion";
}

/// <summary>The machine's sliding offer: made outside the pause queue, unusable while a spin runs.</summary>
public interface ISlidingOfferScreen
{
    /// <summary>False once the offer has destroyed itself.</summary>
    bool IsAlive { get; }

    /// <summary>Where the offer stands, for the coins that fly from it.</summary>
    Vector3 Position { get; }

    void Disable();

    void Enable();

    void Close();
}

/// <summary>An open promotion screen as the machine's actions reach it: where it stands and how it closes.</summary>
public interface IMachinePromotionScreen
{
    Vector3 Position { get; }

    void Close();
}

/// <summary>A machine promotion's screen: it leaves for the promoted machine, or is given back when the player stays.</summary>
public interface IMachinePromoScreen
{
    void ChangeStage(string stageName);

    void ChangeStageCanceled();
}

/// <summary>What the free-coins screen offers and where its rewards go.</summary>
public sealed record FreeCoinsOffer(long videoReward, long facebookReward, long facebookPremiumReward, Action<long> onVideoSeen, Action<long, long> onFacebookConnect);
