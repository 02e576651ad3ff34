using Frelvik.Game.Features.Collect.SideBar.Themes;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>
    /// On an open phoenix pick screen, taps what a player would: its summary's collect once it
    /// takes a tap, else its instructions, else the next egg; says whether it tapped.
    /// </summary>
    public bool PlayPhoenixPick()
    {
        foreach (var screen in FindAll<PhoenixSymbolSideBarWinScreen>())
        {
            if (!screen.IsAlive || !screen.Object.ActiveInHierarchy)
            {
                continue;
            }

            if (screen.summary is { IsAlive: true } summary && TapIfReached(summary.collect))
            {
                return true;
            }

            if (TapIfReached(screen.m_Instructions))
            {
                return true;
            }

            if (!screen.m_BonusEnded && screen.m_SelectionItems.Skip(screen.m_SelectionIndexesCounter).FirstOrDefault(TapIfReached) is not null)
            {
                return true;
            }
        }

        return false;
    }
}
