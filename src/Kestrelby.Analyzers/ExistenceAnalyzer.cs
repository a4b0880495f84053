/*
 * Reports an error where a scene entity is tested for null by a comparison, a pattern, ?., ?? or
 * ??=, unless the value has only just been obtained. Inspect asks TestedForNull for the operand
 * under test, strips conversions from it, and reports it if IsEntity accepts its type and IsFresh
 * does not excuse it. The operation kinds registered in Initialize and the cases in TestedForNull
 * have to agree: a kind without a case reports nothing, and a case without its kind is not
 * reached.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Kestrelby.Analyzers;

/// <summary>Refuses null tests on a stored scene object or component, which would take a destroyed one for present.</summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class ExistenceAnalyzer : DiagnosticAnalyzer
{
    private const string EntityType = "Kestrelby.Engine.Scenes.SceneEntity";

    private static readonly DiagnosticDescriptor Rule = new(
        "KB0001",
        "A null test misses destroyed objects",
        "'{0}' may have been destroyed: test it with Exists(), or go through IfExists()",
        "Reliability",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterOperationAction(
            Inspect,
            OperationKind.Binary,
            OperationKind.IsPattern,
            OperationKind.ConditionalAccess,
            OperationKind.Coalesce,
            OperationKind.CoalesceAssignment);
    }

    private static void Inspect(OperationAnalysisContext context)
    {
        // Conversions come off before the type is looked at, so (object)door == null is still
        // judged by the type of door.
        var tested = Unwrap(TestedForNull(context.Operation));
        // The error marks the whole test, while its message quotes only the tested expression.
        if (tested is not null && IsEntity(tested.Type) && !IsFresh(tested))
            context.ReportDiagnostic(Diagnostic.Create(Rule, context.Operation.Syntax.GetLocation(), tested.Syntax));
    }

    /// <summary>
    /// Null may stand on either side of a comparison. Operations that test nothing for null give
    /// null, which Inspect ignores.
    /// </summary>
    private static IOperation? TestedForNull(IOperation operation) => operation switch
    {
        IBinaryOperation comparison when IsNull(comparison.RightOperand) => comparison.LeftOperand,
        IBinaryOperation comparison when IsNull(comparison.LeftOperand) => comparison.RightOperand,
        IIsPatternOperation test when TestsForNull(test.Pattern) => test.Value,
        IConditionalAccessOperation access => access.Operation,
        ICoalesceOperation choice => choice.Value,
        ICoalesceAssignmentOperation assignment => assignment.Target,
        _ => null,
    };

    /// <summary>
    /// Both "is null" and "is not null" end at the constant, since negation is looked through. "is
    /// { }" counts because a recursive pattern also rejects null, whereas a plain type pattern
    /// falls to the last case and does not count.
    /// </summary>
    private static bool TestsForNull(IPatternOperation pattern) => pattern switch
    {
        INegatedPatternOperation negated => TestsForNull(negated.Pattern),
        IBinaryPatternOperation either => TestsForNull(either.LeftPattern) || TestsForNull(either.RightPattern),
        IConstantPatternOperation constant => IsNull(constant.Value),
        IRecursivePatternOperation => true,
        _ => false,
    };

    /// <summary>What a call has just returned, and the parent or rectangle of an object, is as alive as where it came from.</summary>
    private static bool IsFresh(IOperation value) => Unwrap(value) switch
    {
        IInvocationOperation or IConditionalAccessInstanceOperation => true,
        IConditionalAccessOperation access => IsFresh(access.WhenNotNull),
        IPropertyReferenceOperation read => read.Property.ContainingType.Name == "SceneObject",
        _ => false,
    };

    /// <summary>
    /// The null literal is often wrapped in a conversion to the other operand's type, so the
    /// constant is read beneath it. Unwrap returns null only for null input, hence the "!".
    /// </summary>
    private static bool IsNull(IOperation value) => Unwrap(value)!.ConstantValue is { HasValue: true, Value: null };

    private static IOperation? Unwrap(IOperation? value) => value is IConversionOperation cast ? Unwrap(cast.Operand) : value;

    /// <summary>
    /// Climbs the base types until the entity type is found or none is left. A type parameter is an
    /// entity if one of its constraints is, so a test on a T constrained to a component is caught
    /// too.
    /// </summary>
    private static bool IsEntity(ITypeSymbol? type) => type switch
    {
        null => false,
        ITypeParameterSymbol parameter => parameter.ConstraintTypes.Any(IsEntity),
        _ => $"{type.ContainingNamespace}.{type.Name}" == EntityType || IsEntity(type.BaseType),
    };
}
