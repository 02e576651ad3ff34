using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.Collect.SideBar.Themes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.ThemedBars.WildTunes.Tiles;

/// <summary>
/// The golden treasure tile game over a composite machine, started and paid by the wild-tunes
/// bar: six rows of five tiles, a glowing selector climbing a row per pick, each row showing its
/// reward whichever tile is picked, then (with fewer than six rewards) an end row with the
/// multiplier or a lose mark, and a summary counting the total. It pays nothing itself: the feature
/// paid with the spin. Main thread only.
/// </summary>
public sealed class GoldenTreasureBonus : Component
{
    public const int ROWS = 6;
    public const int TILES_PER_ROW = 5;

    public List<GoldenTreasureBonusTile> tilesArray { get; } = [];

    public Renderable? lineSelector;

    public Color targetSelectorColor = Color.White;

    public float yValueToMove = 102.5f;

    public UiButton? startButton;

    public SceneObject? introLayer, introLayerMultiplier, introLayerNoMultiplier;

    /// <summary>The summary screen template (a <see cref="Screen"/> with a <see cref="NightOfTheWolfBonusSummary"/>).</summary>
    public SceneObject? summaryScreenPrefab;

    public string? backgroundMusic, pickWithWinSound, pickWithLoseSound, pickWithMultiplierSound, winScreenStartSound;

    public List<int> rewardsList { get; private set; } = [];

    public bool useMultiplier { get; private set; }

    public int bonusMultiplier { get; private set; } = 1;

    public long averageBet { get; private set; }

    public Action? onBonusEndAction { get; private set; }

    public bool isBonusRunning { get; private set; }

    public bool waitingForPlayerAction { get; private set; }

    public GoldenTreasureBonusTile? chosenTile { get; private set; }

    /// <summary>The summary made at the end, while it shows.</summary>
    public NightOfTheWolfBonusSummary? summary { get; private set; }

    /// <summary>The total the summary counts to: the rewards' sum (× the multiplier) × the average bet.</summary>
    public long total => Total(rewardsList, useMultiplier, bonusMultiplier, averageBet);

