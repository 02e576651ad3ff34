/*
 * Checks the editor component that saves a machine definition as XML and loads it back. The Editor
 * helper builds a scene object with the editor and, if a tag is given, the MachineSettings that
 * supplies it; the file is then MachineSettings.xml in a folder named after the tag, under
 * Assets/Content in a temporary root. Tests that save and reload put an empty definition in
 * between, so that what they read must come from the file. Refused or failed calls are recognised
 * by their log messages and by the record or folder staying as it was.
 */
using Frelvik.ContentTool;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.SpinEngine;

[Collection(GameStatics.Name)]
public sealed class MachineSettingsEditorTests : IDisposable
{
    /// <summary>
    /// Separator line looked for in the comparer's output; the round trip expects it to be absent
    /// from the errors.
    /// </summary>
    private const string Rule = "-----------------------";

    private readonly HeadlessHost host = new();
    private readonly TempFolder content = new();
    private readonly LogCapture log = new();

    [Theory]
    [InlineData(false, null, true)]
    [InlineData(true, null, true)]
    [InlineData(true, "", false)]
    public void Without_a_machine_tag_nothing_is_saved_or_loaded(bool hasSettings, string? tag, bool save)
    {
        // A null argument makes the helper leave out MachineSettings altogether, so the case of
        // settings with a null tag starts with an empty tag and is set to null afterwards.
        var editor = Editor(hasSettings ? tag ?? string.Empty : null);
        if (hasSettings && tag is null)
        {
            editor.Get<MachineSettings>()!.machineTag = null;
        }

        // Held to show by reference that neither call swaps the record being edited.
        var record = editor.machineSettingsData;

        if (save)
        {
            editor.Save();
        }
        else
        {
            editor.Load();
        }

        var message = save ? "Can't save the machine settings, machineTag is not defined." : "Can't load the machine settings, machineTag is not defined.";
        Assert.Equal([message], log.Infos);
        // Not even a folder may appear, so the tag has to be checked before anything is created.
        Assert.Empty(Directory.EnumerateFileSystemEntries(content.Path));
        Assert.Same(record, editor.machineSettingsData);
        Assert.Equal(string.Empty, editor.readMachineTag());
    }

    [Fact]
    public void A_saved_definition_loads_back_field_for_field()
    {
        var editor = Editor("fv_gemcascade");
        var original = BuiltInMachines.Load("fv_gemcascade", log.Log).Settings.data;
        // These changes put known values into a plain number, a list of symbols and a list nested
        // inside a list entry, so the round trip covers each of these shapes.
        original.jackpotConfiguration.initialJackpot = 5000;
        original.symbolsStopDefenitions.symbolsList = [new SymbolStopDefinition { symbol = OddsData.SYMBOLS.SCATTER, hasParticleEffect = true, spriteSymmbols = [OddsData.SYMBOLS.WILD] }];
        original.symbolSpritesDefinitions.symbolsList = [new SymbolSpriteNames { itemIdentifier = "WILD", symbol = OddsData.SYMBOLS.WILD, spriteNames = ["wild_a"], hasSpriteAnimation = true }];
        editor.machineSettingsData = original;

        editor.Save();
        editor.machineSettingsData = new MachineSettingsData();
        editor.Load();

        Assert.Equal(
            ["Saving machine settings to Assets/Content/fv_gemcascade/MachineSettings.xml", "Loading machine settings from Assets/Content/fv_gemcascade/MachineSettings.xml"],
            log.Infos);
        Assert.True(File.Exists(Path.Combine(content.Path, "Assets", "Content", "fv_gemcascade", "MachineSettings.xml")));
        Assert.NotSame(original, editor.machineSettingsData);
        // The two records are separate objects, so they are compared by their serialized text and
        // then once more by the comparer.
        Assert.Equal(MachineSettingsXml.Serialize(original), MachineSettingsXml.Serialize(editor.machineSettingsData));
        MachineSettingsComparer.compareMachines(new MachineSettings { data = original }, new MachineSettings { data = editor.machineSettingsData }, log.Log);
        Assert.DoesNotContain(Rule, log.Errors);
        Assert.Equal(OddsData.SYMBOLS.WILD, editor.machineSettingsData.symbolsStopDefenitions.symbolsList[0].spriteSymmbols[0]);
    }

