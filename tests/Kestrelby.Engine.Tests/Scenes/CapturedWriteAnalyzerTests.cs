/*
 * Compiles small programs in memory and checks that CapturedWriteAnalyzer reports KB0002 when a
 * lambda given to TestGame assigns a variable captured from outside. Each case is one statement,
 * placed in a method that has a parameter and two locals to capture, and compiled together with
 * the source in Launcher.
 */
using Kestrelby.Analyzers;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Kestrelby.Engine.Tests.Scenes;

public sealed class CapturedWriteAnalyzerTests
{
    /// <summary>
    /// Declares the game type that the samples call, with a void, a generic and a static method, so
    /// the rule is tried on all three.
    /// </summary>
    private const string Launcher = """
        namespace Kestrelby.Testing
        {
            public sealed class TestGame
            {
                public void Launch(System.Action<string> script) { }
                public T Launch<T>(System.Func<string, T> script) => script("");
                public static void Play(System.Action<string> script) { }
            }
        }
        """;

    /// <summary>
    /// The .NET host lists its assemblies' paths in this one string. The samples need them as
    /// references for types such as Action to resolve.
    /// </summary>
    private static readonly MetadataReference[] Libraries =
    [
        .. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Select(file => MetadataReference.CreateFromFile(file)),
    ];

    /// <summary>
    /// Writes to outer locals and to the outer parameter are refused, also within a deconstruction.
    /// Returning a value, writing the lambda's own variables, even from a nested lambda, and
    /// lambdas for other methods are allowed.
    /// </summary>
    [Theory]
    [InlineData("game.Launch(driver => seen = driver);", true)]
    [InlineData("game.Launch(driver => { count++; });", true)]
    [InlineData("game.Launch(driver => { (seen, count) = (driver, 1); });", true)]
    [InlineData("TestGame.Play(driver => count += driver.Length);", true)]
    [InlineData("game.Launch(driver => given = driver);", true)]
    [InlineData("seen = game.Launch(driver => driver);", false)]
    [InlineData("game.Launch(driver => { var mine = 0; mine++; Use(() => mine = 2); });", false)]
    [InlineData("game.Launch(driver => { driver = \"\"; });", false)]
    [InlineData("Use(() => count++);", false)]
    public async Task AScriptForTheGameMayNotWriteWhatItCaptured(string call, bool warned)
    {
        var code = $$"""
            using System;
            using Kestrelby.Testing;
            class C
            {
                void M(TestGame game, string given)
                {
                    string seen = "";
                    int count = 0;
                    {{call}}
                }
                static void Use(Action action) => action();
            }
            """;
        var compilation = CSharpCompilation.Create(
            "Sample", [CSharpSyntaxTree.ParseText(code), CSharpSyntaxTree.ParseText(Launcher)], Libraries,
            new(OutputKind.DynamicallyLinkedLibrary));

        var complaints = await compilation.WithAnalyzers([new CapturedWriteAnalyzer()]).GetAnalyzerDiagnosticsAsync();

        // One statement may write two captured variables, so repeats of the id are folded into
        // one.
        Assert.Equal(warned ? ["KB0002"] : [], complaints.Select(c => c.Id).Distinct());
    }
}
