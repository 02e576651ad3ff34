using Frelvik.Game.App.Content;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.Tests.Machines.Stage;
using Frelvik.Platform.Content;
using Frelvik.Platform.Rendering;

using MachineStage = Frelvik.Game.Machines.Machine;

namespace Frelvik.Game.Tests.Machines.Screens;

/// <summary>
/// The pictured pay table opened on a machine stage, its screen from the machine's bundle source:
/// the row of special symbols shows each special the machine defines by its own baked picture
/// and hides the ones it lacks. A composite machine's sub-machines name their pictures as the
/// composite does, so this holds for it just as for a machine of one set of reels.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class PayTableSpecialsTests
{
    private static readonly (OddsData.SYMBOLS Kind, string Holder)[] Specials =
        [(OddsData.SYMBOLS.WILD, "wild"), (OddsData.SYMBOLS.SCATTER, "scatter"), (OddsData.SYMBOLS.BONUS, "bonus"), (OddsData.SYMBOLS.JACKPOT, "jackpot")];

    [Theory]
    [InlineData("fv_goldenlines", "wild scatter bonus jackpot")]
    [InlineData("fv_triplecomposite", "wild scatter bonus")]
    [InlineData("fv_goldentreasure", "wild scatter bonus")]
    public void The_special_symbols_row_shows_each_special_of_the_machine_by_its_own_picture(string tag, string shown)
    {
        using var rig = new MachineStageRig(tag);
        var source = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "src", tag, MachineStage.INFO_SCREEN_TEMPLATE + ".template.json"));
        var document = TemplateDocument.Parse(source, tag, rig.Engine.Log)!;
        PayTableTemplates.Register(rig.Engine);
        var builder = new TemplateBuilder(ContentKinds.Catalog(), rig.Engine.Log);
        rig.Engine.Templates.Register(MachineStage.INFO_SCREEN_TEMPLATE, () => builder.Build(document), tag);

        rig.Machine.openPayTable();
        rig.Host.RunFrames(1);

        var screen = rig.Machine.Object.GetInChildren<FrelvikSlotsInfoScreen>()!;
        var panel = screen.Object.FindChild("Panel")!;
        var definitions = rig.Machine.machineSettings!.data.symbolSpritesDefinitions.symbolsList;
        var pictured = new List<string>();
        foreach (var (kind, name) in Specials)
        {
            var holder = panel.GetAllInChildren<SpriteView>(includeInactive: true).Select(v => v.Object.Parent!).First(o => o.Name == name);
            if (!holder.ActiveInHierarchy)
            {
                continue;
            }

            pictured.Add(name);
            var sprite = holder.GetInChildren<SpriteView>()!.Sprite;
            Assert.Equal(definitions.Single(d => d.symbol == kind).spriteNames[0], sprite);
            Assert.True(rig.Engine.Atlas.Contains(sprite), $"{name}'s picture {sprite} is baked");
        }

        Assert.Equal(shown, string.Join(' ', pictured));
    }
}
