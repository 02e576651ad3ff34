using Frelvik.Game.Features.Wilds.MatchAny;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A machine's frame decoration from its stage bundle's source, around its reels, as the spin
/// director drives it through six result displays a little under a second apart: the prize-wheel
/// machine's light bars, the instant-jackpot machine's lamp rows and the classic machine's reel
/// lights start a new show on each display (stopping the running one); the dragon flaps its wings,
/// breathes fire and nods as the run's line wins climb through its levels, and the volcano erupts
/// and shakes, each level's sign flying across the screen. The last display is held for a look.
/// </summary>
public sealed class EntryPointsTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const int DisplayFrames = 45;
    private const long Bet = 100;

    // Each display's line win as a multiple of the bet: the run's total climbs through every level.
    private static readonly long[] Multiples = [30, 30, 50, 50, 80, 60];

    private static readonly OddsData.SYMBOLS?[][] Grid =
    [
        [OddsData.SYMBOLS.NORMAL_1, OddsData.SYMBOLS.NORMAL_4, OddsData.SYMBOLS.NORMAL_3],
        [OddsData.SYMBOLS.NORMAL_2, OddsData.SYMBOLS.NORMAL_1, OddsData.SYMBOLS.NORMAL_5],
        [OddsData.SYMBOLS.NORMAL_5, OddsData.SYMBOLS.NORMAL_3, OddsData.SYMBOLS.NORMAL_1],
        [OddsData.SYMBOLS.NORMAL_3, OddsData.SYMBOLS.NORMAL_2, OddsData.SYMBOLS.NORMAL_4],
        [OddsData.SYMBOLS.NORMAL_4, OddsData.SYMBOLS.NORMAL_5, OddsData.SYMBOLS.NORMAL_2],
    ];

    private IEntryPointsAnimator? decoration;
    private MachineSettings settings = null!;
    private int held;

    public override string? DefaultMachine => "fv_nimbrelwheel";

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        SceneSetup.CameraAndBackdrop(root);
        StageContent.Build(root, Machine, "Background");
        settings = Machine is MatchAnyTemplates.DRAGON_TAG or MatchAnyTemplates.VOLCANO_TAG
            ? MatchAnyReels.Place(root, Machine).Settings
            : MachineReels.Place(root, Machine, Grid, 0.754f, -40f).Settings;
        decoration = StageContent.Build(root, Machine, DecorationOf(Machine))?.GetInChildren<IEntryPointsAnimator>(includeInactive: true);

        AddAssert("the machine carries its decoration", () => decoration is not null);
        for (var display = 0; display < Multiples.Length; display++)
        {
            var at = display;
            AddStep($"result display {at + 1}", () => Display(at));
            AddUntilStep("the display plays", () => ++held >= (at + 1) * DisplayFrames, DisplayFrames + 1);
        }

        AddUntilStep("the last display held for a look", () => ++held >= (Multiples.Length * DisplayFrames) + 120, 200);
    }

    // The stage node that carries each machine's decoration.
    private static string DecorationOf(string tag) => tag switch
    {
        "fv_goldenlines" => "JackpotLamps",
        "fv_cherryclassic" => "ReelLights",
        MatchAnyTemplates.DRAGON_TAG => "DragonEntryPoints",
        MatchAnyTemplates.VOLCANO_TAG => MatchAnyTemplates.VOLCANO_OBJECT,
        _ => "MachineLights",
    };

    // One result display in the spin director's order, with a scatter on the second and a free spin before the first.
    private void Display(int display)
    {
        if (decoration is not { } shown)
        {
            return;
        }

        if (display == 0)
        {
            shown.runScatterSpinAnimation();
        }

        var result = new SpinResult(new ResultSet(settings.HEIGHT_CONFIGURATION, settings.MACHINE_TABLE_DIMENSIONS, Engine.Log))
        {
            bet = Bet,
            lineWinAmount = Multiples[display] * Bet,
        };
        shown.onWinCoroutineStart();
        if (display == 1)
        {
            shown.runScatterWinAnimation();
        }

        shown.beforeAllLinesShow();
        shown.runWinLinesAnimation(result);
    }
}
