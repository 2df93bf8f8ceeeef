/*
 * Warns where a literal true or false goes by position to an operation listed in
 * NamedArguments.txt, and where a listed operation is no longer declared. When a compilation
 * starts, the list is read from the additional files; if it is empty, nothing more is registered.
 * Check then looks at calls and object creations, and ReportMissing compares the list with the
 * project's declarations at the end. Both spell an operation through NameOf, so a line of the list
 * has to match that spelling exactly.
 */
using System.Collections.Generic;
using System.Collections.Immutable;
using System.IO;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Sonvale.Analyzers;

/// <summary>
/// A true or false handed to one of the operations in NamedArguments.txt goes by its parameter's name, since
/// <c>BackToMenu(false, true)</c> does not say which of the two is which.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class NamedFlagsAnalyzer : DiagnosticAnalyzer
{
    public const string ListName = "NamedArguments.txt";

    public static readonly DiagnosticDescriptor Unnamed = new(
        "SV1001",
        "Name the flag",
        "Pass {0} to {1} as '{2}: {0}'",
        "Readability",
        DiagnosticSeverity.Warning,
        isEnabledByDefault: true,
        description: "The operations listed in " + ListName + " take their true and false by name."
    );

    /// <summary>
    /// The tag tells the host that this diagnostic comes only from the action at the end of a
    /// compilation, not from the analysis of a single file.
    /// </summary>
    public static readonly DiagnosticDescriptor Stale = new(
        "SV1003",
        "Listed operation is missing",
        ListName + " names {0}, which this project does not declare",
        "Readability",
        DiagnosticSeverity.Warning,
        isEnabledByDefault: true,
        description: "An operation renamed or removed leaves its line in " + ListName + " behind.",
        customTags: WellKnownDiagnosticTags.CompilationEnd
    );

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Unnamed, Stale];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        // Check may now run on several threads at once. They share the set of listed names, which
        // must therefore stay unchanged once ReadList has returned it.
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            var listed = ReadList(start.Options.AdditionalFiles, start.CancellationToken);
            if (listed.Count == 0)
                return;
            start.RegisterOperationAction(
                operation => Check(operation, listed),
                OperationKind.Invocation,
                OperationKind.ObjectCreation
            );
            start.RegisterCompilationEndAction(end => ReportMissing(end, listed));
        });
    }

    /// <summary>The listed operations, each as its type's full name, a dot and its own name.</summary>
    private static HashSet<string> ReadList(
        IEnumerable<AdditionalText> files,
        System.Threading.CancellationToken cancel
    )
    {
        var names = new HashSet<string>();
        // Files are matched by name alone, whatever their folder, and the lines of several such
        // files end up in one set.
        foreach (var file in files.Where(file => Path.GetFileName(file.Path) == ListName))
        {
            var text = file.GetText(cancel);
            if (text is null)
                continue;
            foreach (var line in text.Lines)
            {
                string entry = line.ToString().Trim();
                if (entry.Length > 0 && !entry.StartsWith("#", System.StringComparison.Ordinal))
                    names.Add(entry);
            }
        }
        return names;
    }

    private static void Check(OperationAnalysisContext context, HashSet<string> listed)
    {
        // The default arguments of the last case must not be enumerated; the null method beside
        // them makes the next check return first.
        var (method, arguments) = context.Operation switch
        {
            IInvocationOperation call => (call.TargetMethod, call.Arguments),
            IObjectCreationOperation creation => (creation.Constructor, creation.Arguments),
            _ => (null, default),
        };
        // The original definition carries the type parameters as declared, so a call on a Box<int>
        // is looked up under Box<T>. The name has no parameter list, so one line covers all
        // overloads.
        if (method is null || !listed.Contains(NameOf(method.OriginalDefinition)))
            return;
        foreach (var argument in arguments)
        {
            // Explicit leaves out values filled in from a parameter's default. The parameter
            // itself must be a bool, so a true passed as object is let through, and so is a
            // constant or a variable, whose name already says something.
            if (
                argument.ArgumentKind == ArgumentKind.Explicit
                && argument.Syntax is ArgumentSyntax { NameColon: null }
                && argument.Parameter?.Type.SpecialType == SpecialType.System_Boolean
                && argument.Value is ILiteralOperation { ConstantValue: { HasValue: true, Value: bool value } }
            )
            {
                string literal = value ? "true" : "false";
                context.ReportDiagnostic(
                    Diagnostic.Create(
                        Unnamed,
                        argument.Syntax.GetLocation(),
                        literal,
                        method.Name,
                        argument.Parameter.Name
                    )
                );
            }
        }
    }

    /// <summary>Names a listed operation that the project declares the namespace of, but not the operation.</summary>
    private static void ReportMissing(CompilationAnalysisContext context, HashSet<string> listed)
    {
        var declared = new HashSet<string>();
        var namespaces = new HashSet<string>();
        // Only this project's own assembly is searched, not the ones it refers to.
        Collect(context.Compilation.Assembly.GlobalNamespace, declared, namespaces);
        // A set promises no order, so sorting keeps the reports in the same order from build to
        // build.
        foreach (string entry in listed.OrderBy(entry => entry, System.StringComparer.Ordinal))
        {
            // For Game.Menus.Menu.Open the type is Game.Menus.Menu and the namespace Game.Menus.
            // Max turns the -1 of a missing dot into an empty text, where Substring would throw.
            string type = entry.Substring(0, System.Math.Max(0, entry.LastIndexOf('.')));
            string space = type.Substring(0, System.Math.Max(0, type.LastIndexOf('.')));
            // A project that does not declare the namespace may share the list without being
            // warned about operations that belong elsewhere.
            if (namespaces.Contains(space) && !declared.Contains(entry))
                context.ReportDiagnostic(Diagnostic.Create(Stale, Location.None, entry));
        }
    }

    private static void Collect(INamespaceSymbol space, HashSet<string> declared, HashSet<string> namespaces)
    {
        foreach (var type in space.GetTypeMembers())
        {
            // Added only where a type stands directly in the namespace, so Game does not count as
            // declared merely because Game.Menus is.
            namespaces.Add(space.ToDisplayString());
            foreach (var method in type.GetMembers().OfType<IMethodSymbol>())
                declared.Add(NameOf(method));
        }
        foreach (var inner in space.GetNamespaceMembers())
            Collect(inner, declared, namespaces);
    }

    /// <summary>
    /// A constructor's own name is .ctor, so the type's name takes its place and the list can say
    /// Game.Menus.Menu.Menu.
    /// </summary>
    private static string NameOf(IMethodSymbol method) =>
        method.ContainingType.ToDisplayString()
        + "."
        + (method.MethodKind == MethodKind.Constructor ? method.ContainingType.Name : method.Name);
}
