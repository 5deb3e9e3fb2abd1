/*
 * Converts vectors between engine and protocol types, builds transform records from them, and
 * derives hashes and short dates, keeping no state.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using SpacetimeDB.Types;
using Vector = SpacetimeDB.Types.Vector;

namespace Gloamreach.Game.Server;

/// <summary>Conversions between engine values and protocol records.</summary>
public static class SpacetimeServiceUtil
{
    /// <summary>
    /// Follows the reference, not the content: equal but separate objects can differ, and null
    /// gives 0.
    /// </summary>
    public static ulong ULongIdentity(object? source) => (ulong)RuntimeHelpers.GetHashCode(source);

    public static int StableHash(string text) => SpacetimeSerializer.StableHash(text);

    public static Vector ToSpacetimeVector(this Vector3 vector) => new(vector.X, vector.Y, vector.Z);

    public static Vector3 AsVector3(this Vector vector) => new(vector.X, vector.Y, vector.Z);

    /// <summary>
    /// A null position, rotation or scale becomes (0, 0, 0), scale included.
    /// </summary>
    public static TransformData ToTransformData(
        Vector3 origin, Vector3? position, Vector3? rotation, Vector3? scale, ulong participantId) =>
        new(participantId, origin.ToSpacetimeVector(), OrZero(position), OrZero(rotation), OrZero(scale));

    /// <summary>
    /// Needs exactly six fractional digits, else it throws FormatException. The day is the UTC one:
    /// 23:30 at -02:00 gives the next day.
    /// </summary>
    public static string ToShortDate(string timestamp) => DateTime
        .ParseExact(timestamp, "yyyy-MM-dd'T'HH:mm:ss.ffffffK", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal)
        .ToString("MM/dd/yyyy", CultureInfo.InvariantCulture);

    static Vector OrZero(Vector3? vector) => vector.GetValueOrDefault().ToSpacetimeVector();
}
