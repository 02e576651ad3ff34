using System.Numerics;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.SpinEngine.Config;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Tests.Presentation.Director;

/// <summary>
/// The order in which a spin's display reaches the machine screen, on the real reels and the stepped
/// clock: manual, auto and classic spins with two line wins, without and with a bonus (no combination)
/// and a scatter (shown), in the default and the product's special-win order; each run ends with the
/// first line of the line cycle.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class WinDisplaySequenceTests
{
    private const string Reels = "start | stop available | animation end";
    private const string Lines = "win LINE 10 | win LINE 20";
    private const string SpotsDefault = "spot BEFORE_JACKPOT | spot BEFORE_BIG_WIN | spot BEFORE_LEVEL_UP | spot BEFORE_SCATTER";
    private const string SpotsFrelvik = "spot BEFORE_SCATTER | spot BEFORE_JACKPOT | spot BEFORE_BIG_WIN | spot BEFORE_LEVEL_UP";
    private const string Classic = "spot BEFORE_JACKPOT_CLASSIC | spot BEFORE_BIG_WIN_CLASSIC | spot BEFORE_LEVEL_UP_CLASSIC | spot BEFORE_END_SPIN_CLASSIC";
    private const string End = "spot END_SPIN_ROUTINE | end";

    public static TheoryData<MachineType, DirectorDisplayBehaviour, SpecialEffectsConfiguration.WinDisplayOrderType, bool, string> Sequences => new()
    {
        // A plain manual spin ends right after the result is shown; the lines follow.
        { MachineType.SPIN, DirectorDisplayBehaviour.NORMAL, SpecialEffectsConfiguration.WinDisplayOrderType.DEFAULT, false,
            $"{Reels} | spot DISPLAY_WIN_START | display | {End} | {Lines} | spot AFTER_FIRST_LINE_DISPLAY | {SpotsDefault} | spot BEFORE_LINE_ITERATIONS | win LINE 10" },
        { MachineType.SPIN, DirectorDisplayBehaviour.NORMAL, SpecialEffectsConfiguration.WinDisplayOrderType.FRELVIK, false,
            $"{Reels} | spot DISPLAY_WIN_START | display | {End} | {Lines} | spot AFTER_FIRST_LINE_DISPLAY | {SpotsFrelvik} | spot BEFORE_LINE_ITERATIONS | win LINE 10" },

        // An auto spin ends only after every step.
        { MachineType.SPIN, DirectorDisplayBehaviour.AUTO_SPIN_DISPLAY, SpecialEffectsConfiguration.WinDisplayOrderType.DEFAULT, false,
            $"{Reels} | spot DISPLAY_WIN_START | display | {Lines} | spot AFTER_FIRST_LINE_DISPLAY | {SpotsDefault} | spot BEFORE_LINE_ITERATIONS | {End} | win LINE 10" },

        // Special wins keep a manual spin going; the product's order shows the scatter first.
        { MachineType.SPIN, DirectorDisplayBehaviour.NORMAL, SpecialEffectsConfiguration.WinDisplayOrderType.DEFAULT, true,
            $"{Reels} | spot DISPLAY_WIN_START | display | {Lines} | spot AFTER_FIRST_LINE_DISPLAY | win BONUS 500 | {SpotsDefault} | win SCATTER 7 | spot BEFORE_LINE_ITERATIONS | {End} | win LINE 10" },
        { MachineType.SPIN, DirectorDisplayBehaviour.NORMAL, SpecialEffectsConfiguration.WinDisplayOrderType.FRELVIK, true,
            $"{Reels} | spot DISPLAY_WIN_START | display | {Lines} | spot AFTER_FIRST_LINE_DISPLAY | spot BEFORE_SCATTER | win SCATTER 7 | win BONUS 500 | spot BEFORE_JACKPOT | spot BEFORE_BIG_WIN | spot BEFORE_LEVEL_UP | spot BEFORE_LINE_ITERATIONS | {End} | win LINE 10" },
        { MachineType.SPIN, DirectorDisplayBehaviour.AUTO_SPIN_DISPLAY, SpecialEffectsConfiguration.WinDisplayOrderType.FRELVIK, true,
            $"{Reels} | spot DISPLAY_WIN_START | display | {Lines} | spot AFTER_FIRST_LINE_DISPLAY | spot BEFORE_SCATTER | win SCATTER 7 | win BONUS 500 | spot BEFORE_JACKPOT | spot BEFORE_BIG_WIN | spot BEFORE_LEVEL_UP | spot BEFORE_LINE_ITERATIONS | {End} | win LINE 10" },

        // A classic machine shows its result as the reels stop, one line, and no line cycle; the order plays no part.
        { MachineType.CLASSIC, DirectorDisplayBehaviour.NORMAL, SpecialEffectsConfiguration.WinDisplayOrderType.DEFAULT, false,
            $"{Reels} | display | spot DISPLAY_WIN_START_CLASSIC | {End} | win LINE 10 | {Classic}" },
        { MachineType.CLASSIC, DirectorDisplayBehaviour.NORMAL, SpecialEffectsConfiguration.WinDisplayOrderType.FRELVIK, false,
            $"{Reels} | display | spot DISPLAY_WIN_START_CLASSIC | {End} | win LINE 10 | {Classic}" },
        { MachineType.CLASSIC, DirectorDisplayBehaviour.AUTO_SPIN_DISPLAY, SpecialEffectsConfiguration.WinDisplayOrderType.DEFAULT, false,
            $"{Reels} | display | spot DISPLAY_WIN_START_CLASSIC | win LINE 10 | {Classic} | {End}" },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void A_spin_raises_its_wins_and_pause_spots_in_the_display_order(
        MachineType type, DirectorDisplayBehaviour behaviour, SpecialEffectsConfiguration.WinDisplayOrderType order, bool specials, string expected)
    {
        using var rig = new DirectorRig(s =>
        {
            s.data.machineType = type;
            s.data.specialEffects.winDisplayOrderType = order;
        });
        var result = rig.Result(lines: 2);
        if (specials)
        {
            WithBonusAndScatter(result);
        }

        rig.Show(result, behaviour);

        Assert.Equal(expected, string.Join(" | ", rig.Events));
    }

    [Theory]
    [InlineData(DirectorDisplayBehaviour.NORMAL, "all 2 0.7")]
    [InlineData(DirectorDisplayBehaviour.AUTO_SPIN_DISPLAY, "all 2 0.5")]
    public void All_lines_are_drawn_together_once_then_one_by_one_then_together_again(DirectorDisplayBehaviour behaviour, string firstDraw)
    {
        using var rig = new DirectorRig(s => s.data.specialEffects.waitTimeBetweenLines = 2.5f);
        rig.Show(rig.Result(lines: 2), behaviour);
        Assert.Contains(firstDraw, rig.Lines.Calls);
        rig.Lines.Calls.Clear();
        var cycleStart = rig.Engine.Time.Time;

        rig.RunUntil(() => rig.Engine.Time.Time - cycleStart >= 7.8);

        Assert.Equal(["clear", "squares 1", "clear", "all 2 0.7", "clear", "clear", "squares 0"], rig.Lines.Calls);
    }

    // how a losing spin on a standard machine is shown → seconds from the result's display to the spin's end
    [Theory]
    [InlineData(DirectorDisplayBehaviour.NORMAL, 0.0)]
    [InlineData(DirectorDisplayBehaviour.WAIT_FOR_LINE_DISPLAY, 0.0)]
    [InlineData(DirectorDisplayBehaviour.AUTO_SPIN_DISPLAY, 0.5)]
    [InlineData(DirectorDisplayBehaviour.WAIT_FOR_LINE_DISPLAY_DELAY_LOSE, 0.5)]
    public void A_losing_auto_spin_on_a_standard_machine_pauses_half_a_second_before_it_ends(DirectorDisplayBehaviour behaviour, double pause)
    {
        using var rig = new DirectorRig();
        rig.Director.startSpin(rig.Result(), behaviour, SPIN_SPEED_SETTINGS.DEFAULT);
        rig.RunUntil(() => rig.Events.Contains("display"));
        var shown = rig.Engine.Time.Time;

        rig.RunUntil(() => rig.Events.Contains("end"));

        Assert.InRange(rig.Engine.Time.Time - shown, pause, pause + 0.1);
    }

    private static void WithBonusAndScatter(SpinResult result)
    {
        result.hasBonus = true;
        result.bonusResult = new BonusResult { bonusWin = 500, bonusScore = 5 };
        result.hasScatter = true;
        result.freeSpins = 7;
        result.addSpecialWin(new WinningSymbolsCombination(0, [new Vector2(0, 0), new Vector2(2, 0), new Vector2(4, 0)], 7, OddsData.SYMBOLS.SCATTER));
    }
}
