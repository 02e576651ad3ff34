/*
 * Drives the alien looks on a headless machine whose time moves only when a test runs frames or
 * seconds, so states part-way through an animation can be asserted. A test builds an AlienRig,
 * which registers the alien templates, and Place then puts one template under the machine and
 * hands back the component to exercise. Completion callbacks are gathered in a list or a counter,
 * which shows both that a win ended and how often. Table supplies the reels and cells that the
 * held-symbol test covers. Tests in the GameStatics collection do not run in parallel with one
 * another, which matters because Place reads the static ResourceManager.Slot.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Features.Respins.RewardOnTrigger;
using Frelvik.Game.Features.Respins.RewardOnTrigger.Themes;
using Frelvik.Game.Features.Respins.StickyLines;
using Frelvik.Game.Features.Respins.StickyLines.Themes;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.Tests.Features.Sticky;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Features.Respins.StickyLines;

/// <summary>The alien machine's looks on a stepped clock: the respins-left popup, the held cells' overlays and the spaceship.</summary>
[Collection(GameStatics.Name)]
public sealed class AlienThemeTests
{
    private const string Tag = YaltorAlienTemplates.ALIEN_TAG;

    /// <summary>The sticky look's headless machine with the alien looks registered.</summary>
    private sealed class AlienRig : IDisposable
    {
        private readonly StickyPresentationRig rig = new(tag: Tag);

        /// <summary>
        /// Registration has to come before any Place call, since Place looks a prefab up by its
        /// template name and the alien tag.
        /// </summary>
        public AlienRig()
        {
            YaltorAlienTemplates.Register(rig.Host.Engine);
            AlienRewardTemplates.Register(rig.Host.Engine);
        }

        public StickyPresentationRig Sticky => rig;

        public void Dispose() => rig.Dispose();
    }

    private static AlienRig Rig() => new();

    /// <summary>
    /// Loads the template under the alien tag, parents the instance to the machine and runs one
    /// frame before searching it for T. Inactive children are searched too, so a part that starts
    /// hidden is still found. The closing ! only quiets the compiler: a template without a T
    /// surfaces as a null at its first use in the test.
    /// </summary>
    private static T Place<T>(AlienRig alien, string template)
        where T : class
    {
        var rig = alien.Sticky;
        var prefab = ResourceManager.Slot.Value.LoadPrefab(template, Tag);
        Assert.NotNull(prefab);
        var placed = rig.Host.Engine.Instantiate(prefab);
        placed.SetParent(rig.Machine, true);
        rig.Host.RunFrames(1);
        return placed.GetInChildren<T>(includeInactive: true)!;
    }

    /// <summary>
    /// A count of one outranks the first flag: (1, true) and (1, false) both give "last". The flag
    /// decides only between "first" and "left" at higher counts, as (3, true) and (2, false) show.
    /// </summary>
    [Theory]
    [InlineData(3, true, "first")]
    [InlineData(2, false, "left")]
    [InlineData(1, true, "last")]
    [InlineData(1, false, "last")]
    public void The_counter_shows_the_look_of_the_record_and_ends_its_win_once_after_the_popup_has_gone(int left, bool first, string look)
    {
        using var alien = Rig();
        var rig = alien.Sticky;
        var indication = Place<YaltorAlienRespinIndication>(alien, RespinsLeftDisplayer.TEMPLATE_NAME);
        var displayer = new RespinsLeftDisplayer(Tag, indication, rig.Host.Engine);
        var ends = new List<long>();

        displayer.DisplaySideExperience(new RespinsLeftWin(new RespinsLeftResultData(left, first)), false, ends.Add);
        rig.Host.RunFrames(2);
        var popup = Assert.IsType<RespinPopup>(indication.ShownPopup);
        Assert.Equal((look, left), (popup.CurrentLook, popup.numOfSpinsLeft));
        Assert.Empty(ends);
        rig.RunSeconds(0.5);
        // The count guard is needed because All passes on an empty list, so a popup that drew
        // nothing would otherwise count as fully shown. The message lists the first eight
        // renderables with tint, position and scale to help trace a failure.
        var shown = popup.Object.GetAllInChildren<Renderable>().Where(r => r.Object.ActiveInHierarchy).ToList();
        Assert.True(shown.Count > 10 && shown.All(r => r.Tint.A > 0.9f), string.Join(", ", shown.Take(8).Select(r => $"{r.Object.Name}:{r.Tint.A}:{r.Object.Position}:{r.Object.LossyScale}")));

        rig.RunSeconds(6);
        // A single 0 means one callback with nothing to add to the win. The popup must be
        // destroyed as well as let go of by the indication, hence the IsAlive check below.
        Assert.Equal([0L], ends);
        Assert.Null(indication.ShownPopup);
        Assert.False(popup.IsAlive);
        Assert.True(!rig.Errors.Any(), string.Join(" | ", rig.Errors));
    }

    [Fact]
    public void A_counter_without_its_popup_or_template_ends_each_win_at_once_and_says_why()
    {
        using var alien = Rig();
        var rig = alien.Sticky;
        var indication = Place<YaltorAlienRespinIndication>(alien, RespinsLeftDisplayer.TEMPLATE_NAME);
        // The animator stays but has nothing to show, so the win has to be ended without a popup;
        // otherwise the callback would never come and the list would stay empty.
        indication.m_RespinPopupPrefab = null;
        var ends = new List<long>();
        new RespinsLeftDisplayer(Tag, indication, rig.Host.Engine).DisplaySideExperience(new RespinsLeftWin(new RespinsLeftResultData(2, true)), false, ends.Add);
        rig.Host.RunFrames(1);
        Assert.Equal([0L], ends);
        Assert.Contains(rig.Errors, e => e.Contains("no respins popup", StringComparison.Ordinal));

        // Capturing starts here, so the single-error check below sees only what ForMachine logs
        // and not the missing-popup error from the first half.
        using var logs = new LogCapture();
        rig.Settings.machineTag = "fv_withoutcounter";
        var pack = new SideExperienceDisplayersManager.sideExperienceDisplayersDataPack { machine = rig.Machine };
        var bare = RespinsLeftDisplayer.ForMachine(new SideExperienceDisplayerContext(rig.Settings, pack, false, false, false));
        Assert.Single(logs.Errors, e => e.StartsWith("fv_withoutcounter: no respins-left animator in the template \"RespinIndication\"", StringComparison.Ordinal));
        bare.DisplaySideExperience(new RespinsLeftWin(new RespinsLeftResultData(1, false)), false, ends.Add);
        // No frame is run between the call and this check, so the end must come synchronously. The
        // list is shared with the first half: one 0 from each.
        Assert.Equal([0L, 0L], ends);
    }

    /// <summary>
    /// A grid of five reels by three cells, 200 units apart, with rows running downwards from the
    /// reel's origin. Each face sprite is named by column and then row, so "alienrespins_30" is
    /// column 3, row 0; the test recognises an overlay's source cell by that name.
    /// </summary>
    private sealed class Table
    {
        public Table(StickyPresentationRig rig)
        {
            for (var column = 0; column < 5; column++)
            {
                var reel = new SceneObject($"Reel{column}", rig.Machine) { Position = new Vector3(column * 200f, 0f, 0f) }.Add(new Reel());
                Reels.Add(reel);
                for (var row = 0; row < 3; row++)
                {
                    var symbol = new SceneObject($"Cell{column}{row}", reel.Object) { LocalPosition = new Vector3(0f, -row * 200f, 0f) }.Add(new Symbol());
                    symbol.graphicsNode = new SceneObject("Face", symbol.Object).Add(new SpriteView { Sprite = $"alienrespins_{column}{row}" });
                    Cells[(column, row)] = symbol;
                }
            }
        }

        public List<Reel> Reels { get; } = [];

        public Dictionary<(int Column, int Row), Symbol> Cells { get; } = [];

        /// <summary>
        /// Takes column before row, whereas the constructor it calls takes row before column. It
        /// also attaches the live cell and reel, from which the overlay's sprite and its reel are
        /// checked.
        /// </summary>
        public StickySymbolsSideExperienceSymbolData Record(int column, int row, bool held = true, bool end = false) =>
            new(held, "NORMAL_3_STICKY", 0, !held, !held, row, column, end) { symbol = Cells[(column, row)], reelObject = Reels[column] };
    }

    [Fact]
    public void Held_cells_but_the_centre_get_an_overlay_of_their_own_sprite_a_tenth_of_a_second_apart_and_the_run_end_hands_each_to_its_reel()
    {
        using var alien = Rig();
        var rig = alien.Sticky;
        var animator = Place<YaltorAliensStickyAnimator>(alien, StickySymbolsSideExperienceDisplayer.TEMPLATE);
        var table = new Table(rig);
        var completions = 0;
        // Drops sounds recorded so far, so that the four starts counted below belong to the four
        // overlays.
        rig.Audio.Clear();

        // Of six records, the centre (2, 1) and the unheld (1, 0) get no overlay, which leaves
        // four. One frame later only the first exists; the other three follow at tenth-second
        // steps, well inside the half second run next, and completion waits for them.
        animator.RunStickySymbolsAnimation([table.Record(0, 1), table.Record(1, 1), table.Record(2, 1), table.Record(3, 0), table.Record(4, 2), table.Record(1, 0, held: false)], () => completions++);
        rig.Host.RunFrames(1);
        Assert.Single(animator.prefabReelDict);
        Assert.Equal(0, completions);
        rig.RunSeconds(0.5);

        Assert.Equal(1, completions);
        var overlays = animator.prefabReelDict.Keys.ToList();
        Assert.Equal(["alienrespins_01", "alienrespins_11", "alienrespins_30", "alienrespins_42"], overlays.Select(o => o.GetInChildren<SpriteView>(includeInactive: true)!.Sprite));
        Assert.Equal([table.Reels[0], table.Reels[1], table.Reels[3], table.Reels[4]], animator.prefabReelDict.Values);
        Assert.Equal(4, rig.Audio.Of(AudioCallKind.Start).Count());
        Assert.All(overlays, o => Assert.Same(animator.Object, o.Parent));

        // The end flag releases the whole run, not just the cells named: reel 4 receives its
        // overlay although no record here mentions it. Reel 2 had no overlay, so the one object it
        // ends up with comes from the held record at (2, 2) in this same call.
        animator.RunStickySymbolsAnimation([table.Record(0, 1, held: false, end: true), table.Record(2, 2, end: true)], () => completions++);
        rig.RunSeconds(0.3);
        Assert.Equal(2, completions);
        Assert.Empty(animator.prefabReelDict);
        Assert.Equal([overlays[0]], table.Reels[0].reelObjects);
        Assert.Single(table.Reels[2].reelObjects);
        Assert.Equal([overlays[3]], table.Reels[4].reelObjects);
        Assert.True(!rig.Errors.Any(), string.Join(" | ", rig.Errors));
    }

    [Fact]
    public void The_alien_reward_announces_respins_on_the_alien_saucer_popup_and_on_the_plain_popup_elsewhere()
    {
        using var alien = Rig();
        var engine = alien.Sticky.Host.Engine;
        RespinTemplates.Register(engine);

        // The same template name is asked for with and without the alien tag, and the two results
        // must carry different popup prefabs.
        var own = engine.Templates.Get(RewardOnTriggerSideExperienceDisplayer.TEMPLATE, Tag)!.Get<YaltorAlienRewardOnTriggerAnimationController>()!;
        var plain = engine.Templates.Get(RewardOnTriggerSideExperienceDisplayer.TEMPLATE)!.Get<YaltorAlienRewardOnTriggerAnimationController>()!;

        Assert.Equal("AlienRespinPopup", own.m_RespinPopupPrefab!.Name);
        Assert.NotNull(own.m_RespinPopupPrefab.Get<RespinPopup>());
        Assert.Same(engine.Templates.Get(RespinTemplates.POPUP_TEMPLATE), plain.m_RespinPopupPrefab);
    }

    [Fact]
    public void The_spaceship_fires_its_engines_fades_out_and_hides_on_take_off_and_shows_again_on_reset()
    {
        using var alien = Rig();
        var rig = alien.Sticky;
        var ship = Place<YaltorAlienMiddleWild>(alien, AlienRewardTemplates.SPACESHIP_TEMPLATE);
        // Take-off acts on two levels: the renderers below spaceShip fade, while its parent is the
        // object switched off. Both are checked, before and after the reset.
        var whole = ship.spaceShip!.Parent!;
        Assert.False(ship.particleSystem!.IsPlaying);

        ship.StartRoutine(ship.playSpaceShipAnimation());
        rig.Host.RunFrames(2);
        Assert.True(ship.particleSystem.IsPlaying);
        rig.RunSeconds(1.6);
        Assert.False(whole.ActiveSelf);
        // Inactive children must be included, because the parent is already off here and a search
        // that skipped them could leave nothing to check. The 3 is the number of decimals
        // compared.
        Assert.All(ship.spaceShip.GetAllInChildren<Renderable>(includeInactive: true), r => Assert.Equal(0f, r.Tint.A, 3));

        ship.Reset();
        rig.RunSeconds(0.4);
        Assert.True(whole.ActiveSelf);
        Assert.All(ship.spaceShip.GetAllInChildren<Renderable>(includeInactive: true), r => Assert.Equal(1f, r.Tint.A, 3));
    }
}
