/*
 * Builds the quick-hit bar from shapes and labels and registers it as a template, along with the
 * sounds its pots play when they light or dim. Register sets up the sounds first, then hands over
 * a factory that runs Build whenever a bar is needed. Build lays out the strip and calls Item for
 * each pot, and the finished items go to a QuickHitJackpotGUI on the root, which finds them by
 * array position.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.QuickHit;

/// <summary>
/// The built-in quick-hit bar "QuickHitJackpot": seven pagoda plaques (4 to 9 symbols, then 3) on a
/// lacquered strip, each with its symbol count, its amount and a "MIN BET: … TO QUALIFY" tooltip;
/// the lit and dimmed pagodas ("pagoda_on", "pagoda_off") are drawn in code.
/// </summary>
public static class QuickHitJackpotTemplates
{
    public const string ACTIVATION_SOUND = "quickhit_activate_sound";
    public const string DISABLE_SOUND = "quickhit_disable_sound";

    /// <summary>
    /// Distance between the centres of neighbouring plaques. Seven of them plus 40 of margin give a
    /// strip 1580 wide.
    /// </summary>
    private const float ItemWidth = 220f;
    /// <summary>
    /// Base sorting order for the whole bar. Parts add small offsets to stack within a plaque, and
    /// tooltips use +20 and +21 to stay above all of them.
    /// </summary>
    private const int Order = 40;
    private static readonly Vector2 TooltipBubble = new(250f, 84f);
    private static readonly Color Jade = SceneArt.Hex("#1f9d6b");
    private static readonly Color DeepJade = SceneArt.Hex("#064e3b");
    private static readonly Color Gold = SceneArt.Hex("#f5c542");
    private static readonly Color Lacquer = SceneArt.Hex("#7f1d1d");

    /// <summary>Registers the bar, its two pagoda sprites and its two sounds; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);

        BuiltInSounds.Alias(library, ACTIVATION_SOUND, SoundKeys.ChimeBig);
        BuiltInSounds.Alias(library, DISABLE_SOUND, SoundKeys.UiClick);
        // The factory captures the library, so the clips are looked up when a bar is built, after
        // the aliases above exist.
        engine.Templates.Register(QuickHitJackpotGUI.TEMPLATE, () => Build(library));
    }

    private static SceneObject Build(SoundLibrary library)
    {
        var root = new SceneObject(QuickHitJackpotGUI.TEMPLATE);
        SceneArt.Rounded(root, "Strip", new Vector2((ItemWidth * 7f) + 40f, 150f), 30f, Lacquer, SceneArt.Hex("#3b0a0a"), Vector3.Zero, Order);
        SceneArt.Outline(root, "StripRim", ShapeKind.RoundedRectangle, new Vector2((ItemWidth * 7f) + 40f, 150f), 5f, Gold, Vector3.Zero, Order + 1, 30f);
        // Matches the strip's size, so the background button covers the full bar. Change both
        // together.
        root.Add(new BoxCollider { Size = new Vector2((ItemWidth * 7f) + 40f, 150f) });
        var background = root.Add(new UiButton { PressScaleEnabled = false });
        // A failed lookup is not reported: an item given a null clip changes state silently.
        library.TryGet(ACTIVATION_SOUND, out var on);
        library.TryGet(DISABLE_SOUND, out var off);

        // 4 to 9 symbols left to right, the 3-symbol pot at the far left.
        int[] counts = [4, 5, 6, 7, 8, 9, 3];
        // Array order is a contract with QuickHitJackpotGUI.ItemOf: indexes 0 to 5 hold the 4- to
        // 9-symbol pots and index 6 the 3-symbol pot. Only the position on screen differs.
        var items = new QuickHitJackpotItem[counts.Length];
        for (var i = 0; i < counts.Length; i++)
        {
            // Turns the array index into a place on the strip, with slot 3 at the centre. The
            // 3-symbol pot (i = 6) takes slot 0 at x = -660, the 4-symbol pot (i = 0) slot 1 at
            // -440, and the 9-symbol pot (i = 5) slot 6 at 660.
            var slot = counts[i] == 3 ? 0 : i + 1;
            var x = (slot - 3) * ItemWidth;
            items[i] = Item(root, counts[i], new Vector3(x, 0f, 0f), on, off);
        }

        // The HUD shows total bets, so the tooltips name the total bet that qualifies.
        root.Add(new QuickHitJackpotGUI { jackpotItems = items, quickHitJackpotBackground = background, ShouldDisplayMinimumTotalBet = true });
        return root;
    }

    private static QuickHitJackpotItem Item(SceneObject bar, int symbols, Vector3 position, SoundClip? on, SoundClip? off)
    {
        var item = new SceneObject($"QuickHit{symbols}", bar) { LocalPosition = position };
        var pagoda = new SceneObject("Pagoda", item) { LocalPosition = new Vector3(0f, 22f, 0f), SortingOrder = Order + 2 };
        // The item stores these shapes' colours on creation as the lit look and greys them when
        // dimmed, so they must be drawn here in full colour. A shape left out of the array would
        // not dim.
        ShapeView[] look =
        [
            SceneArt.Feathered(pagoda, "Glow", ShapeKind.Ellipse, new Vector2(200f, 110f), Jade.WithAlpha(0.35f), Vector3.Zero, Order + 2, 30f),
            SceneArt.Rounded(pagoda, "Base", new Vector2(110f, 26f), 6f, Jade, DeepJade, new Vector3(0f, -22f, 0f), Order + 3),
            SceneArt.Rounded(pagoda, "Tier", new Vector2(86f, 24f), 6f, Jade, DeepJade, new Vector3(0f, 2f, 0f), Order + 3),
            SceneArt.Rounded(pagoda, "Top", new Vector2(54f, 20f), 6f, Jade, DeepJade, new Vector3(0f, 24f, 0f), Order + 3),
        ];
        // Kept out of the look array because the roof is shown or hidden as a whole instead of
        // being recoloured.
        var roof = new SceneObject("Roof", item) { LocalPosition = new Vector3(0f, 60f, 0f) };
        SceneArt.Rounded(roof, "Eave", new Vector2(150f, 14f), 7f, Gold, SceneArt.Hex("#b45309"), Vector3.Zero, Order + 4);
        SceneArt.Shape(roof, "Finial", ShapeKind.Ellipse, new Vector2(18f, 18f), Gold, new Vector3(0f, 14f, 0f), Order + 4);
        roof.SetActive(false);
        var count = SceneArt.Glyph(item, "Count", symbols.ToString(System.Globalization.CultureInfo.InvariantCulture), 40f, Gold, new Vector3(0f, 22f, 0f), Order + 5);
        SceneArt.Rounded(item, "AmountWell", new Vector2(200f, 44f), 20f, SceneArt.Hex("#12020a"), DeepJade, new Vector3(0f, -42f, 0f), Order + 3);
        var amount = SceneArt.Label(item, "Amount", "0", 30f, SceneArt.Hex("#fff7d6"), new Vector3(0f, -42f, 0f), Order + 6, "bold");

        // Hangs below the strip: the bubble spans y -192 to -108, while the strip's lower edge is
        // at -75.
        var tooltip = new SceneObject("Tooltip", item) { LocalPosition = new Vector3(0f, -150f, 0f) };
        SceneArt.Rounded(tooltip, "Bubble", TooltipBubble, 16f, SceneArt.Hex("#fef3c7"), SceneArt.Hex("#fbbf24"), Vector3.Zero, Order + 20);
        var tip = SceneArt.Label(tooltip, "TooltipText", string.Empty, 22f, SceneArt.Hex("#451a03"), Vector3.Zero, Order + 21, "bold");

        // The text wraps inside the bubble and shrinks when a long bet still overflows it.
        tip.Box = TooltipBubble - new Vector2(24f, 16f);
        tip.WordWrap = true;
        tip.AutoSize = true;
        // Shrinking stops here, so the text ranges from 22 down to 12.
        tip.MinFontSize = 12f;
        // Hidden by alpha while the tooltip object stays active, because onInfoClick ignores a
        // tooltip whose object is inactive.
        tip.Color = tip.Color.WithAlpha(0f);
        // The bubble is filled flat, so fading its colour hides all of it.
        foreach (var shape in tooltip.GetAllInChildren<ShapeView>(includeInactive: true))
        {
            shape.GradientBottom = null;
            shape.Color = shape.Color.WithAlpha(0f);
        }

        var info = new SceneObject("InfoButton", item) { SortingOrder = Order + 8 };
        // Ten narrower than the plaque spacing, which leaves a gap between neighbouring click
        // areas. A click here opens only this pot's tooltip, whereas the background button opens
        // those of the whole bar.
        info.Add(new BoxCollider { Size = new Vector2(ItemWidth - 10f, 140f) });
        var button = info.Add(new UiButton { PressScaleEnabled = false });
        // The references are set before the component is added, since its OnCreated subscribes to
        // the button, saves the amount and pagoda colours, and then applies the dimmed look.
        return item.Add(new QuickHitJackpotItem
        {
            jackpotAmount = amount,
            jackpotSprite = look,
            symbolNumberSprite = count,
            roofObject = roof,
            activationSoundEffect = on,
            disableSoundEffect = off,
            infoButton = button,
            tooltipSprite = tooltip,
            tooltipText = tip,
        });
    }
}
