using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Frenzy;

/// <summary>
/// The cabinet form of the fortune-frenzy machine: "FrenzyMachine" for the machines listed here,
/// the same towers and prize counters as the flat cabinet, with an animator whose graph is the
/// <see cref="FrenzyCabinetGraph"/> table (the wheel bonus's camera moves, the money catch and
/// the fan), and the empty anchors "WheelStage" and "MoneyCatchStage" that the wheel stage and
/// the money catch are placed under.
/// </summary>
public static class FrenzyCabinetTemplates
{
    public const string WHEEL_STAGE = "WheelStage";
    public const string MONEY_CATCH_STAGE = "MoneyCatchStage";

    /// <summary>The machines whose cabinet is this form.</summary>
    public static readonly IReadOnlyList<string> MachineTags = ["fv_frenzycabinet"];

    /// <summary>Registers the cabinet form for its machines; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);
        BuiltInSounds.Alias(library, FrenzyMachineTemplates.HIT_SOUND, SoundKeys.ReelStop(SoundKeys.ReelCount));
        foreach (var tag in MachineTags)
        {
            engine.Templates.Register(FrenzyProgressiveValuesSideExpDisplayer.TEMPLATE, () => FrenzyMachineTemplates.BuildCabinetForm(library), tag);
        }
    }
}
