using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.CasinoBuilder.Lobbies;

/// <summary>The reception gift's button: it collects once, and not before the lobby has offered the gift.</summary>
[Collection(GameStatics.Name)]
public sealed class CasinoLobbyGiftCollectTests : IDisposable
{
    private readonly ToolkitRig rig = new();

    public void Dispose() => rig.Dispose();

    // Columns: taps before the lobby sets the handler, taps after; collects seen, the button still on.
    [Theory]
    [InlineData(0, 1, 1, false)]
    [InlineData(0, 3, 1, false)]
    [InlineData(2, 1, 1, false)]
    [InlineData(1, 0, 0, true)]
    public void The_gift_collects_once_however_often_it_is_tapped(int tapsBefore, int tapsAfter, int collects, bool enabledAfter)
    {
        var root = new SceneObject("Gift");
        var button = root.Add(new UiButton());
        var gift = root.Add(new CasinoFrelvikLobbyGiftCollect { button = button });
        rig.Host.RunFrames(1);
        var seen = new List<SceneObject>();

        for (var i = 0; i < tapsBefore; i++)
        {
            button.SimulateClick();
        }

        gift.OnGiftCollect = seen.Add;
        for (var i = 0; i < tapsAfter; i++)
        {
            button.SimulateClick();
            rig.Host.RunFrames(1);
        }

        Assert.Equal(collects, seen.Count);
        Assert.All(seen, origin => Assert.Same(root, origin));
        Assert.Equal(enabledAfter, button.Enabled);
    }
}
