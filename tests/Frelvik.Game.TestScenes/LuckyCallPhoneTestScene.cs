using Frelvik.Game.Features.BoardGames.LuckyCall;
using Frelvik.Game.Features.BoardGames.LuckyCall.Themes;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The product's phone scene for a lucky call of 750,000 over the golden-lines reels: the red
/// telephone slides up and rings, the player answers, the mascot talks and shouts, the golden check
/// with the rising star's name and the win brings its buttons, and collect closes the call once.
/// </summary>
public sealed class LuckyCallPhoneTestScene : TestScene
{
    private const long Win = 750_000;

    private FVLuckyCallScreen? call;
    private int closed;

    protected override void Create(SceneObject root)
    {
        var scene = CelebrationSceneServices.Create(root);
        LuckyCallTemplates.Register(root.Engine);
        AddStep("place the golden-lines reels", () => MachineReels.Place(scene.Machine, CelebrationSceneServices.TAG, LuckyCallTestScene.Grid, 0.8f, -20f));
        AddStep("the phone scene of 750,000 opens", () =>
        {
            var template = root.Engine.Templates.Get(LuckyCallTemplates.FV_SCREEN_TEMPLATE, LuckyCallTemplates.TAG);
            var phone = template is null ? null : root.Engine.Instantiate(template, scene.Machine);
            var screen = phone?.Get<Screen>();
            call = phone?.Get<FVLuckyCallScreen>();
            if (screen is not null && call is not null)
            {
                screen.onClose += _ => closed++;
                call.Construct(screen, null, Win, null);
            }
        });
        AddUntilStep("the telephone rings", () => call?.Phase == "ringing", 240);
        AddUntilStep("the player answers", () => scene.Tap("AnswerButton") && call!.m_didUserAnswerThePhone, 120);
        AddUntilStep("the golden check comes up", () => call!.Phase == "check", 1800);
        var waited = 0;
        AddUntilStep("the buttons pop in", () => ++waited >= 150, 200);
        AddAssert("the check shows the win and the rising star", () => call!.m_WinAmountText?.Text == "750,000" && call.m_PlayerNameText?.Text == FVLuckyCallScreen.DEFAULT_NAME);
        AddUntilStep("collect closes the call once", () => scene.Tap("CollectButton") && closed == 1, 600);
    }
}
