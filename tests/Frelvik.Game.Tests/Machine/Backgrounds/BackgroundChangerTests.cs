/*
 * Drives the background changers through ChangeBackground and RestoreBackground and compares
 * sprites, object switches and logged lines. The constructor makes a background that is switched
 * off and collects the log; Build hangs the parts under it, and Activate adds the changer,
 * switches the background on and runs a frame. The order matters: a changer takes the starting
 * sprites when it is created, so the parts must exist before Activate. What a test sets on a part
 * after Activate stands for another feature's work and must not be taken for the starting look.
 */
using System.Numerics;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Machines.Backgrounds;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Machines.Backgrounds;

/// <summary>
/// The free-spins background changers on a headless background object: which of "bg_table" and
/// "bg_board" each look shows, what a part without a replacement or a background without a part
/// keeps, the smoke and the jewels and candles, and calls that repeat or come before any free spins.
/// </summary>
public sealed class BackgroundChangerTests : IDisposable
{
    private const string DayTable = "day_table";
    private const string DayBoard = "day_board";
    private const string NightTable = "night_table";
    private const string NightBoard = "night_board";

    private readonly HeadlessHost host = new(seed: 3, frameSeconds: 1.0 / 60.0);
    /// <summary>
    /// Holds warnings as well as errors, so a test that expects it empty fails on either.
    /// </summary>
    private readonly List<string> errors = [];
    private readonly SceneObject background;

    public BackgroundChangerTests()
    {
        // Attached before a changer exists, so a line logged while the changer is being created
        // counts too.
        host.Engine.Log.LineLogged += line =>
        {
            if (line.Level >= LogLevel.Warning)
            {
                errors.Add(line.Text);
            }
        };
        background = new SceneObject("Background");
        // Stays off until Activate, so the changer comes to life with its parts already in place.
        background.SetActive(false);
    }

    public enum Parts
    {
        Both,
        TableOnly,
        BoardOnly,
        None,
        /// <summary>
        /// An object named "bg_table" that has a ShapeView but no SpriteView: the name is found,
        /// yet there is nothing to swap a sprite on, so it is logged like a missing part.
        /// </summary>
        TableWithoutSprite,
    }

    // Replacements set, the parts the background has, then the sprites (table, board) in free
    // spins and after the restore; null where the background has no such part.
    public static TheoryData<string?, string?, Parts, string?, string?, int> FreeSpinCases() => new()
    {
        { NightTable, NightBoard, Parts.Both, NightTable, NightBoard, 0 },
        { null, NightBoard, Parts.Both, DayTable, NightBoard, 0 },
        { NightTable, null, Parts.Both, NightTable, DayBoard, 0 },
        { NightTable, null, Parts.TableOnly, NightTable, null, 0 },
        { NightTable, NightBoard, Parts.TableOnly, NightTable, null, 1 },
        { NightTable, NightBoard, Parts.BoardOnly, null, NightBoard, 1 },
        { NightTable, NightBoard, Parts.None, null, null, 2 },
        { NightTable, null, Parts.TableWithoutSprite, null, null, 1 },
        { null, null, Parts.Both, DayTable, DayBoard, 0 },
    };

    /// <summary>
    /// With both sprites set and only a table present, the table goes from day_table to night_table
    /// and back, and the missing board gives one line; with neither part there are two lines. With
    /// no board sprite set, a missing board gives none, since a part is missed only when there is
    /// something to put on it.
    /// </summary>
    [Theory]
    [MemberData(nameof(FreeSpinCases))]
    public void The_general_changer_swaps_only_the_parts_it_has_a_sprite_for_and_logs_a_missing_part_once(string? table, string? board, Parts parts, string? freeTable, string? freeBoard, int logged)
    {
        var (tableView, boardView) = Build(parts);
        var changer = Activate(new FreeSpinBackgroundChanger { backgroundImageToPut = table, reelsBackgroundToPut = board });

        changer.ChangeBackground();
        host.RunFrames(2);
        // A part that was not built has a null view, so the sprite read here is null and matches
        // the null in the case.
        Assert.Equal(freeTable, tableView?.Sprite);
        Assert.Equal(freeBoard, boardView?.Sprite);

        changer.RestoreBackground();
        // The second round shows that a missing part is not logged again: the count below stays
        // the same after two changes and two restores.
        changer.ChangeBackground();
        changer.RestoreBackground();
        host.RunFrames(2);
        Assert.Equal(tableView is null ? null : DayTable, tableView?.Sprite);
        Assert.Equal(boardView is null ? null : DayBoard, boardView?.Sprite);
        Assert.Equal(logged, errors.Count);
        Assert.All(errors, e => Assert.Contains("bg_", e, StringComparison.Ordinal));
    }

