/*
 * Fills in and closes the summary shown after a run of free spins. OnCreated finds the screen and
 * the two labels, so it has to run before Construct, which skips any label that is missing. The
 * close button, the back button and the auto-spin timer all end in CloseButton_OnClick, which lets
 * only the first of them through.
 */
using System.Collections;
using System.Globalization;
using Frelvik.Game.Features.FreeSpinsSummary;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.Collect.Lindqual;

/// <summary>
/// The looking-glass machine's free-spins summary: the spins played and their win, titled for the
/// mirrored spins when the run was theirs (its summary record) and for free spins otherwise.
/// </summary>
public sealed class LindqualMagicFreeSpinsSummary : Component, IFreeSpinsSummaryScreen, IBackButtonListener
{
    /// <summary>
    /// Never reset, so an instance serves a single showing.
    /// </summary>
    private bool closed;

    public SceneObject? freeSpinsNumObject;
    public SceneObject? winAmountObject;
    public UiButton? closeButtonObject;
    public SceneObject? mirroredSpinsObject;
    public SceneObject? freeSpinsObject;
    public bool ShouldAutoCloseOnAutoSpin;
    public float AutoSpinCloseDelay = 8f;

    public TextLabel? freeSpinsNumText { get; private set; }

    public TextLabel? winAmountText { get; private set; }

    public Screen? myScreen { get; private set; }

    public Action? onClose { get; private set; }

    public bool m_IsAutoSpin { get; private set; }

    /// <summary>The summary displayer plays its own win sound for this screen.</summary>
    public bool hasSoundEffect
    {
        get => false;
        set { }
    }

    public void Construct(FreeSpinsSummaryWin win, Action onClose, bool isAutoSpin)
    {
        ArgumentNullException.ThrowIfNull(win);
        if (winAmountText is { IsAlive: true } amount)
        {
            amount.Text = Tools.getNumericFormatString(win.getWinAmount());
        }

        if (freeSpinsNumText is { IsAlive: true } spins)
        {
            spins.Text = win.getFreeSpinsSum().ToString(CultureInfo.InvariantCulture);
        }

        // A missing result list compares as not true and gives the free-spins title; exactly one
        // of the two titles is switched on.
        var mirrored = win.SideExperienceResultData?.Any(r => r is FreeSpinsSummaryResultData) == true;
        mirroredSpinsObject?.SetActive(mirrored);
        freeSpinsObject?.SetActive(!mirrored);
        this.onClose = onClose;
        m_IsAutoSpin = isAutoSpin;
        // Both are required: an auto spin alone leaves the summary open until it is closed by
        // hand.
        if (isAutoSpin && ShouldAutoCloseOnAutoSpin)
        {
            StartRoutine(CloseLater());
        }
    }

    public void CloseButton_OnClick()
    {
        if (closed)
        {
            return;
        }

        // Latched, and the callback taken out, before closing starts, so a second press during the
        // closing fade cannot run the callback twice.
        closed = true;
        var done = onClose;
        onClose = null;
        if (myScreen is { IsAlive: true } screen)
        {
            screen.Close(() => done?.Invoke());
        }
        else
        {
            done?.Invoke();
        }
    }

    public void onBackButtonPress() => CloseButton_OnClick();

    protected override void OnCreated()
    {
        myScreen = Object.Get<Screen>();
        // Inactive children are searched too, so a label that starts hidden is still found.
        freeSpinsNumText = freeSpinsNumObject?.GetInChildren<TextLabel>(includeInactive: true);
        winAmountText = winAmountObject?.GetInChildren<TextLabel>(includeInactive: true);
        if (closeButtonObject is not null)
        {
            closeButtonObject.Clicked += _ => CloseButton_OnClick();
        }
    }

    private IEnumerator CloseLater()
    {
        // The timer is not cancelled by a manual close; it then runs into the closed check and
        // does nothing.
        yield return Wait.Seconds(AutoSpinCloseDelay);
        CloseButton_OnClick();
    }
}
