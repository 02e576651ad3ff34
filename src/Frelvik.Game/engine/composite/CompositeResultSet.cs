using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.SpinEngine.Composite;

/// <summary>The grids of a composite machine, one per sub-machine, indexed by sub-machine id.</summary>
public sealed class CompositeResultSet
{
    public List<ResultSet> resultSets { get; } = [];
}
