using Frelvik.Platform.Rendering;

namespace Frelvik.Game.CasinoBuilder.Characters;

public sealed partial class D3AICharacter
{
    // The flat sprite shows the picture the character's camera renders.
    private void ShowPicture()
    {
        if (D2Character?.Get<MeshView>() is { } mesh)
        {
            mesh.Texture = pictureName;
        }
    }
}
