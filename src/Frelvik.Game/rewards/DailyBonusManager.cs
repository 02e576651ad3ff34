using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Rewards;

// stub: records the calls and never shows a bonus by itself; the server's daily bonus comes with the timed rewards
/// <summary>The daily bonus of a lobby: whether it is due, its server validation and its screen.</summary>
public sealed class DailyBonusManager
{
    public DailyBonusManager(object? lobbyGUI, IPlayer player, string lobbyTag, string relatedStageName, float rewardMultiplier)
    {
        m_currentStageName = relatedStageName;
        RelatedStageName = relatedStageName;
        RewardMultiplier = rewardMultiplier;
        StubCalls.Record($"DailyBonusManager({lobbyTag}, {relatedStageName}, {rewardMultiplier.ToString(System.Globalization.CultureInfo.InvariantCulture)})");
    }

    /// <summary>The bonus was collected and credited.</summary>
    public event Action? OnCollect;

    /// <summary>The bonus is ready: its screen should open.</summary>
    public event Action? OnDisplay;

    public string RelatedStageName { get; }

    public float RewardMultiplier { get; }

    /// <summary>The stage last reported to it; the screen opens only on its related stage.</summary>
    public string m_currentStageName { get; set; }

    public bool CanDisplayDailyBonusSreen() => m_currentStageName == RelatedStageName;

    public void OnStageReplaced(string stageName) => m_currentStageName = stageName;

    public void HandleServerValidation() => StubCalls.Record("DailyBonusManager.HandleServerValidation");

    /// <summary>The consecutive days played, when known; never here.</summary>
    public bool TryToGetConcurrentDaysPlayed(out int days)
    {
        days = 0;
        return false;
    }

    public void UpdateDailyBonusData(int days) => StubCalls.Record("DailyBonusManager.UpdateDailyBonusData");

    /// <summary>Fills the screen with the rows the lobby built; the streak row and the rewards are added here.</summary>
    public void InitDailyBonusScreen(CollectorsDailyBonusScreen screen, Dictionary<eCollectorsDailyBonusMultiplierType, CollectorsDailyBonusMultiplierData> rows)
    {
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(rows);
        rows[eCollectorsDailyBonusMultiplierType.STREAK] = new CollectorsDailyBonusMultiplierData(0f, 0, [1f]);
        screen.Init(rows);
        StubCalls.Record("DailyBonusManager.InitDailyBonusScreen");
    }

    /// <summary>The server said the bonus is ready (tests and scenes).</summary>
    public void RaiseDisplay() => OnDisplay?.Invoke();

    /// <summary>The bonus was collected (tests and scenes).</summary>
    public void RaiseCollect() => OnCollect?.Invoke();
}
