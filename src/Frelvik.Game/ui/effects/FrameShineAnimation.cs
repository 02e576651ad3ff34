using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Effects;

/// <summary>
/// A light streak crossing a frame now and then: the offset of the "_FXLayer1" layer moves from
/// <see cref="startPos"/> to <see cref="target"/> in 3 seconds after a <see cref="DELAY"/>-second
/// wait, then starts over.
/// </summary>
public sealed class FrameShineAnimation : Component
{
    /// <summary>Seconds one sweep takes.</summary>
    public const float SweepSeconds = 3f;

    public const string FxLayer = Shaders.FxLayer1;

    private Vector2 vector;

    /// <summary>Seconds between sweeps.</summary>
    public float DELAY { get; set; } = 5f;

    public Renderable? m_Renderer { get; set; }

    public Vector2 target { get; set; } = new(-1f, -1f);

    public Vector2 startPos { get; set; } = Vector2.Zero;

    /// <summary>The current offset of the layer; setting it moves the layer on the renderer's material.</summary>
    public Vector2 VectorProp
    {
        get => vector;
        set
        {
            vector = value;
            m_Renderer?.Material.SetTextureOffset(FxLayer, value);
        }
    }

    protected override void OnStart()
    {
        m_Renderer ??= Object.Get<Renderable>();
        if (m_Renderer is null)
        {
            Engine.Log.Error($"'{Name}' has no renderer to shine; it does nothing.");
            return;
        }

        VectorProp = startPos;
        Sweep();
    }

    protected override void OnDestroyed() => Engine.Tweens().StopAll(this);

    private void Sweep() =>
        new Tween(this, SweepSeconds)
        {
            Delay = DELAY,
            Ease = Ease.Linear,
            OnComplete = _ =>
            {
                VectorProp = startPos;
                Sweep();
            },
        }.Add(new OffsetProperty(target)).Play();

    /// <summary>Moves <see cref="VectorProp"/> in a straight line to its end value.</summary>
    private sealed class OffsetProperty(Vector2 end) : TweenProperty(isRelative: false)
    {
        private Vector2 from;

        public override bool CanTween(object target) => target is FrameShineAnimation;

        protected override void Prepare(object target, bool isFrom) => from = ((FrameShineAnimation)target).VectorProp;

        protected override void Tick(object target, in TweenProgress progress) =>
            ((FrameShineAnimation)target).VectorProp = progress.Eased == 1f ? end : Vector2.Lerp(from, end, progress.Eased);
    }
}
