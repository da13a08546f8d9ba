/*
 * Joins the motif arrays of the separate classes into one list, built once when the class is first
 * initialised, and serves it whole or by name. The position in the list is the number printed on
 * the review sheet, so inserting a motif shifts the numbers of those after it.
 */
namespace Crease.LevelForge.Motifs;

/// <summary>Every motif a level picture can show: the normal ones first, then the bonus ones.</summary>
public static class MotifLibrary
{
    private static readonly Motif[] Motifs =
    [
        .. AnimalMotifs.All(),
        .. CritterMotifs.All(),
        .. PlaceMotifs.All(),
        .. VehicleMotifs.All(),
        .. PlantMotifs.All(),
        .. FoodMotifs.All(),
        .. ThingMotifs.All(),
        .. SkyMotifs.All(),
        .. FarmMotifs.All(),
        .. WildMotifs.All(),
        .. SeaMotifs.All(),
        .. ToyMotifs.All(),
        .. HomeMotifs.All(),
        .. GardenMotifs.All(),
        .. SnackMotifs.All(),
        .. TransportMotifs.All(),
        .. BonusMotifs.All(),
        .. TreasureMotifs.All(),
    ];

    public static IReadOnlyList<Motif> All => Motifs;

    public static Motif Get(string name)
    {
        // The match is exact and case-sensitive, and if two motifs shared a name the earlier one
        // would win.
        foreach (var motif in Motifs)
        {
            if (motif.Name == name)
            {
                return motif;
            }
        }

        // The error lists at most five names as a hint, fewer if the library is smaller.
        var known = new string[Math.Min(5, Motifs.Length)];
        for (var i = 0; i < known.Length; i++)
        {
            known[i] = Motifs[i].Name;
        }

        throw new KeyNotFoundException($"no motif '{name}'; known motifs include {string.Join(", ", known)} ({Motifs.Length} in all)");
    }
}
