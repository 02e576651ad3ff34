using System.Numerics;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.BoardGames.BunnyHop;

/// <summary>
/// One cell's prize picture on the board. The picture object holds one child per sprite name
/// ("carrot", "basket", "coin", "moneysack", "bunny", "empty"); showing a sprite activates its child
/// alone. A used cell keeps its picture, only scaled to nothing, until the board is drawn again.
/// </summary>
public sealed class BunnyHopSideExperienceBoardCellGUI : Component
{
    public const string EMPTY_SPRITE = "empty";

    /// <summary>The prize picture: one child per sprite name.</summary>
    public SceneObject? m_tk2dSprite { get; set; }

    public eBunnyHopCellType CellType { get; private set; } = eBunnyHopCellType.NONE;

    /// <summary>The sprite the picture shows.</summary>
    public string ShownSprite { get; private set; } = EMPTY_SPRITE;

    /// <summary>The picture's sprite of a cell type; "empty" for a type with none.</summary>
    public static string SpriteOf(eBunnyHopCellType type) => type switch
    {
        eBunnyHopCellType.BOOST => "carrot",
        eBunnyHopCellType.SHUFFLE => "basket",
        eBunnyHopCellType.COIN => "coin",
        eBunnyHopCellType.MONEY_SACK => "moneysack",
        eBunnyHopCellType.BUNNY => "bunny",
        _ => EMPTY_SPRITE,
    };

    public void setCellType(eBunnyHopCellType type)
    {
        CellType = type;
        Show(EMPTY_SPRITE);
        Show(SpriteOf(type));
    }

    /// <summary>Tweens the picture's scale to <paramref name="scale"/> over <paramref name="duration"/>, easing out.</summary>
    public void ScaleAnimation(float duration, float scale)
    {
        if (m_tk2dSprite is { IsAlive: true } picture)
        {
            new Tween(picture, Math.Max(duration, 0.01f)) { Ease = Ease.ExpoOut }.Add(new ScaleProperty(new Vector3(scale, scale, 1f))).Play();
        }
    }

    protected override void OnCreated() => setCellType(eBunnyHopCellType.NONE);

    private void Show(string sprite)
    {
        ShownSprite = sprite;
        if (m_tk2dSprite is not { IsAlive: true } picture)
        {
            return;
        }

        foreach (var child in picture.Children)
        {
            child.SetActive(string.Equals(child.Name, sprite, StringComparison.Ordinal));
        }
    }
}
