namespace Frelvik.Game.SpinEngine;

// least form: the side-experience framework replaces this
/// <summary>The kind of a feature's result or cell record, by which readers find the records they want.</summary>
public enum SideExperienceDataType
{
    CASCADE_MACHINE = 10,
    BURSTING_MACHINE = 11,
}
