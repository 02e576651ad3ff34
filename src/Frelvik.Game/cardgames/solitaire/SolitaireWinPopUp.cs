using System.Collections;
using System.Globalization;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CardGames.Solitaires;

/// <summary>
/// The solitaire win popup: the moves count up from 0 over <see cref="COUNT_SECONDS"/> (quickly,
/// then settling), then the applause loops and both fireworks play. Its new-game button closes it,
/// stops the applause (or, pressed before the count ended, stops the count so nothing starts
/// later) and deals the next game.
/// </summary>
public sealed class SolitaireWinPopUp : Component, IBackButtonListener
{
    public const string TEMPLATE = "SolitaireWinPopup";
    public const float COUNT_SECONDS = 2f;

    private Action? onButtonPressed;
    private int m_Score;
    private bool closed;

    public TextLabel? m_ScoreText { get; set; }

    public UiButton? m_NewGameButton { get; set; }

    public ParticleSystem? m_fireworkLeft { get; set; }

    public ParticleSystem? m_fireworkRight { get; set; }

    public string? applause { get; set; }

    public SoundSource? m_loopedEffect { get; private set; }

    /// <summary>True once the count has shown the whole score.</summary>
    public bool Counted { get; private set; }

    public int displayedScoreProp
    {
        get => m_Score;
        set
        {
            m_Score = value;
            m_ScoreText?.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Opens the popup under <paramref name="parent"/> from the template of the solitaire tag; without one the next game starts at once (logged).</summary>
    public static SolitaireWinPopUp? Create(SceneObject parent, int score, Action onButtonPressed)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(onButtonPressed);
        var original = ResourceManager.sharedManager.LoadPrefab(TEMPLATE, SolitaireTemplates.TAG);
        if (original == null || parent.Engine.Instantiate(original, parent).Get<SolitaireWinPopUp>() is not { } popup)
        {
            LogManager.sharedManager.LogError("solitaire: no win popup; a new game is dealt");
            onButtonPressed();
            return null;
        }

        popup.Construct(score, onButtonPressed);
        return popup;
    }

    public void Construct(int score, Action onPressed)
    {
        displayedScoreProp = 0;
        onButtonPressed = onPressed;
        StartRoutine(Counting(score));
    }

    /// <summary>The new-game button: the applause stops, the screen closes, the next game is dealt; once.</summary>
    public void closeWindow()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        StopAllRoutines();
        if (m_loopedEffect != null)
        {
            SoundManager.instance?.StopEffectLooped(m_loopedEffect);
            m_loopedEffect = null;
        }

        if (Object.Get<Screen>() is { } screen)
        {
            screen.Close();
        }
        else
        {
            Object.Destroy();
        }

        var pressed = onButtonPressed;
        onButtonPressed = null;
        pressed?.Invoke();
    }

    public void onBackButtonPress() => closeWindow();

    protected override void OnCreated() => m_NewGameButton?.Clicked += OnNewGame;

    protected override void OnDestroyed()
    {
        m_NewGameButton?.Clicked -= OnNewGame;
        if (m_loopedEffect != null)
        {
            SoundManager.instance?.StopEffectLooped(m_loopedEffect);
            m_loopedEffect = null;
        }
    }

    private void OnNewGame(UiButton button) => closeWindow();

    private IEnumerator Counting(int score)
    {
        var elapsed = 0f;
        while (elapsed < COUNT_SECONDS)
        {
            yield return Wait.NextFrame;
            elapsed += Engine.Time.DeltaTime;
            var t = Math.Min(1f, elapsed / COUNT_SECONDS);
            displayedScoreProp = (int)Math.Round(score * Easing.Evaluate(Ease.ExpoOut, t));
        }

        displayedScoreProp = score;
        Counted = true;
        if (!string.IsNullOrEmpty(applause))
        {
            m_loopedEffect = SoundManager.instance?.PlayEffectLooped(applause, SolitaireTemplates.TAG);
        }

        m_fireworkLeft?.Play();
        m_fireworkRight?.Play();
    }
}
