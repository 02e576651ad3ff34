namespace Frelvik.Game.Rewards.Collectors;

/// <summary>A collector's row in the open rewards hub, as its collector drives it.</summary>
public interface ICollectorRow
{
    /// <summary>The countdown's seconds left; below 1 the collect button shows.</summary>
    void OnTimerChanged(long secondsLeft);

    /// <summary>The reward became ready.</summary>
    void OnTimerEnded();

    /// <summary>The row's collect button opened its reward screen.</summary>
    event Action? OnCollectButtonClicked;

    /// <summary>The reward screen handed back the final amount.</summary>
    event Action<long>? OnClaimed;
}
