using Frelvik.Platform.Atlas;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Tasks;

/// <summary>
/// The "frelvik_challenge_icons" bundle: the task pictures of the casino's task rows (the names the
/// chapter content gives, "Logo_Default" for a task without one) and the machine tasks' kind icons
/// of the progress bar; with the task machines' bar and complete screen templates
/// (<see cref="CasinoTaskTemplates"/>). The pictures are drawn in code and baked into named
/// sprites of the group <see cref="BUNDLE"/> when first asked for. Loop thread only.
/// </summary>
public static partial class CasinoChallengeIcons
{
    public const string BUNDLE = "frelvik_challenge_icons";
    public const string LOGO_DEFAULT = "Logo_Default";

    public const string WINNING_SPINS = "WINNING_SPINS_CHALLENGE";
    public const string WINNING_STREAKS = "WINNING_STREAKS_CHALLENGE";
    public const string WIN_WITH_WILD = "WIN_WITH_WILD_CHALLENGE";
    public const string WIN_CRATE = "WIN_CRATE";
    public const string ACCUMULATED_BET = "ACCUMULATED_BET_CHALLENGE";

    public const string TASK_RECEPTION = "task_icon_reception";
    public const string TASK_LIGHTS = "task_icon_lights";
    public const string TASK_CRATE = "task_icon_crate";
    public const string TASK_OPENING = "task_icon_opening";
    public const string TASK_SOFA = "task_icon_sofa";
    public const string TASK_BAR = "task_icon_bar";
    public const string TASK_MEMBERS = "task_icon_members";
    public const string TASK_SLOTS = "task_icon_slots";

    /// <summary>Every picture's name: the default logo, the kind icons, then the task pictures.</summary>
    public static IReadOnlyList<string> Names => [.. Jobs().Select(j => j.Name)];

    /// <summary>The sprite name a task row shows for <paramref name="icon"/>: the icon itself, or "Logo_Default" when it is empty.</summary>
    public static string IconOrDefault(string? icon) => string.IsNullOrWhiteSpace(icon) ? LOGO_DEFAULT : icon;

    /// <summary>Bakes the pictures the atlas lacks; the names baked.</summary>
    public static IReadOnlyList<string> Bake(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return Presentation.Art.SpriteBakes.Bake(engine, BUNDLE, "CasinoChallengeIconBakes", Jobs(), "WILD7");
    }

    /// <summary>
    /// The picture <paramref name="name"/> of this bundle, baked on first use; "Logo_Default" for an
    /// empty name and for a name the bundle has no picture of. Null only without an engine.
    /// </summary>
    public static AtlasSprite? LoadSprite(string? name)
    {
        if (Engine.CurrentOrNull is not { } engine)
        {
            return null;
        }

        Bake(engine);
        if (engine.Atlas.TryGet(IconOrDefault(name), out var sprite) && sprite.Group == BUNDLE)
        {
            return sprite;
        }

        return engine.Atlas.TryGet(LOGO_DEFAULT, out var logo) ? logo : null;
    }
}
