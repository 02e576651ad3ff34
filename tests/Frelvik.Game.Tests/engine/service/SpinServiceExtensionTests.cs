/*
 * Checks that a service derived from SpinService can step in at two points of a spin: the grid,
 * through getResultSet, and the calculated result, through ProcessResult. A nested subclass
 * records what passes through both overrides and adds a fixed extra to the win, and SpinRig takes
 * a factory so that it builds this subclass. The tests then compare the recorded objects by
 * reference with what the caller got back.
 */
using Frelvik.Game.SpinEngine.Jackpots;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>What a derived spin service (a debug service) can take over: the grids a spin draws and the calculated result.</summary>
[Collection(GameStatics.Name)]
public sealed class SpinServiceExtensionTests
{
    /// <summary>Notes every grid it draws and every result it is handed, and pays a fixed extra on each result.</summary>
    private sealed class NotingSpinService(MachineSettings settings, IMachineData data, IRandomSource random, EngineLog log)
        : SpinService(settings, data, random, log)
    {
        public const long Extra = 7;

        public List<ResultSet> Grids { get; } = [];

        public List<SpinResult> Processed { get; } = [];

        public override ResultSet getResultSet(int columns, int rows, List<OddsData> odds)
        {
            var grid = base.getResultSet(columns, rows, odds);
            Grids.Add(grid);
            return grid;
        }

        protected override void ProcessResult(SpinResult calculatedResult)
        {
            // Changes the very object the caller receives, so the extra shows in the win that Spin
            // returns.
            calculatedResult.winAmount += Extra;
            Processed.Add(calculatedResult);
        }
    }

    private static NotingSpinService Noting(SpinRig rig) => (NotingSpinService)rig.Service;

    [Fact]
    public void A_spin_draws_its_grid_through_the_override_and_hands_the_result_to_it()
    {
        // Both rigs share seed 11, so the plain win is a baseline and the two wins differ by the
        // extra alone.
        using var plain = new SpinRig(seed: 11);
        using var rig = new SpinRig(seed: 11, make: (s, d, r, l) => new NotingSpinService(s, d, r, l));
        plain.Start();
        rig.Start();
        var expected = plain.Spin().winAmount;
        var result = rig.Spin();
        var service = Noting(rig);
        Assert.Same(result.resultSet, Assert.Single(service.Grids));
        Assert.Same(result, Assert.Single(service.Processed));
        Assert.Equal(expected + NotingSpinService.Extra, result.winAmount);
    }

    [Fact]
    public void The_two_argument_grid_goes_through_the_override_too()
    {
        using var rig = new SpinRig(make: (s, d, r, l) => new NotingSpinService(s, d, r, l));
        // No odds are passed here; one recorded grid shows that this overload reaches the
        // three-argument override exactly once.
        var grid = rig.Service.getResultSet(5, 3);
        Assert.Same(grid, Assert.Single(Noting(rig).Grids));
    }
}
