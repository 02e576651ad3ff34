using Frelvik.Game.Features.Wilds.Expanded;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.Themes.Nudge;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The compass quest's expanded wilds shown as a nudge over its temple and reels: the second reel,
/// its wild at the bottom, slides up two steps, the fourth, its wild on top, slides down two, the
/// fifth, its wild in the middle, slides up three; one nudge sound, then the golden idol wild flashes
/// onto every cell of the three reels, bottom to top, and the sliding copies go.
/// </summary>
public sealed class NudgingWildsTestScene : TestScene
{
    public const string TAG = NudgeTemplates.COMPASS_QUEST_TAG;

    // Reel by reel, top to bottom: the wild stands low on the second reel, high on the fourth, in the middle of the fifth.
    private static readonly OddsData.SYMBOLS?[][] Grid =
    [
        [NORMAL_1, NORMAL_5, NORMAL_8],
        [NORMAL_2, NORMAL_6, WILD],
        [NORMAL_7, NORMAL_4, NORMAL_1],
        [WILD, NORMAL_8, NORMAL_2],
        [NORMAL_3, WILD, NORMAL_6],
    ];

    private static readonly int[] Nudged = [1, 3, 4];

    private NudgingWildsAnimationController nudge = null!;
    private readonly List<WildExpandedSideExperienceSymbolData> cells = [];
    private int completions;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        NudgeTemplates.Register(root.Engine);
        AddStep("place the compass quest's temple, its reels and its nudge", () =>
        {
            StageContent.Build(root, TAG, "Background");
            var (settings, symbols) = MachineReels.Place(root, TAG, Grid, 0.85f, 40f);
            var reels = root.GetAllInChildren<Reel>().OrderBy(r => r.Object.Position.X).ToList();
            foreach (var column in Nudged)
            {
                var reel = reels[column];
                var window = symbols.Skip(column * 3).Take(3).ToList();
                // Measured as the machine measures its reels, so the copies slide under the reel's window clip.
                if (reel.symbolList.Count == 0)
                {
                    reel.symbolList.AddRange(window);
                }

                reel.calculateReelDefinitions();
                for (var row = 0; row < 3; row++)
                {
                    var former = Grid[column][row]!.Value;
                    cells.Add(new WildExpandedSideExperienceSymbolData(former.ToString(), (int)former, row == 1, column) { symbol = window[row], reel = reel });
                }
            }

            var template = root.Engine.Templates.Get(WildExpandedSideExperienceDisplayer.TEMPLATE, TAG)!;
            nudge = root.Engine.Instantiate(template, root).Get<NudgingWildsAnimationController>()!;
            nudge.SetMachineSettings(settings);
        });
        AddStep("the expanded reels nudge into place", () => nudge.RunExpandedWildsAnimation([.. cells], () => completions++));
        AddUntilStep("the copies stand over the three reels", () => nudge.fakeReelsDict.Count == Nudged.Length);
        AddAssert("the three reels slide by two up, two down and three up", () =>
            Nudged.Select(c => (nudge.fakeReelsDict[c].direction, nudge.fakeReelsDict[c].numOfAddedSymbols)).SequenceEqual([(1, 2), (-1, 2), (1, 3)]));
        AddUntilStep("every cell of the three reels wears the wild and control returned once", () => completions == 1, 600);
        AddAssert("the copies have gone and the wild animations cover the nine cells", () =>
            Nudged.All(c => !nudge.fakeReelsDict[c].fakeReel.IsAlive)
            && root.GetAllInChildren<NudgeWildFlash>(includeInactive: true).Count == 9);
    }
}
