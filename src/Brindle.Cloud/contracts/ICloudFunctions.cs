namespace Brindle.Cloud;

/// <summary>Calls the back end's functions as the signed-in user.</summary>
public interface ICloudFunctions
{
    /// <summary>Gives a reply made of maps, lists, text, numbers and truth values, or none.</summary>
    /// <exception cref="CloudException">The function refused, or could not be reached.</exception>
    Task<object?> Call(string name, IReadOnlyDictionary<string, object?> payload);
}

/// <summary>The functions that a back end provides.</summary>
public static class FunctionNames
{
    public const string SetInitialInfoUser = "setInitialInfoUser";
    public const string UpdateNickName = "updateNickName";
    public const string AskForUserInfo = "askForUserInfo";
    public const string PingConnection = "pingConnection";
    public const string IsSessionActive = "isSessionActive";
    public const string SetRegToken = "setRegToken";
}

/// <summary>The entries of a profile reply.</summary>
public static class ProfileKeys
{
    public const string NickName = "nickName";
    public const string Coins = "coins";
    public const string Icon = "icon";
}
