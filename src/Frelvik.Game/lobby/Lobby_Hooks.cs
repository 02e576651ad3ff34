using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Machines.Hud;

namespace Frelvik.Game.Lobbies;

// stub: the lobby's race, mission, lock-box, trail and competition hooks record their calls;
// they come with the lobby's hooks of those features
public partial class Lobby
{
    /// <summary>The lobby carries a trail manager (a trail lobby); none here.</summary>
    protected bool hasTrailManager => false;

    public void setupTrail() => StubCalls.Record("Lobby.setupTrail");

    public void setupFrelvikRace() => StubCalls.Record("Lobby.setupFrelvikRace");

    public void setupRace() => StubCalls.Record("Lobby.setupRace");

    public void setupDailyMissions() => StubCalls.Record("Lobby.setupDailyMissions");

    public void setupLockBoxes() => StubCalls.Record("Lobby.setupLockBoxes");

    public void onRemainingDailyMissionsAmountChanged() => StubCalls.Record("Lobby.onRemainingDailyMissionsAmountChanged");

    public void setupRaceGui(string state) => StubCalls.Record($"Lobby.setupRaceGui({state})");

    public void onSocialPlayerCardButtonPressFromTrail(IGUIExtension extension) => StubCalls.Record("Lobby.OnSocialPlayerCardButtonPressFromTrail");

    public void onCompetitionInfoPressed() => StubCalls.Record("Lobby.onCompetitionInfoPressed");

    private void trailAndMissionsDownloadStarted(string stageName) => StubCalls.Record($"Lobby.trailAndMissionsDownloadStarted({stageName})");

    private void trailAndMissionsDownloadProgress(string stageName, float progress)
    {
    }

    private void trailAndMissionsDownloadCompleted(string stageName, bool succeeded, string message) =>
        StubCalls.Record($"Lobby.trailAndMissionsDownloadCompleted({stageName})");

    private void trailSynced() => StubCalls.Record("Lobby.trailSynced");
}