    [Fact]
    public void A_part_without_a_replacement_is_never_touched_so_what_another_feature_put_there_stays()
    {
        var (tableView, boardView) = Build(Parts.Both);
        var changer = Activate(new FreeSpinBackgroundChanger { reelsBackgroundToPut = NightBoard });
        // Set after the changer was created, and unlike both the day and the night sprite. A
        // restore that touched the table would show as day_table, or as the view being enabled
        // again.
        tableView!.Sprite = "lit_table";
        tableView.Enabled = false;

        changer.ChangeBackground();
        changer.RestoreBackground();

        Assert.Equal("lit_table", tableView.Sprite);
        Assert.False(tableView.Enabled);
        Assert.Equal(DayBoard, boardView!.Sprite);
    }

    [Fact]
    public void A_second_change_keeps_the_free_spins_look_and_the_restore_still_brings_back_the_starting_sprites()
    {
        var (tableView, boardView) = Build(Parts.Both);
        var changer = Activate(new FreeSpinBackgroundChanger { backgroundImageToPut = NightTable, reelsBackgroundToPut = NightBoard });

        changer.ChangeBackground();
        // By now the parts show the night sprites. If this call took them for the starting ones,
        // the restore below would bring back night_table in place of day_table.
        changer.ChangeBackground();
        Assert.Equal((NightTable, NightBoard), (tableView!.Sprite, boardView!.Sprite));

        changer.RestoreBackground();
        Assert.Equal((DayTable, DayBoard), (tableView.Sprite, boardView.Sprite));
        Assert.True(tableView.Enabled && boardView.Enabled);
    }

    [Fact]
    public void Restores_after_spins_that_never_had_free_spins_change_nothing()
    {
        var (tableView, boardView) = Build(Parts.Both);
        IBackgroundChanger changer = Activate(new FreeSpinBackgroundChanger { backgroundImageToPut = NightTable, reelsBackgroundToPut = NightBoard });

        // The restore is called after each spin with no change before it, so it must neither clear
        // a sprite, nor disable a view, nor log anything.
        for (var spin = 0; spin < 3; spin++)
        {
            changer.RestoreBackground();
            host.RunFrames(1);
        }

        Assert.Equal((DayTable, DayBoard), (tableView!.Sprite, boardView!.Sprite));
        Assert.True(tableView.Enabled && boardView.Enabled);
        Assert.Empty(errors);
    }

    [Fact]
    public void The_starting_sprites_are_those_the_parts_show_when_the_changer_is_created()
    {
        var (tableView, _) = Build(Parts.Both);
        var changer = Activate(new FreeSpinBackgroundChanger { backgroundImageToPut = NightTable });
        // Comes after creation, so it is not the starting sprite. Unlike a part without a
        // replacement, this table is the changer's to restore, and later_table is lost to
        // day_table.
        tableView!.Sprite = "later_table";

        changer.ChangeBackground();
        changer.RestoreBackground();

        Assert.Equal(DayTable, tableView.Sprite);
        // The starting sprite and the view stay in the changer's fields after the restore, ready
        // for the next free spins.
        Assert.Equal(DayTable, changer.originalBackgroundSprite);
        Assert.Same(tableView, changer.backgroundChildSpriteRenderer);
    }

