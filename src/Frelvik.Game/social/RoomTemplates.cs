using Frelvik.Game.Kernel.Templates;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Social;

/// <summary>
/// Registers the machine room's built-in templates under the shared social bundle's tag: the room
/// bar "SocialMachineMenu", the treats screen "SocialTreatsScreen", the event animations
/// "FVSocialRoomEvent_JoinAnimation", "…_BigWinAnimation", "…_MegaWinAnimation",
/// "…_FrelvikWinAnimation", "…_JackpotWinAnimation" and the flying like "…_LikeAnimation".
/// </summary>
public static class RoomTemplates
{
    public const string MACHINE_MENU = "SocialMachineMenu";

    public static void Register(Engine engine, Func<SpriteCollection?>? tierBadges = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var tag = SocialTemplates.REQUEST_TAG;
        engine.Templates.Register(MACHINE_MENU, () => FVSocialMachineMenu.Build(engine, tierBadges?.Invoke()), tag);
        engine.Templates.Register(FVSocialTreatsScreen.TemplateName, () => FVSocialTreatsScreen.Build(engine), tag);
        foreach (var (name, build) in RoomEventArt.Animations)
        {
            engine.Templates.Register(name, build, tag);
        }
    }

    /// <summary>Places a copy of the social template <paramref name="name"/> under <paramref name="parent"/>: through the content's loader when one is installed, else from the engine's templates; null when neither has it.</summary>
    public static SceneObject? Instantiate(Engine engine, string name, SceneObject? parent)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var template = PrefabLoader.Instance?.LoadPrefab(name, SocialTemplates.REQUEST_TAG) ?? engine.Templates.Get(name, SocialTemplates.REQUEST_TAG);
        return template == null ? null : engine.Instantiate(template, parent);
    }
}
