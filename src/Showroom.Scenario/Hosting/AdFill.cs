using System.Globalization;
using Showroom.Engine.Ads;
using Showroom.Engine.Core;

namespace Showroom.Scenario.Hosting;

/// <summary>
/// The share of each ad network's loads that bring an ad, as "mobile=PERCENT,placement=PERCENT" with either
/// part left out as wished: read from the command line's --ad-fill and from the scenario step ad-fill.
/// </summary>
public static class AdFill
{
    public const string Mobile = "mobile";
    public const string Placement = "placement";

    /// <summary>The two percentages (null where a part was left out), or the reason the value is wrong.</summary>
    public static (int? Mobile, int? Placement, string? Error) Parse(string value)
    {
        int? mobile = null;
        int? placement = null;
        foreach (var part in value.Split(','))
        {
            var pair = part.Split('=');
            if (pair.Length != 2)
            {
                return Refused($"'{part}' is not NAME=PERCENT");
            }

            var name = pair[0].Trim();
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
                case Mobile or Placement:
                    return Refused(name + " is given twice");
                default:
                    return Refused($"'{name}' is no ad network (mobile or placement)");
            }
        }

        return (mobile, placement, null);
    }

    /// <summary>Sets the fill of the networks given (a null leaves that network as it is); later loads follow it.</summary>
    public static void Apply(World world, int? mobile, int? placement)
    {
        world.Services.Set(AdSdkOptions.Of(world).WithFill(mobile / 100f, placement / 100f));
    }

    private static (int?, int?, string?) Refused(string why) => (null, null, why);
}
