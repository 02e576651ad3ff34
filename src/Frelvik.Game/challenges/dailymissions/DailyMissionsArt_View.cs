/*
 * Assembles the object tree of the missions centre in code and returns its root. BuildView hangs
 * the panel, header, tabs, countdown, both backgrounds and both tile groups under one content
 * object, and keeps the parts that change later in a DailyMissionsView. Tabs fills that view's tab
 * list itself, while ViewTimer returns its component for BuildView to store. The tree comes out
 * with the regular side on but its tiles hidden, and the special side switched off. The view joins
 * the root last, once its references are set.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Challenges.DailyMissions;

internal static partial class DailyMissionsArt
{
    /// <summary>The regular slots of the view: the missions of a day, the completion mission among them.</summary>
    public const int REGULAR_SLOTS = 5;

    /// <summary>
    /// Distance between the centres of neighbouring slots. Five slots put the outer centres at -584
    /// and 584, 166 short of the ends of the 1500-wide shelf behind them; a wider spacing or more
    /// slots eat into that margin.
    /// </summary>
    public const float REGULAR_SPACING = 292f;

    /// <summary>
    /// The missions centre ("DailyMissionsView"): a panel with the title, the tabs, the group's
    /// countdown and the close button; five regular tile slots in a row and one wide special slot.
    /// </summary>
    public static SceneObject BuildView()
    {
        Bake(Engine.Current);
        var (root, content, dim) = SceneArt.DimStage(MAIN_VIEW_NAME, SceneArt.Hex("#6a4dff"), Order, 1.1f);
        root.LocalPosition = new Vector3(0f, 0f, -60f);
        SceneArt.GoldPanel(content, new Vector2(1580f, 900f), SceneArt.Hex("#24104f"), Vector3.Zero, RimLight, RimDark, Order + 2);
        SceneArt.Sparkles(content, "Sparkles", new Vector2(1500f, 820f), RimLight, Order + 3).EmissionRate = 8f;

        var header = new SceneObject("Header", content) { LocalPosition = new Vector3(0f, 392f, -2f) };
        SceneArt.Rimmed(header, new Vector2(620f, 104f), 52f, RimLight, RimDark, new Vector2(604f, 88f), 44f, SceneArt.Hex("#8a3cff"), SceneArt.Hex("#3a0f8a"), Order + 6);
        var title = SceneArt.Label(header, "Title", "DAILY MISSIONS", 60f, RimLight, new Vector3(0f, 0f, -1f), Order + 8);
        title.OutlineWidth = 6f;
        title.OutlineColor = Night;
        foreach (var x in new[] { -350f, 350f })
        {
            var side = new SceneObject(x < 0 ? "EmblemLeft" : "EmblemRight", header) { LocalPosition = new Vector3(x, 0f, -1f) };
            Emblem(side, 96f, Regular, Order + 8);
        }

        var close = SceneArt.PillButton(content, "Close", "X", new Vector2(76f, 76f), new Vector3(745f, 405f, -3f), SceneArt.Hex("#ff6b6b"), SceneArt.Hex("#9a1d1d"), RimLight, RimDark, Order + 9);
        var view = new DailyMissionsView { m_CloseButton = close, m_MinPackagesAmount = 1 };
        Tabs(content, view);
        view.m_Timer = ViewTimer(content);

        var regularBackground = new SceneObject("RegularBackground", content) { LocalPosition = new Vector3(0f, -50f, -1f) };
        SceneArt.Rounded(regularBackground, "Shelf", new Vector2(1500f, 640f), 40f, Regular.Bottom.WithAlpha(0.6f), Night.WithAlpha(0.8f), Vector3.Zero, Order + 4);
        var specialBackground = new SceneObject("SpecialBackground", content) { LocalPosition = new Vector3(0f, -50f, -1f) };
        SceneArt.Rounded(specialBackground, "Shelf", new Vector2(1500f, 640f), 40f, Special.Bottom.WithAlpha(0.6f), Night.WithAlpha(0.8f), Vector3.Zero, Order + 4);
        var spotlight = new SceneObject("Spotlight", specialBackground) { LocalPosition = new Vector3(0f, 0f, -0.2f), SortingOrder = Order + 5 };
        SceneArt.Rays(spotlight, 16, 620f, 80f, 40f, Special.Glow, 0.14f, 0.08f, Order + 5);
        // Both backgrounds share one position and their shelves one sorting order, so they would
        // overlap if both were active; the regular one starts.
        specialBackground.SetActive(false);
        view.regularBackground = regularBackground;
        view.specialBackground = specialBackground;

        var regular = new SceneObject("RegularGroup", content) { LocalPosition = new Vector3(0f, -50f, -3f) };
        for (var i = 0; i < REGULAR_SLOTS; i++)
        {
            var tile = BuildTile(BundledPackDailyMissionData.REGULAR_GROUP);
            tile.Name = "RegularTask" + i;
            tile.SetParent(regular, keepWorldPosition: false);
            // Centres the row on the group: slot 0 lands at (0 - 2) * 292 = -584, slot 2 at 0 and
            // slot 4 at 584. Dividing by 2f keeps the half step an even slot count would need.
            tile.LocalPosition = new Vector3((i - ((REGULAR_SLOTS - 1) / 2f)) * REGULAR_SPACING, 0f, 0f);
            tile.SetActive(false);
            // Tiles are added from left to right, so an index in regularTasks is also the slot's
            // place in the row.
            view.regularTasks.Add(tile);
        }

        var special = new SceneObject("SpecialGroup", content) { LocalPosition = new Vector3(0f, -50f, -3f) };
        var specialTile = BuildTile(BundledPackDailyMissionData.SPECIAL_GROUP);
        specialTile.Name = "SpecialTask";
        specialTile.SetParent(special, keepWorldPosition: false);
        specialTile.LocalPosition = Vector3.Zero;
        specialTile.SetActive(false);
        // Tile and group are switched off separately, so showing the special mission takes
        // activating both, and its background as well.
        special.SetActive(false);
        view.regularGroup = regular;
        view.specialGroup = special;
        view.specialTask = specialTile;

        var screen = root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.85f, fadeDuration = 0.25f, objectToAnimate = content, scalesIn = true, scaleTime = 0.35f });
        view.m_Screen = screen;
        root.Add(view);
        return root;
    }

    /// <summary>
    /// Taken from the manager's constant so that the name given to the stage here and the manager's
    /// prefab name cannot drift apart.
    /// </summary>
    public const string MAIN_VIEW_NAME = DailyMissionsViewsManager.MAIN_VIEW_PREFAB_NAME;

    // Two tabs: the day's missions and the special one; a tab's object takes its group's id at each build.
    private static void Tabs(SceneObject content, DailyMissionsView view)
    {
        // Each caption serves as both the tab's object name and its text. DAILY comes first, so
        // the regular tab precedes the special one in m_GroupTabs.
        foreach (var (caption, x, palette) in new[] { ("DAILY", -170f, Regular), ("SPECIAL", 170f, Special) })
        {
            var tab = SceneArt.PillButton(content, caption, caption, new Vector2(300f, 74f), new Vector3(x, 298f, -3f),
                SceneArt.Lighter(palette.Top, 0.25f), SceneArt.Darker(palette.Bottom, 0.1f), RimLight, RimDark, Order + 9);
            view.m_GroupTabs.Add(tab);
        }
    }

    // The group's countdown at the panel's top right: a clock and "ENDS IN" over the time.
    private static DailyMissionsTimer ViewTimer(SceneObject content)
    {
        // Sits at the tabs' height of 298: the 280-wide box covers x 420 to 700, clear of the
        // special tab, which ends at 320.
        var timer = new SceneObject("Timer", content) { LocalPosition = new Vector3(560f, 298f, -3f) };
        SceneArt.Rimmed(timer, new Vector2(280f, 84f), 30f, RimLight, RimDark, new Vector2(268f, 72f), 26f, SceneArt.Hex("#3a1773"), SceneArt.Hex("#1b0840"), Order + 6);
        var clock = new SceneObject("Clock", timer) { LocalPosition = new Vector3(-100f, 0f, -0.5f) };
        Clock(clock, 50f, Order + 7);
        SceneArt.Label(timer, "Caption", "ENDS IN", 20f, RimLight, new Vector3(24f, 18f, -0.5f), Order + 8);
        var text = SceneArt.Label(timer, "Time", "00:00:00", 32f, Color.White, new Vector3(24f, -12f, -0.5f), Order + 8);
        text.OutlineWidth = 3f;
        text.OutlineColor = Night;
        return timer.Add(new DailyMissionsTimer { m_Text = text });
    }
}
