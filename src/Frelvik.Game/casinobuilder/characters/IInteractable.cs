using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>Something in the casino a guest walks up to and plays a few times (a machine). Loop thread only.</summary>
public interface IInteractable
{
    /// <summary>How many plays a guest makes in one stay (drawn anew on each call).</summary>
    int generateNumberOfInteractions();

    /// <summary>Where a guest stands to play.</summary>
    Vector3 position { get; }

    /// <summary>The direction a guest faces while playing.</summary>
    Vector3 interactionDirection { get; }

    /// <summary>Starts one play; the callback is given for the caller's convenience and may be ignored.</summary>
    void Interact(Action<InteractionFeeling>? onEnd);

    /// <summary>A routine that ends once the running play has ended; a guest waits on it.</summary>
    Routine waitForInteractionEnd();

    /// <summary>The result of the last play.</summary>
    InteractionFeeling interactionResult { get; }

    /// <summary>The casino section the thing stands in.</summary>
    string sectionID { get; }
}
