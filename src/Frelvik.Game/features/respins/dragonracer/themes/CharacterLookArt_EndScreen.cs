/*
 * Builds the pieces of a character machine's end screen, which a theme puts together and colours.
 * Dimmed comes first, since the panel it returns is the parent for the plate, frame, amount,
 * button and coins. The pieces layer by fixed offsets from SCREEN_ORDER: halo and rays at 1, plate
 * from 3, gold frame at 6, title at 8, amount at 9, button from 10 and coins at 15, so the coins
 * fall in front of everything. A new piece needs an offset that fits between these.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Respins.DragonRacer.Themes;

public static partial class CharacterLookArt
{
    /// <summary>Where an end screen and its pieces sort.</summary>
    public const int SCREEN_ORDER = 640;

    /// <summary>
    /// A full-screen dimmed screen: the dim the screen fades, a background that takes taps, and a
    /// panel with a halo and slow rays that holds the screen's pieces.
    /// </summary>
    public static (SceneObject Root, SceneObject Panel, UiButton Background) Dimmed(SceneObject? parent, string name, Color dim, Color halo, Color rays)
    {
        var root = new SceneObject(name, parent) { SortingOrder = SCREEN_ORDER };
        var fade = SceneArt.Shape(root, "Dim", ShapeKind.Rectangle, new Vector2(4000f, 2400f), dim, Vector3.Zero, SCREEN_ORDER);
        var background = new SceneObject("Background", root);
        // The collider has the same size as the dim, so a tap anywhere on the darkened area
        // reaches the background button.
        background.Add(new BoxCollider { Size = new Vector2(4000f, 2400f) });
        var bgButton = background.Add(new UiButton());
        var panel = new SceneObject("Panel", root);
        SceneArt.Feathered(panel, "Halo", ShapeKind.Ellipse, new Vector2(1500f, 800f), halo.WithAlpha(0.3f), Vector3.Zero, SCREEN_ORDER + 1, 260f);
        var glow = new SceneObject("Rays", panel) { SortingOrder = SCREEN_ORDER + 1 };
        SceneArt.Rays(glow, 16, 900f, 80f, 30f, rays, 0.1f, 0.06f, SCREEN_ORDER + 1);
        // The Screen component is handed the dim shape as its fade layer, so the shape has to
        // exist before this line.
        root.Add(new Screen { fadeLayer = fade, fadeAmount = 0.8f, fadeDuration = 0.3f, fadesOut = true, timeToFade = 0.4f });
        return (root, panel, bgButton);
    }

    /// <summary>The end screen's wide middle plate, rimmed in its metal.</summary>
    public static SceneObject MiddlePlate(SceneObject panel, Color metal, Color metalDeep, Color face, Color faceDeep)
    {
        var middle = new SceneObject("MiddlePlate", panel);
        // The metal is 30 units larger than the face in both directions, which leaves a 15-unit
        // rim on each side.
        SceneArt.Rimmed(middle, new Vector2(860f, 330f), 50f, metal, metalDeep, new Vector2(830f, 300f), 40f, face, faceDeep, SCREEN_ORDER + 3);
        return middle;
    }

    /// <summary>The gold frame round the counted win.</summary>
    public static SceneObject GoldFrame(SceneObject panel)
    {
        var frame = new SceneObject("Frame", panel);
        // The frame sits 28 units below the panel's centre; the amount takes its position from the
        // caller, which has to allow for this offset to centre it.
        SceneArt.Outline(frame, "Gold", ShapeKind.RoundedRectangle, new Vector2(700f, 170f), 8f, SceneArt.Hex("#fcd34d"), new Vector3(0f, -28f, 0f), SCREEN_ORDER + 6, 40f);
        return frame;
    }

    /// <summary>A screen's outlined title.</summary>
    public static TextLabel Title(SceneObject parent, string text, float size, Color colour, Color outline)
    {
        var title = SceneArt.Glyph(parent, "Title", text, size, colour, Vector3.Zero, SCREEN_ORDER + 8);
        title.OutlineWidth = 5f;
        title.OutlineColor = outline;
        return title;
    }

    /// <summary>The counted amount in gold, fitted to the frame it sits in.</summary>
    public static (SceneObject Holder, TextLabel Text) Amount(SceneObject panel, Vector3 at, Color outline)
    {
        var reward = new SceneObject("Reward", panel) { SortingOrder = SCREEN_ORDER + 9, LocalPosition = at };
        var amount = reward.Add(new TextLabel { Text = "0", FontSize = 120f, Color = Color.White, Font = "bold", WordWrap = false });
        amount.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffe680"), SceneArt.Hex("#ffd54a"), SceneArt.Hex("#e08a00"));
        amount.OutlineWidth = 6f;
        amount.OutlineColor = outline;
        // The box is 40 units narrower and 30 lower than the 700 by 170 gold frame, leaving 20
        // units at each side and 15 above and below. A change to the frame's size calls for a
        // change here.
        amount.Box = new Vector2(660f, 140f);
        amount.AutoSize = true;
        return (reward, amount);
    }

    /// <summary>A glowing, gold-rimmed pill button with its label.</summary>
    public static UiButton Button(SceneObject panel, string name, string text, Vector3 at, Color face, Color faceDeep, Color glow, Color outline)
    {
        var button = new SceneObject(name, panel) { SortingOrder = SCREEN_ORDER + 10, LocalPosition = at };
        var size = new Vector2(360f, 104f);
        SceneArt.Feathered(button, "Glow", ShapeKind.Ellipse, size + new Vector2(60f, 30f), glow.WithAlpha(0.4f), Vector3.Zero, SCREEN_ORDER + 10, 30f);
        // The face's corner radius of 52 is half its height of 104, which makes the ends fully
        // round. The rim adds 7 units on each side.
        SceneArt.Rimmed(button, size + new Vector2(14f, 14f), 58f, SceneArt.Hex("#fff3b0"), SceneArt.Hex("#b86b0a"), size, 52f, face, faceDeep, SCREEN_ORDER + 11);
        SceneArt.Shine(button, new Vector2(220f, 16f), new Vector3(0f, 24f, 0f), SCREEN_ORDER + 13, 0.4f, 0f);
        var label = SceneArt.Label(button, "Label", text, 56f, Color.White, new Vector3(0f, -2f, 0f), SCREEN_ORDER + 14);
        label.OutlineWidth = 5f;
        label.OutlineColor = outline;
        // Only the face takes taps; the rim and glow reach beyond the collider.
        button.Add(new BoxCollider { Size = size });
        return button.Add(new UiButton());
    }

    /// <summary>The coins that rain from above the end screen once its count starts.</summary>
    public static ParticleSystem Coins(SceneObject panel)
    {
        var coins = new SceneObject("Coins", panel) { SortingOrder = SCREEN_ORDER + 15, LocalPosition = new Vector3(0f, 300f, 0f) };
        // With 40 coins a second living at most 2 seconds, about 80 are alive at once, so the cap
        // of 120 is not reached. PlayOnStart is off, so the rain waits until it is started by a
        // call.
        return coins.Add(new ParticleSystem
        {
            Looping = true,
            EmissionRate = 40f,
            MaxParticles = 120,
            Lifetime = new FloatRange(1.2f, 2f),
            StartSpeed = new FloatRange(200f, 420f),
            StartSize = new FloatRange(18f, 30f),
            Spread = 70f,
            Direction = 90f,
            Force = new Vector2(0f, -600f),
            StartColor = new ColorRange(SceneArt.Hex("#ffd54a"), SceneArt.Hex("#fff3b0")),
            PlayOnStart = false,
        });
    }

    /// <summary>Gives an end screen its sounds: the three plates' slam, the opening, the coins and the button's arrival.</summary>
    public static T WithSounds<T>(T screen, SoundLibrary clips, string metal, string open, string coins, string button)
        where T : CharacterRespinEndScreen
    {
        ArgumentNullException.ThrowIfNull(screen);
        // The three plates share one clip name, so they slam with the same sound. The same screen
        // is returned in its concrete type, which lets the call be chained.
        screen.m_Metal1Sound = ThemeSounds.Clip(clips, metal);
        screen.m_Metal2Sound = ThemeSounds.Clip(clips, metal);
        screen.m_Metal3Sound = ThemeSounds.Clip(clips, metal);
        screen.m_OpenSound = ThemeSounds.Clip(clips, open);
        screen.m_CoinsSound = ThemeSounds.Clip(clips, coins);
        screen.m_BtnAppearSound = ThemeSounds.Clip(clips, button);
        return screen;
    }
}
