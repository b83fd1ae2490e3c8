namespace Brindle.Desktop.Windowing;

/// <summary>Turns real time into updates, 60 to the second whatever the rate of the display.</summary>
public sealed class FramePacer
{
    /// <summary>A machine too slow for more than this between two pictures plays slower instead.</summary>
    public const int MostUpdatesPerPicture = 4;

    // An update may come this early, so that a display near 60 Hz does not flicker between none and two.
    private const double Leeway = GameLoop.FrameTime / 4.0;

    private double m_Owed = GameLoop.FrameTime;

    /// <summary>The seconds until the next update is due.</summary>
    public double Rest => Math.Max(GameLoop.FrameTime - m_Owed, 0.0);

    /// <summary>Lets some seconds pass, and says how many updates are now due.</summary>
    public int Advance(double seconds)
    {
        m_Owed = Math.Min(m_Owed + seconds, MostUpdatesPerPicture * (double)GameLoop.FrameTime);
        int due = (int)((m_Owed + Leeway) / GameLoop.FrameTime);
        m_Owed -= due * (double)GameLoop.FrameTime;
        return due;
    }
}
