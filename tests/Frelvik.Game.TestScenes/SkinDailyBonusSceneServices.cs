using Frelvik.Game.Rewards.DailyBonus.Art;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>What the skin daily bonus scenes read: the collectors scenes' services (player, analytics, coin shots that fly to a balance), the skin screens' templates and a Facebook wrapper a scene scripts.</summary>
public static class SkinDailyBonusSceneServices
{
    public static (CollectorsSceneServices Services, FacebookManager Facebook) Install(Engine engine, SceneObject root)
    {
        CollectorsSceneServices.Backdrop(root);
        var services = CollectorsSceneServices.Install(engine, root);
        DailyBonusTemplates.Register(engine);
        var facebook = new FacebookManager();
        FacebookManager.Slot.Install(facebook);
        return (services, facebook);
    }
}
