using System.Collections;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// Keeps the server's casino leaderboard up to date with the player's members count: posted when
/// the player arrives and every 30 seconds while it changed since the last post the server took.
/// A count counts as posted only once its post succeeded, so a failed post is tried again on the
/// next round (the board would stay stale until the count changed otherwise).
/// </summary>
public partial class CasinoFrelvikLobby
{
    /// <summary>Seconds between two members checks.</summary>
    public const float MEMBERS_UPDATE_SECONDS = 30f;

    private readonly List<Action> m_membersContinuations = [];
    private int? m_membersInFlight;

    /// <summary>
    /// Posts the members count when it differs from the last one the server took, then runs
    /// <paramref name="continuation"/>; with nothing to post it runs at once. While a post of the
    /// same count is under way the continuation waits for it. A failed post is logged and drops
    /// the continuation; the count stays unposted.
    /// </summary>
    public void MembersServerUpdate(Action? continuation)
    {
        var members = CasinoData.instance.Members;
        if (members == _prevMembers)
        {
            continuation?.Invoke();
            return;
        }

        if (continuation != null)
        {
            m_membersContinuations.Add(continuation);
        }

        if (m_membersInFlight == members || player == null)
        {
            return;
        }

        m_membersInFlight = members;
        CasinoService.PostLeaderboard(
            player,
            members,
            CasinoService.PLACEHOLDER_NAME,
            () => OnMembersPosted(members),
            () => OnMembersPostFailed(members));
    }

    /// <summary>Checks the members count at once and then every <see cref="MEMBERS_UPDATE_SECONDS"/> for as long as the stage lives.</summary>
    public IEnumerator MembersUpdateRoutine()
    {
        while (true)
        {
            MembersServerUpdate(null);
            yield return Wait.Seconds(MEMBERS_UPDATE_SECONDS);
        }
    }

    private void StartMembersUpdate()
    {
        StopRoutine(m_MembersUpdateCoroutine);
        m_MembersUpdateCoroutine = StartRoutine(MembersUpdateRoutine());
    }

    private void OnMembersPosted(int members)
    {
        if (!IsAlive || m_membersInFlight != members)
        {
            return;
        }

        m_membersInFlight = null;
        _prevMembers = members;
        var waiting = m_membersContinuations.ToArray();
        m_membersContinuations.Clear();
        foreach (var continuation in waiting)
        {
            continuation();
        }
    }

    private void OnMembersPostFailed(int members)
    {
        if (!IsAlive || m_membersInFlight != members)
        {
            return;
        }

        m_membersInFlight = null;
        m_membersContinuations.Clear();
    }
}
