/*
 * Covers four symbols of the desert lamp's reels with tiles and then has the animation controller
 * uncover them. The first step places the reels, creates the controller and passes each chosen
 * symbol through the reel part, which ties tile and face to a data record. Those records are the
 * thread through the scene: the reveal runs on them, and the checks read the face's opacity and
 * the tile's life from them.
 */
using Frelvik.Game.Features.Wilds.Swapping;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The desert lamp's symbol-swapping reveal over its reels: four cells land under the sealed
/// question-mark tiles, hold a moment, then the tiles fade away while the faces under them fade in;
/// control returns after a second and the tiles are gone half a second later.
/// </summary>
public sealed class SymbolSwappingRevealTestScene : TestScene
{
    private SymbolSwappingAnimationController reveal = null!;
    private readonly List<SymbolSwappingSideExperienceSymbolData> records = [];
    /// <summary>
    /// Counts the reveal's callbacks instead of noting a flag, so that a second call would show.
    /// </summary>
    private int completions;
    private int heldFrames;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SymbolSwappingTemplates.Register(root.Engine);
        AddStep("place the desert lamp's reels and cover four cells as they land", () =>
        {
            var (settings, symbols) = DesertLampReels.Place(root);
            var template = root.Engine.Templates.Get(SymbolSwappingSideExperienceDisplayer.TEMPLATE, SymbolSwappingTemplates.DESERT_LAMP_TAG)!;
            reveal = root.Engine.Instantiate(template, root).Get<SymbolSwappingAnimationController>()!;
            reveal.SetMachineSettings(settings);
            var part = new ReelSymbolSwappingSideExperience(DesertLampReels.TAG, settings, null!);
            foreach (var symbol in new[] { 0, 4, 8, 13 }.Select(i => symbols[i]))
            {
                // The symbol's own index serves as the hidden kind, so the face that fades in is
                // the one already placed there.
                var kind = (OddsData.SYMBOLS)symbol.symbolIndex;
                var cell = new ResultSymbolData(kind.ToString(), symbol.symbolIndex, null);
                cell.AddSideExperienceData(new SymbolSwappingSideExperienceSymbolData(true, kind.ToString(), symbol.symbolIndex, e_swappingMethod.NON_UNIFORM));
                part.HandleResultSymbol(symbol, cell);
                // Read back from the cell after the reel part has handled it, because the checks
                // need the tile and symbol held by the record.
                records.AddRange(cell.sideExperiences.OfType<SymbolSwappingSideExperienceSymbolData>());
            }
        });
        AddAssert("each covered cell shows its tile over a hidden face", () => records.All(r => r.swappingSymbol is { IsAlive: true } && r.symbol!.sprite!.Tint.A == 0f));
        // The condition does the counting and passes at its 61st check, within the limit of 120.
        AddUntilStep("the covered reels hold a moment", () => ++heldFrames > 60, 120);
        AddStep("reveal the covered cells", () => reveal.RunSymbolSwappingAnimation([.. records], () => completions++));
        // Control must come back with the faces fully opaque; the tiles may still exist at this
        // point.
        AddUntilStep("control returns once with every face shown", () => completions == 1 && records.All(r => r.symbol!.sprite!.Tint.A == 1f), 240);
        // The pattern needs a tile reference that is no longer alive; a null reference would not
        // pass.
        AddUntilStep("the tiles are gone half a second later", () => records.All(r => r.swappingSymbol is { IsAlive: false }), 120);
        // Asked again after the tiles are gone, to catch a second callback during the last part of
        // the fade.
        AddAssert("control returned only once", () => completions == 1);
    }
}
