using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>
/// Two flourishes of the bars: the shine that turns endlessly behind the balance's coin, and the
/// banner with its sparkles that tells the player every machine is open to them.
/// </summary>
public sealed partial class FVLobbyGUI
{
    public const float COIN_SHINE_TURN_SECONDS = 6f;

    /// <summary>Below this width-to-height ratio the banner moves right, clear of the bar's left edge.</summary>
    public const float ALL_UNLOCKED_NARROW_RATIO = 1.7f;
    public const float ALL_UNLOCKED_NARROW_SHIFT = 150f;

    /// <summary>
    /// The banner's centre in the bottom bar: in the gap between the lock boxes and social hub
    /// buttons, where it stays clear of both also after the narrow screens' move to the right.
    /// </summary>
    public const float ALL_UNLOCKED_X = -75f;

    private static readonly Vector2 AllUnlockedSize = new(420f, 56f);

    /// <summary>Turns endlessly once the screen is first enabled; optional.</summary>
    public SceneObject? collectBtnCoinShine { get; set; }

    /// <summary>The shine's endless turn while it runs.</summary>
    public Motion? coinShineTween { get; private set; }

    /// <summary>Shown, with <see cref="m_AllMachinesOpenParticle"/>, when every machine is unlocked for the player.</summary>
    public SceneObject? m_AllMachinesOpenBanner { get; set; }

    public SceneObject? m_AllMachinesOpenParticle { get; set; }

    /// <summary>Shows the all-machines-open banner and its sparkles; on narrow screens the banner first moves 150 to the right.</summary>
    public void enableAllMachinesUnlockedGraphics()
    {
        if (m_AllMachinesOpenBanner != null)
        {
            if (Tools.getScreenRatio() < ALL_UNLOCKED_NARROW_RATIO)
            {
                var at = m_AllMachinesOpenBanner.LocalPosition;
                m_AllMachinesOpenBanner.LocalPosition = at with { X = at.X + ALL_UNLOCKED_NARROW_SHIFT };
            }

            m_AllMachinesOpenBanner.SetActive(true);
        }

        m_AllMachinesOpenParticle?.SetActive(true);
    }

    // A full turn backwards about the shine's own z every 6 s, each turn from where it started.
    private void StartCoinShine()
    {
        if (collectBtnCoinShine == null || coinShineTween != null)
        {
            return;
        }

        coinShineTween = new Tween(collectBtnCoinShine, COIN_SHINE_TURN_SECONDS) { Ease = Ease.Linear, LoopMode = LoopMode.Restart, Iterations = Motion.Endless }
            .Add(new RotationProperty(new Vector3(0f, 0f, -360f), isRelative: true))
            .Play();
    }

    private void StopCoinShine()
    {
        coinShineTween?.Destroy();
        coinShineTween = null;
    }

    // The rays behind the balance's coin and the banner in the bottom bar's middle, both built in.
    private static void Flourishes(FVLobbyGUI gui)
    {
        if (gui.balanceText?.Object.Parent?.FindChild("Coin") is { } coin)
        {
            var shine = new SceneObject("CoinShine", coin) { SortingOrder = 112 };
            SceneArt.Rays(shine, 12, 50f, 12f, 6f, SceneArt.Hex("#fff3b0"), 0.55f, 0.3f, 112);
            gui.collectBtnCoinShine = shine;
        }

        if (gui.bottomBarObject is { } bar)
        {
            gui.m_AllMachinesOpenBanner = AllUnlockedBanner(bar);
            gui.m_AllMachinesOpenParticle = AllUnlockedSparkles(gui.m_AllMachinesOpenBanner);
        }
    }

    private static SceneObject AllUnlockedBanner(SceneObject bar)
    {
        var banner = new SceneObject("AllMachinesOpenBanner", bar) { LocalPosition = new Vector3(ALL_UNLOCKED_X, 0f, 0f), SortingOrder = 106 };
        SceneArt.Feathered(banner, "Glow", ShapeKind.RoundedRectangle, AllUnlockedSize + new Vector2(50f, 30f), FVLobbyGUIArt.Gold.WithAlpha(0.4f), Vector3.Zero, 106, 20f).CornerRadius = 40f;
        SceneArt.Rimmed(banner, AllUnlockedSize, 28f, SceneArt.Hex("#fff1a8"), FVLobbyGUIArt.DeepGold, AllUnlockedSize - new Vector2(12f, 12f), 22f, SceneArt.Hex("#b04de6"), SceneArt.Hex("#4a1080"), 107);
        var text = SceneArt.Label(banner, "Text", "ALL MACHINES UNLOCKED!", 26f, SceneArt.Hex("#fff3b0"), new Vector3(0f, 1f, 0f), 109);
        text.OutlineWidth = 2.5f;
        text.OutlineColor = SceneArt.Hex("#2a0648");
        SceneArt.Shine(banner, new Vector2(260f, 12f), new Vector3(0f, 12f, 0f), 110, 0.3f, 0f);
        banner.SetActive(false);
        return banner;
    }

    private static SceneObject AllUnlockedSparkles(SceneObject banner)
    {
        var sparkles = new SceneObject("AllMachinesOpenParticle", banner) { SortingOrder = 111 };
        sparkles.Add(new ParticleSystem
        {
            EmissionRate = 14f,
            MaxParticles = 60,
            Lifetime = new FloatRange(0.6f, 1.2f),
            StartSpeed = new FloatRange(10f, 40f),
            Spread = 360f,
            StartSize = new FloatRange(8f, 18f),
            Shape = EmissionShape.Box,
            ShapeSize = AllUnlockedSize,
            StartColor = new ColorRange(SceneArt.Hex("#fffbe0"), FVLobbyGUIArt.Gold),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, FVLobbyGUIArt.Gold.WithAlpha(0f))),
        });
        sparkles.SetActive(false);
        return sparkles;
    }
}
