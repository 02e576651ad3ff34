using Frelvik.Game.Features.FreeSpinsSummary;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Tests.UI;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Features.FreeSpinsSummary;

/// <summary>
/// A toolkit host stepping 0.02 s frames with the built-in summary template (or none), a
/// "bonuswin_sound" in the audio library, and a displayer for a machine tag whose ends are recorded.
/// </summary>
internal sealed class SummaryRig : IDisposable
{
    public const string TAG = "summarytest";

    private readonly ToolkitRig toolkit = new(frameSeconds: 0.02);

    public SummaryRig(bool withTemplate = true)
    {
        if (withTemplate)
        {
            FreeSpinsSummaryTemplates.Register(Engine);
        }

        AudioService.Of(Engine).Clips.Register(new SoundClip(FreeSpinsSummaryDisplayer.BONUS_WIN_SOUND, new short[64]));
        Displayer = new FreeSpinsSummaryDisplayer(TAG);
    }

    public HeadlessHost Host => toolkit.Host;

    public Engine Engine => toolkit.Engine;

    public FreeSpinsSummaryDisplayer Displayer { get; }

    /// <summary>The coins of each end of a shown win, in order.</summary>
    public List<long> Ended { get; } = [];

    public IEnumerable<string> Errors => toolkit.Lines.Where(l => l.Type == LogType.Error).Select(l => l.Message);

    /// <summary>Clips started so far, by name.</summary>
    public IEnumerable<string> Played => toolkit.Audio.Of(AudioCallKind.Start).Select(c => c.Clip);

    /// <summary>The open product summary screen, if any.</summary>
    public FVFreeSpinsSummaryScreen? Fv => Engine.FindAll<FVFreeSpinsSummaryScreen>().FirstOrDefault(s => s.IsAlive);

    /// <summary>Shows a summary of <paramref name="coins"/> over <paramref name="spins"/> free spins and runs the frame that starts it.</summary>
    public void Show(long coins, int spins)
    {
        Displayer.DisplaySideExperience(new FreeSpinsSummaryWin(coins, spins), false, Ended.Add);
        Host.RunFrames(1);
    }

    /// <summary>Runs until <paramref name="seconds"/> of game time have passed since the last frame run.</summary>
    public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / 0.02));

    /// <summary>
    /// Registers, under the summary template's name, the plain summary screen: a screen without a
    /// closing animation, its two texts, a close button, and with <paramref name="animated"/> an
    /// animator that starts in its intro, goes to "FreeSpins Loop" after <paramref name="introSeconds"/>
    /// and to its end on "EndAnimation".
    /// </summary>
    public void RegisterPlainScreen(bool animated, float introSeconds = 2f, bool autoClose = true) =>
        Engine.Templates.Register(FreeSpinsSummaryDisplayer.TEMPLATE, () =>
        {
            var root = new SceneObject(FreeSpinsSummaryDisplayer.TEMPLATE);
            var spins = new SceneObject("FreeSpins", root).Add(new TextLabel()).Object;
            var win = new SceneObject("Win", root).Add(new TextLabel()).Object;
            var close = new SceneObject("CloseButton", root);
            close.Add(new Frelvik.Platform.Input.BoxCollider { Size = new(200f, 80f) });
            close.Add(new UiButton());
            root.Add(new Screen());
            Animator? animator = null;
            if (animated)
            {
                animator = root.Add(new Animator());
                var layer = animator.AddLayer("Base");
                layer.AddState("Intro", new AnimatorClip("intro", introSeconds)).To(FreeSpinsSummaryScreen.LOOP_STATE).AfterExitTime(1f);
                layer.FindState("Intro")!.To("End").When(AnimatorCondition.Trigger(FreeSpinsSummaryScreen.END_ANIMATION_TRIGGER));
                layer.AddState(FreeSpinsSummaryScreen.LOOP_STATE, new AnimatorClip("loop", 1f)).To("End").When(AnimatorCondition.Trigger(FreeSpinsSummaryScreen.END_ANIMATION_TRIGGER));
                layer.AddState("End", new AnimatorClip("end", 0.5f));
                layer.DefaultState = "Intro";
            }

            root.Add(new FreeSpinsSummaryScreen
            {
                freeSpinsNumObject = spins,
                winAmountObject = win,
                closeButtonObject = close,
                animator = animator,
                ShouldAutoCloseOnAutoSpin = autoClose,
            });
            return root;
        }, TAG);

    /// <summary>The open plain summary screen, if any.</summary>
    public FreeSpinsSummaryScreen? Plain => Engine.FindAll<FreeSpinsSummaryScreen>().FirstOrDefault(s => s.IsAlive);

    public void Dispose() => toolkit.Dispose();
}
