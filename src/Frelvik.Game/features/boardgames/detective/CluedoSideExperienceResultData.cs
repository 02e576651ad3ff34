using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.BoardGames.Detective;

/// <summary>The detective game's record of a spin that starts a game or plays a round: whether the game is over, won, its payout when won, and whether the spin started it.</summary>
public sealed class CluedoSideExperienceResultData(bool isWon, bool isGameOver, long winAmount, bool isNewGame) : ISideExperienceResultData
{
    public SideExperienceDataType type => SideExperienceDataType.CLUEDO;

    public bool isGameOver { get; } = isGameOver;

    public bool isWon { get; } = isWon;

    /// <summary>The payout of a won game; 0 otherwise.</summary>
    public long winAmount { get; } = winAmount;

    public bool isNewGame { get; } = isNewGame;
}
