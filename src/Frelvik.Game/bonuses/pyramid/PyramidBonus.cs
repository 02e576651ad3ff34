using System.Collections;
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.Pyramid;

/// <summary>
/// The pyramid bonus: the start score becomes a strip of values (five when the player reaches the
/// top, else one to three); the player picks one brick per layer, each pick reveals the next value
/// and the pyramid sinks to bring the next layer in, until a pick finds the values used up (a
/// cash-out) or the top layer is picked. A top layer reached with more than one value left shows
/// all of them at once (logged), so play never waits on a pyramid of fewer layers. It hands back
/// the score it was started with, 3 s after the end, once its screen has closed. Main thread only.
/// </summary>
public sealed class PyramidBonus : AbstractBonus
{
    public const int MAX_STRIP_LENGTH = 4;
    public const int LOWEST_DENOMINATOR = 25;
    public const float LIGHT_SWEEP_SECONDS = 0.5f;
    public const float SINK_DELAY_SECONDS = 2f;
    public const float SINK_SECONDS = 1f;
    public const float SCORE_COUNT_SECONDS = 1f;
    public const float END_SECONDS = 3f;

    private long displayedScore;
    private bool ending;

    /// <summary>The object that sinks a layer's height after each pick.</summary>
    public SceneObject? pyramid { get; set; }

    public TextLabel? scoreText { get; set; }

    public string backgroundMusic { get; set; } = string.Empty;

    public string cashOut { get; set; } = string.Empty;

    public string brickCrack { get; set; } = string.Empty;

    public string pyramidSink { get; set; } = string.Empty;

    /// <summary>The win clips; the last one is the top layer's.</summary>
    public List<string> brickWin { get; set; } = [];

    /// <summary>How far the pyramid sinks per layer.</summary>
    public float yValueToLowerPyramid { get; set; } = -93f;

    /// <summary>A cash-out shows the picked brick's cat.</summary>
    public bool hasCatEnding { get; set; }

    public Screen? screen { get; private set; }

    /// <summary>The layers in hierarchy order, the bottom one first.</summary>
    public BrickLayer[] brickLayers { get; private set; } = [];

    /// <summary>The layer in play.</summary>
    public int brickLayerIndex { get; private set; }

    /// <summary>The values still to reveal, in reveal order.</summary>
    public List<int> winResults { get; } = [];

    /// <summary>The total revealed so far.</summary>
    public long score { get; private set; }

    /// <summary>The total shown; writing it shows it with thousands separators.</summary>
    public long displayedScoreProp
    {
        get => displayedScore;
        set
        {
            displayedScore = value;
            scoreText?.Text = Tools.getNumericFormatString(value);
        }
    }

    /// <summary>The score handed back: the start score.</summary>
    public long finalWinAmount { get; private set; }

    /// <summary>The light sweep is over and a layer takes picks.</summary>
    public bool IsPicking { get; private set; }

    public bool IsSinking { get; private set; }

    public bool HasEndStarted => ending;

    /// <summary>The clips played so far, in order.</summary>
    public List<string> SoundsPlayed { get; } = [];

    protected override void PlayBonus(long score)
    {
        finalWinAmount = score;
        if (score is < 0 or > int.MaxValue)
        {
            LogManager.sharedManager.LogError($"pyramid bonus: score {score} is outside the range a pick strip takes; the first pick cashes out");
            return;
        }

        var strip = BonusResultsGeneratorFactory.GetResultsGenerator(BonusResultsGeneratorType.LimitedLengthWithCompletionReward, Engine.Random)
            ?.GenerateBonusResults((int)score, MAX_STRIP_LENGTH, LOWEST_DENOMINATOR) ?? [];
        winResults.AddRange(strip.Where(e => e.EntryType == BonusEntryType.DecimalValue).Select(e => e.EntryValue));
    }

    protected override void OnCreated() => PyramidBonusArt.Ensure(Engine);

    protected override void OnStart()
    {
        screen = Object.GetInParents<Screen>();
        BonusScreenClose.Music(this, backgroundMusic);
        brickLayers = [.. Object.GetAllInChildren<BrickLayer>(includeInactive: true)];
        foreach (var layer in brickLayers)
        {
            layer.onBrickSelect += OnBrickSelect;
        }

        if (brickLayers.Length == 0)
        {
            LogManager.sharedManager.LogError($"{Object.Name}: the pyramid has no brick layers; the bonus ends at once");
            End();
            return;
        }

        StartRoutine(LightSweep());
    }

