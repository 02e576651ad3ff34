using System.Collections;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.Goblet;

/// <summary>
/// The golden goblet: every turn a vial poisons a goblet, the goblets are shuffled, the queen drinks
/// from one and the player picks one of the other two. The outcomes are fixed before the first pick:
/// the score is split into a strip (one value per winning turn) and a turn table deals exactly as
/// many wins as the strip has values and <see cref="numberOfLives"/> losses, the last turn always a
/// loss. The game hands back the score it started with, after its screen has closed. The visual
/// steps are <see cref="GoldenGobletAnimationScript"/>'s. Main thread only.
/// </summary>
public sealed class GoldenGobletBonus : AbstractBonus
{
    public const int MIN_LIVES = 1;
    public const int MAX_LIVES = 3;

    private int lives = MAX_LIVES;

    /// <summary>The longest strip: the most winning turns.</summary>
    public int maxWinningChoices { get; set; } = 5;

    /// <summary>The player's lives; a value outside 1–3 is logged and clamped (the display holds three skulls).</summary>
    public int numberOfLives
    {
        get => lives;
        set
        {
            var clamped = Math.Clamp(value, MIN_LIVES, MAX_LIVES);
            if (clamped != value)
            {
                LogManager.sharedManager.LogError("goblet lives must be 1 to 3, got " + value + "; using " + clamped);
            }

            lives = clamped;
        }
    }

    public UiButton? goButton { get; set; }

    public SceneObject? instructionScreen { get; set; }

    public string backgroundMusic { get; set; } = string.Empty;

    public string cupClick { get; set; } = string.Empty;

    public int finalWinAmount { get; private set; }

    public List<BonusResultEntry> bonusResults { get; private set; } = [];

    public int numberOfTurnsToPlay { get; private set; }

    public bool[] winThisTurnArray { get; private set; } = [];

    public bool shouldEndBonus { get; set; }

    public bool enableTouchReading { get; private set; }

    public SceneObject? pickedGoblet { get; private set; }

    public bool hasPlayerPickedGoblet { get; private set; }

    public Screen? screen { get; private set; }

    public GoldenGobletAnimationScript? animationController { get; private set; }

    /// <summary>The turn being played (0 before the first).</summary>
    public int currentTurn { get; private set; }

    /// <summary>True once the go button has started the turns.</summary>
    public bool hasStarted { get; private set; }

    protected override void OnCreated()
    {
        shouldEndBonus = false;
        enableTouchReading = false;
        animationController = Object.Get<GoldenGobletAnimationScript>();
        goButton?.Clicked += OnGo;
    }

    protected override void OnStart() => screen = Object.Get<Screen>();

    protected override void PlayBonus(long score)
    {
        SoundManager.instance?.crossInBackgroundMusic(backgroundMusic, resourceRequestTag);
        finalWinAmount = (int)Math.Clamp(score, 0, int.MaxValue);
        LogManager.sharedManager.Log("bonus final win amount: " + finalWinAmount);
        var generator = new LimitedLengthBonusResultsGenerator(Engine.Random) { isMinLengthStripRequest = true, MinimumLengthStrip = 1 };
        bonusResults = finalWinAmount > 0 ? generator.GenerateBonusResults(finalWinAmount, Math.Max(1, maxWinningChoices), bonusDenominator) : [];
        numberOfTurnsToPlay = numberOfLives + bonusResults.Count;
        animationController ??= Object.Get<GoldenGobletAnimationScript>();
        animationController?.ShowLives(numberOfLives);
    }

    private void OnGo(UiButton button)
    {
        button.Clicked -= OnGo;
        startGame();
    }

    /// <summary>Hides the instruction screen, deals the turn table and starts the turns.</summary>
    public void startGame()
    {
        if (hasStarted)
        {
            return;
        }

        hasStarted = true;
        instructionScreen?.SetActive(false);
        winThisTurnArray = DealTurns(bonusResults.Count, numberOfLives, Engine.Random);
        StartRoutine(startGameCycle());
    }

    /// <summary>
    /// The turn table: <paramref name="wins"/> wins and <paramref name="lives"/> losses, the last a
    /// loss; the others dealt by coin flips while both kinds are left.
    /// </summary>
    public static bool[] DealTurns(int wins, int lives, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var table = new bool[wins + lives];
        var winsLeft = wins;
        var lossesLeft = lives - 1;
        for (var i = 0; i < table.Length - 1; i++)
        {
            if (winsLeft > 0 && lossesLeft > 0)
            {
                var loss = random.Next(0, 2) == 1;
                table[i] = !loss;
                if (loss)
                {
                    lossesLeft--;
                }
                else
                {
                    winsLeft--;
                }
            }
            else if (lossesLeft == 0)
            {
                table[i] = true;
                winsLeft--;
            }
            else
            {
                lossesLeft--;
            }
        }

        return table;
    }

    /// <summary>A touch on a goblet: taken once per turn, only while the game waits for the player.</summary>
    public void onGobletPress(SceneObject goblet)
    {
        if (!enableTouchReading)
        {
            return;
        }

        CardSounds.Play(this, cupClick);
        pickedGoblet = goblet;
        hasPlayerPickedGoblet = true;
        enableTouchReading = false;
    }

    /// <summary>True while a goblet touch would be taken.</summary>
    public bool AwaitsPick => enableTouchReading;

    private IEnumerator startGameCycle()
    {
        var anim = animationController;
        var winCounter = 0;
        var amount = 0;
        for (var i = 0; i < winThisTurnArray.Length; i++)
        {
            currentTurn = i;
            var win = winThisTurnArray[i];
            if (anim != null)
            {
                yield return anim.playPoisonVialAnimationRoutine();
                yield return anim.playShuffleGobletsAnimationRoutine();
                yield return anim.showQueenTurn(win);
            }

            hasPlayerPickedGoblet = false;
            enableTouchReading = true;
            anim?.promptPlayerToChoose();
            while (!hasPlayerPickedGoblet)
            {
                yield return Wait.EndOfFrame;
            }

            if (win && winCounter < bonusResults.Count)
            {
                amount = bonusResults[winCounter].EntryValue;
                winCounter++;
            }

            if (anim != null)
            {
                yield return anim.startPlayerTurn(win, pickedGoblet!, amount);
                yield return anim.resetAnimations();
            }
            else if (!win && i == winThisTurnArray.Length - 1)
            {
                shouldEndBonus = true;
            }

            if (shouldEndBonus)
            {
                if (anim != null)
                {
                    yield return anim.runEndGameRoutine();
                }

                SoundManager.instance?.fadeOutSecondryBackgroundMusic(1f);
            }
        }

        endGame();
    }

    /// <summary>Closes the screen, then hands back the start score.</summary>
    public void endGame()
    {
        var amount = finalWinAmount;
        if (screen is { } closing)
        {
            closing.Close(() => EndBonus(amount));
        }
        else
        {
            EndBonus(amount);
            Object.Destroy();
        }
    }

    protected override void OnDestroyed()
    {
        goButton?.Clicked -= OnGo;
        SoundManager.instance?.crossInSpinSound();
        base.OnDestroyed();
    }
}
