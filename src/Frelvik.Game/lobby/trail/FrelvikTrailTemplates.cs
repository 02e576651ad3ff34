/*
 * Registers factories for the trail's stage, its challenge screen and its chapters, and builds
 * their object trees in code. Register only hands over the factories; a tree is made when its
 * factory runs, and each factory bakes the art before building. BuildLobby and the chapter
 * factories share Chapter, which calls Node for each place, so a chapter built with the stage and
 * one made from its template have the same make-up. Content data is built anew for each tree.
 */
using System.Numerics;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Trail;

/// <summary>
/// The older chapter trail's built-in templates: "FrelvikTrailLobby", the stage the "frelviktrail"
/// bundle's "stage" places (camera, lobby settings, the night sky, the wheel of four spokes with
/// chapters 1 to 3 on it, the HUD and the trail), "Chapter1" … one per chapter and
/// "ChallengeNodeScreen", both under the trail's tag.
/// </summary>
public static class FrelvikTrailTemplates
{
    public const string LOBBY_TEMPLATE = "FrelvikTrailLobby";
    public const string LOBBY_TAG = FrelvikTrailContent.LOBBY_TAG;
    /// <summary>
    /// The distance from the wheel's centre to a chapter. The centre lies at y = 20 - 1500 = -1480,
    /// so a chapter on the upright spoke stands at y = 20.
    /// </summary>
    public const float WHEEL_RADIUS = 1500f;
    /// <summary>
    /// Four spokes 40 degrees apart match the wheel's wrap, which moves a spoke by WRAP_INDEX (4)
    /// chapters and WRAP_DEGREES (160); another count here needs those two changed with it.
    /// </summary>
    public const int PIVOTS = 4;

