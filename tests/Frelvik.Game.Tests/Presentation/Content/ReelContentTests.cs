/*
 * Starts headless hosts over an editable copy of the test resources and checks when ReelContent
 * reads a machine's definition and what it logs. The constructor copies the resources to a
 * temporary folder and installs a ResourceManager on that copy, which the tests then reach through
 * sharedManager. A test edits the copied MachineSettings.xml and then either calls ReelsOnStart,
 * which makes one whole start, or drives a host itself to control the order of registering,
 * editing and loading.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Presentation.Content;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Presentation.Content;

/// <summary>
/// Each start registers the reels of the machines its resources hold now: a start after the
/// content changed builds the changed machine, and content that is logged as wrong is logged at
/// every start, however many starts one process makes.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class ReelContentTests : IDisposable
{
    private const string Tag = "fv_cherryclassic";
    private readonly TempFolder folder = new();
    private readonly GameServicesScope services = GameServices.Scope();

    /// <summary>
    /// xUnit builds a new instance for each test, so each one edits its own copy and no change
    /// reaches another test or the resources in the output folder.
    /// </summary>
    public ReelContentTests()
    {
        var source = Path.Combine(AppContext.BaseDirectory, "resources");
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(folder.Path, Path.GetRelativePath(source, file));
            // File.Copy does not create folders, so the target's folder has to exist first.
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        services.Install(ResourceManager.Slot, new ResourceManager(folder.Path));
    }

    /// <summary>
    /// The services scope ends before the folder is removed, so the manager reading from the folder
    /// is no longer installed when its files go.
    /// </summary>
    public void Dispose()
    {
        services.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_start_after_a_machine_definition_changed_builds_the_changed_reels()
    {
        // The start on the unchanged copy gives the baseline of 3. Replace leaves the text as it
        // is when the element is not found, so a reworded definition would show up as 3 instead of
        // 5 below.
        Assert.Equal(3, ReelsOnStart(out _));
        var definition = Path.Combine(folder.Path, Tag, "MachineSettings.xml");
        File.WriteAllText(definition, File.ReadAllText(definition).Replace("<machineTableType>TABLE_3X3</machineTableType>", "<machineTableType>TABLE_3X5</machineTableType>", StringComparison.Ordinal));

        Assert.Equal(5, ReelsOnStart(out _));
        Assert.Equal(5, ReelsOnStart(out _));
    }

    [Fact]
    public void Content_logged_as_wrong_is_logged_again_at_the_next_start()
    {
        var definition = Path.Combine(folder.Path, Tag, "MachineSettings.xml");
        File.WriteAllText(definition, File.ReadAllText(definition).Replace("<machineType>", "<noSuchSetting>1</noSuchSetting><machineType>", StringComparison.Ordinal));

        ReelsOnStart(out var first);
        ReelsOnStart(out var second);

        Assert.Contains(first, line => line.Contains(Tag, StringComparison.Ordinal) && line.Contains("noSuchSetting", StringComparison.Ordinal));
        // The whole lists are compared, so the second start has to give the same warnings in the
        // same order, not just the one about the unknown setting.
        Assert.Equal(first, second);
    }

    [Fact]
    public void A_machines_content_is_read_when_its_reels_are_first_asked_for_not_at_the_start()
    {
        using var host = new HeadlessHost();
        var warnings = new List<string>();
        // Listening starts before the registration, so a warning logged by the registration itself
        // would be caught too.
        host.Engine.Log.LineLogged += entry =>
        {
            if (entry.Level == LogLevel.Warning)
            {
                warnings.Add(entry.Text);
            }
        };
        ReelContent.RegisterBuiltIn(host.Engine);
        // The edit comes after RegisterBuiltIn on purpose: five reels and the warning can only
        // appear if the definition is read at LoadPrefab. Content read during registration would
        // give three reels and no warning.
        var definition = Path.Combine(folder.Path, Tag, "MachineSettings.xml");
        File.WriteAllText(definition, File.ReadAllText(definition)
            .Replace("<machineTableType>TABLE_3X3</machineTableType>", "<machineTableType>TABLE_3X5</machineTableType>", StringComparison.Ordinal)
            .Replace("<machineType>", "<noSuchSetting>1</noSuchSetting><machineType>", StringComparison.Ordinal));
        Assert.DoesNotContain(warnings, line => line.Contains("noSuchSetting", StringComparison.Ordinal));

        var reels = host.Engine.Instantiate(ResourceManager.sharedManager.LoadPrefab(ReelTemplates.REELS_TEMPLATE, Tag)!);

        Assert.Equal(5, reels.GetAllInChildren<Reel>().Count);
        Assert.Contains(warnings, line => line.Contains(Tag, StringComparison.Ordinal) && line.Contains("noSuchSetting", StringComparison.Ordinal));
    }

    [Fact]
    public void A_temples_inner_machines_find_their_own_reel_templates_under_the_temple_without_an_error()
    {
        using var host = new HeadlessHost();
        var errors = new List<string>();
        host.Engine.Log.LineLogged += entry =>
        {
            if (entry.Level == LogLevel.Error)
            {
                errors.Add(entry.Text);
            }
        };
        ReelContent.RegisterBuiltIn(host.Engine);

        // ToList loads all five templates here. Without it the lazy Select would run only in the
        // later Assert.All, after the error list had been checked.
        var cells = Enumerable.Range(1, 5).Select(i => ResourceManager.sharedManager.LoadPrefab(ReelTemplates.SYMBOL_TEMPLATE, "fv_goldentreasure_" + i)).ToList();
        var reels = ResourceManager.sharedManager.LoadPrefab(ReelTemplates.REELS_TEMPLATE, "fv_goldentreasure_2");

        Assert.Empty(errors);
        Assert.All(cells, cell => Assert.NotNull(cell?.Get<Symbol>()));
        Assert.NotEmpty(host.Engine.Instantiate(reels!).GetAllInChildren<Reel>());
    }

    /// <summary>
    /// Makes one complete start with a host of its own: registers the content, builds the machine's
    /// reels and counts them before the host is disposed.
    /// </summary>
    private static int ReelsOnStart(out List<string> warnings)
    {
        using var host = new HeadlessHost();
        var lines = new List<string>();
        host.Engine.Log.LineLogged += entry =>
        {
            if (entry.Level == LogLevel.Warning)
            {
                lines.Add(entry.Text);
            }
        };
        ReelContent.RegisterBuiltIn(host.Engine);
        // A lambda cannot capture an out parameter, so the handler fills a local list. Both names
        // refer to the same list, so warnings logged while the reels are loaded below reach the
        // caller as well.
        warnings = lines;
        var reels = host.Engine.Instantiate(ResourceManager.sharedManager.LoadPrefab(ReelTemplates.REELS_TEMPLATE, Tag)!);
        return reels.GetAllInChildren<Reel>().Count;
    }
}
