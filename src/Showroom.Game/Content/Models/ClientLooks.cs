/*
 * Lists the fixed set of looks that ClientBuilder turns into meshes. ClientModels makes one lazily
 * built mesh set per entry and takes its client count from the list, so a look added here becomes
 * available without changes there. The records are init-only and shared, and each one's position
 * in the list is its public index.
 */
using Showroom.Engine.Rendering;

namespace Showroom.Game.Content.Models;

/// <summary>
/// The people who walk in: different heights, skin tones, hair and clothes, so a queue of clients
/// reads as a crowd of individuals (one in a suit, one in a cap, one in a dress, and so on).
/// </summary>
internal static class ClientLooks
{
    /// <summary>
    /// Order matters: ClientModels names clients by index, and ModelGallery makes entry 1 walk, has
    /// entry 2 make an offer and aims close views at the spots of entries 1 and 6. Add new looks at
    /// the end to keep those choices.
    /// </summary>
    public static IReadOnlyList<ClientLook> All { get; } =
    [
        new()
        {
            // Extras left out keep the defaults of ClientLook: no cap, glasses or beard, and long
            // sleeves. Bottom is required even for a dress, which ignores it, so the dress entry
            // repeats its Top.
            Height = 1.78f, Skin = Color.Hex("#e0ac69"), Hair = Color.Hex("#5a3825"), HairStyle = HairStyle.Short,
            Outfit = Outfit.Casual, Top = Color.Hex("#3a7bd5"), Bottom = Color.Hex("#34495e"), Shoes = Color.Hex("#f0f0f0"), ShortSleeves = true,
        },
        new()
        {
            Height = 1.86f, Skin = Color.Hex("#f1c9a5"), Hair = Color.Hex("#1f1f1f"), HairStyle = HairStyle.Short,
            Outfit = Outfit.Suit, Top = Color.Hex("#2f3640"), Bottom = Color.Hex("#2f3640"), Shoes = Color.Hex("#151515"), Glasses = true,
            Accent = Color.Hex("#c0392b"),
        },
        new()
        {
            Height = 1.66f, Skin = Color.Hex("#8d5524"), Hair = Color.Hex("#161616"), HairStyle = HairStyle.Bun,
            Outfit = Outfit.Dress, Top = Color.Hex("#f5b041"), Bottom = Color.Hex("#f5b041"), Shoes = Color.Hex("#c0392b"),
        },
        new()
        {
            Height = 1.74f, Skin = Color.Hex("#c68642"), Hair = Color.Hex("#2b1d14"), HairStyle = HairStyle.Short,
            Outfit = Outfit.Hoodie, Top = Color.Hex("#e67e22"), Bottom = Color.Hex("#b7a27a"), Shoes = Color.Hex("#3d3d3d"),
            Cap = Color.Hex("#27ae60"),
        },
        new()
        {
            Height = 1.62f, Skin = Color.Hex("#ffdbac"), Hair = Color.Hex("#c4c4c4"), HairStyle = HairStyle.Bob,
            Outfit = Outfit.Skirt, Top = Color.Hex("#8e44ad"), Bottom = Color.Hex("#2c3e50"), Shoes = Color.Hex("#6e4b2a"),
        },
        new()
        {
            Height = 1.9f, Skin = Color.Hex("#5c3a21"), Hair = Color.Hex("#141414"), HairStyle = HairStyle.Balding,
            Outfit = Outfit.Casual, Top = Color.Hex("#ecf0f1"), Bottom = Color.Hex("#16a085"), Shoes = Color.Hex("#6e4b2a"), Beard = true,
        },
        new()
        {
            Height = 1.68f, Skin = Color.Hex("#f5d0b0"), Hair = Color.Hex("#a0522d"), HairStyle = HairStyle.Long,
            Outfit = Outfit.Casual, Top = Color.Hex("#48c9b0"), Bottom = Color.Hex("#262626"), Shoes = Color.Hex("#ff8fab"), ShortSleeves = true,
        },
        new()
        {
            Height = 1.8f, Skin = Color.Hex("#a86b3c"), Hair = Color.Hex("#20150f"), HairStyle = HairStyle.Curly,
            Outfit = Outfit.Casual, Top = Color.Hex("#c0392b"), Bottom = Color.Hex("#5d6d7e"), Shoes = Color.Hex("#222222"),
        },
    ];
}
