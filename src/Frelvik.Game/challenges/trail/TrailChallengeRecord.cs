using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.Challenges.Trail;

/// <summary>
/// What every trail's challenge holds: its id ("challenge_" and its number), texts, machine,
/// kind, symbol and minimum-bet override. The trails' own records add their milestones and
/// progress pack.
/// </summary>
public abstract class TrailChallengeRecord
{
    public const string CHALLENGE_PREFIX = "challenge_";

    public int minimumBetForChallenge { get; set; }

    public bool hasMinBetOverride { get; set; }

    public string id { get; set; } = string.Empty;

    public string title { get; set; } = string.Empty;

    /// <summary>A format text whose {0} receives the goal.</summary>
    public string info { get; set; } = string.Empty;

    /// <summary>The machine's tag.</summary>
    public string machine { get; set; } = string.Empty;

    /// <summary>The trail's lobby tag, set when the challenge screen opens.</summary>
    public string lobbyTag { get; set; } = string.Empty;

    public eChallengeType type { get; set; }

    public OddsData.SYMBOLS symbolToCollect { get; set; }

    /// <summary>The number after "challenge_", or −1 when it is none.</summary>
    public int Number => getIntID(id);

    /// <summary>"challenge_" followed by the number.</summary>
    public static string getStringID(int number) => CHALLENGE_PREFIX + number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The id with "challenge_" removed, parsed as an integer; −1 when that fails.</summary>
    public static int getIntID(string? id)
    {
        var text = id ?? string.Empty;
        if (text.StartsWith(CHALLENGE_PREFIX, StringComparison.Ordinal))
        {
            text = text[CHALLENGE_PREFIX.Length..];
        }

        return int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var number) ? number : -1;
    }
}
