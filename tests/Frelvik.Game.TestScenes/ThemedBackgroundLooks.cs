/*
 * Fills a wall with one small panel for each background look, so that a scene can switch them all
 * and compare them. Build hides the rest of the scene, then walks the Members table, making a cell
 * with a day sky, a table, a board and a caption for each type. Dress creates the look by its
 * type, fills the fields that this type needs and adds it to the panel. The list returned has the
 * same order as Members, and driving the looks is left to the caller.
 */
using System.Numerics;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Machines.Backgrounds;
using Frelvik.Game.Themes.Backgrounds;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// Every themed free-spins look side by side, each on a small background of its own that shows a
/// machine's normal backdrop and board: a wall of panels, each named after its look, which the
/// scene turns to free spins and back.
/// </summary>
internal static class ThemedBackgroundLooks
{
    private const int Columns = 6;
    /// <summary>
    /// A 1920 x 1080 backdrop shrinks to about 269 x 151, which leaves some 31 units between
    /// neighbours in a 300-wide cell and room below for the caption.
    /// </summary>
    private const float PanelScale = 0.14f;
    private const float CellWidth = 300f;
    private const float CellHeight = 200f;

    /// <summary>
    /// The order here sets the place on the wall, left to right and then down. A type needs a
    /// parameterless constructor and must derive from ThemedBackgroundChanger, unless Dress has a
    /// branch of its own for it, as for HotRoadBackgroundChanger.
    /// </summary>
    private static readonly Type[] Members =
    [
        typeof(DazezIzevuzavorFreeSpinBackgroundChanger), typeof(NimbrelwildsBackgroundChanger), typeof(IncanBackgroundChanger),
        typeof(KungFuBackgroundChanger), typeof(BeverlySlotsBackgroundChanger), typeof(BlessedBuddhaBackgroundChanger),
        typeof(VampireBackgroundChanger), typeof(ChristmasStarBackgroundChanger), typeof(CinderellaBackgroundChanger),
        typeof(WizardFreeSpinBackgroundChanger), typeof(WolvesFreeSpinBackgroundChanger), typeof(TreasuresOfPersiaBackgroundChanger),
        typeof(MedusaBackgroundChanger), typeof(DiabloBackgroundChanger), typeof(VaderIzazavsFreeSpinBackgroundChanger),
        typeof(ZizezeradoFreeSpinBackgroundChanger), typeof(JadedragonBackgroundChanger), typeof(LadybugBackgroundChanger),
        typeof(HotRoadBackgroundChanger), typeof(DaredizodivBackgroundChanger), typeof(RhinoFreeSpinBackgroundChanger),
        typeof(VivoruvaBackgroundChanger), typeof(DuvozidadizidaveBackgroundChanger),
    ];

    /// <summary>One panel per look under <paramref name="root"/>, starting in the normal look; the looks in the order of the wall.</summary>
    public static List<IBackgroundChanger> Build(SceneObject root, string normal, string freeSpins)
    {
        // The wall takes the screen: all but the cameras steps aside.
        foreach (var other in root.Children.Where(c => c.Get<Camera>() is null && c.GetInChildren<Camera>() is null).ToList())
        {
            other.SetActive(false);
        }

        // Created after the loop above, because the wall is a child of root as well and would
        // otherwise be switched off with the others.
        var wall = new SceneObject("ThemedLooks", root) { SortingOrder = 400 };
        new SceneObject("Shade", wall) { SortingOrder = -1 }.Add(new ShapeView { Size = new Vector2(1920f, 1080f), Color = new Color(0.02f, 0.02f, 0.05f, 0.92f) });
        var looks = new List<IBackgroundChanger>();
        // Division rounded up: 23 looks in 6 columns give (23 + 5) / 6 = 4 rows, the last holding
        // 5 panels.
        var rows = (Members.Length + Columns - 1) / Columns;
        for (var i = 0; i < Members.Length; i++)
        {
            var (column, row) = (i % Columns, i / Columns);
            // Centres the grid on the wall: columns 0 to 5 land at x -750 to 750, and rows 0 to 3
            // at y 300 down to -300.
            var cell = new SceneObject(Members[i].Name, wall)
            {
                LocalPosition = new Vector3((column - ((Columns - 1) / 2f)) * CellWidth, (((rows - 1) / 2f) - row) * CellHeight, 0f),
            };
            // Cell and panel stay inactive while they are put together. The panel is switched on
            // after Dress has added the look, so the look goes live with its fields and scenery in
            // place.
            cell.SetActive(false);
            var panel = new SceneObject("Panel", cell) { LocalScale = new Vector3(PanelScale) };
            panel.SetActive(false);
            // The machine's daytime backdrop is drawn, not baked; a plain day sky stands for it here.
            new SceneObject("Day", panel) { SortingOrder = -1 }.Add(new ShapeView { Size = new Vector2(1920f, 1080f), Color = new Color(0.45f, 0.62f, 0.85f, 1f), GradientBottom = new Color(0.85f, 0.9f, 0.95f, 1f) });
            // Table and board carry the BackgroundPart names. Dress hands references to them to
            // the Medusa look alone, so keep the names when changing this scenery.
            var table = new SceneObject(BackgroundPart.TABLE, panel).Add(new SpriteView { Sprite = normal, Size = new Vector2(1920f, 1080f) });
            var board = new SceneObject(BackgroundPart.BOARD, panel) { SortingOrder = 1 }.Add(new SpriteView { Sprite = normal, Size = new Vector2(1100f, 620f) });
            looks.Add(Dress(panel, Members[i], table.Object, board.Object, freeSpins));
            panel.SetActive(true);
            new SceneObject("Name", cell) { LocalPosition = new Vector3(0f, -92f, 0f), SortingOrder = 2 }.Add(new TextLabel { Text = Short(Members[i].Name), FontSize = 18f, Box = new Vector2(290f, 24f) });
            cell.SetActive(true);
        }

        return looks;
    }

