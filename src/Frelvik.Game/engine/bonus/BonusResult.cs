namespace Frelvik.Game.SpinEngine.Bonus;

/// <summary>
/// The bonus outcome of one spin, drawn when the spin wins the bonus and completed when the game
/// hands its score back: the score in bonus points, the pay-table multiplier, the coins paid and,
/// for fixed-option machines, the game's outcome data and report parameters.
/// </summary>
public sealed class BonusResult
{
    /// <summary>Coins paid for the bonus; 0 until the game has handed its score back.</summary>
    public long bonusWin { get; set; }

    /// <summary>The drawn score; replaced by the score the game hands back.</summary>
    public long bonusScore { get; set; }

    /// <summary>Factor of the payment: 1 when drawn, then the BONUS pay-table value of the win.</summary>
    public int bonusMultiplier { get; set; } = 1;

    /// <summary>Outcome data of a fixed-option generator; none for the range draw.</summary>
    public IBonusResultData? bonusResultData { get; set; }

    /// <summary>Analytics parameters of a fixed-option generator; none for the range draw.</summary>
    public Dictionary<string, string>? reportParameters { get; set; }
}
