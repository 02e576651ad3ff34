using System.Globalization;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.Pinata;

/// <summary>The pinata's running total, in plain digits; at the end it drops to local height 0.</summary>
public sealed class ScoreBar : Component
{
    private Motion? drop;

    public TextLabel? _scoreTextMesh { get; set; }

    public void SetScore(int score) => _scoreTextMesh?.Text = score.ToString(CultureInfo.InvariantCulture);

    /// <summary>After <paramref name="delay"/> seconds the bar moves to local height 0 over 1 s (sine-in).</summary>
    public void RunGameOverAnimation(float delay)
    {
        drop?.Destroy();
        var at = Object.LocalPosition;
        drop = new Tween(Object, 1f) { Ease = Ease.SineIn, Delay = delay }.Add(new LocalPositionProperty(new Vector3(at.X, 0f, at.Z)));
        Engine.Tweens().Play(drop);
    }

    protected override void OnDestroyed() => drop?.Destroy();
}
