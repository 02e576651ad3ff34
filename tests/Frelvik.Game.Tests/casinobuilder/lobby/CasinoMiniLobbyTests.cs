/*
 * Exercises the lobby grid through MiniLobbyRig. Setup turns a list of machine names into buttons
 * laid out in two rows, with columns 100 apart and rows 150 apart, and eight buttons make a page.
 * Sorting then reorders the buttons and lays them out again, and the page calls slide the
 * container that holds them. Tests of the grid and its pages therefore call Setup first and
 * measure against the first button's place or the container's starting position.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Lobbies;

namespace Frelvik.Game.Tests.CasinoBuilder.Lobbies;

/// <summary>The mini lobby's grid: buttons per machine, pages, the task-first sort and the page moves.</summary>
[Collection(GameStatics.Name)]
public sealed class CasinoMiniLobbyTests : IDisposable
{
    private readonly MiniLobbyRig rig = new();

    public void Dispose() => rig.Dispose();

    // Columns: machines, pages, buttons made, the scroller's content length.
    [Theory]
    [InlineData(1, 1, 1, 0f)]
    [InlineData(2, 1, 1, 0f)]
    [InlineData(3, 1, 3, 100f)]
    [InlineData(8, 1, 8, 350f)]
    [InlineData(9, 2, 9, 400f)]
    [InlineData(17, 3, 17, 800f)]
    public void Setup_makes_a_button_per_machine_from_three_on_and_a_page_per_eight(int machines, int pages, int buttons, float contentLength)
    {
        rig.MiniLobby.Setup(MiniLobbyRig.Machines(machines));

        // Pages are the machine count divided by eight and rounded up: 8 gives 1, 9 gives 2 and 17
        // gives 3.
        Assert.Equal(pages, rig.MiniLobby.numberOfPages);
        // Two machines still give only one button, for the first of them, which is why the
        // expected names are cut to the button count.
        Assert.Equal(MiniLobbyRig.Machines(machines).Take(buttons), rig.Buttons.Select(b => b.machineName));
        Assert.Equal(Enumerable.Range(0, buttons), rig.Buttons.Select(b => b.sortPriority));
        // The length is 50 for each button after the first: 8 buttons give 7 × 50 = 350, and 17
        // give 800.
        Assert.Equal(contentLength, rig.MiniLobby.ContentLength, 3);
        Assert.All(rig.Buttons, b => Assert.Equal(CasinoFrelvikMiniLobby.PictureName(b.machineName), b.themeSprite?.Sprite));
    }

    [Fact]
    public void The_grid_fills_column_by_column_from_the_first_button()
    {
        rig.MiniLobby.Setup(MiniLobbyRig.Machines(5));

        // The second button goes below the first and the third starts a new column, so an odd
        // count leaves the last column half filled.
        Assert.Equal("0,0 0,-150 100,0 100,-150 200,0", Offsets());
        Assert.All(rig.Buttons.Skip(1), b => Assert.Same(rig.MiniLobby.m_Container, b.Object.Parent));
    }

    // Each machine as name:flags in the build's order (M its task mark shown, L locked); the order after sorting.
    [Theory]
    [InlineData("a,b:M,c:L,d:ML,e", "b d a e c")]
    [InlineData("a:L,b:L,c", "c a b")]
    [InlineData("a:M,b:M,c:M", "a b c")]
    [InlineData("a,b,c:M", "c a b")]
    public void Sorting_puts_task_marks_first_then_unlocked_machines_then_the_build_order(string machines, string expected)
    {
        var rows = machines.Split(',');
        rig.MiniLobby.Setup([.. rows.Select(r => r.Split(':')[0])]);
        // Pairing buttons with rows by position works only before the sort, while the buttons are
        // still in build order.
        foreach (var (button, row) in rig.Buttons.Zip(rows))
        {
            // A row without a colon has no second part to index, so it gets empty flags.
            var flags = row.Contains(':', StringComparison.Ordinal) ? row.Split(':')[1] : string.Empty;
            button.setHasChallenge(flags.Contains('M', StringComparison.Ordinal));
            button.updateLockState(flags.Contains('L', StringComparison.Ordinal));
        }

        rig.MiniLobby.SortToShowChallenges();

        // In the first row b and d carry task marks and lead, although d is locked; then come the
        // open a and e in build order, and the locked c is last.
        Assert.Equal(expected, string.Join(' ', rig.Buttons.Select(b => b.machineName)));
        // The places must follow the new order too. Index i sits in column i / 2 by whole-number
        // division and in row i % 2, so index 3 is at 100,-150.
        Assert.Equal(string.Join(' ', Enumerable.Range(0, rows.Length).Select(i => Fmt(100 * (i / 2)) + "," + Fmt(-150 * (i % 2)))), Offsets());
    }

    [Fact]
    public void No_two_buttons_compare_equal()
    {
        var button = MiniLobbyRig.NewButton(null, Vector3.Zero);

        // Even a button compared with itself gives 1 and not 0, so a caller cannot use Compare to
        // test for equality.
        Assert.Equal(1, CasinoFrelvikMiniLobby.Compare(button, button));
    }

    [Fact]
    public void Pages_move_the_container_by_four_columns_and_stop_at_both_ends()
    {
        rig.MiniLobby.Setup(MiniLobbyRig.Machines(9));
        var start = rig.MiniLobby.m_Container!.Position.X;

        // There is no page before the first, so this call must neither move the grid nor hold up
        // the next one.
        rig.MiniLobby.onPrevPage();
        rig.MiniLobby.onNextPage();
        rig.Run(0.3);
        Assert.True(rig.MiniLobby.m_IsAnimated);
        rig.Run(0.5);
        // Nine machines make two pages and the second is already current, so this request changes
        // nothing.
        rig.MiniLobby.onNextPage();
        rig.Run(1);

        Assert.False(rig.MiniLobby.m_IsAnimated);
        Assert.Equal(1, rig.MiniLobby.m_CurrentPage);
        // One page is four columns of 100, hence 400 to the left.
        Assert.Equal(start - 400f, rig.MiniLobby.m_Container.Position.X, 3);

        rig.MiniLobby.onPrevPage();
        rig.Run(1);
        Assert.Equal((0, start), (rig.MiniLobby.m_CurrentPage, rig.MiniLobby.m_Container.Position.X));
    }

    [Fact]
    public void A_page_asked_for_during_a_move_lands_that_move_first_so_the_grid_moves_by_whole_pages()
    {
        rig.MiniLobby.Setup(MiniLobbyRig.Machines(17));
        var start = rig.MiniLobby.m_Container!.Position.X;

        rig.MiniLobby.onNextPage();
        rig.Run(0.2);
        // The first move is only 0.2 s old. It is completed to -400 before the second starts;
        // setting off from the halfway position would leave the grid short of -800.
        rig.MiniLobby.onNextPage();
        rig.Run(1);

        Assert.Equal(2, rig.MiniLobby.m_CurrentPage);
        Assert.Equal(start - 800f, rig.MiniLobby.m_Container.Position.X, 3);
    }

    [Fact]
    public void A_machine_listed_twice_among_the_unlocks_takes_its_first_entry()
    {
        // The lookup reads this list directly, so no Setup is needed, and the order of entries
        // decides between duplicates.
        rig.MiniLobby.unlocksByChallenge.AddRange([new() { machineName = "m2", challengeID = "first" }, new() { machineName = "m2", challengeID = "second" }]);

        Assert.Equal("first", rig.MiniLobby.getMachineUnlockConfigurationForMachine("m2")?.challengeID);
        Assert.True(rig.MiniLobby.isMachineIsUnlockedByTask("m2"));
        Assert.False(rig.MiniLobby.isMachineIsUnlockedByTask("m3"));
    }

    [Fact]
    public void The_close_button_acts_once()
    {
        rig.MiniLobby.Setup(MiniLobbyRig.Machines(3));
        var closes = 0;
        rig.Screen.onClose += _ => closes++;

        rig.MiniLobby.m_CloseButton!.SimulateClick();
        // This click comes before any frame has run, so the guard against a second close has to
        // take effect within the first click.
        rig.MiniLobby.m_CloseButton.SimulateClick();
        rig.Run(1);

        Assert.Equal(1, closes);
        Assert.False(rig.MiniLobby.IsAlive);
    }

    /// <summary>
    /// The invariant culture keeps a comma from appearing as the decimal sign, since the comma
    /// already separates x from y in the offset text.
    /// </summary>
    private static string Fmt(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>
    /// Gives each button's place relative to the rig's first position, in the order of rig.Buttons,
    /// so one string checks both layout and order.
    /// </summary>
    private string Offsets() => string.Join(' ', rig.Buttons.Select(b => b.Object.Position - MiniLobbyRig.FirstButton).Select(d => Fmt(d.X) + "," + Fmt(d.Y)));
}
