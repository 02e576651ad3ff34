using Frelvik.Game.SpinEngine.Cascade;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.Features;

/// <summary>
/// One row of the cascade machines' feature creation table: its number, its switch on the
/// machine, how it is made, whether its parser is registered right after creation, and the
/// cascade extension it hands to the cascade logic, if any.
/// </summary>
public sealed record CascadeSideExperienceRow(
    int Number,
    Func<MachineSettings, bool> Switch,
    Func<MachineSettings, ISideExperience> Create,
    bool RegistersParser,
    Func<ISideExperience, ICascadeLogicExtension>? Extension = null);
