using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>Where a missions manager gets its configuration: one request at a time, answered with a fresh configuration or none on any failure.</summary>
public interface IDailyMissionsConfigurationService
{
    void Initialize(IPlayer? player);

    void GetConfiguration(eConfigurationType configurationType, Action<DailyMissionsConfiguration?> onComplete);
}
