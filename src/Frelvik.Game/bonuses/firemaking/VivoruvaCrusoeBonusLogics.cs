/*
 * Runs one round as a chain of callbacks. setup has to come first: it builds the strip of score
 * values, hooks up the buttons and saves the particles' full ranges; startBonus then shows the
 * instructions or goes straight to play. A press adds the front value of the strip to the score
 * and starts the bow and stick tweens, and the end of the stick tween updates sparks and sounds.
 * When that finds the strip empty, StartEnd sets the ending flag and a routine plays the fire,
 * lifts the panel and calls onClose. The strip and the ending flag together decide whether a press
 * counts.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.FireMaking;

/// <summary>
/// The fire-making rules of a <see cref="TwoButtonsBonus"/>: the player presses right, left, right …
/// to work the bow; each press adds the next strip value to the shown score and grows the sparks
/// with the share of the score reached. When the strip is used up the fire burns, the score panel
/// rises and the game closes. A score of 0 has no strip: the fire is lit at once. Main thread only.
/// </summary>
public sealed class VivoruvaCrusoeBonusLogics : Component, ITwoButtonsBonusLogics
{
    public const float OFF_ALPHA = 0.25f;
    /// <summary>
    /// Distance the bow moves per press, left negative and right positive, so a left press undoes
    /// the shift of the right press before it.
    /// </summary>
    public const float BOW_STEP = 20f;
    public const float BOW_SECONDS = 0.1f;
    /// <summary>
    /// Short, but not only cosmetic: the effects of a press and the start of the end wait for this
    /// tween to complete.
    /// </summary>
    public const float STICK_SECONDS = 1f / 30f;
    public const float INSTRUCTIONS_SECONDS = 0.25f;
    public const float LIFETIME_START_SHARE = 0.25f;
    public const float FIRE_SECONDS = 2.5f;
    public const float PANEL_RISE = 450f;
    public const float PANEL_SECONDS = 2f;
    public const float PANEL_SCALE = 1.5f;
    /// <summary>
    /// Counted from the start of the panel's rise, not its end: the panel moves for 2 s and rests
    /// for 2 s, so onClose comes about 6.5 s after the fire is lit.
    /// </summary>
    public const float CLOSE_WAIT_SECONDS = 4f;

    public static readonly Vector3 InstructionsAway = new(1700f, 0f, -100f);

    private static readonly int[] Inventory = [5, 10, 15, 20, 25];

    private int state;
    private int currentScore;
    private bool ending;
    /// <summary>
    /// Full ranges as setup found them, index for index with sizeByScore. The effects scale from
    /// these and not from the live values, or each press would shrink the result of the last.
    /// </summary>
    private FloatRange[] sizeRanges = [];
    private FloatRange[] lifetimeRanges = [];

    public static IReadOnlyList<string> STICK_STATES_NAMES { get; } = ["stick1", "stick2", "stick3"];

    /// <summary>The stick's state, 0 to 2; other values are ignored.</summary>
    public int stateProp
    {
        get => state;
        set
        {
            if (value is < 0 or > 2)
            {
                return;
            }

            state = value;
            stick?.Sprite = STICK_STATES_NAMES[value];
        }
    }

    /// <summary>The shown score, written as plain digits.</summary>
    public int scoreProp
    {
        get => currentScore;
        set
        {
            currentScore = value;
            scoreText?.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public SpriteView? stick { get; set; }

    public SceneObject? bow { get; set; }

    public int finalScore { get; private set; }

    public SceneObject? scoreTextObject { get; set; }

    public TextLabel? scoreText { get; private set; }

    public List<BonusResultEntry> _bonusResults { get; } = [];

    public UiButton? leftButton { get; private set; }

    public UiButton? rightButton { get; private set; }

    public Action? onClose { get; private set; }

    public Tween? stickMoveTween { get; private set; }

    public Tween? bowTween { get; private set; }

    public SceneObject? instructions { get; set; }

    public SceneObject? instructionsGraphics { get; set; }

    public UiButton? instructionsButton { get; set; }

    public SceneObject? playRandomOnPressParticleGroup { get; set; }

    public SceneObject? changeStartSizeByScoreParticleGroup { get; set; }

    public SceneObject? changeStartLifetimeByScoreParticleGroup { get; set; }

    public SceneObject? winnigParticlesGroup { get; set; }

    public ParticleSystem[] randomOnPress { get; private set; } = [];

    public ParticleSystem[] sizeByScore { get; private set; } = [];

    public ParticleSystem[] lifetimeByScore { get; private set; } = [];

    public ParticleSystem[] winParticles { get; private set; } = [];

    /// <summary>
    /// Holds just the upper ends of the saved ranges; UpdateEffects works from sizeRanges, which
    /// keep both ends.
    /// </summary>
    public float[] originalSizes { get; private set; } = [];

    public float[] originalLifetimes { get; private set; } = [];

    public bool didStartBySizeParticles { get; private set; }

    public bool didStartByLifetimeParticles { get; private set; }

    public string fireBurningSound { get; set; } = string.Empty;

    public List<string> sparksSounds { get; set; } = [];

    public List<string> stickSounds { get; set; } = [];

    /// <summary>The presses made so far.</summary>
    public int Presses { get; private set; }

    /// <summary>Whether the fire burns (the end has begun).</summary>
    public bool IsEnding => ending;

    /// <summary>The score share reached, <see cref="currentScore"/> over <see cref="finalScore"/>.</summary>
    public float Share => finalScore > 0 ? currentScore / (float)finalScore : 1f;

    /// <summary>The size factor for a share: the square root of the share cut down to a multiple of 0.05, and 0 at the whole score.</summary>
    public static float SizeFactor(float share)
    {
        // A share of 30/80 = 0.375 gives 7.5, cut to 7, so q is 0.35 and the factor about 0.59.
        // Shares under 0.05 give 0.
        var q = MathF.Floor(share * 20f) / 20f;
        var s = MathF.Sqrt(MathF.Max(0f, q));
        return s >= 1f ? 0f : s;
    }

    /// <summary>Switches a button on or off: its press, and its picture at full or quarter alpha.</summary>
    public static void SetButton(UiButton? button, bool on)
    {
        if (button is null)
        {
            return;
        }

        button.Enabled = on;
        foreach (var picture in button.Object.GetAllInChildren<Renderable>(includeInactive: true))
        {
            // Replaces the alpha alone, so each picture keeps its own colour. Inactive children
            // are included, so they have the right look when shown later.
            picture.Tint = picture.Tint with { A = on ? 1f : OFF_ALPHA };
        }
    }

    /// <summary>
    /// Call once, before startBonus. A second call would take the halved sizes and zero lifetimes
    /// for the full ranges, and would add the click handlers again.
    /// </summary>
    public void setup(int score, UiButton? leftButton, UiButton? rightButton, Action onClose)
    {
        // A negative score counts as 0, which leaves the strip empty and makes startBonus light
        // the fire at once.
        finalScore = Math.Max(0, score);
        this.onClose = onClose;
        this.leftButton = leftButton;
        this.rightButton = rightButton;
        leftButton?.Clicked += onLeftButtonClicked;
        rightButton?.Clicked += onRightButtonClicked;
        _bonusResults.Clear();
        if (finalScore > 0 && BonusResultsGeneratorFactory.GetResultsGenerator(BonusResultsGeneratorType.UnlimitedLengthWithInventory, Engine.Random)
            is UnlimitedLengthWithInventoryBonusResultsGenerator generator)
        {
            // Keeps the decimal entries alone, as every entry left here costs one press and has
            // its EntryValue added to the score. The inventory is passed as a copy, so the shared
            // array stays out of the generator's reach.
            _bonusResults.AddRange(generator.GenerateBonusResultWithRepetitions(finalScore, [.. Inventory]).Where(e => e.EntryType == BonusEntryType.DecimalValue));
        }

        randomOnPress = Systems(playRandomOnPressParticleGroup);
        sizeByScore = Systems(changeStartSizeByScoreParticleGroup);
        lifetimeByScore = Systems(changeStartLifetimeByScoreParticleGroup);
        winParticles = Systems(winnigParticlesGroup);
        // Has to be read before the loop below halves the live sizes.
        sizeRanges = [.. sizeByScore.Select(p => p.StartSize)];
        originalSizes = [.. sizeRanges.Select(r => r.Max)];
        foreach (var system in sizeByScore)
        {
            system.StartSize = new FloatRange(system.StartSize.Min / 2f, system.StartSize.Max / 2f);
        }

        lifetimeRanges = [.. lifetimeByScore.Select(p => p.Lifetime)];
        originalLifetimes = [.. lifetimeRanges.Select(r => r.Max)];
        // Zero lifetime holds until the first press sets it from the share; the systems are first
        // played at a quarter of the score.
        foreach (var system in lifetimeByScore)
        {
            system.Lifetime = FloatRange.Constant(0f);
        }

        // Both stay off until OpenPlay, so no press can come in while the instructions are up.
        SetButton(leftButton, false);
        SetButton(rightButton, false);
    }

    public void startBonus()
    {
        // Besides a score of 0, this also catches a generator that gave no usable entries, so the
        // round still reaches its end and onClose.
        if (_bonusResults.Count == 0)
        {
            LogManager.sharedManager.Log($"{Object.Name}: a score of {finalScore} leaves nothing to press; the fire is lit at once");
            instructions?.SetActive(false);
            StartEnd();
            return;
        }

        if (instructions is null)
        {
            OpenPlay();
            return;
        }

        // Centres the panel in x and y but keeps its depth.
        instructions.LocalPosition = instructions.LocalPosition with { X = 0f, Y = 0f };
        instructions.SetActive(true);
        if (instructionsButton is null)
        {
            // Without a button nothing could dismiss the instructions, so play opens right away
            // and hides them again.
            OpenPlay();
            return;
        }

        instructionsButton.Clicked += OnInstructionsClosed;
    }

    public void onLeftButtonClicked(UiButton button) => onButtonPressed(isLeft: true);

    public void onRightButtonClicked(UiButton button) => onButtonPressed(isLeft: false);

    /// <summary>One press: the bow moves, the stick turns, the next strip value is added.</summary>
    public void onButtonPressed(bool isLeft)
    {
        // The strip is already empty while the last press's stick tween still runs; a click in
        // that gap must not read entry 0.
        if (_bonusResults.Count == 0 || ending)
        {
            return;
        }

        SetButton(leftButton, false);
        SetButton(rightButton, false);
        // A left press brings the stick to state 0 and a right press to state 2, and each of these
        // states enables the opposite button, which forces the alternation.
        var target = isLeft ? 0 : 2;
        // Runs before the value is removed, so the last press still lights the opposite button;
        // EndSequence turns it off.
        updateButtonsState(target);
        // The new bow target is measured from its current position, so an earlier move must be at
        // its end first, or the bow would drift.
        bowTween?.CompleteNow();
        stickMoveTween?.CompleteNow();
        if (bow is { } bowObject)
        {
            bowTween = new Tween(bowObject, BOW_SECONDS).Add(new PositionProperty(bowObject.Position + new Vector3(isLeft ? -BOW_STEP : BOW_STEP, 0f, 0f)));
        }

        // Tweens stateProp by name, so its setter swaps the picture on the way; completion leads
        // to OnStickMoved.
        stickMoveTween = new Tween(this, STICK_SECONDS) { OnComplete = _ => OnStickMoved() }.Add(new IntProperty(nameof(stateProp), target));
        // Score and strip change before the tweens are played, so OnStickMoved sees the new share
        // and knows whether this was the last press.
        scoreProp = currentScore + _bonusResults[0].EntryValue;
        _bonusResults.RemoveAt(0);
        Presses++;
        if (bowTween is not null)
        {
            Engine.Tweens().Play(bowTween);
        }

        Engine.Tweens().Play(stickMoveTween);
    }

    /// <summary>The buttons for a stick state while presses are left: state 0 waits for the right, state 2 for the left, state 1 for neither.</summary>
    public void updateButtonsState(int stickState)
    {
        // Once the strip is empty or the end has begun, both buttons go off whatever the state.
        var pressesLeft = _bonusResults.Count > 0 && !ending;
        SetButton(leftButton, pressesLeft && stickState == 2);
        SetButton(rightButton, pressesLeft && stickState == 0);
    }

    protected override void OnCreated()
    {
        // Looks on the object itself first, then among its children, inactive ones too.
        scoreText = scoreTextObject?.Get<TextLabel>() ?? scoreTextObject?.GetInChildren<TextLabel>(includeInactive: true);
        state = 0;
        stick?.Sprite = STICK_STATES_NAMES[0];
        scoreProp = 0;
    }

    protected override void OnDestroyed()
    {
        // Detaches from the buttons, so that a click after this component is gone does not reach
        // it.
        leftButton?.Clicked -= onLeftButtonClicked;
        rightButton?.Clicked -= onRightButtonClicked;
        instructionsButton?.Clicked -= OnInstructionsClosed;
    }

    private static ParticleSystem[] Systems(SceneObject? group) =>
        group is null ? [] : [.. group.GetAllInChildren<ParticleSystem>(includeInactive: true)];

    private void OnInstructionsClosed(UiButton button)
    {
        // Removed on the first click, so a second one during the slide cannot start another tween
        // and open play twice.
        button.Clicked -= OnInstructionsClosed;
        if (instructionsGraphics is not { } graphics)
        {
            OpenPlay();
            return;
        }

        Engine.Tweens().Play(new Tween(graphics, INSTRUCTIONS_SECONDS) { OnComplete = _ => OpenPlay() }.Add(new LocalPositionProperty(InstructionsAway)));
    }

    private void OpenPlay()
    {
        instructions?.SetActive(false);
        SetButton(leftButton, false);
        // The stick starts in state 0, which waits for the right button.
        SetButton(rightButton, true);
    }

    private void OnStickMoved()
    {
        UpdateEffects();
        PlayOneOf(sparksSounds);
        PlayOneOf(stickSounds);
        // Checked after the effects, so the last press still gets its sparks and sounds before the
        // fire.
        if (_bonusResults.Count == 0)
        {
            StartEnd();
        }
    }

    private void UpdateEffects()
    {
        if (randomOnPress.Length > 0)
        {
            randomOnPress[Engine.Random.Next(0, randomOnPress.Length)].Play();
        }

        var share = Share;
        var size = SizeFactor(share);
        for (var i = 0; i < sizeByScore.Length; i++)
        {
            // Both ends take the same factor: a range of 2 to 4 at factor 0.5 becomes 1 to 2. At
            // the whole score the factor is 0, so new sparks have no size as the fire takes over.
            sizeByScore[i].StartSize = new FloatRange(sizeRanges[i].Min * size, sizeRanges[i].Max * size);
            if (!didStartBySizeParticles)
            {
                sizeByScore[i].Play();
            }
        }

        // Set after the loop, so the first update starts every system in the group and later ones
        // just resize them.
        didStartBySizeParticles = true;
        for (var i = 0; i < lifetimeByScore.Length; i++)
        {
            // Uses the share itself, without the steps and square root applied to the size.
            lifetimeByScore[i].Lifetime = new FloatRange(lifetimeRanges[i].Min * share, lifetimeRanges[i].Max * share);
        }

        // With a final score of 80, a score of 15 (0.1875) is too low and 20 (0.25) starts them,
        // once.
        if (!didStartByLifetimeParticles && share >= LIFETIME_START_SHARE)
        {
            didStartByLifetimeParticles = true;
            foreach (var system in lifetimeByScore)
            {
                system.Play();
            }
        }
    }

    private void PlayOneOf(List<string> clips)
    {
        if (clips.Count > 0)
        {
            Play(clips[Engine.Random.Next(0, clips.Count)]);
        }
    }

    private void Play(string clip)
    {
        if (clip.Length > 0)
        {
            // The sound is requested under the tag of the enclosing bonus, or an empty tag if
            // there is none.
            SoundManager.instance?.playEffect(clip, Object.GetInParents<AbstractBonus>()?.resourceRequestTag ?? string.Empty);
        }
    }

    private void StartEnd()
    {
        if (ending)
        {
            return;
        }

        // Set before the routine starts, because updateButtonsState reads it to switch both
        // buttons off.
        ending = true;
        StartRoutine(EndSequence());
    }

    private IEnumerator EndSequence()
    {
        updateButtonsState(state);
        Play(fireBurningSound);
        foreach (var system in winParticles)
        {
            system.Play();
        }

        yield return Wait.Seconds(FIRE_SECONDS);
        // Moves the parent of the score text, so the whole panel rises with it. The rise is
        // relative to where the panel stands, while the scale is a target of 1.5. Without a parent
        // the step is skipped, but the wait below still runs.
        if (scoreTextObject?.Parent is { } panel)
        {
            Engine.Tweens().Play(new Tween(panel, PANEL_SECONDS)
                .Add(new LocalPositionProperty(new Vector3(0f, PANEL_RISE, 0f), isRelative: true))
                .Add(new ScaleProperty(new Vector3(PANEL_SCALE, PANEL_SCALE, PANEL_SCALE))));
        }

        yield return Wait.Seconds(CLOSE_WAIT_SECONDS);
        onClose?.Invoke();
    }
}
