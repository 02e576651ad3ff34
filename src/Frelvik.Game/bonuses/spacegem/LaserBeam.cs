using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.SpaceGem;

/// <summary>
/// A cannon's laser beam: fired, its head runs down its cannon's axis a screen's height in 0.6 s;
/// the first item its trigger meets is taken off the field and pulled back to the cannon (a second
/// item met on the way keeps flying), and only when it arrives are the item's points booked. A
/// beam that catches nothing comes back empty. The catch stays counted by the game until it is
/// booked, so the game cannot close with points still on the beam. Main thread only.
/// </summary>
public sealed class LaserBeam : Component, IShipWeapon, ITriggerHandler2D
{
    public const float INIT_PULL_STRENGTH = 2.5f;
    public const float SHOT_SECONDS = 0.6f;
    public const float DEFAULT_REACH = 1080f;

    private Tween? backTween;
    private GemInfo? carried;

    /// <summary>The copy of the caught item shown on the beam.</summary>
    public SceneObject? draggableGem { get; set; }

    /// <summary>Where the caught item's copy sits on the beam, in local space.</summary>
    public Vector3 relativeGemPosition { get; set; }

    public SpriteView? mainLazer { get; set; }

    public SpriteView? strengthLazer { get; set; }

    /// <summary>The cannon; the carrying distance is measured from it.</summary>
    public SceneObject? cannon { get; set; }

    /// <summary>The beam's local position when it was last fired.</summary>
    public Vector3 laserPos { get; private set; }

    public Tween? laserTween { get; private set; }

    public bool isRunning { get; private set; }

    public bool isPickedUp { get; private set; }

    public bool isBackward { get; private set; }

    public bool didGrab { get; private set; }

    public float pullStrength { get; private set; } = INIT_PULL_STRENGTH;

    /// <summary>Seconds the last catch took to pull back.</summary>
    public float LastCarryingTime { get; private set; }

    /// <summary>The record of the item on the beam now, if any.</summary>
    public GemInfo? Carried => carried;

    public void ShootLaser()
    {
        if (isRunning)
        {
            return;
        }

        laserPos = Object.LocalPosition;

        didGrab = false;
        isBackward = false;
        isRunning = true;
        var reach = Engine.MainCamera?.NativeResolution.Y is > 0f and var h ? h : DEFAULT_REACH;
        laserTween = new Tween(Object, SHOT_SECONDS) { Ease = Ease.Linear, OnComplete = _ => ComeBackEmpty() };
        laserTween.Add(new LocalPositionProperty(new Vector3(0f, -reach, 0f), isRelative: true));
        Engine.Tweens().Play(laserTween);
    }

    /// <summary>Seconds the beam takes to pull <paramref name="item"/> back: its distance from the cannon ÷ 100 ÷ the pull strength.</summary>
    public float getCarryingTime(SceneObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var from = cannon?.Position ?? Object.Position;
        var distance = Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(item.Position.X, item.Position.Y));
        return distance / 100f / pullStrength;
    }

    /// <summary>Shows a copy of <paramref name="item"/> (its sprite and turn) on the beam.</summary>
    public void SetDraggableGem(GemObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (draggableGem is not { } copy)
        {
            return;
        }

        copy.LocalPosition = relativeGemPosition;
        copy.LocalEulerAngles = item.Object.LocalEulerAngles;
        var from = item.Object.Get<SpriteView>() ?? item.Object.GetInChildren<SpriteView>();
        if (from is not null && (copy.Get<SpriteView>() ?? copy.GetInChildren<SpriteView>(includeInactive: true)) is { } shown)
        {
            shown.Sprite = from.Sprite;
            shown.Size = from.Size;
        }

        copy.SetActive(true);
    }

    public void OnTriggerEnter2D(Collision2D overlap)
    {
        ArgumentNullException.ThrowIfNull(overlap);
        if (isPickedUp || isBackward || !isRunning)
        {
            return;
        }

        if (overlap.Other.Get<GemObject>() is not { IsAlive: true } item || item.gem is not { } info)
        {
            return;
        }

        isPickedUp = true;
        didGrab = true;
        LastCarryingTime = getCarryingTime(item.Object);
        carried = info;
        spaceGemController.instance?.AddGemToList();
        SetDraggableGem(item);
        item.Object.Destroy();
        laserTween?.Destroy();
        laserTween = null;
        Return(LastCarryingTime, Booked);
    }

    public void AddStrength()
    {
        pullStrength *= 2f;
        ShowRay(strong: true);
    }

    public void RemoveStrength()
    {
        pullStrength *= 0.5f;
        ShowRay(strong: false);
    }

    // The ray's pictures stretch from the head back up to where the beam was fired from.
    protected override void OnLateUpdate()
    {
        var length = MathF.Max(0f, laserPos.Y - Object.LocalPosition.Y);
        foreach (var ray in new[] { mainLazer, strengthLazer })
        {
            if (ray is not null)
            {
                ray.Pivot = new Vector2(0.5f, 0f);
                ray.Size = ray.Size with { Y = length };
            }
        }
    }

    private void ShowRay(bool strong)
    {
        mainLazer?.Object.SetActive(!strong);
        strengthLazer?.Object.SetActive(strong);
    }

    private void ComeBackEmpty()
    {
        laserTween = null;
        if (isPickedUp)
        {
            return;
        }

        isBackward = true;
        Return(SHOT_SECONDS, Stow);
    }

    private void Return(float seconds, Action arrived)
    {
        backTween?.Destroy();
        backTween = new Tween(Object, MathF.Max(0.01f, seconds)) { Ease = Ease.Linear, OnComplete = _ => arrived() };
        backTween.Add(new LocalPositionProperty(new Vector3(0f, laserPos.Y, laserPos.Z)));
        Engine.Tweens().Play(backTween);
    }

    private void Booked()
    {
        var info = carried;
        carried = null;
        if (info is not null && spaceGemController.instance is { } game)
        {
            game.AddPower(info);
            game.RemoveGemFromList();
        }

        draggableGem?.SetActive(false);
        Stow();
    }

    private void Stow()
    {
        backTween = null;
        isRunning = false;
        isPickedUp = false;
        isBackward = false;
        Object.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        laserTween?.Destroy();
        backTween?.Destroy();
        if (carried is not null)
        {
            // A beam torn down mid-pull releases its hold on the game's end.
            carried = null;
            spaceGemController.instance?.RemoveGemFromList();
        }

        base.OnDestroyed();
    }
}
