using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.CatchTheDwarf;

/// <summary>
/// The dwarf game's built-in look under the bundle's tag "fv_bonus_catchthedwarf": "CatchTheDwarfScene"
/// (a mossy glade before the mine, two tunnel mouths as exits, a door, the clock, picks and total
/// plaques, the dwarf templates and the instructions popup) and "catchthedwarf" (the scene with its
/// screen and <see cref="CatchTheDwarfBonus"/>).
/// </summary>
public static class CatchTheDwarfTemplates
{
    public const string TAG = "fv_bonus_catchthedwarf";
    public const string TEMPLATE = "catchthedwarf";
    public const string SCENE_TEMPLATE = "CatchTheDwarfScene";

    private const int Order = 650;

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a85a00");
    private static readonly Color Cream = SceneArt.Hex("#fff6d0");

    private static readonly (string Name, Color Hat, Color Coat)[] Dwarves =
    [
        ("DwarfRed", SceneArt.Hex("#e0302a"), SceneArt.Hex("#2a6ad0")),
        ("DwarfGreen", SceneArt.Hex("#2aa050"), SceneArt.Hex("#c07a20")),
        ("DwarfBlue", SceneArt.Hex("#3050d0"), SceneArt.Hex("#a02a6a")),
    ];

    public static void Register(Engine engine) =>
        StagedBonusTemplates.Register(engine, SCENE_TEMPLATE, TEMPLATE, TAG, Order, _ => { }, BuildScene, (root, scene) => Bind(root, scene));

    /// <summary>The game's sounds and the synthesized clip each copies (as in the bundle's sound list).</summary>
    public static IEnumerable<(string Name, string BuiltIn)> SoundAliases()
    {
        yield return ("dwarf_music", "chime_small");
        yield return ("dwarf_win", "win_big");
        yield return ("dwarf_hit", "coin");
    }

