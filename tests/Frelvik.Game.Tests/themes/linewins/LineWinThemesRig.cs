using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Presentation.Theme;
using Frelvik.Game.SpinEngine.Config;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.Presentation.Lines;
using Frelvik.Game.Themes.LineWins;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Themes.LineWins;

/// <summary>
/// The win-lines rig (a real 3 x 5 reel system: reel i at x = 120·i, rows at y = 100, 0, −100, the
/// window from y = 150 to −150) with the themed win looks installed and the machine's effect
/// templates registered: a trail of two particle systems and a two-frame sprite animation.
/// </summary>
internal sealed class LineWinThemesRig : IDisposable
{
    public const string Tag = WinLinesRig.Tag;
    public const string ScatterSound = PooledLineWinAnimator<Component>.SCATTER_LINE_WIN_SOUND_NAME;

    private readonly WinLinesRig rig;

    public LineWinThemesRig(SpecialEffectsConfiguration.LineAnimatorType type, Action<MachineSettingsData>? configure = null, bool registerTemplates = true)
    {
        rig = new WinLinesRig(d =>
        {
            d.machineTableType = MachineTableType.TABLE_3X5;
            d.specialEffects.lineAnimatorType = type;
            configure?.Invoke(d);
        });
        ThemeLineWins.Install();
        if (registerTemplates)
        {
            RegisterTrail(ParticleDistanceTrailLineAnimator.LINE_WIN_ANIMATION_PREFAB_NAME);
            RegisterTrail(ParticleDistanceTrailLineAnimator.LINE_WIN_ANIMATION_3D_PREFAB_NAME);
            Engine.Templates.Register(SpriteAnimationLineAnimator.ANIMATION_PREFAB_NAME, () =>
            {
                var root = new SceneObject(SpriteAnimationLineAnimator.ANIMATION_PREFAB_NAME);
                root.Add(new SpriteView { Sprite = "spark_0" });
                root.Add(new SpriteAnimationClipSource { frames = ["spark_0", "spark_1"], frameRate = 10f });
                return root;
            }, Tag);
        }
    }

    public Engine Engine => rig.Engine;

    public WinLinesRig Lines => rig;

    public List<(LogType Type, string Message)> Log => rig.Line.Lines;

    public List<WinningSymbolsCombination> Shown { get; } = [];

    /// <summary>The machine's line animator as its view makes it.</summary>
    public ILineAnimator Build()
    {
        var animator = LineWinThemes.CreateLineAnimator(rig.Reels, rig.Settings);
        animator.onLineShown += Shown.Add;
        return animator;
    }

    /// <summary>The objects of the scene, counted through every root's tree.</summary>
    public int SceneObjects() => Engine.RootObjects.Sum(Count);

    /// <summary>Puts the scatter's line-win sound in the audio library, so the animators find it.</summary>
    public void AddScatterSound() =>
        Frelvik.Platform.Audio.AudioService.Of(Engine).Clips.Register(new Frelvik.Platform.Audio.SoundClip(ScatterSound, new short[441]));

    public int ScatterSoundsPlayed => rig.Line.Audio.Of(Frelvik.Platform.Audio.AudioCallKind.Start).Count(c => c.Clip == ScatterSound);

    public void Frames(int count = 1) => rig.Line.RunFrames(count);

    public void Dispose() => rig.Dispose();

    private static int Count(SceneObject root) => 1 + root.Children.Sum(Count);

    private void RegisterTrail(string name) =>
        Engine.Templates.Register(name, () =>
        {
            var root = new SceneObject(name);
            var first = new SceneObject("Sparks1", root).Add(new ParticleSystem { EmissionRate = 40f, MaxParticles = 60 });
            var second = new SceneObject("Sparks2", root).Add(new ParticleSystem { EmissionRate = 40f, MaxParticles = 60 });
            root.Add(new ParticleDistanceTrailLineWinAnimation { m_Ps1 = first, m_Ps2 = second });
            return root;
        }, Tag);
}

/// <summary>The effect objects of either themed animator.</summary>
internal static class ThemedAnimators
{
    public static IReadOnlyCollection<Component> Pool(ILineAnimator animator) => animator switch
    {
        ParticleDistanceTrailLineAnimator trails => trails.PoolLineAnimations,
        SpriteAnimationLineAnimator sprites => sprites.PoolLineAnimations,
        _ => throw new ArgumentException($"{animator.GetType().Name} is not a themed animator"),
    };

    public static IReadOnlyCollection<Component> Active(ILineAnimator animator) => animator switch
    {
        ParticleDistanceTrailLineAnimator trails => trails.ActiveLineAnimations,
        SpriteAnimationLineAnimator sprites => sprites.ActiveLineAnimations,
        _ => throw new ArgumentException($"{animator.GetType().Name} is not a themed animator"),
    };
}