    /// <summary>Where a chapter's nodes stand on it, in order.</summary>
    public static readonly Vector2[] NodePlaces = [new(-240f, -20f), new(0f, 80f), new(240f, -20f)];

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(LOBBY_TEMPLATE, () => BuildLobby(engine));
        engine.Templates.Register(FrelvikTrailChallengeNodeScreen.SCREEN_NAME, () =>
        {
            FrelvikTrailArt.Bake(engine);
            return FrelvikTrailChallengeNodeScreen.Build();
        }, LOBBY_TAG);
        // Read here only for the number of chapters; the factories below build their own data when
        // they run.
        var data = FrelvikTrailContent.Build();
        for (var i = 0; i < data.chapters.Length; i++)
        {
            // The lambdas of a for loop share its variable and run after the loop, so capturing i
            // itself would give each factory the final count: 3 for three chapters, one past the
            // last index.
            var index = i;
            engine.Templates.Register(FrelvikTrail.CHAPTER_TEMPLATE_PREFIX + (index + 1), () =>
            {
                FrelvikTrailArt.Bake(engine);
                return Chapter(FrelvikTrailContent.Build(), index);
            }, LOBBY_TAG);
        }
    }

    /// <summary>The trail's stage tree.</summary>
    public static SceneObject BuildLobby(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        FrelvikTrailArt.Bake(engine);
        var data = FrelvikTrailContent.Build();
        var root = new SceneObject("FrelvikTrailLobby");
        new SceneObject("Camera", root).Add(new Camera { NativeResolution = new Vector2(1920f, 1080f), ScaleMode = CameraScaleMode.FitInside, IsMain = true });
        // Without configuration data the comparison with true gives false, so the stage then
        // counts as having no loader.
        root.Add(new LobbyStageSettings { lobbyTag = LOBBY_TAG, hasStageLoader = GameConfig.data?.HAS_STAGE_LOADER == true });
        var centre = new Vector3(0f, 20f - WHEEL_RADIUS, 10f);
        FrelvikTrailArt.Sky(root, centre, WHEEL_RADIUS);
        var wheel = new SceneObject("Wheel", root) { LocalPosition = centre, SortingOrder = 0 };
        for (var k = 0; k < PIVOTS; k++)
        {
            // Spoke 1 stands upright and the others fan out from it: k = 0 gives 40 degrees, 2
            // gives -40, stored as 320, and 3 gives -80, stored as 280. None lies strictly between
            // 80 and 260, where the wheel wraps a spoke.
            var spoke = new SceneObject("Pivot" + k, wheel) { LocalEulerAngles = new Vector3(0f, 0f, Normalize((1 - k) * FrelvikTrailScrollableContent.DEGREES_PER_STEP)) };
            var content = new SceneObject("PivotContent", spoke) { LocalPosition = new Vector3(0f, WHEEL_RADIUS, 0f) };
            var pivot = spoke.Add(new FrelvikTrailScrollableContentPivot { pivotContentObject = content, pivotIndex = k });
            // Chapter numbers start at 1, so spoke 0 stays empty, as do spokes past the last
            // chapter. With three chapters, spokes 1, 2 and 3 take data indexes 0, 1 and 2.
            if (k >= 1 && k <= data.chapters.Length)
            {
                pivot.mContent = Chapter(data, k - 1);
                pivot.mContent.SetParent(content, false);
            }
        }

        // Added after the spokes are hung, because the component keeps the first spokes it finds
        // among the wheel's children. Three chapters give a range of 2 × 40 = 80 degrees, and a
        // turn of 80 brings spoke 3 from 280 to upright.
        var scroll = wheel.Add(new FrelvikTrailScrollableContent { contentSize = data.chapters.Length - 1 });
        var gui = FrelvikTrailGUI.Build(root);
        root.Add(new FrelvikTrail { lobbyGUI = gui, m_ScrollableContent = scroll });
        return root;
    }

    /// <summary>Chapter <paramref name="index"/> (from 0) of <paramref name="data"/>: its island, nodes, gate and medal counters.</summary>
    public static SceneObject Chapter(FrelvikTrailData data, int index)
    {
        ArgumentNullException.ThrowIfNull(data);
        var chapterData = data.chapters[index];
        var root = new SceneObject(FrelvikTrail.CHAPTER_TEMPLATE_PREFIX + (index + 1)) { SortingOrder = 10 };
        // NodePlaces caps the nodes shown: five in the data would give three, while two use the
        // first two places. The island is drawn for the same places.
        var places = NodePlaces.Take(chapterData.nodes.Length).ToArray();
        FrelvikTrailArt.Island(root, index, places, 10);
        for (var n = 0; n < chapterData.nodes.Length && n < places.Length; n++)
        {
            Node(root, chapterData.nodes[n], $"Chapter{index + 1}Node{n + 1}", places[n]);
        }

        var gate = FrelvikTrailArt.Gate(root, new Vector3(365f, 150f, -1f), 40);
        var counters = new SceneObject("Counters", root) { SortingOrder = 50, LocalPosition = new Vector3(0f, -220f, -2f) };
        var bronze = FrelvikTrailArt.Counter(counters, "BronzeProgress", FrelvikTrailArt.BRONZE_WON, new Vector3(-170f, 0f, 0f), 50);
        var silver = FrelvikTrailArt.Counter(counters, "SilverProgress", FrelvikTrailArt.SILVER_WON, Vector3.Zero, 50);
        var gold = FrelvikTrailArt.Counter(counters, "GoldProgress", FrelvikTrailArt.GOLD_WON, new Vector3(170f, 0f, 0f), 50);
        root.Add(new FrelvikChapter
        {
            chapterIndex = index,
            bronzeProgressObject = bronze,
            silverProgressObject = silver,
            goldProgressObject = gold,
            gateDoorObject = gate,
            m_RequiredBronzeMedals = chapterData.requiredBronzeMedals,
            m_RequiredSilverMedals = chapterData.requiredSilverMedals,
            m_RequiredGoldMedals = chapterData.requiredGoldMedals,
        });
        return root;
    }

    /// <summary>
    /// A node starts with the locked bubble and three medals not won, whatever the player's
    /// progress; the ChallengeNode added last holds these sprites and the picture set for them.
    /// </summary>
    private static void Node(SceneObject chapter, FrelvikChallengeNodeData data, string name, Vector2 at)
    {
        var node = new SceneObject(name, chapter) { LocalPosition = new Vector3(at, -1f), SortingOrder = 30 };
        var bubble = new SceneObject("Bubble", node) { SortingOrder = 30 }.Add(new SpriteView { Sprite = FrelvikTrailArt.BUBBLE_LOCKED, Size = FrelvikTrailArt.BubbleSize });
        var title = SceneArt.Label(node, "Title", data.nodeTitle, 52f, Color.White, new Vector3(0f, 8f, -0.2f), 33);
        title.OutlineWidth = 4f;
        title.OutlineColor = SceneArt.Hex("#0b3a66");
        SpriteView Medal(string medal, float x, float y) =>
            new SceneObject(medal, node) { LocalPosition = new Vector3(x, y, -0.3f), SortingOrder = 34 }.Add(new SpriteView { Sprite = FrelvikTrailArt.MEDAL_NOT_WON, Size = FrelvikTrailArt.MedalSize });
        var bronze = Medal("Bronze", -54f, -86f);
        var silver = Medal("Silver", 0f, -98f);
        var gold = Medal("Gold", 54f, -86f);
        // Shifted down by 30, the press area spans y from -150 to 90 about the node, so it takes
        // in the medals' centres as well as the title.
        node.Add(new BoxCollider { Size = new Vector2(170f, 240f), Offset = new Vector2(0f, -30f) });
        node.Add(new UiButton());
        node.Add(new ChallengeNode
        {
            nodeTitle = data.nodeTitle,
            challengeIds = data.challengeIds,
            requiredChallengeIds = data.requiredChallengeIds,
            m_BubbleSpriteObject = bubble,
            m_BronzeSpriteObject = bronze,
            m_SilverSpriteObject = silver,
            m_GoldSpriteObject = gold,
            m_SpriteCollectionData = FrelvikTrailArt.NodeSprites,
            m_ChallengeTextObject = title.Object,
        });
    }

    /// <summary>
    /// Adds at most one turn, which is enough for the -80 to 40 degrees the spokes start from.
    /// </summary>
    private static float Normalize(float degrees) => degrees < 0f ? degrees + 360f : degrees;
}
