/*
 * Builds the free-spins screen on which the player picks one of four caves, and puts its three
 * sounds into the audio library. BuildCaves aliases the sounds, draws the stage, calls Bolt for
 * the lightning and Cave for each mound, then hands the parts to the selection screen. Buttons and
 * lights share one index in the order green, purple, red, yellow, so the caves table and the
 * button fields must be changed together. The aliases have to be made before the clips are looked
 * up at the end.
 */
using System.Numerics;
using Frelvik.Game.Machines.Screens.Scatter;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Machines.Art;

public static partial class CelebrationTemplates
{
    /// <summary>
    /// These names are used twice in BuildCaves, to alias the built-in clips and to fetch them
    /// again for the screen.
    /// </summary>
    public const string CAVE_TRANSITION_SOUND = "varizoruzi_cave_transition";
    public const string CAVE_SELECTED_SOUND = "varizoruzi_cave_selected";
    public const string SYMBOL_REVEAL_SOUND = "varizoruzi_symbol_reveal";

    /// <summary>
    /// A further sound needs an entry here and a matching lookup where the screen component is
    /// created.
    /// </summary>
    private static readonly (string Name, string Clip)[] CaveSounds =
    [
        (CAVE_TRANSITION_SOUND, SoundKeys.ChimeBig),
        (CAVE_SELECTED_SOUND, SoundKeys.ButtonTap),
        (SYMBOL_REVEAL_SOUND, SoundKeys.WinBig),
    ];

    // The caves of the thunder-cat cliffs: four rock mounds with a dark mouth and a crystal glow each,
    // under a storm sky; the tapped cave lights in its colour and the drawn symbol rises out of it.
    private static SceneObject BuildCaves(Engine engine)
    {
        // The clip library is why this builder takes the engine, unlike the others in the class.
        // The aliasing runs each time the scene is built, not at registration.
        var clips = AudioService.Of(engine).Clips;
        foreach (var (name, clip) in CaveSounds)
        {
            BuiltInSounds.Alias(clips, name, clip);
        }

        var (root, content, dim) = Stage(VarizorUzisCaveSelectionScreen.TEMPLATE, SceneArt.Hex("#7fe7ff"), 1.15f);
        Panel(content, new Vector2(1400f, 700f), SceneArt.Hex("#16214a"), Vector3.Zero);
        SceneArt.Feathered(content, "Storm", ShapeKind.Ellipse, new Vector2(1200f, 300f), SceneArt.Hex("#4c6ef5").WithAlpha(0.35f), new Vector3(0f, 180f, 0f), Order + 6, 120f);
        Bolt(content, new Vector3(-520f, 170f, 0f));
        Bolt(content, new Vector3(540f, 150f, 0f));
        Ribbon(content, "Ribbon", "FREE SPINS", new Vector2(700f, 118f), new Vector3(0f, 340f, 0f), SceneArt.Hex("#fde68a"), SceneArt.Hex("#d97706"));
        Title(content, "Prompt", "CHOOSE A CAVE TO FIND YOUR EXPANDING SYMBOL", 42f, SceneArt.Hex("#d0ebff"), new Vector3(0f, 220f, 0f), SceneArt.Hex("#0b1029"));
        // Groups the four caves so that the screen can handle them as one through m_IntroObject;
        // the prompt, hint and ribbon stay outside it.
        var intro = new SceneObject("Caves", content) { LocalPosition = new Vector3(0f, -40f, 0f) };
        (string Name, string Tone)[] caves = [("GreenCave", "#51cf66"), ("PurpleCave", "#b197fc"), ("RedCave", "#ff6b6b"), ("YellowCave", "#ffd43b")];
        var buttons = new UiButton[caves.Length];
        var lights = new Renderable?[caves.Length];
        // The offset centres four caves on the holder: x is -465, -155, 155 and 465. The 1.5 is
        // half of the last index, so a fifth cave would need 2.
        for (var i = 0; i < caves.Length; i++)
        {
            (buttons[i], lights[i]) = Cave(intro, caves[i].Name, SceneArt.Hex(caves[i].Tone), new Vector3((i - 1.5f) * 310f, 0f, 0f));
        }

        Title(content, "Hint", "TAP A CAVE", 40f, Cream, new Vector3(0f, -300f, 0f), SceneArt.Hex("#0b1029"));
        // Order + 40 keeps the symbol in front of the caves, whose layers end at Order + 28.
        var symbol = new SceneObject("RevealedSymbol", content) { LocalPosition = new Vector3(0f, -60f, -0.5f), SortingOrder = Order + 40 };
        // Only the size is set; the picture is left for the screen to supply through
        // m_SymbolSprite once a symbol is drawn.
        var sprite = symbol.Add(new SpriteView { Size = new Vector2(230f, 230f) });
        var relay = root.Add(new VarizorUzisAnimationFunctions());
        ScreenOf(root, content, dim);
        // A clip name missing from the library leaves its sound field null and does not stop the
        // screen from being built.
        root.Add(new VarizorUzisCaveSelectionScreen
        {
            m_GreenCaveButton = buttons[0],
            m_PurpleCaveButton = buttons[1],
            m_RedCaveButton = buttons[2],
            m_YellowCaveButton = buttons[3],
            m_CaveLights = lights,
            m_IntroObject = intro,
            m_SymbolSprite = sprite,
            varizorUzisAnimationFunctions = relay,
            m_CaveTransition = clips.TryGet(CAVE_TRANSITION_SOUND, out var transition) ? transition : null,
            m_CaveSelected = clips.TryGet(CAVE_SELECTED_SOUND, out var selected) ? selected : null,
            m_SymbolReveal = clips.TryGet(SYMBOL_REVEAL_SOUND, out var reveal) ? reveal : null,
        });
        return root;
    }

