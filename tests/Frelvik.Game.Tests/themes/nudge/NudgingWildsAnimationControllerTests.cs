/*
 * Plays the nudging-wilds animation on a headless engine and checks the slide, its timing, its
 * sounds and the objects it leaves. The nested Rig installs audio and services, builds the reels
 * and makes the controller; its Cells method turns a string such as "X Y W" into the cells of one
 * reel. Run starts the animation and steps frames until the completion callback, so its seconds
 * are counted frames, not clock time. Sounds are judged by the start calls the recording backend
 * receives. The last test goes through the displayer, which brings its own controller.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Wilds.Expanded;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.Themes.Nudge;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.Themes.Nudge;

/// <summary>
/// The nudging wilds on five headless reels of three symbols 200 units apart (row 0 on top): the
/// direction and length of each reel's slide, where the copy's symbols end up, the wild animations
/// laid bottom to top, the one nudge sound of reels nudged together, and the runs that cannot play.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class NudgingWildsAnimationControllerTests
{
    private const float Cell = 200f;
    /// <summary>
    /// Frames of 1/120 s keep the error of a measured time well below the 0.02 s the tests allow,
    /// which is a little over two frames.
    /// </summary>
    private const double Frame = 1.0 / 120.0;
    private const string Nudge = "test_nudge";
    private const string Transform = "test_wild_transform";

    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// Opened by the field initialiser, ahead of the constructor body that installs the
        /// managers into it, and disposed after everything that may use them.
        /// </summary>
        private readonly GameServicesScope services = GameServices.Scope();

        public Rig(string tag = "fv_nudgetest")
        {
            Logs = new LogCapture();
            Host = new HeadlessHost(seed: 5, frameSeconds: Frame);
            Audio = new RecordingAudioBackend();
            // The same clip library is handed to the resource manager below, so both work from one
            // set of sounds.
            var clips = AudioService.Install(Host.Engine, Audio).Clips;
            services.Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = clips });
            services.Install(SoundManager.Slot, SoundManager.Create(Host.Engine));
            NudgeTemplates.Register(Host.Engine);
            Settings = TestMachines.Make(MachineTableType.TABLE_3X5, s => s.machineTag = tag);
            Machine = new SceneObject("Machine");
            for (var column = 0; column < 5; column++)
            {
                // Columns count from 0 but reelNumber from 1, so column 2 is reel number 3. The
                // controller's fakeReelsDict goes by the column.
                var reel = new SceneObject($"Reel{column}", Machine) { LocalPosition = new Vector3(column * Cell, 0f, 0f) }.Add(new Reel { reelNumber = column + 1, yDistanceBetweenSymbols = Cell });
                Reels.Add(reel);
                for (var row = 0; row < 3; row++)
                {
                    var obj = new SceneObject($"Cell{column}{row}", reel.Object) { LocalPosition = new Vector3(0f, -row * Cell, 0f) };
                    var symbol = obj.Add(new Symbol());
                    symbol.sprite = new SceneObject(Symbol.SpriteObjectName, obj).Add(new SpriteView { Size = new Vector2(Cell, Cell) });
                    reel.symbolList.Add(symbol);
                }
            }

            // The wild animation is kept under an inactive parent, so the object the controller
            // takes as its model is not itself on show.
            var templates = new SceneObject("Templates", Machine);
            templates.SetActive(false);
            WildAnimation = new SceneObject("WildAnimation", templates);
            new SceneObject("Face", WildAnimation).Add(new SpriteView { Size = new Vector2(Cell, Cell) });
        }

        public HeadlessHost Host { get; }

        public LogCapture Logs { get; }

        public RecordingAudioBackend Audio { get; }

        public MachineSettings Settings { get; }

        public SceneObject Machine { get; }

        public List<Reel> Reels { get; } = [];

        public SceneObject WildAnimation { get; }

        /// <summary>
        /// Leaving out the animation object produces the run that cannot play. Turning off
        /// playAnimations ends the run after the slide, with the copied reel still there to be
        /// examined.
        /// </summary>
        public NudgingWildsAnimationController Controller(bool playAnimations = true, bool withAnimation = true)
        {
            var controller = Machine.Add(new NudgingWildsAnimationController
            {
                wildAnimation = withAnimation ? WildAnimation : null,
                nudgingSound = new SoundClip(Nudge, new short[4410]),
                wildTransformSound = new SoundClip(Transform, new short[4410]),
                m_PlaySymbolAnimations = playAnimations,
            });
            controller.SetMachineSettings(Settings);
            return controller;
        }

        /// <summary>The cells of <paramref name="column"/>, top to bottom, that held <paramref name="former"/> ("W" a wild, else a plain symbol), drawn with those faces.</summary>
        public List<WildExpandedSideExperienceSymbolData> Cells(int column, string former) =>
            [.. former.Split(' ').Select((f, row) =>
            {
                // Any mark other than "W" gives the same plain face; X and Y differ only to let a
                // reader follow the cells. There must be no more than three marks, as they index
                // the reel's three symbols.
                var face = f == "W" ? WILD : NORMAL_3;
                var symbol = Reels[column].symbolList[row];
                symbol.setSymbol((int)face, [], Settings.HEIGHT_CONFIGURATION);
                return new WildExpandedSideExperienceSymbolData(face.ToString(), (int)face, row == 1, column) { symbol = symbol, reel = Reels[column] };
            })];

        /// <summary>Runs until the completion comes (at most ten seconds), then <paramref name="after"/> frames more; the seconds it took.</summary>
        public double Run(NudgingWildsAnimationController controller, List<WildExpandedSideExperienceSymbolData> cells, Action completed, int after = 60)
        {
            // A completion raised inside the call itself leaves the frame count at 0, so Run
            // returns 0 seconds. The callback is passed on each time it comes, which lets a caller
            // count completions and notice a second one during the extra frames.
            var done = false;
            controller.RunExpandedWildsAnimation(cells, () =>
            {
                done = true;
                completed();
            });
            var frames = 0;
            // 1200 frames of 1/120 s are ten seconds. Running out of them does not fail here; it
            // returns 10, which the caller's check of the seconds then rejects.
            while (!done && frames < 1200)
            {
                Host.RunFrames();
                frames++;
            }

            Host.RunFrames(after);
            // The extra frames are not part of the result.
            return frames * Frame;
        }

        public int Starts(string clip) => Audio.Of(AudioCallKind.Start).Count(c => c.Clip == clip);

        public void Dispose()
        {
            Host.Dispose();
            Logs.Dispose();
            services.Dispose();
        }
    }

    // Former faces of one reel, top to bottom; the slide (+1 up, −1 down), its extra wilds, and
    // which of the copy's symbols show the cells afterwards ("c2": the clone of the bottom cell, "e1": the first extra wild).
    [Theory]
    [InlineData("X Y W", 1, 2, "c2 e1 e2")]
    [InlineData("W X Y", -1, 2, "e2 e1 c0")]
    [InlineData("X W Y", 1, 3, "e1 e2 e3")]
    [InlineData("W W W", 0, 0, "c0 c1 c2")]
    [InlineData("X W W", 1, 1, "c1 c2 e1")]
    public void A_reel_slides_by_whole_steps_until_every_cell_shows_a_wild(string former, int direction, int added, string shown)
    {
        // The slide is as long as the number of added wilds. For "X Y W" the bottom clone climbs
        // two cells to the top and e1 and e2 follow it in. For "X W Y" no single wild can be kept
        // at an edge, so three steps push all the clones out and only extra wilds remain.
        using var rig = new Rig();
        var controller = rig.Controller(playAnimations: false);
        var cells = rig.Cells(2, former);
        // Stored before the run, as the copy's symbols must come to rest on exactly these places.
        var cellPlaces = cells.Select(c => c.symbol!.getSymbolPosition()).ToList();

        var seconds = rig.Run(controller, cells, () => { });

        var copy = controller.fakeReelsDict[2];
        Assert.Equal(direction, copy.direction);
        Assert.Equal(added, copy.numOfAddedSymbols);
        // The slide lasts one second whether one, two or three wilds are added, and a reel already
        // full of wilds takes no time at all.
        Assert.Equal(added == 0 ? 0.0 : 1.0, seconds, 0.02);
        Assert.Equal(added == 0 ? 0 : 1, rig.Starts(Nudge));
        // The copy's children are the three clones in row order, followed by the extra wilds in
        // the order they were added, and the names below rely on this.
        var clones = copy.fakeReel.Children.Select(c => c.Get<Symbol>()!).ToList();
        string Name(Symbol s)
        {
            var i = clones.IndexOf(s);
            // Index 3 becomes "e1", since 3 - 2 = 1. A symbol that is not a child of the copy has
            // index -1 and becomes "c-1", which matches no expected text.
            return i < 3 ? "c" + i : "e" + (i - 2);
        }

        Assert.Equal(shown, string.Join(" ", copy.visibleSymbolList.Select(Name)));
        for (var row = 0; row < 3; row++)
        {
            var landed = copy.visibleSymbolList[row].getSymbolPosition();
            Assert.Equal(cellPlaces[row].X, landed.X, 2);
            Assert.Equal(cellPlaces[row].Y, landed.Y, 2);
            Assert.Equal((int)WILD, copy.visibleSymbolList[row].symbolIndex);
            // The copy remembers the real symbols it covers. They are hidden while it stands in
            // for them, yet already carry the wild face.
            Assert.Same(cells[row].symbol, copy.originalSymbolsList[row]);
            Assert.False(cells[row].symbol!.Object.ActiveSelf);
            Assert.Equal((int)WILD, cells[row].symbol!.symbolIndex);
        }

        Assert.Contains(copy.fakeReel, rig.Reels[2].reelObjects);
        Assert.Empty(rig.Logs.Errors);
    }

    /// <summary>
    /// The two reels slide in opposite directions at the same time, so the run takes one slide of
    /// 1.0 s plus 1.1 s for the wild animations, and each of the two sounds starts once, not once
    /// per reel.
    /// </summary>
    [Fact]
    public void Two_reels_slide_together_under_one_nudge_sound_then_each_cell_gets_a_wild_animation_bottom_to_top_and_the_copies_go()
    {
        using var rig = new Rig();
        var controller = rig.Controller();
        var cells = rig.Cells(1, "X Y W").Concat(rig.Cells(3, "W X Y")).ToList();
        // Taken before the slide, because the animations are compared with where the cells stood
        // at the start.
        var places = cells.ToDictionary(c => c, c => c.symbol!.getSymbolPosition());
        var completions = 0;

        var seconds = rig.Run(controller, cells, () => completions++);

        Assert.Equal(1, completions);
        Assert.Equal(1.0 + 1.1, seconds, 0.02);
        Assert.Equal(1, rig.Starts(Nudge));
        Assert.Equal(1, rig.Starts(Transform));
        foreach (var column in new[] { 1, 3 })
        {
            var reel = rig.Reels[column];
            var container = Assert.Single(reel.reelObjects, o => o.Name == NudgingWildsAnimationController.ANIMATION_CONTAINER);
            var laid = container.Children.ToList();
            Assert.Equal(3, laid.Count);

            // Laid from the bottom cell up, each in front of its cell.
            var expected = cells.Where(c => c.column == column).Reverse().Select(c => places[c]).ToList();
            for (var i = 0; i < 3; i++)
            {
                Assert.True(Vector2.Distance(new Vector2(expected[i].X, expected[i].Y), new Vector2(laid[i].Position.X, laid[i].Position.Y)) < 0.01f, $"animation {i} at {laid[i].Position}, its cell at {expected[i]}");
                // Both depths are subtracted because the animation lies in front of the copy,
                // which itself lies in front of the cell; a smaller Z is nearer.
                Assert.Equal(expected[i].Z - NudgingWildsAnimationController.WILD_ANIMATION_DEPTH - NudgingWildsAnimationController.COPY_DEPTH, laid[i].Position.Z, 3);
            }
            Assert.DoesNotContain(reel.reelObjects, o => o.IsAlive && o.Name == NudgingWildsAnimationController.FAKE_REEL);
            // The entry stays in the dictionary after its object has been destroyed, so being
            // listed there does not mean that a copy is alive.
            Assert.False(controller.fakeReelsDict[column].fakeReel.IsAlive);
        }

        Assert.Empty(rig.Logs.Errors);
    }

    [Fact]
    public void A_reel_of_wilds_only_stays_still_without_a_nudge_sound_and_its_cells_still_get_their_wild_animations()
    {
        using var rig = new Rig();
        var controller = rig.Controller();

        var seconds = rig.Run(controller, rig.Cells(0, "W W W"), () => { });

        // Only the 1.1 s of the wild animations remain, as there is no slide to wait for.
        Assert.Equal(1.1, seconds, 0.02);
        Assert.Equal(0, rig.Starts(Nudge));
        Assert.Equal(3, Assert.Single(rig.Reels[0].reelObjects, o => o.Name == NudgingWildsAnimationController.ANIMATION_CONTAINER).Children.Count);

        // The cells' symbols have no animation kind here: they get the wild animation object only.
        Assert.All(rig.Reels[0].symbolList, s => Assert.Null(s.animatedSymbol));
        Assert.Empty(rig.Logs.Errors);
    }

    /// <summary>
    /// With nothing to play, the win must not hang: completion comes once, within the call and
    /// before any frame, which is why the measured time is exactly 0. The real symbols stay visible
    /// because no copy takes their place.
    /// </summary>
    [Fact]
    public void Without_its_wild_animation_the_nudge_is_logged_with_the_machine_and_the_cells_show_as_wilds_at_once()
    {
        using var rig = new Rig();
        var controller = rig.Controller(withAnimation: false);
        var cells = rig.Cells(4, "X Y W");
        var completions = 0;

        var seconds = rig.Run(controller, cells, () => completions++);

        Assert.Equal(1, completions);
        Assert.Equal(0, seconds);
        Assert.All(cells, c => Assert.True(c.symbol!.Object.ActiveSelf && c.symbol.symbolIndex == (int)WILD));
        Assert.Single(rig.Logs.Errors, e => e.Contains("fv_nudgetest", StringComparison.Ordinal) && e.Contains(nameof(NudgingWildsAnimationController.wildAnimation), StringComparison.Ordinal));
    }

    [Fact]
    public void The_compass_quest_shows_its_expanded_wilds_as_a_nudge_and_the_displayer_ends_the_win_once_with_its_amount()
    {
        // The machine tag is the point of this rig: for it, the displayer has to come up with the
        // nudging controller without the test adding one.
        using var rig = new Rig(NudgeTemplates.COMPASS_QUEST_TAG);
        var displayer = WildExpandedSideExperienceDisplayer.Create(rig.Machine, rig.Settings);
        var controller = Assert.IsType<NudgingWildsAnimationController>(displayer.m_AnimationController);
        var ends = new List<long>();

        displayer.DisplaySideExperience(new WildExpandedSideExperienceWin(75, rig.Cells(2, "X W Y")), false, ends.Add);
        // Stops at the first reported end or after 600 frames, five seconds, so a win that never
        // ends fails on the empty list instead of looping forever.
        for (var frame = 0; frame < 600 && ends.Count == 0; frame++)
        {
            rig.Host.RunFrames();
        }

        // Another second of frames gives a repeated end the time to show up in the list.
        rig.Host.RunFrames(120);
        Assert.Equal([75L], ends);
        Assert.Equal(3, controller.fakeReelsDict[2].numOfAddedSymbols);
        Assert.Equal(3, Assert.Single(rig.Reels[2].reelObjects, o => o.Name == NudgingWildsAnimationController.ANIMATION_CONTAINER).Children.Count);
        Assert.Empty(rig.Logs.Errors);
    }
}
