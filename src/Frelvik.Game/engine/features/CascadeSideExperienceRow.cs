using Frelvik.Game.SpinEngine.Cascade;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.Features;

/// <summary>
/// One row of the cascade machines' feature creation table: its number, its switch on the
/// machine, how it is made, whether its parser is registered right after creation, and the
/// cascade extension it hands to the cascade logic, if any. A feature that needs the service's
/// calculator, random source or generator is made by <see cref="CreateInService"/>.
/// </summary>
public sealed record CascadeSideExperienceRow(
    int Number,
    Func<MachineSettings, bool> Switch,
    Func<MachineSettings, ISideExperience>? Create,
    bool RegistersParser,
    Func<ISideExperience, ICascadeLogicExtension>? Extension = null,
    Func<SideExperienceCreationContext, ISideExperience>? CreateInService = null)
{
    /// <summary>The row's feature: made from the service's context when the row needs more than the machine.</summary>
    public ISideExperience Make(SideExperienceCreationContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return CreateInService?.Invoke(context)
            ?? Create?.Invoke(context.Settings)
            ?? throw new InvalidOperationException($"Cascade feature row {Number} has no way to make its feature");
    }
}
