using Frelvik.Game.Content;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.Preview;

/// <summary>
/// Base of a skin's machine preview screen: it shows the machine's description and the bet
/// choices; choosing a bet stores it as the player's last bet, calls back and closes; closing
/// calls the close callback only.
/// </summary>
public abstract class AbstractPreviewScreen : Component
{
    public const string PREFAB_NAME = "PreviewScreen";
    public const string PROG_JACKPOT_ADDITIONAL = "PreviewScreenProgressiveJackpotButtonList";

    /// <summary>
    /// Creates the "PreviewScreen" template of <paramref name="requestTag"/> under
    /// <paramref name="context"/> and hands it every value (the progressive-jackpot button list of
    /// the machine when it has progressive jackpots); null, logged by the loader, without a template.
    /// </summary>
    public static AbstractPreviewScreen? Create(SceneObject context, string requestTag, IPlayer player, Action<int> onSelectedBet,
        SceneObject description, MachineSettings? machineSettings, Action onClose)
    {
        ArgumentNullException.ThrowIfNull(context);
        var jackpotList = machineSettings?.JACKPOT_CONFIGURATION.hasProgressiveJackpots == true
            ? ResourceManager.sharedManager.LoadPrefab(PROG_JACKPOT_ADDITIONAL, machineSettings.MACHINE_TAG ?? requestTag)
            : null;
        var template = ResourceManager.sharedManager.LoadPrefab(PREFAB_NAME, requestTag);
        if (template == null)
        {
            return null;
        }

        var screen = context.Engine.Instantiate(template, context).GetInChildren<AbstractPreviewScreen>();
        screen?.create(context, requestTag, player, onSelectedBet, description, jackpotList, machineSettings, onClose);
        return screen;
    }

    public abstract void create(SceneObject context, string requestTag, IPlayer player, Action<int> onSelectedBet,
        SceneObject description, SceneObject? progJackpotButtonList, MachineSettings? machineSettings, Action onClose);
}
