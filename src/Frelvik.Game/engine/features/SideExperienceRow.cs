
namespace Frelvik.Game.SpinEngine.Features;

/// <summary>
/// One row of the feature creation table: its number, its switch, how it is made and whether its
/// parser is registered. A feature that needs the machine, the calculator or the random source is
/// made by <see cref="CreateInService"/> instead of <see cref="Create"/>; that maker may answer none
/// when the machine cannot carry the feature (it logs why), and the feature is then not created.
/// </summary>
public sealed record SideExperienceRow(
    int Number,
    Func<SideExperiencesConfiguration, bool>? Switch,
    Func<SideExperiencesConfiguration, ISideExperience>? Create,
    bool RegistersParser,
    Func<SideExperienceCreationContext, ISideExperience?>? CreateInService = null)
{
    /// <summary>The row's feature for the service described by <paramref name="context"/>; none when its maker refused the machine.</summary>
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
