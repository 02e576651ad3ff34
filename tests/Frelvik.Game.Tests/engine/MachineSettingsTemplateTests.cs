/*
 * Registers a settings template whose factory copies a loaded composite machine into a new scene
 * object, instantiates it twice and changes the first instance to prove that nothing changeable is
 * shared with the second or with the loaded source.
 */
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.SpinEngine;

[Collection(GameStatics.Name)]
public class MachineSettingsTemplateTests
{
    [Fact]
    public void Each_instance_of_the_settings_template_owns_and_prepares_its_own_definition()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var loaded = BuiltInMachines.Load("fv_triplecomposite", log.Log).Settings;
        host.Engine.Templates.Register(MachineSettings.PREFAB_NAME, () =>
        {
            var root = new SceneObject(MachineSettings.PREFAB_NAME);
            root.Add<MachineSettings>().copyDefinitionFrom(loaded);
            return root;
        }, "fv_triplecomposite");

        var one = host.Engine.Templates.Instantiate(MachineSettings.PREFAB_NAME, "fv_triplecomposite")!.Get<MachineSettings>()!;
        var two = host.Engine.Templates.Instantiate(MachineSettings.PREFAB_NAME, "fv_triplecomposite")!.Get<MachineSettings>()!;
        // The three edits reach the machine's own data, a sub-machine's data and a single odds
        // row. The second instance already exists at this point, so a copy that was too shallow at
        // any of these depths would show the change there.
        one.data.minimumBet = 50;
        one.MACHINE_SETTINGS_LIST[0].data.numberOfLines = LineQuantity.FIVE;
        one.symbolOddsTable.table[0].odds[0] = 9;

        Assert.Equal(("fv_triplecomposite", 1, 1), (two.machineTag, two.data.minimumBet, loaded.data.minimumBet));
        Assert.Equal(LineQuantity.TWENTY, two.MACHINE_SETTINGS_LIST[0].data.numberOfLines);
        Assert.Equal(0, two.symbolOddsTable.table[0].odds[0]);
        Assert.NotSame(one.presentation, two.presentation);
        Assert.Equal(loaded.presentation!.title, two.presentation!.title);
        Assert.Equal(["fv_triplecomposite_top", "fv_triplecomposite_middle", "fv_triplecomposite_bottom"], two.MACHINE_SETTINGS_LIST.Select(m => m.machineTag));
        // The lookup by item id works on the last sub-machine too, so copies below the top level
        // are usable as well.
        Assert.True(two.MACHINE_SETTINGS_LIST[2].HEIGHT_CONFIGURATION.hasItemID("SCATTER"));
        Assert.Empty(log.Errors);
    }
}
