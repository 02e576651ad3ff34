/*
 * Checks the collect bar that appears with its own feature's wins, from its arrival to its
 * leaving. Rig builds a headless machine with recorded sound and captured logs, and a displayer
 * that owns the bar when the machine's content has one. Tests drive it at three levels: through
 * the displayer with whole wins, through the bar's transformation call with bare records, and
 * through the reel part that links and restores symbols. Time passes only when Host runs frames,
 * so results checked without a call to Seconds or RunFrames happened at once.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Features.Respins.ConstReels.SelectByItem;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Features.Respins.ConstReels;

/// <summary>
/// The collect bar of the wild-lion machine on a headless machine object at 120 frames a second:
/// which wins bring it in or send it out, the flight of collected items into its twelve sockets,
/// the fire trail over the reached groups, a missing transformation and a machine without a bar.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SelectConstReelByItemDisplayTests
{
    private const double Frame = 1.0 / 120.0;

    /// <summary>
    /// Holds everything one test needs, so bar state, logs and sounds do not carry over between
    /// tests.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        private readonly GameServicesScope services = GameServices.Scope();

        /// <summary>
        /// The order matters: resources and templates have to be in place before the displayer is
        /// created, since it looks for the bar by the machine's tag. A tag without a bar leaves the
        /// displayer without a controller.
        /// </summary>
        public Rig(string tag = SelectConstReelByItemTemplates.VIVIVIVO_TAG)
        {
            Logs = new LogCapture();
            Host = new HeadlessHost(seed: 3, frameSeconds: Frame);
            Audio = new RecordingAudioBackend();
            var clips = AudioService.Install(Host.Engine, Audio).Clips;
            services.Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = clips });
            services.Install(SoundManager.Slot, SoundManager.Create(Host.Engine));
            SelectConstReelByItemTemplates.Register(Host.Engine);
            Settings = TestMachines.Make(MachineTableType.TABLE_6X4, s => s.machineTag = tag);
            Machine = new SceneObject("Machine");
            Displayer = SelectConstReelByItemSideExperienceDisplayer.Create(Machine, Settings);
        }

        public HeadlessHost Host { get; }

        public RecordingAudioBackend Audio { get; }

        public LogCapture Logs { get; }

        public MachineSettings Settings { get; }

        public SceneObject Machine { get; }

        public SelectConstReelByItemSideExperienceDisplayer Displayer { get; }

        /// <summary>
        /// Usable only on a machine with a bar; the test with fv_nobar reads the displayer's field
        /// directly instead.
        /// </summary>
        public SelectConstReelByItemSideExperienceAnimationController Bar => Displayer.m_selectConstReelByItemAnimationController!;

        /// <summary>
        /// Links the record to a scene symbol with its own sprite child, so a test can see whether
        /// the cell is shown or hidden. The numeric identifier is the same for every item; only the
        /// name and the collectible flag differ.
        /// </summary>
        public SelectConstReelByItemSideExperienceSymbolData Record(string item, bool collectible)
        {
            var obj = new SceneObject(item, Machine);
            var symbol = obj.Add(new Symbol());
            symbol.sprite = new SceneObject(Symbol.SpriteObjectName, obj).Add(new SpriteView());
            return new SelectConstReelByItemSideExperienceSymbolData(new ResultSymbolData(item, 9, null), collectible, true) { symbol = symbol };
        }

        /// <summary>
        /// Rounds up to whole frames, so at least the requested time passes.
        /// </summary>
        public void Seconds(double seconds) => Host.RunFrames((int)Math.Ceiling(seconds / Frame));

        /// <summary>
        /// The host goes first, so nothing in the scene still runs when log capture and services
        /// are taken away.
        /// </summary>
        public void Dispose()
        {
            Host.Dispose();
            Logs.Dispose();
            services.Dispose();
        }
    }

    private sealed class OtherWin(SIDE_WIN_TYPE kind) : IWin, ISideExperienceWin
    {
        public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

        public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

        public long getWinAmount() => 5;

        public SIDE_WIN_TYPE getSideWinType() => kind;
    }

    /// <summary>
    /// Sprite names in socket order, so index 0 is the socket that fills first.
    /// </summary>
    private static string[] Slots(SelectConstReelByItemSideExperienceAnimationController bar) =>
        [.. bar.collectiblesOnBar.Select(s => s.Get<SpriteView>()!.Sprite)];

    [Theory]
    [InlineData(SIDE_WIN_TYPE.DAILY_MISSIONS_WIN, true)]
    [InlineData(SIDE_WIN_TYPE.CASINO_BUILDER_WIN_TYPE, true)]
    [InlineData(SIDE_WIN_TYPE.SYMBOLS_TO_WILD_WIN, false)]
    public void The_bar_comes_in_with_its_own_win_and_leaves_emptied_on_other_features_wins_but_missions_and_the_builder(SIDE_WIN_TYPE other, bool stays)
    {
        using var rig = new Rig();
        // Taken before any win has been shown, so the later comparison proves that the bar moved.
        var inside = rig.Bar.sideBar!.Position;
        var ends = new List<long>();

        Assert.True(rig.Displayer.hasSideExperienceToDisplay(new SelectConstReelByItemSideExperienceWin { winAmount = 12 }));
        rig.Displayer.DisplaySideExperience(new SelectConstReelByItemSideExperienceWin { winAmount = 12 }, false, ends.Add);
        rig.Seconds(0.6);
        Assert.Equal([12L], ends);    // the empty win of a series' start only brings the bar in
        Assert.True(rig.Bar.initialized);
        Assert.NotEqual(inside, rig.Bar.sideBar.Position);
        rig.Displayer.DisplaySideExperience(new SelectConstReelByItemSideExperienceWin { symbolsSideExperienceData = [rig.Record("WILD_DIAMOND", true)] }, false, ends.Add);
        rig.Seconds(2.5);
        var standing = rig.Bar.sideBar.Position;

        // The question itself has an effect: the answer is false, but asking it with another
        // feature's win is what sends the bar out. DisplaySideExperience is not called for that
        // win.
        Assert.False(rig.Displayer.hasSideExperienceToDisplay(new OtherWin(other)));
        rig.Seconds(1.2);

        Assert.Equal(stays, rig.Bar.sideBar.Position == standing);
        // Leaving also empties the bar: the next free socket goes back from 1 to 0 and the first
        // socket shows its empty sprite again.
        Assert.Equal(stays ? 1 : 0, rig.Bar.nextAvailableCollectibleIndex);
        Assert.Equal(stays ? "Diamond-full" : "Diamond-slot", Slots(rig.Bar)[0]);
        Assert.Equal(stays, rig.Bar.initialized);
    }

    [Fact]
    public void More_items_than_sockets_fill_every_socket_the_rest_transform_in_place_and_the_win_ends_once_with_its_amount()
    {
        using var rig = new Rig();
        // Fourteen collectible items meet twelve sockets, so two find no place; the fifteenth is
        // not collectible and only transforms.
        var records = Enumerable.Range(0, 14).Select(_ => rig.Record("WILD_DIAMOND", true)).Append(rig.Record("NORMAL_4_WILD", false)).ToList();
        var ends = new List<long>();
        var win = new SelectConstReelByItemSideExperienceWin { winAmount = 30, symbolsSideExperienceData = records };
        rig.Displayer.hasSideExperienceToDisplay(win);

        rig.Displayer.DisplaySideExperience(win, false, ends.Add);
        rig.Seconds(1.9);
        Assert.Empty(ends);
        // The two surplus items are hidden as well, because their transformation runs over the
        // cell just as it does for collected ones.
        Assert.All(records.Take(14), r => Assert.False(r.symbol!.sprite!.Object.ActiveSelf));
        rig.Seconds(2.4);

        Assert.Equal([30L], ends);
        // The index stops at the number of sockets and does not count the two surplus items.
        Assert.Equal(12, rig.Bar.nextAvailableCollectibleIndex);
        Assert.All(Slots(rig.Bar), s => Assert.Equal("Diamond-full", s));
        Assert.All(records, r => Assert.True(r.symbol!.sprite!.Object.ActiveSelf));    // back once the animations ended
        Assert.Empty(rig.Bar.m_WildSymbolsToDestroyList);
        Assert.Empty(rig.Logs.Errors);
    }

    [Fact]
    public void A_missing_transformation_is_logged_shows_its_cell_again_at_once_ends_its_pass_and_the_win_still_ends()
    {
        using var rig = new Rig();
        var known = rig.Record("NORMAL_3_WILD", false);
        var missing = rig.Record("NORMAL_7_WILD", false);
        var after = rig.Record("NORMAL_4_WILD", false);
        var ends = new List<long>();

        // The unknown item sits between two known ones, so the test can tell the cell before the
        // failure from the one after it.
        rig.Displayer.DisplaySideExperience(new SelectConstReelByItemSideExperienceWin { winAmount = 4, symbolsSideExperienceData = [known, missing, after] }, false, ends.Add);
        rig.Seconds(0.1);

        Assert.True(missing.symbol!.sprite!.Object.ActiveSelf);
        // The animation started before the failure keeps running and keeps its cell hidden.
        Assert.False(known.symbol!.sprite!.Object.ActiveSelf);
        Assert.True(after.symbol!.sprite!.Object.ActiveSelf);    // the pass stopped before it
        Assert.Single(rig.Logs.Errors, e => e.Contains(SelectConstReelByItemSideExperienceAnimationController.NO_ANIMATION, StringComparison.Ordinal));
        rig.Seconds(2.1);
        // The failed lookup must not swallow the end of the win, or whatever waits for the
        // callback would wait on.
        Assert.Equal([4L], ends);
    }

    /// <summary>
    /// The cases fit one group for each three filled sockets, with the last index one below the
    /// count: 4 / 3 is 1 group, so index 0; 12 / 3 is 4 groups, so index 3. With 2 filled, no group
    /// is reached and -1 stands for none.
    /// </summary>
    [Theory]
    [InlineData(2, -1)]
    [InlineData(4, 0)]
    [InlineData(6, 1)]
    [InlineData(12, 3)]
    public void The_fire_trail_circles_every_reached_group_each_cycle(int filled, int lastCircled)
    {
        using var rig = new Rig();
        rig.Displayer.hasSideExperienceToDisplay(new SelectConstReelByItemSideExperienceWin());
        // The records go straight to the bar with no completion callback, so only the sockets and
        // the trail are under test.
        rig.Bar.transformTowildAnimation([.. Enumerable.Range(0, filled).Select(_ => rig.Record("WILD_DIAMOND", true))], null);

        rig.Seconds(4.2);    // the flights, then two more cycles of the loop

        // For -1 the expected range is empty, so no particles may exist at all.
        Assert.Equal(Enumerable.Range(0, lastCircled + 1), rig.Bar.lastParticles.Keys.Order());
    }

    [Fact]
    public void Transformation_sounds_of_the_bar_play_at_most_once_in_three_tenths_of_a_second()
    {
        using var rig = new Rig();
        // Two items start together and may sound only once; the third comes 0.35 seconds later,
        // past the 0.3 second limit, and sounds again. Three items therefore give two starts.
        rig.Bar.transformTowildAnimation([rig.Record("WILD_DIAMOND", true), rig.Record("WILD_DIAMOND", true)], null);
        rig.Seconds(0.35);
        rig.Bar.transformTowildAnimation([rig.Record("WILD_DIAMOND", true)], null);
        rig.Seconds(0.1);

        Assert.Equal(2, rig.Audio.Of(AudioCallKind.Start).Count(c => c.Clip == SelectConstReelByItemTemplates.DIAMOND_SOUND));
    }

    [Fact]
    public void Without_a_bar_in_the_machine_content_it_is_logged_once_and_each_win_ends_at_once_with_its_amount()
    {
        using var rig = new Rig("fv_nobar");
        var ends = new List<long>();

        rig.Displayer.DisplaySideExperience(new SelectConstReelByItemSideExperienceWin { winAmount = 8 }, false, ends.Add);
        rig.Displayer.DisplaySideExperience(new SelectConstReelByItemSideExperienceWin { winAmount = 2 }, false, ends.Add);

        Assert.Null(rig.Displayer.m_selectConstReelByItemAnimationController);
        // No frames are run, so both wins must end inside their display calls, in the order given.
        Assert.Equal([8L, 2L], ends);
        // Two wins were displayed, yet the missing bar is reported a single time.
        Assert.Single(rig.Logs.Errors, e => e.Contains("fv_nobar: no collect bar", StringComparison.Ordinal) && e.Contains(SelectConstReelByItemSideExperienceDisplayer.TEMPLATE, StringComparison.Ordinal));
    }

    [Fact]
    public void The_reel_part_links_the_cells_symbol_shows_hidden_symbols_again_on_reset_and_removes_animations_when_a_reel_stops()
    {
        using var rig = new Rig();
        var part = new ReelSelectConstReelByItemSideExperience(rig.Settings.machineTag!, rig.Settings);
        var record = rig.Record("NORMAL_4_WILD", false);
        var cell = record.resultSymbolData;
        cell.AddSideExperienceData(record);
        var shown = record.symbol!;
        // Record has already linked the symbol, so the link is removed first; otherwise the check
        // below would pass without the part doing anything.
        record.symbol = null;

        part.HandleResultSymbol(shown, cell);
        Assert.Same(shown, record.symbol);

        rig.Bar.transformTowildAnimation([record], null);
        rig.Host.RunFrames(2);
        Assert.False(shown.sprite!.Object.ActiveSelf);
        Assert.Single(rig.Bar.m_WildSymbolsToDestroyList);
        part.Reset();
        // The lists are checked with no frame in between, so the stop must empty them during the
        // call. The part was not handed the bar and has to find it itself.
        part.OnReelMovementStop(0);

        Assert.True(shown.sprite.Object.ActiveSelf);
        Assert.Empty(rig.Bar.m_WildSymbolsToDestroyList);
    }
}
