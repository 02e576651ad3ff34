using System.Numerics;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols.Animated;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Presentation.Director;

/// <summary>
/// Result-pattern animations at the start of the win display: one 2 x 2 animation over the first
/// block of the pattern's symbol (from the left reel, the top row) that touches a winning line,
/// blocks never overlapping; none for a block off every winning line.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class ResultPatternTests
{
    // Reels 1 to 3, rows 1 and 2, hold the pattern's symbol; the line win crosses one cell.
    [Theory]
    [InlineData(1, 1, new[] { 1, 1 })]
    [InlineData(3, 2, new[] { 2, 1 })]
    [InlineData(0, 0, new int[0])]
    public void A_2x2_pattern_gets_one_animation_on_the_first_block_that_touches_a_winning_line(int winReel, int winRow, int[] placed)
    {
        using var rig = new DirectorRig(s =>
        {
            s.data.specialEffects.hasResultPatternSymbolAnimations = true;
            s.data.specialEffects.resultPatternSymbolAnimationSetting.timeToWait = 0.5f;
        });
        var regular = rig.Settings.HEIGHT_CONFIGURATION.regularSymbols[0].itemIdentifier;
        var pattern = rig.Settings.HEIGHT_CONFIGURATION.regularSymbols[1].itemIdentifier;
        rig.Settings.SpecialEffects.resultPatternSymbolAnimationSetting.resultPatternSymbolAnimationDefinitions =
            [new ResultPatternSymbolAnimationDefinition { symbol = pattern, width = 2, height = 2 }];
        var inits = new InitLog();
        rig.Engine.Templates.Register($"result_pattern_{pattern}_2x2", () =>
        {
            var root = new SceneObject("pattern");
            root.Add<RecordingPattern>().Log = inits;
            return root;
        }, rig.Settings.machineTag);
        string?[][] grid = [.. Enumerable.Range(0, 5).Select(r => r is >= 1 and <= 3 ? new[] { regular, pattern, pattern } : new[] { regular, regular, regular })];
        var result = rig.Result(grid: grid);
        result.addLineWin(new WinningSymbolsCombination(0, [new Vector2(winReel, winRow)], 10, OddsData.SYMBOLS.NORMAL_1));

        rig.Show(result);

        Assert.Equal(placed.Chunk(2).Select(p => (p[0], p[1])), inits.Inits);
        Assert.Empty(rig.Engine.FindAll<RecordingPattern>());
    }

    // Shared by a template and its copies (a list field would be copied with the template).
    internal sealed class InitLog
    {
        public List<(int Reel, int Row)> Inits { get; } = [];
    }

    internal sealed class RecordingPattern : AbstractResultPatternAnimation
    {
        public InitLog? Log { get; set; }

        public override void init(ReelSystem reelSystem, int x, int y) => Log?.Inits.Add((x, y));
    }
}
