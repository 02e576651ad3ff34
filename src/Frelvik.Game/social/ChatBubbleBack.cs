using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Social;

/// <summary>
/// The background of one chat bubble: a rounded face with its rim and soft shadow, a gloss along the top and a tail
/// pointing at the sender's picture. One edge stays at <see cref="anchorX"/> (the picture's side) and
/// the bubble grows away from it; <see cref="Fit"/> sizes every piece to the bubble's width and height.
/// </summary>
public sealed class ChatBubbleBack : Component
{
    public ShapeView? face;
    public ShapeView? rim;
    public ShapeView? gloss;
    public ShapeView? shadow;
    public SceneObject? tail;

    /// <summary>The x of the edge on the picture's side.</summary>
    public float anchorX;

    /// <summary>True when the bubble grows to the right of <see cref="anchorX"/> (the left-aligned form).</summary>
    public bool growsRight = true;

    /// <summary>The bubble's size as last fitted.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The x of the bubble's centre for a width of <paramref name="width"/>.</summary>
    public float CentreX(float width) => anchorX + (growsRight ? width / 2f : -width / 2f);

    /// <summary>Sizes the face, rim and gloss to <paramref name="width"/> × <paramref name="height"/> and keeps the tail at the picture's side, near the bottom.</summary>
    public void Fit(float width, float height)
    {
        Size = new Vector2(width, height);
        var centre = new Vector3(CentreX(width), 0f, 0f);
        var radius = Math.Min(22f, height / 2f);
        if (face is not null)
        {
            face.Size = Size;
            face.CornerRadius = radius;
            face.Object.LocalPosition = centre;
        }

        if (rim is not null)
        {
            rim.Size = Size + new Vector2(6f, 6f);
            rim.CornerRadius = radius + 3f;
            rim.Object.LocalPosition = centre;
        }

        if (shadow is not null)
        {
            shadow.Size = Size;
            shadow.CornerRadius = radius;
            shadow.Object.LocalPosition = centre + new Vector3(0f, -6f, 0f);
        }

        if (gloss is not null)
        {
            gloss.Size = new Vector2(Math.Max(10f, width - 36f), Math.Min(12f, height * 0.2f));
            gloss.CornerRadius = gloss.Size.Y / 2f;
            gloss.Object.LocalPosition = centre + new Vector3(0f, (height / 2f) - 10f, 0f);
        }

        if (tail is not null)
        {
            tail.LocalPosition = new Vector3(anchorX + (growsRight ? 2f : -2f), (-height / 2f) + 16f, 0f);
        }
    }
}
