/*
 * Parses the game's sources and checks two rules on how singletons are reached, by syntax and
 * names alone, without resolving types. The first finds uses of a singleton outside a naming
 * property and outside its own class; the second finds a class that names one singleton in several
 * properties. Offenders are gathered as text, so a failure lists them.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Tandorela.Game.Tests.Frame;

/// <summary>A class shows at its top which singletons it leans on, as the architecture guide asks.</summary>
public sealed class CollaboratorTests
{
    [Fact]
    public void A_class_reaches_each_singleton_through_one_property_that_names_it_at_its_top()
    {
        var trees = SourceCode.Parse(Path.Combine("src", "Tandorela.Game")).ToList();
        // Only a plain name before Instance matches, so a dotted one such as A.B.Instance is
        // passed over. Roslyn counts lines from 0, hence the + 1.
        var strays = trees.SelectMany(tree => tree.GetRoot().DescendantNodes().OfType<MemberAccessExpressionSyntax>()
                .Where(access => access is { Name.Identifier.Text: "Instance", Expression: IdentifierNameSyntax })
                .Where(access => !IsNaming(access) && !IsWithinItsOwnClass(access))
                .Select(access => $"{tree.FilePath}:{access.GetLocation().GetLineSpan().StartLinePosition.Line + 1}: {access}"))
            .ToList();
        Assert.True(strays.Count == 0, string.Join('\n', strays));

        // Grouping by namespace and name joins the parts of a partial class, so one property in
        // each of two files counts as two.
        var twice = trees.SelectMany(tree => tree.GetRoot().DescendantNodes().OfType<TypeDeclarationSyntax>())
            .GroupBy(type => (Space: type.Ancestors().OfType<BaseNamespaceDeclarationSyntax>().First().Name.ToString(), Name: type.Identifier.Text))
            .SelectMany(parts => parts.SelectMany(type => type.Members.OfType<PropertyDeclarationSyntax>())
                .Select(property => property.ExpressionBody?.Expression).OfType<MemberAccessExpressionSyntax>()
                .Where(access => access.Name.Identifier.Text == "Instance" && IsNaming(access)).GroupBy(access => access.Expression.ToString()).Where(names => names.Count() > 1)
                .Select(names => $"{parts.Key.Name} names {names.Key} {names.Count()} times"))
            .ToList();
        Assert.True(twice.Count == 0, string.Join('\n', twice));
    }

    /// <summary>
    /// True for a static property such as X Y =&gt; X.Instance, but not for =&gt; X.Instance.Z,
    /// where the access sits inside another one.
    /// </summary>
    private static bool IsNaming(MemberAccessExpressionSyntax access) =>
        access.Parent is ArrowExpressionClauseSyntax { Parent: PropertyDeclarationSyntax property }
        && property.Modifiers.Any(SyntaxKind.StaticKeyword);

    private static bool IsWithinItsOwnClass(MemberAccessExpressionSyntax access) =>
        access.Ancestors().OfType<TypeDeclarationSyntax>().Any(type => type.Identifier.Text == access.Expression.ToString());
}
