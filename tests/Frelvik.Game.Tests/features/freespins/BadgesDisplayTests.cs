/*
 * Drives the extra free-spin displayer over scene objects and checks the badges it leaves on the
 * reels. Open builds four reels with one symbol cell each, and Record ties a drawn number to a
 * reel and its symbol. The win's end callback is expected during the display call itself, while
 * the badge's pop goes on over later frames.
 */
using System.Numerics;
using Frelvik.Game.Features.Respins.ExtraSpins;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.Features.Wilds;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.FreeSpins;

/// <summary>The extra free-spin badges on a row of reels at 120 frames a second, with the built-in badges for 1 to 5.</summary>
[Collection(GameStatics.Name)]
public sealed class BadgesDisplayTests
{
    /// <summary>
    /// Passing false leaves the badge template unregistered, which stands for a machine without
    /// badge content.
    /// </summary>
    private static (WildsDisplayRig Rig, List<Reel> Reels, List<Symbol> Symbols) Open(bool template = true)
    {
        var rig = new WildsDisplayRig("fv_luckynumbers");
        if (template)
        {
            AdditionalFreeSpinsFromSymbolTemplates.Register(rig.Host.Engine);
        }

        var reels = new List<Reel>();
        var symbols = new List<Symbol>();
        for (var column = 0; column < 4; column++)
        {
            var reel = new SceneObject($"Reel{column}", rig.Machine) { Position = new Vector3(column * 200f, 0f, 0f) }.Add(new Reel());
            var cell = new SceneObject($"Cell{column}", reel.Object);
            var symbol = cell.Add(new Symbol());
            symbol.sprite = new SceneObject(Symbol.SpriteObjectName, cell).Add(new Frelvik.Platform.Rendering.SpriteView());
            reels.Add(reel);
            symbols.Add(symbol);
        }

        return (rig, reels, symbols);
    }

    private static AdditionalFreeSpinsSymbolDataSideExperience Record(List<Reel> reels, List<Symbol> symbols, int column, int number) =>
        new(number) { symbol = symbols[column], ReelObject = reels[column] };

    /// <summary>
    /// Finds a badge by its label named Number, two levels below the badge's root, so a change to
    /// that nesting breaks this search.
    /// </summary>
    private static List<SceneObject> Badges(SceneObject under) =>
        [.. under.GetAllInChildren<Frelvik.Platform.Rendering.TextLabel>().Where(l => l.Object.Name == "Number").Select(l => l.Object.Parent!.Parent!)];

    /// <summary>
    /// For CASCADE the badge becomes a child of the symbol's own object; for SPIN it hangs
    /// elsewhere under the reel.
    /// </summary>
    [Theory]
    [InlineData(MachineType.SPIN, false)]
    [InlineData(MachineType.CASCADE, true)]
    public void Each_number_with_a_badge_pops_one_onto_its_symbol_and_the_win_ends_at_once(MachineType type, bool underSymbol)
    {
        var (rig, reels, symbols) = Open();
        using var _ = rig;
        var displayer = new AdditionalFreeSpinsFromSymbolDisplayer("fv_luckynumbers", rig.Machine, type);
        var ends = new List<long>();
        // The built-in badges run from 1 to 5, so 9 and 0 are passed over and the second and
        // fourth reels stay empty.
        var win = new AdditionalFreeSpinsFromSymbolWin([Record(reels, symbols, 0, 2), Record(reels, symbols, 1, 9), Record(reels, symbols, 2, 3), Record(reels, symbols, 3, 0)]);

        Assert.True(displayer.hasSideExperienceToDisplay(win));
        displayer.DisplaySideExperience(win, false, ends.Add);

        // No frame has run since the display call, so the end cannot have waited for the pop.
        Assert.Equal([0L], ends);
        var shown = reels.Select(r => Badges(r.Object)).ToList();
        Assert.Equal([1, 0, 1, 0], shown.Select(b => b.Count));
        Assert.StartsWith("Badge2", shown[0][0].Name, StringComparison.Ordinal);
        // The pop starts from scale zero, and 70 frames, about 0.58 s, are enough for it to reach
        // full size.
        Assert.Equal(Vector3.Zero, shown[0][0].LocalScale);
        rig.Host.RunFrames(70);
        Assert.Equal(Vector3.One, shown[2][0].LocalScale);
        Assert.Equal(underSymbol, shown[2][0].Parent == symbols[2].Object);
        // The depth is measured from the symbol in both cases, whatever the badge's parent is.
        Assert.Equal(symbols[2].getSymbolPosition().Z - displayer.animationController!.ZOffset, shown[2][0].Position.Z, 3);
    }

    [Fact]
    public void Without_its_template_the_badges_are_missed_with_a_log_line_and_the_win_still_ends_at_once()
    {
        var (rig, reels, symbols) = Open(template: false);
        using var _ = rig;
        var displayer = new AdditionalFreeSpinsFromSymbolDisplayer("fv_luckynumbers", rig.Machine, MachineType.SPIN);
        var ends = new List<long>();

        // The number 2 has a built-in badge, so the missing template is the only reason for none
        // to appear.
        displayer.DisplaySideExperience(new AdditionalFreeSpinsFromSymbolWin([Record(reels, symbols, 0, 2)]), false, ends.Add);

        Assert.Equal([0L], ends);
        Assert.Null(displayer.animationController);
        Assert.Contains(rig.Logs.Lines, l => l.Text.Contains(AdditionalFreeSpinsFromSymbolDisplayer.TemplateMissing, StringComparison.Ordinal));
    }
}
