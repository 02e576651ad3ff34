using Frelvik.Game.Features.Frenzy;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.TestScenes;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_frenzycabinet's drum reels end to end on the in-process server, opened from the lobby and
/// played with the player's taps: a spin with a bonus in reach turns the last two drums longer
/// under the anticipation frame, a spin stopped early lands sooner, and a run of auto-spins ends
/// every spin with the drums at rest on its grid. Every coin stays accounted for.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FrenzyCabinetDrumsEndToEndTests
{
    private const string Tag = "fv_frenzycabinet";
    private static readonly string[] BonusInReach = ["123", "4B6", "B81", "234", "567"];
    private static readonly string[] Plain = ["123", "456", "781", "234", "567"];

    [Fact]
    public void The_drums_turn_longer_for_a_bonus_in_reach_land_sooner_when_stopped_and_rest_on_every_spins_grid_with_every_coin_accounted()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(BonusInReach, Plain);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var counters = machine.Object.GetInChildren<FrenzyProgressiveValuesSideExpDisplayer>()!;
        game.Driver.RunUntil(() => !counters.IsPlayingIntro && machine.machineGUI!.spinButton!.Enabled, "the cabinet's intro to end and the spin button to come back");
        game.Driver.Settle();
        var view = Assert.IsType<MachineView>(machine.machineView);
        var drums = Assert.IsType<CustomSpinAnimator>(view.spinAnimator);
        Assert.IsType<Custom3DReelSystem>(view.reelSystem);

        var framed = false;
        var pressedAt = game.Rig.Host.Engine.Time.Time;
        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(
            () =>
            {
                framed |= drums.m_ActiveAnticipationFrameObject is { IsAlive: true };
                return !drums.IsAnimatingSpin();
            },
            "the drums to turn with a bonus in reach and settle");
        var turned = game.Rig.Host.Engine.Time.Time - pressedAt;
        game.Driver.Settle();
        Assert.True(framed, "the anticipation frame showed");
        Assert.InRange(turned, 5.5, 6.5);

        game.Driver.RunUntil(() => game.Driver.IsIdle(), "the machine to stand idle after the first spin", tapScreens: true);
        pressedAt = game.Rig.Host.Engine.Time.Time;
        game.Driver.Press("SpinButton");
        game.Driver.RunFrames(20);
        Assert.True(drums.CanStopReelAnimation(4));
        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => !drums.IsAnimatingSpin(), "the stopped drums to settle");
        turned = game.Rig.Host.Engine.Time.Time - pressedAt;
        game.Driver.Settle();
        Assert.InRange(turned, 0.9, 1.6);
        Assert.Equal(Plain, Window(view));

        var ledger = game.PlayAccountedAutoSpins(start, 30);
        Assert.Equal(ledger.Spins[^1].Grid, string.Join(" ", Window(view)));
        Assert.All(drums.m_SymbolStrip, d => Assert.Equal(0f, MathF.IEEERemainder(d!.LocalEulerAngles.Z, 360f), 2));
        Assert.Null(drums.m_ActiveAnticipationFrameObject);
    }

    // What the drums' window rows show, one string per reel as the ledger writes its grids.
    private static string[] Window(MachineView view) =>
        GridCodes.Describe([.. view.reelSystem!.reelsList.Select(r => r.symbolList.Select(s => s.dimensions is { } kind ? new SpinEngine.Results.ResultSymbolData(kind.itemIdentifier, (int)kind.symbolIdentifier, null) : null).ToArray())]);
}
