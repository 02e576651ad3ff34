using Frelvik.Game.Themes.Ambient;
using Frelvik.Game.Themes.Phoenix;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Themes.Phoenix;

/// <summary>The phoenix machine's firelight: its lighting camera publishes the flames it draws, and only the coals add that light.</summary>
[Collection(GameStatics.Name)]
public sealed class PhoenixLightingTests
{
    [Fact]
    public void The_firelight_publishes_its_flames_for_the_coals_and_takes_them_back_when_it_goes()
    {
        using var rig = new PhoenixRig();
        var lighting = rig.Engine.Templates.Instantiate(PhoenixTemplates.LIGHTING_TEMPLATE, null, rig.Background)!;
        rig.Host.RunFrames(2);

        Assert.Equal(PhoenixTemplates.LIGHT_TEXTURE, rig.Host.Renderer.LastGlobalTextures[Shaders.GlobalLightingTex]);
        var eye = lighting.GetInChildren<LightingCamera>()!.camera!;
        Assert.Equal(1 << PhoenixTemplates.LIGHT_LAYER, eye.CullingMask);

        // The flames stand on the light layer the camera draws; the coals are the one part lit by them.
        var flames = lighting.FindChild("Firelight")!.GetAllInChildren<Renderable>(includeInactive: true).ToList();
        Assert.NotEmpty(flames);
        Assert.All(flames, f => Assert.Equal(PhoenixTemplates.LIGHT_LAYER, f.Object.Layer));
        var lit = Assert.Single(lighting.GetAllInChildren<Renderable>(includeInactive: true), r => r.SharedMaterial?.Shader == Shaders.GlobalLighting);
        Assert.Equal(PhoenixTemplates.COALS_SPRITE, Assert.IsType<SpriteView>(lit).Sprite);
        Assert.True(rig.Engine.Atlas.Contains(PhoenixTemplates.COALS_SPRITE));
        Assert.Empty(rig.Errors);

        lighting.Destroy();
        rig.Host.RunFrames(2);
        Assert.False(rig.Host.Renderer.LastGlobalTextures.ContainsKey(Shaders.GlobalLightingTex));
    }
}
