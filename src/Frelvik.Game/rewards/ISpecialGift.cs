namespace Frelvik.Game.Rewards;

/// <summary>A gift the server or a push notification grants.</summary>
public interface ISpecialGift
{
    string Message { get; }
}
