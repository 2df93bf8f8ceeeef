using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Sonvale.Analyzers;

/// <summary>
/// What is not public is named by the team, in words joined without underscores: the given public names
/// (<c>RM_fm_GameTimerValue</c>, <c>COMBO_1_TIME</c>) keep their spelling, but nothing inside copies it. The naming
/// rules of .editorconfig do not see this, since a name like <c>skillTimer</c> still begins as camelCase does.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class OwnNamesAnalyzer : DiagnosticAnalyzer
{
    public static readonly DiagnosticDescriptor GivenStyle = new(
        "SV1002",
        "Own name in the given style",
        "Name '{0}' in words, without underscores or capitals throughout",
        "Naming",
        DiagnosticSeverity.Warning,
        isEnabledByDefault: true,
        description: "Only the given public names have underscores or capitals throughout; what the team names has neither."
    );

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [GivenStyle];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterSymbolAction(
            CheckMember,
            SymbolKind.Field,
            SymbolKind.Property,
            SymbolKind.Method,
            SymbolKind.Event,
            SymbolKind.NamedType
        );
        context.RegisterSyntaxNodeAction(
            CheckLocal,
            SyntaxKind.VariableDeclarator,
            SyntaxKind.SingleVariableDesignation,
            SyntaxKind.ForEachStatement,
            SyntaxKind.LocalFunctionStatement
        );
    }

    private static void CheckMember(SymbolAnalysisContext context)
    {
        var symbol = context.Symbol;
        if (symbol.IsImplicitlyDeclared || !IsOwn(symbol) || symbol.Locations.Length == 0)
            return;
        if (symbol is IMethodSymbol { MethodKind: not MethodKind.Ordinary })
            return;
        Report(symbol.Name, symbol.Locations[0], context.ReportDiagnostic);
    }

    /// <summary>Not seen outside its assembly, and not the implementation of an outside member.</summary>
    private static bool IsOwn(ISymbol symbol) =>
        symbol.DeclaredAccessibility
            is Accessibility.Private
                or Accessibility.Internal
                or Accessibility.ProtectedAndInternal
        && !symbol.IsOverride
        && symbol
            is not IMethodSymbol { ExplicitInterfaceImplementations.Length: > 0 }
                and not IPropertySymbol { ExplicitInterfaceImplementations.Length: > 0 };

    private static void CheckLocal(SyntaxNodeAnalysisContext context)
    {
        var identifier = context.Node switch
        {
            VariableDeclaratorSyntax { Parent.Parent: LocalDeclarationStatementSyntax } local => local.Identifier,
            VariableDeclaratorSyntax
            {
                Parent.Parent: UsingStatementSyntax or ForStatementSyntax or FixedStatementSyntax
            } local => local.Identifier,
            SingleVariableDesignationSyntax designation => designation.Identifier,
            ForEachStatementSyntax loop => loop.Identifier,
            LocalFunctionStatementSyntax function => function.Identifier,
            _ => default,
        };
        if (identifier.Text.Length > 0)
            Report(identifier.ValueText, identifier.GetLocation(), context.ReportDiagnostic);
    }

    private static void Report(string name, Location location, System.Action<Diagnostic> report)
    {
        // A discard is no name, and a short one in capitals (ID, UI) is a word.
        bool underscored = name.Trim('_').Length > 0 && name.IndexOf('_') >= 0;
        bool shouted = name.Length >= 4 && name.Any(char.IsLetter) && !name.Any(char.IsLower);
        if (underscored || shouted)
            report(Diagnostic.Create(GivenStyle, location, name));
    }
}
