using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Templates;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Challenges.InMachine;

/// <summary>
/// The trail challenge's progress dial on the machine: a fill that turns from −70° (empty) to +70°
/// (full) across the current milestone's span, the progress within the span over the span's size,
/// one star per milestone reached and the challenge kind's icon (the machine's symbol for a symbol
/// collection). After each scoring spin the counted symbols fly into the dial, the fill turns span
/// by span and each milestone crossed pops its star. It serves one to three milestones: the spans
/// run 0 → t1 → t2 → t3 as far as the milestones go, and the last target ends the challenge.
/// </summary>
public partial class TrailChallengeProgressBarAnimator : Component, IChallengeProgressBarAnimator
{
    public const string ACCUMULATION_BASE_STRING = "{0}/<#b2e33e>{1}</color>";
    public const string SYMBOL_TEMPLATE = "Symbol";
    public const float EMPTY_DEGREES = -70f;
    public const float SWEEP_DEGREES = 140f;
    public const float FILL_SECONDS = 0.5f;
    public const float FLIGHT_GAP_SECONDS = 0.2f;
    public const float FLIGHT_SECONDS = 0.5f;
    public const float STOPPED_FLIGHT_GAP_SECONDS = 0.1f;
    public const float STOPPED_FLIGHT_SECONDS = 0.25f;
    public const float STAR_POP_SECONDS = 0.5f;
    public const float STAR_HOLD_SECONDS = 0.3f;
    public const float FLIGHT_END_SCALE = 0.4f;

    public static readonly Vector3 SymbolIconPosition = new(0f, 0f, -4.5f);
    public static readonly Vector3 SymbolIconScale = new(0.6f, 0.6f, 1f);
    public static readonly Color FillRest = new(0.8f, 0.8f, 0.8f, 1f);

    public SceneObject? m_FillMask { get; set; }

    public SceneObject? m_BarContainer { get; set; }

    public SpriteView? m_ChallengeTypeSprite { get; set; }

    public Renderable? m_FillSprite { get; set; }

    public ParticleSystem? m_GainParticles { get; set; }

    public SceneObject? m_ShootParticlesTarget { get; set; }

    public SceneObject? m_Star1 { get; set; }

    public SceneObject? m_Star2 { get; set; }

    public SceneObject? m_Star3 { get; set; }

    public ParticleSystem? m_starOneParticleSystem { get; set; }

    public ParticleSystem? m_starTwoParticleSystem { get; set; }

    public ParticleSystem? m_starThreeParticleSystem { get; set; }

    public SceneObject? m_ParticleToShootPrefab { get; set; }

    public SceneObject? m_ParticleBurstPrefab { get; set; }

    public TextLabel? m_CollectTextIndication { get; set; }

    public SoundClip? clickSound { get; set; }

    public ChallengeConstructorData? m_ChallengeData { get; private set; }

    public MachineSettings? m_MachineSettings { get; private set; }

    /// <summary>The count the dial shows.</summary>
    public int m_CurrentAccumulated { get; private set; }

    public int currentAccumlated => m_CurrentAccumulated;

    /// <summary>The symbol object shown as the kind's icon of a symbol collection, or none.</summary>
    public SceneObject? symbolIcon { get; private set; }

    /// <summary>The fill mask's turn about z, in degrees (−70 empty, +70 full).</summary>
    public float FillDegrees => m_FillMask?.LocalEulerAngles.Z ?? EMPTY_DEGREES;

    private int[] Targets => m_ChallengeData is { } data ? [.. data.targetMilestones.Select(m => m.target)] : [];

    /// <summary>The fill's turn for <paramref name="progress"/> of a span of <paramref name="target"/>.</summary>
    public static float rotation(int progress, int target) => (Math.Clamp(target <= 0 ? 1f : (float)progress / target, 0f, 1f) * SWEEP_DEGREES) + EMPTY_DEGREES;

    /// <summary>The index of the first milestone above <paramref name="score"/>; the last index when every target is reached.</summary>
    public static int targetIndex(IReadOnlyList<int> targets, int score)
    {
        ArgumentNullException.ThrowIfNull(targets);
        for (var i = 0; i < targets.Count; i++)
        {
            if (score < targets[i])
            {
                return i;
            }
        }

        return Math.Max(0, targets.Count - 1);
    }

    /// <summary>The highest milestone target <paramref name="score"/> reaches; 0 when none.</summary>
    public static int previousTarget(IReadOnlyList<int> targets, int score)
    {
        ArgumentNullException.ThrowIfNull(targets);
        var previous = 0;
        foreach (var target in targets)
        {
            if (score >= target)
            {
                previous = target;
            }
        }

        return previous;
    }

