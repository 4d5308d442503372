using Showroom.Engine.Rendering;
using Showroom.Game.Content;

namespace Showroom.Game.Gameplay;

/// <summary>
/// How an asking price strikes a client looking the vehicle over, against its catalogue price: at
/// or under it a bargain, up to 15 % over it fair, beyond that dear. It is a show: no offer depends on it.
/// </summary>
public static class ClientReaction
{
    private const float FairMarkUp = 1.15f;

    public static (string Text, Color Plate) For(float asking, int cataloguePrice) =>
        asking <= cataloguePrice ? ("Delighted!", Palette.Positive)
        : asking <= cataloguePrice * FairMarkUp ? ("Interested", Palette.Accent)
        : ("Doubtful…", Color.Hex("#e67e22"));
}
