using System.IO.Compression;
using Frelvik.Game.App.Configuration;

namespace Frelvik.Game.Tests.Bonuses;

/// <summary>
/// The games the chips offer: a chosen game is loaded as the template named after the bonus under
/// the bonus's name as tag, so each downloaded game's packed bundle must hold a template of its
/// own name (else the chosen game would not load and the bonus would end with 0).
/// </summary>
public sealed class SelectableBonusBundlesTests
{
    public static TheoryData<string> Offered()
    {
        var configuration = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
        var selection = configuration.bonusSelectionConfiguration!;
        var data = new TheoryData<string>();
        foreach (var name in selection.ClassicBonuses.Concat(selection.QuickBonuses).Concat(selection.SpecialBonuses).Distinct())
        {
            if (configuration.AssetBundles.Exists(b => b.name == name && b.version >= 1))
            {
                data.Add(name);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Offered))]
    public void An_offered_games_bundle_holds_the_template_the_chips_load_it_by(string bonus)
    {
        var packed = Path.Combine(AppContext.BaseDirectory, "content", bonus + ".bundle");
        Assert.True(File.Exists(packed), bonus + " is not packed");

        using var archive = ZipFile.OpenRead(packed);

        Assert.Contains(archive.Entries, e => e.FullName == bonus + ".template.json");
    }
}
