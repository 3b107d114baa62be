using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Tandorela.Game.Tests.Frame;

/// <summary>References inside the game go one way: down from the scenes, through the servers' clients, to the backend's.</summary>
public sealed class LayerTests
{
    private static readonly string[] Scenes = ["Menu", "Versus", "SinglePlayer", "Economy"];

    /// <summary>Each folder, and the folders above it, whose namespaces it never names.</summary>
    private static readonly Dictionary<string, string[]> Above = new()
    {
        ["Online"] = Scenes,
        ["Backend"] = [.. Scenes, "Online"],
        ["Board"] = [.. Scenes, "Online"],
        ["Frame"] = Scenes,
        ["Look"] = Scenes,
        ["Platform"] = Scenes,
    };

    public static TheoryData<string> Folders => [.. Above.Keys];

    [Theory]
    [MemberData(nameof(Folders))]
    public void A_folder_names_no_namespace_of_the_folders_above_it(string folder)
    {
        var upward = Trees(folder)
            .SelectMany(tree => Names(tree.GetRoot())
                .Where(name => Above[folder].Any(above => IsWithin(name.Text, above)))
                .Select(name => $"{tree.FilePath}({name.Line}): {name.Text}"))
            .ToList();
        Assert.True(upward.Count == 0, $"{folder} names a folder above it:\n{string.Join('\n', upward)}");
    }

    /// <summary>So that a folder below can reach a type above only by its namespace, which the test above looks for.</summary>
    [Fact]
    public void Every_type_of_a_layered_folder_lies_in_its_folders_namespace()
    {
        var strays = Above.Keys.Concat(Above.Values.SelectMany(above => above)).Distinct()
            .SelectMany(folder => Trees(folder).SelectMany(tree => tree.GetRoot().DescendantNodes()
                .OfType<BaseNamespaceDeclarationSyntax>()
                .Where(space => !IsWithin(space.Name.ToString(), folder))
                .Select(space => $"{tree.FilePath}: {space.Name}")))
            .ToList();
        Assert.True(strays.Count == 0, string.Join('\n', strays));
    }

    private static IEnumerable<SyntaxTree> Trees(string folder) => SourceCode.Parse(Path.Combine("src", "Tandorela.Game", folder));

    private static bool IsWithin(string name, string folder) =>
        name == $"Tandorela.Game.{folder}" || name.StartsWith($"Tandorela.Game.{folder}.", StringComparison.Ordinal);

    /// <summary>
    /// Every dotted name in the code, as in a using directive, a type or a call, whole and without spaces, with its line.
    /// </summary>
    private static IEnumerable<(string Text, int Line)> Names(SyntaxNode code) => code.DescendantNodes()
        .Where(node => node is QualifiedNameSyntax or AliasQualifiedNameSyntax or MemberAccessExpressionSyntax
            && node.Parent is not (QualifiedNameSyntax or MemberAccessExpressionSyntax))
        .Select(node => (
            string.Concat(node.ToString().Where(letter => !char.IsWhiteSpace(letter))).Replace("global::", ""),
            node.GetLocation().GetLineSpan().StartLinePosition.Line + 1));
}
