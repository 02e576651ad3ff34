using Frelvik.Game.Bonuses.Cookies;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>The fortune cookies: cookies crack on their ribbons, a VIP cookie upgrades the board, the end cookie closes it.</summary>
public sealed class FortuneCookiesTestScene : PickBoardTestScene<FortuneCookies>
{
    protected override string Template => FortuneCookiesTemplates.NAME;

    protected override string BoardScene => FortuneCookiesTemplates.SCENE;

    protected override string Tag => FortuneCookiesTemplates.TAG;

    protected override bool IsEnding => Bonus.IsEnding;

    protected override void Register(Engine engine) => FortuneCookiesTemplates.Register(engine);

    protected override Component? NextTap() => Bonus.cookiesList.FirstOrDefault(c => c.IsTappable);
}
