using System.Numerics;

namespace Frelvik.Game.Lobbies.MoreGames;

/// <summary>
/// Where the more-games screen puts its tiles: small ones two to a row (left, then right), wide
/// ones alone in the middle of a row of their own, rows 0 to <see cref="MaxLines"/>; a tile that
/// would fall below the last row is dropped.
/// </summary>
public static class MoreGamesLayout
{
    /// <summary>The highest row shown.</summary>
    public const int MaxLines = 2;

    public static Vector3 FirstTile { get; } = new(-200f, 116f, -1f);

    public const float PaddingY = -137f;

    public const float PaddingX = 400f;

    /// <summary>The place of each tile in list order; null for a dropped one.</summary>
    public static List<Vector3?> Place(IReadOnlyList<bool> isWide) => Place(isWide, FirstTile, PaddingX, PaddingY);

    /// <summary>The same from another first place and steps between columns and rows.</summary>
    public static List<Vector3?> Place(IReadOnlyList<bool> isWide, Vector3 firstTile, float paddingX, float paddingY)
    {
        ArgumentNullException.ThrowIfNull(isWide);
        var places = new List<Vector3?>(isWide.Count);
        var row = 0;
        var leftUsed = false;
        foreach (var wide in isWide)
        {
            var dropped = row > MaxLines;
            Vector3? place;
            if (wide)
            {
                // A wide tile after a lone small one starts the next row; the half row stays half.
                if (leftUsed)
                {
                    row++;
                }

                place = row > MaxLines ? null : new Vector3(0f, Row(row), firstTile.Z);
                if (place is not null)
                {
                    row++;
                    leftUsed = false;
                }
            }
            else if (leftUsed)
            {
                place = new Vector3(firstTile.X + paddingX, Row(row), firstTile.Z);
                row++;
                leftUsed = false;
            }
            else
            {
                place = new Vector3(firstTile.X, Row(row), firstTile.Z);
                leftUsed = true;
            }

            places.Add(dropped ? null : place);
        }

        return places;

        float Row(int row) => firstTile.Y + (paddingY * row);
    }
}
