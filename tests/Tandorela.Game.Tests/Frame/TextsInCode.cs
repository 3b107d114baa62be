/*
 * Parses the client's sources and works on their syntax alone, without resolved types. The
 * constructor goes over the trees twice: the first pass files parameter lists under the names that
 * calls use, the second hands each node to Read, which looks calls up there. Read, Assigned and
 * Tuples decide where a key is expected, and Value takes such an expression apart into Named and
 * Built. Mentions answers from two looser sets, which take strings whatever they are used for.
 */
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Tandorela.Game.Tests.Frame;

/// <summary>
/// The texts that the client's code names. Code names a key where a string goes to a parameter called <c>key</c> or
/// <c>…Key</c>, to a member called <c>Key</c> or <c>TextKey</c>, into such an element of a tuple, or into an array of strings
/// called <c>…Keys</c>. A key that code puts
/// together, such as <c>$"weekday_{name}"</c>, is read as a pattern. Calls are matched to methods by name and number of
/// arguments.
/// </summary>
internal sealed class TextsInCode
{
    /// <summary>
    /// A call is matched only to methods declared in these folders, so a key handed to a method
    /// from elsewhere is not found through its parameter name.
    /// </summary>
    private static readonly string[] Folders = ["src/Tandorela.Engine/Text", "src/Tandorela.Game", "src/Tandorela.Desktop"];

    /// <summary>
    /// Parameter lists by simple name. Overloads share an entry, and so do methods of the same name
    /// in different types, because syntax alone does not tell them apart.
    /// </summary>
    private readonly Dictionary<string, List<SeparatedSyntaxList<ParameterSyntax>>> methods = [];
    /// <summary>
    /// String literals from anywhere in the trees, whether or not they stand where a key is
    /// expected.
    /// </summary>
    private readonly HashSet<string> literals = [];
    /// <summary>
    /// Patterns of interpolated strings that begin with a lower-case prefix, wherever they stand.
    /// </summary>
    private readonly List<Regex> prefixed = [];

    private TextsInCode(IReadOnlyList<SyntaxTree> trees)
    {
        // This pass must be complete before the next one starts, since a call may come before the
        // declaration of its method, in the same tree or in an earlier one.
        foreach (var (name, list) in trees.SelectMany(tree => tree.GetRoot().DescendantNodes()).Select(Declared))
        {
            // Methods without parameters take no key and are left out. That also lets later code
            // index the last parameter without checking for an empty list.
            if (name is not null && list?.Parameters is { Count: > 0 } parameters)
            {
                // Does nothing when the name is already there, so a further overload joins the
                // same list.
                methods.TryAdd(name, []);
                methods[name].Add(parameters);
            }
        }

        foreach (var node in trees.SelectMany(tree => tree.GetRoot().DescendantNodes()))
        {
            Read(node);
        }
    }

    /// <summary>The keys that code names, each with the place where it does.</summary>
    public List<(string Key, string Where)> Named { get; } = [];

    /// <summary>The keys that code puts together, each with the place where it does.</summary>
    public List<(Regex Pattern, string Where)> Built { get; } = [];

    public static TextsInCode Read() => new([.. Folders.SelectMany(SourceCode.Parse)]);

    /// <summary>Whether any string in the code is this key or, put together from a prefix such as "weekday_", may be.</summary>
    public bool Mentions(string key) => literals.Contains(key) || prefixed.Exists(pattern => pattern.IsMatch(key));

    /// <summary>
    /// Ordinal and case-sensitive: "key" and "titleKey" are keys, "keys" and "monkey" are not.
    /// </summary>
    private static bool IsKey(string name) => name == "key" || name.EndsWith("Key", StringComparison.Ordinal);

    private static string NameOf(ParameterSyntax parameter) => parameter.Identifier.ValueText;

    private static bool IsParams(ParameterSyntax parameter) => parameter.Modifiers.Any(SyntaxKind.ParamsKeyword);

    /// <summary>Whether a call with these arguments may be one of a method with these parameters.</summary>
    private static bool Fits(SeparatedSyntaxList<ParameterSyntax> parameters, SeparatedSyntaxList<ArgumentSyntax> arguments)
    {
        // For (string key, int size = 0, params object[] rest) this gives 1: a default or a params
        // parameter may be left out of a call.
        var required = parameters.Count(parameter => parameter.Default is null && !IsParams(parameter));
        // Positional arguments have no name and give null, which OfType drops.
        var named = arguments.Select(argument => argument.NameColon?.Name.Identifier.ValueText).OfType<string>();
        return arguments.Count >= required && (arguments.Count <= parameters.Count || IsParams(parameters[^1]))
            && named.All(name => parameters.Any(parameter => NameOf(parameter) == name));
    }

    /// <summary>
    /// Constructors, primary ones too, are filed under the name of their type, because that is the
    /// name a creation expression shows.
    /// </summary>
    private static (string? Name, ParameterListSyntax? Parameters) Declared(SyntaxNode node) => node switch
    {
        MethodDeclarationSyntax method => (method.Identifier.ValueText, method.ParameterList),
        LocalFunctionStatementSyntax function => (function.Identifier.ValueText, function.ParameterList),
        ConstructorDeclarationSyntax constructor => (constructor.Identifier.ValueText, constructor.ParameterList),
        TypeDeclarationSyntax { ParameterList: { } primary } type => (type.Identifier.ValueText, primary),
        _ => (null, null),
    };

