namespace Showroom.Game.Content.Models;

/// <summary>What a client wears on the body: it decides the torso, the sleeves and what covers the legs.</summary>
internal enum Outfit
{
    /// <summary>A shirt or T-shirt over trousers.</summary>
    Casual,

    /// <summary>A jacket over a white shirt and tie, with matching trousers.</summary>
    Suit,

    /// <summary>A hooded top over trousers.</summary>
    Hoodie,

    /// <summary>One dress from the shoulders to the knee, legs bare below.</summary>
    Dress,

    /// <summary>A top over a knee-length skirt.</summary>
    Skirt,
}
