/*
 * Bakes numbered faces for a machine's wild: the ordinary wild symbol with a medallion in its
 * corner, once in colour and once grayed for each distinct multiplier. BakeMultiplierFaces checks
 * the settings, takes the wild's look from LookOf, and draws a new tree for each picture.
 * Medallion turns the number into text and Badge draws it. MultiplierFaceName supplies the atlas
 * names, which also go into the caller's list.
 */
using System.Drawing;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Text;
using SYMBOLS = Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Presentation.Art;

public static partial class MachineSymbolArt
{
    /// <summary>The name of a multiplied wild's face: "wild_X" and the multiplier.</summary>
    public static string MultiplierFaceName(long multiplier) => "wild_X" + multiplier.ToString(CultureInfo.InvariantCulture);

    // A machine whose wild multipliers show faces gets one per configured multiplier: its wild
    // under a golden medallion holding the multiplier.
    private static void BakeMultiplierFaces(Engine engine, SceneObject holder, string group, MachineSettings settings, List<string> baked)
    {
        var config = settings.data.sideExperiencesConfiguration;
        var multiplier = config.wildMultiplierSideExperienceConfiguration;
        // Both flags must be set: multipliers that are switched on but have no special sprite bake
        // nothing.
        if (!config.hasWildMultiplierSideExperience || !multiplier.hasSpecialSprite)
        {
            return;
        }

        // Find returns the first wild listed, so a machine with several wild entries gets faces
        // drawn from that one alone.
        var entry = settings.data.symbolSpritesDefinitions.symbolsList.Find(e => e.symbol == SYMBOLS.WILD);
        if (entry is null)
        {
            engine.Log.Error($"Machine '{settings.machineTag}': its wild multipliers show faces but it lists no wild symbol; the faces are not drawn");
            return;
        }

        var look = LookOf(settings, entry, engine.Log);
        var rect = new RectangleF(-CELL_SIZE / 2f, -CELL_SIZE / 2f, CELL_SIZE, CELL_SIZE);
        // The picture's name comes from the value alone, so Distinct keeps a repeated multiplier
        // from baking the same name twice: 2, 2, 5 gives wild_X2 and wild_X5. A null list counts
        // as empty and null entries are skipped.
        foreach (var value in (multiplier.multiplierValues ?? []).Where(v => v is not null).Select(v => v.value).Distinct())
        {
            var name = MultiplierFaceName(value);
            var tree = Hidden(Draw(holder, look));
            Medallion(tree, value);
            engine.Atlas.Bake(name, group, tree, rect, CELL_PIXELS, CELL_PIXELS);
            var gray = Hidden(Draw(holder, look));
            Medallion(gray, value);
            // Graying comes after the medallion is added, so the tree handed over already holds
            // it. A separate tree is drawn for this because the coloured one has its own bake.
            Grayed(gray);
            engine.Atlas.Bake(name + GRAYOUT_SUFFIX, group, gray, rect, CELL_PIXELS, CELL_PIXELS);
            baked.Add(name);
            baked.Add(name + GRAYOUT_SUFFIX);
        }
    }

    private static void Medallion(SceneObject tree, int value) => Badge(tree, "×" + value.ToString(CultureInfo.InvariantCulture));

    // A golden medallion in the symbol's top-right corner holding the multiplier's text.
    private static void Badge(SceneObject tree, string text)
    {
        FontLibrary.Shared.AddGlyphs(text);
        // Centred here, the 84-wide disc reaches 94 to the right and 98 up. Glow, disc, rim and
        // text share this centre and take rising orders from 160, so the number ends up on top.
        var at = new Vector3(52f, 56f, 0f);
        SceneArt.Feathered(tree, "MedallionGlow", ShapeKind.Ellipse, new Vector2(104f, 104f), SceneArt.Hex("#fff59d").WithAlpha(0.6f), at, 160, 16f);
        SceneArt.Ball(tree, "Medallion", new Vector2(84f, 84f), SceneArt.Hex("#ffe082"), SceneArt.Hex("#e65100"), at, 161);
        SceneArt.Outline(tree, "MedallionRim", ShapeKind.Ellipse, new Vector2(84f, 84f), 4f, SceneArt.Hex("#fffde7"), at, 162);
        var label = SceneArt.Label(tree, "MedallionText", text, 46f, Frelvik.Platform.Rendering.Color.White, at + new Vector3(0f, 1f, 0f), 163);
        label.OutlineWidth = 4f;
        label.OutlineColor = SceneArt.Hex("#8d2f00");
    }
}
