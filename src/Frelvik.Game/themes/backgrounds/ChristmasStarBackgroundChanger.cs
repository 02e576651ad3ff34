using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Themes.Backgrounds;

/// <summary>A winter free-spins look: backdrop and reel board swap when set; the multiplier sock and all under it fade in over 1 s for free spins and out again after.</summary>
public sealed class ChristmasStarBackgroundChanger : ReelsImageBackgroundChanger
{
    public const float FADE_SECONDS = 1f;

    public SceneObject? multiplierSock { get; set; }

    protected override void ChangeExtras() => Fade(1f);

    protected override void RestoreExtras() => Fade(0f);

    private void Fade(float opacity)
    {
        if (multiplierSock is { IsAlive: true } sock)
        {
            Tools.fadeOutRecursively(sock, FADE_SECONDS, opacity);
        }
    }
}
