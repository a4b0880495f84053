using Xunit.Abstractions;
using Xunit.Sdk;

namespace Kestrelby.Testing;

/// <summary>A test case in a collection of its own; it runs, and reports, as the case it wraps.</summary>
// Made as a run starts from a case already read, and written out as that case, so it is never read back itself.
#pragma warning disable xUnit3001
internal sealed class CaseAlone(IXunitTestCase testCase, ITestMethod alone) : LongLivedMarshalByRefObject, IXunitTestCase
#pragma warning restore xUnit3001
{
    public string DisplayName => testCase.DisplayName;

    public string SkipReason => testCase.SkipReason;

    public ISourceInformation SourceInformation
    {
        get => testCase.SourceInformation;
        set => testCase.SourceInformation = value;
    }

    public ITestMethod TestMethod => alone;

    public object[] TestMethodArguments => testCase.TestMethodArguments;

    public Dictionary<string, List<string>> Traits => testCase.Traits;

    public string UniqueID => testCase.UniqueID;

    public Exception InitializationException => testCase.InitializationException;

    public IMethodInfo Method => testCase.Method;

    public int Timeout => testCase.Timeout;

    public Task<RunSummary> RunAsync(
        IMessageSink diagnosticMessageSink,
        IMessageBus messageBus,
        object[] constructorArguments,
        ExceptionAggregator aggregator,
        CancellationTokenSource cancellationTokenSource) =>
        testCase.RunAsync(diagnosticMessageSink, messageBus, constructorArguments, aggregator, cancellationTokenSource);

    public void Deserialize(IXunitSerializationInfo info) => throw new NotSupportedException("Read the case it wraps.");

    public void Serialize(IXunitSerializationInfo info) => testCase.Serialize(info);
}
