/*
 * Steps the puzzle's bag and postcard display frame by frame and checks what is visible and when
 * each win reports its coins. The rig installs the process-wide config and preferences, optionally
 * registers the templates, builds one symbol under a machine and creates the displayer. A test
 * then lands a piece with Show, advances time with RunSeconds and reads the bag, the frame and the
 * Ended list. Nothing moves between those calls, because time passes only when frames are run.
 */
using System.Numerics;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Features.Collect.Puzzle;
using Frelvik.Game.Features.Collect.Puzzle.Themes;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Features.Collect.Puzzle;

/// <summary>The puzzle's bag and postcard through the displayer on a 0.05 s stepped host: the piece's flight, the completed postcard and its collect, the first-time instructions and the mends.</summary>
[Collection(GameStatics.Name)]
public sealed class PuzzleDisplayTests
{
    private const string TAG = "fv_puzzletest";

    private sealed class Rig : IDisposable
    {
        private readonly ToolkitRig toolkit = new(frameSeconds: 0.05);

        /// <summary>
        /// Order matters here: config, preferences and templates must be in place before Create,
        /// because the outcome depends on the stored flag and on the registered templates. The two
        /// frames at the end let the new displayer settle before a test looks at it.
        /// </summary>
        public Rig(bool withTemplates = true, bool seenBefore = true)
        {
            GameConfig.Create(new SceneObject("GameConfig"), GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }));
            Store = new MemorySettingsStore();
            // The writer is static, so this store serves until another rig installs its own. Tests
            // in one xUnit collection do not run in parallel with each other, which keeps one rig
            // from replacing another's store mid-test.
            PlayerPreferencesWriter.Install(Store, Engine.Log);
            if (seenBefore)
            {
                PlayerPreferencesWriter.SetBool(PlayerPreferencesWriter.DID_SEE_PUZZLE_SIDE_EXPERIENCE_KEY, true);
            }

            if (withTemplates)
            {
                PuzzleTemplates.Register(Engine);
            }

