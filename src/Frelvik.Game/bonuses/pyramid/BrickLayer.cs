using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.Pyramid;

/// <summary>
/// One layer of the pyramid: its bricks are lit, unlit, enabled and disabled together; the first
/// brick picked disables the others and is handed on through <see cref="onBrickSelect"/>. Main thread only.
/// </summary>
public sealed class BrickLayer : Component
{
    public Brick[] bricks { get; private set; } = [];

    /// <summary>Raised with the layer when one of its bricks was picked.</summary>
    public Action<BrickLayer>? onBrickSelect { get; set; }

    public Brick? currentSelectedBrick { get; private set; }

    protected override void OnCreated()
    {
        bricks = [.. Object.GetAllInChildren<Brick>(includeInactive: true)];
        foreach (var brick in bricks)
        {
            brick.onBrickSelect += OnBrick;
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var brick in bricks)
        {
            brick.onBrickSelect -= OnBrick;
        }
    }

    private void OnBrick(Brick picked)
    {
        foreach (var brick in bricks)
        {
            if (brick != picked)
            {
                brick.Disable();
            }
        }

        currentSelectedBrick = picked;
        onBrickSelect?.Invoke(this);
    }

    public void Enable()
    {
        foreach (var brick in bricks)
        {
            brick.Enable();
        }
    }

    public void Disable()
    {
        foreach (var brick in bricks)
        {
            brick.Disable();
        }
    }

    public void ShowEnabled(bool isEnabled)
    {
        foreach (var brick in bricks)
        {
            brick.ShowEnabled(isEnabled);
        }
    }

    /// <summary>Reveals <paramref name="win"/> on the picked brick; <paramref name="end"/> is not used.</summary>
    public void Display(long win, bool end) => currentSelectedBrick?.Display(win, end);

    public void Disappear(bool hasCatEnding) => currentSelectedBrick?.Disappear(hasCatEnding);
}
