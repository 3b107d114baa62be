using System.Reflection;

namespace Tandorela.Game.Board.Pools;

/// <summary>
/// Every pool of the game, exactly one for each kind that is taken. Each class that takes pooled objects lists its own with
/// a method marked <see cref="PoolListAttribute"/>, so that the board knows nothing of the scenes that use it.
/// </summary>
public static class PoolCatalog
{
    private static readonly MethodInfo[] Lists = [.. typeof(PoolCatalog).Assembly.GetTypes()
        .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly))
        .Where(method => method.IsDefined(typeof(PoolListAttribute)))
        .OrderBy(method => method.DeclaringType!.FullName, StringComparer.Ordinal)
        .Select(Checked)];

    public static IReadOnlyList<UIObjectPool> UI() => Find<UIObjectPool>();

    public static IReadOnlyList<GamePool> Game() => Find<GamePool>();

    private static List<TPool> Find<TPool>() => [.. Lists.Where(list => list.ReturnType == typeof(IEnumerable<TPool>))
        .SelectMany(list => (IEnumerable<TPool>)list.Invoke(null, null)!)];

    private static MethodInfo Checked(MethodInfo list) =>
        list.GetParameters().Length == 0
        && (list.ReturnType == typeof(IEnumerable<UIObjectPool>) || list.ReturnType == typeof(IEnumerable<GamePool>))
            ? list
            : throw new InvalidOperationException($"{list.DeclaringType}.{list.Name} lists no pools as a pool list must.");
}