    /// <summary>The summary's total, in 64-bit integers.</summary>
    public static long Total(IReadOnlyList<int> rewards, bool useMultiplier, int multiplier, long averageBet)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        var sum = rewards.Sum(r => (long)r);
        return (useMultiplier ? sum * multiplier : sum) * averageBet;
    }

    /// <summary>Shows the intro title of the kind of game about to play.</summary>
    public void setTitle(bool hasMultiplier)
    {
        introLayerMultiplier?.SetActive(hasMultiplier);
        introLayerNoMultiplier?.SetActive(!hasMultiplier);
    }

    /// <summary>
    /// Starts the game over 1 to 6 rewards; any other count is refused (logged) and
    /// <paramref name="onBonusEnd"/> is called back at once, since the board has six rows and an empty
    /// list never reaches its last one.
    /// </summary>
    public void startBonus(bool hasMultiplier, Action onBonusEnd, List<int> rewards, int multiplier, long averageBonusBet)
    {
        ArgumentNullException.ThrowIfNull(onBonusEnd);
        ArgumentNullException.ThrowIfNull(rewards);
        if (rewards.Count is < 1 or > ROWS)
        {
            LogManager.sharedManager.LogError($"golden treasure tile bonus: {rewards.Count} rewards, the board takes 1 to {ROWS}; the game is not played");
            onBonusEnd();
            return;
        }

        if (!string.IsNullOrEmpty(backgroundMusic))
        {
            SoundManager.instance?.crossInBackgroundMusic(backgroundMusic, string.Empty);
        }

        useMultiplier = hasMultiplier;
        onBonusEndAction = onBonusEnd;
        rewardsList = [.. rewards];
        bonusMultiplier = multiplier;
        averageBet = averageBonusBet;
        foreach (var tile in tilesArray)
        {
            tile.onTileClick += onTileClick;
        }

        disableBoardButtons();
        if (startButton is null)
        {
            StartRoutine(runGameLoop());
            return;
        }

        startButton.Enabled = false;
        new TweenChain { OnComplete = _ => BindStart() }
            .Append(new Tween(startButton.Object, 0.3f).Add(new ScaleProperty(new Vector3(1.1f, 1.1f, 1f))))
            .Append(new Tween(startButton.Object, 0.05f).Add(new ScaleProperty(Vector3.One)))
            .Play();
    }

    public void onStartClick()
    {
        if (startButton is not null)
        {
            startButton.Enabled = false;
            startButton.Clicked -= OnStartButton;
        }

        if (introLayer is not null)
        {
            foreach (var part in introLayer.GetAllInChildren<Renderable>())
            {
                new Tween(part, 0.4f).Add(new TintAlphaProperty(0f)).Play();
            }

            StartRoutine(HideIntro());
        }

        StartRoutine(runGameLoop());
    }

    public void onTileClick(GoldenTreasureBonusTile tile)
    {
        disableBoardButtons();
        chosenTile = tile;
        waitingForPlayerAction = false;
    }

    public void enableCurrentRow(int row)
    {
        disableBoardButtons();
        for (var i = row * TILES_PER_ROW; i < (row + 1) * TILES_PER_ROW && i < tilesArray.Count; i++)
        {
            tilesArray[i].enableTile();
        }
    }

    public void disableBoardButtons() => tilesArray.ForEach(t => t.disableTile());

    public void onSummaryCollect() => onBonusEndAction?.Invoke();

    /// <summary>A pick per row, the end row when fewer than six rewards, then the summary.</summary>
    public IEnumerator runGameLoop()
    {
        isBonusRunning = true;
        var endNext = false;
        var row = 0;
        while (isBonusRunning)
        {
            yield return Wait.For(StartRoutine(changeSelectorState(false)));
            if (row != 0 && lineSelector is not null)
            {
                lineSelector.Object.LocalPosition += new Vector3(0f, yValueToMove, 0f);
            }

            yield return Wait.For(StartRoutine(changeSelectorState(true)));
            waitingForPlayerAction = true;
            enableCurrentRow(row);
            yield return Wait.Until(() => !waitingForPlayerAction);
            yield return Wait.For(StartRoutine(showTileRoutine(row, endNext)));
            if (rewardsList.Count == row + 1)
            {
                if (row == ROWS - 1)
                {
                    isBonusRunning = false;
                }
                else
                {
                    endNext = true;
                    row += 1;
                }
            }
            else if (endNext)
            {
                isBonusRunning = false;
            }
            else
            {
                row += 1;
            }
        }

        yield return Wait.Seconds(2);
        yield return Wait.For(StartRoutine(runSummary()));
    }

    /// <summary>The picked tile's reveal: the row's reward, or on the end row the multiplier or the lose mark.</summary>
    public IEnumerator showTileRoutine(int row, bool endNext)
    {
        if (chosenTile is not { } tile)
        {
            yield break;
        }

        if (!endNext)
        {
            Play(pickWithWinSound);
            yield return Wait.For(StartRoutine(tile.showTileWin(rewardsList[row])));
        }
        else if (useMultiplier)
        {
            Play(pickWithMultiplierSound);
            yield return Wait.For(StartRoutine(tile.showEndTileMultiplier(bonusMultiplier)));
        }
        else
        {
            Play(pickWithLoseSound);
            yield return Wait.For(StartRoutine(tile.showEndBonusNonMultiplier()));
        }
    }

    /// <summary>The selector's tint to black or to its lit colour over 0.35 seconds.</summary>
    public IEnumerator changeSelectorState(bool on)
    {
        lineSelector?.ColorTo(0.35f, on ? targetSelectorColor : Color.Black).Play();
        yield return Wait.Seconds(0.35);
    }

    private IEnumerator runSummary()
    {
        SoundManager.instance?.StopSecondryBackgroundMusic();
        Play(winScreenStartSound);
        if (summaryScreenPrefab is null)
        {
            onSummaryCollect();
            yield break;
        }

        var shown = Engine.Instantiate(summaryScreenPrefab, Object);
        shown.SetActive(true);
        summary = shown.GetInChildren<NightOfTheWolfBonusSummary>(includeInactive: true);
        var screen = shown.GetInChildren<Screen>(includeInactive: true);
        var sum = rewardsList.Sum(r => (long)r);
        summary?.runSummary(useMultiplier ? bonusMultiplier : 0, sum, total, averageBet);
        var collected = false;
        if (summary?.collect is { } collect)
        {
            collect.Clicked += _ =>
            {
                if (collected)
                {
                    return;
                }

                collected = true;
                screen?.Close();
                onSummaryCollect();
            };
        }
        else
        {
            collected = true;
            Engine.Destroy(shown);
            onSummaryCollect();
        }

        yield return Wait.Until(() => collected);
    }

    protected override void OnDestroyed()
    {
        foreach (var tile in tilesArray)
        {
            tile.onTileClick -= onTileClick;
        }

        startButton?.Clicked -= OnStartButton;
    }

    private void BindStart()
    {
        if (startButton is not null)
        {
            startButton.Enabled = true;
            startButton.Clicked += OnStartButton;
        }
    }

    private void OnStartButton(UiButton _) => onStartClick();

    private IEnumerator HideIntro()
    {
        yield return Wait.Seconds(0.4);
        introLayer?.SetActive(false);
    }

    private static void Play(string? sound)
    {
        if (!string.IsNullOrEmpty(sound))
        {
            SoundManager.instance?.playEffect(sound);
        }
    }
}
