using Frelvik.Game.SpinEngine.Stages;

namespace Frelvik.Game.CasinoBuilder.Model;

/// <summary>
/// The payload of the visitor lobby after a successful visit request: the visited player's
/// leaderboard row and the text of its casino document (read with the model's visitor reader).
/// Set once by the constructor.
/// </summary>
public sealed class CasinoStageData(LeaderboardPlayer otherPlayer, string casinoJson) : IStageData
{
    public LeaderboardPlayer otherPlayer { get; } = otherPlayer ?? throw new ArgumentNullException(nameof(otherPlayer));

    public string casinoJson { get; } = casinoJson ?? throw new ArgumentNullException(nameof(casinoJson));

    public eStageDataType getStageDataType() => eStageDataType.CASINO_VISIT;
}
