/*
 * Reports writes, inside a lambda passed to the test game's Launch or Play, to locals and
 * parameters declared outside that lambda. Inspect runs for an invocation, strips the wrappers
 * from its arguments, collects write targets from the lambda's body through Targets, and keeps
 * those that IsCaptured finds declared elsewhere. The callbacks may run in parallel, which works
 * because Inspect and its helpers are static and keep their results in locals.
 */
using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Kestrelby.Analyzers;

/// <summary>
/// Warns where a script handed to a test's game writes to a variable from outside it: the game runs a copy of the script,
/// with copies of what it captured, so the write is lost.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class CapturedWriteAnalyzer : DiagnosticAnalyzer
{
    private const string LauncherType = "Kestrelby.Testing.TestGame";
    private static readonly string[] Launches = ["Launch", "Play"];

    private static readonly DiagnosticDescriptor Rule = new(
        "KB0002",
        "A launched script writes to a copy",
        "'{0}' is captured, and the game's copy of the script writes to a copy of it: return the value from the script instead",
        "Reliability",
        DiagnosticSeverity.Warning,
        isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterOperationAction(Inspect, OperationKind.Invocation);
    }

    private static void Inspect(OperationAnalysisContext context)
    {
        var call = (IInvocationOperation)context.Operation;
        var method = call.TargetMethod;
        // The name is compared first, so the type's display string is built only for calls named
        // Launch or Play.
        if (!Launches.Contains(method.Name) || method.ContainingType?.ToDisplayString() != LauncherType)
            return;

        foreach (var argument in call.Arguments)
        {
            // A method group, or a variable that holds a delegate, does not unwrap to an anonymous
            // function and is passed over.
            if (Unwrap(argument.Value) is not IAnonymousFunctionOperation script)
                continue;
            // Descendants reaches into nested lambdas and local functions, so a write made there
            // counts as the script's.
            foreach (var written in script.Body.Descendants().SelectMany(Targets))
            {
                if (IsCaptured(written, script))
                    context.ReportDiagnostic(Diagnostic.Create(Rule, written.Syntax.GetLocation(), written.Syntax));
            }
        }
    }

    /// <summary>
    /// A lambda argument arrives inside a delegate creation, perhaps with conversions around it;
    /// the recursion peels them in whatever order they nest.
    /// </summary>
    private static IOperation? Unwrap(IOperation value) => value switch
    {
        IDelegateCreationOperation creation => Unwrap(creation.Target),
        IConversionOperation conversion => Unwrap(conversion.Operand),
        _ => value,
    };

    /// <summary>What an operation writes to: the targets of assignments, increments and deconstructions.</summary>
    private static IEnumerable<IOperation> Targets(IOperation operation) => operation switch
    {
        IDeconstructionAssignmentOperation deconstruction => Flatten(deconstruction.Target),
        IAssignmentOperation assignment => new[] { assignment.Target },
        IIncrementOrDecrementOperation step => new[] { step.Target },
        _ => Enumerable.Empty<IOperation>(),
    };

    /// <summary>
    /// Tuples may nest: (a, (b, c)) = pair yields a, b and c, each to be checked alone. A target
    /// that is not a tuple is returned as it is.
    /// </summary>
    private static IEnumerable<IOperation> Flatten(IOperation target) =>
        target is ITupleOperation tuple ? tuple.Elements.SelectMany(Flatten) : new[] { target };

    /// <summary>A local or parameter declared outside the script, whose own are its parameters and what it declares.</summary>
    private static bool IsCaptured(IOperation target, IAnonymousFunctionOperation script)
    {
        // Fields, properties and array elements give null here, so writes to them are not
        // reported.
        ISymbol? variable = target switch
        {
            ILocalReferenceOperation local => local.Local,
            IParameterReferenceOperation parameter => parameter.Parameter,
            _ => null,
        };
        if (variable is null)
            return false;
        var span = script.Syntax.Span;
        // Position decides: the script's own parameters and locals are declared within its span. A
        // setter's implicit value parameter has no declaring syntax, so All holds for it and it
        // counts as captured.
        return variable.DeclaringSyntaxReferences.All(declared => !span.Contains(declared.Span));
    }
}
