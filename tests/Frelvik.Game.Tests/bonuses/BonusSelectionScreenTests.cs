/*
 * Drives the bonus selection screen on a headless host, from the placing of its chips to the
 * player's choice. Services installs the camera, log and screen manager, and Open then
 * instantiates the screen from its template and hands it the bonus lists and the end callback.
 * After that the tests click the screen's own buttons and run frames until the chips stop. The
 * flip count and flip timing are also checked as plain functions, without a host.
 */
using System.Numerics;
using Frelvik.Game.Bonuses;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Bonuses;

/// <summary>
/// The tests install into static service slots, and xUnit does not run classes of one collection in
/// parallel with each other.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BonusSelectionScreenTests
{
    /// <summary>
    /// Each sprite name is derived from its bonus name, so a chip's picture can be matched to the
    /// entry it shows.
    /// </summary>
    private static List<BonusSelectionData> List(params string[] names) => [.. names.Select(n => new BonusSelectionData { BonusName = n, BonusSprite = n + "_icon" })];

    private static BonusesSelectionData Data(string[] classic, string[] quick, string[] special)
    {
        var data = new BonusesSelectionData();
        data.ClassicBonuses.AddRange(List(classic));
        data.QuickBonuses.AddRange(List(quick));
        data.SpecialBonuses.AddRange(List(special));
        return data;
    }

    /// <summary>
    /// The last array holds indexes into m_ChipsPositions: one chip uses place 1, two use 3 and 4,
    /// three use 0 to 2. An empty list gets no chip and leaves no gap.
    /// </summary>
    public static TheoryData<string[], string[], string[], int[]> Layouts => new()
    {
        { ["a"], [], [], [1] },
        { ["a", "b"], [], ["s"], [3, 4] },
        { ["a"], ["q", "r"], ["s"], [0, 1, 2] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Chips_of_non_empty_lists_take_the_places_for_their_count_classic_first(string[] classic, string[] quick, string[] special, int[] places)
    {
        using var host = new HeadlessHost(4);
        using var services = Services(host);
        var screen = Open(host, Data(classic, quick, special), _ => { });
        Assert.Equal(places.Length, screen.m_AllAvailbaleChips.Count);
        Assert.Same(screen.m_ClassicChip, screen.m_AllAvailbaleChips[0]);
        for (var i = 0; i < places.Length; i++)
        {
            Assert.Equal(screen.m_ChipsPositions[places[i]].Position.X, screen.m_AllAvailbaleChips[i].Object.Position.X, 2);
            Assert.True(screen.m_AllAvailbaleChips[i].Object.ActiveSelf);
        }
    }

    /// <summary>
    /// The count is w + n * (20 / n + 1) + 1 with integer division: for w = 2 and n = 3 it is 2 + 3
    /// * 7 + 1 = 24. Counting flips from 0, the last is number 23, and 23 % 3 = 2, so stepping
    /// through the list ends on the winner.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 22)]
    [InlineData(0, 2, 23)]
    [InlineData(1, 2, 24)]
    [InlineData(2, 3, 24)]
    [InlineData(4, 5, 30)]
    public void A_chip_flips_w_plus_its_list_times_one_more_than_twenty_over_it_plus_one(int w, int n, int flips) =>
        Assert.Equal(flips, BonusSelectionScreen.SpinsFor(w, n));

    [Fact]
    public void The_flips_slow_down_evenly_over_the_spin_and_the_last_one_takes_its_own_time()
    {
        var durations = Enumerable.Range(0, 23).Select(f => Chip.FlipDuration(f, 23, 1.1f, 0.4f)).ToList();
        // The spin takes 1.1 s in all, and the last of 23 flips takes 0.4 s of it, which leaves
        // 0.7 s for the other 22.
        Assert.Equal(0.7f, durations.Take(22).Sum(), 3);
        Assert.Equal(0.4f, durations[22]);
        // Compares neighbours among the first 22 flips only; the final flip has its own fixed time
        // and is left out.
        Assert.True(durations.Take(22).Zip(durations.Skip(1).Take(21)).All(p => p.Second > p.First));
    }

    [Fact]
    public void Revealing_spins_every_chip_to_a_drawn_entry_and_only_the_first_play_button_chooses()
    {
        using var host = new HeadlessHost(9);
        using var services = Services(host);
        var chosen = new List<string>();
        var screen = Open(host, Data(["a", "b"], ["q"], []), chosen.Add);
        host.RunFrames(90);
        screen.m_ShowHiddenBonusesButton!.SimulateClick();
        // A second click must not start another spin: the flip count below has to equal that of a
        // single one.
        screen.m_ShowHiddenBonusesButton.SimulateClick();
        host.RunUntil(() => screen.m_AllAvailbaleChips.All(c => c.HasStopped), 600);
        var classic = screen.m_AllAvailbaleChips[0];
        Assert.Equal(BonusSelectionScreen.SpinsFor(classic.WinBonusIndex, 2), classic.Flips.Count);
        // The list of flips ends on the winning index, so the picture the player sees last is the
        // bonus that will be played.
        Assert.Equal(classic.WinBonusIndex, classic.Flips[^1]);
        Assert.Equal(classic.Bonuses[classic.WinBonusIndex].BonusSprite, classic.m_FrontSideImage!.Sprite);
        Assert.True(classic.m_PlayButton!.Object.ActiveSelf);

        classic.m_PlayButton.SimulateClick();
        // The other chip's button is clicked after a choice was made, and the callback must still
        // have run only once.
        screen.m_AllAvailbaleChips[1].m_PlayButton!.SimulateClick();
        Assert.Equal([classic.Bonuses[classic.WinBonusIndex].BonusName], chosen);
        Assert.Equal(chosen[0], screen.ChoosedBonus);
        host.RunFrames(12);
        // The screen removes itself after the choice, within 12 frames.
        Assert.False(screen.Object.IsAlive);
    }

    /// <summary>
    /// Needs a live host, because the log is built over its engine. Callers declare the scope after
    /// the host, so it is disposed first.
    /// </summary>
    private static GameServicesScope Services(HeadlessHost host)
    {
        new SceneObject("MainCamera").Add(new Camera { NativeResolution = new Vector2(1920f, 1080f), IsMain = true });
        return GameServices.Scope().Install(LogManager.Slot, LogManager.Over(host.Engine)).Install(ScreenManager.Slot, new ScreenManager());
    }

    /// <summary>
    /// The templates have to be registered before the lookup by PREFAB_NAME, which would otherwise
    /// find nothing.
    /// </summary>
    private static BonusSelectionScreen Open(HeadlessHost host, BonusesSelectionData data, Action<string> onEnd)
    {
        BonusSelectionScreenTemplates.Register(host.Engine);
        var obj = host.Engine.Instantiate(host.Engine.Templates.Get(BonusSelectionScreen.PREFAB_NAME)!);
        var screen = obj.Get<BonusSelectionScreen>()!;
        screen.Open(data, onEnd);
        host.RunFrames(2);
        return screen;
    }
}
