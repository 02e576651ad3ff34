using System.Globalization;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Screens.BonusWins;

/// <summary>
/// The screen that pays a finished bonus game, template "WinBonusScreen" of the machine tag: it
/// shows the coins won and closes on its button, the back key or, in auto-spin when the template
/// asks for it, by itself. Closing raises <see cref="onStartClosing"/> first, then, after the close
/// animation, <see cref="onClosePressed"/>; each once.
/// </summary>
public sealed class WinBonusScreen : Component, IBackButtonListener
{
    public const string TEMPLATE = "WinBonusScreen";
    public const string WIN_SOUND = "bonuswin_sound";

    private bool closing;
    private bool standIn;

    /// <summary>Raised once, after the close animation.</summary>
    public event Action? onClosePressed;

    /// <summary>Raised once, when closing begins.</summary>
    public event Action? onStartClosing;

    public UiButton? m_CloseButton { get; set; }

    /// <summary>The object whose text shows the amount.</summary>
    public SceneObject? TextBonusWinObject { get; set; }

    public TextLabel? m_TextBonusWin { get; private set; }

    public Screen? screen { get; private set; }

    public bool ShouldAutoCloseOnAutoSpin { get; set; }

    public float AutoSpinCloseDelay { get; set; } = 8f;

    public bool IsAutoSpin { get; set; }

    public string resourceRequestTag { get; private set; } = string.Empty;

    /// <summary>The coins shown, in grouped digits; reading parses the text back (0 when it reads no number).</summary>
    public long BonusWin
    {
        get => long.TryParse(m_TextBonusWin?.Text, NumberStyles.Number, CultureInfo.InvariantCulture, out var shown) ? shown : 0;
        set
        {
            m_TextBonusWin?.Text = Tools.getNumericFormatString(value);
            LogManager.sharedManager.Log(string.Format(CultureInfo.InvariantCulture, "updating bonus win : {0}", value));
        }
    }

    /// <summary>
    /// Opens the screen under <paramref name="parent"/>. With no template (or one without this screen)
    /// it logs and returns a stand-in that closes on its first frame, once the caller could add its
    /// handlers, so the caller's sequence still goes on.
    /// </summary>
    public static WinBonusScreen Create(string resourceRequestTag, SceneObject? parent)
    {
        var tag = resourceRequestTag ?? string.Empty;
        var original = ResourceManager.sharedManager.LoadPrefab(TEMPLATE, tag);
        var root = original != null ? Engine.Current.Instantiate(original, parent) : null;
        if (root?.Get<WinBonusScreen>() is { } screen)
        {
            Tools.placeAtScreenCenter(root);
            screen.Construct(tag);
            return screen;
        }

        LogManager.sharedManager.LogError($"{tag}: could not show the bonus win screen, the template '{TEMPLATE}' is missing or has no bonus win screen");
        root?.Destroy();
        var standIn = new SceneObject(TEMPLATE, parent).Add(new WinBonusScreen { standIn = true });
        standIn.Construct(tag);
        return standIn;
    }

    /// <summary>Keeps the tag and finds the amount's text.</summary>
    public void Construct(string tag)
    {
        resourceRequestTag = tag ?? string.Empty;
        m_TextBonusWin = TextBonusWinObject?.Get<TextLabel>() ?? TextBonusWinObject?.GetInChildren<TextLabel>();
    }

    /// <summary>Closes once: <see cref="onStartClosing"/>, the close animation, then <see cref="onClosePressed"/> and the spin sound back.</summary>
    public void Close()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        if (m_CloseButton != null)
        {
            m_CloseButton.Clicked -= OnCloseClicked;
        }

        Raise(ref onStartClosing);
        if (screen != null)
        {
            screen.Close(Closed);
        }
        else
        {
            Closed();
            Object.Destroy();
        }
    }

    public void onBackButtonPress() => Close();

    protected override void OnStart()
    {
        if (standIn)
        {
            Close();
            return;
        }

        screen = Object.Get<Screen>();
        if (m_CloseButton != null)
        {
            m_CloseButton.Clicked += OnCloseClicked;
        }

        CelebrationSounds.Open(resourceRequestTag, WIN_SOUND);
        if (IsAutoSpin && ShouldAutoCloseOnAutoSpin)
        {
            StartRoutine(Tools.waitRoutine(AutoSpinCloseDelay, Close));
        }
    }

    protected override void OnDestroyed()
    {
        if (m_CloseButton != null)
        {
            m_CloseButton.Clicked -= OnCloseClicked;
        }

        // a screen taken away without closing still ends the bonus
        if (onClosePressed != null)
        {
            Closed();
        }
    }

    private static void Raise(ref Action? handlers)
    {
        var raised = handlers;
        handlers = null;
        raised?.Invoke();
    }

    private void Closed()
    {
        Raise(ref onClosePressed);
        if (!standIn)
        {
            CelebrationSounds.Closed();
        }
    }

    private void OnCloseClicked(UiButton _) => Close();
}
