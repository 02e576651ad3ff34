using Frelvik.Game.Features.Frenzy;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.TestScenes;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.Frenzy;

/// <summary>
/// The built-in fortune-frenzy machine's spin service over a memory store: its first spins lay
/// the given grids (three BONUS symbols when none are given), and every fortune wheel drawn lands on the asked slice.
/// </summary>
internal sealed class FrenzyPrizeRig : IDisposable
{
    public const string Tag = "fv_fortunefrenzy";
    public static readonly string[] ThreeBonus = ["B12", "3B4", "56B", "123", "456"];
    public static readonly string[] NoWin = ["123", "456", "781", "234", "567"];
    private readonly ScriptedSpins scripted;

    public FrenzyPrizeRig(eRedovadIradodRewardType? slice, params string[][] grids)
    {
        ScriptedSpins? made = null;
        Rig = new SpinRig(Tag, make: (settings, data, random, log) =>
        {
            made = ScriptedSpins.Install();
            made.ScriptNextMachine(grids.Length > 0 ? grids : [ThreeBonus]).WheelSlice = slice;
            return new SpinService(settings, data, random, log);
        });
        scripted = made!;
        Rig.Start();
    }

    public SpinRig Rig { get; }

    public FrenzyProgressiveValuesSideExperience Prizes => Rig.Service.sideExperiences.OfType<FrenzyProgressiveValuesSideExperience>().Single();

    public SpinLedger Ledger => scripted.Ledger;

    /// <summary>A new feature reading what the store holds now, as the next machine opened would.</summary>
    public FrenzyProgressiveValuesSideExperience Reopened() => new(Rig.Settings.NUMBER_OF_LINES, Rig.Log.Log);

    public SpinResult Spin(long bet) => Rig.Spin(bet);

    public void Dispose()
    {
        scripted.Dispose();
        Rig.Dispose();
    }
}
