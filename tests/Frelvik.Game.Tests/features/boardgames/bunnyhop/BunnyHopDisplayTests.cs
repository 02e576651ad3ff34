/*
 * Drives the bunny-hop displayer frame by frame and checks what it shows and when it reports its
 * end. A test makes a displayer, may give it an opening board, hands it a hand-built win through
 * Show, and then advances time with Run. The displayer's callback adds to the shared list of ends,
 * so both a missing and a repeated ending can be seen. No rules run here: the moves, rewards and
 * boards are whatever the test wrote into the win.
 */
using Frelvik.Game.Features.BoardGames.BunnyHop;
using Frelvik.Game.Features.BoardGames.BunnyHop.Themes;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using static Frelvik.Game.Features.BoardGames.BunnyHop.BunnyHopSideExperienceMove.eBunnyHopStep;
using static Frelvik.Game.SpinEngine.Features.Configuration.eBunnyHopCellType;

namespace Frelvik.Game.Tests.Features.BoardGames.BunnyHop;

/// <summary>
/// The board on the machine, on a headless host at 20 frames a second: the roll button in the spin
/// button's place, the die, the hops, pick-ups and reshuffles, and the win's one end with its coins.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BunnyHopDisplayTests : IDisposable
{
    private const double Frame = 0.05;

    /// <summary>
    /// Owns the engine and steps it by Frame, so time passes only when a test runs frames; Dispose
    /// ends it with the test.
    /// </summary>
    private readonly ToolkitRig toolkit = new(Frame);
    private readonly SceneObject background = new("Background");
    private readonly SceneObject spinButton = new("SpinButton") { Position = new System.Numerics.Vector3(700f, -440f, 0f) };
    /// <summary>
    /// One entry for each time a displayer reports its end. An amount of 0 is still an entry, which
    /// is how a roll that wins nothing is told from one that has not finished.
    /// </summary>
    private readonly List<(long Amount, double At)> ends = [];

    /// <summary>
    /// The templates must be registered before a displayer is made, because a displayer that finds
    /// none for its tag is left without an animation controller.
    /// </summary>
    public BunnyHopDisplayTests() => BunnyHopTemplates.Register(toolkit.Engine);

    private Engine Engine => toolkit.Engine;

    [Fact]
    public void The_opening_draws_the_saved_board_and_stands_the_bunny_on_its_cell_facing_the_way_of_the_path()
    {
        var displayer = Make();
        displayer.DisplayInitialState(Opening(Board((3, COIN), (9, BOOST), (15, BUNNY)), 9));

        var controller = displayer.m_AnimationController!;
        Assert.Equal(9, controller.currentPositionOfBunny);
        Assert.Equal(BunnyHopAnimationController.BACK_SPRITE_NAME, controller.ShownBunnySprite);
        Assert.Equal(["coin", "carrot", "bunny"], new[] { 3, 9, 15 }.Select(i => controller.m_BoardCells[i].ShownSprite));
        Assert.Equal("empty", controller.m_BoardCells[4].ShownSprite);
        // Only X and Y are compared, so the bunny may stand at another depth than its cell.
        var cell = controller.m_BoardCells[9].Object.Position;
        Assert.Equal((cell.X, cell.Y), (controller.bunnySprite!.Position.X, controller.bunnySprite.Position.Y));
    }

    [Theory]
    [InlineData(0, BunnyHopAnimationController.LEFT_SPRITE_NAME)]
    [InlineData(6, BunnyHopAnimationController.LEFT_SPRITE_NAME)]
    [InlineData(7, BunnyHopAnimationController.BACK_SPRITE_NAME)]
    [InlineData(13, BunnyHopAnimationController.RIGHT_SPRITE_NAME)]
    [InlineData(20, BunnyHopAnimationController.RIGHT_SPRITE_NAME)]
    [InlineData(21, BunnyHopAnimationController.FRONT_SPRITE_NAME)]
    [InlineData(26, BunnyHopAnimationController.FRONT_SPRITE_NAME)]
    [InlineData(27, BunnyHopAnimationController.LEFT_SPRITE_NAME)]
    public void The_bunny_faces_along_the_loop(int cell, string sprite) =>
        Assert.Equal(sprite, BunnyHopAnimationController.StillSpriteOf(cell));

    [Fact]
    public void A_roll_waits_for_the_press_then_rolls_hops_picks_up_the_coin_and_ends_once_with_its_coins()
    {
        var displayer = Make();
        displayer.DisplayInitialState(Opening(Board((3, COIN)), 0));
        var controller = displayer.m_AnimationController!;

        Show(displayer, Win(3, false, Move(3, NORMAL, 40, Board())));
        // Three seconds without a press are longer than the one second after which auto spin would
        // press by itself, so a manual roll that started alone would be caught here.
        Run(3.0);

        Assert.True(controller.IsWaitingForRoll);
        Assert.False(spinButton.ActiveSelf);
        var roll = controller.m_RollButton!;
        Assert.True(roll.Object.ActiveSelf && roll.Enabled);
        Assert.Empty(ends);

        roll.SimulateClick();
        // Allows 2.6 s before the first hop, half a second for each of the 3 hops and 0.3 s of
        // margin, 4.4 s in all.
        Run(2.6 + (3 * 0.5) + 0.3);

        Assert.Equal([40L], ends.Select(e => e.Amount));
        Assert.Equal(3, controller.currentPositionOfBunny);
        Assert.Equal(["+40"], controller.ShownRewards);
        Assert.True(spinButton.ActiveSelf);
        Assert.False(roll.Object.ActiveSelf);
        // Two more seconds give a second ending the time to appear before the list is counted
        // again.
        Run(2.0);
        Assert.Single(ends);
    }

    [Fact]
    public void In_auto_spin_the_roll_presses_itself_when_the_spark_reaches_the_button_a_second_after_it_shows()
    {
        var displayer = Make();
        displayer.OnAutoSpinStatusChanged(true);
        var controller = displayer.m_AnimationController!;

        Show(displayer, Win(1, false, Move(1, NORMAL, 0, null)));
        // The checks at 0.9 s and 1.1 s bracket the automatic press at one second: still waiting
        // at the first, already rolling at the second.
        Run(0.9);
        Assert.True(controller.IsWaitingForRoll);
        Run(0.2);
        Assert.False(controller.IsWaitingForRoll);
        Run(2.6 + 0.5 + 0.3);

        Assert.Equal([0L], ends.Select(e => e.Amount));
        Assert.Empty(controller.ShownRewards);
    }

    [Fact]
    public void In_free_spins_the_die_rolls_at_once_with_no_roll_button()
    {
        var displayer = Make();
        var controller = displayer.m_AnimationController!;

        Show(displayer, Win(2, true, Move(2, NORMAL, 0, null)));
        // The time budget holds no wait for a press, so a roll that paused for the button would
        // not have ended by now.
        Run(2.6 + (2 * 0.5) + 0.3);

        Assert.Single(ends);
        Assert.Null(controller.m_RollButton);
        Assert.True(spinButton.ActiveSelf);
    }

    [Fact]
    public void Passing_the_start_pays_the_lap_redraws_the_board_and_a_fast_run_hops_twice_as_fast()
    {
        var displayer = Make();
        displayer.DisplayInitialState(Opening(Board(), 26));
        var controller = displayer.m_AnimationController!;
        var dealt = Board((1, MONEY_SACK), (5, COIN));

        // Two normal hops to the start (1 s, then the 1.1 s redraw), then 4 fast ones (1 s).
        Show(displayer, Win(2, true, Move(2, NORMAL, 25, dealt), Move(4, FAST, 0, null)));
        // The sum is 6.0 s. Were the 4 fast hops as slow as normal ones they would take 2 s, the
        // run would need 6.7 s before any margin, and the list of ends would still be empty. The
        // bunny goes from 26 by 2 to cell 0 and by 4 to cell 4, hopping over the sack on cell 1,
        // which therefore stays drawn.
        Run(2.6 + 1.0 + 1.1 + 1.0 + 0.3);

        Assert.Single(ends);
        Assert.Equal(25, ends[0].Amount);
        Assert.Equal(4, controller.currentPositionOfBunny);
        Assert.Equal(["+25"], controller.ShownRewards);
        Assert.Equal("moneysack", controller.m_BoardCells[1].ShownSprite);
    }

    [Fact]
    public void Without_its_template_the_board_is_logged_and_a_roll_ends_at_once_with_its_coins()
    {
        var displayer = new BunnyHopSideExperienceDisplayer(background, "fv_nobunny", spinButton);

        // No frame is run after this call, so the ending has to come from within it; the player's
        // coins must not depend on the board being drawable.
        Show(displayer, Win(2, false, Move(2, NORMAL, 30, Board())));

        Assert.Null(displayer.m_AnimationController);
        Assert.Equal([30L], ends.Select(e => e.Amount));
        Assert.Contains(toolkit.Lines, l => l.Message.Contains("fv_nobunny", StringComparison.Ordinal) && l.Message.Contains(BunnyHopSideExperienceDisplayer.TEMPLATE, StringComparison.Ordinal));
    }

    public void Dispose() => toolkit.Dispose();

    private BunnyHopSideExperienceDisplayer Make()
    {
        // Two frames run before the displayer is handed out, and the tests then read its animation
        // controller without a null check.
        var displayer = new BunnyHopSideExperienceDisplayer(background, BunnyHopTemplates.TAG, spinButton);
        toolkit.Host.RunFrames(2);
        return displayer;
    }

    private void Show(BunnyHopSideExperienceDisplayer displayer, BunnyHopSideExperienceWin win)
    {
        var start = Engine.Time.Time;
        // A win the displayer would decline fails here at once, instead of later as an ending that
        // never came.
        Assert.True(displayer.hasSideExperienceToDisplay(win));
        displayer.DisplaySideExperience(win, false, amount => ends.Add((amount, Engine.Time.Time - start)));
    }

    /// <summary>
    /// Rounds up to whole frames, so at least the asked time passes: 0.12 s is 2.4 frames and runs
    /// 3.
    /// </summary>
    private void Run(double seconds) => toolkit.Host.RunFrames((int)Math.Ceiling(seconds / Frame));

    private static BunnyHopSideExperienceBoard Board(params (int Index, eBunnyHopCellType Type)[] cells)
    {
        // The list of odds is empty because nothing is dealt: cells not named stay empty, as the
        // opening test sees on cell 4.
        var board = new BunnyHopSideExperienceBoard(BunnyHopTemplates.CELLS, []);
        foreach (var (index, type) in cells)
        {
            board.setCellType(index, type);
        }

        return board;
    }

    private Frelvik.Game.SpinEngine.Results.ResultSet Opening(BunnyHopSideExperienceBoard board, int position)
    {
        var opening = new Frelvik.Game.SpinEngine.Results.ResultSet(new(), new(3, 5, []), Engine.Log);
        opening.AddSideExperienceResultData(new BunnyHopSideExperienceResultData { m_Board = board, m_BunnyPosition = position });
        return opening;
    }

    /// <summary>
    /// The tests give a board to each move that pays and null to each that does not; the board is
    /// the state to draw after that move.
    /// </summary>
    private static BunnyHopSideExperienceMove Move(int steps, BunnyHopSideExperienceMove.eBunnyHopStep type, long reward, BunnyHopSideExperienceBoard? board) =>
        new() { Steps = steps, StepType = type, Reward = reward, Board = board };

    private static BunnyHopSideExperienceWin Win(int die, bool free, params BunnyHopSideExperienceMove[] moves) =>
        new(new BunnyHopSideExperienceResultData { m_DiceResult = die, m_InFreeSpins = free, m_BunnyMoves = [.. moves] }, null);
}
