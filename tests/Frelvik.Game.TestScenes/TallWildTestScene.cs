using Frelvik.Game.Features.Collect.SideBar.Themes;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>The tall wild's reveal: the mask opens as it climbs 550 units in half a second, then the glow fades from 1.5 s.</summary>
public sealed class TallWildTestScene : Frelvik.Platform.Hosting.TestScene
{
    protected override void Create(SceneObject root)
    {
        var scene = ThemeBarSceneServices.Create(root);
        RizazevAdivuviTallWildAnimation wild = null!;
        AddStep("place the tall wild", () => wild = scene.Place(ThemeBarTemplates.TALL_WILD).Get<RizazevAdivuviTallWildAnimation>()!);
        AddUntilStep("the mask has climbed", () => wild.maskSize.Y >= RizazevAdivuviTallWildAnimation.RISE - 0.5f, 200);
        AddUntilStep("the glow has faded", () => wild.m_Sprite!.Tint.A <= 0.01f, 400);
    }
}
