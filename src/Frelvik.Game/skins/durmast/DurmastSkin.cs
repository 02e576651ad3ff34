using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Durmast;

/// <summary>
/// The Durmast app's names and the registration of its built-in templates: its paged lobby stage
/// and the pieces of its machine twins.
/// </summary>
public static class DurmastSkin
{
    /// <summary>The app's id ("app_id" of its build file).</summary>
    public const string APP_ID = BuiltInMachines.DURMAST_APP_ID;

    /// <summary>The stage of the paged lobby, which the login of durmast.json opens.</summary>
    public const string LOBBY_STAGE = "durmastlobby";

    /// <summary>The lobby's tag, its stage's own name: the request tag of the lobby's own templates and sounds.</summary>
    public const string LOBBY_TAG = LOBBY_STAGE;

    /// <summary>The app's machines: twins of this build's machines with the skin's screens.</summary>
    public static IEnumerable<MachineTwin> Twins => BuiltInMachines.TwinsOf(APP_ID);

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        DurmastLobbyTemplates.Register(engine);
        Machines.DurmastMachineTemplates.Register(engine);
    }
}
