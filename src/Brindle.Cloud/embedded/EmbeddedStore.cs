namespace Brindle.Cloud.Embedded;

/// <summary>The accounts of this machine and who is signed in, kept in one file.</summary>
internal sealed class EmbeddedStore
{
    private const string FileName = "accounts.json";
    private const int IdLength = 28;

    // A new player's icon is a species two steps down the tree.
    private const int Habitats = 3, Branches = 3;

    private static readonly string[] s_Nicknames =
        ["Fern", "Moss", "Flint", "Reed", "Dune", "Tusk", "Burr", "Gale", "Ember", "Sedge", "Wisp", "Crag"];

    private readonly DiskQueue m_Disk;
    private readonly Random m_Random;
    private readonly List<EmbeddedAccount> m_Accounts;

    public EmbeddedStore(DiskQueue disk, Random random)
    {
        (m_Disk, m_Random) = (disk, random);
        Content? stored = disk.Read<Content>(FileName);
        m_Accounts = stored?.Accounts?.FindAll(account => CloudUser.IsValidId(account?.Id)) ?? [];
        SignedIn = m_Accounts.Find(account => account.Id == stored?.SignedIn);
    }

    public event Action? Changed;

    public EmbeddedAccount? SignedIn { get; set; }

    public IReadOnlyList<EmbeddedAccount> Accounts => m_Accounts;

    public EmbeddedAccount RequireSignedIn() => SignedIn ?? throw CloudException.NotSignedIn();

    public EmbeddedAccount? FindBySubject(string subject) => m_Accounts.Find(account => account.Subject == subject);

    /// <summary>Adds an account that already has a nickname and an icon.</summary>
    public EmbeddedAccount Create()
    {
        var account = new EmbeddedAccount
        {
            Id = UnusedId(),
            NickName = $"{s_Nicknames[m_Random.Next(s_Nicknames.Length)]}{m_Random.Next(10, 100)}",
            Icon = $"{m_Random.Next(Habitats)}{m_Random.Next(Branches)}-1-1",
        };
        m_Accounts.Add(account);
        return account;
    }

    public void Save()
    {
        m_Disk.Write(FileName, new Content(SignedIn?.Id, m_Accounts));
        Changed?.Invoke();
    }

    private string UnusedId()
    {
        string id = m_Random.GetHexString(IdLength, lowercase: true);
        return m_Accounts.Exists(account => account.Id == id) ? UnusedId() : id;
    }

    private sealed record Content(string? SignedIn, List<EmbeddedAccount>? Accounts);
}
