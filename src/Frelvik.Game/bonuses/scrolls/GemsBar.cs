using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.Scrolls;

/// <summary>One gem bar of the ancient-scrolls game: its slots fill in order; once the last is filled the bar is complete and pays its prize.</summary>
public sealed class GemsBar : Component
{
    public const float PRIZE_SECONDS = 2f;
    public const float PRIZE_SCALE = 2f;
    public const float PRIZE_Z = -12f;

    /// <summary>The gem slots, in fill order (their world positions are where the gems land).</summary>
    public List<SceneObject> listOfPositions { get; set; } = [];

    public int currentIndex { get; private set; }

    /// <summary>True right after the last slot was filled.</summary>
    public bool didCollectAllGems { get; private set; }

    public int reward { get; set; }

    public SceneObject? symbolSprite { get; set; }

    /// <summary>Fills the next slot and gives its world position (the last slot's again once the bar is full).</summary>
    public Vector3 AddGem()
    {
        didCollectAllGems = false;
        if (listOfPositions.Count == 0)
        {
            didCollectAllGems = true;
            return Object.Position;
        }

        var slot = listOfPositions[Math.Min(currentIndex, listOfPositions.Count - 1)].Position;
        currentIndex++;
        if (currentIndex == listOfPositions.Count)
        {
            didCollectAllGems = true;
        }

        return slot;
    }

    /// <summary>The bar paid: its prize symbol comes to the front and flies to <paramref name="target"/>, growing to twice its size.</summary>
    public void OnGameOver(Vector3 target)
    {
        if (symbolSprite is not { } symbol)
        {
            return;
        }

        symbol.LocalPosition = symbol.LocalPosition with { Z = PRIZE_Z };
        Engine.Tweens().Play(new Tween(symbol, PRIZE_SECONDS)
            .Add(new PositionProperty(new Vector3(target.X, target.Y, symbol.Position.Z)))
            .Add(new ScaleProperty(new Vector3(PRIZE_SCALE, PRIZE_SCALE, PRIZE_SCALE))));
    }
}
