/*
 * Queues a scripted check of the wild multiplier look, in which Create only registers the steps
 * and their lambdas do the work later, in order. The first step loads the settings, lays the reels
 * out and calls Deal, which fills the window, records and hooks lists that the later steps read.
 * The records then go to the controller as one win, and resetting a hook ends the round. Cell
 * turns a reel and row into a place in the window list, so the dealing order and that lookup must
 * stay in step.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Wilds.Multiplier;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Content;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The frog machine's free-spin wild multipliers over its own reels: three wilds stop showing their
/// ×2, ×3 and ×5 faces, then the paying spin raises a jade ×2 badge and fiery ×3 and ×5 badges over
/// them; the win goes on 1.53 s later, and the next spin's reset shows the wilds again.
/// </summary>
public sealed class WildMultiplierExperienceTestScene : Frelvik.Platform.Hosting.TestScene
{
    public const int HOLD_FRAMES = 60;

    private const string Tag = WildMultiplierTemplates.FROG_TAG;
    /// <summary>
    /// Reel and row count from zero, with row 0 at the top. Cell maps the three entries to
    /// window[1], window[6] and window[11].
    /// </summary>
    private static readonly (int Reel, int Row, long Multiplier)[] Wilds = [(0, 1, 2), (2, 0, 3), (3, 2, 5)];

    /// <summary>
    /// Visible symbols column by column from the left, three to a column from the top down, which
    /// is the layout Cell relies on.
    /// </summary>
    private readonly List<Symbol> window = [];
    private readonly List<WildMultiplierSideExperienceSymbolData> records = [];
    private readonly List<ReelWildMultiplierSideExperience> hooks = [];
    private MachineSettings settings = null!;
    private WildMultiplierAnimationController controller = null!;
    private int completed;
    private int held;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Frog Hop: wild multipliers", "free-spin wilds show ×2, ×3 and ×5 and multiply the spin's win");
        WildMultiplierTemplates.Register(Engine);
        AddStep("place the frog machine's reels with three multiplied wilds", () =>
        {
            var resources = new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources"));
            // Deal and the controller both read this field, so it has to be set before either is
            // used; the art and the reel templates are built from the same settings.
            settings = BuiltInMachines.Load(Tag, Engine.Log, resources).Settings;
            MachineSymbolArt.Build(settings);
            ReelTemplates.Register(Engine, settings);
            var reels = Engine.Templates.Instantiate(ReelTemplates.REELS_TEMPLATE, Tag, root)!;
            reels.LocalScale = new Vector3(0.78f);
            reels.LocalPosition = new Vector3(0f, -80f, 0f);
            Deal(reels);
            var look = Engine.Templates.Instantiate(WildMultiplierSideExperienceDisplayer.TEMPLATE, Tag, root)!;
            controller = look.Get<WildMultiplierAnimationController>()!;
            controller.SetMachineSettings(settings);
        });
        AddAssert("each wild shows its multiplier face", () => Wilds.All(w => Cell(w.Reel, w.Row).spriteName == MachineSymbolArt.MultiplierFaceName(w.Multiplier)));
        Hold("the multiplier faces");
        // The list was filled by Deal in the first step. The callback only counts, so the later
        // check can tell one call from two.
        AddStep("the spin pays: the badges rise over the wilds", () => controller.OnSpinEndEvent(new WildMultiplierSideExperienceWin(2_900, 0, records), () => completed++));
        // The count of three matters because All is true on an empty list, so the second half
        // alone would pass before a single wild was hidden.
        AddUntilStep("three badges stand over the hidden wilds", () => controller.m_WildSymbolsToDestroyList.Count == 3 && controller.m_WildSymbolsToRecreate.All(s => !s.Object.ActiveSelf), 30);
        Hold("the badges");
        AddUntilStep("the win goes on once", () => completed == 1, 120);
        AddStep("the next spin loads its results", () => hooks[0].Reset());
        // The symbols in the window list are the dealt ones, so this proves that the same objects
        // are active again, and that the badges were destroyed rather than merely hidden.
        AddUntilStep("the wilds show again and the badges are gone", () => controller.m_WildSymbolsToRecreate.Count == 0 && Wilds.All(w => Cell(w.Reel, w.Row).Object.ActiveSelf) && controller.m_WildSymbolsToDestroyList.All(b => !b.IsAlive), 10);
    }

    private void Hold(string name)
    {
        AddStep("hold: " + name, () => held = 0);
        // The condition itself does the counting: each poll adds one and the 60th passes, five
        // short of the limit. Both holds share the counter, hence the step before this one that
        // sets it to zero.
        AddUntilStep(name, () => ++held >= HOLD_FRAMES, HOLD_FRAMES + 5);
    }

    // The window shows the machine's symbols; the wild cells go through the reel hook as a free spin's records would.
    private void Deal(SceneObject reels)
    {
        // Rounding X keeps symbols of one reel together when their positions differ by a tiny
        // fraction; descending Y puts the top row first.
        var symbols = reels.GetAllInChildren<Symbol>().OrderBy(s => MathF.Round(s.Object.Position.X)).ThenByDescending(s => s.Object.Position.Y).ToList();
        var columns = symbols.GroupBy(s => MathF.Round(s.Object.Position.X)).Select(g => g.ToList()).ToList();
        int[] deal = [(int)NORMAL_2, (int)NORMAL_6, (int)NORMAL_1, (int)NORMAL_7, (int)NORMAL_4, (int)NORMAL_8, (int)NORMAL_3, (int)NORMAL_5];
        var k = 0;
        foreach (var column in columns)
        {
            // A reel may carry spare symbols above and below the view, so the middle three are
            // taken: with five symbols one is skipped, with four none is.
            var visible = column.Count > 3 ? column.Skip((column.Count - 3) / 2).Take(3).ToList() : column;
            foreach (var symbol in visible)
            {
                // The eight kinds repeat across the window, and k runs on from column to column:
                // the tenth cell, at the top of the fourth reel, gets deal[1], NORMAL_6.
                var id = deal[k++ % deal.Length];
                symbol.setSymbol(id, settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames((Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS)id, Engine.Log), settings.HEIGHT_CONFIGURATION);
            }

            window.AddRange(visible);
        }

        var reelObjects = reels.GetAllInChildren<Reel>();
        foreach (var (reel, row, multiplier) in Wilds)
        {
            var cell = new ResultSymbolData("WILD", (int)WILD, null);
            var record = new WildMultiplierSideExperienceSymbolData { origItemIdentifier = "WILD", origSymbolIdentifier = (int)WILD, multiplier = multiplier };
            cell.AddSideExperienceData(record);
            // The index is capped at the last reel found, so a reel number beyond the list still
            // gets a reel object.
            var hook = new ReelWildMultiplierSideExperience(Tag, settings, reelObjects[Math.Min(reel, reelObjects.Count - 1)]);
            hook.HandleResultSymbol(Cell(reel, row), cell);

            // The scene's reels never spin, so they have no measured window to clip their objects
            // to: the badges stand with the look rather than on a reel, until the next reset.
            record.reelObject = null;
            hooks.Add(hook);
            records.Add(record);
        }
    }

    private Symbol Cell(int reel, int row) => window[(reel * 3) + row];
}
