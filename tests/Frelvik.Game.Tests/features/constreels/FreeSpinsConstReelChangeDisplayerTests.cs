/*
 * Checks how a free-spins disguise win is shown: the disguised symbols turn back into wilds, with
 * or without a burn over them, and the win reports its end. Disguised builds records already
 * linked to scene symbols, a test hands them to the displayer or straight to the short controller,
 * and Seconds runs frames to measure how long each stage takes. The end callback collects amounts
 * in a list, or raises a counter, so a second call would be noticed. All tests use the rig's
 * machine object, and the constructor must register the burn templates with its engine before a
 * displayer is created.
 */
using System.Numerics;
using Frelvik.Game.Features.Respins.ConstReels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.Features.SymbolsToWild;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Features.Respins.ConstReels;

/// <summary>
/// The displayer over the three-dragon machine's built-in wild burn (and over none), and the short
/// controller, on stand-in reel symbols of the machine's own sprites at 120 frames a second.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FreeSpinsConstReelChangeDisplayerTests : IDisposable
{
    private readonly SideReelRig rig = new(DragonSetsTemplates.TAG);
    private readonly MachineSettings settings;

    /// <summary>
    /// Only the settings are taken from the loaded machine; the scene object the displayer works on
    /// is the rig's own.
    /// </summary>
    public FreeSpinsConstReelChangeDisplayerTests()
    {
        DragonSetsTemplates.Register(rig.Host.Engine);
        settings = BuiltInMachines.Load(DragonSetsTemplates.TAG, new EngineLog()).Settings;
    }

    /// <summary>
    /// Its side win type belongs to another feature whichever WIN_TYPE is given, so the displayer
    /// has to reject it in both cases.
    /// </summary>
    private sealed class OtherWin(WIN_TYPE type) : IWin, ISideExperienceWin
    {
        public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

        public WIN_TYPE getWinType() => type;

        public long getWinAmount() => 5;

        public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.SYMBOLS_TO_WILD_WIN;
    }

    private int Wild => (int)OddsData.SYMBOLS.WILD;

    /// <summary>
    /// Builds what a landed reel would leave behind: a symbol showing the disguise's sprite and a
    /// record pointing at it. The name must be a member of SYMBOLS, since Enum.Parse throws
    /// otherwise. The column only moves the object sideways, 200 units each, and is not stored in
    /// the record.
    /// </summary>
    private ConstReelsChangedDuringFreeSpinsSymbolData Disguised(string name, int column)
    {
        var obj = new SceneObject(name, rig.Machine) { Position = new Vector3(column * 200f, 0f, 0f) };
        var view = new SceneObject(Symbol.SpriteObjectName, obj).Add(new SpriteView());
        var symbol = obj.Add(new Symbol { sprite = view });
        var kind = Enum.Parse<OddsData.SYMBOLS>(name);
        symbol.setSymbol((int)kind, settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(kind, new EngineLog()), settings.HEIGHT_CONFIGURATION);
        return new ConstReelsChangedDuringFreeSpinsSymbolData(new ResultSymbolData(name, (int)kind, null)) { symbol = symbol };
    }

    /// <summary>
    /// Looks at the whole hierarchy, so a sprite under a switched-off parent counts as hidden too.
    /// </summary>
    private static bool Shown(ConstReelsChangedDuringFreeSpinsSymbolData record) => record.symbol!.sprite!.Object.ActiveInHierarchy;

    /// <summary>
    /// Returns 0 if the condition already holds. The cap of 2000 frames is about 16.7 seconds at
    /// 120 frames a second, which lies outside the ranges asserted here, so a condition that never
    /// comes true fails the test instead of hanging it.
    /// </summary>
    private double Seconds(Func<bool> done)
    {
        var frames = 0;
        while (!done() && frames < 2000)
        {
            rig.Host.RunFrames();
            frames++;
        }

        return frames * SideReelRig.Frame;
    }

    [Fact]
    public void The_burn_hides_each_disguise_under_its_fire_shows_the_wilds_when_it_ends_and_ends_the_win_once_with_its_amount_after_two_seconds()
    {
        var displayer = FreeSpinsConstReelChangeDisplayer.Create(rig.Machine, settings);
        List<ConstReelsChangedDuringFreeSpinsSymbolData> records = [Disguised("NORMAL_3", 1), Disguised("NORMAL_3", 1), Disguised("NORMAL_2", 3)];
        var ends = new List<long>();
        var win = new ConstReelsChangedDuringFreeSpinsSideExperienceWin { winAmount = 40, symbolsSideExperienceData = records };

        Assert.True(displayer.hasSideExperienceToDisplay(win));
        displayer.DisplaySideExperience(win, false, ends.Add);
        rig.Host.RunFrames();

        // The symbols are already wild while still hidden, so when the fire ends they only need to
        // be switched on.
        Assert.All(records, r => Assert.Equal(Wild, r.symbol!.symbolIndex));
        Assert.All(records, r => Assert.False(Shown(r)));
        var burns = rig.Machine.GetAllInChildren<WildBurnEffect>();
        Assert.Equal(3, burns.Count);
        Assert.Equal(["WildBurn_NORMAL_3(Clone)", "WildBurn_NORMAL_3(Clone)", "WildBurn_NORMAL_2(Clone)"], burns.Select(b => b.Object.Name));
        // Three burns start together but share one sound.
        Assert.Equal(1, rig.Audio.Of(AudioCallKind.Start).Count(c => c.Clip == DragonSetsTemplates.BURN_SOUND));

        // The count starts one frame after the display call; the 0.05 seconds either way, six
        // frames, absorb that.
        Assert.InRange(Seconds(() => records.All(Shown)), WildBurnEffect.BURN_DURATION - 0.05, WildBurnEffect.BURN_DURATION + 0.05);
        rig.Host.RunFrames();
        // Inactive objects are searched as well, so a burn that was merely switched off would
        // still be found.
        Assert.DoesNotContain(rig.Machine.GetAllInChildren<WildBurnEffect>(includeInactive: true), b => b.Object.Name.EndsWith("(Clone)", StringComparison.Ordinal));
        Assert.Empty(ends);
        // Seconds counts only from the end of the burn, so the burn's length is added to get the
        // time since the display call, about two seconds.
        Assert.InRange(Seconds(() => ends.Count > 0) + WildBurnEffect.BURN_DURATION, 1.95, 2.05);
        // Another two seconds pass to catch an end reported twice.
        rig.Host.RunFrames(240);
        Assert.Equal([40L], ends);
        Assert.All(records, r => Assert.True(Shown(r) && r.symbol!.symbolIndex == Wild));
    }

    [Fact]
    public void A_disguise_without_a_burn_shows_its_wild_at_once_and_the_others_still_burn()
    {
        var displayer = FreeSpinsConstReelChangeDisplayer.Create(rig.Machine, settings);
        // The disguise without a burn stands in the middle, so the third record shows that the
        // pass goes on after a failed lookup.
        List<ConstReelsChangedDuringFreeSpinsSymbolData> records = [Disguised("NORMAL_3", 1), Disguised("NORMAL_4", 2), Disguised("NORMAL_3", 3)];
        var ends = new List<long>();
        displayer.DisplaySideExperience(new ConstReelsChangedDuringFreeSpinsSideExperienceWin { symbolsSideExperienceData = records }, false, ends.Add);
        rig.Host.RunFrames();

        Assert.Equal([false, true, false], records.Select(Shown));
        Assert.All(records, r => Assert.Equal(Wild, r.symbol!.symbolIndex));
        Assert.Contains(rig.Logs.Errors, e => e.Contains("Couldn't find animation to instantiate for 'NORMAL_4'", StringComparison.Ordinal));
        Assert.Equal(2, rig.Machine.GetAllInChildren<WildBurnEffect>().Count);
        Seconds(() => ends.Count > 0);
        // No amount was set on the win, so it ends with 0, and still only once.
        Assert.Equal([0L], ends);
        Assert.All(records, r => Assert.True(Shown(r)));
    }

    [Fact]
    public void A_machine_without_the_burn_is_logged_with_its_tag_and_the_template_and_shows_the_wilds_at_once()
    {
        var other = BuiltInMachines.Load("fv_treasuresofpersia", new EngineLog()).Settings;
        var displayer = FreeSpinsConstReelChangeDisplayer.Create(rig.Machine, other);
        List<ConstReelsChangedDuringFreeSpinsSymbolData> records = [Disguised("NORMAL_3", 1), Disguised("NORMAL_3", 1)];
        var ends = new List<long>();

        displayer.DisplaySideExperience(new ConstReelsChangedDuringFreeSpinsSideExperienceWin { winAmount = 7, symbolsSideExperienceData = records }, false, ends.Add);

        // No frame has run since the display call, so the end must have been reported inside it.
        Assert.Equal([7L], ends);
        Assert.All(records, r => Assert.True(Shown(r) && r.symbol!.symbolIndex == Wild));
        Assert.Contains(rig.Logs.Errors, e => e.Contains("fv_treasuresofpersia", StringComparison.Ordinal) && e.Contains(FreeSpinsConstReelChangeDisplayer.TEMPLATE, StringComparison.Ordinal));
    }

    /// <summary>
    /// A side-experience win of another feature is passed over silently, while a win that is no
    /// side experience at all is logged as an error.
    /// </summary>
    [Theory]
    [InlineData(WIN_TYPE.SIDE_EXPERIENCE, false)]
    [InlineData(WIN_TYPE.SCATTER, true)]
    public void A_win_of_another_kind_is_not_ended_and_only_a_wrong_type_is_logged(WIN_TYPE type, bool logged)
    {
        var displayer = FreeSpinsConstReelChangeDisplayer.Create(rig.Machine, settings);
        var ends = new List<long>();
        var win = new OtherWin(type);

        Assert.False(displayer.hasSideExperienceToDisplay(win));
        displayer.DisplaySideExperience(win, false, ends.Add);
        // 300 frames are 2.5 seconds, longer than a normal win takes to end, so a late callback
        // would be seen.
        rig.Host.RunFrames(300);

        Assert.Empty(ends);
        Assert.Equal(logged, rig.Logs.Errors.Any(e => e.Contains("Wrong win passed to side experience!", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_short_controller_completes_an_empty_list_at_once_and_a_run_after_0_7_seconds_with_every_wild_shown()
    {
        var template = new SceneObject("Flare", rig.Machine);
        template.SetActive(false);
        // One prefab is paired with one name, so NORMAL_3 gets an animation and NORMAL_1 does not.
        var controller = new SceneObject("Phoenix", rig.Machine).Add(new PhoenixConstReelsChangedSideExperienceAnimationController
        {
            m_AnimationPrefabs = [template],
            m_ItemNamesForAnimations = ["NORMAL_3"],
        });
        controller.SetMachineSettings(settings);
        var completed = 0;
        controller.RunWildAnimation([], () => completed++);
        // The empty run completes within the call itself, before any frame.
        Assert.Equal(1, completed);

        List<ConstReelsChangedDuringFreeSpinsSymbolData> records = [Disguised("NORMAL_3", 1), Disguised("NORMAL_1", 2)];
        controller.RunWildAnimation(records, () => completed++);
        rig.Host.RunFrames();
        Assert.Equal([false, true], records.Select(Shown));
        Assert.Single(controller.m_ActiveAnimations);

        // The counter already stands at 1 from the empty run, so 2 marks the end of this one.
        Assert.InRange(Seconds(() => completed == 2), PhoenixConstReelsChangedSideExperienceAnimationController.RUN_DURATION - 0.05, PhoenixConstReelsChangedSideExperienceAnimationController.RUN_DURATION + 0.05);
        Assert.Empty(controller.m_ActiveAnimations);
        Assert.All(records, r => Assert.True(Shown(r) && r.symbol!.symbolIndex == Wild));
        // One further second shows that the finished run does not complete again.
        rig.Host.RunFrames(120);
        Assert.Equal(2, completed);
    }

    public void Dispose() => rig.Dispose();
}
