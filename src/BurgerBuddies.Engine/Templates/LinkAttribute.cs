namespace BurgerBuddies.Engine.Templates;

/// <summary>Marks a string (or string list) field that holds web addresses the game may open. The loader checks each
/// address against <see cref="Services.LinkPolicy"/> and refuses the template with the file and line of any the game
/// would refuse at a click, so a bad address is found when the content is made, not by a child.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LinkAttribute : Attribute;
