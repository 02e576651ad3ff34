/*
 * Builds the casino HUD's object tree in code and hands its parts to the HUD component. Build
 * readies the art and the screen templates, makes the root and a detached component, then passes
 * both through the top bar, the two columns and the cut-scene bars, which create objects and store
 * them in the component's fields. The component joins the root at the end. Small helpers make the
 * buttons, badges and number labels, so touch areas and text styles stay alike. Positions are
 * relative to the parent, with the frame's middle at zero, and the sorting orders decide what
 * covers what.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The built-in HUD, drawn in code over the 1920 × 1080 design frame: the top bar (the emblem in
/// its ranking frame, the members count, the level, the casino's sign, the coin and premium
/// balances with their stores, settings), the left column (trophies, emblem, storage, info, and
/// the slots button under it), the right column (inbox, ranks, and the play button under it), the
/// cut-scene bars waiting off screen, and the dialog container.
/// </summary>
public sealed partial class CasinoFrelvikLobbyGUI
{
    /// <summary>
    /// The bar's middle line lies 62 units under the frame's top edge (540 - 478).
    /// </summary>
    public const float TOP_BAR_Y = 478f;
    /// <summary>
    /// Used with both signs: each column's middle is 110 units inside the frame's side edge (960 -
    /// 850).
    /// </summary>
    public const float SIDE_X = 850f;
    /// <summary>
    /// Half of the 1080 frame height; the resting place of the cut-scene bars is worked out from
    /// it.
    /// </summary>
    public const float DESIGN_HALF_HEIGHT = 540f;

    /// <summary>The emblem's pictures in the top bar, to their full size.</summary>
    public const float EMBLEM_SCALE = 0.46f;

    /// <summary>The HUD's own ranking ring on the top bar.</summary>
    public static readonly Vector2 OWN_FRAME_SIZE = new(140f, 140f);

    /// <summary>Each cut-scene bar's height; it waits just off screen, <see cref="CUT_SCENE_OFFSET"/> from showing whole.</summary>
    public const float CUT_SCENE_BAR_HEIGHT = CUT_SCENE_OFFSET;

    /// <summary>Builds the HUD under the stage's root, registers its screens' templates under <paramref name="lobbyTag"/> and returns its component, not yet started.</summary>
    public static CasinoFrelvikLobbyGUI Build(SceneObject stageRoot, string lobbyTag)
    {
        ArgumentNullException.ThrowIfNull(stageRoot);
        var engine = stageRoot.Engine;
        // Art and templates come before the tree, because the columns below refer to the art's
        // sprites by name.
        CasinoFrelvikLobbyGUIArt.Build(engine);
        CasinoFrelvikScreenTemplates.Register(engine, lobbyTag);
        var root = new SceneObject(GUI_OBJECT_NAME, stageRoot);
        // Kept off the tree while the methods below fill its fields.
        var gui = new CasinoFrelvikLobbyGUI { LobbyTag = lobbyTag };
        TopBar(root, gui);
        LeftColumn(root, gui);
        RightColumn(root, gui);
        CutSceneBars(root, gui);
        // A character dialog is placed at this object's local zero, so moving the container moves
        // the dialog. Lower Z is nearer the viewer, which puts it 20 in front of the root.
        gui.m_DialogMessageContainer = new SceneObject("DialogMessageContainer", root) { LocalPosition = new Vector3(0f, -250f, -20f) };
        // Attached last, so the component joins the tree with its buttons, labels and containers
        // already assigned.
        return root.Add(gui);
    }

    private static void TopBar(SceneObject root, CasinoFrelvikLobbyGUI gui)
    {
        // Both halves stand at x 0, so a child's x in either one is its distance from the middle
        // of the frame, not from the middle of its half.
        var left = new SceneObject("TopUIBarLeft", root) { LocalPosition = new Vector3(0f, TOP_BAR_Y, 0f) };
        var right = new SceneObject("TopUIBarRight", root) { LocalPosition = new Vector3(0f, TOP_BAR_Y, 0f) };
        gui.TopUIBarLeft = left;
        gui.TopUIBarRight = right;
        FVLobbyGUIArt.TopBarPlate(left);

        // In frame units the middle is (-864, 452), so the 140-unit ring spans x -934 to -794 and
        // tops out at 522, inside the 540 edge.
        var emblem = new SceneObject("EmblemFrame", left) { LocalPosition = new Vector3(-864f, -26f, 0f) };
        SceneArt.Glow(emblem, new Vector2(210f, 210f), CasinoFrelvikLobbyGUIArt.Gold.WithAlpha(0.35f), Vector3.Zero, 109);
        gui.playerEmblemHolder = new SceneObject("PlayerEmblem", emblem) { SortingOrder = 110 };
        gui.playerEmblemHolder.Add(new SpriteView { Sprite = CasinoFrelvikLobbyGUIArt.BLANK_EMBLEM, Size = new Vector2(104f, 104f) });
        // Starts disabled, as does the main picture, so the blank emblem under them at order 110
        // is what shows at first. The main picture is one order higher and covers the background.
        var background = new SceneObject("EmblemBackground", gui.playerEmblemHolder) { SortingOrder = 111 }
            .Add(new SpriteView { Size = EmblemSpritesArt.BackgroundSize * EMBLEM_SCALE, Enabled = false });
        var main = new SceneObject("EmblemMain", gui.playerEmblemHolder) { SortingOrder = 112 }
            .Add(new SpriteView { Size = EmblemSpritesArt.MainSize * EMBLEM_SCALE, Enabled = false });
        // The view gets both renderers here; LoadPlayerEmblem later passes the player's emblem to
        // it.
        gui.playerEmblemView = gui.playerEmblemHolder.Add(new CasinoFrelvikEmblemView { backgroundSpriteRenderer = background, mainSpriteRenderer = main });
        var frame = new SceneObject("CasinoLevelFrame", emblem) { SortingOrder = 112 };
        gui.m_CasinoLevelFrame = frame.Add(new SpriteView { Sprite = CasinoFrelvikLobbyGUIArt.OwnFrame(BRONZE_FRAME), Size = OWN_FRAME_SIZE });


        var members = new SceneObject("MembersContainer", left) { LocalPosition = new Vector3(-636f, 0f, 0f), SortingOrder = 110 };
        members.Add(new SpriteView { Sprite = CasinoFrelvikLobbyGUIArt.MEMBERS_PLATE, Size = CasinoFrelvikLobbyGUIArt.MembersPlateSize });
        gui.MembersContainer = members;
        gui.membersText = Value(members, "MembersText", "0", 34f, new Vector3(34f, -9f, 0f), new Vector2(160f, 38f));
        SceneArt.Label(members, "MembersCaption", "MEMBERS", 14f, CasinoFrelvikLobbyGUIArt.Gold, new Vector3(34f, 18f, 0f), 121);

        var star = new SceneObject("LevelStar", left) { LocalPosition = new Vector3(-420f, 0f, 0f) };
        FVLobbyGUIArt.LevelBadge(star);
        gui.levelLabel = Value(star, "Level", "1", 40f, new Vector3(0f, -6f, 0f), new Vector2(72f, 46f));
        FVLobbyGUIArt.Logo(left, new Vector3(-170f, 0f, 0f));

        // The row on this half is packed by hand: the balance spans x 0 to 330, the store button
        // 342 to 538, the premium rim 548 to 752, its store button 754 to 830 and settings 852 to
        // 928. Widening one means moving its neighbours.
        var balance = new SceneObject("Balance", right) { LocalPosition = new Vector3(165f, 0f, 0f) };
        FVLobbyGUIArt.BalancePanel(balance, new Vector2(330f, 74f));
        var coins = Value(balance, "BalanceText", "0", 42f, new Vector3(28f, 0f, 0f), new Vector2(240f, 54f));
        coins.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#fffbe0"), FVLobbyGUIArt.Gold, SceneArt.Hex("#ff9a1a"));
        // CoinShootRoutine shifts the parent of this object in Z, so the number must stay a direct
        // child of the balance panel for both to move together.
        gui.balanceTextObject = coins.Object;
        gui.coinsStoreButton = Button(right, "StoreButton", new Vector3(440f, 0f, 0f), new Vector2(196f, 80f), FVLobbyGUIArt.StoreButton);
        // Applies only when the store art made a child named "Text" with a label; otherwise
        // nothing changes.
        gui.coinsStoreButton.Object.FindChild("Text")?.Get<TextLabel>()?.FontSize = 28f;

        var premium = new SceneObject("PremiumBalance", right) { LocalPosition = new Vector3(650f, 0f, 0f) };
        PremiumPanel(premium, new Vector2(196f, 66f));
        var gems = Value(premium, "PremiumBalanceText", "0", 36f, new Vector3(22f, 0f, 0f), new Vector2(124f, 48f));
        gems.Gradient = new TextGradient(SceneArt.Hex("#f2fdff"), SceneArt.Hex("#f2fdff"), SceneArt.Hex("#8ce6ff"), SceneArt.Hex("#3aa0ff"));
        gui.premiumBalanceTextObject = gems.Object;
        gui.premiumStoreButton = Button(right, "PremiumStoreButton", new Vector3(792f, 0f, 0f), new Vector2(76f, 76f), FVLobbyGUIArt.PremiumStoreButton);
        gui.settingsButton = Button(right, "SettingsButton", new Vector3(890f, 0f, 0f), new Vector2(76f, 76f), FVLobbyGUIArt.SettingsButton);
    }

    private static void LeftColumn(SceneObject root, CasinoFrelvikLobbyGUI gui)
    {
        var anchor = new SceneObject("LeftUAnchor", root) { LocalPosition = new Vector3(-SIDE_X, 0f, 0f) };
        var node = new SceneObject("LeftUIGraphics", anchor);
        gui.LeftUAnchor = anchor;
        gui.leftUIGraphicsNode = node;
        // The four round buttons are 155 units apart, from 250 down to -215; the right column
        // repeats the first two heights so the rows line up.
        gui.m_TrophiesButton = Round(node, "TrophiesButton", CasinoFrelvikLobbyGUIArt.TROPHIES, "TASKS", 250f);
        gui.m_TasksBadge = Badge(gui.m_TrophiesButton.Object, "!");
        gui.m_EmblemButton = Round(node, "EmblemButton", CasinoFrelvikLobbyGUIArt.EMBLEM, "EMBLEM", 95f);
        // The "0" is only a start value: updateEmblemBadge writes the count and shows the badge
        // when it is above 0.
        gui.m_EmblemBadge = Badge(gui.m_EmblemButton.Object, "0");
        gui.storageButton = Round(node, "StorageButton", CasinoFrelvikLobbyGUIArt.STORAGE, "STORAGE", -60f);
        gui.m_InfoButton = Round(node, "InfoButton", CasinoFrelvikLobbyGUIArt.INFO, "INFO", -215f);
        gui.m_SlotsButton = Sprite(node, "SlotsButton", CasinoFrelvikLobbyGUIArt.SLOTS, CasinoFrelvikLobbyGUIArt.SlotsSize, new Vector3(20f, -410f, 0f), circle: true);
    }

    private static void RightColumn(SceneObject root, CasinoFrelvikLobbyGUI gui)
    {
        var anchor = new SceneObject("RightUIAnchor", root) { LocalPosition = new Vector3(SIDE_X, 0f, 0f) };
        var node = new SceneObject("RightUIGraphics", anchor);
        gui.RightUIAnchor = anchor;
        gui.rightUIGraphicsNode = node;
        gui.inboxButton = Round(node, "InboxButton", CasinoFrelvikLobbyGUIArt.INBOX, "INBOX", 250f);
        gui.membersClick = Round(node, "RanksButton", CasinoFrelvikLobbyGUIArt.RANKS, "RANKS", 95f);
        gui.spinButton = Sprite(node, "PlayButton", CasinoFrelvikLobbyGUIArt.PLAY, CasinoFrelvikLobbyGUIArt.PlaySize, new Vector3(-40f, -420f, 0f), circle: false);
    }

    // Black bars across the whole width, waiting just above and below the frame.
    private static void CutSceneBars(SceneObject root, CasinoFrelvikLobbyGUI gui)
    {
        // Half a bar beyond the edge makes the bar just touch the frame: with a height of 100 the
        // middle would be 590 and the bar would span 540 to 640. Moving it inward by
        // CUT_SCENE_OFFSET, which equals its height, shows it whole.
        var y = DESIGN_HALF_HEIGHT + (CUT_SCENE_BAR_HEIGHT / 2f);
        gui.TopCutSceneBlack = Bar(root, "TopCutSceneBlack", y);
        gui.BottomCutSceneBlack = Bar(root, "BottomCutSceneBlack", -y);
    }

    private static SceneObject Bar(SceneObject root, string name, float y)
    {
        // Order 400 puts the bars over the rest of the HUD drawn here, which stays near 110 to
        // 121.
        var bar = new SceneObject(name, root) { LocalPosition = new Vector3(0f, y, 0f), SortingOrder = 400 };
        // The width is twice the 1920 design frame, so the bars still reach the sides on a wider
        // view.
        bar.Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(3840f, CUT_SCENE_BAR_HEIGHT), Color = Color.Black });
        return bar;
    }

    // A round side button: its baked face, a caption plate under it, a round touch area.
    private static UiButton Round(SceneObject parent, string name, string sprite, string caption, float y)
    {
        var button = Sprite(parent, name, sprite, CasinoFrelvikLobbyGUIArt.RoundSize, new Vector3(0f, y, 0f), circle: true);
        var plate = new SceneObject("Caption", button.Object) { LocalPosition = new Vector3(0f, -62f, 0f) };
        // The caption uses orders 113 to 115, above the button's face at 110 and below a badge at
        // 116 to 118.
        SceneArt.Rounded(plate, "Plate", new Vector2(112f, 28f), 14f, SceneArt.Hex("#2a0c4c"), SceneArt.Hex("#12031f"), Vector3.Zero, 113);
        SceneArt.Outline(plate, "Edge", ShapeKind.RoundedRectangle, new Vector2(112f, 28f), 2f, CasinoFrelvikLobbyGUIArt.Gold.WithAlpha(0.8f), Vector3.Zero, 114, 14f);
        var label = SceneArt.Label(plate, "Text", caption, 19f, Color.White, Vector3.Zero, 115);
        label.OutlineWidth = 1.5f;
        label.OutlineColor = SceneArt.Hex("#24063d");
        return button;
    }

    private static UiButton Sprite(SceneObject parent, string name, string sprite, Vector2 size, Vector3 at, bool circle)
    {
        var button = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = 110 };
        button.Add(new SpriteView { Sprite = sprite, Size = size });
        if (circle)
        {
            // The radius comes from the width alone: a sprite 100 wide gets 42, so its outer rim
            // does not take taps.
            button.Add(new CircleCollider { Radius = size.X * 0.42f });
        }
        else
        {
            // The touch box is 85% of the picture in both directions, leaving the sprite's margins
            // untouchable.
            button.Add(new BoxCollider { Size = size * 0.85f });
        }

        return button.Add(new UiButton());
    }

    // A red count dot at a button's upper right; hidden until there is something to count.
    private static SceneObject Badge(SceneObject button, string text)
    {
        var holder = new SceneObject("Badge", button) { LocalPosition = new Vector3(40f, 40f, 0f), SortingOrder = 116 };
        SceneArt.Ball(holder, "Dot", new Vector2(38f, 38f), SceneArt.Hex("#ff6a6a"), SceneArt.Hex("#b0101a"), Vector3.Zero, 116);
        SceneArt.Outline(holder, "Ring", ShapeKind.Ellipse, new Vector2(38f, 38f), 2.5f, Color.White, Vector3.Zero, 117);
        // updateEmblemBadge finds this label by its type, so another label added ahead of it could
        // receive the count instead.
        var count = SceneArt.Label(holder, "Count", text, 22f, Color.White, Vector3.Zero, 118);
        count.OutlineWidth = 1.5f;
        count.OutlineColor = SceneArt.Hex("#6a0010");
        // The callers' fields keep this holder, and switching it shows or hides dot, ring and text
        // together.
        holder.SetActive(false);
        return holder;
    }

    private static UiButton Button(SceneObject parent, string name, Vector3 position, Vector2 size, Action<SceneObject, Vector2> art)
    {
        var button = new SceneObject(name, parent) { LocalPosition = position, SortingOrder = 110 };
        // The drawing is left to the caller's delegate, which gets the same size as the touch box,
        // here without the shrinking used for sprite buttons.
        art(button, size);
        button.Add(new BoxCollider { Size = size });
        return button.Add(new UiButton());
    }

    private static void PremiumPanel(SceneObject panel, Vector2 size)
    {
        // The rim is 8 larger in each direction, so 4 show around the well. A radius of half the
        // height gives round ends: 196 × 66 makes a 204 × 74 rim with radius 37.
        SceneArt.Rounded(panel, "Rim", size + new Vector2(8f, 8f), (size.Y + 8f) / 2f, SceneArt.Hex("#e6fbff"), SceneArt.Hex("#2d6fb8"), Vector3.Zero, 110);
        SceneArt.Rounded(panel, "Well", size, size.Y / 2f, SceneArt.Hex("#0a1236"), SceneArt.Hex("#1b2e6e"), Vector3.Zero, 111);
        // Measured from the left end, so the gem keeps its place if the panel's width changes; at
        // 196 wide it stands at x -66.
        var gem = new SceneObject("Gem", panel) { LocalPosition = new Vector3((-size.X / 2f) + 32f, 0f, 0f) };
        SceneArt.Glow(gem, new Vector2(96f, 96f), SceneArt.Hex("#7fe8ff").WithAlpha(0.55f), Vector3.Zero, 112);
        var cut = SceneArt.Rounded(gem, "Cut", new Vector2(36f, 36f), 6f, SceneArt.Hex("#d8fbff"), SceneArt.Hex("#1fa6e0"), Vector3.Zero, 113);
        // Only the square is turned to make a diamond; the facet line and the shine hang on the
        // gem object, so they stay unrotated.
        cut.Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        SceneArt.Line(gem, "Facet", new Vector2(-18f, 0f), new Vector2(18f, 0f), 2f, Color.White.WithAlpha(0.7f), 114);
        SceneArt.Shine(gem, new Vector2(16f, 8f), new Vector3(-6f, 11f, 0f), 115, 0.8f);
    }

    private static TextLabel Value(SceneObject parent, string name, string text, float size, Vector3 position, Vector2 box)
    {
        var label = SceneArt.Label(parent, name, text, size, Color.White, position, 120);
        // The box should fit the caller's panel: the coin balance's 240 wide box, set 28 to the
        // right, spans -92 to 148 within a panel of ±165, leaving room at the left.
        label.Box = box;
        label.AutoSize = true;
        label.OutlineWidth = 2.5f;
        label.OutlineColor = SceneArt.Hex("#24063d");
        return label;
    }
}
