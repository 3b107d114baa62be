using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Tandorela.Engine.Assets;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.SinglePlayer.Story.Obstacles;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Tests.Frame;

/// <summary>
/// Holds the names of pictures, sounds and rigs that the source and the data files use against the files under assets/.
/// A name is written whole ("icons/close"), as a pattern ($"ranks/badge-{rank}") or as a prefix ("effects/dragon-").
/// A pattern keeps a file in use only where each hole can be a number, a word written in the pattern's own class, or a
/// word of the game's tables that such holes are filled from.
/// </summary>
public sealed partial class AssetNameTests
{
    private static readonly string Root = SourceCode.Root;
    private static readonly AssetLibrary Library = new(Path.Combine(Root, "assets"));

    private static readonly string[] Names =
        [.. Library.Names("art", ".svg"), .. Library.Names("audio", ".ogg"), .. Library.Names("rigs", ".json")];

    /// <summary>"icons/", "effects/", "music/" and the like: what the names of pictures and sounds start with.</summary>
    private static readonly string[] Folders = [.. Names.Where(name => name.Contains('/')).Select(Folder).Distinct()];

    /// <summary>What a pattern's hole may be filled with, besides a number and the words of the pattern's own class.</summary>
    private static readonly string[] TableWords =
    [
        .. Element.All.Select(element => element.Name),
        .. RankLadder.Names,
        .. ObstacleKind.All.SelectMany(kind => (string[])[kind.DestroySound, kind.BreakSound,
            .. kind.StatusImages.SelectMany(look => (string[])[look.Picture, look.InteractSound])]),
    ];

    /// <summary>The game's literals, and the strings of its data files, which name assets as the code does.</summary>
    private static readonly Literal[] Game =
    [
        .. Sources("src"),
        .. Directory.EnumerateFiles(Path.Combine(Root, "assets", "data"), "*.json", SearchOption.AllDirectories)
            .Append(Path.Combine(Root, "assets", "audio", "sources.json"))
            .SelectMany(file => JsonString().Matches(File.ReadAllText(file))
                .Select(text => new Literal(Path.GetRelativePath(Root, file), [text.Groups[1].Value]))),
    ];

    /// <summary>The playtest tool's literals: what it names must exist too, but it keeps nothing in use.</summary>
    private static readonly Literal[] Tool = [.. Sources(Path.Combine("tools", "Tandorela.Playtest"))];

    [Fact]
    public void Every_picture_and_sound_that_is_named_exists_and_every_pattern_matches_one()
    {
        var uses = Game.Concat(Tool).Where(literal => Folders.Contains(Folder(literal.Parts[0]))).ToList();
        var missing = uses.Where(use => use.Parts is [var name] && !IsPrefix(name) && !Names.Contains(name));
        var unmatched = uses.Where(use =>
            (use.Parts.Length > 1 || IsPrefix(use.Parts[0])) && !Names.Any(Loosely(use.Parts).IsMatch));

        var faults = missing.Concat(unmatched).Select(use => $"{use.File}: {use}").ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void Every_picture_sound_and_rig_is_named_by_the_game()
    {
        var whole = Game.Where(literal => literal.Parts.Length == 1).Select(literal => literal.Parts[0]).ToHashSet();
        var patterns = Game.Where(literal => literal.Parts is [not "", _, ..]).ToList();
        var wordsByClass = Game.GroupBy(literal => literal.Class)
            .ToDictionary(group => group.Key, group => group.Where(literal => literal.Parts.Length == 1)
                .Select(literal => literal.Parts[0]).Concat(TableWords).ToHashSet(StringComparer.OrdinalIgnoreCase));

        var unused = Names.Where(name => !whole.Contains(name)
            && !patterns.Any(pattern => Fills(name, pattern.Parts, wordsByClass[pattern.Class]))).ToList();
        Assert.True(unused.Count == 0, $"Nothing names {string.Join(", ", unused)}");
    }

    /// <summary>Whether the name is the pattern with each hole filled by a number or by one of the words.</summary>
    private static bool Fills(string name, ReadOnlySpan<string> parts, HashSet<string> words)
    {
        if (parts is [var last])
        {
            return name == last;
        }

        if (!name.StartsWith(parts[0], StringComparison.Ordinal))
        {
            return false;
        }

        var rest = name[parts[0].Length..];
        for (var length = 1; length <= rest.Length; length++)
        {
            var hole = rest[..length];
            if ((hole.All(char.IsAsciiDigit) || words.Contains(hole)) && Fills(rest[length..], parts[1..], words))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A name that ends so is the start of names, as in <c>sound.StartsWith("effects/dragon-")</c>.</summary>
    private static bool IsPrefix(string name) => name.EndsWith('-') || name.EndsWith('/');

    private static Regex Loosely(string[] parts) =>
        new($"^{string.Join(".+", parts.Select(Regex.Escape))}{(parts is [var only] && IsPrefix(only) ? ".+" : "")}$");

    private static string Folder(string name) => name.Contains('/') ? name[..(name.IndexOf('/') + 1)] : "";

    private static IEnumerable<Literal> Sources(string folder) => SourceCode.Parse(folder)
        .SelectMany(tree => Strings(tree.GetRoot()).Select(parts => new Literal(tree.FilePath, parts)));

    /// <summary>Every string literal in the code, interpolated or not, and those within the holes of others.</summary>
    private static IEnumerable<string[]> Strings(SyntaxNode code)
    {
        foreach (var node in code.DescendantNodes())
        {
            if (node is LiteralExpressionSyntax literal && literal.IsKind(SyntaxKind.StringLiteralExpression))
            {
                yield return [literal.Token.ValueText];
            }
            else if (node is InterpolatedStringExpressionSyntax interpolated)
            {
                List<string> parts = [""];
                foreach (var content in interpolated.Contents)
                {
                    if (content is InterpolatedStringTextSyntax text)
                    {
                        parts[^1] += text.TextToken.ValueText;
                    }
                    else
                    {
                        parts.Add("");
                    }
                }

                yield return [.. parts];
            }
        }
    }

    [GeneratedRegex("\"((?:[^\"\\\\]|\\\\.)*)\"")]
    private static partial Regex JsonString();

    /// <summary>A string in a file: its fixed parts, with a hole between each two.</summary>
    /// <param name="File">Its path from the repository's root.</param>
    private sealed record Literal(string File, string[] Parts)
    {
        public override string ToString() => $"\"{string.Join("{…}", Parts)}\"";

        /// <summary>The files of one class, partial or not: "Avatars.Ranks.cs" belongs with "Avatars.cs".</summary>
        public string Class => Path.Combine(Path.GetDirectoryName(File)!, Path.GetFileName(File).Split('.')[0]);
    }
}
