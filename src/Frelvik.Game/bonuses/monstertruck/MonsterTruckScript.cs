using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.MonsterTruck;

/// <summary>
/// The truck: it alternates its two top views every fixed step while the game drives, tweens
/// between the lanes with a tilt, jumps ramps, and shakes and flips at the wreck, then shows its
/// underside. A lane change, jump or flip in progress ignores new lane taps.
/// </summary>
public sealed class MonsterTruckScript : Component
{
    public const string TOP_1 = "big car top1";
    public const string TOP_2 = "big car top2";
    public const string BOTTOM = "big car bottom";
    public const float LANE_SECONDS = 0.4f;
    public const float TILT_SECONDS = 0.2f;
    public const float TILT = 45f;

    public static readonly Vector3 m_OriginalScale = Vector3.One;
    public static readonly Vector3 m_NewScale = new(1.4f, 1.2f, 1f);

    public IReadOnlyList<string> m_BigCarSprites { get; } = [TOP_1, TOP_2];

    public string m_BigCarBottomSprite { get; } = BOTTOM;

    public int m_CurrentBigCarSprite { get; private set; } = 1;

    /// <summary>The truck's sprite (the object's own, else the first below it).</summary>
    public SpriteView? carSprite { get; set; }

    public bool isAnimating { get; private set; }

    public eTrack m_CurrentTrack { get; private set; } = eTrack.MiddleTrack;

    public float m_RotateAngel { get; private set; }

    /// <summary>The tilts of the lane changes, in order (0 for a tap on the lane the truck is in).</summary>
    public List<float> Tilts { get; } = [];

    protected override void OnStart()
    {
        carSprite ??= Object.Get<SpriteView>() ?? Object.GetInChildren<SpriteView>();
        m_CurrentTrack = eTrack.MiddleTrack;
        m_CurrentBigCarSprite = 1;
    }

    protected override void OnFixedUpdate()
    {
        if (MonsterTruckBonusScript.m_Instance is not { } game || carSprite is null)
        {
            return;
        }

        if (game.m_IsGameOver)
        {
            carSprite.Sprite = m_BigCarBottomSprite;
        }
        else if (game.m_IsGameStarted)
        {
            carSprite.Sprite = m_BigCarSprites[m_CurrentBigCarSprite];
            m_CurrentBigCarSprite = 1 - m_CurrentBigCarSprite;
        }
    }

    /// <summary>The tilt of a move from <paramref name="from"/> to <paramref name="to"/>: leftwards +45, rightwards −45, none in place.</summary>
    public static float TiltFor(eTrack from, eTrack to) => to switch
    {
        eTrack.RightTrack => from == eTrack.RightTrack ? 0f : -TILT,
        eTrack.LeftMostTrack => from == eTrack.LeftMostTrack ? 0f : TILT,
        _ => from switch
        {
            eTrack.LeftMostTrack => -TILT,
            eTrack.RightTrack => TILT,
            _ => 0f,
        },
    };

    /// <summary>Tweens the truck to <paramref name="lane"/>'s position with a tilt there and back; ignored while it animates.</summary>
    public void MoveTruckToTrack(eTrack lane)
    {
        if (isAnimating)
        {
            return;
        }

        m_RotateAngel = TiltFor(m_CurrentTrack, lane);
        Tilts.Add(m_RotateAngel);
        m_CurrentTrack = lane;
        var target = MonsterTruckBonusScript.m_Instance?.TruckPosition(lane)?.Position ?? Object.Position;
        tweenToPosition(new Vector3(target.X, target.Y, Object.Position.Z), m_RotateAngel);
    }

    private void tweenToPosition(Vector3 target, float angle)
    {
        isAnimating = true;
        var flow = new TweenFlow
        {
            OnComplete = _ =>
            {
                isAnimating = false;
                m_RotateAngel = 0f;
            },
        };
        flow.Insert(0f, new Tween(Object, LANE_SECONDS).Add(new PositionProperty(target)));
        flow.Insert(0f, new Tween(Object, TILT_SECONDS).Add(new RotationProperty(new Vector3(0f, 0f, angle))));
        flow.Insert(TILT_SECONDS, new Tween(Object, TILT_SECONDS).Add(new RotationProperty(new Vector3(0f, 0f, -angle), isRelative: true)));
        flow.Play();
    }

    /// <summary>A ramp's jump: the truck grows to (1.4, 1.2) over 0.5 s and back over 0.5 s.</summary>
    public void TruckJump()
    {
        isAnimating = true;
        var chain = new TweenChain
        {
            OnComplete = _ => isAnimating = false,
        };
        chain.Append(new Tween(Object, 0.5f).Add(new ScaleProperty(m_NewScale)));
        chain.Append(new Tween(Object, 0.5f).Add(new ScaleProperty(m_OriginalScale)));
        chain.Play();
    }

    /// <summary>The wreck: at 0.5 s a 1.5 s shake and a 0.75 s random turn; then the underside and <paramref name="onAnimationEnd"/>.</summary>
    public void CarFlippedAnimation(Action onAnimationEnd)
    {
        ArgumentNullException.ThrowIfNull(onAnimationEnd);
        isAnimating = true;
        var turn = Engine.Random.Next(-50, 50);
        var flow = new TweenFlow
        {
            OnComplete = _ =>
            {
                carSprite?.Sprite = m_BigCarBottomSprite;
                onAnimationEnd();
            },
        };
        flow.Insert(0.5f, new Tween(Object, 1.5f).Add(new ShakeProperty(new Vector3(50f, 1f, 0f))));
        flow.Insert(0.5f, new Tween(Object, 0.75f).Add(new RotationProperty(new Vector3(0f, 0f, turn), isRelative: true)));
        flow.Play();
    }
}
