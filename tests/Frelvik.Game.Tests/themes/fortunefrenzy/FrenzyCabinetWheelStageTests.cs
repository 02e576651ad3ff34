/*
 * Builds the fortune-frenzy cabinet from its registered templates and checks how the 3D wheel
 * stage sits in it. Dressed registers the three template sets on a fresh host and instantiates the
 * cabinet; one test then follows the bonus controller's references back into that cabinet, and the
 * other fires animator triggers and compares the main camera's position with the part being shown.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Frenzy3D;
using Frelvik.Game.Features.Frenzy;
using Frelvik.Game.Themes.FortuneFrenzy;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Themes.FortuneFrenzy;

/// <summary>The cabinet form dressed with its 3D wheels: the stage placed in its anchor and bound to the cabinet, and the camera's shots landing on the wheels where they stand.</summary>
[Collection(GameStatics.Name)]
public sealed class FrenzyCabinetWheelStageTests
{
    private const string Tag = "fv_frenzycabinet";

    [Fact]
    public void The_cabinet_places_its_wheel_stage_in_its_anchor_bound_to_its_own_animator_relay_jackpot_bar_and_money_grab_camera()
    {
        using var host = new HeadlessHost(5);
        var root = Dressed(host);

        // Inactive objects are searched as well, so the controller is found whether or not its
        // stage is showing.
        var bonus = root.GetInChildren<RedovadIradod3DBonusController>(includeInactive: true)!;
        Assert.Equal(FrenzyCabinetTemplates.WHEEL_STAGE, bonus.Object.Parent!.Name);
        Assert.Same(root, bonus.Object.Parent.Parent);
        Assert.Same(root.GetInChildren<Animator>(), bonus.m_Animator);
        Assert.Same(root.GetInChildren<RedovadIradodAnimationController>(), bonus.m_AnimationsController);
        Assert.Equal(FrenzyCabinetWheelStage.PROGRESSIVE_BAR, bonus.m_ProgressiveBar!.Name);
        Assert.NotEmpty(bonus.m_ProgressiveBar.Children);
        Assert.Equal(FrenzyCabinetTemplates.MONEY_CATCH_STAGE, bonus.m_MoneyGrabCamera!.Parent!.Name);
        Assert.False(bonus.m_MoneyGrabCamera.ActiveSelf);
        // Counting inactive objects too rules out a second, hidden stage in the same cabinet.
        Assert.Single(root.GetAllInChildren<RedovadIradod3DBonusController>(includeInactive: true));
    }

    /// <summary>
    /// Each row repeats the triggers of the row before and adds one, because a later shot is
    /// reached by passing through the earlier ones.
    /// </summary>
    [Theory]
    [InlineData("WheelIntro ZoomInWheel", "RewardsWheelTilt")]
    [InlineData("WheelIntro ZoomInWheel CameraCloseUp", "MultiplierWheelTilt")]
    [InlineData("WheelIntro ZoomInWheel CameraCloseUp MoneyCatchIntro", FrenzyCabinetWheelStage.MONEY_GRAB_CAMERA)]
    public void Each_shot_centres_the_camera_on_the_part_of_the_stage_it_shows(string triggers, string target)
    {
        using var host = new HeadlessHost(5);
        // The main camera is in the scene before the cabinet is created, and starts at the origin
        // in X and Y.
        var camera = new SceneObject("MainCamera") { LocalPosition = new Vector3(0f, 0f, -10f) }.Add(new Camera { IsMain = true });
        var root = Dressed(host);
        var animator = root.GetInChildren<Animator>()!;
        host.RunFrames(2);

        foreach (var trigger in triggers.Split(' '))
        {
            animator.SetTrigger(trigger);
            // Each shot gets 120 frames to travel before the next trigger is set or the position
            // is read.
            host.RunFrames(120);
        }

        var at = Find(root, target)!.Position;
        // The tolerance is one unit in X and Y; depth is left out because a shot may stand at any
        // distance from its target.
        Assert.Equal(at.X, camera.Object.Position.X, 1f);
        Assert.Equal(at.Y, camera.Object.Position.Y, 1f);
    }

    private static SceneObject Dressed(HeadlessHost host)
    {
        // Templates belong to the host's engine, so each new host needs all three registrations
        // before the cabinet is instantiated.
        FrenzyCabinetTemplates.Register(host.Engine);
        FrenzyWheelStage3DTemplates.Register(host.Engine);
        FrenzyCabinetWheelStage.Register(host.Engine);
        return host.Engine.Templates.Instantiate(FrenzyProgressiveValuesSideExpDisplayer.TEMPLATE, Tag)!;
    }

    /// <summary>
    /// Searches depth first and returns the first match, or null when there is none; the starting
    /// object's own name is not compared.
    /// </summary>
    private static SceneObject? Find(SceneObject parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.Name == name)
            {
                return child;
            }

            if (Find(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
