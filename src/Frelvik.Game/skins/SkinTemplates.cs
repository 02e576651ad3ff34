using Frelvik.Game.Skins.Brackmere;
using Frelvik.Game.Skins.Durmast;
using Frelvik.Game.Skins.Nimbrel;
using Frelvik.Game.Skins.Ostvale;
using Frelvik.Game.Skins.Savrine;
using Frelvik.Game.Skins.SlotFrelvik;
using Frelvik.Game.Skins.Vaskor;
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
        DurmastSkin.Register(engine);
        SlotFrelvikSkin.Register(engine);
        BrackmereSkin.Register(engine);
        SavrineSkin.Register(engine);
        VaskorSkin.Register(engine);
        OstvaleSkin.Register(engine);
        NimbrelSkin.Register(engine);
        Garvenholt.GarvenholtSkin.Register(engine);
        Pellidor.PellidorSkin.Register(engine);
        Lindqual.LindqualSkin.Register(engine);
    }
}
