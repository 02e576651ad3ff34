using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.Flower;

/// <summary>
/// The flower game's field: hidden flowers release gems into four bars; a full bar ends the field,
/// the full bars' rewards join the score and the butterflies multiply it. An extra-bonus flower
/// (once per game) opens the item row whose points become the score first. The game ignores the
/// spin's score and hands back (row points + full bars' rewards) × the picked multiplier, after its
/// screen has closed. Flowers used up before any bar fills end the field with the score so far.
/// Main thread only.
/// </summary>
public sealed class FlowerBonusFirstStage : AbstractBonus
{
    public const int BARS = 4;

    private readonly List<FlowersGemsBar> fullBars = [];
    private bool firstStageOver;

    public List<Vector3> listOfScrollsPositions { get; set; } = [];

    /// <summary>The flower every position's flower is cloned from (kept inactive in the template).</summary>
    public SceneObject? m_symbolPrefab { get; set; }

    /// <summary>The bars in kind order: bar i collects kind i.</summary>
    public List<FlowersGemsBar> m_listOfGemsBar { get; set; } = [];

    public SceneObject? m_centerOfTheScreen { get; set; }

    public TextLabel? m_scoreText { get; set; }

    public SceneObject? m_popup { get; set; }

    public UiButton? m_okButton { get; set; }

    public FlowersBonusSecondStage? m_secondStage { get; set; }

    public FlowerBonusFinalStage? m_finalStage { get; set; }

    public string m_BackgroundMusic { get; set; } = string.Empty;

    /// <summary>The flowers not yet revealed.</summary>
    public List<FlowersSymbolFirstStage> m_symbols { get; } = [];

    public int m_score { get; private set; }

    public Screen? m_screen { get; private set; }

    /// <summary>Whether this game's extra bonus was found; once set, no later flower of the game offers it.</summary>
    public bool WasExtraBonusSymbolCollected { get; set; }

    /// <summary>The bars filled when the field ended, in the order they filled.</summary>
    public IReadOnlyList<FlowersGemsBar> FullBars => fullBars;

    public bool IsFieldOver => firstStageOver;

    protected override void OnCreated()
    {
        var parent = Object;
        if (m_symbolPrefab is { } prefab)
        {
            foreach (var at in listOfScrollsPositions)
            {
                var copy = Engine.Instantiate(prefab, parent);
                copy.SetActive(true);
                copy.LocalPosition = at;
                var flower = copy.Get<FlowersSymbolFirstStage>() ?? copy.Add(new FlowersSymbolFirstStage());
                flower.Game = this;
                m_symbols.Add(flower);
            }
        }
        else
        {
            LogManager.sharedManager.LogError("flower bonus has no flower template; the field is empty");
        }

        m_secondStage?.OnStageFinished += OnSecondStageFinished;
        m_finalStage?.OnStageFinished += onBonusEnded;
        m_scoreText?.Text = m_score.ToString(CultureInfo.InvariantCulture);
        m_okButton?.Clicked += onOkButtonClick;
    }

    protected override void OnStart()
    {
        m_screen = Object.Get<Screen>();
        SoundManager.instance?.crossInBackgroundMusic(m_BackgroundMusic, resourceRequestTag);
    }

    /// <summary>The spin's score is not used: the flowers make their own.</summary>
    protected override void PlayBonus(long score)
    {
    }

    private void onOkButtonClick(UiButton button)
    {
        button.Clicked -= onOkButtonClick;
        m_popup?.SetActive(false);
        startStage();
    }

    private void startStage()
    {
        foreach (var flower in m_symbols)
        {
            flower.setTouchEnable(true);
            flower.OnSymbolRevealed += OnSymbolRevealed;
            flower.OnSymbolClicked += OnSymbolClicked;
        }

        if (m_symbols.Count == 0)
        {
            EndFieldWithoutBar();
        }
    }

    /// <summary>True while a flower can be tapped.</summary>
    public bool AwaitsFlower => m_symbols.Any(f => f.IsTouchEnabled);

    private void OnSymbolClicked(FlowerSymbol symbol)
    {
        symbol.OnSymbolClicked -= OnSymbolClicked;
        foreach (var flower in m_symbols)
        {
            flower.setTouchEnable(false);
        }
    }