    protected override void OnDestroyed()
    {
        foreach (var layer in brickLayers)
        {
            layer.onBrickSelect -= OnBrickSelect;
        }

        base.OnDestroyed();
    }

    private IEnumerator LightSweep()
    {
        foreach (var layer in brickLayers)
        {
            layer.ShowEnabled(true);
            yield return Wait.Seconds(LIGHT_SWEEP_SECONDS);
            layer.ShowEnabled(false);
        }

        brickLayerIndex = 0;
        brickLayers[0].ShowEnabled(true);
        brickLayers[0].Enable();
        IsPicking = true;
    }

    private void OnBrickSelect(BrickLayer layer)
    {
        if (ending || IsSinking || brickLayerIndex >= brickLayers.Length || layer != brickLayers[brickLayerIndex])
        {
            layer.Disable();
            return;
        }

        var top = brickLayerIndex == brickLayers.Length - 1;
        if (winResults.Count == 0)
        {
            layer.Disappear(hasCatEnding);
            layer.Disable();
            Play(cashOut);
            End();
            return;
        }

        if (top)
        {
            RevealTheRest(layer);
            return;
        }

        var value = winResults[0];
        winResults.RemoveAt(0);
        layer.Display(value, false);
        AddScore(value);
        layer.Disable();
        Play(brickCrack);
        if (brickWin.Count > 0)
        {
            Play(brickWin[brickWin.Count == 1 ? 0 : Engine.Random.Next(0, brickWin.Count - 1)]);
        }

        StartRoutine(Sink());
    }

    // The top layer takes every value left: one on a pyramid of enough layers, more when it has fewer layers than the strip has values.
    private void RevealTheRest(BrickLayer layer)
    {
        if (winResults.Count > 1)
        {
            LogManager.sharedManager.LogWarnning($"pyramid bonus: {winResults.Count} values left on the top layer of {brickLayers.Length}; it shows them together");
        }

        var rest = winResults.Sum(v => (long)v);
        winResults.Clear();
        layer.Display(rest, true);
        AddScore(rest);
        layer.ShowEnabled(true);
        layer.Disable();
        if (brickWin.Count > 0)
        {
            Play(brickWin[^1]);
        }

        End();
    }

    private IEnumerator Sink()
    {
        IsSinking = true;
        yield return Wait.Seconds(SINK_DELAY_SECONDS);
        Play(pyramidSink);
        if (pyramid is { } moving)
        {
            var done = false;
            Engine.Tweens().Play(new Tween(moving, SINK_SECONDS) { Ease = Ease.ExpoInOut, OnComplete = _ => done = true }
                .Add(new LocalPositionProperty(new Vector3(0f, yValueToLowerPyramid, 0f), isRelative: true)));
            yield return Wait.Until(() => done);
        }
        else
        {
            yield return Wait.Seconds(SINK_SECONDS);
        }

        IsSinking = false;
        NextLayer();
    }

    private void NextLayer()
    {
        foreach (var layer in brickLayers)
        {
            layer.Disable();
        }

        var last = brickLayers.Length - 1;
        if (brickLayerIndex + 1 == last)
        {
            brickLayerIndex++;
            brickLayers[brickLayerIndex].ShowEnabled(false);
            brickLayers[brickLayerIndex].Enable();
        }
        else if (brickLayerIndex < last)
        {
            brickLayerIndex++;
            brickLayers[brickLayerIndex].ShowEnabled(true);
            brickLayers[brickLayerIndex].Enable();
        }
    }

    private void AddScore(long value)
    {
        score += value;
        var target = score;
        Engine.Tweens().StopAll(this);
        new Tween(this, SCORE_COUNT_SECONDS) { Ease = Ease.ExpoInOut, OnComplete = _ => displayedScoreProp = target }
            .Add(new LongProperty(nameof(displayedScoreProp), target)).Play();
    }

    private void Play(string clip)
    {
        if (clip.Length == 0)
        {
            return;
        }

        SoundsPlayed.Add(clip);
        CardSounds.Play(this, clip);
    }

    /// <summary>Starts the end: 3 s, the spin sound back, the screen closed, then the start score handed back.</summary>
    public void End()
    {
        if (ending)
        {
            return;
        }

        ending = true;
        IsPicking = false;
        StartRoutine(EndSequence());
    }

    private IEnumerator EndSequence()
    {
        yield return Wait.Seconds(END_SECONDS);
        BonusScreenClose.Close(this, screen, () => EndBonus(finalWinAmount));
    }
}
