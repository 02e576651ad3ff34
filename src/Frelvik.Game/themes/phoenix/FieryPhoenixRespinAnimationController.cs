using System.Collections;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Themes.Phoenix;

/// <summary>
/// The fiery phoenix's respin look. The first run lights the first reel with a golden frame,
/// shuffles the respins won onto its three cells, shakes the machine and brings the phoenix in over
/// the column; each respin shows the respins left; the sticky run's end hands over here, turns the
/// held symbols, takes the phoenix away and gives control back last. Main thread; one controller
/// lives with the machine's respin template for the whole stage.
/// </summary>
public sealed partial class FieryPhoenixRespinAnimationController : Component, IRespinAnimator
{
    public const string ANTICIPATION_SOUND = "anticipation_sound";
    public const string BACKGROUND_NAME = "Background";
    public const float GIVE_BACK_DELAY = 0.2f;
    public const float DESTROY_DELAY = 2f;

    /// <summary>The cells of the first reel the respins won are split over, each holding 1 to 3.</summary>
    public const int SPLIT_CELLS = 3;
    public const int MOST_PER_CELL = 3;

    /// <summary>The left-column opening; carries a <see cref="FieryPhoenixLeftColumnAnimationScript"/>.</summary>
    public SceneObject? startingRespinAnimationPrefab { get; set; }

    /// <summary>The popup; carries a <see cref="RespinPopup"/>.</summary>
    public SceneObject? respinPopUpPrefab { get; set; }

    /// <summary>Placed behind each held symbol and on the first reel's cells as the run ends; carries an animated symbol.</summary>
    public SceneObject? symbolToChangeToOnFinish { get; set; }

    public string? nameOfStickyTransitionAnimation { get; set; }

    public SoundClip? transitionSoundEffect { get; set; }

    public SoundClip? respinBackgroundMusic { get; set; }

    public SoundClip? phoenixStartSequenceSound { get; set; }

    public SoundClip? numberSequenceSound { get; set; }

    public SoundClip? winSound { get; set; }

    /// <summary>The phoenix: sprites, a particle system and a <see cref="Ambient.PhoenixShineSpriteAnimator"/> among its children.</summary>
    public SceneObject? PhoenixObject { get; set; }

    public SceneObject? backgroundReference { get; private set; }

    public SoundClip? anticipationSound { get; private set; }

    public MachineSettings? machineSettings { get; private set; }

    public ReelSystem? reelSystem { get; private set; }

    /// <summary>The left-column instance of the current run, and its script.</summary>
    public SceneObject? leftColumnObject { get; private set; }

    public FieryPhoenixLeftColumnAnimationScript? animationRunner { get; private set; }

    public RespinPopup? respinPopup { get; private set; }

    public SceneObject? phoenix { get; private set; }

    public Frelvik.Platform.Tweens.TweenChain? phoenixScaleChain { get; private set; }

    public Frelvik.Platform.Tweens.TweenChain? phoenixPosChain { get; private set; }

    /// <summary>The completion handed in by the latest end from the sticky run, until it is called.</summary>
    public Action? onStickyCompletion { get; private set; }

    /// <summary>The respin split of the latest first run.</summary>
    public IReadOnlyList<int> LastSplit { get; private set; } = [];

    // Completions handed over and not yet called: a controller destroyed early still calls them.
    private readonly List<Action> pendingCompletions = [];

    // The parts already reported missing, each logged once.
    private readonly HashSet<string> missingParts = [];

    private string Tag => machineSettings?.machineTag ?? string.Empty;

    /// <summary>
    /// Splits <paramref name="spinsLeft"/> over the three cells: each cell 1 to 3, in random order,
    /// summing to the respins for 3 to 9. Fewer than 3 give 1, 1, 1; more than 9 stop at 3, 3, 3.
    /// </summary>
    public static int[] Split(int spinsLeft, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var working = new List<int>(SPLIT_CELLS);
        for (var i = 0; i < SPLIT_CELLS; i++)
        {
            working.Add(1);
        }

        var finished = new List<int>(SPLIT_CELLS);
        for (var step = 0; step < spinsLeft - SPLIT_CELLS && working.Count > 0; step++)
        {
            var index = random.Next(0, working.Count);
            working[index]++;
            if (working[index] == MOST_PER_CELL)
            {
                finished.Add(MOST_PER_CELL);
                working.RemoveAt(index);
            }
        }

        finished.AddRange(working);
        var result = new int[SPLIT_CELLS];
        for (var slot = 0; slot < SPLIT_CELLS; slot++)
        {
            var pick = random.Next(0, finished.Count);
            result[slot] = finished[pick];
            finished.RemoveAt(pick);
        }

        return result;
    }

