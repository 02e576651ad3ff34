/*
 * Plays the picks of a bonus whose items each carry a dancer. init clones a random prefab into
 * each item, and animateAction later finds that clone again through its SpriteAnimation. A pick
 * enters m_CurrentScore at the tap, but the callback, sound, floating value and count-up wait for
 * the end of the "finish" clip. The label follows displayedScore, which a tween drives towards the
 * sum.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.ItemSelection;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.CoinPicks;

/// <summary>
/// The pick-a-dancer presentation: every item shows a dancer drawn at random when the game starts;
/// a pick plays the dancer's "finish" clip, then floats "+value" over it and counts the score up.
/// A dancer without a "finish" clip completes its pick at once (logged).
/// </summary>
public sealed class PickADancerBonusAnimator : Component, IItemSelectionAnimationComponent
{
    /// <summary>
    /// The name is the link to the prefabs: CoinPickTemplates gives its dancers' closing clip this
    /// same constant.
    /// </summary>
    public const string FINISH_CLIP = "finish";

    private long displayedScoreValue;
    /// <summary>
    /// Kept so that the next pick can stop it before starting its own count-up on the same
    /// property.
    /// </summary>
    private Tween? countUp;

    public List<SceneObject> m_DancersPrefabs { get; set; } = [];

    public SceneObject? m_FloatingScorePrefab { get; set; }

    public SceneObject? m_InstructionsObject { get; set; }

    /// <summary>The score panel; the first text under it is the score text.</summary>
    public SceneObject? m_ScoreContainerObject { get; set; }

    public float SCORE_RAISING_DURATION { get; set; } = 1f;

    public string m_CollectSound { get; set; } = "coin";

    public AbstractBonus? m_Bonus { get; private set; }

    public TextLabel? m_ScoreTextComponent { get; private set; }

    public long m_CurrentScore { get; private set; }

    /// <summary>
    /// Must stay a settable property, because the count-up tween reaches it by name and the setter
    /// refreshes the label.
    /// </summary>
    public long displayedScore
    {
        get => displayedScoreValue;
        set
        {
            displayedScoreValue = value;
            m_ScoreTextComponent?.Text = CoinPickAnimation.Format(value);
        }
    }

    /// <summary>
    /// Meant to run once per board, since each call adds a further dancer to each item.
    /// </summary>
    public void init()
    {
        Find();
        foreach (var item in Object.GetAllInChildren<ItemSelectionBonusItem>(includeInactive: true))
        {
            item.Object.SetActive(true);
            // With no prefabs the items still appear, but bare; a pick on one then takes the
            // logged route in animateAction.
            if (m_DancersPrefabs.Count == 0)
            {
                continue;
            }

            // Each item draws for itself, so the same dancer can stand on several stages.
            var dancer = Engine.Instantiate(m_DancersPrefabs[Engine.Random.Next(0, m_DancersPrefabs.Count)], item.Object);
            dancer.SetActive(true);
        }

        displayedScore = 0;
    }

    public void PlayGameStartAnimation(Action onComplete)
    {
        m_InstructionsObject?.SetActive(true);
        onComplete?.Invoke();
    }

    public void animateAction(BonusResultEntry entry, ItemSelectionBonusItem item, Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(entry);
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(onComplete);
        item.button?.Enabled = false;
        var value = entry.EntryValue;
        m_CurrentScore += value;
        // Fixed at the tap, so picks whose clips overlap each count up to their own total.
        var target = m_CurrentScore;
        var obj = item.Object;
        // The shared ending of both routes below, run either at the end of the clip or straight
        // away.
        void Collected()
        {
            onComplete();
            CoinPickAnimation.Play(m_CollectSound, m_Bonus?.resourceRequestTag ?? string.Empty);
            CoinPickAnimation.FloatValue(Engine, m_FloatingScorePrefab, obj, value, SCORE_RAISING_DURATION);
            countUp?.Destroy();
            countUp = new Tween(this, SCORE_RAISING_DURATION) { Ease = Ease.ExpoInOut };
            countUp.Add(new LongProperty(nameof(displayedScore), target)).Play();
        }

        var dancer = obj.GetInChildren<SpriteAnimation>(includeInactive: true);
        // True both when the item has no dancer and when its dancer lacks the clip.
        if (dancer?.FindClip(FINISH_CLIP) is null)
        {
            LogManager.Slot.ValueOrNull?.LogError($"dancers: the dancer of \"{obj.Name}\" has no \"{FINISH_CLIP}\" clip; its pick completes at once");
            // Here onComplete runs before animateAction returns, so a caller must have its own
            // state ready before the call.
            Collected();
            return;
        }

        dancer.Play(FINISH_CLIP, Collected);
    }

    public void playGameOverAnimation(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var panel = m_ScoreContainerObject;
        var group = new TweenFlow();
        if (panel != null)
        {
            group.Insert(0f, new Tween(panel, 1f).Add(new LocalPositionProperty(new Vector3(0f, 0f, panel.Position.Z))));
            group.Insert(1.05f, new Tween(panel, 0.7f).Add(new ScaleProperty(new Vector3(2f, 2f, 1f))));
        }
        else
        {
            // As long as the two panel tweens together (1.05 + 0.7), so the ending takes 1 + 1.75
            // + 1 = 3.75 seconds with or without a panel.
            group.Insert(0f, new TweenChain().AppendDelay(1.75f));
        }

        new TweenChain
        {
            OnComplete = _ =>
            {
                // The music begins to fade when the whole sequence is over, just before the caller
                // is told.
                SoundManager.instance?.fadeOutSecondryBackgroundMusic(1f);
                onComplete();
            },
        }.AppendDelay(1f).Append(group).AppendDelay(1f).Play();
    }

    protected override void OnCreated() => Find();

    /// <summary>
    /// Runs at creation and again from init. The ??= keeps what was found and fills in what was
    /// still missing, such as the label of a container assigned later.
    /// </summary>
    private void Find()
    {
        m_Bonus ??= Object.Get<AbstractBonus>();
        m_ScoreTextComponent ??= m_ScoreContainerObject?.GetInChildren<TextLabel>(includeInactive: true);
    }
}
