using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Tandorela.Game.Tests.Frame;

/// <summary>What every scene leans on knows none of the scenes: references inside the game go one way.</summary>
public sealed class LayerTests
{
    private static readonly string[] Below = ["Board", "Frame", "Look", "Platform"];
    private static readonly string[] Above = ["Menu", "Versus", "SinglePlayer", "Economy"];

    [Fact]
    public void Board_frame_look_and_platform_name_no_namespace_of_the_menu_the_match_the_single_player_modes_or_the_economy()
    {
        var upward = Below.SelectMany(Trees)
            .SelectMany(tree => Names(tree.GetRoot()).Where(name => Above.Any(folder => IsWithin(name, folder)))
                .Select(name => $"{tree.FilePath}: {name}"))
            .ToList();
        Assert.True(upward.Count == 0, string.Join('\n', upward));
    }

    /// <summary>So that the folders below can reach a type above only by its namespace, which the test above looks for.</summary>
    [Fact]
    public void Every_type_of_the_menu_the_match_the_single_player_modes_and_the_economy_lies_in_its_folders_namespace()
    {
        var strays = Above.SelectMany(folder => Trees(folder).SelectMany(tree => tree.GetRoot().DescendantNodes()
                .OfType<BaseNamespaceDeclarationSyntax>()
                .Where(space => !IsWithin(space.Name.ToString(), folder))
                .Select(space => $"{tree.FilePath}: {space.Name}")))
            .ToList();
        Assert.True(strays.Count == 0, string.Join('\n', strays));
    }

    private static IEnumerable<SyntaxTree> Trees(string folder) => SourceCode.Parse(Path.Combine("src", "Tandorela.Game", folder));

    private static bool IsWithin(string name, string folder) =>
        name == $"Tandorela.Game.{folder}" || name.StartsWith($"Tandorela.Game.{folder}.", StringComparison.Ordinal);

    /// <summary>Every dotted name in the code, as in a using directive, a type or a call, whole and without spaces.</summary>
    private static IEnumerable<string> Names(SyntaxNode code) => code.DescendantNodes()
        .Where(node => node is QualifiedNameSyntax or AliasQualifiedNameSyntax or MemberAccessExpressionSyntax
            && node.Parent is not (QualifiedNameSyntax or MemberAccessExpressionSyntax))
        .Select(node => string.Concat(node.ToString().Where(letter => !char.IsWhiteSpace(letter))).Replace("global::", ""));
}
