using System.Collections;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Effects;

/// <summary>An object that goes by itself <see cref="secondsToStayAlive"/> seconds (game time) after it is first active.</summary>
public sealed class TimedObjectDestroyScript : Component
{
    public float secondsToStayAlive { get; set; } = 2f;

    protected override void OnCreated() => StartRoutine(DestroyLater());

    private IEnumerator DestroyLater()
    {
        yield return Wait.Seconds(secondsToStayAlive);
        if (Object.IsAlive)
        {
            Object.Destroy();
        }
    }
}
