using System.Collections;
using Frelvik.Game.App.Startup;
using Frelvik.Platform.Core;

namespace Frelvik.Desktop;

/// <summary>
/// <c>--login-offer later</c>: the Facebook login stage's offer is answered with Later as soon as it
/// shows, once, as a player who does not connect would (runs that must reach the lobby by themselves).
/// </summary>
internal static class LoginOfferAnswer
{
    public static void Schedule(GameBootstrap game, DesktopOptions options)
    {
        if (!options.LoginOfferLater)
        {
            return;
        }

        new SceneObject("LoginOfferAnswer").Add<Presser>().Start(game);
    }

    private sealed class Presser : Component
    {
        public void Start(GameBootstrap game) => StartRoutine(Press(game));

        private IEnumerator Press(GameBootstrap game)
        {
            FacebookLoginStage? stage = null;
            yield return Wait.Until(() => (stage = game.Root.currentStage as FacebookLoginStage) is { m_LaterButton: not null });
            stage!.m_LaterButton!.SimulateClick();
            Object.Destroy();
        }
    }
}
