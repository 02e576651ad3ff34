/*
 * Plays one full round of the collect bar against a fixed grid of symbols, without a spin engine.
 * The first step places the reels, creates the bar and fills the records that pair each cell's
 * result with the symbol on screen; the later steps hand those records to the bar and wait on its
 * public state. Place and the record loop both index Grid by the same symbol order, so that order
 * is what keeps data and picture together. The steps depend on each other and must run in the
 * order they are added.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Respins.ConstReels.SelectByItem;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Content;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The wild-lion savannah's collect bar over its six reels: the bar slides in, four diamonds fly
/// from their cells into the sockets, the first group of three is circled by the fire trail, and a
/// zebra turns into its wild version; then the bar slides out and its sockets empty.
/// </summary>
public sealed class SelectConstReelByItemCollectBarTestScene : TestScene
{
    private const string Tag = SelectConstReelByItemTemplates.VIVIVIVO_TAG;

    // Reel by reel, top to bottom: four diamonds past the first reel and a zebra (NORMAL_4) to turn.
    private static readonly string[][] Grid =
    [
        ["NORMAL_7", "NORMAL_2", "NORMAL_9", "NORMAL_5"],
        ["WILD_DIAMOND", "NORMAL_6", "NORMAL_10", "NORMAL_1"],
        ["NORMAL_8", "NORMAL_4", "WILD_DIAMOND", "NORMAL_11"],
        ["NORMAL_3", "NORMAL_9", "NORMAL_5", "WILD_DIAMOND"],
        ["NORMAL_6", "WILD_DIAMOND", "NORMAL_2", "NORMAL_8"],
        ["NORMAL_10", "NORMAL_7", "NORMAL_3", "NORMAL_6"],
    ];

    /// <summary>
    /// Set by the first step, so only the steps queued after it may use it.
    /// </summary>
    private SelectConstReelByItemSideExperienceAnimationController bar = null!;
    private readonly List<SelectConstReelByItemSideExperienceSymbolData> records = [];
    private int completions;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        // Has to come before the first step, which looks the bar's template up by tag and takes
        // for granted that it is found.
        SelectConstReelByItemTemplates.Register(root.Engine);
        AddStep("place the savannah reels and the collect bar below them", () =>
        {
            var (settings, symbols) = Place(root);
            var template = root.Engine.Templates.Get(SelectConstReelByItemSideExperienceDisplayer.TEMPLATE, Tag)!;
            bar = root.Engine.Instantiate(template, root).Get<SelectConstReelByItemSideExperienceAnimationController>()!;
            bar.SetMachineSettings(settings);
            for (var i = 0; i < symbols.Count; i++)
            {
                // Four cells to a reel: index 9 is reel 9 / 4 = 2, row 9 % 4 = 1, the zebra
                // NORMAL_4.
                var item = Grid[i / 4][i % 4];
                // WILD_DIAMOND is matched by its prefix because the item names a kind of wild,
                // while the NORMAL names are parsed as enum members.
                var cell = new ResultSymbolData(item, (int)(item.StartsWith("WILD", StringComparison.Ordinal) ? OddsData.SYMBOLS.WILD : Enum.Parse<OddsData.SYMBOLS>(item)), null);
                if (item == "WILD_DIAMOND")
                {
                    records.Add(new SelectConstReelByItemSideExperienceSymbolData(cell, true, true) { symbol = symbols[i] });
                }
                else if (item == "NORMAL_4")
                {
                    // Only the result's identifier becomes the wild one. The symbol on the reel
                    // was set to NORMAL_4 by Place, so the change is left for the animation to
                    // show.
                    cell.itemIdentifier = "NORMAL_4_WILD";
                    records.Add(new SelectConstReelByItemSideExperienceSymbolData(cell, false, true) { symbol = symbols[i] });
                }
            }
        });
        AddStep("a series of free spins starts: the bar slides in", () => bar.init());
        AddUntilStep("the bar stands in and its trail loop runs", () => bar.initialized, 240);
        AddStep("four diamonds fly to the bar and the zebra turns wild", () => bar.transformTowildAnimation(records, () => completions++));
        // Asks for exactly one completion, so a callback that had already fired twice would keep
        // this step from passing. The index is 4 because the grid holds four diamonds.
        AddUntilStep("four sockets filled and the sequence ended once", () => completions == 1 && bar.nextAvailableCollectibleIndex == 4, 900);
        // Four diamonds fill the first group of three and put one in the second, so key 0 must
        // have its particles and key 1 must not.
        AddUntilStep("the first group is circled by the fire trail", () => bar.lastParticles.ContainsKey(0) && !bar.lastParticles.ContainsKey(1), 480);
        AddStep("another feature's win shows: the bar slides out", () => bar.resetBar());
        AddUntilStep("the bar is out and its sockets are empty", () => !bar.initialized && bar.nextAvailableCollectibleIndex == 0, 240);
    }

    private static (MachineSettings Settings, List<Symbol> Symbols) Place(SceneObject root)
    {
        // Reuses a resource manager that is already installed and builds one from the output
        // folder only when there is none.
        var resources = ResourceManager.Slot.ValueOrNull ?? new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = AudioService.Of(root.Engine).Clips };
        ResourceManager.Slot.Install(resources);
        var settings = BuiltInMachines.Load(Tag, root.Engine.Log, resources).Settings;
        MachineSymbolArt.Build(settings);
        // The reels are instantiated by template name and tag just below, so their templates must
        // be registered for these settings first.
        ReelTemplates.Register(root.Engine, settings);
        var reels = root.Engine.Templates.Instantiate(ReelTemplates.REELS_TEMPLATE, Tag, root)!;
        reels.LocalScale = new Vector3(0.62f);
        reels.LocalPosition = new Vector3(0f, 90f, 0f);
        // Sorts left to right, then top to bottom, to match Grid. Symbols of one reel need equal X
        // positions, or the second sort key would not order them.
        var symbols = reels.GetAllInChildren<Symbol>().OrderBy(s => s.Object.Position.X).ThenByDescending(s => s.Object.Position.Y).ToList();
        for (var i = 0; i < symbols.Count; i++)
        {
            var item = Grid[i / 4][i % 4];
            var kind = item.StartsWith("WILD", StringComparison.Ordinal) ? OddsData.SYMBOLS.WILD : Enum.Parse<OddsData.SYMBOLS>(item);
            // Looks for sprites under the item's own name first and falls back to those of its
            // kind when that gives null.
            var names = settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(item, root.Engine.Log) ?? settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(kind, root.Engine.Log);
            symbols[i].setSymbol((int)kind, names, settings.HEIGHT_CONFIGURATION);
        }

        return (settings, symbols);
    }
}