    /// <summary>
    /// The counterpart of Declared: both must give the same simple name for a call to find its
    /// method. The arguments are null for a creation without parentheses, and Read then skips it.
    /// </summary>
    private static (string? Name, ArgumentListSyntax? Arguments) Called(SyntaxNode node) => node switch
    {
        InvocationExpressionSyntax call => (NameOf(call.Expression), call.ArgumentList),
        ObjectCreationExpressionSyntax creation => (NameOf(creation.Type), creation.ArgumentList),
        ImplicitObjectCreationExpressionSyntax creation => (Created(creation), creation.ArgumentList),
        _ => (null, null),
    };

    /// <summary>The type that a <c>new(…)</c> makes, where a declaration or the collection that it fills names it.</summary>
    private static string? Created(ImplicitObjectCreationExpressionSyntax creation)
    {
        // Climbs out of the collection around the creation. In Row[] rows = [new("a")] it passes
        // the element and the collection expression and stops at the equals clause.
        var (node, inCollection) = (creation.Parent, false);
        for (; node is ExpressionElementSyntax or CollectionExpressionSyntax or InitializerExpressionSyntax; node = node.Parent)
        {
            inCollection = true;
        }

        // A variable's equals clause sits in a declarator inside the declaration that holds the
        // type, two levels up, while a property's sits directly in the property. Elsewhere, as in
        // an argument or a return, the type stays null.
        var type = node?.Parent?.Parent switch
        {
            VariableDeclarationSyntax variable when node is EqualsValueClauseSyntax => variable.Type,
            _ => (node as EqualsValueClauseSyntax)?.Parent is PropertyDeclarationSyntax property ? property.Type : null,
        };
        // Outside a collection the declared type itself is made. Inside one it is the element
        // type: Row for Row[] and for List<Row>, and null for a type with two arguments, where the
        // element is not clear.
        return !inCollection ? NameOf(type)
            : type is ArrayTypeSyntax array ? NameOf(array.ElementType)
            : type is GenericNameSyntax { TypeArgumentList.Arguments: [var element] } ? NameOf(element)
            : null;
    }

    /// <summary>
    /// Gives the rightmost name, without qualifier or type arguments: both texts.Get and
    /// Get&lt;T&gt; become Get.
    /// </summary>
    private static string? NameOf(SyntaxNode? node) => node switch
    {
        SimpleNameSyntax name => name.Identifier.ValueText,
        MemberAccessExpressionSyntax access => access.Name.Identifier.ValueText,
        QualifiedNameSyntax qualified => qualified.Right.Identifier.ValueText,
        _ => null,
    };

    /// <summary>
    /// Turns $"weekday_{name}" into ^weekday_.+$. The fixed parts are escaped so that a dot matches
    /// only a dot, each hole needs at least one character, and the anchors make the pattern cover
    /// the whole key.
    /// </summary>
    private static Regex Pattern(InterpolatedStringExpressionSyntax text) => new(
        "^" + string.Concat(text.Contents.Select(part =>
            part is InterpolatedStringTextSyntax literal ? Regex.Escape(literal.TextToken.ValueText) : ".+")) + "$",
        RegexOptions.CultureInvariant);

