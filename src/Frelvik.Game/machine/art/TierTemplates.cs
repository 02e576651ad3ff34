using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Machines.Art;

/// <summary>
/// The balance tier's built-in templates, drawn in code: the HUD bar (built into the machine HUD),
/// "TierSystemPopupScreen" with its information screen "TierSystemInfoScreen" and flying gem,
/// "TierUpScreen" (the gift box) and "TierSystemTutorialScreen" (five pages), and their sounds as
/// copies of synthesized clips.
/// </summary>
public static partial class TierTemplates
{
    public const string INFO_SCREEN = "TierSystemInfoScreen";
    public const string GEM_COLLECT_SOUND = "tier_gem_collect_sound";
    public const string CLAIM_SOUND = "tier_claim_sound";
    public const string TIER_UP_WIN_SOUND = "tier_up_win_sound";
    public const string TIER_UP_COLLECT_SOUND = "tier_up_collect_sound";

    private const int Order = 640;
    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a8620c");
    private static readonly Color Ink = SceneArt.Hex("#f6efff");

    /// <summary>Every sound name and the synthesized clip it copies.</summary>
    public static IEnumerable<(string Name, string BuiltIn)> SoundAliases()
    {
        yield return (GEM_COLLECT_SOUND, SoundKeys.ChimeSmall);
        yield return (CLAIM_SOUND, SoundKeys.CoinShower);
        yield return (TIER_UP_WIN_SOUND, SoundKeys.WinBig);
        yield return (TIER_UP_COLLECT_SOUND, SoundKeys.Coin);
    }

    /// <summary>Registers the screens and their sounds and bakes the bar's pictures of the built-in tiers; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        RegisterSounds(AudioService.Of(engine).Clips);
        BalanceTierArt.Build(engine, 10);
        engine.Templates.Register(FLYING_GEM, BuildFlyingGem);
        engine.Templates.Register(POPUP_GEM, BuildPopupGem);
        engine.Templates.Register(Screens.Tiers.BalanceTierSystemPopup.TEMPLATE, BuildPopup);
        engine.Templates.Register(INFO_SCREEN, BuildInfo);
        engine.Templates.Register(Screens.Tiers.BalanceTierUpScreen.TEMPLATE, BuildTierUp);
        engine.Templates.Register(Screens.Tiers.BalanceTierSystemTutorialScreen.TEMPLATE, BuildTutorial);
    }

    private static void RegisterSounds(SoundLibrary library)
    {
        BuiltInSounds.EnsureRegistered(library);

        foreach (var (name, builtIn) in SoundAliases())
        {
            if (!library.Contains(name) && library.TryGet(builtIn, out var clip))
            {
                library.Register(clip.Named(name));
            }
        }
    }

    private static SceneObject Node(SceneObject parent, string name, Vector3 at, int order) =>
        new(name, parent) { LocalPosition = at, SortingOrder = order };

    // A pill button with a gold rim, a face of the given colours and a caption.
    private static (SceneObject Art, UiButton Button) PillButton(SceneObject parent, string name, string caption, Vector2 size, Vector3 at, Color top, Color bottom, Color ink, int order)
    {
        var button = Node(parent, name, at, order);
        SceneArt.Rimmed(button, size + new Vector2(14f, 14f), (size.Y / 2f) + 7f, SceneArt.Hex("#fff3b0"), GoldDeep, size, size.Y / 2f, top, bottom, order);
        SceneArt.Shine(button, new Vector2(size.X * 0.7f, size.Y * 0.2f), new Vector3(0f, size.Y * 0.25f, 0f), order + 2, 0.4f, 0f);
        var label = SceneArt.Label(button, "Label", caption, size.Y * 0.5f, Color.White, new Vector3(0f, -2f, 0f), order + 3);
        label.OutlineWidth = 4f;
        label.OutlineColor = ink;
        button.Add(new BoxCollider { Size = size });
        return (button, button.Add(new UiButton()));
    }

    // A faceted gem drawn with shapes (the flying gems and the gem icons).
    private static SceneObject Gem(SceneObject parent, string name, float size, Vector3 at, int order)
    {
        var gem = Node(parent, name, at, order);
        var body = new SceneObject("Body", gem) { LocalEulerAngles = new Vector3(0f, 0f, 45f), SortingOrder = order };
        SceneArt.Rounded(body, "Edge", new Vector2(size, size), size * 0.18f, SceneArt.Hex("#c8f7ff"), SceneArt.Hex("#0b6fa8"), Vector3.Zero, order);
        SceneArt.Rounded(body, "Face", new Vector2(size * 0.7f, size * 0.7f), size * 0.1f, SceneArt.Hex("#8ff0ff"), SceneArt.Hex("#1aa0e0"), Vector3.Zero, order + 1);
        SceneArt.Shine(gem, new Vector2(size * 0.32f, size * 0.16f), new Vector3(-size * 0.1f, size * 0.14f, 0f), order + 2, 0.85f);
        return gem;
    }

    private static TextLabel Text(SceneObject parent, string name, string text, float size, Color color, Vector3 at, int order, Vector2 box)
    {
        var label = SceneArt.Label(parent, name, text, size, color, at, order);
        label.Box = box;
        label.OutlineWidth = Math.Max(2f, size / 14f);
        label.OutlineColor = SceneArt.Hex("#2a0a40");
        return label;
    }
}
