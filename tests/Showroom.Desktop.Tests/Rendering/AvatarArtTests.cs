using Showroom.Desktop.Rendering;
using Showroom.Game.UI;

namespace Showroom.Desktop.Tests.Rendering;

public sealed class AvatarArtTests
{
    // An avatar the window has no drawing for would show as a plain square on its button.
    [Fact]
    public void The_window_draws_every_avatar_the_game_offers()
    {
        Assert.All(Enumerable.Range(0, DealerAvatar.Count), i => Assert.True(AvatarArt.Knows(DealerAvatar.Sprite(i).Kind), "avatar " + i));
    }
}
