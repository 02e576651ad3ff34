using System.Globalization;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Machines.Screens.Scatter;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Machines.Hud.FreeSpins;

/// <summary>
/// The built-in free-spins counter over three HUD objects: the counter shows while at least one
/// free spin is left, with its sparkles emitting; the sparkles are made from their resource the
/// first time they are missing.
/// </summary>
public sealed class FreeSpinsContainer(SceneObject? freeSpinsContainer, SceneObject? sparkelsOnFreeSpinsContainer, TextLabel? freeSpinsAmount) : IFreeSpinsContainer
{
    public const string SPARKLES_RESOURCE = "Prefabs/Effect/SparkelsOnFreeSpinsContainer";

    public SceneObject? SparkelsOnFreeSpinsContainer { get; private set; } = sparkelsOnFreeSpinsContainer;

    public bool shouldHideSpinButton => true;

    public bool isFreeSpinsContainerActive => freeSpinsContainer is { ActiveInHierarchy: true };

    public void setFreeSpins(int freeSpins, bool isGift, bool isInitialWin)
    {
        if (SparkelsOnFreeSpinsContainer is null && freeSpinsContainer is not null)
        {
            SparkelsOnFreeSpinsContainer = MakeSparkles(freeSpinsContainer);
        }

        freeSpinsAmount?.Text = freeSpins.ToString(CultureInfo.InvariantCulture);
        var shown = freeSpins >= 1;
        freeSpinsContainer?.SetActive(shown);
        foreach (var particles in SparkelsOnFreeSpinsContainer?.GetAllInChildren<ParticleSystem>(includeInactive: true) ?? [])
        {
            if (shown)
            {
                particles.Play(withChildren: false);
            }
            else
            {
                particles.Stop(withChildren: false);
            }
        }
    }

    /// <summary>The retrigger popup ("+" and the number) over the amount text's object, for a positive number.</summary>
    public void playAddedFreeSpinsAnimation(int freeSpins, string machineTag, bool isGift)
    {
        if (freeSpins > 0)
        {
            RetriggerAnimationScreen.Consturct(freeSpins, freeSpinsAmount?.Object, machineTag);
        }
    }

    public void setPosition(Vector3 position)
    {
    }

    public void setHasMultiplierDuringFreeSpins(int freespinsLineWinMultiplier)
    {
    }

    private static SceneObject? MakeSparkles(SceneObject counter)
    {
        if (ResourceManager.Slot.ValueOrNull?.LoadPrefab(SPARKLES_RESOURCE) is not { } template)
        {
            return null;
        }

        var sparkles = Engine.Current.Instantiate(template, counter.Parent);
        var at = counter.Position;
        sparkles.Position = at with { Z = at.Z - 0.1f };
        sparkles.LocalScale = counter.LocalScale;
        return sparkles;
    }
}
