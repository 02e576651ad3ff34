using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.Pinata;

/// <summary>
/// The pinata: after the start dialog the player presses the left or right hit button and that
/// side's bat swings; each strike on the pinata (a body hanging on a hinge, so it always swings
/// back) adds the next value of the strip the bonus score was split into, with coins and candies
/// bursting from the hit. The strike that adds the last value breaks the pinata; 5 s later the
/// screen closes and the started score is handed back once. One game runs at a time
/// (<see cref="Instance"/>). Main thread only.
/// </summary>
public sealed class PinataGameController : AbstractBonus
{
    public const int MinHits = 20;
    public const int MaxHits = 60;
    public const float GAME_OVER_SECONDS = 5f;
    public const float PARTICLES_SECONDS = 3f;

    private static PinataGameController? _theInstance;

    public enum State
    {
        WaitForGameStart = 0,
        GamePlay = 1,
        GameOver = 2,
    }

    public static PinataGameController? Instance => _theInstance;

    public HitButton? _leftHitButton { get; set; }

    public HitButton? _rightHitButton { get; set; }

    public BatScript? _leftBat { get; set; }

    public BatScript? _rightBat { get; set; }

    public PinataScript? _pinata { get; set; }

    /// <summary>The coins-and-candies burst's template, kept inactive.</summary>
    public SceneObject? _coinsParticles { get; set; }

    /// <summary>The game-over burst's template, kept inactive.</summary>
    public SceneObject? _gameOverParticles { get; set; }

    public StartDialog? _startDialog { get; set; }

    public SceneObject? _particlesLayer { get; set; }

    public ScoreBar? _scoreBar { get; set; }

    public string _backgroundMusic { get; set; } = string.Empty;

    public string _punchSound { get; set; } = string.Empty;

    public string _winSound { get; set; } = string.Empty;

    public string _gameOverSound { get; set; } = string.Empty;

    /// <summary>The score the strip is split from, kept within 32 bits.</summary>
    public int _bonusWin { get; private set; } = 500;

    public List<BonusResultEntry> _bonusResults { get; private set; } = [];

    public State _currState { get; private set; } = State.WaitForGameStart;

    public int _currWin { get; private set; }

    public int _hitCount { get; private set; }

    /// <summary>The started score, handed back whole at the end.</summary>
    public long finalWinAmount { get; private set; }

    public bool HitButtonsOn { get; private set; }

    /// <summary>The bursts made so far (coins at hits, the last one at the end), for the screen and its checks.</summary>
    public List<SceneObject> Bursts { get; } = [];

    protected override void OnCreated() => _theInstance = this;

    protected override void PlayBonus(long score)
    {
        finalWinAmount = score;
        _bonusWin = (int)Math.Clamp(score, 0, int.MaxValue);
    }

    protected override void OnStart()
    {
        _theInstance = this;
        var generator = BonusResultsGeneratorFactory.GetResultsGenerator(BonusResultsGeneratorType.LimitedLength, Engine.Random) as LimitedLengthBonusResultsGenerator;
        if (generator != null)
        {
            generator.MinimumLengthStrip = MinHits;
            generator.isMinLengthStripRequest = true;
        }

        _bonusResults = generator?.GenerateBonusResults(_bonusWin, MaxHits, bonusDenominator) ?? [];
        var values = string.Concat(_bonusResults.Where(e => e.EntryType == BonusEntryType.DecimalValue).Select(e => e.EntryValue.ToString(CultureInfo.InvariantCulture) + ", "));
        LogManager.sharedManager.Log(string.Format(CultureInfo.InvariantCulture, "Bonus Win={0}, Results: {1}", _bonusWin, values));

        _leftHitButton?.OnClick += OnLeftHitButton;
        _rightHitButton?.OnClick += OnRightHitButton;
        foreach (var bat in Bats())
        {
            bat.OnHit += OnBatHit;
            bat.OnHitMissed += OnBatHitMissed;
        }

        _startDialog?.OnDialogClose += OnStartDialogClose;
        SetHitButtonsStatus(false);
        _scoreBar?.SetScore(0);
        SoundManager.instance?.crossInBackgroundMusic(_backgroundMusic, resourceRequestTag);
    }

