using System.Reflection;

namespace Zafrino.Engine.Hosting;

/// <summary>
/// The runtime's cast cache, seen from outside so that allocation figures can leave it out. The
/// runtime remembers the answers of type checks (<c>x is T</c> where the check is not compiled
/// in, as in precompiled and shared generic code) in one process-wide table, and when a new answer
/// finds its slot's bucket full it replaces the table with one twice as large, allocated on
/// whichever thread made the check: 49,200 bytes when it goes from 1024 to 2048 entries, 98,352
/// to 4096. The slots hang on the addresses of the types, which differ from one launch to the
/// next, so the table grows at a different moment each time, in whatever code happens to check a
/// type then. That is the runtime's allocation, not the frame's. The table is a private field of
/// the runtime; where it is not found, <see cref="Table"/> is null and nothing is left out.
/// </summary>
public static class RuntimeCastCache
{
    private static readonly FieldInfo? tableField =
        typeof(object).Assembly.GetType("System.Runtime.CompilerServices.CastHelpers")
            ?.GetField("s_table", BindingFlags.Static | BindingFlags.NonPublic) is { FieldType: { IsArray: true } t } f
        && t.GetElementType()!.IsPrimitive ? f : null;

    /// <summary>Whether this runtime's table can be seen.</summary>
    public static bool Visible => tableField is not null;

    /// <summary>The table in use now (a new object each time the runtime replaces it).</summary>
    public static Array? Table => tableField?.GetValue(null) as Array;

    /// <summary>The bytes the table takes on the managed heap (its header and elements).</summary>
    public static long BytesOf(Array table) => 3 * IntPtr.Size + (long)Buffer.ByteLength(table);
}
