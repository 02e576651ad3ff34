using System.Numerics;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Effects;

/// <summary>
/// Flies a particle effect along a smooth curve through world points: when first active it makes
/// the effect at the first point, under this object, and shoots it. At the end of the flight the
/// emission stops; a second later, once the last particles have mostly gone, the callback runs.
/// An empty path or a missing template is logged and nothing flies.
/// </summary>
public sealed class ParticlesOnPath : Component
{
    /// <summary>Seconds from the end of the flight to the callback.</summary>
    public const float SettleSeconds = 1f;

    /// <summary>The particle effect's template.</summary>
    public SceneObject? _particlesPrefab { get; set; }

    /// <summary>World positions the effect passes through.</summary>
    public List<Vector3> _motionPathNodes { get; set; } = [];

    public float _motionDuration { get; set; }

    public Ease _easeType { get; set; } = Ease.Linear;

    /// <summary>The effect's particle system, once made.</summary>
    public ParticleSystem? _particles { get; set; }

    public Action? _onComplete { get; set; }

    /// <summary>Stores the settings; takes effect only when called before the object is first active.</summary>
    public void Init(SceneObject? particlesPrefab, List<Vector3> motionPathNodes, float duration, Ease easeType, Action? onComplete)
    {
        _particlesPrefab = particlesPrefab;
        _motionPathNodes = motionPathNodes ?? [];
        _motionDuration = duration;
        _easeType = easeType;
        _onComplete = onComplete;
    }

    /// <summary>Plays the particles along the path (again, from the first point, when called once more) and calls <paramref name="onComplete"/> a second after they arrive.</summary>
    public void Shoot(Action? onComplete)
    {
        if (_particles is not { IsAlive: true } particles || _motionPathNodes is not { Count: > 0 } nodes)
        {
            Engine.Log.Error($"'{Name}' has no particle effect on a path to shoot.");
            return;
        }

        particles.Play();
        var points = nodes.Count == 1 ? [nodes[0], nodes[0]] : nodes;
        var flight = new Tween(particles.Object, _motionDuration) { Ease = _easeType }.Add(new PathProperty(new CatmullRomPath(points)));
        flight.OnComplete = _ => particles.Stop();
        new TweenChain { OnComplete = _ => onComplete.InvokeSafe() }.Append(flight).AppendDelay(SettleSeconds).Play();
    }

    protected override void OnCreated()
    {
        if (_motionPathNodes is not { Count: > 0 } || _particlesPrefab is null)
        {
            Engine.Log.Error($"'{Name}' needs a particle template and at least one path point; nothing is shot.");
            return;
        }

        var effect = Engine.Instantiate(_particlesPrefab, _motionPathNodes[0]);
        effect.SetParent(Object, keepWorldPosition: true);
        effect.LocalPosition = effect.LocalPosition with { Z = 0f };
        _particles = effect.Get<ParticleSystem>() ?? effect.GetInChildren<ParticleSystem>();
        Shoot(_onComplete);
    }
}
