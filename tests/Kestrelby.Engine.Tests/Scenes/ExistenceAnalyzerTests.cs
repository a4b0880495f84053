/*
 * Compiles a one-line class for each expression and checks that ExistenceAnalyzer refuses null
 * tests on a stored SceneObject, while Exists, IfExists and a null test on a fresh result of
 * Stage.Find pass.
 */
using Kestrelby.Analyzers;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Kestrelby.Engine.Tests.Scenes;

public sealed class ExistenceAnalyzerTests
{
    private static readonly MetadataReference[] Libraries =
    [
        .. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Select(file => MetadataReference.CreateFromFile(file)),
    ];

    [Theory]
    [InlineData("kept == null", true)]
    [InlineData("kept is not null", true)]
    [InlineData("kept is { } found", true)]
    [InlineData("kept?.Name", true)]
    [InlineData("kept ??= new(\"\")", true)]
    [InlineData("kept.Exists()", false)]
    [InlineData("kept.IfExists()?.Name", false)]
    [InlineData("Stage.Find(\"\") is null", false)]
    public async Task OnlyTheOneIdiomTestsAStoredObject(string test, bool refused)
    {
        // Returning object lets any expression stand here, as a bool is boxed.
        var code = $"using Kestrelby.Engine.Scenes; class C {{ public SceneObject kept; object M() => {test}; }}";
        var compilation = CSharpCompilation.Create(
            "Sample", [CSharpSyntaxTree.ParseText(code)], Libraries, new(OutputKind.DynamicallyLinkedLibrary));

        var complaints = await compilation.WithAnalyzers([new ExistenceAnalyzer()]).GetAllDiagnosticsAsync();

        // The list holds the compiler's errors too, so an allowed case must also compile, and a
        // refused one must give KB0001 once and no other error.
        Assert.Equal(refused ? ["KB0001"] : [], complaints.Where(c => c.Severity == DiagnosticSeverity.Error).Select(c => c.Id));
    }
}
