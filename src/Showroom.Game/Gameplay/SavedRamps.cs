using System.Globalization;
using Showroom.Engine.Storage;
using Showroom.Game.Core;

namespace Showroom.Game.Gameplay;

/// <summary>
/// The ramps a saved game really holds, found in one pass over the saved keys rather than by trying
/// every id up to the saved count: the ramps with a place on the lot below that count, in id
/// order, and the id the next placed ramp takes. That id follows the last ramp with a place and
/// skips every id that already has saved keys of its own, so a new ramp never takes over a price,
/// an offer or a vehicle left under its number.
/// </summary>
public sealed class SavedRamps
{
    // Ids stay below this so the count after the last one still fits an int.
    private const int IdLimit = int.MaxValue - 1;

    private static readonly string[] Prefixes =
    [
        PrefKeys.RampPosX, PrefKeys.RampPosY, PrefKeys.RampPosZ, PrefKeys.SalePrice, PrefKeys.OfferPrice, PrefKeys.CurrentRampVeicle, PrefKeys.AutoSale, PrefKeys.AutoSaleShare,
    ];

    private SavedRamps(IReadOnlyList<int> placed, int nextId)
    {
        Placed = placed;
        NextId = nextId;
    }

    /// <summary>The ids of the ramps to build, lowest first.</summary>
    public IReadOnlyList<int> Placed { get; }

    public int NextId { get; }

    /// <param name="lot">Where a saved ramp may stand; a place off it (absurdly far, not a number) is no place.</param>
    public static SavedRamps Read(IPreferenceStore store, FloorArea lot)
    {
        var count = Math.Max(0, store.GetInt(PrefKeys.RampNumber, 0));
        var keyed = new HashSet<int>();
        foreach (var entry in store.Entries())
        {
            if (IdOf(entry.Key) is { } id)
            {
                keyed.Add(id);
            }
        }

        var placed = keyed.Where(id => id < count && HasPlace(store, lot, id)).Order().ToList();
        var next = placed.Count > 0 ? placed[^1] + 1 : 0;
        while (keyed.Contains(next))
        {
            next++;
        }

        return new SavedRamps(placed, next);
    }

    private static bool HasPlace(IPreferenceStore store, FloorArea lot, int id) =>
        lot.Holds(store.GetFloat(PrefKeys.ForRamp(PrefKeys.RampPosX, id), float.NaN), store.GetFloat(PrefKeys.ForRamp(PrefKeys.RampPosZ, id), float.NaN));

    // The id of a per-ramp key: the prefix, then decimal digits as the game writes them (no sign, no leading zero).
    private static int? IdOf(string key)
    {
        foreach (var prefix in Prefixes)
        {
            if (!key.StartsWith(prefix, StringComparison.Ordinal))
            {
                continue;
            }

            var digits = key.AsSpan(prefix.Length);
            var canonical = digits.Length > 0 && (digits[0] != '0' || digits.Length == 1);
            return canonical && int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var id) && id < IdLimit ? id : null;
        }

        return null;
    }
}