    // The look's component with the free-spins art set, and the scenery its fields name.
    private static IBackgroundChanger Dress(SceneObject panel, Type member, SceneObject table, SceneObject board, string freeSpins)
    {
        // This look is set up with two fires instead of a picture, so freeSpins is not used for it
        // and it returns before the cast below.
        if (member == typeof(HotRoadBackgroundChanger))
        {
            return panel.Add(new HotRoadBackgroundChanger { m_LeftFire = Fire(panel, -700f), m_RightFire = Fire(panel, 700f) });
        }

        // The cast throws for a type in Members that is not a ThemedBackgroundChanger, so a bad
        // entry stops the wall from being built.
        var look = (ThemedBackgroundChanger)Activator.CreateInstance(member)!;
        look.backgroundImageToPut = freeSpins;
        // Adds what a look needs beyond the background picture; one that matches no case goes on
        // with that picture alone.
        switch (look)
        {
            case MedusaBackgroundChanger medusa:
                medusa.backgroundTable = table;
                medusa.backgroundBoard = board;
                medusa.reelsBackgroundToPut = freeSpins;
                // The bar starts with the board's normal sprite, so the change to topBarToPut can
                // be seen.
                medusa.topBar = new SceneObject("TopBar", panel) { LocalPosition = new Vector3(0f, 380f, 0f), SortingOrder = 2 }.Add(new SpriteView { Sprite = board.Get<SpriteView>()!.Sprite, Size = new Vector2(1100f, 90f) }).Object;
                medusa.topBarToPut = freeSpins;
                medusa.yOffestForTopBarOnChange = 24f;
                break;
            case ReelsBackgroundChanger a:
                a.reelsBackgroundToPut = freeSpins;
                break;
            case ReelsImageBackgroundChanger b:
                b.reelsImageToPut = freeSpins;
                break;
        }

        // Kept apart from the switch so that it runs in addition to any case matched there. The
        // two indicators must exist under the panel with the names the look's constants give.
        if (look is DazezIzevuzavorFreeSpinBackgroundChanger indicators)
        {
            foreach (var (name, x) in new[] { (DazezIzevuzavorFreeSpinBackgroundChanger.LEFT_INDICATOR, -640f), (DazezIzevuzavorFreeSpinBackgroundChanger.RIGHT_INDICATOR, 640f) })
            {
                new SceneObject(name, panel) { LocalPosition = new Vector3(x, 0f, 0f), SortingOrder = 2 }.Add(new SpriteView { Sprite = board.Get<SpriteView>()!.Sprite, Size = new Vector2(80f, 600f) });
            }

            indicators.lineIndicatorToPut = freeSpins;
        }

        return (IBackgroundChanger)panel.Add(look);
    }

    /// <summary>
    /// Does not play on start, so the flames stay out until something starts the system.
    /// </summary>
    private static ParticleSystem Fire(SceneObject panel, float x) =>
        new SceneObject("Fire", panel) { LocalPosition = new Vector3(x, -400f, 0f), SortingOrder = 3 }.Add(new ParticleSystem
        {
            PlayOnStart = false,
            EmissionRate = 60f,
            Lifetime = new FloatRange(0.5f, 1f),
            StartSpeed = new FloatRange(40f, 90f),
            StartSize = new FloatRange(8f, 16f),
            Direction = 90f,
            Spread = 20f,
            StartColor = new ColorRange(new Color(1f, 0.85f, 0.3f, 1f), new Color(1f, 0.3f, 0.05f, 1f)),
        });

    /// <summary>
    /// The longer ending has to go first: "WizardFreeSpinBackgroundChanger" becomes "Wizard", while
    /// the other order would leave "WizardFreeSpin".
    /// </summary>
    private static string Short(string name) => name.Replace("FreeSpinBackgroundChanger", string.Empty, StringComparison.Ordinal).Replace("BackgroundChanger", string.Empty, StringComparison.Ordinal);
}
