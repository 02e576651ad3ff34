using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

/// <summary>One club picture of the create and edit club screen's grid: the picture, its selection mark and its button.</summary>
public sealed class ClubAvatarPickingItem : Component
{
    /// <summary>The picture; its sprite is the club picture of <see cref="PictureId"/> in the collection.</summary>
    public SpriteView? pic { get; set; }

    public SceneObject? selected { get; set; }

    public UiButton? button { get; set; }

    /// <summary>The club picture id shown (the sprite's index in the collection).</summary>
    public int PictureId { get; private set; }

    public event Action<ClubAvatarPickingItem>? OnSelected;

    /// <summary>Shows picture <paramref name="sprite_id"/>, marked when it is <paramref name="selected_sprite_id"/>; a press tells <paramref name="OnSelectedAction"/>.</summary>
    public void Construct(int sprite_id, int selected_sprite_id, Action<ClubAvatarPickingItem>? OnSelectedAction)
    {
        PictureId = sprite_id;
        if (pic?.Collection is { } pictures && sprite_id >= 0 && sprite_id < pictures.Definitions.Count)
        {
            pic.Sprite = pictures.Definitions[sprite_id].Name;
        }

        SelectedItem(sprite_id == selected_sprite_id);
        OnSelected += OnSelectedAction;
    }

    public void SelectedItem(bool is_selected) => selected?.SetActive(is_selected);

    protected override void OnCreated() => button?.Clicked += Pressed;

    protected override void OnDestroyed()
    {
        button?.Clicked -= Pressed;
        OnSelected = null;
    }

    private void Pressed(UiButton pressed) => OnSelected?.Invoke(this);
}
