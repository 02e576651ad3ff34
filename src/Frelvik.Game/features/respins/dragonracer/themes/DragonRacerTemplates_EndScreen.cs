using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Respins.DragonRacer.Themes;

public static partial class DragonRacerTemplates
{
    public const string END_SCREEN_NAME = "RespinEndScreen";

    /// <summary>The end screen's close button; it reads COLLECT.</summary>
    public const string END_BUTTON_NAME = "CloseButton";

    private const int ScreenOrder = 640;

    /// <summary>An end screen's colours and emblem: the plates' metal, the title's glow, the emblem on the side plates.</summary>
    private readonly record struct EndLook(Color Metal, Color MetalDeep, Color Glow, string Emblem, string Title);

    private static readonly EndLook DragonEnd = new(SceneArt.Hex("#cbd5e1"), SceneArt.Hex("#334155"), SceneArt.Hex("#38bdf8"), "\u2605", "DRAGON WIN");
    private static readonly EndLook RacerEnd = new(SceneArt.Hex("#e2e8f0"), SceneArt.Hex("#3f3f46"), SceneArt.Hex("#f97316"), "\u2605", "RACE WIN");

    // Three steel plates that slam together, a gold frame and title, the counted win, COLLECT.
    private static SceneObject EndScreen<T>(SceneObject parent, SoundLibrary clips, EndLook look)
        where T : CharacterRespinEndScreen, new()
    {
        var root = new SceneObject(END_SCREEN_NAME, parent) { SortingOrder = ScreenOrder };
        var dim = SceneArt.Shape(root, "Dim", ShapeKind.Rectangle, new Vector2(4000f, 2400f), SceneArt.Hex("#02030a"), Vector3.Zero, ScreenOrder);
        var background = new SceneObject("Background", root);
        background.Add(new BoxCollider { Size = new Vector2(4000f, 2400f) });
        var bgButton = background.Add(new UiButton());
        var panel = new SceneObject("Panel", root);
        SceneArt.Feathered(panel, "Halo", ShapeKind.Ellipse, new Vector2(1500f, 800f), look.Glow.WithAlpha(0.3f), Vector3.Zero, ScreenOrder + 1, 260f);
        var rays = new SceneObject("Rays", panel) { SortingOrder = ScreenOrder + 1 };
        SceneArt.Rays(rays, 16, 900f, 80f, 30f, SceneArt.Hex("#ffd54a"), 0.1f, 0.06f, ScreenOrder + 1);

        var middle = new SceneObject("MiddlePlate", panel);
        SceneArt.Rimmed(middle, new Vector2(860f, 330f), 50f, look.Metal, look.MetalDeep, new Vector2(830f, 300f), 40f, SceneArt.Hex("#1e293b"), SceneArt.Hex("#020617"), ScreenOrder + 3);
        foreach (var x in new[] { -380f, 380f })
        {
            foreach (var y in new[] { -120f, 120f })
            {
                SceneArt.Ball(middle, "Rivet", new Vector2(18f, 18f), look.Metal, look.MetalDeep, new Vector3(x, y, 0f), ScreenOrder + 5);
            }
        }

        var left = SidePlate(panel, "LeftPlate", -520f, look);
        var right = SidePlate(panel, "RightPlate", 520f, look);
        var frame = new SceneObject("Frame", panel);
        SceneArt.Outline(frame, "Gold", ShapeKind.RoundedRectangle, new Vector2(700f, 170f), 8f, SceneArt.Hex("#fcd34d"), new Vector3(0f, -28f, 0f), ScreenOrder + 6, 40f);
        SceneArt.Outline(frame, "Glow", ShapeKind.RoundedRectangle, new Vector2(716f, 186f), 14f, look.Glow.WithAlpha(0.5f), new Vector3(0f, -28f, 0f), ScreenOrder + 6, 46f).Feather = 10f;
        var winText = new SceneObject("WinText", panel) { LocalPosition = new Vector3(0f, 104f, 0f) };
        var title = SceneArt.Glyph(winText, "Title", look.Title, 72f, SceneArt.Hex("#ffd54a"), Vector3.Zero, ScreenOrder + 8);
        title.OutlineWidth = 5f;
        title.OutlineColor = SceneArt.Hex("#3b1d00");

        // The title stands above the gold frame and the counted win inside it.
        var reward = new SceneObject("Reward", panel) { SortingOrder = ScreenOrder + 9, LocalPosition = new Vector3(0f, -28f, 0f) };
        var amount = reward.Add(new TextLabel { Text = "0", FontSize = 120f, Color = Color.White, Font = "bold", WordWrap = false });
        amount.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffe680"), SceneArt.Hex("#ffd54a"), SceneArt.Hex("#e08a00"));
        amount.OutlineWidth = 6f;
        amount.OutlineColor = SceneArt.Hex("#5a2a00");
        amount.Box = new Vector2(660f, 140f);
        amount.AutoSize = true;

        var button = new SceneObject(END_BUTTON_NAME, panel) { SortingOrder = ScreenOrder + 10, LocalPosition = new Vector3(0f, -200f, 0f) };
        var size = new Vector2(360f, 104f);
        SceneArt.Feathered(button, "Glow", ShapeKind.Ellipse, size + new Vector2(60f, 30f), SceneArt.Hex("#5ee08a").WithAlpha(0.4f), Vector3.Zero, ScreenOrder + 10, 30f);
        SceneArt.Rimmed(button, size + new Vector2(14f, 14f), 58f, SceneArt.Hex("#fff3b0"), SceneArt.Hex("#b86b0a"), size, 52f, SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), ScreenOrder + 11);
        SceneArt.Shine(button, new Vector2(220f, 16f), new Vector3(0f, 24f, 0f), ScreenOrder + 13, 0.4f, 0f);
        var label = SceneArt.Label(button, "Label", "COLLECT", 56f, Color.White, new Vector3(0f, -2f, 0f), ScreenOrder + 14);
        label.OutlineWidth = 5f;
        label.OutlineColor = SceneArt.Hex("#0b3d1d");
        button.Add(new BoxCollider { Size = size });
        var collect = button.Add(new UiButton());

