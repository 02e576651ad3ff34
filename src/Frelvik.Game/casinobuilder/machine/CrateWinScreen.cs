using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CasinoBuilder.Machines;

/// <summary>
/// The crate win screen (template <see cref="PREFAB_NAME"/> under the machine's tag): its close
/// button stays off for <see cref="m_SkipDelay"/> seconds, then closes the screen once and calls
/// <see cref="m_OnCloseAction"/> when it has closed. Main thread; its wait dies with the screen.
/// </summary>
public sealed class CrateWinScreen : Component
{
    public const string PREFAB_NAME = "WinCrateScreen";

    /// <summary>The skip delay of a template that sets none.</summary>
    public const float DEFAULT_SKIP_DELAY = 1.5f;

    private bool closing;

    public UiButton? m_CloseButton { get; set; }

    /// <summary>Seconds before the screen can be closed (template data).</summary>
    public float m_SkipDelay { get; set; } = DEFAULT_SKIP_DELAY;

    /// <summary>Called once the screen has closed.</summary>
    public Action? m_OnCloseAction { get; set; }

    public Screen? m_Screen { get; private set; }

    /// <summary>Whether the skip delay is over.</summary>
    public bool CanClose { get; private set; }

    public void init(Action onCloseAction) => m_OnCloseAction = onCloseAction;

    /// <summary>Closes the screen, then calls <see cref="m_OnCloseAction"/>; once, and only after the skip delay.</summary>
    public void onClose()
    {
        if (closing || !CanClose)
        {
            return;
        }

        closing = true;
        m_CloseButton?.Enabled = false;
        if (m_Screen is { } screen)
        {
            screen.Close(() => m_OnCloseAction?.Invoke());
        }
        else
        {
            Object.Destroy();
            m_OnCloseAction?.Invoke();
        }
    }

    protected override void OnCreated()
    {
        m_Screen = Object.Get<Screen>();
        if (m_CloseButton is { } button)
        {
            button.Clicked += OnCloseClicked;
            button.Enabled = false;
        }
    }

    protected override void OnStart() => StartRoutine(Tools.waitRoutine(m_SkipDelay, () =>
    {
        CanClose = true;
        m_CloseButton?.Enabled = true;
    }));

    private void OnCloseClicked(UiButton button) => onClose();

    protected override void OnDestroyed() => m_CloseButton?.Clicked -= OnCloseClicked;
}
