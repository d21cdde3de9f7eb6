/*
 * Reports a warning where code applies '?.' or a null-testing 'is' pattern to an expression whose
 * static type is, or derives from, the engine object class. Initialize looks that class up once
 * per compilation and hands its symbol to two syntax callbacks, one per kind of expression. Each
 * callback relies on IsEngineObject for the type check. The symbol travels as an argument, not in
 * a field, so callbacks that run concurrently share no mutable state.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace PatchworkPals.Analyzers;

/// <summary>
/// A destroyed engine object compares equal to null only through its == operator and its bool
/// conversion. '?.', 'is null', 'is not null' and property patterns ('is { }') test the reference
/// instead, so they treat a destroyed object as alive: game code must not use them on engine objects
/// (obj.Alive() turns a destroyed object into null first).
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class EngineNullAnalyzer : DiagnosticAnalyzer
{
    public const string Id = "PP0001";
    private const string EngineObjectName = "Platform.EngineObject";

    /// <summary>
    /// The message takes the test as written first, then the source text of the tested expression.
    /// </summary>
    private static readonly DiagnosticDescriptor Rule = new(
        Id,
        "Null test that skips the destroyed-is-null rule",
        "'{0}' on the engine object '{1}' treats a destroyed object as alive; compare with '== null' / '!= null', test it with 'if (obj)', or write 'obj.Alive()' first",
        "Usage",
        DiagnosticSeverity.Warning,
        isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            var engineObject = start.Compilation.GetTypeByMetadataName(EngineObjectName);
            // When the compilation can't resolve the engine class there is nothing to compare
            // types with, so no callback is registered and nothing is reported.
            if (engineObject == null) return;
            start.RegisterSyntaxNodeAction(c => OnConditionalAccess(c, engineObject), SyntaxKind.ConditionalAccessExpression);
            start.RegisterSyntaxNodeAction(c => OnIsPattern(c, engineObject), SyntaxKind.IsPatternExpression);
        });
    }

    private static void OnConditionalAccess(SyntaxNodeAnalysisContext context, INamedTypeSymbol engineObject)
    {
        var access = (ConditionalAccessExpressionSyntax)context.Node;
        if (IsEngineObject(context, access.Expression, engineObject))
            context.ReportDiagnostic(Diagnostic.Create(Rule, access.OperatorToken.GetLocation(), "?.", access.Expression.ToString()));
    }

    private static void OnIsPattern(SyntaxNodeAnalysisContext context, INamedTypeSymbol engineObject)
    {
        var test = (IsPatternExpressionSyntax)context.Node;
        // The pattern check reads syntax only, so it runs first and spares the semantic model for
        // patterns that matter.
        if (!SkipsTheRule(test.Pattern) || !IsEngineObject(context, test.Expression, engineObject)) return;
        context.ReportDiagnostic(Diagnostic.Create(Rule, test.GetLocation(), "is " + test.Pattern, test.Expression.ToString()));
    }

    /// <summary>
    /// Looks through 'not', parentheses and both sides of 'and' / 'or' for a null constant or a
    /// property pattern without a type. So 'is not null' unwraps to the null constant and is
    /// reported, while 'is Foo { }' names a type and is not.
    /// </summary>
    private static bool SkipsTheRule(PatternSyntax pattern) => pattern switch
    {
        ConstantPatternSyntax c => c.Expression.IsKind(SyntaxKind.NullLiteralExpression),
        UnaryPatternSyntax u => SkipsTheRule(u.Pattern),
        RecursivePatternSyntax r => r.Type == null,
        ParenthesizedPatternSyntax p => SkipsTheRule(p.Pattern),
        BinaryPatternSyntax b => SkipsTheRule(b.Left) || SkipsTheRule(b.Right),
        _ => false,
    };

    private static bool IsEngineObject(SyntaxNodeAnalysisContext context, ExpressionSyntax expression, INamedTypeSymbol engineObject)
    {
        // obj.Alive() (also at the end of a ?. chain) has already turned a destroyed object into null.
        if (EndsWithAlive(expression)) return false;
        var type = context.SemanticModel.GetTypeInfo(expression, context.CancellationToken).Type;
        // A type parameter has no base type to walk, so its constraints decide: with 'where T :
        // X', T counts when X is or derives from the engine class.
        if (type is ITypeParameterSymbol parameter)
        {
            foreach (var constraint in parameter.ConstraintTypes)
                if (DerivesFrom(constraint, engineObject)) return true;
            return false;
        }
        return DerivesFrom(type, engineObject);
    }

    /// <summary>
    /// Works on syntax alone. In 'a?.Alive()' the call hangs on a member binding instead of a
    /// member access, so the conditional case descends into WhenNotNull and the second pattern
    /// matches there.
    /// </summary>
    private static bool EndsWithAlive(ExpressionSyntax expression) => expression switch
    {
        InvocationExpressionSyntax { Expression: MemberAccessExpressionSyntax { Name.Identifier.ValueText: "Alive" } } => true,
        InvocationExpressionSyntax { Expression: MemberBindingExpressionSyntax { Name.Identifier.ValueText: "Alive" } } => true,
        ConditionalAccessExpressionSyntax c => EndsWithAlive(c.WhenNotNull),
        ParenthesizedExpressionSyntax p => EndsWithAlive(p.Expression),
        _ => false,
    };

    /// <summary>
    /// The walk starts at the type itself, so the engine class counts too; a null type, from an
    /// expression that has none, gives false.
    /// </summary>
    private static bool DerivesFrom(ITypeSymbol? type, INamedTypeSymbol engineObject)
    {
        for (var t = type; t != null; t = t.BaseType)
            if (SymbolEqualityComparer.Default.Equals(t, engineObject)) return true;
        return false;
    }
}
