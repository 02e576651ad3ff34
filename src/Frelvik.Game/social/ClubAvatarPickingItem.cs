using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

/// <summary>One club picture of the picture grid: the picture, its selection mark and its button; a press raises <see cref="OnSelected"/> with the item. Loop thread only.</summary>
public sealed class ClubAvatarPickingItem : Component
{
    public const string TEMPLATE_NAME = "ClubAvatarPickingItem";

    private bool bound;

    /// <summary>The picture; its collection is the club picture collection.</summary>
    public SpriteView? pic { get; set; }

    public SceneObject? selected { get; set; }

    public UiButton? button { get; set; }

    /// <summary>The club picture id the item shows.</summary>
    public int SpriteId { get; private set; }

    public bool IsSelected => selected?.ActiveSelf ?? false;

    public event Action<ClubAvatarPickingItem>? OnSelected;

    /// <summary>Shows picture <paramref name="sprite_id"/>, marked when it is <paramref name="selected_sprite_id"/>, and adds the action to <see cref="OnSelected"/>.</summary>
    public void Construct(int sprite_id, int selected_sprite_id, Action<ClubAvatarPickingItem>? OnSelectedAction)
    {
        SpriteId = sprite_id;
        if (pic != null)
        {
            pic.Sprite = ClubArt.PictureOf(pic.Collection, sprite_id);
        }

        SelectedItem(sprite_id == selected_sprite_id);
        if (OnSelectedAction != null)
        {
            OnSelected += OnSelectedAction;
        }
    }

    public void SelectedItem(bool is_selected) => selected?.SetActive(is_selected);

    /// <summary>The built-in item: the picture in a soft violet well, a gold ring with a green tick badge as the selection mark (its glow under the picture, so the chosen picture keeps its colours).</summary>
    public static SceneObject Build(Engine engine, int order = 1500)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var root = new SceneObject(TEMPLATE_NAME) { SortingOrder = order };
        SceneArt.Ball(root, "Well", new Vector2(116f, 116f), SceneArt.Hex("#3a1068"), SceneArt.Hex("#1a0434"), Vector3.Zero, order);
        var picture = new SceneObject("Picture", root) { SortingOrder = order + 2 };
        var view = picture.Add(new SpriteView { Collection = ClubArt.Pictures(engine), Sprite = ClubArt.PictureName(0), Size = new Vector2(104f, 104f) });
        var mark = new SceneObject("Selected", root) { SortingOrder = order + 3 };
        SceneArt.Glow(mark, new Vector2(150f, 150f), SocialArt.Gold.WithAlpha(0.45f), Vector3.Zero, order + 1);
        SceneArt.Outline(mark, "Ring", ShapeKind.Ellipse, new Vector2(114f, 114f), 6f, SocialArt.Gold, Vector3.Zero, order + 3);
        var badge = new Vector3(36f, -36f, 0f);
        SceneArt.Ball(mark, "Badge", new Vector2(34f, 34f), SceneArt.Hex("#8ef04a"), SceneArt.Hex("#248a10"), badge, order + 4);
        SceneArt.Stroke(mark, "Tick", [new Vector2(-8f, 0f) + new Vector2(badge.X, badge.Y), new Vector2(-2f, -7f) + new Vector2(badge.X, badge.Y), new Vector2(9f, 7f) + new Vector2(badge.X, badge.Y)], 4f, Color.White, order + 5);
        mark.SetActive(false);
        root.Add(new CircleCollider { Radius = 58f });
        var press = root.Add(new UiButton());
        root.Add(new ClubAvatarPickingItem { pic = view, selected = mark, button = press });
        return root;
    }

    protected override void OnCreated()
    {
        if (button != null && !bound)
        {
            button.Clicked += Pressed;
            bound = true;
        }
    }

    protected override void OnDestroyed()
    {
        if (bound)
        {
            button?.Clicked -= Pressed;
        }
    }

    private void Pressed(UiButton pressed) => OnSelected?.Invoke(this);
}
