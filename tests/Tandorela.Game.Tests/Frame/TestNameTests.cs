using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Tandorela.Game.Tests.Frame;

/// <summary>
/// Every test of the suite is named as a sentence whose words are joined by underscores
/// (A_turned_picture_looks_the_same_when_skia_draws_it), so that a failing run reads as a list of broken promises.
/// </summary>
public sealed partial class TestNameTests
{
    [Fact]
    public void No_test_of_the_suite_runs_the_words_of_its_name_together()
    {
        var runTogether = SourceCode.Parse("tests")
            .SelectMany(tree => tree.GetRoot().DescendantNodes().OfType<MethodDeclarationSyntax>()
                .Where(IsTest)
                .Select(method => method.Identifier.ValueText)
                .Where(name => !name.Contains('_') && CapitalLedWord().Count(name) > 1)
                .Select(name => $"{tree.FilePath}: {name}"))
            .ToList();
        Assert.True(runTogether.Count == 0, string.Join('\n', runTogether));
    }

    private static bool IsTest(MethodDeclarationSyntax method) => method.AttributeLists
        .SelectMany(list => list.Attributes)
        .Select(attribute => attribute.Name.ToString().Split('.')[^1])
        .Any(name => name is "Fact" or "FactAttribute" or "Theory" or "TheoryAttribute");

    [GeneratedRegex(@"\p{Lu}")]
    private static partial Regex CapitalLedWord();
}
