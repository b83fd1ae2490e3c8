using Brindle.Cloud;

namespace UserData;

/// <summary>Hosts the account's routines and applies the back end's replies to the profile.</summary>
public sealed class UserDataManager : Component
{
    static UserDataManager() => ProcessState.OnReset(() => Shared = null);

    /// <summary>The first of its kind that started and still exists.</summary>
    public static UserDataManager? Shared
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>Decodes an icon code: four digits, each perhaps after a minus sign, as in "01-1-1".</summary>
    /// <exception cref="FormatException">The code has fewer than four entries.</exception>
    public static (int x, int y, int z, int w) CreatureInterpeter(string value)
    {
        int position = 0;
        return (Entry(), Entry(), Entry(), Entry());

        int Entry() => Next() is var first && first == '-' ? -Digit(Next()) : Digit(first);
        char Next() =>
            position < value.Length ? value[position++] : throw new FormatException("The code is too short.");
        static int Digit(char letter) => char.IsAsciiDigit(letter) ? letter - '0' : -1;
    }

    /// <summary>Registers the push token for the user whose account has just become ready.</summary>
    public void SetInitialUserInfoAndRegisterTokenFCM()
    {
        if (FirebaseInit.Instance is { auth.CurrentUser: not null } account)
            StartRoutine(RegisterToken(account.Messaging));
        else
            Log.Error("UserDataManager.Shared.UpdateUserInfo();:: Nobody is signed in.");
    }

    /// <summary>Takes a profile reply; an entry that is missing or unfit leaves its field as it was.</summary>
    public void UserInfoResponse(
        IReadOnlyDictionary<string, object?>? responseDictionary, AuthError error, bool shouldUpdateInfo)
    {
        if (error != AuthError.None)
            return;
        Log.Info("Firebase->Function completed with response data:: ");
        if (responseDictionary is null)
            return;
        Log.Info(string.Concat(responseDictionary.Select(Describe)));
        if (shouldUpdateInfo && FirebaseInit.Instance is { } account)
            Apply(responseDictionary, ref account.Profile);
    }

    public void LogUser(string message, AuthError error)
    {
        if (error == AuthError.None)
            Log.Info("UserInfo Update completed");
    }

    protected override void Start() => Shared ??= this;

    private static IEnumerator<Wait> RegisterToken(MessagingFirebase messaging)
    {
        yield return Wait.For(messaging.SetRegisterTokenFCM());
        FirebaseInit.canContinueAfterSignIn = true;
    }

    // An entry that we do not know could hold anything, such as a token or an address.
    private static string Describe(KeyValuePair<string, object?> entry) =>
        entry.Key is ProfileKeys.NickName or ProfileKeys.Coins or ProfileKeys.Icon
            ? $"\n{entry.Key}:::{entry.Value}"
            : $"\n{entry.Key}:::(not logged)";

    private static void Apply(IReadOnlyDictionary<string, object?> reply, ref ProfileData profile)
    {
        profile.nickname = reply.GetValueOrDefault(ProfileKeys.NickName)?.ToString() ?? profile.nickname;
        profile.coins = ReplyValues.ToInteger(reply.GetValueOrDefault(ProfileKeys.Coins)) ?? profile.coins;
        try
        {
            if (reply.GetValueOrDefault(ProfileKeys.Icon) is string code)
                profile.icon = CreatureInterpeter(code);
        }
        catch (FormatException)
        {
            // The icon stays as it was.
        }
    }
}