    public int[] generateIntArray(int spinsLeft) => Split(spinsLeft, Engine.Random);

    public IEnumerator delayBeforeGivingBackControl(IReadOnlyList<RespinSideExperienceSymbolData> symbolsSideExperienceData, Action? onCompletion)
    {
        yield return delayBeforeReturnControlToUser();
        RunRespinAnimation(onCompletion);
    }

    public IEnumerator runEndExperienceAnimation(IReadOnlyList<RespinSideExperienceSymbolData> symbolsSideExperienceData, Action? onCompletion)
    {
        DestroyLeftColumn();
        RunRespinAnimation(onCompletion);
        yield return null;
    }

    public void showWinPopUpIfNeeded(Action? onCompletion) => onCompletion?.Invoke();

    public void setReelSystemForFrame(ReelSystem? reelSystem) => this.reelSystem = reelSystem;

    /// <summary>The last-spin announcement; the popup goes 2 s after it. Before any first run there is no popup and it ends at once.</summary>
    public IEnumerator animateLastRespin(int spinsLeft)
    {
        if (respinPopup is not { IsAlive: true } popup)
        {
            yield break;
        }

        yield return popup.runLastSpinAnimation();
        popup.Object.Destroy(DESTROY_DELAY);
        respinPopup = null;
        PlayAnticipation();
    }

    /// <summary>The popup shows one less than <paramref name="respins"/> (the respin starting counts itself); at once without a popup.</summary>
    public IEnumerator runRespinsLeftPopup(int respins)
    {
        if (respinPopup is not { IsAlive: true } popup)
        {
            yield break;
        }

        popup.numOfSpinsLeft = respins - 1;
        yield return popup.runSpinsLeftAnimation();
        PlayAnticipation();
    }

    public void SetMachineSettings(MachineSettings machineSettings, SceneObject? machine)
    {
        this.machineSettings = machineSettings;
        backgroundReference = machine?.FindChild(BACKGROUND_NAME);
        if (machine is not null && backgroundReference is null)
        {
            Missing($"'{BACKGROUND_NAME}' on the machine");
        }

        anticipationSound = ResourceManager.sharedManager.LoadSound(ANTICIPATION_SOUND, Tag, false);
    }

    public void OnSpinStart()
    {
    }

    /// <summary>Gives control back: calls <paramref name="onCompletion"/> when there is one.</summary>
    public void RunRespinAnimation(Action? onCompletion) => onCompletion?.Invoke();

    protected override void OnDestroyed()
    {
        var pending = pendingCompletions.ToArray();
        pendingCompletions.Clear();
        onStickyCompletion = null;
        foreach (var completion in pending)
        {
            completion();
        }
    }

    private static IEnumerator delayBeforeReturnControlToUser()
    {
        yield return Wait.Seconds(GIVE_BACK_DELAY);
    }

    private void DestroyLeftColumn()
    {
        leftColumnObject?.Destroy(DESTROY_DELAY);
        leftColumnObject = null;
        animationRunner = null;
    }

    private void PlayAnticipation()
    {
        if (anticipationSound is not null)
        {
            SoundManager.instance?.playEffect(anticipationSound);
        }
    }

    private void PlayFromClip(SoundClip? clip)
    {
        if (clip is not null)
        {
            SoundManager.instance?.playEffectFromClip(clip);
        }
    }

    private void Missing(string part)
    {
        if (missingParts.Add(part))
        {
            Engine.Log.Error($"{Tag}: the phoenix respin look has no {part}; it plays on without it");
        }
    }
}
