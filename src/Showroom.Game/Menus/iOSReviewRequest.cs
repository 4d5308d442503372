namespace Showroom.Game.Menus;

/// <summary>The in-app review request of phones that have one; a computer has none, so it does nothing.</summary>
public static class iOSReviewRequest
{
    public static void Request()
    {
    }
}
