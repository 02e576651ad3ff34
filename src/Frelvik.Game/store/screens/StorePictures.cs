using System.Numerics;
using Frelvik.Platform.Images;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Store.Screens;

/// <summary>Puts the store's downloaded pictures on the screens' sprites.</summary>
public static class StorePictures
{
    /// <summary>
    /// <paramref name="view"/> draws the whole <paramref name="picture"/> over <paramref name="box"/>
    /// (local units, pivot <paramref name="pivot"/>): stretched to it with <paramref name="fill"/>, else
    /// as large as fits with its own proportions. The sprite and its object are shown.
    /// </summary>
    public static void Show(SpriteView view, Picture picture, Vector2 box, Vector2 pivot, bool fill = false)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(picture);
        view.Collection = null;
        view.Sprite = picture.Name;
        view.Clip = null;
        view.Pivot = pivot;
        view.Size = fill || picture.Width <= 0 || picture.Height <= 0 ? box : Fitted(box, picture.Width / (float)picture.Height);
        view.Enabled = true;
        view.Object.SetActive(true);
    }

    private static Vector2 Fitted(Vector2 box, float aspect) =>
        box.X / box.Y > aspect ? new Vector2(box.Y * aspect, box.Y) : new Vector2(box.X, box.X / aspect);
}
