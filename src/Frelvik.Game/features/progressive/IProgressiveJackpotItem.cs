using Frelvik.Game.Players.Jackpots;

namespace Frelvik.Game.Features.Progressive;

/// <summary>One pot widget of the progressive panel: its amount, whether the bet qualifies, its kind and the bet it asks.</summary>
public interface IProgressiveJackpotItem
{
    void SetJackpotAmount(long amount);

    void SetJackpotQualifiedStatus(bool status);

    eJackpotType JackpotType { get; }

    void setMinBet(long minBet);
}
