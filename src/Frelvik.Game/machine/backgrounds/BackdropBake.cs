using System.Drawing;
using System.Numerics;
using Frelvik.Platform.Atlas;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Backgrounds;

/// <summary>
/// Turns the drawn tree under its object (a backdrop written as shapes in a machine's content) into
/// the sprite <see cref="spriteName"/>, which a background part then shows: when created it bakes
/// the <see cref="Size"/> world units centred on its object into <see cref="pixelWidth"/> ×
/// <see cref="pixelHeight"/> pixels and hides the tree. The sprite leaves the atlas with the
/// component, unless a later bake of the same name has taken its place.
/// </summary>
public sealed class BackdropBake : Component
{
    public const string GROUP = "machine_backdrops";

    private AtlasSprite? baked;

    public string spriteName { get; set; } = string.Empty;

    /// <summary>The baked area in world units, centred on the object.</summary>
    public Vector2 Size { get; set; } = new(1920f, 1080f);

    public int pixelWidth { get; set; } = 1280;

    public int pixelHeight { get; set; } = 720;

    protected override void OnCreated()
    {
        if (string.IsNullOrEmpty(spriteName))
        {
            Engine.Log.Error($"BackdropBake on '{Object.Name}' has no sprite name; nothing is baked.");
        }
        else
        {
            var centre = Object.Position;
            var scale = Object.LossyScale;
            var width = Size.X * MathF.Abs(scale.X);
            var height = Size.Y * MathF.Abs(scale.Y);
            baked = Engine.Atlas.Bake(spriteName, GROUP, Object, new RectangleF(centre.X - (width / 2f), centre.Y - (height / 2f), width, height), pixelWidth, pixelHeight);
        }

        // The tree is only the source: the part's sprite shows it.
        Object.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (baked is not null && Engine.Atlas.TryGet(spriteName, out var current) && ReferenceEquals(current, baked))
        {
            Engine.Atlas.Remove(spriteName);
        }

        baked = null;
    }
}
