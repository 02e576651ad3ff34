using Frelvik.Game.Presentation.Director;
using Frelvik.Game.Themes.EntryPoints;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The prize-wheel and instant-jackpot machines' frame lamps end to end against the in-process
/// server, with only the player's taps: the lamps come with the machine's stage bundle, the spin
/// director drives them, each result display starts at most one light show, and when the machine is idle
/// again every lamp is off.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FrameLampsEndToEndTests
{
    [Theory]
    [InlineData("fv_nimbrelwheel")]
    [InlineData("fv_goldenlines")]
    public void A_winning_spin_lights_the_frame_lamps_once_and_leaves_them_all_off(string tag)
    {
        using var server = new InProcessServer();
        using var game = new DriverGame(server);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(tag);
        var lamps = machine.Object.GetInChildren<LampShowAnimator>(includeInactive: true);
        var director = machine.Object.GetInChildren<SpinDirector>(includeInactive: true);
        Assert.NotNull(lamps);
        Assert.True(lamps.isLayoutValid);
        Assert.Same(lamps, director?.m_EntryPointsAnimations);
        var ledger = game.Scripted.Ledger;
        var shows = new HashSet<Routine>();

        for (var spin = 1; spin <= 40 && shows.Count == 0; spin++)
        {
            game.Driver.Press("SpinButton");
            game.Driver.RunUntil(
                () =>
                {
                    if (lamps.previousAnimationCoroutine is { } show)
                    {
                        shows.Add(show);
                    }

                    return ledger.Spins.Count >= spin && game.Driver.IsIdle();
                },
                "spin " + spin + " to end",
                tapScreens: true);
        }

        Assert.InRange(shows.Count, 1, ledger.Spins.Count);
        game.Driver.RunUntil(() => !lamps.isPreviousAnimationRunning, "the light show to end");
        Assert.All(Lamps(lamps), lamp => Assert.False(lamp.ActiveSelf));
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
    }

    private static IEnumerable<SceneObject> Lamps(LampShowAnimator animator) => animator switch
    {
        NimbrelMachineLightsAnimator l => l.upperYellowBars.Concat(l.lowerYellowBars).Concat(l.leftYellowBars).Concat(l.rightYellowBars).Select(b => b.Object),
        NimbrelInstantJackpotEntryPointsAnimator j => j.upperYellowBars.Concat(j.lowerYellowBars).Concat(j.upperPurpleBars).Concat(j.lowerPurpleBars),
        _ => [],
    };
}
