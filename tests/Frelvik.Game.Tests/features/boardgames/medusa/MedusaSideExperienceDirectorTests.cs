/*
 * Plays one spin through MedusaRig, calculates its grid again and asks the director for the win
 * before the lines and the win after them. The cases cross a medusa on the grid with a paid or a
 * free spin: the petrification follows the first, the trail's step the second.
 */
using Frelvik.Game.Features.BoardGames.Medusa;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Tests.Features.BoardGames.Medusa;

/// <summary>The director raises the petrification before the lines and the trail's step after them, each at the spin's feature total.</summary>
[Collection(GameStatics.Name)]
public sealed class MedusaSideExperienceDirectorTests
{
    [Theory]
    [InlineData("N1 N6 N7 N5 N6|N6 N7 N5 N6 N7|N7 N5 N6 N7 N5", false, true, true)]
    [InlineData(MedusaRig.Plain, false, false, true)]
    [InlineData("N1 N6 N7 N5 N6|N6 N7 N5 N6 N7|N7 N5 N6 N7 N5", true, true, false)]
    [InlineData(MedusaRig.Plain, true, false, false)]
    public void Each_win_comes_only_with_its_records(string rows, bool freeSpin, bool petrification, bool step)
    {
        using var rig = new MedusaRig();
        // A paid spin moves from tile 2 to tile 3, the position expected in the step's win.
        rig.Save(2, MedusaRig.Trail((3, 6)));
        var grid = rig.Spin(rows, freeSpin: freeSpin);
        var result = rig.Calc.Calculate(grid);
        // Set by hand so that both win amounts can be traced to this field.
        result.sideExperincesWins = 321;
        var director = new MedusaSideExperienceDirector();

        var before = director.getExperienceWinBeforeLineDisplay(result) as MedusaSideExperienceWin;
        var after = director.getExperienceWinAfterLines(result) as MedusaSideExperienceWin;

        Assert.Equal(petrification, before is not null);
        Assert.Equal(step, after is not null);
        if (before is not null)
        {
            // Three records: the corner medusa itself and the neighbours to its right and below,
            // which turned wild.
            Assert.Equal((321L, 3, (MedusaSideExperienceResultData?)null), (before.getWinAmount(), before.getSymbolsSideExperienceData()!.Count, before.medusaData));
            // The getter hands out a different object from the one the field holds.
            Assert.NotSame(before.symbolsSideExperienceData, before.getSymbolsSideExperienceData());
        }

        if (after is not null)
        {
            Assert.Equal((321L, 3), (after.getWinAmount(), after.medusaData!.playerPosition));
            Assert.Null(after.getSymbolsSideExperienceData());
            Assert.Equal((WIN_TYPE.SIDE_EXPERIENCE, SIDE_WIN_TYPE.MEDUSA_WIN), (after.getWinType(), after.getSideWinType()));
        }

        Assert.Null(director.getExperienceWinForPosition(result, SideExperienceWinPosition.BEFORE_LINE_DISPLAY));
    }
}
