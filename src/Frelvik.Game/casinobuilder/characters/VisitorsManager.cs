using System.Numerics;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>
/// The guests of the player's casino: as many as it has members, capped, walking between
/// entrance points, checkpoints and free machines. One lives in each casino world.
/// </summary>
// stub: no guest is created or walks; the operations the lobby calls are recorded in Calls and StubCalls (in call order) and the spawn points are kept.
public sealed class VisitorsManager : Component
{
    /// <summary>Centres near which restored and refilled guests are placed (set by the lobby).</summary>
    public List<Vector3> m_AvailableSpwanPoints { get; } = [];

    /// <summary>The calls the lobby made, by name, in order (each also goes to <see cref="StubCalls"/>).</summary>
    public List<string> Calls { get; } = [];

    public void SetAvailableSpwanPoints(IEnumerable<Vector3> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        m_AvailableSpwanPoints.Clear();
        m_AvailableSpwanPoints.AddRange(points);
        Record(nameof(SetAvailableSpwanPoints));
    }

    public void RandomPositionVisitors() => Record(nameof(RandomPositionVisitors));

    public void Spawn() => Record(nameof(Spawn));

    public void StopVisitors() => Record(nameof(StopVisitors));

    public void ResumeVisitors() => Record(nameof(ResumeVisitors));

    public void KillVisitors() => Record(nameof(KillVisitors));

    private void Record(string call)
    {
        Calls.Add(call);
        StubCalls.Record("VisitorsManager." + call);
    }
}
