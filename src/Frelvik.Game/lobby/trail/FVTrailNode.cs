using System.Collections;
using System.Numerics;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Trail;

/// <summary>
/// One node of a chapter on the map: a machine's plate with its three medals and label, or a
/// gate. Locked it is grey (its look's "_GrayScale" at 1) and ignores taps; unlocked its button
/// raises <see cref="onNodeClick"/>. Medals pop in one by one after a machine visit.
/// </summary>
public sealed class FVTrailNode : Component
{
    public const float MEDAL_POP_SECONDS = 0.3f;
    public const float LEVEL_FADE_SECONDS = 0.5f;

    public int nodeID { get; set; }

    public int chapterID { get; set; }

    public eFVTrailNodeType nodeType { get; set; }

    /// <summary>The node's tap area; none for a gate.</summary>
    public UiButton? button { get; set; }

    /// <summary>The first, second and third medal.</summary>
    public SceneObject?[] medals { get; set; } = new SceneObject?[3];

    /// <summary>The node's label under the plate (the machine's name).</summary>
    public TextLabel? levelText { get; set; }

    /// <summary>The look drawn grey while locked.</summary>
    public List<Renderable> looks { get; } = [];

    /// <summary>The ring that marks the node played last.</summary>
    public SceneObject? lastPlayedRing { get; set; }

    public bool isUnlocked { get; private set; }

    /// <summary>Raised with the node when its unlocked button is tapped (or the trail opens it by itself).</summary>
    public event Action<FVTrailNode>? onNodeClick;

    /// <summary>Opens the node as a tap would.</summary>
    public void raiseNodeClick() => onNodeClick?.Invoke(this);

    /// <summary>The node's locked look: grey, no taps, no medals.</summary>
    public void lockNodeOnTrail()
    {
        isUnlocked = false;
        SetGrey(true);
        button?.Enabled = false;
        setMedals(0);
    }

    /// <summary>The node's unlocked look: in colour, taps open it.</summary>
    public void unlockNodeOnTrail()
    {
        isUnlocked = true;
        SetGrey(false);
        button?.Enabled = true;
    }

    /// <summary>Shows the first <paramref name="count"/> medals at full size, hides the others.</summary>
    public void setMedals(int count)
    {
        for (var i = 0; i < medals.Length; i++)
        {
            if (medals[i] is { } medal)
            {
                medal.SetActive(i < count);
                medal.LocalScale = Vector3.One;
            }
        }
    }

    public void hideMedal(int index)
    {
        if (index is >= 0 and < 3 && medals[index] is { } medal)
        {
            medal.SetActive(false);
        }
    }

    public void changeColorToIndicateLastPlayed() => lastPlayedRing?.SetActive(true);

    /// <summary>The medal scales in from nothing over 0.3 s (a small overshoot at the end).</summary>
    public IEnumerator runMedalsAnimation(int index)
    {
        if (index is < 0 or > 2 || medals[index] is not { } medal)
        {
            yield break;
        }

        medal.SetActive(true);
        var elapsed = 0f;
        while (elapsed < MEDAL_POP_SECONDS)
        {
            var t = elapsed / MEDAL_POP_SECONDS;
            var s = t < 0.7f ? t / 0.7f * 1.25f : 1.25f - ((t - 0.7f) / 0.3f * 0.25f);
            medal.LocalScale = new Vector3(s, s, 1f);
            yield return Wait.NextFrame;
            elapsed += Engine.Time.DeltaTime;
        }

        medal.LocalScale = Vector3.One;
    }

    public void hideLevelText() => levelText?.Object.SetActive(false);

    /// <summary>The label fades in from transparent white over 0.5 s.</summary>
    public IEnumerator fadeLevelTextIn()
    {
        if (levelText is not { } label)
        {
            yield break;
        }

        label.Object.SetActive(true);
        var colour = label.Color;
        var elapsed = 0f;
        while (elapsed < LEVEL_FADE_SECONDS)
        {
            label.Color = colour.WithAlpha(elapsed / LEVEL_FADE_SECONDS);
            yield return Wait.NextFrame;
            elapsed += Engine.Time.DeltaTime;
        }

        label.Color = colour.WithAlpha(1f);
    }

    protected override void OnStart() => button?.Clicked += Tapped;

    protected override void OnDestroyed() => button?.Clicked -= Tapped;

    private void Tapped(UiButton pressed)
    {
        if (isUnlocked)
        {
            raiseNodeClick();
        }
    }

    private void SetGrey(bool grey)
    {
        foreach (var look in looks)
        {
            look.Material.SetFloat(Shaders.GrayScaleAmount, grey ? 1f : 0f);
        }
    }
}
