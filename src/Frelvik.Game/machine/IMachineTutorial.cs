using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines;

/// <summary>
/// A tutorial a machine's template can carry on the machine's own object. The machine finds it at
/// start: it adds its tutorial spin to <see cref="onSpinFromTutorial"/>, hides its exit when
/// <see cref="shouldDisableMachineExit"/> and locks bet changes when
/// <see cref="shouldDisableBetChanges"/>; the task display calls the rest.
/// </summary>
public interface IMachineTutorial
{
    /// <summary>The task's instruction screen was closed; the spin button stands at <paramref name="spinButtonPosition"/> (world).</summary>
    void onChallengeInstructionsClosed(Vector3 spinButtonPosition);

    /// <summary>A spin ended; <paramref name="displayerTransform"/> is the task display's object.</summary>
    void onSpinEnd(SceneObject displayerTransform);

    /// <summary>Whether the spin the tutorial starts now is to be a forced win.</summary>
    bool shouldAwardWinOnNextSpin();

    /// <summary>The machine's task was completed.</summary>
    void onChallengeComplete();

    /// <summary>Raised by the tutorial to spin; the machine adds its handler.</summary>
    Action? onSpinFromTutorial { get; set; }

    bool shouldDisableMachineExit { get; }

    bool shouldDisableBetChanges { get; }
}
