using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Kestrelby.Testing;

/// <summary>
/// Runs every test case as a collection of its own, so that the cases of one class run side by side: each launches a
/// game of its own, and a class of long journeys would otherwise hold one core for minutes at the end of a run while the
/// others stand idle. A class whose cases share a fixture, or that names its collection, still runs its cases in turn.
/// </summary>
public sealed class CasesApart(IMessageSink sink) : XunitTestFramework(sink)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName name, ISourceInformationProvider source, IMessageSink sink)
        : XunitTestFrameworkExecutor(name, source, sink)
    {
        protected override async void RunTestCases(
            IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        {
            using var runner = new XunitTestAssemblyRunner(
                TestAssembly, testCases.Select(Apart), DiagnosticMessageSink, executionMessageSink, executionOptions);
            await runner.RunAsync();
        }
    }

    // The runner groups cases into collections by the collection of their class.
    private static IXunitTestCase Apart(IXunitTestCase testCase)
    {
        var type = testCase.TestMethod.TestClass;
        if (type.TestCollection.CollectionDefinition is not null || SharesAFixture(type.Class.ToRuntimeType()))
            return testCase;
        var collection = new TestCollection(type.TestCollection.TestAssembly, null, testCase.DisplayName);
        return new CaseAlone(testCase, new TestMethod(new TestClass(collection, type.Class), testCase.TestMethod.Method));
    }

    private static bool SharesAFixture(Type type) =>
        type.GetInterfaces().Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IClassFixture<>));
}
