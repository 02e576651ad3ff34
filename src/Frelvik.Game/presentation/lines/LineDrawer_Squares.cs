using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Helpers;

namespace Frelvik.Game.Presentation.Lines;

public sealed partial class LineDrawer
{
    // Every ball this drawer made and has not destroyed yet: they go with the lines they frame.
    private readonly List<FireBallMovement> m_StartedBalls = [];

    /// <summary>
    /// Fire balls round the square: for a special win one ball from the bottom-left corner, kept
    /// out of <see cref="fireBalls"/>; for a scatter build-up four balls a side apart, which replace
    /// the list (earlier balls are not stopped). A missing template, a speed of 0 or less or fewer
    /// than one repetition start no balls (the last two are logged).
    /// </summary>
    public void startSquareAnimation(Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight, float speed, int repetitions, bool playSound, FireLineDrawEvent eventType)
    {
        if (!(speed > 0f) || repetitions < 1)
        {
            LogManager.instance?.LogError($"LineDrawer: no fire balls for a square run of {speed} seconds and {repetitions} repetitions");
            return;
        }

        var template = eventType == FireLineDrawEvent.FIRE_LINE_DRAW_SCATTER_BUILDUP
            ? FIRE_BALL_TEMPLATE_WITH_SMOKE
            : m_ShouldDrawIn3dLayer ? FIRE_BALL_TEMPLATE_LATE : FIRE_BALL_TEMPLATE;
        if (eventType == FireLineDrawEvent.FIRE_LINE_DRAW_SPECIAL_WIN)
        {
            StartBall(template, bottomLeft, topLeft, topRight, bottomRight, speed, repetitions, playSound);
            return;
        }

        fireBalls.Clear();
        Vector3[] corners = [bottomLeft, topLeft, topRight, bottomRight];
        for (var first = 0; first < corners.Length; first++)
        {
            var ball = StartBall(template, corners[first], corners[(first + 1) % 4], corners[(first + 2) % 4], corners[(first + 3) % 4], speed, repetitions, playSound);
            if (ball is null)
            {
                return;
            }

            fireBalls.Add(ball);
        }
    }

    /// <summary>Stops the balls of the last scatter build-up that still exist and empties the list; they stay where they are.</summary>
    public void stopSquareAnimation()
    {
        foreach (var ball in fireBalls)
        {
            if (ball.IsAlive)
            {
                ball.Stop();
            }
        }

        fireBalls.Clear();
    }

    /// <summary>
    /// Destroys every fire ball this drawer started that is still there; the owner calls it when it
    /// clears its lines, so no ball outlives the square it framed.
    /// </summary>
    public void destroyFireBalls()
    {
        foreach (var ball in m_StartedBalls)
        {
            if (ball.IsAlive)
            {
                ball.Stop();
                ball.Object.Destroy();
            }
        }

        m_StartedBalls.Clear();
    }

    private FireBallMovement? StartBall(string template, Vector3 lowerLeft, Vector3 upperLeft, Vector3 upperRight, Vector3 lowerRight, float speed, int repetitions, bool playSound)
    {
        if (Instantiate(template, string.Empty) is not { } instance)
        {
            return null;
        }

        if (m_ShouldDrawIn3dLayer)
        {
            Tools.SetLayerRecursively(instance, LAYER_3D);
        }

        if (instance.Get<FireBallMovement>() is not { } ball)
        {
            LogManager.instance?.LogError($"LineDrawer: the template '{template}' carries no {nameof(FireBallMovement)}");
            instance.Destroy();
            return null;
        }

        m_StartedBalls.RemoveAll(started => !started.IsAlive);
        m_StartedBalls.Add(ball);
        ball.LowerLeftCorner = lowerLeft;
        ball.UpperLeftCorner = upperLeft;
        ball.UpperRightCorner = upperRight;
        ball.LowerRightCorner = lowerRight;
        ball.setResourceRequestTag(resourceRequestTag);
        ball.Speed = speed;
        ball.Repetitions = repetitions;
        ball.PlaySound = playSound;
        ball.startMoving();
        return ball;
    }
}
