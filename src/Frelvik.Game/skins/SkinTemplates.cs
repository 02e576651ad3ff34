using Frelvik.Game.Skins.Yaltor;
using Frelvik.Game.Skins.Yaltor.VideoPoker;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins;

/// <summary>
/// Registers every sibling skin's built-in templates at start-up, after the machines' (a skin may
/// dress its twins' stages): each skin's lobby stages ("stage" under the lobby's stage name) and
/// the pieces of its twins. One binary carries every skin; the build file decides which lobby opens.
/// </summary>
public static class SkinTemplates
{
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        YaltorSkin.Register(engine);
        VideoPokerLobbyTemplate.Register(engine);
        Garvenholt.GarvenholtSkin.Register(engine);
        Pellidor.PellidorSkin.Register(engine);
    }
}
