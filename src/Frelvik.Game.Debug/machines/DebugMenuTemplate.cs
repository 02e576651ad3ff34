/*
 * Builds the testers' overlay in code as a tree of scene objects and offers it to the engine's
 * template store. Register hands Build over as the factory; Build makes the root, adds the menu
 * and its extension, lays out the corner button, panel, skip chip, grid layers and bonus launcher,
 * then stores the key objects on the two components. The buttons get no click handlers here:
 * DebugMenu looks its controls up by object name, so a name given here must match its Toggles and
 * Buttons tables. Within the tree a lower z is nearer the viewer.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Debug.Machines;

/// <summary>
/// The built-in "DebugMenu": a round button at the upper right that folds a panel of labelled
/// switches and buttons (forced features, side features, big-win classes, player and speed tools),
/// and the hand-made grid editor's layers on the left. A tester's overlay, drawn above the HUD.
/// </summary>
public static partial class DebugMenuTemplate
{
    /// <summary>
    /// Chip falls back to this size when its caller passes none.
    /// </summary>
    public static readonly Vector2 ChipSize = new(120f, 40f);

    /// <summary>
    /// Fits the 240 by 48 pitch of Slot, leaving gaps of 12 between columns and 6 between rows; a
    /// larger size needs a wider pitch there.
    /// </summary>
    public static readonly Vector2 SwitchSize = new(228f, 42f);

    /// <summary>
    /// The off colours: Chip paints with this pair and SwitchLook returns to it when a toggle goes
    /// off, so both have to use the same two fields.
    /// </summary>
    private static readonly Color ChipTop = Color.FromBytes(52, 60, 88, 235);
    private static readonly Color ChipBottom = Color.FromBytes(26, 30, 48, 235);
    /// <summary>
    /// The on colours, shared by SwitchLook, by SectionLook for the header of an open section and
    /// by the launcher's lit group graphic.
    /// </summary>
    private static readonly Color OnTop = Color.FromBytes(70, 200, 110);
    private static readonly Color OnBottom = Color.FromBytes(24, 120, 60);
    private static readonly Color Edge = Color.FromBytes(150, 170, 220);

    /// <summary>The panel's four sections: header object and label, content object, and each item (object name, label, whether it is a switch).</summary>
    public static readonly (string Header, string Label, string Content, (string Name, string Label, bool Switch)[] Items)[] Sections =
    [
        ("symbolsCollapse", "Symbols", "symbolsObject",
        [
            ("scatterToggle", "Scatter", true), ("bonusToggle", "Bonus", true), ("wildToggle", "Wild", true),
            ("jackpotToggle", "Jackpot", true), ("mysteryBoxToggle", "Mystery box", true), ("sackToggle", "Sacks", true),
            ("bigWin", "Big win", true), ("megaWin", "Mega win", true), ("ultraWin", "Ultra win", true),
            ("resultSetToggle", "Play grid", true),
        ]),
        ("sideExperienceCollapse", "Side features", "sideExperienceObject",
        [
            ("dragonToggle", "Dragon", true), ("collectableSymbolToggle", "Collectables", true), ("suitsToggle", "Suits", true),
            ("magicalChestToggle", "Magic chest", true), ("moneyTrainToggle", "Money train", true), ("puzzleToggle", "Puzzle", true),
            ("sideBarToggle", "Side bar", true), ("coinRainToggle", "Coin rain", true), ("genieToggle", "Genie", true),
            ("matchAnyGenieToggle", "Any genie", true), ("matchAnyWildToggle", "Any wild", true), ("respinToggle", "Respin", true),
            ("challengeToggle", "Challenge", true), ("luckyCallToggle", "Lucky call", true),
        ]),
        ("playerCollapse", "Player", "playerObject",
        [
            ("moreCoinsBtn", "Coins +25%", false), ("loseCoinsBtn", "Coins -10%", false), ("moreGems", "Gems +10", false),
            ("levelUpBtn", "Level up", false), ("maxLevelBtn", "Levels +10", false), ("resetData", "Reset data", false),
        ]),
        ("screenCollapse", "Screens", "screenObject",
        [
            ("fastSpin", "Fast spin", true), ("fastForwardBtn", "Hold: fast", false), ("useDebugHost", "Debug host", true),
            ("bonusGamesBtn", "Bonus games", false), ("memoryBtn", "Memory", false),
        ]),
    ];

    /// <summary>
    /// Registers only while the name is free, so a repeated call changes nothing and a template
    /// already stored under it stays in place. Build is passed as a delegate and is not run here.
    /// </summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (!engine.Templates.Contains(DebugMenu.TEMPLATE))
        {
            engine.Templates.Register(DebugMenu.TEMPLATE, Build);
        }
    }

    /// <summary>
    /// Returns the root with the panel, frame counter, both grid layers and the launcher switched
    /// off. DebugMenu.Wire still finds the controls inside them because it searches inactive
    /// children too.
    /// </summary>
    public static SceneObject Build()
    {
        // In front of the game's own screens and tutorials: a tester's overlay.
        var root = new SceneObject(DebugMenu.TEMPLATE) { SortingOrder = 400, LocalPosition = new Vector3(0f, 0f, -95f) };
        var menu = root.Add<DebugMenu>();
        var extension = root.Add<FVDebugMenuExtension>();

        // The corner button hangs on the root, not on the panel, so it stays on screen while the
        // panel is folded.
        var corner = new SceneObject("Corner", root) { LocalPosition = new Vector3(905f, 392f, 0f) };
        var hide = Round(corner, "hideMenuBtn", Vector3.Zero);
        hide.Object.Add<UiButton>();

        var area = BuildSections(root, extension);
        // The panel starts folded. DebugMenu.FoldOrUnfold reads this flag, so the first click on
        // the corner button opens the panel and the counter together.
        area.SetActive(false);
        var fps = new SceneObject("FPSCounter", root) { LocalPosition = new Vector3(-880f, 400f, 0f) };
        fps.Add(new TextLabel { Text = "DEBUG", FontSize = 22f, Color = Color.FromBytes(160, 255, 170) });
        fps.SetActive(false);

        // Left active here, since DebugMenu.Construct hides it once Wire has run. Its z matters
        // beyond its own place: SkipBonusButtonState(true) copies it to the fast-forward chip.
        var skip = Chip(root, "skipBonus", "Skip bonus", new Vector3(780f, -380f, -2f), new Vector2(220f, 56f));
        skip.Add<UiButton>();

        // The grid editor sits left of the panel: cells from the instantiation point to the right,
        // the set-all button above the last column, the options over the cells while a pick is open.
        var cells = new SceneObject("resultSetButtonsLayer", root) { LocalPosition = new Vector3(0f, 0f, -4f), SortingOrder = 410 };
        Backdrop(cells, "Backdrop", Color.FromBytes(10, 12, 24, 235));
        var close = Chip(cells, "closeResultSet", "Close", new Vector3(-180f, -185f, -1f), new Vector2(160f, 44f));
        extension.closeResultSet = close.Add<UiButton>();
        cells.SetActive(false);
        var options = new SceneObject("resultSetOptionsLayer", root) { LocalPosition = new Vector3(0f, 0f, -12f), SortingOrder = 420 };
        Backdrop(options, "Backdrop", Color.FromBytes(40, 22, 60, 245));
        options.SetActive(false);
        // A child of the root, not of the cells layer, so switching that layer off leaves it
        // active. The layer has no x or y offset, so the point still falls inside the layer's
        // backdrop, which spans -940 to -110 across and -220 to 300 upwards.
        var point = new SceneObject("initialInstantiationPoint", root) { LocalPosition = new Vector3(-860f, 200f, -1f) };
        extension.resultSetLayerObject = cells;
        BonusLauncher(root, extension);

        // The fold and grid buttons act through these references, and DebugMenu passes over a null
        // one without a message, so an assignment dropped here would show only as a click that
        // leaves that object unchanged.
        menu.scrollableArea = area;
        menu.FPSCounter = fps;
        menu.resultSetButtonsLayer = cells;
        menu.resultSetOptionsLayer = options;
        menu.initialInstantiationPoint = point;
        return root;
    }

    /// <summary>
    /// The z of 1 keeps the plate behind the layer's controls, such as the Close chip at -1.
    /// </summary>
    private static void Backdrop(SceneObject layer, string name, Color color) =>
        new SceneObject(name, layer) { LocalPosition = new Vector3(-525f, 40f, 1f) }
            .Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(830f, 520f), CornerRadius = 20f, Color = color });

    /// <summary>A small labelled chip with a collider; the caller adds what it does.</summary>
    public static SceneObject Chip(SceneObject? parent, string name, string text, Vector3 position, Vector2? size = null)
    {
        var box = size ?? ChipSize;
        var chip = new SceneObject(name, parent) { LocalPosition = position };
        // A radius of half the height rounds the ends fully, so the chip is a pill at any size
        // wider than it is high.
        chip.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = box, CornerRadius = box.Y / 2f, Color = ChipTop, GradientBottom = ChipBottom });
        chip.Add(new BoxCollider { Size = box });
        // Outline and text are children with views of their own, so SwitchLook can recolour the
        // chip's body without touching them. The z steps of 0.1 stack body, outline and text in
        // that order.
        new SceneObject("Edge", chip) { LocalPosition = new Vector3(0f, 0f, -0.1f) }
            .Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = box, CornerRadius = box.Y / 2f, Filled = false, LineWidth = 2f, Color = Edge });
        // The text scales with the chip: a height of 42 gives a font size of 20.16.
        new SceneObject("Label", chip) { LocalPosition = new Vector3(0f, 0f, -0.2f) }
            .Add(new TextLabel { Text = text, FontSize = box.Y * 0.48f, Color = Color.White, Box = box - new Vector2(16f, 4f), WordWrap = false });
        return chip;
    }

    // Three columns of chips under the section headers.
    private static Vector3 Slot(int index) => new(-240f + (240f * (index % 3)), 20f - (48f * (index / 3)), -0.5f);

    /// <summary>
    /// Returns the shape, not the object; Build reaches the object through it to add the button.
    /// The collider is the full 64 by 64 square around the ellipse.
    /// </summary>
    private static ShapeView Round(SceneObject parent, string name, Vector3 position)
    {
        var button = new SceneObject(name, parent) { LocalPosition = position };
        var shape = button.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(64f, 64f), Color = Color.FromBytes(255, 120, 40), GradientBottom = Color.FromBytes(160, 40, 10), Gradient = ShapeGradient.Radial });
        button.Add(new BoxCollider { Size = new Vector2(64f, 64f) });
        new SceneObject("Cog", button) { LocalPosition = new Vector3(0f, 0f, -0.1f) }
            .Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(30f, 30f), Filled = false, LineWidth = 6f, Color = Color.White });
        return shape;
    }

    /// <summary>Greens a switch while it is on.</summary>
    private sealed class SwitchLook : Component
    {
        /// <summary>
        /// Paints nothing until the first change, so the chip's off colours stand for a toggle that
        /// begins off.
        /// </summary>
        protected override void OnStart()
        {
            if (Object.Get<UiToggle>() is { } toggle)
            {
                toggle.Changed += (_, on) =>
                {
                    // Follows the toggle's event, not a click, so a big-win switch that
                    // DebugMenu.BigWinSwitch turns off loses its green as well.
                    if (Object.Get<ShapeView>() is { } shape)
                    {
                        (shape.Color, shape.GradientBottom) = on ? (OnTop, OnBottom) : (ChipTop, ChipBottom);
                    }
                };
            }
        }
    }
}
