using System.Globalization;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.Screens;

/// <summary>The texts the in-machine challenge screens write: the instructions once a challenge is done, and the stage data's instruction text filled in.</summary>
public static class ChallengeScreenTexts
{
    /// <summary>The instructions of a finished challenge, by kind; the empty text for a kind without one.</summary>
    public static string EndText(eChallengeType type, OddsData.SYMBOLS symbol) => type switch
    {
        eChallengeType.SYMBOL_COLLECTION_CHALLENGE => "COLLECT " + symbol + " SYMBOLS TO PROGRESS IN THE LEADERBOARD!",
        eChallengeType.WINNING_SPINS_CHALLENGE => "SPIN WINNING SPINS TO PROGRESS IN THE LEADERBOARD",
        eChallengeType.WINNING_STREAKS_CHALLENGE => "WIN TWO SPINS IN A ROW TO PROGRESS IN THE LEADERBOARD",
        eChallengeType.WIN_WITH_WILD_CHALLENGE => "WIN WITH A WILD SYMBOL TO PROGRESS IN THE LEADERBOARD",
        _ => string.Empty,
    };

    /// <summary>
    /// <paramref name="info"/> as a format text with the amount as {0}. A text that is no valid
    /// format (a stray brace from the server) is logged and shown with "{0}" replaced instead.
    /// </summary>
    public static string FormatInfo(string? info, int amount, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var text = info ?? string.Empty;
        var number = amount.ToString(CultureInfo.InvariantCulture);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, number);
        }
        catch (FormatException)
        {
            log.Error("Challenge instructions are no format text: " + text);
            return text.Replace("{0}", number, StringComparison.Ordinal);
        }
    }

    /// <summary>A details text: "{target}" and "{symbol}" replaced.</summary>
    public static string FillDetails(string? text, int target, OddsData.SYMBOLS symbol) =>
        (text ?? string.Empty)
            .Replace("{target}", target.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("{symbol}", symbol.ToString(), StringComparison.Ordinal);
}