        var coins = new SceneObject("Coins", panel) { SortingOrder = ScreenOrder + 15, LocalPosition = new Vector3(0f, 300f, 0f) };
        var particles = coins.Add(new ParticleSystem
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

        root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.8f, fadeDuration = 0.3f, fadesOut = true, timeToFade = 0.4f });
        root.Add(new T
        {
            m_RewardTextObject = reward,
            m_MiddlePlateSprite = middle,
            m_LeftPlateSprite = left,
            m_RightPlateSprite = right,
            m_FrameSprite = frame,
            m_WinTextSprite = winText,
            m_Button = collect,
            m_BgButton = bgButton,
            m_Metal1Sound = Clip(clips, METAL_SOUND),
            m_Metal2Sound = Clip(clips, METAL_SOUND),
            m_Metal3Sound = Clip(clips, METAL_SOUND),
            m_OpenSound = Clip(clips, OPEN_SOUND),
            m_CoinsSound = Clip(clips, COINS_SOUND),
            m_BtnAppearSound = Clip(clips, BUTTON_SOUND),
            m_ParticleCoins = particles,
        });
        return root;
    }

    private static SceneObject SidePlate(SceneObject panel, string name, float x, EndLook look)
    {
        var plate = new SceneObject(name, panel) { LocalPosition = new Vector3(x, 0f, 0f) };
        SceneArt.Rimmed(plate, new Vector2(230f, 380f), 60f, look.Metal, look.MetalDeep, new Vector2(200f, 350f), 50f, SceneArt.Hex("#334155"), SceneArt.Hex("#0f172a"), ScreenOrder + 4);
        SceneArt.Ball(plate, "Boss", new Vector2(150f, 150f), SceneArt.Hex("#fde68a"), SceneArt.Hex("#b45309"), Vector3.Zero, ScreenOrder + 5);
        SceneArt.Glyph(plate, "Emblem", look.Emblem, 90f, look.Glow, Vector3.Zero, ScreenOrder + 6);
        return plate;
    }
}
