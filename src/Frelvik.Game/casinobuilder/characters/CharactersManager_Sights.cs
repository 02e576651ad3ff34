namespace Frelvik.Game.CasinoBuilder.Characters;

public sealed partial class CharactersManager
{
    /// <summary>The sights idle characters visit, each once, in registration order.</summary>
    public List<PointOfInterest> pointsOfInterest { get; } = [];

    public void RegisterPointOfInterest(PointOfInterest point)
    {
        ArgumentNullException.ThrowIfNull(point);
        if (!pointsOfInterest.Contains(point))
        {
            pointsOfInterest.Add(point);
        }
    }

    public void RemovePointOfInterest(PointOfInterest point) => pointsOfInterest.Remove(point);

    /// <summary>A sight drawn uniformly; false and null when none is registered.</summary>
    public bool getRandomPointOfInterset(out PointOfInterest? point)
    {
        pointsOfInterest.RemoveAll(p => !p.IsAlive);
        if (pointsOfInterest.Count == 0)
        {
            point = null;
            return false;
        }

        point = pointsOfInterest[Random.Next(0, pointsOfInterest.Count)];
        return true;
    }
}
