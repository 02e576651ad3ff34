/*
 * Holds the scene objects, sounds and small helpers with which the raccoon is shown on a machine.
 * ForMachine is the way in: it finds or creates the component and calls Setup, which stores the
 * machine settings that SetLook needs. OnCreated and OnStart put the scene into its resting state,
 * with clear fade layers and the raccoon and banner switched off. The helpers for fades, tints,
 * shakes, effects and sounds do nothing when their target is null, so a machine with fewer pieces
 * still runs.
 */
using System.Numerics;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Wilds.RaccoonHood;

/// <summary>
/// Shows the raccoon hood on the machine's own object: the raccoon jumps in after its mode's banner,
/// then cuts the low symbols with its sword, shoots arrows from both sides of the reels, or draws its
/// hammer and, on each follow-up spin, punches the reels so the new symbols are pushed in. Each
/// recorded cell turns into its new symbol on screen; every raccoon win ends once with its amount.
/// </summary>
public sealed partial class RaccoonHoodSideExperienceDisplayer : Component, ISideExperienceDisplayer
{
    /// <summary>
    /// RaccoonHoodArt registers its clips under these constants, and they are looked up by exact
    /// text. Spacing and capitals count, including the two spaces in the shooting names.
    /// </summary>
    public const string JUMPS_IN = "Jumps In";
    public const string JUMPS_OUT = "Jumps Out";
    public const string JUMPS_OUT_2 = "Jumps Out2";
    public const string DRAWS_SWORD = "Draws Sword";
    public const string SWORD_SWING = "Sword Swing";
    public const string SHOOTING = "Shooting  Arrow(S)";
    public const string SHOOTING_FIRE = "Shooting  Arrow(S) Fire";
    public const string DRAWS_HAMMER = "Draws Hammer";
    public const string HAMMER_PUNCH = "Hammer Punch";
    public const string RETRACTS_HAMMER = "Retracts Hammer";
    /// <summary>
    /// Names of the banner's clips, one for each row of RaccoonHoodArt.Banners.
    /// </summary>
    public const string BANNER_SWORD = "lucky sword";
    public const string BANNER_ARROWS = "lucky Arrows";
    public const string BANNER_WILD_ARROWS = "Wild Arrows";
    public const string BANNER_HAMMER = "Hammer Time";
    public const string FAKE_REEL = "FakeReel";
    public const float BackgroundSeconds = 0.5f;
    public const float HammerPushSeconds = 4f;
    public static readonly Color Darkened = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>
    /// Any of these scene references may be null on a given machine, so go through the helpers
    /// below or check first.
    /// </summary>
    public SceneObject? m_RaccoonObject;
    public SceneObject? m_AnouncementObject;
    public Renderable? m_ReelsFadeLayer;
    public Renderable? m_ScreenFadeLayer;
    public Renderable? m_BgTableSprite;
    public SceneObject? m_background;
    public SceneObject? m_ScreenSlashParticlePrefab;
    public SceneObject? m_symbolSlashAnimationPrefab;
    public SceneObject? m_symbolLuckyArrowsAnimationPrefab;
    public SceneObject? m_LeafsParticlesPrefab;
    public SceneObject? m_EnteranceLeafsParticlesPrefab;
    public Vector3 leftRacconPosition;
    public Vector3 rightRacconPosition;
    public Ease m_EaseType = Ease.SineInOut;
    public SoundClip? m_RaccoonEnteranceSoundEffect;
    public SoundClip? m_HammerSoundEffect;
    public SoundClip? m_SwordSoundEffect;
    public SoundClip? m_ArrowsSoundEffect;
    public SoundClip? m_WildArrowsSoundEffect;
    public SoundClip? m_ThrillSoundEffect;
    public SoundClip? luckySwordSound;
    public SoundClip? luckyArrowsSound;
    public SoundClip? wildArrowsSound;
    public SoundClip? hammerTimeSound;

    private SkeletonAnimation? m_RaccoonAnimation;
    private SkeletonAnimation? m_AnouncementAnimation;

    public bool m_IsRaccoonInScene { get; private set; }

    public MachineSettings? m_MachineSettings { get; set; }

    public Dictionary<int, NudgingFakeReel> fakeReelsDict { get; } = [];

    public bool shouldDisableQuickSpin => false;

    public bool shouldDisableStopSpin => false;

    public Action<SceneObject, Action<Frelvik.Game.UI.Screens.Screen>>? addScreenToScreenLaunchingQueue
    {
        get => null;
        set { }
    }

    /// <summary>
    /// Looked up on first use and then kept. Inactive objects must be included, because OnStart
    /// switches the raccoon off and the search would otherwise miss it. A failed search isn't kept,
    /// so the next use tries again.
    /// </summary>
    private SkeletonAnimation? RaccoonAnimation => m_RaccoonAnimation ??= m_RaccoonObject?.GetInChildren<SkeletonAnimation>(includeInactive: true);

    private SkeletonAnimation? AnouncementAnimation => m_AnouncementAnimation ??= m_AnouncementObject?.GetInChildren<SkeletonAnimation>(includeInactive: true);

