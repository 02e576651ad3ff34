using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Debug.Spin;

/// <summary>
/// A debug service's draws while a bonus picked on the debug menu waits: each draw is made again
/// until its grid wins a bonus, at most <see cref="MaxDraws"/> grids, so the next spin opens the
/// bonus. The odds are the draw's own copies; nothing here changes a table.
/// </summary>
public sealed class PickedBonusDraw(MachineSettings settings, SpinResultsCalcualtor calculator, EngineLog log)
{
    /// <summary>The most grids one draw makes for a waiting pick; the last is played when none wins a bonus.</summary>
    public const int MaxDraws = 2000;

    // Set when a pick's draws found no bonus: its later draws are not made again (a machine or a
    // pay table in force that pays no bonus would cost every redraw of every spin), until the pick goes.
    private bool gaveUp;

    /// <summary>
    /// The grid of <paramref name="draw"/>; while <paramref name="waiting"/>, the first of its draws
    /// that wins a bonus. When none of <see cref="MaxDraws"/> does, the last is played and that is
    /// logged once for the pick.
    /// </summary>
    public ResultSet Draw(bool waiting, Func<ResultSet> draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        var grid = draw();
        if (!waiting)
        {
            gaveUp = false;
            return grid;
        }

        if (gaveUp)
        {
            return grid;
        }

        for (var draws = 1; !WinsBonus(grid); draws++)
        {
            if (draws >= MaxDraws)
            {
                gaveUp = true;
                log.Warning($"Machine '{settings.machineTag}': no draw of {MaxDraws} won a bonus for the picked bonus game; the pick waits for the next bonus the spins win");
                return grid;
            }

            grid = draw();
        }

        return grid;
    }

    /// <summary>Whether <paramref name="grid"/> wins a bonus on the pay table in force: a trial calculation at bet 1 that credits nothing.</summary>
    public bool WinsBonus(ResultSet grid) =>
        FakeSpinResultsCalcualtor.calculate(calculator, grid, settings.data.winThresholdConfiguration, grid.SackWin,
            FakeSpinResultsCalcualtor.BET_FOR_DUMMY_RESULT_CALC, settings.NUMBER_OF_LINES, 0).hasBonus;
}
