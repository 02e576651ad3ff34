/*
 * Shows the result of a scatter win and hands control back to the machine when the player closes
 * the screen. Register stores a template whose factory builds the look and wires this component to
 * the captions, amount label and close button it finds by name. OnCreated then hooks the button,
 * Construct fills in the win and keeps the completion callback, and CloseButton_OnClick ends the
 * showing. The callback waits in m_OnComplete until the first close takes it out.
 */
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Features.Collect.Lindqual;
using Frelvik.Game.Features.Collect.Lindqual.Themes;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Screens.Scatter;

/// <summary>
/// The looking-glass machine's scatter screen: the free spins won, captioned "mirrored spins" when
/// the spin filled the collect bar (its record A) and "free spins" otherwise.
/// </summary>
public sealed class LindqualMagicScatterWinScreen : Component, IScatterWinScreen
{
    public const string SCATTER_WIN_SOUND = "scatterwin_sound";
    public const string SCATTER_SPIN_SOUND = "scatter_spin_sound";

    /// <summary>
    /// Set by the first close and not reset, so one instance serves one showing.
    /// </summary>
    private bool closed;

    public Action? m_OnComplete { get; private set; }

    public Renderable? m_FreeSpinsText;
    public Renderable? m_MirroredSpinsText;
    public TextLabel? m_WinAmount;
    public UiButton? m_CloseButton;

    public string m_MachineTag { get; private set; } = string.Empty;

    public Screen? m_Screen { get; private set; }

    public bool IsAutoSpin { get; set; }

    /// <summary>Registers the machine's scatter screen: the looking-glass look with this component over its captions.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(LindqualMagicTemplates.SCATTER_SCREEN_TEMPLATE, () =>
        {
            var root = LindqualMagicTemplates.ScatterScreenLook();
            // A lookup that finds nothing leaves its member null, and the methods below skip null
            // parts, so renaming an object in the look loses a caption or the button without an
            // error.
            root.Add(new LindqualMagicScatterWinScreen
            {
                m_FreeSpinsText = root.FindDescendant(LindqualMagicTemplates.FREE_SPINS_CAPTION)?.GetInChildren<TextLabel>(includeInactive: true),
                m_MirroredSpinsText = root.FindDescendant(LindqualMagicTemplates.MIRRORED_SPINS_CAPTION)?.GetInChildren<TextLabel>(includeInactive: true),
                m_WinAmount = root.FindDescendant("Reward")?.GetInChildren<TextLabel>(includeInactive: true),
                m_CloseButton = root.FindDescendant(LindqualMagicTemplates.CLOSE_BUTTON_NAME)?.Get<UiButton>(),
            });
            return root;
        }, LindqualMagicTemplates.TAG);
    }

    public void Construct(MachineSettings? machineSettings, IWin win, IFreeSpinScreenSideExperienceDataPack? dataPack, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(win);
        m_MachineTag = machineSettings?.machineTag ?? string.Empty;
        if (m_WinAmount is { IsAlive: true } amount)
        {
            amount.Text = Tools.convetToThreeDigitWithEnding(win.getWinAmount());
        }

        if (win.SideExperienceResultData is { } records)
        {
            // Records without one of this type compare null with true, giving false, so the
            // free-spins caption shows. With no record list at all, both captions keep the state
            // the look gave them.
            var mirrored = records.OfType<LindqualMagicSideExperienceResultData>().FirstOrDefault()?.m_DisplayMirroredScreen == true;
            m_MirroredSpinsText?.Object.SetActive(mirrored);
            m_FreeSpinsText?.Object.SetActive(!mirrored);
        }

        m_OnComplete = onComplete;
        SoundManager.instance?.stopSpinSound();
        SoundManager.instance?.playEffect(SCATTER_WIN_SOUND, m_MachineTag);
    }

    /// <summary>Closes the screen once, then the free-spins music starts.</summary>
    public void CloseButton_OnClick()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        // Moved to a local because the field is cleared before the callback runs, possibly later
        // from inside Close.
        var done = m_OnComplete;
        m_OnComplete = null;
        if (m_Screen is { IsAlive: true } screen)
        {
            screen.Close(() => done?.Invoke());
        }
        else
        {
            done?.Invoke();
        }

        // Runs straight after Close is called, without waiting for its callback.
        if (SoundManager.instance is { } sound)
        {
            sound.LoadSpinSound(m_MachineTag, SCATTER_SPIN_SOUND);
            sound.playSpinSound();
        }
    }

    protected override void OnCreated()
    {
        m_Screen = Object.Get<Screen>();
        // Register's object initializer sets the button before Add attaches the component, so it
        // is already known here.
        if (m_CloseButton is not null)
        {
            m_CloseButton.Clicked += _ => CloseButton_OnClick();
        }
    }
}
