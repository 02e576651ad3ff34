using System.Collections.Concurrent;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Frelvik.Architecture.Tests;

/// <summary>
/// The game's own types and which of them each one names, read from the sources with the compiler's
/// semantic model (a member access counts as a reference to the member's type, a lambda's or nested
/// type's references count for the outermost type around it).
/// </summary>
public sealed class SourceGraph
{
    /// <summary>A reference of one game type to another, with the file it is written in.</summary>
    public readonly record struct Reference(string FromType, string FromFile, string ToType, string ToFile);

    private SourceGraph(string root, IReadOnlyList<Reference> references, IReadOnlyDictionary<string, string> typeFiles)
    {
        Root = root;
        References = references;
        TypeFiles = typeFiles;
    }

    /// <summary>The game project's folder; file paths are relative to it, with '/' separators.</summary>
    public string Root { get; }

    /// <summary>Every reference between two distinct game types, once per pair of types.</summary>
    public IReadOnlyList<Reference> References { get; }

    /// <summary>Each game type's full name with the file that declares it (the first part of a partial type).</summary>
    public IReadOnlyDictionary<string, string> TypeFiles { get; }

    /// <summary>Compiles the sources under <paramref name="root"/> (bin/ and obj/ left out) and reads their references.</summary>
    public static SourceGraph Load(string root)
    {
        var files = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => !IsBuildOutput(Path.GetRelativePath(root, f)))
            .OrderBy(f => f, StringComparer.Ordinal)
            .ToList();
        var options = new CSharpParseOptions(LanguageVersion.Preview);
        var trees = files
            .Select(f => CSharpSyntaxTree.ParseText(File.ReadAllText(f), options, path: Relative(root, f)))
            .ToList();
        trees.Add(CSharpSyntaxTree.ParseText(ImplicitUsings, options, path: "<implicit usings>"));

        Compilation compilation = CSharpCompilation.Create(
            "Frelvik.Game.Sources",
            trees,
            MetadataReferences(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable, allowUnsafe: true));

