using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Bonuses.Pinata;

/// <summary>
/// The pinata's look as it takes damage: an overlay drawn over it shows "pinata_damage_1" (level 1)
/// or "pinata_damage_2" (level 2); level 3 hides the overlay and shows the broken pinata.
/// </summary>
public sealed class PinataScript : Component
{
    public const uint MaxDamageLevel = 3;
    public const string DAMAGE_1 = "pinata_damage_1";
    public const string DAMAGE_2 = "pinata_damage_2";

    public SceneObject? _damageSpriteObj { get; set; }

    public string _finalStageSprite { get; set; } = string.Empty;

    public SpriteView? _damageSprite { get; private set; }

    public uint DamageLevel { get; private set; }

    protected override void OnStart()
    {
        _damageSprite = _damageSpriteObj?.Get<SpriteView>();
        SetDamageLevel(0);
    }

    public void SetDamageLevel(uint level)
    {
        _damageSprite ??= _damageSpriteObj?.Get<SpriteView>();
        switch (level)
        {
            case 0:
                _damageSpriteObj?.SetActive(false);
                break;
            case 1:
            case 2:
                _damageSprite?.Sprite = level == 1 ? DAMAGE_1 : DAMAGE_2;
                _damageSpriteObj?.SetActive(true);
                break;
            case MaxDamageLevel:
                _damageSpriteObj?.SetActive(false);
                Object.Get<SpriteView>()?.Sprite = _finalStageSprite;
                break;
            default:
                return;
        }

        DamageLevel = level;
    }

    /// <summary>The damage shown after <paramref name="hits"/> strikes that did not end the game: none to 4, 1 from 5, 2 from 15.</summary>
    public static uint LevelFor(int hits) => hits switch
    {
        <= 4 => 0,
        <= 14 => 1,
        _ => 2,
    };
}
