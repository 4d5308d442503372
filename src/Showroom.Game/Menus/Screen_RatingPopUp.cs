using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.Links;
using Showroom.Game.UI;

namespace Showroom.Game.Menus;

/// <summary>
/// The rating prompt: the player taps a star for a rating; a rating of four or more is sent to the
/// game's page in the store on Submit, a lower one only closes the prompt. Nothing here makes a sound.
/// </summary>
public sealed class Screen_RatingPopUp : Component
{
    public const int StoreRating = 4;

    public List<Image> stars = [];
    public Sprite starEmpty = Sprite.Rect;
    public Sprite starFull = Sprite.Rect;

    private int starsGiven;
    private string bundleID = "";

    public void Show(string pbundleID)
    {
        bundleID = pbundleID;
        ClearStars();
    }

    public void Button_StarClicked(int starNumber)
    {
        ClearStars();
        for (var i = 0; i < starNumber && i < stars.Count; i++)
        {
            stars[i].Sprite = starFull;
        }

        starsGiven = starNumber;
    }

    public void Button_NotNowClicked() => GUIManager.Instance?.Back();

    public void Button_SubmitClicked()
    {
        GUIManager.Instance?.Back();
        if (starsGiven >= StoreRating)
        {
            LinkOpening.Open(World, Screen_Main.StoreDetails + bundleID);
        }
    }

    protected override void OnCreated() => QVScreen.SetDismiss(this, Button_NotNowClicked);

    private void ClearStars()
    {
        foreach (var star in stars)
        {
            star.Sprite = starEmpty;
        }
    }
}
