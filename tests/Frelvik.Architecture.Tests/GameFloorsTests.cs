namespace Frelvik.Architecture.Tests;

/// <summary>The game's own sources keep their floors, their feature families stack, and their namespaces follow their folders.</summary>
public sealed class GameFloorsTests
{
    // Folder names whose namespace segment differs, so that no namespace hides a type of that name
    // (Player, Engine, StartScene, the machine stage Machine, the lobby stage Lobby, the jackpot
    // record Jackpot, the bonus win BonusWin, the HUD's SpinButton, the solitaire stage Solitaire).
    private static readonly Dictionary<string, string> SegmentOf = new(StringComparer.Ordinal)
    {
        ["player"] = "Players",
        ["engine"] = "SpinEngine",
        ["startscene"] = "StartScenes",
        ["machine"] = "Machines",
        ["lobby"] = "Lobbies",
        ["spinbutton"] = "SpinButtons",
        ["jackpot"] = "Jackpots",
        ["bonuswin"] = "BonusWins",
        ["cat"] = "Cats",
        ["treasurehunt"] = "TreasureHunts",
        ["rockpaperscissors"] = "RockPaperScissorsDuel",
        ["solitaire"] = "Solitaires",
    };

    private static readonly Lazy<SourceGraph> Game = new(() => SourceGraph.Load(GameSources.Folder));

    [Fact]
    public void No_type_uses_a_higher_floor_and_no_floor_loops()
    {
        var findings = FloorCheck.Findings(Game.Value, Floors.OfFolder);

        Assert.True(findings.Count == 0, "The floors are broken:\n" + string.Join("\n", findings));
    }

    [Fact]
    public void The_feature_families_stack_on_the_framework_under_the_catalog_without_a_loop()
    {
        var findings = FamilyCheck.Findings(Game.Value, FeatureFamilies.Game);

        Assert.True(findings.Count == 0, "The feature families do not stack:\n" + string.Join("\n", findings));
    }

    [Fact]
    public void Namespaces_follow_the_folders_and_hide_no_type()
    {
        var typeNames = Game.Value.TypeFiles.Keys.Select(t => t[(t.LastIndexOf('.') + 1)..]).ToHashSet(StringComparer.Ordinal);
        var wrong = new List<string>();
        foreach (var (type, file) in Game.Value.TypeFiles)
        {
            var folders = file.Split('/')[..^1];
            var expected = "Frelvik.Game" + string.Concat(folders.Select(f => "." + Segment(f)));
            var actual = type[..type.LastIndexOf('.')];
            if (!string.Equals(actual, expected, StringComparison.OrdinalIgnoreCase))
            {
                wrong.Add($"{type} ({file}) is not in namespace {expected}");
            }

            var hidden = actual.Split('.').Skip(2).FirstOrDefault(typeNames.Contains);
            if (hidden is not null)
            {
                wrong.Add($"{type}: namespace {actual} hides the type {hidden}");
            }
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong.Distinct()));
    }

    private static string Segment(string folder) => SegmentOf.GetValueOrDefault(folder, folder);
}
