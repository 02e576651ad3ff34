using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Savrine;

/// <summary>The Savrine app's names and the registration of its built-in templates (its lobby stage and its twins' pieces).</summary>
public static class SavrineSkin
{
    /// <summary>The app's id ("app_id" of savrine.json).</summary>
    public const string APP_ID = BuiltInMachines.SAVRINE_APP_ID;

    /// <summary>The lobby stage, which the login opens; also the lobby's request tag.</summary>
    public const string LOBBY_STAGE = "savrinelobby";

    /// <summary>The app's machines: twins of this build's machines with the skin's screens.</summary>
    public static IEnumerable<MachineTwin> Twins => BuiltInMachines.TwinsOf(APP_ID);

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        SavrineLobbyTemplates.Register(engine);
        Machines.SavrineMachineTemplates.Register(engine);
    }
}
