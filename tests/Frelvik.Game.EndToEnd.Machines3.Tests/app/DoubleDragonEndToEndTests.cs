/*
 * Follows one dragon run from the scripted coins to its end screen, in stages split by whether the
 * driver may tap. Taps stay off while the screen appears, shows its button and is left waiting,
 * and go on only to close it. What can be seen only while the screen is open is stored in locals
 * first, and the checks come after the game has settled. A second test plays a scripted run within
 * a long auto-spin session.
 */
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Features.Respins.DragonRacer;
using Frelvik.Game.Features.Respins.DragonRacer.Themes;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The double-dragon machine end to end against the in-process server, with only the player's taps:
/// a first reel of gold coins starts a run under the blue dragon, the run's line wins end in the
/// dragon's end screen, which waits until the driver taps its COLLECT, and two hundred auto-spins
/// keep every coin accounted for.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class DoubleDragonEndToEndTests
{
    private const string Tag = DragonRacerTemplates.DRAGON_TAG;

    private static readonly string[] Coins = ["888", "234", "567", "234", "567"];
    private static readonly string[] Paying = ["234", "888", "888", "567", "234"];

    [Fact]
    public void A_dragon_run_ends_in_its_end_screen_which_waits_for_its_button_and_every_coin_is_accounted_for()
    {
        using var game = new DriverGame();
        var lines = new List<LogEntry>();
        game.Rig.Boot.Log.EngineLog.LineLogged += lines.Add;
        game.Scripted.ScriptNextMachine(Coins, Paying, Paying, Paying, Paying, Paying);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var respin = ((AbstractSpinService)machine.spinService!).sideExperiences.OfType<RespinSideExperience>().Single();

        game.Driver.Press("SpinButton");
        // With taps on, the driver could close the screen before it is looked up below.
        game.Driver.RunUntil(() => game.Rig.Host.Engine.FindAll<CharacterRespinEndScreen>().Exists(s => s.IsAlive), "the dragon's end screen", tapScreens: false);
        var screen = game.Rig.Host.Engine.FindAll<CharacterRespinEndScreen>().Single(s => s.IsAlive);
        var dragon = game.Rig.Host.Engine.FindAll<DoubleDragonRespinAnimator>().Single().m_CharacterObject;
        game.Driver.RunUntil(() => screen.ButtonPulse is not null, "the end screen's COLLECT", tapScreens: false);
        // Nothing taps during these 120 frames, so a screen that closes by itself shows up as
        // stillOpen being false.
        game.Rig.Host.RunFrames(120);
        var stillOpen = screen.IsAlive;
        // Both conditions are needed: the screen must be gone and the respin feature must have
        // stopped running.
        game.Driver.RunUntil(() => !screen.IsAlive && !respin.isExperienceRunning, "the end screen closed by its button", tapScreens: true);
        game.Driver.Settle();

        var spins = game.Scripted.Ledger.Spins;
        Assert.True(stillOpen);
        Assert.Equal(DoubleDragonRespinAnimator.BLUE_DRAGON_TEMPLATE + "(Clone)", dragon?.Name);
        Assert.Contains(game.Driver.Tapped, t => t == DragonRacerTemplates.END_BUTTON_NAME);
        Assert.False(spins[0].FreeSpin);
        // At least three spins means the paid one was followed by two or more free ones.
        Assert.True(spins.Skip(1).All(s => s.FreeSpin) && spins.Count >= 3);
        Assert.DoesNotContain(lines, l => l.Level == LogLevel.Error && l.Text.StartsWith(Tag, StringComparison.Ordinal));
        // Only the first stake is subtracted, since the later spins were just shown to be free.
        Assert.Equal(start - spins[0].Stake + game.Scripted.Ledger.Credited, game.Player.getBalance());
        Assert.True(game.Driver.IsIdle());
    }

    [Fact]
    public void Two_hundred_auto_spins_keep_the_balance_the_start_less_the_stakes_plus_every_credit()
    {
        using var game = new DriverGame();
        // Scripting the coins first starts a run without relying on chance, which the free-spin
        // check at the end needs.
        game.Scripted.ScriptNextMachine(Coins, Paying, Paying, Paying, Paying);
        var start = game.Player.getBalance();
        game.OpenMachine(Tag);
        var ledger = game.PlayAccountedAutoSpins(start);
        Assert.Contains(ledger.Spins, s => s.FreeSpin);
    }
}
