using Frelvik.Game.Bonuses.LionJars;
using Frelvik.Game.Bonuses.MoneyCount;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>
    /// Plays a running money count or money jar as a player does, one tap at a time: GO on the count's
    /// start panel, then take the first amount; at the jars, the first option whenever they wait for a
    /// guess. Says whether it tapped.
    /// </summary>
    private bool PlayCountAndJar()
    {
        var count = FindAll<MoneyCountBonusController>().FirstOrDefault(b => b.IsAlive && b.Object.ActiveInHierarchy && !b.HasEnded);
        if (count is not null)
        {
            if (count.m_GoButton is { IsActiveAndEnabled: true } go && count.m_Instructions is { ActiveInHierarchy: true })
            {
                return TapButton(go);
            }

            return count.AwaitsChoice && count.m_TakeWinButton is { } take && TapButton(take);
        }

        var jar = FindAll<MoneyJar>().FirstOrDefault(b => b.IsAlive && b.Object.ActiveInHierarchy && !b.HasEnded);
        return jar is { AwaitsGuess: true, o_option_1_btn: { } option } && TapButton(option);
    }
}
