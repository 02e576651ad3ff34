using System.Collections;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Presentation.Director;

public partial class SpinDirector
{
    /// <summary>Asks every feature director, in list order, for its win at the position and keeps each answer.</summary>
    public void SumUpSideExperiencesForWinPosition(SideExperienceWinPosition winPosition)
    {
        if (spinResult is not { } result)
        {
            return;
        }

        var list = getSideExperienceWinList(winPosition);
        foreach (var director in sideExperienceDirectors)
        {
            var win = winPosition switch
            {
                SideExperienceWinPosition.BEFORE_LINE_DISPLAY => director.getExperienceWinBeforeLineDisplay(result),
                SideExperienceWinPosition.AFTER_LINE_DISPLAY => director.getExperienceWinAfterLines(result),
                _ => director.getExperienceWinForPosition(result, winPosition),
            };
            if (win is not null)
            {
                list.Add(win);
            }
        }
    }

    /// <summary>Raises the position's wins one by one, each followed by the feature-win pause spot, then empties the list.</summary>
    public IEnumerator DisplaySideExperienceWin(ISpinResult spinResult, SideExperienceWinPosition winPosition)
    {
        var list = getSideExperienceWinList(winPosition);
        foreach (var win in list.ToList())
        {
            if (win is not null)
            {
                onWinCallBack?.Invoke(win);
            }

            yield return PauseSpotSteps(ePauseSpotPosition.SIDE_EXPERIENCE_WIN);
        }

        list.Clear();
    }

    /// <summary>Raises the position's wins at once, without pause spots, then empties the list.</summary>
    public void DisplaySideExperienceWins(ISpinResult spinResult, SideExperienceWinPosition winPosition)
    {
        var list = getSideExperienceWinList(winPosition);
        foreach (var win in list.ToList())
        {
            if (win is not null)
            {
                onWinCallBack?.Invoke(win);
            }
        }

        list.Clear();
    }

    public List<IWin?> getSideExperienceWinList(SideExperienceWinPosition winPosition)
    {
        if (!SideExperienceWinsDictionary.TryGetValue(winPosition, out var list))
        {
            list = [];
            SideExperienceWinsDictionary[winPosition] = list;
        }

        return list;
    }

    public bool hasSideExperienceWins() => SideExperienceWinsDictionary.Values.Any(l => l.Count > 0);

    public void clearAllSideExperienceWins()
    {
        foreach (var list in SideExperienceWinsDictionary.Values)
        {
            list.Clear();
        }
    }

    // Collects the position's wins and shows them with pause spots.
    private IEnumerator CollectAndShow(ISpinResult result, SideExperienceWinPosition position)
    {
        SumUpSideExperiencesForWinPosition(position);
        yield return DisplaySideExperienceWin(result, position);
    }
}
