/*
 * Builds the tutorial over a bare machine object and checks when its seen flag is stored. The
 * constructor does the work under test, so the configuration, the preference store, the flag and
 * the template are all in place before it runs. RecordingAnimator stands in the template, keeps
 * the tag and the completion callback it is given, and lets the test decide when the tutorial
 * ends.
 */
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Features.Tutorials;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Features.Tutorials;

/// <summary>
/// The skin's first-time tutorial over a machine: started from the "FirstTimeExperience" template
/// unless the stored flag says it was seen, and the flag stored only when the tutorial ends.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MachineFirstTimeExperienceTests
{
    // stored flag × what the template holds → the tutorial set up, what is stored once it ends, an error logged
    [Theory]
    [InlineData(false, "animator", true, true, false)]
    [InlineData(true, "animator", false, true, false)]
    [InlineData(false, "none", false, false, true)]
    [InlineData(false, "no animator", false, false, true)]
    public void The_tutorial_runs_once_until_it_ends_and_a_missing_template_leaves_the_machine_as_it_is(bool seen, string template, bool setUp, bool storedAfter, bool logged)
    {
        using var services = GameServices.Scope();
        using var rig = new ToolkitRig();
        GameConfig.Create(new SceneObject("GameConfig"), new GameConfigValues());
        // A new store for each case keeps a flag saved by one case from hiding the tutorial in the
        // next.
        PlayerPreferencesWriter.Install(new MemorySettingsStore(), new EngineLog());
        if (seen)
        {
            PlayerPreferencesWriter.SetBool(MachineFirstTimeExperience.DID_SEE_FIRST_TIME_EXPERIENCE_KEY, true);
        }

        if (template != "none")
        {
            rig.Engine.Templates.Register(MachineFirstTimeExperience.TEMPLATE, () =>
            {
                var root = new SceneObject(MachineFirstTimeExperience.TEMPLATE);
                // In the "no animator" case the template exists but its root is bare, which must
                // end like a missing template: an error and nothing stored.
                if (template == "animator")
                {
                    root.Add(new RecordingAnimator());
                }

                return root;
            });
        }

        var machine = new SceneObject("Machine");
        var displayer = new MachineFirstTimeExperience(null, "fv_goldenlines", machine);
        // Null when the tutorial was not set up, whether it was already seen or could not be
        // built.
        var animator = machine.GetInChildren<RecordingAnimator>();

        Assert.Equal(setUp, animator is { Tag: "fv_goldenlines" });
        Assert.Equal(setUp, displayer.m_Animator != null);
        // Setting up alone may not store the flag; the seen case is excluded because its flag was
        // stored beforehand.
        Assert.False(PlayerPreferencesWriter.GetBool(MachineFirstTimeExperience.DID_SEE_FIRST_TIME_EXPERIENCE_KEY) && !seen);
        // Without an animator nothing ends, so the flag keeps its earlier value: true if seen,
        // false if the template failed, which leaves the tutorial due.
        animator?.End();
        Assert.Equal(storedAfter, PlayerPreferencesWriter.GetBool(MachineFirstTimeExperience.DID_SEE_FIRST_TIME_EXPERIENCE_KEY));
        Assert.Equal(logged, rig.Lines.Any(l => l.Type == Frelvik.Game.Kernel.Logging.LogType.Error));
        Assert.False(displayer.hasSideExperienceToDisplay(null!));
        Assert.Equal(0f, ((ISideExperienceDisplayer)displayer).WaitOnPauseSpot());
    }

    private sealed class RecordingAnimator : Component, IFirstTimeExperienceAnimator
    {
        private Action? onComplete;

        public string? Tag { get; private set; }

        public void SetupAnimator(IMachineHudControls? machineGUI, string machineTag, Action onComplete)
        {
            Tag = machineTag;
            // Kept and not called, so the time between set-up and end can be checked.
            this.onComplete = onComplete;
        }

        public void End() => onComplete?.Invoke();
    }
}
