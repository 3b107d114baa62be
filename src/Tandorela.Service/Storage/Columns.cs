using System.Collections.Frozen;
using System.Reflection;

namespace Tandorela.Service.Storage;

/// <summary>The scalar members of a record, by name. A column holds the member of the same name.</summary>
internal static class Columns<T>
{
    public static IReadOnlyList<PropertyInfo> All { get; } =
    [
        .. typeof(T).GetProperties()
            .Where(member => member.CanWrite && (member.PropertyType.IsPrimitive || member.PropertyType == typeof(string))),
    ];

    public static FrozenDictionary<string, PropertyInfo> ByName { get; } = All.ToFrozenDictionary(member => member.Name);
}
