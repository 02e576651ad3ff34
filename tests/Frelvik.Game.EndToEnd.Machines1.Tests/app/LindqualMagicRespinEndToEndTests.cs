/*
 * Plays one paid spin on a scripted machine and follows the respins it sets off, once for each
 * trigger symbol. Preferences and grids are put in place before the machine opens, and a single
 * press then carries the game to the end screen. The character, the shown text, the pending win
 * and the credited total are read while that screen is still open. Only then do taps close it, and
 * the readings are compared with the ledger's spins and the player's balance.
 */
using Frelvik.Game.Features.Collect.Lindqual;
using Frelvik.Game.Features.Collect.Lindqual.Themes;
using Frelvik.Game.Features.Collect.SideBar;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Features.Respins.DragonRacer;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_lindqualmagic's respins end to end against the in-process server with only the player's
/// taps: a first reel of top hats starts Alice's run, one of pocket watches the cat's; the run's
/// line wins end in its end screen, which counts up the run's win and closes on its button, and
/// every coin of the run is credited once, with its spin.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LindqualMagicRespinEndToEndTests
{
    private const string Tag = "fv_lindqualmagic";

    [Theory]
    [InlineData("8", true)]
    [InlineData("7", false)]
    public void A_first_reel_of_trigger_symbols_plays_its_character_s_run_to_an_end_screen_that_shows_the_run_s_win(string symbol, bool alice)
    {
        using var game = new DriverGame();
        var lines = new List<LogEntry>();
        // Subscribed before the machine opens, so errors logged while it loads are caught too.
        game.Rig.Boot.Log.EngineLog.LineLogged += lines.Add;
        PlayerPreferencesWriter.SetString(SymbolSideBarSideExperienceDisplayer.DID_SEE_SIDE_BAR_INSTRUCTIONS, "yes");
        string[] trigger = [symbol + symbol + symbol, "234", "561", "234", "561"];
        // The scripted first reel shares no symbol with the third, so a line from the left needs
        // the trigger's first reel to stay: with 8, the held 888 meets an 8 on reels two and
        // three.
        string[] paying = ["234", symbol + "23", symbol + "56", "123", "456"];
        game.Scripted.ScriptNextMachine(trigger, paying, paying, paying, paying, paying);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var respin = ((AbstractSpinService)machine.spinService!).sideExperiences.OfType<RespinSideExperience>().Single();
        var ledger = game.Scripted.Ledger;

        game.Driver.Press("SpinButton");
        // No screen tapping is asked for here, so the end screen stays up to be read.
        game.Driver.RunUntil(() => game.Driver.Engine.FindAll<CharacterRespinEndScreen>().Exists(s => s.IsAlive), "the run's end screen");
        var screen = game.Driver.Engine.FindAll<CharacterRespinEndScreen>().Single(s => s.IsAlive);
        var look = game.Driver.Engine.FindAll<LindqualMagicRespinAnimator>().Single();
        var character = look.m_IsCurrentlyAliceCharecter;
        // The text is read only once the button pulses, not during the count-up.
        game.Driver.RunUntil(() => screen.ButtonPulse is not null, "the end screen's button");
        var shown = screen.m_Text?.Text;
        var runWin = game.Driver.Engine.FindAll<LindqualMagicStickySymbolAnimator>().Single().m_PendingWin;
        var creditedBefore = ledger.Credited;
        game.Driver.RunUntil(() => !screen.IsAlive && !respin.isExperienceRunning, "the end screen closed by its button", tapScreens: true);
        game.Driver.Settle();

        var spins = ledger.Spins;
        Assert.Equal(alice, character);
        Assert.IsType<LindqualMagicRespinEndScreen>(screen);
        Assert.True(runWin >= 1);
        Assert.Equal(Tools.getNumericFormatString(runWin), shown);
        Assert.Contains(LindqualMagicTemplates.CLOSE_BUTTON_NAME, game.Driver.Tapped);
        Assert.False(spins[0].FreeSpin);
        Assert.True(spins.Count >= 3 && spins.Skip(1).All(s => s.FreeSpin));
        // Sack wins are taken off because the end screen's figure covers the run's own wins alone.
        Assert.Equal(runWin, spins.Skip(1).Sum(s => s.Win - s.Sack));
        // Closing the screen must add no credit, as the respins were already credited.
        Assert.Equal(creditedBefore, ledger.Credited);
        Assert.DoesNotContain(lines, l => l.Level == LogLevel.Error && l.Text.StartsWith(Tag, StringComparison.Ordinal));
        Assert.Equal(start - spins[0].Stake + ledger.Credited, game.Player.getBalance());
        Assert.True(game.Driver.IsIdle());
        game.Leave();
    }
}
