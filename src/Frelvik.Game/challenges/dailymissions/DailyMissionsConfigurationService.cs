using System.Collections;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Platform.Core;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>
/// Fetches a missions configuration from the server endpoint set on the manager's template (the
/// player's standard request) and parses it across frames on this component; keeps nothing
/// between requests but the background-picture addresses it has seen.
/// </summary>
public sealed class DailyMissionsConfigurationService : Component, IDailyMissionsConfigurationService
{
    public const string DAILY_MISSIONS_ENDPOINT = "SlotFrelvik/DailyMissions/DailyMissions.php";

    private IPlayer? m_Player;

    /// <summary>The endpoint path of the configuration request.</summary>
    public string m_RemoteHostAddress { get; set; } = DAILY_MISSIONS_ENDPOINT;

    public eConfigurationType m_ConfigurationType { get; private set; }

    public List<string> m_LoadedItems { get; private set; } = [];

    public void Initialize(IPlayer? player) => m_Player = player;

    public void GetConfiguration(eConfigurationType configurationType, Action<DailyMissionsConfiguration?> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        m_ConfigurationType = configurationType;
        if (m_Player == null)
        {
            LogManager.sharedManager.LogError("DailyMissions - get configuration failed: no player");
            onComplete(null);
            return;
        }

        var request = Reporter.getStandardServerRequest(m_Player);
        request.sendRequest(m_RemoteHostAddress, response =>
        {
            // Whole reply bodies are debug lines, as every reply of the game is.
            LogManager.sharedManager.LogDebug(m_RemoteHostAddress + response.text);
            if (!Object.IsAlive)
            {
                return;
            }

            StartRoutine(Parse(JsonTree.ParseObject(response.text, out _), configurationType, onComplete));
        }, response =>
        {
            LogManager.sharedManager.LogError("DailyMissions - get configuration failed: " + (response.error ?? response.text));
            onComplete(null);
        });
    }

    protected override void OnCloned(Component original)
    {
        base.OnCloned(original);
        m_LoadedItems = [];
    }

    private IEnumerator Parse(System.Text.Json.Nodes.JsonObject? reply, eConfigurationType configurationType, Action<DailyMissionsConfiguration?> onComplete)
    {
        foreach (var seconds in DailyMissionsConfigurationParser.Parse(reply, configurationType, m_LoadedItems, onComplete))
        {
            yield return Wait.Seconds(seconds);
        }
    }
}
