using Showroom.Engine.UI;

namespace Showroom.Game.UI;

/// <summary>
/// The dealer's avatars: faces the window draws in code from their sprite's name, as it draws every
/// icon. The saved choice is an avatar's place in this list, so avatars are only ever added at its end.
/// </summary>
public static class DealerAvatar
{
    public const int Count = 6;
    public const int Default = 0;

    /// <summary>The start of every avatar's sprite name; the place in the list follows it.</summary>
    public const string SpritePrefix = "avatar-";

    public static Sprite Sprite(int index) => Engine.UI.Sprite.Icon(SpritePrefix + PlainDigits.Of(Known(index)));

    /// <summary>The avatar at <paramref name="index"/>, or the default one when there is none there.</summary>
    public static int Known(int index) => index is >= 0 and < Count ? index : Default;
}
