using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlDotNet.RepresentationModel;

namespace BurgerBuddies.Engine.Templates;

/// <summary>How big a content file may get. The real content is far below each limit (content/FORMAT.md, "Limits", has
/// its figures): the limits only stop a typo or a hostile file from taking the machine's memory and time.</summary>
public static class YamlLimits
{
    /// <summary>Bytes of one content file (templates, strings, clips, walkthroughs).</summary>
    public const long MaxFileBytes = 1 << 20;

    /// <summary>Nodes of one file with every alias counted as the copy of its anchor it stands for.</summary>
    public const int MaxNodes = 100_000;

    /// <summary>Lists and mappings inside each other: the parser's node model recurses, so a file of a million "["
    /// would overflow the stack and end the process before any message.</summary>
    public const int MaxDepth = 128;

    /// <summary>Parses one YAML stream. An alias that takes the file past <see cref="MaxNodes"/> throws a
    /// <see cref="YamlLimitException"/> at the alias; other faults throw as YamlDotNet does, except that an event its
    /// node model cannot place (": a: b" where a list item was meant) is a <see cref="YamlException"/> at that event.</summary>
    public static YamlStream Load(string text)
    {
        var stream = new YamlStream();
        var parser = new CountingParser(new Parser(new StringReader(text)));
        try
        {
            stream.Load(parser);
        }
        catch (ArgumentException e)
        {
            var at = parser.Current;
            throw new YamlException(at?.Start ?? Mark.Empty, at?.End ?? Mark.Empty, "the lines above this point do not form a list or mapping (look for a stray ':' or '-')", e);
        }
        return stream;
    }

    /// <summary>Where the parser last got to: YamlDotNet gives no position for some unclosed brackets.</summary>
    internal static (int Line, int Column) LastGoodMark(string text)
    {
        var parser = new Parser(new StringReader(text));
        var mark = Mark.Empty;
        try
        {
            while (parser.MoveNext())
                if (parser.Current is { } current) mark = current.Start;
        }
        catch (Exception)
        {
            // the position reached so far is what we want
        }
        return ((int)Math.Max(1, mark.Line), (int)Math.Max(1, mark.Column));
    }

    /// <summary>Counts nodes as the parser reads them; an alias adds the size its anchor had, so eleven levels of
    /// nine aliases each are seen as the 31 billion nodes they stand for without building any of them.</summary>
    private sealed class CountingParser(IParser inner) : IParser
    {
        private readonly Dictionary<string, long> _anchorSizes = new(StringComparer.Ordinal);
        private readonly Stack<(AnchorName Anchor, long Start)> _open = new();
        private long _nodes;

        public ParsingEvent? Current => inner.Current;

        public bool MoveNext()
        {
            if (!inner.MoveNext()) return false;
            switch (inner.Current)
            {
                case AnchorAlias alias:
                    _nodes += _anchorSizes.GetValueOrDefault(alias.Value.Value, 1);
                    if (_nodes > MaxNodes)
                        throw new YamlLimitException(alias.Start, alias.End,
                            $"the alias *{alias.Value.Value} takes the file past {MaxNodes:N0} nodes (aliases count as copies)");
                    break;
                case Scalar scalar:
                    _nodes++;
                    if (!scalar.Anchor.IsEmpty) _anchorSizes[scalar.Anchor.Value] = 1;
                    break;
                case NodeEvent start and (MappingStart or SequenceStart):
                    _nodes++;
                    _open.Push((start.Anchor, _nodes - 1));
                    if (_open.Count > MaxDepth)
                        throw new YamlLimitException(start.Start, start.End, $"lists and mappings are nested more than {MaxDepth} deep");
                    break;
                case MappingEnd or SequenceEnd when _open.Count > 0:
                    var (anchor, from) = _open.Pop();
                    if (!anchor.IsEmpty) _anchorSizes[anchor.Value] = _nodes - from;
                    break;
            }
            if (_nodes > MaxNodes && inner.Current is { } at)
                throw new YamlLimitException(at.Start, at.End, $"the file has more than {MaxNodes:N0} nodes");
            return true;
        }
    }
}
