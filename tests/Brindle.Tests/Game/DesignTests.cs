using System.Text;
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Brindle.Tests.Game;

/// <summary>
/// Holds the game's source to the folder grid in docs/architecture.md, by the compiler's own reading of every name:
/// global usings hide which folder a type comes from, so text would not tell.
/// </summary>
public sealed partial class DesignTests
{
    // The table that only rules may change; reading it is free to all.
    private const string TableType = "Metadata_InitialData";

    private static readonly Lazy<GameSource> s_Source = new(GameSource.Compile);

    [Fact]
    public void EachFolderUsesExactlyTheFoldersThatTheGridMarks()
    {
        GameSource source = s_Source.Value;
        Grid grid = Grid.Read(source.ArchitectureText);

        // The grid's order, and any folder that it lacks at the end, so that a failure prints the grid to paste.
        string[] folders = [.. grid.Folders.Union(source.Folders.Order(StringComparer.Ordinal))];
        Assert.True(
            folders.All(folder => grid.Folders.Contains(folder) && source.Folders.Contains(folder)
                && grid.Uses(folder).Order().SequenceEqual(source.UsesOf(folder).Order())),
            "The code's uses differ from the grid in docs/architecture.md. The code's are:\n" +
            Grid.Write(folders, source.UsesOf) + "\nUses that the grid lacks:\n" + string.Join('\n',
                from folder in folders
                from used in source.UsesOf(folder)
                where !grid.Folders.Contains(folder) || !grid.Uses(folder).Contains(used)
                select $"{folder} uses {used} at {source.PlaceOfUse(folder, used)}"));
    }

    [Fact]
    public void OnlyTheFoldersNamedForItWriteTheMatchTable()
    {
        GameSource source = s_Source.Value;
        string[] writers = WritersNamedIn(source.ArchitectureText);
        Assert.NotEmpty(writers);

        string[] strays =
        [
            .. source.TableWrites
                .Where(write => !writers.Any(place => write.Place.StartsWith(place + "/", StringComparison.Ordinal)
                    || write.Place.StartsWith(place + ":", StringComparison.Ordinal)))
                .Select(write => $"{write.Place} {write.What}"),
        ];
        Assert.True(strays.Length == 0, "The match's table is written outside " +
            string.Join(", ", writers) + ":\n" + string.Join('\n', strays));
    }

    // The folders and files named in backticks by the architecture's sentence on the match's table, after the table.
    private static string[] WritersNamedIn(string text)
    {
        int start = text.IndexOf("write the match's table", StringComparison.Ordinal);
        Assert.True(start >= 0, "docs/architecture.md does not say who writes the match's table.");
        string sentence = text[start..text.IndexOf(". ", start, StringComparison.Ordinal)];
        return [.. BacktickedName().Matches(sentence).Select(match => match.Groups[1].Value).Except([TableType])];
    }

    [GeneratedRegex("`([A-Za-z_/.]+)`")]
    private static partial Regex BacktickedName();

    /// <summary>The grid's rows: each folder with the folders marked in its row.</summary>
    private sealed partial class Grid(Dictionary<string, string[]> uses)
    {
        public IEnumerable<string> Folders => uses.Keys;

        public IEnumerable<string> Uses(string folder) => uses[folder];

        public static Grid Read(string text)
        {
            Match[] rows = Row().Matches(text).ToArray();
            string[] names = [.. rows.Select(row => row.Groups["name"].Value)];
            var uses = new Dictionary<string, string[]>();
            foreach (Match row in rows)
            {
                string[] marks = row.Groups["marks"].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                Assert.Equal(names.Length, marks.Length);
                uses[row.Groups["name"].Value] = [.. names.Where((_, column) => marks[column] == "x")];
            }

            Assert.True(names.Length > 5, "docs/architecture.md has no folder grid.");
            return new Grid(uses);
        }

