using System.Numerics;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The stock avatars of the shared social bundle: the photo placeholder and the 23 portraits in a
/// grid, each shown through the social service's picture place (a record naming its stock avatar,
/// the photo renderer beside it hidden).
/// </summary>
public sealed class SocialAvatarsTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const int Columns = 8;
    private const float Spacing = 200f;

    private readonly List<(SpriteView Stock, SpriteView Photo)> places = [];

    public override string Name => "SocialAvatars";

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SocialTemplates.Register(Engine);
        var grid = new SceneObject("Avatars", root);
        for (var id = 0; id <= SocialPlayerManager.STOCK_AVATARS; id++)
        {
            var at = new Vector3(((id % Columns) - ((Columns - 1) / 2f)) * Spacing, (1 - (id / Columns)) * Spacing, 0f);
            var place = new SceneObject("Place" + id, grid) { LocalPosition = at, LocalScale = new Vector3(1.4f, 1.4f, 1f) };
            var stock = new SceneObject("Stock", place).Add(new SpriteView { Size = new Vector2(AvatarArt.Cell, AvatarArt.Cell) });
            var photo = new SceneObject("Photo", place).Add(new SpriteView { Size = new Vector2(AvatarArt.Cell, AvatarArt.Cell) });
            places.Add((stock, photo));
        }

        // Stock avatars need nothing of the player's profile, so a service of the scene's own draws them.
        var pictures = SocialPlayerManager.Slot.ValueOrNull ?? new SocialPlayerManager();
        AddStep("show every stock avatar", () =>
        {
            for (var id = 0; id < places.Count; id++)
            {
                // Id 0 names the photo in a record, so the placeholder is put on by its sprite name.
                if (id == 0)
                {
                    places[0].Stock.Collection = SocialPlayerManager.GetAvatarsCollection();
                    places[0].Stock.Sprite = SocialPlayerManager.AvatarSpriteName(0);
                    places[0].Photo.Enabled = false;
                    continue;
                }

                pictures.SetAvatarSprite(new SocialPlayer { Profile_pic_id = id, SocialPlayerType = SocialPlayerType.PLAYER_NON_FRIEND }, places[id].Stock, places[id].Photo);
            }
        });
        AddAssert("each place shows its stock avatar and hides its photo", () => places.Select((p, id) => p.Stock.Sprite == SocialPlayerManager.AvatarSpriteName(id) && p.Stock.Enabled && !p.Photo.Enabled).All(x => x));
        var look = 0;
        AddUntilStep("a look at the avatars", () => ++look >= 60, 120);
    }
}
