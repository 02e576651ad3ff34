using System.Collections;
using System.Numerics;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.YaltorTrail;

/// <summary>
/// One node of a jungle chapter: a machine's stone with its three stars and label, or the
/// chapter's treasure chest. Locked its button rests; unlocked its button raises
/// <see cref="onNodeClick"/>. A chest plays its jumping sound every 1.5 s until it is disabled.
/// Up to three friends stand on a node.
/// </summary>
public sealed class TrailNode : Component
{
    public const string EXPLOSION_TEMPLATE = "NodeExplosionPrefab";
    public const float STAR_POP_SECONDS = 0.3f;
    public const float LEVEL_FADE_SECONDS = 0.5f;
    public const float CHEST_SOUND_SECONDS = 1.5f;
    public const float FRIEND_SHOW_SECONDS = 4f;
    public const float FRIEND_MOVE_SECONDS = 0.5f;
    public const int MAX_FRIENDS = 3;

    public int nodeID { get; set; }

    public eTrailNodeType nodeType { get; set; }

    public UiButton? nodeButton { get; set; }

    /// <summary>The tap area over a locked chest; it plays <see cref="chestLockedClickSound"/>.</summary>
    public UiButton? chestLockedButton { get; set; }

    public string chestLockedClickSound { get; set; } = string.Empty;

    /// <summary>The chest's jumping sound, played while <see cref="shouldRunChestJumpingSound"/>; empty: none.</summary>
    public string nodeAudioSource { get; set; } = string.Empty;

    public bool shouldRunChestJumpingSound { get; set; } = true;

    /// <summary>The first, second and third star.</summary>
    public SceneObject?[] starsArray { get; set; } = new SceneObject?[3];

    public List<SceneObject> friendsOnNode { get; } = [];

    public Vector3 markerBufferVector { get; set; } = new(0f, 65f, -5.4f);

    /// <summary>The node's stone or chest: its look shows locked, unlocked or played last.</summary>
    public SpriteView? nodeSprite { get; set; }

    public string nodeLockedSpriteName { get; set; } = string.Empty;

    public string nodeUnlockedSpriteName { get; set; } = string.Empty;

    public string lastPlayedNodeSpriteName { get; set; } = string.Empty;

    public TextLabel? levelText { get; set; }

    /// <summary>The label's holder (its plaque), hidden and shown with it; the label's own object when unset.</summary>
    public SceneObject? levelTextObject { get; set; }

    public bool isUnlocked { get; private set; }

    /// <summary>The chest's sound plays counted so (tests read it).</summary>
    public int chestSoundsPlayed { get; private set; }

    /// <summary>Raised with the node when its unlocked button or the marker standing on it is tapped.</summary>
    public event Action<TrailNode>? onNodeClick;

    /// <summary>The build's trail tag (the jungle trail's when the build names none).</summary>
    private static string TrailTag => GameConfig.data?.TRAIL_CONFIGURATION.LobbyTag is { Length: > 0 } tag ? tag : YaltorTrailContent.LOBBY_TAG;

    public int getNodeID() => nodeID;

    public eTrailNodeType getNodeType() => nodeType;

    /// <summary>The id of the chapter holding the node; −1 outside a chapter.</summary>
    public int getChapterID()
    {
        for (var at = Object.Parent; at != null; at = at.Parent)
        {
            if (at.Get<TrailChapter>() is { } chapter)
            {
                return chapter.chapterID;
            }
        }

        return -1;
    }

    public void raiseNodeClick() => onNodeClick?.Invoke(this);

    public void unlockNodeOnTrail()
    {
        isUnlocked = true;
        nodeButton?.Enabled = true;
        if (nodeType == eTrailNodeType.REGULAR && nodeSprite != null && nodeUnlockedSpriteName.Length > 0)
        {
            nodeSprite.Sprite = nodeUnlockedSpriteName;
        }

        if (nodeType == eTrailNodeType.TREASURE_CHEST)
        {
            chestLockedButton?.Object.SetActive(false);
        }
    }

    /// <summary>No more taps; a chest's sound loop ends at its next turn.</summary>
    public void disableNode()
    {
        isUnlocked = false;
        nodeButton?.Enabled = false;
        shouldRunChestJumpingSound = false;
    }

    /// <summary>Shows stars 0 to <paramref name="amountOfStars"/> − 1; leaves the others as they are.</summary>
    public void setStarsState(int amountOfStars)
    {
        for (var i = 0; i < Math.Min(amountOfStars, starsArray.Length); i++)
        {
            if (starsArray[i] is { } star)
            {
                star.LocalScale = Vector3.One;
                star.SetActive(true);
            }
        }
    }

    public void disableStar(int starIndex)
    {
        if (starIndex >= 0 && starIndex < starsArray.Length)
        {
            starsArray[starIndex]?.SetActive(false);
        }
    }

    /// <summary>The star grows from nothing to full size over 0.3 s; the routine ends with it.</summary>
    public IEnumerator runstarsAnimation(int starPosition)
    {
        if (starPosition < 0 || starPosition >= starsArray.Length || starsArray[starPosition] is not { } star)
        {
            yield break;
        }

        star.LocalScale = Vector3.Zero;
        star.SetActive(true);
        var elapsed = 0f;
        while (elapsed < STAR_POP_SECONDS)
        {
            var s = elapsed / STAR_POP_SECONDS;
            star.LocalScale = new Vector3(s, s, 1f);
            yield return Wait.NextFrame;
            elapsed += Engine.Time.DeltaTime;
        }

        star.LocalScale = Vector3.One;
    }

    public void changeColorToIndicateLastPlayed()
    {
        if (nodeSprite != null && lastPlayedNodeSpriteName.Length > 0)
        {
            nodeSprite.Sprite = lastPlayedNodeSpriteName;
        }
    }

