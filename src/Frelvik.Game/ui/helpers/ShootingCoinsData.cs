using System.Numerics;

namespace Frelvik.Game.UI.Helpers;

/// <summary>The plan of one coin-shooting effect (<c>Tools.shootCoinsAtBalance</c>).</summary>
public sealed class ShootingCoinsData
{
    public int numberOfCoins { get; set; }

    /// <summary>Seconds between the starts of two coins.</summary>
    public float delayBetweenCoins { get; set; }

    /// <summary>Seconds over which the starts are spread.</summary>
    public float duration { get; set; }

    public Vector3 shootFrom { get; set; }

    public Vector3 shootTo { get; set; }

    /// <summary>The flight time of one coin, in seconds.</summary>
    public float speed { get; set; }
}
