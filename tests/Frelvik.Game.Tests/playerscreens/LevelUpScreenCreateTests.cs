/*
 * Calls AbstarctLevelUpScreen.Create directly to check how a screen is found, placed and given its
 * options. The nested ProbeLevelUpScreen takes the place of a real screen: its Construct only
 * records the options as they stand at that moment, which makes the order of work inside Create
 * visible afterwards. Two tests supply the probe, one through a registered template and one
 * through an object in a scene, and the third takes away what Create needs to reach its failure
 * path.
 */
using System.Numerics;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.PlayerScreens;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.PlayerScreens;

/// <summary>
/// <c>Create</c> finds the machine's template by its tag (or, for a machine that uses scenes, the scene
/// object), keeps the template's world position under the parent, sets the options before
/// <c>Construct</c>, and with nothing to show logs the tag and the lack and calls back once, at once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LevelUpScreenCreateTests
{
    [Fact]
    public void The_tags_template_opens_under_the_parent_at_its_own_world_position_with_the_options_set_before_construct()
    {
        using var rig = new PlayerScreensRig();
        rig.Engine.Templates.Register(AbstarctLevelUpScreen.TEMPLATE, () => Probe(new Vector3(120f, -40f, -5f)), PlayerScreensRig.TAG);
        // The parent is moved off the origin so that a wrong placement shows: adding its offset to
        // the template's would give (420, 160, -5) instead of (120, -40, -5).
        rig.Machine.Position = new Vector3(300f, 200f, 0f);
        var changed = new List<bool>();

        var screen = AbstarctLevelUpScreen.Create(rig.Settings, rig.Hud, 9, 4_500, null, true, true, changed.Add, rig.Machine, true);

        var probe = Assert.IsType<ProbeLevelUpScreen>(screen);
        Assert.Same(rig.Machine, probe.Object.Parent);
        Assert.Equal(new Vector3(120f, -40f, -5f), probe.Object.Position);
        // An option set only after Construct would appear here with its default, false or null.
        Assert.Equal((true, rig.Hud, true, true, true, 9, 4_500L), probe.SeenAtConstruct);
    }

    [Fact]
    public void A_machine_that_uses_scenes_takes_the_scene_object_and_leaves_its_parent()
    {
        using var rig = new PlayerScreensRig();
        var settings = new MachineSettings { machineTag = PlayerScreensRig.TAG };
        settings.data.useScenesInsteadOfScreens = true;
        // The object carries the template's name but lies outside rig.Machine. Getting the same
        // instance back, still under its scene, shows that Create neither copied nor moved it.
        var scene = new SceneObject("SceneLevelUp");
        var placed = new SceneObject(AbstarctLevelUpScreen.TEMPLATE, scene).Add(new ProbeLevelUpScreen());

        var screen = AbstarctLevelUpScreen.Create(settings, rig.Hud, 3, 100, null, false, false, null, rig.Machine, false);

        Assert.Same(placed, screen);
        Assert.Same(scene, placed.Object.Parent);
    }

    [Theory]
    [InlineData("no template", "the template 'LevelUpScreen' is missing")]
    [InlineData("no scene object", "the scene object 'LevelUpScreen'")]
    [InlineData("no screen component", "has no level-up screen")]
    public void Nothing_to_show_logs_the_tag_and_what_is_missing_and_calls_back_once_at_once(string edge, string logged)
    {
        // Each case makes its lack in a different place: the rig is built without level-up
        // templates, scenes are switched on with no object placed, or a template is registered
        // whose object has no screen component.
        using var rig = new PlayerScreensRig(levelUpTemplates: edge != "no template");
        var settings = new MachineSettings { machineTag = "fv_nosuchmachine" };
        settings.data.useScenesInsteadOfScreens = edge == "no scene object";
        if (edge == "no screen component")
        {
            rig.Engine.Templates.Register(AbstarctLevelUpScreen.TEMPLATE, () => new SceneObject(AbstarctLevelUpScreen.TEMPLATE), "fv_nosuchmachine");
        }

        var closed = 0;
        var screen = AbstarctLevelUpScreen.Create(settings, rig.Hud, 4, 200, () => closed++, false, false, null, rig.Machine, false);
        // The two frames let a repeated callback or report turn up before the counts are checked.
        rig.Host.RunFrames(2);

        Assert.Null(screen);
        Assert.Equal(1, closed);
        // Single with a predicate ignores unrelated errors but fails if the lack is logged twice.
        var error = Assert.Single(rig.Errors, e => e.Contains("level-up screen", StringComparison.Ordinal));
        Assert.Contains("fv_nosuchmachine", error, StringComparison.Ordinal);
        Assert.Contains(logged, error, StringComparison.Ordinal);
        Assert.Null(rig.Machine.GetInChildren<AbstarctLevelUpScreen>(includeInactive: true));
    }

    /// <summary>
    /// The root has no parent, so its local position is also the world position the test compares.
    /// </summary>
    private static SceneObject Probe(Vector3 at)
    {
        var root = new SceneObject(AbstarctLevelUpScreen.TEMPLATE) { LocalPosition = at };
        root.Add(new ProbeLevelUpScreen());
        return root;
    }

    /// <summary>Keeps what the options were when <c>Construct</c> ran.</summary>
    private sealed class ProbeLevelUpScreen : AbstarctLevelUpScreen
    {
        public (bool HasPreferenceCallback, MachineGUI? Hud, bool DisableNewBet, bool Minimized, bool AutoSpin, int Level, long Bonus) SeenAtConstruct { get; private set; }

        /// <summary>
        /// Leaves onClose uncalled, so the probe stays open for the test to examine.
        /// </summary>
        public override void Construct(int level, long bonus, OnClose? onClose) =>
            SeenAtConstruct = (onMinimizedValueChanged != null, machineGUI, disableNewBetUnlocked, isMinimized, isAutoSpin, level, bonus);
    }
}
