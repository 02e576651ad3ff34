using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Kernel.Diagnostics;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>The leaderboard and visit operations the stage and its tutorial call.</summary>
// stub: the leaderboard display and the visits are not built yet; each operation records its call in RecordedCalls and StubCalls (name, then its argument when it has one) and changes nothing else.
public partial class CasinoFrelvikLobby
{
    /// <summary>The calls these operations received, in order (each also goes to <see cref="StubCalls"/>).</summary>
    public List<string> RecordedCalls { get; } = [];

    /// <summary>Posts the members count when needed, then (when built) fetches and shows the leaderboard.</summary>
    public void DisplayLeaderboard()
    {
        Record(nameof(DisplayLeaderboard));
        MembersServerUpdate(null);
    }

    public void SetupVisitorCasino(LeaderboardPlayer player) => Record(nameof(SetupVisitorCasino));

    private void Record(string call)
    {
        RecordedCalls.Add(call);
        StubCalls.Record("CasinoFrelvikLobby." + call);
    }
}
