/*
 * Drives a bare page ring, opened through the lobby rig on a headless host, and checks where it
 * comes to rest. A test opens the ring, acts through the screen's own handlers (page buttons,
 * swipe begin and end, scroll, machine presses) and calls Settle, which runs frames until no page
 * tween is left. Most checks then read the current page, the live page instances and the host's
 * position. The shown page is kept in persistent data on the engine, which a test can set before
 * opening a ring or read after closing one.
 */
using System.Numerics;
using Frelvik.Game.Skins.Durmast;

namespace Frelvik.Game.Tests.Skins.Durmast;

/// <summary>
/// The Durmast lobby's page ring: the window of live pages, steps and wraps, snaps and flicks, a
/// step that interrupts a step, a press during a move, downloads and locks across rebuilt pages,
/// and the shown page kept for the next lobby.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class DurmastLobbyRingTests
{
    /// <summary>
    /// The x the pages' host must return to after a settled move: the pages shift round it, so the
    /// host itself never drifts.
    /// </summary>
    private const float Rest = DurmastLobbyTemplates.HOST_REST_X;

    /// <summary>
    /// The cases cover a ring smaller than the window, wraps past the last page, a full turn and
    /// more than a turn. With 7 pages, from 0 and 9 steps, the ring ends on (0 + 9) % 7 = 2 and
    /// pages 0 to 4 are live.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1)]
    [InlineData(3, 2, 1)]
    [InlineData(4, 3, 4)]
    [InlineData(7, 0, 9)]
    [InlineData(7, 6, 1)]
    public void Stepping_wraps_and_the_window_holds_exactly_the_pages_at_ring_distance_two_or_less(int pages, int from, int steps)
    {
        using var rig = new DurmastLobbyRig();
        // Must come before OpenRing, because the screen takes its first page from this data when
        // it starts.
        DurmastLobbyRig.Persistent(rig.Host.Engine).m_currentPage = from;
        var gui = rig.OpenRing(pages);

        for (var i = 0; i < steps; i++)
        {
            gui.onNextPagePressed();
            rig.Settle();
        }

        var current = (from + steps) % pages;
        Assert.Equal(current, gui.m_CurrentPage);
        // C# keeps the sign in a remainder, so the ring size is added before the second one: for
        // page 0 of 7 and d = -2, -2 + 7 gives page 5. Distinct folds the offsets that meet the
        // same page in a small ring; with 2 pages the five offsets leave just 0 and 1.
        var near = Enumerable.Range(-2, 5).Select(d => ((current + d) % pages + pages) % pages).Distinct().Order();
        Assert.Equal(near, rig.LivePages().Order());
        Assert.Equal(Rest, gui.DurmastSlotsMachineButtonsHost!.LocalPosition.X, 2);
        // The shown page stands in the middle of the screen: its x plus 512 on the centre.
        Assert.Equal(0f, gui.PageInstance(current)!.Position.X + DurmastSlotsLobbyGUI.HALF_SCREEN_IN_UNITS, 1);
        // Looking a machine up by name must give the very tile on the live page and no second one,
        // so no tile of a dropped page may stay in the lookup.
        Assert.All(DurmastSlotsLobbyGUI.ButtonsOf(gui.PageInstance(current)!), b => Assert.Same(b, Assert.Single(gui.ButtonsOf(b.machineName))));

        // One step back also covers the wrap below zero: the cases that ended on page 0 must now
        // show the last page.
        gui.onPrevPagePressed();
        rig.Settle();
        Assert.Equal((current + pages - 1) % pages, gui.m_CurrentPage);
    }

    [Fact]
    public void Back_from_the_first_page_shows_the_last_and_a_page_met_twice_in_the_window_lives_once()
    {
        using var rig = new DurmastLobbyRig();
        var gui = rig.OpenRing(3);

        // Slots hold pages 1, 2, 0, 1, 2: each of the three pages lives once, at its first slot.
        Assert.Equal([0, 1, 2], rig.LivePages());
        // Page 1 would also fit one length to the right of page 0. The distance of minus two
        // lengths proves it took the first slot, not the fourth.
        Assert.Equal(-2f * DurmastSlotsLobbyGUI.PAGE_LENGTH, gui.PageInstance(1)!.Position.X - gui.PageInstance(0)!.Position.X, 1);
        gui.onPrevPagePressed();
        rig.Settle();
        Assert.Equal(2, gui.m_CurrentPage);
    }

    /// <summary>
    /// A page is 880 units long. After 100 units the old page is still nearest and the ring goes
    /// back 100; after 500 it is past the half, so the remaining 380 are run to the neighbour. A
    /// drag to the right from page 0 wraps to page 3.
    /// </summary>
    [Theory]
    [InlineData(-100f, 0, 100f / 3000f)]
    [InlineData(100f, 0, 100f / 3000f)]
    [InlineData(-500f, 1, 380f / 3000f)]
    [InlineData(500f, 3, 380f / 3000f)]
    public void A_slow_drag_snaps_to_the_nearest_page_at_three_thousand_units_a_second(float dragged, int page, float seconds)
    {
        using var rig = new DurmastLobbyRig();
        var gui = rig.OpenRing(4);
        var host = gui.DurmastSlotsMachineButtonsHost!;

        gui.BeginSwipe(new Vector2(900f, 500f));
        host.LocalPosition = new Vector3(Rest + dragged, 0f, 0f);
        // The host was moved by hand, so the screen has to be told of the scroll before it can
        // work out the nearest page. The 30 frames that follow keep the release from counting as a
        // flick.
        gui.onScrollingAreaScroll(gui.scrollArea!);
        rig.Host.RunFrames(30);
        gui.EndSwipe(new Vector2(900f + dragged, 500f));

        // Read before Settle, which runs until the tween is gone.
        Assert.Equal(seconds, gui.m_currentTween!.Duration, 4);
        rig.Settle();
        Assert.Equal(page, gui.m_CurrentPage);
        Assert.Equal(Rest, host.LocalPosition.X, 2);
        Assert.Equal(0f, gui.PageInstance(page)!.Position.X + DurmastSlotsLobbyGUI.HALF_SCREEN_IN_UNITS, 1);
    }

    /// <summary>
    /// The cases are a flick each way, one of exactly five units, which is not over the limit, and
    /// one of 13 frames, which is too slow. The last two stay on page 0.
    /// </summary>
    [Theory]
    [InlineData(-40f, 6, 1)]
    [InlineData(40f, 6, 3)]
    [InlineData(-5f, 6, 0)]
    [InlineData(-40f, 13, 0)]
    public void Only_a_flick_over_five_screen_units_within_a_fifth_of_a_second_steps_a_page(float dx, int frames, int page)
    {
        using var rig = new DurmastLobbyRig();
        var gui = rig.OpenRing(4);

        // The host is not moved here, so the finger's distance and the time alone decide; without
        // a flick the nearest page is still page 0.
        gui.BeginSwipe(new Vector2(900f, 500f));
        rig.Host.RunFrames(frames);
        gui.EndSwipe(new Vector2(900f + dx, 500f));
        rig.Settle();

        Assert.Equal(page, gui.m_CurrentPage);
        Assert.Equal(Rest, gui.DurmastSlotsMachineButtonsHost!.LocalPosition.X, 2);
    }

    [Fact]
    public void A_flick_during_which_the_nearest_page_changed_snaps_instead()
    {
        using var rig = new DurmastLobbyRig();
        var gui = rig.OpenRing(4);
        var host = gui.DurmastSlotsMachineButtonsHost!;

        gui.BeginSwipe(new Vector2(900f, 500f));
        // 600 of 880 units is past the half, so page 1 becomes the nearest. No frame runs before
        // the release, so by time and distance alone this would be a flick, and a further step
        // would end on page 2.
        host.LocalPosition = new Vector3(Rest - 600f, 0f, 0f);
        gui.onScrollingAreaScroll(gui.scrollArea!);
        gui.EndSwipe(new Vector2(300f, 500f));
        rig.Settle();

        // The finger moved the ring on by one page; the flick does not add a second.
        Assert.Equal(1, gui.m_CurrentPage);
    }

    [Fact]
    public void A_page_button_during_a_step_completes_it_and_steps_again_from_there()
    {
        using var rig = new DurmastLobbyRig();
        var gui = rig.OpenRing(5);

        gui.onNextPagePressed();
        rig.Host.RunFrames(3);
        // Pressed while the first move is under way. Ending on page 2 shows that neither press was
        // lost.
        gui.onNextPagePressed();
        rig.Settle();

        Assert.Equal(2, gui.m_CurrentPage);
        Assert.Equal(Rest, gui.DurmastSlotsMachineButtonsHost!.LocalPosition.X, 2);
    }

    [Fact]
    public void A_press_during_a_step_completes_the_step_and_the_next_lobby_opens_on_that_page()
    {
        using var rig = new DurmastLobbyRig();
        var gui = rig.OpenRing(5);
        var pressed = new List<(string Machine, int Page, bool Moving)>();
        // Notes the stored page and the tween at the moment the event is raised, so the test sees
        // that the step was finished and stored before listeners hear of the press, not merely
        // some time later.
        gui.OnMachinePress += m => pressed.Add((m, DurmastLobbyRig.Persistent(rig.Host.Engine).m_currentPage, gui.m_currentTween is not null));

        gui.onNextPagePressed();
        rig.Host.RunFrames(2);
        // Guards the test itself: without a running move the press below would prove nothing. In a
        // ring of five all pages are live, so the tile of m3 can be pressed at once.
        Assert.NotNull(gui.m_currentTween);
        gui.ButtonsOf("m3").Single().OnMachinePress();

        Assert.Equal([("m3", 1, false)], pressed);
        rig.Close();
        Assert.Equal(1, rig.OpenRing(5).m_CurrentPage);
    }

    [Fact]
    public void A_download_survives_its_page_being_rebuilt_and_a_lock_given_before_its_tile_is_taken_when_built()
    {
        using var rig = new DurmastLobbyRig();
        var gui = rig.OpenRing(7);
        // From page 0 of 7, page 6 is one step away and has a tile, while page 4 is three away and
        // has none. The lock therefore has to be kept by machine name until that page is built.
        gui.onStageDownloadStarted("m6");
        gui.setStageDownloadProgress("m6", 0.4f);
        gui.setStageLockState("m4", true);
        Assert.Empty(gui.ButtonsOf("m4"));

        // Three steps on, page 6 has left the window; three more and it is built again.
        for (var i = 0; i < 6; i++)
        {
            gui.onNextPagePressed();
            rig.Settle();
        }

        // After six steps page 6 is the shown one and page 4 is two away, so both have tiles
        // again.
        var rebuilt = Assert.Single(gui.ButtonsOf("m6"));
        Assert.True(rebuilt.isDownloading);
        Assert.Equal(0.4f, gui.stageDownloadInfoDict["m6"].downloadProgress);
        Assert.True(Assert.Single(gui.ButtonsOf("m4")).stageLocked);

        gui.onStageDownloadCompleted("m6", true, null);
        Assert.False(rebuilt.isDownloading);
        Assert.Empty(gui.stageDownloadInfoDict);
    }

    [Fact]
    public void Banners_fade_with_their_pages_distance_from_the_centre()
    {
        using var rig = new DurmastLobbyRig();
        var gui = rig.OpenRing(5);
        var host = gui.DurmastSlotsMachineButtonsHost!;

        // 220 units are a quarter of a page. No frame runs after the host is moved, so the fade is
        // worked out by the direct call below. Pages 2 and 4 are then 1.75 and 1.25 pages away,
        // where the banner's value stays at its floor.
        host.LocalPosition = new Vector3(Rest - 220f, 0f, 0f);
        gui.adjustButtonsAlpha();

        // The fade layer shows 0.9 less the banner's value: the shown page a quarter away (0.75), the next three quarters (0.25), the rest 0.2.
        float Fade(string machine) => gui.ButtonsOf(machine).Single().fadeLayer!.Tint.A;
        Assert.Equal(0.9f - 0.75f, Fade("m0"), 3);
        Assert.Equal(0.9f - 0.25f, Fade("m1"), 3);
        Assert.Equal(0.9f - 0.2f, Fade("m2"), 3);
        Assert.Equal(0.9f - 0.2f, Fade("m4"), 3);
    }
}
