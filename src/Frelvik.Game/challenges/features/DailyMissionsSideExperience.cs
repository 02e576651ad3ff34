using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Challenges.Features;

// stub: keeps what it was built with and the player it is given; the mission counters come with daily missions
/// <summary>
/// The daily-missions feature of a machine opened from the missions, with neutral hooks until its
/// own behaviour is built. It is made before the service has a player and gets it through
/// <see cref="OnSetPlayer"/>.
/// </summary>
public sealed class DailyMissionsSideExperience(IPlayer? player, MachineSettings machineSettings, DailyMissionsManager dailyMissionsManager) : SideExperienceAbstract
{
    public IPlayer? player { get; private set; } = player;

    public MachineSettings machineSettings { get; } = machineSettings;

    public DailyMissionsManager dailyMissionsManager { get; } = dailyMissionsManager;

    public override void OnSetPlayer(IPlayer player) => this.player = player;
}
