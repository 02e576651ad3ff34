/*
 * Shows collected symbols filling a side bar and reports when each win may end.
 * DisplaySideExperience stores the win's target values and launches one flying item per live
 * symbol; the first to land starts the growth, and the growth's start ends the win or, for a full
 * bar, starts the completion routine. That routine drains the bar, swaps in the next goal and only
 * then reports the reward. Tweens write progress and m_NumberOfSymbolsCollected by name through
 * their setters, which keep the bar and the text in step.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Features.Collect.SideBar;
using Frelvik.Game.Features.Collect.SideBar.Themes;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Sound;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.Collect.Lindqual;

/// <summary>
/// The looking-glass machine's collect bar: items fly from the collected symbols into the bar,
/// which grows to the spin's progress (the win ends as the growth begins); a full bar sounds,
/// drains to 0 and shows its next goal before the win ends with the bar's reward. The bar slides
/// out of view for the mirrored and free spins. Main thread.
/// </summary>
public sealed class LindqualMagicSideBarDisplayer : AbstractSymbolCollectBarDisplayer
{
    /// <summary>
    /// Used as a key in the saved preferences; changing the text would open the instructions again
    /// for players who have seen them.
    /// </summary>
    public const string DID_SEE_SIDE_BAR_INSTRUCTIONS = "DID_SEE_SIDE_BAR_INSTRUTIONS";
    public const float SLIDE_SECONDS = 0.5f;
    public const float SLIDE_DISTANCE = 300f;
    public const float FLIGHT_START_DEPTH = -4f;
    public const float EFFECT_DEPTH = -0.5f;
    public const float FLIGHT_SCALE = 0.4f;

    private float shownProgress;
    private int shownCollected;
    /// <summary>
    /// Set on the first enable, so later ones keep the shown progress instead of reading it back
    /// from the bar.
    /// </summary>
    private bool wasEnabled;

    public SceneObject? particleToShootPrefab;
    public SceneObject? effectOnSymbolPrefab;
    public float effectOnSymbolPrefabDestroyDelay = 1f;
    public LindqualMagicSideBarInstructionsScreen? m_Instructions;
    public SceneObject? barContainer;
    public Ease shootItemEaseType = Ease.QuadIn;
    public ProgressBar? progressBar;
    public SceneObject? targetToShoot;
    public float completeExperienceDelay = 0.75f;
    public float shootToBarDuration = 0.5f;
    public float barGrowingAnimationDuration = 1.5f;
    public TextLabel? progressInText;
    public SoundClip? symbolFlyToBarSoundEffect;
    public SoundClip? barLevelRisingSoundEffect;
    public SoundClip? barCompletionSoundEffect;
    public UiButton? instructionsButton;

    public int m_NumberOfSymbolsToCollect { get; private set; }

    public int m_NextNumberOfSymbolsToCollect { get; private set; }

    public float m_NextProgress { get; private set; }

    public int m_NextNumberOfSymbolsCollected { get; private set; }

    public Action? OnAnimationComplete { get; private set; }

    /// <summary>
    /// Lets only the first landing item start the growth; cleared for each new win.
    /// </summary>
    public bool m_DidStartAnimtion { get; private set; }

    /// <summary>The instructions are open.</summary>
    public bool isEnabled { get; private set; }

    public string resourceRequestTag { get; private set; } = string.Empty;

    /// <summary>
    /// World position read once at creation. Both slide targets are worked out from it, so a slide
    /// stopped halfway cannot shift the bar's resting place.
    /// </summary>
    public Vector3 m_DefaultPosition { get; private set; }

    /// <summary>The shown count; setting it rewrites the "collected / needed" text.</summary>
    public int m_NumberOfSymbolsCollected
    {
        get => shownCollected;
        set
        {
            shownCollected = value;
            if (progressInText is { IsAlive: true } text)
            {
                // Reads the needed count as it is now, so callers set m_NumberOfSymbolsToCollect
                // first; changing that alone leaves the old text. 1250 of 2000 shows as "1,250 /
                // 2,000".
                text.Text = string.Format(CultureInfo.InvariantCulture, "{0:N0} / {1:N0}", value, m_NumberOfSymbolsToCollect);
            }
        }
    }

    /// <summary>The bar's fill, 0..1.</summary>
    public float progress
    {
        get => shownProgress;
        set
        {
            shownProgress = value;
            if (progressBar is { IsAlive: true } bar)
            {
                bar.progress = value;
            }
        }
    }

    /// <summary>The completion routine of the running full bar, while it runs.</summary>
    public Routine? CompletionRoutine { get; private set; }

    protected override void init(MachineSettings settings) => resourceRequestTag = settings.machineTag ?? string.Empty;

    protected override void OnCreated()
    {
        if (instructionsButton is not null)
        {
            instructionsButton.Clicked += _ => openInstructions();
        }

        m_DefaultPosition = barContainer?.Position ?? Vector3.Zero;
        m_Instructions?.Object.SetActive(false);
    }

    protected override void OnEnabled()
    {
        if (!wasEnabled)
        {
            wasEnabled = true;
            // Adopts the fill the bar already has, writing the field directly because the bar
            // needs no update.
            shownProgress = progressBar?.progress ?? 0f;
        }
    }

    public override void DisplayInitialState(ResultSet spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        foreach (var record in spinResult.sideExperiencesResultData.OfType<SymbolSideBarSideExperienceResultData>())
        {
            progress = record.data.progress;
            // Set before the collected count, whose setter writes both numbers. With several
            // records, the last one's values stay.
            m_NumberOfSymbolsToCollect = record.data.numberOfSymbolsToCollect;
            m_NumberOfSymbolsCollected = record.data.numberOfSymbolsCollected;
            if (PlayerPreferencesWriter.HasStore && !PlayerPreferencesWriter.HasKey(DID_SEE_SIDE_BAR_INSTRUCTIONS))
            {
                // Saved before opening, so a further record in this loop does not ask again.
                // Without a preferences store the instructions do not open by themselves.
                PlayerPreferencesWriter.SetString(DID_SEE_SIDE_BAR_INSTRUCTIONS, "yes");
                openInstructions();
            }
        }
    }

    public override void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        // A win of any other kind ends at once with 0, so the caller is not left waiting for this
        // bar.
        if (win is not SymbolSideBarSideExperienceWin bar || bar.getSideWinType() != SIDE_WIN_TYPE.SYMBOL_SIDEBAR_WIN)
        {
            onWinEnd(0);
            return;
        }

        // Missing or dead symbols are dropped. An empty list is fine: the bar then grows without
        // any flights.
        var symbols = bar.getSymbolsSideExperienceData().Select(r => r.symbol).OfType<Symbol>().Where(s => s.IsAlive).ToList();
        // Guards the callback, so that however often the growth reports its start, onWinEnd is
        // reached through it once.
        var ended = false;
        prepareForWinAnimtion(symbols, bar.data, () =>
        {
            if (!ended)
            {
                ended = true;
                onGrownAnimtionEnd(bar, onWinEnd);
            }
        });
    }

    /// <summary>Opens the instructions unless they are open; they close by themselves after their wait.</summary>
    public void openInstructions()
    {
        if (isEnabled || m_Instructions is not { IsAlive: true } instructions)
        {
            return;
        }

        instructions.Object.SetActive(true);
        isEnabled = true;
        instructions.Show();
        instructions.OnClose += () =>
        {
            isEnabled = false;
            instructions.Object.SetActive(false);
        };
    }

    /// <summary>Slides the bar to its place (back-out) or 300 units left of it (back-in) over half a second.</summary>
    public void showBarAnimation(bool show)
    {
        if (barContainer is not { IsAlive: true } container)
        {
            return;
        }

        // Stops a slide still under way; otherwise two tweens would pull the container towards
        // different places.
        Engine.Tweens().StopAll(container);
        var target = show ? m_DefaultPosition : m_DefaultPosition - new Vector3(SLIDE_DISTANCE, 0f, 0f);
        new Tween(container, SLIDE_SECONDS) { Ease = show ? Ease.BackOut : Ease.BackIn }.Add(new PositionProperty(target)).Play();
    }

    /// <summary>The full bar's completion, started directly.</summary>
    public void completeExperinceAnimation(string tag, Action? onComplete) =>
        CompletionRoutine = StartRoutine(completeExperinceAnimationRoutine(onComplete));

    private void prepareForWinAnimtion(List<Symbol> symbols, SymbolSideExperienceData data, Action onComplete)
    {
        m_NextProgress = data.progress;
        // Takes effect on screen only when the growth starts, since the text is rewritten by the
        // collected count's setter.
        m_NumberOfSymbolsToCollect = data.numberOfSymbolsToCollect;
        m_NextNumberOfSymbolsCollected = data.numberOfSymbolsCollected;
        m_NextNumberOfSymbolsToCollect = data.nextNumberOfSymbolsToCollect;
        OnAnimationComplete = onComplete;
        // Without this reset the flag left by the previous win would block the growth, and this
        // win would not end.
        m_DidStartAnimtion = false;
        // Falls back to this object's own position when no target is set, and moves one unit along
        // negative z in either case.
        var target = (targetToShoot?.Position ?? Object.Position) + new Vector3(0f, 0f, -1f);
        // With nothing to fly there is no landing to wait for, so the growth starts directly.
        if (symbols.Count == 0 || particleToShootPrefab is null)
        {
            tryStartingGrowingAnimtion();
            return;
        }

        SoundManager.instance?.playEffect(symbolFlyToBarSoundEffect);
        foreach (var symbol in symbols)
        {
            Shoot(symbol, target);
            if (effectOnSymbolPrefab is not null)
            {
                var effect = Engine.Instantiate(effectOnSymbolPrefab, symbol.Object);
                effect.Position = symbol.getSymbolPosition() + new Vector3(0f, 0f, EFFECT_DEPTH);
                effect.SetActive(true);
                effect.Destroy(effectOnSymbolPrefabDestroyDelay);
            }
        }
    }

    private void Shoot(Symbol symbol, Vector3 target)
    {
        var item = Engine.Instantiate(particleToShootPrefab!, symbol.Object);
        // Kept hidden until the flight begins, when it is placed at the symbol's position at that
        // moment.
        item.SetActive(false);
        var flight = new Tween(item, shootToBarDuration) { Ease = shootItemEaseType }.Add(new PositionProperty(target));
        flight.OnBegin = _ =>
        {
            if (item.IsAlive)
            {
                item.Position = symbol.getSymbolPosition() + new Vector3(0f, 0f, FLIGHT_START_DEPTH);
                item.SetActive(true);
            }
        };
        flight.OnComplete = _ =>
        {
            // Comes before the alive check on purpose: even if the item was destroyed in flight,
            // its landing still starts the growth and lets the win end.
            tryStartingGrowingAnimtion();
            if (!item.IsAlive)
            {
                return;
            }

            foreach (var particles in item.GetAllInChildren<ParticleSystem>(includeInactive: true))
            {
                // Detached first, so destroying the item does not take its particle systems with
                // it; each is then told to stop.
                particles.Object.SetParent(null);
                particles.Stop();
            }

            item.Destroy();
        };
        flight.Play();
        // Runs beside the flight for the same time, so the item reaches 0.4 scale as it reaches
        // the bar.
        new Tween(item, shootToBarDuration).Add(new ScaleProperty(new Vector3(FLIGHT_SCALE, FLIGHT_SCALE, 1f))).Play();
    }

    private void tryStartingGrowingAnimtion()
    {
        if (m_DidStartAnimtion)
        {
            return;
        }

        m_DidStartAnimtion = true;
        // The text jumps to the new count at once, while the fill takes half of
        // barGrowingAnimationDuration, 0.75 seconds by default.
        m_NumberOfSymbolsCollected = m_NextNumberOfSymbolsCollected;
        var growth = new Tween(this, barGrowingAnimationDuration * 0.5f).Add(new FloatProperty(nameof(progress), m_NextProgress));
        SoundManager.instance?.playEffect(barLevelRisingSoundEffect);
        // Captured now, so a later win that replaces OnAnimationComplete does not change whom this
        // growth reports to.
        var done = OnAnimationComplete;
        // Hooked to the beginning, not the end, so an ordinary win does not wait for the fill.
        growth.OnBegin = _ => done?.Invoke();
        growth.Play();
    }

    private void onGrownAnimtionEnd(SymbolSideBarSideExperienceWin win, Action<long> onWinEnd)
    {
        // Only a progress of exactly 1 counts as full; at 0.98 the win ends here with its amount
        // and no drain.
        if (win.data.progress != 1f)
        {
            onWinEnd(win.getWinAmount());
            return;
        }

        completeExperinceAnimation(resourceRequestTag, () => onWinEnd(win.getWinAmount()));
    }

    private IEnumerator completeExperinceAnimationRoutine(Action? onComplete)
    {
        SoundManager.instance?.playEffect(barCompletionSoundEffect);
        // The growth has only just begun at this point. The default delay of 0.75 seconds matches
        // its length; with a shorter delay the drain and the growth would both be writing
        // progress.
        yield return Wait.Seconds(completeExperienceDelay);
        // A third of the growing time, 0.5 seconds by default, shared by the fill and the count so
        // both reach 0 together.
        var drain = barGrowingAnimationDuration / 3f;
        var bar = new Tween(this, drain).Add(new FloatProperty(nameof(progress), 0f));
        var count = new Tween(this, drain).Add(new IntProperty(nameof(m_NumberOfSymbolsCollected), 0));
        count.OnComplete = _ =>
        {
            // The next goal goes in before the count is set, because that assignment rewrites the
            // text, for example to "0 / 75".
            m_NumberOfSymbolsToCollect = m_NextNumberOfSymbolsToCollect;
            m_NumberOfSymbolsCollected = 0;
        };
        bar.Play();
        count.Play();
        while (Running(bar) || Running(count))
        {
            yield return null;
        }

        // Cleared before the callback, so code run from it sees no completion in progress and a
        // routine it starts is not overwritten.
        CompletionRoutine = null;
        onComplete?.Invoke();
    }

    /// <summary>
    /// A destroyed tween counts as finished too; otherwise the completion routine would wait on it
    /// forever and hold back the reward.
    /// </summary>
    private static bool Running(Motion motion) => motion.State is not (MotionState.Complete or MotionState.Destroyed);
}
