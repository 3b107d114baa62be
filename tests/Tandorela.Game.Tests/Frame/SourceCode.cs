using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Tandorela.Game.Tests.Frame;

/// <summary>The repository that the tests were built from, and its C# files as syntax trees.</summary>
internal static class SourceCode
{
    public static string Root { get; } = FindRoot();

    /// <summary>
    /// The C# files under a folder of the repository, build output aside. A tree's path is its file's, from the root.
    /// </summary>
    public static IEnumerable<SyntaxTree> Parse(string folder) =>
        Directory.EnumerateFiles(Path.Combine(Root, folder), "*.cs", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Root, file))
            .Where(file => !file.Split(Path.DirectorySeparatorChar).Contains("obj"))
            .Select(file => CSharpSyntaxTree.ParseText(File.ReadAllText(Path.Combine(Root, file)), path: file));

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Tandorela.slnx")))
        {
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests run outside the repository.");
        }

        return folder.FullName;
    }
}
