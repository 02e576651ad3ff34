using Frelvik.Game.Rewards.DailyBonus.Art;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;
using Frelvik.Platform.Facebook;

namespace Frelvik.Game.TestScenes;

/// <summary>What the skin daily bonus scenes read: the collectors scenes' services (player, analytics, coin shots that fly to a balance), the skin screens' templates and a Facebook wrapper over a stand-in (logged in when the scene asks).</summary>
public static class SkinDailyBonusSceneServices
{
    public static (CollectorsSceneServices Services, FacebookManager Facebook) Install(Engine engine, SceneObject root, bool loggedIn = false)
    {
        CollectorsSceneServices.Backdrop(root);
        var services = CollectorsSceneServices.Install(engine, root);
        DailyBonusTemplates.Register(engine);
        var facebook = new FacebookManager(StandInFacebook.WithAccount(engine.MainThread, StandInFacebook.TestAccount(), loggedIn: loggedIn));
        FacebookManager.Slot.Install(facebook);
        return (services, facebook);
    }
}
