namespace Frelvik.Game.Rewards;

/// <summary>A gift the server or a push notification grants: its text, amounts, levels and pictures.</summary>
public interface ISpecialGift
{
    string Message { get; }

    /// <summary>Coins of the gift itself.</summary>
    long Coins { get; }

    /// <summary>Premium coins of the gift.</summary>
    long PremiumCoins { get; }

    /// <summary>Levels the gift adds to the player's level.</summary>
    int Levels { get; }

    /// <summary>Coins granted beside the gift (a compensation riding on it); credited with it when 1 or more.</summary>
    long AddedCoinsNotFromGift { get; }

    /// <summary>Loads the gift's pictures; exactly one of the two actions runs, on the loop thread.</summary>
    void loadData(Action onLoaded, Action onFailed);

    /// <summary>Called inside the stage's commit that credits the gift (a server gift sets its credited mark there).</summary>
    void OnCredited()
    {
    }
}
