/*
 * Builds the object trees for visiting another player's casino: the stage with settings, HUD and
 * visitor lobby, and the plate that names the visited casino. Register stores a builder for each,
 * so the trees are made when a template is needed and not at registration. The plate is drawn from
 * layered shapes whose positions mostly derive from PlateSize and whose layers count up from
 * Order. Its labels hold placeholders until CasinoFrelvikVisitScreen.SetupScreen writes the
 * player's values into them.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The built-in templates of a visit: the visitor stage "CasinoFrelvikVisitorLobbyStage" (which the
/// "stage" of the visitor bundle places: settings, the casino HUD without its own casino's buttons,
/// and the visitor lobby) and the visit plate "PlayerVisitScreen" under the casino's tag: a velvet
/// marquee at the foot of the view with the visited casino's name, its members and its rank, and a
/// red "BACK" button.
/// </summary>
public static class CasinoFrelvikVisitTemplates
{
    public const string STAGE_TEMPLATE = "CasinoFrelvikVisitorLobbyStage";

    /// <summary>The stage (and bundle) name of the visitor lobby in this build's bundle list.</summary>
    public const string VISITOR_STAGE = "fv_casinovisit";

    public const string VISITING_TEXT = "VISITING";
    public const string MEMBERS_TEXT = "MEMBERS";
    public const string BACK_TEXT = "BACK";

    /// <summary>
    /// Rim, shadow, face, collider, highlight, bulbs and ribbon height follow this size, but the
    /// texts, medal and back button have fixed positions and must be moved by hand if it changes.
    /// </summary>
    public static readonly Vector2 PlateSize = new(1120f, 190f);

    /// <summary>
    /// Base of the plate's layers: shadow at 700, rim 701, face 702, highlight 703, bulbs 704,
    /// ribbon 705 to 707, then texts, icon and medal, with the back button from 711.
    /// </summary>
    private const int Order = 700;

    public static void Register(Engine engine, string lobbyTag)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The lambda captures lobbyTag so the stage can pass it on when it is built. Unlike the
        // plate, the stage itself is registered without a tag.
        engine.Templates.Register(STAGE_TEMPLATE, () => BuildStage(lobbyTag));
        engine.Templates.Register(CasinoFrelvikVisitScreen.TEMPLATE, BuildVisitScreen, lobbyTag);
    }

    /// <summary>The visitor stage tree: settings, HUD and visitor lobby on one root.</summary>
    public static SceneObject BuildStage(string lobbyTag)
    {
        var root = new SceneObject("CasinoFrelvikVisitorLobby");
        // The setting is read when the stage is built; if no config is loaded, the comparison with
        // true gives false.
        root.Add(new LobbyStageSettings { lobbyTag = lobbyTag, hasStageLoader = GameConfig.data?.HAS_STAGE_LOADER == true });
        var hud = CasinoFrelvikLobbyGUI.Build(root, lobbyTag);
        hud.Object.Add(new CasinoHudCameraFollower());
        // The own casino's tasks, storage and play buttons have nothing to do in another casino.
        hud.Object.FindChild("LeftUAnchor")?.SetActive(false);
        // The anchor is switched off and not destroyed, so HUD code that holds objects below it
        // still finds them.
        hud.Object.FindChild("RightUIAnchor")?.SetActive(false);
        // The lobby goes on last because it needs the HUD built above.
        root.Add(new CasinoFrelvikVisitorLobby { m_LobbyGUI = hud });
        return root;
    }

    /// <summary>The visit plate's tree.</summary>
    public static SceneObject BuildVisitScreen()
    {
        var root = new SceneObject(CasinoFrelvikVisitScreen.TEMPLATE) { LocalPosition = new Vector3(0f, 0f, -25f) };
        // The plate is a child of its own so that the screen can slide it while the root stays
        // put. At y -395 and 190 high it covers -490 to -300.
        var plate = new SceneObject("Plate", root) { LocalPosition = new Vector3(0f, -395f, 0f), SortingOrder = Order };
        SceneArt.Feathered(plate, "Shadow", ShapeKind.RoundedRectangle, PlateSize, Color.Black.WithAlpha(0.5f), new Vector3(0f, -12f, 0f), Order, 20f).CornerRadius = 60f;
        SceneArt.Rounded(plate, "Rim", PlateSize, 56f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), Vector3.Zero, Order + 1);
        // Taking 24 off each dimension leaves 12 of the rim visible on every side.
        SceneArt.Rounded(plate, "Face", PlateSize - new Vector2(24f, 24f), 46f, SceneArt.Hex("#7a1a8a"), SceneArt.Hex("#2a0640"), Vector3.Zero, Order + 2);
        SceneArt.Shine(plate, new Vector2(PlateSize.X - 200f, 18f), new Vector3(0f, (PlateSize.Y / 2f) - 34f, 0f), Order + 3, 0.22f, 0f);
        Bulbs(plate);
        plate.Add(new BoxCollider { Size = PlateSize });

        // Half the height plus 4 gives y 99, so the ribbon, 64 high, straddles the plate's top
        // edge at 95. Its rim, face and text share this point.
        var ribbonAt = new Vector3(-150f, (PlateSize.Y / 2f) + 4f, 0f);
        SceneArt.Rounded(plate, "RibbonRim", new Vector2(300f, 64f), 32f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), ribbonAt, Order + 5);
        SceneArt.Rounded(plate, "Ribbon", new Vector2(284f, 50f), 25f, SceneArt.Hex("#ff5a7a"), SceneArt.Hex("#9c0f3a"), ribbonAt, Order + 6);
        var visiting = SceneArt.Glyph(plate, "Visiting", VISITING_TEXT, 34f, SceneArt.Hex("#ffe27a"), ribbonAt, Order + 7);
        visiting.Box = new Vector2(260f, 44f);
        visiting.AutoSize = true;

        var name = SceneArt.Label(plate, "PlayerName", string.Empty, 54f, Color.White, new Vector3(-150f, 10f, 0f), Order + 8);
        name.Box = new Vector2(560f, 70f);
        name.AutoSize = true;
        // The name comes from another player, so markup is off and any tags in it show as plain
        // characters.
        name.RichText = false;
        name.OutlineWidth = 4f;
        name.OutlineColor = SceneArt.Hex("#2a0640");

        // The two figures stand 28 apart with bodies 34 wide, so they overlap by 6; the right one
        // has the higher order and stands in front.
        var people = new SceneObject("MembersIcon", plate) { LocalPosition = new Vector3(-330f, -52f, 0f) };
        Person(people, new Vector3(-14f, 0f, 0f), SceneArt.Hex("#9ad8ff"), SceneArt.Hex("#2a6ab0"), Order + 8);
        Person(people, new Vector3(14f, 0f, 0f), SceneArt.Hex("#ffd0a0"), SceneArt.Hex("#c0602a"), Order + 9);
        var members = SceneArt.Label(plate, "PlayerMembers", "0", 36f, SceneArt.Hex("#ffe27a"), new Vector3(-230f, -52f, 0f), Order + 8);
        members.Box = new Vector2(150f, 46f);
        members.AutoSize = true;
        members.RichText = false;
        var caption = SceneArt.Label(plate, "MembersCaption", MEMBERS_TEXT, 26f, SceneArt.Hex("#e8d0ff"), new Vector3(-80f, -52f, 0f), Order + 8);
        // The number's box ends at x -155, exactly where this one begins, so widening either makes
        // them overlap.
        caption.Box = new Vector2(150f, 40f);
        caption.AutoSize = true;

        var medalAt = new Vector3(250f, 0f, 0f);
        SceneArt.Ball(plate, "MedalRim", new Vector2(150f, 150f), SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), medalAt, Order + 8);
        SceneArt.Ball(plate, "Medal", new Vector2(126f, 126f), SceneArt.Hex("#ffe27a"), SceneArt.Hex("#d98c12"), medalAt, Order + 9);
        // The ribbon tails use a lower order than the medal's rim, so only their ends show beneath
        // it.
        SceneArt.Shape(plate, "MedalRibbonL", ShapeKind.Rectangle, new Vector2(26f, 44f), SceneArt.Hex("#d8203a"), medalAt + new Vector3(-26f, -58f, 0f), Order + 7);
        SceneArt.Shape(plate, "MedalRibbonR", ShapeKind.Rectangle, new Vector2(26f, 44f), SceneArt.Hex("#2a5ad8"), medalAt + new Vector3(26f, -58f, 0f), Order + 7);
        var rank = SceneArt.Label(plate, "PlayerRank", "Rank #1", 30f, SceneArt.Hex("#5a2a00"), medalAt, Order + 10);
        rank.Box = new Vector2(116f, 40f);
        rank.AutoSize = true;
        rank.RichText = false;

        // The button spans x 330 to 550, between the medal's edge at 325 and the plate's edge at
        // 560, so there is little room to widen it.
        var back = SceneArt.PillButton(plate, "BackButton", BACK_TEXT, new Vector2(220f, 90f), new Vector3(440f, 0f, 0f),
            SceneArt.Hex("#ff6a5a"), SceneArt.Hex("#a81020"), SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), Order + 11);

        // The slides are equal and opposite, 320 up to enter and 320 down to leave. This component
        // must share the root with the visit screen, whose back tap looks for it there and,
        // without it, destroys the object with no closing slide.
        root.Add(new Screen { objectToAnimate = plate, slidesIn = true, slideInMovement = new Vector3(0f, 320f, 0f), slidesOut = true, slideOutMovement = new Vector3(0f, -320f, 0f) });
        // The button is set before Add because the component subscribes to its tap in OnCreated,
        // and a null button there would be skipped silently.
        root.Add(new CasinoFrelvikVisitScreen { backButton = back, playerName = name, playerMembers = members, playerRank = rank });
        return root;
    }

    // A row of marquee bulbs along the plate's foot, every other one lit.
    private static void Bulbs(SceneObject plate)
    {
        const int count = 24;
        for (var i = 0; i < count; i++)
        {
            // The row is inset 70 at each end, so x runs from -490 to 490. Dividing by count - 1
            // puts the last bulb exactly on the right end, in steps of about 42.6; count must
            // therefore stay above 1.
            var x = (-PlateSize.X / 2f) + 70f + (i * (PlateSize.X - 140f) / (count - 1));
            var on = i % 2 == 0;
            SceneArt.Ball(plate, "Bulb" + i, new Vector2(14f, 14f), on ? SceneArt.Hex("#fffbe0") : SceneArt.Hex("#ffcf5a"), on ? SceneArt.Hex("#ffb020") : SceneArt.Hex("#a86a00"), new Vector3(x, (-PlateSize.Y / 2f) + 22f, 0f), Order + 4);
        }
    }

    // A guest's silhouette: head and shoulders.
    private static void Person(SceneObject parent, Vector3 at, Color light, Color dark, int order)
    {
        // The head's lower edge and the body's upper edge meet at 1 below the given point, so the
        // two touch without overlapping and can share one order.
        SceneArt.Ball(parent, "Head", new Vector2(22f, 22f), light, dark, at + new Vector3(0f, 10f, 0f), order);
        SceneArt.Rounded(parent, "Body", new Vector2(34f, 22f), 11f, light, dark, at + new Vector3(0f, -12f, 0f), order);
    }
}
