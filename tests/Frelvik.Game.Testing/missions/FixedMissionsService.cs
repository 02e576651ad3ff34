using Frelvik.Game.Challenges.DailyMissions;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Tests.Missions;

/// <summary>A configuration service that answers at once with the configuration it is given (none: a failed request), counting the requests.</summary>
public sealed class FixedMissionsService(Func<DailyMissionsConfiguration?> answer) : IDailyMissionsConfigurationService
{
    public int Requests { get; private set; }

    public List<eConfigurationType> Types { get; } = [];

    public void Initialize(IPlayer? player)
    {
    }

    public void GetConfiguration(eConfigurationType configurationType, Action<DailyMissionsConfiguration?> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        Requests++;
        Types.Add(configurationType);
        onComplete(answer());
    }
}
