using System.Numerics;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Hud.SpinButtons;
using Frelvik.Game.Machines.Hud.WinBox;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Machines.Art;

/// <summary>
/// The product skin of the hold-for-auto HUD: the win box with its title and the spin button's
/// glow, hold and quick-spin effects and sounds. Its jackpot bar carries no pull-down tab: the bar
/// stands in full below the top bar, where a tab would only pull it down over the machine's title.
/// </summary>
public static partial class MachineHudTemplates
{
    // A pulse of the win amount at the end of a winning spin.
    private const string WinTextClip = """
        { "frameRate": 30, "length": 24,
          "layers": [ { "path": "",
                        "scale": [ { "frame": 0, "value": 1, "ease": "QuadOut" }, { "frame": 6, "value": 1.22, "ease": "QuadIn" },
                                   { "frame": 12, "value": 1, "ease": "QuadOut" }, { "frame": 18, "value": 1.12, "ease": "QuadIn" },
                                   { "frame": 23, "value": 1 } ] } ] }
        """;

    private static void ProductSkin(MachineGUI hud)
    {
        var clips = AudioService.Of(Engine.Current).Clips;
        WinBox(hud, clips);
        if (hud.spinButton is FVSpinButton spin)
        {
            SpinButtonSkin(spin, clips);
        }
    }

    // The win box's caption is its title; the amount sits on a holder the end-of-spin pulse scales.
    private static void WinBox(MachineGUI hud, SoundLibrary clips)
    {
        if (hud.winLabelObject is not { Parent: { } box } winText)
        {
            return;
        }

        var holder = Node(box, "WinTextHolder", new Vector2(winText.LocalPosition.X, winText.LocalPosition.Y), winText.SortingOrder);
        winText.SetParent(holder, keepWorldPosition: false);
        winText.LocalPosition = Vector3.Zero;
        var pulse = holder.Add(new LayerAnimation { Clip = LayerClip.Parse(WinTextClip, FVMachineGUIWinBoxComponent.DEFAULT_CLIP_NAME), Loop = false });
        var title = box.FindChild("Caption")?.Get<TextLabel>();
        if (title is not null)
        {
            title.Text = "GOOD LUCK!";
            title.FontSize = 24f;
            title.OutlineWidth = 2f;
            title.OutlineColor = SceneArt.Hex("#3a1000");
        }

        box.Add(new FVMachineGUIWinBoxComponent
        {
            m_titleText = title,
            m_winTextAnimation = pulse,
            m_tweenCounterSound = HudSkinSounds.Clip(clips, FVMachineGUIWinBoxComponent.COUNTER_SOUND),
        });
        hud.winBoxComponentObject = box;
    }

    private static void SpinButtonSkin(FVSpinButton spin, SoundLibrary clips)
    {
        spin.m_SpinButtonBreatheParticle = new SceneObject("BreatheParticles", spin.Object) { SortingOrder = 58 }.Add(new ParticleSystem
        {
            PlayOnStart = false,
            EmissionRate = 14f,
            MaxParticles = 60,
            Lifetime = new FloatRange(1.2f, 1.8f),
            StartSpeed = new FloatRange(4f, 16f),
            StartSize = new FloatRange(24f, 48f),
            Shape = EmissionShape.Circle,
            ShapeRadius = 112f,
            EmitFromEdge = true,
            StartColor = new ColorRange(SceneArt.Hex("#eaffea").WithAlpha(0.6f), SceneArt.Hex("#7dff8a").WithAlpha(0.5f)),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White.WithAlpha(0f)), new GradientKey(0.5f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
        });
        spin.m_AutoSpinAnticipationParticle = Engine.Current.Templates.Get(HudSkinTemplates.ANTICIPATION_EFFECT);
        spin.m_QuickSpinActivatedParticle = Engine.Current.Templates.Get(HudSkinTemplates.QUICK_SPIN_EFFECT);
        spin.m_AutoSpinAnticipationSound = HudSkinSounds.Clip(clips, HudSkinSounds.AUTO_SPIN_ANTICIPATION_SOUND);
        spin.m_QuickSpinOnSound = HudSkinSounds.Clip(clips, HudSkinSounds.QUICK_SPIN_ON_SOUND);
        spin.m_QuickSpinOffSound = HudSkinSounds.Clip(clips, HudSkinSounds.QUICK_SPIN_OFF_SOUND);
    }
}
