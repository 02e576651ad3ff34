using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Vaskor;

/// <summary>
/// The Vaskor app's names and the registration of its built-in lobby: a vault hall of machine
/// buttons whose doors close over the screen while the next stage loads. Its machines are this
/// build's own, listed as they are.
/// </summary>
public static class VaskorSkin
{
    /// <summary>The app's id ("app_id" of its build file).</summary>
    public const string APP_ID = "vaskorslots";

    /// <summary>The lobby stage, which the login of vaskor.json opens.</summary>
    public const string LOBBY_STAGE = "vaskorlobby";

    /// <summary>The lobby's tag: the request tag of the lobby's own templates (the stage's name).</summary>
    public const string LOBBY_TAG = LOBBY_STAGE;

    /// <summary>The lobby's machines in the hall's order.</summary>
    public static readonly IReadOnlyList<string> Machines = ["fv_goldenlines", "fv_cherryclassic", "fv_jaguarways", "fv_frostpeaks", "fv_treasuresofpersia", "fv_goldpots"];

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        VaskorLobbyTemplates.Register(engine);
    }
}
