
namespace Frelvik.Game.SpinEngine.Features;

/// <summary>
/// One row of the feature creation table: its number, its switch, how it is made and whether its
/// parser is registered. A feature that needs the machine, the calculator or the random source is
/// made by <see cref="CreateInService"/> instead of <see cref="Create"/>; that one may decline a
/// machine it cannot serve (null, having logged why), and the machine then goes without the feature.
/// </summary>
public sealed record SideExperienceRow(
    int Number,
    Func<SideExperiencesConfiguration, bool>? Switch,
    Func<SideExperiencesConfiguration, ISideExperience>? Create,
    bool RegistersParser,
    Func<SideExperienceCreationContext, ISideExperience?>? CreateInService = null)
{
    /// <summary>The row's feature for the service described by <paramref name="context"/>; null when <see cref="CreateInService"/> declined the machine.</summary>
    public ISideExperience? Make(SideExperienceCreationContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (CreateInService is not null)
        {
            return CreateInService(context);
        }

        return Create?.Invoke(context.Settings.data.sideExperiencesConfiguration)
            ?? throw new InvalidOperationException($"Feature row {Number} has no way to make its feature");
    }
}
