/*
 * Checks the blink on the more-games button by stepping a headless host in 0.05 s frames, so 20
 * frames make one second, and reading the sprite's alpha after each stretch. It then destroys the
 * button and expects the tween chain to have left its running state one frame later. The swipe
 * page's skip answer is checked last and needs no host.
 */
using Frelvik.Game.Skins.Yaltor;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Skins;

/// <summary>The more-games pieces: the swipe page is always skippable, the USA button blinks until it goes.</summary>
[Collection(GameStatics.Name)]
public sealed class YaltorMoreGamesTests
{
    [Fact]
    public void The_blink_fades_the_sprite_out_in_a_second_back_in_the_next_and_stops_with_the_button()
    {
        using var host = new HeadlessHost(1, 0.05);
        var button = new SceneObject("MoreGames");
        var sprite = new SceneObject("Sprite", button).Add(new SpriteView { Tint = new Color(1f, 0.8f, 0.2f, 1f) });
        var blink = button.Add(new YaltorUsaLobbyMoreGamesAnimation { _buttonSprite = sprite });
        host.RunFrames(1);

        host.RunFrames(20);
        Assert.InRange(sprite.Tint.A, 0f, 0.06f);
        Assert.Equal(0.8f, sprite.Tint.G, 2);
        host.RunFrames(20);
        Assert.InRange(sprite.Tint.A, 0.94f, 1f);
        host.RunFrames(10);
        Assert.InRange(sprite.Tint.A, 0.3f, 0.7f);

        // The chain is taken before the destroy because its state is read afterwards.
        var chain = blink._blinkTweenChain!;
        button.Destroy();
        host.RunFrames(1);
        Assert.NotEqual(Frelvik.Platform.Tweens.MotionState.Running, chain.State);
        Assert.True(new MoreGamesYaltorLobbySwipeObject().canBeSkipped());
    }
}
