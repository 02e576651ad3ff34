/*
 * Checks the game's table of feature creation rows: their numbering, the odds parsers their
 * features give, and the order that some features report. The rows are read once from the game's
 * factory and shared by the tests. Features are made through FeatureRowContext, with a default
 * configuration or with one that a test has filled in.
 */
using Frelvik.Game.App.Startup;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Tests.Features.Framework;

public sealed class SideExperienceCreationTableTests
{
    // The game's rows: the machine features' with the crates', in place by number.
    private static IReadOnlyList<SideExperienceRow> Rows { get; } = new GameSideExperienceFactory().CreationRows;

    private static ISideExperience? Make(SideExperienceRow row) => FeatureRowContext.Make(row, new SideExperiencesConfiguration());

    [Fact]
    public void Rows_are_in_creation_order_without_gaps_between_the_race_and_the_casino_builder()
    {
        var numbers = Rows.Select(r => r.Number).ToArray();
        // The second argument is a count, so this expects 2 to 65, in order, with no number
        // missing or repeated.
        Assert.Equal(Enumerable.Range(2, 64), numbers);
    }

    [Fact]
    public void Parser_rows_give_distinct_named_parsers_and_the_others_give_none()
    {
        var names = new List<string>();
        foreach (var row in Rows)
        {
            // Null covers two cases, a row whose maker refuses the default machine and a feature
            // without a parser. A row marked as registering a parser must avoid both.
            var parser = Make(row)?.getSideExperinceOddsParser();
            Assert.Equal(row.RegistersParser, parser is not null);
            if (parser is EnforeReelSideExperienceOdds)
            {
                // The enforced odds request takes no server values: its name is empty.
                Assert.Equal(string.Empty, parser.getOddsUniqueName());
                Assert.Null(parser.getOddsIdentifier());
            }
            else if (parser is not null)
            {
                // The enforced odds request takes no server values: its name is empty, and so
                // is the request's entry of every feature that owns one.
                var expected = parser.getDataType() == SideExperienceDataType.ENFORCED_ODDS_DATA ? string.Empty : parser.getDataType().ToString();
                Assert.Equal(expected, parser.getOddsUniqueName());
                Assert.True(string.IsNullOrEmpty(parser.getOddsIdentifier()));
                if (expected.Length > 0)
                {
                    // Only names that are not empty are collected, since the nameless parsers
                    // would otherwise count as duplicates of each other below.
                    names.Add(expected);
                }
            }
        }

        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Theory]
    [InlineData(19, 4)]
    [InlineData(32, 2)]
    [InlineData(33, 1)]
    [InlineData(55, 7)]
    [InlineData(58, 3)]
    [InlineData(65, 9)]
    public void Orderable_features_report_their_configured_order(int number, int order)
    {
        // Each of the six settings gets a different order, so a feature that reads another one's
        // setting fails. Row 32 takes the sticky order of 2, for example, and row 33 the
        // symbols-to-wild order of 1.
        var config = new SideExperiencesConfiguration { stickyExperienceOrder = 2 };
        config.enforceReelStateConfiguration.order = 4;
        config.symbolsToWildConfiguration.order = 1;
        config.timeChallengeConfiguration.order = 7;
        config.timeChallengeConfiguration.definitions = [new()];
        config.dancingWildConfiguration.sideExperienceOrder = 3;
        config.crateConfiguration.SideExperienceOrder = 9;
        // Single also fails when the row number is missing or used twice.
        var feature = FeatureRowContext.Make(Rows.Single(r => r.Number == number), config);
        Assert.Equal(order, Assert.IsAssignableFrom<IOrderableSideExperience>(feature).Order);
    }
}
