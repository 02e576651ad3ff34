using System.Text.Json.Nodes;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Challenges.Trail;

/// <summary>One row a leaderboard reply gives: its score, name, place (from 1), flags, stars and picture address.</summary>
public readonly record struct TrailLeaderBoardRow(int score, string name, int place, bool isSender, bool isFBFriend, int stars, string? image);

/// <summary>What a leaderboard reply shows: rows, the "no score" message, or the no-connection sign (rows already read stay).</summary>
public enum TrailLeaderBoardOutcome
{
    Rows = 0,
    NoScore = 1,
    NoConnection = 2,
}

/// <summary>
/// Reads the game server's leaderboard reply ({"success", "friends": [{"image", "name",
/// "is_sender", "is_fb_friend", "score"}]}, every field optional) into rows. The sender's row
/// carries the player's local score whatever the server sent; another row takes its "score"
/// truncated, and one without a whole score that fits 32 bits is skipped. Rows of 0 or less
/// are skipped and take no place. Pure: no scene, no server.
/// </summary>
public static class TrailLeaderBoardReply
{
    /// <summary>The rows of <paramref name="text"/> in reply order and what the list shows.</summary>
    /// <param name="localScore">The player's own stored score of the challenge.</param>
    /// <param name="targets">The challenge's milestone targets in order; a row's stars are those met from the first.</param>
    public static (List<TrailLeaderBoardRow> Rows, TrailLeaderBoardOutcome Outcome) Read(string? text, int localScore, IReadOnlyList<int> targets)
    {
        ArgumentNullException.ThrowIfNull(targets);
        var rows = new List<TrailLeaderBoardRow>();
        var reply = JsonTree.ParseObject(text ?? string.Empty, out _);
        var success = reply is not null && reply.IsBool("success") && reply.ReadBool("success");
        if (reply?["friends"] is not JsonArray friends)
        {
            return (rows, TrailLeaderBoardOutcome.NoConnection);
        }

        foreach (var item in friends)
        {
            if (item is not JsonObject entry)
            {
                continue;
            }

            var isSender = entry.IsBool("is_sender") && entry.ReadBool("is_sender");
            var isFriend = entry.IsBool("is_fb_friend") && entry.ReadBool("is_fb_friend");
            int score;
            if (isSender)
            {
                score = localScore;
            }
            else if (!TryScore(entry["score"], out score))
            {
                continue;
            }

            if (score <= 0)
            {
                continue;
            }

            var name = entry.IsString("name") ? entry.ReadString("name") : string.Empty;
            var image = entry.IsString("image") ? entry.ReadString("image") : null;
            rows.Add(new TrailLeaderBoardRow(score, name, rows.Count + 1, isSender, isFriend, Stars(score, targets), image));
        }

        if (rows.Count == 0)
        {
            return (rows, TrailLeaderBoardOutcome.NoScore);
        }

        return (rows, success ? TrailLeaderBoardOutcome.Rows : TrailLeaderBoardOutcome.NoConnection);
    }

    /// <summary>The milestones met in order from the first: counting stops at the first target above the score.</summary>
    public static int Stars(int score, IReadOnlyList<int> targets)
    {
        ArgumentNullException.ThrowIfNull(targets);
        var stars = 0;
        while (stars < targets.Count && score >= targets[stars])
        {
            stars++;
        }

        return stars;
    }

    /// <summary>Whether a picture address may be fetched: an absolute http or https address, nothing else (no file, no data, no relative path).</summary>
    public static bool IsWebAddress(string? address) =>
        !string.IsNullOrEmpty(address) && Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    private static bool TryScore(JsonNode? node, out int score)
    {
        score = 0;
        if (node is not JsonValue value || !value.TryGetValue<double>(out var number) || !double.IsFinite(number))
        {
            return false;
        }

        var whole = Math.Truncate(number);
        if (whole < int.MinValue || whole > int.MaxValue)
        {
            return false;
        }

        score = (int)whole;
        return true;
    }
}