        /// <summary>The grid as the architecture writes it, with a row for each folder in the order given.</summary>
        public static string Write(string[] folders, Func<string, IEnumerable<string>> uses)
        {
            const int NameWidth = 20;
            var text = new StringBuilder($"{"uses",NameWidth + 4}");
            for (int column = 1; column <= folders.Length; column++)
                text.Append($"{column,3}");
            for (int row = 0; row < folders.Length; row++)
            {
                HashSet<string> used = [.. uses(folders[row])];
                text.Append($"\n{row + 1,2} {folders[row],-NameWidth - 1}");
                foreach (string column in folders)
                    text.Append(column == folders[row] ? "  -" : used.Contains(column) ? "  x" : "  .");
            }

            return text.ToString();
        }

        [GeneratedRegex(@"^\s*\d+ (?<name>[a-z/]+) +(?<marks>[-x. ]+?)\s*$", RegexOptions.Multiline)]
        private static partial Regex Row();
    }

    private sealed record TableWrite(string Place, string What);

    /// <summary>Brindle.Game's source, compiled here, with what each of its folders uses and where it writes.</summary>
    private sealed class GameSource
    {
        // For each folder, the folders it uses, each with the first place that uses it.
        private readonly Dictionary<string, Dictionary<string, string>> m_Uses = [];

        public required string ArchitectureText { get; init; }

        public IEnumerable<string> Folders => m_Uses.Keys;

        public List<TableWrite> TableWrites { get; } = [];

        public IEnumerable<string> UsesOf(string folder) =>
            (IEnumerable<string>?)m_Uses.GetValueOrDefault(folder)?.Keys ?? [];

        /// <summary>A place where one folder uses another, such as "simulation/hints/HintsManager.cs:144".</summary>
        public string PlaceOfUse(string folder, string used) => m_Uses[folder][used];

        public static GameSource Compile()
        {
            string root = RepositoryRoot();
            string gameFolder = Path.Combine(root, "src", "Brindle.Game");
            CSharpParseOptions parsing = new CSharpParseOptions(LanguageVersion.Preview)
                .WithPreprocessorSymbols("RELEASE", "NET", "NET10_0", "NET10_0_OR_GREATER");
            SyntaxTree[] trees =
            [
                .. Directory.EnumerateFiles(gameFolder, "*.cs", SearchOption.AllDirectories)
                    .Append(Path.Combine(root, "src", "Brindle.Engine", "EngineUsings.cs"))
                    .Select(path => CSharpSyntaxTree.ParseText(File.ReadAllText(path), parsing, path)),
                CSharpSyntaxTree.ParseText(ImplicitUsings, parsing, "ImplicitUsings.cs"),
            ];
            CSharpCompilation compilation = CSharpCompilation.Create(
                "Brindle.Game", trees, References(),
                new CSharpCompilationOptions(
                    OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable,
                    allowUnsafe: true));
            Diagnostic[] errors =
                [.. compilation.GetDiagnostics().Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error)];
            Assert.True(errors.Length == 0, "The game's source does not compile here:\n" +
                string.Join('\n', errors.Take(10)));

            string architecture = File.ReadAllText(Path.Combine(root, "docs", "architecture.md"));
            var source = new GameSource { ArchitectureText = architecture };
            foreach (SyntaxTree tree in trees)
            {
                if (FolderOf(gameFolder, tree.FilePath) is { } folder)
                    source.Read(gameFolder, folder, tree, compilation.GetSemanticModel(tree));
            }

            return source;
        }

        private void Read(string gameFolder, string folder, SyntaxTree tree, SemanticModel model)
        {
            Dictionary<string, string> uses =
                m_Uses.TryGetValue(folder, out Dictionary<string, string>? known) ? known : m_Uses[folder] = [];
            foreach (SyntaxNode node in tree.GetRoot().DescendantNodes())
            {
                ISymbol? symbol = node switch
                {
                    SimpleNameSyntax => model.GetSymbolInfo(node).Symbol,
                    ImplicitObjectCreationExpressionSyntax => model.GetTypeInfo(node).Type,
                    _ => null,
                };
                if (HomeOf(symbol) is not { } home)
                    continue;
                string[] homes = [.. home.Locations.Select(place => FolderOf(gameFolder, place.SourceTree?.FilePath))
                    .OfType<string>()];
                if (homes.Length > 0 && !homes.Contains(folder))
                    uses.TryAdd(homes[0], PlaceOf(gameFolder, node));
                if (home.Name == TableType && IsWrite(node, symbol!))
                {
                    TableWrites.Add(new TableWrite(PlaceOf(gameFolder, node), node.ToString()));
                }
            }
        }

