using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;

namespace Frelvik.Game.Challenges.Races;

/// <summary>
/// The arithmetic of the sibling race leaderboard's lists, apart from the rows themselves: the short
/// number texts, the frame a rank wears, how far the list scrolls and where a refocus puts it.
/// </summary>
public static class RaceLeaderboardList
{
    /// <summary>Rows subtracted from the list length when sizing the scroll range.</summary>
    public const float SEMI_STATE_SPACING_REQUIRED_FACTOR = 2.38f;

    public const string SEARCHING_FOR_PLAYER = "Searching";
    public const string NO_SCORE_STRING = "-----";
    public const string ME_TEXT = "Me";

    /// <summary>Rows shown at least: a shorter group is filled with searching rows up to this rank.</summary>
    public const int MINIMUM_ROWS = 3;

    /// <summary>
    /// Below a million the value in full with thousands separators (999,999); from seven digits its first
    /// three digits with a decimal point after the leading group and M, B, T or Q (1.23M, 12.3M, 123M,
    /// 2.50B). The digits are cut, not rounded.
    /// </summary>
    public static string getStringForNumber(long value)
    {
        if (value < 0)
        {
            return Tools.getNumericFormatString(value);
        }
        var digits = value.ToString(CultureInfo.InvariantCulture);
        var length = digits.Length;
        if (length < 7)
        {
            return Tools.getNumericFormatString((float)value);
        }
        var lead = length % 3;
        var head = lead > 0 ? digits[..lead] + "." + digits.Substring(lead, 3 - lead) : digits[..3];
        var suffix = length > 15 ? "Q" : length > 12 ? "T" : length > 9 ? "B" : "M";
        return head + suffix;
    }

    /// <summary>The frame of a row: frame_1 to frame_3 for the podium, frame_player on the player's own lower row, none (the template's) otherwise.</summary>
    public static string? frameSprite(int rank, bool isOwnRow) => rank switch
    {
        >= 1 and <= 3 => "frame_" + rank.ToString(CultureInfo.InvariantCulture),
        _ when isOwnRow => "frame_player",
        _ => null,
    };

    /// <summary>How far a list of <paramref name="players"/> rows spaced <paramref name="spacing"/> apart scrolls.</summary>
    public static float contentLength(float spacing, int players) =>
        MathF.Abs(spacing * (Math.Max(players, 2) - SEMI_STATE_SPACING_REQUIRED_FACTOR));

    /// <summary>
    /// Where a refocus puts the list's content: at the top for a group of up to three or an own rank
    /// above 3; the player second from the top otherwise, third when last.
    /// </summary>
    public static Vector3 refocusTarget(float spacing, int players, int ownRank)
    {
        if (players is >= 1 and <= 3)
        {
            return Vector3.Zero;
        }
        if (ownRank >= 3 && ownRank != players)
        {
            return new Vector3(0, -spacing * (ownRank - 2), 0);
        }
        if (ownRank == players && players >= 2)
        {
            return new Vector3(0, -spacing * (ownRank - 3), 0);
        }
        return Vector3.Zero;
    }
}
