namespace Brindle.Services;

/// <summary>The account service, as the menus see it. None is started.</summary>
public abstract class FirebaseInit
{
    public static FirebaseInit? Instance => null;

    public abstract DatabaseFirebase? DB { get; }

    public abstract (string? nickname, (int x, int y, int z, int w) icon) Profile { get; }

    public abstract void GoogleSignin();
}

public abstract class DatabaseFirebase
{
    public abstract IEnumerator<Wait> AskForUserInfo(Action callback, float delay);
}

public abstract class UserDataManager : Component
{
    public static UserDataManager? Shared => null;

    public abstract void UserInfoResponse();
}
