namespace Brindle.Desktop.Windowing;

/// <summary>
/// Decides which updates end in a picture: every one while the player is about. Once the screen has been left alone,
/// only as many as keep its drawing to a small share of the processor, and none while the window cannot be seen. The
/// game itself updates on time throughout.
/// </summary>
public sealed class PaintRest
{
    /// <summary>The seconds without input or a change of the window after which painting slows.</summary>
    public const double RestAfter = 5.0;

    /// <summary>
    /// Resting pictures come at least 20 times a second, which keeps the slow drift of clouds, sea and idling
    /// creatures smooth, unless that would keep most of a core busy.
    /// </summary>
    public const int SmoothUpdatesPerPicture = 3;

    /// <summary>
    /// Then as often as fits in most of a core, but never fewer than 4 times a second. Only a machine that draws
    /// without a graphics card gets there, and then the first input brings every picture back.
    /// </summary>
    public const int MostUpdatesPerPicture = 15;

    // The share of one core that resting pictures may take, judged by what the recent ones cost, and the most of it.
    private const double Budget = 0.5;
    private const double MostCores = 0.9;

    // How fast the judged cost follows the latest picture's.
    private const double Following = 0.1;

    private double m_LastActivity;
    private bool m_Woken = true;
    private double m_PictureCost;
    private int m_Unpainted;

    /// <summary>False while the window is hidden or covered, when nothing is painted at all.</summary>
    public bool IsSeen { get; set; } = true;

    /// <summary>Whether the last picture is a resting one, which may take its time but should cost little.</summary>
    public bool IsResting { get; private set; }

    /// <summary>The updates that pass between two resting pictures.</summary>
    public int RestingInterval => Math.Clamp(UpdatesPerPicture(Budget), 1,
        Math.Clamp(UpdatesPerPicture(MostCores), SmoothUpdatesPerPicture, MostUpdatesPerPicture));

    /// <summary>Brings painting back to every update, from the next one on.</summary>
    public void Wake() => m_Woken = true;

    /// <summary>Counts some updates that are due, and says whether the last of them ends in a picture.</summary>
    public bool Paints(double now, int updates)
    {
        if (m_Woken)
            (m_LastActivity, m_Woken) = (now, false);
        m_Unpainted += updates;
        IsResting = now - m_LastActivity >= RestAfter;
        int interval = IsResting ? RestingInterval : 1;
        if (!IsSeen || m_Unpainted < interval)
            return false;
        m_Unpainted = 0;
        return true;
    }

    /// <summary>Notes the processor seconds that the last picture took, all threads together.</summary>
    public void Painted(double cost) => m_PictureCost += (cost - m_PictureCost) * Following;

    private int UpdatesPerPicture(double cores) => (int)Math.Ceiling(m_PictureCost / (cores * GameLoop.FrameTime));
}