    private void Read(SyntaxNode node)
    {
        // The cases record what a node holds by itself. The check for calls after the switch runs
        // for every node, whichever case was taken.
        switch (node)
        {
            case LiteralExpressionSyntax literal when literal.IsKind(SyntaxKind.StringLiteralExpression):
                literals.Add(literal.Token.ValueText);
                break;
            // Only a string that starts with fixed text such as "weekday_" counts here. Without
            // the check on the prefix, ordinary messages with holes would become patterns and make
            // Mentions accept too much.
            case InterpolatedStringExpressionSyntax { Contents: [InterpolatedStringTextSyntax prefix, ..] } text
                when Regex.IsMatch(prefix.TextToken.ValueText, "^[a-z][a-z_]*_$", RegexOptions.CultureInvariant):
                prefixed.Add(Pattern(text));
                break;
            // (a.Key, a.Size) = ("title", 3) is paired off by position. The general case below
            // would see a tuple as its target, find no name and miss the key.
            case AssignmentExpressionSyntax { Left: TupleExpressionSyntax targets, Right: TupleExpressionSyntax values }:
                foreach (var (target, value) in targets.Arguments.Zip(values.Arguments))
                {
                    Assigned(target.Expression, value.Expression);
                }

                break;
            // Settings in an object initializer, such as new Row { Key = "title" }, are
            // assignments in the syntax too and arrive here.
            case AssignmentExpressionSyntax assignment:
                Assigned(assignment.Left, assignment.Right);
                break;
            // Fields and locals both hold their variables in this node, so one case serves both.
            case VariableDeclarationSyntax declaration:
                foreach (var variable in declaration.Variables.Where(variable => variable.Initializer is not null))
                {
                    Tuples(declaration.Type, variable.Initializer!.Value);
                    // Only a declared string[] qualifies, and the ending is case-sensitive:
                    // titleKeys is read, a variable called just keys is not.
                    if (declaration.Type is ArrayTypeSyntax { ElementType: PredefinedTypeSyntax { Keyword.ValueText: "string" } }
                        && variable.Identifier.ValueText.EndsWith("Keys", StringComparison.Ordinal))
                    {
                        Elements(variable.Initializer.Value).ToList().ForEach(Value);
                    }
                }

                break;
            case PropertyDeclarationSyntax { Initializer.Value: var value } property:
                Tuples(property.Type, value);
                break;
        }

        // Matches only when both the name and the argument list are present, which leaves out
        // nodes that are no calls.
        if (Called(node) is ({ } name, { Arguments: var arguments }) && methods.TryGetValue(name, out var overloads))
        {
            // Each overload that fits is followed, as syntax cannot tell which one is meant. A key
            // may therefore be listed more than once for the same place.
            foreach (var parameters in overloads.Where(parameters => Fits(parameters, arguments)))
            {
                foreach (var (argument, position) in arguments.Select((argument, position) => (argument, position)))
                {
                    // Arguments beyond the last parameter belong to its params array: with two
                    // parameters, the arguments 0, 1, 2 and 3 go to the parameters 0, 1, 1 and 1.
                    var parameter = parameters[Math.Min(position, parameters.Count - 1)];
                    // The name written at the argument goes before the parameter at that position,
                    // since named arguments may come in another order.
                    if (IsKey(argument.NameColon?.Name.Identifier.ValueText ?? NameOf(parameter)))
                    {
                        Value(argument.Expression);
                    }
                    else if (parameter.Type is { } type)
                    {
                        // A parameter that is no key itself may still take tuples with a key in
                        // them.
                        Tuples(type, argument.Expression);
                    }
                }
            }
        }
    }

    private void Assigned(ExpressionSyntax target, ExpressionSyntax value)
    {
        // Unlike IsKey, this takes the two exact member names only, so an assignment to TitleKey
        // is passed over.
        if (NameOf(target) is "Key" or "TextKey")
        {
            Value(value);
        }
    }

    /// <summary>Takes down the keys in the tuples that a value of this type holds, such as (string Name, string Key)[].</summary>
    private void Tuples(TypeSyntax type, ExpressionSyntax value)
    {
        // An array of tuples and a single tuple are treated alike: the array type is unwrapped
        // here, its values by Elements.
        if ((type is ArrayTypeSyntax array ? array.ElementType : type) is not TupleTypeSyntax { Elements: var elements })
        {
            return;
        }

        var tuples = Elements(value).OfType<TupleExpressionSyntax>();
        // The equal count keeps the position below within the elements of the type.
        foreach (var given in tuples.Where(given => given.Arguments.Count == elements.Count))
        {
            // The names come from the declared type: for (string Name, string Key), the value
            // ("Bets", "bets_title") gives only "bets_title".
            given.Arguments.Where((_, position) => IsKey(elements[position].Identifier.ValueText)).ToList()
                .ForEach(element => Value(element.Expression));
        }
    }

    /// <summary>What a collection holds, or the value itself.</summary>
    private static IEnumerable<ExpressionSyntax> Elements(ExpressionSyntax value) => value switch
    {
        CollectionExpressionSyntax collection => collection.Elements.OfType<ExpressionElementSyntax>()
            .Select(element => element.Expression),
        ArrayCreationExpressionSyntax { Initializer: { } initializer } => initializer.Expressions,
        _ => [value],
    };

    /// <summary>Takes down the keys that an expression may give.</summary>
    private void Value(ExpressionSyntax value)
    {
        // Line positions count from zero, hence the 1. The place is worked out anew at each level
        // of recursion, so each branch of a choice reports its own line.
        var where = $"{value.SyntaxTree.FilePath}:{value.GetLocation().GetLineSpan().StartLinePosition.Line + 1}";
        // Other expressions, such as a variable or a call, are passed over, because their text
        // cannot be read from the syntax.
        switch (value)
        {
            case LiteralExpressionSyntax literal when literal.IsKind(SyntaxKind.StringLiteralExpression):
                Named.Add((literal.Token.ValueText, where));
                break;
            // Taken whatever its prefix, unlike in Read, because here the string is known to stand
            // for a key.
            case InterpolatedStringExpressionSyntax text:
                Built.Add((Pattern(text), where));
                break;
            // Either outcome may be the key, so both are read. The condition is not, as its
            // strings are only compared.
            case ConditionalExpressionSyntax choice:
                Value(choice.WhenTrue);
                Value(choice.WhenFalse);
                break;
            case BinaryExpressionSyntax either when either.IsKind(SyntaxKind.CoalesceExpression):
                Value(either.Left);
                Value(either.Right);
                break;
            case ParenthesizedExpressionSyntax inner:
                Value(inner.Expression);
                break;
            case SwitchExpressionSyntax cases:
                cases.Arms.ToList().ForEach(arm => Value(arm.Expression));
                break;
        }
    }
}
