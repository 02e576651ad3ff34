using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Services;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.MoreGames;

/// <summary>One tile of the more-games screen: the advertised game's picture; a press reports it and opens its link.</summary>
public sealed class MoreGamesTile : Component
{
    /// <summary>Shows the tile's picture.</summary>
    public SceneObject? backgroundSprite { get; set; }

    public MoreGamesTileData? tileData { get; set; }

    /// <summary>The tile's button.</summary>
    public UiButton? onPressed { get; set; }

    /// <summary>Shows <paramref name="texture"/>; null leaves the tile blank.</summary>
    public void initialize(Picture? texture) => Show(backgroundSprite, texture);

    public void initialize(Picture? texture, MoreGamesTileData data)
    {
        tileData = data;
        initialize(texture);
    }

    public void setPosition(Vector3 position) => Object.Position = position;

    public void OnPressed()
    {
        if (tileData is null)
        {
            LogManager.sharedManager.LogError("More games: a tile was pressed before it was given its game");
            return;
        }

        MoreGamesTiles.Press(tileData, AdManager.Slot.ValueOrNull);
    }

    /// <summary>
    /// Shows a picture on <paramref name="target"/>'s sprite, whole, pivot at its centre, a pixel a
    /// unit; without a picture the sprite is hidden.
    /// </summary>
    public static void Show(SceneObject? target, Picture? picture)
    {
        if (target?.Get<SpriteView>() is not { } sprite)
        {
            return;
        }

        sprite.Enabled = picture is not null;
        if (picture is null)
        {
            return;
        }

        sprite.Collection = null;
        sprite.Sprite = picture.Name;
        sprite.Size = new Vector2(picture.Width, picture.Height);
        sprite.Pivot = new Vector2(0.5f, 0.5f);
        sprite.Clip = null;
    }

    protected override void OnStart()
    {
        if (onPressed != null)
        {
            onPressed.Clicked += Pressed;
        }
    }

    protected override void OnDestroyed()
    {
        if (onPressed != null)
        {
            onPressed.Clicked -= Pressed;
        }
    }

    private void Pressed(UiButton button) => OnPressed();
}
