using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.ThemedBars.Voltrane.Themes;

/// <summary>
/// The storm machine's built-in charge-bar look, drawn in code and registered under its tag: a
/// coil tower beside the reels with its thunder orb (where every bolt starts), the row of glass
/// charge tubes, the charge sparks, the full-charge burst, the bolt, the electric cell frame and
/// the wild shine, the tooltip and the sounds (each an alias of a synthesized clip).
/// </summary>
public static partial class VoltraneTemplates
{
    public const string TAG = "fv_voltranestorm";

    public const string BAR_TEMPLATE = "VoltraneChargeBar";
    public const string DISCHARGE_SOUND = "voltrane_discharge";
    public const string DISCHARGE_SOUND_2 = "voltrane_discharge_2";
    public const string FULL_CHARGE_SOUND = "voltrane_full_charge";
    public const string RAISE_SOUND = "voltrane_raise_bar";

    /// <summary>Where the tower stands on the machine's stage, beside the reels' right edge.</summary>
    public static readonly Vector3 TOWER_POSITION = new(745f, 130f, -2f);

    /// <summary>The thunder orb on top of the tower, in the tower's units.</summary>
    public static readonly Vector3 ORB_POSITION = new(0f, 95f, 0f);

    private const int Order = 40;

    private static readonly Color Steel = SceneArt.Hex("#5b6b8c");
    private static readonly Color SteelDeep = SceneArt.Hex("#1b2238");
    private static readonly Color Glass = SceneArt.Hex("#0a1030");
    private static readonly Color Volt = SceneArt.Hex("#38e1ff");
    private static readonly Color VoltDeep = SceneArt.Hex("#4b2bd6");
    private static readonly Color Spark = SceneArt.Hex("#f4fbff");
    private static readonly Color Gold = SceneArt.Hex("#ffd54f");
    private static readonly Color GoldDeep = SceneArt.Hex("#a66c00");

    private static readonly (string Name, string Clip)[] Sounds =
    [
        (DISCHARGE_SOUND, SoundKeys.CascadePuff),
        (DISCHARGE_SOUND_2, SoundKeys.Deny),
        (FULL_CHARGE_SOUND, SoundKeys.WinBig),
        (RAISE_SOUND, SoundKeys.ChimeSmall),
    ];

    /// <summary>Registers the look and its sounds; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var clips = ThemeSounds.Register(AudioService.Of(engine).Clips, Sounds);
        engine.Templates.Register(BAR_TEMPLATE, () => Bar(BAR_TEMPLATE, active: false), TAG);
        engine.Templates.Register(VoltraneSideExperienceDisplayer.TEMPLATE, () => Experience(engine, clips), TAG);
    }

    /// <summary>The tower with its displayer, bars and effects.</summary>
    public static SceneObject Experience(Engine engine, SoundLibrary clips)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(clips);
        var root = new SceneObject(VoltraneSideExperienceDisplayer.TEMPLATE) { SortingOrder = Order };
        root.LocalPosition = TOWER_POSITION;
        Tower(root);
        // The row of tubes shows through the tower's window only: the current tube and a glimpse of its neighbours.
        var container = new SceneObject("BarContainer", root) { SortingOrder = Order + 4, LocalClip = new ClipRect(new Vector2(-118f, -300f), new Vector2(118f, 40f)) };
        var first = Bar("FirstBar", active: true);
        first.SetParent(container, false);
        var orb = Orb(root);
        var glow = BarGlow(root);
        var displayer = root.Add(new VoltraneSideExperienceDisplayer
        {
            barPrefab = engine.Templates.Get(BAR_TEMPLATE, TAG) ?? Bar(BAR_TEMPLATE, active: false),
            barContainer = container,
            firstBar = first,
            clippedSpriteBar = VoltraneSideExperienceDisplayer.FillOf(first),
            particleToShoot = ChargeSpark(),
            particleEndPoint = new SceneObject("ParticleEndPoint", root) { LocalPosition = new Vector3(0f, -200f, 0f) },
            fullChargeParticleSystem = FullCharge(root),
            m_LightninigShootPrefab = Bolt(),
            lightningShootPoint = orb,
            electricFrame = ElectricFrame(),
            symbolShineEffect = Shine(),
            onBarParticleSystem = glow,
            electrical_discharge_sounds = [ThemeSounds.Clip(clips, DISCHARGE_SOUND), ThemeSounds.Clip(clips, DISCHARGE_SOUND_2)],
            specialElectricChargeSound = ThemeSounds.Clip(clips, FULL_CHARGE_SOUND),
            raiseBarSound = ThemeSounds.Clip(clips, RAISE_SOUND),
        });
        (displayer.tooltip, displayer.tooltipButton) = Tooltip(root);
        return root;
    }
}
