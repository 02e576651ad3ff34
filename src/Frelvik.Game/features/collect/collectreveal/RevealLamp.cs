using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Collect.CollectReveal;

/// <summary>One lamp of the collect-and-reveal bar: sprite 0 lit (its "Lit" child shown), 1 unlit (its "Unlit" child shown).</summary>
public sealed class RevealLamp : Component
{
    public const string LIT_CHILD = "Lit";
    public const string UNLIT_CHILD = "Unlit";

    /// <summary>The sprite shown: 0 lit, 1 unlit.</summary>
    public int SpriteId { get; private set; } = 1;

    public void SetSpriteById(int id)
    {
        SpriteId = id;
        foreach (var child in Object.Children)
        {
            if (child.Name == LIT_CHILD)
            {
                child.SetActive(id == 0);
            }
            else if (child.Name == UNLIT_CHILD)
            {
                child.SetActive(id != 0);
            }
        }
    }
}