            Machine = new SceneObject("Machine");
            var cell = new SceneObject("Symbol", Machine) { LocalPosition = new Vector3(200f, -100f, 0f) };
            Symbol = cell.Add(new Symbol { sprite = cell.Add(new SpriteView()) });
            Displayer = PuzzleSideExperienceDisplayer.Create(Machine, TAG, PuzzleTemplates.TAG);
            Host.RunFrames(2);
        }

        public HeadlessHost Host => toolkit.Host;

        public Engine Engine => toolkit.Engine;

        public MemorySettingsStore Store { get; }

        public SceneObject Machine { get; }

        public Symbol Symbol { get; }

        public PuzzleSideExperienceDisplayer Displayer { get; }

        /// <summary>
        /// The displayer declares its bag nullable, so this is for rigs built with templates; the
        /// test without them reads only the displayer, the errors and the ended wins.
        /// </summary>
        public PuzzleBag Bag => Displayer.puzzleBag!;

        public PuzzleFrame Frame => Bag.puzzleFrame!;

        /// <summary>
        /// Wins are appended in the order they end, so with two Show calls index 1 belongs to the
        /// second. At is counted from that win's own start, not from the rig's.
        /// </summary>
        public List<(long Coins, double At)> Ended { get; } = [];

        /// <summary>
        /// Two decimals are enough for steps of 0.05 s and hide the drift that summing them leaves
        /// in a double.
        /// </summary>
        public double Now => Math.Round(Engine.Time.Time, 2);

        public IEnumerable<string> Errors => toolkit.Lines.Where(l => l.Type == LogType.Error).Select(l => l.Message);

        /// <summary>Lands <paramref name="piece"/> on the symbol through the reel part and shows its win; the time it was shown.</summary>
        public double Show(string piece, long amount = 0, string picture = PostcardArt.LAKE)
        {
            var cell = new ResultSymbolData("NORMAL_1", 1, null);
            var record = new PuzzleSideExperienceSymbolData(piece, picture);
            cell.AddSideExperienceData(record);
            // The reel part must handle the record before the win is built, since the win takes
            // its piece object from the record. A record that has not been through this step
            // yields a null object.
            new ReelPuzzleSideExperience(TAG, PuzzleTemplates.TAG).HandleResultSymbol(Symbol, cell);
            var start = Now;
            Displayer.DisplaySideExperience(new PuzzleSideExperienceWin(record.puzzlePieceObject, amount, piece, picture), false, coins => Ended.Add((coins, Math.Round(Now - start, 2))));
            return start;
        }

        /// <summary>
        /// Rounds before the cast, because a quotient just under a whole number would otherwise
        /// lose a frame: 0.9 s has to give 18 frames.
        /// </summary>
        public void RunSeconds(double seconds) => Host.RunFrames((int)Math.Round(seconds / 0.05));

        public void Dispose() => toolkit.Dispose();
    }

    // The win ends with its coins at the nominal time of its steps, each wait taking at most one 0.05 s frame more.
    private static void Ends((long Coins, double At) ended, long coins, double at)
    {
        Assert.Equal(coins, ended.Coins);
        // The lower margin covers rounding to two decimals and the upper one four frames of
        // overrun, so a nominal 4.7 s accepts 4.69 to 4.9 s.
        Assert.InRange(ended.At, at - 0.01, at + 0.2);
    }

    [Fact]
    public void A_piece_glows_the_bag_opens_the_piece_flies_to_its_slot_and_the_win_ends_with_zero_once_the_bag_is_shut()
    {
        using var rig = new Rig();
        rig.Show("item_04");
        // Kept in a local because the overlay is destroyed later, and the test then asks this same
        // object whether it is still alive.
        var overlay = rig.Symbol.sprite!.Object.Children.Single(c => c.Get<PuzzlePiece>() is not null);
        Assert.Equal(PuzzleTemplates.REEL_PIECE_SIZE, overlay.Get<PuzzlePiece>()!.puzzlePieceSprite!.Size);
        Assert.Equal("item_04_reels", overlay.Get<PuzzlePiece>()!.puzzlePieceSprite!.Sprite);

        // The looks at 0.9 s and 1.1 s bracket the opening at 1 s; the next two, at 3.2 s and 3.4
        // s, bracket the moment the piece sticks.
        rig.RunSeconds(0.9);
        Assert.False(rig.Bag.isOpen);
        rig.RunSeconds(0.2);
        Assert.True(rig.Bag.isOpen);

        // Opened at 1 s, the satchel takes 0.4 s, the flight waits 1.7 s and the flash 0.2 s: the piece sticks at 3.3 s.
        rig.RunSeconds(2.1);
        Assert.Equal(0, rig.Bag.currentPieces);
        rig.RunSeconds(0.2);
        Assert.Equal(1, rig.Bag.currentPieces);
        Assert.False(overlay.IsAlive);
        Assert.Equal(PuzzleBag.CountText(1, 10), rig.Bag.puzzlePiecesLeftText!.Text);
        var slot = rig.Frame.puzzleFrameItems.Single(i => i.itemID == "item_04");
        Assert.True(slot.itemObject.ActiveSelf);
        // The slot draws from the sheet of the picture named by the win, here Show's default, so a
        // piece cannot appear with another postcard's art.
        Assert.Equal(PostcardArt.Sheet(rig.Engine, PostcardArt.LAKE), slot.sprite!.Collection);

        // One second later the bag closes; its 0.4 s end the win with 0.
        Assert.Empty(rig.Ended);
        rig.RunSeconds(1.6);
        // 3.3 s to stick, 1 s of waiting and 0.4 s of closing make 4.7 s.
        Ends(rig.Ended[0], 0, 4.7);
        Assert.Single(rig.Ended);
        Assert.False(rig.Bag.isOpen);
        Assert.True(rig.Displayer.shouldPromptProgressLossOnExit());
    }

    [Fact]
    public void The_tenth_piece_turns_the_postcard_over_to_its_reward_and_collect_ends_the_win_with_it_on_an_empty_frame()
    {
        using var rig = new Rig();
        // Nine pieces go straight into the bag without their display, so the one shown next is the
        // piece that completes the postcard.
        foreach (var number in Enumerable.Range(1, 9))
        {
            rig.Bag.AddItem(PuzzleSideExperience.PieceName(number));
        }

        rig.Show("item_10", 1_234);
        // This is 1.1 s after the piece sticks at 3.3 s. The postcard is already won and its
        // overlay hidden, while the collect menu is checked only at 5.6 s.
        rig.RunSeconds(4.4);
        Assert.True(rig.Displayer.didWinPuzzle);
        Assert.False(rig.Frame.frameOverlay!.ActiveSelf);
        rig.RunSeconds(1.2);
        Assert.True(rig.Frame.CollectMenu!.ActiveInHierarchy);
        Assert.Equal("1,234", rig.Frame.collectTextAmountLabel!.Text);
        // Five idle seconds show that a paying postcard does not end on a timer: it waits for the
        // click.
        rig.RunSeconds(5);
        Assert.Empty(rig.Ended);

        rig.Frame.collectButtonObject!.SimulateClick();
        // The second click must not pay again, so the list below holds the amount once.
        rig.Frame.collectButtonObject.SimulateClick();
        rig.RunSeconds(1);
        Assert.Equal([1_234L], rig.Ended.Select(e => e.Coins));
        Assert.Equal((0, false), (rig.Bag.currentPieces, rig.Bag.isOpen));
        Assert.Equal(PuzzleBag.CountText(0, 10), rig.Bag.puzzlePiecesLeftText!.Text);
        Assert.True(rig.Frame.instructions!.ActiveSelf);
        Assert.True(rig.Frame.frameOverlay.ActiveSelf);
        Assert.All(rig.Frame.puzzleFrameItems, i => Assert.False(i.itemObject.ActiveSelf));
        Assert.False(rig.Displayer.shouldPromptProgressLossOnExit());
    }

    [Fact]
    public void A_postcard_completed_for_no_coins_shows_like_a_piece_and_leaves_an_empty_bag()
    {
        using var rig = new Rig();
        foreach (var number in Enumerable.Range(1, 9))
        {
            rig.Bag.AddItem(PuzzleSideExperience.PieceName(number));
        }

        rig.Show("item_10", 0);
        rig.RunSeconds(5);
        // Same 4.7 s as an ordinary piece, because with nothing to collect there is no menu to
        // wait for. The bag is still emptied, as the postcard was complete.
        Ends(Assert.Single(rig.Ended), 0, 4.7);
        Assert.False(rig.Frame.CollectMenu!.ActiveInHierarchy);
        Assert.Equal(0, rig.Bag.currentPieces);
    }

    [Fact]
    public void A_bag_left_open_still_ends_its_piece_and_a_piece_without_a_slot_ends_with_its_amount()
    {
        using var rig = new Rig();
        // Opens the bag by hand and gives it a second, more than its 0.4 s opening, so the win
        // below meets a bag that is already open.
        rig.Bag.onClick();
        rig.RunSeconds(1);
        Assert.True(rig.Bag.isOpen);
        rig.Show("item_02");
        rig.RunSeconds(5);
        // With no opening to wait for, the 0.4 s drops out: 1 + 1.7 + 0.2 + 1 + 0.4 = 4.3 s.
        Ends(Assert.Single(rig.Ended), 0, 4.3);

        rig.Show("item_11", 77);
        rig.RunSeconds(3);
        // 1.8 s leaves no room for the 1.7 s flight wait after the first second, so a piece with
        // nowhere to go skips the flight. Its 77 coins are still reported rather than lost.
        Ends(rig.Ended[1], 77, 1.8);
        Assert.Contains(rig.Errors, e => e.Contains(TAG, StringComparison.Ordinal) && e.Contains(PuzzleFrame.NO_SLOT + "item_11", StringComparison.Ordinal));
        // A slotless piece that pays completed its postcard: the next one starts empty.
        Assert.Equal(0, rig.Bag.currentPieces);
    }

    [Fact]
    public void Without_the_bag_template_the_display_is_logged_and_each_win_ends_at_once_with_its_amount()
    {
        using var rig = new Rig(withTemplates: false);
        rig.Show("item_01", 500);
        // No frame runs between Show and this check, so the callback has to fire inside the
        // display call itself, at 0.0 s and with the full 500.
        Assert.Equal([(500L, 0.0)], rig.Ended);
        Assert.Contains(rig.Errors, e => e.Contains(TAG, StringComparison.Ordinal) && e.Contains(PuzzleSideExperienceDisplayer.PUZZLE_BAG_PREFAB, StringComparison.Ordinal));
        Assert.False(rig.Displayer.shouldPromptProgressLossOnExit());
    }

    [Fact]
    public void The_first_machine_ever_opens_the_bag_on_its_instructions_once()
    {
        using var rig = new Rig(seenBefore: false);
        // Nobody has clicked: the missing preference alone opens the bag, and showing it stores
        // the flag read below.
        Assert.True(rig.Bag.isOpen);
        Assert.True(rig.Frame.instructions!.ActiveSelf);
        Assert.True(PlayerPreferencesWriter.GetBool(PlayerPreferencesWriter.DID_SEE_PUZZLE_SIDE_EXPERIENCE_KEY));

        // A second displayer on the same machine finds the flag set and stays shut. The 0.1 s is
        // two frames, as long as the rig gave the first one.
        var later = PuzzleSideExperienceDisplayer.Create(rig.Machine, TAG, PuzzleTemplates.TAG);
        rig.RunSeconds(0.1);
        Assert.False(later.puzzleBag!.isOpen);
    }

    [Fact]
    public void The_bag_reacts_to_clicks_only_between_spins_and_the_closest_edge_is_the_first_of_the_nearest()
    {
        using var rig = new Rig();
        // The argument is null, so the spin-start hook has to lock the bag without reading it.
        rig.Displayer.DisplaySideExperienceOnSpinStart(null!);
        rig.Bag.bagButton!.SimulateClick();
        Assert.False(rig.Bag.isOpen);
        rig.Displayer.DisplaySideExperienceOnSpinEnd();
        rig.Bag.bagButton.SimulateClick();
        Assert.True(rig.Bag.isOpen);

        Vector3[] edges = [new(0f, 10f, 0f), new(10f, 0f, 0f), new(-10f, 0f, 0f)];
        // The point (5, 5) lies about 7.07 from both of the first two edges, so the tie goes to
        // the earlier one. The point (-9, 0) is 1 away from the third, and an empty list gives
        // zero instead of throwing.
        Assert.Equal(edges[0], PuzzleSideExperienceDisplayer.ClosestEdge(edges, new Vector3(5f, 5f, 0f)));
        Assert.Equal(edges[2], PuzzleSideExperienceDisplayer.ClosestEdge(edges, new Vector3(-9f, 0f, 0f)));
        Assert.Equal(Vector3.Zero, PuzzleSideExperienceDisplayer.ClosestEdge([], new Vector3(5f, 5f, 0f)));
    }
}
