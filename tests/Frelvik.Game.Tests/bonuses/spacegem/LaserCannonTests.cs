using Frelvik.Game.Bonuses.SpaceGem;

namespace Frelvik.Game.Tests.Bonuses.SpaceGem;

/// <summary>The cannon's aim: straight below is 0, and it never turns past 65 degrees either side, whichever way the pointer lies.</summary>
public sealed class LaserCannonTests
{
    [Theory]
    [InlineData(0f, -100f, 0f)]
    [InlineData(100f, -100f, 45f)]
    [InlineData(-100f, -100f, -45f)]
    [InlineData(100f, 0f, 65f)]
    [InlineData(-100f, 0f, -65f)]
    [InlineData(100f, 100f, 65f)]
    [InlineData(-100f, 100f, -65f)]
    [InlineData(0f, 100f, 65f)]
    public void The_aim_turns_towards_the_pointer_within_65_degrees(float dx, float dy, float angle)
    {
        Assert.Equal(angle, LaserCannon.AimAngle(500f, 400f, 500f + dx, 400f + dy), 0.01f);
    }
}
