/*
 * Plays two tornado wins on a machine built from its real settings and reel templates. Place
 * builds the reels, the displayer and the reel part, and has to run before Whirlwind and Bolts,
 * which use those fields. Both wins pass ends.Add as their end callback, so the length of that
 * list tells the waits which win has finished. Whirlwind also collects the flying copies of the
 * old symbols, whose positions the first wait measures against the machine's centre.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Respins.Tornado;
using Frelvik.Game.Features.Respins.Tornado.Themes;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Content;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The tornado over the tornado machine's reels, the storm-eye wild over the middle: a follow-up
/// spin's whirlwind (the shuffle banner crosses, the old tornado crackles, every old symbol is swept
/// into the vortex and set down on its new cell), then two tornados turning sticky under bolts to
/// the middle. Every win ends once.
/// </summary>
public sealed class TornadoTestScene : TestScene
{
    private const string TAG = TornadoTemplates.TORNADO_TAG;

    private TornadoSlotsSideExperienceDisplayer displayer = null!;
    private ReelTornadoSlotsSideExperience part = null!;
    private List<Symbol> symbols = [];
    private readonly List<long> ends = [];
    private readonly List<SceneObject> swept = [];
    private Vector3 machineCentre;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        AddStep("place the machine's reels and the storm", () => Place(root));
        AddStep("the whirlwind of a follow-up spin", Whirlwind);
        // 24 is the 25 cells less the middle one. Distance is taken in X and Y alone, so depth
        // does not count, and all copies must be within 120 of the centre in the same poll.
        AddUntilStep("the old symbols whirl in the vortex", () => swept.Count == 24 && swept.All(c => c.IsAlive && Vector2.Distance(new Vector2(c.Position.X, c.Position.Y), new Vector2(machineCentre.X, machineCentre.Y)) < 120f), 300);
        AddUntilStep("every old symbol landed on its new cell and the win ended once", () => ends.Count == 1, 900);
        AddStep("two tornados turn sticky", Bolts);
        AddUntilStep("both bolts struck and the win ended", () => ends.Count == 2, 400);
    }

    private void Place(SceneObject root)
    {
        // A resource manager that is already installed is kept; a new one is made just when the
        // slot is empty.
        var resources = ResourceManager.Slot.ValueOrNull ?? new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = AudioService.Of(root.Engine).Clips };
        ResourceManager.Slot.Install(resources);
        var settings = BuiltInMachines.Load(TAG, root.Engine.Log, resources).Settings;
        MachineSymbolArt.Build(settings);
        ReelTemplates.Register(root.Engine, settings);
        TornadoTemplates.Register(root.Engine);
        var machine = new SceneObject("Machine", root) { LocalScale = new Vector3(0.78f, 0.78f, 1f), LocalPosition = new Vector3(0f, -10f, 0f) };
        var reels = root.Engine.Templates.Instantiate(ReelTemplates.REELS_TEMPLATE, TAG, machine)!;
        // Sorted column by column from the left, and top to bottom within a column, so the index
        // is column * 5 + row: 0 is top left, 12 the middle and 24 bottom right. The other methods
        // rely on this order.
        symbols = [.. reels.GetAllInChildren<Symbol>().OrderBy(s => s.Object.Position.X).ThenByDescending(s => s.Object.Position.Y)];
        // Moves the reels by the middle symbol's distance from the machine, which puts cell 12
        // exactly on the machine's position, the point later used as the vortex centre.
        reels.Position -= symbols[12].Object.Position - machine.Position;
        OddsData.SYMBOLS[] faces = [OddsData.SYMBOLS.NORMAL_2, OddsData.SYMBOLS.NORMAL_5, OddsData.SYMBOLS.NORMAL_3, OddsData.SYMBOLS.NORMAL_7, OddsData.SYMBOLS.NORMAL_4, OddsData.SYMBOLS.NORMAL_8, OddsData.SYMBOLS.NORMAL_6];
        for (var i = 0; i < symbols.Count; i++)
        {
            // The i / 5 term shifts the pattern by one per column. Cell 1 gives 3 % 7 = 3,
            // NORMAL_7; cell 5 gives (15 + 1) % 7 = 2, NORMAL_3.
            var kind = faces[(i * 3 + (i / 5)) % faces.Length];
            symbols[i].setSymbol((int)kind, settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(kind, root.Engine.Log), settings.HEIGHT_CONFIGURATION);
        }

        displayer = TornadoSlotsSideExperienceDisplayer.Create(machine, settings);
        machineCentre = machine.Position;
        part = new ReelTornadoSlotsSideExperience(TAG, settings, null!);
    }

    // The follow-up: each cell shows a new face under a copy of the old one; the old tornado stood top left.
    private void Whirlwind()
    {
        var records = new List<TornadoSlotsSymbolData>();
        for (var i = 0; i < symbols.Count; i++)
        {
            // The middle cell belongs to the storm-eye wild, so it gets no record and no flying
            // copy.
            if (i == 12)
            {
                continue;
            }

            // The old face has to be read before setSymbol below replaces it.
            var old = i == 0 ? OddsData.SYMBOLS.NORMAL_1 : (OddsData.SYMBOLS)symbols[i].symbolIndex;
            // Picks the new face from another cell: cell 0 takes cell 3's. Cells are changed as
            // the loop goes, so cell 7, which reads cell 2, gets the face cell 2 has just received
            // from cell 17. The middle would map to itself, 87 % 25 = 12, so no other cell reads
            // it.
            var now = (OddsData.SYMBOLS)symbols[(i * 7 + 3) % symbols.Count].symbolIndex;
            var record = new TornadoSlotsSymbolData { originalSymbolIdentifier = (int)old, originalItemIdentifier = OddsData.getItemIdentifierString(old), newItemIdentifier = OddsData.getItemIdentifierString(now), shouldRunSymbolShuffleExperience = true };
            symbols[i].setSymbol((int)now, displayerSettings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(now, symbols[i].Engine.Log), displayerSettings.HEIGHT_CONFIGURATION);
            var cell = new ResultSymbolData(record.newItemIdentifier, (int)now, null);
            cell.AddSideExperienceData(record);
            part.HandleResultSymbol(symbols[i], cell);
            records.Add(record);
            // The copy is read from the record after HandleResultSymbol has been given that record
            // inside the cell; reading it earlier would find nothing to follow.
            swept.Add(record.swappingSymbol!);
        }

        displayer.DisplaySideExperience(new TornadoSlotsSideExperienceWin(0, records, [new TornadoSlotsMiddleSymbolData(2, "NORMAL_3", false)], null, isAfterLinesWin: false), false, ends.Add);
    }

    // Two tornados, top left and bottom right, each linked to the middle by a bolt.
    private void Bolts()
    {
        var stickies = new List<TornadoSlotsStickyTransitionSymbolData>();
        foreach (var i in new[] { 0, 24 })
        {
            // The sticky sprite name is passed along with NORMAL_1, so the cell keeps the
            // tornado's symbol index but asks for the sticky look.
            symbols[i].setSymbol((int)OddsData.SYMBOLS.NORMAL_1, displayerSettings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(OddsData.SYMBOLS.NORMAL_1, "NORMAL_1_STICKY", symbols[i].Engine.Log), displayerSettings.HEIGHT_CONFIGURATION);
            stickies.Add(new TornadoSlotsStickyTransitionSymbolData { symbol = symbols[i] });
        }

        // The null record list means no symbols are swept this time; the win carries the two
        // sticky cells instead.
        displayer.DisplaySideExperience(new TornadoSlotsSideExperienceWin(0, null, [new TornadoSlotsMiddleSymbolData(10, "WILD", true)], stickies, isAfterLinesWin: false), false, ends.Add);
    }

    private Frelvik.Game.SpinEngine.Settings.MachineSettings displayerSettings => displayer.machineSettings!;
}
