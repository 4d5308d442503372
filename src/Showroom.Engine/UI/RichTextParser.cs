/*
 * Splits tagged text into styled runs by walking the tag matches from left to right while a buffer
 * gathers the text between them. A tag that makes sense in the current state first flushes the
 * buffer as a run, then changes the bold depth or the colour or size stack; other tags stay in the
 * buffer as text. StripTags joins the runs, so it drops just the tags that Parse acts on.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Showroom.Engine.Rendering;

namespace Showroom.Engine.UI;

/// <summary>A stretch of rich text drawn in one style.</summary>
public readonly record struct RichTextRun(string Text, bool Bold, Color? Color, float? Size);

/// <summary>Splits rich text into styled runs; unknown or unbalanced tags are shown as written.</summary>
public static partial class RichTextParser
{
    [GeneratedRegex(@"<(/?)(b|color|size)(=([^>]*))?>", RegexOptions.CultureInvariant)]
    private static partial Regex TagPattern();

    public static string StripTags(string text) => string.Concat(Parse(text).Select(r => r.Text));

    public static IReadOnlyList<RichTextRun> Parse(string text)
    {
        var runs = new List<RichTextRun>();
        // A depth, not a flag: after two opening bold tags, one closing tag leaves the text bold.
        var bold = 0;
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var buffer = new StringBuilder();
        var position = 0;

        void Flush()
        {
            if (buffer.Length > 0)
            {
                // The innermost open colour and size win; null means no such tag is open.
                runs.Add(new RichTextRun(buffer.ToString(), bold > 0, colors.Count > 0 ? colors.Peek() : null, sizes.Count > 0 ? sizes.Peek() : null));
                buffer.Clear();
            }
        }

        foreach (Match m in TagPattern().Matches(text))
        {
            buffer.Append(text, position, m.Index - position);
            position = m.Index + m.Length;
            var closing = m.Groups[1].Value == "/";
            var name = m.Groups[2].Value;
            var argument = m.Groups[4].Value;
            // A closing tag needs only an open tag of its own kind, so kinds may overlap without
            // nesting properly.
            var understood = name switch
            {
                "b" when closing => bold > 0,
                "b" => true,
                "color" when closing => colors.Count > 0,
                "color" => Color.TryParseHex(argument) is not null,
                "size" when closing => sizes.Count > 0,
                "size" => float.TryParse(argument, NumberStyles.Float, CultureInfo.InvariantCulture, out _),
                _ => false,
            };
            if (!understood)
            {
                buffer.Append(m.Value);
                continue;
            }

            // Must run before the state changes, so that text already gathered keeps the style it
            // was read under.
            Flush();
            switch (name)
            {
                case "b":
                    bold += closing ? -1 : 1;
                    break;
                case "color" when closing:
                    colors.Pop();
                    break;
                case "color":
                    colors.Push(Color.TryParseHex(argument)!.Value);
                    break;
                case "size" when closing:
                    sizes.Pop();
                    break;
                default:
                    sizes.Push(float.Parse(argument, NumberStyles.Float, CultureInfo.InvariantCulture));
                    break;
            }
        }

        // Takes the text after the last tag, or all of it when none matched; a tag still open
        // styles it to the end.
        buffer.Append(text, position, text.Length - position);
        Flush();
        return runs;
    }
}
