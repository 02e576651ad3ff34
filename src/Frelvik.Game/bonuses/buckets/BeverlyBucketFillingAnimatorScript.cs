using System.Numerics;
using Frelvik.Game.Bonuses.ItemSelection;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.Buckets;

/// <summary>
/// The ring-box form of the bucket game: a pick opens its box, which stays on the board, and a
/// ring flies from it to its bucket; a wild (the entry one past the last bucket) sends one ring to
/// every bucket at once and so fills a slot of each. The wild's click, flight and landing sounds
/// play only the first time any pick played them.
/// </summary>
public sealed class BeverlyBucketFillingAnimatorScript : BucketFillingAnimatorBase
{
    public const string OPEN_BOX = "ring-box_open";
    public const string WILD_RING = "ring-box_symbol_wild";
    public const string BOX_PREFIX = "ring-box_";

    /// <summary>The landing sound of every bucket.</summary>
    public string soundsPerItem { get; set; } = "coin";

    /// <summary>The ring that flies (an object with an <see cref="ItemSelectionBonusItem"/> and a sprite).</summary>
    public SceneObject? ringInaBox { get; set; }

    public string soundWild { get; set; } = "chime_big";

    public string bonusScoreEndSound { get; set; } = "coin";

    public bool isWildSoundPlayed { get; private set; }

    public bool isWildShootingSoundPlayed { get; private set; }

    public bool isWildPickingSoundPlayed { get; private set; }

    protected override bool Accepts(int value) => value >= 0 && value <= buckets.Count;

    protected override void Pick(int bucket, ItemSelectionBonusItem item, Action onComplete)
    {
        item.button?.Enabled = false;
        item.sprite?.Sprite = OPEN_BOX;
        if (bucket == buckets.Count)
        {
            for (var b = 0; b < buckets.Count; b++)
            {
                Fly(b, wild: true, item, onComplete);
            }
        }
        else
        {
            Fly(bucket, wild: false, item, onComplete);
        }
    }

    protected override string? LandingSound(int bucket) => soundsPerItem;

    protected override void PlayEndSounds()
    {
        Play(bonusScoreEndSound);
        base.PlayEndSounds();
    }

    private void Fly(int bucket, bool wild, ItemSelectionBonusItem item, Action onComplete)
    {
        if (!wild || !isWildPickingSoundPlayed)
        {
            Play(itemClickSound);
        }

        isWildPickingSoundPlayed = true;
        if (ringInaBox == null)
        {
            onComplete();
            Land(bucket, LandingOf(wild));
            return;
        }

        var ring = Engine.Instantiate(ringInaBox, item.Object);
        ring.SetActive(true);
        ring.Position = item.Object.Position - new Vector3(0f, 0f, 0.2f);
        var look = ring.GetInChildren<ItemSelectionBonusItem>(includeInactive: true)?.sprite;
        var face = wild ? WILD_RING : bucket < spriteNames.Count ? spriteNames[bucket] : string.Empty;
        look?.Sprite = wild ? WILD_RING : BOX_PREFIX + face;
        var flight = new TweenFlow
        {
            OnBegin = _ =>
            {
                if (!wild || !isWildShootingSoundPlayed)
                {
                    Play(shootingSound);
                }

                isWildShootingSoundPlayed = true;
                onComplete();
            },
            OnComplete = _ =>
            {
                ring.SetActive(false);
                Land(bucket, LandingOf(wild));
            },
        };
        var to = buckets[bucket].Object.Position + new Vector3(0f, 0f, -0.5f);
        flight.Insert(0f, new Tween(ring, ITEM_SHOOTING_DURATION) { Ease = Ease.ExpoIn }.Add(new PositionProperty(to)));
        flight.Insert(0f, new Tween(ring, ITEM_SHOOTING_DURATION) { Ease = Ease.ExpoInOut }.Add(new ScaleProperty(new Vector3(0.5f, 0.5f, 1f))));
        new TweenChain()
            .Append(new Tween(ring, ITEM_SCALE_TWEEN_DURATION)
            {
                Ease = Ease.BackIn,
                OnComplete = _ => look?.Sprite = face,
            }.Add(new ScaleProperty(new Vector3(0.5f, 0.5f, 1f))))
            .Append(new Tween(ring, ITEM_SCALE_TWEEN_DURATION) { Ease = Ease.BackOut }.Add(new ScaleProperty(Vector3.One)))
            .Append(flight)
            .Play();
    }

    private string? LandingOf(bool wild)
    {
        if (!wild)
        {
            return soundsPerItem;
        }

        if (isWildSoundPlayed)
        {
            return null;
        }

        isWildSoundPlayed = true;
        return soundWild;
    }
}