        // The file below Brindle.Game and the line, as a person would look it up.
        private static string PlaceOf(string gameFolder, SyntaxNode node) =>
            Path.GetRelativePath(gameFolder, node.SyntaxTree.FilePath).Replace('\\', '/') + ":" +
            (node.GetLocation().GetLineSpan().StartLinePosition.Line + 1);

        // Setting one of the table's values, or calling one of its methods that returns nothing, changes it.
        private static bool IsWrite(SyntaxNode node, ISymbol symbol)
        {
            if (symbol is IMethodSymbol { ReturnsVoid: true, MethodKind: MethodKind.Ordinary })
                return true;
            if (symbol is not (IPropertySymbol or IFieldSymbol))
                return false;
            SyntaxNode target =
                node.Parent is MemberAccessExpressionSyntax access && access.Name == node ? access : node;
            return target.Parent switch
            {
                AssignmentExpressionSyntax assignment => assignment.Left == target,
                PrefixUnaryExpressionSyntax or PostfixUnaryExpressionSyntax => true,
                ArgumentSyntax argument => !argument.RefKindKeyword.IsKind(SyntaxKind.None)
                    && !argument.RefKindKeyword.IsKind(SyntaxKind.InKeyword),
                _ => false,
            };
        }

        // The type whose file says where a name comes from: the type itself, or the one that holds the member.
        private static INamedTypeSymbol? HomeOf(ISymbol? symbol) => symbol switch
        {
            IArrayTypeSymbol array => HomeOf(array.ElementType),
            INamedTypeSymbol type => type.OriginalDefinition,
            IMethodSymbol { ReducedFrom: { } extension } => extension.ContainingType,
            IMethodSymbol or IPropertySymbol or IFieldSymbol or IEventSymbol =>
                symbol.ContainingType?.OriginalDefinition,
            _ => null,
        };

        // The grid's folder of a source file: the top folder, or the second level under ui.
        private static string? FolderOf(string gameFolder, string? path)
        {
            if (path is null || !path.StartsWith(gameFolder, StringComparison.Ordinal))
                return null;
            string[] parts = Path.GetRelativePath(gameFolder, path).Split(Path.DirectorySeparatorChar);
            return parts.Length switch
            {
                1 => null,
                _ when parts[0] == "ui" && parts.Length > 2 => $"ui/{parts[1]}",
                _ => parts[0],
            };
        }

        // What the game was built against: the framework and the projects it references, never itself or those above.
        private static IEnumerable<MetadataReference> References()
        {
            string[] platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
            string[] ours = ["Brindle.Engine.dll", "Brindle.Cloud.dll"];
            return platform
                .Where(path => !Path.GetFileName(path).StartsWith("Brindle.", StringComparison.Ordinal)
                    || ours.Contains(Path.GetFileName(path)))
                .Select(path => MetadataReference.CreateFromFile(path));
        }

        private static string RepositoryRoot()
        {
            for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            {
                if (File.Exists(Path.Combine(folder.FullName, "Brindle.slnx")))
                    return folder.FullName;
            }

            throw new DirectoryNotFoundException("The tests run outside the repository.");
        }

        // What the SDK puts before every file of a project with implicit usings.
        private const string ImplicitUsings = """
            global using System;
            global using System.Collections.Generic;
            global using System.IO;
            global using System.Linq;
            global using System.Net.Http;
            global using System.Threading;
            global using System.Threading.Tasks;
            """;
    }
}
