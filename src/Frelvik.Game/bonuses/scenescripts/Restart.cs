using Frelvik.Platform.Core;
using Frelvik.Platform.Input;

namespace Frelvik.Game.Bonuses.SceneScripts;

/// <summary>
/// Starts the open scene again from the beginning when its object's touch area is pressed, or when
/// more than two fingers are on the screen wherever they are. The engine hands the request to
/// whatever hosts the scene (the scene viewer its scene, the game its open stage).
/// </summary>
public sealed class Restart : Component, IPointerHandler
{
    /// <summary>More fingers than this on the screen restart the scene.</summary>
    public const int TOUCHES_TO_RESTART = 2;

    // Whether the fingers of the last frame were already enough. The fingers that restarted the scene
    // are usually still down when it begins again; they count only once lifted and put down anew,
    // else the scene would restart every frame while they stay.
    private bool wasOverLimit;

    protected override void OnCreated() => wasOverLimit = Engine.Input.TouchCount > TOUCHES_TO_RESTART;

    protected override void OnUpdate()
    {
        var overLimit = Engine.Input.TouchCount > TOUCHES_TO_RESTART;
        if (overLimit && !wasOverLimit)
        {
            Engine.RequestSceneReload();
        }

        wasOverLimit = overLimit;
    }

    public void OnPointerDown(PointerEvent e) => Engine.RequestSceneReload();

    public void OnPointerDrag(PointerEvent e)
    {
    }

    public void OnPointerUp(PointerEvent e)
    {
    }

    public void OnPointerClick(PointerEvent e)
    {
    }
}
