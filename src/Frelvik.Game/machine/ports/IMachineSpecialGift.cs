namespace Frelvik.Game.Machines.Ports;

/// <summary>A special gift as the machine credits it: its amounts, its levels and its pictures.</summary>
public interface IMachineSpecialGift
{
    /// <summary>Coins of the gift itself.</summary>
    long Coins { get; }

    /// <summary>Coins granted beside the gift; credited with it when 1 or more.</summary>
    long AddedCoinsNotFromGift { get; }

    long PremiumCoins { get; }

    int Levels { get; }

    /// <summary>Loads the gift's pictures; exactly one of the two actions runs.</summary>
    void loadData(Action onLoaded, Action onFailed);

    /// <summary>Called inside the machine's commit that credits the gift.</summary>
    void OnCredited()
    {
    }
}
