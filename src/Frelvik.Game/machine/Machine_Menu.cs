using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.UI.Rating;

namespace Frelvik.Game.Machines;

public sealed partial class Machine
{
    public const string INFO_PRESSED_EVENT = "Info Pressed";

    /// <summary>The HUD menu's fan page: the game server's fan page for the player's device, in the browser.</summary>
    public void openFanPage()
    {
        if (player is null)
        {
            Log.LogError($"Machine '{machineTag}': no player to open the fan page for");
            return;
        }

        FanPage.Open(player.getDeviceId(), "openFanPage");
    }

    /// <summary>The machine's info screen over the machine, dressed as the pay table is; content binds it where it wants it.</summary>
    public void infoPressed()
    {
        OpenInfoScreen("info screen");
        GameAnalytics.Reporter?.reportEvent(INFO_PRESSED_EVENT, null);
    }

    /// <summary>The store-rating prompt's texts in the player's language, with the build's name.</summary>
    public void setupUnirateMessages()
    {
        if (RatingPrompt.Slot.ValueOrNull is { } prompt)
        {
            RatingPromptTexts.Apply(prompt);
        }
    }

    /// <summary>The player changed the language: the prompt's texts follow.</summary>
    public void onLanguageChange(object? sender, EventArgs e) => setupUnirateMessages();

    private void WireLanguageChange()
    {
        if (ResourceManager.Slot.ValueOrNull is not { } resources)
        {
            return;
        }

        EventHandler changed = onLanguageChange;
        resources.onLanguageChange += changed;
        unwire.Add(() => resources.onLanguageChange -= changed);
    }

    // A build without a lobby: the exit button shows the more games over the machine, through the pause queue.
    private void ShowMoreGames()
    {
        if (MachinePorts.Missions.ValueOrNull is { } port)
        {
            port.ShowMoreGames(this);
            return;
        }

        StubCalls.Record("Machine.moreGamesPressed(no lobby)");
    }
}
