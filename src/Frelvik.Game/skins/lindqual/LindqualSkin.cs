using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Lindqual;

/// <summary>The Lindqual app's names and the registration of its built-in templates (its lobby stage and its twins' pieces).</summary>
public static class LindqualSkin
{
    /// <summary>The app's id ("app_id" of lindqual.json).</summary>
    public const string APP_ID = BuiltInMachines.LINDQUAL_APP_ID;

    /// <summary>The lobby stage, which the login opens; also the lobby's request tag.</summary>
    public const string LOBBY_STAGE = "lindquallobby";

    /// <summary>The app's machines: twins of this build's machines with the skin's screens.</summary>
    public static IEnumerable<MachineTwin> Twins => BuiltInMachines.TwinsOf(APP_ID);

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        LindqualLobbyTemplates.Register(engine);
        Machines.LindqualMachineTemplates.Register(engine);
    }
}
