namespace Frelvik.Game.Machines.Ports;

/// <summary>Where the contact form was opened from; reported with the form's impression.</summary>
public enum eContactUsContext
{
    SETTING_SCREEN = 0,
    RATE_US_SCREEN = 1,
}
