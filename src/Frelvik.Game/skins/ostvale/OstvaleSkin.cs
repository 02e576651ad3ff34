using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Ostvale;

/// <summary>
/// The Ostvale app's names and the registration of its built-in lobby: a sky harbour of machine
/// panels, each behind a gate that closes before its machine opens. Its machines are this build's
/// own, listed as they are.
/// </summary>
public static class OstvaleSkin
{
    /// <summary>The app's id ("app_id" of its build file).</summary>
    public const string APP_ID = "ostvaleslots";

    /// <summary>The lobby stage, which the login of ostvale.json opens; also the lobby's tag.</summary>
    public const string LOBBY_STAGE = "ostvalelobby";

    /// <summary>The lobby's machines in the strip's order with the levels their panels name.</summary>
    public static readonly IReadOnlyList<string> Machines = ["fv_goldenlines", "fv_cherryclassic", "fv_jaguarways", "fv_frostpeaks", "fv_treasuresofpersia"];

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        OstvaleLobbyTemplates.Register(engine);
    }
}
