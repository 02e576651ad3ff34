using Frelvik.Platform.Core;
using Frelvik.Platform.Graphs;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Nodes;

/// <summary>
/// Tweens the colour of the sprite on "Target" to "Color" (or by it, when "Is Relative"). When the
/// target has no sprite the colour runs in a value holder that starts at white, and "On Value"
/// reports each change; on a sprite "On Value" never runs and the flow's value stays white.
/// </summary>
public sealed class ColorTween : ValueTween<Color>
{
    private ValueInput<SceneObject> target = null!;
    private ValueInput<Color> color = null!;
    private ValueInput<bool> isRelative = null!;

    /// <summary>Whether the tween made last moves a sprite's colour (true) or a value holder's (false).</summary>
    public bool targetIsComponent { get; private set; } = true;

    protected override void RegisterPorts()
    {
        target = AddValueInput<SceneObject>("Target");
        color = AddValueInput<Color>("Color");
        isRelative = AddValueInput<bool>("Is Relative");
        base.RegisterPorts();
    }

    protected override Color GetStartingValue(object target) => Color.White;

    protected override object GetValueTarget(Action<Color> onValueChanged)
    {
        if (target.value is { IsAlive: true } holder && holder.Get<SpriteView>() is { } sprite)
        {
            targetIsComponent = true;
            return sprite;
        }

        targetIsComponent = false;
        return new TweenTargetValue<Color>(Color.White, onValueChanged);
    }

    protected override TweenProperty GetProperty() => targetIsComponent
        ? new ColorProperty(color.value, isRelative.value)
        : new TweenTargetColorProperty(color.value, isRelative.value);
}
