using System.Collections;
using System.Drawing;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Challenges;
using Frelvik.Game.Challenges.InMachine;
using Frelvik.Game.Kernel.Templates;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Effects;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.Tasks;

/// <summary>
/// The casino task's progress bar on the machine (template "ChallengeProgressBarPrefab" of each
/// task machine): the task's kind icon (or the very symbol to collect), the count out of the
/// target in a gold tag, and a horizontal fill clipped to the progress. After each counted spin
/// the counted symbols fly into the icon one after another, then the fill runs to the new count,
/// flashing white and settling grey. A casino task has one milestone: its target.
/// </summary>
public sealed class CasinoChallengeProgressBar : Component, IChallengeProgressBarAnimator
{
    public const string ACCUMULATION_BASE_STRING = "<#ffcc00>{0}</color>/{1}";
    public const string SYMBOL_TEMPLATE = "Symbol";
    public const float FLIGHT_GAP_SECONDS = 0.2f;
    public const float STOPPED_FLIGHT_GAP_SECONDS = 0.1f;
    public const float FLIGHT_SECONDS = 0.5f;
    public const float STOPPED_FLIGHT_SECONDS = 0.25f;
    public const float FILL_SECONDS = 0.5f;
    public const float FLIGHT_END_SCALE = 0.4f;
    public const float SYMBOL_ICON_Z = -6f;
    public const float SYMBOL_ICON_SCALE = 0.35f;

    /// <summary>Where the fill's colour settles after its white flash.</summary>
    public static readonly Color FillRest = new(0.8f, 0.8f, 0.8f, 1f);

    private float m_Progress;

    public SceneObject? m_BarSymbolContainer { get; set; }

    public SpriteView? m_ChallengeTypeSprite { get; set; }

    /// <summary>The fill; its clip rectangle's width is the progress.</summary>
    public SpriteView? m_FillClippedSprite { get; set; }

    public ParticleSystem? m_GainParticles { get; set; }

    public SceneObject? m_ShootParticlesTarget { get; set; }

    public SceneObject? m_ParticleToShootPrefab { get; set; }

    public SoundClip? clickSound { get; set; }

    public TextLabel? m_CollectTextIndication { get; set; }

    public string WINNING_SPINS_CHALLENGE_SPRITE_NAME { get; set; } = "WINNING_SPINS_CHALLENGE";

    public string WINNING_STREAKS_CHALLENGE_SPRITE_NAME { get; set; } = "WINNING_STREAKS_CHALLENGE";

    public string WIN_WITH_WILD_CHALLENGE_SPRITE_NAME { get; set; } = "WIN_WITH_WILD_CHALLENGE";

    public string WIN_CRATE_CHALLENGE_SPRITE_NAME { get; set; } = "WIN_CRATE";

    public string ACCUMULATED_BET_CHALLENGE { get; set; } = "ACCUMULATED_BET_CHALLENGE";

    public ChallengeConstructorData? m_ChallengeData { get; private set; }

    public MachineSettings? m_MachineSettings { get; private set; }

    /// <summary>The count the bar shows.</summary>
    public int m_CurrentAccumulated { get; private set; }

    public int currentAccumlated => m_CurrentAccumulated;

    /// <summary>The machine's symbol shown in place of the kind icon for a symbol collection, or none.</summary>
    public SceneObject? symbolIcon { get; private set; }

    /// <summary>Flights started by the running or last animation (one per counted symbol).</summary>
    public int flightsStarted { get; private set; }

    /// <summary>The shown fill, 0..1: setting clamps it and sets the fill's clip width to it, its place and height kept.</summary>
    public float progress
    {
        get => m_Progress;
        set
        {
            m_Progress = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (m_FillClippedSprite != null)
            {
                var clip = m_FillClippedSprite.Clip ?? new RectangleF(0f, 0f, 1f, 1f);
                m_FillClippedSprite.Clip = new RectangleF(clip.X, clip.Y, m_Progress, clip.Height);
            }
        }
    }

