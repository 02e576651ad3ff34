/*
 * Builds three mission pop-ups as scene trees: the full complete screen, the progress banner and
 * the no-connection banner. Each builder makes a root named by a DailyMissionsViewsManager
 * constant, draws the parts under it and hands the pieces that change later to a screen component.
 * It ends by adding a DailyMissionStateableScreen that points at either the big or the small form.
 * Both banners get their plate from the private Banner method, which returns it switched off, so a
 * built banner stays hidden until its small form is activated.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Challenges.DailyMissions;

internal static partial class DailyMissionsArt
{
    /// <summary>
    /// Base for the sorting orders of all three screens; parts add small offsets to it, so raising
    /// it lifts a whole screen without changing the order inside.
    /// </summary>
    public const int ScreenOrder = 960;

    /// <summary>
    /// "DailyMissionsCompleteScreen": a full screen on the group's "DailyMissionsCompleted" backdrop
    /// with the title, the mission's title and description on two lines, the picture of its kind, a coin
    /// pile and its reward, the collect button and the check box.
    /// </summary>
    public static SceneObject BuildCompleteScreen(SoundClip? collectSound)
    {
        // Bake is called before the backdrop sprite is named below. The two banner builders show
        // no named sprite and make no such call.
        Bake(Engine.Current);
        var root = new SceneObject(DailyMissionsViewsManager.COMPLETE_PREFAB_NAME);
        var (form, content, dim) = SceneArt.DimStage("BigScreen", RimLight, ScreenOrder, 1.2f);
        form.SetParent(root, keepWorldPosition: false);
        form.LocalPosition = new Vector3(0f, 0f, -80f);
        var background = new SceneObject("Background", content) { LocalPosition = new Vector3(0f, 0f, -1f), SortingOrder = ScreenOrder + 2 };
        // The sprite's name is the tag joined with a group id. The regular group is the starting
        // picture, and the view is handed on as m_Background.
        var backgroundSprite = background.Add(new SpriteView { Sprite = DailyMissionBigScreen.DAILY_MISSION_COMPLETED_BG_TAG + BundledPackDailyMissionData.REGULAR_GROUP, Size = CompletedSize });
        var title = SceneArt.Label(content, "Title", "MISSION COMPLETE", 64f, RimLight, new Vector3(0f, 230f, -3f), ScreenOrder + 10);
        title.OutlineWidth = 6f;
        title.OutlineColor = Night;
        var subtitle = SceneArt.Label(content, "SubTitle", string.Empty, 28f, Color.White, new Vector3(0f, 164f, -3f), ScreenOrder + 10, "regular");
        // The label starts empty; the box is wide and high enough for two lines at 28, and
        // AutoSize is on because the mission's text varies in length.
        subtitle.Box = new Vector2(600f, 72f);
        subtitle.AutoSize = true;
        var pile = new SceneObject("Coins", content) { LocalPosition = new Vector3(0f, 34f, -3f) };
        CoinPile(pile, ScreenOrder + 6);
        var emblem = new SceneObject("Emblem", content) { LocalPosition = new Vector3(-330f, 40f, -3f) };
        Emblem(emblem, 170f, Regular, ScreenOrder + 6);
        // The component gets the same size and order as the emblem drawn just above, so keep the
        // two pairs of numbers equal when resizing.
        var kind = emblem.Add(new DailyMissionEmblem { m_Size = 170f, m_Order = ScreenOrder + 6 });
        var reward = SceneArt.Label(content, "Reward", "0", 72f, Color.White, new Vector3(0f, -84f, -3f), ScreenOrder + 12);
        reward.OutlineWidth = 7f;
        reward.OutlineColor = SceneArt.Hex("#6b3a00");
        reward.Gradient = new TextGradient(SceneArt.Hex("#fff6c2"), SceneArt.Hex("#fff6c2"), RimLight, RimLight);
        var collect = SceneArt.PillButton(content, "Collect", "COLLECT", new Vector2(300f, 86f), new Vector3(0f, -168f, -3f), SceneArt.Hex("#7dff9a"), SceneArt.Hex("#138a3a"), RimLight, RimDark, ScreenOrder + 12);
        var (ticked, unticked) = CheckBox(content, ScreenOrder + 12);
        // The dim layer and the content are passed separately: the first is what fades, to 0.85,
        // and the second is what scales in, so the backdrop does not grow with the content.
        var screen = form.Add(new Screen { fadeLayer = dim, fadeAmount = 0.85f, fadeDuration = 0.25f, objectToAnimate = content, scalesIn = true, scaleTime = 0.35f });
        var big = form.Add(new DailyMissionsCompleteBigScreen
        {
            m_Screen = screen,
            m_Background = backgroundSprite,
            m_CollectButton = collect,
            m_CheckedBox = ticked,
            m_UnCheckedBox = unticked,
            m_TitleText = title,
            m_SubTitleText = subtitle,
            m_RewardText = reward,
            m_CollectSound = collectSound,
            m_Emblem = kind,
        });
        // With playOnStart off the sparkles do not run when the tree is built; they wait in
        // m_ManualEffects for the screen to use them.
        big.m_ManualEffects.Add(SceneArt.Sparkles(content, "Sparkles", new Vector2(900f, 560f), RimLight, ScreenOrder + 14, playOnStart: false));
        root.Add(new DailyMissionStateableScreen { m_BigScreen = big });
        return root;
    }

    /// <summary>"DailyMissionsProgressChangedScreen": a banner that drops in at the top with the picture of the mission's kind, the reached milestone, the mission's description and its reward.</summary>
    public static SceneObject BuildProgressChangedScreen(SoundClip? collectSound)
    {
        var root = new SceneObject(DailyMissionsViewsManager.PROGRESS_CHANGED_PREFAB_NAME) { LocalPosition = new Vector3(0f, 0f, -170f) };
        var (small, container) = Banner(root, Regular);
        var emblem = new SceneObject("Emblem", container) { LocalPosition = new Vector3(-250f, 0f, -1f) };
        // The starting picture is a gift of 92, while the emblem component carries a size of 100.
        Gift(emblem, 92f, Regular, ScreenOrder + 6);
        var kind = emblem.Add(new DailyMissionEmblem { m_Size = 100f, m_Order = ScreenOrder + 6 });
        var title = SceneArt.Label(container, "Title", "MISSION COMPLETE", 34f, RimLight, new Vector3(30f, 30f, -1f), ScreenOrder + 10);
        title.OutlineWidth = 4f;
        title.OutlineColor = Night;
        var subtitle = SceneArt.Label(container, "SubTitle", string.Empty, 22f, Color.White, new Vector3(30f, -4f, -1f), ScreenOrder + 10, "regular");
        subtitle.Box = new Vector2(420f, 30f);
        subtitle.AutoSize = true;
        var reward = SceneArt.Label(container, "Reward", string.Empty, 30f, Color.White, new Vector3(30f, -38f, -1f), ScreenOrder + 10);
        reward.OutlineWidth = 4f;
        reward.OutlineColor = SceneArt.Hex("#6b3a00");
        // The component sits on the small form and receives the container, one level below, as the
        // part it works on.
        var form = small.Add(new DailyMissionsProgressChangedMinimizedScreen { m_Container = container, m_TitleText = title, m_SubTitleText = subtitle, m_RewardText = reward, m_CollectSound = collectSound, m_Emblem = kind });
        root.Add(new DailyMissionStateableScreen { m_SmallScreen = form });
        return root;
    }

    /// <summary>"DailyMissionsNoInternetConnectionScreen": a banner saying the missions need a connection.</summary>
    public static SceneObject BuildNoInternetScreen()
    {
        var root = new SceneObject(DailyMissionsViewsManager.NO_INTERNET_PREFAB_NAME) { LocalPosition = new Vector3(0f, 0f, -170f) };
        var (small, container) = Banner(root, Special);
        var plug = new SceneObject("Signal", container) { LocalPosition = new Vector3(-250f, 0f, -1f) };
        SceneArt.Ball(plug, "Disc", new Vector2(86f, 86f), SceneArt.Hex("#ff8a8a"), SceneArt.Hex("#9a1d1d"), Vector3.Zero, ScreenOrder + 6);
        for (var i = 0; i < 3; i++)
        {
            // The radii are 12, 23 and 34 around one point at y -18, so the arcs nest like a
            // signal sign, with tops at -6, 5 and 16. The angles 45 to 135 degrees keep the upper
            // quarter of each circle.
            var radius = 12f + (i * 11f);
            SceneArt.Stroke(plug, "Wave" + i, SceneArt.Arc(new Vector2(0f, -18f), new Vector2(radius, radius), 45f, 135f, 10), 5f, Color.White, ScreenOrder + 7).Object.LocalPosition = new Vector3(0f, 0f, -0.1f);
        }

        // The ends lie about 37 from the middle, inside the disc's radius of 43, and the highest
        // order draws the slash across all three waves.
        SceneArt.Line(plug, "Slash", new Vector2(-26f, 26f), new Vector2(26f, -26f), 7f, Color.White, ScreenOrder + 8).Object.LocalPosition = new Vector3(0f, 0f, -0.2f);
        var title = SceneArt.Label(container, "Title", "NO INTERNET CONNECTION", 32f, RimLight, new Vector3(30f, 18f, -1f), ScreenOrder + 10);
        title.OutlineWidth = 4f;
        title.OutlineColor = Night;
        SceneArt.Label(container, "Text", "Missions need a connection to play", 22f, Color.White, new Vector3(30f, -22f, -1f), ScreenOrder + 10, "regular");
        var form = small.Add(new DailyMissionsMinimizedScreen { m_Container = container });
        root.Add(new DailyMissionStateableScreen { m_SmallScreen = form });
        return root;
    }

    // The small form's banner at the top of the screen: a gold-rimmed plate of the palette's colours.
    private static (SceneObject Small, SceneObject Container) Banner(SceneObject root, Palette palette)
    {
        // This overload returns a plate for a whole banner and is unrelated to the ribbon with a
        // word that the mission pictures use. Small is the object that is switched on and off; the
        // container holds everything visible.
        var small = new SceneObject("SmallScreen", root) { LocalPosition = new Vector3(0f, 330f, 0f), SortingOrder = ScreenOrder };
        var container = new SceneObject("Container", small);
        SceneArt.Feathered(container, "Shadow", ShapeKind.RoundedRectangle, new Vector2(700f, 150f), new Color(0f, 0f, 0f, 0.45f), new Vector3(0f, -10f, 1f), ScreenOrder, 18f).CornerRadius = 40f;
        SceneArt.Rimmed(container, new Vector2(700f, 150f), 40f, RimLight, RimDark, new Vector2(684f, 134f), 34f, palette.Top, palette.Bottom, ScreenOrder + 1);
        SceneArt.Shape(container, "Gloss", ShapeKind.RoundedRectangle, new Vector2(640f, 30f), Color.White.WithAlpha(0.16f), new Vector3(0f, 46f, -0.5f), ScreenOrder + 3).CornerRadius = 15f;
        small.SetActive(false);
        return (small, container);
    }

    // A heap of gold coins, the back row higher and smaller.
    private static void CoinPile(SceneObject parent, int order)
    {
        SceneArt.Feathered(parent, "Glow", ShapeKind.Ellipse, new Vector2(420f, 240f), RimLight.WithAlpha(0.5f), Vector3.Zero, order, 80f);
        // Each entry is x, y and size, listed from the back row to the front, since later coins
        // are drawn over earlier ones. Sizes grow from 70 to 100 to give depth.
        var coins = new[] { (-70f, 40f, 70f), (60f, 44f, 70f), (0f, 62f, 76f), (-120f, -6f, 84f), (120f, -4f, 84f), (-50f, -12f, 92f), (55f, -14f, 92f), (0f, -30f, 100f) };
        for (var i = 0; i < coins.Length; i++)
        {
            var (x, y, size) = coins[i];
            var coin = new SceneObject("Coin" + i, parent) { LocalPosition = new Vector3(x, y, -0.1f - (i * 0.05f)) };
            // Each coin starts three orders above the one before. Called with ScreenOrder + 6, the
            // eight coins start at ScreenOrder + 7 through + 28, above the reward text's + 12, so
            // the pile has to be kept clear of that text by its position.
            SceneArt.Coin(coin, size, size * 0.82f, size * 0.55f, RimLight, RimDark, order + 1 + (i * 3));
        }
    }

    // The "show me small next time" box: the ticked look and the unticked look, with their caption.
    private static (UiButton Ticked, UiButton Unticked) CheckBox(SceneObject content, int order)
    {
        var holder = new SceneObject("CheckBox", content) { LocalPosition = new Vector3(-130f, -246f, -3f) };
        // Both looks are built at the holder's origin, one on the other, and both are left active
        // here; the complete screen receives them as its checked and unchecked boxes.
        UiButton Look(string name, bool ticked)
        {
            var look = new SceneObject(name, holder);
            SceneArt.Rimmed(look, new Vector2(44f, 44f), 10f, RimLight, RimDark, new Vector2(36f, 36f), 8f, SceneArt.Hex("#2a1660"), Night, order);
            if (ticked)
            {
                SceneArt.Stroke(look, "Tick", [new Vector2(-10f, 0f), new Vector2(-2f, -9f), new Vector2(12f, 9f)], 6f, SceneArt.Hex("#7dff9a"), order + 2).Object.LocalPosition = new Vector3(0f, 0f, -0.2f);
            }

            // The touch area is 60 against a drawn box of 44, which adds 8 on each side for a
            // finger.
            look.Add(new Frelvik.Platform.Input.BoxCollider { Size = new Vector2(60f, 60f) });
            return look.Add(new UiButton());
        }

        var ticked = Look("Checked", true);
        var unticked = Look("Unchecked", false);
        SceneArt.Label(holder, "Caption", "Show small next time", 24f, Color.White, new Vector3(170f, 0f, -0.2f), order + 2, "regular");
        return (ticked, unticked);
    }
}
