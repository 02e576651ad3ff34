/*
 * Runs one catching game from the started score to its hand-back. PlayBonus has to come before
 * OnStart, because OnStart splits _bonusWin into the strip of coin values. From then on the
 * rainbows' events drive everything: a selection moves the pot and starts the coins, and a catch
 * takes the next strip value, until an exhausted strip leads to GameOver and the Leprechaun
 * routine. _currState gates both handlers. The sum on screen is for show, as the amount passed to
 * EndBonus is finalWinAmount.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.LuckyRainbows;

/// <summary>
/// Lucky rainbows: coins slide down four rainbows and the player taps a rainbow (or one of its
/// coins) to move the pot under it. Each coin the pot catches reveals the next value of a strip the
/// bonus score was split into; the first coin after the strip ends the game with a leprechaun's
/// laugh, and 4 s later the screen closes and the started score is handed back. One game runs at a
/// time (<see cref="Instance"/>). Main thread only.
/// </summary>
public sealed class LuckyRainbowsController : AbstractBonus
{
    public const int InitialSelectedRainbow = 2;
    public const int MaxNumOfRainbows = 4;
    public const float INSTRUCTIONS_FADE_SECONDS = 0.2f;
    public const float LEPRECHAUN_SECONDS = 4f;

    private static LuckyRainbowsController? _theInstance;
    /// <summary>
    /// Kept so that OnDestroyed can end a fade still running, whose completion would otherwise
    /// touch the score bar and pot of a closed game.
    /// </summary>
    private Motion? instructionsFade;

    /// <summary>
    /// Moves forward only: the first rainbow selection leads to GamePlay and the coin after the
    /// strip to GameOver, where selections and catches are ignored.
    /// </summary>
    public enum State
    {
        WaitForFirstSelection = 0,
        GamePlay = 1,
        GameOver = 2,
    }

    public static LuckyRainbowsController? Instance => _theInstance;

    public List<SceneObject> _potsPlaceholders { get; set; } = [];

    public List<RainbowScript> _rainbows { get; set; } = [];

    public SceneObject? _potObject { get; set; }

    /// <summary>The sliding coin's template, kept inactive.</summary>
    public SceneObject? _slidingCoin { get; set; }

    public SceneObject? _coinScoreText { get; set; }

    public SceneObject? _leprechaun { get; set; }

    public SceneObject? _scoreBarObject { get; set; }

    public TextLabel? _instructionsObject { get; set; }

    public TextLabel? _scoreAmountTextObject { get; set; }

    public string _backgroundMusic { get; set; } = string.Empty;

    public string _coinCollected { get; set; } = string.Empty;

    public string _leprechaunLaugh { get; set; } = string.Empty;

    public PotScript? _potScript { get; private set; }

    public int _selectedRainbow { get; private set; } = InitialSelectedRainbow;

    public int _score { get; private set; }

    public int _numOfCoinsCollected { get; private set; }

    /// <summary>
    /// Strip position of the next coin's value. It rises together with _numOfCoinsCollected, once
    /// per counted catch.
    /// </summary>
    public int _currCoinResultIndex { get; private set; }

    public List<BonusResultEntry> _bonusResults { get; private set; } = [];

    /// <summary>The score the strip is split from, kept within 32 bits.</summary>
    public int _bonusWin { get; private set; } = 500;

    /// <summary>
    /// Upper limit handed to the strip generator. It is read once in OnStart, so a later change has
    /// no effect on a running game.
    /// </summary>
    public int _maxCoinsToCollect { get; set; } = 20;

    public State _currState { get; private set; } = State.WaitForFirstSelection;

    /// <summary>The started score, handed back whole at the end.</summary>
    public long finalWinAmount { get; private set; }

    /// <summary>
    /// Null until the game is over, and still null then if the template or the pot is missing.
    /// </summary>
    public SceneObject? LeprechaunShown { get; private set; }

    protected override void OnCreated() => _theInstance = this;

    protected override void PlayBonus(long score)
    {
        finalWinAmount = score;
        // The strip works in int while the pay-out stays long: a score of 3,000,000,000 is split
        // as 2,147,483,647 but handed back whole. A negative score becomes 0, which gives an empty
        // strip.
        _bonusWin = (int)Math.Clamp(score, 0, int.MaxValue);
    }

    protected override void OnStart()
    {
        _theInstance = this;
        _potScript = _potObject?.Get<PotScript>();
        SetSelectedRainbow(InitialSelectedRainbow);
        _potScript?.SetFillLevel(0);
        foreach (var rainbow in _rainbows)
        {
            rainbow.CoinCollected += OnCoinCollected;
            rainbow.RainbowSelected += OnRainbowSelected;
            rainbow.CoinGenerated += OnCoinGenerated;
        }

        // The strip's length sets the length of the game: 12 entries mean that the 13th catch ends
        // it. With no win, or no generator of the expected type, the strip is empty and the first
        // catch ends the game.
        _bonusResults = _bonusWin > 0
            ? (BonusResultsGeneratorFactory.GetResultsGenerator(BonusResultsGeneratorType.LimitedLength, Engine.Random) as LimitedLengthBonusResultsGenerator)
                ?.GenerateBonusResults(_bonusWin, _maxCoinsToCollect, bonusDenominator) ?? []
            : [];
        var values = string.Concat(_bonusResults.Where(e => e.EntryType == BonusEntryType.DecimalValue).Select(e => e.EntryValue.ToString(CultureInfo.InvariantCulture) + ", "));
        LogManager.sharedManager.Log(string.Format(CultureInfo.InvariantCulture, "Bonus Win={0}, Results: {1}", _bonusWin, values));
        SoundManager.instance?.crossInBackgroundMusic(_backgroundMusic, resourceRequestTag);
    }

    public void SetSelectedRainbow(int index)
    {
        if (index is < 0 or >= MaxNumOfRainbows)
        {
            LogManager.sharedManager.LogError(string.Format(CultureInfo.InvariantCulture, "Invalid rainbow index. index={0}", index));
            return;
        }

        // Without a pot or a place for this index the pot stays where it is, but the selection
        // still changes.
        if (_potObject is { } pot && index < _potsPlaceholders.Count)
        {
            pot.Position = _potsPlaceholders[index].Position;
        }

        _selectedRainbow = index;
    }

    private void OnRainbowSelected(object? sender, RainbowSelectedEventArgs e)
    {
        switch (_currState)
        {
            // The first selection does double duty: it places the pot and also starts the coins on
            // all rainbows, not just the chosen one.
            case State.WaitForFirstSelection:
                SetSelectedRainbow(e.RainbowIndex);
                FadeOutInstructions();
                foreach (var rainbow in _rainbows)
                {
                    rainbow.SetCoinsGeneration(true);
                }

                _currState = State.GamePlay;
                break;
            case State.GamePlay:
                SetSelectedRainbow(e.RainbowIndex);
                break;
            default:
                break;
        }
    }

    private static void OnCoinGenerated(object? sender, EventArgs e)
    {
    }

    private void FadeOutInstructions()
    {
        // Held back until the instructions are gone, since the score bar takes their place on
        // screen; without an instructions label it runs at once.
        void Shown()
        {
            _scoreBarObject?.SetActive(true);
            _potScript?.SetVisible(true);
        }

        if (_instructionsObject is not { } text)
        {
            Shown();
            return;
        }

        instructionsFade = new Tween(text, INSTRUCTIONS_FADE_SECONDS) { Ease = Ease.SineIn, OnComplete = _ => Shown() }
            .Add(ColorProperty.Fade(0f));
        Engine.Tweens().Play(instructionsFade);
    }

    private void OnCoinCollected(object? sender, EventArgs e)
    {
        // A coin still sliding into the pot after the last one changes nothing.
        if (_currState != State.GamePlay)
        {
            return;
        }

        // Counted before the strip is checked, so the coin that ends the game is included: a strip
        // of 20 ends with a count of 21.
        _numOfCoinsCollected++;
        UpdatePotFillLevel();
        var value = GetNextCoinValue();
        if (value == -1)
        {
            GameOver();
            return;
        }

        SoundManager.instance?.playEffect(_coinCollected, resourceRequestTag);
        if (_coinScoreText is { } template && _potObject is { } pot)
        {
            // A fresh copy per catch, placed 50 above the pot's position at that moment; it is not
            // attached to the pot, so moving the pot leaves it behind.
            var text = Engine.Instantiate(template, Object);
            text.Position = new Vector3(pot.Position.X, pot.Position.Y + 50f, -10f);
            text.LocalEulerAngles = Vector3.Zero;
            text.SetActive(true);
            (text.Get<CoinScoreTextScript>() ?? text.Add(new CoinScoreTextScript())).SetScore(value);
        }

        _score += value;
        _scoreAmountTextObject?.Text = _score.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The pot's fill level for a count of caught coins: 0, then 1 from 1, 2 from 8, 3 from 16.</summary>
    public static int FillLevelFor(int coins) => coins switch
    {
        <= 0 => 0,
        < 8 => 1,
        < 16 => 2,
        _ => 3,
    };

    private void UpdatePotFillLevel() => _potScript?.SetFillLevel(FillLevelFor(_numOfCoinsCollected));

    private int GetNextCoinValue()
    {
        // The index moves on even past the end. With 3 entries, calls one to three read indexes 0
        // to 2, and the fourth returns -1, the mark OnCoinCollected takes as the end of the game.
        var index = _currCoinResultIndex++;
        return index < _bonusResults.Count ? _bonusResults[index].EntryValue : -1;
    }

    private void GameOver()
    {
        _currState = State.GameOver;
        if (_selectedRainbow < _rainbows.Count)
        {
            _rainbows[_selectedRainbow].SetCoinsGeneration(false);
        }

        StartRoutine(Leprechaun());
    }

    private IEnumerator Leprechaun()
    {
        SoundManager.instance?.playEffect(_leprechaunLaugh, resourceRequestTag);
        if (_leprechaun is { } template && _potObject is { } pot)
        {
            LeprechaunShown = Engine.Instantiate(template, Object);
            LeprechaunShown.Position = pot.Position + new Vector3(15f, 170f, -0.5f);
            LeprechaunShown.SetActive(true);
        }

        yield return Wait.Seconds(LEPRECHAUN_SECONDS);
        // Copied to a local so that the closing callback carries the amount itself and need not
        // read this component after the screen has closed.
        var paid = finalWinAmount;
        if (Object.Get<Screen>() is { } screen)
        {
            screen.Close(() =>
            {
                SoundManager.instance?.crossInSpinSound();
                EndBonus(paid);
            });
        }
        else
        {
            // With no Screen to close, the bonus ends at once and the object has to remove itself.
            SoundManager.instance?.crossInSpinSound();
            EndBonus(paid);
            Object.Destroy();
        }
    }

    protected override void OnDestroyed()
    {
        instructionsFade?.Destroy();
        foreach (var rainbow in _rainbows)
        {
            rainbow.CoinCollected -= OnCoinCollected;
            rainbow.RainbowSelected -= OnRainbowSelected;
            rainbow.CoinGenerated -= OnCoinGenerated;
        }

        // Cleared only if it still points here, because a later game's OnCreated may already have
        // put itself in this place.
        if (_theInstance == this)
        {
            _theInstance = null;
        }

        base.OnDestroyed();
    }
}
