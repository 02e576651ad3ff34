/*
 * Follows shot coins through their life: created inactive, activated at their start time,
 * destroyed on landing with one balance chime. The tests find the clones by template name and
 * count the start calls recorded by the rig's audio.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;

namespace Frelvik.Game.Tests.UI;

/// <summary>Shot coins start one gap apart, land at the end of the time and chime as they land.</summary>
[Collection(GameStatics.Name)]
public sealed class CoinShootingTests
{
    [Fact]
    public void One_coin_over_a_second_starts_after_nine_tenths_and_lands_at_one()
    {
        using var rig = new ToolkitRig();
        Tools.ShootCoinsAt(Vector3.Zero, new Vector3(500, 300, 0), 1f, 1);
        // The coin waits inactive, so the search must include inactive objects. The reference is
        // kept because IsAlive is read after the coin is destroyed.
        var coin = rig.Engine.Find(Tools.COIN_TEMPLATE + "(Clone)", includeInactive: true)!;
        rig.Host.RunFrames(8);
        Assert.False(coin.ActiveSelf);
        rig.Host.RunFrames(2);
        Assert.True(coin.ActiveSelf);
        rig.Host.RunFrames(2);
        Assert.False(coin.IsAlive);
        Assert.Single(rig.Audio.Calls, c => c.Kind == AudioCallKind.Start && c.Clip == ToolkitSounds.COIN_HIT_BALANCE);
    }

    [Fact]
    public void Twenty_coins_chime_twenty_times_and_none_make_nothing()
    {
        using var rig = new ToolkitRig();
        // Zero coins over zero time must be a harmless call that creates no shapes.
        Tools.ShootPremiumCoinsAt(Vector3.Zero, Vector3.One, 0f, 0);
        Assert.Empty(rig.Engine.FindAll<Frelvik.Platform.Rendering.ShapeView>(includeInactive: true));
        Tools.ShootCoinsAt(Vector3.Zero, new Vector3(0, 400, 0), 2f, 20);
        // These frames outlast the 2 second shot, so all twenty coins have landed and no clone
        // remains.
        rig.Host.RunFrames(25);
        Assert.Equal(20, rig.Audio.Calls.Count(c => c.Kind == AudioCallKind.Start && c.Clip == ToolkitSounds.COIN_HIT_BALANCE));
        Assert.Null(rig.Engine.Find(Tools.COIN_TEMPLATE + "(Clone)", includeInactive: true));
    }
}
