using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.App.StartScenes;

/// <summary>
/// The start scene's SPIN button (a <see cref="UiButton"/> gives the press feedback): on a click it
/// gives every tile a new random symbol, bursts sparkles, plays the reel stops and counts the spin.
/// </summary>
public sealed class StartSceneSpinButton : Component
{
    public List<SymbolTile> Tiles { get; } = [];

    /// <summary>The label that shows the number of spins.</summary>
    public TextLabel? Counter { get; set; }

    /// <summary>Sparkles burst from the button on every spin.</summary>
    public ParticleSystem? Burst { get; set; }

    public int Spins { get; private set; }

    /// <summary>Shuffles the tiles' symbols and counts one spin.</summary>
    public void Spin()
    {
        var kinds = Enum.GetValues<SymbolKind>();
        foreach (var tile in Tiles)
        {
            tile.Show(kinds[Engine.Random.Next(0, kinds.Length)]);
        }

        Spins++;
        if (Counter is not null)
        {
            Counter.Text = Spins == 1 ? "1 SPIN" : $"{Spins} SPINS";
        }

        Burst?.Emit(64);
        var audio = AudioService.Of(Engine);
        audio.PlayOneShot(SoundKeys.ButtonTap, 0.8f);
        StartRoutine(ReelStops(audio));
    }

    protected override void OnEnabled()
    {
        if (Object.Get<UiButton>() is { } button)
        {
            button.Clicked += OnClicked;
        }
    }

    protected override void OnDisabled()
    {
        if (Object.Get<UiButton>() is { } button)
        {
            button.Clicked -= OnClicked;
        }
    }

    /// <summary>Builds the gold sparkle burst that a spin fires.</summary>
    internal static ParticleSystem MakeBurst(SceneObject parent)
    {
        var burst = new SceneObject("SpinBurst", parent) { SortingOrder = 33 };
        return burst.Add(new ParticleSystem
        {
            PlayOnStart = false,
            Looping = false,
            EmissionRate = 0f,
            MaxParticles = 160,
            Lifetime = new FloatRange(0.6f, 1.2f),
            StartSpeed = new FloatRange(380f, 900f),
            Direction = 90f,
            Spread = 140f,
            StartSize = new FloatRange(24f, 52f),
            StartColor = new ColorRange(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffd54a")),
            ColorOverLife = new ColorGradient(
                new GradientKey(0f, Color.White),
                new GradientKey(0.55f, SceneArt.Hex("#ffd54a")),
                new GradientKey(1f, SceneArt.Hex("#ff7a00").WithAlpha(0f))),
            Force = new Vector2(0f, -1400f),
            Drag = 1.2f,
        });
    }

    private void OnClicked(UiButton button) => Spin();

    private static System.Collections.IEnumerator ReelStops(AudioService audio)
    {
        for (var reel = 1; reel <= SoundKeys.ReelCount; reel++)
        {
            yield return Wait.Seconds(0.09);
            audio.PlayOneShot(SoundKeys.ReelStop(reel), 0.7f);
        }
    }
}
