/*
 * Plays the whole bonus from a plan made before any reel moves: OnStart draws the targets and
 * BuildResults fixes the image and payout of all nine stops, so a press decides when a reel lands
 * and not what it shows. PlayBonus has to come before OnStart, because the plan is built from the
 * score it stores. The dialog's close leads to StartRound, whose routine lights the panel, starts
 * the reels and enables the button. Each press stops the next reel, and OnReelStop scores the
 * landing and, at the last reel, begins another round or ends the game through Close.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.StopToMatch;

/// <summary>
/// Stop-to-match: three rounds of three reels the player stops one by one; a reel landing on the
/// round's target image pays. Before the first round the score is split into at most nine payouts
/// (a strip from the score clamped to 32 bits) spread in rising order over the nine stops, every
/// other stop a miss. The game hands back the score it was started with when its screen has closed.
/// Main thread only.
/// </summary>
public sealed class StopToMatchBonus : AbstractBonus
{
    /// <summary>
    /// Doubles as the number of reels planned for each round, since BuildResults divides the stop
    /// number by it.
    /// </summary>
    public const int ROUNDS = 3;
    /// <summary>
    /// Has to stay ROUNDS times three reels: a larger value would make BuildResults look for a
    /// target past the last round.
    /// </summary>
    public const int MAX_PAYOUTS = 9;
    public const string STOP_ON_SPRITE = "stop-1-s";
    public const string STOP_OFF_SPRITE = "stop-0-s";

    /// <summary>Where one reel stops in a round and what it pays (0 for a miss).</summary>
    public readonly record struct ReelResult(int spriteIndex, int win);

    /// <summary>
    /// Motions started through Play, held until OnDestroyed so that it can destroy them with the
    /// game.
    /// </summary>
    private readonly List<Motion> running = [];
    /// <summary>
    /// Set once OnStart has subscribed its handlers, so OnDestroyed knows whether there is anything
    /// to unsubscribe.
    /// </summary>
    private bool started;

    public UiButton? _stopButtonItem { get; set; }

    public List<StopToMatchReelElement> _reels { get; set; } = [];

    public StopToMatchStartDialog? _startDialog { get; set; }

    public StopToMatchCurrentImagePanel? _currentImagePanel { get; set; }

    public StopToMatchScoreBoard? _scoreBoard { get; set; }

    public SceneObject? _flyingScoreTextTemplate { get; set; }

    public SceneObject? _reelsGroup { get; set; }

    public string backgroundMusic { get; set; } = string.Empty;

    public string correctSound { get; set; } = string.Empty;

    public string incorrectSound { get; set; } = string.Empty;

    public string reelSpinSound { get; set; } = string.Empty;

    public string frameMovementSound { get; set; } = string.Empty;

    public List<string> birdsSounds { get; set; } = [];

    public SoundSource? reelSpinSoundSource { get; private set; }

    public int NumOfElements { get; set; } = 5;

    /// <summary>The score the strip is built from: the received score clamped to 32 bits.</summary>
    public int _bonusWin { get; private set; }

    /// <summary>The score received, handed back whole.</summary>
    public long finalWinAmount { get; private set; }

    /// <summary>
    /// Moves on in OnReelStop as soon as the last reel lands, and reaches 3 after the final round,
    /// when it is no longer a key of the results.
    /// </summary>
    public int _currRound { get; private set; }

    /// <summary>
    /// The round whose panel is still to be dimmed; equal to _currRound before the first round,
    /// when there is none.
    /// </summary>
    public int _prevRound { get; private set; }

    /// <summary>
    /// The reel the next press will stop. It counts presses, not landings, and equals the reel
    /// count once all have been asked to stop.
    /// </summary>
    public int _currReelIndex { get; private set; }

    /// <summary>
    /// Keyed by round from 0; each list is in reel order, so the reel's Index finds its result.
    /// </summary>
    public Dictionary<int, List<ReelResult>> _roundResultsDictionary { get; } = [];

    /// <summary>Each round's target image.</summary>
    public List<int> Targets { get; } = [];

    public bool StopButtonOn { get; private set; }

    /// <summary>How many celebrations (all three reels matched) have played.</summary>
    public int Celebrations { get; private set; }

    protected override void PlayBonus(long score)
    {
        finalWinAmount = score;
        // A score of 3,000,000,000 becomes 2,147,483,647 here, while finalWinAmount keeps the
        // whole value for the hand-back.
        _bonusWin = (int)Math.Clamp(score, int.MinValue, int.MaxValue);
    }

    protected override void OnStart()
    {
        if (_reels.Count < ROUNDS || NumOfElements < ROUNDS)
        {
            // Three distinct targets and a miss other than the target need at least three images.
            LogManager.sharedManager.LogError("stop-to-match needs 3 reels and 3 images, has " + _reels.Count + " reels and " + NumOfElements + " images; the score is handed back at once");
            // Nothing is subscribed yet and started is still false, so the teardown skips the
            // handlers.
            Close();
            return;
        }

        _scoreBoard?.Score = 0;
        _startDialog?.OnClose += HandleGameStart;
        _stopButtonItem?.Clicked += HandleStopButtonPress;
        _currentImagePanel?.DisableAllPanels();
        // Targets are drawn without replacement so no two rounds share one: from 0,1,2,3,4 a draw
        // at position 1 takes 1, and a second draw at position 1 then takes 2.
        var left = Enumerable.Range(0, NumOfElements).ToList();
        for (var i = 0; i < ROUNDS; i++)
        {
            var at = Engine.Random.Next(0, left.Count);
            Targets.Add(left[at]);
            left.RemoveAt(at);
            _currentImagePanel?.SetPanelSprite(i, Targets[i]);
        }

        for (var i = 0; i < _reels.Count; i++)
        {
            // The reel passes itself back when it lands, and this index is how OnReelStop finds
            // its result.
            _reels[i].Index = i;
        }

        _currRound = _prevRound = 0;
        SetStopButtonState(false);
        // Needs Targets complete, since each stop is compared with its round's target.
        BuildResults();
        SoundManager.instance?.crossInBackgroundMusic(backgroundMusic, resourceRequestTag);
        started = true;
    }

    private void BuildResults()
    {
        var payouts = new List<int>();
        // With any other generator the list stays empty, and the filling below turns all nine
        // stops into misses.
        if (BonusResultsGeneratorFactory.GetResultsGenerator(BonusResultsGeneratorType.LimitedLength, Engine.Random) is LimitedLengthBonusResultsGenerator generator)
        {
            generator.MinimumLengthStrip = 3;
            generator.isMinLengthStripRequest = true;
            payouts.AddRange(generator.GenerateBonusResults(_bonusWin, MAX_PAYOUTS, bonusDenominator)
                .Where(e => e.EntryType == BonusEntryType.DecimalValue)
                .Select(e => Convert.ToInt32(e.EntryValue, CultureInfo.InvariantCulture)));
        }

        // Sorting comes before the zeros go in, because inserting keeps the payouts' relative
        // order: 50, 10, 20 may end as 0, 10, 0, 0, 20, 0, 50, 0, 0.
        payouts.Sort();
        while (payouts.Count < MAX_PAYOUTS)
        {
            // The upper bound is exclusive, so the + 1 lets a miss also land behind the last
            // payout.
            payouts.Insert(Engine.Random.Next(0, payouts.Count + 1), 0);
        }

        for (var k = 0; k < MAX_PAYOUTS; k++)
        {
            // Stop 5 falls in round 1 and, being the third added to that round's list, belongs to
            // reel 2.
            var round = k / ROUNDS;
            var target = Targets[round];
            var p = payouts[k];
            int image;
            if (p != 0)
            {
                image = target;
            }
            else
            {
                // A miss must not show the target, so the draw repeats until it differs. OnStart's
                // check for at least three images guarantees that it can.
                do
                {
                    image = Engine.Random.Next(0, NumOfElements);
                }
                while (image == target);
            }

            if (!_roundResultsDictionary.TryGetValue(round, out var list))
            {
                _roundResultsDictionary[round] = list = [];
            }

            list.Add(new ReelResult(image, p));
        }
    }

    private void HandleGameStart() => StartRound(0.5f);

    /// <summary>Starts the game without the dialog (the dialog's go does the same).</summary>
    public void StartRound(float startDelay)
    {
        // Throws if the current round has no entry, so OnStart must have built the results first.
        var results = _roundResultsDictionary[_currRound];
        for (var i = 0; i < _reels.Count && i < results.Count; i++)
        {
            _reels[i].SetResultSpriteIndex(results[i].spriteIndex);
        }

        _currReelIndex = 0;
        StartRoutine(RoundRoutine(startDelay));
    }

    /// <summary>
    /// The reels start and the button goes live in the same step after both waits. A stop asked
    /// earlier would be lost, because StartScrolling sets the reel's loop flag again.
    /// </summary>
    private IEnumerator RoundRoutine(float startDelay)
    {
        yield return Wait.Seconds(startDelay);
        if (_currRound != _prevRound)
        {
            _currentImagePanel?.DisablePanel(_prevRound);
            if (_currRound > 0)
            {
                CardSounds.Play(this, frameMovementSound);
            }
        }

        _currentImagePanel?.EnablePanel(_currRound);
        yield return Wait.Seconds(0.7f);
        SetStopButtonState(true);
        foreach (var reel in _reels)
        {
            reel.StartScrolling();
        }

        reelSpinSoundSource = SoundManager.instance?.PlayEffectLooped(reelSpinSound, resourceRequestTag);
    }

    private void HandleStopButtonPress(UiButton button)
    {
        if (!StopButtonOn || _currReelIndex >= _reels.Count)
        {
            return;
        }

        var reel = _reels[_currReelIndex];
        // Returns at once; the reel lands later and calls OnReelStop. The player can therefore
        // stop the next reel while this one is still moving.
        reel.Stop(r => OnReelStop(r.Index));
        _currReelIndex++;
        if (_currReelIndex >= _reels.Count)
        {
            SetStopButtonState(false);
        }
    }

    private void OnReelStop(int reelIndex)
    {
        var round = _roundResultsDictionary[_currRound];
        var w = round[reelIndex].win;
        if (w < 1)
        {
            CardSounds.Play(this, incorrectSound);
        }
        else
        {
            _scoreBoard?.Score += w;
            var at = _reels[reelIndex].Object.Position;
            ShowFlyingScoreText(new Vector3(at.X, at.Y, at.Z - 1f), w);
            CardSounds.Play(this, correctSound);
        }

        // The last reel's landing closes the round. Earlier reels must have landed by then, since
        // _currRound changes below and their results are looked up by it.
        if (reelIndex != _reels.Count - 1)
        {
            return;
        }

        if (reelSpinSoundSource is { } loop)
        {
            SoundManager.instance?.StopEffectLooped(loop);
            reelSpinSoundSource = null;
        }

        // Copied before the increment, so RoundRoutine can dim the old panel and light the new
        // one.
        _prevRound = _currRound;
        _currRound++;
        var allMatched = round.All(r => r.win != 0);
        if (_currRound >= ROUNDS)
        {
            if (allMatched)
            {
                RunPerfectMatchAnimation(round, HandleGameOver);
            }
            else
            {
                HandleGameOver();
            }
        }
        else if (allMatched)
        {
            // The next round waits for the celebration to finish and then a short delay; without a
            // celebration the longer delay below gives the pause.
            RunPerfectMatchAnimation(round, () => StartRound(0.5f));
        }
        else
        {
            StartRound(1.5f);
        }
    }

    private void SetStopButtonState(bool enabled)
    {
        StopButtonOn = enabled;
        if (_stopButtonItem is { } button)
        {
            button.Enabled = enabled;
            button.Object.GetInChildren<SpriteView>()?.Sprite = enabled ? STOP_ON_SPRITE : STOP_OFF_SPRITE;
        }
    }

    private void ShowFlyingScoreText(Vector3 position, int amount)
    {
        if (_flyingScoreTextTemplate is not { } template)
        {
            return;
        }

        var text = Engine.Instantiate(template, Object);
        // The copy is switched on by itself, so the template can stay inactive in the scene.
        text.SetActive(true);
        text.Position = position;
        if (text.GetInChildren<TextLabel>() is { } label)
        {
            label.Text = "+" + amount.ToString(CultureInfo.InvariantCulture);
            Play(new Tween(label, 1.5f) { Ease = Ease.SineOut }.Add(ColorProperty.Fade(0f)));
        }

        // The rise lasts 2 seconds and the fade 1.5, so the label is already invisible when this
        // longer tween destroys the copy.
        Play(new Tween(text, 2f) { Ease = Ease.SineOut, OnComplete = _ => text.Destroy() }
            .Add(new LocalPositionProperty(new Vector3(0f, 100f, 0f), isRelative: true)));
    }

    private void RunPerfectMatchAnimation(List<ReelResult> round, Action onCompletion)
    {
        Celebrations++;
        // Runs just for rounds where all reels matched, so the first reel's image is the target
        // for all of them. An image without a sound in the list stays silent.
        var image = round[0].spriteIndex;
        if (image < birdsSounds.Count)
        {
            CardSounds.Play(this, birdsSounds[image]);
        }

        var chain = new TweenChain { OnComplete = _ => onCompletion() };
        var group = _reelsGroup ?? Object;
        // Three pulses of two half-second tweens make 3 seconds before onCompletion runs. The last
        // tween ends at full scale, leaving the reels at normal size.
        for (var i = 0; i < 3; i++)
        {
            chain.Append(new Tween(group, 0.5f).Add(new ScaleProperty(new Vector3(0.9f, 0.9f, 1f))));
            chain.Append(new Tween(group, 0.5f).Add(new ScaleProperty(Vector3.One)));
        }

        Play(chain);
    }

    public void HandleGameOver() => StartRoutine(GameOverRoutine());

    private IEnumerator GameOverRoutine()
    {
        yield return Wait.Seconds(3f);
        Close();
    }

    private void Close()
    {
        var score = finalWinAmount;
        // With a screen, the bonus ends in the callback of its close; without one it ends
        // immediately and this object has to destroy itself.
        if (Object.Get<Screen>() is { } screen)
        {
            screen.Close(() =>
            {
                SoundManager.instance?.crossInSpinSound();
                EndBonus(score);
            });
        }
        else
        {
            SoundManager.instance?.crossInSpinSound();
            EndBonus(score);
            Object.Destroy();
        }
    }

    private void Play(Motion motion)
    {
        running.Add(motion);
        Engine.Tweens().Play(motion);
    }

    protected override void OnDestroyed()
    {
        foreach (var motion in running)
        {
            motion.Destroy();
        }

        // Still set when the game is destroyed in mid-round, before the last reel could stop the
        // loop.
        if (reelSpinSoundSource is { } loop)
        {
            SoundManager.instance?.StopEffectLooped(loop);
        }

        if (started)
        {
            _startDialog?.OnClose -= HandleGameStart;
            _stopButtonItem?.Clicked -= HandleStopButtonPress;
        }

        base.OnDestroyed();
    }
}