    private IEnumerable<BatScript> Bats() => new[] { _leftBat, _rightBat }.OfType<BatScript>();

    private void OnStartDialogClose(object? sender, EventArgs e)
    {
        if (_currState != State.WaitForGameStart)
        {
            return;
        }

        _currState = State.GamePlay;
        SetHitButtonsStatus(true);
    }

    private void OnLeftHitButton(object? sender, EventArgs e)
    {
        if (HitButtonsOn)
        {
            _leftBat?.Hit();
        }
    }

    private void OnRightHitButton(object? sender, EventArgs e)
    {
        if (HitButtonsOn)
        {
            _rightBat?.Hit();
        }
    }

    /// <summary>Switches both hit buttons on or off; while off, their presses swing no bat.</summary>
    public void SetHitButtonsStatus(bool on)
    {
        HitButtonsOn = on;
        foreach (var button in new[] { _leftHitButton, _rightHitButton })
        {
            button?.Object.Get<UiButton>()?.Enabled = on;
        }
    }

    private static void OnBatHitMissed(object? sender, BatHitEventArgs e)
    {
    }

    private void OnBatHit(object? sender, BatHitEventArgs e)
    {
        if (_currState != State.GamePlay)
        {
            return;
        }

        SoundManager.instance?.playEffect(_punchSound, resourceRequestTag);

        // An empty strip (a score below one denomination) has nothing to add: its first strike ends the game.
        if (_hitCount < _bonusResults.Count)
        {
            _currWin += _bonusResults[_hitCount].EntryValue;
            _scoreBar?.SetScore(_currWin);
        }

        _hitCount++;
        if (_hitCount >= _bonusResults.Count)
        {
            _pinata?.SetDamageLevel(PinataScript.MaxDamageLevel);
            GameOver();
            return;
        }

        SoundManager.instance?.playEffect(_winSound, resourceRequestTag);
        Burst(_coinsParticles, e.HitPosition);
        _pinata?.SetDamageLevel(PinataScript.LevelFor(_hitCount));
    }

    private void Burst(SceneObject? template, Vector2 at)
    {
        if (template == null)
        {
            return;
        }

        var parent = _particlesLayer ?? Object;
        var burst = Engine.Instantiate(template, parent);
        burst.Position = new Vector3(at, parent.Position.Z);
        burst.SetActive(true);
        foreach (var particles in burst.GetAllInChildren<ParticleSystem>())
        {
            particles.Play();
        }

        Bursts.Add(burst);
        StartRoutine(DestroyAfter(burst, PARTICLES_SECONDS));
    }

    private static IEnumerator DestroyAfter(SceneObject target, float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (target.IsAlive)
        {
            target.Destroy();
        }
    }

    private void GameOver()
    {
        LogManager.sharedManager.Log("Game over!");
        if (_pinata != null)
        {
            var at = _pinata.Object.Position;
            Burst(_gameOverParticles, new Vector2(at.X, at.Y));
        }

        _scoreBar?.RunGameOverAnimation(1f);
        SoundManager.instance?.playEffect(_gameOverSound, resourceRequestTag);
        _currState = State.GameOver;
        SetHitButtonsStatus(false);
        StartRoutine(CloseLater());
    }

    private IEnumerator CloseLater()
    {
        yield return Wait.Seconds(GAME_OVER_SECONDS);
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
            SoundManager.instance?.crossInSpinSound();
            EndBonus(paid);
            Object.Destroy();
        }
    }

    protected override void OnDestroyed()
    {
        _leftHitButton?.OnClick -= OnLeftHitButton;
        _rightHitButton?.OnClick -= OnRightHitButton;
        foreach (var bat in Bats())
        {
            bat.OnHit -= OnBatHit;
            bat.OnHitMissed -= OnBatHitMissed;
        }

        _startDialog?.OnDialogClose -= OnStartDialogClose;
        if (_theInstance == this)
        {
            _theInstance = null;
        }

        base.OnDestroyed();
    }
}