    // Which smoke objects are set; then whether the ordinary and the free-spins smoke show in free
    // spins (both start as the scene has them: ordinary shown, free-spins hidden).
    [Theory]
    [InlineData(true, true, false, true)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, true, false)]
    public void The_pumpkin_changer_trades_the_smokes_only_when_both_are_set(bool setSmoke, bool setFreeSmoke, bool smokeInFreeSpins, bool freeSmokeInFreeSpins)
    {
        var (tableView, boardView) = Build(Parts.Both);
        var smoke = new SceneObject("Smoke", background);
        var freeSmoke = new SceneObject("SmokeFreeSpins", background);
        freeSmoke.SetActive(false);
        var changer = Activate(new ZeruziduruzBackgroundChanger
        {
            backgroundImageToPut = NightTable,
            reelsImageToPut = NightBoard,
            smoke = setSmoke ? smoke : null,
            smokeFreeSpins = setFreeSmoke ? freeSmoke : null,
        });

        changer.ChangeBackground();
        Assert.Equal((NightTable, NightBoard), (tableView!.Sprite, boardView!.Sprite));
        // With only one smoke set, both objects keep their scene state (true, false), even the one
        // the changer knows. Trading just that one would leave either no smoke or two at once.
        Assert.Equal((smokeInFreeSpins, freeSmokeInFreeSpins), (smoke.ActiveSelf, freeSmoke.ActiveSelf));

        changer.RestoreBackground();
        Assert.Equal((DayTable, DayBoard), (tableView.Sprite, boardView.Sprite));
        // The same in each case: after a trade it is undone, and without one there was nothing to
        // undo.
        Assert.Equal((true, false), (smoke.ActiveSelf, freeSmoke.ActiveSelf));
    }

    [Fact]
    public void The_pumpkin_changer_with_only_a_board_sprite_leaves_the_table_alone()
    {
        var (tableView, boardView) = Build(Parts.Both);
        var changer = Activate(new ZeruziduruzBackgroundChanger { reelsImageToPut = NightBoard });
        // Marks the table with a sprite the changer has not seen, so a write to it by the change
        // or the restore would show at the end.
        tableView!.Sprite = "lit_table";

        changer.ChangeBackground();
        Assert.Equal(NightBoard, boardView!.Sprite);
        changer.RestoreBackground();

        Assert.Equal("lit_table", tableView.Sprite);
        Assert.Equal(DayBoard, boardView.Sprite);
    }

    // The jewel changer's backdrop sprite (none draws no backdrop), then what the table shows in
    // free spins (null: nothing drawn).
    [Theory]
    [InlineData(NightTable, NightTable)]
    [InlineData(null, null)]
    public void The_jewel_changer_lights_the_jewels_puts_out_the_candles_and_restores_both(string? sprite, string? shown)
    {
        var (tableView, _) = Build(Parts.TableOnly);
        var jewels = new SceneObject("Jewels", background);
        jewels.SetActive(false);
        var candles = new SceneObject("Candles", background);
        var changer = Activate(new RadiVezerovaBackgroundChanger { backgroundImageToPut = sprite, jewels = jewels, candles = candles });

        changer.ChangeBackground();
        // Drawn reads the last frame, so a frame must run after each change. Asking the picture
        // and not the view lets the null case hold however the changer hides the table.
        host.RunFrames(1);
        Assert.Equal(shown, Drawn(BackgroundPart.TABLE));
        Assert.Equal((true, false), (jewels.ActiveSelf, candles.ActiveSelf));

        changer.RestoreBackground();
        host.RunFrames(1);
        Assert.Equal(DayTable, Drawn(BackgroundPart.TABLE));
        Assert.Equal(DayTable, tableView!.Sprite);
        Assert.Equal((false, true), (jewels.ActiveSelf, candles.ActiveSelf));
        // The background has no board here, and this changer logs nothing about that, nor about
        // the null sprite in the second case.
        Assert.Empty(errors);
    }

    [Fact]
    public void The_jewel_changer_without_a_table_is_logged_once_and_still_trades_jewels_for_candles()
    {
        Build(Parts.None);
        // Starts switched on, unlike in the test above, because only the state after the last call
        // is checked.
        var jewels = new SceneObject("Jewels", background);
        var candles = new SceneObject("Candles", background);
        var changer = Activate(new RadiVezerovaBackgroundChanger { backgroundImageToPut = NightTable, jewels = jewels, candles = candles });

        changer.ChangeBackground();
        changer.RestoreBackground();
        // Ends on a change, so the jewels are on and the candles off. It is also the second change
        // that finds no table, yet there is still one line.
        changer.ChangeBackground();

        Assert.Equal((true, false), (jewels.ActiveSelf, candles.ActiveSelf));
        Assert.Contains("bg_table", Assert.Single(errors), StringComparison.Ordinal);
    }

    [Fact]
    public void The_machine_finds_a_changer_on_its_background_through_the_contract()
    {
        Build(Parts.Both);
        var changer = Activate(new FreeSpinBackgroundChanger { backgroundImageToPut = NightTable });

        // Looks on the background object itself, where Activate added the changer, and by the
        // interface alone, without the concrete type.
        Assert.Same(changer, background.Get<IBackgroundChanger>());
    }

    // Parts sit anywhere under the background, as content nests them in a frame or a group.
    private (SpriteView? Table, SpriteView? Board) Build(Parts parts)
    {
        SpriteView? table = null;
        SpriteView? board = null;
        if (parts is Parts.Both or Parts.TableOnly)
        {
            table = new SceneObject(BackgroundPart.TABLE, background).Add(new SpriteView { Sprite = DayTable, Size = new Vector2(1920f, 1080f) });
        }

        if (parts is Parts.TableWithoutSprite)
        {
            // The table stays null in the result, so tests see this case as a background without a
            // table view.
            new SceneObject(BackgroundPart.TABLE, background).Add(new ShapeView());
        }

        if (parts is Parts.Both or Parts.BoardOnly)
        {
            var frame = new SceneObject("Frame", background);
            board = new SceneObject(BackgroundPart.BOARD, frame).Add(new SpriteView { Sprite = DayBoard });
        }

        return (table, board);
    }

    // The sprite the last frame drew for the object of that name; null when it drew none.
    private string? Drawn(string objectName) => host.Renderer.Sprites.SingleOrDefault(r => r.ObjectName == objectName)?.Sprite;

    /// <summary>
    /// Call it after Build, with a changer whose fields are already set: switching the background
    /// on creates it from what is there at that moment. The frame lets it settle before the test
    /// acts, and the generic return keeps the concrete type for tests that read its fields.
    /// </summary>
    private T Activate<T>(T changer)
        where T : Component
    {
        background.Add(changer);
        background.SetActive(true);
        host.RunFrames(1);
        return changer;
    }

    public void Dispose() => host.Dispose();
}
