/*
 * Turns the screen's aspect ratio into one number through Tools and writes it over the x component
 * of a position, scale, text box or shape size, leaving the other components alone.
 */
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Layout;

/// <summary>What a <see cref="ScreenRatioRangeAdjuster"/> sets.</summary>
public enum eRangeAdjustType
{
    X_OFFSET_POSITION = 0,
    X_SCALE = 1,
    TEXT_MESH_WIDTH = 2,
    SPRITE_RENDERER_WIDTH = 3,
}

/// <summary>Sets one value of its object from the screen's aspect ratio when created: the minimum at 4:3, the maximum at about 2.165.</summary>
public sealed class ScreenRatioRangeAdjuster : Component
{
    public eRangeAdjustType m_adjustType { get; set; }

    public float m_minimum { get; set; }

    public float m_maximum { get; set; } = 1f;

    /// <summary>
    /// The settings are read only here, so they must be in place before creation; changing them or
    /// the screen ratio later moves nothing.
    /// </summary>
    protected override void OnCreated()
    {
        var value = Tools.getValueByScreenRatioInRange(m_minimum, m_maximum);
        switch (m_adjustType)
        {
            // Replaces local x outright; the value is not added to the x already there.
            case eRangeAdjustType.X_OFFSET_POSITION:
                Object.LocalPosition = Object.LocalPosition with { X = value };
                break;
            case eRangeAdjustType.X_SCALE:
                Object.LocalScale = Object.LocalScale with { X = value };
                break;
            // Without a TextLabel the guard fails and no other case matches, so the object stays
            // unchanged.
            case eRangeAdjustType.TEXT_MESH_WIDTH when Object.Get<TextLabel>() is { } text:
                text.Box = text.Box with { X = value };
                break;
            // Looks for a ShapeView, so an object with only a SpriteView is left as it is.
            case eRangeAdjustType.SPRITE_RENDERER_WIDTH when Object.Get<ShapeView>() is { } shape:
                shape.Size = shape.Size with { X = value };
                break;
        }
    }
}
