using Frelvik.Game.Bonuses;
using Frelvik.Game.Bonuses.Maze;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_bonusbazaar end to end against the in-process server with only the player's taps: the chips,
/// their stops seeded for the maze, open it; the player opens each chest and takes the left corridor until
/// the maze ends; the start score is reported once and paid once as score × multiplier × bet per line.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BonusBazaarMazeEndToEndTests
{
    private const string Tag = "fv_bonusbazaar";
    private static readonly string[] ThreeBonus = ["B12", "3B4", "56B", "123", "456"];

    [Fact]
    public void The_maze_chosen_on_the_chips_is_walked_to_its_end_reported_once_and_paid_its_start_score_once()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(ThreeBonus);
        var machine = game.OpenMachine(Tag);

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => game.Driver.CanPress("RevealButton"), "the bonus selection's reveal button");
        var selection = game.Driver.Engine.FindAll<BonusSelectionScreen>().Single(s => s.IsAlive);
        game.Driver.RunFrames(60);
        game.Driver.StopChipsOn(selection, MazeTemplates.NAME);
        game.Driver.Press("RevealButton");
        game.Driver.PressChipPlay(MazeTemplates.NAME);
        Assert.Equal(MazeTemplates.NAME, selection.ChoosedBonus);

        Maze3DScreen? played = null;
        game.Driver.RunUntil(
            () =>
            {
                played ??= machine.Object.GetInChildren<Maze3DScreen>(includeInactive: true);
                return game.Rig.Reports("BONUS").Count > 0;
            },
            "the maze to be walked and reported",
            tapScreens: true);
        game.Driver.Settle();

        Assert.NotNull(played);
        Assert.True(game.Driver.MazeChestsOpened >= 1);
        Assert.True(played!.HasEnded);
        Assert.Contains(game.Driver.Tapped, t => t == "ArrowLeft");
        Assert.Single(game.Rig.Reports("BONUS"));
        var spin = Assert.Single(game.Scripted.Ledger.Spins);
        Assert.Equal(played.scoreAmount * spin.Bet, spin.Win);
        Assert.Equal(played.startScore, played.scoreAmount);
        Assert.False(Frelvik.Game.Players.Record.PendingBonus.IsStored);
        Assert.False(machine.isShowingBonus);
        game.Leave();
    }
}