    /// <summary>The progress text: within the span over its size in green, or the score alone from the last target on.</summary>
    public static string progressText(IReadOnlyList<int> targets, int score, int spanEnd, int previous)
    {
        ArgumentNullException.ThrowIfNull(targets);
        if (targets.Count == 0 || score >= targets[^1])
        {
            return score.ToString(CultureInfo.InvariantCulture);
        }

        return string.Format(CultureInfo.InvariantCulture, ACCUMULATION_BASE_STRING, Math.Min(score, spanEnd) - previous, spanEnd - previous);
    }

    public void Create(ChallengeConstructorData data, MachineSettings machine_settings)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(machine_settings);
        m_ChallengeData = data;
        m_MachineSettings = machine_settings;
        m_CurrentAccumulated = data.accumulated;
        var targets = Targets;
        var score = m_CurrentAccumulated;
        var index = targetIndex(targets, score);
        var previous = previousTarget(targets, score);
        var finished = targets.Length == 0 || score >= targets[^1];
        SetText(progressText(targets, score, targets.Length == 0 ? 0 : targets[index], previous));
        SetKindIcon(data, machine_settings);
        var stars = Stars();
        for (var i = 0; i < stars.Length; i++)
        {
            var shown = i < targets.Length && (finished || i < index);
            stars[i]?.SetActive(shown);
            if (stars[i] is { } star)
            {
                star.LocalScale = Vector3.One;
            }
        }

        SetFill(finished ? -EMPTY_DEGREES : rotation(score - previous, targets[index] - previous));
    }

    /// <summary>Plays the dial's click (the displayer calls it on a tap of the side bar).</summary>
    public void playClick()
    {
        if (clickSound != null)
        {
            SoundManager.instance?.playEffect(clickSound);
        }
    }

    private SceneObject?[] Stars() => [m_Star1, m_Star2, m_Star3];

    private void SetText(string text)
    {
        if (m_CollectTextIndication != null)
        {
            m_CollectTextIndication.Text = text;
        }
    }

    private void SetFill(float degrees)
    {
        if (m_FillMask != null)
        {
            m_FillMask.LocalEulerAngles = m_FillMask.LocalEulerAngles with { Z = degrees };
        }
    }

    // A symbol collection shows the machine's symbol in place of the icon; the three spin kinds have icons of their own.
    private void SetKindIcon(ChallengeConstructorData data, MachineSettings settings)
    {
        if (m_ChallengeTypeSprite is not { } icon)
        {
            return;
        }

        switch (data.ChallengeType)
        {
            case eChallengeType.SYMBOL_COLLECTION_CHALLENGE:
                icon.Enabled = false;
                var template = PrefabLoader.Instance?.LoadPrefab(SYMBOL_TEMPLATE, settings.machineTag ?? string.Empty);
                if (template == null)
                {
                    return;
                }

                symbolIcon = Engine.Instantiate(template, icon.Object);
                symbolIcon.LocalPosition = SymbolIconPosition;
                symbolIcon.LocalScale = SymbolIconScale;
                // A machine whose atlas has no sprite of the fixed name shows its own first sprite of the symbol.
                if (symbolIcon.Get<Symbol>() is { } symbol && SymbolSpriteName(data.symbolToCollect, settings) is { } sprite && !symbol.ShowSprite(sprite)
                    && settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(data.symbolToCollect, string.Empty, Engine.Current.Log) is [var own, ..])
                {
                    symbol.ShowSprite(own);
                }

                break;
            case eChallengeType.WINNING_SPINS_CHALLENGE:
                icon.Sprite = "challenge_wins";
                break;
            case eChallengeType.WINNING_STREAKS_CHALLENGE:
                icon.Sprite = "challenge_winstreak";
                break;
            case eChallengeType.WIN_WITH_WILD_CHALLENGE:
                icon.Sprite = "challenge_winwild";
                break;
        }
    }

    /// <summary>The icon's sprite of a collected symbol: fixed names for scatter, bonus and jackpot, the machine's first wild sprite; none for other symbols (the template's stays).</summary>
    public static string? SymbolSpriteName(OddsData.SYMBOLS symbol, MachineSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return symbol switch
        {
            OddsData.SYMBOLS.SCATTER => "scatter",
            OddsData.SYMBOLS.BONUS => "bonus",
            OddsData.SYMBOLS.JACKPOT => "jackpot",
            OddsData.SYMBOLS.WILD => settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(OddsData.SYMBOLS.WILD, string.Empty, Engine.Current.Log) is [var first, ..] ? first : null,
            _ => null,
        };
    }
}
