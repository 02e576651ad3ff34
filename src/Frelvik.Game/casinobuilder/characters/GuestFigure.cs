using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>
/// A guest's flat figure: the picture of its look seen from the side it faces. The figure reads the
/// facing turn of the guest's facing object (−45 × sector − 45 degrees, <see cref="Visitor"/>) and
/// shows the look's front, back or side picture (mirrored for the left-hand sectors) without itself
/// turning, bobs while the animator's "Walking" flag is on, hops on "Action1" and droops on
/// "Action2". Loop thread only.
/// </summary>
public sealed class GuestFigure : Component
{
    private const float BOB_HEIGHT = 7f;
    private const float BOB_RATE = 12f;
    private const float HOP_SECONDS = 0.45f;
    private const float DROOP_SECONDS = 0.9f;

    private float hop;
    private float droop;
    private float walkPhase;

    /// <summary>The look: the prefix of its pictures "&lt;look&gt;_front", "_back" and "_side".</summary>
    public string texture { get; set; } = string.Empty;

    /// <summary>The object whose turn says where the guest faces.</summary>
    public SceneObject? facing { get; set; }

    /// <summary>The picture, on an object of its own that the figure lifts and squashes.</summary>
    public SpriteView? picture { get; set; }

    /// <summary>The guest's animator.</summary>
    public Animator? animator { get; set; }

    /// <summary>The picture shown for a facing sector and whether it is mirrored.</summary>
    public static (string Side, bool Mirrored) PictureFor(int sector) => (((sector % 8) + 8) % 8) switch
    {
        0 => ("side", false),
        1 or 2 => ("back", false),
        3 => ("back", true),
        4 => ("side", true),
        5 => ("front", true),
        _ => ("front", false),
    };

    /// <summary>The facing sector of a turn about the vertical made by <see cref="Visitor.FacingAngle"/>.</summary>
    public static int SectorOf(float degrees)
    {
        var sector = (int)MathF.Round((-degrees - 45f) / 45f);
        return ((sector % 8) + 8) % 8;
    }

    protected override void OnLateUpdate()
    {
        if (picture is null || string.IsNullOrEmpty(texture))
        {
            return;
        }

        var (side, mirrored) = PictureFor(SectorOf(facing?.LocalEulerAngles.Y ?? Visitor.FacingAngle(6)));
        picture.Sprite = texture + "_" + side;
        var dt = Engine.Time.DeltaTime;
        if (animator is { } a)
        {
            if (a.IsTriggerSet(Visitor.PLAY_TRIGGER))
            {
                a.ResetTrigger(Visitor.PLAY_TRIGGER);
                hop = HOP_SECONDS;
            }

            if (a.IsTriggerSet(Visitor.SAD_TRIGGER))
            {
                a.ResetTrigger(Visitor.SAD_TRIGGER);
                droop = DROOP_SECONDS;
            }
        }

        walkPhase = animator?.GetBool(Visitor.WALKING_FLAG) == true ? walkPhase + (dt * BOB_RATE) : 0f;
        hop = MathF.Max(0f, hop - dt);
        droop = MathF.Max(0f, droop - dt);
        var lift = MathF.Abs(MathF.Sin(walkPhase)) * BOB_HEIGHT;
        lift += MathF.Sin(hop / HOP_SECONDS * MathF.PI) * 14f;
        var squash = 1f - (MathF.Sin(droop / DROOP_SECONDS * MathF.PI) * 0.08f);
        var obj = picture.Object;
        obj.LocalPosition = obj.LocalPosition with { Y = lift };
        picture.FlipX = mirrored;
        obj.LocalScale = new System.Numerics.Vector3(1f, squash, 1f);
    }
}
