using Frelvik.Game.Features.Respins.DragonRacer;
using Frelvik.Game.Features.Respins.DragonRacer.Themes;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The street-racer machine end to end against the in-process server, with only the player's taps:
/// a first reel of nitro cans opens two hundred auto-spins with a run under the male racer, whose
/// end screen the driver closes, and every coin stays accounted for.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class StreetRacerEndToEndTests
{
    private const string Tag = DragonRacerTemplates.RACER_TAG;

    private static readonly string[] Nitro = ["888", "234", "567", "234", "567"];
    private static readonly string[] Paying = ["234", "888", "888", "567", "234"];

    [Fact]
    public void Two_hundred_auto_spins_through_a_racer_run_keep_the_balance_the_start_less_the_stakes_plus_every_credit()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(Nitro, Paying, Paying, Paying, Paying);
        var start = game.Player.getBalance();
        game.OpenMachine(Tag);
        var ledger = game.PlayAccountedAutoSpins(start);

        Assert.Contains(ledger.Spins, s => s.FreeSpin);
        Assert.Equal(StreetRacerRespinAnimator.MALE_RACER_TEMPLATE + "(Clone)", game.Rig.Host.Engine.FindAll<StreetRacerRespinAnimator>().Single().m_CharacterObject?.Name);
        Assert.Contains(game.Driver.Tapped, t => t == DragonRacerTemplates.END_BUTTON_NAME);
    }
}
