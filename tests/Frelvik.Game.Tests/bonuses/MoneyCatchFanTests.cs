/*
 * Opens a money catch game of twenty bills on a headless rig and checks how its 2D physics moves
 * them. Time is measured in physics steps, not frames: BillsAfterSteps runs frames until 120 steps
 * have passed, so a 30 and a 120 frames a second run are compared after equal simulated work. The
 * catch area test instead displaces one bill by hand and waits for the next step to bring it back.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Frenzy;
using Frelvik.Game.Tests.UI;

namespace Frelvik.Game.Tests.Bonuses;

/// <summary>The money catch's fan and catch area behave alike whatever the frame rate.</summary>
[Collection(GameStatics.Name)]
public sealed class MoneyCatchFanTests
{
    private const long Steps = 120;

    [Fact]
    public void Bills_are_blown_alike_at_30_and_120_frames_a_second()
    {
        var slow = BillsAfterSteps(1.0 / 30.0);
        var fast = BillsAfterSteps(1.0 / 120.0);

        Assert.Equal(20, slow.Length);
        Assert.Equal(slow.Length, fast.Length);
        for (var i = 0; i < slow.Length; i++)
        {
            // Half a unit of drift is allowed, small against the 20 units the fan must move at
            // least one bill.
            Assert.Equal(slow[i].X, fast[i].X, 0.5f);
            Assert.Equal(slow[i].Y, fast[i].Y, 0.5f);
        }

        // The fan does push: the bills no longer sit in their row at the top.
        Assert.Contains(slow, at => MathF.Abs(at.Y - 300f) > 20f);
    }

    [Theory]
    [InlineData(5000f, 0f)]
    [InlineData(0f, -3000f)]
    [InlineData(-1200f, 900f)]
    public void A_bill_leaving_the_catch_area_returns_at_the_top_at_rest(float x, float y)
    {
        using var rig = new ToolkitRig(frameSeconds: 1.0 / 60.0);
        var game = Open(rig);
        rig.Host.RunFrames(60);
        var body = game.m_ButtonToRigidBodyDict.Values.First();
        var others = game.m_ButtonToRigidBodyDict.Values.Skip(1).Select(b => b.Object.LocalPosition).ToArray();

        body.Object.LocalPosition = new Vector3(x, y, 0f);
        body.Velocity = new Vector2(4000f, -4000f);
        var steps = rig.Engine.Physics2D.StepCount;
        // A frame need not hold a physics step, so frames run until the count moves; checking
        // earlier could read back the position just written.
        while (rig.Engine.Physics2D.StepCount == steps)
        {
            rig.Host.RunFrames(1);
        }

        // Back in the row at the top (bills placed there may nudge it a little apart), its speed gone.
        Assert.Equal(300f, body.Object.LocalPosition.Y, 40f);
        Assert.InRange(body.Object.LocalPosition.X, -450f, 450f);
        Assert.True(body.Velocity.Length() < 400f, $"velocity {body.Velocity}");
        Assert.Equal(20, game.m_ButtonToRigidBodyDict.Count);
        // Skip(1) leaves out the displaced bill; the other nineteen must stay within 960 of the
        // middle.
        Assert.Equal(others.Length, game.m_ButtonToRigidBodyDict.Values.Skip(1).Count(b => MathF.Abs(b.Object.LocalPosition.X) <= 960f));
    }

    private static Vector2[] BillsAfterSteps(double frameSeconds)
    {
        using var rig = new ToolkitRig(frameSeconds: frameSeconds);
        var game = Open(rig);
        while (rig.Engine.Physics2D.StepCount < Steps)
        {
            rig.Host.RunFrames(1);
        }

        // A frame running several steps could overshoot the loop's bound, and the two runs would
        // then not be comparable.
        Assert.Equal(Steps, rig.Engine.Physics2D.StepCount);
        return [.. game.m_ButtonToRigidBodyDict.Values.Select(b => new Vector2(b.Object.LocalPosition.X, b.Object.LocalPosition.Y))];
    }

    private static MoneyCatchController Open(ToolkitRig rig)
    {
        FrenzyBonusTemplates.Register(rig.Engine);
        var copy = rig.Engine.Instantiate(rig.Engine.Templates.Get(FrenzyBonusTemplates.MONEY_CATCH_TEMPLATE)!);
        var game = copy.Get<MoneyCatchController>()!;
        game.SetupBonus(20, [.. Enumerable.Repeat(5, 20)], _ => { });
        return game;
    }
}
