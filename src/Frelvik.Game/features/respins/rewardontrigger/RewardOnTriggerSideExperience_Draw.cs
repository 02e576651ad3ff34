using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Features.Respins.RewardOnTrigger;

public sealed partial class RewardOnTriggerSideExperience
{
    // The reward of a series that ended on this spin; a respins reward owes its respins at once.
    private void DrawReward(ResultSet resultSet)
    {
        var reward = Draw(m_Rewards);
        if (m_disableWinMultiplierAfterRespinsReward && lastReward?.type == RewardType.RESPINS && reward.type == RewardType.WIN_MULTIPLIER)
        {
            // One draw among the items that are no multiplier, by the same weights; a list
            // without a weighted one keeps the multiplier rather than drawing for ever.
            var others = m_Rewards.Where(r => r.type != RewardType.WIN_MULTIPLIER).ToList();
            if (others.Any(r => r.weight > 0))
            {
                reward = Draw(others);
            }
            else
            {
                log.Error($"{m_MachineSettings.machineTag}: a win multiplier was drawn after a respins reward and no other reward has a weight; the multiplier stands");
            }
        }

        m_Reward = reward;
        if (reward.type == RewardType.RESPINS)
        {
            lastReward = reward;
            if (reward.Value > 0)
            {
                resultSet.setRespinForResultSet(reward.Value);
                m_NumOfRespins += reward.Value;
            }
        }
    }

    // r uniform in 0 … total − 1, the first item whose running sum of weights exceeds it; the
    // first item when no weight counts. Negative weights count 0.
    private RewardItem Draw(IReadOnlyList<RewardItem> items)
    {
        long total = 0;
        foreach (var item in items)
        {
            total += Math.Max(0, item.weight);
        }

        if (total <= 0)
        {
            return items[0];
        }

        var r = random.Next(0, (int)Math.Min(total, int.MaxValue));
        long running = 0;
        foreach (var item in items)
        {
            running += Math.Max(0, item.weight);
            if (running > r)
            {
                return item;
            }
        }

        return items[0];
    }
}
