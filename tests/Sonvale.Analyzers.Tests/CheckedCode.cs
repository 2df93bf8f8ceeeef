/*
 * Compiles a source string in memory, runs both analyzers over it and returns each finding as one
 * line of text. Tests compare these lines whole, so their wording and order are part of the
 * contract. The list reaches the analyzers as an additional file held in memory, so nothing is
 * read from the test's folder.
 */
using System.Globalization;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;

namespace Sonvale.Analyzers.Tests;

/// <summary>Compiles a small source with the game's checks and a list of operations, and tells what they found.</summary>
internal static class CheckedCode
{
    public static async Task<string[]> Findings(string source, string list = "")
    {
        // Only the assembly that holds object is referenced, so a sample can use no types from
        // other libraries.
        var compilation = CSharpCompilation.Create(
            "Checked",
            [CSharpSyntaxTree.ParseText(source, path: "Checked.cs")],
            [MetadataReference.CreateFromFile(typeof(object).Assembly.Location)],
            new(OutputKind.DynamicallyLinkedLibrary)
        );
        var compileErrors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error);
        // A sample that does not compile fails here, before its findings could mislead.
        Assert.Empty(compileErrors);
        var options = new AnalyzerOptions([new ListFile(NamedFlagsAnalyzer.ListName, list)]);
        var findings = await compilation
            .WithAnalyzers([new NamedFlagsAnalyzer(), new OwnNamesAnalyzer()], options)
            .GetAnalyzerDiagnosticsAsync();
        // Sorted by place in the source, since analyzers promise no order.
        return [.. findings.OrderBy(d => d.Location.SourceSpan.Start).Select(Describe)];
    }

    /// <summary>
    /// Roslyn counts lines from zero, hence the added one. A finding outside the source, such as
    /// one about the list, gets no line number.
    /// </summary>
    private static string Describe(Diagnostic diagnostic) =>
        diagnostic.Location.IsInSource
            ? $"{diagnostic.Id} line {diagnostic.Location.GetLineSpan().StartLinePosition.Line + 1}: {diagnostic.GetMessage(CultureInfo.InvariantCulture)}"
            : $"{diagnostic.Id}: {diagnostic.GetMessage(CultureInfo.InvariantCulture)}";

    private sealed class ListFile(string path, string text) : AdditionalText
    {
        public override string Path => path;

        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(text);
    }
}