        // The JSON serializer's generator writes the other half of the game's serializer contexts.
        CSharpGeneratorDriver.Create(JsonGenerator()).WithUpdatedParseOptions(options)
            .RunGeneratorsAndUpdateCompilation(compilation, out compilation, out _);
        var errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error && d.Id != GeneratedPartNotHere).Take(5).ToList();
        if (errors.Count > 0)
        {
            throw new InvalidOperationException("The game's sources do not compile here: " + string.Join("; ", errors));
        }

        var found = new ConcurrentDictionary<(string, string), Reference>();
        var typeFiles = new ConcurrentDictionary<string, string>(StringComparer.Ordinal);
        Parallel.ForEach(trees.Where(t => t.FilePath.EndsWith(".cs", StringComparison.Ordinal)), tree =>
        {
            var model = compilation.GetSemanticModel(tree);
            foreach (var node in tree.GetRoot().DescendantNodes())
            {
                if (node is BaseTypeDeclarationSyntax or DelegateDeclarationSyntax)
                {
                    if (model.GetDeclaredSymbol(node) is INamedTypeSymbol declared && declared.ContainingType is null)
                    {
                        typeFiles.TryAdd(Name(declared), tree.FilePath);
                    }

                    continue;
                }

                if (node is not (SimpleNameSyntax or ImplicitObjectCreationExpressionSyntax))
                {
                    continue;
                }

                var target = TargetType(model, node);
                if (target is null || !IsSource(target, out var toFile))
                {
                    continue;
                }

                // The type whose declaration holds the name, its base list and attributes included.
                var declaration = node.Ancestors().LastOrDefault(a => a is BaseTypeDeclarationSyntax or DelegateDeclarationSyntax);
                var from = declaration is null ? null : Outermost(model.GetDeclaredSymbol(declaration));
                if (from is null || SymbolEqualityComparer.Default.Equals(from, target))
                {
                    continue;
                }

                var fromName = Name(from);
                var toName = Name(target);
                found.TryAdd((fromName, toName), new Reference(fromName, tree.FilePath, toName, toFile));
            }
        });

        var list = found.Values.OrderBy(r => r.FromType, StringComparer.Ordinal).ThenBy(r => r.ToType, StringComparer.Ordinal).ToList();
        return new SourceGraph(root, list, new Dictionary<string, string>(typeFiles, StringComparer.Ordinal));
    }

    /// <summary>The JSON serializer's source generator, from the targeting pack of the runtime the tests run on.</summary>
    private static ISourceGenerator[] JsonGenerator()
    {
        var runtime = new DirectoryInfo(System.Runtime.InteropServices.RuntimeEnvironment.GetRuntimeDirectory());
        var path = Path.Combine(runtime.Parent!.Parent!.Parent!.FullName, "packs", "Microsoft.NETCore.App.Ref", runtime.Name, "analyzers", "dotnet", "cs", "System.Text.Json.SourceGeneration.dll");
        return [.. new Microsoft.CodeAnalysis.Diagnostics.AnalyzerFileReference(path, new AssemblyLoader()).GetGenerators(LanguageNames.CSharp)];
    }

    private sealed class AssemblyLoader : IAnalyzerAssemblyLoader
    {
        public void AddDependencyLocation(string fullPath)
        {
        }

        public System.Reflection.Assembly LoadFromPath(string fullPath) => System.Reflection.Assembly.LoadFrom(fullPath);
    }

    // The regular-expression generator writes the other half of [GeneratedRegex] methods; it does not run here.
    private const string GeneratedPartNotHere = "CS8795";

    private const string ImplicitUsings = """
        global using System;
        global using System.Collections.Generic;
        global using System.IO;
        global using System.Linq;
        global using System.Net.Http;
        global using System.Threading;
        global using System.Threading.Tasks;
        """;

    private static bool IsBuildOutput(string relative)
    {
        var first = relative.Split(Path.DirectorySeparatorChar)[0];
        return first is "bin" or "obj";
    }

    private static string Relative(string root, string file) => Path.GetRelativePath(root, file).Replace('\\', '/');

    private static List<MetadataReference> MetadataReferences()
    {
        var trusted = ((string?)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        var here = Path.GetDirectoryName(typeof(SourceGraph).Assembly.Location)!;
        return trusted
            .Concat(Directory.EnumerateFiles(here, "*.dll"))
            .Where(p => !Path.GetFileName(p).StartsWith("Frelvik.Game", StringComparison.Ordinal))
            .GroupBy(Path.GetFileName, StringComparer.OrdinalIgnoreCase)
            .Select(g => (MetadataReference)MetadataReference.CreateFromFile(g.First()))
            .ToList();
    }

    private static INamedTypeSymbol? TargetType(SemanticModel model, SyntaxNode node)
    {
        ISymbol? symbol;
        if (node is ImplicitObjectCreationExpressionSyntax)
        {
            symbol = model.GetTypeInfo(node).Type;
        }
        else
        {
            var info = model.GetSymbolInfo(node);
            symbol = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
        }

        return symbol switch
        {
            INamedTypeSymbol type => Outermost(type),
            IMethodSymbol { ReducedFrom: { } extension } => Outermost(extension.ContainingType),
            null => null,
            _ when symbol.Kind is SymbolKind.Local or SymbolKind.Parameter or SymbolKind.Namespace or SymbolKind.RangeVariable or SymbolKind.Label => null,
            _ => Outermost(symbol.ContainingType),
        };
    }

    private static INamedTypeSymbol? Outermost(ISymbol? symbol)
    {
        var type = symbol as INamedTypeSymbol ?? symbol?.ContainingType;
        while (type?.ContainingType is not null)
        {
            type = type.ContainingType;
        }

        return type?.OriginalDefinition;
    }

    private static bool IsSource(INamedTypeSymbol type, out string file)
    {
        var location = type.Locations.FirstOrDefault(l => l.IsInSource && l.SourceTree?.FilePath.EndsWith(".cs", StringComparison.Ordinal) == true);
        file = location?.SourceTree?.FilePath ?? string.Empty;
        return location is not null;
    }

    private static string Name(INamedTypeSymbol type) =>
        type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat.WithGlobalNamespaceStyle(SymbolDisplayGlobalNamespaceStyle.Omitted));
}
