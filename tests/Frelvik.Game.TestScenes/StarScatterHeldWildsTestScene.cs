using Frelvik.Game.Features.Wilds.ScatterToStickyWild;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The star machine's held wilds: three shooting stars of a scatter win get the star wild over
/// them, the win ends once a second later with nothing, the wilds stand through a held free spin
/// over the new faces drawn there, and the last held spin hands each one to its reel.
/// </summary>
public sealed class StarScatterHeldWildsTestScene : TestScene
{
    private ScatterToStickyWildSideExperienceDisplayer displayer = null!;
    private List<Symbol> symbols = [];
    private readonly List<long> ends = [];

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        ScatterToStickyWildTemplates.Register(root.Engine);
        AddStep("place the night sky, the star reels and the held-wild display", () =>
        {
            var (settings, placed) = StarScatterReels.Place(root);
            symbols = placed;
            displayer = ScatterToStickyWildSideExperienceDisplayer.Create(settings, root);
        });
        AddStep("three shooting stars are held", () => displayer.DisplaySideExperience(Win(false, newlyHeld: true), false, ends.Add));
        AddUntilStep("a star wild stands over each shooting star and the win ended once with nothing", () => ends.SequenceEqual([0L]) && displayer.wildToReelDict.Count == 3, 240);
        AddStep("a held free spin", () => displayer.DisplaySideExperience(Win(false, newlyHeld: false), false, ends.Add));
        AddAssert("the wilds stay over their cells and that win ended at once", () => ends.SequenceEqual([0L, 0L]) && displayer.wildToReelDict.Count == 3);
        AddStep("the last held free spin", () => displayer.DisplaySideExperience(Win(true, newlyHeld: false), false, ends.Add));
        AddAssert("each wild now belongs to its reel", () => displayer.wildToReelDict.Count == 0
            && StarScatterReels.StarCells.All(i => symbols[i].Object.GetInParents<Reel>() is { } reel && reel.reelObjects.Count == 1));
    }

    private ScatterToStickyWildSideExperienceWin Win(bool last, bool newlyHeld) =>
        new(
            StarScatterReels.StarCells.Select(i => new ScatterToStickyWildSideExperienceSymbolData
            {
                shouldTurnWild = newlyHeld,
                isWildButShouldLookNormal = !newlyHeld,
                symbol = symbols[i],
                reelObject = symbols[i].Object.GetInParents<Reel>(),
            }),
            new ScatterToStickyWildSideExperienceResultData { isLastFreeSpin = last });
}
