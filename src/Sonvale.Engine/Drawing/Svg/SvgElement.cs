namespace Sonvale.Engine.Drawing.Svg;

/// <summary>
/// A tag of an SVG file, with its attributes and the tags inside it. A picture needs no more of XML than that, and the
/// framework's reader would cost every launch its loading time and several megabytes.
/// </summary>
internal sealed class SvgElement
{
    private SvgElement(string name) => Name = name;

    public string Name { get; }
    public Dictionary<string, string> Attributes { get; } = [];
    public List<SvgElement> Children { get; } = [];

    /// <summary>Gives the outermost element. Text, comments and declarations are passed over.</summary>
    public static SvgElement Parse(ReadOnlySpan<char> text)
    {
        var document = new SvgElement("");
        var open = new Stack<SvgElement>([document]);
        while (text.Contains('<'))
        {
            TakeUntil(ref text, "<");
            var tag = TakeUntil(ref text, text.StartsWith("!--") ? "-->" : ">").Trim();
            if (tag is ['/', .. var name])
            {
                if (open.Count == 1 || !name.SequenceEqual(open.Pop().Name))
                    throw Malformed($"<{tag}> closes nothing");
            }
            else if (tag is not ['!' or '?', ..])
            {
                var element = ParseTag(tag.TrimEnd('/'));
                open.Peek().Children.Add(element);
                if (!tag.EndsWith('/'))
                    open.Push(element);
            }
        }
        return open.Count == 1 && document.Children is [var root]
            ? root
            : throw Malformed("it is not one whole element");
    }

    private static SvgElement ParseTag(ReadOnlySpan<char> tag)
    {
        int nameLength = tag.IndexOfAny(" \t\r\n") is >= 0 and var space ? space : tag.Length;
        var element = new SvgElement(tag[..nameLength].ToString());
        for (var rest = tag[nameLength..]; !rest.IsWhiteSpace(); )
        {
            string name = TakeUntil(ref rest, "=").Trim().ToString();
            if (rest.TrimStart() is not [('"' or '\'') and var quote, .. var value])
                throw Malformed($"{name} has no quoted value");
            rest = value;
            element.Attributes[name] = TakeUntil(ref rest, quote == '"' ? "\"" : "'").ToString();
        }
        return element;
    }

    /// <summary>Gives what comes before the mark, and leaves what comes after it.</summary>
    private static ReadOnlySpan<char> TakeUntil(scoped ref ReadOnlySpan<char> text, string mark)
    {
        int length = text.IndexOf(mark);
        if (length < 0)
            throw Malformed($"{mark} is missing");
        var taken = text[..length];
        text = text[(length + mark.Length)..];
        return taken;
    }

    private static InvalidDataException Malformed(string why) => new($"The picture cannot be read: {why}.");
}
