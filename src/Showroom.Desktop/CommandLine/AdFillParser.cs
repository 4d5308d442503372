/*
 * Turns a text such as "mobile=30, placement=50" into two optional percentages, here (30, 50,
 * null). Parse takes the comma-separated parts in turn, and the first bad one ends the work
 * through Refused, which returns no percentages, only a reason prefixed with the option's name.
 */
using System.Globalization;

namespace Showroom.Desktop.CommandLine;

/// <summary>Reads the value of --ad-fill: "mobile=PERCENT,placement=PERCENT", either part left out as wished.</summary>
public static class AdFillParser
{
    public const string Mobile = "mobile";
    public const string Placement = "placement";

    /// <summary>The two percentages (null where a part was left out), or the reason the value is wrong.</summary>
    public static (int? Mobile, int? Placement, string? Error) Parse(string value)
    {
        int? mobile = null;
        int? placement = null;
        // An empty value still yields one empty part, so it is refused below rather than read as
        // nothing given.
        foreach (var part in value.Split(','))
        {
            var pair = part.Split('=');
            if (pair.Length != 2)
            {
                return Refused($"'{part}' is not NAME=PERCENT");
            }

            var name = pair[0].Trim();
            // NumberStyles.None admits digits alone, so a minus sign fails the parse and only the
            // upper bound needs checking.
            if (!int.TryParse(pair[1].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var percent) || percent > 100)
            {
                return Refused($"{name} takes a whole percentage from 0 to 100, not '{pair[1]}'");
            }

            switch (name)
            {
                case Mobile when mobile is null:
                    mobile = percent;
                    break;
                case Placement when placement is null:
                    placement = percent;
                    break;
                // Reached only when the guards above fail, so a repeated name is refused even with
                // the same percentage.
                case Mobile or Placement:
                    return Refused(name + " is given twice");
                default:
                    return Refused($"'{name}' is no ad network (mobile or placement)");
            }
        }

        return (mobile, placement, null);
    }

    private static (int?, int?, string?) Refused(string why) => (null, null, "--ad-fill: " + why);
}
