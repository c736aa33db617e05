/*
 * Gives enum fields in templates something to parse; "Busy" is accepted, "busy" refused.
 */
namespace BurgerBuddies.Engine.Tests.Templates;

public enum ProbeMode
{
    Idle,
    Busy,
}
