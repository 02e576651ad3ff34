/*
 * Plays a wand reward's flight into the lock-boxes button as a routine that waits fixed times
 * while separate tweens move the wand. WandShoot records the button's place in
 * m_HatLabelStartPosition before moving it; ButtonTarget and the final put-back both read that
 * record, so it must be written first. SpawnWand registers the wand in liveEffects, FlyWand moves
 * and shrinks it, and FadeAndRelease removes it. The routine never waits on a tween, so the time
 * constants have to stay in step.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Machines.Hud.Extension;

/// <summary>
/// The wand shoot: a silver wand grows at the centre of the screen, rests, then curves into the
/// lock-boxes button; a golden wand takes the source's place and curves there at once. The button
/// comes in front for the flight and goes back afterwards.
/// </summary>
public sealed partial class FVMachineGUIExtension
{
    public const float WAND_DEPTH = 5f;

    public const float SILVER_GROW_SECONDS = 0.5f;

    /// <summary>
    /// Counted from the shoot's start, growth included: 0.5 s of growing leaves 1 s of rest at the
    /// centre.
    /// </summary>
    public const float SILVER_REST_UNTIL = 1.5f;

    public const float WAND_FLIGHT_SECONDS = 1.5f;

    public const float WAND_FADE_SECONDS = 0.3f;

    /// <summary>Seconds from the flight's start to the button going back.</summary>
    public const float WAND_BUTTON_BACK = 2.1f;

    public static readonly Vector3 SilverStartScale = new(0.3f, 0.3f, 1f);

    public static readonly Vector3 WandEndScale = new(0.2f, 0.2f, 1f);

    /// <summary>
    /// The null check runs at the call, but the shoot starts only when the returned routine is
    /// first stepped. A golden shoot leaves the source inactive; nothing here turns it on again.
    /// </summary>
    public IEnumerator runWandShootAnimation(SceneObject source, eWandTypeToShoot wandType)
    {
        ArgumentNullException.ThrowIfNull(source);
        return RunOnSelf(WandShoot(source, wandType));
    }

    private IEnumerator WandShoot(SceneObject source, eWandTypeToShoot wandType)
    {
        var button = gui?.m_LockBoxesButton?.Object;
        if (button is null)
        {
            Engine.Log.Error($"FVMachineGUIExtension: {wandType} wand shoot without a lock-boxes button; nothing shown");
        }

        m_HatLabelStartPosition = button?.Position ?? Vector3.Zero;
        var centre = Tools.getScreenCenter();
        var start = source.Position;
        switch (wandType)
        {
            case eWandTypeToShoot.SILVER:
            {
                // Smaller Z is nearer, so button and wand both come 5 in front of the source.
                var depth = start.Z - WAND_DEPTH;
                button?.Position = m_HatLabelStartPosition with { Z = depth };
                var wand = SpawnWand(m_SilverWandPrefab, nameof(m_SilverWandPrefab), start with { Z = depth }, button);
                if (wand is not null)
                {
                    wand.LocalScale = SilverStartScale;
                    new Tween(wand, SILVER_GROW_SECONDS) { Ease = Ease.SineIn }.Add(new PositionProperty(centre with { Z = depth })).Play();
                    new Tween(wand, SILVER_GROW_SECONDS) { Ease = Ease.SineIn }.Add(new ScaleProperty(Vector3.One)).Play();
                }

                yield return Wait.Seconds(SILVER_REST_UNTIL);
                // The wand can be destroyed during the wait, and without a button SpawnWand has
                // already scheduled its fade.
                if (wand is { IsAlive: true } && button is not null)
                {
                    var z = wand.Position.Z;
                    FlyWand(wand, [new Vector3(centre.X, centre.Y, z), new Vector3(centre.X + 350f, centre.Y - 250f, z), ButtonTarget()]);
                }

                break;
            }

            case eWandTypeToShoot.GOLD:
            {
                button?.Position = m_HatLabelStartPosition with { Z = start.Z };
                var wand = SpawnWand(m_GoldenWandPrefab, nameof(m_GoldenWandPrefab), start, button);
                // Hidden even when no wand could be made; its position was read into start
                // beforehand.
                source.SetActive(false);
                if (wand is not null && button is not null)
                {
                    var z = wand.Position.Z;
                    FlyWand(wand, [start, new Vector3(centre.X - 150f, centre.Y - 500f, z), new Vector3(centre.X + 650f, centre.Y - 250f, z), ButtonTarget()]);
                }

                break;
            }
        }

        // Must outlast flight and fade: 1.5 + 0.3 = 1.8 s, so the button goes back about 0.3 s
        // after the wand is gone. A silver shoot thus lasts 1.5 + 2.1 = 3.6 s.
        yield return Wait.Seconds(WAND_BUTTON_BACK);
        if (button is { IsAlive: true })
        {
            button.Position = m_HatLabelStartPosition;
        }
    }

    // The button as the flight's end: recorded before it came forward, 4 nearer than that.
    private Vector3 ButtonTarget() => m_HatLabelStartPosition with { Z = m_HatLabelStartPosition.Z - SHOOT_DEPTH };

    private SceneObject? SpawnWand(SceneObject? template, string name, Vector3 at, SceneObject? button)
    {
        if (template is null)
        {
            Engine.Log.Error($"FVMachineGUIExtension: wand shoot without {name}; nothing shown");
            return null;
        }

        // Tracked so that OnDestroyed removes the wand if the HUD goes in mid-flight.
        var wand = Track(Engine.Instantiate(template, at, Object));
        if (button is null)
        {
            // Nowhere to fly: the wand shows where it starts and fades away.
            FadeAndRelease(wand, SILVER_REST_UNTIL);
        }

        return wand;
    }

    private void FlyWand(SceneObject wand, Vector3[] points)
    {
        new Tween(wand, WAND_FLIGHT_SECONDS) { Ease = Ease.Linear }.Add(new PathProperty(new CatmullRomPath(points))).Play();
        // Lasts as long as the path tween, so its completion also marks the arrival and starts the
        // fade.
        var shrink = new Tween(wand, WAND_FLIGHT_SECONDS) { Ease = Ease.Linear }.Add(new ScaleProperty(WandEndScale));
        shrink.OnComplete = _ => FadeAndRelease(wand, 0f);
        shrink.Play();
    }

    private void FadeAndRelease(SceneObject wand, float delay)
    {
        if (delay <= 0f)
        {
            Tools.fadeOutRecursively(wand, WAND_FADE_SECONDS, 0f, () => Release(wand));
            return;
        }

        // A tween without properties serves as the timer; the second call passes 0 and so takes
        // the branch above.
        new Tween(wand, delay) { OnComplete = _ => FadeAndRelease(wand, 0f) }.Play();
    }
}
