/*
 * Registers the picker's scene template and sounds under the machine tags, and builds the scene
 * from code. Register hands the engine a factory rather than a finished scene, so each run of the
 * factory goes through Build and gives a new root. Build has the sprites baked first, then stages
 * the backdrop and the two boxes, and adds the picker component last, once its boxes and sound
 * names are set. Layers count up from one base order, which keeps the backdrop below the boxes and
 * the boxes below their icons and stop buttons.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Bubbles;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.Pickers;

/// <summary>
/// The product picker drawn in code, registered as the "bonus" of the machines that play it: a
/// toy-shop night with the title, the regular gift box on the left and the quick one on the right,
/// each with its caption, the icon that rises from it and its stop button; and its sounds under
/// those machines' tags.
/// </summary>
public static class FrelvikBonusSelectionTemplates
{
    public const string TEMPLATE = "bonus";
    public const string NAME = "FrelvikBonusSelectionScreen";
    /// <summary>
    /// Base layer of the scene: the backdrop and title use 560 to 575, and the boxes start at 580.
    /// </summary>
    public const int Order = 560;
    public const string MUSIC = "boxes_music";
    public const string SWITCH_SOUND = "boxes_switch";
    public const string OPEN_SOUND = "boxes_open";
    public const string SELECTED_SOUND = "boxes_selected";

    /// <summary>The machines whose bonus is the product picker.</summary>
    public static readonly IReadOnlyList<string> MachineTags = ["fv_bonusboxes"];

    /// <summary>
    /// Pairs the name a sound is played by with the built-in clip behind it. Build gives the same
    /// constants to the picker, so a sound added there needs an entry here too.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, string BuiltIn)> Sounds =
    [
        (MUSIC, SoundKeys.ChimeSmall), (SWITCH_SOUND, SoundKeys.UiClick), (OPEN_SOUND, SoundKeys.ChimeBig), (SELECTED_SOUND, SoundKeys.WinSmall),
    ];

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        foreach (var tag in MachineTags)
        {
            // The lambda delays Build until the template is made, so registering builds no scene.
            engine.Templates.Register(TEMPLATE, () => Build(engine), tag);
        }

        // The picked games play their sounds under the machine's tag, which the picker hands them.
        BubbleSounds.Register(engine);
        // Names without a bundle come back null and OfType drops them. A bundle missing from
        // ByBundle throws KeyNotFoundException, and because the query is lazy this happens only
        // when the sounds are enumerated in the call below.
        var games = FrelvikBonusNames.All.Select(FrelvikBonusNames.BundleOf).OfType<string>().SelectMany(bundle => PickedGameSounds.ByBundle[bundle]);
        StagedBonusTemplates.RegisterMachineSounds(engine, MachineTags, Sounds.Concat(games));
    }

    public static SceneObject Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The boxes refer to their sprites by name, so the atlas group is filled before any of
        // them is built.
        PickerArt.Ensure(engine);
        var root = new SceneObject(NAME) { SortingOrder = Order, LocalPosition = new Vector3(0f, 0f, -15f) };
        root.Add(new Screen { fadesOut = true, timeToFade = 0.3f });
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        Stage(root);
        // The two Box calls inside the initializer also attach the boxes to the root, so they
        // exist before the picker that refers to them is added.
        var picker = new FrelvikBonusSelectionScreen
        {
            regularBonusBox = Box(root, "RegularBox", BONUS_BOX_TYPE.REGULAR, "REGULAR BONUS", new Vector3(-400f, -40f, 0f)),
            quickBonusBox = Box(root, "QuickBox", BONUS_BOX_TYPE.QUICK, "QUICK BONUS", new Vector3(400f, -40f, 0f)),
            BackgroundMusic = MUSIC,
            bonusIconSwitchSound = SWITCH_SOUND,
            openChestSound = OPEN_SOUND,
            bonusSelectedSound = SELECTED_SOUND,
        };
        root.Add(picker);
        return root;
    }

    private static void Stage(SceneObject root)
    {
        SceneArt.Shape(root, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), SceneArt.Hex("#1a0b2e").WithAlpha(0.94f), Vector3.Zero, Order);
        SceneArt.Feathered(root, "Spot", ShapeKind.Ellipse, new Vector2(1700f, 900f), SceneArt.Hex("#db2777").WithAlpha(0.28f), new Vector3(0f, 40f, 0f), Order + 1, 320f);
        SceneArt.Rays(root, 20, 1200f, 80f, 24f, SceneArt.Hex("#fde68a"), 0.06f, 0.1f, Order + 2);
        var sparkles = SceneArt.Sparkles(root, "Sparkles", new Vector2(1800f, 800f), SceneArt.Hex("#fbcfe8"), Order + 3);
        sparkles.Object.LocalPosition = new Vector3(0f, 40f, 0f);
        var title = new SceneObject("Title", root) { LocalPosition = new Vector3(0f, 400f, 0f) };
        SceneArt.Pill(title, "Banner", string.Empty, new Vector2(880f, 124f), Vector3.Zero, SceneArt.Hex("#ec4899"), SceneArt.Hex("#831843"), SceneArt.Hex("#fde68a"), SceneArt.Hex("#92400e"), Order + 10);
        var text = SceneArt.Label(title, "Text", "PICK A BONUS BOX!", 62f, SceneArt.Hex("#fff7ed"), Vector3.Zero, Order + 15);
        text.OutlineWidth = 4f;
        text.OutlineColor = SceneArt.Hex("#500724");
        SceneArt.Label(root, "Hint", "OPEN A BOX, THEN STOP IT TO REVEAL YOUR GAME", 28f, SceneArt.Hex("#fbcfe8"), new Vector3(0f, 312f, 0f), Order + 15);
    }

    /// <summary>
    /// Builds one box and returns its component, wired to its button, art, icon and stop button.
    /// With a base of 560 the art lies on 582, the caption on 585, the icon on 590 and the stop
    /// button on 600, so the icon shows in front of the box.
    /// </summary>
    private static BonusSelectionBox Box(SceneObject root, string name, BONUS_BOX_TYPE type, string caption, Vector3 at)
    {
        var obj = new SceneObject(name, root) { LocalPosition = at, SortingOrder = Order + 20 };
        // The click area reaches 190 units below the centre, while the stop button starts at 295
        // below (340 less half of 90), so the two do not overlap.
        obj.Add(new BoxCollider { Size = new Vector2(380f, 380f) });
        var button = obj.Add(new UiButton());
        var art = new SceneObject("BoxArt", obj) { SortingOrder = Order + 22 };
        var sprite = art.Add(new SpriteView { Sprite = BonusSelectionBox.BoxSpriteName(type, opened: false), Size = PickerArt.BoxSize });
        var iconObject = new SceneObject("Icon", obj) { LocalPosition = new Vector3(0f, 150f, 0f), SortingOrder = Order + 30 };
        // The icon view starts without a sprite; the box component receives it as gameIconSprite.
        var icon = iconObject.Add(new SpriteView { Size = new Vector2(220f, 220f) });
        var label = SceneArt.Label(obj, "Caption", caption, 40f, SceneArt.Hex("#fff7ed"), new Vector3(0f, -250f, 0f), Order + 25);
        label.OutlineWidth = 3f;
        label.OutlineColor = SceneArt.Hex("#500724");
        var stop = SceneArt.PillButton(obj, name + "StopButton", "STOP", new Vector2(240f, 90f), new Vector3(0f, -340f, 0f),
            SceneArt.Hex("#f43f5e"), SceneArt.Hex("#9f1239"), SceneArt.Hex("#ffe4e6"), SceneArt.Hex("#4c0519"), Order + 40);
        return obj.Add(new BonusSelectionBox { boxType = type, boxButton = button, stopButton = stop, boxSprite = sprite, gameIconSprite = icon });
    }
}