    /// <summary>Puts a <see cref="CatchTheDwarfBonus"/> on <paramref name="root"/> wired to the scene's parts.</summary>
    public static CatchTheDwarfBonus Bind(SceneObject root, SceneObject scene)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(scene);
        SceneObject? F(string path) => scene.FindByPath(path);
        return root.Add(new CatchTheDwarfBonus
        {
            m_okButton = F("Popup/OkButton")?.Get<UiButton>(),
            m_popup = F("Popup"),
            m_backgroundMusic = "dwarf_music",
            m_winSound = "dwarf_win",
            m_timerText = F("Clock/Text")?.Get<TextLabel>(),
            m_numberOfPicksText = F("Picks/Text")?.Get<TextLabel>(),
            m_dwarfSpawnPoints = [.. new[] { "TunnelLeft", "TunnelRight", "Door" }.Select(n => F("Spawns/" + n)).OfType<SceneObject>()],
            m_scoreText = F("Plaque/Score")?.Get<TextLabel>(),
            m_scoreLabel = F("Plaque"),
            m_scoreFinalPosition = F("ScoreFinal"),
            m_bottomLeftBound = F("FieldBottomLeft"),
            m_topRightBound = F("FieldTopRight"),
            m_dwarfScoreText = F("ScorePopup"),
            m_coinsParticle = F("CoinsPrefab"),
            m_dwarfTemplates = [.. Dwarves.Select(d => F(d.Name)).OfType<SceneObject>()],
        });
    }

    private static SceneObject BuildScene(SceneObject root)
    {
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        var back = new SceneObject("Backgrounds", root) { SortingOrder = Order };
        SceneArt.Rounded(back, "Sky", new Vector2(2400f, 1400f), 0f, SceneArt.Hex("#7ad0ff"), SceneArt.Hex("#d8f4ff"), Vector3.Zero, Order);
        SceneArt.Ball(back, "HillBack", new Vector2(2600f, 900f), SceneArt.Hex("#6ab04a"), SceneArt.Hex("#2a6a2a"), new Vector3(-300f, -300f, 0f), Order + 1);
        SceneArt.Ball(back, "Mountain", new Vector2(1300f, 1100f), SceneArt.Hex("#9a8a7a"), SceneArt.Hex("#4a3a30"), new Vector3(0f, 200f, 0f), Order + 2);
        SceneArt.Rounded(back, "Meadow", new Vector2(2400f, 700f), 0f, SceneArt.Hex("#7ad05a"), SceneArt.Hex("#2a7a2a"), new Vector3(0f, -350f, 0f), Order + 3);
        var spawns = new SceneObject("Spawns", root);
        foreach (var (name, x, y) in new[] { ("TunnelLeft", -820f, -60f), ("TunnelRight", 820f, -60f), ("Door", 0f, 60f) })
        {
            SceneArt.Ball(back, name + "Mouth", new Vector2(220f, 240f), SceneArt.Hex("#3a2a20"), SceneArt.Hex("#0a0604"), new Vector3(x, y + 40f, 0f), Order + 4);
            SceneArt.Outline(back, name + "Beams", ShapeKind.RoundedRectangle, new Vector2(240f, 270f), 18f, SceneArt.Hex("#8a5a2a"), new Vector3(x, y + 40f, 0f), Order + 5, 60f);
            new SceneObject(name, spawns) { LocalPosition = new Vector3(x, y, 0f) };
        }

        new SceneObject("FieldBottomLeft", root) { LocalPosition = new Vector3(-700f, -420f, 0f) };
        new SceneObject("FieldTopRight", root) { LocalPosition = new Vector3(700f, 0f, 0f) };
        new SceneObject("ScoreFinal", root) { LocalPosition = new Vector3(0f, 40f, -3f) };
        Plaque(root, "Clock", "00:30", new Vector3(-720f, 430f, -3f), 240f);
        Plaque(root, "Picks", "0", new Vector3(720f, 430f, -3f), 240f);
        Plaque(root, "Plaque", "0", new Vector3(0f, 430f, -3f), 380f);
        SceneArt.Label(root.FindByPath("Clock")!, "Caption", "TIME", 28f, Cream, new Vector3(0f, -70f, 0f), Order + 62);
        SceneArt.Label(root.FindByPath("Picks")!, "Caption", "PICKS", 28f, Cream, new Vector3(0f, -70f, 0f), Order + 62);
        foreach (var (name, hat, coat) in Dwarves)
        {
            DwarfTemplate(root, name, hat, coat);
        }

        var plus = SceneArt.Glyph(root, "ScorePopup", "+0", 56f, Gold, new Vector3(0f, 0f, -4f), Order + 70);
        plus.OutlineColor = SceneArt.Hex("#3a2000");
        plus.Object.SetActive(false);
        var coins = new SceneObject("CoinsPrefab", root) { SortingOrder = Order + 69 };
        coins.Add(new ParticleSystem
        {
            Looping = false,
            PlayOnStart = true,
            EmissionRate = 0f,
            BurstOnPlay = 24,
            MaxParticles = 30,
            Lifetime = new FloatRange(0.4f, 1f),
            StartSpeed = new FloatRange(150f, 450f),
            StartSize = new FloatRange(14f, 26f),
            StartColor = new ColorRange(Gold, GoldDeep),
        });
        coins.SetActive(false);
        Popup(root);
        return root;
    }

    private static SceneObject Plaque(SceneObject root, string name, string text, Vector3 at, float width)
    {
        var plaque = new SceneObject(name, root) { LocalPosition = at, SortingOrder = Order + 60 };
        SceneArt.Rounded(plaque, "Plate", new Vector2(width, 100f), 36f, SceneArt.Hex("#6a3a1a"), SceneArt.Hex("#2a1206"), Vector3.Zero, Order + 60);
        SceneArt.Outline(plaque, "Rim", ShapeKind.RoundedRectangle, new Vector2(width, 100f), 5f, Gold, Vector3.Zero, Order + 61, 36f);
        var label = SceneArt.Label(plaque, name == "Plaque" ? "Score" : "Text", text, 58f, Color.White, Vector3.Zero, Order + 62);
        label.OutlineWidth = 4f;
        label.OutlineColor = SceneArt.Hex("#3a2000");
        return plaque;
    }

    // A dwarf drawn facing left: boots, coat, beard, face and a tall pointed cap; it is tapped on its box.
    private static void DwarfTemplate(SceneObject root, string name, Color hat, Color coat)
    {
        var dwarf = new SceneObject(name, root) { SortingOrder = Order + 30 };
        SceneArt.Ball(dwarf, "BootL", new Vector2(44f, 24f), SceneArt.Hex("#5a3a20"), SceneArt.Hex("#2a1a0a"), new Vector3(-20f, -58f, 0f), Order + 30);
        SceneArt.Ball(dwarf, "BootR", new Vector2(44f, 24f), SceneArt.Hex("#5a3a20"), SceneArt.Hex("#2a1a0a"), new Vector3(18f, -58f, 0f), Order + 30);
        SceneArt.Ball(dwarf, "Coat", new Vector2(90f, 96f), SceneArt.Lighter(coat, 0.2f), SceneArt.Darker(coat, 0.4f), new Vector3(0f, -14f, 0f), Order + 31);
        SceneArt.Rounded(dwarf, "Belt", new Vector2(88f, 12f), 4f, SceneArt.Hex("#3a2a1a"), SceneArt.Hex("#1a0a04"), new Vector3(0f, -24f, 0f), Order + 32);
        SceneArt.Ball(dwarf, "Face", new Vector2(56f, 52f), SceneArt.Hex("#ffd0a8"), SceneArt.Hex("#d08a6a"), new Vector3(-4f, 28f, 0f), Order + 33);
        SceneArt.Ball(dwarf, "Beard", new Vector2(62f, 56f), Color.White, SceneArt.Hex("#c8c8d0"), new Vector3(-6f, 6f, 0f), Order + 34);
        SceneArt.Ball(dwarf, "Nose", new Vector2(18f, 16f), SceneArt.Hex("#ff9a8a"), SceneArt.Hex("#c05a4a"), new Vector3(-24f, 26f, 0f), Order + 35);
        SceneArt.Stroke(dwarf, "Cap", [new Vector2(-30f, 46f), new Vector2(6f, 104f), new Vector2(30f, 46f), new Vector2(-30f, 46f)], 14f, hat, Order + 35);
        SceneArt.Ball(dwarf, "CapFill", new Vector2(56f, 40f), SceneArt.Lighter(hat, 0.2f), SceneArt.Darker(hat, 0.3f), new Vector3(0f, 60f, 0f), Order + 35);
        dwarf.Add(new BoxCollider { Size = new Vector2(110f, 180f) });
        dwarf.Add(new UiButton());
        dwarf.Add(new Dwarf { m_hitSound = "dwarf_hit" });
        dwarf.SetActive(false);
    }

    private static void Popup(SceneObject root)
    {
        var popup = new SceneObject("Popup", root) { LocalPosition = new Vector3(0f, 0f, -6f), SortingOrder = Order + 80 };
        SceneArt.Shape(popup, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), Color.Black.WithAlpha(0.55f), Vector3.Zero, Order + 80);
        var panel = SceneArt.GoldPanel(popup, new Vector2(900f, 500f), SceneArt.Hex("#2a6a3a"), Vector3.Zero, Cream, GoldDeep, Order + 81);
        SceneArt.Glyph(panel, "Heading", "CATCH THE DWARF", 76f, Gold, new Vector3(0f, 160f, 0f), Order + 85);
        var text = SceneArt.Label(panel, "Rules", "TAP THE DWARVES BEFORE THEY RUN AWAY!\nEVERY CATCH PAYS ITS COINS\n30 SECONDS  ·  LIMITED PICKS", 31f, Cream, new Vector3(0f, 20f, 0f), Order + 85);
        text.Box = new Vector2(820f, 170f);
        text.WordWrap = true;
        SceneArt.PillButton(popup, "OkButton", "OK!", new Vector2(300f, 110f), new Vector3(0f, -160f, 0f), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), Cream, GoldDeep, Order + 86);
    }
}
