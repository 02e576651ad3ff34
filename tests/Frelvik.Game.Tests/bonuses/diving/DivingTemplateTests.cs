/*
 * Builds the dive from its registered template on a headless host and plays it through simulated
 * clicks and taps. The constructor installs the services, instantiates the template under a layer
 * at screen depth, starts the bonus and runs two frames; each test then calls Begin to leave the
 * waiting state before it steers the diver with Press and lets time pass with Run. xUnit creates a
 * new instance per test, so the constructor and Dispose bracket every test and no dive is shared
 * between them.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Diving;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Bonuses.Diving;

/// <summary>
/// The dive on its built-in template, opened at a screen's depth as the screen manager does
/// (seeded headless host at 1/60 s, recording audio, the sound manager): its parts are wired, the
/// diver draws inside its own screen, its animator follows the swim, and a chest swum into pays
/// its value while its label rises and fades.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class DivingTemplateTests : IDisposable
{
    private const double Frame = 1.0 / 60.0;
    private const float ScreenDepth = -40f;

    private readonly GameServicesScope services = GameServices.Scope();
    private readonly HeadlessHost host = new(seed: 5, frameSeconds: Frame);
    private readonly List<long> ends = [];
    private readonly SceneObject root;
    private readonly DivingUnderwaterBonus bonus;

    /// <summary>
    /// The order matters: audio is installed before the resource manager, which takes its built-in
    /// sounds from the audio service's clips, and both templates and services are in place before
    /// the dive is instantiated.
    /// </summary>
    public DivingTemplateTests()
    {
        services.Install(LogManager.Slot, LogManager.Over(host.Engine));
        AudioService.Install(host.Engine, new RecordingAudioBackend());
        services.Install(PauseManager.Slot, new PauseManager(host.Engine))
            .Install(ScreenManager.Slot, new ScreenManager())
            .Install(DialogManager.Slot, new DialogManager())
            .Install(MinimizedScreenManager.Slot, new MinimizedScreenManager());
        ToolkitTemplates.Register(host.Engine);
        services.Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = AudioService.Of(host.Engine).Clips });
        services.Install(SoundManager.Slot, SoundManager.Create(host.Engine));
        DivingTemplates.Register(host.Engine);
        // The layer's depth of -40 gives the dive a position away from zero, so the depth checks
        // compare the diver with its own root rather than with the world's origin.
        var layer = host.Engine.Instantiate(new SceneObject("Layer") { Position = new Vector3(0f, 0f, ScreenDepth) }, null);
        root = host.Engine.Instantiate(host.Engine.Templates.Get(DivingTemplates.TEMPLATE, DivingTemplates.TAG)!, layer);
        bonus = root.Get<DivingUnderwaterBonus>()!;
        bonus.StartBonus(500, ends.Add);
        host.RunFrames(2);
    }

    private Diver Diver => bonus.m_Player!;

    private void Begin()
    {
        bonus.m_PlayButton!.SimulateClick();
        host.RunFrames(2);
    }

    /// <summary>
    /// Only x and y are used: the world point is turned into a screen position for the tap, and two
    /// frames let the input reach the dive.
    /// </summary>
    private void Press(Vector3 world)
    {
        host.Input.Tap(host.Engine.WorldToScreen(new Vector2(world.X, world.Y)));
        host.RunFrames(2);
    }

    /// <summary>
    /// Rounds to whole frames, so Run(1.1) steps 66 frames of 1/60 s.
    /// </summary>
    private void Run(double seconds) => host.RunFrames((int)Math.Round(seconds / Frame));

    [Fact]
    public void Every_part_of_the_dive_is_wired_and_the_diver_swims_inside_its_own_screen()
    {
        Assert.Equal(DivingTemplates.FloorChests.Count + DivingTemplates.MovableChests, bonus.m_AllChests.Count);
        Assert.Equal(DivingTemplates.MovableChests, bonus.m_AllChests.Count(c => c.IsMoveable));
        Assert.All(bonus.m_AllChests, c => Assert.NotNull(c.m_ScoreText));
        Assert.NotEmpty(bonus.m_AllFishes);
        // Fish that follow a leader are left out; only those without one must have an animator.
        Assert.All(bonus.m_AllFishes.Where(f => f.LeaderFish == null), f => Assert.NotNull(f.m_FishAnimator));
        Assert.NotNull(bonus.m_ScoreText);
        Assert.NotNull(bonus.m_TimerText);
        Assert.NotNull(bonus.m_OxygenProgress);
        Assert.NotNull(bonus.m_Background);
        Assert.NotNull(bonus.m_ScoreBarBox);
        Assert.NotNull(bonus.m_EndBonusScorePosition);
        Assert.All(DivingSounds.Clips(), c => Assert.True(AudioService.Of(host.Engine).Clips.Contains(c.Name), c.Name));
        Assert.True(bonus.AwaitsPlay);

        Begin();
        Assert.True(Diver.Object.ActiveInHierarchy);
        Assert.Equal(root.Position.Z, Diver.Object.Position.Z, 3);
        Assert.True(Diver.Object.SortingOrder > bonus.m_Background!.Object.SortingOrder);

        Press(new Vector3(Diver.Object.Position.X - 300f, 0f, 0f));
        Assert.Equal(Diver.SWIM_ANIMATION_NAME, Diver.m_DiverAnimator!.CurrentClip?.Name);
        Assert.True(Diver.m_DiverAnimator.IsPlaying);
        // Three seconds are enough for the swim of 300 units to end, after which the idle clip
        // must be back.
        Run(3);
        Assert.Equal(Diver.IDLE_UNDERWATER_ANIMATION_NAME, Diver.m_DiverAnimator.CurrentClip?.Name);
        Assert.Equal(root.Position.Z, Diver.Object.Position.Z, 3);
    }

    [Fact]
    public void A_chest_swum_into_pays_its_value_while_its_label_rises_and_fades_then_goes()
    {
        Begin();
        var chest = bonus.m_AllChests.First(c => !c.IsMoveable);
        var label = chest.m_ScoreText!;
        Assert.False(label.Object.ActiveSelf);
        Press(chest.Object.Position);
        // Stops on the frame the chest dies, so the label's height is read right at the start of
        // its rise; the cap of 600 frames, ten seconds, keeps a missed chest from looping forever.
        for (var i = 0; i < 600 && !chest.IsDead; i++)
        {
            host.RunFrames(1);
        }

        Assert.True(chest.IsDead);
        Assert.Equal(chest.ScoreAmount, bonus.m_FinalWinScoreAmount);
        var shownAt = label.Object.Position.Y;
        Run(1);
        Assert.True(label.Object.ActiveSelf);
        // One second in, the label must be about half faded and about 50 units up; after 2.1
        // seconds in all it must be destroyed.
        Assert.InRange(label.Tint.A, 0.4f, 0.6f);
        Assert.InRange(label.Object.Position.Y - shownAt, 45f, 55f);
        Run(1.1);
        Assert.False(label.IsAlive);
        Assert.False(chest.Object.ActiveSelf);
    }

    public void Dispose()
    {
        host.Dispose();
        services.Dispose();
    }
}