    private void OnSymbolRevealed(FlowerSymbol symbol)
    {
        symbol.OnSymbolRevealed -= OnSymbolRevealed;
        if (symbol is not FlowersSymbolFirstStage flower)
        {
            return;
        }

        m_symbols.Remove(flower);
        var filled = new List<FlowersGemsBar>();
        switch (flower.SymbolType)
        {
            case FlowersSymbolFirstStage.eSymbolType.EXTRA_BONUS:
                if (m_secondStage is { } second)
                {
                    second.StartStage();
                    return;
                }

                LogManager.sharedManager.LogError("flower bonus has no extra-bonus stage; the field goes on");
                break;
            case FlowersSymbolFirstStage.eSymbolType.WILD:
                for (var i = 0; i < BARS && i < flower.SmallerSymbols.Count; i++)
                {
                    Shoot(flower.SmallerSymbols[i], i, filled);
                }

                break;
            default:
                if (flower.SmallerSymbols.Count > 0)
                {
                    Shoot(flower.SmallerSymbols[0], (int)flower.SymbolType, filled);
                }

                break;
        }

        if (filled.Count > 0)
        {
            onFirstStageEnded(filled);
        }
        else if (m_symbols.Count == 0)
        {
            EndFieldWithoutBar();
        }
        else
        {
            EnableLeft();
        }
    }

    private void EnableLeft()
    {
        foreach (var left in m_symbols)
        {
            left.setTouchEnable(true);
        }
    }

    private void EndFieldWithoutBar()
    {
        LogManager.sharedManager.LogError("flower bonus ran out of flowers before a bar was full; ending with the score so far");
        onFirstStageEnded([]);
    }

    private void Shoot(SceneObject small, int index, List<FlowersGemsBar> filled)
    {
        if (index < 0 || index >= m_listOfGemsBar.Count)
        {
            small.Destroy();
            return;
        }

        if (shootGem(small, index))
        {
            filled.Add(m_listOfGemsBar[index]);
        }
    }

    /// <summary>A small symbol flies to its bar through the screen's centre; the bar lights a gem at once. True when that filled the bar.</summary>
    public bool shootGem(SceneObject smallerSymbol, int index)
    {
        var bar = m_listOfGemsBar[index];
        foreach (var p in smallerSymbol.GetAllInChildren<ParticleSystem>(includeInactive: true))
        {
            p.Play();
        }

        var target = bar.GetSymbolPosition();
        var start = smallerSymbol.Position;
        var middle = m_centerOfTheScreen?.Position ?? Vector3.Lerp(start, target, 0.5f);
        var end = new Vector3(target.X, target.Y, start.Z);
        // The control point that makes the curve pass through the middle point halfway.
        var through = new Vector3((2f * middle.X) - ((start.X + end.X) / 2f), (2f * middle.Y) - ((start.Y + end.Y) / 2f), start.Z);
        smallerSymbol.SetParent(Object, keepWorldPosition: true);
        Engine.Tweens().Play(new Tween(smallerSymbol, 1f) { OnComplete = _ => smallerSymbol.Destroy() }
            .Add(new PathProperty(new QuadraticBezierPath(start, through, end))));
        return bar.AddGem();
    }

    /// <summary>Bar points after the row: the row's score becomes the game's and the flowers answer again.</summary>
    public void OnSecondStageFinished(int score)
    {
        m_score = score;
        m_scoreText?.Text = m_score.ToString(CultureInfo.InvariantCulture);
        if (m_symbols.Count == 0)
        {
            EndFieldWithoutBar();
            return;
        }

        EnableLeft();
    }

    private void onFirstStageEnded(List<FlowersGemsBar> completed)
    {
        if (firstStageOver)
        {
            return;
        }

        firstStageOver = true;
        fullBars.AddRange(completed);
        StartRoutine(FirstStageEnd(completed));
    }

    private IEnumerator FirstStageEnd(List<FlowersGemsBar> completed)
    {
        yield return Wait.Seconds(1f);
        var to = m_scoreText?.Object.Position ?? Object.Position;
        foreach (var bar in completed)
        {
            bar.OnFirstStageFinished(to);
        }

        yield return Wait.Seconds(2f);
        foreach (var bar in completed)
        {
            m_score += bar.Reward;
            m_scoreText?.Text = m_score.ToString(CultureInfo.InvariantCulture);
        }

        if (m_finalStage is { } final)
        {
            final.StartStage(m_score);
        }
        else
        {
            LogManager.sharedManager.LogError("flower bonus has no butterfly stage; handing back the score unmultiplied");
            onBonusEnded(m_score);
        }
    }

    private void onBonusEnded(int reward)
    {
        SoundManager.instance?.crossInSpinSound();
        if (m_screen is { } screen)
        {
            screen.Close(() => EndBonus(reward));
        }
        else
        {
            EndBonus(reward);
            Object.Destroy();
        }
    }

    protected override void OnDestroyed()
    {
        m_secondStage?.OnStageFinished -= OnSecondStageFinished;
        m_finalStage?.OnStageFinished -= onBonusEnded;
        base.OnDestroyed();
    }
}
