using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Presentation.Buildup;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Config;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Durmast.Machines;

/// <summary>
/// The Durmast scatter build-up ("ScatterBuildupExecutor"): one glowing <see cref="DurmastAnticipationFrame"/>
/// round the reel now building up, made for that reel's window; the line animator ends the previous
/// frame before each new one, which fades out and goes 0.25 s later. Loop thread only.
/// </summary>
public sealed class DurmastAnticipationExcecutor : Component, IScatterBuildupExecutor
{
    public const float DESTROY_DELAY = 0.25f;

    public MachineSettings? m_Settings { get; private set; }

    /// <summary>The frame every build-up copies (a template reference).</summary>
    public SceneObject? m_FramePrefab { get; set; }

    public DurmastAnticipationFrame? m_ActiveAnticipation { get; private set; }

    /// <summary>The box a frame is drawn round: the reel's window, or its height at the configured width when the machine draws squares at an absolute size.</summary>
    public static (Vector3 Center, Vector3 Size) FrameBounds((Vector3 Center, Vector3 Size) viewport, WinningSquaresDrawSettings? squares) =>
        squares is { drawWinningSquaresByAbsuloteSize: true }
            ? (viewport.Center, new Vector3(squares.width, viewport.Size.Y, 0f))
            : viewport;

    public void Init(MachineSettings settings, LineDrawer m_LineDrawer) => m_Settings = settings;

    public void StopPreviousBuildups()
    {
        var active = m_ActiveAnticipation;
        m_ActiveAnticipation = null;
        if (active is not { IsAlive: true })
        {
            return;
        }

        active.Hide();
        active.Object.Destroy(DESTROY_DELAY);
    }

    public void StartScatterBuildup(Reel reel, int scatterStage, float duration)
    {
        ArgumentNullException.ThrowIfNull(reel);
        if (m_FramePrefab is null)
        {
            return;
        }

        var configuration = m_Settings?.data.scatterBuildupConfiguration ?? new ScatterBuildupConfiguration();
        var (center, size) = FrameBounds(reel.getViewportBounds(), m_Settings?.SpecialEffects.winningSquaresDrawSettings);
        var copy = Engine.Instantiate(m_FramePrefab, Object);
        copy.Position = center + new Vector3(0f, 0f, configuration.offsetFromReel);
        if (copy.Get<DurmastAnticipationFrame>() is not { } frame)
        {
            copy.Destroy();
            return;
        }

        m_ActiveAnticipation = frame;
        frame.Init(size.Y, size.X, -configuration.offsetFromReel);
        frame.Show();
        if (scatterStage == 1 && configuration.hasAnticipationStartSound
            && ResourceManager.Slot.ValueOrNull?.LoadSound(ScatterBuildupConfiguration.AnticipationStartSoundName, m_Settings?.machineTag ?? string.Empty, false) is { } sound)
        {
            SoundManager.instance?.playEffect(sound);
        }
    }

    protected override void OnDestroyed()
    {
        if (m_ActiveAnticipation is { IsAlive: true } active)
        {
            active.Object.Destroy();
        }

        m_ActiveAnticipation = null;
    }
}
