using System.Numerics;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.BoardGames.Medusa;

/// <summary>
/// One tile of the trail: a podium whose reward picture shows only once the player has reached it
/// and whose gold surface lights up then. Main thread.
/// </summary>
public sealed class MedusaPodiumObject : Component
{
    public const float REVEAL_GROW_SECONDS = 0.4f;
    public const float REVEAL_SETTLE_SECONDS = 0.1f;
    public const float REVEAL_OVERSHOOT = 1.15f;
    public const float FADE_SECONDS = 0.5f;

    /// <summary>The reward pictures by tile code (1 to 10); index 0 stands for an empty tile.</summary>
    public static IReadOnlyList<string> RewardSprites { get; } = [string.Empty, "sack", "medusa", "fs5", "fs10", "fs15", "x2", "x3", "x5", "x10", "x40"];

    /// <summary>The tile's reward picture.</summary>
    public SpriteView? rewardSprite { get; set; }

    /// <summary>The tile's lit surface.</summary>
    public Renderable? goldTile { get; set; }

    /// <summary>The picture of <paramref name="code"/>; empty for a code outside 1 to 10.</summary>
    public static string SpriteOf(int code) => code is >= 1 and <= 10 ? RewardSprites[code] : string.Empty;

    /// <summary>Shows the tile with <paramref name="code"/>: its picture only when <paramref name="lit"/>, its gold surface lit then.</summary>
    public void setTile(int code, bool lit)
    {
        if (rewardSprite is null)
        {
            return;
        }

        if (code == 0)
        {
            rewardSprite.Object.SetActive(false);
            return;
        }

        rewardSprite.Sprite = SpriteOf(code);
        rewardSprite.Object.SetActive(lit);
        if (lit && goldTile is not null)
        {
            goldTile.Tint = Color.White;
        }
    }

    /// <summary>The reached tile's reveal: the picture pops up past its size and settles, the gold surface fades in.</summary>
    public void animate()
    {
        if (rewardSprite is not null)
        {
            var picture = rewardSprite.Object;
            picture.LocalScale = new Vector3(0f, 0f, 1f);
            picture.SetActive(true);
            var chain = new TweenChain();
            chain.Append(new Tween(picture, REVEAL_GROW_SECONDS) { Ease = Ease.Linear }.Add(new ScaleProperty(new Vector3(REVEAL_OVERSHOOT, REVEAL_OVERSHOOT, 1f))))
                .Append(new Tween(picture, REVEAL_SETTLE_SECONDS) { Ease = Ease.Linear }.Add(new ScaleProperty(Vector3.One)));
            chain.Play();
        }

        goldTile?.Fade(FADE_SECONDS, 1f).Play();
    }

    /// <summary>Fades the picture and the gold surface out; the picture is then hidden and made opaque again.</summary>
    public void fadeOutTile()
    {
        goldTile?.Fade(FADE_SECONDS, 0f).Play();
        if (rewardSprite is not { } picture)
        {
            return;
        }

        var fade = picture.Fade(FADE_SECONDS, 0f);
        fade.OnComplete = _ =>
        {
            if (picture.IsAlive)
            {
                picture.Object.SetActive(false);
                picture.Tint = Color.White;
            }
        };
        fade.Play();
    }
}
