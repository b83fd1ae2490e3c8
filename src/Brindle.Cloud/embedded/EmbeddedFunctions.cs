/*
 * Runs the back end's functions in this process, on the signed-in account of the embedded store.
 * Call passes the name and payload to Answer, which replies directly or has Change edit the
 * account, save the store and return the new profile.
 */
namespace Brindle.Cloud.Embedded;

internal sealed class EmbeddedFunctions(EmbeddedStore store) : ICloudFunctions
{
    private const int LongestNickname = 32;

    public Task<object?> Call(string name, IReadOnlyDictionary<string, object?> payload)
    {
        // A refusal reaches the caller through the task, not as an exception thrown by the call
        // itself.
        try
        {
            return Task.FromResult(Answer(name, payload));
        }
        catch (CloudException refusal)
        {
            return Task.FromException<object?>(refusal);
        }
    }

    private static Dictionary<string, object?> Profile(EmbeddedAccount account) => new()
    {
        [ProfileKeys.NickName] = account.NickName,
        [ProfileKeys.Coins] = (long)account.Coins,
        [ProfileKeys.Icon] = account.Icon,
    };

    /// <summary>
    /// Works once for an account: even an empty payload leaves a map behind, which refuses the next
    /// call. Values that are not text are kept as null.
    /// </summary>
    private static void SetInitialInfo(EmbeddedAccount account, IReadOnlyDictionary<string, object?> payload)
    {
        if (account.InitialInfo is not null)
            throw new CloudException(CloudErrorCode.AlreadyExists, "The user is registered already.");
        account.InitialInfo = payload.ToDictionary(entry => entry.Key, entry => entry.Value as string);
    }

    private static void Rename(EmbeddedAccount account, IReadOnlyDictionary<string, object?> payload)
    {
        // Trimmed before it is measured, so 32 letters with spaces around them pass and spaces
        // alone are refused, as is a missing or non-text entry.
        string? nickname = (payload.GetValueOrDefault(ProfileKeys.NickName) as string)?.Trim();
        if (nickname is not { Length: > 0 and <= LongestNickname })
            throw new CloudException(CloudErrorCode.InvalidArgument, $"A nickname has 1 to {LongestNickname} letters.");
        account.NickName = nickname;
    }

    /// <summary>
    /// The ping and the session check also answer when nobody is signed in; the other known
    /// functions then fail as unauthenticated.
    /// </summary>
    private object? Answer(string name, IReadOnlyDictionary<string, object?> payload) => name switch
    {
        FunctionNames.PingConnection => null,
        FunctionNames.IsSessionActive => store.SignedIn is not null,
        FunctionNames.AskForUserInfo => Profile(store.RequireSignedIn()),
        FunctionNames.UpdateNickName => Change(account => Rename(account, payload)),
        FunctionNames.SetInitialInfoUser => Change(account => SetInitialInfo(account, payload)),
        FunctionNames.SetRegToken =>
            Change(account => account.RegToken = payload.GetValueOrDefault("regToken") as string),
        _ => throw new CloudException(CloudErrorCode.NotFound, $"There is no function '{name}'."),
    };

    private Dictionary<string, object?> Change(Action<EmbeddedAccount> change)
    {
        EmbeddedAccount account = store.RequireSignedIn();
        // An edit that is refused throws here, before anything is saved.
        change(account);
        store.Save();
        return Profile(account);
    }
}