    /// <summary>The unlock burst: "NodeExplosionPrefab" of the trail's tag at the node, the node's look hidden under it until the burst ends.</summary>
    public void runExplosionAnimation()
    {
        if (Content.ResourceManager.sharedManager.LoadPrefab(EXPLOSION_TEMPLATE, TrailTag) is not { } template || Object.Parent is not { } parent)
        {
            return;
        }

        var burst = Engine.Instantiate(template, parent);
        burst.LocalPosition = Object.LocalPosition + new Vector3(0f, 0f, -2f);
        burst.SetActive(true);
        nodeSprite?.Object.SetActive(false);
        StartRoutine(ShowLookAfter(NodeExplosion.SECONDS));
        burst.Get<NodeExplosion>()?.Play();
    }

    public void disableText()
    {
        if (nodeType == eTrailNodeType.REGULAR)
        {
            (levelTextObject ?? levelText?.Object)?.SetActive(false);
        }
    }

    /// <summary>The label fades in from transparent white over 0.5 s.</summary>
    public IEnumerator fadeLevelTextIn()
    {
        if (levelText is not { } label)
        {
            yield break;
        }

        label.Color = Color.White.WithAlpha(0f);
        (levelTextObject ?? label.Object).SetActive(true);
        var elapsed = 0f;
        while (elapsed < LEVEL_FADE_SECONDS)
        {
            label.Color = Color.White.WithAlpha(elapsed / LEVEL_FADE_SECONDS);
            yield return Wait.NextFrame;
            elapsed += Engine.Time.DeltaTime;
        }

        label.Color = Color.White;
    }

    /// <summary>Adds a friend's marker (at most three): the first 6 right of the base point, the second 12, the third on it, each a little further back.</summary>
    public void setFriendOnNode(SceneObject friendMarker)
    {
        ArgumentNullException.ThrowIfNull(friendMarker);
        if (friendsOnNode.Count > MAX_FRIENDS - 1)
        {
            return;
        }

        friendsOnNode.Add(friendMarker);
        var offset = friendsOnNode.Count switch
        {
            1 => new Vector3(6f, 0f, 0.01f),
            2 => new Vector3(12f, 0f, 0.02f),
            _ => Vector3.Zero,
        };
        friendMarker.Position = Object.Position + markerBufferVector + offset;
    }

    public void onFriendClick() => StartRoutine(friendSpreadRoutine());

    /// <summary>The friends step apart with their names shown for 4 s, then close up again over 0.5 s; their buttons rest meanwhile.</summary>
    public IEnumerator friendSpreadRoutine()
    {
        var friends = friendsOnNode.Select(f => f.Get<TrailFriendMarkerScript>()).ToList();
        float[] moves = friendsOnNode.Count switch
        {
            2 => [0f, 60f],
            3 => [60f, 120f, 0f],
            _ => [.. friendsOnNode.Select(_ => 0f)],
        };
        foreach (var friend in friends)
        {
            friend?.shouldEnableButton(false);
            friend?.showFriendName();
        }

        StartRoutine(Spread(moves, 1f));
        yield return Wait.Seconds(FRIEND_SHOW_SECONDS);
        foreach (var friend in friends)
        {
            friend?.fadeFriendName();
        }

        StartRoutine(Spread(moves, -1f));
        yield return Wait.Seconds(FRIEND_MOVE_SECONDS);
        foreach (var friend in friends)
        {
            friend?.shouldEnableButton(true);
        }
    }

    protected override void OnStart()
    {
        nodeButton?.Clicked += Tapped;
        chestLockedButton?.Clicked += LockedChestTapped;
        if (nodeType == eTrailNodeType.TREASURE_CHEST && nodeAudioSource.Length > 0)
        {
            StartRoutine(treasureChestJumpSound());
        }
    }

    protected override void OnDestroyed()
    {
        nodeButton?.Clicked -= Tapped;
        chestLockedButton?.Clicked -= LockedChestTapped;
    }

    /// <summary>While the chest may jump: its sound, then 1.5 s, again and again.</summary>
    public IEnumerator treasureChestJumpSound()
    {
        while (shouldRunChestJumpingSound)
        {
            chestSoundsPlayed++;
            SoundManager.Slot.ValueOrNull?.playEffect(nodeAudioSource, TrailTag);
            yield return Wait.Seconds(CHEST_SOUND_SECONDS);
        }
    }

    private IEnumerator Spread(float[] moves, float sign)
    {
        var starts = friendsOnNode.Select(f => f.LocalPosition).ToArray();
        var elapsed = 0f;
        while (elapsed < FRIEND_MOVE_SECONDS)
        {
            Place(starts, moves, sign * elapsed / FRIEND_MOVE_SECONDS);
            yield return Wait.NextFrame;
            elapsed += Engine.Time.DeltaTime;
        }

        Place(starts, moves, sign);
    }

    private void Place(Vector3[] starts, float[] moves, float share)
    {
        for (var i = 0; i < Math.Min(starts.Length, friendsOnNode.Count); i++)
        {
            friendsOnNode[i].LocalPosition = starts[i] + new Vector3(moves[i] * share, 0f, 0f);
        }
    }

    private IEnumerator ShowLookAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        nodeSprite?.Object.SetActive(true);
    }

    private void Tapped(UiButton pressed)
    {
        if (isUnlocked)
        {
            raiseNodeClick();
        }
    }

    private void LockedChestTapped(UiButton pressed)
    {
        if (chestLockedClickSound.Length > 0)
        {
            SoundManager.Slot.ValueOrNull?.playEffect(chestLockedClickSound, TrailTag);
        }
    }
}
