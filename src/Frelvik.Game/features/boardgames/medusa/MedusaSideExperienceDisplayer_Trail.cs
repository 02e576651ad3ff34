using System.Collections;
using System.Numerics;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.BoardGames.Medusa;

/// <summary>
/// The trail's layout and the marker's hops: tiles stand 150 apart on the foreground, which scrolls
/// left a tile per step up to tile 47 (the background 0.4 of that); tiles 48 and 49 are reached by
/// the marker walking right, and the chest lies 350 beyond tile 49.
/// </summary>
public sealed partial class MedusaSideExperienceDisplayer
{
    public const float TILE_SPACING = 150f;
    public const float BACKGROUND_SHARE = 0.4f;

    /// <summary>The last tile reached by scrolling the trail; later tiles are walked to.</summary>
    public const int LAST_SCROLLED_TILE = 47;

    public const float HOP_HEIGHT = 30f;
    public const float HOP_SECONDS = 0.5f;
    public const float CHEST_HOP_SECONDS = 1f;
    public const float CHEST_DISTANCE = 350f;
    public const float SCROLL_SECONDS = 1f;
    public const float HUB_WAIT_SECONDS = 0.5f;
    public const float HUB_FADE_IN_SECONDS = 0.5f;

    private Vector3? foregroundOrigin;
    private Vector3? backgroundOrigin;
    private Vector3? markerOrigin;

    /// <summary>Lays out the trail of <paramref name="record"/> at its position: the tiles, both layers and the marker.</summary>
    public void setupTrail(MedusaSideExperienceResultData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        setupRewardsInTrail(record.rewardsArray, record.playerPosition);
        setupTrailBackgroundAndForground(record.playerPosition);
    }

    /// <summary>Every podium shows its code, its reward visible only up to <paramref name="position"/>.</summary>
    public void setupRewardsInTrail(int[] trail, int position)
    {
        ArgumentNullException.ThrowIfNull(trail);
        for (var i = 0; i < podiumObjects.Count && i < trail.Length; i++)
        {
            Podium(i)?.setTile(trail[i], position >= i);
        }
    }

    /// <summary>Both layers scrolled to <paramref name="position"/> from where the content placed them; the marker walked on past tile 47.</summary>
    public void setupTrailBackgroundAndForground(int position)
    {
        NoteOrigins();
        var scrolled = Math.Min(Math.Max(position, 0), LAST_SCROLLED_TILE);
        if (trailForeGround is { } fore)
        {
            fore.LocalPosition = foregroundOrigin!.Value + new Vector3(-TILE_SPACING * scrolled, 0f, 0f);
        }

        if (trailBackground is { } back)
        {
            back.LocalPosition = backgroundOrigin!.Value + new Vector3(-TILE_SPACING * BACKGROUND_SHARE * scrolled, 0f, 0f);
        }

        if (playerMarker is { } marker)
        {
            marker.LocalPosition = markerOrigin!.Value + new Vector3(TILE_SPACING * Math.Max(0, position - LAST_SCROLLED_TILE), 0f, 0f);
        }
    }

    /// <summary>The marker hops to the record's tile (or to the chest on the last tile), the trail scrolling under it; a reward tile is revealed.</summary>
    public void moveToTile(MedusaSideExperienceResultData record, bool isLastTile)
    {
        ArgumentNullException.ThrowIfNull(record);
        var position = record.playerPosition;
        var code = position >= 0 && position < record.rewardsArray.Length ? record.rewardsArray[position] : MedusaSideExperience.NONE;
        if (code != MedusaSideExperience.NONE)
        {
            Podium(position)?.animate();
            StartRoutine(showRewardOnHub(code));
        }

        if (playerMarker is not { } marker)
        {
            return;
        }

        NoteOrigins();
        var at = marker.LocalPosition;
        var (reach, seconds, ease) = isLastTile ? (CHEST_DISTANCE, CHEST_HOP_SECONDS, Ease.Linear)
            : position > LAST_SCROLLED_TILE ? (TILE_SPACING, HOP_SECONDS, Ease.Linear)
            : (TILE_SPACING / 2f, HOP_SECONDS, Ease.SineIn);
        var path = new CatmullRomPath([at, at + new Vector3(reach / 2f, HOP_HEIGHT, 0f), at + new Vector3(reach, 0f, 0f)]);
        var hop = new Tween(marker, seconds) { Ease = ease }.Add(new PathProperty(path, local: true));
        if (!isLastTile && position <= LAST_SCROLLED_TILE)
        {
            hop.OnBegin = _ => ScrollOneTile();
            hop.OnComplete = _ =>
            {
                if (marker.IsAlive)
                {
                    new Tween(marker, HOP_SECONDS) { Ease = Ease.SineOut }.Add(new LocalPositionProperty(new Vector3(-TILE_SPACING / 2f, 0f, 0f), isRelative: true)).Play();
                }
            };
        }

        hop.Play();
    }

    /// <summary>After half a second the hub shows the picture of <paramref name="code"/> and fades in.</summary>
    public IEnumerator showRewardOnHub(int code)
    {
        yield return Wait.Seconds(HUB_WAIT_SECONDS);
        if (rewardHub is not { IsAlive: true } hub)
        {
            yield break;
        }

        hub.Sprite = MedusaPodiumObject.SpriteOf(code);
        hub.Fade(HUB_FADE_IN_SECONDS, 1f).Play();
    }

    private void ScrollOneTile()
    {
        if (trailForeGround is { IsAlive: true } fore)
        {
            new Tween(fore, SCROLL_SECONDS) { Ease = Ease.SineInOut }.Add(new LocalPositionProperty(new Vector3(-TILE_SPACING, 0f, 0f), isRelative: true)).Play();
        }

        if (trailBackground is { IsAlive: true } back)
        {
            new Tween(back, SCROLL_SECONDS) { Ease = Ease.SineInOut }.Add(new LocalPositionProperty(new Vector3(-TILE_SPACING * BACKGROUND_SHARE, 0f, 0f), isRelative: true)).Play();
        }
    }

    private MedusaPodiumObject? Podium(int index) =>
        index >= 0 && index < podiumObjects.Count && podiumObjects[index] is { IsAlive: true } podium
            ? podium.Get<MedusaPodiumObject>() ?? podium.GetInChildren<MedusaPodiumObject>(includeInactive: true)
            : null;

    // Where the content placed the layers and the marker, noted the first time the trail is laid out.
    private void NoteOrigins()
    {
        foregroundOrigin ??= trailForeGround?.LocalPosition ?? Vector3.Zero;
        backgroundOrigin ??= trailBackground?.LocalPosition ?? Vector3.Zero;
        markerOrigin ??= playerMarker?.LocalPosition ?? Vector3.Zero;
    }
}
