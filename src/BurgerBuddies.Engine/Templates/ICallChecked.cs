namespace BurgerBuddies.Engine.Templates;

/// <summary>A behaviour whose operations need some of its values for some arguments (a step button needs the
/// settings of its own stage): at load, every call with an argument that a button makes on it is checked against
/// the values the template gave, and a problem is reported at the call's line.</summary>
public interface ICallChecked
{
    /// <summary>What the call lacks to run, or null when it can.</summary>
    string? CallProblem(string operation, object argument);
}
