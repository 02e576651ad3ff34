using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Platform.Input;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>
    /// Plays the machines the unlock screens announce instead of closing them: play on the big
    /// screen or on a skin's own unlock popup (then waits while it downloads the machine), download
    /// and then play on a corner popup.
    /// Off, the big screen is closed like any other screen and the popups are left to go by themselves.
    /// </summary>
    public bool PlayUnlockedMachines { get; set; }

    /// <summary>Every unlock screen or popup button the driver tapped, as "machine:button", in order.</summary>
    public List<string> UnlockTaps { get; } = [];

    // With PlayUnlockedMachines: taps the open unlock screen's play, or a popup's download or play; a
    // screen whose machine is downloading is waited on a frame (no other tap may close it meanwhile).
    private bool TapStageUnlock()
    {
        if (!PlayUnlockedMachines)
        {
            return false;
        }

        foreach (var screen in FindAll<FVMachineUnlockScreen>())
        {
            if (!screen.IsAlive || !screen.Object.ActiveInHierarchy || screen.playNowButton == null)
            {
                continue;
            }

            // A player waits for the screen to show and grow in, and while its machine downloads.
            if (screen.screen is not { } shown || screen.m_HadInteraction || (shown.objectToAnimate is { } body && Engine.Tweens().IsTweening(body)))
            {
                Frame();
                return true;
            }

            if (TapUnlockButton(screen.machineName, "play", screen.playNowButton))
            {
                return true;
            }
        }

        // A skin's own unlock popup: play once it has grown in, then wait while its machine downloads.
        foreach (var screen in FindAll<Frelvik.Game.Skins.Yaltor.YaltorStageUnlockScreen>())
        {
            if (!screen.IsAlive || !screen.Object.ActiveInHierarchy || screen.playNowButton is not { Object.ActiveInHierarchy: true } play)
            {
                continue;
            }

            if (!play.Enabled || (screen.screen is { } shown && shown.objectToAnimate is { } body && Engine.Tweens().IsTweening(body)))
            {
                Frame();
                return true;
            }

            if (TapUnlockButton(screen.machineName, "play", play))
            {
                return true;
            }
        }

        foreach (var popup in FindAll<FVSmallStageUnlock>())
        {
            if (!popup.IsAlive || !popup.Object.ActiveInHierarchy || popup.IsClosing)
            {
                continue;
            }

            if (popup.m_InDownload || (popup.m_Container is { } container && Engine.Tweens().IsTweening(container)))
            {
                Frame();
                return true;
            }

            if (TapUnlockButton(popup.machine, "play", popup.m_PlayBtn) || TapUnlockButton(popup.machine, "download", popup.m_DownloadBtn))
            {
                return true;
            }
        }

        return false;
    }

    private bool TapUnlockButton(string machine, string what, UiButton? button)
    {
        if (button is not { IsActiveAndEnabled: true } || button.Object.Get<Collider>() is not { } area || !IsPressable(area) || CoverOf(area) is not null)
        {
            return false;
        }

        UnlockTaps.Add(machine + ":" + what);
        Tap(area);
        return true;
    }
}
