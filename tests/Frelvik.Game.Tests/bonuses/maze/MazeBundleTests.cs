/*
 * Checks that the maze's content is wired up from configuration to shipped files, without playing
 * the bonus. The default configuration must list the bundle, the template source must build into a
 * screen with the game below it, and the sound aliases, bundle and icon must be in the output's
 * content folder.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.App.Content;
using Frelvik.Game.Bonuses.Maze;
using Frelvik.Game.Kernel.Config;
using Frelvik.Platform.Content;
using Frelvik.Platform.Hosting;
using Screen = Frelvik.Game.UI.Screens.Screen;

namespace Frelvik.Game.Tests.Bonuses.Maze;

/// <summary>The maze's bundle: listed in the build and among the classic bonuses, its template puts the built-in board and its game under a screen, its sounds aliased and its icon shipped.</summary>
public sealed class MazeBundleTests
{
    [Fact]
    public void The_build_lists_the_bundle_among_the_classic_bonuses_and_its_template_places_the_board_under_a_screen()
    {
        var values = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
        // Single fails on a duplicate entry as well as on a missing one.
        var entry = Assert.Single(values.AssetBundles, b => b.name == MazeTemplates.TAG);
        Assert.Equal(AssetBundleType.Prefab, entry.assetBundleType);
        Assert.Equal(1, entry.version);
        Assert.Contains(MazeTemplates.TAG, values.bonusSelectionConfiguration!.ClassicBonuses);

        using var host = new HeadlessHost();
        MazeTemplates.Register(host.Engine);
        var log = new List<string>();
        // Listening starts before the template is parsed and built, so the empty log below covers
        // both steps.
        host.Engine.Log.LineLogged += e => log.Add(e.Text);
        var source = Path.Combine(AppContext.BaseDirectory, "content", "src", MazeTemplates.TAG);
        var document = TemplateDocument.Parse(File.ReadAllText(Path.Combine(source, MazeTemplates.NAME + ".template.json")), MazeTemplates.NAME, host.Engine.Log)!;

        var root = new TemplateBuilder(ContentKinds.Catalog(), host.Engine.Log).Build(document);

        Assert.Empty(log);
        Assert.Equal(MazeTemplates.NAME, root.Name);
        Assert.NotNull(root.Get<Screen>());
        var game = root.GetInChildren<Maze3DScreen>(includeInactive: true);
        Assert.NotNull(game);
        // The screen sits on the root and the game on an object beneath it, not on the same one.
        Assert.Null(game.Object.Get<Screen>());
        // Keeps the trimmed text before the first equals sign and skips lines without one; the
        // comparison below also fixes the order of the aliases.
        var aliases = File.ReadAllLines(Path.Combine(source, "sounds.txt")).Where(l => l.Contains('=', StringComparison.Ordinal)).Select(l => l.Split('=')[0].Trim()).ToList();
        Assert.Equal(["maze_door", "maze_step", "maze_chest_open", "maze_win"], aliases);
        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "content", MazeTemplates.TAG + ".bundle")));
        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "content", MazeTemplates.TAG + ".png")));
    }
}