    /// <summary>The task's target: its first milestone's (a casino task has one); 0 without one.</summary>
    public int Target => m_ChallengeData is { targetMilestones: [var first, ..] } ? first.target : 0;

    /// <summary>The count text: below the target the count in gold over the target, from the target on the count alone.</summary>
    public static string CountText(int accumulated, int target) =>
        accumulated < target
            ? string.Format(CultureInfo.InvariantCulture, ACCUMULATION_BASE_STRING, Math.Min(accumulated, target), target)
            : accumulated.ToString(CultureInfo.InvariantCulture);

    /// <summary>The fill of <paramref name="accumulated"/> out of <paramref name="target"/>; full for a task without a target.</summary>
    public static float Fill(int accumulated, int target) => target <= 0 ? 1f : Math.Clamp((float)accumulated / target, 0f, 1f);

    public void Create(ChallengeConstructorData data, MachineSettings machine_settings)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(machine_settings);
        m_ChallengeData = data;
        m_MachineSettings = machine_settings;
        m_CurrentAccumulated = data.accumulated;
        SetText(CountText(data.accumulated, Target));
        SetKindIcon(data, machine_settings);
        progress = Fill(data.accumulated, Target);
    }

    /// <summary>
    /// One counted spin: the counted symbols' particles fly into the kind icon (the i-th after
    /// i gaps), the gain particles playing until the last has landed; then the text shows the win's
    /// count and the fill runs to it in 0.5 s while its colour flashes white and settles grey (1 s).
    /// </summary>
    public IEnumerator AnimateProgress(ChallengeWin win, bool stopSpinPressed)
    {
        ArgumentNullException.ThrowIfNull(win);
        var symbols = win.m_symbolsData.Where(s => s.Symbol is { IsAlive: true }).Select(s => s.Symbol!).ToList();
        flightsStarted = 0;
        if (symbols.Count > 0)
        {
            yield return FlySymbols(symbols, stopSpinPressed);
        }

        var target = Target;
        SetText(CountText(win.accumulated, target));
        var flow = new TweenFlow();
        flow.Insert(0f, new Tween(this, FILL_SECONDS).Add(new FloatProperty(nameof(progress), Fill(win.accumulated, target))));
        if (m_FillClippedSprite != null)
        {
            flow.Insert(0f, new Tween(m_FillClippedSprite, FILL_SECONDS).Add(new ColorProperty(Color.White)));
            flow.Insert(FILL_SECONDS, new Tween(m_FillClippedSprite, FILL_SECONDS).Add(new ColorProperty(FillRest)));
        }

        yield return Run(flow);
        m_CurrentAccumulated = win.accumulated;
    }

    /// <summary>Plays the bar's click (for a control of the template).</summary>
    public void playClick()
    {
        if (clickSound != null)
        {
            SoundManager.instance?.playEffect(clickSound);
        }
    }

    protected override void OnDestroyed()
    {
        var tweens = Engine.Tweens();
        tweens.StopAll(this);
        if (m_FillClippedSprite is { IsAlive: true } fill)
        {
            tweens.StopAll(fill);
        }
    }

    private IEnumerator FlySymbols(List<Symbol> symbols, bool stopSpinPressed)
    {
        var gap = stopSpinPressed ? STOPPED_FLIGHT_GAP_SECONDS : FLIGHT_GAP_SECONDS;
        var seconds = stopSpinPressed ? STOPPED_FLIGHT_SECONDS : FLIGHT_SECONDS;
        var to = m_ChallengeTypeSprite?.Object.Position ?? Object.Position;
        var flying = new List<SceneObject>();
        m_GainParticles?.Play();
        for (var i = 0; i < symbols.Count; i++)
        {
            if (i > 0)
            {
                yield return Wait.Seconds(gap);
            }

            flying.Add(Launch(symbols[i], to, seconds, particle => flying.Remove(particle)));
        }

        // A particle destroyed on its way (its machine left) counts as landed.
        yield return Wait.Until(() => flying.TrueForAll(p => !p.IsAlive));
        m_GainParticles?.Stop();
    }

    private SceneObject Launch(Symbol symbol, Vector3 to, float seconds, Action<SceneObject> onLanded)
    {
        flightsStarted++;
        var particle = m_ParticleToShootPrefab != null ? Engine.Instantiate(m_ParticleToShootPrefab, m_ShootParticlesTarget ?? Object) : new SceneObject("ShotParticle", m_ShootParticlesTarget ?? Object);
        var from = symbol.IsAlive ? symbol.getSymbolPosition() : to;
        particle.Position = new Vector3(from.X, from.Y, 0f);
        particle.SetActive(true);
        new Tween(particle, seconds)
        {
            Ease = Ease.SineIn,
            OnComplete = _ =>
            {
                Land(particle);
                onLanded(particle);
            },
        }.Add(new PositionProperty(to)).Play();
        new Tween(particle, seconds).Add(new ScaleProperty(new Vector3(FLIGHT_END_SCALE))).Play();
        return particle;
    }

    private static void Land(SceneObject particle)
    {
        if (!particle.IsAlive)
        {
            return;
        }

        if (particle.Get<OneTimeParticleTrail>() is { } trail)
        {
            trail.DestroyParticles();
        }
        else
        {
            particle.Destroy();
        }
    }

    private static IEnumerator Run(TweenFlow flow)
    {
        var done = false;
        flow.OnComplete = _ => done = true;
        flow.Play();
        yield return Wait.Until(() => done || flow.State is not (MotionState.Running or MotionState.Idle));
    }

    private void SetText(string text)
    {
        if (m_CollectTextIndication != null)
        {
            m_CollectTextIndication.RichText = true;
            m_CollectTextIndication.Text = text;
        }
    }

    // A symbol collection shows the machine's symbol where the kind icon stands; the other casino
    // kinds show their icon sprite; any other kind keeps the template's icon.
    private void SetKindIcon(ChallengeConstructorData data, MachineSettings settings)
    {
        if (m_ChallengeTypeSprite is not { } icon)
        {
            return;
        }

        var sprite = data.ChallengeType switch
        {
            eChallengeType.WINNING_SPINS_CHALLENGE => WINNING_SPINS_CHALLENGE_SPRITE_NAME,
            eChallengeType.WINNING_STREAKS_CHALLENGE => WINNING_STREAKS_CHALLENGE_SPRITE_NAME,
            eChallengeType.WIN_WITH_WILD_CHALLENGE => WIN_WITH_WILD_CHALLENGE_SPRITE_NAME,
            eChallengeType.WIN_CRATE => WIN_CRATE_CHALLENGE_SPRITE_NAME,
            eChallengeType.ACCUMULATED_BET_CHALLENGE => ACCUMULATED_BET_CHALLENGE,
            _ => null,
        };
        if (sprite != null)
        {
            icon.Sprite = sprite;
            return;
        }

        if (data.ChallengeType != eChallengeType.SYMBOL_COLLECTION_CHALLENGE)
        {
            return;
        }

        icon.Enabled = false;
        var template = PrefabLoader.Instance?.LoadPrefab(SYMBOL_TEMPLATE, settings.machineTag ?? string.Empty);
        if (template == null)
        {
            return;
        }

        symbolIcon = Engine.Instantiate(template, m_BarSymbolContainer ?? icon.Object.Parent ?? Object);
        var at = icon.Object.LocalPosition;
        symbolIcon.LocalPosition = new Vector3(at.X, at.Y, SYMBOL_ICON_Z);
        symbolIcon.LocalScale = new Vector3(SYMBOL_ICON_SCALE, SYMBOL_ICON_SCALE, 1f);
        if (symbolIcon.Get<Symbol>() is { } shown && settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(data.symbolToCollect, string.Empty, Engine.Log) is [var first, ..])
        {
            shown.ShowSprite(first);
        }
    }
}
