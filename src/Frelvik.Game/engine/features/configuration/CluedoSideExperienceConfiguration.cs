using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>
/// The feature configuration's block for the detective game: the character symbol and how many
/// of them start a game or play a round, the suspects, the weighted round counts, the odds table
/// a game draws from and the item names the character symbol wears in and out of a game.
/// </summary>
public sealed class CluedoSideExperienceConfiguration
{
    public string specialOddsIdentifier = string.Empty;
    public bool hasCluedoSideExperience;
    public List<string> characters = [];
    public OddsData.SYMBOLS symbolIdentifier;
    public int minNumOfSymbolAppearances;
    public RoundOdds[] roundOdds = [];
    public string itemIdentifierDuringFreeGame = string.Empty;
    public string itemIdentifierDuringRegularGame = string.Empty;

    /// <summary>One weighted round count: <see cref="odds"/> is the weight, <see cref="roundNumber"/> the rounds a game gets.</summary>
    public sealed class RoundOdds
    {
        public int odds;
        public int roundNumber;

        public RoundOdds()
        {
        }

        public RoundOdds(int odds, int roundNumber)
        {
            this.odds = odds;
            this.roundNumber = roundNumber;
        }
    }
}
