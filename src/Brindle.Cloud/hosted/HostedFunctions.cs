/*
 * Calls a back-end function by POST, with the user's ID token when there is one, and unwraps the
 * reply. Call hands back the result, and Refusal turns an error reply into a CloudException.
 */
namespace Brindle.Cloud.Hosted;

internal sealed class HostedFunctions(string address, JsonClient http, HostedAccounts accounts) : ICloudFunctions
{
    private const int LongestMessage = 300;

    public async Task<object?> Call(string name, IReadOnlyDictionary<string, object?> payload)
    {
        string? token = await accounts.GetIdToken();
        (int status, Dictionary<string, object?> reply) =
            await http.Post($"{address}/{Uri.EscapeDataString(name)}", JsonClient.Body(new { data = payload }), token);
        // An "error" entry counts as a failure even under a 2xx status.
        if (!JsonClient.Succeeded(status) || reply.ContainsKey("error"))
            throw Refusal(reply.Map("error"), token);
        // A result that is present but null is returned as null; only a reply with neither key is
        // nonsense.
        return reply.TryGetValue("result", out object? result) || reply.TryGetValue("data", out result)
            ? result
            : throw CloudException.Nonsense();
    }

    private static CloudException Refusal(Dictionary<string, object?>? error, string? token)
    {
        // "PERMISSION_DENIED" becomes "PERMISSIONDENIED", which matches PermissionDenied without
        // regard to case; a missing or unknown status gives Internal.
        string? status = error.Text("status")?.Replace("_", "");
        CloudErrorCode code = Enum.GetValues<CloudErrorCode>().FirstOrDefault(
            known => known.ToString().Equals(status, StringComparison.OrdinalIgnoreCase), CloudErrorCode.Internal);
        string message = error.Text("message") ?? "The call failed.";
        // Replaced before the cut to LongestMessage, which could leave a part of the token that no
        // longer matches.
        if (token is not null)
            message = message.Replace(token, "(token)");
        return new CloudException(code, string.Concat(message.Where(c => !char.IsControl(c)).Take(LongestMessage)));
    }
}
