using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Skins.Yaltor;

/// <summary>The blinking more-games button of the USA lobby: its sprite fades out over 1 s and back over 1 s, for as long as it lives.</summary>
public sealed class YaltorUsaLobbyMoreGamesAnimation : Component
{
    public const float BLINK_SECONDS = 1f;

    public Renderable? _buttonSprite { get; set; }

    public TweenChain? _blinkTweenChain { get; private set; }

    protected override void OnStart()
    {
        if (_buttonSprite is not { } sprite)
        {
            return;
        }

        var start = sprite.Tint;
        _blinkTweenChain = new TweenChain { Iterations = Motion.Endless }
            .Append(new Tween(sprite, BLINK_SECONDS).Add(new ColorProperty(start with { A = 0f })))
            .Append(new Tween(sprite, BLINK_SECONDS).Add(new ColorProperty(start)));
        _blinkTweenChain.Play();
    }

    protected override void OnDestroyed()
    {
        _blinkTweenChain?.Destroy();
        _blinkTweenChain = null;
    }
}
