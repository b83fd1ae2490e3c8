namespace Brindle.UI.Match;

/// <summary>One marker: it rises into view, holds, and fades as it rises again.</summary>
public sealed class UIWidgetStatChanged_Cell : PooledElement
{
    private const float RiseSeconds = 0.25f, HoldSeconds = 1f, FadeSeconds = 1f;
    private const float Climb = 100f;

    public required Transform container;
    public required Label text;
    public required Image image;
    public required CanvasGroup canvasGroup;

    private float m_Age;

    /// <summary>The point of the map that the marker stays over; none for one that belongs to the screen.</summary>
    public Vector3? worldPosition { get; private set; }

    public void Init(StatChangedTerritoryEvent change, Vector3 territoryPosition)
    {
        worldPosition = territoryPosition;
        Begin(change.type, change.sign, $" {change.amount}");
    }

    public void Init(StatChangedUIEvent change)
    {
        worldPosition = null;
        PlaceOver(change.sourcePosition);
        Begin(change.type, change.sign, change.amount == 0 ? "" : $" {change.amount}");
    }

    /// <summary>Moves the marker on; false once it has faded.</summary>
    public bool Advance(float seconds)
    {
        m_Age += seconds;
        if (worldPosition is { } spot)
            PlaceOver(spot);
        float risen = Tween.EaseOut.Evaluate(Scalar.Clamp01(m_Age / RiseSeconds));
        float fade = Scalar.Clamp01((m_Age - RiseSeconds - HoldSeconds) / FadeSeconds);
        container.LocalPosition = Space.Up * (Climb * (risen + Tween.EaseIn.Evaluate(fade)));
        canvasGroup.Alpha = risen - Tween.EaseOut.Evaluate(fade);
        return fade < 1f;
    }

    private void Begin(EStatChangedType type, EStatChangedSign sign, string amount)
    {
        var looks = UniqueAssetData.Default.RequireAsset<StatChangedData>();
        text.Text = (sign == EStatChangedSign.Negative ? "-" : "+") + amount;
        text.Color = image.Color = looks.signData[sign].color;
        image.Sprite = looks.iconData[type].sprite;
        m_Age = 0f;
        Advance(0f);
    }
}
