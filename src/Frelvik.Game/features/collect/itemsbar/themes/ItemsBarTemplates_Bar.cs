/*
 * Builds the plank look of the items bar from SceneArt shapes and scene objects under a given
 * root. Plank sizes the board from the number of treasures, draws the trim, grain and texts, then
 * adds one CollectableItemUI per treasure and returns them. The colours declared here are shared
 * with the full-set screen in the same partial class, so changing one restyles both.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Collect.ItemsBar.Themes;

public static partial class ItemsBarTemplates
{
    /// <summary>Distance between the slots' centres, top to bottom.</summary>
    public const float SLOT_STEP = 150f;

    private static readonly Color Wood = SceneArt.Hex("#7a4a21");
    private static readonly Color WoodDeep = SceneArt.Hex("#3b200c");
    private static readonly Color Gold = SceneArt.Hex("#ffc93c");
    private static readonly Color GoldDeep = SceneArt.Hex("#a8650a");
    private static readonly Color Sea = SceneArt.Hex("#0d2a45");

    // A carved plank with rope-gold trim, a skull-and-crossed-cutlasses crest, a slot per treasure
    // (a dim outline of the treasure, its lit picture hidden until collected) and the prize caption.
    private static List<CollectableItemUI> Plank(SceneObject root, SoundLibrary clips)
    {
        // Five treasures give 5 × 150 + 190 = 940; the extra 190 leaves room for the title above
        // the slots and the caption below them.
        var height = (Treasures.Length * SLOT_STEP) + 190f;
        var size = new Vector2(210f, height);
        SceneArt.Feathered(root, "Shadow", ShapeKind.RoundedRectangle, size + new Vector2(60f, 60f), Color.Black.WithAlpha(0.5f), new Vector3(8f, -10f, 0f), Order - 2, 30f);
        SceneArt.Rimmed(root, size + new Vector2(20f, 20f), 34f, Gold, GoldDeep, size, 28f, Wood, WoodDeep, Order);
        for (var plank = 1; plank < 4; plank++)
        {
            // With a width of 210 the lines fall at -52.5, 0 and 52.5, splitting the board into
            // four equal strips.
            var x = -size.X / 2f + (plank * size.X / 4f);
            SceneArt.Line(root, "Grain" + plank, new Vector2(x, (-height / 2f) + 24f), new Vector2(x, (height / 2f) - 24f), 3f, WoodDeep.WithAlpha(0.55f), Order + 1);
        }

        var title = SceneArt.Glyph(root, "Title", "TREASURES", 30f, Gold, new Vector3(0f, (height / 2f) - 40f, 0f), Order + 4);
        title.OutlineWidth = 3f;
        title.OutlineColor = WoodDeep;
        var caption = SceneArt.Label(root, "Caption", "FIND ALL 5\nFOR A PRIZE!", 22f, SceneArt.Hex("#fff3c4"), new Vector3(0f, (-height / 2f) + 48f, 0f), Order + 4);
        caption.OutlineWidth = 2.5f;
        caption.OutlineColor = WoodDeep;

        var slots = new List<CollectableItemUI>();
        // Half the distance between the first and last slot centres, so the column is centred on
        // the root: five slots run 300, 150, 0, -150, -300, each then raised by 6.
        var top = (Treasures.Length - 1) * SLOT_STEP / 2f;
        for (var i = 0; i < Treasures.Length; i++)
        {
            var (name, _, _) = Treasures[i];
            var slot = new SceneObject("Slot" + (i + 1), root) { LocalPosition = new Vector3(0f, top - (i * SLOT_STEP) + 6f, 0f) };
            SceneArt.Ball(slot, "Well", new Vector2(144f, 144f), Sea, SceneArt.Darker(Sea, 0.6f), Vector3.Zero, Order + 5);
            SceneArt.Outline(slot, "WellRim", ShapeKind.Ellipse, new Vector2(146f, 146f), 5f, GoldDeep, Vector3.Zero, Order + 6);
            // The outline stays active after collection; the lit picture sorts one step above it
            // and covers it.
            new SceneObject("Outline", slot) { SortingOrder = Order + 7 }
                .Add(new SpriteView { Sprite = name + MachineSymbolArt.GRAYOUT_SUFFIX, Size = new Vector2(130f, 130f), Tint = Color.White.WithAlpha(0.35f) });
            var lit = new SceneObject(name, slot) { SortingOrder = Order + 8 };
            var sprite = lit.Add(new SpriteView { Sprite = name, Size = new Vector2(140f, 140f) });
            // Hidden after its sprite view is created, because the slot's CollectableItemUI below
            // still needs that view.
            lit.SetActive(false);
            slots.Add(slot.Add(new CollectableItemUI { Sprite = sprite, SymbolAppearsSound = Sound(clips, APPEARS_SOUND), SymbolReachedSound = Sound(clips, REACHED_SOUND) }));
        }

        return slots;
    }
}