    [Fact]
    public void Saving_again_replaces_the_earlier_file_and_leaves_nothing_beside_it()
    {
        var editor = Editor("fv_replaced");
        editor.Save();
        // Set after the first save, so 40 can only come back from the second one.
        editor.machineSettingsData.minimumBet = 40;

        editor.Save();
        editor.machineSettingsData = new MachineSettingsData();
        editor.Load();

        Assert.Equal(40, editor.machineSettingsData.minimumBet);
        // The list has to match exactly, so a temporary or backup file left in the folder would
        // fail here.
        Assert.Equal(["MachineSettings.xml"], Directory.EnumerateFiles(Path.Combine(content.Path, "Assets", "Content", "fv_replaced")).Select(Path.GetFileName));
    }

    /// <summary>
    /// The cases are no file at all, XML that breaks off, and well-formed XML with a different root
    /// element.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("<MachineSettingsData><minimumBet>5")]
    [InlineData("<PayTableData><minimumBet>5</minimumBet></PayTableData>")]
    public void A_missing_or_unreadable_file_is_logged_and_keeps_the_definition_being_edited(string? text)
    {
        var editor = Editor("fv_broken");
        if (text is not null)
        {
            var folder = Directory.CreateDirectory(Path.Combine(content.Path, "Assets", "Content", "fv_broken"));
            File.WriteAllText(Path.Combine(folder.FullName, "MachineSettings.xml"), text);
        }

        var record = editor.machineSettingsData;
        // Differs from the 5 in the file texts, so a value taken over from a rejected file would
        // show.
        record.minimumBet = 7;

        editor.Load();

        Assert.Same(record, editor.machineSettingsData);
        Assert.Equal(7, record.minimumBet);
        Assert.NotEmpty(log.Errors);
    }

    /// <summary>
    /// None of these names a single folder: the first two step upwards and the third spans two
    /// levels.
    /// </summary>
    [Theory]
    [InlineData("../escaped")]
    [InlineData("..")]
    [InlineData("fv_a/fv_b")]
    public void A_tag_that_is_not_one_folder_name_is_refused(string tag)
    {
        var editor = Editor(tag);

        editor.Save();
        editor.Load();

        Assert.False(Directory.Exists(Path.Combine(Path.GetDirectoryName(content.Path)!, "escaped")));
        Assert.Empty(Directory.EnumerateFileSystemEntries(content.Path));
        // Save and Load each log the refusal once, hence two.
        Assert.Equal(2, log.Errors.Count(e => e.Contains("not a plain folder name", StringComparison.Ordinal)));
    }

    [Fact]
    public void Loading_keeps_the_sub_machines_and_odds_variants_the_template_links()
    {
        var editor = Editor("fv_linked");
        editor.Save();
        var subMachine = new MachineSettings { machineTag = "fv_linked_top" };
        var variant = new MachineSettings { machineTag = "fv_linked_hot" };
        // Linked after the save, so the file knows nothing of these two machines; Load has to
        // carry the same instances over from the record being edited.
        editor.machineSettingsData.multipleMachineSettings.Add(subMachine);
        editor.machineSettingsData.dynamicOddsSettings.Add(variant);

        editor.Load();

        Assert.Same(subMachine, Assert.Single(editor.machineSettingsData.multipleMachineSettings));
        Assert.Same(variant, Assert.Single(editor.machineSettingsData.dynamicOddsSettings));
    }

    /// <summary>
    /// Releases in the reverse of the order in which the fields are created, with the host last.
    /// </summary>
    public void Dispose()
    {
        log.Dispose();
        content.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// A null tag gives an editor without MachineSettings beside it; an empty tag still adds the
    /// component.
    /// </summary>
    private MachineSettingsEditor Editor(string? tag)
    {
        var root = new SceneObject(MachineSettings.PREFAB_NAME);
        if (tag is not null)
        {
            root.Add(new MachineSettings { machineTag = tag });
        }

        var editor = root.Add<MachineSettingsEditor>();
        // Sends the Assets/Content path into the temporary folder, which is why the tests can
        // expect that folder to be empty when nothing was saved.
        editor.contentRoot = content.Path;
        return editor;
    }
}
