using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CardGames.VideoPoker;

/// <summary>
/// The overlay of a plain video poker win: the amount under a turning glow. It closes by itself
/// <see cref="AUTO_CLOSE_SECONDS"/> after it starts, or at once on a tap; either way its close
/// subscribers hear of it exactly once.
/// </summary>
public sealed class VideoPokerWinLayer : Component, IBackButtonListener
{
    public const string TEMPLATE = "VideoPokerWinLayer";
    public const float AUTO_CLOSE_SECONDS = 2.6f;

    private bool closed;

    public TextLabel? m_winLayerText { get; set; }

    public SceneObject? m_glow { get; set; }

    public UiButton? m_closeButton { get; set; }

    public string? m_winSound { get; set; }

    public Screen? m_screen { get; private set; }

    public bool m_isClosedByUser { get; private set; }

    public event Action? m_onClose;

    public void registerToOnClose(Action onClose) => m_onClose += onClose;

    public void setWin(long win) => m_winLayerText?.Text = Tools.getNumericFormatString(win);

    /// <summary>Notifies the subscribers once, then closes the screen.</summary>
    public void close()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        var notify = m_onClose;
        m_onClose = null;
        notify?.Invoke();
        if (m_screen != null)
        {
            m_screen.Close();
        }
        else
        {
            Object.Destroy();
        }
    }

    public void onBackButtonPress() => OnCloseButton(null);

    protected override void OnCreated()
    {
        m_screen = Object.Get<Screen>();
        m_closeButton?.Clicked += OnCloseButton;
    }

    protected override void OnStart()
    {
        if (!string.IsNullOrEmpty(m_winSound))
        {
            SoundManager.instance?.playEffect(m_winSound, string.Empty);
        }

        StartRoutine(Turning());
    }

    protected override void OnDestroyed() => m_closeButton?.Clicked -= OnCloseButton;

    private void OnCloseButton(UiButton? button)
    {
        m_isClosedByUser = true;
        close();
    }

    protected override void OnUpdate() =>
        m_glow?.LocalEulerAngles = new Vector3(0f, 0f, (m_glow.LocalEulerAngles.Z + (240f / AUTO_CLOSE_SECONDS * Engine.Time.DeltaTime)) % 360f);

    private IEnumerator Turning()
    {
        yield return Wait.Seconds(AUTO_CLOSE_SECONDS);
        if (!m_isClosedByUser)
        {
            close();
        }
    }
}
