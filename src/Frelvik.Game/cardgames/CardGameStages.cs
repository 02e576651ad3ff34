namespace Frelvik.Game.CardGames;

/// <summary>The stage names of the card games: built-in stages that stand in the lobby's order after the machines.</summary>
public static class CardGameStages
{
    public const string JACKS_OR_BETTER = "jacksorbetter";
    public const string DUCES_WILD = "duceswild";
    public const string SOLITAIRE = "solitaire";

    /// <summary>Every card game's stage, in the lobby's order.</summary>
    public static readonly IReadOnlyList<string> Names = [JACKS_OR_BETTER, DUCES_WILD, SOLITAIRE];

    public static bool IsCardGame(string? stageName) => stageName != null && Names.Contains(stageName, StringComparer.Ordinal);
}
