using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Rewards;

// stub: records the calls and never shows a bonus; the daily bonus comes with the timed rewards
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

    /// <summary>The bonus was collected (its coins).</summary>
    public event Action<long>? OnCollect;

    /// <summary>The bonus screen should open.</summary>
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

    internal void Raise(long coins)
    {
        OnDisplay?.Invoke();
        OnCollect?.Invoke(coins);
    }
}
