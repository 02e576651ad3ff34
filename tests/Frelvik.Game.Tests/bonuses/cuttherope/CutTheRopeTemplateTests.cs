/*
 * Instantiates the built-in template on a headless host with a fixed seed and frame length, so
 * time passes only when a test runs frames. xUnit builds a new instance for each test, which gives
 * it a fresh host, log and payment list; the constructor must register the templates before it can
 * fetch one. One test leaves the ropes alone and measures the hinges, the other follows a single
 * tap through to the payment. Both finish by requiring an empty error log.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.CutTheRope;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Bonuses.CutTheRope;

/// <summary>
/// The built-in cut-the-rope template played with the simulated pointer: its three chests sway on
/// bounded hinges without falling, a tap on a rope's x cuts that rope, the chest lands on the ground
/// and opens, the panel flies to the middle with the prize, and the screen closes paying it once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CutTheRopeTemplateTests : IDisposable
{
    private const double Frame = 1.0 / 60.0;
    private readonly HeadlessHost host = new(seed: 7, frameSeconds: Frame);
    private readonly LogCapture log = new();
    private readonly List<long> ends = [];
    private readonly CutTheRopeBonusController bonus;

    public CutTheRopeTemplateTests()
    {
        CutTheRopeTemplates.Register(host.Engine);
        var root = host.Engine.Instantiate(host.Engine.Templates.Get(CutTheRopeTemplates.TEMPLATE, CutTheRopeTemplates.TAG)!, null);
        bonus = root.Get<CutTheRopeBonusController>()!;
        bonus.StartBonus(400, ends.Add);
        host.RunFrames(2);
    }

    public void Dispose()
    {
        host.Dispose();
        log.Dispose();
    }

    /// <summary>
    /// Rounds to the nearest whole frame: 3.2 s at 60 frames a second is 192 frames.
    /// </summary>
    private void Run(double seconds) => host.RunFrames((int)Math.Round(seconds / Frame));

    [Fact]
    public void The_chests_sway_within_their_bound_and_stay_hung_while_no_rope_is_cut()
    {
        Assert.Equal(CutTheRopeTemplates.ChestXs.Length, bonus.m_chests.Count);
        var farthest = 0f;
        for (var i = 0; i < 12 * 60; i++)
        {
            host.RunFrames(1);
            foreach (var chest in bonus.m_chests)
            {
                var hook = chest.m_Rope!.Position;
                var arm = chest.ChestPosition - hook;
                // Y is negated so that a chest straight below its hook measures 0 degrees, and Abs
                // treats both sides alike: an arm of (100, -100) gives 45.
                farthest = Math.Max(farthest, MathF.Abs(float.RadiansToDegrees(MathF.Atan2(arm.X, -arm.Y))));
                Assert.InRange(arm.Length(), CutTheRopeTemplates.BEAM_Y - CutTheRopeTemplates.CHEST_Y - 5f, CutTheRopeTemplates.BEAM_Y - CutTheRopeTemplates.CHEST_Y + 5f);
            }
        }

        // The lower bound proves that the chests moved at all; the upper one allows 3 degrees
        // beyond the hinge limit.
        Assert.InRange(farthest, 1f, CutTheRopeTemplates.SWING_LIMIT + 3f);
        Assert.Empty(ends);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_tap_on_a_ropes_x_cuts_it_and_the_chest_lands_opens_and_pays_its_prize_once_from_the_middle()
    {
        var picked = bonus.m_chests[2];
        var at = host.Engine.WorldToScreen(new Vector2(picked.m_Rope!.Position.X, 300f));
        host.Input.Press(at);
        host.Input.Release();
        host.RunFrames(3);
        Assert.Same(picked, bonus.m_pickedChest);
        Assert.False(bonus.m_instructions is null);

        Run(3.2);
        Assert.True(picked.IsOpened);
        Assert.Equal(CutTheRopeTemplates.CHEST_SPRITE + "2", picked.m_Chest!.Target!.Sprite);
        Assert.InRange(picked.ChestPosition.Y, CutTheRopeTemplates.GROUND_Y, CutTheRopeTemplates.GROUND_Y + 200f);
        // Cutting is per chest: a rope that was not tapped must still hold.
        Assert.True(bonus.m_chests[0].m_Rope!.Get<HingeJoint2D>()!.IsHolding);

        var panel = bonus.m_winScreen!;
        Assert.True(panel.ActiveSelf);
        Assert.Equal(bonus.m_winText, panel.GetInChildren<TextLabel>(includeInactive: true));
        Assert.Equal(bonus.m_scoreAmount.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), bonus.m_winText!.Text);
        Run(1.2);
        Assert.InRange(new Vector2(panel.Position.X, panel.Position.Y).Length(), 0f, 1f);

        Run(6);
        // A single entry means a single payment, and its amount comes from m_scoreAmount, not from
        // the 400 given to StartBonus.
        Assert.Equal([(long)bonus.m_scoreAmount], ends);
        Assert.Contains(bonus.m_scoreAmount, CutTheRopeBonusController.m_winAmounts);
        Assert.Empty(log.Errors);
    }
}
