/*
 * Compiles small C# snippets in memory, runs EngineNullAnalyzer over them and compares the lines
 * it flags with an expected list. Both facts pass a method body to FlaggedLines, which wraps it in
 * a Probe class, builds it against the References and returns body-relative line numbers. Those
 * numbers start at 0, so adding or moving a snippet line shifts the expected values after it.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using PatchworkPals.Analyzers;

namespace Analyzers.Tests;

public class EngineNullAnalyzerTests
{
    /// <summary>
    /// The runtime's own assembly list is narrowed to the System libraries and the two facades,
    /// then the assembly that defines EngineObject is added so snippets can name engine types.
    /// </summary>
    private static readonly MetadataReference[] References =
    [
        .. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Where(p => Path.GetFileName(p).StartsWith("System.", StringComparison.Ordinal) || Path.GetFileName(p) is "netstandard.dll" or "mscorlib.dll")
            .Select(p => MetadataReference.CreateFromFile(p)),
        MetadataReference.CreateFromFile(typeof(Platform.EngineObject).Assembly.Location),
    ];

    /// <summary>The lines of <paramref name="body"/> (inside a method with engine objects and a plain object in scope) that the rule flags.</summary>
    private static int[] FlaggedLines(string body)
    {
        var source = $$"""
            using Platform;
            class Probe
            {
                void Run(GameObject? go, Transform? t, Component? c, object? plain, string? text)
                {
            {{body}}
                }
                static T? Pick<T>(T? x) where T : EngineObject => x;
            }
            """;
        var tree = CSharpSyntaxTree.ParseText(source);
        var compilation = CSharpCompilation.Create("probe", [tree], References, new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // A snippet that does not compile would leave the analyzer with unresolved types and make
        // an empty result meaningless. Warnings are let through; only errors stop the test.
        Assert.Empty(compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error));
        var diagnostics = compilation.WithAnalyzers(ImmutableArray.Create<DiagnosticAnalyzer>(new EngineNullAnalyzer()))
            .GetAnalyzerDiagnosticsAsync().Result;
        // Roslyn reports an exception inside an analyzer as a diagnostic with its own id, so a
        // crash fails here instead of looking like a flagged line.
        Assert.All(diagnostics, d => Assert.Equal(EngineNullAnalyzer.Id, d.Id));
        return diagnostics.Select(d => d.Location.GetLineSpan().StartLinePosition.Line - 5).OrderBy(l => l).ToArray();
    }

    [Fact]
    public void Reference_tests_on_engine_objects_are_flagged_and_the_engine_s_own_tests_are_not()
    {
        var flagged = FlaggedLines("""
                    var a = go?.Name;
                    var b = t is null;
                    var d = c is not null;
                    if (go is { } g1) { }
                    if (Pick(t) is { ChildCount: > 0 }) { }
                    var e = go != null ? go.Name : null;
                    if (go) { }
                    var f = go.Alive()?.Name;
                    if (t.Alive() is { } t1) { }
                    if (c is Transform tr) { }
                    var h = plain?.ToString();
                    var i = text is null;
                    var j = plain is { } p;
            """);
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, flagged);
    }

    [Fact]
    public void Generic_objects_combined_patterns_and_chains_are_judged_by_their_last_link()
    {
        var flagged = FlaggedLines("""
                    var x = Pick(go)?.Transform;
                    var y = t is null or { ChildCount: 0 };
                    var z = t is Transform { ChildCount: 0 };
                    if (go.Alive()?.Transform.Alive() is { } t2) { }
                    if ((go.Alive()?.Transform).Alive() is { ChildCount: 0 }) { }
                    if (go.Alive()?.Transform is { } t3) { }
                    var w = go.Alive()?.Transform?.Parent;
            """);
        Assert.Equal(new[] { 0, 1, 5, 6 }, flagged);
    }
}
