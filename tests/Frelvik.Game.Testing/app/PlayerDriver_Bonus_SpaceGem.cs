using System.Numerics;
using Frelvik.Game.Bonuses.SpaceGem;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    private readonly Dictionary<GemObject, (Vector3 At, double Time)> spaceGemSeen = [];

    /// <summary>Shots the driver fired in space-gem games.</summary>
    public int SpaceGemShots { get; private set; }

    /// <summary>
    /// Plays a running space gem as a player does: presses GO, then, whenever a cannon can fire,
    /// taps where the nearest item on the field will be when the beam gets there (its speed read from
    /// where it was seen last). Says whether it tapped.
    /// </summary>
    private bool PlaySpaceGem()
    {
        if (FindAll<spaceGemController>().FirstOrDefault(g => g.IsActiveAndEnabled && !g.HasEnded) is not { } game)
        {
            return false;
        }

        if (!game.canRun)
        {
            return game.goButton is { IsActiveAndEnabled: true } go && TapObject(go.Object);
        }

        var now = Engine.Time.Time;
        var items = game.Object.GetAllInChildren<GemObject>().Where(g => g.IsActiveAndEnabled && g.gem is not null).ToList();
        var muzzle = game.laser1?.Position ?? game.Object.Position;
        Vector3? aim = null;
        if (game.gameRunning && game.Cannons.Any(c => c.CanShoot()))
        {
            var speed = LaserBeam.DEFAULT_REACH / LaserBeam.SHOT_SECONDS;
            var pick = items
                .Where(i => spaceGemSeen.ContainsKey(i) && MathF.Abs(i.Object.Position.X - game.Object.Position.X) < 820f && i.Object.Position.Y < muzzle.Y - 100f)
                .OrderBy(i => Vector3.Distance(i.Object.Position, muzzle))
                .FirstOrDefault();
            if (pick is not null && spaceGemSeen[pick] is var (was, at) && now > at)
            {
                var velocity = (pick.Object.Position - was) / (float)(now - at);
                var reach = Vector3.Distance(pick.Object.Position, muzzle) / speed;
                aim = pick.Object.Position + (velocity * reach);
            }
        }

        spaceGemSeen.Clear();
        foreach (var item in items)
        {
            spaceGemSeen[item] = (item.Object.Position, now);
        }

        if (aim is not { } point)
        {
            return false;
        }

        SpaceGemShots++;
        Tapped.Add("SpaceGemShot");
        Host.Input.Tap(Engine.WorldToScreen(new Vector2(point.X, point.Y)));
        RunFrames(2);
        return true;
    }
}
