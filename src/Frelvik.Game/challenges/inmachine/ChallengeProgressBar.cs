/*
 * Shows how far a symbol-collection challenge has come and animates each gain. Create sets the
 * starting count and target; AnimateProgress then raises the count for a win, starts a flight from
 * each living symbol and lets Grow tween the bar. Two counts are kept apart: m_CurrentAccumulated
 * jumps to the new total at once, while SymbolsCollected and Progress are what the player sees and
 * move with the tween. ChallengeDisplayer reads the first through currentAccumlated when it sets
 * its milestone flags.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Challenges.InMachine;

/// <summary>
/// The symbol-collection challenge's bar: a vertical fill with "collected/target", the reward
/// type's icon, a particle riding the top of the fill, and a particle flown from each collected
/// symbol into the icon. A growth that arrives while one runs draws nothing, but the count it
/// reports still grows.
/// </summary>
public sealed class ChallengeProgressBar : Component, IChallengeProgressBarAnimator
{
    public const float DEFAULT_SHOOT_SECONDS = 1f;
    public const float DEFAULT_GROWING_SECONDS = 1.5f;
    public const float FLIGHT_END_SCALE = 0.4f;

    private float m_progress;
    private int m_numOfSymbolsCollected;
    /// <summary>
    /// Local position of the fill particle on an empty bar. Progress adds its offset to this rather
    /// than to the current position, so repeated updates do not pile up.
    /// </summary>
    private Vector3 m_originalProgressBarParticlePosition;

    public TextLabel? progressText { get; set; }

    public SceneObject? flyingParticleTemplate { get; set; }

    public SceneObject? symbolEffectTemplate { get; set; }

    public ParticleSystem? m_ProgreesBarPartice { get; set; }

    public ProgressBar? progressBar { get; set; }

    public SpriteView? m_RewardTypeIcon { get; set; }

    /// <summary>
    /// Seconds for both the move and the shrink of a flight; the symbol's effect lives one second
    /// longer.
    /// </summary>
    public float SHOOT_TO_BAR_ANIMATION_DURATION { get; set; } = DEFAULT_SHOOT_SECONDS;

    /// <summary>
    /// Grow runs for half of this, so the default 1.5 gives 0.75 seconds.
    /// </summary>
    public float BAR_GROWING_ANIMATION_DURATION { get; set; } = DEFAULT_GROWING_SECONDS;

    /// <summary>
    /// The logical count, raised as soon as a win is handled, even when Grow draws nothing.
    /// </summary>
    public int m_CurrentAccumulated { get; private set; }

    public int currentAccumlated => m_CurrentAccumulated;

    public int m_numOfSymbolsToCollect { get; private set; }

    /// <summary>
    /// The count the bar should reach for the latest win, worked out from the shown count rather
    /// than from m_CurrentAccumulated.
    /// </summary>
    public int m_nextNumOfSymbolsCollected { get; private set; }

    public float m_nextProgress { get; private set; }

    /// <summary>
    /// True from the start of a growth until its tween completes; Grow returns early while it is
    /// set.
    /// </summary>
    public bool m_isAnimated { get; private set; }

    public bool IsUIEnable { get; set; } = true;

    /// <summary>Flights started so far (one per collected symbol shown).</summary>
    public int flightsStarted { get; private set; }

    /// <summary>The shown fill; at most 1 it moves the fill particle to the top of the fill.</summary>
    public float Progress
    {
        get => m_progress;
        set
        {
            m_progress = value;
            if (value <= 1f && m_ProgreesBarPartice != null)
            {
                // With a full height of 200, a fill of 0.25 puts the particle 50 above its resting
                // place. Above 1 this is skipped and the particle stays where it was last put,
                // while the bar still receives the raw value.
                var height = progressBar?.FullSize.Y ?? 0f;
                m_ProgreesBarPartice.Object.LocalPosition = m_originalProgressBarParticlePosition + new Vector3(0f, height * value, 0f);
            }

            if (progressBar != null)
            {
                progressBar.progress = value;
            }
        }
    }

    /// <summary>The shown count, written "collected/target".</summary>
    public int SymbolsCollected
    {
        get => m_numOfSymbolsCollected;
        set
        {
            m_numOfSymbolsCollected = value;
            if (progressText != null)
            {
                progressText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", value, m_numOfSymbolsToCollect);
            }
        }
    }

    protected override void OnCreated()
    {
        if (m_ProgreesBarPartice != null)
        {
            m_ProgreesBarPartice.Stop();
            m_originalProgressBarParticlePosition = m_ProgreesBarPartice.Object.LocalPosition;
        }
    }

    public void Create(ChallengeConstructorData data, MachineSettings machine_settings)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (m_ProgreesBarPartice != null && m_originalProgressBarParticlePosition == Vector3.Zero)
        {
            // Zero counts as not yet recorded. The position must be read before Progress is set
            // below, since that setter moves the particle.
            m_originalProgressBarParticlePosition = m_ProgreesBarPartice.Object.LocalPosition;
        }

        m_CurrentAccumulated = data.accumulated;
        // Set before SymbolsCollected, whose setter writes this target into the text.
        m_numOfSymbolsToCollect = data.target;
        SymbolsCollected = data.accumulated;
        // 3 collected of 12 gives 0.25; a target of zero or less shows an empty bar instead of
        // dividing by it. The cast keeps the division from being a whole-number one.
        Progress = data.target <= 0 ? 0f : (float)data.accumulated / data.target;
        if (m_RewardTypeIcon != null)
        {
            m_RewardTypeIcon.Sprite = data.ChallengeRewardType.ToString();
        }
    }

    /// <summary>Adds the win's shown symbols (or one step for a win without symbols) and grows the bar; finishes in its first step.</summary>
    public IEnumerator AnimateProgress(ChallengeWin win, bool stopSpinPressed)
    {
        // In an iterator this check runs at the first step, not when the method is called.
        ArgumentNullException.ThrowIfNull(win);
        if (win.m_symbolsData.Count > 0)
        {
            // Symbols that are missing or already destroyed are dropped here, so they neither fly
            // nor count.
            var symbols = win.m_symbolsData.Where(s => s.Symbol is { IsAlive: true }).Select(s => s.Symbol!).ToList();
            // With 4 of 10 shown and 3 living symbols, the next count is 7 and the next fill 0.7.
            m_nextNumOfSymbolsCollected = m_numOfSymbolsCollected + symbols.Count;
            m_nextProgress = Fill(m_nextNumOfSymbolsCollected);
            foreach (var symbol in symbols)
            {
                Fly(symbol);
            }

            m_CurrentAccumulated += symbols.Count;
            Grow();
        }
        else if (win.SideExperienceResultData?.Exists(d => d.type == SideExperienceDataType.CHALLENGE_EXPERIENCE) == true)
        {
            m_nextNumOfSymbolsCollected = m_numOfSymbolsCollected + 1;
            m_nextProgress = Fill(m_nextNumOfSymbolsCollected);
            m_CurrentAccumulated += 1;
            Grow();
        }

        // Ends without waiting for the flights or the growth, which go on as tweens of their own.
        yield break;
    }

    private float Fill(int count) => m_numOfSymbolsToCollect <= 0 ? 0f : (float)count / m_numOfSymbolsToCollect;

    // A particle leaves the symbol 4 nearer the camera and flies into the reward icon, shrinking;
    // at arrival its particles are detached and stopped so their trails fade. An effect marks the symbol.
    private void Fly(Presentation.Symbols.Symbol symbol)
    {
        flightsStarted++;
        var at = symbol.getSymbolPosition();
        if (flyingParticleTemplate != null && m_RewardTypeIcon != null)
        {
            // The copy hangs under the symbol, but its position is then set and tweened towards
            // the icon's.
            var particle = Engine.Instantiate(flyingParticleTemplate, symbol.Object);
            particle.Position = at with { Z = at.Z - 4f };
            particle.SetActive(true);
            var to = m_RewardTypeIcon.Object.Position;
            // The end point takes its depth from the symbol, not the icon, so the flight keeps one
            // depth all the way.
            new Tween(particle, SHOOT_TO_BAR_ANIMATION_DURATION) { Ease = Ease.SineIn, OnComplete = _ => Arrive(particle) }.Add(new PositionProperty(to with { Z = at.Z - 4f })).Play();
            new Tween(particle, SHOOT_TO_BAR_ANIMATION_DURATION).Add(new ScaleProperty(new Vector3(FLIGHT_END_SCALE))).Play();
        }

        if (symbolEffectTemplate != null)
        {
            var effect = Engine.Instantiate(symbolEffectTemplate, symbol.Object);
            effect.Position = at with { Z = at.Z - 0.5f };
            effect.SetActive(true);
            effect.Destroy(SHOOT_TO_BAR_ANIMATION_DURATION + 1f);
        }
    }

    private static void Arrive(SceneObject particle)
    {
        // The particle is a child of the symbol and may have gone with it before the tween
        // completes.
        if (!particle.IsAlive)
        {
            return;
        }

        foreach (var system in particle.GetAllInChildren<ParticleSystem>(includeInactive: true))
        {
            // Must come before the Destroy below, which would otherwise take the particle systems
            // with it.
            system.DetachAndFinish();
        }

        particle.Destroy();
    }

    private void Grow()
    {
        if (m_isAnimated)
        {
            return;
        }

        m_isAnimated = true;
        m_ProgreesBarPartice?.Play();
        // The tween sets the properties by name, so their setters move the fill particle and
        // rewrite the text as it runs. It starts together with the flights, not after they arrive.
        new Tween(this, BAR_GROWING_ANIMATION_DURATION / 2f) { OnComplete = _ => m_isAnimated = false }
            .Add(new FloatProperty(nameof(Progress), m_nextProgress))
            .Add(new IntProperty(nameof(SymbolsCollected), m_nextNumOfSymbolsCollected))
            .Play();
    }
}
