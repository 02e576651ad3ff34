namespace Frelvik.Game.Features.Respins.RewardFromSymbol;

/// <summary>A machine theme's look of a reward from symbol, found on the machine's "RewardFromSymbolSideExperienceAnimator" template.</summary>
public interface IRewardFromSymbolAnimator
{
    /// <summary>
    /// Shows the counted symbols and the drawn reward (<c>m_AllRewards</c> in index order, <c>m_Reward</c>
    /// the drawn one, <c>m_Bet</c> the line bet for coin values); calls <paramref name="onComplete"/>
    /// exactly once at the end; the machine's view stays paused until then.
    /// </summary>
    void StartAnimation(List<RewardFromSymbolSideExperienceSymbolData> symbolList, RewardFromSymbolSideExperienceResultData resultData, Action onComplete);

    /// <summary>Called once, right after the template instance is made.</summary>
    void init(string machineTag);
}
