using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.BoardGames.Detective;

/// <summary>
/// The detective game's last screen: the pick caught (won: the payout, the collect button, the win
/// background) or fallen (lost: no amount, the OK button, the lose background), the pick's picture
/// at the matching place. Its button plays the collect sound on a won game, calls the completion
/// once and closes the screen; a second press while it closes does nothing. Main thread.
/// </summary>
public sealed class CluedoGameOverScreen : Component
{
    /// <summary>The object that holds the amount text.</summary>
    public SceneObject? winAmountObject { get; set; }

    public UiButton? m_Button { get; set; }

    public SceneObject? m_WinBackground { get; set; }

    public SceneObject? m_LoseBackground { get; set; }

    public SceneObject? m_okButtonGraphics { get; set; }

    public SceneObject? m_collectButtonGraphics { get; set; }

    public Screen? m_Screen { get; private set; }

    public TextLabel? m_WinAmountText { get; private set; }

    public Action? m_OnComplete { get; private set; }

    public SuspectSpriteProperty[] suspects { get; set; } = [];

    public SoundClip? m_collectSound { get; set; }

    public SceneObject? winSpritePos { get; set; }

    public SceneObject? loseSpritePos { get; set; }

    public bool m_IsWon { get; private set; }

    /// <summary>The button has been pressed; later presses are ignored.</summary>
    public bool isPressed { get; private set; }

    protected override void OnCloned(Component original)
    {
        ArgumentNullException.ThrowIfNull(original);
        suspects = [.. suspects.Select(s => new SuspectSpriteProperty
        {
            suspectIdentifier = s.suspectIdentifier,
            suspectSprite = ClonedRow.Follow(s.suspectSprite, original.Object, Object),
        })];
    }

    protected override void OnCreated()
    {
        m_WinAmountText = winAmountObject?.GetInChildren<TextLabel>(includeInactive: true);
        m_Screen = Object.Get<Screen>();
        if (m_Screen is not null)
        {
            m_Screen.onClose += _ => { };
        }

        if (m_Button is not null)
        {
            m_Button.Clicked += _ => buttonOnClick();
        }
    }

    public void init(string victim, bool isWon, long winAmount, Action onComplete)
    {
        m_OnComplete = onComplete;
        m_IsWon = isWon;
        m_okButtonGraphics?.SetActive(!isWon);
        m_LoseBackground?.SetActive(!isWon);
        m_collectButtonGraphics?.SetActive(isWon);
        m_WinBackground?.SetActive(isWon);
        if (m_WinAmountText is not null)
        {
            m_WinAmountText.Text = isWon ? Tools.getNumericFormatString(winAmount) : string.Empty;
        }

        setSpirteOfSuspect(victim);
    }

    /// <summary>Shows the pick's picture at the win or the lose place.</summary>
    public void setSpirteOfSuspect(string victim)
    {
        var place = m_IsWon ? winSpritePos : loseSpritePos;
        foreach (var entry in suspects.Where(s => string.Equals(s.suspectIdentifier, victim, StringComparison.Ordinal)))
        {
            if (entry.suspectSprite is not { } sprite)
            {
                continue;
            }

            sprite.SetActive(true);
            if (place is not null)
            {
                sprite.Position = place.Position;
            }
        }
    }

    public void buttonOnClick()
    {
        if (isPressed)
        {
            return;
        }

        isPressed = true;
        if (m_IsWon)
        {
            SoundManager.instance?.playEffect(m_collectSound);
        }

        m_OnComplete?.Invoke();
        if (m_Screen is { IsAlive: true } screen)
        {
            screen.Close();
        }
        else
        {
            Object.Destroy();
        }
    }

    /// <summary>A suspect's picture on the screen, by the character's identifier.</summary>
    public sealed class SuspectSpriteProperty
    {
        public SceneObject? suspectSprite { get; set; }

        public string suspectIdentifier { get; set; } = string.Empty;
    }
}
