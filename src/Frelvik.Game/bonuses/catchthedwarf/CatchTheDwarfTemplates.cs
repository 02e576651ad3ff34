/*
 * Builds the dwarf game's whole scene in code and wires it to the bonus. Register hands
 * StagedBonusTemplates the art step, BuildScene and Bind. BuildScene lays out named objects under
 * one root, and Bind later finds the same objects by path, so the names and nesting used while
 * building are a contract between the two. Dwarves, the score popup and the coins are built once
 * and left inactive as templates. Depth on screen comes from offsets added to the one Order
 * constant.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.SceneScripts;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Animation;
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

    /// <summary>
    /// Base of the sorting orders. The backdrop uses offsets 0 to 8, dwarves 30, plaques 60 to 62,
    /// coins and score popup 69 and 70, and the instructions 80 and up, so a new part needs an
    /// offset inside its own band.
    /// </summary>
    private const int Order = 650;

    // The dwarves' scale at the spawn markers, the one the game gives them at those heights.
    private const float DwarfScale = 0.67f;

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a85a00");
    private static readonly Color Cream = SceneArt.Hex("#fff6d0");

    /// <summary>
    /// Each name serves both as the object name that Bind looks up and as the key for the baked
    /// frames and clips. BuildScene and Bind both loop over this table, so a new row becomes a new
    /// template without other edits here. The first row also colours the narrator.
    /// </summary>
    private static readonly (string Name, Color Hat, Color Coat)[] Dwarves =
    [
        ("DwarfRed", SceneArt.Hex("#e0302a"), SceneArt.Hex("#2a6ad0")),
        ("DwarfGreen", SceneArt.Hex("#2aa050"), SceneArt.Hex("#c07a20")),
        ("DwarfBlue", SceneArt.Hex("#3050d0"), SceneArt.Hex("#a02a6a")),
    ];

    /// <summary>
    /// The art callback gets the same Dwarves table that BuildScene uses, which keeps the frame
    /// names asked for in DwarfTemplate in step with the art made for them.
    /// </summary>
    public static void Register(Engine engine) =>
        StagedBonusTemplates.Register(engine, SCENE_TEMPLATE, TEMPLATE, TAG, Order, e => CatchTheDwarfArt.Ensure(e, Dwarves), BuildScene, (root, scene) => Bind(root, scene));

    /// <summary>The game's sounds and the synthesized clip each copies (as in the bundle's sound list).</summary>
    public static IEnumerable<(string Name, string BuiltIn)> SoundAliases()
    {
        // The left-hand names are repeated as plain strings in Bind and in DwarfTemplate's
        // m_hitSound, so a rename has to be made in both places.
        yield return ("dwarf_music", "chime_small");
        yield return ("dwarf_win", "win_big");
        yield return ("dwarf_hit", "coin");
    }

    /// <summary>Puts a <see cref="CatchTheDwarfBonus"/> on <paramref name="root"/> wired to the scene's parts.</summary>
    public static CatchTheDwarfBonus Bind(SceneObject root, SceneObject scene)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(scene);
        // A path that finds nothing gives null, and the ?. calls below pass it on, so a renamed
        // part shows up as an unset property and not as an exception here.
        SceneObject? F(string path) => scene.FindByPath(path);
        // Single parts may end up null, but the two lists drop missing entries through OfType and
        // just get shorter. Spawn points keep the order left tunnel, right tunnel, door.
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

    /// <summary>
    /// Fills the given root and returns it. Plaques must exist before their captions are added,
    /// because the captions look them up by path.
    /// </summary>
    private static SceneObject BuildScene(SceneObject root)
    {
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        var back = new SceneObject("Backgrounds", root) { SortingOrder = Order };
        SceneArt.Rounded(back, "Sky", new Vector2(2400f, 1400f), 0f, SceneArt.Hex("#7ad0ff"), SceneArt.Hex("#d8f4ff"), Vector3.Zero, Order);
        SceneArt.Ball(back, "HillBack", new Vector2(2600f, 900f), SceneArt.Hex("#6ab04a"), SceneArt.Hex("#2a6a2a"), new Vector3(-300f, -300f, 0f), Order + 1);
        SceneArt.Ball(back, "Mountain", new Vector2(1300f, 1100f), SceneArt.Hex("#9a8a7a"), SceneArt.Hex("#4a3a30"), new Vector3(0f, 200f, 0f), Order + 2);
        SceneArt.Rounded(back, "Meadow", new Vector2(2400f, 700f), 0f, SceneArt.Hex("#7ad05a"), SceneArt.Hex("#2a7a2a"), new Vector3(0f, -300f, 0f), Order + 3);
        var spawns = new SceneObject("Spawns", root);
        // The art goes under Backgrounds while the bare marker goes under Spawns, where Bind
        // searches. Mouth and beams are centred 40 above the marker: the door's marker is at y 80,
        // so its mouth is centred at 120 and spans 0 to 240.
        foreach (var (name, x, y) in new[] { ("TunnelLeft", -820f, -40f), ("TunnelRight", 820f, -40f), ("Door", 0f, 80f) })
        {
            SceneArt.Ball(back, name + "Mouth", new Vector2(220f, 240f), SceneArt.Hex("#3a2a20"), SceneArt.Hex("#0a0604"), new Vector3(x, y + 40f, 0f), Order + 4);
            SceneArt.Outline(back, name + "Beams", ShapeKind.RoundedRectangle, new Vector2(240f, 270f), 18f, SceneArt.Hex("#8a5a2a"), new Vector3(x, y + 40f, 0f), Order + 5, 60f);
            new SceneObject(name, spawns) { LocalPosition = new Vector3(x, y, 0f) };
        }

        Scenery(back);
        // These two corners go to the bonus as the field's bounds: x from -700 to 700 and y from
        // -300 to 40. Dwarf sizes itself by its distance from the top bound, so moving the top
        // corner changes the dwarves' size as well as their range.
        new SceneObject("FieldBottomLeft", root) { LocalPosition = new Vector3(-700f, -300f, 0f) };
        new SceneObject("FieldTopRight", root) { LocalPosition = new Vector3(700f, 40f, 0f) };
        new SceneObject("ScoreFinal", root) { LocalPosition = new Vector3(0f, 40f, -3f) };
        // The object names matter to Bind, which reads Clock/Text, Picks/Text and Plaque/Score.
        // The texts are only what shows until something else writes to the labels.
        Plaque(root, "Clock", "00:30", new Vector3(-720f, 430f, -3f), 240f);
        Plaque(root, "Picks", "0", new Vector3(720f, 430f, -3f), 240f);
        Plaque(root, "Plaque", "0", new Vector3(0f, 430f, -3f), 380f);
        // At 70 below the centre the caption clears the plate, whose lower edge is at 50. The !
        // relies on the plaques made just above.
        SceneArt.Label(root.FindByPath("Clock")!, "Caption", "TIME", 28f, Cream, new Vector3(0f, -70f, 0f), Order + 62);
        SceneArt.Label(root.FindByPath("Picks")!, "Caption", "PICKS", 28f, Cream, new Vector3(0f, -70f, 0f), Order + 62);
        foreach (var (name, hat, coat) in Dwarves)
        {
            DwarfTemplate(root, name, hat, coat);
        }

        // The value popup of a catch: its text and the text's shadow under one object, kept hidden.
        var popup = new SceneObject("ScorePopup", root) { LocalPosition = new Vector3(0f, 0f, -4f), SortingOrder = Order + 70 };
        SceneArt.Glyph(popup, "Text", "+0", 56f, Gold, Vector3.Zero, Order + 70).OutlineColor = SceneArt.Hex("#3a2000");
        popup.SetActive(false);
        var coins = new SceneObject("CoinsPrefab", root) { SortingOrder = Order + 69 };
        // With a rate of 0 and no looping, the burst of 24 is all that is emitted. The cap of 30
        // leaves room for the full burst, so raise it too if the burst grows.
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
        // Left inactive because PlayOnStart is set and the burst belongs to a catch, not to the
        // scene's opening.
        coins.SetActive(false);
        Popup(root);
        return root;
    }

    // The mine's dressing: rocks on the mountain, a sign over the door, grass tufts and flowers.
    private static void Scenery(SceneObject back)
    {
        // Each entry is x, y and width, and the height is 0.6 of the width, so a rock 120 wide is
        // 72 high. One order above the mountain keeps the rocks visible on it.
        foreach (var (x, y, w) in new[] { (-380f, 330f, 120f), (300f, 420f, 90f), (420f, 200f, 140f), (-260f, 160f, 80f), (-120f, 460f, 70f) })
        {
            SceneArt.Ball(back, "Rock", new Vector2(w, w * 0.6f), SceneArt.Hex("#7a6a5e"), SceneArt.Hex("#3a2e26"), new Vector3(x, y, 0f), Order + 3);
        }

        // The plank spans y 232 to 292 and so overlaps the top of the door's beams, which end at
        // 255. Its orders start above the beams' Order + 5 so that it covers them.
        var sign = new SceneObject("MineSign", back) { LocalPosition = new Vector3(0f, 262f, 0f), SortingOrder = Order + 6 };
        SceneArt.Rounded(sign, "Plank", new Vector2(230f, 60f), 10f, SceneArt.Hex("#b07a40"), SceneArt.Hex("#6a4018"), Vector3.Zero, Order + 6);
        SceneArt.Outline(sign, "Rim", ShapeKind.RoundedRectangle, new Vector2(230f, 60f), 4f, SceneArt.Hex("#4a2a10"), Vector3.Zero, Order + 7, 10f);
        SceneArt.Label(sign, "Text", "GOLD MINE", 34f, Cream, Vector3.Zero, Order + 8).OutlineColor = SceneArt.Hex("#3a2000");
        // Scattered evenly by fixed steps so the glade looks the same every time.
        static float Spread(int i, float step) => (i * step) % 1f;
        // Skipped tufts are not replaced, so fewer than 36 are drawn.
        for (var i = 0; i < 36; i++)
        {
            // Spread gives a fraction from 0 up to 1, so x runs from -1150 to 1150 and y from -520
            // to 20. Different steps for x and y keep the tufts off a single line: i = 1 lands
            // near (271, -316) and i = 2 near (-607, -113).
            var at = new Vector2(-1150f + (Spread(i, 0.618f) * 2300f), -520f + (Spread(i, 0.377f) * 540f));
            // The side tunnels' beams begin at x 700 either way and reach down to y -135, so these
            // limits clear them with a small margin. For example, i = 5 lands near (-943, -42) and
            // is skipped.
            if (MathF.Abs(at.X) > 680f && at.Y > -140f)
            {
                continue; // not in the tunnels' mouths
            }

            // A base of 10 to 20 is scaled by height on the meadow: tufts below -250 get 16 to 32
            // and look nearer, the rest 8 to 16.
            var blade = 10f + (Spread(i, 0.291f) * 10f * (at.Y < -250f ? 1.6f : 0.8f));
            // One stroke draws all three blades by returning to the root between tips.
            SceneArt.Stroke(back, "Grass", [at + new Vector2(-blade * 0.5f, blade), at, at + new Vector2(0f, blade * 1.3f), at, at + new Vector2(blade * 0.5f, blade)], 4f, SceneArt.Hex("#3a9a3a"), Order + 4);
        }

        Color[] petals = [SceneArt.Hex("#ff7ab0"), SceneArt.Hex("#ffffff"), SceneArt.Hex("#b08aff"), SceneArt.Hex("#ffd54a")];
        // The shifted indexes and the other y step keep the flowers from following the grass
        // positions. Petal colours repeat every four flowers, and y stays between -520 and -100.
        for (var i = 0; i < 14; i++)
        {
            var at = new Vector3(-1100f + (Spread(i + 5, 0.618f) * 2200f), -520f + (Spread(i + 3, 0.443f) * 420f), 0f);
            SceneArt.Ball(back, "Flower", new Vector2(22f, 20f), petals[i % petals.Length], SceneArt.Darker(petals[i % petals.Length], 0.3f), at, Order + 4);
            SceneArt.Ball(back, "FlowerHeart", new Vector2(8f, 8f), Gold, GoldDeep, at, Order + 5);
        }
    }

    private static SceneObject Plaque(SceneObject root, string name, string text, Vector3 at, float width)
    {
        var plaque = new SceneObject(name, root) { LocalPosition = at, SortingOrder = Order + 60 };
        SceneArt.Rounded(plaque, "Plate", new Vector2(width, 100f), 36f, SceneArt.Hex("#6a3a1a"), SceneArt.Hex("#2a1206"), Vector3.Zero, Order + 60);
        SceneArt.Outline(plaque, "Rim", ShapeKind.RoundedRectangle, new Vector2(width, 100f), 5f, Gold, Vector3.Zero, Order + 61, 36f);
        // The total's label is named Score and the others Text, matching the paths in Bind. The
        // test is on the object name, so renaming "Plaque" would leave the bonus without its score
        // label.
        var label = SceneArt.Label(plaque, name == "Plaque" ? "Score" : "Text", text, 58f, Color.White, Vector3.Zero, Order + 62);
        label.OutlineWidth = 4f;
        label.OutlineColor = SceneArt.Hex("#3a2000");
        return plaque;
    }

    // A dwarf facing left, its baked frames played by its clips; it is tapped on its box. Scaled by
    // the game with its height on the field (the template's scale is the one at the spawn markers).
    private static void DwarfTemplate(SceneObject root, string name, Color hat, Color coat)
    {
        var dwarf = new SceneObject(name, root) { SortingOrder = Order + 30, LocalScale = new Vector3(DwarfScale, DwarfScale, 1f) };
        // Shows the first idle frame before any clip plays, at the baked frames' own size.
        var sprite = dwarf.Add(new SpriteView { Sprite = CatchTheDwarfArt.FrameName(name, Dwarf.IDLE_ANIMATION_NAME, 0), Size = CatchTheDwarfArt.FrameSize });
        var animator = dwarf.Add(new SpriteAnimation { Target = sprite, DefaultClip = Dwarf.IDLE_ANIMATION_NAME, PlayOnStart = true });
        // Dwarf plays clips by its idle, tap and run names and ignores a name it cannot find, so a
        // missing clip here would go unnoticed.
        animator.Clips.AddRange(CatchTheDwarfArt.ClipsOf(name));
        dwarf.Add(new BoxCollider { Size = new Vector2(80f, 150f) });
        // Dwarf looks up the button and the animation on its own object in OnCreated, so both are
        // added ahead of it.
        dwarf.Add(new UiButton());
        dwarf.Add(new Dwarf { m_hitSound = "dwarf_hit" });
        dwarf.SetActive(false);
    }

    // A dwarf at the popup's left corner, turned to it and thinking aloud: a speech bubble of three bobbing dots.
    private static void Narrator(SceneObject popup)
    {
        // The negative X scale mirrors the left-facing drawing so that it looks right, towards the
        // panel. It is only drawn shapes, with no Dwarf component, so it neither runs nor takes
        // taps.
        var dwarf = new SceneObject("Narrator", popup) { LocalPosition = new Vector3(-470f, -190f, 0f), LocalScale = new Vector3(-2.2f, 2.2f, 1f), SortingOrder = Order + 87 };
        CatchTheDwarfArt.Draw(dwarf, Dwarves[0].Hat, Dwarves[0].Coat, Order + 87, CatchTheDwarfArt.Pose.Stand);
        var bubble = new SceneObject("SpeechBubble", popup) { LocalPosition = new Vector3(-500f, 140f, 0f), SortingOrder = Order + 96 };
        // The two tail balls shrink towards the dwarf: they sit at x -488 and -476 in the popup,
        // leading down to the narrator at -470.
        SceneArt.Ball(bubble, "TailBig", new Vector2(34f, 28f), Color.White, SceneArt.Hex("#dfe6ee"), new Vector3(12f, -70f, 0f), Order + 96);
        SceneArt.Ball(bubble, "TailSmall", new Vector2(18f, 15f), Color.White, SceneArt.Hex("#dfe6ee"), new Vector3(24f, -98f, 0f), Order + 96);
        SceneArt.Rounded(bubble, "Cloud", new Vector2(170f, 96f), 48f, Color.White, SceneArt.Hex("#dfe6ee"), Vector3.Zero, Order + 96);
        SceneArt.Outline(bubble, "Rim", ShapeKind.RoundedRectangle, new Vector2(170f, 96f), 4f, SceneArt.Hex("#8a9aaa"), Vector3.Zero, Order + 97, 48f);
        var dots = new SceneObject[3];
        for (var i = 0; i < dots.Length; i++)
        {
            // Offsets of -40, 0 and 40 centre the row, and the script below receives the dots from
            // left to right.
            dots[i] = SceneArt.Ball(bubble, "Dot" + (i + 1), new Vector2(22f, 22f), SceneArt.Hex("#6a5a8a"), SceneArt.Hex("#2a1a4a"), new Vector3((i - 1) * 40f, -4f, 0f), Order + 98).Object;
        }

        bubble.Add(new SpeechBubbleScript { dot_1 = dots[0], dot_2 = dots[1], dot_3 = dots[2] });
    }

    private static void Popup(SceneObject root)
    {
        // Sits above the rest of the scene both in z and in sorting order.
        var popup = new SceneObject("Popup", root) { LocalPosition = new Vector3(0f, 0f, -6f), SortingOrder = Order + 80 };
        // As large as the sky, so the whole scene is darkened behind the panel.
        SceneArt.Shape(popup, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), Color.Black.WithAlpha(0.55f), Vector3.Zero, Order + 80);
        var panel = SceneArt.GoldPanel(popup, new Vector2(900f, 500f), SceneArt.Hex("#2a6a3a"), Vector3.Zero, Cream, GoldDeep, Order + 81);
        SceneArt.Glyph(panel, "Heading", "CATCH THE DWARF", 76f, Gold, new Vector3(0f, 160f, 0f), Order + 85);
        // The 30 seconds here and the clock plaque's opening 00:30 are separate texts, to be
        // changed together.
        var text = SceneArt.Label(panel, "Rules", "TAP THE DWARVES BEFORE THEY RUN AWAY!\nEVERY CATCH PAYS ITS COINS\n30 SECONDS  ·  LIMITED PICKS", 31f, Cream, new Vector3(0f, 20f, 0f), Order + 85);
        // Leaves 40 on each side of the 900 wide panel. The box ends at y -65, above the button's
        // top edge at -105.
        text.Box = new Vector2(820f, 170f);
        text.WordWrap = true;
        Narrator(popup);
        // A direct child of the popup, not of the panel, because Bind looks for Popup/OkButton.
        SceneArt.PillButton(popup, "OkButton", "OK!", new Vector2(300f, 110f), new Vector3(0f, -160f, 0f), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), Cream, GoldDeep, Order + 86);
    }
}
