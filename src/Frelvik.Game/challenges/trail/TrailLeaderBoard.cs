using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.Trail;

/// <summary>A challenge's friends leaderboard on a trail screen. It records its set-up and shows nothing until the friends' board is built.</summary>
public sealed class TrailLeaderBoard : Component
{
    public TrailChallengesData? challenge { get; private set; }

    public void setupLeaderBoard(TrailChallengesData challenge, IPlayer? player, Action? onFBConnect)
    {
        ArgumentNullException.ThrowIfNull(challenge);
        this.challenge = challenge;
        StubCalls.Record("TrailLeaderBoard.setupLeaderBoard(" + challenge.id + ")");
    }
}
