using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>
/// The wand shoot: a golden wand takes the source's place and curves into the lock-boxes button;
/// a silver wand grows at the screen's centre, rests, then curves there. The button comes to the
/// flight's depth meanwhile; overlapping wand shoots share that move.
/// </summary>
public sealed partial class FVLobbyGUIExtension
{
    public const float WAND_DEPTH = 5f;

    public const float SILVER_GROW_SECONDS = 0.5f;

    public const float SILVER_REST_SECONDS = 1.5f;

    public const float WAND_FLIGHT_SECONDS = 1.5f;

    public const float WAND_FADE_SECONDS = 0.3f;

    /// <summary>Seconds from the flight's start to the button going back.</summary>
    public const float WAND_BUTTON_BACK = 2.1f;

    public static readonly Vector3 SilverStartScale = new(0.3f, 0.3f, 1f);

    public static readonly Vector3 WandEndScale = new(0.2f, 0.2f, 1f);

    public IEnumerator runWandShootAnimation(SceneObject source, eWandTypeToShoot wandType)
    {
        ArgumentNullException.ThrowIfNull(source);
        return RunOnSelf(WandShoot(source, wandType));
    }

    private IEnumerator WandShoot(SceneObject source, eWandTypeToShoot wandType)
    {
        var button = Gui?.m_LockBoxesButton?.Object;
        if (button is null)
        {
            Engine.Log.Error($"FVLobbyGUIExtension: {wandType} wand shoot without a lock-boxes button; the wand only fades where it starts");
        }
        // Only the first of overlapping wand shoots brings the button forward; the last puts it back.
        var first = button is not null && m_CurrentWandShootAnimationsAmount++ == 0;
        if (first)
        {
            m_LockBoxesButtonStartPosition = button!.Position;
        }

        var start = source.Position;
        var home = button is null ? start : m_LockBoxesButtonStartPosition;
        var target = home with { Z = home.Z - SHOOT_DEPTH };
        var centre = Tools.getScreenCenter();
        switch (wandType)
        {
            case eWandTypeToShoot.GOLD:
            {
                if (first)
                {
                    button!.Position = home with { Z = start.Z };
                }

                var wand = SpawnWand(m_GoldenWandPrefab, nameof(m_GoldenWandPrefab), start);
                source.SetActive(false);
                if (wand is not null)
                {
                    var z = wand.Position.Z;
                    FlyWand(wand, new CubicBezierPath(start, new Vector3(centre.X - 150f, centre.Y - 500f, z), new Vector3(centre.X + 650f, centre.Y - 250f, z), target), button is not null);
                }

                break;
            }

            case eWandTypeToShoot.SILVER:
            {
                var depth = start.Z - WAND_DEPTH;
                if (first)
                {
                    button!.Position = home with { Z = depth };
                }

                var wand = SpawnWand(m_SilverWandPrefab, nameof(m_SilverWandPrefab), start with { Z = depth });
                if (wand is not null)
                {
                    wand.LocalScale = SilverStartScale;
                    new Tween(wand, SILVER_GROW_SECONDS) { Ease = Ease.SineIn }.Add(new PositionProperty(centre with { Z = depth })).Play();
                    new Tween(wand, SILVER_GROW_SECONDS) { Ease = Ease.SineIn }.Add(new ScaleProperty(Vector3.One)).Play();
                }

                yield return Wait.Seconds(SILVER_REST_SECONDS);
                if (wand is { IsAlive: true })
                {
                    var z = wand.Position.Z;
                    var from = new Vector3(centre.X, centre.Y, z);
                    FlyWand(wand, new QuadraticBezierPath(from, new Vector3(centre.X + 350f, centre.Y - 250f, z), target), button is not null);
                }

                break;
            }
        }

        yield return Wait.Seconds(WAND_BUTTON_BACK);
        if (button is not null)
        {
            m_CurrentWandShootAnimationsAmount = Math.Max(0, m_CurrentWandShootAnimationsAmount - 1);
            if (m_CurrentWandShootAnimationsAmount == 0 && button.IsAlive)
            {
                button.Position = m_LockBoxesButtonStartPosition;
            }
        }
    }

    private SceneObject? SpawnWand(SceneObject? template, string name, Vector3 at)
    {
        if (template is null)
        {
            Engine.Log.Error($"FVLobbyGUIExtension: wand shoot without {name}; nothing flies");
            return null;
        }

        return Track(Engine.Instantiate(template, at, Object));
    }

    // Along the path while shrinking, then a fade and away; with nowhere to fly the wand only shrinks and fades where it is.
    private void FlyWand(SceneObject wand, TweenPath path, bool flies)
    {
        if (flies)
        {
            new Tween(wand, WAND_FLIGHT_SECONDS) { Ease = Ease.Linear }.Add(new PathProperty(path)).Play();
        }

        var shrink = new Tween(wand, WAND_FLIGHT_SECONDS) { Ease = Ease.Linear }.Add(new ScaleProperty(WandEndScale));
        shrink.OnComplete = _ => Tools.fadeOutRecursively(wand, WAND_FADE_SECONDS, 0f, () => Release(wand));
        shrink.Play();
    }
}