    // A cave: a craggy mound, its dark mouth with a faint glow, a crystal over the mouth and the
    // light that fills the mouth when it is chosen (transparent until then).
    private static (UiButton Button, Renderable Light) Cave(SceneObject parent, string name, Color tone, Vector3 at)
    {
        // The parts are placed relative to this object and stacked from Order + 20 for the aura to
        // Order + 28 for the glint, so a cave can be moved as a whole.
        var cave = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = Order + 20 };
        SceneArt.Feathered(cave, "Aura", ShapeKind.Ellipse, new Vector2(320f, 300f), tone.WithAlpha(0.28f), new Vector3(0f, 10f, 0f), Order + 20, 90f);
        SceneArt.Rounded(cave, "RockBack", new Vector2(260f, 250f), 110f, SceneArt.Hex("#5c5f7a"), SceneArt.Hex("#22243a"), new Vector3(0f, 10f, 0f), Order + 21);
        SceneArt.Rounded(cave, "RockLeft", new Vector2(120f, 150f), 50f, SceneArt.Hex("#6b6f8e"), SceneArt.Hex("#2b2d46"), new Vector3(-88f, -36f, 0f), Order + 22);
        SceneArt.Rounded(cave, "RockRight", new Vector2(110f, 130f), 46f, SceneArt.Hex("#6b6f8e"), SceneArt.Hex("#2b2d46"), new Vector3(92f, -44f, 0f), Order + 22);
        SceneArt.Rounded(cave, "PeakLeft", new Vector2(90f, 120f), 40f, SceneArt.Hex("#7a7e9e"), SceneArt.Hex("#3a3d58"), new Vector3(-50f, 96f, 0f), Order + 22);
        SceneArt.Rounded(cave, "PeakRight", new Vector2(70f, 90f), 32f, SceneArt.Hex("#7a7e9e"), SceneArt.Hex("#3a3d58"), new Vector3(56f, 84f, 0f), Order + 22);
        SceneArt.Feathered(cave, "Moss", ShapeKind.Ellipse, new Vector2(180f, 30f), SceneArt.Darker(tone, 0.3f).WithAlpha(0.8f), new Vector3(0f, 62f, 0f), Order + 23, 10f);
        // Drawn over the rocks, whose orders end at + 22, so it reads as an opening cut into them.
        SceneArt.Shape(cave, "Mouth", ShapeKind.Ellipse, new Vector2(150f, 170f), SceneArt.Hex("#05060d"), new Vector3(0f, -30f, 0f), Order + 24);
        SceneArt.Feathered(cave, "Ember", ShapeKind.Ellipse, new Vector2(110f, 70f), tone.WithAlpha(0.4f), new Vector3(0f, -90f, 0f), Order + 25, 30f);
        // Shares the mouth's centre and is 20 units larger each way, so its soft edge spills over
        // the rim. It already has its colour at zero alpha, so raising the alpha is enough to
        // light the cave.
        var light = SceneArt.Feathered(cave, "Light", ShapeKind.Ellipse, new Vector2(170f, 190f), SceneArt.Lighter(tone, 0.4f).WithAlpha(0f), new Vector3(0f, -30f, 0f), Order + 26, 40f);
        // Its lower edge, 96 - 27 = 69, stays above the top of the mouth at -30 + 85 = 55, so the
        // light and the crystal hardly compete.
        SceneArt.Ball(cave, "Crystal", new Vector2(54f, 54f), SceneArt.Lighter(tone, 0.5f), SceneArt.Darker(tone, 0.3f), new Vector3(0f, 96f, 0f), Order + 27);
        SceneArt.Shape(cave, "CrystalGlint", ShapeKind.Ellipse, new Vector2(18f, 12f), Color.White.WithAlpha(0.7f), new Vector3(-9f, 106f, 0f), Order + 28);
        // The press area covers the body of the mound, not just the mouth. At 270 wide and 310
        // apart, neighbouring caves keep a 40-unit gap, so one press cannot hit two.
        cave.Add(new BoxCollider { Size = new Vector2(270f, 280f) });
        return (cave.Add(new UiButton()), light);
    }

    // A jagged lightning bolt in the storm over the caves.
    private static void Bolt(SceneObject parent, Vector3 at)
    {
        // Orders + 7 and + 8 put the bolt over the storm glow at + 6 and behind the caves.
        var bolt = new SceneObject("Bolt", parent) { LocalPosition = at, SortingOrder = Order + 7 };
        // Points run from top to bottom relative to the bolt; the small rise from y 20 to 24 makes
        // the jagged kink.
        Vector2[] points = [new(0f, 90f), new(-22f, 20f), new(10f, 24f), new(-16f, -60f)];
        // A soft glow one order below the streak, so the sharp line stays on top.
        SceneArt.Feathered(bolt, "Flash", ShapeKind.Ellipse, new Vector2(160f, 220f), SceneArt.Hex("#a5d8ff").WithAlpha(0.25f), Vector3.Zero, Order + 7, 70f);
        SceneArt.Stroke(bolt, "Streak", points, 9f, SceneArt.Hex("#fff3bf"), Order + 8);
    }
}