    private string MachineTag => m_MachineSettings?.machineTag ?? Object.Name;

    /// <summary>The machine's raccoon component (on its object or below), else a copy of its built-in raccoon placed on it, else a bare one added to it whose wins end at once (logged).</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var machine = context.Pack.machine ?? new SceneObject("RaccoonHood");
        // The machine's own component wins, and the template is copied only when there is none.
        // The copy is placed under the machine, so a later call for the same machine finds it
        // again instead of making a second raccoon.
        var found = machine.GetInChildren<RaccoonHoodSideExperienceDisplayer>(includeInactive: true)
            ?? (machine.Engine.Templates.Get(RaccoonHoodTemplates.TEMPLATE, context.Settings.machineTag ?? string.Empty) is { } template
                ? machine.Engine.Instantiate(template, machine).GetInChildren<RaccoonHoodSideExperienceDisplayer>(includeInactive: true)
                : null);
        if (found is null)
        {
            TemplateSideExperience.Error(machine.Engine, $"{context.Settings.machineTag}: no raccoon-hood component on the machine; its wins end at once");
            found = machine.Add(new RaccoonHoodSideExperienceDisplayer());
        }

        // All three ways of getting the component meet here, so none is returned without its
        // settings.
        found.Setup(context.Settings);
        return found;
    }

    public void Setup(MachineSettings machineSettings) => m_MachineSettings = machineSettings;

    protected override void OnCreated()
    {
        SetAlpha(m_ReelsFadeLayer, 0f);
        SetAlpha(m_ScreenFadeLayer, 0f);
    }

    /// <summary>
    /// Clears the fade layers again and switches off the raccoon and the banner, which must be
    /// switched on before their clips can be seen.
    /// </summary>
    protected override void OnStart()
    {
        SetAlpha(m_ReelsFadeLayer, 0f);
        SetAlpha(m_ScreenFadeLayer, 0f);
        m_RaccoonObject?.SetActive(false);
        m_AnouncementObject?.SetActive(false);
    }

    private static void SetAlpha(Renderable? layer, float alpha)
    {
        if (layer is not null)
        {
            GoKitExtensions.SetTransparancy(layer, alpha);
        }
    }

    private void Fade(Renderable? layer, float duration, float alpha)
    {
        // The pattern covers both a missing layer and one already destroyed, so a fade asked for
        // late, while the machine is being torn down, starts no tween.
        if (layer is { IsAlive: true })
        {
            Engine.Tweens().Play(layer.Fade(duration, alpha, Ease.SineIn));
        }
    }

    private void TintBackground(Color color)
    {
        if (m_BgTableSprite is { IsAlive: true } table)
        {
            Engine.Tweens().Play(new Tween(table, BackgroundSeconds) { Ease = Ease.Linear }.Add(new ColorProperty(color)));
        }
    }

    private void Shake(float seconds, Vector3 magnitude)
    {
        if (m_background is { IsAlive: true } background)
        {
            // Tweens run on after this returns; nothing here waits for the shake or reports its
            // end.
            Engine.Tweens().Play(new Tween(background, seconds) { Ease = Ease.Linear }.Add(new ShakeProperty(magnitude)));
        }
    }

    private void Raccoon(string animation) => RaccoonAnimation?.SetAnimation(animation, false);

    private void SpawnUnderMachine(SceneObject? prefab)
    {
        if (prefab is null)
        {
            return;
        }

        var made = Engine.Instantiate(prefab);
        made.SetParent(Object, true);
        // Switched on explicitly, so a prefab kept inactive in the scene still gives a visible
        // effect.
        made.SetActive(true);
    }

    /// <summary>Gives a shown symbol the look of symbol number <paramref name="symbolId"/> of the machine.</summary>
    internal void SetLook(Symbol? symbol, int symbolId)
    {
        // Leaves the symbol as it is when it is null or destroyed, or when Setup hasn't run yet,
        // since sprite names and heights come from the machine settings.
        if (symbol is not { IsAlive: true } || m_MachineSettings is not { } settings)
        {
            return;
        }

        var names = settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames((SpinEngine.Odds.OddsData.SYMBOLS)symbolId, Engine.Log);
        // Id and sprite names are set together from the same number, so the symbol's identity and
        // its picture agree.
        symbol.setSymbol(symbolId, names, settings.HEIGHT_CONFIGURATION);
    }

    internal static void PlayEffect(SoundClip? clip)
    {
        if (clip is not null)
        {
            SoundManager.instance?.playEffect(clip);
        }
    }

    /// <summary>
    /// Every call passes the same key, BLOCK_KEY, so the sounds of several cells changing at once
    /// share one block instead of each having its own. A null clip or a missing SoundManager plays
    /// nothing.
    /// </summary>
    internal static void PlayBlocked(SoundClip? clip, float interval)
    {
        if (clip is not null)
        {
            SoundManager.instance?.playEffectAndBlockForInterval(clip, RaccoonSymbolTransformAnimation.BLOCK_KEY, interval);
        }
    }
}
