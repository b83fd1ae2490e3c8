using Brindle.Cloud;

namespace Brindle.Services;

/// <summary>A call of a cloud function for a routine to wait on. A cancelled one neither succeeds nor fails.</summary>
internal sealed class FunctionCall(ICloudFunctions functions, string name, Dictionary<string, object?>? payload = null)
{
    private readonly Task<object?> m_Reply = functions.Call(name, payload ?? []);

    public Wait Completion => Wait.Until(() => m_Reply.IsCompleted);

    public bool Succeeded => m_Reply.IsCompletedSuccessfully;

    public bool Failed => m_Reply.IsFaulted;

#pragma warning disable RS0030 // Read once the call has succeeded, when it no longer waits.
    public object? Data => m_Reply.Result;
#pragma warning restore RS0030

    public IEnumerable<CloudException> Errors => m_Reply.Exception?.InnerExceptions.OfType<CloudException>() ?? [];

    public void LogErrors()
    {
        foreach (CloudException error in Errors)
            Log.Error($"Code: {error.Code} Message: {error.Message}");
    }
}
