using Showroom.Engine.Rendering;

namespace Showroom.Game.Gameplay;

/// <summary>
/// How an asking price strikes a client looking the vehicle over, against its catalogue price: at
/// or under it a bargain, up to 15 % over it fair, beyond that dear. It is a show: no offer depends on it.
/// </summary>
public static class ClientReaction
{
    private const float FairMarkUp = 1.15f;

    public static (string Text, Color Plate) For(float asking, int cataloguePrice) =>
        asking <= cataloguePrice ? ("Delighted!", Color.Hex("#27ae60"))
        : asking <= cataloguePrice * FairMarkUp ? ("Interested", Color.Hex("#2f80ed"))
        : ("Doubtful…", Color.Hex("#e67e22"));
}
