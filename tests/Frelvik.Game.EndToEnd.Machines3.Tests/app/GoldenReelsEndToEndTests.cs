using Frelvik.Game.Features.BoardGames.GoldenReels;
using Frelvik.Game.Presentation.View;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The golden-reels machine end to end against the in-process server, with only the player's taps:
/// a scripted spin lands three golden drum symbols (and no line), the vault opens after the spin,
/// the player taps its door, the eleven golden spins play and the game's total is credited once,
/// as the spin's own win.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class GoldenReelsEndToEndTests
{
    private const string Tag = GoldenReelsDisplayer.RESOURCE_TAG;

    [Fact]
    public void Three_bonus_symbols_open_the_vault_the_door_is_tapped_and_eleven_golden_spins_are_credited_once()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(["B12", "34B", "B56", "781", "234"]);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var displayer = machine.Object.GetInChildren<GoldenReelsDisplayer>(includeInactive: true);
        Assert.NotNull(displayer);
        var games = new List<GoldenReelsResultData>();
        ((MachineView)machine.machineView!).onSpinStart += r => games.AddRange(r.resultSet.sideExperiencesResultData.OfType<GoldenReelsResultData>());

        var ledger = game.Scripted.Ledger;
        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => displayer.m_ScreenButton!.Object.ActiveInHierarchy, "the vault to wait at its door");
        Assert.Equal(GoldenReelsDisplayer.InfoText(11), displayer.m_InfoText!.Text);
        game.Driver.Press("VaultDoorButton");
        game.Driver.RunUntil(() => ledger.Spins.Count == 1 && game.Driver.IsIdle(), "the golden game and its spin to end", tapScreens: true);

        var golden = Assert.Single(games);
        Assert.Equal(11, golden.spinEvents.Count);
        Assert.True(golden.win > 0, "the scripted golden game won nothing");
        Assert.Equal(golden.win, displayer.Win);
        var spin = Assert.Single(ledger.Spins);
        Assert.Equal(golden.win, spin.Win);
        Assert.Equal(start - spin.Stake + ledger.Credited, game.Player.getBalance());
        Assert.False(displayer.m_Camera!.ActiveSelf);
    }
}
