namespace Brindle.Data;

/// <summary>Remembers whether the tutorial is done, which decides where start-up leads.</summary>
public sealed class PersistentDataValidator : BootstrapObject
{
    private const string TutorialSaveKey = "tutorial_status";

    static PersistentDataValidator() => ProcessState.OnReset(() => Instance = null);

    /// <summary>The first one to be initialised, until it is taken down.</summary>
    public static PersistentDataValidator? Instance { get; private set; }

    /// <summary>A change reaches the disk at once.</summary>
    public bool TutorialDone
    {
        get => Preferences.GetInt(TutorialSaveKey) > 0;
        set
        {
            Preferences.SetInt(TutorialSaveKey, value ? 1 : 0);
            if (!App.Host.KeepsNothing)
                Preferences.Flush();
        }
    }

    public override Task Init()
    {
        Instance ??= this;
        m_IsInitialized = true;
        return Task.CompletedTask;
    }

    public override void Deinit()
    {
        base.Deinit();
        Instance = null;
    }
}
