using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Services.Promotions;

/// <summary>How the promotion screens show the server's picture: the whole picture, pivot at its centre, one pixel per unit.</summary>
public static class PromotionPictureView
{
    /// <summary>Puts <paramref name="picture"/> on <paramref name="view"/> at its own size; none leaves the built-in art.</summary>
    public static void Show(SpriteView? view, Picture? picture)
    {
        if (view == null || picture == null)
        {
            return;
        }

        view.Collection = null;
        view.Sprite = picture.Name;
        view.Size = new Vector2(picture.Width, picture.Height);
        view.Pivot = new Vector2(0.5f, 0.5f);
        view.Enabled = true;
    }

    /// <summary>
    /// Moves <paramref name="closeButton"/> 40 units inside the picture's top-right corner at depth −5: (x + w/2 − 40,
    /// y + h/2 − 40, −5), with (x, y) the picture's local position and its size halved by whole division.
    /// </summary>
    public static void PlaceCloseButton(SceneObject? closeButton, SceneObject? background, Picture? picture)
    {
        if (closeButton == null || background == null || picture == null)
        {
            return;
        }

        var at = background.LocalPosition;
        closeButton.LocalPosition = new Vector3(at.X + (picture.Width / 2) - 40f, at.Y + (picture.Height / 2) - 40f, -5f);
    }
}
