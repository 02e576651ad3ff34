using Frelvik.Game.Features.Framework;

namespace Frelvik.Game.Tests.Features.Framework;

/// <summary>A displayed win that pays nothing itself ends once with 0 coins, whichever paths reach its end.</summary>
public sealed class WinEndOnceTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Ends_once_with_no_coins_however_often_it_is_reached(int calls)
    {
        var ends = new List<long>();
        var end = new WinEndOnce(ends.Add);
        Assert.False(end.HasEnded);

        for (var i = 0; i < calls; i++)
        {
            end.End();
        }

        Assert.True(end.HasEnded);
        Assert.Equal([0L], ends);
    }
}
