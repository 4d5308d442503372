namespace Showroom.Desktop.Links;

/// <summary>
/// Decides what a link may become on a computer: a web address for the browser, an app-store link for
/// the clipboard, or nothing. A link with whitespace or control characters, or one that is not an
/// absolute address, is refused whole, so nothing but a plain address is ever handed on.
/// </summary>
public static class LinkCheck
{
    public static LinkKind Classify(string? link)
    {
        if (string.IsNullOrEmpty(link) || link.Any(ch => char.IsWhiteSpace(ch) || char.IsControl(ch)))
        {
            return LinkKind.Refused;
        }

        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri))
        {
            return LinkKind.Refused;
        }

        return uri.Scheme switch
        {
            "http" or "https" when uri.Host.Length > 0 => LinkKind.Web,
            "market" => LinkKind.AppStore,
            _ => LinkKind.Refused,
        };
    }
}
