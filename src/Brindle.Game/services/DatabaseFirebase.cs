using Brindle.Cloud;

namespace Brindle.Services;

/// <summary>Takes a profile reply, how the request ended, and whether the reply is to be applied.</summary>
public delegate void ProfileCallback(
    IReadOnlyDictionary<string, object?>? data, AuthError error, bool shouldUpdateInfo);

/// <summary>
/// The back end's functions, each as a routine that calls back once. Nothing is retried, and a cancelled call does
/// not call back.
/// </summary>
public sealed class DatabaseFirebase
{
    private const float AlreadyExistsPause = 0.1f;

    private ICloudFunctions m_Functions = null!;

    public DatabaseFirebase() => Init();

    private static bool IsSignedIn => FirebaseInit.Instance?.user is not null;

    public void Init() => m_Functions = OnlineServices.BackEnd.Functions;

    /// <summary>Asks for the profile after a delay; with nobody signed in it ends without calling back.</summary>
    public IEnumerator<Wait> AskForUserInfo(ProfileCallback callback, float delay)
    {
        Announce(FunctionNames.AskForUserInfo);
        if (!IsSignedIn)
            yield break;
        yield return Wait.Seconds(delay);
        var call = new FunctionCall(m_Functions, FunctionNames.AskForUserInfo);
        yield return call.Completion;
        ReportProfile(call, callback, shouldUpdateInfo: true, failure: AuthError.None);
    }

    public IEnumerator<Wait> SaveProfileNickname(ProfileCallback callback, string nickname)
    {
        var call = new FunctionCall(
            m_Functions, FunctionNames.UpdateNickName, new() { [ProfileKeys.NickName] = nickname });
        yield return call.Completion;
        if (call.Succeeded)
            Log.Info("DataFirebase - SaveProfileNickname: RanToCompletion");
        ReportProfile(call, callback, shouldUpdateInfo: false, failure: AuthError.Failure);
    }

    public IEnumerator<Wait> SetInitialUserInfo(
        Action<string, AuthError> callback, string firstName, string lastName, string os)
    {
        Log.Info("DataFirebase - SetInitialUserInfo");
        FunctionCall call = CallAloud(
            FunctionNames.SetInitialInfoUser,
            new() { ["firstName"] = firstName, ["lastName"] = lastName, ["os"] = os });
        yield return call.Completion;
        if (call.Succeeded)
            callback("", AuthError.None);
        if (!call.Failed)
            yield break;

        foreach (CloudException error in call.Errors)
        {
            Log.Error($"Code: {error.Code}Message: {error.Message}");
            if (error.Code != CloudErrorCode.AlreadyExists)
                continue;
            FirebaseInit.ShouldAskForUserInfo = FirebaseInit.canContinueAfterSignIn = true;
            yield return Wait.RealSeconds(AlreadyExistsPause);
        }

        FirebaseInit.canContinueAfterSignIn = true;
        callback("Some error happened during the register.", AuthError.Failure);
    }

    /// <summary>Calls back with whether the back end could be reached.</summary>
    public IEnumerator<Wait> PingConnection(Action<bool> callback)
    {
        FunctionCall call = CallAloud(FunctionNames.PingConnection);
        yield return call.Completion;
        call.LogErrors();
        if (call.Succeeded || call.Failed)
            callback(call.Succeeded);
    }

    /// <summary>Calls back with whether the call succeeded and whether the session is active.</summary>
    public IEnumerator<Wait> IsSessionActive(Action<bool, bool> callback, float delay)
    {
        if (!IsSignedIn)
            yield break;
        yield return Wait.Seconds(delay);
        FunctionCall call = CallAloud(FunctionNames.IsSessionActive);
        yield return call.Completion;
        call.LogErrors();
        if (call.Succeeded && ReplyValues.ToTruth(call.Data ?? false) is bool active)
        {
            Log.Info($"DatabaseFirebase - isSessionActive: {active}");
            callback(true, active);
        }
        else if (call.Succeeded || call.Failed)
        {
            Log.Info("DatabaseFirebase - isSessionActive IsFaulted");
            callback(false, false);
        }
    }

    private static void Announce(string function) => Log.Info($"CallingService: {function}");

    /// <param name="failure">
    /// The outcome that a failed call reports. A failed profile request reports none and comes without data, so
    /// the profile stays as it was.
    /// </param>
    private static void ReportProfile(
        FunctionCall call, ProfileCallback callback, bool shouldUpdateInfo, AuthError failure)
    {
        call.LogErrors();
        if (call is { Succeeded: true, Data: null or IReadOnlyDictionary<string, object?> })
            callback((IReadOnlyDictionary<string, object?>?)call.Data, AuthError.None, shouldUpdateInfo);
        else if (call.Succeeded || call.Failed)
            callback(null, failure, shouldUpdateInfo);
    }

    private FunctionCall CallAloud(string function, Dictionary<string, object?>? payload = null)
    {
        Announce(function);
        return new FunctionCall(m_Functions, function, payload);
    }
}
