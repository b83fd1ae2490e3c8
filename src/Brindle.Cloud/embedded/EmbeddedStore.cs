using Brindle.Engine.Storage;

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

    public EmbeddedStore(DiskQueue disk, Random random, CloudOptions options)
    {
        (m_Disk, m_Random) = (disk, random);
        string path = Path.Combine(options.Directory, FileName);
        Content? stored = disk.Read<Content>(FileName);
        // Nothing came of a file that is still there: it holds the player's accounts but can't be read now.
        IsUnreadable = stored is null && Path.Exists(path);
        List<EmbeddedAccount?> all = stored?.Accounts ?? [];
        m_Accounts = [.. all.OfType<EmbeddedAccount>().Where(account => CloudUser.IsValidId(account.Id))];
        SignedIn = m_Accounts.Find(account => account.Id == stored?.SignedIn);
        if (m_Accounts.Count < all.Count)
        {
            // The whole file is kept aside, the accounts that fail with it, before the rest is written anew.
            StoredFile.SetAside(path, $"{all.Count - m_Accounts.Count} of its accounts are not valid.", options.Warn);
            IsUnreadable = Path.Exists(path);
            if (!IsUnreadable)
                Save();
        }

        if (stored?.SignedIn is not null && SignedIn is null && !IsUnreadable)
            FallBack(options.Warn);
    }

    public event Action? Changed;

    /// <summary>Set when the file is there but can't be used now: then it is never written over.</summary>
    public bool IsUnreadable { get; }

    public EmbeddedAccount? SignedIn { get; set; }

    public IReadOnlyList<EmbeddedAccount> Accounts => m_Accounts;

    public EmbeddedAccount RequireSignedIn() => SignedIn ?? throw CloudException.NotSignedIn();

    /// <summary>
    /// The account that a credential names. One linked before issuers were kept is taken for its subject alone, and
    /// learns the issuer then.
    /// </summary>
    public EmbeddedAccount? FindByCredential(Credential credential) =>
        m_Accounts.Find(account => account.Subject == credential.Subject && account.Issuer == credential.Issuer)
        ?? m_Accounts.Find(account => account.Subject == credential.Subject && account.Issuer is null);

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
        if (IsUnreadable)
            return;
        m_Disk.Write(FileName, new Content(SignedIn?.Id, [.. m_Accounts]));
        Changed?.Invoke();
    }

    // The file names someone it does not hold, as after a stray edit: the player is given back an account of theirs,
    // a linked one first, rather than a new one.
    private void FallBack(Action<string> warn)
    {
        SignedIn = m_Accounts.FindLast(account => account.Subject is not null) ?? m_Accounts.LastOrDefault();
        if (SignedIn is null)
            return;
        warn($"{FileName} names as signed in an account that it does not hold; {SignedIn.Id} is signed in instead.");
        Save();
    }

    private string UnusedId()
    {
        string id = m_Random.GetHexString(IdLength, lowercase: true);
        return m_Accounts.Exists(account => account.Id == id) ? UnusedId() : id;
    }

    private sealed record Content(string? SignedIn, List<EmbeddedAccount?>? Accounts);
}
