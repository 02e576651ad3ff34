using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>The rows of both tabs: made from their templates under the container, and removed together.</summary>
public sealed partial class TrophiesScreen
{
    /// <summary>A task row under the container, set up with the task, a tap that runs the task callback and the done flag.</summary>
    public ChallengeRowDisplay? AddChallenge(CasinoChallengeNode challenge, bool isChallengeComplete)
    {
        ArgumentNullException.ThrowIfNull(challenge);
        if (MakeRow<ChallengeRowDisplay>(ChallegeDisplayRow, "task") is not { } row)
        {
            return null;
        }

        row.Setup(challenge, node => m_OnChallengeClicked?.Invoke(node), isChallengeComplete);
        m_ChallengeDisplays.Add(row);
        if (isChallengeComplete)
        {
            m_CompletedChallengeDisplays.Add(row);
        }

        return row;
    }

    /// <summary>
    /// The ranks tab's rows: one per top casino in order, and the player's own marked: the row at
    /// its rank, or a row added at the end when its rank is past the list. A reply without the
    /// player (or a rank below 1) marks none.
    /// </summary>
    public void populateBoard(CasinoLeaderboardReply? response)
    {
        if (response == null)
        {
            LogManager.sharedManager.LogWarnning("trophies screen: no leaderboard to list");
            return;
        }

        for (var i = 0; i < response.Rows.Count; i++)
        {
            AddLeaderboardRow(response.Rows[i], i == response.OwnRowIndex);
        }

        ArrangeMessages(m_LeaderboardUsers.Select(row => row.Object).ToList());
    }

    /// <summary>Destroys every row of both tabs and empties their lists.</summary>
    public void RemoveAllRows()
    {
        foreach (var row in m_ChallengeDisplays)
        {
            row.Object.Destroy();
        }

        foreach (var row in m_LeaderboardUsers)
        {
            row.Object.Destroy();
        }

        m_ChallengeDisplays.Clear();
        m_CompletedChallengeDisplays.Clear();
        m_LeaderboardUsers.Clear();
    }

    // A leaderboard row: its tap closes the screen, then visits, when the tab was given a visit.
    private void AddLeaderboardRow(LeaderboardPlayer? player, bool isPlayer)
    {
        if (MakeRow<LeaderboardUserDisplay>(LeaderboardUserDisplayRow, "leaderboard") is not { } row)
        {
            return;
        }

        row.setPlayer(player);
        row.onVisit = visited =>
        {
            if (m_OnVisit is { } visit && !IsClosed)
            {
                OnCloseClicked();
                visit(visited);
            }
        };
        if (isPlayer)
        {
            row.markAsPlayer();
        }

        m_LeaderboardUsers.Add(row);
    }

    private T? MakeRow<T>(Func<SceneObject>? template, string kind)
        where T : Component
    {
        if (template == null || m_MessageContainer is not { IsAlive: true } container)
        {
            LogManager.sharedManager.LogError("trophies screen: no " + kind + " row template or row container; the row is left out");
            return null;
        }

        var made = template();
        made.SetParent(container, keepWorldPosition: false);
        made.SetActive(true);
        if ((made.Get<T>() ?? made.GetInChildren<T>(includeInactive: true)) is { } row)
        {
            return row;
        }

        LogManager.sharedManager.LogError("trophies screen: the " + kind + " row template has no " + typeof(T).Name + "; the row is left out");
        made.Destroy();
        return null;
    }
}
