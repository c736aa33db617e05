using YamlDotNet.Core;

namespace BurgerBuddies.Engine.Templates;

/// <summary>A content file past one of <see cref="YamlLimits"/>, at the node where it went past.</summary>
public sealed class YamlLimitException(Mark start, Mark end, string message) : YamlException(start, end, message);
