using System.Collections;
using Showroom.Engine.Core;
using Showroom.Engine.Devices;
using Showroom.Engine.UI;

namespace Showroom.Game.Links;

/// <summary>
/// Tells the player, for a few seconds, what became of a link the computer did not open in its
/// browser: an app-store link went on the clipboard, or the link could not be opened at all. Its OK,
/// or Escape, closes it sooner.
/// </summary>
public sealed class LinkNotice : Component
{
    public const float ShowSeconds = 6f;
    public const string CopiedMessage = "Link copied to the clipboard: no app store opens on a computer.";
    public const string NotOpenedMessage = "The link could not be opened.";

    public SceneObject? banner;
    public Label? text_LinkMessage;
    public Label? text_LinkAddress;

    private RoutineHandle? hiding;

    public static LinkNotice? Instance => Managers.Get<LinkNotice>();

    public bool IsShown => banner is { ActiveSelf: true };

    /// <summary>Shows what became of <paramref name="link"/>; a link the browser took needs no word.</summary>
    public void Show(UrlOpening result, string link)
    {
        if (result == UrlOpening.Opened || banner is null)
        {
            return;
        }

        if (text_LinkMessage is not null)
        {
            text_LinkMessage.Text = result == UrlOpening.CopiedToClipboard ? CopiedMessage : NotOpenedMessage;
        }

        if (text_LinkAddress is not null)
        {
            text_LinkAddress.Text = link;
        }

        banner.SetActive(true);
        StopRoutine(hiding);
        hiding = StartRoutine(HideLater());
    }

    public void Button_CloseLinkNoticeClicked() => banner?.SetActive(false);

    protected override void OnCreated() => Managers.Claim(this);

    private IEnumerator HideLater()
    {
        yield return Wait.RealSeconds(ShowSeconds);
        banner?.SetActive(false);
    }
}
