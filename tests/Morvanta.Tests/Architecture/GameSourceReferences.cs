using System.Text.RegularExpressions;

namespace Morvanta.Tests.Architecture;

/// <summary>
/// Which top folders of the game each of its source files names: through a using directive, an alias, a
/// qualified name or a documentation reference. A name is mapped to a folder by the longest namespace the game
/// declares that starts it, so engine and system namespaces fall away. Comments and string literals name nothing.
/// </summary>
public sealed partial class GameSourceReferences
{
    private readonly Dictionary<string, string> folderOfNamespace;
    private readonly HashSet<string> namespacePrefixes;

    private GameSourceReferences(IReadOnlyList<SourceFile> files)
    {
        Files = files;
        DeclaredNamespaces = files
            .SelectMany(file => NamespaceDeclaration().Matches(file.Text).Select(m => (Namespace: m.Groups[1].Value, file.Folder)))
            .Distinct()
            .ToLookup(d => d.Namespace, d => d.Folder, StringComparer.Ordinal);
        folderOfNamespace = DeclaredNamespaces.ToDictionary(ns => ns.Key, ns => ns.First(), StringComparer.Ordinal);
        namespacePrefixes = [.. folderOfNamespace.Keys.SelectMany(PrefixesOf)];
    }

    /// <summary>A file by its path under the game's source folder (with '/'), its top folder ("." at the top) and its text.</summary>
    public sealed record SourceFile(string Path, string Folder, string Text);

    public IReadOnlyList<SourceFile> Files { get; }

    /// <summary>The namespaces declared, each with every top folder that declares it.</summary>
    public ILookup<string, string> DeclaredNamespaces { get; }

    /// <summary>The game's sources as they are in this checkout.</summary>
    public static GameSourceReferences OfCheckout()
    {
        string root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Morvanta.sln")))
        {
            root = Path.GetDirectoryName(root) ?? throw new InvalidOperationException("No checkout above " + AppContext.BaseDirectory);
        }

        string game = Path.Combine(root, "src", "Morvanta");
        var files = Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(game, path).Replace('\\', '/'))
            .Where(path => !path.StartsWith("obj/", StringComparison.Ordinal) && !path.StartsWith("bin/", StringComparison.Ordinal))
            .Select(path => new SourceFile(path, path.Contains('/', StringComparison.Ordinal) ? path[..path.IndexOf('/', StringComparison.Ordinal)] : ".", File.ReadAllText(Path.Combine(game, path))))
            .ToList();
        return Of(files);
    }

    public static GameSourceReferences Of(IReadOnlyList<SourceFile> files) => new(files);

    /// <summary>The other top folders <paramref name="file"/> names.</summary>
    public IReadOnlySet<string> FoldersNamedBy(SourceFile file)
    {
        string[] enclosing = [.. NamespaceDeclaration().Matches(file.Text).SelectMany(m => PrefixesOf(m.Groups[1].Value)).Reverse(), string.Empty];
        string code = NamespaceDeclaration().Replace(CommentOrString().Replace(file.Text, KeepDocumentation), string.Empty);
        var folders = new SortedSet<string>(StringComparer.Ordinal);
        IEnumerable<string> names = DottedName().Matches(code).Select(m => m.Value).Concat(UsingDirective().Matches(code).Select(m => m.Groups[1].Value));
        foreach (string name in names)
        {
            if (Resolve(name, enclosing) is { } full && FolderOf(full) is { } folder && folder != file.Folder)
            {
                folders.Add(folder);
            }
        }

        return folders;
    }

    /// <summary>
    /// The full name <paramref name="name"/> stands for where it is written: like the compiler, the innermost
    /// enclosing namespace under which its first part is a namespace wins.
    /// </summary>
    private string? Resolve(string name, string[] enclosing)
    {
        string first = name.Split('.')[0];
        foreach (string outer in enclosing)
        {
            string prefix = outer.Length == 0 ? string.Empty : outer + ".";
            if (namespacePrefixes.Contains(prefix + first))
            {
                return prefix + name;
            }
        }

        return null;
    }

    private static IEnumerable<string> PrefixesOf(string dottedName)
    {
        string[] parts = dottedName.Split('.');
        return Enumerable.Range(1, parts.Length).Select(n => string.Join('.', parts[..n]));
    }

    private string? FolderOf(string dottedName)
    {
        for (string name = dottedName; ; name = name[..name.LastIndexOf('.')])
        {
            if (folderOfNamespace.TryGetValue(name, out string? folder))
            {
                return folder;
            }

            if (!name.Contains('.', StringComparison.Ordinal))
            {
                return null;
            }
        }
    }

    /// <summary>Documentation comments stay (their references are compiled); other comments and literals go.</summary>
    private static string KeepDocumentation(Match match) => match.Value.StartsWith("///", StringComparison.Ordinal) ? match.Value : " ";

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex NamespaceDeclaration();

    [GeneratedRegex(@"///[^\n]*|//[^\n]*|/\*.*?\*/|@""(?:""""|[^""])*""|""(?:\\.|[^""\\\n])*""|'(?:\\.|[^'\\\n])'", RegexOptions.Singleline)]
    private static partial Regex CommentOrString();

    /// <summary>A qualified name; a lone word is a namespace only in a using directive (elsewhere a member may hide it).</summary>
    [GeneratedRegex(@"(?<![\w.])[A-Za-z_]\w*(?:\.[A-Za-z_]\w*)+")]
    private static partial Regex DottedName();

    [GeneratedRegex(@"^\s*(?:global\s+)?using\s+(?:static\s+)?(?:\w+\s*=\s*)?([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex UsingDirective();
}
