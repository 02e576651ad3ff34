/*
 * Calls BigWinScreenFactory.Create with different settings and checks which screen comes back,
 * where it hangs and which values it was given. Each test takes its machine object from a
 * BigWinRig, and most take their settings from SettingsFor, which names one template for all three
 * sizes. The cases cover the default definitions, a built-in machine's own definitions, the ways
 * to get no screen, and the mode that looks in a loaded scene.
 */
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.Machines.Screens.BigWins;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Machines.WinScreens;

/// <summary>The factory picks the template that the machine's definitions name for the type (or the named object of a loaded win scene) and hands it the win.</summary>
[Collection(GameStatics.Name)]
public sealed class BigWinScreenFactoryTests
{
    [Theory]
    [InlineData(BIG_WIN_TYPE.BIG_WIN)]
    [InlineData(BIG_WIN_TYPE.MEGA_WIN)]
    [InlineData(BIG_WIN_TYPE.ULTRA_WIN)]
    public void With_the_default_definitions_every_size_opens_the_generic_screen_under_the_parent(BIG_WIN_TYPE type)
    {
        using var rig = new BigWinRig();
        // These settings name no template, so the result shows what the default definitions hold
        // for each size.
        var screen = BigWinScreenFactory.Create(new MachineSettings { machineTag = BigWinRig.TAG }, type, 4_321f, rig.Machine, 5_000, true);

        var generic = Assert.IsType<WinBigScreen>(screen);
        Assert.Equal(WinBigScreen.TEMPLATE + "(Clone)", generic.Object.Name);
        Assert.Same(rig.Machine, generic.Object.Parent);
        Assert.Equal((type, 4_321f, BigWinRig.TAG), (generic._bigWinType, generic._winAmount, generic._resourceRequestTag));
    }

    [Theory]
    [InlineData(BIG_WIN_TYPE.BIG_WIN, "FVWinBigScreen", typeof(FVWinBigScreen))]
    [InlineData(BIG_WIN_TYPE.MEGA_WIN, "FVWinMegaScreen", typeof(FVWinMegaScreen))]
    [InlineData(BIG_WIN_TYPE.ULTRA_WIN, "FVWinUltraScreen", typeof(FVWinUltraScreen))]
    public void The_first_machines_name_the_product_screens_and_their_auto_spin_state_reaches_them(BIG_WIN_TYPE type, string template, Type kind)
    {
        using var rig = new BigWinRig();
        // The settings come from a built-in machine, so this case breaks when that machine's
        // definitions name other screens.
        var settings = Frelvik.Game.SpinEngine.Content.BuiltInMachines.Load("fv_goldenlines", new EngineLog()).Settings;

        var screen = BigWinScreenFactory.Create(settings, type, 10f, rig.Machine, 5_000, true);

        Assert.IsType(kind, screen);
        Assert.Equal(template + "(Clone)", ((Component)screen!).Object.Name);
        Assert.True(((FVWinScreen)screen).IsAutoSpin);
    }

    /// <summary>
    /// The first row has a usable name but no win type, the next two lack a name, the fourth names
    /// nothing registered, and the last names a template that exists but holds no big-win screen.
    /// </summary>
    [Theory]
    [InlineData(BIG_WIN_TYPE.NONE, "WinBigScreen")]
    [InlineData(BIG_WIN_TYPE.BIG_WIN, "")]
    [InlineData(BIG_WIN_TYPE.BIG_WIN, null)]
    [InlineData(BIG_WIN_TYPE.MEGA_WIN, "NoSuchScreen")]
    [InlineData(BIG_WIN_TYPE.ULTRA_WIN, "Plain")]
    public void No_big_win_type_no_name_a_missing_template_or_one_without_a_screen_gives_none_and_leaves_nothing(BIG_WIN_TYPE type, string? template)
    {
        using var rig = new BigWinRig();
        // Plain carries an ordinary Screen, so the factory can instantiate it but finds no
        // IBigWinScreen on it.
        rig.Engine.Templates.Register("Plain", () => new SceneObject("Plain").Add(new Screen()).Object);

        Assert.Null(BigWinScreenFactory.Create(BigWinRig.SettingsFor(template), type, 10f, rig.Machine, 5_000, false));
        // A frame runs before the children are counted, so that an instance whose removal waits
        // for the next frame is gone as well.
        rig.Host.RunFrames(1);
        Assert.Empty(rig.Machine.Children);
    }

    [Theory]
    [InlineData(BIG_WIN_TYPE.BIG_WIN, BigWinTemplates.BIG_WIN_SCENE, "WinBigScreen")]
    [InlineData(BIG_WIN_TYPE.MEGA_WIN, BigWinTemplates.MEGA_WIN_SCENE, "WinMegaScreen")]
    [InlineData(BIG_WIN_TYPE.ULTRA_WIN, BigWinTemplates.ULTRA_WIN_SCENE, "WinUltraScreen")]
    public void In_scenes_mode_the_named_object_of_the_loaded_scene_is_moved_under_the_parent_and_no_template_is_read(BIG_WIN_TYPE type, string scene, string objectName)
    {
        using var rig = new BigWinRig();
        // Instantiating the scene's template without a parent puts its objects in the engine, as a
        // loaded scene would.
        rig.Engine.Instantiate(rig.Engine.Templates.Get(scene)!);

        // The settings name a template that does not exist, so a screen can come only from the
        // scene.
        var screen = BigWinScreenFactory.Create(BigWinRig.SettingsFor("NoSuchScreen", scenes: true), type, 77f, rig.Machine, 5_000, false);

        var generic = Assert.IsType<WinBigScreen>(screen);
        // The name has no "(Clone)" suffix, unlike in the template cases: the scene's own object
        // is moved and not copied.
        Assert.Equal(objectName, generic.Object.Name);
        Assert.Same(rig.Machine, generic.Object.Parent);
        Assert.Equal(77f, generic._winAmount);
    }

    [Fact]
    public void In_scenes_mode_without_the_scene_there_is_no_screen()
    {
        using var rig = new BigWinRig();

        // The template named here is valid, so null shows that scenes mode does not fall back to
        // templates.
        Assert.Null(BigWinScreenFactory.Create(BigWinRig.SettingsFor(WinBigScreen.TEMPLATE, scenes: true), BIG_WIN_TYPE.BIG_WIN, 77f, rig.Machine, 5_000, false));
    }
}
