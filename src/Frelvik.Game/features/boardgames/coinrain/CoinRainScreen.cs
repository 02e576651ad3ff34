using System.Collections;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.BoardGames.CoinRain;

/// <summary>
/// The rain of coins, on the "CoinRainScreen" template beside its <see cref="Screen"/>: after 2 s
/// of its music it drops the coins one after another, spread over 10 s, each from a start point
/// drawn at random towards its paired end point; 4 s after the last drop it closes, runs the end
/// action and brings the spin sound back.
/// </summary>
public sealed class CoinRainScreen : Component
{
    public const float spawningTimeSec = 10f;
    public const float MUSIC_SECONDS = 2f;
    public const float CLOSE_AFTER_SECONDS = 4f;

    /// <summary>Text colours by coin type (big, middle, small).</summary>
    public static readonly Color[] winColors =
    [
        Color.FromBytes(115, 246, 105),
        Color.FromBytes(225, 236, 79),
        Color.FromBytes(242, 123, 224),
    ];

    /// <summary>Coin sprite scales by coin type (big, middle, small).</summary>
    public static readonly float[] winSizes = [1f, 0.8f, 0.6f];

    private Action? onDisplayEnd;

    public SceneObject? coinPrefab { get; set; }

    public SoundClip? backgroundSound { get; set; }

    /// <summary>Landing sounds by coin type (big, middle, small).</summary>
    public List<SoundClip?> coinSoundClips { get; set; } = [];

    public List<SceneObject> startPositions { get; set; } = [];

    /// <summary>End points paired with <see cref="startPositions"/> by index.</summary>
    public List<SceneObject> endPositions { get; set; } = [];

    /// <summary>The coin values still to drop.</summary>
    public List<CoinRainValue> results { get; private set; } = [];

    public float spawningFrequency { get; private set; }

    /// <summary>Called with a coin's amount when it lands.</summary>
    public Action<long>? onDisplayWin { get; set; }

    public Screen? myScreen { get; private set; }

    /// <summary>The coins dropped so far (tests and scenes read them).</summary>
    public int Dropped { get; private set; }

    public void Display(List<CoinRainValue> coins, Action onEnd)
    {
        ArgumentNullException.ThrowIfNull(coins);
        results = [.. coins];
        onDisplayEnd = onEnd;
        spawningFrequency = coins.Count == 0 ? 0f : spawningTimeSec / coins.Count;
        myScreen ??= Object.Get<Screen>();
        StartRoutine(Rain());
    }

    protected override void OnStart() => myScreen ??= Object.Get<Screen>();

    private IEnumerator Rain()
    {
        SoundManager.instance?.crossInBackgroundMusic(backgroundSound);
        yield return Wait.Seconds(MUSIC_SECONDS);
        while (results.Count > 0)
        {
            Drop(results[0]);
            results.RemoveAt(0);
            yield return Wait.Seconds(spawningFrequency);
        }

        yield return Wait.Seconds(CLOSE_AFTER_SECONDS);
        var end = onDisplayEnd ?? (static () => { });
        onDisplayEnd = null;
        if (myScreen is { } screen)
        {
            screen.Close(end);
        }
        else
        {
            Object.Destroy();
            end();
        }

        SoundManager.instance?.crossInSpinSound();
    }

    private void Drop(CoinRainValue value)
    {
        Dropped++;
        var type = (int)value.valueType;
        if (coinPrefab is null || startPositions.Count == 0)
        {
            // Nothing to show the coin with: its share still reaches the shown win.
            onDisplayWin?.Invoke(value.value);
            return;
        }

        var instance = Engine.Instantiate(coinPrefab);
        instance.SetParent(Object, false);
        instance.SetActive(true);
        var coin = instance.Get<CoinRainCoin>() ?? instance.GetInChildren<CoinRainCoin>(includeInactive: true);
        if (coin is null)
        {
            instance.Destroy();
            onDisplayWin?.Invoke(value.value);
            return;
        }

        coin.onDisplayWin = amount => onDisplayWin?.Invoke(amount);
        coin.SetAudioClip(type < coinSoundClips.Count ? coinSoundClips[type] : null);
        coin.SetAmount(value.value, winColors[type]);
        coin.SetSpriteSize(winSizes[type]);
        var i = Engine.Random.Next(0, startPositions.Count);
        instance.Position = startPositions[i].Position;
        var end = i < endPositions.Count ? endPositions[i] : startPositions[i];
        coin.MoveTo(end.Position);
    }
}
