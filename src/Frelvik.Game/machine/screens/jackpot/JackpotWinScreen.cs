using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Screens.Jackpots;

/// <summary>
/// The plain jackpot screen: the amount at once, a close button that answers from
/// <see cref="ANSWER_SECONDS"/>, and a close by itself at <see cref="CLOSE_SECONDS"/> whatever the
/// auto-spin state.
/// </summary>
public sealed class JackpotWinScreen : AbstractJackpotWinScreen
{
    public const float ANSWER_SECONDS = 5f;
    public const float CLOSE_SECONDS = 10f;

    private bool bound;

    public UiButton? m_CloseButton { get; set; }

    public TextLabel? m_WinAmountLayer { get; set; }

    public Screen? screen { get; private set; }

    public bool isClosing { get; private set; }

    /// <summary>The amount; setting it writes it in grouped digits.</summary>
    public long WinAmount
    {
        get => winAmount;
        set
        {
            winAmount = value;
            m_WinAmountLayer?.Text = Tools.getNumericFormatString(value);
        }
    }

    /// <summary>Closes once: the close animation, then the spin sound back and <see cref="AbstractJackpotWinScreen.onClose"/>.</summary>
    public void onCloseButtonClick()
    {
        if (isClosing)
        {
            return;
        }

        isClosing = true;
        Unbind();
        if (screen != null)
        {
            screen.Close(() =>
            {
                CelebrationSounds.Closed();
                OnScreenClose();
            });
        }
        else
        {
            Object.Destroy();
        }
    }

    protected override void OnStart()
    {
        screen = Object.Get<Screen>();
        WinAmount = winAmount;
        CelebrationSounds.Open(resourceRequestTag, WIN_SOUND);
        StartRoutine(Tools.waitRoutine(ANSWER_SECONDS, Bind));
        StartRoutine(Tools.waitRoutine(CLOSE_SECONDS, () =>
        {
            if (!isClosing)
            {
                onCloseButtonClick();
            }
        }));
    }

    protected override void OnDestroyed()
    {
        Unbind();
        base.OnDestroyed();
    }

    private void Bind()
    {
        if (bound || isClosing || m_CloseButton == null)
        {
            return;
        }

        bound = true;
        m_CloseButton.Clicked += OnCloseClicked;
    }

    private void Unbind()
    {
        if (bound && m_CloseButton != null)
        {
            m_CloseButton.Clicked -= OnCloseClicked;
        }

        bound = false;
    }

    private void OnCloseClicked(UiButton _) => onCloseButtonClick();
}
