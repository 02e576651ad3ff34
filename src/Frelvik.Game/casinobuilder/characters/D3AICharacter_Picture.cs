using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.CasinoBuilder.Characters;

public sealed partial class D3AICharacter
{
    private RenderHook? hook;

    // The flat sprite shows the picture the character's camera renders (through its mesh sprite when
    // it has one), and the camera renders only while some camera sees the sprite.
    private void ShowPicture()
    {
        if (D2Renderer is not { } renderer)
        {
            return;
        }

        if (renderer.Object.Get<CasinoMeshSprite>() is { } meshSprite)
        {
            meshSprite.Texture = pictureName;
        }
        else if (renderer is MeshView mesh)
        {
            mesh.Texture = pictureName;
        }

        hook = renderer.Object.Add<RenderHook>();
        hook.onBecameInvisble += OnSpriteHidden;
        hook.onBecameVisible += OnSpriteShown;
    }

    private void OnSpriteHidden()
    {
        if (camera is { IsAlive: true } eye)
        {
            eye.Enabled = false;
        }
    }

    private void OnSpriteShown()
    {
        if (camera is { IsAlive: true } eye)
        {
            eye.Enabled = true;
        }
    }

    private void ReleaseHook()
    {
        if (hook is { } h)
        {
            h.onBecameInvisble -= OnSpriteHidden;
            h.onBecameVisible -= OnSpriteShown;
            hook = null;
        }
    }
}
